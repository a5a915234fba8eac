using Krum.Staff;

namespace Krum.Core;

public abstract partial class GameReferences
{
    /// <summary>The experience of a character as every panel shows it: "current" "/needed" and a bar, or "MAX " "LEVEL" and a full bar.</summary>
    protected void ShowExperience(int level, float experience, float needed, Label current, Label max, Slider bar)
    {
        if (level < StatsManager.MAX_LEVEL_AND_SKILL)
        {
            UpdateTextValue(experience, current, false, "", "");
            UpdateTextValue(needed, max, false, "/", "");
            bar.MaxValue = Math.Max(needed, 1f);
            bar.Value = experience;
        }
        else
        {
            current.Text = "MAX ";
            max.Text = "LEVEL";
            bar.Value = bar.MaxValue;
        }
    }
}
