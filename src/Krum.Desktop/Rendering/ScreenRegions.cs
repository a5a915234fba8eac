using Krum.Engine;

namespace Krum.Desktop.Rendering;

/// <summary>
/// The parts of the window the office must be drawn again in, on top of its snapshot: whole pixels
/// around each moving or see-through shape, merged until none overlap, so every pixel is drawn (and a
/// see-through shape blended) exactly once.
/// </summary>
public static class ScreenRegions
{
    /// <summary>Pixels added around a shape's projected box, for the rasteriser's rounding.</summary>
    public const float Margin = 2f;

    /// <summary>
    /// The pixel rectangle on screen that holds a shape whose unit box [-0.5, 0.5]³ is placed by
    /// <paramref name="modelViewProjection"/>; null when part of it is behind the camera.
    /// </summary>
    public static Rect? Project(in Matrix4x4 modelViewProjection, int width, int height)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int corner = 0; corner < 8; corner++)
        {
            var local = new Vector4((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f, 1f);
            var clip = Vector4.Transform(local, modelViewProjection);
            if (clip.W <= 1e-4f) return null;
            float x = (clip.X / clip.W * 0.5f + 0.5f) * width;
            float y = (0.5f - clip.Y / clip.W * 0.5f) * height;
            minX = MathF.Min(minX, x); maxX = MathF.Max(maxX, x);
            minY = MathF.Min(minY, y); maxY = MathF.Max(maxY, y);
        }
        return Clamp(minX - Margin, minY - Margin, maxX + Margin, maxY + Margin, width, height);
    }

    /// <summary>Adds a rectangle (already in pixels) to the list, merging it with any it overlaps or touches.</summary>
    public static void Add(List<Rect> regions, Rect rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;
        bool merged = true;
        while (merged)
        {
            merged = false;
            for (int i = 0; i < regions.Count; i++)
            {
                var other = regions[i];
                if (rect.X > other.Right || other.X > rect.Right || rect.Y > other.Bottom || other.Y > rect.Bottom) continue;
                rect = Union(rect, other);
                regions.RemoveAt(i);
                merged = true;
                break;
            }
        }
        regions.Add(rect);
    }

    /// <summary>Total area of the regions (they never overlap).</summary>
    public static float Area(List<Rect> regions)
    {
        float area = 0;
        foreach (var r in regions) area += r.Width * r.Height;
        return area;
    }

    public static bool Overlaps(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static Rect Union(Rect a, Rect b)
    {
        float x = MathF.Min(a.X, b.X), y = MathF.Min(a.Y, b.Y);
        return new Rect(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Bottom, b.Bottom) - y);
    }

    private static Rect? Clamp(float x0, float y0, float x1, float y1, int width, int height)
    {
        x0 = MathF.Max(0, MathF.Floor(x0)); y0 = MathF.Max(0, MathF.Floor(y0));
        x1 = MathF.Min(width, MathF.Ceiling(x1)); y1 = MathF.Min(height, MathF.Ceiling(y1));
        // Off screen: nothing to draw again, but not "behind the camera" either.
        if (x1 <= x0 || y1 <= y0) return new Rect(0, 0, 0, 0);
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }
}
