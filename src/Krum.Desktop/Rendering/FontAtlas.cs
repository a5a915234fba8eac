using Raylib_cs;

namespace Krum.Desktop.Rendering;

/// <summary>One loaded font at one pixel size, with the glyph measures copied out for quick lookup.</summary>
public sealed unsafe class FontAtlas : IDisposable
{
    private readonly Font _font;
    private readonly bool _owned;
    private readonly Rectangle[] _source;
    private readonly Vector2[] _offset;
    private readonly float[] _advance;
    private readonly int[] _indexOfListed;

    /// <summary>Glyph advances only, for measuring text without a window (no texture, nothing to draw).</summary>
    private FontAtlas(int pixelSize, float[] advance, int[] indexOfListed)
    {
        _font = new Font { BaseSize = pixelSize };
        _owned = false;
        _indexOfListed = indexOfListed;
        _advance = advance;
        _source = new Rectangle[advance.Length];
        _offset = new Vector2[advance.Length];
    }

    private FontAtlas(Font font, bool owned, int[] indexOfListed)
    {
        _font = font;
        _owned = owned;
        _indexOfListed = indexOfListed;
        int n = font.GlyphCount;
        _source = new Rectangle[n];
        _offset = new Vector2[n];
        _advance = new float[n];
        float pad = font.GlyphPadding;
        for (int i = 0; i < n; i++)
        {
            var r = font.Recs[i];
            var g = font.Glyphs[i];
            _source[i] = new Rectangle(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad);
            _offset[i] = new Vector2(g.OffsetX - pad, g.OffsetY - pad);
            _advance[i] = g.AdvanceX != 0 ? g.AdvanceX : r.Width;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
    }

    public int PixelSize => _font.BaseSize;

    /// <summary>Loads a TTF with every listed glyph at a pixel size; null when the file does not load.</summary>
    public static FontAtlas? Load(string path, int pixelSize)
    {
        // raylib warns about every glyph taller than the pixel size (accented capitals such as "Ĵ" always are);
        // the atlas makes room for them, so that warning says nothing worth logging.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var font = Raylib.LoadFontEx(path, pixelSize, Glyphs.Codepoints, Glyphs.Codepoints.Length);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (font.GlyphCount != Glyphs.Codepoints.Length || font.Texture.Id == 0)
        {
            if (font.Texture.Id != 0) Raylib.UnloadFont(font);
            return null;
        }
        var identity = new int[Glyphs.Codepoints.Length];
        for (int i = 0; i < identity.Length; i++) identity[i] = i;
        return new FontAtlas(font, true, identity);
    }

    /// <summary>The advances a loaded atlas of this file and size would have, read without a window; null when the file does not load.</summary>
    public static FontAtlas? LoadMetrics(string path, int pixelSize)
    {
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (IOException) { return null; }
        var codepoints = Glyphs.Codepoints;
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, pixelSize, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        var advance = new float[codepoints.Length];
        for (int i = 0; i < advance.Length; i++) advance[i] = glyphs[i].AdvanceX;
        Raylib.UnloadFontData(glyphs, codepoints.Length);
        var identity = new int[codepoints.Length];
        for (int i = 0; i < identity.Length; i++) identity[i] = i;
        return new FontAtlas(pixelSize, advance, identity);
    }

    /// <summary>raylib's built-in font, the last fallback: its glyphs are looked up by codepoint.</summary>
    public static FontAtlas Default()
    {
        var font = Raylib.GetFontDefault();
        var map = new int[Glyphs.Codepoints.Length];
        for (int i = 0; i < map.Length; i++)
        {
            int index = Raylib.GetGlyphIndex(font, Glyphs.Codepoints[i]);
            map[i] = font.Glyphs[index].Value == Glyphs.Codepoints[i] ? index : Raylib.GetGlyphIndex(font, '?');
        }
        return new FontAtlas(font, false, map);
    }

    private int GlyphOf(int codepoint) =>
        _indexOfListed[Glyphs.IndexOf.TryGetValue(codepoint, out var listed) ? listed : Glyphs.Missing];

    public float Advance(int codepoint, float size) => _advance[GlyphOf(codepoint)] * size / _font.BaseSize;

    /// <summary>Draws one glyph with its box's top-left at <paramref name="at"/>.</summary>
    public void Draw(int codepoint, Vector2 at, float size, Color color)
    {
        int g = GlyphOf(codepoint);
        float k = size / _font.BaseSize;
        var src = _source[g];
        if (src.Width <= 0 || codepoint == ' ') return;
        var dst = new Rectangle(at.X + _offset[g].X * k, at.Y + _offset[g].Y * k, src.Width * k, src.Height * k);
        Raylib.DrawTexturePro(_font.Texture, src, dst, Vector2.Zero, 0, color);
    }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(_font);
    }
}
