using Krum.Core;

namespace Krum.Hosting;

/// <summary>How a scripted player picks its next improvement: the row the panel offers that pays back soonest.</summary>
public static class ImprovementChoice
{
    /// <summary>Money per minute one more level of the improvement adds, before the staff multiply it.</summary>
    public static double LevelGain(GameManager m, int i)
    {
        double baseIncome = m.improveInitialEffectAmount[i];
        int level = (int)m.improveLevel[i];
        if (level == 0) return baseIncome / (i == 0 ? 2.0 : Math.Pow(2, i + 1)) * 60;
        double added = baseIncome / m.IMPROVE_DIVIDER;
        if ((level + 1) % 10 == 0) added += baseIncome * ((level + 1) / 10);
        return added / m.improveTime[i] * 60;
    }

    /// <summary>The index of the row the panel could show that pays its price back soonest, or -1.</summary>
    public static int Best(GameManager m)
    {
        var levels = m.improveLevel;
        int best = -1;
        double bestRatio = 0;
        for (int i = 0; i < levels.Length; i++)
        {
            if (!(i == 0 || levels[i] > 0 || levels[i - 1] > 0) || levels[i] >= m.MAX_LEVEL_IMPROVE) continue;
            double ratio = LevelGain(m, i) / m.improvePrice[i];
            if (ratio > bestRatio) { bestRatio = ratio; best = i; }
        }
        return best;
    }
}
