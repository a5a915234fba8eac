using Krum.Hosting;

namespace Krum.Tests.Hosting;

/// <summary>
/// A full studio's logic frame allocates nothing once it has settled: with the panels closed, with each
/// heavy panel open and while ten staff develop a game. The frames measured change the figures on screen
/// (days, money, sales, payroll), so the texts they write are checked too. The autosave is left out.
/// </summary>
public class SteadyFrameAllocationTests
{
    private static readonly (string Name, string[] Open, string Close)[] Panels =
    [
        ("improvements", ["button_improvements"], "button_close_improvements"),
        ("computers", ["button_improvements", "button_computers_tab"], "button_close_improvements"),
        ("staff", ["button_stats"], "button_close_stats"),
        ("history", ["button_history"], "button_close_history"),
        ("themes", ["button_themes"], "button_close_themes"),
        ("trophies", ["button_achivements"], "button_close_achivements"),
        ("shop", ["button_shop"], "button_close_shop"),
        ("create games", ["button_create_games"], "button_close_create_games"),
    ];

    /// <summary>A game month and a bit: the first payday makes the payroll pop-ups that every later one reuses.</summary>
    private const int SettleFrames = 4200;
    /// <summary>Five game days.</summary>
    private const int PanelFrames = 600;
    /// <summary>A game month, so a payday falls inside.</summary>
    private const int MonthFrames = 3700;

    [Fact]
    public void A_settled_full_studio_frame_allocates_nothing_closed_with_every_panel_and_while_developing()
    {
        using var folder = new TempDataFolder();
        using var game = FullStudio(folder);
        var m = game.Manager;
        int onSale = SalesRows(game);
        game.Frames(SettleFrames);
        var faults = new List<string>();

        string date = game.TextOf("DateText")!;
        double money = m.amountCurrentMoney;
        Measure(game, "panels closed", MonthFrames, faults);
        Assert.NotEqual(date, game.TextOf("DateText"));
        Assert.NotEqual(money, m.amountCurrentMoney);

        foreach (var (name, open, close) in Panels)
        {
            foreach (var button in open) game.Click(button);
            game.Frames(120);
            Assert.True(game.IsShown(close), $"the {name} panel did not open");
            Measure(game, $"{name} panel open", PanelFrames, faults);
            game.Click(close);
            game.Frames(120);
        }

        StartALongDevelopment(m);
        game.Frames(SettleFrames);
        Assert.True(m.isYourTeamCreating);
        int delivered = m.currentWorkDelivery[0];
        Measure(game, "ten staff developing", MonthFrames, faults);
        Assert.True(m.currentWorkDelivery[0] > delivered, "no work was delivered while measuring");
        Assert.True(m.isYourTeamCreating);

        Assert.Equal(onSale, SalesRows(game));
        Assert.Empty(faults);
    }

    /// <summary>
    /// Two windows of <paramref name="frames"/> frames one after the other: something the frames allocate
    /// again and again shows in both, so a state fails when neither window comes out at 0 B. (One window
    /// alone would also fail on a one-off in the process, such as the runtime's own bookkeeping, that a
    /// run of the whole suite can bring into it once.)
    /// </summary>
    private static void Measure(HeadlessGame game, string state, int frames, List<string> faults)
    {
        long first = Allocated(game, frames), second = Allocated(game, frames);
        if (first != 0 && second != 0) faults.Add($"{state}: {first} B and {second} B in two windows of {frames} frames");
    }

    private static long Allocated(HeadlessGame game, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static int SalesRows(HeadlessGame game) => game.FindAll<GameCreatedEarning>().Count(e => e.Object.ActiveInHierarchy);

    /// <summary>Office 3, ten staff with their jobs, every improvement, 30 games that stay on sale, no autosave.</summary>
    private static HeadlessGame FullStudio(TempDataFolder folder)
    {
        using (var first = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path, Seed = 7 }))
        {
            var m = first.Manager;
            m.isntFirstTimeGame = true;
            Array.Fill(m.isTutorialFinish, true);
            Krum.Testing.StudioFill.Fill(m, games: 30, money: 5e9, firstLevel: 10, firstEffect: 1e3);
            m.indexScene = 3;
            for (int s = 0; s < m.currentStaff; s++)
            {
                m.isStaffStatsInizialized[s] = true;
                m.staffEnergy[s] = m.maxEnergy;
            }
            for (int g = 0; g < m.historyDayMoney.Count; g++)
            {
                m.historyDayMoney[g] = 1e15 * (g + 1);
                m.historyDayPassFactor[g] = 1;
                m.historyDaysTimer[g] = -1e9f;
                m.historyTimerCrackGame[g] = 0;
            }
            m.LocalSave();
        }
        var game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path, Seed = 7, Configure = s => s.AutoSaveTime = 86400 });
        game.Run(3);
        for (int i = 0; i < 120 && game.IsShown("LoadingCanvas"); i++) game.Run(1);
        for (int i = 0; i < 5 && game.IsShown("button_news_ok"); i++)
        {
            game.Click("button_news_ok");
            game.Frames(20);
        }
        Assert.Equal(3, game.Manager.indexScene);
        Assert.Equal(10, game.Manager.currentStaff);
        Assert.Equal(30, SalesRows(game));
        return game;
    }

    /// <summary>A development that outlasts the test: its stages never fill, the staff never tire, the computers never break.</summary>
    private static void StartALongDevelopment(GameManager m)
    {
        m.amountShopBonusLayers[(int)ShopBonus.EnergyStaffs] = 1_000_000_000;
        var creations = m.creationsManager!;
        creations.SelectAmountDeliveryAndPoints(0);
        creations.ActiveCreateGame();
        Array.Fill(m.totalsWorkDelivery, int.MaxValue);
        Array.Fill(m.modifyTimeBroken, float.MaxValue);
        Array.Fill(m.takeTimeBeforeBroken, float.MaxValue);
    }
}
