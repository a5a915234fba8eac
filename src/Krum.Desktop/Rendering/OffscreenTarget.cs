using System.Runtime.InteropServices;
using Krum.Engine;
using Raylib_cs;

namespace Krum.Desktop.Rendering;

/// <summary>
/// An off-screen picture the size of the window, drawn now and then and copied onto the window (or the
/// target being drawn) in one pass each frame. Software GL pays far less for that copy than for drawing
/// the picture again. Used for the kept frame, the office's still shapes and (without a kept frame)
/// everything under a modal's shade. The picture is stored top row first and in the window's pixel order
/// (see <see cref="DrawTarget"/>, <see cref="WindowPixelOrder"/>), so its copy onto the window is a block copy.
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
        if (Raylib.IsRenderTextureValid(_target) && WindowPixelOrder.TryStore(_target.Texture.Id, width, height, log)
            && !Rlgl.FramebufferComplete(_target.Id))
        {
            log?.Write($"{name}: the window's pixel order is not drawable here; raylib's order is used");
            Unload();
            _target = Raylib.LoadRenderTexture(width, height);
            _loaded = true;
        }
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
        BeginKeeping();
        Raylib.ClearBackground(background);
    }

    public void End()
    {
        Raylib.EndTextureMode();
        DrawTarget.Leave();
    }

    /// <summary>Starts drawing into the target over what it already holds.</summary>
    public void BeginKeeping()
    {
        Raylib.BeginTextureMode(_target);
        DrawTarget.EnterTopRowFirst();
    }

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
        int x0 = 0, top = 0, x1 = w, bottom = h;
        if (within is { } r)
        {
            x0 = Math.Clamp((int)r.X, 0, w); x1 = Math.Clamp((int)(r.X + r.Width), 0, w);
            top = Math.Clamp((int)r.Y, 0, h); bottom = Math.Clamp((int)(r.Y + r.Height), 0, h);
            if (x1 <= x0 || bottom <= top) return;
        }
        // This picture's GL rows are window rows. So are another such picture's; the window's run the
        // other way, and the copy turns the rows over (GL then takes it as a block copy all the same).
        var (to0, to1) = DrawTarget.TopRowFirst ? (top, bottom) : (h - top, h - bottom);
        Rlgl.BindFramebuffer(ReadFramebuffer, _target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, active);
        // raylib hands these straight to glBlitFramebuffer, which takes corners, not sizes.
        BlitFramebuffer(x0, top, x1, bottom, x0, to0, x1, to1, depthToo ? ColorBit | DepthBit : ColorBit);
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
