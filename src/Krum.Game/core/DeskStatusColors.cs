namespace Krum.Core;

/// <summary>The colour of each <see cref="DeskStatus"/> (red above 255 is full red), wherever a desk's status is shown.</summary>
public static class DeskStatusColors
{
    public static readonly Color[] ByStatus = [new(68, 149, 40), new(26, 204, 175), new(255, 73, 91), new(91, 91, 91)];

    public static Color Of(DeskStatus status) => ByStatus[(int)status];
}
