namespace Krum.Core;

/// <summary>Unlocks one more theme; which one is the creation rules' choice. The report says whether one was left.</summary>
public interface IThemeUnlocks
{
    void UnlockTheme(Action<bool> isFinish);
}

/// <summary>Recomputes the time per work delivery after something that shortens it has changed.</summary>
public interface IDeliveryTiming
{
    void ScaleTimeWaitWorkDelivery();
}

/// <summary>Opens the job chooser through which a staff member is hired for the desk in <c>indexDesk</c>.</summary>
public interface IStaffChooser
{
    void OpenChoseStaff();
}

public partial class GameManager
{
    /// <summary>Who opens the job chooser; none until hiring is wired into the scene.</summary>
    public IStaffChooser? staffChooser;
}

public abstract partial class GameReferences
{
    public IStaffChooser? StaffChooser => gameManager.staffChooser;
}
