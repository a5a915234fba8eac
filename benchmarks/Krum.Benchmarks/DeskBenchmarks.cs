using BenchmarkDotNet.Attributes;
using Krum.Hosting;

namespace Krum.Benchmarks;

/// <summary>
/// What the desks cost each frame with ten staff at work: the breakdown countdown of every desk, then each
/// office desk's check for sparks, explosion and smoke. The computers run with a very long time left, so
/// they keep working however many iterations the run takes (at that size a frame's time no longer moves
/// the float, but the countdown still does all its work). A second case has all ten broken and smoking.
/// </summary>
[MemoryDiagnoser]
public class DeskBenchmarks
{
    private const int Staff = 10;
    private string folder = "";
    private HeadlessGame game = null!;
    private ImproveManager improvements = null!;
    private Desk[] desks = [];

    [GlobalSetup(Target = nameof(TenDesksWorking))]
    public void SetupWorking()
    {
        Setup();
        Working();
    }

    [GlobalSetup(Target = nameof(TenDesksBroken))]
    public void SetupBroken()
    {
        Setup();
        Broken();
    }

    private void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "krum-bench", Guid.NewGuid().ToString("N"));
        game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder, Seed = 1 });
        var m = game.Manager;
        m.isntFirstTimeGame = true;
        m.currentStaff = Staff;
        m.desksManager!.PlaceStaff();
        improvements = m.improveManager!;
        m.amountCurrentMoney = 1e30;
        for (int d = 0; d < Staff; d++)
        {
            m.deskSelectedIndex = d;
            foreach (var component in Enum.GetValues<DeskComponent>()) improvements.UpgradeComputer((int)component);
        }
        game.Frames(10);
        desks = game.FindAll<Desk>().Where(d => !d.IsPreview && d.Object.ActiveInHierarchy).OrderBy(d => d.numDesk).ToArray();
        if (desks.Length != Staff) throw new InvalidOperationException($"{desks.Length} desks at work, expected {Staff}");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        game.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    private void Working()
    {
        var m = game.Manager;
        for (int d = 0; d < Staff; d++)
        {
            m.isPCBroken[d] = false;
            m.modifyTimeBroken[d] = m.takeTimeBeforeBroken[d] = 1e9f;
        }
        improvements.SetAllDesksValues();
        game.Frames(1);
    }

    private void Broken()
    {
        var m = game.Manager;
        for (int d = 0; d < Staff; d++) m.takeTimeBeforeBroken[d] = 0;
        game.Frames(2);
        if (!desks.All(d => d.particelSmoke.IsPlaying)) throw new InvalidOperationException("every desk should be smoking");
    }

    [Benchmark]
    public float TenDesksWorking() => DesksFrame();

    [Benchmark]
    public float TenDesksBroken() => DesksFrame();

    private float DesksFrame()
    {
        improvements.UpdateTimeBroken();
        foreach (var desk in desks) desk.CheckIfBroken();
        return game.Manager.takeTimeBeforeBroken[0];
    }
}
