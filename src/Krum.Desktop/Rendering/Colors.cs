using KColor = Krum.Engine.Color;
using Color = Raylib_cs.Color;

namespace Krum.Desktop.Rendering;

/// <summary>Colour conversions and the small colour arithmetic of the interface.</summary>
public static class Colors
{
    public static Color ToRaylib(this KColor c, float alpha = 1f) =>
        new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * alpha + 0.5f, 0, 255));

    public static Color Fade(this Color c, float alpha) =>
        new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * alpha + 0.5f, 0, 255));

    /// <summary>Moves the colour towards white by <paramref name="amount"/> (0..1).</summary>
    public static KColor Lighter(this KColor c, float amount) => new(
        (byte)(c.R + (255 - c.R) * amount), (byte)(c.G + (255 - c.G) * amount), (byte)(c.B + (255 - c.B) * amount), c.A);

    /// <summary>
    /// The colour as a shade of <paramref name="tint"/>: its lightness decides how dark or light
    /// (mid lightness gives the tint itself, white stays white). Alphas multiply.
    /// </summary>
    public static Color Colourize(Color c, Color tint)
    {
        const float mid = 0.5f;
        float lum = (0.299f * c.R + 0.587f * c.G + 0.114f * c.B) / 255f;
        float r, g, b;
        if (lum <= mid) { float k = lum / mid; r = tint.R * k; g = tint.G * k; b = tint.B * k; }
        else
        {
            float k = (lum - mid) / (1f - mid);
            r = tint.R + (255 - tint.R) * k; g = tint.G + (255 - tint.G) * k; b = tint.B + (255 - tint.B) * k;
        }
        return new Color((byte)Math.Clamp(r, 0, 255), (byte)Math.Clamp(g, 0, 255), (byte)Math.Clamp(b, 0, 255), (byte)(c.A * tint.A / 255));
    }

    public static Color Hex(string hex) => KColor.FromHex(hex).ToRaylib();
}
