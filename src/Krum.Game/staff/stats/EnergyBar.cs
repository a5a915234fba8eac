using Krum.Core;

namespace Krum.Staff;

/// <summary>An energy bar as the staff panels draw it: the energy out of the maximum, green above half, yellow above a quarter, red below.</summary>
public static class EnergyBar
{
    public static readonly Color[] FillColors = [Color.FromHex("#22A447"), Color.FromHex("#F59E0B"), Color.FromHex("#E5484D")];

    public static SliderFill Band(float energy, float max)
    {
        float share = max > 0 ? energy / max : 0;
        return share > 0.5f ? SliderFill.Green : share > 0.25f ? SliderFill.Yellow : SliderFill.Red;
    }

    public static void Show(Slider bar, float energy, float max, Color[] fills)
    {
        if (bar.MaxValue != max) bar.MaxValue = max;
        if (bar.Value != energy) bar.Value = energy;
        var color = fills[(int)Band(energy, max)];
        if (bar.FillColor != color) bar.FillColor = color;
    }
}
