using Krum.Core;

namespace Krum.Rewards;

/// <summary>The progress text of an achievement row: "3/10", "57/100", "350/1Ml", "2.5Ml/1Bl".</summary>
public static class AchievementProgress
{
    public const string Completed = "Compleated";

    public static string Text(AchievementRow row, double stat, double threshold, string[] largeNumNames, int maxNumSize)
    {
        var text = new TextBuffer(stackalloc char[64], largeNumNames, maxNumSize, NumberNotation.Suffixes);
        Write(ref text, row, stat, threshold, maxNumSize);
        return text.ToString();
    }

    /// <summary>Writes the progress text into the label's own characters.</summary>
    public static void Show(Label label, AchievementRow row, double stat, double threshold, string[] largeNumNames, int maxNumSize)
    {
        var text = new TextBuffer(stackalloc char[64], largeNumNames, maxNumSize, NumberNotation.Suffixes);
        Write(ref text, row, stat, threshold, maxNumSize);
        text.ShowIn(label);
    }

    private static void Write(ref TextBuffer text, AchievementRow row, double stat, double threshold, int maxNumSize)
    {
        // From a million on the money shows one decimal and its suffix; the threshold is a whole suffix.
        double million = (double)maxNumSize * maxNumSize;
        bool oneDecimal = row.Stat == AchievementStat.Money && threshold >= million && stat >= million;
        text.Value(stat, oneDecimal, "", "/");
        text.Value(threshold, false);
    }
}
