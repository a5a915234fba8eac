/*
 * Draws the stage pictures as white symbols on a coloured tile, and the clock as a free-standing
 * disc without one. Each method paints from back to front in fractions of the icon.
 */
namespace Krum.Desktop.Rendering.Icons;

/// <summary>The three development stages (programming, graphics, music) and the delivery clock.</summary>
public static class StageIcons
{
    public static void Code(IconPainter p)
    {
        p.Tile(Ink.Accent);
        const float t = 0.085f;
        p.Line(0.34f, 0.32f, 0.18f, 0.5f, t, Ink.White);
        p.Line(0.18f, 0.5f, 0.34f, 0.68f, t, Ink.White);
        p.Line(0.66f, 0.32f, 0.82f, 0.5f, t, Ink.White);
        p.Line(0.82f, 0.5f, 0.66f, 0.68f, t, Ink.White);
        p.Line(0.57f, 0.26f, 0.43f, 0.74f, t, Ink.AccentLight);
    }

    public static void Graphics(IconPainter p)
    {
        p.Tile(Ink.Pink);
        // A painter's palette with its thumb hole, paint dots and a brush across it.
        p.Ellipse(0.46f, 0.52f, 0.34f, 0.3f, Ink.White);
        // The thumb hole is a disc in the tile's own colour, not a real hole, so it must change
        // together with the tile.
        p.Circle(0.58f, 0.68f, 0.08f, Ink.Pink);
        p.Circle(0.3f, 0.44f, 0.065f, Ink.Danger);
        p.Circle(0.44f, 0.34f, 0.065f, Ink.Gold);
        p.Circle(0.6f, 0.38f, 0.065f, Ink.Accent);
        p.Circle(0.3f, 0.62f, 0.065f, Ink.Money);
        p.Line(0.86f, 0.16f, 0.62f, 0.56f, 0.06f, Ink.Wood);
        p.Triangle(0.6f, 0.52f, 0.68f, 0.57f, 0.54f, 0.7f, Ink.Text);
    }

    public static void Music(IconPainter p)
    {
        p.Tile(Ink.Fans);
        p.Circle(0.33f, 0.7f, 0.11f, Ink.White);
        p.Circle(0.68f, 0.63f, 0.11f, Ink.White);
        p.Box(0.38f, 0.24f, 0.065f, 0.48f, 0f, Ink.White);
        p.Box(0.73f, 0.17f, 0.065f, 0.48f, 0f, Ink.White);
        // The beam ends at 0.795, the right edge of the second stem (0.73 + 0.065), and starts at
        // the left edge of the first.
        p.Quad(0.38f, 0.24f, 0.795f, 0.15f, 0.795f, 0.26f, 0.38f, 0.35f, Ink.White);
    }

    public static void Clock(IconPainter p)
    {
        // The same disc 0.02 lower in a darker shade shows only as a rim along the bottom.
        p.Circle(0.5f, 0.52f, 0.44f, Ink.AccentDark);
        p.Circle(0.5f, 0.5f, 0.44f, Ink.Accent);
        p.Circle(0.5f, 0.5f, 0.35f, Ink.White);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12, c = MathF.Cos(a), s = MathF.Sin(a);
            // Ticks are 30 degrees apart and end at radius 0.3. Those at i = 0, 3, 6 and 9 start
            // further in, at 0.25, and are thicker, which marks the quarters.
            float inner = i % 3 == 0 ? 0.25f : 0.28f;
            p.Line(0.5f + c * inner, 0.5f + s * inner, 0.5f + c * 0.3f, 0.5f + s * 0.3f, i % 3 == 0 ? 0.045f : 0.025f, Ink.Light);
        }
        p.Line(0.5f, 0.5f, 0.5f, 0.27f, 0.06f, Ink.Text);
        p.Line(0.5f, 0.5f, 0.66f, 0.58f, 0.06f, Ink.Text);
        p.Circle(0.5f, 0.5f, 0.05f, Ink.Danger);
    }
}
