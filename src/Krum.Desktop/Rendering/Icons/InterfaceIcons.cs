/*
 * Draws the interface symbols straight onto whatever is behind them, since none of these methods
 * lays a tile. Shapes are placed in fractions of the icon and stacked from back to front, so a
 * symbol must follow the disc it sits on.
 */
namespace Krum.Desktop.Rendering.Icons;

/// <summary>Gear, lock, question, check, close, arrows and play.</summary>
public static class InterfaceIcons
{
    public static void Gear(IconPainter p)
    {
        const int teeth = 8;
        for (int i = 0; i < teeth; i++)
        {
            float a = i * MathF.Tau / teeth;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            // Half the width of a tooth. (c, s) points outwards and (-s, c) across, so the tooth
            // at angle 0 spans x 0.76 to 0.95 and y 0.41 to 0.59.
            float w = 0.09f;
            // A tooth: a short square bar pointing outwards.
            p.Quad(0.5f + c * 0.26f - s * w, 0.5f + s * 0.26f + c * w,
                   0.5f + c * 0.45f - s * w, 0.5f + s * 0.45f + c * w,
                   0.5f + c * 0.45f + s * w, 0.5f + s * 0.45f - c * w,
                   0.5f + c * 0.26f + s * w, 0.5f + s * 0.26f - c * w, Ink.Muted);
        }
        // The ring's outer edge at 0.34 covers the tooth roots, which start at 0.26. Its inner
        // 0.14 stays unpainted, so the background shows through the hole.
        p.Ring(0.5f, 0.5f, 0.14f, 0.34f, 0, 360, Ink.Muted);
    }

    public static void Lock(IconPainter p)
    {
        p.Ring(0.5f, 0.42f, 0.16f, 0.25f, 180, 360, Ink.Muted);
        // The legs extend the half ring from its ends at y 0.42 into the body, whose top is at
        // 0.44.
        p.Box(0.25f, 0.4f, 0.09f, 0.08f, 0f, Ink.Muted);
        p.Box(0.66f, 0.4f, 0.09f, 0.08f, 0f, Ink.Muted);
        p.Box(0.16f, 0.44f, 0.68f, 0.5f, 0.1f, Ink.Fans);
        p.Circle(0.5f, 0.63f, 0.07f, Ink.OrangeDark);
        p.Box(0.47f, 0.64f, 0.06f, 0.16f, 0.02f, Ink.OrangeDark);
    }

    public static void Question(IconPainter p)
    {
        p.Circle(0.5f, 0.5f, 0.44f, Ink.Accent);
        p.Text("?", 0.5f, 0.53f, 0.58f, true, Ink.White);
    }

    public static void Check(IconPainter p)
    {
        p.Circle(0.5f, 0.5f, 0.44f, Ink.Money);
        p.Line(0.3f, 0.52f, 0.44f, 0.66f, 0.1f, Ink.White);
        p.Line(0.44f, 0.66f, 0.71f, 0.36f, 0.1f, Ink.White);
    }

    public static void Close(IconPainter p)
    {
        p.Circle(0.5f, 0.5f, 0.44f, Ink.Muted);
        p.Line(0.34f, 0.34f, 0.66f, 0.66f, 0.1f, Ink.White);
        p.Line(0.66f, 0.34f, 0.34f, 0.66f, 0.1f, Ink.White);
    }

    public static void ArrowLeft(IconPainter p)
    {
        p.Line(0.8f, 0.5f, 0.3f, 0.5f, 0.12f, Ink.Text);
        p.Line(0.24f, 0.5f, 0.48f, 0.26f, 0.12f, Ink.Text);
        p.Line(0.24f, 0.5f, 0.48f, 0.74f, 0.12f, Ink.Text);
    }

    public static void ArrowRight(IconPainter p)
    {
        // ArrowLeft mirrored, each x becoming 1 - x: the tip moves from 0.24 to 0.76.
        p.Line(0.2f, 0.5f, 0.7f, 0.5f, 0.12f, Ink.Text);
        p.Line(0.76f, 0.5f, 0.52f, 0.26f, 0.12f, Ink.Text);
        p.Line(0.76f, 0.5f, 0.52f, 0.74f, 0.12f, Ink.Text);
    }

    public static void Play(IconPainter p)
    {
        p.Circle(0.5f, 0.5f, 0.44f, Ink.Money);
        p.Triangle(0.4f, 0.3f, 0.4f, 0.7f, 0.72f, 0.5f, Ink.White);
    }
}
