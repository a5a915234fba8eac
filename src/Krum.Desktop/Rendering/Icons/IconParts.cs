using Color = Raylib_cs.Color;

namespace Krum.Desktop.Rendering.Icons;

/// <summary>Pieces several pictures share: gears, hearts, arrows, buildings and game pads.</summary>
public static class IconParts
{
    /// <summary>A cog centred on a point; the hole is drawn in <paramref name="hole"/> (the colour behind it).</summary>
    public static void Gear(IconPainter p, float x, float y, float radius, int teeth, float turnDegrees, Color c, Color hole)
    {
        float w = radius * 0.24f, rootRadius = radius * 0.7f;
        for (int i = 0; i < teeth; i++)
        {
            float a = i * MathF.Tau / teeth + turnDegrees * MathF.PI / 180f;
            float cos = MathF.Cos(a), sin = MathF.Sin(a);
            p.Quad(x + cos * rootRadius - sin * w, y + sin * rootRadius + cos * w,
                   x + cos * radius - sin * w * 0.8f, y + sin * radius + cos * w * 0.8f,
                   x + cos * radius + sin * w * 0.8f, y + sin * radius - cos * w * 0.8f,
                   x + cos * rootRadius + sin * w, y + sin * rootRadius - cos * w, c);
        }
        p.Circle(x, y, radius * 0.76f, c);
        p.Circle(x, y, radius * 0.3f, hole);
    }

    /// <summary>A heart whose width is about 2.2 times <paramref name="r"/>, centred on a point.</summary>
    public static void Heart(IconPainter p, float x, float y, float r, Color c)
    {
        p.Circle(x - r * 0.55f, y - r * 0.3f, r * 0.6f, c);
        p.Circle(x + r * 0.55f, y - r * 0.3f, r * 0.6f, c);
        p.Quad(x - r * 1.1f, y - r * 0.12f, x, y - r * 0.5f, x + r * 1.1f, y - r * 0.12f, x, y + r * 1.05f, c);
    }

    /// <summary>A bold arrow pointing up, its tip at (x, top).</summary>
    public static void UpArrow(IconPainter p, float x, float top, float size, Color c)
    {
        p.Triangle(x, top, x - size * 0.5f, top + size * 0.5f, x + size * 0.5f, top + size * 0.5f, c);
        p.Box(x - size * 0.18f, top + size * 0.46f, size * 0.36f, size * 0.5f, size * 0.06f, c);
    }

    /// <summary>An office block with rows of windows and a door; (x, y) is its top-left corner.</summary>
    public static void Building(IconPainter p, float x, float y, float w, float h, Color wall, Color window, int columns, int rows)
    {
        p.Box(x, y, w, h, w * 0.08f, wall);
        float cell = w / (columns + 1f);
        float winW = cell * 0.62f, winH = MathF.Min(winW * 1.1f, (h * 0.62f) / rows * 0.66f);
        float gapY = (h * 0.66f) / rows;
        for (int row = 0; row < rows; row++)
            for (int col = 0; col < columns; col++)
                p.Box(x + cell * (col + 0.69f), y + h * 0.1f + row * gapY, winW, winH, 0.008f, window);
        p.Box(x + w / 2 - w * 0.13f, y + h - h * 0.22f, w * 0.26f, h * 0.22f, 0.01f, window);
    }

    /// <summary>A game pad centred on a point, <paramref name="w"/> wide.</summary>
    public static void Pad(IconPainter p, float x, float y, float w, Color body, Color buttons)
    {
        float h = w * 0.5f;
        p.Circle(x - w * 0.3f, y + h * 0.18f, h * 0.52f, body);
        p.Circle(x + w * 0.3f, y + h * 0.18f, h * 0.52f, body);
        p.Box(x - w * 0.38f, y - h * 0.5f, w * 0.76f, h, h * 0.4f, body);
        p.Box(x - w * 0.36f, y - h * 0.06f, w * 0.2f, h * 0.14f, 0f, buttons);
        p.Box(x - w * 0.295f, y - h * 0.2f, w * 0.07f, h * 0.42f, 0f, buttons);
        p.Circle(x + w * 0.22f, y - h * 0.08f, w * 0.055f, buttons);
        p.Circle(x + w * 0.33f, y + h * 0.1f, w * 0.055f, buttons);
    }
}
