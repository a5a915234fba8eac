/*
 * Checks, for a text and a 2D game, that the setup panel shows the price the manager holds for the
 * chosen type.
 */
using Krum.Tests.creation;

namespace Krum.Tests.scenes;

public class SetupPriceTests
{
    [Theory]
    [InlineData("button_create_text_game", 0)]
    [InlineData("button_create_2D_game", 1)]
    public void The_setup_panel_shows_what_starting_the_chosen_type_costs(string typeButton, int type)
    {
        using var studio = new CreationStudio(money: 1_000_000);
        // Owned before the type panel opens, since the second case has to press the 2D button.
        studio.OwnImprovement(Improve.Games2D, effect: 500, seconds: 4);
        var game = studio.Game;
        game.Click(CreationBuilder.CreateGamesButtonName);
        game.Click(typeButton);

        var m = studio.Manager;
        Assert.True(m.createGamePrice[type] > 0);
        // The expected text comes from the game's own formatter, so the test follows the price and
        // not its notation.
        Assert.Equal(studio.Creations.TextValue(m.createGamePrice[type], false, "Price: ", ""), game.TextOf("GamePriceText"));
        Assert.True(game.IsShown("GamePriceText"));
    }
}
