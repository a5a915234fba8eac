/*
 * Plays the computers tab of the improvements panel in a headless game: opening it, reading its
 * texts, buying parts, paying for upkeep and moving between desks. Each test builds its own
 * DeskStudio, which has already bought the Computers improvement, so no state passes between
 * tests. Much of the setup is written straight into the manager's arrays, indexed by desk and then
 * component, and frames are run or the tab is refreshed so that buttons and texts catch up before
 * they are checked.
 */
namespace Krum.Tests.economy.desks;

public class ComputersTabTests
{
    [Fact]
    public void The_tab_opens_only_with_staff_and_the_computers_improvement()
    {
        // The studio already owns the Computers improvement, so the missing staff is what keeps
        // the button off here; SetStaff(1) then changes just that.
        using var s = new DeskStudio(staff: 0);
        s.Game.Click("button_improvements");
        Assert.False(s.Game.Find<ImprovePanel>().buttonComputersPanel.Interactable);
        s.Game.Click("button_close_improvements");
        s.SetStaff(1);
        s.Game.Click("button_improvements");
        Assert.True(s.Game.Find<ImprovePanel>().buttonComputersPanel.Interactable);
        s.Game.Click("button_computers_tab");
        Assert.True(s.Game.IsShown("Panel_Computers"));
        Assert.True(s.Game.IsShown(Desk.PreviewName));
        Assert.False(s.Game.IsShown("ImprovementsList"));
    }

    [Fact]
    public void The_tab_shows_the_chosen_desk_its_twelve_rows_and_the_totals()
    {
        using var s = new DeskStudio(staff: 2);
        s.GiveMoney(1e7);
        // No other desk has been chosen, so all three parts go to desk 0. Desk 1 stays bare, which
        // is why the 10 % cooling averages to 5.0 % while the money and time totals equal desk 0's
        // own figures.
        s.Improvements.UpgradeComputer((int)DeskComponent.Cpu);
        s.Improvements.UpgradeComputer((int)DeskComponent.Power);
        s.Improvements.UpgradeComputer((int)DeskComponent.Fan);
        s.OpenComputersTab();
        var tab = s.Tab;

        Assert.Equal("Desk 1", tab.deskNumText.Text);
        Assert.Equal(("+2%", "+5.0%", "-0.2%"), (tab.allMoneyExtraText.Text, tab.averageCoolingText.Text, tab.allTimeReduceText.Text));
        Assert.Equal(("+2%", "+10.0%", "-0.2%"), (tab.moneyExtraText.Text, tab.coolingText.Text, tab.timeReduceText.Text));
        int cpu = (int)DeskComponent.Cpu, screen = (int)DeskComponent.Screen, casing = (int)DeskComponent.Case;
        Assert.Equal(("1", "/10", "-0.2%", "10000"), (tab.shopPcLevelText[cpu].Text, tab.shopPcLevelMaxText[cpu].Text, tab.shopPcBonusText[cpu].Text, tab.shopPcPriceText[cpu].Text));
        Assert.Equal(("0", "/3", "+0.0%", "10000"), (tab.shopPcLevelText[screen].Text, tab.shopPcLevelMaxText[screen].Text, tab.shopPcBonusText[screen].Text, tab.shopPcPriceText[screen].Text));
        Assert.Equal(("/2", "Case components container"), (tab.shopPcLevelMaxText[casing].Text, tab.shopPcBonusText[casing].Text));
        Assert.Equal(("Good", ComputersPanel.StatusColors[0]), (tab.deskStatusText.Text, tab.deskStatusText.Color));
        // One fan level adds 30 s to the 300 s running time, and the slider has lost a few frames
        // of wear since then. The 0.05 s tolerance is about three frames of 1/60 s, so a frame
        // more or less does not matter.
        Assert.Equal((330f, 330f - 2 / 60f), (tab.deskSliderHealth.MaxValue, tab.deskSliderHealth.Value), new NearlyEqual());
    }

    [Fact]
    public void Buy_buttons_are_pressable_only_below_the_top_level_when_affordable_and_none_while_broken()
    {
        using var s = new DeskStudio(staff: 1);
        s.OpenComputersTab();
        var m = s.Manager;
        foreach (var (component, top) in new[] { (DeskComponent.Ram, 10), (DeskComponent.Screen, 3), (DeskComponent.Case, 2) })
        {
            int j = (int)component;
            // Writing the level by hand leaves the price where it was. The money given equals that
            // price, and one click must lift the level to the top, for example from 9 to 10 for
            // Ram.
            m.levelComponentDesk[0, j] = top - 1;
            s.GiveMoney(m.priceComponentDesk[0, j]);
            s.Game.Frames(1);
            Assert.True(s.Buy(component).Interactable, $"{component} one below the top, affordable");
            s.Game.Click(DeskComponents.Row(j).ButtonName);
            Assert.Equal(top, m.levelComponentDesk[0, j]);
            s.GiveMoney(1e30);
            s.Game.Frames(1);
            Assert.False(s.Buy(component).Interactable, $"{component} at the top");
            Assert.Equal("Max", s.Tab.shopPcPriceText[j].Text);
        }

        // One unit short of the price must block the button and the exact price must free it, so
        // the comparison includes equality.
        s.GiveMoney(m.priceComponentDesk[0, (int)DeskComponent.Mouse] - 1);
        s.Game.Frames(1);
        Assert.False(s.Buy(DeskComponent.Mouse).Interactable);
        s.GiveMoney(m.priceComponentDesk[0, (int)DeskComponent.Mouse]);
        s.Game.Frames(1);
        Assert.True(s.Buy(DeskComponent.Mouse).Interactable);

        // A frame lasts 1/60 s, about 0.017 s, so 0.01 s runs out on the first one. The money is
        // raised so that a lack of it cannot explain the disabled buttons.
        m.takeTimeBeforeBroken[0] = 0.01f;
        s.GiveMoney(1e30);
        s.Game.Frames(2);
        Assert.True(m.isPCBroken[0]);
        Assert.All(s.Tab.buttonBuyShop, b => Assert.False(b.Interactable));
        Assert.False(s.Game.IsShown(ComputersTabBuilder.MaintenanceButtonName));
        Assert.True(s.Game.IsShown(ComputersTabBuilder.RepairButtonName));
        Assert.Equal("Broken", s.Tab.deskStatusText.Text);
    }

    [Fact]
    public void Maintenance_and_repair_are_pressable_only_when_affordable_and_a_repair_brings_the_desk_back()
    {
        using var s = new DeskStudio(staff: 1);
        // The player and one worker earn 400 each, 800 a minute together, and maintenance costs an
        // eighth of that: 99 is too little, 100 is enough.
        s.SetIncomePerMinute(800, workers: 1);
        s.OpenComputersTab();
        var tab = s.Tab;
        s.GiveMoney(99);
        s.Game.Frames(1);
        Assert.False(tab.buttonMaintancement.Interactable);
        s.GiveMoney(100);
        s.Game.Frames(1);
        Assert.True(tab.buttonMaintancement.Interactable);

        s.Manager.takeTimeBeforeBroken[0] = 0.01f;
        s.Game.Frames(2);
        s.Game.Frames(1);
        // Broken: the staff member stops working, so the money per minute is 400 and a repair costs 100.
        Assert.Equal("100", tab.priceTextRepair.Text);
        s.GiveMoney(99);
        s.Game.Frames(1);
        Assert.False(tab.buttonRepair.Interactable);
        s.GiveMoney(100);
        s.Game.Frames(1);
        s.Game.Click(ComputersTabBuilder.RepairButtonName);
        Assert.False(s.Manager.isPCBroken[0]);
        Assert.Equal(0, s.Manager.amountCurrentMoney, 9);
        Assert.True(s.Game.IsShown(ComputersTabBuilder.MaintenanceButtonName));
        Assert.Equal("Good", tab.deskStatusText.Text);
    }

    [Fact]
    public void The_arrows_wrap_around_the_hired_desks_and_the_whole_tab_follows_the_new_desk()
    {
        using var s = new DeskStudio(staff: 3);
        var m = s.Manager;
        int cpu = (int)DeskComponent.Cpu;
        // Desk 2 is prepared while selected, then the selection returns to 0 before the tab opens.
        // Two levels take its Cpu price from 1000 to 100000, and 30 s left of 300 is 10 %, under
        // the 20 % limit, hence Bad.
        m.deskSelectedIndex = 2;
        s.GiveMoney(1e9);
        s.Improvements.UpgradeComputer(cpu);
        s.Improvements.UpgradeComputer(cpu);
        m.takeTimeBeforeBroken[2] = 30;
        m.deskSelectedIndex = 0;
        s.OpenComputersTab();

        s.Game.Click(ButtonChangeDesk.LeftName);
        Assert.Equal((2, 2), (m.deskSelectedIndex, m.indexDesk));
        var tab = s.Tab;
        Assert.Equal(("Desk 3", "2", "-0.4%", "100000", "Bad"),
            (tab.deskNumText.Text, tab.shopPcLevelText[cpu].Text, tab.shopPcBonusText[cpu].Text, tab.shopPcPriceText[cpu].Text, tab.deskStatusText.Text));
        Assert.Equal("-0.4%", tab.timeReduceText.Text);

        s.Game.Click(ButtonChangeDesk.RightName);
        Assert.Equal(0, m.deskSelectedIndex);
        Assert.Equal(("Desk 1", "0", "1000"), (tab.deskNumText.Text, tab.shopPcLevelText[cpu].Text, tab.shopPcPriceText[cpu].Text));
        s.Game.Click(ButtonChangeDesk.RightName);
        Assert.Equal(1, m.deskSelectedIndex);

        // A purchase after choosing goes to the desk the tab shows.
        s.Game.Click(DeskComponents.Row(cpu).ButtonName);
        Assert.Equal((1, 0), (m.levelComponentDesk[1, cpu], m.levelComponentDesk[0, cpu]));
    }

    [Fact]
    public void The_tab_prices_and_pays_for_the_desk_it_shows_even_when_another_desk_was_last_looked_at()
    {
        using var s = new DeskStudio(staff: 2);
        var m = s.Manager;
        s.SetIncomePerMinute(800, workers: 1);
        m.takeTimeBeforeBroken[1] = 0;
        m.isPCBroken[1] = true;
        s.Improvements.SetAllDesksValues();
        s.OpenComputersTab();
        // The staff panels point the repair desk elsewhere; the tab still shows desk 0.
        m.indexDesk = 1;
        m.takeTimeBeforeBroken[0] = 50;
        s.Tab.UpdateComputerUI();

        Assert.Equal("Desk 1", s.Tab.deskNumText.Text);
        // Desk 0 still runs, so its price is an eighth of the 800 income, 100. A price taken from
        // broken desk 1 would be a quarter, 200, and the text check would catch it.
        double maintenance = s.Stats.PriceDeskStatus(0);
        Assert.Equal(s.Improvements.TextValue(maintenance, true, "", ""), s.Tab.priceTextMaintancement.Text);
        s.GiveMoney(maintenance);
        s.Game.Frames(1);
        s.Game.Click(ComputersTabBuilder.MaintenanceButtonName);
        // Refilled to its full time; the click's frame has already worn a sixtieth of a second off.
        Assert.Equal(300f - 1 / 60f, m.takeTimeBeforeBroken[0], 3);
        // Desk 1 stays broken, which shows that the payment went to the desk on the tab and not to
        // the one in indexDesk.
        Assert.True(m.isPCBroken[1]);
        Assert.Equal(0, m.amountCurrentMoney, 9);
    }

    /// <summary>
    /// Compares pairs of slider figures within 0.05 each. Pairs that count as equal must share a
    /// hash code, so the hash is a constant.
    /// </summary>
    private sealed class NearlyEqual : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => Math.Abs(x.Item1 - y.Item1) < 0.05f && Math.Abs(x.Item2 - y.Item2) < 0.05f;
        public int GetHashCode((float, float) obj) => 0;
    }
}
