using Krum.Core;
using Krum.Platform;

namespace Krum.Hosting;

/// <summary>
/// The real game without a window: a virtual clock, a seeded random source and scripted input, stepped
/// frame by frame. Tests, the command line's headless mode and the benchmarks all run through it.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    public const double BootTimeoutSeconds = 120;
    private readonly ManualClock _clock;
    private readonly Log _log;
    private readonly IDisposable? _folderLock;
    private bool _disposed;

    private HeadlessGame(World world, ManualClock clock, Log log, HeadlessApplication app, GameSettings settings, IDisposable? folderLock)
    {
        World = world;
        _clock = clock;
        _log = log;
        Application = app;
        Settings = settings;
        _folderLock = folderLock;
    }

    public World World { get; }
    public HeadlessApplication Application { get; }
    public GameSettings Settings { get; }
    /// <summary>The game-services client this game signs in to.</summary>
    public IGameServicesClient ServicesClient { get; private init; } = null!;

    /// <summary>Scene 0, then 60 fps frames until the first loading-finished event has been handled.</summary>
    public static HeadlessGame Boot(HeadlessOptions options)
    {
        var settings = new GameSettings();
        options.Configure?.Invoke(settings);
        // Settings copied whole from a file or a desktop run cannot make a headless game wait for a person.
        settings.AskWhenStartFails = options.AskWhenStartFails;
        if (settings.Validate() is { } problem) throw new ArgumentException($"Settings out of range: {problem}");
        Directory.CreateDirectory(options.DataDirectory);
        var folderLock = GameBoot.LockDataFolder(options.DataDirectory);
        var clock = new ManualClock(options.Start);
        var log = new Log(Path.Combine(options.DataDirectory, GameBoot.LogFileName));
        var app = new HeadlessApplication(options.DataDirectory, settings.VersionText);
        var services = options.ServicesClient?.Invoke(clock) ?? new InMemoryGameServicesClient(clock);
        var world = GameBoot.Start(new GameServices
        {
            Settings = settings, App = app, Clock = clock, Random = new SeededRandom(options.Seed), Log = log, Content = options.Content,
            Improvements = options.Improvements, Notifications = options.Notifications, ServicesClient = services,
        });
        var game = new HeadlessGame(world, clock, log, app, settings, folderLock) { ServicesClient = services };
        double waited = 0;
        while (GameBoot.FindManager(world) is not { FinishLoadingHandled: > 0 })
        {
            if (waited > BootTimeoutSeconds)
            {
                game.Dispose();
                throw new TimeoutException($"The studio did not finish loading within {BootTimeoutSeconds} s");
            }
            game.Frames(1);
            waited += 1.0 / 60;
        }
        return game;
    }

    /// <summary>The live manager (a new one after a restart).</summary>
    public GameManager Manager => GameBoot.FindManager(World) ?? throw new InvalidOperationException("No GameManager is loaded");

    /// <summary>Every log line, oldest first.</summary>
    public IReadOnlyList<string> Log => _log.Lines;

    /// <summary>The local clock; each frame advances it by its real time.</summary>
    public DateTime Now { get => _clock.Now; set => _clock.Now = value; }

    /// <summary>Frames of 1/fps until that much game time has passed.</summary>
    public void Run(double seconds, double fps = 60)
    {
        if (fps <= 0) throw new ArgumentOutOfRangeException(nameof(fps));
        var frame = 1.0 / fps;
        var end = World.Time.GameSeconds + seconds - 1e-9;
        while (World.Time.GameSeconds < end && !World.HasQuit) Step(frame);
    }

    public void Frames(int count, double frameSeconds = 1.0 / 60)
    {
        for (int i = 0; i < count && !World.HasQuit; i++) Step(frameSeconds);
    }

    private void Step(double frameSeconds)
    {
        _clock.Advance(frameSeconds);
        World.Step(frameSeconds);
        World.Audio.Started.Clear();
        World.Audio.Stopped.Clear();
    }

    /// <summary>First live component of that type, active or not; throws if none.</summary>
    public T Find<T>() where T : class =>
        World.FindComponent<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name} in the loaded scenes");

    public IReadOnlyList<T> FindAll<T>() where T : class => World.FindComponents<T>(includeInactive: true);

    /// <summary>An object of that name is active in hierarchy.</summary>
    public bool IsShown(string objectName) => World.Find(objectName) != null;

    /// <summary>Text of that label, or of the first label under that object (shown objects first).</summary>
    public string? TextOf(string objectName)
    {
        var obj = World.Find(objectName) ?? World.FindAny(objectName);
        if (obj == null) return null;
        if (obj.GetComponent<Label>() is { } own) return own.Text;
        if (obj.GetComponent<TextInput>() is { } input) return input.Text;
        return obj.GetComponentInChildren<Label>(includeInactive: true)?.Text;
    }

    /// <summary>Press and release on that shown, interactable button, then one frame.</summary>
    public void Click(string objectName)
    {
        var obj = World.Find(objectName)
            ?? throw new InvalidOperationException(World.FindAny(objectName) == null
                ? $"Cannot click \"{objectName}\": there is no such object"
                : $"Cannot click \"{objectName}\": it is hidden");
        var button = obj.GetComponent<Button>() ?? throw new InvalidOperationException($"Cannot click \"{objectName}\": it is not a button");
        Click(button);
    }

    /// <summary>Press and release on a button already at hand (shown and interactable), then one frame.</summary>
    public void Click(Button button)
    {
        if (!button.Object.ActiveInHierarchy) throw new InvalidOperationException($"Cannot click \"{button.Object.Name}\": it is hidden");
        if (!button.Interactable) throw new InvalidOperationException($"Cannot click \"{button.Object.Name}\": it is not interactable");
        button.Click();
        Frames(1);
    }

    /// <summary>Sets a text input's text and raises its change event.</summary>
    public void Type(string objectName, string text)
    {
        var obj = World.Find(objectName) ?? World.FindAny(objectName)
            ?? throw new InvalidOperationException($"Cannot type into \"{objectName}\": there is no such object");
        var input = obj.GetComponent<TextInput>() ?? obj.GetComponentInChildren<TextInput>(true)
            ?? throw new InvalidOperationException($"Cannot type into \"{objectName}\": it is not a text input");
        input.Text = text;
    }

    /// <summary>Pointer down and up over that scene object within 0.1 s, through the camera and colliders.</summary>
    public void Tap(string objectName)
    {
        Tap(World.Find(objectName) ?? throw new InvalidOperationException($"Cannot tap \"{objectName}\": no shown object has that name"));
    }

    /// <summary>Pointer down and up over a shown scene object within 0.1 s, through the camera and colliders.</summary>
    public void Tap(SceneObject obj)
    {
        string objectName = obj.Name;
        if (!obj.ActiveInHierarchy) throw new InvalidOperationException($"Cannot tap \"{objectName}\": it is hidden");
        var collider = obj.GetComponentInChildren<BoxCollider>() ?? throw new InvalidOperationException($"Cannot tap \"{objectName}\": it has no collider");
        var camera = World.MainCamera ?? throw new InvalidOperationException("Cannot tap: there is no camera");
        var center = Vector3.Transform(collider.Center, collider.Object.Transform.WorldMatrix);
        if (!camera.WorldToScreen(center, out var point)) throw new InvalidOperationException($"Cannot tap \"{objectName}\": it is behind the camera");
        World.Input.PointerDown(point);
        Frames(1);
        World.Input.PointerUp(point);
        Frames(1);
    }

    /// <summary>Release of "F1", "F2" or "Escape", then one frame.</summary>
    public void Key(string key)
    {
        World.Input.Release(key switch
        {
            "F1" => Engine.Key.F1,
            "F2" => Engine.Key.F2,
            "Escape" => Engine.Key.Escape,
            _ => throw new ArgumentException($"Unknown key \"{key}\"; use F1, F2 or Escape", nameof(key)),
        });
        Frames(1);
    }

    /// <summary>App to background, clock advances by <paramref name="away"/>, app returns.</summary>
    public void Pause(TimeSpan away)
    {
        World.Pause();
        _clock.Now = _clock.Now.Add(away);
        World.Resume();
    }

    /// <summary>The app ends as when the window closes.</summary>
    public void Quit()
    {
        World.Quit();
        Dispose();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _log.Dispose();
        _folderLock?.Dispose();
    }
}
