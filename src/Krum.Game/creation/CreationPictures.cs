/*
 * Turns theme and genre positions into picture names, giving "question" for a position outside the
 * list, such as −1. Theme pictures are derived once from the theme names, while genre and stage
 * pictures are written out.
 */
namespace Krum.Creation;

/// <summary>Picture names of the themes (by position in the first theme order), the genres and the development stages.</summary>
public static class CreationPictures
{
    private static readonly string[] ThemeNames =
    [
        "Fantasy", "Apocalyptic", "War", "Cyberpunk", "Sci-fi", "Life", "Detective", "Western", "Animals",
        "Pirates", "Sport", "Martial arts", "Historical", "Fighting", "Building", "Time Travel", "Politics",
        "Medieval", "Planes", "Light Novel", "Horror", "Romantic", "Trains", "Racing", "Comedy", "Vikings",
        "Cooking", "Music", "Thieves", "Demential", "Heroes", "Aliens", "Monsters", "Dance", "Farm", "Steampunk",
    ];

    /// <summary>
    /// Must stay below ThemeNames, since static fields initialise in textual order. Each picture
    /// keeps its name's position, so reordering ThemeNames changes which picture an index gets.
    /// </summary>
    private static readonly string[] ThemeSprites = ThemeNames.Select(Slug).ToArray();
    private static readonly string[] GenreSprites =
        ["genre_action", "genre_adventure", "genre_rpg", "genre_simulation", "genre_strategy", "genre_fps", "genre_casual"];

    /// <summary>Stage pictures: programming, graphics, music.</summary>
    public static readonly string[] Stages = ["stage_code", "stage_graphics", "stage_music"];

    public static string Theme(int positionInThemesCopy) =>
        positionInThemesCopy >= 0 && positionInThemesCopy < ThemeSprites.Length ? ThemeSprites[positionInThemesCopy] : "question";

    public static string Genre(int indexGenre) =>
        indexGenre >= 0 && indexGenre < GenreSprites.Length ? GenreSprites[indexGenre] : "question";

    /// <summary>
    /// Each character other than a letter or digit becomes one underscore: "Sci-fi" gives
    /// theme_sci_fi and "Martial arts" gives theme_martial_arts.
    /// </summary>
    private static string Slug(string name) =>
        "theme_" + new string(name.ToLowerInvariant().Select(c => char.IsLetterOrDigit(c) ? c : '_').ToArray());
}
