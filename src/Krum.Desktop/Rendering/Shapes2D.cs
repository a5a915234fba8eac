/*
 * Draws filled and outlined rounded rectangles through raylib, turning a corner radius in pixels
 * into the 0 to 1 roundness raylib takes; radii under 0.75 get square corners.
 */
using Krum.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Krum.Desktop.Rendering;

/// <summary>Rounded rectangles and outlines in screen pixels.</summary>
public static class Shapes2D
{
    public static Rectangle ToRaylib(this Rect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>
    /// Radius 10 gives 4 + 3 = 7; from 32.5 up the cap of 16 holds.
    /// </summary>
    public static int Segments(float radius) => Math.Clamp((int)(radius / 2.5f) + 3, 4, 16);

    public static void RoundedRect(Rect r, float radius, Color color)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0) return;
        float shortest = MathF.Min(r.Width, r.Height);
        radius = MathF.Min(radius, shortest / 2);
        if (radius < 0.75f) { Raylib.DrawRectangleRec(r.ToRaylib(), color); return; }
        // Radius 8 on a 100 by 40 box gives 8 / 20 = 0.4.
        Raylib.DrawRectangleRounded(r.ToRaylib(), radius / (shortest / 2), Segments(radius), color);
    }

    public static void RoundedOutline(Rect r, float radius, float thickness, Color color)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0) return;
        float shortest = MathF.Min(r.Width, r.Height);
        radius = MathF.Min(radius, shortest / 2);
        var inner = new Rect(r.X + thickness / 2, r.Y + thickness / 2, r.Width - thickness, r.Height - thickness);
        // At least 1, so a stroke as thick as the box cannot make the divisor below zero or
        // negative.
        float innerShortest = MathF.Max(1, MathF.Min(inner.Width, inner.Height));
        if (radius < 0.75f) { Raylib.DrawRectangleLinesEx(r.ToRaylib(), thickness, color); return; }
        // The radius loses the same half thickness as each side: 8 with thickness 2 on 100 by 40
        // gives 7 / 19.
        Raylib.DrawRectangleRoundedLinesEx(inner.ToRaylib(), MathF.Min(1, MathF.Max(0, radius - thickness / 2) / (innerShortest / 2)), Segments(radius), thickness, color);
    }
}
