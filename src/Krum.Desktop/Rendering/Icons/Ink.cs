using Color = Raylib_cs.Color;

namespace Krum.Desktop.Rendering.Icons;

/// <summary>The colours the pictures are drawn in (the game's palette plus a few shades).</summary>
public static class Ink
{
    public static readonly Color White = new(255, 255, 255, 255);
    public static readonly Color Text = Colors.Hex("#1F2933");
    public static readonly Color Muted = Colors.Hex("#6B7280");
    public static readonly Color Light = Colors.Hex("#D1D5DB");
    public static readonly Color Pale = Colors.Hex("#F3F4F6");
    public static readonly Color Accent = Colors.Hex("#3B82F6");
    public static readonly Color AccentDark = Colors.Hex("#2563EB");
    public static readonly Color AccentLight = Colors.Hex("#93C5FD");
    public static readonly Color Money = Colors.Hex("#22A447");
    public static readonly Color MoneyLight = Colors.Hex("#4ADE80");
    public static readonly Color MoneyDark = Colors.Hex("#15803D");
    public static readonly Color Diamond = Colors.Hex("#16B8E0");
    public static readonly Color DiamondLight = Colors.Hex("#7DE3F7");
    public static readonly Color DiamondDark = Colors.Hex("#0E87A8");
    public static readonly Color Fans = Colors.Hex("#F59E0B");
    public static readonly Color FansLight = Colors.Hex("#FCD34D");
    public static readonly Color Gold = Colors.Hex("#F5B301");
    public static readonly Color GoldDark = Colors.Hex("#C98A00");
    public static readonly Color Danger = Colors.Hex("#E5484D");
    public static readonly Color Flame = Colors.Hex("#F97316");
    public static readonly Color Purple = Colors.Hex("#8B5CF6");
    public static readonly Color PurpleDark = Colors.Hex("#6D28D9");
    public static readonly Color Teal = Colors.Hex("#14B8A6");
    public static readonly Color Screen = Colors.Hex("#1E293B");
    public static readonly Color Terminal = Colors.Hex("#34D399");
    public static readonly Color Orange = Colors.Hex("#FB923C");
    public static readonly Color OrangeDark = Colors.Hex("#C2410C");
    public static readonly Color Pink = Colors.Hex("#EC4899");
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
    public static readonly Color Black = Colors.Hex("#111827");
}
