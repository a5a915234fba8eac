namespace Krum.Ui;

/// <summary>
/// The game's colours and type sizes (design pixels at 1280x720). Every colour text is drawn in reads at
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

    /// <summary>The shade a figure in this colour is written in: the dark shades of the bright currency colours.</summary>
    public static Color TextShade(Color color) =>
        color == Fans ? FansText : color == Diamonds ? DiamondsText : color;

    public const float Body = 15f;
    public const float RowTitle = 18f;
    public const float PanelTitle = 24f;
    public const float Figure = 28f;
    public const float Radius = 12f;
    public const float Padding = 16f;
    public const float ButtonHeight = 44f;
}
