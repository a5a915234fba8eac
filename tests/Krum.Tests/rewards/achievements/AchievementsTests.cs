/*
 * Drives the achievements through a running headless game: a stat is set, a check is raised, and
 * the marker, the pending list, the service reports and the diamonds are read back. A check
 * announces one reached, unclaimed achievement and holds the next until that one is claimed, so
 * the tests mark goals they don't want as claimed beforehand. Signing in takes another path, which
 * reports each reached, unclaimed achievement at once and leaves the marker and the pending list
 * alone. Further tests cover the panel, the progress texts, a restart and a real game release.
 */
using Krum.Engine;
using Krum.Rewards;

namespace Krum.Tests.rewards.achievements;

public class AchievementsTests
{
    private static AchivementsManager Achievements(PlayingStudio s) => (AchivementsManager)s.Manager.achievementsCheck!;
    /// <summary>
    /// The label is looked up beneath its row, because the rows use the same label names.
    /// </summary>
    private static string RowText(PlayingStudio s, string row, string label) => s.World.FindAny(row)!.FindChild(label)!.GetComponent<Label>()!.Text;
    private static InMemoryGameServices Services(PlayingStudio s) => (InMemoryGameServices)s.Manager.gameServices;

    /// <summary>Sets the stat one achievement counts, without raising anything.</summary>
    private static void SetStat(GameManager m, AchievementRow row, double value)
    {
        // Released games are counted from the history list, so a count of 10 becomes the names
        // Game 0 to Game 9. The other two stats are plain numbers.
        switch (row.Stat)
        {
            case AchievementStat.GamesReleased:
                m.historyGameName = Enumerable.Range(0, (int)value).Select(i => "Game " + i).ToList();
                break;
            case AchievementStat.ThemesAtTopLevel:
                m.countThemesMaxLv = (int)value;
                break;
            default:
                m.amountCurrentMoney = value;
                break;
        }
    }

    /// <summary>
    /// The columns are the achievement, its stat, its threshold and its diamonds. They are written
    /// out here instead of read from the table, so a changed goal or reward in the game fails the
    /// test until it is changed here too.
    /// </summary>
    public static TheoryData<Achivement, AchievementStat, double, int> Rows => new()
    {
        { Achivement.Create1Game, AchievementStat.GamesReleased, 1, 10 },
        { Achivement.Create10Games, AchievementStat.GamesReleased, 10, 20 },
        { Achivement.Create25Games, AchievementStat.GamesReleased, 25, 50 },
        { Achivement.Create50Games, AchievementStat.GamesReleased, 50, 100 },
        { Achivement.Create100Game, AchievementStat.GamesReleased, 100, 200 },
        { Achivement.Create1000Game, AchievementStat.GamesReleased, 1000, 500 },
        { Achivement.ReachMax1Themes, AchievementStat.ThemesAtTopLevel, 1, 50 },
        { Achivement.ReachMax5Themes, AchievementStat.ThemesAtTopLevel, 5, 100 },
        { Achivement.ReachMax10Themes, AchievementStat.ThemesAtTopLevel, 10, 200 },
        { Achivement.ReachMax25Themes, AchievementStat.ThemesAtTopLevel, 25, 500 },
        { Achivement.Reach100Dollars, AchievementStat.Money, 100, 5 },
        { Achivement.Reach1000Dollars, AchievementStat.Money, 1000, 10 },
        { Achivement.Reach1MlDollars, AchievementStat.Money, 1e6, 25 },
        { Achivement.Reach1BlDollars, AchievementStat.Money, 1e9, 50 },
        { Achivement.Reach1TlDollars, AchievementStat.Money, 1e12, 100 },
        { Achivement.Reach1QlDollars, AchievementStat.Money, 1e15, 150 },
        { Achivement.Reach1QtDollars, AchievementStat.Money, 1e18, 200 },
        { Achivement.Reach1SxDollars, AchievementStat.Money, 1e21, 250 },
        { Achivement.Reach1SpDollars, AchievementStat.Money, 1e24, 300 },
        { Achivement.Reach1OlDollars, AchievementStat.Money, 1e27, 350 },
        { Achivement.Reach1NlDollars, AchievementStat.Money, 1e30, 400 },
        { Achivement.Reach1DlDollars, AchievementStat.Money, 1e33, 450 },
        { Achivement.Reach1UdDollars, AchievementStat.Money, 1e36, 500 },
    };

    /// <summary>
    /// Each achievement, alone unclaimed, is not announced just below its threshold and is announced at it:
    /// marker, pending entry and one report with its identifier. Claiming it pays its diamonds once.
    /// </summary>
    [Fact]
    public void Every_achievement_is_announced_at_its_threshold_and_pays_its_diamonds_once()
    {
        using var s = new PlayingStudio();
        var m = s.Manager;
        var achievements = Achievements(s);
        // The rows run in one studio, so diamonds and reports build up from one to the next. That
        // is why both are compared with a value read inside the loop.
        foreach (var (achivement, stat, threshold, diamonds) in Rows.Select(r => ((Achivement)r[0], (AchievementStat)r[1], (double)r[2], (int)r[3])))
        {
            var row = AchievementTable.Row(achivement);
            int k = (int)achivement;
            Assert.Equal(stat, row.Stat);
            // The tolerance scales with the threshold, since a double near 1e36 can't be held to a
            // fixed number of decimals. At 100 it is 1e-13, which amounts to an exact match.
            Assert.Equal(threshold, m.AMOUNT_ACHIV_REACH[k], threshold * 1e-15);
            // Everything else is marked claimed because a check announces only one achievement: a
            // balance of 1e6 also passes the 100 and 1000 goals, which would be announced first.
            Array.Fill(m.isAchivementClaim, true);
            m.isAchivementClaim[k] = false;
            SetStat(m, row, 0);
            int reportsBefore = Services(s).UnlockReports.Count;

            // Just below: a whole count one less, money a hair under (the largest double below the threshold).
            SetStat(m, row, stat == AchievementStat.Money ? Math.BitDecrement(m.AMOUNT_ACHIV_REACH[k]) : threshold - 1);
            // SetStat raises nothing, so the check has to be started here. The money event serves
            // for the game and theme counts as well.
            m.CallMoneyChange();
            Assert.False(achievements.IsMarkerShown, $"{achivement} announced below its threshold");

            SetStat(m, row, m.AMOUNT_ACHIV_REACH[k]);
            m.CallMoneyChange();
            Assert.True(achievements.IsMarkerShown, $"{achivement} not announced at its threshold");
            // The pending list holds the enum's number, and exactly one entry is allowed.
            Assert.Equal([k], m.indexAchivUnlock);
            // Skipping the earlier reports leaves those of this round, which must be this one key,
            // sent once.
            Assert.Equal([row.ServiceKey], Services(s).UnlockReports.Skip(reportsBefore));

            double before = m.amountDiamonds;
            achievements.Claim(achivement);
            // The second claim must do nothing. If it paid again, the balance below would be up by
            // twice the reward.
            achievements.Claim(achivement);
            Assert.Equal(before + diamonds, m.amountDiamonds);
            Assert.False(achievements.IsMarkerShown);
            Assert.Empty(m.indexAchivUnlock);
        }
    }

    [Fact]
    public void One_check_announces_one_achievement_and_the_next_waits_for_the_claim()
    {
        using var s = new PlayingStudio();
        var m = s.Manager;
        // 1500 is past both the 100 and the 1000 goal, so two achievements are due from the start.
        m.amountCurrentMoney = 1500;
        s.Refs.UpdateCurrentMoney(0, SelectCharacter.None, false, 0);
        Assert.Equal([(int)Achivement.Reach100Dollars], m.indexAchivUnlock);
        Assert.Equal(["achievement_100_dollars"], Services(s).UnlockReports);

        // With the first still pending, another check neither adds the second nor repeats the
        // first.
        s.Refs.UpdateCurrentMoney(1, SelectCharacter.None, false, 0);
        Assert.Equal([(int)Achivement.Reach100Dollars], m.indexAchivUnlock);

        Achievements(s).Claim(Achivement.Reach100Dollars);
        Assert.Equal(5, m.amountDiamonds);
        // The claim frees the place, and the next check then finds the 1000 goal. The first is not
        // reported a second time.
        s.Refs.UpdateCurrentMoney(1, SelectCharacter.None, false, 0);
        Assert.Equal([(int)Achivement.Reach1000Dollars], m.indexAchivUnlock);
        Assert.Equal(["achievement_100_dollars", "achievement_1000_dollars"], Services(s).UnlockReports);
    }

    [Fact]
    public void The_unlock_sound_plays_a_frame_after_the_announcement()
    {
        using var s = new PlayingStudio();
        var cue = s.Sounds.notifiyAchivUnluckSound;
        s.Manager.amountCurrentMoney = 100;
        s.Manager.CallMoneyChange();
        // The announcement is made inside the call above, but the sound starts only when a frame
        // runs. A test that looks for it must step the game first.
        Assert.False(cue.IsPlaying);
        s.Game.Frames(1);
        Assert.True(cue.IsPlaying);
    }

    [Fact]
    public void The_panel_shows_a_reached_row_complete_with_its_claim_button_and_the_claim_pays_once()
    {
        using var s = new PlayingStudio();
        var m = s.Manager;
        // Twelve games are past the goal of 10 and short of 25, which gives one complete row and
        // one still reading 12/25.
        m.historyGameName = Enumerable.Range(0, 12).Select(i => "Game " + i).ToList();
        // The first game is announced when it is released; the tenth is still unclaimed and unannounced.
        m.isAchivementClaim[(int)Achivement.Create1Game] = true;

        s.Game.Click(AchievementsBuilder.OpenerName);
        s.Game.Frames(3);

        string row = AchievementsBuilder.RowName(Achivement.Create10Games);
        Assert.Equal("Create 10 game", RowText(s, row, "DescText"));
        Assert.Equal("x 20", RowText(s, row, "AmountRewardText"));
        Assert.Equal(AchievementProgress.Completed, RowText(s, row, "SliderProgressText"));
        Assert.True(s.Game.IsShown(AchievementsBuilder.ClaimButtonName(Achivement.Create10Games)));
        // The test raises no check of its own, so the marker has to come from opening the panel
        // and letting the frames run.
        Assert.True(s.Game.IsShown(AchievementsBuilder.MarkerName));
        Assert.Equal("12/25", RowText(s, AchievementsBuilder.RowName(Achivement.Create25Games), "SliderProgressText"));
        // The button of an unreached row exists but is inactive, so it is found in the world and
        // its own active flag is read.
        Assert.False(s.World.FindAny(AchievementsBuilder.ClaimButtonName(Achivement.Create25Games))!.ActiveSelf);

        s.Game.Click(AchievementsBuilder.ClaimButtonName(Achivement.Create10Games));
        Assert.Equal(20, m.amountDiamonds);
        Assert.True(m.isAchivementClaim[(int)Achivement.Create10Games]);
        Assert.False(s.Game.IsShown(AchievementsBuilder.ClaimButtonName(Achivement.Create10Games)));
        Assert.False(s.Game.IsShown(AchievementsBuilder.MarkerName));

        // A claimed row stays complete with no button, whatever happens next.
        m.historyGameName.Clear();
        // With the history empty the count is 0 of 10, so the completed text has to come from the
        // claim and not from the stat.
        m.CallMoneyChange();
        s.Game.Frames(2);
        Assert.Equal(AchievementProgress.Completed, RowText(s, row, "SliderProgressText"));
        Assert.False(s.Game.IsShown(AchievementsBuilder.ClaimButtonName(Achivement.Create10Games)));
        Assert.Equal(20, m.amountDiamonds);
    }

    [Fact]
    public void A_claim_survives_a_restart_and_an_unclaimed_reached_one_is_announced_again()
    {
        using var folder = new TempDataFolder();
        // The first game is disposed before the second boots on the same folder, so what the
        // second knows has come through the save.
        using (var first = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path }))
        {
            PlayingStudio.LeaveIntro(first);
            var m = first.Manager;
            // 2000 passes the 100 and the 1000 goal. Only the first is claimed, which leaves one
            // of each kind to carry over the restart.
            m.amountCurrentMoney = 2000;
            m.CallMoneyChange();
            ((AchivementsManager)m.achievementsCheck!).Claim(Achivement.Reach100Dollars);
            m.LocalSave();
        }
        using var second = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path });
        var loaded = second.Manager;
        Assert.True(loaded.isAchivementClaim[(int)Achivement.Reach100Dollars]);
        Assert.Equal(5, loaded.amountDiamonds);
        // The check must pass over the claimed 100 goal, so this fails if the claim was lost and
        // finds the 1000 goal if it was kept.
        loaded.CallMoneyChange();
        Assert.Equal([(int)Achivement.Reach1000Dollars], loaded.indexAchivUnlock);
    }

    [Fact]
    public void A_sign_in_reports_every_reached_unclaimed_achievement_and_leaves_the_marker_alone()
    {
        using var s = new PlayingStudio();
        var m = s.Manager;
        m.amountCurrentMoney = 2e6;
        m.historyGameName = ["First"];
        m.isAchivementClaim[(int)Achivement.Reach100Dollars] = true;
        // One game and 2e6 in money reach four goals: the first game, 100, 1000 and 1e6. The 100
        // goal is already claimed, so three keys are reported in a single call, in table order.
        Achievements(s).CheckGoogleAchivements();
        Assert.Equal(["achievement_game_developer", "achievement_1000_dollars", "achievement_1ml_dollars"], Services(s).UnlockReports);
        Assert.False(Achievements(s).IsMarkerShown);
        Assert.Empty(m.indexAchivUnlock);
    }

    /// <summary>
    /// The cases fix the format: the stat isn't capped at the goal (12/5), small amounts lose their
    /// fraction (57.4 reads 57), and large ones are shortened with a suffix (2.5e6 reads 2.5Ml).
    /// </summary>
    [Theory]
    [InlineData(Achivement.Create10Games, 3, "3/10")]
    [InlineData(Achivement.ReachMax5Themes, 12, "12/5")]
    [InlineData(Achivement.Reach100Dollars, 57.4, "57/100")]
    [InlineData(Achivement.Reach1MlDollars, 350, "350/1Ml")]
    [InlineData(Achivement.Reach1BlDollars, 2.5e6, "2.5Ml/1Bl")]
    [InlineData(Achivement.Reach1TlDollars, 2.5e9, "2.5Bl/1Tl")]
    public void Progress_texts_read_as_the_rows_show_them(Achivement achivement, double stat, string expected)
    {
        var data = new GameData();
        var row = AchievementTable.Row(achivement);
        Assert.Equal(expected, AchievementProgress.Text(row, stat, data.AMOUNT_ACHIV_REACH[(int)achivement], data.LARGE_NUM_NAME, data.MAX_NUM_SIZE));
    }

    [Fact]
    public void Releasing_the_first_game_announces_it_and_its_claim_pays_ten_diamonds()
    {
        // Starting with 1000 already meets both the 100 and the 1000 money goal.
        using var studio = new Krum.Tests.creation.CreationStudio(money: 1000);
        var m = studio.Manager;
        // The money goals are behind us, so the release is what the check finds first.
        m.isAchivementClaim[(int)Achivement.Reach100Dollars] = true;
        m.isAchivementClaim[(int)Achivement.Reach1000Dollars] = true;
        studio.StartGame("button_create_text_game", "Dragon Tale", [2, 1, 0]);
        // The release is reached by playing the development through, so the test waits for the
        // history to gain its entry instead of counting seconds.
        Krum.Tests.creation.DevelopmentRunTests.RunUntil(studio.Game, () => m.historyGameName.Count == 1);

        Assert.Equal([(int)Achivement.Create1Game], m.indexAchivUnlock);
        Assert.True(studio.Game.IsShown(AchievementsBuilder.MarkerName));
        Assert.Contains("achievement_game_developer", ((InMemoryGameServices)m.gameServices).UnlockReports);

        m.ResetPanelsOpens(null);
        studio.Game.Click(AchievementsBuilder.OpenerName);
        studio.Game.Frames(2);
        // Read just before the click, so that the difference is the claim's 10 diamonds and
        // nothing the development may have paid.
        double diamonds = m.amountDiamonds;
        studio.Game.Click(AchievementsBuilder.ClaimButtonName(Achivement.Create1Game));
        Assert.Equal(diamonds + 10, m.amountDiamonds);
        Assert.False(studio.Game.IsShown(AchievementsBuilder.MarkerName));
    }

    [Fact]
    public void Signing_in_reports_the_reached_unclaimed_achievements_to_the_client_and_announces_nothing()
    {
        using var folder = new TempDataFolder();
        // This game is given a services client of its own, so the test can look at what arrived
        // there and not only at what the game sent.
        using var game = HeadlessGame.Boot(new HeadlessOptions
        {
            DataDirectory = folder.Path,
            ServicesClient = clock => new InMemoryGameServicesClient(clock),
        });
        PlayingStudio.LeaveIntro(game);
        var m = game.Manager;
        m.amountCurrentMoney = 2e6;
        m.isAchivementClaim[(int)Achivement.Reach100Dollars] = true;

        game.Find<Krum.Persistence.ButtonGoogle>().LoginNoCloundCheck();
        // The reports are read from the client only after the game has run for a second, which
        // gives the sign-in time to finish.
        game.Run(1);

        var client = (InMemoryGameServicesClient)game.ServicesClient;
        // Sorting makes the order of arrival irrelevant. The claimed 100 goal must be missing from
        // the list.
        Assert.Equal(["achievement_1000_dollars", "achievement_1ml_dollars"], client.UnlockedAchievements.Order());
        Assert.False(game.IsShown(AchievementsBuilder.MarkerName));
        Assert.Empty(m.indexAchivUnlock);
    }
}
