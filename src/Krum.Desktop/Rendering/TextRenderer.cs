using Krum.Engine;
using Color = Raylib_cs.Color;

namespace Krum.Desktop.Rendering;

/// <summary>
/// Text in the system's sans-serif font (regular and bold), loaded at a few pixel sizes so every size
/// from small print to big figures is drawn from an atlas close to it. Falls back to raylib's font.
/// It is also the measure the interface lays text out with, so boxes fit what is drawn.
/// </summary>
public sealed class TextRenderer : ITextMeasure, IDisposable
{
    /// <summary>Atlas pixel sizes; text uses the smallest one at least as big as it (then scales down).</summary>
    private static readonly int[] AtlasSizes = [14, 18, 24, 32, 42, 56, 76, 104];
    public const float LineSpacing = TextMetrics.LineSpacing;
    /// <summary>A label that does not fit shrinks down to this share of its size before it overflows.</summary>
    public const float MinFitScale = 0.6f;

    private readonly string?[] _paths = new string?[2];
    private readonly FontAtlas?[,] _atlases = new FontAtlas?[2, AtlasSizes.Length];
    private readonly FontAtlas _fallback;
    private readonly List<(int Start, int End)> _lines = new();

    private readonly bool _metricsOnly;

    public TextRenderer(Log log) : this(log, metricsOnly: false) { }

    private TextRenderer(Log log, bool metricsOnly)
    {
        _metricsOnly = metricsOnly;
        _paths[0] = FontFinder.Find("sans-serif");
        _paths[1] = FontFinder.Find("sans-serif:bold") ?? _paths[0];
        _fallback = metricsOnly ? null! : FontAtlas.Default();
        log.Write(_paths[0] == null
            ? "No TrueType font found through fontconfig; using the built-in font"
            : $"Fonts: {_paths[0]}, bold {_paths[1]}");
    }

    /// <summary>
    /// A renderer that measures and fits text exactly as the window's does, without a window, so checks can
    /// tell whether a label fits its box. It needs the system font; it cannot draw.
    /// </summary>
    public static TextRenderer ForMeasuring(Log log) => new(log, metricsOnly: true);

    public bool HasSystemFont => _paths[0] != null;

    private FontAtlas Atlas(float pixelSize, bool bold)
    {
        int style = bold ? 1 : 0;
        if (_paths[style] is not { } path)
            return _metricsOnly ? throw new InvalidOperationException("No system font to measure with") : _fallback;
        int bucket = AtlasSizes.Length - 1;
        for (int i = 0; i < AtlasSizes.Length; i++)
            if (AtlasSizes[i] >= pixelSize - 0.5f) { bucket = i; break; }
        if (_atlases[style, bucket] is { } ready) return ready;
        var loaded = _metricsOnly ? FontAtlas.LoadMetrics(path, AtlasSizes[bucket]) : FontAtlas.Load(path, AtlasSizes[bucket]);
        if (loaded == null)
        {
            if (_metricsOnly) throw new InvalidOperationException($"The font {path} cannot be read for measuring");
            _paths[style] = null;
            return _fallback;
        }
        _atlases[style, bucket] = loaded;
        return loaded;
    }

    public float Advance(int codepoint, float pixelSize, bool bold) => Atlas(pixelSize, bold).Advance(codepoint, pixelSize);

    public float Measure(ReadOnlySpan<char> text, float size, bool bold)
    {
        var atlas = Atlas(size, bold);
        float width = 0;
        for (int i = 0; i < text.Length; i++) width += atlas.Advance(TextMetrics.CodepointAt(text, ref i), size);
        return width;
    }

    /// <summary>One line of text with its top-left at <paramref name="at"/>.</summary>
    public void DrawLine(ReadOnlySpan<char> text, Vector2 at, float size, bool bold, Color color)
    {
        var atlas = Atlas(size, bold);
        float x = MathF.Round(at.X), y = MathF.Round(at.Y);
        for (int i = 0; i < text.Length; i++)
        {
            int cp = TextMetrics.CodepointAt(text, ref i);
            atlas.Draw(cp, new Vector2(x, y), size, color);
            x += atlas.Advance(cp, size);
        }
    }

    /// <summary>
    /// Text in a box: lines broken at newlines (and between words when wrapping), the block centred
    /// vertically and aligned horizontally. Text too big for the box shrinks towards <see cref="MinFitScale"/>,
    /// never below <see cref="Krum.Ui.UiLook.MinTextPixels"/>.
    /// </summary>
    public void DrawInBox(ReadOnlySpan<char> text, Rect box, float size, bool bold, TextAlign align, bool wrap, Color color)
    {
        if (text.Length == 0 || size <= 0) return;
        float fitted = Fit(text, box, size, bold, wrap);
        float lineHeight = fitted * LineSpacing;
        float blockHeight = _lines.Count * lineHeight;
        float y = box.Y + (box.Height - blockHeight) / 2 + fitted * (LineSpacing - 1f) / 2;
        foreach (var (start, end) in _lines)
        {
            var line = text[start..end];
            float w = Measure(line, fitted, bold);
            float x = align switch
            {
                TextAlign.Left => box.X,
                TextAlign.Right => box.Right - w,
                _ => box.X + (box.Width - w) / 2,
            };
            DrawLine(line, new Vector2(x, y), fitted, bold, color);
            y += lineHeight;
        }
    }

    /// <summary>The box together with what <see cref="DrawInBox"/> draws of the text, with room for the glyphs' overhang.</summary>
    public Rect Extent(ReadOnlySpan<char> text, Rect box, float size, bool bold, TextAlign align, bool wrap)
    {
        if (text.Length == 0 || size <= 0) return box;
        float fitted = Fit(text, box, size, bold, wrap);
        float blockHeight = _lines.Count * fitted * LineSpacing;
        float top = MathF.Min(box.Y, box.Y + (box.Height - blockHeight) / 2), bottom = MathF.Max(box.Bottom, top + blockHeight);
        float left = box.X, right = box.Right;
        foreach (var (start, end) in _lines)
        {
            float w = Measure(text[start..end], fitted, bold);
            float x = align switch
            {
                TextAlign.Left => box.X,
                TextAlign.Right => box.Right - w,
                _ => box.X + (box.Width - w) / 2,
            };
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + w);
        }
        float pad = fitted * 0.3f + 2f;
        return new Rect(left - pad, top - pad, right - left + 2 * pad, bottom - top + 2 * pad);
    }

    /// <summary>The size the text is drawn at in the box (its lines are left in <see cref="_lines"/>).</summary>
    public float Fit(ReadOnlySpan<char> text, Rect box, float size, bool bold, bool wrap)
    {
        float smallest = MathF.Min(size, MathF.Max(size * MinFitScale, Krum.Ui.UiLook.MinTextPixels));
        float fitted = size;
        for (int attempt = 0; attempt < 6; attempt++)
        {
            var (width, height) = Layout(text, fitted, bold, wrap ? box.Width : float.PositiveInfinity);
            if ((width <= box.Width + 0.5f && height <= box.Height + fitted * 0.3f) || fitted <= smallest) break;
            float shrink = MathF.Min(box.Width / MathF.Max(width, 1), (box.Height + fitted * 0.3f) / MathF.Max(height, 1));
            fitted = MathF.Max(smallest, fitted * Math.Clamp(shrink, 0.85f, 0.97f));
            if (wrap) Layout(text, fitted, bold, box.Width);
        }
        return fitted;
    }

    /// <summary>Whether the text, drawn as <see cref="DrawInBox"/> draws it, stays inside the box.</summary>
    public bool FitsInBox(ReadOnlySpan<char> text, Rect box, float size, bool bold, bool wrap)
    {
        if (text.Length == 0) return true;
        float fitted = Fit(text, box, size, bold, wrap);
        var (width, height) = Layout(text, fitted, bold, wrap ? box.Width : float.PositiveInfinity);
        return width <= box.Width + 0.5f && height <= box.Height + fitted * 0.3f;
    }

    /// <summary>Breaks the text into <see cref="_lines"/>; returns the widest line and the block height.</summary>
    private (float Width, float Height) Layout(ReadOnlySpan<char> text, float size, bool bold, float maxWidth)
    {
        float widest = this.BreakLines(text, size, bold, maxWidth, _lines);
        return (widest, _lines.Count * size * LineSpacing);
    }

    public void Dispose()
    {
        foreach (var atlas in _atlases) atlas?.Dispose();
    }
}
