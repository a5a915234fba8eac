using BenchmarkDotNet.Attributes;
using Krum.Hosting;

namespace Krum.Benchmarks;

/// <summary>
/// One frame of the studio with ten staff at their desks while a game is being made: the ten characters'
/// work states and energy, their head canvases, the development's deliveries and buckets, and everything
/// else the studio runs each frame. The development is made long enough and the energy large enough that
/// every measured frame is a working frame (no one leaves for a vacation, the game never reaches its
/// judges); the desks' computers are kept running.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class StaffFrameBenchmarks
{
    private string _folder = "";
    private HeadlessGame _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "krum-bench-staff-" + Guid.NewGuid().ToString("N"));
        // Without the autosave, as the studio frames: the save benchmarks measure it.
        _game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = _folder, Seed = 3, Configure = s => s.AutoSaveTime = 86400 });
        var m = _game.Manager;
        m.isntFirstTimeGame = true;
        m.playerNumCharacter = 1;
        m.spawnPlayerPos?.instantiatePlayer();
        Array.Fill(m.isTutorialFinish, true);
        m.indexMaxStaff = 4;
        m.amountShopBonusLayers[(int)ShopBonus.EnergyStaffs] = 1_000_000_000;
        for (int i = 0; i < 10; i++)
        {
            m.AddStaff();
            m.indexDesk = i;
            m.statsManager!.InizializeStaffStats((StaffJob)(i % 3));
        }
        m.amountCurrentMoney = m.improvePrice[(int)Improve.TextGame];
        m.improveManager!.IncreaseImprovementStats(Improve.TextGame);
        _game.Run(1);

        var creations = m.creationsManager!;
        creations.SelectAmountDeliveryAndPoints(0);
        creations.ActiveCreateGame();
        Array.Fill(m.totalsWorkDelivery, int.MaxValue);
        Array.Fill(m.modifyTimeBroken, float.MaxValue);
        Array.Fill(m.takeTimeBeforeBroken, float.MaxValue);
        _game.Run(5);

        int working = _game.FindAll<CharacterStateManager>().Count(c => c.IsStaff && !m.isOnVacation[c.numDesk]);
        Console.WriteLine($"// staff at work: {working}, developing: {m.isYourTeamCreating}, deliveries so far: {m.currentWorkDelivery[0]}");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    [Benchmark]
    public void FrameWithTenStaffDeveloping() => _game.Frames(1);
}
