using Krum.Engine;
using Krum.Scenes;

namespace Krum;

/// <summary>
/// The pop-up spawn points over the characters: the player's is added by a watcher under the manager
/// (whoever makes the character); staff characters get theirs through <see cref="AddSpawnPoint"/>.
/// </summary>
public static class MoneyPopupsBuilder
{
    /// <summary>Height of the spawn point over a character's feet, just above the hair.</summary>
    public static readonly Vector3 OverHead = new(0, 1.95f, 0);

    public static PlayerHeadWatcher Build(StudioContext ctx) =>
        ctx.World.CreateObject("PlayerHeadWatcher", ctx.Manager.Object).Add(new PlayerHeadWatcher());

    /// <summary>Adds the spawn point over a character: desk −1 for the player, the desk number for a staff member.</summary>
    public static HeadMoneySpawnPos AddSpawnPoint(SceneObject character, int numDesk)
    {
        var point = character.World.CreateObject("HeadMoneySpawnPos", character);
        point.Transform.LocalPosition = OverHead;
        return point.Add(new HeadMoneySpawnPos { numDesk = numDesk });
    }
}
