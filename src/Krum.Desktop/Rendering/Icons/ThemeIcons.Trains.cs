/*
 * Draws more of the theme pictures in the same way: a coloured tile first, then shapes from back
 * to front in fractions of the icon. Several pictures depend on numbers or colours that must
 * agree, such as two triangles sharing an edge, a grid filling its background, or a patch in the
 * tile's colour that passes for an opening. Nothing is kept between calls; the spiral alone
 * carries a running point, in local variables.
 */
namespace Krum.Desktop.Rendering.Icons;

/// <summary>Themes from Trains to Steampunk.</summary>
public static partial class ThemeIcons
{
    public static void Trains(IconPainter p)
    {
        p.Tile(Sky);
        // A steam locomotive facing left: boiler, chimney with smoke, cab, wheels and cowcatcher.
        p.Circle(0.24f, 0.14f, 0.06f, Ink.White);
        p.Circle(0.34f, 0.1f, 0.05f, Ink.White);
        p.Box(0.2f, 0.18f, 0.1f, 0.2f, 0.02f, Ink.Black);
        p.Box(0.14f, 0.36f, 0.5f, 0.26f, 0.1f, Ink.Red);
        p.Box(0.58f, 0.22f, 0.3f, 0.42f, 0.04f, Ink.RedDark);
        p.Box(0.64f, 0.28f, 0.18f, 0.14f, 0.02f, Ink.AccentLight);
        p.Box(0.54f, 0.18f, 0.38f, 0.06f, 0.02f, Ink.Black);
        p.Triangle(0.14f, 0.62f, 0.14f, 0.78f, 0.04f, 0.78f, Ink.SteelDark);
        p.Box(0.12f, 0.6f, 0.76f, 0.06f, 0f, Ink.Black);
        p.Circle(0.28f, 0.76f, 0.09f, Ink.Black);
        p.Circle(0.5f, 0.76f, 0.09f, Ink.Black);
        p.Circle(0.74f, 0.74f, 0.12f, Ink.Black);
        // Each hub repeats its wheel's centre, so move a wheel and its hub together.
        p.Circle(0.28f, 0.76f, 0.035f, Ink.Gold);
        p.Circle(0.5f, 0.76f, 0.035f, Ink.Gold);
        p.Circle(0.74f, 0.74f, 0.045f, Ink.Gold);
    }

    public static void Racing(IconPainter p)
    {
        p.Tile(Peach);
        // A chequered flag on a pole.
        p.Line(0.2f, 0.14f, 0.2f, 0.88f, 0.06f, Ink.SteelDark);
        p.Box(0.22f, 0.16f, 0.62f, 0.46f, 0.02f, Ink.White);
        const int cols = 5, rows = 4;
        // The cells fill the white flag exactly: 5 * 0.124 = 0.62 wide and 4 * 0.115 = 0.46 high.
        const float cell = 0.124f, cellY = 0.115f;
        // Only cells with an even row plus column are painted, starting with black at the top
        // left; the others are the white flag showing through.
        for (int row = 0; row < rows; row++)
            for (int col = 0; col < cols; col++)
                if ((row + col) % 2 == 0) p.Box(0.22f + col * cell, 0.16f + row * cellY, cell, cellY, 0f, Ink.Black);
    }

    public static void Comedy(IconPainter p)
    {
        p.Tile(Lilac);
        // A laughing mask: face, happy closed eyes, a wide open smile.
        p.Box(0.18f, 0.14f, 0.64f, 0.5f, 0.2f, Ink.Gold);
        p.Ellipse(0.5f, 0.58f, 0.3f, 0.28f, Ink.Gold);
        // Arcs over the top, from 190 to 350 degrees, give eyes squeezed shut by laughter.
        p.Ring(0.36f, 0.42f, 0.05f, 0.085f, 190, 350, Ink.BrownDark);
        p.Ring(0.64f, 0.42f, 0.05f, 0.085f, 190, 350, Ink.BrownDark);
        // With an inner radius of 0 the ring becomes a filled slice, and 0 to 180 degrees is its
        // lower half: a flat-topped open mouth.
        p.Ring(0.5f, 0.56f, 0f, 0.2f, 0, 180, Ink.BrownDark);
        p.Ellipse(0.5f, 0.7f, 0.1f, 0.05f, Ink.Danger);
        p.Ellipse(0.26f, 0.58f, 0.05f, 0.035f, Ink.Orange);
        p.Ellipse(0.74f, 0.58f, 0.05f, 0.035f, Ink.Orange);
    }

    public static void Vikings(IconPainter p)
    {
        p.Tile(Sky);
        // A horned helmet: curved horns, the dome, its rim and the nose guard.
        p.Triangle(0.22f, 0.56f, 0.3f, 0.4f, 0.08f, 0.12f, Horn);
        // Shares the edge from (0.22, 0.56) to (0.08, 0.12) with the triangle above, and together
        // they make one bent horn. The next pair is its mirror image.
        p.Triangle(0.22f, 0.56f, 0.08f, 0.12f, 0.12f, 0.5f, Horn);
        p.Triangle(0.78f, 0.56f, 0.7f, 0.4f, 0.92f, 0.12f, Horn);
        p.Triangle(0.78f, 0.56f, 0.92f, 0.12f, 0.88f, 0.5f, Horn);
        p.Ring(0.5f, 0.62f, 0f, 0.3f, 180, 360, Ink.Steel);
        p.Ring(0.5f, 0.62f, 0.2f, 0.26f, 220, 250, Ink.StoneLight);
        // The rim covers the flat lower edge of the dome at 0.62 and the roots of the horns.
        p.Box(0.16f, 0.58f, 0.68f, 0.1f, 0.03f, Ink.Wood);
        p.Box(0.46f, 0.58f, 0.08f, 0.28f, 0.03f, Ink.Steel);
        // The shift of 0.02 moves the left pair left and the right pair right, giving 0.22, 0.39,
        // 0.60 and 0.77. That keeps the inner two clear of the nose guard, which spans 0.46 to
        // 0.54.
        for (int i = 0; i < 4; i++) p.Circle(0.24f + i * 0.17f + (i > 1 ? 0.02f : -0.02f), 0.63f, 0.02f, Ink.Gold);
    }

    public static void Cooking(IconPainter p)
    {
        p.Tile(Peach);
        // A chef's hat: three puffs over a band.
        p.Circle(0.3f, 0.4f, 0.17f, Ink.White);
        p.Circle(0.7f, 0.4f, 0.17f, Ink.White);
        p.Circle(0.5f, 0.3f, 0.2f, Ink.White);
        // Fills the space between the puffs and runs 0.02 under the band, so no tile shows
        // through.
        p.Box(0.28f, 0.4f, 0.44f, 0.26f, 0f, Ink.White);
        p.Box(0.28f, 0.64f, 0.44f, 0.2f, 0.04f, Ink.StoneLight);
        p.Line(0.4f, 0.46f, 0.4f, 0.6f, 0.025f, Ink.StoneLight);
        p.Line(0.6f, 0.46f, 0.6f, 0.6f, 0.025f, Ink.StoneLight);
    }

    public static void Music(IconPainter p)
    {
        p.Tile(Lilac);
        // An acoustic guitar standing up, tilted a little.
        p.Line(0.6f, 0.14f, 0.52f, 0.54f, 0.08f, Ink.BrownDark);
        p.Quad(0.55f, 0.06f, 0.7f, 0.08f, 0.67f, 0.2f, 0.56f, 0.18f, Ink.BrownDark);
        // The two body circles come after the neck and cover its lower end; the sound hole, bridge
        // and string then go on top.
        p.Circle(0.5f, 0.72f, 0.2f, Ink.Orange);
        p.Circle(0.53f, 0.5f, 0.14f, Ink.Orange);
        p.Circle(0.51f, 0.6f, 0.07f, Ink.BrownDark);
        p.Box(0.4f, 0.76f, 0.2f, 0.05f, 0.02f, Ink.BrownDark);
        p.Line(0.57f, 0.18f, 0.5f, 0.78f, 0.012f, Ink.White);
    }

    public static void Thieves(IconPainter p)
    {
        p.Tile(Sand);
        // A bandit's eye mask with its knot.
        p.Triangle(0.84f, 0.5f, 0.94f, 0.38f, 0.96f, 0.62f, Ink.Black);
        p.Line(0.86f, 0.5f, 0.94f, 0.68f, 0.05f, Ink.Black);
        // The mask is drawn over the knot's inner ends, which start at 0.84 and 0.86, inside its
        // right edge at 0.88.
        p.Box(0.1f, 0.36f, 0.78f, 0.26f, 0.12f, Ink.Black);
        p.Triangle(0.44f, 0.58f, 0.56f, 0.58f, 0.5f, 0.68f, Ink.Black);
        p.Ellipse(0.32f, 0.48f, 0.1f, 0.06f, Ink.White);
        p.Ellipse(0.66f, 0.48f, 0.1f, 0.06f, Ink.White);
        // The pupils sit 0.02 right of the eye centres, so the bandit glances sideways.
        p.Circle(0.34f, 0.48f, 0.035f, Ink.Black);
        p.Circle(0.68f, 0.48f, 0.035f, Ink.Black);
    }

    public static void Demential(IconPainter p)
    {
        p.Tile(Mint);
        // A spiral winding out from the centre.
        const int steps = 54;
        float px = 0.5f, py = 0.5f;
        // Starts at 1 because the centre is already the first point; each pass draws from the
        // previous point to the new one.
        for (int i = 1; i <= steps; i++)
        {
            // Three turns in 54 steps make 20 degrees a step, short enough for straight lines to
            // look curved.
            float t = i / (float)steps, a = t * MathF.Tau * 3f;
            // The radius grows evenly from 0.02 to 0.36. After one turn (i = 18) it is about
            // 0.133, so the windings lie about 0.113 apart and the 0.05 stroke leaves tile between
            // them.
            float r = 0.02f + t * 0.34f;
            float x = 0.5f + r * MathF.Cos(a), y = 0.5f + r * MathF.Sin(a);
            p.Line(px, py, x, y, 0.05f, Ink.Purple);
            // Without this step the lines would all fan out from the centre instead of forming a
            // chain.
            px = x; py = y;
        }
    }

    public static void Heroes(IconPainter p)
    {
        p.Tile(Sky);
        // A hero: cape, body with an emblem, head and mask.
        p.Quad(0.34f, 0.36f, 0.66f, 0.36f, 0.86f, 0.88f, 0.14f, 0.88f, Ink.Danger);
        p.Box(0.36f, 0.38f, 0.28f, 0.42f, 0.1f, Ink.Accent);
        p.Circle(0.5f, 0.52f, 0.08f, Ink.Gold);
        p.Star(0.5f, 0.525f, 0.06f, 0.026f, Ink.Danger);
        p.Circle(0.5f, 0.24f, 0.13f, Ink.Skin);
        p.Box(0.37f, 0.2f, 0.26f, 0.06f, 0.03f, Ink.AccentDark);
        p.Ring(0.5f, 0.24f, 0.11f, 0.14f, 180, 360, Ink.BrownDark);
    }

    public static void Aliens(IconPainter p)
    {
        p.Tile(Dusk);
        // A flying saucer with its dome, lights and beam.
        p.Triangle(0.38f, 0.58f, 0.62f, 0.58f, 0.82f, 0.92f, Beam);
        // Together with the triangle above it makes a beam that widens from 0.24 at the top to
        // 0.64 at the bottom.
        p.Triangle(0.38f, 0.58f, 0.82f, 0.92f, 0.18f, 0.92f, Beam);
        p.Ring(0.5f, 0.46f, 0f, 0.18f, 180, 360, Cyan);
        p.Circle(0.56f, 0.36f, 0.035f, Ink.White);
        // The hull covers both the flat edge of the dome and the top of the beam, so it has to
        // follow them.
        p.Ellipse(0.5f, 0.5f, 0.4f, 0.11f, Ink.Steel);
        p.Ellipse(0.5f, 0.47f, 0.34f, 0.05f, Ink.StoneLight);
        for (int i = 0; i < 4; i++) p.Circle(0.26f + i * 0.16f, 0.54f, 0.03f, Ink.FansLight);
    }

    public static void Monsters(IconPainter p)
    {
        p.Tile(Lilac);
        // A furry monster face: horns, one big eye and a toothy grin.
        p.Triangle(0.22f, 0.34f, 0.34f, 0.26f, 0.18f, 0.1f, Ink.StoneLight);
        p.Triangle(0.78f, 0.34f, 0.66f, 0.26f, 0.82f, 0.1f, Ink.StoneLight);
        // The face is drawn over the horns' roots, leaving only their tips outside it.
        p.Circle(0.5f, 0.54f, 0.36f, Ink.Olive);
        p.Circle(0.5f, 0.42f, 0.15f, Ink.White);
        p.Circle(0.52f, 0.43f, 0.07f, Ink.Black);
        p.Ring(0.5f, 0.58f, 0f, 0.18f, 10, 170, Ink.Black);
        p.Triangle(0.38f, 0.61f, 0.46f, 0.61f, 0.42f, 0.69f, Ink.White);
        p.Triangle(0.54f, 0.61f, 0.62f, 0.61f, 0.58f, 0.69f, Ink.White);
    }

    public static void Dance(IconPainter p)
    {
        p.Tile(Rose);
        // A red high-heeled dancing shoe with a music note.
        p.Quad(0.2f, 0.54f, 0.3f, 0.58f, 0.27f, 0.88f, 0.22f, 0.88f, Ink.RedDark);
        p.Quad(0.2f, 0.3f, 0.2f, 0.56f, 0.56f, 0.74f, 0.6f, 0.54f, Ink.Red);
        // Shares the edge from (0.6, 0.54) to (0.56, 0.74) with the back of the shoe, so both must
        // move together.
        p.Quad(0.6f, 0.54f, 0.56f, 0.74f, 0.9f, 0.8f, 0.86f, 0.64f, Ink.Red);
        // Painted in the tile's colour to look like the shoe's opening; it has to match the tile.
        p.Ellipse(0.42f, 0.4f, 0.17f, 0.11f, Rose);
        p.Line(0.2f, 0.56f, 0.56f, 0.76f, 0.04f, Ink.RedDark);
        p.Line(0.56f, 0.76f, 0.88f, 0.81f, 0.04f, Ink.RedDark);
        p.Circle(0.7f, 0.36f, 0.06f, Ink.PurpleDark);
        p.Box(0.735f, 0.12f, 0.03f, 0.25f, 0f, Ink.PurpleDark);
        p.Quad(0.735f, 0.12f, 0.86f, 0.18f, 0.86f, 0.24f, 0.765f, 0.19f, Ink.PurpleDark);
    }

    public static void Farm(IconPainter p)
    {
        p.Tile(Mint);
        // A red barn: roof, walls, loft window and the crossed door.
        p.Quad(0.14f, 0.44f, 0.3f, 0.22f, 0.7f, 0.22f, 0.86f, 0.44f, Ink.RedDark);
        p.Box(0.18f, 0.42f, 0.64f, 0.46f, 0f, Ink.Red);
        p.Box(0.42f, 0.3f, 0.16f, 0.1f, 0.02f, Ink.White);
        p.Box(0.34f, 0.58f, 0.32f, 0.3f, 0f, Ink.White);
        // Inset by 0.03 at the sides and top, which leaves the white box as a door frame. Both
        // boxes end at 0.88, so there is no sill.
        p.Box(0.37f, 0.61f, 0.26f, 0.27f, 0f, Ink.RedDark);
        p.Line(0.37f, 0.61f, 0.63f, 0.88f, 0.03f, Ink.White);
        p.Line(0.63f, 0.61f, 0.37f, 0.88f, 0.03f, Ink.White);
        // The grass starts at 0.86 and covers the foot of the walls and door.
        p.Box(0.1f, 0.86f, 0.8f, 0.05f, 0.02f, Ink.Olive);
    }

    public static void Steampunk(IconPainter p)
    {
        p.Tile(Sand);
        // A brass cog behind a pair of goggles.
        IconParts.Gear(p, 0.5f, 0.38f, 0.3f, 10, 0, Ink.Wood, Ink.BrownDark);
        p.Box(0.06f, 0.56f, 0.88f, 0.08f, 0.03f, Ink.BrownDark);
        // The rims are 0.05 wider than the lenses drawn over them, and that ring is the brass that
        // stays visible.
        p.Circle(0.32f, 0.6f, 0.16f, Ink.GoldDark);
        p.Circle(0.68f, 0.6f, 0.16f, Ink.GoldDark);
        p.Circle(0.32f, 0.6f, 0.11f, Ink.Orange);
        p.Circle(0.68f, 0.6f, 0.11f, Ink.Orange);
        // The glints sit up and to the left of each lens centre by the same amount, so the light
        // seems to come from one side.
        p.Circle(0.29f, 0.56f, 0.035f, Ink.FansLight);
        p.Circle(0.65f, 0.56f, 0.035f, Ink.FansLight);
        // The bridge overlaps each rim by 0.02: they end at 0.48 and start again at 0.52, while it
        // spans 0.46 to 0.54.
        p.Box(0.46f, 0.56f, 0.08f, 0.06f, 0.02f, Ink.GoldDark);
    }
}
