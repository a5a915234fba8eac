/*
 * Compares the interface's reused layout with a full layout in a studio that has long lists and
 * late-game numbers. PlayedStudio fills and saves a game, then boots it again from the same
 * folder. The test then goes through three window sizes and, for each, opens, scrolls and closes
 * the panels in the table, comparing after each step with AssertSameAsLayingOutEverything.
 * DismissNews clears whatever might cover a button, and ScrollEveryList moves the lists.
 */
using Krum.Engine;
using Krum.Hosting;
using Krum.Tests.Engine;

namespace Krum.Tests.Shell.Ui;

/// <summary>
/// In a played studio the interface's reused layout draws exactly what laying out everything draws: with
/// every panel opened, its lists scrolled, and the window resized.
/// </summary>
public class LayoutInPlayTests
{
    /// <summary>
    /// The Open buttons are clicked in order, so the computers tab is reached through the
    /// improvements panel. The Close button doubles as proof that the panel opened, since the test
    /// looks for it before comparing layouts.
    /// </summary>
    private static readonly (string[] Open, string Close)[] Panels =
    [
        (["button_improvements"], "button_close_improvements"),
        (["button_improvements", "button_computers_tab"], "button_close_improvements"),
        (["button_stats"], "button_close_stats"),
        (["button_history"], "button_close_history"),
        (["button_themes"], "button_close_themes"),
        (["button_achivements"], "button_close_achivements"),
        (["button_shop"], "button_close_shop"),
        (["button_create_games"], "button_close_create_games"),
        (["button_player"], "button_close_player_desk"),
        (["button_settings"], "button_close_settings"),
    ];

    private static HeadlessGame PlayedStudio(TempDataFolder folder)
    {
        // The first game is disposed at the end of this block, before the second boots on the same
        // folder. What the second one shows has therefore gone through the save and the load.
        using (var first = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path, Seed = 5 }))
        {
            var m = first.Manager;
            m.isntFirstTimeGame = true;
            Array.Fill(m.isTutorialFinish, true);
            Krum.Testing.StudioFill.Fill(m, games: 30, money: 5e9, firstLevel: 10, firstEffect: 1e3);
            m.indexScene = 3;
            // Runs after the fill because it takes its bound from currentStaff; the history loop
            // below likewise relies on the number of entries already there.
            for (int s = 0; s < m.currentStaff; s++) m.isStaffStatsInizialized[s] = true;
            for (int g = 0; g < m.historyDayMoney.Count; g++) m.historyDayMoney[g] = 1e12;
            m.LocalSave();
        }
        var game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path, Seed = 5 });
        // At most 120 further seconds are allowed for the loading screen. If that is not enough,
        // the test goes on and its indexScene or layout checks have to show the problem.
        game.Run(3);
        // The bought offices load one after another.
        for (int i = 0; i < 120 && game.IsShown("LoadingCanvas"); i++) game.Run(1);
        game.Run(3);
        return game;
    }

    [Fact]
    public void Every_panel_scrolled_and_every_window_size_draws_as_a_layout_of_everything()
    {
        using var folder = new TempDataFolder();
        using var game = PlayedStudio(folder);
        var ui = game.World.Ui;
        Assert.Equal(3, game.Manager.indexScene);
        // More than ten active sales entries are required, as a short list would have little or
        // nothing to scroll and the comparisons would prove less.
        Assert.True(game.FindAll<GameCreatedEarning>().Count(e => e.IsActive) > 10, "the studio has a long sales list");
        IncrementalLayoutTests.AssertSameAsLayingOutEverything(game.World);

        foreach (var (width, height) in new[] { (1280, 720), (800, 600), (1920, 1080) })
        {
            game.World.Screen.Resize(width, height);
            game.Frames(2);
            IncrementalLayoutTests.AssertSameAsLayingOutEverything(game.World);
            ScrollEveryList(game);
            foreach (var (open, close) in Panels)
            {
                // News can turn up while the game runs between panels, so it is cleared before
                // each opening click and not just once.
                DismissNews(game);
                foreach (var button in open) game.Click(button);
                game.Frames(20);
                // On failure the message names up to 40 distinct widgets being drawn, which shows
                // what was on screen instead of the panel.
                Assert.True(game.IsShown(close), $"{close} after {string.Join(", ", open)}; shown: {string.Join(" ", game.World.Ui.DrawItems.Select(i => i.Widget.Object.Name).Distinct().Take(40))}");
                IncrementalLayoutTests.AssertSameAsLayingOutEverything(game.World);
                ScrollEveryList(game);
                // Three seconds of play with the lists scrolled to their end let the game change
                // its contents, so the reused layout is tested on live updates as well as on
                // scrolling.
                game.Run(3);
                IncrementalLayoutTests.AssertSameAsLayingOutEverything(game.World);
                game.Click(close);
                game.Frames(20);
                IncrementalLayoutTests.AssertSameAsLayingOutEverything(game.World);
            }
        }
    }

    private static void DismissNews(HeadlessGame game)
    {
        for (int i = 0; i < 60 && game.IsShown("LoadingCanvas"); i++) game.Run(1);
        // Several news items may follow one another, so up to five are confirmed, with 20 frames
        // after each click before looking again.
        for (int i = 0; i < 5 && game.IsShown("button_news_ok"); i++)
        {
            game.Click("button_news_ok");
            game.Frames(20);
        }
    }

    /// <summary>Every shown list to the middle, then to its end, with a few frames of play between.</summary>
    private static void ScrollEveryList(HeadlessGame game)
    {
        // The scale depends on the window size, so it is read on each call, after the caller's
        // resize.
        var scale = game.World.Screen.UiScale;
        foreach (var stop in new[] { 0.5f, 1f })
        {
            // MaxScroll is the furthest offset at this scale: a list that can scroll 300 goes to
            // 150 at the first stop and to 300 at the second. Inactive lists are left where they
            // are.
            foreach (var list in game.FindAll<ScrollList>().Where(l => l.IsActive))
                list.ScrollOffset = list.MaxScroll(scale) * stop;
            game.Frames(3);
            IncrementalLayoutTests.AssertSameAsLayingOutEverything(game.World);
        }
    }
}
