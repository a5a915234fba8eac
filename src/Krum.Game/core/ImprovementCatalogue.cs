using System.Collections.Immutable;

namespace Krum.Core;

/// <summary>The company improvements. A new one is a value here and a row in <see cref="ImprovementCatalogue.Standard"/>, plus its picture.</summary>
public enum Improve
{
    Study = 0,
    Commissions = 1,
    TextGame = 2,
    Computers = 3,
    Games2D = 4,
    CyberSecurity = 5,
    Games3D = 6,
    NewStudio = 7,
    GamesVR = 8,
    Marketing = 9,
    EngigneGame = 10,
    Consoles = 11,
    MultiPlatform = 12,
    CoopCompany = 13,
    Multinational = 14,
    DivideSectors = 15,
    GamesMyConsole = 16,
    BuyOtherCompany = 17,
    ImproveOtherCompany = 18,
    DominateOnGames = 19,
}

/// <summary>
/// One company improvement: the text of its row, its level-1 income and price, the picture of its row
/// and the badge picture of what it opens (none for the rows that only pay).
/// </summary>
public sealed record ImprovementRow(Improve Improve, string Description, double InitialMoney, double InitialPrice, string Picture, string? Badge = null);

/// <summary>
/// The company improvements, one row each, in <see cref="Core.Improve"/> order. This is the only place
/// the rows are listed: the state arrays, the save record, the improvements panel and its pictures all
/// take their rows and sizes from the catalogue the game is given. <see cref="Standard"/> is the game's
/// own; a catalogue with more rows can be built with <see cref="With"/>.
/// </summary>
public sealed class ImprovementCatalogue
{
    /// <summary>From CoopCompany on the design gave the prices as single-precision numbers, so the rows keep those values widened (1e11f is 99999997952).</summary>
    public static ImprovementCatalogue Standard { get; } = new(
    [
        new(Improve.Study, "Study how to create games", 5, 20, "improve_study", "touch"),
        new(Improve.Commissions, "Work on commission", 25, 100, "improve_commissions", "commission"),
        new(Improve.TextGame, "Create text games", 125, 1000, "improve_text_game", "game_text"),
        new(Improve.Computers, "Improves PC performance", 500, 5000, "improve_computers", "computer"),
        new(Improve.Games2D, "Create 2D games", 2500, 20000, "improve_games_2d", "game_2d"),
        new(Improve.CyberSecurity, "Improves cyber security and anti-crack", 12500, 100000, "improve_cyber_security", "shield"),
        new(Improve.Games3D, "Create 3D games", 50000, 1000000, "improve_games_3d", "game_3d"),
        new(Improve.NewStudio, "Move into a studio", 250000, 5000000, "improve_new_studio", "office"),
        new(Improve.GamesVR, "Create Virtual Reality games", 1250000, 20000000, "improve_games_vr", "game_vr"),
        new(Improve.Marketing, "Make advertising companions", 5000000, 100000000, "improve_marketing", "hype"),
        new(Improve.EngigneGame, "Create your own game engigne", 25000000, 1000000000, "improve_engine"),
        new(Improve.Consoles, "Develop and sell your consoles", 125000000, 5000000000, "improve_consoles"),
        new(Improve.MultiPlatform, "Develop multi-platform games", 500000000, 20000000000, "improve_multi_platform"),
        new(Improve.CoopCompany, "Develop games with other companies", 2500000000, 1e11f, "improve_coop_company"),
        new(Improve.Multinational, "Founds a multinational", 12500000000, 1e12f, "improve_multinational", "office"),
        new(Improve.DivideSectors, "Divide your company into different sectors", 50000000000, 1e14f, "improve_divide_sectors"),
        new(Improve.GamesMyConsole, "Make exclusive titles for your console", 250000000000, 1e16f, "improve_games_my_console", "staff"),
        new(Improve.BuyOtherCompany, "Buy the other game companies", 1000000000000, 1e18f, "improve_buy_company"),
        new(Improve.ImproveOtherCompany, "Improve other game companies", 1000000000000000, 1e21f, "improve_improve_company"),
        new(Improve.DominateOnGames, "Undisputed dominance in the video game world", 1000000000000000000, 1e24f, "improve_dominate"),
    ]);

    /// <summary>The number of values of <see cref="Core.Improve"/>: the rows every save holds at least.</summary>
    public static int EnumCount { get; } = Enum.GetValues<Improve>().Length;

    public ImprovementCatalogue(IEnumerable<ImprovementRow> rows)
    {
        Rows = rows.ToImmutableArray();
        for (int i = 0; i < Rows.Length; i++)
        {
            var row = Rows[i];
            if ((int)row.Improve != i) throw new ArgumentException($"row {i} is {row.Improve}; rows follow the improvement values without gaps", nameof(rows));
            if (string.IsNullOrWhiteSpace(row.Description)) throw new ArgumentException($"row {row.Improve} has no description", nameof(rows));
            if (string.IsNullOrWhiteSpace(row.Picture)) throw new ArgumentException($"row {row.Improve} has no picture", nameof(rows));
        }
    }

    public ImmutableArray<ImprovementRow> Rows { get; }
    public int Count => Rows.Length;
    public ImprovementRow this[Improve improve] => Rows[(int)improve];

    /// <summary>This catalogue with one more row at the end.</summary>
    public ImprovementCatalogue With(ImprovementRow row) => new(Rows.Add(row));

    /// <summary>Fresh arrays, one entry per row, for the state and the panel to own.</summary>
    public double[] InitialMoney() => Rows.Select(r => r.InitialMoney).ToArray();
    public double[] InitialPrices() => Rows.Select(r => r.InitialPrice).ToArray();
    public string[] Descriptions() => Rows.Select(r => r.Description).ToArray();
}
