namespace Krum.Ui;

/// <summary>The game's colours and type sizes (design pixels at 1280x720).</summary>
public static class Palette
{
    public static readonly Color Background = Color.FromHex("#F4F1EA");
    public static readonly Color Dim = new(0, 0, 0, 140);
    public static readonly Color Card = Color.FromHex("#FFFFFF");
    public static readonly Color CardAlt = Color.FromHex("#F8FAFC");
    public static readonly Color Text = Color.FromHex("#1F2933");
    public static readonly Color Muted = Color.FromHex("#6B7280");
    public static readonly Color Accent = Color.FromHex("#3B82F6");
    public static readonly Color Money = Color.FromHex("#22A447");
    public static readonly Color Diamonds = Color.FromHex("#16B8E0");
    public static readonly Color Fans = Color.FromHex("#F59E0B");
    public static readonly Color Danger = Color.FromHex("#E5484D");
    public static readonly Color Track = Color.FromHex("#E5E7EB");

    public const float Body = 15f;
    public const float RowTitle = 18f;
    public const float PanelTitle = 24f;
    public const float Figure = 28f;
    public const float Radius = 12f;
    public const float Padding = 16f;
    public const float ButtonHeight = 44f;
}
