/*
 * Tests how a finished game is scored, how the score becomes a verdict and stars, and how the
 * review panel leads on to the sales. The first tests call single scoring steps on a hand-made
 * production: points, repetition penalty, streak bonus and verdict limits. The later ones start a
 * real text game and run the headless game until the vote, then follow the panel as it counts up,
 * is skipped, closes itself or is closed early. Both kinds read the result from the manager, whose
 * judgeVoteNum and numIndexVote hold the final vote and its verdict.
 */
namespace Krum.Tests.creation;

public class VoteTests
{
    /// <summary>A text game without staff in the given genre, with the given points per stage.</summary>
    private static void Produced(CreationStudio studio, string genre, params int[] points)
    {
        var m = studio.Manager;
        // The genre must be set first because the priorities, and from them the stage targets,
        // depend on it. The points are copied in last, after the reset of the production's stats.
        m.indexGenre = Array.IndexOf(m.GAME_GENRE, genre);
        studio.Creations.CheckPriorityGenre();
        studio.Creations.SelectAmountDeliveryAndPoints(0);
        studio.Creations.ResetAllStatsCreateGame();
        points.CopyTo(m.currentCreateGameSkillPoints, 0);
    }

    /// <summary>
    /// For RPG the targets are 30, 20 and 10 and the shortfall caps 5, 10 and 15. The expected
    /// scores agree with reached points × 50 / 60 plus capped shortfall / 3, each rounded down.
    /// With no points the shortfalls count 5 + 10 + 10 = 25, which gives 8; points beyond a target
    /// add nothing, so 100 everywhere still gives 50.
    /// </summary>
    [Theory]
    [InlineData("RPG", new[] { 35, 12, 10 }, 45)]
    [InlineData("RPG", new[] { 30, 20, 10 }, 50)]
    [InlineData("RPG", new[] { 0, 0, 0 }, 8)]
    [InlineData("Action", new[] { 0, 0, 0 }, 10)]
    [InlineData("Casual", new[] { 100, 100, 100 }, 50)]
    [InlineData("Action", new[] { 20, 20, 19 }, 49)]
    public void Points_score_counts_what_reaches_each_target_and_the_capped_shortfall(string genre, int[] points, float score)
    {
        using var studio = new CreationStudio();
        Produced(studio, genre, points);
        Assert.Equal(score, studio.Creations.SkillPointsScore());
    }

    [Fact]
    public void The_worked_example_splits_into_bases_52_and_extras_8()
    {
        using var studio = new CreationStudio();
        Produced(studio, "RPG", 35, 12, 10);
        // The points 35, 12 and 10 reach 30 + 12 + 10 = 52 of these 60.
        Assert.Equal([30, 20, 10], studio.Manager.totalsSkillPoints);
        // The cap is smaller where the target is larger. Only stage 1 falls short here, by 8,
        // which is under its cap of 10 and counts in full.
        Assert.Equal([5, 10, 15], studio.Creations.CalculateMaxExtraPoints());
        // 52 × 50 / 60 gives 43 and 8 / 3 gives 2, both rounded down.
        Assert.Equal(43 + 2, studio.Creations.SkillPointsScore());
    }

    /// <summary>
    /// The newest release is at the end of each list. Theme and genre are judged separately and
    /// added up: War + RPG against the older of two games costs 10 + 10, and Life + FPS against the
    /// newer costs 20 + 20. In the last case War lies three games back and costs nothing, so only
    /// FPS counts.
    /// </summary>
    public static TheoryData<string[], string[], string, string, int> RepetitionCases => new()
    {
        // released themes, released genres, current theme, current genre → penalty
        { [], [], "War", "RPG", 0 },
        { ["War"], ["RPG"], "War", "RPG", -40 },
        { ["War", "Life"], ["RPG", "FPS"], "War", "Casual", -10 },
        { ["War", "Life"], ["RPG", "FPS"], "War", "RPG", -20 },
        { ["War", "Life"], ["RPG", "FPS"], "Life", "FPS", -40 },
        { ["War", "Life", "Farm"], ["RPG", "FPS", "RPG"], "War", "FPS", -10 },
    };

    [Theory]
    [MemberData(nameof(RepetitionCases))]
    public void Repeating_the_last_games_theme_or_genre_costs_20_and_the_one_before_10(string[] themes, string[] genres, string theme, string genre, int penalty)
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        m.historyThemes.AddRange(themes);
        m.historyGenre.AddRange(genres);
        // The current theme is read through its slot, so the name goes into slot 0 and indexTheme
        // points there.
        m.themesUnlocked[0] = theme;
        m.indexTheme = 0;
        m.indexGenre = Array.IndexOf(m.GAME_GENRE, genre);
        Assert.Equal(penalty, studio.Creations.RepetitionPenalty());
    }

    [Fact]
    public void The_streak_bonus_climbs_to_ten_and_a_weak_game_lowers_it()
    {
        using var studio = new CreationStudio();
        var added = new List<float>();
        // Each call returns the score with the bonus earned so far and only then raises it by 2,
        // so the first good game gets 0 and the sixth reaches the limit of 10.
        for (int i = 0; i < 7; i++) added.Add(studio.Creations.ApplyStreakBonus(70) - 70);
        Assert.Equal([0, 2, 4, 6, 8, 10, 10], added);
        // A score of 59 is too weak for the streak: it comes back without a bonus and takes the
        // stored one from 10 down to 8.
        Assert.Equal(59, studio.Creations.ApplyStreakBonus(59));
        Assert.Equal(8, studio.Manager.createBonusJudge);
        // From 0 a weak game must not push the bonus below zero.
        studio.Manager.createBonusJudge = 0;
        studio.Creations.ApplyStreakBonus(20);
        Assert.Equal(0, studio.Manager.createBonusJudge);
    }

    [Fact]
    public void An_exceptional_verdict_resets_the_streak_after_it_was_added()
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        // The history is empty in a new studio, so no repetition penalty lowers this score.
        m.themesUnlocked[0] = "Fantasy";
        m.indexTheme = 0;
        m.themeLevel[0] = 5;
        m.buttonCreateGameName = "button_create_text_game";
        Produced(studio, "RPG", 30, 20, 10);
        // Starting from the full streak shows the order: the 10 still count towards this vote, and
        // the top verdict then sets them to 0.
        m.createBonusJudge = 10;
        // 50 for the points, at least 10 + 15 for the perfect ratings, 10 for the level and 10 of streak: 95 or more.
        studio.Creations.VoteGameCreate();
        Assert.Equal(5, m.numIndexVote);
        Assert.Equal(10f, m.judgeVoteNum);
        Assert.Equal(0, m.createBonusJudge);
    }

    /// <summary>
    /// Each pair of neighbouring cases marks a limit. The lowest band includes 2.5, while the later
    /// ones begin exactly at 4.0, 6.0, 7.5 and 9.0.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0)]
    [InlineData(2.5f, 0)]
    [InlineData(2.6f, 1)]
    [InlineData(3.9f, 1)]
    [InlineData(4.0f, 2)]
    [InlineData(5.9f, 2)]
    [InlineData(6.0f, 3)]
    [InlineData(7.5f, 4)]
    [InlineData(8.9f, 4)]
    [InlineData(9.0f, 5)]
    [InlineData(10f, 5)]
    public void Final_votes_fall_into_their_verdict_bands(float vote, int verdict)
    {
        Assert.Equal(verdict, CreationsManager.VerdictOf(vote));
    }

    /// <summary>
    /// Raw scores run on a scale ten times that of the vote, so 25 becomes 2.5 and 40 becomes 4.0,
    /// both lying on a limit.
    /// </summary>
    [Theory]
    [InlineData(25f, 0)]
    [InlineData(40f, 2)]
    public void A_raw_score_becomes_a_vote_of_a_tenth(float raw, int verdict)
    {
        Assert.Equal(verdict, CreationsManager.VerdictOf(raw / 10f));
    }

    /// <summary>
    /// Star limits exclude their own value, unlike the upper verdict limits: a vote of 7.5 already
    /// has verdict 4 but shows 3 stars, and the fourth comes just above it.
    /// </summary>
    [Theory]
    [InlineData(10f, 5)]
    [InlineData(9.1f, 5)]
    [InlineData(9.0f, 4)]
    [InlineData(7.6f, 4)]
    [InlineData(7.5f, 3)]
    [InlineData(6.1f, 3)]
    [InlineData(4.1f, 2)]
    [InlineData(4.0f, 1)]
    [InlineData(2.1f, 1)]
    public void Stars_follow_their_own_limits(float vote, int shown)
    {
        // LessStars returns how many stars to hide, so the visible number is the rest of the
        // StarImages.
        Assert.Equal(shown, CreationBuilder.StarImages - PanelVotes.LessStars(vote));
    }

    [Fact]
    public void The_vote_records_the_release_marks_the_pair_and_grants_creativity()
    {
        using var studio = new CreationStudio(money: 1000);
        var m = studio.Manager;
        studio.StartGame("button_create_text_game", "Dragon Tale", [2, 1, 0], theme: 1, genre: 2);
        // The release is written at the vote, so the first history entry signals that it has
        // happened.
        DevelopmentRunTests.RunUntil(studio.Game, () => m.historyGameName.Count == 1);

        // The verdict is not fixed in advance, so the expectations below are looked up with it
        // where they depend on it.
        int v = m.numIndexVote;
        Assert.InRange(m.judgeVoteNum, 1f, 10f);
        Assert.Equal(m.judgeVoteNum, m.historyGameVote[0]);
        Assert.Equal(0, m.historyIndexTypeGame[0]);
        Assert.Equal("Text Game: " + m.themesUnlocked[1] + " + RPG", m.historyDescription[0]);
        Assert.Equal(m.GAME_TEXT_VOTE[v], m.historyTextVote[0]);
        Assert.Equal(m.themesUnlocked[1], m.historyThemes[0]);
        Assert.Equal("RPG", m.historyGenre[0]);
        Assert.Equal(5.0 * CreationsManager.INITIAL_COPY_SELL_MULTIPLY[v], m.historyDayMoney[0]);
        // Money and copies are still zero because the sales begin only when the review ends.
        Assert.Equal([0.0], m.historyTotalMoney);
        Assert.Equal([0.0], m.historyAmountCopySell);
        Assert.Equal([false], m.historyGameCraked);
        Assert.Equal([v], m.historyIndexVote);
        Assert.Equal([1.25], m.historyDayPassFactor);
        Assert.InRange(m.historyTimerCrackGame[0], m.Settings.MinTimerCrackGame, m.Settings.MaxTimerCrackGame);
        // The first index is the game type, 0 for a text game, and the second the genre, 2 for
        // RPG.
        Assert.True(m.isTypeGenreDone[0, 2]);
        Assert.Equal(m.AMOUNT_CREATIVITY_ADD[v], m.amountCreativity);
        Assert.Equal(250, m.themeCurrentExp[1]);
        Assert.True(studio.Game.IsShown(CreationBuilder.VotePanelName));
    }

    [Fact]
    public void The_review_counts_four_magazines_up_then_shows_stars_experience_and_starts_the_sales()
    {
        using var studio = new CreationStudio(money: 1000);
        var m = studio.Manager;
        var game = studio.Game;
        studio.StartGame("button_create_text_game", "Dragon Tale", [2, 1, 0]);
        DevelopmentRunTests.RunUntil(game, () => game.IsShown(CreationBuilder.VotePanelName));
        var votes = game.Find<PanelVotes>();

        // The four magazine scores differ, but their sum must be four times the final vote so that
        // their average is the vote shown.
        Assert.InRange(votes.votesMax.Sum(), m.judgeVoteNum * 4 - 0.01f, m.judgeVoteNum * 4 + 0.01f);
        // Neither the background nor the continue button may close the panel until the review is
        // complete.
        Assert.False(votes.backgroundButton.Interactable);
        Assert.False(votes.continueButton!.Interactable);
        game.Frames(5);
        Assert.True(game.IsShown("Magazine0"));
        Assert.False(game.IsShown("Magazine1"));
        Assert.False(game.IsShown("VerdictText"));

        // indexVotes reaches 4 when the last magazine has been counted; the verdict, stars,
        // experience and sales must all be there by then.
        DevelopmentRunTests.RunUntil(game, () => votes.indexVotes == 4, 30);
        var reviews = votes.reviewTexts.Select(r => r.Text).ToList();
        // The four comments must differ from one another and come from the list for this verdict.
        Assert.Equal(4, reviews.Distinct().Count());
        Assert.All(reviews, r => Assert.Contains(r, VoteTexts.Comments[m.numIndexVote]));
        for (int i = 0; i < 4; i++) Assert.Equal(VoteTexts.OneDecimal(votes.votesMax[i]), votes.scoreTexts[i].Text);
        Assert.Equal(VoteTexts.OneDecimal(m.judgeVoteNum), game.TextOf("AverageText"));
        Assert.Equal(m.GAME_TEXT_VOTE[m.numIndexVote], game.TextOf("VerdictText"));
        Assert.Equal(VoteTexts.VerdictColors[m.numIndexVote], votes.verdictText.Color);
        // Votes of 2 or less show no star. Above that the hidden ones are subtracted, so a vote of
        // 8.0 shows 4.
        int stars = m.judgeVoteNum > 2 ? CreationBuilder.StarImages - PanelVotes.LessStars(m.judgeVoteNum) : 0;
        Assert.Equal(stars, votes.stars.Count(s => s.ActiveSelf));
        Assert.True(game.IsShown("CharacterExpLayer_Player"));
        Assert.True(game.IsShown("GameEarning_0"));
        Assert.True(votes.backgroundButton.Interactable);
        Assert.True(votes.continueButton.Interactable);

        game.Click(CreationBuilder.VoteBackgroundName);
        game.Frames(2);
        Assert.False(game.IsShown(CreationBuilder.VotePanelName));
        // Passes when the experience layer is gone from the world or is found but already
        // destroyed.
        Assert.False(game.World.FindAny("CharacterExpLayer_Player") is { IsDestroyed: false });
    }

    [Fact]
    public void Skip_shows_the_whole_review_at_once()
    {
        using var studio = new CreationStudio(money: 1000);
        var game = studio.Game;
        studio.StartGame("button_create_text_game", "Dragon Tale", [2, 1, 0]);
        DevelopmentRunTests.RunUntil(game, () => game.IsShown(CreationBuilder.VotePanelName));
        game.Click(CreationBuilder.SkipVotesButtonName);
        var votes = game.Find<PanelVotes>();
        // Skipping leaves indexVotes at 3, the index of the last magazine, whereas a full count
        // ends at 4. Do not take 4 as the only sign of a complete review.
        Assert.Equal(3, votes.indexVotes);
        Assert.All(votes.magazines, mag => Assert.True(mag.ActiveSelf));
        Assert.Equal(4, votes.reviewTexts.Select(r => r.Text).Distinct().Count());
        Assert.True(game.IsShown("VerdictText"));
        Assert.True(game.IsShown("GameEarning_0"));
    }

    [Fact]
    public void With_a_tutorial_step_open_the_review_is_complete_at_once_and_closes_itself()
    {
        using var studio = new CreationStudio(money: 1000);
        var m = studio.Manager;
        studio.StartGame("button_create_text_game", "Dragon Tale", [2, 1, 0]);
        // The tutorial flag is set only while the judges' vote is awaited, so the production
        // itself runs as usual and just the review sees an open step.
        DevelopmentRunTests.RunUntil(studio.Game, () => m.waitJudgesVote);
        m.isTutorialOpen = true;
        DevelopmentRunTests.RunUntil(studio.Game, () => m.historyGameName.Count == 1);
        studio.Game.Frames(1);
        Assert.False(studio.Game.IsShown(CreationBuilder.VotePanelName));
        // Although the panel has closed itself, the game must have begun to earn.
        Assert.Single(m.creationsManager!.GamesEarning);
    }

    [Fact]
    public void A_review_closed_with_the_back_key_before_its_stars_still_starts_the_sales_and_the_hype_result()
    {
        using var studio = new CreationStudio(money: 100_000);
        studio.OwnImprovement(Improve.Marketing, 1, 2);
        var m = studio.Manager;
        var game = studio.Game;
        m.amountFans = 5000;
        studio.StartGame("button_create_text_game", "Dragon Tale", [2, 1, 0]);
        game.Run(5);
        // The hype is set during the production so that there is a result to settle when the
        // review ends.
        m.hype = 80;
        DevelopmentRunTests.RunUntil(game, () => m.historyGameName.Count == 1);
        Assert.True(game.IsShown(CreationBuilder.VotePanelName));
        // Makes sure the key is pressed while the magazines are still counting; otherwise the test
        // would only cover a finished review.
        Assert.True(game.Find<PanelVotes>().indexVotes < 4);

        game.Key("Escape");
        game.Frames(2);

        Assert.False(game.IsShown(CreationBuilder.VotePanelName));
        Assert.True(game.IsShown("GameEarning_0"));
        Assert.Single(m.creationsManager!.GamesEarning);
        // Closing early must still do what the end of the review does: the hype is used up and the
        // number of fans changes, in either direction.
        Assert.Equal(0, m.hype);
        Assert.NotEqual(5000, m.amountFans);
    }

    [Fact]
    public void Magazine_scores_average_the_final_vote()
    {
        using var studio = new CreationStudio(seed: 3);
        var m = studio.Manager;
        var votes = studio.Game.World.FindAny(CreationBuilder.VotePanelName)!;
        m.judgeVoteNum = 8.0f;
        studio.Creations.OpenOrClosePanel(votes);
        var panel = votes.GetComponent<PanelVotes>()!;
        // The votes include both ends of the scale. At 10 the sum must be 40 with no score above
        // 10, so there is practically no room to vary.
        foreach (float v in new[] { 8.0f, 1.0f, 2.5f, 9.9f, 10f, 5.5f })
        {
            m.judgeVoteNum = v;
            // The split is random, so each vote is drawn 50 times to catch a rare score outside
            // the range.
            for (int i = 0; i < 50; i++)
            {
                panel.ChangeMaxVoteMagazine();
                Assert.InRange(panel.votesMax.Sum(), v * 4 - 0.001f, v * 4 + 0.001f);
                Assert.All(panel.votesMax, score => Assert.InRange(score, 0f, 10f));
            }
        }
    }
}
