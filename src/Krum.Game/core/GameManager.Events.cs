namespace Krum.Core;

public partial class GameManager
{
    public Signal onCallFinishLoading = new();
    public Signal onCallMoneyChange = new();
    public Signal onCallDiamondsChange = new();
    public Signal onCallFansChange = new();
    public Signal onCallStaffChange = new();
    public Signal onCallUpdateImprovement = new();
    public Signal onCallUpdateHistory = new();
    public Signal<int> onCallCheckDeskEnvoiroments = new();
    public Signal<int> onCallSendOnVacation = new();
    public Signal<int, int> onCallSpawnSkillsPoints = new();
    /// <summary>A panel is about to be toggled through the panel control; the flag says whether it opens.</summary>
    public Signal<SceneObject, bool> onCallPanelToggle = new();
    /// <summary>Leaving the app is about to hide these open panels.</summary>
    public Signal<IReadOnlyList<SceneObject>> onCallPanelsPutAway = new();
    /// <summary>Something the player did or the studio reached (see <see cref="StudioMoment"/>).</summary>
    public Signal<StudioEvent> onCallStudioEvent = new();

    /// <summary>How many loading-finished events have been raised and handled.</summary>
    public int FinishLoadingHandled { get; private set; }

    public void CallFinishLoading() { onCallFinishLoading.Raise(); FinishLoadingHandled++; }
    public void CallMoneyChange() => onCallMoneyChange.Raise();
    public void CallDiamondsChange() => onCallDiamondsChange.Raise();
    public void CallFansChange() => onCallFansChange.Raise();
    public void CallStaffChange() => onCallStaffChange.Raise();
    public void CallUpdateImprovement() => onCallUpdateImprovement.Raise();
    public void CallUpdateHistory() => onCallUpdateHistory.Raise();
    public void CallCheckDeskEnvoiroments(int numDesk) => onCallCheckDeskEnvoiroments.Raise(numDesk);
    public void CallSendOnVacation(int numDesk) => onCallSendOnVacation.Raise(numDesk);
    public void CallSpawnSkillsPoints(int indexChar, int numPoints) => onCallSpawnSkillsPoints.Raise(indexChar, numPoints);
    public void CallPanelToggle(SceneObject panel, bool opening) => onCallPanelToggle.Raise(panel, opening);
    public void CallPanelsPutAway(IReadOnlyList<SceneObject> panels) => onCallPanelsPutAway.Raise(panels);
    public void CallStudioEvent(StudioEvent e) => onCallStudioEvent.Raise(e);
}
