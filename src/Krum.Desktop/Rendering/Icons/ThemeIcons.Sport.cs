/*
 * Draws one picture per game theme, each on a tile whose colour comes from a small set shared
 * across the class. After the tile, shapes are stacked from back to front in fractions of the
 * icon, and many joins rely on a later shape covering the rough end of an earlier one. The methods
 * are independent of each other and keep no state, so one can be changed alone, but its drawing
 * order has to be kept.
 */
namespace Krum.Desktop.Rendering.Icons;

/// <summary>Themes from Sport to Romantic.</summary>
public static partial class ThemeIcons
{
    public static void Sport(IconPainter p)
    {
        p.Tile(Mint);
        // A football: white ball, the dark centre patch with seams, and the patches at the rim.
        p.Circle(0.5f, 0.5f, 0.37f, Ink.Text);
        // The white disc is 0.03 smaller than the dark one below it, which leaves the ball's
        // outline.
        p.Circle(0.5f, 0.5f, 0.34f, Ink.White);
        for (int i = 0; i < 5; i++)
        {
            // Degrees, starting straight up: seams at -90, -18, 54, 126 and 198, with each rim
            // patch halfway to the next seam, the first at -54.
            float seam = -90 + i * 72, patch = seam + 36;
            // MathF works in radians while Ring and Polygon are given degrees, so only the seam is
            // converted.
            float c = MathF.Cos(seam * MathF.PI / 180f), s = MathF.Sin(seam * MathF.PI / 180f);
            // Starts at radius 0.12, inside the centre patch of 0.14 that is drawn later, so the
            // seam joins it without a gap.
            p.Line(0.5f + c * 0.12f, 0.5f + s * 0.12f, 0.5f + c * 0.34f, 0.5f + s * 0.34f, 0.02f, Ink.Text);
            p.Ring(0.5f, 0.5f, 0.29f, 0.35f, patch - 10, patch + 10, Ink.Text);
        }
        // Uses the same -90 start as the seams, so the five corners point along them.
        p.Polygon(0.5f, 0.5f, 0.14f, 5, -90, Ink.Text);
    }

    public static void MartialArts(IconPainter p)
    {
        p.Tile(Rose);
        // A tied black belt: the band, the hanging ends with gold tips, and the knot.
        p.Box(0.08f, 0.34f, 0.84f, 0.14f, 0.04f, Ink.Black);
        p.Quad(0.44f, 0.46f, 0.54f, 0.48f, 0.36f, 0.86f, 0.24f, 0.82f, Ink.Black);
        p.Quad(0.5f, 0.48f, 0.6f, 0.46f, 0.78f, 0.82f, 0.66f, 0.86f, Ink.Black);
        // The tips reuse the two lowest corners of the belt ends, here (0.36, 0.86) and (0.24,
        // 0.82). Move them together.
        p.Quad(0.28f, 0.74f, 0.4f, 0.78f, 0.36f, 0.86f, 0.24f, 0.82f, Ink.Gold);
        p.Quad(0.62f, 0.78f, 0.74f, 0.74f, 0.78f, 0.82f, 0.66f, 0.86f, Ink.Gold);
        // Drawn last to hide where the belt ends leave the band.
        p.Box(0.4f, 0.3f, 0.2f, 0.22f, 0.06f, Ink.SteelDark);
    }

    public static void Historical(IconPainter p)
    {
        p.Tile(Sky);
        // A temple: pediment, beam, columns and steps.
        p.Triangle(0.12f, 0.34f, 0.88f, 0.34f, 0.5f, 0.12f, Ink.Stone);
        p.Triangle(0.3f, 0.31f, 0.7f, 0.31f, 0.5f, 0.2f, Ink.StoneLight);
        p.Box(0.12f, 0.34f, 0.76f, 0.08f, 0f, Ink.Stone);
        // Columns start at 0.19, 0.36, 0.53 and 0.70 and are 0.11 wide, which leaves 0.07 under
        // the beam at both ends.
        for (int i = 0; i < 4; i++) p.Box(0.19f + i * 0.17f, 0.44f, 0.11f, 0.32f, 0f, Ink.White);
        p.Box(0.12f, 0.76f, 0.76f, 0.06f, 0f, Ink.Stone);
        p.Box(0.08f, 0.82f, 0.84f, 0.08f, 0.02f, Ink.StoneDark);
    }

    public static void Fighting(IconPainter p)
    {
        p.Tile(Sand);
        // A boxing glove: fist, thumb, cuff and lace.
        p.Box(0.22f, 0.16f, 0.54f, 0.54f, 0.24f, Ink.Red);
        // Thumb and fist are the same red, so this darker ellipse, slightly offset under the
        // thumb, gives the edge that tells them apart.
        p.Ellipse(0.26f, 0.52f, 0.1f, 0.15f, Ink.RedDark);
        p.Ellipse(0.28f, 0.5f, 0.09f, 0.14f, Ink.Red);
        p.Box(0.3f, 0.66f, 0.42f, 0.2f, 0.05f, Ink.White);
        p.Box(0.3f, 0.66f, 0.42f, 0.04f, 0f, Ink.Light);
        p.Ellipse(0.56f, 0.28f, 0.1f, 0.06f, GloveShine);
    }

    public static void Building(IconPainter p)
    {
        p.Tile(Sky);
        // A tower crane: mast, jib, counterweight, cable and hook with a load.
        p.Box(0.26f, 0.2f, 0.1f, 0.68f, 0f, Ink.Gold);
        // Five braces, 0.13 apart, stay inside the mast: x from 0.27 to 0.35, and the last ends at
        // y 0.85, above the mast's foot at 0.88.
        for (int i = 0; i < 5; i++) p.Line(0.27f, 0.26f + i * 0.13f, 0.35f, 0.33f + i * 0.13f, 0.02f, Ink.GoldDark);
        p.Box(0.12f, 0.2f, 0.78f, 0.07f, 0f, Ink.Gold);
        p.Triangle(0.26f, 0.2f, 0.36f, 0.2f, 0.31f, 0.1f, Ink.GoldDark);
        p.Box(0.12f, 0.27f, 0.12f, 0.1f, 0.01f, Ink.SteelDark);
        p.Line(0.74f, 0.27f, 0.74f, 0.54f, 0.02f, Ink.Text);
        // The arc runs from the upper right through the bottom to the left, leaving the hook open
        // at the top.
        p.Ring(0.74f, 0.56f, 0.02f, 0.045f, -40, 200, Ink.Text);
        p.Box(0.62f, 0.62f, 0.24f, 0.14f, 0.02f, Ink.Orange);
        p.Box(0.08f, 0.86f, 0.84f, 0.05f, 0.02f, Ink.SteelDark);
    }

    public static void TimeTravel(IconPainter p)
    {
        p.Tile(Lilac);
        // An hourglass: frame, glass and the sand running down.
        p.Triangle(0.28f, 0.2f, 0.72f, 0.2f, 0.5f, 0.5f, Glass);
        p.Triangle(0.28f, 0.8f, 0.72f, 0.8f, 0.5f, 0.5f, Glass);
        // The sand's half width of 0.12 fits the glass at that height: 0.22 * 0.16 / 0.30 is about
        // 0.117.
        p.Triangle(0.38f, 0.34f, 0.62f, 0.34f, 0.5f, 0.5f, Ink.Gold);
        p.Triangle(0.32f, 0.8f, 0.68f, 0.8f, 0.5f, 0.62f, Ink.Gold);
        // The stream runs from the neck to 0.72, past the pile's peak at 0.62, so it never stops
        // short of the sand.
        p.Line(0.5f, 0.5f, 0.5f, 0.72f, 0.025f, Ink.Gold);
        p.Box(0.2f, 0.12f, 0.6f, 0.09f, 0.03f, Ink.Wood);
        p.Box(0.2f, 0.79f, 0.6f, 0.09f, 0.03f, Ink.Wood);
        p.Box(0.23f, 0.2f, 0.05f, 0.6f, 0f, Ink.BrownDark);
        p.Box(0.72f, 0.2f, 0.05f, 0.6f, 0f, Ink.BrownDark);
    }

    public static void Politics(IconPainter p)
    {
        p.Tile(Sky);
        // A ballot box with a voting slip going in.
        p.Quad(0.36f, 0.14f, 0.66f, 0.1f, 0.7f, 0.44f, 0.4f, 0.48f, Ink.White);
        p.Line(0.46f, 0.3f, 0.52f, 0.36f, 0.04f, Ink.Money);
        p.Line(0.52f, 0.36f, 0.62f, 0.22f, 0.04f, Ink.Money);
        // The box is drawn after the slip and covers its lower end, which makes the slip look
        // pushed in.
        p.Box(0.16f, 0.4f, 0.68f, 0.48f, 0.06f, Ink.Accent);
        p.Box(0.16f, 0.4f, 0.68f, 0.1f, 0.04f, Ink.AccentDark);
        p.Box(0.3f, 0.43f, 0.4f, 0.04f, 0.02f, Ink.Screen);
        p.Star(0.5f, 0.68f, 0.1f, 0.045f, Ink.White);
    }

    public static void Medieval(IconPainter p)
    {
        p.Tile(Mint);
        // A castle: two towers with battlements, the wall between, a gate and a flag.
        p.Line(0.5f, 0.34f, 0.5f, 0.1f, 0.025f, Ink.Text);
        p.Triangle(0.5f, 0.1f, 0.66f, 0.15f, 0.5f, 0.2f, Ink.Danger);
        p.Box(0.28f, 0.42f, 0.44f, 0.46f, 0f, Ink.Stone);
        // Battlements at 0.33, 0.46 and 0.59 fit between the towers, whose inner edges are at 0.32
        // and 0.68. They reach down to 0.44, past the wall's top at 0.42, so they join it.
        for (int i = 0; i < 3; i++) p.Box(0.33f + i * 0.13f, 0.36f, 0.08f, 0.08f, 0f, Ink.Stone);
        p.Box(0.12f, 0.3f, 0.2f, 0.58f, 0f, Ink.StoneDark);
        p.Box(0.68f, 0.3f, 0.2f, 0.58f, 0f, Ink.StoneDark);
        for (int i = 0; i < 2; i++)
        {
            // The second block starts 0.13 along and is 0.07 wide, so it ends flush with the 0.2
            // wide tower.
            p.Box(0.12f + i * 0.13f, 0.24f, 0.07f, 0.07f, 0f, Ink.StoneDark);
            p.Box(0.68f + i * 0.13f, 0.24f, 0.07f, 0.07f, 0f, Ink.StoneDark);
        }
        p.Circle(0.5f, 0.68f, 0.1f, Ink.BrownDark);
        // The box is as wide as the circle and starts at its centre, which turns the two into a
        // round-topped gate.
        p.Box(0.4f, 0.68f, 0.2f, 0.2f, 0f, Ink.BrownDark);
        p.Box(0.19f, 0.44f, 0.06f, 0.12f, 0.03f, Ink.Black);
        p.Box(0.75f, 0.44f, 0.06f, 0.12f, 0.03f, Ink.Black);
    }

    public static void Planes(IconPainter p)
    {
        p.Tile(Sky);
        // An airliner seen from above, nose up: swept wings with engines, tail wings, the body.
        p.Quad(0.5f, 0.36f, 0.92f, 0.56f, 0.92f, 0.63f, 0.5f, 0.54f, Ink.Accent);
        // The right wing mirrored about x 0.5. The wings meet on that line, and the body drawn
        // later covers the join.
        p.Quad(0.5f, 0.36f, 0.08f, 0.56f, 0.08f, 0.63f, 0.5f, 0.54f, Ink.Accent);
        p.Quad(0.5f, 0.72f, 0.7f, 0.82f, 0.7f, 0.87f, 0.5f, 0.83f, Ink.Accent);
        p.Quad(0.5f, 0.72f, 0.3f, 0.82f, 0.3f, 0.87f, 0.5f, 0.83f, Ink.Accent);
        p.Box(0.27f, 0.5f, 0.06f, 0.12f, 0.03f, Ink.SteelDark);
        p.Box(0.67f, 0.5f, 0.06f, 0.12f, 0.03f, Ink.SteelDark);
        p.Box(0.43f, 0.1f, 0.14f, 0.8f, 0.07f, Ink.White);
        p.Box(0.46f, 0.16f, 0.08f, 0.05f, 0.02f, Ink.SteelDark);
    }

    public static void LightNovel(IconPainter p)
    {
        p.Tile(Rose);
        // An open book with lines of text and a ribbon.
        p.Quad(0.08f, 0.28f, 0.5f, 0.34f, 0.5f, 0.84f, 0.08f, 0.78f, Ink.Pink);
        p.Quad(0.5f, 0.34f, 0.92f, 0.28f, 0.92f, 0.78f, 0.5f, 0.84f, Ink.Pink);
        p.Quad(0.12f, 0.22f, 0.48f, 0.3f, 0.48f, 0.78f, 0.12f, 0.72f, Ink.White);
        p.Quad(0.52f, 0.3f, 0.88f, 0.22f, 0.88f, 0.72f, 0.52f, 0.78f, Ink.White);
        for (int i = 0; i < 4; i++)
        {
            // Lines at 0.36, 0.46, 0.56 and 0.66 drop 0.04 towards the spine on the left page and
            // rise by as much on the right.
            float y = 0.36f + i * 0.1f;
            p.Line(0.19f, y, 0.41f, y + 0.04f, 0.025f, Ink.Light);
            p.Line(0.59f, y + 0.04f, 0.81f, y, 0.025f, Ink.Light);
        }
        p.Quad(0.7f, 0.24f, 0.78f, 0.23f, 0.78f, 0.44f, 0.7f, 0.4f, Ink.Danger);
    }

    public static void Horror(IconPainter p)
    {
        p.Tile(Dusk);
        // A ghost: round head, body and a wavy hem.
        p.Circle(0.5f, 0.4f, 0.26f, Ink.White);
        p.Box(0.24f, 0.4f, 0.52f, 0.36f, 0f, Ink.White);
        // The radius is half the 0.175 step, so the circles just touch and span 0.2375 to 0.7625,
        // almost exactly the body's width. Their centres lie on its lower edge, leaving only the
        // lower halves to show as the hem.
        for (int i = 0; i < 3; i++) p.Circle(0.325f + i * 0.175f, 0.76f, 0.0875f, Ink.White);
        p.Ellipse(0.41f, 0.4f, 0.045f, 0.07f, Ink.Screen);
        p.Ellipse(0.59f, 0.4f, 0.045f, 0.07f, Ink.Screen);
        p.Ellipse(0.5f, 0.58f, 0.06f, 0.075f, Ink.Screen);
    }

    public static void Romantic(IconPainter p)
    {
        p.Tile(Rose);
        // The same heart 0.04 lower in a darker red, seen only as a shade under the front one.
        IconParts.Heart(p, 0.5f, 0.54f, 0.32f, Ink.Red);
        IconParts.Heart(p, 0.5f, 0.5f, 0.32f, Ink.Danger);
        p.Circle(0.34f, 0.36f, 0.06f, Ink.PinkLight);
    }
}
