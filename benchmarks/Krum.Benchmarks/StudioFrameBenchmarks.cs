using BenchmarkDotNet.Attributes;
using Krum.Hosting;

namespace Krum.Benchmarks;

/// <summary>
/// One frame of the whole game with a full studio loaded from its save: twenty improvements paying,
/// every released game on sale in its row for the whole measurement, the top bar, calendar and sound running.
/// </summary>
[MemoryDiagnoser]
public class StudioFrameBenchmarks
{
    private string _folder = "";
    private HeadlessGame _game = null!;

    [Params(40, 200)]
    public int GamesOnSale { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "krum-bench-" + Guid.NewGuid().ToString("N"));
        using (var first = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = _folder }))
        {
            FullStudio.Fill(first.Manager, GamesOnSale);
            FullStudio.KeepOnSale(first.Manager);
            first.Manager.LocalSave();
        }
        _game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = _folder });
        _game.Run(5);
        int rows = SalesRows();
        Console.WriteLine($"// Sales rows: {rows}, improvements owned: {_game.Manager.improveLevel.Count(l => l > 0)}");
        if (rows != GamesOnSale) throw new InvalidOperationException($"{rows} games on sale after loading, expected {GamesOnSale}");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The figures are only about a full studio if every game was still on sale at the end.
        int rows = SalesRows();
        _game.Dispose();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
        if (rows != GamesOnSale) throw new InvalidOperationException($"{rows} games on sale at the end, expected {GamesOnSale}");
    }

    private int SalesRows() => _game.FindAll<GameCreatedEarning>().Count(e => e.Object.ActiveInHierarchy);

    [Benchmark]
    public void Frame() => _game.Frames(1);
}
