/*
 * Paints small theme pictures out of simple shapes, one public method per theme. Coordinates and
 * sizes are fractions of the icon, with x running right and y running down, so 0.5, 0.5 is the
 * middle. A method first lays down its tile, which would cover anything drawn earlier, and then
 * stacks shapes from back to front. Later shapes hide the joints and loose ends of earlier ones,
 * so the order of calls is part of the drawing. The methods don't depend on one another and share
 * only the read-only colours.
 */
using Color = Raylib_cs.Color;

namespace Krum.Desktop.Rendering.Icons;

/// <summary>
/// The game themes: a coloured object on a light tile. The tiles take turns through a few soft colours so
/// neighbouring themes in a list stay apart. Fantasy to Pirates.
/// </summary>
public static partial class ThemeIcons
{
    private static readonly Color Sky = Colors.Hex("#BFDBFE");
    private static readonly Color Mint = Colors.Hex("#BBF7D0");
    /// <summary>
    /// Also painted over the hat in Western to cut its notch, which works only while that tile has
    /// this same colour.
    /// </summary>
    private static readonly Color Peach = Colors.Hex("#FED7AA");
    private static readonly Color Lilac = Colors.Hex("#DDD6FE");
    private static readonly Color Rose = Colors.Hex("#FECDD3");
    private static readonly Color Sand = Colors.Hex("#FDE68A");
    private static readonly Color Dusk = Colors.Hex("#312E81");
    private static readonly Color Neon = Colors.Hex("#E879F9");
    private static readonly Color Cyan = Colors.Hex("#22D3EE");
    private static readonly Color Horn = Colors.Hex("#FEF3C7");
    private static readonly Color Glass = Colors.Hex("#E0F2FE");
    private static readonly Color GloveShine = Colors.Hex("#F87171");
    private static readonly Color Beam = Colors.Hex("#FDE68A").Fade(0.85f);

    public static void Fantasy(IconPainter p)
    {
        p.Tile(Lilac);
        // A wizard hat with a bent tip, a gold band and stars.
        p.Triangle(0.26f, 0.72f, 0.74f, 0.72f, 0.56f, 0.26f, Ink.Purple);
        // Same purple as the cone, so the overlap reads as one shape bending right, from the
        // cone's tip at x 0.56 to 0.74.
        p.Triangle(0.46f, 0.36f, 0.62f, 0.4f, 0.74f, 0.14f, Ink.Purple);
        p.Ellipse(0.5f, 0.74f, 0.38f, 0.1f, Ink.PurpleDark);
        p.Quad(0.3f, 0.64f, 0.7f, 0.64f, 0.72f, 0.7f, 0.28f, 0.7f, Ink.Gold);
        p.Star(0.5f, 0.5f, 0.08f, 0.035f, Ink.FansLight);
        p.Star(0.22f, 0.28f, 0.07f, 0.03f, Ink.Gold);
        p.Star(0.8f, 0.42f, 0.05f, 0.022f, Ink.Gold);
    }

    public static void Apocalyptic(IconPainter p)
    {
        p.Tile(Peach);
        p.Circle(0.68f, 0.34f, 0.14f, Ink.Flame);
        // Ruined towers with broken tops.
        p.Quad(0.12f, 0.4f, 0.3f, 0.32f, 0.3f, 0.9f, 0.12f, 0.9f, Ink.StoneDark);
        // The roof dips to y 0.3 between corners at 0.24 and 0.2. That outline has five corners
        // and a quad takes four, so the triangle below fills the lower left half in the same
        // colour.
        p.Quad(0.34f, 0.24f, 0.44f, 0.3f, 0.54f, 0.2f, 0.54f, 0.9f, Ink.SteelDark);
        p.Triangle(0.34f, 0.24f, 0.54f, 0.9f, 0.34f, 0.9f, Ink.SteelDark);
        p.Quad(0.58f, 0.56f, 0.72f, 0.48f, 0.88f, 0.6f, 0.88f, 0.9f, Ink.StoneDark);
        p.Triangle(0.58f, 0.56f, 0.88f, 0.9f, 0.58f, 0.9f, Ink.StoneDark);
        // Drawn after the towers to cover their feet: it spans y 0.82 to 0.92 and they end at 0.9.
        p.Box(0.08f, 0.82f, 0.84f, 0.1f, 0.04f, Ink.Brown);
        // Windows step down by 0.12: y 0.46, 0.58, 0.7 on the left tower and 0.36, 0.48, 0.6 on
        // the middle one, whose second window is dark.
        for (int row = 0; row < 3; row++)
        {
            p.Box(0.17f, 0.46f + row * 0.12f, 0.06f, 0.06f, 0f, Ink.FansLight);
            p.Box(0.41f, 0.36f + row * 0.12f, 0.06f, 0.06f, 0f, row == 1 ? Ink.Black : Ink.FansLight);
        }
        p.Box(0.68f, 0.64f, 0.08f, 0.06f, 0f, Ink.FansLight);
    }

    public static void War(IconPainter p)
    {
        p.Tile(Sand);
        // The barrel goes first because it starts inside the turret, which then hides that end.
        p.Line(0.56f, 0.42f, 0.88f, 0.32f, 0.07f, Ink.OliveDark);
        p.Box(0.32f, 0.32f, 0.34f, 0.18f, 0.08f, Ink.Olive);
        p.Box(0.16f, 0.46f, 0.68f, 0.16f, 0.04f, Ink.Olive);
        p.Box(0.12f, 0.6f, 0.76f, 0.2f, 0.1f, Ink.OliveDark);
        // Centres run from x 0.23 to 0.77, even about the middle; a step of 0.135 against a
        // diameter of 0.11 leaves a gap of 0.025.
        for (int i = 0; i < 5; i++) p.Circle(0.23f + i * 0.135f, 0.7f, 0.055f, Ink.Stone);
        p.Star(0.49f, 0.41f, 0.05f, 0.022f, Ink.White);
    }

    public static void Cyberpunk(IconPainter p)
    {
        p.Tile(Dusk);
        // A punk with a neon crest and a glowing visor.
        for (int i = 0; i < 4; i++) p.Triangle(0.34f + i * 0.09f, 0.26f, 0.44f + i * 0.09f, 0.24f, 0.3f + i * 0.11f, 0.06f, Cyan);
        p.Circle(0.5f, 0.46f, 0.28f, Ink.SteelDark);
        p.Box(0.3f, 0.58f, 0.4f, 0.28f, 0.1f, Ink.SteelDark);
        p.Box(0.18f, 0.4f, 0.64f, 0.15f, 0.075f, Neon);
        p.Box(0.24f, 0.44f, 0.52f, 0.05f, 0.025f, Ink.White);
        p.Line(0.36f, 0.7f, 0.64f, 0.7f, 0.03f, Cyan);
    }

    public static void SciFi(IconPainter p)
    {
        p.Tile(Sky);
        // Flames and fins come before the hull, which covers the flame tops from y 0.72 to 0.74.
        p.Triangle(0.42f, 0.72f, 0.58f, 0.72f, 0.5f, 0.94f, Ink.Flame);
        p.Triangle(0.45f, 0.72f, 0.55f, 0.72f, 0.5f, 0.84f, Ink.FansLight);
        p.Triangle(0.36f, 0.48f, 0.36f, 0.74f, 0.22f, 0.76f, Ink.Danger);
        p.Triangle(0.64f, 0.48f, 0.64f, 0.74f, 0.78f, 0.76f, Ink.Danger);
        p.Box(0.36f, 0.26f, 0.28f, 0.48f, 0.12f, Ink.White);
        p.Triangle(0.36f, 0.34f, 0.64f, 0.34f, 0.5f, 0.08f, Ink.Danger);
        p.Circle(0.5f, 0.44f, 0.08f, Ink.SteelDark);
        p.Circle(0.5f, 0.44f, 0.055f, Ink.Accent);
    }

    public static void Life(IconPainter p)
    {
        p.Tile(Mint);
        p.Box(0.22f, 0.44f, 0.56f, 0.42f, 0.02f, Ink.White);
        p.Triangle(0.12f, 0.48f, 0.88f, 0.48f, 0.5f, 0.14f, Ink.Orange);
        // Painted over the roof and ending at y 0.36, below the slope (about 0.25 to 0.32 here),
        // so no gap shows under it.
        p.Box(0.62f, 0.2f, 0.08f, 0.16f, 0f, Ink.OrangeDark);
        p.Box(0.57f, 0.64f, 0.14f, 0.22f, 0.02f, Ink.Wood);
        IconParts.Heart(p, 0.38f, 0.62f, 0.09f, Ink.Pink);
    }

    public static void Detective(IconPainter p)
    {
        p.Tile(Sand);
        // The handle starts about 0.25 from the lens centre, inside the 0.28 rim that is drawn
        // over it.
        p.Line(0.6f, 0.6f, 0.84f, 0.84f, 0.12f, Ink.BrownDark);
        p.Circle(0.42f, 0.42f, 0.28f, Ink.Brown);
        p.Circle(0.42f, 0.42f, 0.21f, Glass);
        p.Ring(0.42f, 0.42f, 0.13f, 0.16f, 200, 250, Ink.White);
    }

    public static void Western(IconPainter p)
    {
        p.Tile(Peach);
        // A cowboy hat: a crown pinched at the top, its band and a brim curling up at both ends.
        p.Box(0.3f, 0.3f, 0.4f, 0.3f, 0.04f, Ink.Wood);
        p.Circle(0.4f, 0.32f, 0.1f, Ink.Wood);
        p.Circle(0.6f, 0.32f, 0.1f, Ink.Wood);
        p.Triangle(0.44f, 0.2f, 0.56f, 0.2f, 0.5f, 0.3f, Peach);
        p.Box(0.3f, 0.52f, 0.4f, 0.07f, 0f, Ink.BrownDark);
        // The brim is the lowest piece of a large ring centred above the icon. Angles are in
        // degrees with 90 pointing down, so 62 to 118 sags to y 0.68 in the middle and rises at
        // both sides, where the two circles round off the ends.
        p.Ring(0.5f, -0.24f, 0.82f, 0.92f, 62, 118, Ink.Brown);
        p.Circle(0.1f, 0.54f, 0.055f, Ink.Brown);
        p.Circle(0.9f, 0.54f, 0.055f, Ink.Brown);
        p.Star(0.5f, 0.555f, 0.045f, 0.02f, Ink.Gold);
    }

    public static void Animals(IconPainter p)
    {
        p.Tile(Mint);
        p.Ellipse(0.5f, 0.64f, 0.2f, 0.17f, Ink.Brown);
        p.Ellipse(0.26f, 0.46f, 0.075f, 0.095f, Ink.Brown);
        p.Ellipse(0.39f, 0.3f, 0.08f, 0.1f, Ink.Brown);
        p.Ellipse(0.61f, 0.3f, 0.08f, 0.1f, Ink.Brown);
        p.Ellipse(0.74f, 0.46f, 0.075f, 0.095f, Ink.Brown);
    }

    public static void Pirates(IconPainter p)
    {
        p.Tile(Ink.Screen);
        const float t = 0.09f;
        p.Line(0.2f, 0.56f, 0.8f, 0.9f, t, Ink.StoneLight);
        p.Line(0.8f, 0.56f, 0.2f, 0.9f, t, Ink.StoneLight);
        p.Circle(0.18f, 0.56f, 0.05f, Ink.StoneLight);
        p.Circle(0.82f, 0.56f, 0.05f, Ink.StoneLight);
        p.Circle(0.18f, 0.9f, 0.05f, Ink.StoneLight);
        p.Circle(0.82f, 0.9f, 0.05f, Ink.StoneLight);
        p.Circle(0.5f, 0.38f, 0.25f, Ink.White);
        p.Box(0.38f, 0.5f, 0.24f, 0.2f, 0.05f, Ink.White);
        // Eyes, nose and teeth gaps use the tile's colour to look like holes, so they must change
        // together with the tile.
        p.Circle(0.41f, 0.4f, 0.07f, Ink.Screen);
        p.Circle(0.59f, 0.4f, 0.07f, Ink.Screen);
        p.Triangle(0.5f, 0.48f, 0.47f, 0.54f, 0.53f, 0.54f, Ink.Screen);
        p.Box(0.45f, 0.62f, 0.025f, 0.08f, 0f, Ink.Screen);
        p.Box(0.53f, 0.62f, 0.025f, 0.08f, 0f, Ink.Screen);
    }
}
