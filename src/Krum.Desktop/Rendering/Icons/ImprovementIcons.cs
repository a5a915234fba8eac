/*
 * Draws one picture per public method through the painter it is given, and keeps no state between
 * calls. Positions and sizes are fractions of the icon, with x running right and y running down,
 * so 0.5 is the middle. Each method lays the shared light tile first and then stacks its shapes
 * from back to front, later ones covering earlier ones, so the order of the calls is part of the
 * picture.
 */
using Color = Raylib_cs.Color;

namespace Krum.Desktop.Rendering.Icons;

/// <summary>
/// The pictures of the company improvements, each on the same light tile. Study to Move into a studio;
/// the later ones are in ImprovementIcons.Company.cs.
/// </summary>
public static partial class ImprovementIcons
{
    private static readonly Color Tile = Colors.Hex("#E3EAF6");
    private static readonly Color Paper = Colors.Hex("#FFFFFF");

    public static void Study(IconPainter p)
    {
        p.Tile(Tile);
        // An open book with a game pad resting on it.
        p.Quad(0.08f, 0.5f, 0.5f, 0.56f, 0.5f, 0.9f, 0.08f, 0.84f, Ink.AccentDark);
        // The covers reach 0.04 further out than the white pages drawn next, and that strip is
        // what shows as the binding.
        p.Quad(0.5f, 0.56f, 0.92f, 0.5f, 0.92f, 0.84f, 0.5f, 0.9f, Ink.AccentDark);
        p.Quad(0.12f, 0.46f, 0.48f, 0.52f, 0.48f, 0.84f, 0.12f, 0.78f, Paper);
        p.Quad(0.52f, 0.52f, 0.88f, 0.46f, 0.88f, 0.78f, 0.52f, 0.84f, Paper);
        for (int i = 0; i < 2; i++)
        {
            // The two text lines sit at y 0.62 and 0.70. On the left page they drop 0.03 towards
            // the spine and on the right they rise again, following the slant of the pages.
            float y = 0.62f + i * 0.08f;
            p.Line(0.18f, y, 0.42f, y + 0.03f, 0.025f, Ink.Light);
            p.Line(0.58f, y + 0.03f, 0.82f, y, 0.025f, Ink.Light);
        }
        IconParts.Pad(p, 0.5f, 0.3f, 0.5f, Ink.Purple, Ink.White);
    }

    public static void Commissions(IconPainter p)
    {
        p.Tile(Tile);
        // A contract behind a handshake: two sleeves meeting in clasped hands.
        p.Box(0.24f, 0.08f, 0.52f, 0.56f, 0.05f, Paper);
        // Bars start at y 0.16, 0.24, 0.32 and 0.40. The last is 0.2 wide instead of 0.36, so the
        // block reads as a paragraph's end.
        for (int i = 0; i < 4; i++) p.Box(0.32f, 0.16f + i * 0.08f, i == 3 ? 0.2f : 0.36f, 0.04f, 0.02f, Ink.Light);
        p.Line(0.14f, 0.84f, 0.3f, 0.7f, 0.15f, Ink.Accent);
        p.Line(0.86f, 0.84f, 0.7f, 0.7f, 0.15f, Ink.Money);
        p.Quad(0.32f, 0.58f, 0.62f, 0.54f, 0.7f, 0.72f, 0.38f, 0.8f, Ink.Skin);
        for (int i = 0; i < 4; i++) p.Circle(0.4f + i * 0.075f, 0.74f - i * 0.015f, 0.05f, Ink.Skin);
        // Uses the same 0.075 step as the fingertips above, shifted by 0.04, so each stroke falls
        // between two circles: 0.44 lies between 0.4 and 0.475. Change both steps together.
        for (int i = 0; i < 3; i++) p.Line(0.44f + i * 0.075f, 0.62f - i * 0.01f, 0.44f + i * 0.075f, 0.76f - i * 0.015f, 0.018f, Ink.Orange);
        p.Line(0.4f, 0.6f, 0.56f, 0.5f, 0.08f, Ink.Skin);
    }

    public static void TextGame(IconPainter p)
    {
        p.Tile(Tile);
        // A terminal window: title bar with its dots, a prompt and the cursor.
        p.Box(0.1f, 0.16f, 0.8f, 0.68f, 0.1f, Ink.Screen);
        p.Box(0.1f, 0.16f, 0.8f, 0.14f, 0.07f, Ink.SteelDark);
        // A square strip over the lower part of the title bar hides its rounded bottom corners, so
        // the bar meets the screen in a straight edge at 0.30.
        p.Box(0.1f, 0.24f, 0.8f, 0.06f, 0f, Ink.SteelDark);
        p.Circle(0.19f, 0.23f, 0.03f, Ink.Danger);
        p.Circle(0.28f, 0.23f, 0.03f, Ink.Gold);
        p.Circle(0.37f, 0.23f, 0.03f, Ink.MoneyLight);
        p.Line(0.2f, 0.42f, 0.3f, 0.5f, 0.05f, Ink.Terminal);
        p.Line(0.3f, 0.5f, 0.2f, 0.58f, 0.05f, Ink.Terminal);
        p.Box(0.38f, 0.58f, 0.16f, 0.06f, 0.01f, Ink.White);
        p.Box(0.38f, 0.44f, 0.36f, 0.05f, 0.025f, Ink.Terminal);
    }

    public static void Computers(IconPainter p)
    {
        p.Tile(Tile);
        // A computer tower with drive bays and a power light, and an arrow going up.
        p.Box(0.16f, 0.14f, 0.4f, 0.74f, 0.06f, Ink.SteelDark);
        p.Box(0.22f, 0.22f, 0.28f, 0.07f, 0.02f, Ink.Screen);
        p.Box(0.22f, 0.33f, 0.28f, 0.07f, 0.02f, Ink.Screen);
        for (int i = 0; i < 3; i++) p.Box(0.22f, 0.52f + i * 0.07f, 0.28f, 0.03f, 0.01f, Ink.Steel);
        p.Circle(0.36f, 0.8f, 0.035f, Ink.Terminal);
        IconParts.UpArrow(p, 0.74f, 0.2f, 0.34f, Ink.Money);
    }

    /// <summary>
    /// One character is one square cell. Games2D skips '.', maps R, W and K to their own colours
    /// and paints any other character, such as S, in the stem colour. Keep ten rows of ten, because
    /// the centring there is worked out for that size.
    /// </summary>
    private static readonly string[] Mushroom =
    [
        "...RRRR...",
        "..RRWWRR..",
        ".RRRWWRRR.",
        "RWWRRRRWWR",
        "RWWRRRRWWR",
        "RRRRRRRRRR",
        "..SSSSSS..",
        "..SKSSKS..",
        "..SSSSSS..",
        "...SSSS...",
    ];

    public static void Games2D(IconPainter p)
    {
        p.Tile(Tile);
        // Five cells are half of the ten-cell map: 0.5 - 5 * 0.075 = 0.125, so the sprite runs
        // from 0.125 to 0.875 both ways.
        const float cell = 0.075f, left = 0.5f - cell * 5f, top = 0.5f - cell * 5f;
        for (int row = 0; row < Mushroom.Length; row++)
            for (int col = 0; col < Mushroom[row].Length; col++)
            {
                char k = Mushroom[row][col];
                if (k == '.') continue;
                var colour = k switch { 'R' => Ink.Danger, 'W' => Ink.White, 'K' => Ink.Black, _ => Ink.StoneLight };
                // Squares are 0.004 larger than their step, so neighbours overlap and no thin line
                // of tile shows between them.
                p.Box(left + col * cell, top + row * cell, cell + 0.004f, cell + 0.004f, 0f, colour);
            }
    }

    public static void CyberSecurity(IconPainter p)
    {
        p.Tile(Tile);
        BadgeIcons.ShieldShape(p, Ink.Accent, Ink.AccentDark);
        // The padlock on it.
        p.Ring(0.5f, 0.46f, 0.07f, 0.12f, 180, 360, Ink.White);
        // The legs carry the half ring down into the body. Each is 0.05 wide, the ring's thickness
        // (0.12 - 0.07), and ends at 0.49, just under the body's top at 0.48.
        p.Box(0.38f, 0.45f, 0.05f, 0.04f, 0f, Ink.White);
        p.Box(0.57f, 0.45f, 0.05f, 0.04f, 0f, Ink.White);
        p.Box(0.33f, 0.48f, 0.34f, 0.26f, 0.05f, Ink.Gold);
        p.Circle(0.5f, 0.58f, 0.04f, Ink.BrownDark);
        p.Box(0.485f, 0.58f, 0.03f, 0.09f, 0f, Ink.BrownDark);
    }

    public static void Games3D(IconPainter p)
    {
        p.Tile(Tile);
        // A shaded cube: lit top, mid left face, dark right face.
        p.Quad(0.5f, 0.12f, 0.86f, 0.31f, 0.5f, 0.5f, 0.14f, 0.31f, Ink.AccentLight);
        // The three faces share their corners, for example (0.14, 0.31) with the top and (0.5,
        // 0.5) with both others. Move a corner in each face that uses it or a gap opens.
        p.Quad(0.14f, 0.31f, 0.5f, 0.5f, 0.5f, 0.9f, 0.14f, 0.7f, Ink.Accent);
        p.Quad(0.5f, 0.5f, 0.86f, 0.31f, 0.86f, 0.7f, 0.5f, 0.9f, Ink.AccentDark);
    }

    public static void NewStudio(IconPainter p)
    {
        p.Tile(Tile);
        // A small office with a flat roof, a sign, windows and a door.
        p.Box(0.16f, 0.3f, 0.68f, 0.56f, 0.03f, Ink.Orange);
        p.Box(0.12f, 0.24f, 0.76f, 0.1f, 0.03f, Ink.OrangeDark);
        p.Box(0.34f, 0.14f, 0.32f, 0.1f, 0.03f, Ink.Accent);
        // Windows start at 0.22, 0.42 and 0.62. The last ends at 0.78, which leaves 0.06 of wall
        // on either side.
        for (int i = 0; i < 3; i++) p.Box(0.22f + i * 0.2f, 0.4f, 0.16f, 0.14f, 0.02f, Ink.AccentLight);
        p.Box(0.42f, 0.62f, 0.16f, 0.24f, 0.02f, Ink.BrownDark);
        p.Circle(0.54f, 0.75f, 0.015f, Ink.Gold);
        p.Box(0.22f, 0.62f, 0.14f, 0.12f, 0.02f, Ink.AccentLight);
        p.Box(0.64f, 0.62f, 0.14f, 0.12f, 0.02f, Ink.AccentLight);
    }
}
