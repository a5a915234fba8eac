using BenchmarkDotNet.Attributes;

namespace Krum.Benchmarks;

/// <summary>
/// One frame of the whole game with a full studio loaded from its save, panels closed: the third office,
/// ten staff, twenty improvements paying, every released game on sale in its row for the whole
/// measurement (checked before and after), the top bar, calendar and sound running.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class StudioFrameBenchmarks
{
    private StudioFixture _studio = null!;

    [Params(40, 200)]
    public int GamesOnSale { get; set; }

    [GlobalSetup]
    public void Setup() => _studio = new StudioFixture(GamesOnSale);

    [GlobalCleanup]
    public void Cleanup()
    {
        // The figures are only about a full studio if every game was still on sale at the end.
        try { _studio.RequireOnSale("at the end"); }
        finally { _studio.Dispose(); }
    }

    [Benchmark]
    public void Frame() => _studio.Game.Frames(1);
}

/// <summary>The same studio frame (40 games on sale) with one of the heavy panels open.</summary>
[MemoryDiagnoser, MedianColumn]
public class StudioPanelFrameBenchmarks
{
    private StudioFixture _studio = null!;

    public static IEnumerable<string> Panels => PanelButtons.Keys;

    internal static readonly Dictionary<string, (string[] Buttons, string Close)> PanelButtons = new()
    {
        ["Improvements"] = (["button_improvements"], "button_close_improvements"),
        ["Computers"] = (["button_improvements", "button_computers_tab"], "button_close_improvements"),
        ["Staff"] = (["button_stats"], "button_close_stats"),
        ["History"] = (["button_history"], "button_close_history"),
        ["Themes"] = (["button_themes"], "button_close_themes"),
        ["Trophies"] = (["button_achivements"], "button_close_achivements"),
        ["Shop"] = (["button_shop"], "button_close_shop"),
        ["CreateGame"] = (["button_create_games"], "button_close_create_games"),
    };

    [ParamsSource(nameof(Panels))]
    public string Panel { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _studio = new StudioFixture(40);
        var (buttons, close) = PanelButtons[Panel];
        _studio.Open(buttons, close);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { _studio.RequireOnSale("at the end"); }
        finally { _studio.Dispose(); }
    }

    [Benchmark]
    public void Frame() => _studio.Game.Frames(1);
}
