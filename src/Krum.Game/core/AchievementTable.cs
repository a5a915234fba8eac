using System.Collections.Immutable;

namespace Krum.Core;

/// <summary>What an achievement counts.</summary>
public enum AchievementStat
{
    /// <summary>The games in the history of released games.</summary>
    GamesReleased = 0,
    /// <summary>Themes raised to the top level.</summary>
    ThemesAtTopLevel = 1,
    /// <summary>The money in hand.</summary>
    Money = 2,
}

/// <summary>
/// One achievement: the text of its row, what it counts and how much of it, the diamonds it pays, the key
/// of its identifier at the game-services provider and the picture of its row. Its claim flag sits at the
/// achievement's own index of the saved claim flags.
/// </summary>
public sealed record AchievementRow(
    Achivement Achivement, string Description, AchievementStat Stat, double Threshold, int Diamonds, string ServiceKey, string Picture)
{
    /// <summary>Index of the row's claim flag in the studio state and in the save record.</summary>
    public int SaveSlot => (int)Achivement;
}

/// <summary>
/// The achievements, one row each, in <see cref="Core.Achivement"/> order. This is the only place they are
/// listed: the thresholds of the studio state, the texts and rewards of the achievements manager, the
/// default service identifiers and the rows of the achievements panel all come from here.
/// </summary>
public static class AchievementTable
{
    private const string GamesPicture = "trophy", ThemesPicture = "star", MoneyPicture = "money";

    public static ImmutableArray<AchievementRow> Rows { get; } = Validated(
    [
        new(Achivement.Create1Game, "Create 1 game", AchievementStat.GamesReleased, 1, 10, "achievement_game_developer", GamesPicture),
        new(Achivement.Create10Games, "Create 10 game", AchievementStat.GamesReleased, 10, 20, "achievement_skilled_game_developer", GamesPicture),
        new(Achivement.Create25Games, "Create 25 game", AchievementStat.GamesReleased, 25, 50, "achievement_experienced_game_developer", GamesPicture),
        new(Achivement.Create50Games, "Create 50 game", AchievementStat.GamesReleased, 50, 100, "achievement_talented_game_developer", GamesPicture),
        new(Achivement.Create100Game, "Create 100 game", AchievementStat.GamesReleased, 100, 200, "achievement_master_game_developer", GamesPicture),
        new(Achivement.Create1000Game, "Create 1000 game", AchievementStat.GamesReleased, 1000, 500, "achievement_legendary_game_developer", GamesPicture),
        new(Achivement.ReachMax1Themes, "Reach Lv5 with 1 themes", AchievementStat.ThemesAtTopLevel, 1, 50, "achievement_specialized_theme", ThemesPicture),
        new(Achivement.ReachMax5Themes, "Reach Lv5 with 5 themes", AchievementStat.ThemesAtTopLevel, 5, 100, "achievement_multi_themes", ThemesPicture),
        new(Achivement.ReachMax10Themes, "Reach Lv5 with 10 themes", AchievementStat.ThemesAtTopLevel, 10, 200, "achievement_themes_expert", ThemesPicture),
        new(Achivement.ReachMax25Themes, "Reach Lv5 with 25 themes", AchievementStat.ThemesAtTopLevel, 25, 500, "achievement_themes_master", ThemesPicture),
        new(Achivement.Reach100Dollars, "Reach 100 dollars", AchievementStat.Money, 100, 5, "achievement_100_dollars", MoneyPicture),
        new(Achivement.Reach1000Dollars, "Reach 1000 dollars", AchievementStat.Money, 1000, 10, "achievement_1000_dollars", MoneyPicture),
        new(Achivement.Reach1MlDollars, "Reach 1Ml dollars", AchievementStat.Money, Thousands(2), 25, "achievement_1ml_dollars", MoneyPicture),
        new(Achivement.Reach1BlDollars, "Reach 1Bl dollars", AchievementStat.Money, Thousands(3), 50, "achievement_1md_dollars", MoneyPicture),
        new(Achivement.Reach1TlDollars, "Reach 1Tl dollars", AchievementStat.Money, Thousands(4), 100, "achievement_1bl_dollars", MoneyPicture),
        new(Achivement.Reach1QlDollars, "Reach 1Ql dollars", AchievementStat.Money, Thousands(5), 150, "achievement_1bd_dollars", MoneyPicture),
        new(Achivement.Reach1QtDollars, "Reach 1Qt dollars", AchievementStat.Money, Thousands(6), 200, "achievement_1tl_dollars", MoneyPicture),
        new(Achivement.Reach1SxDollars, "Reach 1Sl dollars", AchievementStat.Money, Thousands(7), 250, "achievement_1ql_dollars", MoneyPicture),
        new(Achivement.Reach1SpDollars, "Reach 1Sp dollars", AchievementStat.Money, Thousands(8), 300, "achievement_1qd_dollars", MoneyPicture),
        new(Achivement.Reach1OlDollars, "Reach 1Ol dollars", AchievementStat.Money, Thousands(9), 350, "achievement_1st_dollars", MoneyPicture),
        new(Achivement.Reach1NlDollars, "Reach 1Nl dollars", AchievementStat.Money, Thousands(10), 400, "achievement_1sp_dollars", MoneyPicture),
        new(Achivement.Reach1DlDollars, "Reach 1Dl dollars", AchievementStat.Money, Thousands(11), 450, "achievement_1ot_dollars", MoneyPicture),
        new(Achivement.Reach1UdDollars, "Reach 1Ud dollars", AchievementStat.Money, Thousands(12), 500, "achievement_1nt_dollars", MoneyPicture),
    ]);

    public static int Count => Rows.Length;

    public static AchievementRow Row(Achivement achivement) => Rows[(int)achivement];

    /// <summary>The thresholds, one per row, for the studio state to own.</summary>
    public static double[] Thresholds() => Rows.Select(r => r.Threshold).ToArray();

    /// <summary>1000 multiplied by itself <paramref name="times"/> times, as the large-number suffixes count.</summary>
    private static double Thousands(int times)
    {
        double x = 1;
        for (int i = 0; i < times; i++) x *= 1000;
        return x;
    }

    /// <summary>Refuses a table with a gap, a row out of order, or a row without its text, picture or service key.</summary>
    public static ImmutableArray<AchievementRow> Validated(IEnumerable<AchievementRow> rows)
    {
        var table = rows.ToImmutableArray();
        if (table.Length != Enum.GetValues<Achivement>().Length)
            throw new ArgumentException($"{table.Length} rows for {Enum.GetValues<Achivement>().Length} achievements", nameof(rows));
        for (int i = 0; i < table.Length; i++)
        {
            var row = table[i];
            if ((int)row.Achivement != i) throw new ArgumentException($"row {i} is {row.Achivement}; rows follow the achievement values without gaps", nameof(rows));
            if (string.IsNullOrWhiteSpace(row.Description)) throw new ArgumentException($"row {row.Achivement} has no text", nameof(rows));
            if (string.IsNullOrWhiteSpace(row.Picture)) throw new ArgumentException($"row {row.Achivement} has no picture", nameof(rows));
            if (string.IsNullOrWhiteSpace(row.ServiceKey)) throw new ArgumentException($"row {row.Achivement} has no service key", nameof(rows));
            if (!(row.Threshold > 0) || row.Diamonds <= 0) throw new ArgumentException($"row {row.Achivement} needs a positive threshold and reward", nameof(rows));
        }
        return table;
    }
}
