using Krum.Core;
using Krum.Persistence;
using Krum.Platform;
using Krum.Scenes;
using Krum.Ui;

namespace Krum.Hosting;

/// <summary>Everything a host hands the game when it starts one.</summary>
public sealed record GameServices
{
    public required GameSettings Settings { get; init; }
    public required IApplicationHost App { get; init; }
    public required IClock Clock { get; init; }
    public required IRandomSource Random { get; init; }
    public required Log Log { get; init; }
    /// <summary>The sounds and music, built once per process and shared by its games.</summary>
    public required GameContent Content { get; init; }
    /// <summary>The company improvements of every studio this game builds.</summary>
    public ImprovementCatalogue Improvements { get; init; } = ImprovementCatalogue.Standard;
    /// <summary>The game-services client; it lives as long as the world, so a restart keeps the sign-in.</summary>
    public IGameServicesClient? ServicesClient { get; init; }
    /// <summary>Where the reminders go; kept in memory unless the host shows them.</summary>
    public INotificationService Notifications { get; init; } = new InMemoryNotifications();
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    /// <summary>The renderer's font measure; hosts without a window leave it to the engine's fixed metric.</summary>
    public ITextMeasure? TextMeasure { get; init; }
}

/// <summary>The one way to start the game, shared by the window, the headless host and the benchmarks.</summary>
public static class GameBoot
{
    public const string LogFileName = "KRUM_Log.txt";

    /// <summary>Creates the world with scenes 0 to 3 and loads scene 0, whose loader then loads the studio.</summary>
    public static World Start(GameServices services)
    {
        var world = new World(new WorldOptions
        {
            Clock = services.Clock,
            Random = services.Random,
            App = services.App,
            Log = services.Log,
            Scenes = GameScenes.Create(services.Settings, services.Content.Sounds, services.Improvements, services.Notifications,
                services.ServicesClient ?? new InMemoryGameServicesClient(services.Clock)),
            ScreenWidth = services.ScreenWidth,
            ScreenHeight = services.ScreenHeight,
            TextMeasure = services.TextMeasure,
        });
        world.Ui.MinTextPixels = UiLook.MinTextPixels;
        world.Log.Write($"Krum {services.App.Version} starting; data folder {services.App.DataDirectory}");
        world.Scenes.Load(0);
        return world;
    }

    /// <summary>
    /// Takes the exclusive lock on a data folder for the life of the returned handle, so two copies of the
    /// game never write the same saves. Throws <see cref="DataFolderInUseException"/> when another copy holds it.
    /// </summary>
    public static IDisposable LockDataFolder(string dataDirectory) => DataFolderLock.Acquire(dataDirectory);

    /// <summary>The live manager, if the studio scene is loaded.</summary>
    public static GameManager? FindManager(World world) =>
        world.FindAny("GameManager")?.GetComponent<GameManager>();
}
