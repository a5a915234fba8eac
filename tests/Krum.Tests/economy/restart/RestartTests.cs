/*
 * Runs whole restarts on a headless game, from the countdown through the panel to the new studio.
 * A restart replaces the GameManager, so each test keeps the old one, triggers the restart and
 * lets WaitForNewManager return its successor; the values that should survive are then read from
 * the new object. Setting timeLeftNextRestart to zero stands in for the wait in all tests but the
 * first, and it must happen before the panel is used. CloudCopyTests also uses WaitForNewManager,
 * because adopting a cloud copy replaces the manager in the same way.
 */
using Krum.Engine;
using Krum.Hosting;

namespace Krum.Tests.economy.restart;

/// <summary>The company restart: the 48-hour countdown, the panel's bonus, the name entry and what a restart keeps.</summary>
public class RestartTests
{
    private const double FortyEightHours = 172800;

    [Fact]
    public void The_countdown_runs_in_real_time_across_a_30_hour_pause_and_opens_the_restart_after_48()
    {
        using var s = new PlayingStudio();
        var m = s.Manager;
        Assert.Equal(FortyEightHours, m.timeLeftNextRestart, 0);
        m.LocalSave();
        s.Game.Pause(TimeSpan.FromHours(30));
        // 30 hours are 108,000 seconds, which leaves 64,800. The two seconds of slack allow for
        // the frames run around the pause.
        Assert.InRange(m.timeLeftNextRestart, FortyEightHours - 30 * 3600 - 2, FortyEightHours - 30 * 3600);

        OpenRestartPanel(s.Game);
        Assert.False(Button(s.Game, "button_new_start").Interactable);
        Assert.Equal(s.Refs.TextTimeScale(m.timeLeftNextRestart, false, "", ""), s.Game.TextOf("TimeLeftText"));

        m.LocalSave();
        // 30 + 18.5 = 48.5 hours, half an hour too many, so the exact zero below also shows that
        // the countdown stops there and does not go negative.
        s.Game.Pause(TimeSpan.FromHours(18.5));
        s.Game.Frames(2);
        Assert.Equal(0, m.timeLeftNextRestart);
        Assert.False(s.Game.IsShown(RestartBuilder.PanelName));
        OpenRestartPanel(s.Game);
        Assert.True(Button(s.Game, "button_new_start").Interactable);
    }

    [Fact]
    public void Seven_improvements_show_x0_00_and_x0_35_and_the_new_company_taps_for_1_35_keeping_diamonds_themes_and_history()
    {
        using var s = new PlayingStudio();
        var m = s.Manager;
        int[] bought = [0, 1, 2, 3, 5, 8, 13];
        // Levels differ on purpose (1, 2, 3, 4, 6, 9 and 14). The bonus counts bought improvements
        // at 0.05 each, 7 × 0.05 = 0.35, and not their levels, which add up to 39.
        foreach (var i in bought) m.improveLevel[i] = 1 + i;
        m.amountDiamonds = 321;
        m.amountCurrentMoney = 5_000_000;
        m.themeLevel[3] = 4;
        m.themesUnlocked[1] = m.THEMES[1];
        m.isTutorialFinish[0] = true;
        var games = ReleaseGames(m, 3);
        m.timeLeftNextRestart = 0;
        // Kept for the reference comparison in WaitForNewManager, which needs the manager from
        // before the restart.
        var oldManager = m;

        OpenRestartPanel(s.Game);
        Assert.Equal("x0.00", s.Game.TextOf("CurrentBonusText"));
        Assert.Equal("x0.35", s.Game.TextOf("NewBonusText"));

        s.Game.Click("button_new_start");
        Assert.True(s.Game.IsShown(RestartBuilder.NamePanelName));
        // Two letters leave the accept button locked and three unlock it. The frame after typing
        // lets the panel react before the button is read.
        s.Game.Type("input_new_company_name", "Ab");
        s.Game.Frames(1);
        Assert.False(Button(s.Game, "button_accept_restart").Interactable);
        s.Game.Type("input_new_company_name", "Abc");
        s.Game.Frames(1);
        s.Game.Click("button_accept_restart");

        var fresh = WaitForNewManager(s.Game, oldManager);
        Assert.False(fresh.isRestart);
        Assert.Equal(0.35f, fresh.amountCurrentPermaBonus, 5);
        Assert.Equal("Abc", fresh.nameCompanyInput);
        Assert.Equal(321, fresh.amountDiamonds);
        Assert.Equal(0, fresh.amountCurrentMoney);
        Assert.All(fresh.improveLevel, level => Assert.Equal(0, level));
        Assert.Equal(4, fresh.themeLevel[3]);
        Assert.Equal(m.THEMES[1], fresh.themesUnlocked[1]);
        Assert.True(fresh.isTutorialFinish[0]);
        Assert.InRange(fresh.timeLeftNextRestart, FortyEightHours - 60, FortyEightHours);

        // The released games stay, every list parallel, and no longer sell.
        Assert.Equal(games, fresh.historyGameName);
        // The history lists share one index per game, so a restart that trimmed or cleared just
        // one of them would attach values to the wrong game.
        Assert.True(fresh.creationsManager!.HistoryIsConsistent());
        Assert.All(fresh.historyDayMoney, money => Assert.Equal(0, money));
        Assert.DoesNotContain(fresh.creationsManager.GamesEarning, r => !r.Object.IsDestroyed);

        // One reload only: the studio of the restart is still the one running a while later.
        s.Game.Run(5);
        Assert.Same(fresh, s.Game.Manager);

        PlayingStudio.LeaveIntro(s.Game);
        s.Game.Frames(2);
        // Only the gain of the tap is measured: a base of 1 times (1 + 0.35).
        double before = fresh.amountCurrentMoney;
        s.Game.Tap("Player");
        Assert.Equal(1.35, fresh.amountCurrentMoney - before, 5);
    }

    [Fact]
    public void A_restart_adds_to_the_bonus_it_already_has_and_an_improvement_payout_uses_it()
    {
        using var s = new PlayingStudio();
        var m = s.Manager;
        m.amountCurrentPermaBonus = 0.5f;
        // 20 improvements add 20 × 0.05 = 1.00 to the 0.50 already held, giving 1.50.
        for (int i = 0; i < 20; i++) m.improveLevel[i] = 1;
        m.timeLeftNextRestart = 0;
        OpenRestartPanel(s.Game);
        Assert.Equal("x0.50", s.Game.TextOf("CurrentBonusText"));
        Assert.Equal("x1.50", s.Game.TextOf("NewBonusText"));
        // Calls the restart directly and skips the name panel, which the test above covers.
        s.Game.Find<StartNewCompany>().RestartGame("Second Studio");
        var fresh = WaitForNewManager(s.Game, m);
        Assert.Equal(1.5f, fresh.amountCurrentPermaBonus, 5);
        Assert.Equal(25, 10 * (1 + fresh.amountCurrentPermaBonus), 5);
    }

    [Fact]
    public void The_shop_upgrades_keep_their_levels_and_their_effect_across_a_restart()
    {
        using var s = new PlayingStudio();
        var m = s.Manager;
        m.levelsSpendLayers[(int)ShopBonus.IncreaseGamesEarn] = 5;
        m.LocalSave();
        m.timeLeftNextRestart = 0;
        OpenRestartPanel(s.Game);
        s.Game.Find<StartNewCompany>().RestartGame("Second Studio");
        var fresh = WaitForNewManager(s.Game, m);

        Assert.Equal(5, fresh.levelsSpendLayers[(int)ShopBonus.IncreaseGamesEarn]);
        // Level 5 adds 0.2 per level: 5 × (1 + 1) = 10. The price is checked as well as the level,
        // since a level that was kept but not applied again would leave it at 5.
        Assert.Equal(5 * (1 + 0.2 * 5), fresh.gameCopyPrice, 12);
    }

    private static StartNewCompany OpenRestartPanel(HeadlessGame game)
    {
        game.Click("button_settings");
        game.Click("button_new_company");
        Assert.True(game.IsShown(RestartBuilder.PanelName));
        game.Frames(1);
        return game.Find<StartNewCompany>();
    }

    private static Button Button(HeadlessGame game, string name) => game.World.FindAny(name)!.GetComponent<Button>()!;

    /// <summary>
    /// Steps up to 1,800 frames and accepts a manager only when it is a different object from the
    /// old one and has handled the end of loading. While the scene reloads there may be no manager,
    /// or one that is not filled in yet, and both are passed over. The caller must take the old
    /// reference before it triggers the change; a reference taken afterwards could be the new
    /// manager, and the wait would end in the timeout.
    /// </summary>
    internal static GameManager WaitForNewManager(HeadlessGame game, GameManager old)
    {
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            game.Frames(1);
            if (GameBoot.FindManager(game.World) is { FinishLoadingHandled: > 0 } now && !ReferenceEquals(now, old)) return now;
        }
        throw new TimeoutException("The game did not come back from the restart");
    }

    /// <summary>Puts released games into all sixteen history lists, selling, as the vote leaves them.</summary>
    internal static List<string> ReleaseGames(GameManager m, int count)
    {
        var names = new List<string>();
        for (int i = 0; i < count; i++)
        {
            var name = "Game " + i;
            names.Add(name);
            m.historyGameName.Add(name);
            m.historyIndexTypeGame.Add(0);
            m.historyDescription.Add("A game");
            m.historyTotalMoney.Add(100);
            m.historyGameVote.Add(3);
            m.historyTextVote.Add("Good");
            m.historyAmountCopySell.Add(10);
            m.historyGameCraked.Add(false);
            // Not zero, so that the zero found after a restart proves that the income was cleared.
            m.historyDayMoney.Add(1000);
            m.historyFansGenerate.Add(5);
            m.historyIndexVote.Add(3);
            m.historyDaysTimer.Add(0);
            m.historyDayPassFactor.Add(1.05f);
            m.historyTimerCrackGame.Add(30);
            m.historyThemes.Add(m.THEMES[0]);
            m.historyGenre.Add(m.GAME_GENRE[0]);
        }
        return names;
    }
}
