/*
 * Checks the improvement and game-type tables against everything that relies on them: the enum,
 * the icon registry, the genre list and the save. The save test writes distinct values into each
 * row through one ManagerRig and reads them back through a second on the same folder, both with
 * the standard catalogue and with an extended one. The last test hands broken tables to the
 * catalogue's constructor, which must reject them.
 */
using Krum.Desktop.Rendering.Icons;
using Krum.Tests.economy;
using Krum.Tests.Persistence;

namespace Krum.Tests.core;

/// <summary>
/// The improvement and game-type tables are the only lists of their rows: every row has the text the
/// panel shows, a picture the desktop draws and a place in the save.
/// </summary>
public class DefinitionTablesTests
{
    /// <summary>
    /// The texts are compared exactly, so changing a description in the table means changing it
    /// here too.
    /// </summary>
    [Theory]
    [InlineData(Improve.Study, "Study how to create games")]
    [InlineData(Improve.Commissions, "Work on commission")]
    [InlineData(Improve.TextGame, "Create text games")]
    [InlineData(Improve.Computers, "Improves PC performance")]
    [InlineData(Improve.Games2D, "Create 2D games")]
    [InlineData(Improve.CyberSecurity, "Improves cyber security and anti-crack")]
    [InlineData(Improve.Games3D, "Create 3D games")]
    [InlineData(Improve.NewStudio, "Move into a studio")]
    [InlineData(Improve.GamesVR, "Create Virtual Reality games")]
    [InlineData(Improve.Marketing, "Make advertising companions")]
    [InlineData(Improve.EngigneGame, "Create your own game engigne")]
    [InlineData(Improve.Consoles, "Develop and sell your consoles")]
    [InlineData(Improve.MultiPlatform, "Develop multi-platform games")]
    [InlineData(Improve.CoopCompany, "Develop games with other companies")]
    [InlineData(Improve.Multinational, "Founds a multinational")]
    [InlineData(Improve.DivideSectors, "Divide your company into different sectors")]
    [InlineData(Improve.GamesMyConsole, "Make exclusive titles for your console")]
    [InlineData(Improve.BuyOtherCompany, "Buy the other game companies")]
    [InlineData(Improve.ImproveOtherCompany, "Improve other game companies")]
    [InlineData(Improve.DominateOnGames, "Undisputed dominance in the video game world")]
    public void Every_improvement_has_one_row_with_its_text_and_pictures_the_desktop_draws(Improve improve, string description)
    {
        var catalogue = ImprovementCatalogue.Standard;
        // Ties the table's size to the enum, so a value added to one without the other fails here.
        Assert.Equal(Enum.GetValues<Improve>().Length, catalogue.Count);

        var row = catalogue[improve];

        // The lookup goes by enum value, so a row sitting in another's place is caught here.
        Assert.Equal(improve, row.Improve);
        Assert.Equal(description, row.Description);
        Assert.True(IconRegistry.Has(row.Picture), $"no picture is drawn for {row.Picture}");
        // A badge is optional, but one that is named must be drawable.
        Assert.True(row.Badge is null || IconRegistry.Has(row.Badge), $"no picture is drawn for the badge {row.Badge}");
    }

    [Fact]
    public void Every_game_type_has_a_drawn_picture_an_improvement_that_opens_it_and_a_fit_for_every_genre()
    {
        var genres = new GameData().GAME_GENRE.Length;
        foreach (var type in GameTypes.Rows)
        {
            Assert.True(IconRegistry.Has(type.Picture), $"no picture is drawn for {type.Picture}");
            Assert.False(string.IsNullOrWhiteSpace(type.PrintedName));
            Assert.True(Enum.IsDefined(type.UnlockedBy));
            // GenreFit holds one entry per genre, so adding a genre means extending this array for
            // every game type.
            Assert.Equal(genres, type.GenreFit.Length);
        }
        // Two types sharing a button name would make the distinct count fall short.
        Assert.Equal(GameTypes.Count, GameTypes.Rows.Select(t => t.ButtonName).Distinct().Count());
    }

    /// <summary>
    /// The cases carry names instead of catalogues, which keeps the test output readable; Catalogue
    /// turns each name into its table.
    /// </summary>
    public static TheoryData<string> Catalogues => new() { "the game's own", "one extra row" };

    /// <summary>
    /// Every name other than the first selects the extended table, which shows that save slots
    /// follow the catalogue's length and not a fixed number.
    /// </summary>
    private static ImprovementCatalogue Catalogue(string name) => name == "the game's own"
        ? ImprovementCatalogue.Standard
        : ImprovementFixture.WithMuseum;

    /// <summary>A studio saved and loaded again keeps every row's seven saved values.</summary>
    [Theory]
    [MemberData(nameof(Catalogues))]
    public void Every_improvement_row_has_a_save_slot_that_survives_a_save_and_a_load(string catalogueName)
    {
        var catalogue = Catalogue(catalogueName);
        using var folder = new TempDataFolder();
        var now = new DateTime(2026, 7, 1, 9, 0, 0, DateTimeKind.Local);
        // The block disposes the first rig before the second one opens the same folder.
        using (var first = new ManagerRig(folder.Path, now, improvements: catalogue))
        {
            var m = first.Manager;
            m.isntFirstTimeGame = true;
            // Each value is its field's own factor times the row number, so a slot swapped with
            // another row's shows up. The third row, for example, gets level 3, price 301.5 and
            // price step 21.75.
            for (var i = 0; i < catalogue.Count; i++)
            {
                m.improveLevel[i] = i + 1;
                m.improvePrice[i] = 100.5 * (i + 1);
                m.improvePriceModify[i] = 7.25 * (i + 1);
                m.improveEffects[i] = 3.5 * (i + 1);
                m.improveInitialEffectAmount[i] = 1.5 * (i + 1);
                m.improveTime[i] = 0.5f * (i + 1);
                m.improveTakeTime[i] = 0.25f * (i + 1);
            }
            m.LocalSave();
        }

        // Loads with the same catalogue as was saved, on a clock one minute later.
        using var second = new ManagerRig(folder.Path, now.AddMinutes(1), improvements: catalogue);
        var loaded = second.Manager;

        Assert.True(loaded.isPresentLocalSave);
        // Exact comparison works because all the factors are binary fractions such as 0.25 and
        // 100.5, which neither float nor double rounds at these sizes. Assert.True is used for its
        // message, which names the field and row that failed.
        for (var i = 0; i < catalogue.Count; i++)
        {
            var row = catalogue.Rows[i].Improve;
            Assert.True(i + 1 == loaded.improveLevel[i], $"level of {row}");
            Assert.True(100.5 * (i + 1) == loaded.improvePrice[i], $"price of {row}");
            Assert.True(7.25 * (i + 1) == loaded.improvePriceModify[i], $"price step of {row}");
            Assert.True(3.5 * (i + 1) == loaded.improveEffects[i], $"income of {row}");
            Assert.True(1.5 * (i + 1) == loaded.improveInitialEffectAmount[i], $"level-1 income of {row}");
            Assert.True(0.5f * (i + 1) == loaded.improveTime[i], $"interval of {row}");
            Assert.True(0.25f * (i + 1) == loaded.improveTakeTime[i], $"timer of {row}");
        }
    }

    /// <summary>
    /// Each table breaks one rule on purpose. Dropping Games3D moves all later rows up one place,
    /// and reversing puts rows out of enum order. The last two keep the leading rows intact and end
    /// with the faulty one, whose text is only a space or whose picture is empty.
    /// </summary>
    public static TheoryData<string, ImprovementRow[]> BadTables => new()
    {
        { "a gap", [.. ImprovementCatalogue.Standard.Rows.Where(r => r.Improve != Improve.Games3D)] },
        { "a row out of order", [.. ImprovementCatalogue.Standard.Rows.Reverse()] },
        { "a row without text", [.. ImprovementCatalogue.Standard.Rows.Take(3), ImprovementCatalogue.Standard.Rows[3] with { Description = " " }] },
        { "a row without a picture", [.. ImprovementCatalogue.Standard.Rows.Take(5), ImprovementCatalogue.Standard.Rows[5] with { Picture = "" }] },
    };

    [Theory]
    [MemberData(nameof(BadTables))]
    public void A_table_with_a_gap_or_a_row_without_text_or_picture_is_refused(string what, ImprovementRow[] rows)
    {
        var refused = Assert.Throws<ArgumentException>(() => new ImprovementCatalogue(rows));
        // Checking the parameter name ties the exception to the table argument, and the message
        // tells which case failed.
        Assert.True(refused.ParamName == "rows", what);
    }
}
