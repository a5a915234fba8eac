/*
 * Boots a headless game and drives it to a named screen by clicking, typing and running frames, at
 * a window size chosen by the caller. Open starts from FirstMinutes for the intro and from a
 * CreationStudio for the other screens, and resizes the window before the first click. It returns
 * that fixture as the IDisposable and hands its game out through the out parameter, so the caller
 * uses the game first and disposes the fixture last. Release builds on Review, so a screen that
 * needs a released game goes through a whole first game.
 */
using Krum.Engine;
using Krum.Hosting;
using Krum.Tests.creation;
using Krum.Tests.shell;

namespace Krum.Tests.Desktop;

/// <summary>The screens a player meets early on, each reached through the game's own buttons.</summary>
public static class ScreenStates
{
    /// <summary>
    /// A name without a case of its own in Open falls to the default branch, which clicks "button_"
    /// plus the name: "stats" clicks button_stats. A new entry needs either a button named that way
    /// or a new case.
    /// </summary>
    public static readonly string[] Names =
        ["intro", "studio", "type panel", "setup panel", "review", "development", "crack popup", "history of a release", "advertising",
         "stats", "player", "improvements", "improvements unaffordable", "themes", "history", "settings"];

    /// <summary>Boots a studio in a window of that size and brings it to the named screen.</summary>
    public static IDisposable Open(string name, int width, int height, out HeadlessGame game)
    {
        if (name == "intro")
        {
            var intro = new FirstMinutes();
            game = intro.Game;
            Resize(game, width, height);
            // The name is left empty, so its hint shows.
            game.Click("male_button");
            game.Frames(2);
            return intro;
        }
        var studio = new CreationStudio(money: name == "improvements unaffordable" ? 0 : 5000);
        game = studio.Game;
        Resize(game, width, height);
        switch (name)
        {
            case "studio": break;
            case "improvements unaffordable": game.Click("button_improvements"); break;
            case "development" or "crack popup" or "history of a release" or "advertising":
                Release(studio);
                // Leaves before a second game is started, since the history needs only the first
                // release.
                if (name == "history of a release") { game.Click("button_history"); break; }
                studio.OwnImprovement(Improve.Marketing, effect: 50, seconds: 4);
                studio.Manager.amountCurrentMoney = 1e6;
                studio.StartGame("button_create_text_game", "Second Tale", [1, 1, 1], theme: 1, genre: 3);
                game.Frames(2);
                // Opened by a direct call, not a click; index 0 needs at least one
                // GameCreatedEarning to exist by now.
                if (name == "crack popup") game.FindAll<GameCreatedEarning>()[0].OpenCrackPanel();
                if (name == "advertising") game.Click(CreationBuilder.AdvertisingButtonName);
                break;
            case "type panel": game.Click(CreationBuilder.CreateGamesButtonName); break;
            case "setup panel":
                game.Click(CreationBuilder.CreateGamesButtonName);
                game.Click("button_create_text_game");
                game.Type("InputNameGame", "Dragon Tale");
                break;
            case "review": Review(studio); break;
            default: game.Click("button_" + name); break;
        }
        game.Frames(3);
        return studio;
    }

    private static void Review(CreationStudio studio)
    {
        var game = studio.Game;
        studio.StartGame("button_create_text_game", "Dragon Tale", [2, 1, 0]);
        // Development takes game time, so the game runs until the vote panel shows, and only then
        // is the skip button clicked.
        DevelopmentRunTests.RunUntil(game, () => game.IsShown(CreationBuilder.VotePanelName));
        game.Click(CreationBuilder.SkipVotesButtonName);
    }

    /// <summary>A game reviewed, the review closed, its sales running.</summary>
    private static void Release(CreationStudio studio)
    {
        Review(studio);
        studio.Game.Frames(2);
        studio.Game.Click(CreationBuilder.CloseVotesButtonName);
        studio.Game.Run(3);
    }

    private static void Resize(HeadlessGame game, int width, int height)
    {
        // The frame that follows lets the game take up the new size before anything is clicked.
        game.World.Screen.Resize(width, height);
        game.Frames(1);
    }
}
