using Krum.Engine;

namespace Krum;

/// <summary>
/// Gives the player's character its pop-up spawn point whenever one appears: the character is made by
/// the scene, by the intro once a character is chosen, or again after an office move.
/// </summary>
public sealed class PlayerHeadWatcher : GameReferences
{
    public const string PlayerName = "Player";
    public const float CheckRealSeconds = 0.25f;
    private SceneObject? _player;

    protected override bool WantsPerFrame => false;

    protected override void FirstActive()
    {
        Check();
        StartRoutine(Watch());
    }

    private System.Collections.IEnumerator Watch()
    {
        while (true)
        {
            yield return Wait.RealSeconds(CheckRealSeconds);
            Check();
        }
    }

    /// <summary>Looks for the player only while the one it knows is missing or gone.</summary>
    public void Check()
    {
        if (_player is { IsDestroyed: false }) return;
        _player = World.Find(PlayerName);
        if (_player == null) return;
        if (_player.GetComponentInChildren<HeadMoneySpawnPos>(includeInactive: true) == null)
            MoneyPopupsBuilder.AddSpawnPoint(_player, -1);
    }
}
