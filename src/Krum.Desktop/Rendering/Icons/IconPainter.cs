using Krum.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Krum.Desktop.Rendering.Icons;

/// <summary>
/// Draws a picture inside a square: coordinates and sizes are fractions of the square (0..1, y down).
/// A white tint keeps the picture's own colours; any other tint recolours it in shades of the tint
/// (dark parts darker, light parts towards white). The tint's alpha is the opacity.
/// </summary>
public readonly struct IconPainter(Rect area, Color tint, TextRenderer text)
{
    public Rect Area { get; } = area;
    public Color Tint { get; } = tint;

    public Vector2 P(float x, float y) => new(Area.X + x * Area.Width, Area.Y + y * Area.Height);
    public float S(float length) => length * Area.Width;
    public Color C(Color c) => Tint is { R: 255, G: 255, B: 255 } ? c.Fade(Tint.A / 255f) : Colors.Colourize(c, Tint);

    public void Circle(float x, float y, float r, Color c) => Raylib.DrawCircleV(P(x, y), S(r), C(c));

    /// <summary>A ring between two radii from one angle to another (degrees, 0 = right, clockwise on screen).</summary>
    public void Ring(float x, float y, float inner, float outer, float from, float to, Color c) =>
        Raylib.DrawRing(P(x, y), S(inner), S(outer), from, to, 24, C(c));

    public void Box(float x, float y, float w, float h, float radius, Color c) =>
        Shapes2D.RoundedRect(new Rect(Area.X + x * Area.Width, Area.Y + y * Area.Height, w * Area.Width, h * Area.Height), S(radius), C(c));

    public void Line(float x1, float y1, float x2, float y2, float thickness, Color c)
    {
        Raylib.DrawLineEx(P(x1, y1), P(x2, y2), S(thickness), C(c));
        // Round caps keep thick strokes friendly.
        Raylib.DrawCircleV(P(x1, y1), S(thickness) / 2, C(c));
        Raylib.DrawCircleV(P(x2, y2), S(thickness) / 2, C(c));
    }

    /// <summary>A filled triangle in any winding.</summary>
    public void Triangle(float x1, float y1, float x2, float y2, float x3, float y3, Color c)
    {
        var a = P(x1, y1); var b = P(x2, y2); var d = P(x3, y3);
        float cross = (b.X - a.X) * (d.Y - a.Y) - (b.Y - a.Y) * (d.X - a.X);
        // raylib wants counter-clockwise order as seen on screen (y down).
        if (cross > 0) Raylib.DrawTriangle(a, d, b, C(c));
        else Raylib.DrawTriangle(a, b, d, C(c));
    }

    public void Quad(float x1, float y1, float x2, float y2, float x3, float y3, float x4, float y4, Color c)
    {
        Triangle(x1, y1, x2, y2, x3, y3, c);
        Triangle(x1, y1, x3, y3, x4, y4, c);
    }

    public void Star(float x, float y, float outer, float inner, Color c)
    {
        for (int i = 0; i < 5; i++)
        {
            float a0 = -MathF.PI / 2 + i * MathF.Tau / 5;
            float a1 = a0 + MathF.PI / 5;
            float a2 = a0 - MathF.PI / 5;
            Triangle(x, y, x + outer * MathF.Cos(a0), y + outer * MathF.Sin(a0), x + inner * MathF.Cos(a1), y + inner * MathF.Sin(a1), c);
            Triangle(x, y, x + outer * MathF.Cos(a0), y + outer * MathF.Sin(a0), x + inner * MathF.Cos(a2), y + inner * MathF.Sin(a2), c);
        }
    }

    /// <summary>The rounded square most pictures of a family sit on.</summary>
    public void Tile(Color c) => Box(0.04f, 0.04f, 0.92f, 0.92f, 0.2f, c);

    public void Ellipse(float x, float y, float rx, float ry, Color c)
    {
        const int segments = 28;
        for (int i = 0; i < segments; i++)
        {
            float a0 = i * MathF.Tau / segments, a1 = (i + 1) * MathF.Tau / segments;
            Triangle(x, y, x + rx * MathF.Cos(a0), y + ry * MathF.Sin(a0), x + rx * MathF.Cos(a1), y + ry * MathF.Sin(a1), c);
        }
    }

    /// <summary>A regular polygon; <paramref name="rotation"/> in degrees, 0 puts a corner on the right.</summary>
    public void Polygon(float x, float y, float r, int sides, float rotation, Color c)
    {
        float step = MathF.Tau / sides, start = rotation * MathF.PI / 180f;
        for (int i = 0; i < sides; i++)
        {
            float a0 = start + i * step, a1 = a0 + step;
            Triangle(x, y, x + r * MathF.Cos(a0), y + r * MathF.Sin(a0), x + r * MathF.Cos(a1), y + r * MathF.Sin(a1), c);
        }
    }

    /// <summary>A star with any number of points (an explosion, a badge); rotation in degrees, 0 points up.</summary>
    public void Burst(float x, float y, float outer, float inner, int points, float rotation, Color c)
    {
        float step = MathF.Tau / points, start = -MathF.PI / 2 + rotation * MathF.PI / 180f;
        for (int i = 0; i < points; i++)
        {
            float a0 = start + i * step;
            float ox = x + outer * MathF.Cos(a0), oy = y + outer * MathF.Sin(a0);
            Triangle(x, y, ox, oy, x + inner * MathF.Cos(a0 + step / 2), y + inner * MathF.Sin(a0 + step / 2), c);
            Triangle(x, y, ox, oy, x + inner * MathF.Cos(a0 - step / 2), y + inner * MathF.Sin(a0 - step / 2), c);
        }
    }

    /// <summary>Text centred on a point, <paramref name="size"/> as a fraction of the square.</summary>
    public void Text(string s, float x, float y, float size, bool bold, Color c)
    {
        float px = S(size);
        float w = text.Measure(s, px, bold);
        var color = C(c);
        text.DrawLine(s, P(x, y) - new Vector2(w / 2, px * 0.6f), px, bold, color);
    }
}
