using Krum.Core;

namespace Krum.Persistence;

/// <summary>
/// Base of a component that exists once per game. The instance belongs to the game's manager, so two
/// games in one process never share one, and an instance that has been destroyed (a restart, an adopted
/// cloud copy) counts as unset: the next call finds or makes a live one.
/// </summary>
public abstract class Singleton<T> : GameReferences where T : Singleton<T>, new()
{
    /// <summary>The game's live instance: the one kept, else one found in the scene, else a new object named after T.</summary>
    public static T Instance(GameManager game)
    {
        if (game.singletonInstances.TryGetValue(typeof(T), out var kept) && kept is T live && !live.IsDestroyed) return live;
        var found = game.World.FindComponents<T>(includeInactive: true).FirstOrDefault(c => !c.IsDestroyed);
        found ??= game.World.CreateObject(typeof(T).Name, game.Object).Add(new T());
        game.singletonInstances[typeof(T)] = found;
        return found;
    }
}
