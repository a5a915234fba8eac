using Krum.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Krum.Desktop.Rendering.Icons;

/// <summary>
/// Pictures drawn once from their shapes into an off-screen atlas, at the whole-pixel size they are shown
/// at, then shown as one textured quad each: software GL pays per triangle and per tile, and a picture is
/// made of dozens to hundreds of triangles. The atlas holds colours premultiplied by coverage, so a
/// picture fades as a whole. Pictures are added between frames (<see cref="Prepare"/>), never while the
/// window or another target is being drawn; one not in the atlas is drawn from its shapes as before.
/// </summary>
public sealed class IconAtlas(IconRegistry icons) : IDisposable
{
    public const int Side = 1024;
    /// <summary>Room around each picture for strokes and round caps that reach past its square.</summary>
    public const int Margin = 2;
    /// <summary>Larger pictures are drawn from their shapes (they are rare and would crowd the atlas).</summary>
    public const int MaxSide = 200;

    private const int SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, One = 1, Add = 0x8006;

    private readonly AtlasShelves _shelves = new(Side);
    private RenderTexture2D _target;
    private bool _loaded;
    private bool _available = true;

    /// <summary>The atlas place of a picture shown in <paramref name="area"/> in <paramref name="tint"/>, and the whole-pixel spot it is shown at.</summary>
    public static bool KeyOf(string name, Rect area, Color tint, out AtlasShelves.Key key, out int x, out int y)
    {
        x = (int)MathF.Round(area.X);
        y = (int)MathF.Round(area.Y);
        int w = (int)MathF.Round(area.Width), h = (int)MathF.Round(area.Height);
        key = new AtlasShelves.Key(name, w + 2 * Margin, h + 2 * Margin, (uint)(tint.R << 16 | tint.G << 8 | tint.B));
        return w > 0 && h > 0 && w <= MaxSide && h <= MaxSide;
    }

    /// <summary>Draws the picture into the atlas if it is not there yet. Call only outside any drawing target.</summary>
    public void Prepare(string name, Rect area, Color tint)
    {
        if (!_available || tint.A == 0 || !KeyOf(name, area, tint, out var key, out _, out _)) return;
        if (_shelves.TryFind(key, out _)) return;
        if (!_loaded && !Load()) return;
        if (!_shelves.TryPlace(key, out var cell, out bool cleared)) return;
        Raylib.BeginTextureMode(_target);
        if (cleared) Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.BeginScissorMode(cell.X, cell.Y, cell.Width, cell.Height);
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var inner = new Rect(cell.X + Margin, cell.Y + Margin, cell.Width - 2 * Margin, cell.Height - 2 * Margin);
        icons.Draw(name, inner, tint with { A = 255 });
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Shows the picture from the atlas; false when it is not there (draw it from its shapes).</summary>
    public bool TryDraw(string name, Rect area, Color tint)
    {
        if (!_loaded || !KeyOf(name, area, tint, out var key, out int x, out int y) || !_shelves.TryFind(key, out var cell)) return false;
        if (tint.A == 0) return true;
        // Drawn into a target, rows run bottom-up in the texture: the source is read flipped.
        var source = new Rectangle(cell.X, Side - cell.Y - cell.Height, cell.Width, -cell.Height);
        var dest = new Rectangle(x - Margin, y - Margin, cell.Width, cell.Height);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(_target.Texture, source, dest, Vector2.Zero, 0, new Color(tint.A, tint.A, tint.A, tint.A));
        Raylib.EndBlendMode();
        return true;
    }

    private bool Load()
    {
        _target = Raylib.LoadRenderTexture(Side, Side);
        _loaded = Raylib.IsRenderTextureValid(_target);
        if (!_loaded) { _available = false; return false; }
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.EndTextureMode();
        _shelves.Clear();
        return true;
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_target);
        _loaded = false;
    }
}
