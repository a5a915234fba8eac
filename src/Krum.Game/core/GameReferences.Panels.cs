namespace Krum.Core;

public abstract partial class GameReferences
{
    private bool IsRepeatOf(Tutorial chapter) =>
        gameManager.tutorialManager is { isRepeatTutorial: true } t && t.tutorialRepeat == chapter;

    private bool IsRepeating => gameManager.tutorialManager is { isRepeatTutorial: true };
    private bool Finished(Tutorial chapter) => gameManager.isTutorialFinish[(int)chapter];

    /// <summary>Hides tutorial panel <paramref name="from"/> and shows the next one, listed as open.</summary>
    protected void AdvanceTutorial(TutorialPanel from, bool showBackground = false)
    {
        var tutorial = gameManager.tutorialManager;
        if (tutorial == null) return;
        var current = tutorial.Panel(from);
        var next = tutorial.Panel(from + 1);
        if (current != null)
        {
            gameManager.ReducePanelsOpen(current);
            current.SetActive(false);
        }
        if (next != null)
        {
            gameManager.listPanelsOpen.Add(next);
            next.SetActive(true);
        }
        if (showBackground) tutorial.BGPanel?.SetActive(true);
    }

    /// <summary>The tutorial steps tied to opening or closing certain panels.</summary>
    public void CheckPanels(SceneObject panel)
    {
        var m = gameManager;
        switch (panel.Name)
        {
            case "Panel_Stats":
                if (IsRepeating || (!Finished(Tutorial.Basic) && !m.isReachInstantiate) || (m.currentStaff > 0 && !Finished(Tutorial.Employees)))
                {
                    if (m.currentStaff > 0) AdvanceTutorial(TutorialPanel.Staff5, showBackground: true);
                    else AdvanceTutorial(TutorialPanel.StartEarn1);
                }
                break;
            case "Panel_CreateGames":
                if (!Finished(Tutorial.CreateGame)) AdvanceTutorial(TutorialPanel.GameCreation1);
                break;
            case "Panel_Themes":
                if (IsRepeatOf(Tutorial.CreationGame) || !Finished(Tutorial.CreateGame))
                    AdvanceTutorial(TutorialPanel.GameCreation5, showBackground: true);
                break;
            case "Panel_Settings":
                if (!Finished(Tutorial.LookAround) && m.indexScene >= 2)
                    AdvanceTutorial(TutorialPanel.LookAround1, showBackground: true);
                break;
            case "Panel_Credits":
                m.soundManager?.DisableSounds();
                break;
            case "Panel_PlayerDesk":
                if (IsRepeatOf(Tutorial.Basic) || (!Finished(Tutorial.Basic) && !m.isReachInstantiate))
                    AdvanceTutorial(TutorialPanel.StartEarn2, showBackground: true);
                else if (!Finished(Tutorial.Skills) && m.amountSkillsPoints > 0 && m.tutorialManager?.Panel(TutorialPanel.SkillPoints1) is { } skills)
                {
                    OpenOrClosePanel(skills);
                    IsTutorialOpen = true;
                }
                break;
            case "Panel_Improvements":
                if (IsRepeatOf(Tutorial.Improve) || (!Finished(Tutorial.Improve) && m.amountCurrentMoney >= 20))
                    AdvanceTutorial(TutorialPanel.Improvements1);
                break;
        }

        if (IsRepeating) return;
        if (panel.Name != "Panel_PlayerDesk" && m.panelCheckPlayer is { ActiveSelf: true } player
            && Finished(Tutorial.Basic) && Finished(Tutorial.Skills))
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
