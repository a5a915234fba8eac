using System.Collections.Frozen;
using Krum.Core;

namespace Krum.Creation;

/// <summary>
/// The design's fixed tables: how a theme fits a genre, how a game type fits a genre (a column of the
/// game types' table), and how much each development stage matters to a genre. Lookups go by name; a
/// name in no row or column gets the table's default.
/// </summary>
public static partial class CombinationRules
{
    private static readonly FrozenDictionary<string, int> GenreColumn = new Dictionary<string, int>
    {
        ["Action"] = 0, ["Adventure"] = 1, ["RPG"] = 2, ["Simulation"] = 3, ["Strategy"] = 4, ["FPS"] = 5, ["Casual"] = 6,
    }.ToFrozenDictionary();

    /// <summary>Per genre and stage (<see cref="Skill"/> order): 0 most important ("+++"), 1 middle ("++"), 2 least ("+").</summary>
    private static readonly FrozenDictionary<string, int[]> GenrePriorities = new Dictionary<string, int[]>
    {
        ["Action"] =     [1, 1, 1],
        ["Adventure"] =  [2, 0, 1],
        ["RPG"] =        [0, 1, 2],
        ["Simulation"] = [1, 2, 0],
        ["Strategy"] =   [0, 2, 1],
        ["FPS"] =        [1, 0, 2],
        ["Casual"] =     [2, 1, 0],
    }.ToFrozenDictionary();

    /// <summary>How the theme fits the genre; <see cref="ThemesToGenre.Strange"/> for an unknown or empty name.</summary>
    public static ThemesToGenre ThemeRating(string? theme, string? genre) =>
        theme is not null && genre is not null
        && ThemeRows.TryGetValue(theme, out var row) && GenreColumn.TryGetValue(genre, out int column)
            ? row[column]
            : ThemesToGenre.Strange;

    /// <summary>How the game type (its button's name) fits the genre; <see cref="TypeToGenre.Good"/> for an unknown or empty name.</summary>
    public static TypeToGenre TypeRating(string? typeButtonName, string? genre) =>
        typeButtonName is not null && genre is not null
        && GameTypes.Find(typeButtonName) is { } type && GenreColumn.TryGetValue(genre, out int column)
            ? type.GenreFit[column]
            : TypeToGenre.Good;

    /// <summary>
    /// Writes the genre's priority class of each stage into <paramref name="indexsPriorityGenre"/>;
    /// a genre not in the table leaves the array unchanged and returns false.
    /// </summary>
    public static bool WriteGenrePriorities(string? genre, int[] indexsPriorityGenre)
    {
        if (genre is null || !GenrePriorities.TryGetValue(genre, out var priorities)) return false;
        priorities.CopyTo(indexsPriorityGenre, 0);
        return true;
    }

    /// <summary>The priority class 0–2 of one stage for the genre, or null for a genre not in the table.</summary>
    public static int? GenrePriority(string? genre, Skill stage) =>
        genre is not null && GenrePriorities.TryGetValue(genre, out var priorities) ? priorities[(int)stage] : null;
}
