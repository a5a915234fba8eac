using Krum.Engine;

namespace Krum.Tests.economy;

public class ImprovePurchaseTests
{
    /// <summary>Price asked for a level of studying, after buying the levels below it.</summary>
    [Theory]
    [InlineData(1, 20)]
    [InlineData(2, 22)]
    [InlineData(10, 38)]
    [InlineData(11, 80)]
    [InlineData(100, 7700)]
    [InlineData(101, 47720)]
    public void Study_prices_jump_at_every_tenth_level_and_again_at_the_hundredth(int level, double price)
    {
        using var studio = new ImproveStudio();
        studio.BuyLevels(Improve.Study, level - 1);
        Assert.Equal(price, studio.Price(Improve.Study));
    }

    [Theory]
    [InlineData(Improve.Study, 1, 5, 2f)]
    [InlineData(Improve.Study, 2, 6, 1.9961f)]
    [InlineData(Improve.Study, 10, 19, 1.9649f)]
    [InlineData(Improve.Study, 100, 379, 1.6139f)]
    [InlineData(Improve.Study, 499, 0, 0.0577884f)]
    [InlineData(Improve.Study, 500, 0, 0.0577884f)]
    [InlineData(Improve.Commissions, 1, 25, 4f)]
    public void Income_and_interval_after_buying_up_to_a_level(Improve improve, int level, double income, float interval)
    {
        using var studio = new ImproveStudio();
        studio.BuyLevels(improve, level);
        Assert.Equal(level, studio.Level(improve));
        if (income > 0) Assert.Equal(income, studio.Manager.improveEffects[(int)improve]);
        Assert.Equal(interval, studio.Manager.improveTime[(int)improve], 1e-5f);
    }

    [Fact]
    public void Commissions_level_two_costs_110()
    {
        using var studio = new ImproveStudio();
        Assert.Equal(100, studio.Price(Improve.Commissions));
        studio.BuyLevels(Improve.Commissions, 1);
        Assert.Equal(110, studio.Price(Improve.Commissions));
    }

    public static TheoryData<Improve, float> FirstIntervals()
    {
        var data = new TheoryData<Improve, float> { { Improve.Study, 2f } };
        foreach (var improve in Enum.GetValues<Improve>().Skip(1)) data.Add(improve, (float)Math.Pow(2, (int)improve + 1));
        return data;
    }

    [Theory]
    [MemberData(nameof(FirstIntervals))]
    public void The_first_level_pays_its_income_every_power_of_two_seconds(Improve improve, float seconds)
    {
        using var studio = new ImproveStudio();
        studio.BuyLevels(improve, 1);
        Assert.Equal(seconds, studio.Manager.improveTime[(int)improve]);
        Assert.Equal(studio.Manager.IMPROVE_INITIAL_MONEY[(int)improve], studio.Manager.improveEffects[(int)improve]);
    }

    [Fact]
    public void At_level_500_a_purchase_changes_nothing_but_still_raises_the_staff_event()
    {
        using var studio = new ImproveStudio();
        studio.BuyLevels(Improve.Study, 500);
        var m = studio.Manager;
        double price = m.improvePrice[0], income = m.improveEffects[0];
        float interval = m.improveTime[0];
        m.amountCurrentMoney = 1e30;
        int staffEvents = 0, moneyEvents = 0;
        m.onCallStaffChange += () => staffEvents++;
        m.onCallMoneyChange += () => moneyEvents++;

        studio.Improvements.IncreaseImprovementStats(Improve.Study);

        Assert.Equal((500d, price, income, interval, 1e30), (m.improveLevel[0], m.improvePrice[0], m.improveEffects[0], m.improveTime[0], m.amountCurrentMoney));
        Assert.Equal((1, 0), (staffEvents, moneyEvents));
    }

    [Fact]
    public void An_unaffordable_purchase_changes_nothing_but_still_raises_the_staff_event()
    {
        using var studio = new ImproveStudio();
        var m = studio.Manager;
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
        Assert.Equal(0, popups);
    }

    /// <summary>The staff capacity steps: each improvement raises the step once, to its own value.</summary>
    [Theory]
    [InlineData(Improve.Games2D, 0, 1)]
    [InlineData(Improve.Games2D, 1, 1)]
    [InlineData(Improve.GamesVR, 1, 2)]
    [InlineData(Improve.GamesVR, 2, 2)]
    [InlineData(Improve.Multinational, 2, 3)]
    [InlineData(Improve.Multinational, 3, 3)]
    [InlineData(Improve.GamesMyConsole, 3, 4)]
    [InlineData(Improve.GamesMyConsole, 4, 4)]
    public void Staff_capacity_step(Improve improve, int before, int after)
    {
        using var studio = new ImproveStudio();
        studio.Manager.indexMaxStaff = before;
        studio.BuyLevels(improve, 1);
        Assert.Equal(after, studio.Manager.indexMaxStaff);
    }

    [Fact]
    public void Buying_virtual_reality_twice_leaves_the_staff_step_at_two()
    {
        using var studio = new ImproveStudio();
        studio.Manager.indexMaxStaff = 1;
        studio.BuyLevels(Improve.GamesVR, 2);
        Assert.Equal(2, studio.Manager.indexMaxStaff);
    }

    [Theory]
    [InlineData(24, 0)]
    [InlineData(25, 1)]
    [InlineData(49, 1)]
    [InlineData(50, 2)]
    public void Every_25th_level_of_cyber_security_adds_crack_protection(int levels, int protection)
    {
        using var studio = new ImproveStudio();
        studio.BuyLevels(Improve.CyberSecurity, levels);
        Assert.Equal(protection, studio.Manager.percentageCrackModify);
    }

    [Fact]
    public void Text_games_make_the_create_games_button_usable()
    {
        using var studio = new ImproveStudio();
        var button = studio.Manager.createGamesButton ??= studio.Game.World.CreateObject("CreateGamesProbe").Add(new Button());
        button.Interactable = false;
        studio.BuyLevels(Improve.Study, 1);
        Assert.False(button.Interactable);
        studio.BuyLevels(Improve.TextGame, 1);
        Assert.True(button.Interactable);
    }
}
