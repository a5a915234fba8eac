namespace Krum.Core;

public partial class GameManager
{
    public const float PanelRemovalRealSeconds = 0.2f;

    /// <summary>The back key hides the last listed panel, unless a tutorial step is open.</summary>
    public void CheckEscapeButton()
    {
        if (!World.Input.WasReleased(Key.Escape) || listPanelsOpen.Count == 0 || isTutorialOpen) return;
        var last = listPanelsOpen[^1];
        ReducePanelsOpen(last);
        last.SetActive(false);
    }

    /// <summary>Takes a closed panel out of the list 0.2 s of real time later.</summary>
    public void ReducePanelsOpen(SceneObject panel) => StartRoutine(WaitPanel(panel));

    public System.Collections.IEnumerator WaitPanel(SceneObject panel)
    {
        yield return Wait.RealSeconds(PanelRemovalRealSeconds);
        listPanelsOpen.Remove(panel);
        if (listPanelsOpen.Count > 0 && listPanelsOpen.All(p => p.IsDestroyed))
            listPanelsOpen = new List<SceneObject>();
    }

    /// <summary>
    /// Hides every listed panel except the one given (matched by name) and empties the list. A panel that
    /// opens another as it closes (a review that completes a commission) leaves that one open and listed.
    /// </summary>
    public void ResetPanelsOpens(SceneObject? panelLeaveOpen)
    {
        var closing = listPanelsOpen;
        listPanelsOpen = new List<SceneObject>();
        foreach (var panel in closing)
        {
            if (panel.IsDestroyed) continue;
            if (panelLeaveOpen != null && panel.Name == panelLeaveOpen.Name) continue;
            panel.SetActive(false);
        }
    }
}
