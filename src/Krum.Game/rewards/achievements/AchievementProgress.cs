using Krum.Core;

namespace Krum.Rewards;

/// <summary>The progress text of an achievement row: "3/10", "57/100", "350/1Ml", "2.5Ml/1Bl".</summary>
public static class AchievementProgress
{
    public const string Completed = "Compleated";

    public static string Text(AchievementRow row, double stat, double threshold, string[] largeNumNames, int maxNumSize)
    {
        if (row.Stat != AchievementStat.Money)
            return Value(stat, false) + "/" + Value(threshold, false);
        double million = (double)maxNumSize * maxNumSize;
        if (threshold < million) return Value(stat, false) + "/" + Value(threshold, false);
        // From a million on the money shows one decimal and its suffix; the threshold is a whole suffix.
        return Value(stat, stat >= million) + "/" + Value(threshold, false);

        string Value(double v, bool oneDecimal) => TextFormat.ValueText(v, oneDecimal, "", "", largeNumNames, maxNumSize);
    }
}
