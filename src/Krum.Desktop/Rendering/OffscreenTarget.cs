using System.Runtime.InteropServices;
using Krum.Engine;
using Raylib_cs;

namespace Krum.Desktop.Rendering;

/// <summary>
/// An off-screen picture the size of the window, drawn now and then and copied onto the window (or the
/// target being drawn) in one pass each frame. Software GL pays far less for that copy than for drawing
/// the picture again. Used for the office's still shapes and for everything under a modal's shade.
/// </summary>
public sealed partial class OffscreenTarget(string name, Log? log) : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40;
    private const int ColorBit = 0x4000, DepthBit = 0x100;

    private RenderTexture2D _target;
    private bool _loaded;

    /// <summary>False once the target could not be made; what it would hold is then always drawn directly.</summary>
    public bool Available { get; private set; } = true;

    /// <summary>Makes (or remakes, after a resize) the target; false when there is none. <paramref name="fresh"/>: it is empty.</summary>
    public bool Prepare(int width, int height, out bool fresh)
    {
        fresh = false;
        if (!Available || width <= 0 || height <= 0) return false;
        if (_loaded && (_target.Texture.Width != width || _target.Texture.Height != height)) Unload();
        if (_loaded) return true;
        fresh = true;
        _target = Raylib.LoadRenderTexture(width, height);
        _loaded = true;
        if (!Raylib.IsRenderTextureValid(_target))
        {
            Available = false;
            log?.Write($"{name} off: the off-screen target could not be made; it is drawn directly");
            Unload();
            return false;
        }
        return true;
    }

    /// <summary>Starts drawing into the target, cleared to <paramref name="background"/>.</summary>
    public void Begin(Raylib_cs.Color background)
    {
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(background);
    }

    public void End() => Raylib.EndTextureMode();

    /// <summary>Starts drawing into the target over what it already holds.</summary>
    public void BeginKeeping() => Raylib.BeginTextureMode(_target);

    /// <summary>
    /// Copies the picture's colour (and its depth, <paramref name="depthToo"/>: only into another target
    /// made like this one) onto the framebuffer being drawn, over the whole of it or only inside
    /// <paramref name="within"/> (whole window pixels).
    /// </summary>
    public void Copy(Rect? within = null, bool depthToo = false)
    {
        Rlgl.DrawRenderBatchActive();
        uint active = Rlgl.GetActiveFramebuffer();
        int w = _target.Texture.Width, h = _target.Texture.Height;
        int x0 = 0, y0 = 0, x1 = w, y1 = h;
        if (within is { } r)
        {
            // The window's rows run downwards, the framebuffer's upwards.
            x0 = Math.Clamp((int)r.X, 0, w); x1 = Math.Clamp((int)(r.X + r.Width), 0, w);
            y0 = Math.Clamp(h - (int)(r.Y + r.Height), 0, h); y1 = Math.Clamp(h - (int)r.Y, 0, h);
            if (x1 <= x0 || y1 <= y0) return;
        }
        Rlgl.BindFramebuffer(ReadFramebuffer, _target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, active);
        // raylib hands these straight to glBlitFramebuffer, which takes corners, not sizes.
        BlitFramebuffer(x0, y0, x1, y1, x0, y0, x1, y1, depthToo ? ColorBit | DepthBit : ColorBit);
        Rlgl.BindFramebuffer(Framebuffer, active);
    }

    private void Unload()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_target);
        _loaded = false;
    }

    public void Dispose() => Unload();

    // The binding's own entry for this function takes no arguments; raylib's takes these.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
