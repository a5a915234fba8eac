namespace Krum.Ui;

/// <summary>
/// The game's colours and type sizes (design pixels at 1280x720); every interface colour is named here,
/// and the engine's widgets and the desktop's renderer take theirs from it. Every colour text is drawn in reads at
/// 4.5:1 or more on the cards and chips it is drawn on; the bright currency colours of fans and diamonds
/// are for pictures and bars, their text shades for figures.
/// </summary>
public static class Palette
{
    public static readonly Color Background = Color.FromHex("#F4F1EA");
    public static readonly Color Dim = new(0, 0, 0, 140);
    public static readonly Color Card = Color.FromHex("#FFFFFF");
    public static readonly Color CardAlt = Color.FromHex("#F8FAFC");
    public static readonly Color Text = Color.FromHex("#1F2933");
    public static readonly Color Muted = Color.FromHex("#5B6472");
    public static readonly Color Accent = Color.FromHex("#2563EB");
    public static readonly Color Money = Color.FromHex("#15803D");
    public static readonly Color Diamonds = Color.FromHex("#16B8E0");
    public static readonly Color DiamondsText = Color.FromHex("#0E7490");
    public static readonly Color Fans = Color.FromHex("#F59E0B");
    public static readonly Color FansText = Color.FromHex("#B45309");
    public static readonly Color Danger = Color.FromHex("#DC2626");
    public static readonly Color Track = Color.FromHex("#E5E7EB");
    public static readonly Color InputBorder = Color.FromHex("#D1D5DB");
    public static readonly Color AccentLight = Color.FromHex("#93C5FD");
    /// <summary>Behind the chosen tab.</summary>
    public static readonly Color AccentTint = Color.FromHex("#DBEAFE");
    /// <summary>Behind a list that sits on a card.</summary>
    public static readonly Color AccentWash = Color.FromHex("#EAF2FE");
    public static readonly Color MoneyLight = Color.FromHex("#86EFAC");
    public static readonly Color FansLight = Color.FromHex("#FCD34D");
    public static readonly Color FansPale = Color.FromHex("#FFF7D6");
    /// <summary>Cover over a row that is not unlocked yet.</summary>
    public static readonly Color Locked = Color.FromHex("#D9DEE7");
    public static readonly Color Pink = Color.FromHex("#EC4899");
    public static readonly Color PinkText = Color.FromHex("#BE185D");
    public static readonly Color Purple = Color.FromHex("#A855F7");

    // The bright shades of the accent, money, danger and muted colours, for pictures, bars and particles
    // where no text sits on them (text uses the darker shades above).
    public static readonly Color AccentBright = Color.FromHex("#3B82F6");
    public static readonly Color MoneyBright = Color.FromHex("#22A447");
    public static readonly Color DangerBright = Color.FromHex("#E5484D");
    public static readonly Color Grey = Color.FromHex("#6B7280");

    /// <summary>The shade a figure in this colour is written in: the dark shades of the bright currency colours.</summary>
    public static Color TextShade(Color color) =>
        color == Fans ? FansText : color == Diamonds ? DiamondsText : color;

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
