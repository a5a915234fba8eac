namespace Krum.Core;

public partial class GameManager
{
    public event Action? onCallFinishLoading;
    public event Action? onCallMoneyChange;
    public event Action? onCallDiamondsChange;
    public event Action? onCallFansChange;
    public event Action? onCallStaffChange;
    public event Action? onCallUpdateImprovement;
    public event Action? onCallUpdateHistory;
    public event Action<int>? onCallCheckDeskEnvoiroments;
    public event Action<int>? onCallSendOnVacation;
    public event Action<int, int>? onCallSpawnSkillsPoints;

    /// <summary>How many loading-finished events have been raised and handled.</summary>
    public int FinishLoadingHandled { get; private set; }

    public void CallFinishLoading() { onCallFinishLoading?.Invoke(); FinishLoadingHandled++; }
    public void CallMoneyChange() => onCallMoneyChange?.Invoke();
    public void CallDiamondsChange() => onCallDiamondsChange?.Invoke();
    public void CallFansChange() => onCallFansChange?.Invoke();
    public void CallStaffChange() => onCallStaffChange?.Invoke();
    public void CallUpdateImprovement() => onCallUpdateImprovement?.Invoke();
    public void CallUpdateHistory() => onCallUpdateHistory?.Invoke();
    public void CallCheckDeskEnvoiroments(int numDesk) => onCallCheckDeskEnvoiroments?.Invoke(numDesk);
    public void CallSendOnVacation(int numDesk) => onCallSendOnVacation?.Invoke(numDesk);
    public void CallSpawnSkillsPoints(int indexChar, int numPoints) => onCallSpawnSkillsPoints?.Invoke(indexChar, numPoints);
}
