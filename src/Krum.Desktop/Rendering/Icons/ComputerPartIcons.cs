/*
 * Draws computer parts as stacks of flat shapes on an IconPainter, with positions and sizes given
 * as fractions of the icon's square, x to the right and y downwards. The methods share no state
 * and can be called in any order. Inside a method the order matters: a later shape paints over an
 * earlier one, which is how joints and loose ends get hidden. Repeated details sit at a start plus
 * a step times the index, so a new count or step has to be checked against the body they sit on.
 */
namespace Krum.Desktop.Rendering.Icons;

/// <summary>The twelve parts of a desk's computer, as shown on the cards of the computers tab.</summary>
public static class ComputerPartIcons
{
    public static void Cpu(IconPainter p)
    {
        // A chip with pins on all four sides.
        for (int i = 0; i < 4; i++)
        {
            // Gives 0.26, 0.40, 0.54 and 0.68; the last pin ends at 0.74, so the row is centred
            // with 0.26 free at both ends.
            float at = 0.26f + i * 0.14f;
            p.Box(at, 0.08f, 0.06f, 0.14f, 0.02f, Ink.Steel);
            p.Box(at, 0.78f, 0.06f, 0.14f, 0.02f, Ink.Steel);
            p.Box(0.08f, at, 0.14f, 0.06f, 0.02f, Ink.Steel);
            p.Box(0.78f, at, 0.14f, 0.06f, 0.02f, Ink.Steel);
        }
        // Painted after the pins to cover their inner ends: the top ones reach down to 0.22 while
        // the body starts at 0.2, so no gap shows.
        p.Box(0.2f, 0.2f, 0.6f, 0.6f, 0.08f, Ink.SteelDark);
        p.Box(0.32f, 0.32f, 0.36f, 0.36f, 0.06f, Ink.Accent);
        p.Box(0.4f, 0.4f, 0.2f, 0.2f, 0.04f, Ink.AccentLight);
    }

    public static void Vga(IconPainter p)
    {
        // A graphics card: the board, two fans and the bracket.
        p.Box(0.04f, 0.26f, 0.86f, 0.46f, 0.08f, Ink.Black);
        p.Box(0.14f, 0.72f, 0.5f, 0.08f, 0.02f, Ink.Gold);
        p.Box(0.88f, 0.2f, 0.08f, 0.6f, 0.02f, Ink.Steel);
        foreach (float x in new[] { 0.28f, 0.64f })
        {
            // With radius 0.17 the fans span 0.11 to 0.45 and 0.47 to 0.81, which leaves 0.02
            // between them and keeps both clear of the bracket at 0.88.
            p.Circle(x, 0.49f, 0.17f, Ink.SteelDark);
            p.Burst(x, 0.49f, 0.15f, 0.05f, 5, 10, Ink.Steel);
            p.Circle(x, 0.49f, 0.05f, Ink.Danger);
        }
    }

    public static void Mainboard(IconPainter p)
    {
        p.Box(0.08f, 0.08f, 0.84f, 0.84f, 0.06f, Ink.MoneyDark);
        p.Box(0.18f, 0.18f, 0.3f, 0.3f, 0.04f, Ink.SteelDark);
        p.Box(0.58f, 0.16f, 0.06f, 0.4f, 0.02f, Ink.Black);
        p.Box(0.7f, 0.16f, 0.06f, 0.4f, 0.02f, Ink.Black);
        p.Box(0.18f, 0.6f, 0.6f, 0.08f, 0.02f, Ink.Black);
        p.Box(0.18f, 0.76f, 0.44f, 0.06f, 0.02f, Ink.Black);
        // The two gold traces run from the edges of the square at the top left (right and bottom,
        // both at 0.48) to the black slots at x 0.58 and y 0.6; move either end and the trace must
        // follow.
        p.Line(0.48f, 0.3f, 0.58f, 0.3f, 0.02f, Ink.Gold);
        p.Line(0.33f, 0.48f, 0.33f, 0.6f, 0.02f, Ink.Gold);
    }

    public static void Ram(IconPainter p)
    {
        p.Box(0.06f, 0.3f, 0.88f, 0.34f, 0.04f, Ink.MoneyDark);
        for (int i = 0; i < 4; i++) p.Box(0.12f + i * 0.2f, 0.36f, 0.14f, 0.2f, 0.02f, Ink.Black);
        for (int i = 0; i < 10; i++) p.Box(0.1f + i * 0.08f, 0.64f, 0.04f, 0.08f, 0f, Ink.Gold);
        // Painted over the contacts, not cut out: it spans 0.47 to 0.53 and hides the sixth
        // contact (0.5 to 0.54) except for its last 0.01.
        p.Box(0.47f, 0.64f, 0.06f, 0.08f, 0f, Ink.White);
    }

    public static void Hdd(IconPainter p)
    {
        p.Box(0.12f, 0.06f, 0.76f, 0.88f, 0.08f, Ink.Steel);
        p.Circle(0.5f, 0.42f, 0.28f, Ink.StoneLight);
        p.Circle(0.5f, 0.42f, 0.07f, Ink.SteelDark);
        // The arm's tip lies about 0.064 from the disc's centre, inside the 0.07 hub of the same
        // colour, so the two merge.
        p.Line(0.74f, 0.78f, 0.55f, 0.46f, 0.05f, Ink.SteelDark);
        p.Circle(0.74f, 0.78f, 0.05f, Ink.SteelDark);
        p.Circle(0.22f, 0.84f, 0.03f, Ink.Money);
    }

    public static void Power(IconPainter p)
    {
        p.Box(0.08f, 0.18f, 0.84f, 0.64f, 0.08f, Ink.SteelDark);
        p.Circle(0.4f, 0.5f, 0.22f, Ink.Black);
        p.Burst(0.4f, 0.5f, 0.2f, 0.06f, 6, 0, Ink.Steel);
        // A lightning bolt.
        p.Quad(0.74f, 0.28f, 0.82f, 0.28f, 0.76f, 0.48f, 0.68f, 0.48f, Ink.Gold);
        // Meets the upper piece along y 0.48 but reaches 0.84 where that one stops at 0.76, which
        // makes the bolt's step.
        p.Quad(0.68f, 0.48f, 0.84f, 0.48f, 0.72f, 0.74f, 0.74f, 0.56f, Ink.Gold);
    }

    public static void Fan(IconPainter p)
    {
        p.Box(0.06f, 0.06f, 0.88f, 0.88f, 0.14f, Ink.SteelDark);
        p.Circle(0.5f, 0.5f, 0.38f, Ink.Black);
        p.Burst(0.5f, 0.5f, 0.34f, 0.1f, 7, 15, Ink.AccentLight);
        p.Circle(0.5f, 0.5f, 0.1f, Ink.SteelDark);
        foreach (var (x, y) in new[] { (0.14f, 0.14f), (0.86f, 0.14f), (0.14f, 0.86f), (0.86f, 0.86f) }) p.Circle(x, y, 0.035f, Ink.Steel);
    }

    public static void LiquidCooler(IconPainter p)
    {
        // The radiator and its pump joined by two tubes.
        p.Box(0.06f, 0.1f, 0.5f, 0.36f, 0.04f, Ink.SteelDark);
        for (int i = 0; i < 5; i++) p.Box(0.1f + i * 0.09f, 0.14f, 0.04f, 0.28f, 0f, Ink.Steel);
        p.Line(0.5f, 0.44f, 0.62f, 0.66f, 0.05f, Ink.Accent);
        p.Line(0.4f, 0.46f, 0.52f, 0.72f, 0.05f, Ink.Accent);
        // Comes after the tubes so that it hides their lower ends, which lie 0.07 and 0.14 from
        // its centre, within the radius of 0.2.
        p.Circle(0.66f, 0.72f, 0.2f, Ink.Black);
        p.Circle(0.66f, 0.72f, 0.12f, Ink.Diamond);
        p.Circle(0.66f, 0.72f, 0.05f, Ink.DiamondLight);
    }

    public static void Case(IconPainter p)
    {
        p.Box(0.24f, 0.04f, 0.52f, 0.92f, 0.06f, Ink.Black);
        p.Box(0.32f, 0.14f, 0.36f, 0.5f, 0.04f, Ink.Night);
        p.Circle(0.5f, 0.3f, 0.1f, Ink.Pink);
        p.Circle(0.5f, 0.52f, 0.08f, Ink.AccentLight);
        p.Box(0.32f, 0.74f, 0.36f, 0.04f, 0.02f, Ink.Steel);
        p.Circle(0.5f, 0.86f, 0.04f, Ink.Money);
    }

    public static void Screen(IconPainter p)
    {
        p.Box(0.04f, 0.14f, 0.92f, 0.56f, 0.06f, Ink.Black);
        p.Box(0.09f, 0.19f, 0.82f, 0.46f, 0.03f, Ink.Purple);
        // The corners are the panel's own edges (0.09 + 0.82 = 0.91 and 0.19 + 0.46 = 0.65), so
        // resizing the panel means moving them too.
        p.Triangle(0.09f, 0.65f, 0.5f, 0.19f, 0.91f, 0.65f, Ink.Accent);
        p.Box(0.44f, 0.7f, 0.12f, 0.12f, 0f, Ink.SteelDark);
        p.Box(0.26f, 0.8f, 0.48f, 0.08f, 0.04f, Ink.Black);
    }

    public static void Mouse(IconPainter p)
    {
        p.Line(0.5f, 0.04f, 0.5f, 0.2f, 0.04f, Ink.SteelDark);
        // Starts at 0.18, above the cable's end at 0.2, to cover the joint.
        p.Box(0.26f, 0.18f, 0.48f, 0.74f, 0.24f, Ink.Light);
        p.Line(0.5f, 0.2f, 0.5f, 0.46f, 0.025f, Ink.Steel);
        p.Box(0.46f, 0.28f, 0.08f, 0.12f, 0.04f, Ink.SteelDark);
    }

    public static void Keyboard(IconPainter p)
    {
        p.Box(0.04f, 0.24f, 0.92f, 0.52f, 0.08f, Ink.SteelDark);
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 7; col++)
                p.Box(0.1f + col * 0.115f, 0.3f + row * 0.13f, 0.09f, 0.09f, 0.02f, Ink.Light);
        // Overlaps the bottom row, which ends at 0.65, by 0.03; being the same colour, it merges
        // with the middle keys into one wide key.
        p.Box(0.3f, 0.62f, 0.4f, 0.08f, 0.02f, Ink.Light);
    }
}
