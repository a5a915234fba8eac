using Krum.Core;
using Krum.Platform;

namespace Krum.Hosting;

public sealed record HeadlessOptions
{
    /// <summary>The persistent data folder.</summary>
    public required string DataDirectory { get; init; }
    /// <summary>Seed of the one random source.</summary>
    public int Seed { get; init; } = 1;
    /// <summary>Local date and time at boot.</summary>
    public DateTime Start { get; init; } = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);
    /// <summary>
    /// Whether a start after a crash, or one that finds no loadable save, waits for someone to answer its
    /// dialog (a test clicks it). Off by default: nobody sits at a headless game, so it plays the backup
    /// or begins a new studio without asking, as <see cref="GameSettings.AskWhenStartFails"/> off does.
    /// This, not <see cref="Configure"/>, decides that setting for a headless game.
    /// </summary>
    public bool AskWhenStartFails { get; init; }
    /// <summary>Adjusts the settings before boot.</summary>
    public Action<GameSettings>? Configure { get; init; }
    /// <summary>The sounds; nobody hears a headless game, so by default its clips carry only their lengths.</summary>
    public GameContent Content { get; init; } = GameContent.LengthsOnly;
    /// <summary>The company improvements the studio has; the game's own unless a test brings its own table.</summary>
    public ImprovementCatalogue Improvements { get; init; } = ImprovementCatalogue.Standard;
    /// <summary>
    /// The game-services client; by default one in memory that signs in, with switches for the failures
    /// (see <see cref="InMemoryGameServicesClient"/>). A test of the desktop's cloud folder passes a <see cref="CloudFolderClient"/>.
    /// </summary>
    public Func<IClock, IGameServicesClient>? ServicesClient { get; init; }
    /// <summary>The reminders the game leaves, kept for tests to read.</summary>
    public INotificationService Notifications { get; init; } = new InMemoryNotifications();
}
