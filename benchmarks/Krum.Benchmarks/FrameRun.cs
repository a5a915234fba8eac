using System.Diagnostics;

namespace Krum.Benchmarks;

/// <summary>
/// <c>run-frames GAMES [PANEL] [SECONDS]</c>: steps the benchmarks' full studio for a while and prints the
/// time and the bytes allocated per frame; for looking at one case under a profiler.
/// </summary>
internal static class FrameRun
{
    public const string Command = "run-frames";

    public static int Run(string[] args)
    {
        if (args.Length < 2 || !int.TryParse(args[1], out int games))
        {
            Console.Error.WriteLine($"usage: {Command} GAMES [PANEL|none] [SECONDS]");
            return 2;
        }
        string panel = args.Length > 2 ? args[2] : "none";
        double seconds = args.Length > 3 ? double.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture) : 10;
        using var studio = new StudioFixture(games);
        if (panel != "none")
        {
            var (buttons, close) = StudioPanelFrameBenchmarks.PanelButtons[panel];
            studio.Open(buttons, close);
        }
        studio.Game.Frames(600);
        long frames = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds) { studio.Game.Frames(60); frames += 60; }
        double micros = clock.Elapsed.TotalMilliseconds * 1000 / frames;
        double bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        studio.RequireOnSale("at the end");
        Console.WriteLine($"{games} games, panel {panel}: {frames} frames, {micros:0.00} us and {bytes:0} B a frame");
        return 0;
    }
}
