/*
 * Gathers the drawing colours in static read-only fields that are filled once, when the type is
 * initialised, and then read by the icon methods. Some are converted from the interface palette
 * with ToRaylib, so they follow a change made there; the rest are fixed hex values and do not.
 * When a palette colour changes, check the fixed lighter and darker shades that are drawn beside
 * it.
 */
using Krum.Ui;
using Color = Raylib_cs.Color;

namespace Krum.Desktop.Rendering.Icons;

/// <summary>The colours the pictures are drawn in: the game's palette plus the shades only pictures use.</summary>
public static class Ink
{
    public static readonly Color White = new(255, 255, 255, 255);
    public static readonly Color Text = Palette.Text.ToRaylib();
    public static readonly Color Muted = Palette.Grey.ToRaylib();
    /// <summary>
    /// Borrowed from the input border colour, so a change to that border also recolours the text
    /// lines on paper, the empty calendar days and the clock ticks.
    /// </summary>
    public static readonly Color Light = Palette.InputBorder.ToRaylib();
    public static readonly Color Pale = Colors.Hex("#F3F4F6");
    public static readonly Color Accent = Palette.AccentBright.ToRaylib();
    /// <summary>
    /// A fixed value, while Accent and AccentLight come from the palette. The cube in Games3D uses
    /// all three as its faces, so they must keep their order from light to dark.
    /// </summary>
    public static readonly Color AccentDark = Colors.Hex("#2563EB");
    public static readonly Color AccentLight = Palette.AccentLight.ToRaylib();
    public static readonly Color Money = Palette.MoneyBright.ToRaylib();
    /// <summary>
    /// MoneyLight and MoneyDark are fixed around the palette's Money; the bars in
    /// StudioIcons.Upgrade step through the three.
    /// </summary>
    public static readonly Color MoneyLight = Colors.Hex("#4ADE80");
    public static readonly Color MoneyDark = Colors.Hex("#15803D");
    public static readonly Color Diamond = Palette.Diamonds.ToRaylib();
    public static readonly Color DiamondLight = Colors.Hex("#7DE3F7");
    public static readonly Color DiamondDark = Colors.Hex("#0E87A8");
    public static readonly Color Fans = Palette.Fans.ToRaylib();
    public static readonly Color FansLight = Palette.FansLight.ToRaylib();
    public static readonly Color Gold = Colors.Hex("#F5B301");
    public static readonly Color GoldDark = Colors.Hex("#C98A00");
    public static readonly Color Danger = Palette.DangerBright.ToRaylib();
    public static readonly Color Flame = Colors.Hex("#F97316");
    public static readonly Color Purple = Colors.Hex("#8B5CF6");
    public static readonly Color PurpleDark = Colors.Hex("#6D28D9");
    public static readonly Color Teal = Colors.Hex("#14B8A6");
    public static readonly Color Screen = Colors.Hex("#1E293B");
    public static readonly Color Terminal = Colors.Hex("#34D399");
    public static readonly Color Orange = Colors.Hex("#FB923C");
    public static readonly Color OrangeDark = Colors.Hex("#C2410C");
    public static readonly Color Pink = Palette.Pink.ToRaylib();
    public static readonly Color PinkLight = Colors.Hex("#F9A8D4");
    public static readonly Color Red = Colors.Hex("#DC2626");
    public static readonly Color RedDark = Colors.Hex("#991B1B");
    public static readonly Color Brown = Colors.Hex("#A16207");
    public static readonly Color BrownDark = Colors.Hex("#713F12");
    public static readonly Color Wood = Colors.Hex("#B45309");
    public static readonly Color Stone = Colors.Hex("#A8A29E");
    public static readonly Color StoneLight = Colors.Hex("#E7E5E4");
    public static readonly Color StoneDark = Colors.Hex("#57534E");
    public static readonly Color Steel = Colors.Hex("#94A3B8");
    public static readonly Color SteelDark = Colors.Hex("#475569");
    public static readonly Color Olive = Colors.Hex("#65A30D");
    public static readonly Color OliveDark = Colors.Hex("#3F6212");
    public static readonly Color Skin = Colors.Hex("#FDBA74");
    public static readonly Color Night = Colors.Hex("#312E81");
    /// <summary>
    /// Not pure black but a very dark blue-grey: red 17, green 24, blue 39.
    /// </summary>
    public static readonly Color Black = Colors.Hex("#111827");
}
