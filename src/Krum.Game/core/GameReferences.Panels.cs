namespace Krum.Core;

public abstract partial class GameReferences
{
    /// <summary>
    /// Run by every toggle of the panel control before the panel changes: tells the studio which panel
    /// opens or closes, and puts the check panels away when another panel is used.
    /// </summary>
    public void CheckPanels(SceneObject panel)
    {
        var m = gameManager;
        m.CallPanelToggle(panel, !panel.ActiveSelf);
        if (panel.Name == "Panel_Credits") m.soundManager?.DisableSounds();

        if (m.tutorialManager is { isRepeatTutorial: true }) return;
        if (panel.Name != "Panel_PlayerDesk" && m.panelCheckPlayer is { ActiveSelf: true } player
            && m.isTutorialFinish[(int)Tutorial.Basic] && m.isTutorialFinish[(int)Tutorial.Skills])
        {
            m.ReducePanelsOpen(player);
            player.SetActive(false);
        }
        if (panel.Name != "Panel_CheckDesk" && m.panelCheckDesk is { ActiveSelf: true } desk)
        {
            m.ReducePanelsOpen(desk);
            desk.SetActive(false);
        }
    }
}
