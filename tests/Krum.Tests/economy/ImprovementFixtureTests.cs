/*
 * Proves that an improvement can be added as data alone, and that saves survive the table growing
 * or shrinking by a row. Each test boots a game on one data folder, quits it and boots again on
 * the same folder with a chosen table, so the later game loads what the earlier one saved. One
 * test goes from the larger table to the standard one, the other from the standard one to the
 * larger. The folder is the only thing that links the games, and each start time follows the
 * moment the previous game quit.
 */
using Krum.Desktop.Rendering.Icons;
using Krum.Hosting;

namespace Krum.Tests.economy;

/// <summary>A made-up improvement beyond the game's own twenty, defined by one row and nothing else.</summary>
internal static class ImprovementFixture
{
    /// <summary>
    /// The standard table fills indexes 0 to 19, so 20 is the next free one; being a cast and not a
    /// named member, it does not appear in Enum.GetValues.
    /// </summary>
    public const Improve Museum = (Improve)20;

    public static readonly ImprovementRow ExtraRow = new(Museum, "Open a museum of your games", 5e18, 1e27, "trophy", "star");

    /// <summary>
    /// Static initialisers run in the order they are written, so this must stay below ExtraRow, or
    /// With would receive its default value.
    /// </summary>
    public static ImprovementCatalogue WithMuseum { get; } = ImprovementCatalogue.Standard.With(ExtraRow);
}

/// <summary>
/// Adding an improvement is one row in the table: the studio built from a table with one more row
/// shows it on the panel with its text and pictures, buys it and keeps it in its save.
/// </summary>
public class ImprovementFixtureTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 2, 10, 0, 0, DateTimeKind.Local);
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the folder is shared by the
    /// games of one test but not between tests.
    /// </summary>
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Starts a game on the shared folder and takes it past the intro, with the improvements
    /// tutorial marked as done. The caller owns the result and must dispose of it before booting
    /// the next one.
    /// </summary>
    private HeadlessGame Boot(ImprovementCatalogue improvements, DateTime start)
    {
        var game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = _folder.Path, Start = start, Improvements = improvements });
        PlayingStudio.LeaveIntro(game);
        game.Manager.isTutorialFinish[(int)Tutorial.Improve] = true;
        game.Frames(1);
        return game;
    }

    [Fact]
    public void A_row_added_to_the_table_is_shown_drawn_bought_and_saved()
    {
        var museum = ImprovementFixture.ExtraRow;
        DateTime quitAt;
        using (var game = Boot(ImprovementFixture.WithMuseum, Start))
        {
            var m = game.Manager;
            game.Click("button_improvements");
            // The added row has the highest index, so it is the last layer on the panel.
            var row = m.improveManager!.layers[^1];

            Assert.Equal(21, m.improveManager.layers.Count);
            Assert.Equal(museum.Description, row.improveDescriptionText.Text);
            Assert.Equal(museum.Picture, row.improveImage.Sprite?.Name);
            Assert.Equal(museum.Badge, row.extraImage.Sprite?.Name);
            Assert.True(IconRegistry.Has(row.improveImage.Sprite!.Name) && IconRegistry.Has(row.extraImage.Sprite!.Name));
            // The total comes from the table in use, 21 here, and not from a fixed 20.
            Assert.Equal("0/21", game.TextOf("OwnedText"));
            Assert.True(row.layerHide.ActiveSelf);

            // Owning the improvement just before it uncovers the new row; writing the level
            // directly avoids buying the 19 before that.
            m.improveLevel[(int)Improve.DominateOnGames] = 1;
            m.amountCurrentMoney = museum.InitialPrice;
            // Direct writes raise no events, so both are raised by hand before the click for the
            // panel to take up the new level and money.
            m.CallUpdateImprovement();
            m.CallMoneyChange();
            game.Frames(1);
            game.Click(ImproveRowBuilder.ButtonName(ImprovementFixture.Museum));

            Assert.Equal(1, m.improveLevel[20]);
            Assert.Equal(museum.InitialMoney, m.improveEffects[20]);
            // The next price is a tenth higher, the same first step as Study's 20 to 22 and
            // Commissions' 100 to 110.
            Assert.Equal(museum.InitialPrice + museum.InitialPrice / 10, m.improvePrice[20]);
            // Read while the game still runs, so that the next boot can start a minute after it
            // and the clock never goes backwards.
            quitAt = game.Now;
            game.Quit();
        }

        using (var again = Boot(ImprovementFixture.WithMuseum, quitAt.AddMinutes(1)))
        {
            Assert.True(again.Manager.isPresentLocalSave);
            Assert.Equal(1, again.Manager.improveLevel[20]);
            Assert.Equal(museum.InitialMoney, again.Manager.improveEffects[20]);
            Assert.Equal(museum.InitialPrice + museum.InitialPrice / 10, again.Manager.improvePrice[20]);
        }

        // The game's own table reads the same save and leaves the row it does not know.
        using var standard = Boot(ImprovementCatalogue.Standard, quitAt.AddMinutes(2));
        Assert.True(standard.Manager.isPresentLocalSave);
        // The saved 21st entry must not stretch the array, while the entry beside it, checked
        // next, still has to load.
        Assert.Equal(20, standard.Manager.improveLevel.Length);
        Assert.Equal(1, standard.Manager.improveLevel[(int)Improve.DominateOnGames]);
    }

    [Fact]
    public void A_save_from_before_the_row_existed_loads_with_the_new_row_at_its_new_game_values()
    {
        DateTime quitAt;
        using (var old = Boot(ImprovementCatalogue.Standard, Start))
        {
            old.Manager.improveLevel[(int)Improve.Study] = 12;
            quitAt = old.Now;
            old.Quit();
        }

        using var game = Boot(ImprovementFixture.WithMuseum, quitAt.AddMinutes(1));

        Assert.True(game.Manager.isPresentLocalSave);
        Assert.Equal(12, game.Manager.improveLevel[(int)Improve.Study]);
        // The save holds no entry for index 20, so the new row has to keep its table values and
        // not be left at zero price or income.
        Assert.Equal(0, game.Manager.improveLevel[20]);
        Assert.Equal(ImprovementFixture.ExtraRow.InitialPrice, game.Manager.improvePrice[20]);
        Assert.Equal(ImprovementFixture.ExtraRow.InitialMoney, game.Manager.improveInitialEffectAmount[20]);
    }
}
