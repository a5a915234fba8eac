using BenchmarkDotNet.Attributes;
using Krum.Hosting;

namespace Krum.Benchmarks;

/// <summary>
/// One frame of the whole game with a full studio loaded from its save: twenty improvements paying,
/// the released games back on sale in their rows, the top bar, calendar and sound running.
/// </summary>
[MemoryDiagnoser]
public class StudioFrameBenchmarks
{
    private string _folder = "";
    private HeadlessGame _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "krum-bench-" + Guid.NewGuid().ToString("N"));
        using (var first = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = _folder }))
        {
            FullStudio.Fill(first.Manager);
            first.Manager.LocalSave();
        }
        _game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = _folder });
        _game.Run(5);
        Console.WriteLine($"// Sales rows: {_game.FindAll<GameCreatedEarning>().Count}, improvements owned: {_game.Manager.improveLevel.Count(l => l > 0)}");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    [Benchmark]
    public void Frame() => _game.Frames(1);
}
