using System.Diagnostics;
using Krum.Engine;
using Krum.Hosting;

namespace Krum.Benchmarks;

/// <summary>
/// The whole local save against its disk floor, taken in alternation within one run (floor, save, floor,
/// save, ...) so that both see the same moments of a shared disk; BenchmarkDotNet measures the two minutes
/// apart, and a busy disk moves either by more than the difference. Both are first run uncounted for as
/// many rounds again (at least 500), so the runtime has compiled both paths fully before any is timed: the
/// first few hundred saves run code the runtime has not optimised yet, which slows the save (more code)
/// more than the floor. Prints the medians and their ratio.
/// `dotnet benchmarks/Krum.Benchmarks/bin/Release/net10.0/Krum.Benchmarks.dll save-floor [ROUNDS]`
/// </summary>
internal static class SaveFloorRounds
{
    public const string Command = "save-floor";

    public static int Run(string[] args)
    {
        var rounds = args.Length > 1 && int.TryParse(args[1], out var n) && n > 0 ? n : 1000;
        var folder = Path.Combine(Path.GetTempPath(), "krum-save-floor-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder });
            FullStudio.Fill(game.Manager);
            game.Manager.LocalSave();
            game.Manager.LocalSave();
            var bytes = File.ReadAllBytes(Path.Combine(folder, SaveFile.FileName));
            var target = Path.Combine(folder, "floor.bin");
            var floor = new double[rounds];
            var save = new double[rounds];
            var warmUp = Math.Max(rounds, 500);
            for (var i = 0; i < warmUp; i++)
            {
                SaveBenchmarks.WriteFloor(folder, target, bytes);
                game.Manager.LocalSave();
            }
            for (var i = 0; i < rounds; i++)
            {
                var clock = Stopwatch.StartNew();
                SaveBenchmarks.WriteFloor(folder, target, bytes);
                floor[i] = clock.Elapsed.TotalMicroseconds;
                clock.Restart();
                game.Manager.LocalSave();
                save[i] = clock.Elapsed.TotalMicroseconds;
            }
            var extra = new double[rounds];
            for (var i = 0; i < rounds; i++) extra[i] = save[i] - floor[i];
            Array.Sort(floor);
            Array.Sort(save);
            Array.Sort(extra);
            var (f, s) = (floor[rounds / 2], save[rounds / 2]);
            Console.WriteLine($"{rounds} rounds (after {warmUp} uncounted) of {bytes.Length} bytes: disk floor median {f:F0} us (p25 {floor[rounds / 4]:F0}, p75 {floor[3 * rounds / 4]:F0}); " +
                              $"local save median {s:F0} us (p25 {save[rounds / 4]:F0}, p75 {save[3 * rounds / 4]:F0}); ratio of medians {s / f:F2}; " +
                              $"median of the save's extra time over the floor in the same round {extra[rounds / 2]:F0} us");
            return 0;
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
