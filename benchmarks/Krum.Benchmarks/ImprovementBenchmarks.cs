using BenchmarkDotNet.Attributes;
using Krum;
using Krum.Hosting;

namespace Krum.Benchmarks;

/// <summary>
/// The improvement cycle of one frame with all twenty improvements owned (100 levels each): the
/// manager's payout-timer turn and the credit check, then a whole headless frame of the studio with the
/// improvements panel closed and open.
/// </summary>
[MemoryDiagnoser]
public class ImprovementBenchmarks
{
    private string folder = "";
    private HeadlessGame game = null!;
    private ImproveManager improvements = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "krum-bench", Guid.NewGuid().ToString("N"));
        game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder, Seed = 1 });
        var m = game.Manager;
        m.isntFirstTimeGame = true;
        improvements = m.improveManager!;
        foreach (var improve in Enum.GetValues<Improve>())
            for (int level = 0; level < 100; level++)
            {
                m.amountCurrentMoney = m.improvePrice[(int)improve];
                improvements.IncreaseImprovementStats(improve);
            }
        m.CallUpdateImprovement();
        game.Frames(60);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        game.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>What the manager does each frame: one improvement's turn, then the 2-second credit check.</summary>
    [Benchmark]
    public double ImprovementCycleStep()
    {
        improvements.UpdateMoneyImprovements();
        improvements.TimerImproveMoneyAdd();
        return game.Manager.amountToPrintAndIncrease;
    }

    [Benchmark]
    public void StudioFrame_PanelClosed()
    {
        if (game.IsShown("Panel_Improvements")) improvements.OpenOrClosePanel(improvements.PanelImprove);
        game.Frames(1);
    }

    [Benchmark]
    public void StudioFrame_PanelOpen()
    {
        if (!game.IsShown("Panel_Improvements")) improvements.OpenOrClosePanel(improvements.PanelImprove);
        game.Frames(1);
    }
}
