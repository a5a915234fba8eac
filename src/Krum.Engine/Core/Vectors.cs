/*
 * Defines the immutable colour and screen rectangle values, while the global using makes the
 * System.Numerics vector and matrix types available to every source file in the project.
 */
global using System.Numerics;

namespace Krum.Engine;

public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static Color FromHex(string hex)
    {
        var h = hex.TrimStart('#');
        byte P(int i) => Convert.ToByte(h.Substring(i, 2), 16);
        // Alpha is read only from eight or more digits, otherwise it stays 255: "#FF8000" gives
        // (255, 128, 0, 255). Fewer than six digits make Substring throw.
        return h.Length >= 8 ? new Color(P(0), P(2), P(4), P(6)) : new Color(P(0), P(2), P(4));
    }

    public Color Scaled(float factor) => new((byte)Math.Clamp(R * factor, 0, 255), (byte)Math.Clamp(G * factor, 0, 255), (byte)Math.Clamp(B * factor, 0, 255), A);

    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Red = new(255, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
}

/// <summary>An axis-aligned rectangle in screen pixels (origin top-left, y down).</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    /// <summary>
    /// Edges are inclusive, so a point on the border shared by two touching rectangles is in both.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;
}
