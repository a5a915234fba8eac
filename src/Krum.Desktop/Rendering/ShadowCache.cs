using Krum.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Krum.Desktop.Rendering;

/// <summary>
/// Soft card shadows from textures made once per corner radius and scale, drawn as nine slices: one
/// textured quad per shadow instead of three overlapping see-through rounded rectangles, which software
/// GL pays for in blended pixels. The texture holds the same three widening, fainter layers, with
/// smooth edges.
/// </summary>
public sealed class ShadowCache : IDisposable
{
    public const int MaxTextures = 48;
    public const int Layers = 3;
    public const float LayerGrow = 2.2f, Drop = 3f;
    public const byte LayerAlpha = 18;
    private static readonly Color Ink = new(15, 23, 42, 255);

    private readonly Dictionary<(int Radius, int Scale), Entry> _textures = [];

    private readonly record struct Entry(Texture2D Texture, int Pad, int Corner);

    /// <summary>How far past its card a shadow can reach at this interface scale.</summary>
    public static float Reach(float scale) => MathF.Ceiling(Layers * LayerGrow * scale) + 1 + Drop * scale;

    /// <summary>
    /// Draws the shadow of a card of corner radius <paramref name="radius"/>, faded by <paramref name="alpha"/>;
    /// <paramref name="cardOpaque"/>: the card drawn over it lets nothing through.
    /// </summary>
    public void Draw(Rect r, float radius, float scale, float alpha, bool cardOpaque = false)
    {
        if (alpha <= 0.01f || r.Width <= 0 || r.Height <= 0) return;
        radius = MathF.Max(0, MathF.Min(radius, MathF.Min(r.Width, r.Height) / 2));
        var key = ((int)MathF.Round(radius * 2), (int)MathF.Round(scale * 100));
        if (!_textures.TryGetValue(key, out var entry))
        {
            if (_textures.Count >= MaxTextures) Clear();
            entry = Make(key.Item1 / 2f, key.Item2 / 100f);
            _textures[key] = entry;
        }
        float pad = entry.Pad;
        var dest = new Rect(r.X - pad, r.Y - pad + Drop * scale, r.Width + pad * 2, r.Height + pad * 2);
        var tint = new Color(255, 255, 255, (int)(255 * Math.Clamp(alpha, 0, 1) + 0.5f));
        // The middle lies under the card: an opaque card whose corners are wider than the drop hides it all.
        bool middleHidden = cardOpaque && radius >= Drop * scale;
        DrawSlices(entry.Texture, entry.Corner, dest, tint, middleHidden);
    }

    /// <summary>A nine-slice quad: corners kept at their size, edges and middle stretched; the middle left out when hidden.</summary>
    private static void DrawSlices(Texture2D texture, int corner, Rect dest, Color tint, bool skipMiddle)
    {
        int size = texture.Width;
        float c = MathF.Min(corner, MathF.Min(dest.Width, dest.Height) / 2);
        Span<float> xs = [dest.X, dest.X + c, dest.Right - c, dest.Right];
        Span<float> ys = [dest.Y, dest.Y + c, dest.Bottom - c, dest.Bottom];
        Span<float> us = [0, corner, size - corner, size];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                if (skipMiddle && row == 1 && col == 1) continue;
                var to = new Rectangle(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                if (to.Width <= 0 || to.Height <= 0) continue;
                var from = new Rectangle(us[col], us[row], us[col + 1] - us[col], us[row + 1] - us[row]);
                Raylib.DrawTexturePro(texture, from, to, System.Numerics.Vector2.Zero, 0, tint);
            }
    }

    /// <summary>
    /// A square texture: a card of side 2·ceil(radius)+2 centred in a margin wide enough for the widest
    /// layer; each layer's coverage is blended over the ones below as the shapes would be.
    /// </summary>
    private static Entry Make(float radius, float scale)
    {
        float widest = Layers * LayerGrow * scale;
        int pad = (int)MathF.Ceiling(widest) + 1;
        int inner = 2 * (int)MathF.Ceiling(radius) + 2;
        int size = inner + 2 * pad;
        var image = Raylib.GenImageColor(size, size, new Color(Ink.R, Ink.G, Ink.B, (byte)0));
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float clear = 1f;
                for (int i = Layers; i >= 1; i--)
                {
                    float grow = i * LayerGrow * scale;
                    float coverage = Coverage(x + 0.5f, y + 0.5f, pad - grow, pad + inner + grow, radius + grow);
                    float layerAlpha = (int)(LayerAlpha / (float)i + 0.5f) / 255f;
                    clear *= 1f - coverage * layerAlpha;
                }
                byte a = (byte)Math.Clamp((int)MathF.Round((1f - clear) * 255f), 0, 255);
                if (a > 0) Raylib.ImageDrawPixel(ref image, x, y, new Color(Ink.R, Ink.G, Ink.B, a));
            }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new Entry(texture, pad, pad + (int)MathF.Ceiling(radius));
    }

    /// <summary>How much of the pixel at (px, py) lies inside the rounded square [lo, hi]² of corner radius r.</summary>
    private static float Coverage(float px, float py, float lo, float hi, float r)
    {
        float cx = Math.Clamp(px, lo + r, hi - r), cy = Math.Clamp(py, lo + r, hi - r);
        float dx = px - cx, dy = py - cy;
        float outside = MathF.Sqrt(dx * dx + dy * dy) - r;
        return Math.Clamp(0.5f - outside, 0f, 1f);
    }

    private void Clear()
    {
        foreach (var entry in _textures.Values) Raylib.UnloadTexture(entry.Texture);
        _textures.Clear();
    }

    public void Dispose() => Clear();
}
