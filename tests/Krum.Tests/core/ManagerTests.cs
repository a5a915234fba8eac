/*
 * Drives a complete headless game through its manager: first start, panels, money, scene changes,
 * restart, screenshots and the countdown. Every test boots its own game on a temporary data
 * folder, acts through key presses, pauses or component calls, then lets simulated time run where
 * the effect is delayed. Many rules depend on isntFirstTimeGame, which is unset after a first
 * start and which tests set by hand to act as an existing studio.
 */
using Krum.Engine;
using Krum.Hosting;

namespace Krum.Tests.core;

public class ManagerTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly HeadlessGame _game;

    public ManagerTests()
    {
        _game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = _folder.Path });
        // Taken straight after boot as sorted, distinct type names, so that the scene change test
        // can compare the set of managers before and after.
        ManagersAtBoot = _game.FindAll<GameReferences>().Select(c => c.GetType().Name).Distinct().Order().ToArray();
    }

    public void Dispose()
    {
        // The game is disposed before the folder, since the folder is its data directory.
        _game.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Looked up anew on each read. Calendar only serves as a handle for the methods it inherits
    /// from GameReferences.
    /// </summary>
    private GameReferences AnyComponent => _game.Find<Calendar>();

    private SceneObject MakePanel(string name)
    {
        var canvas = _game.World.Find("PanelCanvas")!;
        // The panel starts inactive because OpenOrClosePanel toggles: the first call then opens
        // it.
        var panel = _game.World.CreateObject(name, canvas, active: false);
        panel.Add(new Image());
        return panel;
    }

    [Fact]
    public void A_first_start_without_a_save_builds_a_new_studio_that_stands_still()
    {
        var m = _game.Manager;
        Assert.Contains("No data to load!", _game.Log);
        Assert.False(m.isPresentLocalSave);
        Assert.Equal((0d, 0d), (m.amountCurrentMoney, m.amountFans));
        Assert.Equal("1/1/2000", _game.TextOf("DateText"));
        Assert.Equal(1, m.playerLv);
        Assert.All(m.playerSkillLv, s => Assert.Equal(20, s));
        Assert.All(m.staffLv, l => Assert.Equal(1, l));
        Assert.All(m.staffMaxExp, e => Assert.Equal(100f, e));
        Assert.Equal(2, m.amountToMultiplyVideo);
        Assert.Equal(1e6, m.AMOUNT_ACHIV_REACH[12]);
        // Neighbouring doubles near 1e36 lie about 1.5e20 apart, so the tolerance of 1e22 accepts
        // the rounding left by repeated multiplication.
        Assert.Equal(1e36, m.AMOUNT_ACHIV_REACH[22], 1e22);
        // Five seconds pass with isntFirstTimeGame unset, so the countdown keeps its full 172800
        // seconds (two days) and neither the play time nor the date moves.
        _game.Run(5);
        Assert.Equal(172800d, m.timeLeftNextRestart);
        Assert.Equal(0f, m.allTimePlaying);
        Assert.Equal("1/1/2000", _game.TextOf("DateText"));
    }

    [Fact]
    public void The_restart_countdown_and_play_time_run_once_the_studio_exists()
    {
        var m = _game.Manager;
        m.isntFirstTimeGame = true;
        _game.Run(2);
        // Two seconds off 172800 leave 172798. Comparing to one decimal leaves room for the sum of
        // the frame steps.
        Assert.Equal(172798d, m.timeLeftNextRestart, 1);
        Assert.Equal(2f, m.allTimePlaying, 1);
    }

    [Fact]
    public void The_back_key_closes_the_last_open_panel_and_the_list_forgets_it_a_moment_later()
    {
        var first = MakePanel("Panel_A");
        var second = MakePanel("Panel_B");
        AnyComponent.OpenOrClosePanel(first);
        AnyComponent.OpenOrClosePanel(second);
        // The list keeps the order of opening, and the back key relies on it to find the last
        // panel.
        Assert.Equal(new[] { first, second }, _game.Manager.listPanelsOpen);

        _game.Key("Escape");
        Assert.False(second.ActiveSelf);
        Assert.True(first.ActiveSelf);
        // Hiding is immediate but the entry stays for a moment, so code that reads the list right
        // after a close still sees the hidden panel. The test waits 0.25 seconds before the next
        // key press.
        Assert.Equal(2, _game.Manager.listPanelsOpen.Count);
        _game.Run(0.25);
        Assert.Equal(new[] { first }, _game.Manager.listPanelsOpen);

        _game.Key("Escape");
        _game.Run(0.25);
        Assert.False(first.ActiveSelf);
        Assert.Empty(_game.Manager.listPanelsOpen);
        _game.Key("Escape"); // nothing listed: nothing happens
    }

    [Fact]
    public void The_back_key_does_nothing_while_a_tutorial_step_is_open()
    {
        var panel = MakePanel("Panel_A");
        AnyComponent.OpenOrClosePanel(panel);
        _game.Manager.isTutorialOpen = true;
        // The panel is open and listed, so only the tutorial flag keeps the key from closing it.
        _game.Key("Escape");
        Assert.True(panel.ActiveSelf);
    }

    [Fact]
    public void Opening_a_panel_closes_a_shown_desk_check_panel()
    {
        var desk = MakePanel("Panel_CheckDesk");
        _game.Manager.panelCheckDesk = desk;
        // The desk panel is opened by the same toggle. The manager's panelCheckDesk field is what
        // marks it for closing when another panel opens.
        AnyComponent.OpenOrClosePanel(desk);
        AnyComponent.OpenOrClosePanel(MakePanel("Panel_A"));
        Assert.False(desk.ActiveSelf);
    }

    [Fact]
    public void Pausing_closes_every_listed_panel_only_once_the_studio_exists()
    {
        var panel = MakePanel("Panel_A");
        AnyComponent.OpenOrClosePanel(panel);
        _game.Pause(TimeSpan.FromMinutes(1));
        // The first pause leaves the panel open as the flag is unset; the second, with the flag
        // set, hides it and empties the list.
        Assert.True(panel.ActiveSelf);
        _game.Manager.isntFirstTimeGame = true;
        _game.Pause(TimeSpan.FromMinutes(1));
        Assert.False(panel.ActiveSelf);
        Assert.Empty(_game.Manager.listPanelsOpen);
    }

    [Theory]
    [InlineData(100, SelectCharacter.Player, false, 0, 100, 1)]
    [InlineData(100, SelectCharacter.None, true, 0, -100, 0)]
    [InlineData(30, SelectCharacter.All, false, 12, 30, 1)]
    public void Money_changes_book_the_amount_raise_one_event_and_pop_up_over_heads(
        double amount, SelectCharacter who, bool isReduce, double extra, double expectedMoney, int expectedSpawns)
    {
        var m = _game.Manager;
        int moneyEvents = 0, spawns = 0;
        // Both handlers are attached before the call so that they count what this one change
        // raises.
        m.onCallMoneyChange += () => moneyEvents++;
        m.onCallSpawnHeadMoney += _ => spawns++;
        AnyComponent.UpdateCurrentMoney(amount, who, isReduce, extra);
        Assert.Equal(expectedMoney, m.amountCurrentMoney);
        Assert.Equal(1, moneyEvents);
        Assert.Equal(expectedSpawns, spawns);
        // A positive extra replaces the printed number but not the booked one: the third row adds
        // 30 to the money and shows 12 over the heads.
        if (expectedSpawns > 0) Assert.Equal(extra > 0 ? extra : amount, m.moneyPrintNum);
    }

    [Fact]
    public void Fans_never_fall_below_zero_and_diamonds_are_not_clamped()
    {
        var m = _game.Manager;
        m.amountFans = 30;
        AnyComponent.UpdateCurrentFans(50, true);
        // 30 - 50 stops at 0, while the diamonds go from 0 to -5.
        Assert.Equal(0, m.amountFans);
        AnyComponent.UpdateCurrentDiamonds(5, true);
        Assert.Equal(-5, m.amountDiamonds);
    }

    [Fact]
    public void A_studio_in_the_second_office_loads_it_with_a_second_loading_finished_event()
    {
        var m = _game.Manager;
        m.indexScene = 2;
        m.CheckRightScene();
        // Loading spreads over several frames, so the results are read after four simulated
        // seconds.
        _game.Run(4);
        // One event comes from the boot and one from this load. Both are counted by the same
        // manager, which survives the scene change.
        Assert.Equal(2, m.FinishLoadingHandled);
        Assert.Same(m, _game.Manager);
        Assert.Contains("Scene 2 loaded", _game.Log);
        Assert.Equal(2, _game.World.Scenes.ActiveSceneIndex);
        Assert.NotNull(_game.World.FindAny("MainCanvas"));
        Assert.Single(_game.FindAll<DesksManager>());
        // The manager must point at the desks of the new office, not at those of the scene left
        // behind.
        Assert.Same(_game.Find<DesksManager>(), m.desksManager);
        // Every manager of the studio came along; only the first office was left behind.
        Assert.All(_game.FindAll<GameReferences>(), c => Assert.False(c.Object.IsDestroyed));
        Assert.Equal(ManagersAtBoot, _game.FindAll<GameReferences>().Select(c => c.GetType().Name).Distinct().Order());
    }

    /// <summary>
    /// Set once in the constructor, after the boot, and not changed by later scene loads.
    /// </summary>
    private IEnumerable<string> ManagersAtBoot { get; }

    [Fact]
    public void A_restart_reloads_from_scene_zero_with_exactly_one_manager_and_one_loader()
    {
        var old = _game.Manager;
        LevelLoader.Current(_game.World)!.RestartGame();
        _game.Run(5);
        Assert.NotSame(old, _game.Manager);
        Assert.Single(_game.FindAll<GameManager>());
        Assert.Single(_game.FindAll<LevelLoader>());
        // The new manager starts its own count, so the value is 1 and not 2 as after a change of
        // office.
        Assert.Equal(1, _game.Manager.FinishLoadingHandled);
    }

    [Fact]
    public void F1_toggles_the_interface_and_F2_never_overwrites_an_earlier_screenshot()
    {
        _game.Key("F1");
        Assert.False(_game.IsShown("MainCanvas"));
        Assert.Contains("Main Canvas disabled!", _game.Log);
        _game.Key("F1");
        Assert.True(_game.IsShown("MainCanvas"));
        Assert.Contains("Main Canvas enable!", _game.Log);

        // Numbers 0 and 1 are taken before the first press, so the search for a free name must
        // skip them. The second press has to move on to 3 rather than reuse 2.
        File.WriteAllText(Path.Combine(_folder.Path, "Screenshot_KRUM_0.png"), "older run");
        File.WriteAllText(Path.Combine(_folder.Path, "Screenshot_KRUM_1.png"), "older run");
        _game.Key("F2");
        _game.Key("F2");
        Assert.Equal(new[] { "Screenshot_KRUM_2.png", "Screenshot_KRUM_3.png" }, _game.Application.Screenshots.Select(Path.GetFileName));
        Assert.Contains("SCreenshot Done!", _game.Log);
    }

    [Fact]
    public void Time_away_never_counts_backwards_when_the_clock_was_set_back()
    {
        var m = _game.Manager;
        // The last time on lies five hours ahead, a difference of -18000 seconds. It counts as 0,
        // so the countdown is neither shortened nor lengthened.
        m.lastTimeOn = _game.Now.AddHours(5);
        Assert.Equal(0, m.SecondsAwaySinceLastOn());
        m.UpdateTimeRemainRestart();
        Assert.Equal(172800d, m.timeLeftNextRestart);
    }
}
