/*
 * Checks that a saved studio carries on where it stopped, at three moments: during development,
 * while the judges vote, and when a game is on sale. Each test plays and saves in a first studio,
 * disposes it, then boots a second game on the same temporary data folder. What was read before
 * the save is compared with the state after loading, allowing for time that runs on while loading.
 */
using Krum.Hosting;

namespace Krum.Tests.creation;

public class ResumeTests
{
    [Fact]
    public void A_run_saved_mid_stage_resumes_with_its_progress_layer_and_counts_on()
    {
        using var folder = new TempDataFolder();
        int[] delivered;
        int[] points;
        using (var first = new CreationStudio(money: 1000, dataFolder: folder))
        {
            first.StartGame("button_create_text_game", "Saved Game", [2, 1, 0], theme: 1, genre: 2);
            first.Game.Run(35);
            // The arrays are cloned because the manager goes on using its own; the copies keep the
            // values at the time of the save.
            delivered = (int[])first.Manager.currentWorkDelivery.Clone();
            points = (int[])first.Manager.currentCreateGameSkillPoints.Clone();
            first.Manager.LocalSave();
        }
        // Priorities 2, 1, 0 give stages of 15, 10 and 5 deliveries. At 2 s each, 35 s finishes
        // the first stage and stops early in the second.
        Assert.Equal(15, delivered[0]);

        using var game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path, Seed = 2 });
        var m = game.Manager;
        Assert.True(m.isYourTeamCreating);
        // The loading screen's three seconds run on: at most two more deliveries of the graphics stage.
        Assert.Equal(delivered[0], m.currentWorkDelivery[0]);
        Assert.InRange(m.currentWorkDelivery[1], delivered[1], delivered[1] + 2);
        int resumedAt = m.currentWorkDelivery[1];
        Assert.Equal(points[0], m.currentCreateGameSkillPoints[0]);
        Assert.Equal(1, m.indexDeliveryProgress);
        Assert.True(game.IsShown(CreationBuilder.ProgressLayerName));
        Assert.Equal(2f, m.timeWaitWorkDelivery);

        // A little longer than one 2 s delivery, so the count goes up by one from where loading
        // left it.
        game.Run(2.1);
        Assert.Equal(resumedAt + 1, m.currentWorkDelivery[1]);
        DevelopmentRunTests.RunUntil(game, () => m.historyGameName.Count == 1, 120);
        Assert.Equal(["Saved Game"], m.historyGameName);
        Assert.Equal("RPG", m.historyGenre[0]);
    }

    [Fact]
    public void A_run_saved_while_the_judges_vote_gets_its_vote_in_the_first_frame_after_loading()
    {
        using var folder = new TempDataFolder();
        using (var first = new CreationStudio(money: 1000, dataFolder: folder))
        {
            first.StartGame("button_create_text_game", "Judged Game", [2, 1, 0]);
            // The save must fall between the end of the work and the verdict, while the game is
            // not yet in the history.
            DevelopmentRunTests.RunUntil(first.Game, () => first.Manager.waitJudgesVote);
            first.Manager.LocalSave();
        }

        using var game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path, Seed = 2 });
        var m = game.Manager;
        Assert.Equal(["Judged Game"], m.historyGameName);
        Assert.False(m.isYourTeamCreating);
        Assert.True(game.IsShown(CreationBuilder.VotePanelName));

        // The vote's sales start comes after the end of loading gave the game its row: still one row.
        game.Run(8);
        // Destroyed rows are filtered out, so the check counts live ones and would catch a second
        // row for the same game.
        Assert.Single(game.FindAll<GameCreatedEarning>(), r => !r.Object.IsDestroyed);
    }

    [Fact]
    public void Released_games_keep_selling_after_a_load()
    {
        using var folder = new TempDataFolder();
        double total;
        using (var first = new CreationStudio(money: 1000, dataFolder: folder))
        {
            first.StartGame("button_create_text_game", "Seller", [2, 1, 0]);
            DevelopmentRunTests.RunUntil(first.Game, () => first.Game.IsShown(CreationBuilder.VotePanelName));
            first.Game.Click(CreationBuilder.SkipVotesButtonName);
            first.Game.Run(5);
            total = first.Manager.historyTotalMoney[0];
            first.Manager.LocalSave();
        }
        // A total above zero proves that sales had begun before the save, so the later comparison
        // tests a resumed sale and not a first one.
        Assert.True(total > 0);

        using var game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path, Seed = 2 });
        var m = game.Manager;
        m.isntFirstTimeGame = true;
        var creations = m.creationsManager!;
        game.Frames(1);
        Assert.Single(creations.GamesEarning);
        Assert.Equal("Seller", creations.GamesEarning[0].nameText.Text);
        game.Run(2.5);
        Assert.True(m.historyTotalMoney[0] > total);
    }
}
