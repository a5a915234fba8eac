/*
 * Plays one new studio from no money to its first judged game, so buying an improvement, earning,
 * starting, developing and voting are checked as one chain. Each step sets up the next: the text
 * game improvement unlocks creation, its income pays the price, and the start fills the delivery
 * totals. Timing is read from the game clock, with waiting left to the RunUntil helper of
 * DevelopmentRunTests.
 */
namespace Krum.Tests.creation;

public class NewStudioRunTests
{
    [Fact]
    public void A_new_studio_buys_text_games_and_develops_its_first_game_to_the_judges_on_time()
    {
        using var studio = new CreationStudio(money: 0, openCreation: false);
        var m = studio.Manager;
        var game = studio.Game;
        Assert.False(m.createGamesButton!.Interactable);
        Assert.Equal(0, studio.Creations.FilledThemeSlots());

        m.amountCurrentMoney = m.improvePrice[(int)Improve.TextGame];
        m.CallMoneyChange();
        game.Find<ImproveManager>().IncreaseImprovementStats(Improve.TextGame);
        game.Frames(1);
        Assert.Equal(1, m.improveLevel[(int)Improve.TextGame]);
        Assert.Equal(4, studio.Creations.FilledThemeSlots());
        Assert.True(m.isCreatingGamesUnlock);
        Assert.True(m.createGamesButton.Interactable);

        // The studio earns its first money per minute until the text game is affordable.
        double price = studio.Creations.AmountMoneyMin * 0.125;
        DevelopmentRunTests.RunUntil(game, () => m.amountCurrentMoney >= price, 120);
        game.Run(0.5);
        studio.StartGame("button_create_text_game", "First Steps", [1, 1, 1], theme: 0, genre: 0);
        Assert.True(m.isYourTeamCreating);
        Assert.Equal([10, 10, 10], m.totalsWorkDelivery);
        Assert.Equal([20, 20, 20], m.totalsSkillPoints);
        double started = game.World.Time.GameSeconds;

        DevelopmentRunTests.RunUntil(game, () => m.waitJudgesVote, 120);
        double judges = game.World.Time.GameSeconds - started;
        // Thirty deliveries of 2 s make 60 s. Each may end up to one frame of 1/60 s late, which
        // gives the upper bound of 60.5 s.
        Assert.InRange(judges, 60 - 1.0 / 60, 60 + 30.0 / 60 + 1e-6);
        DevelopmentRunTests.RunUntil(game, () => !m.isYourTeamCreating, 10);
        Assert.InRange(game.World.Time.GameSeconds - started - judges, 3, 3 + 2.0 / 60 + 1e-6);
        Assert.Equal(["First Steps"], m.historyGameName);
        Assert.True(game.IsShown(CreationBuilder.VotePanelName));
    }
}
