using Krum.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Krum.Desktop.Rendering;

/// <summary>Rounded rectangles, soft shadows and outlines in screen pixels.</summary>
public static class Shapes2D
{
    public static Rectangle ToRaylib(this Rect r) => new(r.X, r.Y, r.Width, r.Height);

    public static int Segments(float radius) => Math.Clamp((int)(radius / 2.5f) + 3, 4, 16);

    public static void RoundedRect(Rect r, float radius, Color color)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0) return;
        float shortest = MathF.Min(r.Width, r.Height);
        radius = MathF.Min(radius, shortest / 2);
        if (radius < 0.75f) { Raylib.DrawRectangleRec(r.ToRaylib(), color); return; }
        Raylib.DrawRectangleRounded(r.ToRaylib(), radius / (shortest / 2), Segments(radius), color);
    }

    public static void RoundedOutline(Rect r, float radius, float thickness, Color color)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0) return;
        float shortest = MathF.Min(r.Width, r.Height);
        radius = MathF.Min(radius, shortest / 2);
        var inner = new Rect(r.X + thickness / 2, r.Y + thickness / 2, r.Width - thickness, r.Height - thickness);
        float innerShortest = MathF.Max(1, MathF.Min(inner.Width, inner.Height));
        if (radius < 0.75f) { Raylib.DrawRectangleLinesEx(r.ToRaylib(), thickness, color); return; }
        Raylib.DrawRectangleRoundedLinesEx(inner.ToRaylib(), MathF.Min(1, MathF.Max(0, radius - thickness / 2) / (innerShortest / 2)), Segments(radius), thickness, color);
    }

    /// <summary>A soft drop shadow: a few widening, fainter layers below the shape.</summary>
    public static void SoftShadow(Rect r, float radius, float scale, float alpha)
    {
        if (alpha <= 0.01f) return;
        float drop = 3f * scale;
        for (int i = 3; i >= 1; i--)
        {
            float grow = i * 2.2f * scale;
            var layer = new Rect(r.X - grow, r.Y - grow + drop, r.Width + grow * 2, r.Height + grow * 2);
            RoundedRect(layer, radius + grow, new Color(15, 23, 42, (int)(18 * alpha / i + 0.5f)));
        }
    }
}
