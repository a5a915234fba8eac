/*
 * Checks the shop, where diamonds buy percentage upgrades, a manager, a theme and staff. Apart
 * from the save test, the tests start with OpenShop, which sets a chosen balance and opens the
 * panel; they then click buttons by name and compare the Manager's fields and the rows' labels.
 * Levels live in levelsSpendLayers and the percentages worked out from them in
 * amountShopBonusLayers, both indexed by ShopBonus. Buttons follow the balance and the game state
 * after a frame or a change call, so the order of click, frame and check matters.
 */
using Krum.Engine;
using Krum.Rewards;

namespace Krum.Tests.rewards.shop;

public class ShopTests
{
    private static ShopManager Shop(PlayingStudio s) => s.World.FindAny("ShopManager")!.GetComponent<ShopManager>()!;
    private static Button ButtonOf(PlayingStudio s, string name) => s.World.FindAny(name)!.GetComponent<Button>()!;
    private static string TextIn(PlayingStudio s, string row, string label) => s.World.FindAny(row)!.FindChild(label)!.GetComponent<Label>()!.Text;

    /// <summary>
    /// The balance is set before the panel opens, and the frame lets the buttons settle on it. The
    /// caller owns the returned studio and disposes it.
    /// </summary>
    private static PlayingStudio OpenShop(double diamonds)
    {
        var s = new PlayingStudio();
        s.Manager.amountDiamonds = diamonds;
        s.Game.Click(TopBarBuilder.ShopButtonName);
        s.Game.Frames(1);
        Assert.True(s.Game.IsShown(ShopBuilder.PanelName));
        return s;
    }

    /// <summary>
    /// The columns are bonus, price per level, top level, percent per level and the sign shown. The
    /// income upgrade, for one, reaches 200 × 5 = +1000 %.
    /// </summary>
    public static TheoryData<ShopBonus, double, int, int, string> Upgrades => new()
    {
        { ShopBonus.IncreaseImproveEarn, 50, 200, 5, "+" },
        { ShopBonus.IncreaseCharExp, 100, 5, 20, "+" },
        { ShopBonus.LessTimeCreateGame, 100, 5, 10, "-" },
        { ShopBonus.IncreaseGamesEarn, 100, 5, 20, "+" },
        { ShopBonus.ReducePriceComputers, 50, 5, 10, "-" },
        { ShopBonus.EnergyStaffs, 50, 10, 10, "+" },
    };

    /// <summary>Each level costs the row's price; the row reads its bonus and level and stops at its top level.</summary>
    [Theory]
    [MemberData(nameof(Upgrades))]
    public void Every_upgrade_costs_its_price_per_level_up_to_its_top_level(ShopBonus bonus, double price, int maxLevel, int step, string sign)
    {
        // Pays for the top level and leaves one diamond less than a further level costs: 50 × 200
        // + 49 = 10,049 for the income upgrade.
        using var s = OpenShop(price * maxLevel + price - 1);
        var row = ShopTable.Upgrade(bonus);
        string button = ShopBuilder.SpendButtonName(bonus);
        Assert.Equal(price.ToString(), TextIn(s, button, "Text"));
        for (int level = 1; level <= maxLevel; level++)
        {
            double before = s.Manager.amountDiamonds;
            s.Game.Click(button);
            Assert.Equal(before - price, s.Manager.amountDiamonds);
            Assert.Equal(level, s.Manager.levelsSpendLayers[(int)bonus]);
            // The percentage grows in a straight line and does not compound: level 3 with a step
            // of 20 gives 60.
            Assert.Equal(level * step, s.Manager.amountShopBonusLayers[(int)bonus]);
        }
        Assert.Equal(sign + maxLevel * step + "%", TextIn(s, row.RowName, "SpendAmountBonusText"));
        Assert.Equal(maxLevel + "/" + maxLevel, TextIn(s, row.RowName, "SpendLevelText"));
        s.Game.Frames(1);
        Assert.True(s.Manager.amountDiamonds >= price - 1);
        Assert.False(ButtonOf(s, button).Interactable);
        // The test game answers a click on a disabled button by throwing, so the top level cannot
        // be passed by clicking on.
        Assert.Throws<InvalidOperationException>(() => s.Game.Click(button));
    }

    [Fact]
    public void Forty_nine_diamonds_buy_no_fifty_diamond_row_and_fifty_buy_exactly_one_level()
    {
        using var s = OpenShop(49);
        s.Game.Frames(1);
        foreach (var row in ShopTable.Upgrades.Where(r => r.Price == 50))
            Assert.False(ButtonOf(s, ShopBuilder.SpendButtonName(row.Bonus)).Interactable, row.RowName);

        // Brings the balance to exactly 50; the row must be enabled by the next frame, or the
        // click below would throw.
        s.Refs.UpdateCurrentDiamonds(1, false);
        s.Game.Frames(1);
        s.Game.Click(ShopBuilder.SpendButtonName(ShopBonus.IncreaseImproveEarn));
        Assert.Equal(0, s.Manager.amountDiamonds);
        Assert.Equal("+5%", TextIn(s, "Layer_Upgrade", "SpendAmountBonusText"));
        Assert.Equal("1/200", TextIn(s, "Layer_Upgrade", "SpendLevelText"));
        Assert.Equal("0", s.Game.TextOf("BalanceText"));
        s.Game.Frames(1);
        Assert.False(ButtonOf(s, ShopBuilder.SpendButtonName(ShopBonus.IncreaseImproveEarn)).Interactable);
    }

    [Fact]
    public void The_income_upgrade_raises_every_improvements_base_and_recomputes_its_income()
    {
        using var s = OpenShop(50);
        var m = s.Manager;
        int study = (int)Improve.Study, commissions = (int)Improve.Commissions, text = (int)Improve.TextGame;
        m.improveLevel[study] = 1;
        m.improveEffects[study] = 5;
        m.improveTime[study] = 1;
        // The effect is set to the bare base of 125 although the level is 12, so the expected
        // value can only come from the recalculation at purchase: 131.25 × 4.2 = 551.25.
        m.improveLevel[text] = 12;
        m.improveEffects[text] = 125;
        m.improveTime[text] = 10;
        double perMinuteBefore = s.Refs.AmountMoneyMin;

        s.Game.Click(ShopBuilder.SpendButtonName(ShopBonus.IncreaseImproveEarn));

        Assert.Equal(5.25, m.improveInitialEffectAmount[study], 12);
        Assert.Equal(5.25, m.improveEffects[study], 12);
        // Not bought yet: 0.8 of the raised base, which pays nothing at level 0.
        Assert.Equal(26.25 * 0.8, m.improveEffects[commissions], 12);
        // Level 12: base + 11 fifths of it + base × 1 for the tenth level.
        Assert.Equal(131.25 * (1 + 11 / 5.0 + 1), m.improveEffects[text], 9);
        Assert.True(s.Refs.AmountMoneyMin > perMinuteBefore);
        Assert.Equal(s.Refs.TextValue(s.Refs.AmountMoneyMin, true, "", ""), s.Game.TextOf("AmountMoneyMinText"));
    }

    [Fact]
    public void The_other_upgrades_shorten_deliveries_raise_the_copy_price_cheapen_computers_and_add_energy()
    {
        using var s = OpenShop(1000);
        var m = s.Manager;
        float deliveryBefore = m.timeWaitWorkDelivery;
        s.Game.Click(ShopBuilder.SpendButtonName(ShopBonus.LessTimeCreateGame));
        Assert.Equal(deliveryBefore - deliveryBefore / 100f * 10, m.timeWaitWorkDelivery, 5);

        m.currentStaff = 2;
        m.staffEnergy[0] = 40;
        m.staffEnergy[1] = 100;
        // These levels put the undiscounted prices at 100 and 1000 times the initial ones;
        // component 5 of desk 7 gets no level here and keeps a factor of 1.
        m.levelComponentDesk[3, 0] = 2;
        m.levelComponentDesk[3, 9] = 1;

        s.Game.Click(ShopBuilder.SpendButtonName(ShopBonus.IncreaseGamesEarn));
        Assert.Equal(6, m.gameCopyPrice, 12);

        // Two levels of 10 % add up to 20 %; compounding would leave 0.81 of the price instead of
        // 0.8.
        s.Game.Click(ShopBuilder.SpendButtonName(ShopBonus.ReducePriceComputers));
        s.Game.Click(ShopBuilder.SpendButtonName(ShopBonus.ReducePriceComputers));
        // Every component, levelled or not, is 20 % under its undiscounted price.
        Assert.Equal(m.INITIAL_COMPUTER_PRICE[0] * 100 * 0.8, m.priceComponentDesk[3, 0], 6);
        Assert.Equal(m.INITIAL_COMPUTER_PRICE[9] * 1000 * 0.8, m.priceComponentDesk[3, 9], 6);
        Assert.Equal(m.INITIAL_COMPUTER_PRICE[5] * 0.8, m.priceComponentDesk[7, 5], 6);

        s.Game.Click(ShopBuilder.SpendButtonName(ShopBonus.EnergyStaffs));
        // The upgrade adds 10 points to the current energy of staff and to the maximum alike, so a
        // tired member goes from 40 to 50 and is not filled up.
        Assert.Equal(50f, m.staffEnergy[0]);
        Assert.Equal(110f, m.staffEnergy[1]);
        Assert.Equal(110f, m.maxEnergy);

        s.Game.Click(ShopBuilder.SpendButtonName(ShopBonus.IncreaseCharExp));
        Assert.Equal(20, m.amountShopBonusLayers[(int)ShopBonus.IncreaseCharExp]);
        Assert.Equal(1000 - 100 - 100 - 50 - 50 - 50 - 100, m.amountDiamonds);
    }

    [Fact]
    public void Every_shop_bonus_holds_after_a_load_including_the_copy_price()
    {
        using var folder = new TempDataFolder();
        using (var first = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path }))
        {
            PlayingStudio.LeaveIntro(first);
            var m = first.Manager;
            // With steps of 5, 20, 10, 20, 10 and 10 per level, these become the 20, 20, 30, 100,
            // 20 and 70 % expected after the load.
            m.levelsSpendLayers = [4, 1, 3, 5, 2, 7];
            m.UpdateShopBonuses();
            m.LocalSave();
        }
        using var second = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path });
        second.Frames(10);
        var loaded = second.Manager;
        Assert.Equal([20, 20, 30, 100, 20, 70], loaded.amountShopBonusLayers);
        Assert.Equal(5 * (1 + 0.2 * 5), loaded.gameCopyPrice, 12);
        Assert.Equal(170f, loaded.maxEnergy);
        Assert.Equal(CreationsManager.INITIAL_TIME_WAIT_WORK_DELIVERY * 0.7f, loaded.timeWaitWorkDelivery, 5);
    }

    [Fact]
    public void The_manager_is_bought_once_and_lets_the_earnings_while_away_run_for_twelve_hours()
    {
        using var s = OpenShop(2500);
        var m = s.Manager;
        m.improveLevel[(int)Improve.Study] = 1;
        m.improveEffects[(int)Improve.Study] = 5;
        m.improveTime[(int)Improve.Study] = 1;
        double perMinute = s.Refs.AmountMoneyMin;

        s.Game.Pause(TimeSpan.FromHours(5));
        Assert.Equal(perMinute * 120, m.amountMoneyManager, 6);
        // The pending sum is cleared and the open panels closed, since the pause has brought up
        // the offline earnings; the shop is then opened again for the purchase.
        m.amountMoneyManager = 0;
        m.ResetPanelsOpens(null);
        s.Game.Click(TopBarBuilder.ShopButtonName);

        s.Game.Click("button_buy_Manager");
        Assert.True(m.isManagerHired);
        Assert.Equal(1500, m.amountDiamonds);
        Assert.False(ButtonOf(s, "button_buy_Manager").Interactable);
        Assert.Equal("Hired", TextIn(s, "Layer_Buy_Manager", "StateText"));

        s.Game.Pause(TimeSpan.FromHours(5));
        // Five hours lie below the manager's limit of twelve, so the whole 300 minutes are paid,
        // where the first pause was cut to 120.
        Assert.Equal(perMinute * 300, m.amountMoneyManager, 6);
    }

    [Fact]
    public void A_theme_is_bought_only_with_text_games_and_unlocks_one_more()
    {
        using var s = OpenShop(300);
        var m = s.Manager;
        Assert.False(ButtonOf(s, "button_buy_Theme").Interactable);
        Assert.Equal("Needs text games", TextIn(s, "Layer_Buy_Theme", "StateText"));

        m.improveLevel[(int)Improve.TextGame] = 1;
        // Adding 0 keeps the balance and makes the shop check its rows again, so the button reacts
        // to the level set directly above.
        s.Refs.UpdateCurrentDiamonds(0, false);
        int unlocked = m.themesUnlocked.Count(t => t != null);
        s.Game.Click("button_buy_Theme");
        Assert.Equal(unlocked + 1, m.themesUnlocked.Count(t => t != null));
        Assert.Equal(200, m.amountDiamonds);
    }

    [Fact]
    public void The_staff_row_needs_a_free_desk_and_costs_nothing_until_the_job_is_chosen()
    {
        using var s = OpenShop(600);
        var m = s.Manager;
        // Fills the desks to the current limit; CallStaffChange then lets the shop react to the
        // new count.
        m.currentStaff = m.STAFF_MAX[m.indexMaxStaff];
        m.CallStaffChange();
        Assert.False(ButtonOf(s, "button_buy_Staff").Interactable);
        Assert.Equal("No free desk", TextIn(s, "Layer_Buy_Staff", "StateText"));

        m.currentStaff -= 1;
        m.CallStaffChange();
        s.Game.Click("button_buy_Staff");
        // The click only opens the chooser and records the price, the way of hiring and the desk;
        // the diamonds go when the job is picked. With desks counted from 0, the current staff
        // number is the first free one.
        Assert.Equal(600, m.amountDiamonds);
        Assert.Equal(500, m.priceStaff);
        Assert.Equal(HireStaff.Shop, m.methodHire);
        Assert.Equal(m.currentStaff, m.indexDesk);
        Assert.True(s.Game.IsShown(Krum.Staff.HiringBuilder.ChooserName));
        Assert.Equal("Hiring costs 500 diamonds", s.Game.TextOf("chose_staff_price"));

        int staff = m.currentStaff;
        s.Game.Click(Krum.Staff.HiringBuilder.JobButtonNames[0]);
        Assert.Equal(100, m.amountDiamonds);
        Assert.Equal(staff + 1, m.currentStaff);
        Assert.False(s.Game.IsShown(Krum.Staff.HiringBuilder.ChooserName));
        s.Game.Frames(1);
        Assert.False(ButtonOf(s, "button_buy_Staff").Interactable);
    }

    [Fact]
    public void A_staff_member_hired_after_the_energy_upgrade_starts_with_the_raised_energy()
    {
        using var s = OpenShop(150);
        var m = s.Manager;
        // Three levels at 50 use up the 150 diamonds and raise the maximum by 3 × 10, so a new
        // member starts at 130 rather than 100.
        for (int i = 0; i < 3; i++) s.Game.Click(ShopBuilder.SpendButtonName(ShopBonus.EnergyStaffs));
        m.AddStaff();
        Assert.Equal(130f, m.staffEnergy[0]);
        Assert.Equal(130f, s.Refs.MaxEnergy);
    }
}
