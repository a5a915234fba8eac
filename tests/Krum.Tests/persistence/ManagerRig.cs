using Krum.Engine;

namespace Krum.Tests.Persistence;

/// <summary>
/// A world holding only the manager with the calendar and the sound switches, started with one frame of
/// zero length: the new-game initialisation and the load of whatever save the folder holds, and no play.
/// </summary>
internal sealed class ManagerRig : IDisposable
{
    public ManagerRig(string dataDirectory, DateTime now, Action<GameSettings>? configure = null, ImprovementCatalogue? improvements = null)
    {
        Clock = new ManualClock(now);
        Log = new Log();
        World = new World(new WorldOptions
        {
            Clock = Clock,
            Random = new SeededRandom(1),
            App = new HeadlessApplication(dataDirectory, "1.0.0"),
            Log = Log,
            Scenes = new Dictionary<int, Action<World>>(),
        });
        var settings = new GameSettings { AskWhenStartFails = false };
        configure?.Invoke(settings);
        World.Build(() =>
        {
            Manager = World.CreateObject("GameManager").Add(new GameManager(improvements ?? ImprovementCatalogue.Standard));
            Manager.ApplySettings(settings);
            Manager.calendar = World.CreateObject("Calendar").Add(new Calendar());
            Manager.soundManager = World.CreateObject("SoundsManager").Add(new SoundsManager());
        });
        World.Step(0);
    }

    public ManualClock Clock { get; }
    public Log Log { get; }
    public World World { get; }
    public GameManager Manager { get; private set; } = null!;

    /// <summary>The manager's state as a save record would carry it.</summary>
    public SaveData Snapshot() => new(Manager);

    public void Dispose() => Log.Dispose();
}
