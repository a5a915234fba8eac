/*
 * Draws four pictures of game kinds as painter calls in fractions of the icon's square, so later
 * shapes cover earlier ones. IconRegistry holds the methods in its table and calls them with a
 * ready painter; they keep no state between calls.
 */
namespace Krum.Desktop.Rendering.Icons;

/// <summary>The kinds of game the studio makes: text, 2D, 3D and VR.</summary>
public static class GameIcons
{
    public static void Text(IconPainter p)
    {
        p.Box(0.08f, 0.12f, 0.84f, 0.76f, 0.12f, Ink.Screen);
        p.Text(">", 0.22f, 0.3f, 0.18f, true, Ink.Terminal);
        p.Box(0.3f, 0.27f, 0.44f, 0.06f, 0.03f, Ink.Terminal);
        p.Box(0.18f, 0.43f, 0.6f, 0.06f, 0.03f, Ink.Terminal);
        // This bar ends at 0.54 (0.18 + 0.36), which leaves a small gap before the white cursor
        // block at 0.58.
        p.Box(0.18f, 0.57f, 0.36f, 0.06f, 0.03f, Ink.Terminal);
        p.Box(0.58f, 0.57f, 0.08f, 0.1f, 0f, Ink.White);
    }

    private static readonly string[] Invader =
    [
        "..X...X..",
        "...X.X...",
        "..XXXXX..",
        ".XX.X.XX.",
        "XXXXXXXXX",
        "X.XXXXX.X",
        "X.X...X.X",
        "...X.X...",
    ];

    public static void TwoD(IconPainter p)
    {
        p.Box(0.04f, 0.04f, 0.92f, 0.92f, 0.18f, Ink.Purple);
        // The 4.5 and 4 are half of Invader's 9 columns and 8 rows, so the grid spans 0.14 to 0.86
        // across and 0.18 to 0.82 down. A bitmap of another size needs new factors to stay
        // centred.
        const float cell = 0.08f, left = 0.5f - cell * 4.5f, top = 0.5f - cell * 4f;
        for (int row = 0; row < Invader.Length; row++)
            for (int col = 0; col < Invader[row].Length; col++)
                if (Invader[row][col] == 'X')
                    p.Box(left + col * cell, top + row * cell, cell + 0.004f, cell + 0.004f, 0f, Ink.White);
    }

    public static void ThreeD(IconPainter p)
    {
        // An isometric cube: the top, the left face and the right face.
        p.Quad(0.5f, 0.08f, 0.9f, 0.3f, 0.5f, 0.52f, 0.1f, 0.3f, Ink.FansLight);
        p.Quad(0.1f, 0.3f, 0.5f, 0.52f, 0.5f, 0.94f, 0.1f, 0.72f, Ink.Orange);
        p.Quad(0.5f, 0.52f, 0.9f, 0.3f, 0.9f, 0.72f, 0.5f, 0.94f, Ink.OrangeDark);
    }

    public static void VirtualReality(IconPainter p)
    {
        // The strap comes first so that the visor hides its middle, leaving 0.08 showing at each
        // side.
        p.Box(0.02f, 0.4f, 0.96f, 0.1f, 0.04f, Ink.Muted);
        p.Box(0.1f, 0.26f, 0.8f, 0.46f, 0.16f, Ink.Teal);
        p.Box(0.44f, 0.56f, 0.12f, 0.18f, 0.06f, Ink.Pale);
        p.Circle(0.3f, 0.48f, 0.12f, Ink.Screen);
        p.Circle(0.7f, 0.48f, 0.12f, Ink.Screen);
        p.Circle(0.27f, 0.45f, 0.035f, Ink.AccentLight);
        p.Circle(0.67f, 0.45f, 0.035f, Ink.AccentLight);
    }
}
