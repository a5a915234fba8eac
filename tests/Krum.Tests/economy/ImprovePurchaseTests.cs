/*
 * Checks what buying a level does to the numbers and what it unlocks. The tests call
 * IncreaseImprovementStats, mostly through BuyLevels, and read the manager's arrays, which are
 * indexed by the improvement's enum value: level, price, income and interval. The manager enforces
 * only the money and the cap of 500 levels, not the row order, so an improvement can be bought
 * here without the ones before it. Refused purchases matter as well, because they leave the values
 * alone but still raise the staff event.
 */
using Krum.Engine;

namespace Krum.Tests.economy;

public class ImprovePurchaseTests
{
    [Fact]
    public void Study_worked_values_on_the_way_to_level_500()
    {
        // The price asked for the level, then the income per payout (0: not checked) and the interval once bought.
        (int level, double price, double income, float interval)[] checkpoints =
        [
            (1, 20, 5, 2f),
            (2, 22, 6, 1.9961f),
            (10, 38, 19, 1.9649f),
            (11, 80, 0, 1.961f),
            (100, 7700, 379, 1.6139f),
            (101, 47720, 0, 1.61f),
            (499, 0, 0, 0.0577884f),
            (500, 0, 0, 0.0577884f),
        ];
        using var studio = new ImproveStudio();
        var m = studio.Manager;
        foreach (var (level, price, income, interval) in checkpoints)
        {
            // Buys up to one level below the checkpoint, so that the price is read before the
            // purchase and the income after it. From level 11 to checkpoint 100 this is 100 - 1 -
            // 11 = 88 levels.
            studio.BuyLevels(Improve.Study, level - 1 - (int)studio.Level(Improve.Study));
            // The price climbs by 2 up to level 10, 20 + 9 × 2 = 38, and then jumps to 80; a
            // similar jump takes it from 7700 to 47720 at level 101.
            if (price > 0) Assert.Equal(price, studio.Price(Improve.Study));
            studio.BuyLevels(Improve.Study, 1);
            Assert.Equal(level, studio.Level(Improve.Study));
            if (income > 0) Assert.Equal(income, m.improveEffects[0]);
            // The interval shrinks with the levels but is the same at 499 and 500, so the last
            // purchase must not shorten it further.
            Assert.Equal(interval, m.improveTime[0], 1e-5f);
        }
    }

    [Fact]
    public void Commissions_pay_25_every_4_seconds_and_level_two_costs_110()
    {
        using var studio = new ImproveStudio();
        Assert.Equal(100, studio.Price(Improve.Commissions));
        studio.BuyLevels(Improve.Commissions, 1);
        Assert.Equal((110d, 25d, 4f), (studio.Price(Improve.Commissions), studio.Manager.improveEffects[1], studio.Manager.improveTime[1]));
    }

    [Fact]
    public void The_first_level_of_each_improvement_pays_its_income_every_power_of_two_seconds()
    {
        using var studio = new ImproveStudio();
        foreach (var improve in Enum.GetValues<Improve>()) studio.BuyLevels(improve, 1);
        // The exponent is the index plus one: Commissions, index 1, gives 4 s, and
        // DominateOnGames, index 19, gives 2 to the 20th, 1048576 s.
        var expected = Enum.GetValues<Improve>().Select(i => i == Improve.Study ? 2f : (float)Math.Pow(2, (int)i + 1));
        Assert.Equal(expected, studio.Manager.improveTime);
        Assert.Equal(1048576f, studio.Manager.improveTime[(int)Improve.DominateOnGames]);
        // The first level pays the table's starting income unchanged; growth begins with the
        // second.
        Assert.Equal(studio.Manager.IMPROVE_INITIAL_MONEY, studio.Manager.improveEffects);
    }

    [Fact]
    public void At_level_500_a_purchase_changes_nothing_but_still_raises_the_staff_event()
    {
        using var studio = new ImproveStudio();
        studio.BuyLevels(Improve.Study, 500);
        var m = studio.Manager;
        double price = m.improvePrice[0], income = m.improveEffects[0];
        float interval = m.improveTime[0];
        // Far more than the price, so the level cap is the only thing that can refuse the
        // purchase.
        m.amountCurrentMoney = 1e30;
        int staffEvents = 0, moneyEvents = 0;
        // Hooked up after the 500 purchases, so the counters see only the refused one.
        m.onCallStaffChange += () => staffEvents++;
        m.onCallMoneyChange += () => moneyEvents++;

        studio.Improvements.IncreaseImprovementStats(Improve.Study);

        Assert.Equal((500d, price, income, interval, 1e30), (m.improveLevel[0], m.improvePrice[0], m.improveEffects[0], m.improveTime[0], m.amountCurrentMoney));
        // The staff event comes without a money event, so a listener to it cannot conclude that
        // something was bought.
        Assert.Equal((1, 0), (staffEvents, moneyEvents));
    }

    [Fact]
    public void An_unaffordable_purchase_changes_nothing_but_still_raises_the_staff_event()
    {
        using var studio = new ImproveStudio();
        var m = studio.Manager;
        // One hundredth below the first price of 20, to catch a comparison that rounds.
        m.amountCurrentMoney = 19.99;
        int staffEvents = 0, moneyEvents = 0;
        m.onCallStaffChange += () => staffEvents++;
        m.onCallMoneyChange += () => moneyEvents++;

        studio.Improvements.IncreaseImprovementStats(Improve.Study);

        Assert.Equal((0d, 20d, 19.99), (m.improveLevel[0], m.improvePrice[0], m.amountCurrentMoney));
        Assert.Equal((1, 0), (staffEvents, moneyEvents));
    }

    [Fact]
    public void A_purchase_pays_the_price_without_a_pop_up()
    {
        using var studio = new ImproveStudio();
        var m = studio.Manager;
        m.amountCurrentMoney = 30;
        int popups = 0;
        m.onCallSpawnHeadMoney += _ => popups++;
        studio.Improvements.IncreaseImprovementStats(Improve.Study);
        Assert.Equal(10, m.amountCurrentMoney);
        // The balance changes here too, but pop-ups belong to income, so spending must not trigger
        // one.
        Assert.Equal(0, popups);
    }

    /// <summary>The staff capacity steps come in row order; buying a row again leaves the step where it is.</summary>
    [Fact]
    public void Each_staff_capacity_improvement_raises_the_step_once()
    {
        using var studio = new ImproveStudio();
        var steps = new List<int>();
        foreach (var improve in new[] { Improve.Games2D, Improve.GamesVR, Improve.Multinational, Improve.GamesMyConsole })
            for (int n = 0; n < 2; n++)
            {
                // Each improvement is bought twice in a row, so a step that rose on every purchase
                // would reach 8 and not 4.
                studio.BuyLevels(improve, 1);
                steps.Add(studio.Manager.indexMaxStaff);
            }
        Assert.Equal([1, 1, 2, 2, 3, 3, 4, 4], steps);
    }

    [Fact]
    public void Every_25th_level_of_cyber_security_adds_crack_protection()
    {
        using var studio = new ImproveStudio();
        var protection = new List<int>();
        foreach (int upTo in new[] { 24, 25, 49, 50 })
        {
            // The list holds target levels, so the purchases are the differences: 24, 1, 24 and 1.
            studio.BuyLevels(Improve.CyberSecurity, upTo - (int)studio.Level(Improve.CyberSecurity));
            protection.Add(studio.Manager.percentageCrackModify);
        }
        // The value is the level divided by 25 and rounded down: 24 gives 0, 25 and 49 give 1, 50
        // gives 2.
        Assert.Equal([0, 1, 1, 2], protection);
    }

    [Fact]
    public void Text_games_make_the_create_games_button_usable()
    {
        using var studio = new ImproveStudio();
        // Uses the manager's button when there is one and otherwise creates a stand-alone one, so
        // the purchase has something to enable.
        var button = studio.Manager.createGamesButton ??= studio.Game.World.CreateObject("CreateGamesProbe").Add(new Button());
        button.Interactable = false;
        // A purchase of another improvement must leave the button alone, which shows that the
        // change comes from text games.
        studio.BuyLevels(Improve.Study, 1);
        Assert.False(button.Interactable);
        studio.BuyLevels(Improve.TextGame, 1);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void The_first_text_games_purchase_unlocks_four_themes_and_a_later_one_none()
    {
        using var studio = new ImproveStudio();
        var m = studio.Manager;
        // A locked theme is an empty or null slot, so unlocked ones are counted by their non-empty
        // text.
        Assert.All(m.themesUnlocked, t => Assert.True(string.IsNullOrEmpty(t)));

        studio.BuyLevels(Improve.TextGame, 1);
        var unlocked = m.themesUnlocked.Where(t => !string.IsNullOrEmpty(t)).ToList();
        Assert.Equal(4, unlocked.Count);
        // The count alone would accept the same theme drawn twice.
        Assert.Equal(4, unlocked.Distinct().Count());
        Assert.True(m.isCreatingGamesUnlock);

        studio.BuyLevels(Improve.TextGame, 1);
        Assert.Equal(4, m.themesUnlocked.Count(t => !string.IsNullOrEmpty(t)));
    }
}
