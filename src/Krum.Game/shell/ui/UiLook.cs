namespace Krum.Ui;

/// <summary>
/// How the interface's state changes what is drawn: a control that cannot be used fades, its text stays
/// readable, and no text is drawn smaller than <see cref="MinTextPixels"/> however small the window.
/// The renderer draws by these rules, so the game's checks of what the player sees use them too.
/// </summary>
public static class UiLook
{
    /// <summary>Opacity of a control that cannot be used, and of everything on it but its text.</summary>
    public const float DisabledOpacity = 0.4f;
    public const float MinTextPixels = 11f;
    /// <summary>Colours of a text field's text and of its hint while it is empty.</summary>
    public static readonly Color InputText = Palette.Text;
    public static readonly Color Placeholder = Palette.Muted;

    /// <summary>The nearest button at or above this object, when it cannot be used.</summary>
    public static Button? DisabledButtonOver(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o.GetComponent<Button>() is { } b) return b.Interactable ? null : b;
        return null;
    }

    /// <summary>Opacity a widget is drawn with, on top of what its canvas groups give it.</summary>
    public static float Opacity(Widget widget) =>
        widget is not Label && DisabledButtonOver(widget.Object) != null ? DisabledOpacity : 1f;

    /// <summary>
    /// The colour a label is drawn in. Text on a control that cannot be used turns to the body text
    /// colour at full strength, so a price the studio cannot pay yet is still read at a glance.
    /// </summary>
    public static Color TextColor(Label label) =>
        DisabledButtonOver(label.Object) != null ? Palette.Text with { A = label.Color.A } : label.Color;

    /// <summary>Pixel size text is drawn at, for a design size and the window's interface scale.</summary>
    public static float TextPixels(float designSize, float uiScale) => MathF.Max(designSize * uiScale, MinTextPixels);

    /// <summary>WCAG contrast ratio of two opaque colours (1 to 21).</summary>
    public static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    public static double Luminance(Color c)
    {
        static double Channel(byte v)
        {
            double s = v / 255.0;
            return s <= 0.03928 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }
        return 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
    }

    /// <summary><paramref name="top"/> at <paramref name="opacity"/> times its own alpha, over an opaque colour.</summary>
    public static Color Over(Color top, float opacity, Color below)
    {
        float a = Math.Clamp(opacity * top.A / 255f, 0f, 1f);
        byte Mix(byte t, byte b) => (byte)Math.Round(t * a + b * (1 - a));
        return new Color(Mix(top.R, below.R), Mix(top.G, below.G), Mix(top.B, below.B));
    }
}
