/*
 * Draws the later improvement pictures, each on the tile colour shared by the class. Every public
 * method paints the tile first and then builds its scene from back to front, since a later shape
 * simply covers an earlier one. Larger pieces such as gears, buildings, pads and arrows come from
 * IconParts, and the two console pictures share one private helper. Holes and notches are shapes
 * in the tile colour, so they work only where plain tile is meant to show through. IconRegistry
 * reaches the public methods through its "improve_" keys.
 */
namespace Krum.Desktop.Rendering.Icons;

/// <summary>Improvement pictures from virtual reality to dominating the video game world.</summary>
public static partial class ImprovementIcons
{
    public static void GamesVR(IconPainter p)
    {
        p.Tile(Tile);
        // A headset: strap, visor, two lenses and the nose cut.
        p.Box(0.04f, 0.4f, 0.92f, 0.1f, 0.04f, Ink.SteelDark);
        p.Box(0.12f, 0.28f, 0.76f, 0.42f, 0.14f, Ink.Purple);
        p.Box(0.12f, 0.28f, 0.76f, 0.1f, 0.05f, Ink.PurpleDark);
        p.Box(0.18f, 0.38f, 0.64f, 0.26f, 0.1f, Ink.Screen);
        // The notch's base lies on the visor's lower edge (0.28 + 0.42 = 0.7) and its tip at 0.56
        // reaches into the dark panel, so it must come after both.
        p.Triangle(0.42f, 0.7f, 0.58f, 0.7f, 0.5f, 0.56f, Tile);
        p.Circle(0.33f, 0.51f, 0.08f, Ink.Diamond);
        p.Circle(0.67f, 0.51f, 0.08f, Ink.Diamond);
        p.Circle(0.31f, 0.48f, 0.025f, Ink.White);
        p.Circle(0.65f, 0.48f, 0.025f, Ink.White);
    }

    public static void Marketing(IconPainter p)
    {
        p.Tile(Tile);
        // A megaphone with sound waves.
        p.Quad(0.22f, 0.4f, 0.6f, 0.18f, 0.6f, 0.78f, 0.22f, 0.6f, Ink.Danger);
        p.Box(0.12f, 0.38f, 0.14f, 0.24f, 0.04f, Ink.RedDark);
        // The rim is centred at 0.48 with a half-height of 0.3, so it spans 0.18 to 0.78, exactly
        // the wide end of the horn it covers.
        p.Ellipse(0.6f, 0.48f, 0.06f, 0.3f, Ink.RedDark);
        p.Ellipse(0.61f, 0.48f, 0.035f, 0.24f, Ink.PinkLight);
        p.Line(0.3f, 0.6f, 0.36f, 0.8f, 0.07f, Ink.SteelDark);
        // Angle 0 points right, so -35 to 35 opens the waves away from the horn. The outer one
        // reaches 0.62 + 0.29 = 0.91, inside the tile's edge at 0.96.
        p.Ring(0.62f, 0.48f, 0.16f, 0.2f, -35, 35, Ink.Fans);
        p.Ring(0.62f, 0.48f, 0.25f, 0.29f, -35, 35, Ink.Fans);
    }

    public static void Engine(IconPainter p)
    {
        p.Tile(Tile);
        // A big gear with a play sign at its heart and a small gear beside it.
        IconParts.Gear(p, 0.7f, 0.28f, 0.17f, 7, 10, Ink.Steel, Tile);
        // Passing the gear's own colour as the hole colour leaves the cog solid. The green disc
        // then covers its middle, and this gear's teeth lie over those of the smaller one.
        IconParts.Gear(p, 0.42f, 0.58f, 0.32f, 9, 0, Ink.SteelDark, Ink.SteelDark);
        p.Circle(0.42f, 0.58f, 0.16f, Ink.Money);
        // The corners average to x = 0.42 and y = 0.58, the centre of the disc, so the play sign
        // looks balanced.
        p.Triangle(0.38f, 0.5f, 0.38f, 0.66f, 0.5f, 0.58f, Ink.White);
    }

    /// <summary>
    /// Paints no tile itself, so the caller must do that first or the tile would cover the console.
    /// </summary>
    private static void Console(IconPainter p, bool star)
    {
        // A console box with its slot and light, a pad plugged in.
        p.Box(0.1f, 0.2f, 0.8f, 0.34f, 0.08f, Ink.Screen);
        p.Box(0.1f, 0.2f, 0.8f, 0.08f, 0.04f, Ink.SteelDark);
        p.Box(0.18f, 0.36f, 0.4f, 0.05f, 0.02f, Ink.Black);
        p.Circle(0.78f, 0.42f, 0.035f, Ink.Terminal);
        // The cartridge comes after the box and slot so that it shows in front of them. Its lower
        // edge at 0.38 ends just inside the slot, which runs from 0.36 to 0.41.
        if (star)
        {
            // A cartridge with a star going into the slot.
            p.Box(0.24f, 0.08f, 0.28f, 0.3f, 0.03f, Ink.Gold);
            p.Star(0.38f, 0.22f, 0.09f, 0.04f, Ink.White);
        }
        p.Line(0.3f, 0.54f, 0.3f, 0.66f, 0.03f, Ink.SteelDark);
        IconParts.Pad(p, 0.5f, 0.76f, 0.46f, Ink.Accent, Ink.White);
    }

    public static void Consoles(IconPainter p)
    {
        p.Tile(Tile);
        Console(p, star: false);
    }

    public static void GamesMyConsole(IconPainter p)
    {
        p.Tile(Tile);
        Console(p, star: true);
    }

    /// <summary>
    /// Each device is a casing followed by a smaller screen inside it, and a device is finished
    /// before the next one begins, so the monitor overlaps the television and the phone overlaps
    /// the monitor.
    /// </summary>
    public static void MultiPlatform(IconPainter p)
    {
        p.Tile(Tile);
        // A television at the back, a monitor in the middle and a phone in front.
        p.Box(0.06f, 0.14f, 0.56f, 0.4f, 0.04f, Ink.Screen);
        p.Box(0.1f, 0.18f, 0.48f, 0.32f, 0.02f, Ink.Purple);
        p.Box(0.22f, 0.54f, 0.04f, 0.06f, 0f, Ink.Screen);
        p.Box(0.42f, 0.54f, 0.04f, 0.06f, 0f, Ink.Screen);
        p.Box(0.3f, 0.36f, 0.5f, 0.36f, 0.04f, Ink.SteelDark);
        p.Box(0.33f, 0.39f, 0.44f, 0.28f, 0.02f, Ink.Accent);
        p.Box(0.5f, 0.72f, 0.1f, 0.08f, 0f, Ink.SteelDark);
        p.Box(0.42f, 0.79f, 0.26f, 0.05f, 0.02f, Ink.SteelDark);
        p.Box(0.7f, 0.46f, 0.2f, 0.42f, 0.04f, Ink.Black);
        p.Box(0.72f, 0.5f, 0.16f, 0.32f, 0.02f, Ink.Money);
        p.Circle(0.8f, 0.85f, 0.015f, Ink.Steel);
    }

    public static void CoopCompany(IconPainter p)
    {
        p.Tile(Tile);
        IconParts.Building(p, 0.08f, 0.26f, 0.3f, 0.62f, Ink.Accent, Ink.AccentLight, 2, 4);
        // Both blocks end at 0.88 (0.26 + 0.62 and 0.2 + 0.68), so they stand on the same ground
        // despite their different heights. Change y and h together to keep that.
        IconParts.Building(p, 0.62f, 0.2f, 0.3f, 0.68f, Ink.Money, Ink.MoneyLight, 2, 4);
        // The sky bridge between them.
        p.Box(0.36f, 0.44f, 0.28f, 0.1f, 0.01f, Ink.Gold);
        // The bridge runs from 0.36 to 0.64 and tucks 0.02 into each block, so no tile shows at
        // the joints; its two windows go on top.
        p.Box(0.4f, 0.46f, 0.08f, 0.05f, 0.01f, Ink.White);
        p.Box(0.52f, 0.46f, 0.08f, 0.05f, 0.01f, Ink.White);
    }

    public static void Multinational(IconPainter p)
    {
        p.Tile(Tile);
        // A globe with continents and a flag planted on top.
        p.Circle(0.46f, 0.56f, 0.32f, Ink.Diamond);
        // Nothing clips the continents to the globe, so each ellipse has to fit within its radius
        // of 0.32.
        p.Ellipse(0.36f, 0.46f, 0.12f, 0.09f, Ink.Money);
        p.Ellipse(0.42f, 0.64f, 0.07f, 0.12f, Ink.Money);
        p.Ellipse(0.6f, 0.52f, 0.09f, 0.07f, Ink.Money);
        p.Ellipse(0.58f, 0.76f, 0.07f, 0.04f, Ink.Money);
        // From 200 to 240 degrees is the upper left, where the arc reads as a shine.
        p.Ring(0.46f, 0.56f, 0.2f, 0.22f, 200, 240, Ink.DiamondLight);
        // At x = 0.66 the globe's edge is at about y = 0.31, so the pole's foot at 0.3 with its
        // round cap just meets the surface.
        p.Line(0.66f, 0.3f, 0.66f, 0.08f, 0.03f, Ink.Text);
        p.Quad(0.67f, 0.08f, 0.9f, 0.12f, 0.88f, 0.22f, 0.67f, 0.2f, Ink.Danger);
    }

    public static void DivideSectors(IconPainter p)
    {
        p.Tile(Tile);
        // An organisation chart: one box on top joined to three below.
        p.Line(0.5f, 0.3f, 0.5f, 0.52f, 0.04f, Ink.SteelDark);
        p.Line(0.2f, 0.52f, 0.8f, 0.52f, 0.04f, Ink.SteelDark);
        p.Line(0.2f, 0.52f, 0.2f, 0.64f, 0.04f, Ink.SteelDark);
        p.Line(0.8f, 0.52f, 0.8f, 0.64f, 0.04f, Ink.SteelDark);
        p.Line(0.5f, 0.52f, 0.5f, 0.64f, 0.04f, Ink.SteelDark);
        // Boxes follow the lines to hide their ends: the stem starts at 0.3 inside this box, which
        // ends at 0.32, and the lower lines stop at 0.64 inside boxes that begin at 0.62. The
        // lower boxes are centred on 0.2, 0.5 and 0.8 to match the lines.
        p.Box(0.32f, 0.12f, 0.36f, 0.2f, 0.04f, Ink.Purple);
        p.Box(0.08f, 0.62f, 0.24f, 0.2f, 0.04f, Ink.Accent);
        p.Box(0.38f, 0.62f, 0.24f, 0.2f, 0.04f, Ink.Money);
        p.Box(0.68f, 0.62f, 0.24f, 0.2f, 0.04f, Ink.Fans);
    }

    public static void BuyCompany(IconPainter p)
    {
        p.Tile(Tile);
        IconParts.Building(p, 0.1f, 0.12f, 0.46f, 0.76f, Ink.SteelDark, Ink.AccentLight, 3, 4);
        // A price tag hanging at the side.
        p.Line(0.5f, 0.3f, 0.66f, 0.44f, 0.02f, Ink.Text);
        p.Quad(0.62f, 0.44f, 0.9f, 0.44f, 0.9f, 0.8f, 0.62f, 0.8f, Ink.Gold);
        p.Triangle(0.62f, 0.44f, 0.76f, 0.34f, 0.9f, 0.44f, Ink.Gold);
        // The hole is a dot of tile colour, which works because the building ends at 0.56 and only
        // tile lies behind the tag.
        p.Circle(0.76f, 0.42f, 0.025f, Tile);
        p.Text("$", 0.76f, 0.63f, 0.22f, true, Ink.BrownDark);
    }

    public static void ImproveCompany(IconPainter p)
    {
        p.Tile(Tile);
        IconParts.Building(p, 0.1f, 0.22f, 0.46f, 0.66f, Ink.Accent, Ink.AccentLight, 3, 3);
        // With size 0.32 the arrow spans 0.6 to 0.92 across and its shaft ends near 0.45, which
        // leaves room for the star whose top point is at 0.66.
        IconParts.UpArrow(p, 0.76f, 0.14f, 0.32f, Ink.Money);
        p.Star(0.76f, 0.76f, 0.1f, 0.045f, Ink.Gold);
    }

    public static void Dominate(IconPainter p)
    {
        p.Tile(Tile);
        // A joystick wearing a crown.
        p.Box(0.16f, 0.7f, 0.68f, 0.18f, 0.06f, Ink.Screen);
        p.Circle(0.7f, 0.76f, 0.04f, Ink.Danger);
        p.Box(0.46f, 0.46f, 0.08f, 0.28f, 0.02f, Ink.SteelDark);
        p.Circle(0.5f, 0.46f, 0.12f, Ink.Danger);
        // The crown's lower edge at 0.34 rests on the top of the ball (0.46 - 0.12).
        p.Quad(0.3f, 0.16f, 0.7f, 0.16f, 0.66f, 0.34f, 0.34f, 0.34f, Ink.Gold);
        p.Triangle(0.28f, 0.06f, 0.32f, 0.22f, 0.42f, 0.18f, Ink.Gold);
        p.Triangle(0.5f, 0.02f, 0.42f, 0.2f, 0.58f, 0.2f, Ink.Gold);
        p.Triangle(0.72f, 0.06f, 0.68f, 0.22f, 0.58f, 0.18f, Ink.Gold);
        p.Circle(0.5f, 0.26f, 0.03f, Ink.Danger);
        // The band comes last, over the foot of the crown, from 0.3 down to its lower edge.
        p.Box(0.32f, 0.3f, 0.36f, 0.04f, 0f, Ink.GoldDark);
    }
}
