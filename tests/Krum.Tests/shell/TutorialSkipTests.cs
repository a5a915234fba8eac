/*
 * Tests what happens when a tutorial chapter is skipped or reaches its last panel: the finish
 * flag, the diamonds paid, the panels left open and the chapter that may follow. A test starts a
 * new game in a FirstMinutes studio, clears the open panels or skips the opening chapter, and
 * usually jumps to a panel with OpenChapterAt. It then clicks ButtonSkip or the panel's own button
 * and checks the manager's state against what is on screen.
 */
namespace Krum.Tests.shell;

public class TutorialSkipTests
{
    /// <summary>
    /// Each row gives the panel to skip from, the chapter it belongs to, the diamonds held
    /// afterwards and whether the player's panels end up open. Improve is skipped both early and
    /// late, from panels 3 and 10, and must pay the same 20 either way.
    /// </summary>
    [Theory]
    [InlineData(TutorialPanel.Improvements3, Tutorial.Improve, 20, false)]
    [InlineData(TutorialPanel.Improvements10, Tutorial.Improve, 20, false)]
    [InlineData(TutorialPanel.Commission, Tutorial.Commissions, 0, false)]
    [InlineData(TutorialPanel.Staff3, Tutorial.Employees, 0, false)]
    [InlineData(TutorialPanel.GameCreation2, Tutorial.CreateGame, 50, false)]
    [InlineData(TutorialPanel.ImproveComputers5, Tutorial.Computers, 0, false)]
    [InlineData(TutorialPanel.CreationGame3, Tutorial.CreationGame, 0, false)]
    [InlineData(TutorialPanel.SkillPoints2, Tutorial.Skills, 0, true)]
    [InlineData(TutorialPanel.AdvCampaign1, Tutorial.AdvertisingGame, 0, false)]
    [InlineData(TutorialPanel.LookAround2, Tutorial.LookAround, 0, false)]
    public void Skipping_runs_the_rest_of_the_chapter_to_its_end_and_reward(TutorialPanel at, Tutorial chapter, double diamonds, bool endOpensStats)
    {
        // The store matters for the CreateGame row: on Google Play the end of that chapter shows a
        // sign-in reminder, which would break the later check that no panel is shown.
        using var s = new FirstMinutes(settings => settings.AndroidStore = "AppStore");
        s.StartNewGame();
        s.Manager.isTutorialFinish[(int)Tutorial.Basic] = true;
        // The development chapter only ever starts once the creation chapter is behind the player.
        if (chapter == Tutorial.CreationGame) s.Manager.isTutorialFinish[(int)Tutorial.CreateGame] = true;
        s.Manager.ResetPanelsOpens(null);
        // Opens the stats panel beforehand, so that the final check on Panel_Stats proves it was
        // closed by the skip and not merely never opened.
        s.Game.Click("button_stats");
        s.OpenChapterAt(at);
        var before = (bool[])s.Manager.isTutorialFinish.Clone();

        s.Game.Click("ButtonSkip");

        Assert.True(s.Finished(chapter));
        // Only this chapter's entry is changed in the snapshot, so the comparison fails if the
        // skip finishes a neighbouring chapter too or clears an earlier flag.
        before[(int)chapter] = true;
        Assert.Equal(before, s.Manager.isTutorialFinish);
        Assert.Equal(diamonds, s.Manager.amountDiamonds);
        Assert.False(s.Manager.isTutorialOpen);
        Assert.False(s.Tutorial.isSkip);
        Assert.Empty(s.ShownPanels());
        Assert.False(s.Game.IsShown("ButtonSkip"));
        // Every panel closes; the skills chapter then reopens the player's panels it talked about.
        Assert.Equal(endOpensStats, s.Game.IsShown("Panel_Stats"));
        Assert.Equal(endOpensStats, s.Game.IsShown("Panel_PlayerDesk"));
    }

    [Fact]
    public void Skipping_the_first_chapter_leaves_the_hint_for_the_first_money()
    {
        using var s = new FirstMinutes();
        s.StartNewGame();
        s.Game.Click("ButtonSkip");

        Assert.Empty(s.ShownPanels());
        // Skipping hides the panels but does not finish Basic: the chapter still waits for the
        // first money, so no diamonds are paid yet.
        Assert.False(s.Finished(Tutorial.Basic));
        Assert.True(s.Game.IsShown("IconTouch"));
        Assert.True(s.Game.IsShown("TutorialReachIcon"));
        Assert.Equal(0, s.Manager.amountDiamonds);
    }

    [Fact]
    public void Money_already_reached_when_the_hint_appears_opens_the_next_chapter_at_once()
    {
        using var s = new FirstMinutes();
        s.StartNewGame();
        // The money is reported while the opening chapter is still running, before the hint
        // exists. The target therefore has to be noticed when the hint appears, not just when
        // money changes.
        s.Tutorial.UpdateCurrentMoney(25, SelectCharacter.None, false, 0);
        s.Game.Click("ButtonSkip");
        s.Game.Frames(2);

        Assert.True(s.Finished(Tutorial.Basic));
        Assert.Equal([(int)TutorialPanel.Improvements1], s.ShownPanels());
        // These 10 diamonds are the reward for Basic, which is now finished, unlike in the test
        // above where no money had come in.
        Assert.Equal(10, s.Manager.amountDiamonds);
        Assert.False(s.Game.IsShown("TutorialReachIcon"));
    }

    [Theory]
    [InlineData("GooglePlay", true)]
    [InlineData("AppStore", false)]
    public void Finishing_game_creation_reminds_to_sign_in_only_on_google_play(string store, bool reminded)
    {
        using var s = new FirstMinutes(settings => settings.AndroidStore = store);
        s.StartNewGame();
        s.Manager.ResetPanelsOpens(null);
        s.OpenChapterAt(TutorialPanel.GameCreation13);
        s.PressPanelButton(TutorialPanel.GameCreation13);

        Assert.True(s.Finished(Tutorial.CreateGame));
        Assert.Equal(50, s.Manager.amountDiamonds);
        // The chapter and its 50 diamonds are the same in both stores; the reminder panel is the
        // one difference, and pressing its button must leave nothing on screen.
        Assert.Equal(reminded, s.IsShown(TutorialPanel.DontForgetToLogin));
        if (reminded)
        {
            s.PressPanelButton(TutorialPanel.DontForgetToLogin);
            Assert.Empty(s.ShownPanels());
        }
    }

    [Fact]
    public void The_end_of_the_employees_chapter_starts_the_computers_chapter_when_computers_are_owned()
    {
        using var s = new FirstMinutes();
        s.StartNewGame();
        s.Manager.ResetPanelsOpens(null);
        // One staff member and one level of Computers are set up before the last employees panel
        // is pressed, as the follow-on chapter depends on the computers being owned at that
        // moment.
        s.Manager.currentStaff = 1;
        s.Manager.improveLevel[(int)Improve.Computers] = 1;
        s.OpenChapterAt(TutorialPanel.Staff10);
        s.PressPanelButton(TutorialPanel.Staff10);

        Assert.True(s.Finished(Tutorial.Employees));
        Assert.Equal([(int)TutorialPanel.ImproveComputers1], s.ShownPanels());
        // The flag stays true because one chapter runs straight into the next, with no gap in
        // which the game counts as free of tutorials.
        Assert.True(s.Manager.isTutorialOpen);
    }

    [Fact]
    public void The_closing_note_of_the_development_chapter_only_puts_itself_away()
    {
        using var s = new FirstMinutes();
        s.StartNewGame();
        s.Manager.isTutorialFinish[(int)Tutorial.CreateGame] = true;
        s.Manager.ResetPanelsOpens(null);
        s.OpenChapterAt(TutorialPanel.CreationGame10);
        s.PressPanelButton(TutorialPanel.CreationGame10);
        Assert.True(s.Finished(Tutorial.CreationGame));
        // The chapter is already finished and the tutorial no longer counts as open, yet
        // CreationGame11 is still shown. Code that takes isTutorialOpen to mean that a panel is
        // visible would be wrong here.
        Assert.False(s.Manager.isTutorialOpen);
        Assert.Equal([(int)TutorialPanel.CreationGame11], s.ShownPanels());

        s.PressPanelButton(TutorialPanel.CreationGame11);
        Assert.Empty(s.ShownPanels());
        // Putting the note away must not finish the Skills chapter as a side effect.
        Assert.False(s.Finished(Tutorial.Skills));
    }
}
