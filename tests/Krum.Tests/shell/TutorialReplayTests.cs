/*
 * Tests replaying finished tutorial chapters: which list buttons are enabled, how a replay walks
 * through its panels, and that it leaves the diamonds alone. The tests drive a FirstMinutes studio
 * with clicks and frame steps, then read the state of its Manager and Tutorial. Three of them
 * start from StudioWithEveryChapterDone, which first gets the opening chapter out of the way. A
 * replay is started either from a button in the list or by calling RepeatTutorials with its first
 * panel.
 */
using Krum.Engine;

namespace Krum.Tests.shell;

public class TutorialReplayTests
{
    /// <summary>
    /// The opening chapter that StartNewGame brings up is skipped first, then all flags are set and
    /// open panels are reset, so a test begins with no chapter running. The caller owns the studio
    /// and must dispose it.
    /// </summary>
    private static FirstMinutes StudioWithEveryChapterDone()
    {
        var s = new FirstMinutes();
        s.StartNewGame();
        s.Game.Click("ButtonSkip");
        Array.Fill(s.Manager.isTutorialFinish, true);
        s.Manager.ResetPanelsOpens(null);
        s.Game.Frames(1);
        return s;
    }

    [Fact]
    public void The_replay_list_enables_only_finished_chapters()
    {
        using var s = new FirstMinutes();
        s.StartNewGame();
        s.Manager.isTutorialFinish[(int)Tutorial.Basic] = true;
        s.Manager.isTutorialFinish[(int)Tutorial.Skills] = true;
        s.Tutorial.OpenOrClosePanel(s.Tutorial.panelTutorials!);
        s.Game.Frames(1);

        string[] buttons = ["button_replay_basic", "button_replay_improve", "button_replay_employees", "button_replay_creation", "button_replay_computers", "button_replay_skills"];
        var enabled = buttons.Select(b => s.Game.World.Find(b)!.Require<Button>().Interactable).ToArray();
        // The flags were set for Basic and Skills alone, which are the first and last names in the
        // button array, so the four between them must stay disabled.
        Assert.Equal([true, false, false, false, false, true], enabled);
    }

    [Theory]
    [InlineData("button_replay_basic", TutorialPanel.StartEarn1, Tutorial.Basic)]
    [InlineData("button_replay_improve", TutorialPanel.Improvements4, Tutorial.Improve)]
    [InlineData("button_replay_employees", TutorialPanel.Staff2, Tutorial.Employees)]
    [InlineData("button_replay_creation", TutorialPanel.GameCreation4, Tutorial.CreationGame)]
    [InlineData("button_replay_computers", TutorialPanel.ImproveComputers1, Tutorial.Computers)]
    [InlineData("button_replay_skills", TutorialPanel.SkillPoints1, Tutorial.Skills)]
    public void A_replay_runs_to_its_end_and_returns_to_the_list_without_paying_or_changing_a_flag(string button, TutorialPanel first, Tutorial chapter)
    {
        using var s = StudioWithEveryChapterDone();
        // The clone is needed because the manager's array is live: comparing it with itself at the
        // end would pass whatever the replay had changed.
        var flags = (bool[])s.Manager.isTutorialFinish.Clone();
        double diamonds = s.Manager.amountDiamonds;
        s.Tutorial.OpenOrClosePanel(s.Tutorial.panelTutorials!);
        s.Game.Frames(1);

        s.Game.Click(button);
        Assert.Equal([(int)first], s.ShownPanels());
        Assert.True(s.Tutorial.isRepeatTutorial);
        Assert.Equal(chapter, s.Tutorial.tutorialRepeat);
        Assert.True(s.Manager.isTutorialOpen);
        if (chapter == Tutorial.Skills) Assert.True(s.Game.IsShown("Panel_PlayerDesk"));

        // Each pass presses the button of the one panel on show. The guard caps the presses at
        // PanelCount, so a replay that went round in circles would leave the loop and fail the
        // next assertion instead of hanging.
        for (int guard = 0; guard < TutorialManager.PanelCount && s.Tutorial.isRepeatTutorial; guard++)
        {
            var shown = s.ShownPanels();
            Assert.Single(shown);
            s.PressPanelButton((TutorialPanel)shown[0]);
        }

        Assert.False(s.Tutorial.isRepeatTutorial);
        Assert.False(s.Manager.isTutorialOpen);
        Assert.Empty(s.ShownPanels());
        Assert.True(s.Game.IsShown(TutorialBuilder.ReplayPanelName));
        Assert.Equal(flags, s.Manager.isTutorialFinish);
        Assert.Equal(diamonds, s.Manager.amountDiamonds);
    }

    [Fact]
    public void The_basic_replay_follows_the_panels_it_asks_for()
    {
        using var s = StudioWithEveryChapterDone();
        // Starts the replay without going through the list, so the clicks that follow are the ones
        // the panels wait for: the stats button leads to StartEarn2, the player desk button to
        // StartEarn3.
        s.Tutorial.RepeatTutorials(s.Tutorial.Panel(TutorialPanel.StartEarn1)!);
        s.Game.Frames(1);
        s.Game.Click("button_stats");
        Assert.Equal([(int)TutorialPanel.StartEarn2], s.ShownPanels());
        s.Game.Click("button_player_desk");
        Assert.Equal([(int)TutorialPanel.StartEarn3], s.ShownPanels());
    }

    [Fact]
    public void Skipping_a_replay_ends_it_without_paying()
    {
        using var s = StudioWithEveryChapterDone();
        double diamonds = s.Manager.amountDiamonds;
        s.Tutorial.RepeatTutorials(s.Tutorial.Panel(TutorialPanel.Improvements4)!);
        s.Game.Frames(1);
        s.Game.Click("ButtonSkip");

        Assert.False(s.Tutorial.isRepeatTutorial);
        Assert.False(s.Manager.isTutorialOpen);
        Assert.Equal(diamonds, s.Manager.amountDiamonds);
        // Ending by the skip button leads back to the replay list, just as reaching the last panel
        // does.
        Assert.True(s.Game.IsShown(TutorialBuilder.ReplayPanelName));
    }
}
