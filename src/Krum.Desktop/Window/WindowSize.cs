namespace Krum.Desktop.Window;

/// <summary>
/// The size the window opens at: the design size, or smaller when the screen cannot show it with room
/// to spare. It keeps the design's shape and never takes more than <see cref="MaxScreenShare"/> of the
/// screen's width or height, nor goes below the smallest window the game allows.
/// </summary>
public static class WindowSize
{
    public const float MaxScreenShare = 0.9f;

    public static (int Width, int Height) Opening(int designWidth, int designHeight, int screenWidth, int screenHeight, int minWidth, int minHeight)
    {
        // A screen the platform cannot measure (0 or less) gets the design size.
        if (screenWidth <= 0 || screenHeight <= 0) return (designWidth, designHeight);
        float fit = MathF.Min(1f, MathF.Min(screenWidth * MaxScreenShare / designWidth, screenHeight * MaxScreenShare / designHeight));
        int width = (int)MathF.Floor(designWidth * fit), height = (int)MathF.Floor(designHeight * fit);
        return (Math.Max(width, Math.Min(minWidth, screenWidth)), Math.Max(height, Math.Min(minHeight, screenHeight)));
    }
}
