/*
 * Checks that tutorial chapters advance only on the action their current card waits for, and that
 * pausing, skipping or restarting neither loses a step nor pays twice. AtFirstSteps reaches the
 * first chapter by play, while AtChapter jumps to a later one by writing state; OwnTextGames then
 * adds what the creation chapter needs. Tests press real buttons after that and compare
 * ShownPanels with the expected card. The two starting helpers and OwnTextGames also serve the
 * card placement tests.
 */
namespace Krum.Tests.shell;

/// <summary>
/// Chapters move only from the step on screen, whatever the player opens meanwhile; the step survives
/// leaving the app; cards that go away leave the list of open panels.
/// </summary>
public class TutorialOrderTests
{
    /// <summary>A new studio past the intro card, at the first chapter's "open the studio panel" step.</summary>
    internal static FirstMinutes AtFirstSteps()
    {
        var s = new FirstMinutes();
        s.StartNewGame();
        s.Game.Press("button_tutorial_" + TutorialPanel.Intro);
        // The helper checks its own starting point, so a broken intro fails here and not in a
        // later assertion of the calling test. The caller owns the returned game and must dispose
        // it.
        Assert.Equal([(int)TutorialPanel.StartEarn1], s.ShownPanels());
        return s;
    }

    /// <summary>A studio whose first chapter is done, with the chapter of <paramref name="first"/> showing it, as its trigger does.</summary>
    internal static FirstMinutes AtChapter(TutorialPanel first, double money = 0, bool background = false)
    {
        var s = new FirstMinutes();
        s.StartNewGame();
        // Marks the first chapter finished without playing it, so no 20 money have to be earned
        // and its reward is not part of the test.
        s.Manager.isTutorialFinish[(int)Tutorial.Basic] = true;
        s.Tutorial.CheckPanelTutorial(s.Tutorial.Panel(TutorialPanel.Intro));
        // Passing the intro starts the first chapter's cards. This line and the next two undo
        // that, clearing the flag, the list of open panels and the cards themselves, so that only
        // the requested card shows afterwards.
        s.Tutorial.IsTutorialOpen = false;
        s.Manager.ResetPanelsOpens(null);
        foreach (var p in s.Tutorial.tutorialPanel) p.SetActive(false);
        // Money is set before the chapter opens and is written directly, so it does not go through
        // UpdateCurrentMoney and its progress count.
        s.Manager.amountCurrentMoney = money;
        s.OpenChapterAt(first);
        if (!background) s.Tutorial.BGPanel!.SetActive(false);
        s.Game.Frames(1);
        return s;
    }

    internal static void OwnTextGames(FirstMinutes s)
    {
        var m = s.Manager;
        // Writes by hand the level, effect and time of the text game improvement instead of buying
        // it, so the caller's money stays as it was.
        m.improveLevel[(int)Improve.TextGame] = 1;
        m.improveEffects[(int)Improve.TextGame] = 125;
        m.improveTime[(int)Improve.TextGame] = 2;
        // Four unlocks give the theme arrows something to step through; the callback is of no
        // interest here.
        for (int i = 0; i < 4; i++) m.creationsManager!.UnlockTheme(_ => { });
        m.isCreatingGamesUnlock = true;
        m.createGamesButton!.Interactable = true;
    }

    [Fact]
    public void Pressing_You_at_the_studio_panel_step_opens_the_desk_panel_and_leaves_the_chapter_where_it_is()
    {
        using var s = AtFirstSteps();
        s.Game.Press("button_player");
        Assert.True(s.Game.IsShown("Panel_PlayerDesk"));
        // The player went to the desk, but this step waits for the studio panel, so the card must
        // not move on.
        Assert.Equal([(int)TutorialPanel.StartEarn1], s.ShownPanels());
    }

    [Fact]
    public void Opening_the_themes_before_their_step_leaves_the_creation_chapter_at_its_first_card_and_unpaid()
    {
        using var s = AtChapter(TutorialPanel.GameCreation1, money: 1000);
        OwnTextGames(s);
        double diamonds = s.Manager.amountDiamonds;

        s.Game.Press("button_themes");
        Assert.True(s.Game.IsShown("Panel_Themes"));
        Assert.Equal([(int)TutorialPanel.GameCreation1], s.ShownPanels());

        // After the detour the awaited press still works and leads to the second card, with no
        // reward paid on the way.
        s.Game.Press("button_close_themes");
        s.Game.Press("button_create_games");
        Assert.Equal([(int)TutorialPanel.GameCreation2], s.ShownPanels());
        Assert.False(s.Finished(Tutorial.CreateGame));
        Assert.Equal(diamonds, s.Manager.amountDiamonds);
    }

    [Fact]
    public void Closing_the_improvements_panel_after_the_first_purchase_does_not_bring_the_buy_card_back()
    {
        using var s = AtChapter(TutorialPanel.Improvements1, money: 100);
        s.Game.Press("button_improvements");
        Assert.Equal([(int)TutorialPanel.Improvements2], s.ShownPanels());
        s.Game.Press(ImproveRowBuilder.ButtonName(Improve.Study));
        Assert.Equal([(int)TutorialPanel.Improvements3], s.ShownPanels());

        // The panel is open at this point, so the toggle closes it. The Improvements2 card belongs
        // to a purchase already made, and Improvements3 has to stay.
        s.Tutorial.OpenOrClosePanel(s.Tutorial.panelImprovements!);
        s.Game.Frames(2);
        Assert.Equal([(int)TutorialPanel.Improvements3], s.ShownPanels());
    }

    [Fact]
    public void The_theme_step_is_answered_with_the_theme_arrows_of_the_setup_panel()
    {
        using var s = AtChapter(TutorialPanel.GameCreation1, money: 1000);
        OwnTextGames(s);
        s.Game.Press("button_create_games");
        s.Game.Press("button_create_text_game");
        Assert.Equal([(int)TutorialPanel.GameCreation3], s.ShownPanels());
        Assert.True(s.Game.IsShown(CreationBuilder.SetupPanelName));
        s.Game.Press("button_tutorial_" + TutorialPanel.GameCreation3);
        s.Game.Press("button_tutorial_" + TutorialPanel.GameCreation4);
        Assert.Equal([(int)TutorialPanel.GameCreation5], s.ShownPanels());

        // Pressing an arrow is itself the answer to this step: it selects theme 1 and brings the
        // next card without a press on the card's own button.
        s.Game.Press("button_theme_right");
        Assert.Equal([(int)TutorialPanel.GameCreation6], s.ShownPanels());
        Assert.Equal(1, s.Manager.indexTheme);
    }

    [Fact]
    public void After_leaving_the_app_the_step_in_progress_is_shown_again_and_skip_ends_only_its_chapter()
    {
        using var s = AtChapter(TutorialPanel.Improvements1, money: 100);
        s.Game.Press("button_improvements");
        Assert.Equal([(int)TutorialPanel.Improvements2], s.ShownPanels());

        s.Game.Pause(TimeSpan.FromMinutes(5));
        s.Game.Frames(2);
        Assert.Equal([(int)TutorialPanel.Improvements2], s.ShownPanels());
        // The card alone would not be enough after the pause: the buy button it asks for sits in
        // this panel, so the panel must be open too.
        Assert.True(s.Game.IsShown("Panel_Improvements"));
        s.Game.Press(ImproveRowBuilder.ButtonName(Improve.Study));
        Assert.Equal([(int)TutorialPanel.Improvements3], s.ShownPanels());

        s.Game.Pause(TimeSpan.FromMinutes(5));
        s.Game.Frames(2);
        Assert.Equal([(int)TutorialPanel.Improvements3], s.ShownPanels());
        // Read just before skipping, so the difference checked below is the reward of the Improve
        // chapter and nothing else.
        double diamonds = s.Manager.amountDiamonds;
        s.Game.Press("ButtonSkip");
        Assert.True(s.Finished(Tutorial.Improve));
        Assert.Equal(diamonds + TutorialManager.ImproveReward, s.Manager.amountDiamonds);
        Assert.False(s.Finished(Tutorial.LookAround));
        Assert.False(s.Manager.isTutorialOpen);
    }

    [Fact]
    public void Skip_with_no_card_on_screen_closes_the_tutorial_without_finishing_a_chapter()
    {
        using var s = AtChapter(TutorialPanel.Improvements1, money: 100);
        // Hides the card directly while the tutorial stays open, which leaves Skip with no current
        // step to take a chapter from.
        s.Tutorial.Panel(TutorialPanel.Improvements1)!.SetActive(false);
        s.Game.Press("ButtonSkip");
        // Entry 0 is left out because AtChapter has already marked the first chapter finished.
        Assert.DoesNotContain(true, s.Manager.isTutorialFinish.Skip(1));
        Assert.False(s.Manager.isTutorialOpen);
    }

    [Fact]
    public void Cards_passed_in_the_development_chapter_leave_the_list_of_open_panels()
    {
        using var s = AtChapter(TutorialPanel.CreationGame1, money: 1000);
        OwnTextGames(s);
        s.Manager.isTutorialFinish[(int)Tutorial.CreateGame] = true;
        // Relies on the eleven cards having consecutive enum values in the order they are shown;
        // each press must bring up the card whose button is pressed next.
        for (var step = TutorialPanel.CreationGame1; step <= TutorialPanel.CreationGame11; step++)
            s.Game.Press("button_tutorial_" + step);
        s.Game.Run(0.5);

        Assert.True(s.Finished(Tutorial.CreationGame));
        Assert.Empty(s.ShownPanels());
        Assert.DoesNotContain(s.Manager.listPanelsOpen, p => s.Tutorial.tutorialPanel.Contains(p));
        // Escape closes what is still open, one round at a time. The upper bound ends the loop if
        // the list grows to four, and the assertion after it then fails.
        while (s.Manager.listPanelsOpen.Count > 0 && s.Manager.listPanelsOpen.Count < 4)
        {
            s.Game.Key("Escape");
            s.Game.Run(0.3);
        }
        Assert.Empty(s.Manager.listPanelsOpen);
        double before = s.Manager.amountCurrentMoney;
        // A tap on the character must earn money again, which shows that no leftover panel blocks
        // play.
        s.Game.Tap("Player");
        Assert.True(s.Manager.amountCurrentMoney > before);
    }

    [Fact]
    public void The_improvements_card_names_the_first_gift_only_when_it_pays_it()
    {
        using var folder = new TempDataFolder();
        using (var s = new FirstMinutes(folder: folder))
        {
            s.StartNewGame();
            s.Tutorial.CheckPanelTutorial(s.Tutorial.Panel(TutorialPanel.Intro));
            for (var step = TutorialPanel.StartEarn1; step <= TutorialPanel.StartEarn5; step++)
                s.Tutorial.CheckPanelTutorial(s.Tutorial.Panel(step));
            s.Tutorial.UpdateCurrentMoney(20, SelectCharacter.None, false, 0);
            s.Game.Frames(1);
            Assert.Equal(TutorialManager.BasicReward, s.Manager.amountDiamonds);
            Assert.Contains("gift", CardText(s, TutorialPanel.Improvements1));
            s.Game.Quit();
        }
        // The second game starts on the same folder after the first has quit, so it resumes from
        // what was saved there, with the chapter's reward already paid.
        using (var again = new FirstMinutes(folder: folder))
        {
            // Gives the game four seconds to load and bring the card back before its text is read.
            again.Game.Run(4);
            Assert.True(again.IsShown(TutorialPanel.Improvements1));
            Assert.DoesNotContain("gift", CardText(again, TutorialPanel.Improvements1));
            Assert.DoesNotContain("diamond", CardText(again, TutorialPanel.Improvements1));
            // The amount is still one reward, so the reopened card has paid nothing, and for that
            // reason its text must not promise a gift.
            Assert.Equal(TutorialManager.BasicReward, again.Manager.amountDiamonds);
        }
    }

    /// <summary>
    /// Joins title and body so that a word is found in either; the search in the tests is
    /// case-sensitive.
    /// </summary>
    private static string CardText(FirstMinutes s, TutorialPanel card) =>
        string.Join(" ", s.Tutorial.Panel(card)!.FindChild("Title")!.GetComponent<Krum.Engine.Label>()!.Text,
            s.Tutorial.Panel(card)!.FindChild("Text")!.GetComponent<Krum.Engine.Label>()!.Text);
}
