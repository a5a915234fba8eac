/*
 * Moves a chapter from card to card and carries out what each passed card brings about, such as
 * finishing the chapter, paying its reward or opening studio panels. A card's button enters at
 * CheckPanelTutorial, which hides the cards, opens the next one and then calls RunStep for the
 * card just passed. The skip button sets isSkip and goes through the same method, but
 * SkipRemainingSteps then calls RunStep for one index after another without opening the cards
 * between. Closing the tutorial clears isSkip, so the steps that end a chapter also end a skip.
 */
using Krum.Core;

namespace Krum.Shell;

public partial class TutorialManager
{
    /// <summary>
    /// Finds the slot by object name and passes over empty slots; -1 means the panel is not a
    /// tutorial card.
    /// </summary>
    private int IndexOf(string name)
    {
        for (int i = 0; i < PanelCount; i++)
            if (tutorialPanel[i] is { } p && p.Name == name) return i;
        return -1;
    }

    /// <summary>Hides every card; a card that was showing leaves the list of open panels like any closed panel.</summary>
    private void HideAllPanels()
    {
        foreach (var p in tutorialPanel)
        {
            if (p is not { ActiveSelf: true }) continue;
            // Some cards are shown outside the list of open panels, so the count is reduced just
            // for those in it.
            if (ListPanelsOpen.Contains(p)) gameManager.ReducePanelsOpen(p);
            p.SetActive(false);
        }
    }

    /// <summary>The button of every tutorial panel: shows the next panel, then runs the step's action. While skipping, runs the rest of the chapter.</summary>
    public void CheckPanelTutorial(SceneObject? panel)
    {
        // This test has to stay ahead of the null check, because the skip button passes null.
        if (isSkip)
        {
            SkipRemainingSteps();
            return;
        }
        if (panel == null) return;
        HideAllPanels();
        int i = IndexOf(panel.Name);
        if (i < 0) return;
        if (i == (int)TutorialPanel.CreationGame11)
        {
            // The closing note of the development chapter stays up after its chapter ended: its button only puts it away.
            return;
        }
        // The next card opens before the step runs, so a step that ends its chapter also puts that
        // card away: passing StartEarn5 opens the following card and CloseTutorial then closes it.
        if (i < PanelCount - 1) Open((TutorialPanel)(i + 1));
        RunStep(i);
    }

    public void ButtonSkiping()
    {
        isSkip = true;
        CheckPanelTutorial(null);
    }

    /// <summary>
    /// Skipping a first run from Improvements4 runs the steps up to Improvements10, which finishes
    /// the chapter, pays the reward and closes the tutorial, and that ends the loop. In a replay
    /// the same skip already ends at Improvements8.
    /// </summary>
    private void SkipRemainingSteps()
    {
        // The card on screen has to be found before the panels are closed, as no card is active
        // after that.
        int first = -1;
        for (int i = 0; i < PanelCount; i++)
            if (tutorialPanel[i] is { ActiveSelf: true }) { first = i; break; }
        CloseAllPanels();
        // Catches cards that are showing without being in the list of open panels.
        HideAllPanels();
        if (first < 0)
        {
            // No step on screen: nothing is known of the chapter, so none is finished or paid.
            if (isRepeatTutorial) CloseRepeatTutorial();
            else IsTutorialOpen = false;
            return;
        }
        // Setting the tutorial closed clears isSkip, which ends the run at the chapter's last step.
        for (int i = first; i < PanelCount && isSkip; i++) RunStep(i);
        // Still set when no step on the way closed the tutorial, for instance because its chapter
        // was already finished; the tutorial is then closed here.
        if (!isSkip) return;
        if (isRepeatTutorial) CloseRepeatTutorial();
        else
        {
            IsTutorialOpen = false;
            CloseAllPanels();
        }
    }

    /// <summary>
    /// For chapters whose replay stops before their last card, such as StartEarn4 against
    /// StartEarn5: the cards left out belong to the first run.
    /// </summary>
    private void EndReplayIfRunning()
    {
        if (isRepeatTutorial) CloseRepeatTutorial();
    }

    /// <summary>
    /// Does not mark a chapter as finished; steps that complete one call Finish themselves.
    /// </summary>
    private void CloseTutorial()
    {
        IsTutorialOpen = false;
        CloseAllPanels();
    }

    /// <summary>What happens after the panel of index <paramref name="i"/> has been passed.</summary>
    private void RunStep(int i)
    {
        // Cards without a case need nothing beyond the change of card. The Finished checks keep a
        // reward from being paid again when a step is run a second time.
        switch ((TutorialPanel)i)
        {
            case TutorialPanel.Intro:
            case TutorialPanel.Staff4:
                // The next panel stays out of the list of open panels.
                ListPanelsOpen = new List<SceneObject>();
                BGPanel?.SetActive(false);
                break;
            case TutorialPanel.StartEarn4:
                EndReplayIfRunning();
                break;
            case TutorialPanel.StartEarn5:
                // Basic is not marked finished here: the cards go away, and the reach icon and
                // touch hint take over.
                if (!Finished(Tutorial.Basic))
                {
                    InstantiateReachIcon();
                    iconTouch?.SetActive(true);
                    CloseTutorial();
                }
                break;
            case TutorialPanel.Improvements8:
                // The call toggles, so a panel that is already hidden has to be left alone or it
                // would open.
                if (panelImprovements is { ActiveSelf: true }) OpenOrClosePanel(panelImprovements);
                EndReplayIfRunning();
                break;
            case TutorialPanel.Improvements10:
                if (!Finished(Tutorial.Improve))
                {
                    _SoundManager?.rewardSound.Play();
                    Finish(Tutorial.Improve);
                    UpdateCurrentDiamonds(ImproveReward, false);
                    CloseTutorial();
                }
                break;
            case TutorialPanel.Commission:
                if (!Finished(Tutorial.Commissions))
                {
                    Finish(Tutorial.Commissions);
                    CloseTutorial();
                }
                break;
            case TutorialPanel.Staff10:
                if (isRepeatTutorial) CloseRepeatTutorial();
                else if (!Finished(Tutorial.Employees))
                {
                    Finish(Tutorial.Employees);
                    CloseTutorial();
                    // The computers chapter follows at once if computers were improved while this
                    // chapter was still open. It has to start after CloseTutorial, which would put
                    // its card away; a skip has ended by then and does not run on into it.
                    if (!Finished(Tutorial.Computers) && ImproveLevel[(int)Improve.Computers] > 0 && CurrentStaff > 0)
                    {
                        Open(TutorialPanel.ImproveComputers1);
                        IsTutorialOpen = true;
                    }
                }
                break;
            case TutorialPanel.GameCreation4:
                // The next card, GameCreation5, waits for the player to open or browse the themes,
                // and OnPanelToggle or OnStudioEvent then brings the background back.
                BGPanel?.SetActive(false);
                break;
            case TutorialPanel.GameCreation7:
                if (panelCreations != null) OpenOrClosePanel(panelCreations);
                CloseAllPanels(Panel(TutorialPanel.GameCreation8));
                break;
            case TutorialPanel.GameCreation12:
                // A replay joins two chapters: it leaves out GameCreation13 with its reward and
                // goes on at CreationGame2, until CreationGame10 ends it. In a first run this step
                // does nothing.
                if (isRepeatTutorial)
                {
                    CloseAllPanels();
                    OpenIfHidden(panelCreations);
                    OpenIfHidden(panelGameCreation);
                    Open(TutorialPanel.CreationGame2);
                }
                break;
            case TutorialPanel.GameCreation13:
                if (!Finished(Tutorial.CreateGame))
                {
                    _SoundManager?.rewardSound.Play();
                    Finish(Tutorial.CreateGame);
                    CloseTutorial();
                    UpdateCurrentDiamonds(CreateGameReward, false);
                    // Opened after CloseTutorial, so this reminder shows while no chapter is
                    // running.
                    if (!isSignedInToGameServices() && AndroidReleaseStore == AndroidStore.GooglePlay)
                        Open(TutorialPanel.DontForgetToLogin);
                }
                break;
            case TutorialPanel.DontForgetToLogin:
                CloseAllPanels();
                break;
            case TutorialPanel.ImproveComputers1:
                OpenIfHidden(panelImprovements);
                // ImproveComputers2 is answered by opening the computers tab, which advances the
                // chapter and shows the background again.
                BGPanel?.SetActive(false);
                break;
            case TutorialPanel.ImproveComputers9:
                EndReplayIfRunning();
                break;
            case TutorialPanel.ImproveComputers10:
                if (!Finished(Tutorial.Computers))
                {
                    Finish(Tutorial.Computers);
                    CloseTutorial();
                    // Opened after CloseTutorial, which closes the open panels.
                    OpenIfHidden(panelImprovements);
                }
                break;
            case TutorialPanel.CreationGame10:
                if (isRepeatTutorial) CloseRepeatTutorial();
                else if (!Finished(Tutorial.CreationGame))
                {
                    Finish(Tutorial.CreationGame);
                    // CloseAllPanels is not called here, so the closing note CreationGame11,
                    // opened just before, stays on screen after the chapter has ended.
                    IsTutorialOpen = false;
                    OpenIfHidden(panelCreations);
                    OpenIfHidden(panelGameCreation);
                }
                break;
            case TutorialPanel.SkillPoints4:
                if (isRepeatTutorial) CloseRepeatTutorial();
                else if (!Finished(Tutorial.Skills))
                {
                    Finish(Tutorial.Skills);
                    CloseTutorial();
                    OpenIfHidden(panelStats);
                    OpenIfHidden(panelPlayerStats);
                }
                break;
            case TutorialPanel.AdvCampaign3:
                if (!Finished(Tutorial.AdvertisingGame))
                {
                    Finish(Tutorial.AdvertisingGame);
                    CloseTutorial();
                }
                break;
            case TutorialPanel.LookAround3:
                if (!Finished(Tutorial.LookAround))
                {
                    Finish(Tutorial.LookAround);
                    CloseTutorial();
                }
                break;
        }
    }
}
