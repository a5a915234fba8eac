using Krum.Core;

namespace Krum.Shell;

/// <summary>
/// The tutorial follows the studio: panels opened through the panel control and the moments the features
/// report move a chapter on, but only a chapter that is showing the step the action answers.
/// </summary>
public partial class TutorialManager
{
    private void SubscribeToStudio()
    {
        OnCallPanelToggle.Subscribe(this, OnPanelToggle);
        OnCallStudioEvent.Subscribe(this, OnStudioEvent);
        OnCallPanelsPutAway.Subscribe(this, RememberStepOnLeaving);
    }

    private bool IsRepeatOf(Tutorial chapter) => isRepeatTutorial && tutorialRepeat == chapter;

    /// <summary>
    /// Hides step <paramref name="from"/> and shows the next one, listed as open, when <paramref name="from"/>
    /// is the step on screen; any other moment leaves the chapter where it is.
    /// </summary>
    public bool AdvanceTutorial(TutorialPanel from, bool showBackground = false)
    {
        if (Panel(from) is not { ActiveSelf: true } current) return false;
        gameManager.ReducePanelsOpen(current);
        current.SetActive(false);
        if (from + 1 <= TutorialPanel.LookAround3 && Panel(from + 1) is { } next)
        {
            ListPanelsOpen.Add(next);
            next.SetActive(true);
        }
        if (showBackground) BGPanel?.SetActive(true);
        return true;
    }

    private void OnPanelToggle(SceneObject panel, bool opening)
    {
        if (!opening) return;
        switch (panel.Name)
        {
            case "Panel_Stats":
                if (isRepeatTutorial || (!Finished(Tutorial.Basic) && !IsReachInstantiate) || (CurrentStaff > 0 && !Finished(Tutorial.Employees)))
                {
                    if (CurrentStaff > 0) AdvanceTutorial(TutorialPanel.Staff5, showBackground: true);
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
                if (!Finished(Tutorial.LookAround) && IndexScene >= 2)
                    AdvanceTutorial(TutorialPanel.LookAround1, showBackground: true);
                break;
            case "Panel_PlayerDesk":
                if (IsRepeatOf(Tutorial.Basic) || (!Finished(Tutorial.Basic) && !IsReachInstantiate))
                    AdvanceTutorial(TutorialPanel.StartEarn2, showBackground: true);
                else if (!IsTutorialOpen && !Finished(Tutorial.Skills) && AmountSkillsPoints > 0)
                {
                    // The chapter starts on its own only: no card of another chapter is showing.
                    Open(TutorialPanel.SkillPoints1);
                    IsTutorialOpen = true;
                }
                break;
            case "Panel_Improvements":
                if (IsRepeatOf(Tutorial.Improve) || (!Finished(Tutorial.Improve) && AmountCurrentMoney >= FirstMoneyGoal))
                    AdvanceTutorial(TutorialPanel.Improvements1);
                break;
        }
    }

    private void OnStudioEvent(StudioEvent e)
    {
        switch (e.Moment)
        {
            case StudioMoment.ImproveBuyPressed:
                // The step asking for a purchase gives way to the next one; steps past it stay as they are.
                AdvanceTutorial(TutorialPanel.Improvements2, showBackground: true);
                break;
            case StudioMoment.ImprovementBought:
                OnImprovementBought((Improve)e.Index, e.Level);
                break;
            case StudioMoment.ComputersTabOpened:
                AdvanceTutorial(TutorialPanel.ImproveComputers2, showBackground: true);
                break;
            case StudioMoment.StaffHired:
                OnStaffHired();
                break;
            case StudioMoment.GameTypeChosen:
                OnGameTypeChosen();
                break;
            case StudioMoment.ThemeBrowsed:
                AdvanceTutorial(TutorialPanel.GameCreation5, showBackground: true);
                break;
            case StudioMoment.GameStarting:
                // The run closes every panel; a chapter showing its card keeps the card.
                RememberStep(ListPanelsOpen, cardsOnly: true);
                break;
            case StudioMoment.GameStarted:
                if (!ShowRememberedStep()) OnGameStarted();
                break;
        }
    }

    private void OnImprovementBought(Improve improve, int level)
    {
        if (level != 1) return;
        switch (improve)
        {
            case Improve.Commissions when !Finished(Tutorial.Commissions):
                StartChapterFromTrigger(TutorialPanel.Commission);
                break;
            case Improve.TextGame when !Finished(Tutorial.CreateGame):
                if (StartChapterFromTrigger(TutorialPanel.GameCreation1)) BGPanel?.SetActive(false);
                break;
            case Improve.Computers when CurrentStaff > 0 && !Finished(Tutorial.Computers):
                StartChapterFromTrigger(TutorialPanel.ImproveComputers1);
                break;
        }
    }

    /// <summary>
    /// A chapter started by something the player did elsewhere: it waits while another chapter is showing
    /// (the loading check or its trigger brings it back later).
    /// </summary>
    private bool StartChapterFromTrigger(TutorialPanel first)
    {
        if (IsTutorialOpen || Panel(first) is not { } page) return false;
        if (!page.ActiveSelf) OpenOrClosePanel(page);
        IsTutorialOpen = true;
        return true;
    }

    private void OnGameTypeChosen()
    {
        bool createDone = Finished(Tutorial.CreateGame);
        if (createDone && !Finished(Tutorial.CreationGame))
        {
            if (!IsTutorialOpen && !IsYourTeamCreating) StartChapterFromTrigger(TutorialPanel.CreationGame1);
        }
        else if (!createDone && IsShown(TutorialPanel.GameCreation2))
        {
            // The type step answered: the price step and the setup steps follow.
            AdvanceTutorial(TutorialPanel.GameCreation2, showBackground: true);
        }
    }

    private void OnGameStarted()
    {
        if (Finished(Tutorial.AdvertisingGame) || ImproveLevel[(int)Improve.Marketing] <= 0 || IsTutorialOpen) return;
        if (Panel(TutorialPanel.AdvCampaign1) is not { } first) return;
        OpenOrClosePanel(first);
        gameManager.ResetPanelsOpens(first);
        IsTutorialOpen = true;
    }

    /// <summary>A hire: the employees chapter (or, once it is done, the computers chapter) one physics step later.</summary>
    private void OnStaffHired()
    {
        if (CurrentStaff is 1 or 2) StartRoutine(StaffChaptersNextStep(CurrentStaff));
    }

    private System.Collections.IEnumerator StaffChaptersNextStep(int staffAtHire)
    {
        yield return Wait.FixedStep;
        if (CurrentStaff != staffAtHire || IsTutorialOpen) yield break;
        if (!Finished(Tutorial.Employees))
        {
            var staff1 = Panel(TutorialPanel.Staff1);
            gameManager.ResetPanelsOpens(staff1);
            if (staff1 != null) OpenOrClosePanel(staff1);
            IsTutorialOpen = true;
        }
        else if (!Finished(Tutorial.Computers) && ImproveLevel[(int)Improve.Computers] > 0)
        {
            Open(TutorialPanel.ImproveComputers1);
            IsTutorialOpen = true;
        }
    }

    /// <summary>The step on screen and the panels it talks about, while a chapter runs and the panels are put away.</summary>
    private readonly List<SceneObject> _rememberedStep = new();

    private void RememberStepOnLeaving(IReadOnlyList<SceneObject> openPanels) => RememberStep(openPanels, cardsOnly: false);

    private void RememberStep(IReadOnlyList<SceneObject> openPanels, bool cardsOnly)
    {
        _rememberedStep.Clear();
        if (!IsTutorialOpen) return;
        foreach (var panel in openPanels)
            if (!panel.IsDestroyed && panel.ActiveSelf && (cardsOnly ? Array.IndexOf(tutorialPanel, panel) >= 0 : IsPartOfStep(panel))
                && !_rememberedStep.Contains(panel))
                _rememberedStep.Add(panel);
        // A step shown outside the list of open panels (the first cards of two chapters) is remembered too.
        foreach (var card in tutorialPanel)
            if (card is { ActiveSelf: true } && !_rememberedStep.Contains(card)) _rememberedStep.Add(card);
    }

    private bool IsPartOfStep(SceneObject panel) =>
        Array.IndexOf(tutorialPanel, panel) >= 0
        || panel == panelImprovements || panel == panelCreations || panel == panelGameCreation
        || panel == panelStats || panel == panelPlayerStats || panel == panelSettings || panel == panelTutorials;

    /// <summary>Shows the remembered step again as it was; false when there was none to show.</summary>
    private bool ShowRememberedStep()
    {
        if (_rememberedStep.Count == 0) return false;
        var step = _rememberedStep.ToArray();
        _rememberedStep.Clear();
        if (!IsTutorialOpen || !step.Any(p => Array.IndexOf(tutorialPanel, p) >= 0)) return false;
        foreach (var panel in step)
        {
            if (panel.IsDestroyed || panel.ActiveSelf) continue;
            panel.SetAsLastSibling();
            ListPanelsOpen.Add(panel);
            panel.SetActive(true);
        }
        return true;
    }

    protected override void AppResumed() => ShowRememberedStep();
}
