using System.Runtime.InteropServices;
using Krum.Engine;
using Raylib_cs;

namespace Krum.Desktop.Rendering;

/// <summary>
/// An off-screen picture of the office's still shapes, the size of the window. Each frame it is copied to
/// the window in one pass (software GL pays far less for that than for drawing the floor, walls and
/// furniture with depth again); the scene renderer then draws the office again only around what moves.
/// </summary>
public sealed partial class SceneSnapshot(Log? log) : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40;
    private const int ColorBit = 0x4000;

    private RenderTexture2D _target;
    private bool _loaded;

    /// <summary>False once the target could not be made; the office is then always drawn directly.</summary>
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
            log?.Write("Office snapshot off: the off-screen target could not be made; the office is drawn directly");
            Unload();
            return false;
        }
        return true;
    }

    /// <summary>Starts drawing the still shapes, on the background colour.</summary>
    public void Begin(Raylib_cs.Color background)
    {
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(background);
    }

    public void End() => Raylib.EndTextureMode();

    /// <summary>Puts the snapshot's colour on the whole window.</summary>
    public void CopyToScreen()
    {
        Rlgl.DrawRenderBatchActive();
        int w = _target.Texture.Width, h = _target.Texture.Height;
        Rlgl.BindFramebuffer(ReadFramebuffer, _target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, w, h, 0, 0, w, h, ColorBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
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
