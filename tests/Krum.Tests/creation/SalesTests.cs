/*
 * Checks how released games earn money, win or lose fans, get cracked and leave the market. Most
 * tests skip development: Release writes a finished game straight into the manager's history
 * lists, and InstantiateGameEarn makes the row that sells it as the game runs. The row and the
 * manager share the history index, so results are read back from the lists at that index. Very
 * large day money keeps a game on sale where the end of its sales would disturb the test.
 */
namespace Krum.Tests.creation;

public class SalesTests
{
    /// <summary>Appends one released game to the history, as the release record does.</summary>
    private static int Release(GameManager m, string name, int verdict, int type, double dayMoney, float crackTimer = 0)
    {
        // The history is a set of parallel lists in which one index means one game. Every list
        // here must grow by one entry, or the returned index would point at different games in
        // different lists.
        m.historyGameName.Add(name);
        m.historyGameVote.Add(5f);
        m.historyIndexTypeGame.Add(type);
        m.historyDescription.Add("Text Game: War + RPG");
        m.historyTotalMoney.Add(0);
        m.historyTextVote.Add(m.GAME_TEXT_VOTE[verdict]);
        m.historyAmountCopySell.Add(0);
        m.historyGameCraked.Add(false);
        m.historyThemes.Add("War");
        m.historyGenre.Add("RPG");
        m.historyDayMoney.Add(dayMoney);
        m.historyFansGenerate.Add(0);
        m.historyIndexVote.Add(verdict);
        m.historyDaysTimer.Add(0);
        m.historyDayPassFactor.Add(1.25);
        m.historyTimerCrackGame.Add(crackTimer);
        return m.historyGameName.Count - 1;
    }

    /// <summary>
    /// InitialCopySelled gives money despite its name, worked out from the manager's current
    /// verdict, type and fans. With verdict 0 and type 0, for example, 100 fans raise the result
    /// from 500 to 625.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 500)]
    [InlineData(3, 1, 0, 10000)]
    [InlineData(5, 3, 0, 2500000)]
    [InlineData(0, 0, 100, 625)]
    [InlineData(3, 0, 100, 2000)]
    public void First_days_money_follows_verdict_type_and_fans(int verdict, int type, double fans, double money)
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        m.numIndexVote = verdict;
        m.buttonCreateIndex = type;
        m.amountFans = fans;
        Assert.Equal(money, studio.Creations.InitialCopySelled(), 6);
    }

    /// <summary>
    /// Day money is divided by 1.25 after each day. Day 21 still pays 500 / 1.25^20, about 5.76;
    /// the next value, about 4.61, is under 5 and ends the sale.
    /// </summary>
    [Fact]
    public void A_bad_text_game_without_fans_sells_for_21_game_days_then_goes_out_of_order()
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        int days = 0;
        m.onCallUpdateHistory += () => days++;
        // Only the sales pay in this studio.
        m.improveLevel[(int)Improve.TextGame] = 0;
        int i = Release(m, "Flop", verdict: 0, type: 0, dayMoney: 500);
        var row = studio.Creations.InstantiateGameEarn(i)!;
        DevelopmentRunTests.RunUntil(studio.Game, () => row.Object.IsDestroyed, 120);

        Assert.Equal(21, days);
        Assert.True(m.historyDayMoney[i] < 5);
        // The factor is still at its starting value because the game left the market before its
        // thirtieth day.
        Assert.Equal(1.25, m.historyDayPassFactor[i]);
        double expectedMoney = Enumerable.Range(0, 21).Sum(d => 500 / Math.Pow(1.25, d));
        Assert.Equal(expectedMoney, m.historyTotalMoney[i], 6);
        // Copies are the day money divided by 5 and cut to a whole number each day before summing,
        // so 500 gives 100 copies and the last day's 5.76 gives 1.
        Assert.Equal(Enumerable.Range(0, 21).Sum(d => Math.Truncate(500 / Math.Pow(1.25, d) / 5)), m.historyAmountCopySell[i]);
        Assert.Equal("Out of order", m.topAlert!.titleText.Text);
        Assert.Equal(m.historyAmountCopySell[i], m.newRecordCopySelled);
        Assert.Equal((long)m.historyAmountCopySell[i], ((InMemoryGameServices)m.gameServices).BestScore(GameLeaderboard.MostCopiesSold));
        Assert.Empty(studio.Creations.GamesEarning);
        studio.Game.Run(1.1);
        // The studio starts with 100,000, so whatever is above that comes from the sales.
        Assert.Equal(expectedMoney, m.amountCurrentMoney - 100_000, 3);
    }

    [Fact]
    public void The_pass_factor_rises_every_thirty_days_up_to_two()
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        // Over 130 days the money is divided by at most 2^130, about 1.4e39, so 1e200 keeps the
        // game on sale until the last factor is read.
        int i = Release(m, "Hit", verdict: 5, type: 3, dayMoney: 1e200);
        var row = studio.Creations.InstantiateGameEarn(i)!;
        var factors = new List<double>();
        m.onCallUpdateHistory += () => factors.Add(m.historyDayPassFactor[i]);
        DevelopmentRunTests.RunUntil(studio.Game, () => factors.Count == 130, 400);
        // The list counts from zero: entry 28 is day 29, and entry 29 is day 30, where the first
        // rise of 0.25 shows. Entry 129 lies past day 120 and proves that the factor stops at 2.
        Assert.Equal(1.25, factors[28]);
        Assert.Equal(1.5, factors[29]);
        Assert.Equal(1.75, factors[59]);
        Assert.Equal(2.0, factors[89]);
        Assert.Equal(2.0, factors[129]);
    }

    [Fact]
    public void Fans_move_by_the_verdict_and_a_bad_game_cannot_take_them_below_zero()
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        int good = Release(m, "Good One", verdict: 4, type: 1, dayMoney: 1e9);
        studio.Creations.InstantiateGameEarn(good);
        studio.Game.Run(2.1);
        Assert.InRange(m.amountFans, 20, 30);
        Assert.Equal(m.amountFans, m.historyFansGenerate[good]);

        m.amountFans = 1;
        int bad = Release(m, "Bad One", verdict: 0, type: 0, dayMoney: 1e9);
        // The first game is still selling. Its verdict is lowered to 2 so that its new fans do not
        // hide the loss caused by the bad one.
        m.historyIndexVote[good] = 2;
        studio.Creations.InstantiateGameEarn(bad);
        studio.Game.Run(6.5);
        Assert.Equal(0, m.amountFans);
        // The record holds a loss of 2 to 3 as a positive number although there was just 1 fan to
        // lose: the fan count stops at zero, the record does not.
        Assert.InRange(m.historyFansGenerate[bad], 2, 3);
    }

    [Fact]
    public void A_cracked_game_earns_half_of_its_day_money_and_half_of_the_money_from_new_fans()
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        // A negative value makes a crack more likely and a positive one protects against it.
        m.percentageCrackModify = -50;
        int i = Release(m, "Cracked", verdict: 3, type: 0, dayMoney: 10000, crackTimer: 0.5f);
        var row = studio.Creations.InstantiateGameEarn(i)!;
        studio.Game.Run(1);
        Assert.True(m.historyGameCraked[i]);
        Assert.Equal(5000, m.historyDayMoney[i]);
        Assert.True(studio.Game.IsShown(CreationBuilder.CrackPopupName));
        Assert.StartsWith("Cracked after ", m.descriptionCreacked);
        Assert.Equal("Cracked", m.nameGameCracked);

        m.amountFans = 0;
        // Income from fans is based on the gain since fansLastTime. Setting both to zero and then
        // adding 100 fans makes the gain exactly 100 for the direct call below.
        row.fansLastTime = 0;
        double before = m.historyTotalMoney[i];
        m.amountFans = 100;
        row.GameMoneyGenerate();
        // The day money was already halved to 5000 by the crack. The 100 new fans would bring 5
        // each, and half of that 500 is added, 5250 in all.
        Assert.Equal(5000 + 5 * 100 / 2.0, m.historyTotalMoney[i] - before, 6);
    }

    [Fact]
    public void With_fifty_points_of_protection_no_game_is_ever_cracked()
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        m.percentageCrackModify = 50;
        // A crack depends on chance, so forty games are released to make a pass by luck unlikely.
        for (int k = 0; k < 40; k++) studio.Creations.InstantiateGameEarn(Release(m, "Safe " + k, verdict: 5, type: 0, dayMoney: 1e12, crackTimer: 0.1f));
        studio.Game.Run(1);
        Assert.DoesNotContain(true, m.historyGameCraked);
        // Timers at zero show that each game did reach its crack test and was spared, rather than
        // still waiting for it.
        Assert.All(m.historyTimerCrackGame, t => Assert.Equal(0f, t));
        Assert.False(studio.Game.IsShown(CreationBuilder.CrackPopupName));
    }

    [Fact]
    public void Games_below_good_are_never_tested_for_a_crack()
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        m.percentageCrackModify = -50;
        int i = Release(m, "Decent", verdict: 2, type: 0, dayMoney: 1e12, crackTimer: 0.1f);
        studio.Creations.InstantiateGameEarn(i);
        studio.Game.Run(1);
        Assert.False(m.historyGameCraked[i]);
        // The timer has not moved from 0.1 even after a full second, so a game with verdict 2 does
        // not count down at all.
        Assert.Equal(0.1f, m.historyTimerCrackGame[i]);
    }

    [Fact]
    public void A_second_crack_waits_while_the_popup_is_open()
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        m.percentageCrackModify = -50;
        int a = Release(m, "First", verdict: 3, type: 0, dayMoney: 1e12, crackTimer: 0.1f);
        int b = Release(m, "Second", verdict: 3, type: 0, dayMoney: 1e12, crackTimer: 0.2f);
        studio.Creations.InstantiateGameEarn(a);
        studio.Creations.InstantiateGameEarn(b);
        studio.Game.Run(0.5);
        Assert.Equal("First", m.nameGameCracked);
        // The second timer ran out at 0.2 s with the popup already open. It was set again to a few
        // seconds instead of cracking the game, so the popup keeps showing the first name.
        Assert.InRange(m.historyTimerCrackGame[b], 3.5f, 4f);
        studio.Game.Click("button_crack_money");
        DevelopmentRunTests.RunUntil(studio.Game, () => m.nameGameCracked == "Second", 10);
        Assert.True(studio.Game.IsShown(CreationBuilder.CrackPopupName));
    }

    /// <summary>
    /// The offer is a tenth of the fans, so 1000 gives 100 and 100 gives 10; 99 also gives 10
    /// rather than 9.9. The money offer is half a minute of income.
    /// </summary>
    [Theory]
    [InlineData(99, 10)]
    [InlineData(100, 10)]
    [InlineData(1000, 100)]
    public void The_crack_popup_offers_fans_or_money(double fans, double offer)
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        m.amountFans = fans;
        m.nameGameCracked = "Pirated";
        studio.Creations.OpenOrClosePanel(m.creationsManager!.popupGameCrack!);
        var popup = studio.Game.Find<GameCrackedPopup>();
        Assert.Equal(offer, popup.amountFansCracked);
        Assert.Equal(studio.Creations.AmountMoneyMin * 0.5, popup.amountMoneyCracked, 6);
        Assert.Equal("+" + offer, popup.fansText.Text);
        Assert.False(popup.fansButton.Interactable);
        // The buttons are locked when the popup opens, so a click has to wait this short time to
        // count.
        studio.Game.Run(0.3);
        studio.Game.Click("button_crack_fans");
        Assert.Equal(fans + offer, m.amountFans);
        studio.Game.Frames(15);
        Assert.False(studio.Game.IsShown(CreationBuilder.CrackPopupName));
    }

    [Fact]
    public void The_video_boost_multiplies_money_but_not_the_copies_and_the_permanent_bonus_the_credit()
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        m.timerVideoReward = 100;
        m.amountCurrentPermaBonus = 0.5f;
        int i = Release(m, "Boosted", verdict: 3, type: 0, dayMoney: 1000);
        var row = studio.Creations.InstantiateGameEarn(i)!;
        studio.Game.Frames(1);
        row.GameMoneyGenerate();
        // 1000 of day money at 5 a copy is 200 copies. The boost doubles the recorded money to
        // 2000, and the permanent bonus of 0.5 raises just the amount to be credited, 2000 * 1.5 =
        // 3000.
        Assert.Equal(200, m.historyAmountCopySell[i]);
        Assert.Equal(2000, m.historyTotalMoney[i]);
        Assert.Equal(3000, m.gamesEarningsPrintAdd);
    }

    [Fact]
    public void Rows_are_recreated_at_load_end_for_games_still_on_sale()
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        // The limit depends on the type: for type 1, day money of 11 is still on sale and 10 is
        // finished, while for type 0 a value of 6 is enough.
        Release(m, "On Sale", verdict: 3, type: 1, dayMoney: 11);
        Release(m, "Finished", verdict: 3, type: 1, dayMoney: 10);
        Release(m, "Also On Sale", verdict: 0, type: 0, dayMoney: 6);
        studio.Creations.OnLoadingEnd();
        // The second call checks that a game which already has its row does not get another.
        studio.Creations.OnLoadingEnd();
        studio.Game.Frames(1);
        Assert.Equal([0, 2], studio.Creations.GamesEarning.Select(r => r.indexHistory));
        Assert.Equal("On Sale", studio.Creations.GamesEarning[0].nameText.Text);
    }
}
