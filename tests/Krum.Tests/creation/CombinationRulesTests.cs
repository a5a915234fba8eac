/*
 * Checks the rules that rate a game's theme and type against its genre and that give each genre
 * its priorities for the three development stages. All lookups go by name, so the exact spelling
 * of themes, genres and button names is part of the contract. Missing names yield a neutral answer
 * instead of an exception. One test also walks through all themes and genres in GameData to tie
 * its lists to the rules.
 */
namespace Krum.Tests.creation;

public class CombinationRulesTests
{
    private static readonly GameData Data = new();

    /// <summary>
    /// Null or empty names rate Strange, the neutral answer for themes, so callers may ask before
    /// the player has chosen both.
    /// </summary>
    [Theory]
    [InlineData("Fantasy", "RPG", ThemesToGenre.Perfect)]
    [InlineData("Politics", "Simulation", ThemesToGenre.Perfect)]
    [InlineData("Fantasy", "Simulation", ThemesToGenre.Bad)]
    [InlineData("Steampunk", "Casual", ThemesToGenre.Bad)]
    [InlineData("Light Novel", "Casual", ThemesToGenre.Perfect)]
    [InlineData("Martial arts", "Action", ThemesToGenre.Perfect)]
    [InlineData("Time Travel", "Strategy", ThemesToGenre.Bad)]
    [InlineData("Comedy", "Adventure", ThemesToGenre.Good)]
    [InlineData("Policy", "RPG", ThemesToGenre.Strange)]
    [InlineData("Fantasy", "Puzzle", ThemesToGenre.Strange)]
    [InlineData(null, "RPG", ThemesToGenre.Strange)]
    [InlineData("Fantasy", null, ThemesToGenre.Strange)]
    [InlineData("", "", ThemesToGenre.Strange)]
    public void Theme_ratings_by_name(string? theme, string? genre, ThemesToGenre rating)
    {
        Assert.Equal(rating, CombinationRules.ThemeRating(theme, genre));
    }

    [Fact]
    public void Every_theme_of_the_record_is_rated_and_has_exactly_one_perfect_genre()
    {
        foreach (var theme in Data.THEMES)
        {
            var ratings = Data.GAME_GENRE.Select(genre => CombinationRules.ThemeRating(theme, genre)).ToList();
            // The check fails on none as well as on two. A theme whose spelling the rules do not
            // know would have no perfect genre and be caught here.
            Assert.Single(ratings, r => r == ThemesToGenre.Perfect);
        }
    }

    /// <summary>
    /// The neutral answer for types is Good, unlike Strange for themes: it is returned when either
    /// the type or the genre is missing.
    /// </summary>
    [Theory]
    [InlineData("button_create_VR_game", "Strategy", TypeToGenre.VeryBad)]
    [InlineData("button_create_VR_game", "Simulation", TypeToGenre.Perfect)]
    [InlineData("button_create_text_game", "RPG", TypeToGenre.Perfect)]
    [InlineData("button_create_text_game", "FPS", TypeToGenre.VeryBad)]
    [InlineData("button_create_2D_game", "Casual", TypeToGenre.Perfect)]
    [InlineData("button_create_3D_game", "Simulation", TypeToGenre.Bad)]
    [InlineData("button_create_3D_game", "Adventure", TypeToGenre.Perfect)]
    [InlineData("", "FPS", TypeToGenre.Good)]
    [InlineData("button_create_text_game", null, TypeToGenre.Good)]
    [InlineData("button_create_text_game", "", TypeToGenre.Good)]
    public void Type_ratings_by_button_name(string? type, string? genre, TypeToGenre rating)
    {
        Assert.Equal(rating, CombinationRules.TypeRating(type, genre));
    }

    [Fact]
    public void An_empty_type_name_rates_every_genre_good()
    {
        Assert.All(Data.GAME_GENRE, genre => Assert.Equal(TypeToGenre.Good, CombinationRules.TypeRating("", genre)));
    }

    /// <summary>
    /// The numbers stand in the order programming, graphics, music. Action weighs all three the
    /// same at 1, while each other genre uses 0, 1 and 2 once.
    /// </summary>
    [Theory]
    [InlineData("Action", 1, 1, 1)]
    [InlineData("Adventure", 2, 0, 1)]
    [InlineData("RPG", 0, 1, 2)]
    [InlineData("Simulation", 1, 2, 0)]
    [InlineData("Strategy", 0, 2, 1)]
    [InlineData("FPS", 1, 0, 2)]
    [InlineData("Casual", 2, 1, 0)]
    public void Genre_priorities_are_written_per_stage(string genre, int programming, int graphics, int music)
    {
        // No row expects a 9, so a slot that was not written would show up in the comparison.
        var priorities = new[] { 9, 9, 9 };
        Assert.True(CombinationRules.WriteGenrePriorities(genre, priorities));
        Assert.Equal(new[] { programming, graphics, music }, priorities);
        // The single lookup by skill must agree with the array, where graphics is slot 1.
        Assert.Equal(graphics, CombinationRules.GenrePriority(genre, Skill.Graphic));
    }

    [Theory]
    [InlineData("Puzzle")]
    [InlineData(null)]
    public void An_unknown_genre_leaves_the_priorities_unchanged(string? genre)
    {
        var priorities = new[] { 0, 2, 1 };
        // The array keeps its earlier contents, so the false result is the only sign to the caller
        // that the priorities do not belong to this genre. The single lookup answers null instead.
        Assert.False(CombinationRules.WriteGenrePriorities(genre, priorities));
        Assert.Equal(new[] { 0, 2, 1 }, priorities);
        Assert.Null(CombinationRules.GenrePriority(genre, Skill.Music));
    }
}
