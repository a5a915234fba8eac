/*
 * Turns requested clips into scissor calls: Set widens a clip to whole pixels and calls out only
 * when that differs from the one in force, and Reset ends any clip still open.
 */
using Krum.Engine;
using Raylib_cs;

namespace Krum.Desktop.Rendering;

/// <summary>The current clip rectangle; raylib's scissor is only touched when it really changes.</summary>
public sealed class Scissor
{
    /// <summary>
    /// Null while no clipping is in force, which includes a clip covering the whole screen.
    /// </summary>
    private Rect? _active;

    public Rect Current { get; private set; }

    public void Set(Rect clip, Rect screen)
    {
        Current = clip;
        bool full = clip.X <= screen.X && clip.Y <= screen.Y && clip.Right >= screen.Right && clip.Bottom >= screen.Bottom;
        Rect? wanted = full ? null : Snap(clip);
        if (wanted == _active) return;
        if (wanted is { } r) DrawTarget.BeginClip((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
        else DrawTarget.EndClip();
        _active = wanted;
    }

    public static Rect Intersect(Rect a, Rect b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        float r = MathF.Min(a.Right, b.Right), bt = MathF.Min(a.Bottom, b.Bottom);
        // Rectangles that don't meet give zero width or height, never negative.
        return new Rect(x, y, MathF.Max(0, r - x), MathF.Max(0, bt - y));
    }

    private static Rect Snap(Rect r)
    {
        // Rounds outward to keep partly covered pixels: X 10.4 and Right 20.2 become 10 and 21,
        // width 11.
        float x = MathF.Floor(r.X), y = MathF.Floor(r.Y);
        return new Rect(x, y, MathF.Max(0, MathF.Ceiling(r.Right) - x), MathF.Max(0, MathF.Ceiling(r.Bottom) - y));
    }

    public void Reset()
    {
        if (_active != null) DrawTarget.EndClip();
        _active = null;
    }
}
