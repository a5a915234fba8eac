using Krum.Core;
using Krum.Platform;
using Krum.Shell.Synth;

namespace Krum.Scenes;

/// <summary>The four scenes: 0 the loader, 1 the studio with the first office, 2 and 3 the larger offices.</summary>
public static class GameScenes
{
    public static IReadOnlyDictionary<int, Action<World>> Create(GameSettings settings, SoundBank sounds, ImprovementCatalogue improvements,
        INotificationService notifications, IGameServicesClient servicesClient) => new Dictionary<int, Action<World>>
    {
        [0] = LoaderScene.Build,
        [1] = world => StudioScene.Build(world, settings, sounds, improvements, notifications, servicesClient),
        [2] = world => OfficeBuilder.Build(world, OfficeLayout.Second),
        [3] = world => OfficeBuilder.Build(world, OfficeLayout.Third),
    };
}
