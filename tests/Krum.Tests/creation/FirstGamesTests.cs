/*
 * Plays a studio's first games and checks that money is taken, games are started and review
 * rewards are given exactly when they should be. ReleaseExceptionalGame puts a review on screen
 * without a development run, for the tests that cut it short or watch it to the end. SetUpTextGame
 * fills in the setup panel by presses and leaves the start to the caller, who can change the money
 * or the running game in between. Some tests then call StartCreateGame directly, to reach its own
 * checks past the state of the button.
 */
using Krum.Hosting;

namespace Krum.Tests.creation;

/// <summary>
/// The first games as a player makes them: one at a time, paid for with money the studio has, with a
/// title of their own, and a review that gives its whole result however it is left.
/// </summary>
public class FirstGamesTests
{
    /// <summary>An exceptional text game by the player and one staff member, released with hype, its review on screen.</summary>
    private static void ReleaseExceptionalGame(CreationStudio studio)
    {
        var m = studio.Manager;
        // As the intro leaves a new studio: the starting skills are granted, so a load adds nothing.
        m.isPlayerInitialSkillDone = true;
        m.currentStaff = 1;
        m.amountFans = 5000;
        m.hype = 80;
        m.gameName = "Star Fall";
        m.buttonCreateIndex = 0;
        m.judgeVoteNum = 9.5f;
        // The game's name, type, hype and mark must be in place before this call, which opens the
        // review from them.
        studio.Creations.ThisIsTheVote(5);
        studio.Game.Frames(2);
        Assert.True(studio.Game.IsShown(CreationBuilder.VotePanelName));
        // Fewer than four votes shown means the review is still counting, which the tests that cut
        // it short rely on.
        Assert.True(studio.Game.Find<PanelVotes>().indexVotes < 4);
    }

    public static TheoryData<string> WaysToCutAReviewShort => new() { "back key", "leaving the app", "a tutorial closing the panels", "quit" };

    [Theory]
    [MemberData(nameof(WaysToCutAReviewShort))]
    public void A_review_cut_short_before_its_stars_gives_everything_its_verdict_gives(string how)
    {
        // The test keeps the folder, so the save outlives the first studio and a second one can
        // boot over it.
        using var folder = new TempDataFolder();
        var studio = new CreationStudio(dataFolder: folder);
        var m = studio.Manager;
        ReleaseExceptionalGame(studio);

        switch (how)
        {
            case "back key": studio.Game.Key("Escape"); break;
            case "leaving the app": studio.Game.Pause(TimeSpan.FromSeconds(30)); break;
            case "a tutorial closing the panels": m.ResetPanelsOpens(null); break;
            case "quit": studio.Game.Quit(); break;
        }

        // The manager to check: the same one when the game goes on, a freshly loaded one after
        // quitting.
        GameManager after;
        CreationStudio? reloaded = null;
        if (how == "quit")
        {
            // Creation isn't opened again, so the constructor leaves the loaded improvements and
            // themes as they are. Money is overwritten with zero and isn't checked.
            reloaded = new CreationStudio(dataFolder: folder, openCreation: false, money: 0);
            after = reloaded.Manager;
            Assert.Equal(["Star Fall"], after.historyGameName);
        }
        else
        {
            studio.Game.Frames(2);
            Assert.False(studio.Game.IsShown(CreationBuilder.VotePanelName));
            // The score lives in the memory of this game's services, so it is checked only where
            // the same game goes on.
            Assert.Equal(1, ((InMemoryGameServices)m.gameServices).BestScore(GameLeaderboard.FiveStarGames));
            after = m;
        }

        // A text game gives 200 experience: level 2 with 100 of 200 for the player (and 2 skill points), the same level for the staff member.
        Assert.Equal(2, after.playerLv);
        Assert.Equal(100, after.playerExp);
        Assert.Equal(2, after.amountSkillsPoints);
        Assert.Equal(2, after.staffLv[0]);
        Assert.Equal(1, after.amountFiveStars);
        Assert.Equal(0, after.hype);
        // Only a change is asked for: the amount that hype brings by verdict is covered in
        // HypeTests.
        Assert.NotEqual(5000, after.amountFans);
        reloaded?.Dispose();
        if (how != "quit") studio.Dispose();
    }

    [Fact]
    public void A_review_watched_to_its_end_gives_its_experience_once()
    {
        using var studio = new CreationStudio();
        ReleaseExceptionalGame(studio);
        // The first press ends the counting and the later one on the background closes the panel;
        // each is a point where the reward could be given a second time.
        studio.Game.Press(CreationBuilder.SkipVotesButtonName);
        studio.Game.Run(1);
        studio.Game.Press(CreationBuilder.VoteBackgroundName);
        studio.Game.Frames(2);
        // Given twice, 400 experience would pay for levels 1 and 2 and end at level 3, so level 2
        // shows a single gain.
        Assert.Equal(2, studio.Manager.playerLv);
        Assert.Equal(100, studio.Manager.playerExp);
        Assert.Equal(1, studio.Manager.amountFiveStars);
    }

    /// <summary>Opens the type panel, picks the text game, names it and places its points, all by presses.</summary>
    private static void SetUpTextGame(CreationStudio studio, string name)
    {
        var game = studio.Game;
        // The panel may still be open from an earlier step, so the button is pressed only when it
        // isn't shown.
        if (!game.IsShown("Panel_CreateGames")) game.Press(CreationBuilder.CreateGamesButtonName);
        game.Press("button_create_text_game");
        game.Type("InputNameGame", name);
        game.Press("button_priority_0_2");
        game.Press("button_priority_1_1");
    }

    [Fact]
    public void Start_is_refused_while_a_game_is_in_development_and_a_creation_replay_keeps_the_running_game()
    {
        using var studio = new CreationStudio(money: 1000);
        var m = studio.Manager;
        var game = studio.Game;
        SetUpTextGame(studio, "First One");
        game.Press(CreationBuilder.StartButtonName);
        Assert.True(m.isYourTeamCreating);
        // Taken after the price was paid, as the base for the check that the refused start costs
        // nothing.
        double paid = m.amountCurrentMoney;
        game.Run(3);

        game.Press("button_settings");
        game.Press("button_tutorials");
        game.Press("button_replay_creation");
        // Walks the replayed tutorial card by card: the active panel's index, read as a
        // TutorialPanel value, gives the name of the button to press. The guard ends the walk
        // after 20 cards if the setup panel never appears, and the assertion below then fails.
        for (int guard = 0; guard < 20 && !game.IsShown(CreationBuilder.SetupPanelName); guard++)
        {
            var card = studio.Manager.tutorialManager!.tutorialPanel.First(p => p.ActiveSelf);
            game.Press("button_tutorial_" + (TutorialPanel)Array.IndexOf(studio.Manager.tutorialManager.tutorialPanel, card));
        }
        Assert.True(game.IsShown(CreationBuilder.SetupPanelName));
        Assert.Equal("First One", m.gameName);

        game.Type("InputNameGame", "Second One");
        game.Press("button_priority_0_2");
        game.Press("button_priority_1_1");
        Assert.False(game.World.Find(CreationBuilder.StartButtonName)!.GetComponent<Krum.Engine.Button>()!.Interactable);
        // Calls the method behind the disabled button, so the refusal is shown to be its own and
        // not only the button's.
        game.Find<PanelGameCreations>().StartCreateGame();

        Assert.Equal("First One", m.gameName);
        // The studio keeps earning meanwhile, so the money may have grown but must not have
        // dropped below the amount left after the first payment.
        Assert.True(m.amountCurrentMoney >= paid);
        m.tutorialManager!.ButtonSkiping();
        DevelopmentRunTests.RunUntil(game, () => m.historyGameName.Count == 1);
        game.Run(2);
        Assert.Equal(["First One"], m.historyGameName);
        Assert.False(m.isYourTeamCreating);
    }

    [Fact]
    public void Start_checks_the_money_when_it_pays()
    {
        using var studio = new CreationStudio(money: 1000);
        var m = studio.Manager;
        SetUpTextGame(studio, "Dragon Tale");
        double price = m.createGamePrice[0];
        // With a price of zero, half of it would still be enough and the refusal below would prove
        // nothing.
        Assert.True(price > 0);
        // The money drops after the setup is complete, so only a check made at payment can notice
        // it.
        m.amountCurrentMoney = price / 2;

        studio.Game.Find<PanelGameCreations>().StartCreateGame();

        Assert.False(m.isYourTeamCreating);
        // No frame runs between the call and this line, so no income can blur the exact
        // comparison.
        Assert.Equal(price / 2, m.amountCurrentMoney);
        Assert.True(studio.Game.IsShown("TopAlert"));
        Assert.Equal("Not enough money", m.topAlert!.titleText.Text);
    }

    [Fact]
    public void A_campaign_checks_the_money_when_it_pays()
    {
        using var studio = new CreationStudio(money: 100_000);
        // The advertising button is shown only to a studio that owns Marketing.
        studio.OwnImprovement(Improve.Marketing, 1, 2);
        var m = studio.Manager;
        var game = studio.Game;
        SetUpTextGame(studio, "Dragon Tale");
        game.Press(CreationBuilder.StartButtonName);
        game.Run(1);
        m.tutorialManager!.ButtonSkiping();
        game.Press(CreationBuilder.AdvertisingButtonName);
        Assert.True(game.IsShown("Panel_Advertising") || game.World.Find("button_social") != null);

        // Emptied while the campaigns are already on offer, so the press must check the money
        // again.
        m.amountCurrentMoney = 0;
        game.Press("button_social");

        Assert.Equal(0, m.amountCurrentMoney);
        Assert.Equal(0, m.hype);
    }

    [Fact]
    public void The_progress_title_is_rebuilt_for_a_new_game_named_like_the_last()
    {
        using var studio = new CreationStudio(money: 100_000);
        var m = studio.Manager;
        var game = studio.Game;
        // The same layer object serves both games, so a title kept from the first one would show
        // up in the second.
        var layer = game.Find<GameProgressLayer>();
        m.indexTheme = 0;
        m.indexGenre = 0;
        SetUpTextGame(studio, "Dragon Tale");
        game.Press(CreationBuilder.StartButtonName);
        game.Frames(2);
        Assert.Equal("Text Game: " + m.themesUnlocked[0] + " + Action", layer.titleText.Text);
        DevelopmentRunTests.RunUntil(game, () => m.historyGameName.Count == 1);
        game.Press(CreationBuilder.SkipVotesButtonName);
        game.Press(CreationBuilder.VoteBackgroundName);

        SetUpTextGame(studio, "Dragon Tale");
        // One step right each moves from theme 0 and Action to theme 1 and Adventure. The name
        // stays the same, so a title refreshed only when the name changes would keep the old pair.
        game.Press("button_theme_right");
        game.Press("button_genre_right");
        game.Press(CreationBuilder.StartButtonName);
        game.Frames(2);

        Assert.True(m.isYourTeamCreating);
        Assert.Equal("Text Game: " + m.themesUnlocked[1] + " + Adventure", layer.titleText.Text);
    }

    /// <summary>
    /// 7.25 is an exact half, which rounding to even would show as 7.2. 7.45f and 9.95f are stored
    /// slightly below their written values, so rounding the widened number directly would give 7.4
    /// and 9.9; the mark has to be rounded as it is written.
    /// </summary>
    [Theory]
    [InlineData(7.25f, "7.3")]
    [InlineData(7.45f, "7.5")]
    [InlineData(7.15f, "7.2")]
    [InlineData(9.95f, "10.0")]
    [InlineData(7.24f, "7.2")]
    public void Magazine_marks_round_half_away_from_zero(float mark, string shown)
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        m.judgeVoteNum = 8;
        studio.Creations.ThisIsTheVote(4);
        studio.Game.Frames(1);
        var votes = studio.Game.Find<PanelVotes>();
        // Replaces the mark after the panel has drawn its own and before the skip prints it.
        votes.votesMax[0] = mark;

        studio.Game.Press(CreationBuilder.SkipVotesButtonName);

        Assert.Equal(shown, votes.scoreTexts[0].Text);
    }
}
