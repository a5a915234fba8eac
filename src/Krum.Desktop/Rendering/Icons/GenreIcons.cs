/*
 * Draws one picture per genre: each method paints a full tile first and then stacks its sign on
 * top in painting order. Details that look cut out of a sign are really shapes in the tile's
 * colour, so they must follow the sign and use the same colour as the tile. A tint recolours both
 * alike, which keeps the illusion. IconRegistry picks the method by name and supplies the painter.
 */
namespace Krum.Desktop.Rendering.Icons;

/// <summary>The genres, each a white sign on a tile of its own colour.</summary>
public static class GenreIcons
{
    private static readonly Raylib_cs.Color ActionTile = Colors.Hex("#EF4444");
    private static readonly Raylib_cs.Color SimulationTile = Colors.Hex("#16A34A");
    private static readonly Raylib_cs.Color StrategyTile = Colors.Hex("#A16207");
    private static readonly Raylib_cs.Color FpsTile = Colors.Hex("#334155");

    public static void Action(IconPainter p)
    {
        p.Tile(ActionTile);
        p.Burst(0.5f, 0.52f, 0.42f, 0.22f, 9, 8, Ink.FansLight);
        // Seven points turned by 20 degrees against nine turned by 8 keep the two bursts from
        // lining up.
        p.Burst(0.5f, 0.52f, 0.26f, 0.14f, 7, 20, Ink.Flame);
        p.Circle(0.5f, 0.52f, 0.09f, Ink.White);
    }

    public static void Adventure(IconPainter p)
    {
        p.Tile(Ink.Teal);
        p.Circle(0.5f, 0.5f, 0.36f, Ink.White);
        p.Ring(0.5f, 0.5f, 0.28f, 0.31f, 0, 360, Ink.Light);
        // The needle, north half red.
        p.Quad(0.66f, 0.28f, 0.55f, 0.55f, 0.5f, 0.5f, 0.45f, 0.45f, Ink.Danger);
        // Each needle half is a quad whose last three corners lie on one diagonal through the
        // centre, so it fills as a plain triangle. This half is the red one mirrored through (0.5,
        // 0.5).
        p.Quad(0.34f, 0.72f, 0.45f, 0.45f, 0.5f, 0.5f, 0.55f, 0.55f, Ink.SteelDark);
        p.Circle(0.5f, 0.5f, 0.045f, Ink.White);
        p.Text("N", 0.5f, 0.22f, 0.12f, true, Ink.Teal);
    }

    public static void RolePlaying(IconPainter p)
    {
        p.Tile(Ink.Purple);
        // A sword from bottom-left to top-right, behind a shield.
        p.Line(0.2f, 0.8f, 0.74f, 0.22f, 0.09f, Ink.Pale);
        p.Triangle(0.7f, 0.18f, 0.84f, 0.12f, 0.78f, 0.26f, Ink.Pale);
        p.Line(0.2f, 0.58f, 0.42f, 0.8f, 0.07f, Ink.Gold);
        p.Line(0.16f, 0.84f, 0.26f, 0.74f, 0.08f, Ink.Wood);
        p.Box(0.5f, 0.42f, 0.34f, 0.24f, 0.06f, Ink.White);
        // The shield's point starts at 0.64, inside the box that ends at 0.66, so the two pieces
        // join without a gap.
        p.Triangle(0.5f, 0.64f, 0.84f, 0.64f, 0.67f, 0.9f, Ink.White);
        p.Box(0.64f, 0.46f, 0.06f, 0.34f, 0f, Ink.Gold);
        p.Box(0.54f, 0.56f, 0.26f, 0.06f, 0f, Ink.Gold);
    }

    public static void Simulation(IconPainter p)
    {
        p.Tile(SimulationTile);
        // The hole colour has to equal the tile. The centres are about 0.41 apart and the radii
        // add up to 0.46, so only the teeth overlap and the smaller gear, painted second, lies on
        // top.
        IconParts.Gear(p, 0.4f, 0.58f, 0.28f, 8, 0, Ink.White, SimulationTile);
        IconParts.Gear(p, 0.7f, 0.3f, 0.18f, 7, 12, Ink.MoneyLight, SimulationTile);
    }

    public static void Strategy(IconPainter p)
    {
        p.Tile(StrategyTile);
        // A chess knight facing left: base, chest, neck, head and muzzle, ear, mane notch and eye.
        p.Box(0.24f, 0.76f, 0.52f, 0.1f, 0.04f, Ink.White);
        p.Box(0.3f, 0.68f, 0.4f, 0.1f, 0.03f, Ink.White);
        p.Quad(0.34f, 0.7f, 0.7f, 0.7f, 0.68f, 0.36f, 0.46f, 0.46f, Ink.White);
        p.Quad(0.4f, 0.24f, 0.62f, 0.2f, 0.7f, 0.42f, 0.44f, 0.5f, Ink.White);
        p.Quad(0.42f, 0.26f, 0.2f, 0.44f, 0.24f, 0.54f, 0.48f, 0.46f, Ink.White);
        p.Triangle(0.46f, 0.26f, 0.56f, 0.1f, 0.6f, 0.24f, Ink.White);
        p.Circle(0.46f, 0.32f, 0.035f, StrategyTile);
        p.Line(0.34f, 0.52f, 0.42f, 0.5f, 0.03f, StrategyTile);
    }

    public static void Shooter(IconPainter p)
    {
        p.Tile(FpsTile);
        p.Ring(0.5f, 0.5f, 0.24f, 0.3f, 0, 360, Ink.White);
        const float t = 0.065f;
        // Round caps add half of t to each end, so this hair stops near 0.37 and stays clear of
        // the dot, whose edge is at 0.43.
        p.Line(0.5f, 0.12f, 0.5f, 0.34f, t, Ink.White);
        p.Line(0.5f, 0.66f, 0.5f, 0.88f, t, Ink.White);
        p.Line(0.12f, 0.5f, 0.34f, 0.5f, t, Ink.White);
        p.Line(0.66f, 0.5f, 0.88f, 0.5f, t, Ink.White);
        p.Circle(0.5f, 0.5f, 0.07f, Ink.Danger);
    }

    public static void Casual(IconPainter p)
    {
        p.Tile(Ink.Pink);
        // A puzzle piece with a smile.
        p.Box(0.22f, 0.3f, 0.48f, 0.48f, 0.06f, Ink.White);
        p.Circle(0.46f, 0.27f, 0.085f, Ink.White);
        p.Circle(0.73f, 0.54f, 0.085f, Ink.White);
        // Tile-coloured, this circle bites a socket into the left edge, while the two white ones
        // above add tabs at the top and right.
        p.Circle(0.22f, 0.54f, 0.07f, Ink.Pink);
        p.Circle(0.37f, 0.47f, 0.04f, Ink.Text);
        p.Circle(0.55f, 0.47f, 0.04f, Ink.Text);
        // Angles run clockwise from the right, so 20 to 160 degrees is the lower arc, a smile.
        p.Ring(0.46f, 0.54f, 0.1f, 0.14f, 20, 160, Ink.Text);
    }
}
