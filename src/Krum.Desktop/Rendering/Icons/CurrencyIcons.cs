/*
 * Paints the currency and rating pictures from simple shapes placed in fractions of the icon's
 * square, y growing downwards. Each method stands alone, and its later shapes cover its earlier
 * ones, so dark edges come first and highlights last.
 */
namespace Krum.Desktop.Rendering.Icons;

/// <summary>Money, diamonds, fans, hype and the rating pictures.</summary>
public static class CurrencyIcons
{
    public static void Money(IconPainter p)
    {
        p.Circle(0.5f, 0.53f, 0.44f, Ink.MoneyDark);
        // Same radius as the dark disc but 0.03 higher, so a dark crescent stays visible below as
        // the coin's edge.
        p.Circle(0.5f, 0.5f, 0.44f, Ink.Money);
        p.Ring(0.5f, 0.5f, 0.33f, 0.37f, 0, 360, Ink.MoneyLight);
        p.Text("$", 0.5f, 0.52f, 0.5f, true, Ink.White);
    }

    public static void Diamond(IconPainter p)
    {
        // Crown (table and facets) then the pavilion down to the point.
        p.Quad(0.28f, 0.16f, 0.72f, 0.16f, 0.92f, 0.38f, 0.08f, 0.38f, Ink.Diamond);
        p.Triangle(0.08f, 0.38f, 0.92f, 0.38f, 0.5f, 0.9f, Ink.DiamondDark);
        p.Triangle(0.3f, 0.38f, 0.7f, 0.38f, 0.5f, 0.9f, Ink.Diamond);
        p.Triangle(0.28f, 0.16f, 0.5f, 0.38f, 0.08f, 0.38f, Ink.DiamondLight);
        p.Triangle(0.5f, 0.16f, 0.72f, 0.16f, 0.62f, 0.3f, Ink.DiamondLight);
        p.Line(0.24f, 0.26f, 0.34f, 0.2f, 0.035f, Ink.White);
    }

    public static void Fans(IconPainter p)
    {
        // Two people, the one in front a little bigger.
        p.Circle(0.68f, 0.34f, 0.13f, Ink.FansLight);
        p.Box(0.5f, 0.52f, 0.38f, 0.38f, 0.18f, Ink.FansLight);
        p.Circle(0.38f, 0.32f, 0.16f, Ink.Fans);
        p.Box(0.14f, 0.54f, 0.48f, 0.4f, 0.22f, Ink.Fans);
    }

    public static void Hype(IconPainter p)
    {
        // A flame: an outer drop and a bright core.
        p.Circle(0.5f, 0.62f, 0.3f, Ink.Flame);
        // The base, 0.21 to 0.79, nearly matches the circle's width at y 0.56, so the sides run
        // into the round bottom without a step.
        p.Triangle(0.21f, 0.56f, 0.79f, 0.56f, 0.52f, 0.06f, Ink.Flame);
        p.Triangle(0.62f, 0.4f, 0.8f, 0.55f, 0.78f, 0.22f, Ink.Flame);
        p.Circle(0.5f, 0.7f, 0.16f, Ink.FansLight);
        p.Triangle(0.35f, 0.68f, 0.65f, 0.68f, 0.5f, 0.36f, Ink.FansLight);
    }

    public static void Trophy(IconPainter p)
    {
        p.Ring(0.24f, 0.36f, 0.08f, 0.14f, 90, 270, Ink.GoldDark);
        p.Ring(0.76f, 0.36f, 0.08f, 0.14f, -90, 90, Ink.GoldDark);
        p.Box(0.24f, 0.12f, 0.52f, 0.26f, 0.02f, Ink.Gold);
        // An inner radius of 0 fills the ring, and 0 to 180 degrees is the lower half because y
        // grows downwards. Its radius of 0.26 is half the box's width and its centre lies on the
        // box's bottom edge, so both join into one cup.
        p.Ring(0.5f, 0.38f, 0f, 0.26f, 0, 180, Ink.Gold);
        p.Box(0.45f, 0.6f, 0.1f, 0.16f, 0f, Ink.GoldDark);
        p.Box(0.3f, 0.74f, 0.4f, 0.14f, 0.04f, Ink.Gold);
        p.Box(0.34f, 0.18f, 0.06f, 0.22f, 0.03f, Ink.FansLight);
    }

    public static void Star(IconPainter p)
    {
        p.Star(0.5f, 0.54f, 0.46f, 0.2f, Ink.GoldDark);
        p.Star(0.5f, 0.52f, 0.44f, 0.19f, Ink.Gold);
        p.Star(0.5f, 0.5f, 0.2f, 0.09f, Ink.FansLight);
    }

    public static void StarEmpty(IconPainter p)
    {
        // Has the centre and radii of the gold layer in Star, so full and empty stars line up side
        // by side.
        p.Star(0.5f, 0.52f, 0.44f, 0.19f, Ink.Light);
        p.Star(0.5f, 0.53f, 0.3f, 0.13f, Ink.Pale);
    }
}
