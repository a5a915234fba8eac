/*
 * Checks the rules behind the desks' figures: what each upgrade costs and adds, how a computer
 * wears down and breaks, what upkeep costs, and how broken or absent desks count. The tests call
 * the improvement and stats managers directly instead of clicking. Purchases go to the desk in
 * deskSelectedIndex, so it is set first wherever another desk than 0 is meant. After a flag such
 * as isPCBroken is written by hand, SetAllDesksValues must run before the totals are read.
 */
namespace Krum.Tests.economy.desks;

public class DeskWearTests
{
    [Fact]
    public void Three_cpu_levels_give_six_tenths_of_a_percent_and_the_next_costs_a_million()
    {
        using var s = new DeskStudio(staff: 1);
        for (int n = 0; n < 3; n++)
        {
            // Handing over exactly the current price means that a balance of 0 proves what was
            // charged. The price grows tenfold each time: 1000, 10,000, 100,000, then 1,000,000.
            s.GiveMoney(s.Manager.priceComponentDesk[0, 0]);
            s.Improvements.UpgradeComputer((int)DeskComponent.Cpu);
            Assert.Equal(0, s.Manager.amountCurrentMoney);
        }
        Assert.Equal(3, s.Manager.levelComponentDesk[0, 0]);
        Assert.Equal(0.2f + 0.2f + 0.2f, s.Manager.bonusPercentageDesk[0, 0]);
        Assert.Equal("-0.6%", DeskTexts.Percent("-", s.Manager.bonusPercentageDesk[0, 0], "F1"));
        Assert.Equal(1_000_000, s.Manager.priceComponentDesk[0, 0]);
        Assert.Equal(0.6f, s.Manager.totalGamesTimeReduce, 5);
    }

    [Fact]
    public void Fans_lengthen_the_running_time_by_three_seconds_per_percent_of_their_whole_bonus()
    {
        using var s = new DeskStudio(staff: 1);
        s.Manager.takeTimeBeforeBroken[0] = 100;
        s.GiveMoney(1e6);
        s.Improvements.UpgradeComputer((int)DeskComponent.Fan);
        Assert.Equal((330f, 130f), (s.Manager.modifyTimeBroken[0], s.Manager.takeTimeBeforeBroken[0]));
        // The second level adds three seconds for each percent of the whole 20 % bonus, not just
        // for the new 10 %: 330 + 60 = 390. The time left grows by the same 60 s, from 130 to 190.
        s.Improvements.UpgradeComputer((int)DeskComponent.Fan);
        Assert.Equal((390f, 190f), (s.Manager.modifyTimeBroken[0], s.Manager.takeTimeBeforeBroken[0]));
        Assert.Equal(10_000, s.Manager.priceComponentDesk[0, (int)DeskComponent.Fan]);

        s.Improvements.UpgradeComputer((int)DeskComponent.LiquidCooler);
        Assert.Equal(390f + 60f, s.Manager.modifyTimeBroken[0]);
        // Averaged over every hired desk: 20 + 20 on the only one.
        Assert.Equal(40f, s.Manager.averageCooling);
    }

    [Fact]
    public void The_case_and_screen_pick_the_models_and_cost_a_thousand_times_more_each_level()
    {
        using var s = new DeskStudio(staff: 2);
        s.Manager.deskSelectedIndex = 1;
        // -1 is no desk number, so it shows whether the event was raised. It is reset before the
        // second purchase so that the case has to raise the event itself.
        int rebuilt = -1;
        s.Manager.onCallCheckDeskEnvoiroments += d => rebuilt = d;
        s.GiveMoney(1e12);
        s.Improvements.UpgradeComputer((int)DeskComponent.Screen);
        Assert.Equal((1, 1, 10_000_000.0), (rebuilt, s.Manager.screenIndexNum[1], s.Manager.priceComponentDesk[1, (int)DeskComponent.Screen]));
        rebuilt = -1;
        s.Improvements.UpgradeComputer((int)DeskComponent.Case);
        Assert.Equal((1, 1, 1_000_000.0), (rebuilt, s.Manager.pcIndexNum[1], s.Manager.priceComponentDesk[1, (int)DeskComponent.Case]));
        Assert.Equal(0, s.Manager.screenIndexNum[0]);
        Assert.Equal(13.5, s.Manager.moneyExtraDesk, 5);
    }

    /// <summary>
    /// With 300 s as the full time, more than half left is Good, from half down to a fifth is
    /// Normal with both ends included (150 and 60), and less is Bad. Zero or below is Broken, even
    /// though isPCBroken is not set here.
    /// </summary>
    [Theory]
    [InlineData(300f, DeskStatus.Good)]
    [InlineData(150.01f, DeskStatus.Good)]
    [InlineData(150f, DeskStatus.Normal)]
    [InlineData(60f, DeskStatus.Normal)]
    [InlineData(59.9f, DeskStatus.Bad)]
    [InlineData(0.01f, DeskStatus.Bad)]
    [InlineData(0f, DeskStatus.Broken)]
    [InlineData(-0.5f, DeskStatus.Broken)]
    public void The_status_follows_the_time_left_against_the_full_time(float left, DeskStatus status)
    {
        using var s = new DeskStudio(staff: 1);
        s.Manager.takeTimeBeforeBroken[0] = left;
        Assert.Equal(status, s.Stats.CheckDeskStatus(0));
    }

    [Fact]
    public void At_800_a_minute_maintenance_costs_100_and_a_repair_200_and_both_restore_the_full_time()
    {
        using var s = new DeskStudio(staff: 1);
        s.SetIncomePerMinute(800, workers: 1);
        Assert.Equal(800, s.Stats.AmountMoneyMin, 9);
        s.Manager.takeTimeBeforeBroken[0] = 40;
        Assert.Equal(100, s.Stats.PriceDeskStatus(0), 9);

        s.GiveMoney(1000);
        s.Stats.RepairOrMaintenance(0);
        Assert.Equal((900, 300f), (s.Manager.amountCurrentMoney, s.Manager.takeTimeBeforeBroken[0]), new MoneyAndTime());

        s.Manager.takeTimeBeforeBroken[0] = 0;
        s.Manager.isPCBroken[0] = true;
        s.Improvements.SetAllDesksValues();
        // A broken desk's staff member does not work, so the money per minute halves, and the repair is a quarter of it.
        Assert.Equal(400, s.Stats.AmountMoneyMin, 9);
        Assert.Equal(100, s.Stats.PriceDeskStatus(0), 9);
        // With the income raised back to 800 a minute without that staff member, the repair costs 200.
        s.SetIncomePerMinute(800, workers: 0);
        Assert.Equal(800, s.Stats.AmountMoneyMin, 9);
        Assert.Equal(200, s.Stats.PriceDeskStatus(0), 9);
        s.Stats.RepairOrMaintenance(0);
        Assert.False(s.Manager.isPCBroken[0]);
        Assert.Equal((700, 300f), (s.Manager.amountCurrentMoney, s.Manager.takeTimeBeforeBroken[0]), new MoneyAndTime());
    }

    [Fact]
    public void A_computer_breaks_after_300_seconds_of_work_and_a_broken_desk_adds_nothing_and_earns_nothing()
    {
        using var s = new DeskStudio(staff: 2);
        s.GiveMoney(1e6);
        foreach (int desk in new[] { 0, 1 })
        {
            s.Manager.deskSelectedIndex = desk;
            s.Improvements.UpgradeComputer((int)DeskComponent.Power);
            s.Improvements.UpgradeComputer((int)DeskComponent.Cpu);
        }
        // Desk 0 gets enough time to outlast the run, so the breakdown of desk 1 is the one change
        // in the totals. The two runs below bracket the 300 s mark, at 299.5 s and 300.5 s.
        s.Manager.takeTimeBeforeBroken[0] = 1000;
        s.Manager.modifyTimeBroken[0] = 1000;
        s.Manager.takeTimeBeforeBroken[1] = 300;
        Assert.Equal(4, s.Manager.totalPercentageMoneyExtra, 5);

        s.Game.Run(299.5);
        Assert.False(s.Manager.isPCBroken[1]);
        s.Game.Run(1);
        Assert.True(s.Manager.isPCBroken[1]);
        Assert.Equal(0f, s.Manager.takeTimeBeforeBroken[1]);
        Assert.False(s.Manager.isPCBroken[0]);

        Assert.Equal(2, s.Manager.totalPercentageMoneyExtra, 5);
        Assert.Equal(0.2f, s.Manager.totalGamesTimeReduce, 5);
        // Adding 0.0 turns the float into a double so that both tuples have the same type.
        Assert.Equal((0.0, 0f), (s.Manager.percentageMoneyExtraDesk[1] + 0.0, s.Manager.gamesTimeReduceDesk));
        s.Manager.deskSelectedIndex = 1;
        s.Improvements.SetSelectedDeskValues();
        Assert.Equal((0.0, 0f, 0f), (s.Manager.moneyExtraDesk, s.Manager.coolingDesk, s.Manager.gamesTimeReduceDesk));

        // One payout of 10: the player and desk 0 earn it, desk 0 adds its 2 %; desk 1 earns nothing.
        s.Manager.amountToPrintAndIncrease = 0;
        s.Manager.amoutMoneyExtraDesk[1] = 0;
        s.Improvements.IncreaseMoneyImprovements(10);
        // 10 for the player, 10 for the worker at desk 0 and 2 % of 10 as that desk's extra make
        // 20.2.
        Assert.Equal(20.2, s.Manager.amountToPrintAndIncrease, 5);
        Assert.Equal(0, s.Manager.amoutMoneyExtraDesk[1]);
    }

    [Fact]
    public void A_vacation_freezes_the_countdown_and_takes_the_desk_out_of_the_totals_but_not_out_of_its_own_figures()
    {
        using var s = new DeskStudio(staff: 2);
        s.GiveMoney(1e6);
        s.Manager.deskSelectedIndex = 1;
        s.Improvements.UpgradeComputer((int)DeskComponent.Mouse);
        // Out of energy: the vacation lasts 30 s.
        s.Manager.staffEnergy[1] = 0;
        s.Manager.isOnVacation[1] = true;
        float working = s.Manager.takeTimeBeforeBroken[0], away = s.Manager.takeTimeBeforeBroken[1];

        // 20 s is shorter than the vacation, so desk 1 is still away at the end and its countdown
        // must not have moved at all.
        s.Game.Run(20);
        Assert.True(s.Manager.isOnVacation[1]);
        Assert.Equal(working - 20f, s.Manager.takeTimeBeforeBroken[0], 1);
        Assert.Equal(away, s.Manager.takeTimeBeforeBroken[1]);

        s.Improvements.SetAllDesksValues();
        Assert.Equal(0, s.Manager.totalPercentageMoneyExtra);
        Assert.Equal(0f, s.Manager.percentageMoneyExtraDesk[1]);
        Assert.Equal(2.0, s.Manager.moneyExtraDesk, 5);

        // The flag is cleared by hand instead of waiting for the vacation to end; the countdown
        // must go on from where it stopped, without catching up on the time away.
        s.Manager.isOnVacation[1] = false;
        s.Game.Run(10);
        Assert.Equal(away - 10f, s.Manager.takeTimeBeforeBroken[1], 1);
    }

    [Fact]
    public void A_component_bought_for_development_time_shortens_the_delivery_wait_from_the_next_change_on()
    {
        using var s = new DeskStudio(staff: 2);
        var creations = s.Manager.creationsManager!;
        // The wait is worked out once before the purchase to have a base to compare with: 2 s less
        // 10 % is 1.8 s. The Vga later takes 0.3 % off that, giving about 1.7946 s.
        creations.ScaleTimeWaitWorkDelivery();
        float before = s.Manager.timeWaitWorkDelivery;
        Assert.Equal(2f - 2f / 100f * 10f, before);

        s.GiveMoney(1e6);
        s.Improvements.UpgradeComputer((int)DeskComponent.Vga);
        // The purchase works the wait out before the totals are rebuilt.
        Assert.Equal(before, s.Manager.timeWaitWorkDelivery);
        creations.ScaleTimeWaitWorkDelivery();
        Assert.Equal(before - before / 100f * 0.3f, s.Manager.timeWaitWorkDelivery);
    }

    /// <summary>
    /// Allows a rounding error of 1e-9 in the money but wants the time exact, because upkeep sets
    /// it to the full time and no frame runs before the check.
    /// </summary>
    private sealed class MoneyAndTime : IEqualityComparer<(double, float)>
    {
        public bool Equals((double, float) x, (double, float) y) => Math.Abs(x.Item1 - y.Item1) < 1e-9 && x.Item2 == y.Item2;
        public int GetHashCode((double, float) obj) => 0;
    }
}
