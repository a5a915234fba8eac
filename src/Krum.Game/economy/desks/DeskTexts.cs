using System.Globalization;

namespace Krum.Economy;

/// <summary>The desks' percentages: a sign, the figure with a fixed number of decimals, and "%", the same on every machine.</summary>
public static class DeskTexts
{
    /// <summary>sign + value in <paramref name="format"/> ("F0" or "F1") + "%".</summary>
    public static string Percent(string sign, double value, string format) =>
        string.Concat(sign, value.ToString(format, CultureInfo.InvariantCulture), "%");
}
