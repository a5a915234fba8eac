/*
 * Guards the repeatability of the simulation over a long run. PlayTwentyGames drives the real
 * panels with a fixed strategy and condenses the result into an Outcome, and the test compares
 * outcomes of equal and different seeds. The strategy draws no random numbers, so differences come
 * from the game itself.
 */
namespace Krum.Tests.creation;

/// <summary>Twenty games in a row from a new studio, chosen by a simple strategy, through the panels.</summary>
public class SeededRunTests
{
    /// <summary>
    /// As a record it is compared by value, so one Assert.Equal covers the history and all three
    /// amounts.
    /// </summary>
    private sealed record Outcome(string History, double Money, double Fans, double Creativity);

    private static Outcome PlayTwentyGames(int seed)
    {
        using var studio = new CreationStudio(seed: seed, money: 5000);
        var m = studio.Manager;
        var game = studio.Game;
        for (int g = 0; g < 20; g++)
        {
            int themes = studio.Creations.FilledThemeSlots();
            // Steps of 3 through the seven genres visit each of them before repeating: 0, 3, 6, 2,
            // 5, 1, 4.
            int genre = (g * 3) % m.GAME_GENRE.Length;
            // Two points on the stage the genre values most, one on the middle one (1-1-1 for Action).
            var priorities = Enumerable.Range(0, 3).Select(s => 2 - CombinationRules.GenrePriority(m.GAME_GENRE[genre], (Skill)s)!.Value).ToArray();
            studio.StartGame("button_create_text_game", "Game " + g, priorities, theme: g % themes, genre: genre);
            Assert.True(m.isYourTeamCreating, $"game {g} did not start");
            DevelopmentRunTests.RunUntil(game, () => game.IsShown(CreationBuilder.VotePanelName), 120);
            game.Click(CreationBuilder.SkipVotesButtonName);
            game.Run(0.5);
            // The next round waits for this panel to appear; left open, it would end that wait at
            // once.
            game.Click(CreationBuilder.CloseVotesButtonName);
            game.Run(1);
            if (m.amountCreativity >= ThemesPanel.PRICEUNLOCKTHEME)
            {
                game.Click("button_themes");
                game.Click(CreationBuilder.UnlockThemeButtonName);
                game.Click("button_close_themes");
                game.Run(0.5);
            }
        }
        // The R format keeps full precision, so even a tiny drift in votes or sales changes the
        // text.
        var history = string.Join("|", m.historyGameName.Select((name, i) =>
            $"{name};{m.historyThemes[i]};{m.historyGenre[i]};{m.historyGameVote[i]:R};{m.historyTextVote[i]};{m.historyTotalMoney[i]:R};{m.historyAmountCopySell[i]:R};{m.historyGameCraked[i]}"));
        Assert.Equal(20, m.historyGameName.Count);
        return new Outcome(history, m.amountCurrentMoney, m.amountFans, m.amountCreativity);
    }

    [Fact]
    public void Twenty_games_give_the_same_history_money_and_fans_on_every_run_with_the_seed()
    {
        var first = PlayTwentyGames(11);
        var second = PlayTwentyGames(11);
        var other = PlayTwentyGames(12);
        Assert.Equal(first, second);
        Assert.NotEqual(first.History, other.History);
        Assert.True(first.Money > 0);
    }
}
