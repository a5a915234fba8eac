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

    /// <summary>Channel-by-channel product (a tint over a picture's own colours).</summary>
    public static Color Multiply(this Color c, Color tint) =>
        new((byte)(c.R * tint.R / 255), (byte)(c.G * tint.G / 255), (byte)(c.B * tint.B / 255), (byte)(c.A * tint.A / 255));

    /// <summary>Moves the colour towards white by <paramref name="amount"/> (0..1).</summary>
    public static KColor Lighter(this KColor c, float amount) => new(
        (byte)(c.R + (255 - c.R) * amount), (byte)(c.G + (255 - c.G) * amount), (byte)(c.B + (255 - c.B) * amount), c.A);

    public static Color Hex(string hex) => KColor.FromHex(hex).ToRaylib();
}
