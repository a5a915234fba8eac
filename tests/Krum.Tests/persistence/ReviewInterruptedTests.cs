/*
 * Plays the headless game up to an open review, interrupts it by a pause or by a quit and reload,
 * and checks that the game is sold exactly once. StudioWithReviewOpen drives the real screens to
 * reach that point, and the theory then takes one of the two ways out. Both ways meet in the same
 * checks on the history, the earning rows and the money.
 */
using Krum.Engine;
using Krum.Hosting;

namespace Krum.Tests.Persistence;

/// <summary>A review cut short by leaving the app: the game still goes on sale, once.</summary>
public class ReviewInterruptedTests
{
    /// <summary>
    /// Returns a running game that the caller must dispose. It founds a company, unlocks text games
    /// directly on the manager, creates one through the buttons and stops while the vote panel is
    /// open.
    /// </summary>
    private static HeadlessGame StudioWithReviewOpen(TempDataFolder folder, DateTime start)
    {
        var game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path, Seed = 3, Start = start });
        game.Type("input_company_name", "Break Time");
        game.Click("female_button");
        game.Click("start_button");
        game.Run(1.5);
        var m = game.Manager;
        // Marks the tutorials as finished so that they do not get in the way of the scripted
        // clicks.
        Array.Fill(m.isTutorialFinish, true);
        if (game.IsShown("ButtonSkip")) game.Click("ButtonSkip");
        // A studio that owns text games and some income.
        m.amountCurrentMoney = 1e6;
        m.improveLevel[(int)Improve.TextGame] = 1;
        // Raises the time to at least 1 and leaves a larger value alone.
        m.improveTime[(int)Improve.TextGame] = Math.Max(1, m.improveTime[(int)Improve.TextGame]);
        m.isCreatingGamesUnlock = true;
        m.createGamesButton!.Interactable = true;

        game.Click(CreationBuilder.CreateGamesButtonName);
        game.Click("button_create_text_game");
        game.Type("InputNameGame", "Interrupted Quest");
        game.Click("button_priority_0_2");
        game.Click("button_priority_1_1");
        game.Click(CreationBuilder.StartButtonName);
        while (m.listPanelsOpen.Count > 0 && m.listPanelsOpen[^1].ActiveSelf) game.Key("Escape");
        // Advances one frame at a time to stop as soon as the review opens. The cap of 20,000
        // frames turns a review that never opens into a failed assertion instead of an endless
        // loop.
        for (int f = 0; f < 20_000 && !game.IsShown(CreationBuilder.VotePanelName); f++) game.Frames(1);
        Assert.True(game.IsShown(CreationBuilder.VotePanelName));
        game.Frames(5);
        // Still counting the magazines' marks: the game is not on sale yet.
        Assert.Empty(game.Find<CreationsManager>()!.GamesEarning);
        return game;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_whose_review_was_cut_short_by_leaving_the_app_goes_on_sale_once(bool quitAndReload)
    {
        using var folder = new TempDataFolder();
        var game = StudioWithReviewOpen(folder, new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Local));
        // A using declaration cannot be reassigned, and the reload replaces the game, so the
        // finally block disposes whichever instance is current.
        try
        {
            if (quitAndReload)
            {
                // Read before quitting so that the new run can start one second later on the same
                // timeline. The first game is disposed before the second opens the same folder.
                var now = game.Now;
                game.Quit();
                game.Dispose();
                game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path, Seed = 3, Start = now.AddSeconds(1) });
            }
            else
            {
                // The run's hype waits for the review, which turns it into fans.
                game.Manager.hype = 300;
                game.Manager.amountFans = 500;
                game.Pause(TimeSpan.FromSeconds(30));
                Assert.False(game.IsShown(CreationBuilder.VotePanelName));
                // Hype at 0 together with a changed fan count shows that the pause completed the
                // review instead of merely closing its panel.
                Assert.Equal(0, game.Manager.hype);
                Assert.NotEqual(500, game.Manager.amountFans);
            }
            game.Frames(2);

            var m = game.Manager;
            var released = m.historyGameName.IndexOf("Interrupted Quest");
            Assert.True(released >= 0);
            // Assert.Single is what checks "once": a second live row for the same game would fail
            // here. Destroyed rows are left out of the count.
            var row = Assert.Single(game.Find<CreationsManager>()!.GamesEarning, r => !r.Object.IsDestroyed);
            Assert.Equal(released, row.indexHistory);
            var moneyBefore = m.amountCurrentMoney;
            // Runs one second past two sales days so that earnings have time to reach both the
            // history and the studio's money.
            game.Run(2 * GameCreatedEarning.DAY_TIME + 1);
            Assert.True(m.historyTotalMoney[released] > 0);
            Assert.True(m.amountCurrentMoney > moneyBefore);
        }
        finally
        {
            game.Dispose();
        }
    }
}
