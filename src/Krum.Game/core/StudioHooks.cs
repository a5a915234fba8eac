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
