/*
 * Opens each named screen and checks its texts for contrast, size and fit. VisibleLabels and
 * VisibleInputs lay out the world, walk its draw list in drawing order and keep the texts that are
 * not covered, rebuilding the colour under the middle of each from the items drawn before it.
 * Paints tells what one item contributes at a point, and CoveredLater whether a later image hides
 * it. The tests gather all faults of a screen before asserting, so one run names every poor text.
 */
using Krum.Desktop.Rendering;
using Krum.Engine;
using Krum.Hosting;
using Krum.Ui;

namespace Krum.Tests.Desktop;

/// <summary>What the player reads on each screen: contrast of every text against what it is drawn on, its size and its fit.</summary>
public class LegibilityTests
{
    public const double MinContrast = 4.5;
    public const float SmallestTextPixels = 11f;

    public static TheoryData<string> Screens() => new(ScreenStates.Names);

    /// <summary>
    /// Labels on top (nothing drawn over their middle) and not in the middle of a fade (panels opening,
    /// pop-ups rising away), with the colour behind them as the renderer composes it.
    /// </summary>
    private static IEnumerable<(Label Label, UiDrawItem Item, Color Background)> VisibleLabels(World world)
    {
        // Positions are read from DrawItems, so the layout must run first. As this is an iterator,
        // that happens when the caller starts to enumerate.
        world.Ui.Layout();
        var items = world.Ui.DrawItems;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].Widget is not Label { Text.Length: > 0 } label) continue;
            var item = items[i];
            var at = item.Rect.Center;
            // Clipped means the middle lies outside the clip rectangle; a label that is cut only
            // at its edge is still checked.
            if (item.Alpha < 0.99f || !item.Clip.Contains(at) || item.Rect.Width <= 0) continue;
            if (CoveredLater(items, i, at)) continue;
            // Starts from the window background and blends each earlier item over it, bottom to
            // top. Changing the order would change the result wherever a half-transparent panel
            // lies on another.
            var background = Palette.Background;
            for (int j = 0; j < i; j++)
                if (Paints(items[j], at) is { } paint) background = UiLook.Over(paint, items[j].Alpha * UiLook.Opacity(items[j].Widget), background);
            yield return (label, item, background);
        }
    }

    /// <summary>Text fields on top, with the box they draw their text on (their own picture, or white).</summary>
    private static IEnumerable<(TextInput Input, Color Background)> VisibleInputs(World world)
    {
        world.Ui.Layout();
        var items = world.Ui.DrawItems;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].Widget is not TextInput { Interactable: true } input || items[i].Alpha < 0.99f) continue;
            var at = items[i].Rect.Center;
            if (!items[i].Clip.Contains(at) || CoveredLater(items, i, at)) continue;
            var background = Palette.Background;
            for (int j = 0; j < i; j++)
                if (Paints(items[j], at) is { } paint) background = UiLook.Over(paint, items[j].Alpha * UiLook.Opacity(items[j].Widget), background);
            // A field without a picture of its own gets a white box, which replaces the blended
            // colour.
            if (input.Object.GetComponent<Image>() == null) background = Color.White;
            yield return (input, background);
        }
    }

    /// <summary>
    /// Colour the item puts at the point, before its alpha is applied, or null when it leaves the
    /// point as it was.
    /// </summary>
    private static Color? Paints(UiDrawItem item, Vector2 at)
    {
        if (!item.Rect.Contains(at) || !item.Clip.Contains(at)) return null;
        switch (item.Widget)
        {
            case Image { Color.A: > 0 } image:
                // A partly filled image paints from the left: at 0.5 and 200 wide, a point 120
                // from its left edge is bare.
                if (image.FillAmount < 0.999f && at.X > item.Rect.X + item.Rect.Width * Math.Clamp(image.FillAmount, 0, 1)) return null;
                return image.Color;
            case Slider slider:
                // Unlike a partly filled image, a slider also paints the part beyond its value, in
                // its back colour.
                return at.X <= item.Rect.X + item.Rect.Width * slider.Normalized ? slider.FillColor : slider.BackColor;
            case TextInput:
                return Color.White;
            default:
                return null;
        }
    }

    /// <summary>
    /// Tells whether an image drawn after the item lies over the point. Images at 5% alpha or less
    /// do not count, so a nearly faded one does not take the text out of the check.
    /// </summary>
    private static bool CoveredLater(IReadOnlyList<UiDrawItem> items, int index, Vector2 at)
    {
        for (int j = index + 1; j < items.Count; j++)
            if (items[j].Widget is Image { Color.A: > 0 } && items[j].Alpha > 0.05f && items[j].Rect.Contains(at) && items[j].Clip.Contains(at))
                return true;
        return false;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_reads_at_four_and_a_half_to_one_on_what_it_is_drawn_on(string screen)
    {
        using var _ = ScreenStates.Open(screen, 1280, 720, out var game);
        var poor = new List<string>();
        int seen = 0;
        foreach (var (label, item, background) in VisibleLabels(game.World))
        {
            seen++;
            // The text is blended with its background first, since a see-through text has less
            // contrast than its plain colour suggests.
            var text = UiLook.Over(UiLook.TextColor(label), item.Alpha, background);
            double ratio = UiLook.Contrast(text, background);
            if (ratio < MinContrast) poor.Add($"{label.Object.Name} \"{label.Text}\" {ratio:0.00}:1 ({Hex(text)} on {Hex(background)})");
        }
        foreach (var (input, background) in VisibleInputs(game.World))
        {
            seen++;
            // An empty field shows its hint, so the hint's colour is the one to measure.
            var colour = input.Text.Length == 0 ? UiLook.Placeholder : UiLook.InputText;
            double ratio = UiLook.Contrast(colour, background);
            if (ratio < MinContrast) poor.Add($"{input.Object.Name} \"{(input.Text.Length == 0 ? input.Placeholder : input.Text)}\" {ratio:0.00}:1");
        }
        // Guards against passing on an empty screen: with no texts found, the list of poor ones
        // would be empty too.
        Assert.True(seen > 3, $"only {seen} texts on the {screen} screen");
        Assert.True(poor.Count == 0, $"{screen}: " + string.Join("; ", poor));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void At_800_by_600_no_text_is_under_11_pixels_and_every_text_fits_its_box_on_screen(string screen)
    {
        using var _ = ScreenStates.Open(screen, 800, 600, out var game);
        using var log = new Log();
        using var measure = TextRenderer.ForMeasuring(log);
        float scale = game.World.Screen.UiScale;
        var faults = new List<string>();
        foreach (var (label, item, _) in VisibleLabels(game.World))
        {
            var r = item.Rect;
            float size = UiLook.TextPixels(label.FontSize, scale);
            // Fit gives the size the text is really drawn at, which can be below the size asked
            // for, so the 11 pixel limit is held against this value.
            float drawn = measure.Fit(label.Text, r, size, label.Bold, label.Wrap);
            string what = $"{label.Object.Parent?.Name}/{label.Object.Name} \"{label.Text}\"";
            if (drawn < SmallestTextPixels - 0.01f) faults.Add($"{what} at {drawn:0.0} px");
            else if (!measure.FitsInBox(label.Text, r, size, label.Bold, label.Wrap)) faults.Add($"{what} does not fit {r.Width:0}x{r.Height:0}");
            // Half a pixel of tolerance for rounding; the limits belong to the 800 by 600 window
            // opened above and must change with it.
            if (r.X < -0.5f || r.Y < -0.5f || r.Right > 800.5f || r.Bottom > 600.5f) faults.Add($"{what} off screen at {r}");
        }
        Assert.True(faults.Count == 0, $"{screen}: " + string.Join("; ", faults));
    }

    /// <summary>
    /// Black on white gives (1 + 0.05) / (0 + 0.05) = 21, the largest ratio there is. Grey #777777
    /// at 4.48 falls just short of MinContrast. Results are compared to two decimals.
    /// </summary>
    [Theory]
    [InlineData("#000000", "#FFFFFF", 21.0)]
    [InlineData("#777777", "#FFFFFF", 4.48)]
    [InlineData("#FFF000", "#FFFFFF", 1.19)]
    [InlineData("#1AE717", "#FFFFFF", 1.68)]
    [InlineData("#FFFFFF", "#FFFFFF", 1.0)]
    public void Contrast_is_the_usual_ratio_of_relative_luminances(string a, string b, double expected) =>
        Assert.Equal(expected, UiLook.Contrast(Color.FromHex(a), Color.FromHex(b)), 2);

    private static string Hex(Color c) => $"#{c.R:X2}{c.G:X2}{c.B:X2}";
}
