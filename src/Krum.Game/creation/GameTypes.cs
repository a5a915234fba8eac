using Krum.Core;

namespace Krum.Creation;

/// <summary>The four game types, addressed by the name of the button that chose them; the index is what the history stores.</summary>
public static class GameTypes
{
    public const int Count = 4;

    public static readonly string[] ButtonNames =
        ["button_create_text_game", "button_create_2D_game", "button_create_3D_game", "button_create_VR_game"];

    public static readonly string[] PrintedNames = ["Text Game", "2D Game", "3D Game", "VR Game"];

    /// <summary>Price of each type in units of the studio's money per minute.</summary>
    public static readonly double[] PriceFactors = [0.125, 1 / 6.0, 0.25, 0.5];

    /// <summary>Pictures of the types, by index.</summary>
    public static readonly string[] Sprites = ["game_text", "game_2d", "game_3d", "game_vr"];

    /// <summary>The improvement whose first level opens type <paramref name="type"/> (TextGame, Games2D, Games3D, GamesVR).</summary>
    public static Improve UnlockingImprovement(int type) => (Improve)(2 + 2 * type);

    /// <summary>Deliveries and points scale with 2^type (1, 2, 4, 8).</summary>
    public static int Multiplier(int type) => 1 << type;

    /// <summary>Index of a type button's name; any other name (or none) is the text game.</summary>
    public static int IndexOf(string? buttonName)
    {
        int i = buttonName == null ? -1 : Array.IndexOf(ButtonNames, buttonName);
        return i < 0 ? 0 : i;
    }
}
