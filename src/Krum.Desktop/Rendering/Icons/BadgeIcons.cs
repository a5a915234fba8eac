using Color = Raylib_cs.Color;

namespace Krum.Desktop.Rendering.Icons;

/// <summary>The small badges beside an improvement's unlock: commissions, crack protection and a bigger office.</summary>
public static class BadgeIcons
{
    public static void Commission(IconPainter p)
    {
        // A briefcase: handle, case, clasp band.
        p.Ring(0.5f, 0.3f, 0.08f, 0.14f, 180, 360, Ink.BrownDark);
        p.Box(0.36f, 0.28f, 0.06f, 0.06f, 0f, Ink.BrownDark);
        p.Box(0.58f, 0.28f, 0.06f, 0.06f, 0f, Ink.BrownDark);
        p.Box(0.08f, 0.32f, 0.84f, 0.58f, 0.1f, Ink.Wood);
        p.Box(0.08f, 0.5f, 0.84f, 0.07f, 0f, Ink.BrownDark);
        p.Box(0.42f, 0.46f, 0.16f, 0.14f, 0.03f, Ink.Gold);
    }

    /// <summary>The outline of a shield filling most of the square, lit on the left half.</summary>
    public static void ShieldShape(IconPainter p, Color light, Color dark)
    {
        p.Quad(0.5f, 0.08f, 0.86f, 0.2f, 0.84f, 0.52f, 0.5f, 0.52f, dark);
        p.Quad(0.5f, 0.52f, 0.84f, 0.52f, 0.7f, 0.78f, 0.5f, 0.92f, dark);
        p.Quad(0.14f, 0.2f, 0.5f, 0.08f, 0.5f, 0.52f, 0.16f, 0.52f, light);
        p.Quad(0.16f, 0.52f, 0.5f, 0.52f, 0.5f, 0.92f, 0.3f, 0.78f, light);
    }

    public static void Shield(IconPainter p)
    {
        ShieldShape(p, Ink.Money, Ink.MoneyDark);
        p.Line(0.34f, 0.5f, 0.46f, 0.62f, 0.08f, Ink.White);
        p.Line(0.46f, 0.62f, 0.68f, 0.36f, 0.08f, Ink.White);
    }

    public static void Office(IconPainter p)
    {
        // A tall office tower beside a lower wing.
        IconParts.Building(p, 0.1f, 0.44f, 0.36f, 0.48f, Ink.AccentLight, Ink.White, 2, 2);
        IconParts.Building(p, 0.4f, 0.08f, 0.5f, 0.84f, Ink.Accent, Ink.AccentLight, 3, 5);
    }
}
