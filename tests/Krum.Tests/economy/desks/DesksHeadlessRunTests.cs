using Xunit.Abstractions;

namespace Krum.Tests.economy.desks;

public class DesksHeadlessRunTests(ITestOutputHelper output)
{
    private const int Staff = 10;

    /// <summary>
    /// Ten staff members work for 30 minutes of play. Every five seconds the player goes through the ten
    /// desks with the tab's arrows and pays maintenance on any desk whose computer has run through half its
    /// time. No desk may break, and the money must be what the payouts of the owned improvements bring
    /// (worked out here from the payout rule, not read from the game) minus the maintenance and the payroll.
    /// </summary>
    [Fact]
    public void Ten_desks_maintained_through_the_tab_for_30_minutes_never_break_and_the_money_adds_up()
    {
        using var s = new DeskStudio(staff: Staff, seed: 5);
        var m = s.Manager;
        var game = s.Game;
        foreach (var t in Enum.GetValues<Tutorial>()) m.isTutorialFinish[(int)t] = true;
        foreach (var (improve, levels) in new[] { (Improve.Study, 40), (Improve.Commissions, 25), (Improve.TextGame, 12), (Improve.Computers, 5) })
            for (int n = 0; n < levels; n++)
            {
                m.amountCurrentMoney = m.improvePrice[(int)improve];
                s.Improvements.IncreaseImprovementStats(improve);
            }
        // Some desks earn extra and some run longer; the countdowns are staggered.
        m.amountCurrentMoney = 1e9;
        for (int d = 0; d < Staff; d++)
        {
            m.deskSelectedIndex = d;
            if (d % 2 == 0) s.Improvements.UpgradeComputer((int)DeskComponent.Power);
            if (d % 3 == 0) s.Improvements.UpgradeComputer((int)DeskComponent.Screen);
            if (d % 4 == 0) s.Improvements.UpgradeComputer((int)DeskComponent.Fan);
            m.takeTimeBeforeBroken[d] = m.modifyTimeBroken[d] - 20 * d;
        }
        m.deskSelectedIndex = 0;
        s.OpenComputersTab();

        var payouts = new PayoutModel(m);
        double perMinute = payouts.MoneyPerMinute();
        double startMoney = perMinute;
        m.amountCurrentMoney = startMoney;
        m.amountToPrintAndIncrease = 0;
        m.amountToPrint = 0;
        game.Frames(1);
        Assert.Equal(perMinute, s.Stats.AmountMoneyMin, perMinute * 1e-12);
        int monthsAtStart = MonthIndex(m.calendar!);
        long framesAtStart = game.World.Time.FrameCount;

        int maintenances = 0;
        double end = game.World.Time.GameSeconds + 30 * 60;
        while (game.World.Time.GameSeconds < end)
        {
            for (int visited = 0; visited < Staff; visited++)
            {
                int d = m.deskSelectedIndex;
                Assert.Equal(s.Improvements.TextValue(d + 1, false, "Desk ", ""), s.Tab.deskNumText.Text);
                if (m.takeTimeBeforeBroken[d] < m.modifyTimeBroken[d] * 0.5f && s.Tab.buttonMaintancement.Interactable)
                {
                    game.Click(ComputersTabBuilder.MaintenanceButtonName);
                    maintenances++;
                    Assert.Equal(DeskStatus.Good, s.Stats.CheckDeskStatus(d));
                }
                game.Click(ButtonChangeDesk.RightName);
            }
            Assert.Equal(0, m.deskSelectedIndex);
            game.Run(5);
        }

        long frames = game.World.Time.FrameCount - framesAtStart;
        int paydays = MonthIndex(m.calendar!) - monthsAtStart;
        double earned = payouts.Run(frames);
        double maintenance = maintenances * perMinute * 0.125;
        double payroll = paydays * (perMinute / 20 * Staff);
        double expected = startMoney + earned - m.amountToPrintAndIncrease - maintenance - payroll;
        output.WriteLine($"{frames} frames, {maintenances} maintenances, {paydays} paydays; earned {earned:F2}, " +
            $"maintenance {maintenance:F2}, payroll {payroll:F2}, still to credit {m.amountToPrintAndIncrease:F2}; money {m.amountCurrentMoney:F2}");

        Assert.All(Enumerable.Range(0, Staff), d => Assert.False(m.isPCBroken[d], $"desk {d} broke"));
        Assert.True(maintenances >= 2 * Staff, "every desk should have needed maintenance several times");
        Assert.Equal(expected, m.amountCurrentMoney, expected * 1e-9);
    }

    private static int MonthIndex(Calendar calendar) => calendar.year * 12 + calendar.month;

    /// <summary>
    /// The improvements' payouts, worked out from the rule: one improvement's timer moves per frame, in
    /// turn, by 19 frame times; when it reaches the interval the improvement pays its income to the player
    /// and to each working staff member, plus each working desk's money extra.
    /// </summary>
    private sealed class PayoutModel(GameManager m)
    {
        private readonly double[] income = (double[])m.improveEffects.Clone();
        private readonly double[] level = (double[])m.improveLevel.Clone();
        private readonly float[] interval = (float[])m.improveTime.Clone();
        private readonly float[] taken = (float[])m.improveTakeTime.Clone();
        private readonly float[] deskExtra = m.percentageMoneyExtraDesk.Take(Staff).ToArray();
        private readonly int firstTurn = m.indexImproveEffect;

        public double MoneyPerMinute()
        {
            double perMinute = 0, extra = 0;
            for (int i = 0; i < income.Length; i++)
                if (level[i] > 0) perMinute += income[i] / interval[i] * 60;
            foreach (float pct in deskExtra) extra += perMinute / 100 * pct;
            return perMinute * (1 + Staff) + extra;
        }

        public double Run(long frames)
        {
            float frame = (float)(1.0 / 60);
            int count = income.Length;
            double total = 0;
            int turn = firstTurn;
            for (long f = 0; f < frames; f++)
            {
                if (turn > count - 1) turn = 0;
                if (level[turn] > 0)
                {
                    taken[turn] += frame * (count - 1);
                    if (taken[turn] >= interval[turn])
                    {
                        taken[turn] = 0;
                        double a = income[turn];
                        total += a * (1 + Staff);
                        foreach (float pct in deskExtra) total += a / 100 * pct;
                    }
                }
                turn++;
            }
            return total;
        }
    }
}
