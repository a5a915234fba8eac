/*
 * Runs a finished chapter again from the replay list and returns there afterwards. RepeatTutorials
 * sets the replay flags, prepares the panels the chapter talks about and opens its first card;
 * from then on the cards move through CheckPanelTutorial, and RunStep calls CloseRepeatTutorial at
 * the step where the replay ends.
 */
using Krum.Core;

namespace Krum.Shell;

public partial class TutorialManager
{
    /// <summary>The replay buttons: shows the chapter's first panel with the panels it talks about.</summary>
    public void RepeatTutorials(SceneObject panelTutorial)
    {
        // The flags are set before any panel opens, because OnPanelToggle and CheckTutorialOpen
        // read them when something is shown.
        IsTutorialOpen = true;
        isRepeatTutorial = true;
        switch (panelTutorial.Name)
        {
            case "HowStartEarn1_Tutoral":
                tutorialRepeat = Tutorial.Basic;
                CloseAllPanels();
                BGPanel?.SetActive(false);
                break;
            case "Tutorial_Improvements (3)":
                tutorialRepeat = Tutorial.Improve;
                OpenIfHidden(panelImprovements);
                CloseAllPanels(panelImprovements);
                break;
            case "GameCreation_Tutorial (3)":
                tutorialRepeat = Tutorial.CreationGame;
                OpenIfHidden(panelCreations);
                CloseAllPanels(panelCreations);
                break;
            case "ComputerImproves_Tutorial (0)":
                tutorialRepeat = Tutorial.Computers;
                // Closing comes first here, since the improvements panel opened before it would be
                // put away again.
                CloseAllPanels();
                OpenIfHidden(panelImprovements);
                BGPanel?.SetActive(false);
                break;
            case "Employees_Tutorial (1)":
                tutorialRepeat = Tutorial.Employees;
                CloseAllPanels();
                break;
            case "SkillPoints_Tutorial":
                tutorialRepeat = Tutorial.Skills;
                CloseAllPanels();
                OpenIfHidden(panelPlayerStats);
                break;
            default:
                CloseAllPanels();
                break;
        }
        // This call toggles, so it counts on the card being hidden by now.
        OpenOrClosePanel(panelTutorial);
    }

    /// <summary>Ends a replay: back to the settings and the replay list.</summary>
    public void CloseRepeatTutorial()
    {
        // The flags are cleared last, so code that runs while these panels open still sees a
        // replay. Clearing IsTutorialOpen also resets isSkip, which stops a skip in progress.
        CloseAllPanels();
        OpenIfHidden(panelSettings);
        OpenIfHidden(panelTutorials);
        IsTutorialOpen = false;
        isRepeatTutorial = false;
    }

    /// <summary>Creates the first-money hint in the popup-icon column (once per run of the app).</summary>
    internal void InstantiateReachIcon()
    {
        // Set even when the icon already exists: from here on, opening Panel_PlayerDesk no longer
        // advances an unfinished Basic chapter outside a replay.
        IsReachInstantiate = true;
        if (World.FindAny(TutorialReachIcon.ObjectName) is { IsDestroyed: false }) return;
        PopupIconRow?.InstantiateIconPopup(PopupIcon.TutorialReach);
    }
}
