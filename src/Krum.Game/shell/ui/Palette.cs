using Krum.Engine;

namespace Krum.Ui;

/// <summary>
/// The game's colours and type sizes (design pixels at 1280x720): every interface colour is named here,
/// and the engine's widgets and the desktop's renderer take theirs from it.
/// </summary>
public static class Palette
{
    public static readonly Color Background = Color.FromHex("#F4F1EA");
    public static readonly Color Dim = new(0, 0, 0, 140);
    public static readonly Color Card = Color.FromHex("#FFFFFF");
    public static readonly Color CardAlt = Color.FromHex("#F8FAFC");
    public static readonly Color Text = Color.FromHex("#1F2933");
    public static readonly Color Muted = Color.FromHex("#6B7280");
    /// <summary>Hint text in an empty field, and what is not known yet.</summary>
    public static readonly Color Placeholder = Color.FromHex("#9CA3AF");
    public static readonly Color InputBorder = Color.FromHex("#D1D5DB");
    public static readonly Color Accent = Color.FromHex("#3B82F6");
    public static readonly Color AccentLight = Color.FromHex("#93C5FD");
    /// <summary>Behind the chosen tab.</summary>
    public static readonly Color AccentTint = Color.FromHex("#DBEAFE");
    /// <summary>Behind a list that sits on a card.</summary>
    public static readonly Color AccentWash = Color.FromHex("#EAF2FE");
    public static readonly Color Money = Color.FromHex("#22A447");
    public static readonly Color MoneyLight = Color.FromHex("#86EFAC");
    public static readonly Color Diamonds = Color.FromHex("#16B8E0");
    public static readonly Color Fans = Color.FromHex("#F59E0B");
    public static readonly Color FansLight = Color.FromHex("#FCD34D");
    public static readonly Color FansPale = Color.FromHex("#FFF7D6");
    public static readonly Color Danger = Color.FromHex("#E5484D");
    public static readonly Color Track = Color.FromHex("#E5E7EB");
    /// <summary>Cover over a row that is not unlocked yet.</summary>
    public static readonly Color Locked = Color.FromHex("#D9DEE7");
    public static readonly Color Pink = Color.FromHex("#EC4899");
    public static readonly Color Purple = Color.FromHex("#A855F7");

    public const float Body = 15f;
    public const float RowTitle = 18f;
    public const float PanelTitle = 24f;
    public const float Figure = 28f;
    public const float Radius = 12f;
    public const float Padding = 16f;
    /// <summary>The 8 px grid: the usual gap between neighbours.</summary>
    public const float Gap = 8f;
    public const float ButtonHeight = 44f;
}
