using System.Collections.Immutable;
using static Krum.Core.TypeToGenre;

namespace Krum.Core;

/// <summary>
/// One game type: the name of the button that chooses it, the name printed for it, its price in units of
/// the studio's money per minute, its picture, the improvement whose first level opens it, how much its
/// deliveries and points grow, how many copies and fans it multiplies, and how well it fits each genre
/// (in the order of the genres).
/// </summary>
public sealed record GameTypeRow(
    string ButtonName, string PrintedName, double PriceFactor, string Picture, Improve UnlockedBy,
    int WorkMultiplier, int CopiesMultiplier, ImmutableArray<TypeToGenre> GenreFit);

/// <summary>
/// The game types, addressed by the name of the button that chose them; the index is the position in
/// the table and is what the history stores. This is the only place the types are listed.
/// </summary>
public static class GameTypes
{
    public static ImmutableArray<GameTypeRow> Rows { get; } =
    [
        new("button_create_text_game", "Text Game", 0.125, "game_text", Improve.TextGame, 1, 1,
            [Bad, VeryGood, Perfect, Good, Perfect, VeryBad, Good]),
        new("button_create_2D_game", "2D Game", 1 / 6.0, "game_2d", Improve.Games2D, 2, 10,
            [Perfect, Good, VeryGood, VeryBad, VeryGood, Bad, Perfect]),
        new("button_create_3D_game", "3D Game", 0.25, "game_3d", Improve.Games3D, 4, 100,
            [VeryGood, Perfect, VeryGood, Bad, Good, Perfect, VeryBad]),
        new("button_create_VR_game", "VR Game", 0.5, "game_vr", Improve.GamesVR, 8, 1000,
            [Bad, Good, Good, Perfect, VeryBad, Good, VeryGood]),
    ];

    public static int Count => Rows.Length;

    /// <summary>Index of a type button's name; any other name (or none) is the text game.</summary>
    public static int IndexOf(string? buttonName)
    {
        for (int i = 0; i < Rows.Length; i++)
            if (Rows[i].ButtonName == buttonName) return i;
        return 0;
    }

    /// <summary>The row of a type button's name, or null for any other name.</summary>
    public static GameTypeRow? Find(string? buttonName)
    {
        foreach (var row in Rows)
            if (row.ButtonName == buttonName) return row;
        return null;
    }

    /// <summary>The row of a stored type index, clamped into the table (a damaged history still shows a type).</summary>
    public static GameTypeRow Clamped(int index) => Rows[Math.Clamp(index, 0, Rows.Length - 1)];
}
