using Krum.Engine;

namespace Krum;

/// <summary>
/// Gives the player's character its head canvas whenever one appears: the character is made once a
/// character is chosen, after loading, and again after an office move.
/// </summary>
public sealed class HeadCanvasWatcher : GameReferences
{
    public const string PlayerName = "Player";
    public const float CheckRealSeconds = 0.25f;
    private SceneObject? _player;

    protected override bool WantsPerFrame => false;

    protected override void FirstActive()
    {
        gameManager.onCallFinishLoading += Check;
        Check();
        StartRoutine(Watch());
    }

    protected override void Destroyed() => gameManager.onCallFinishLoading -= Check;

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
        if (_player.GetComponentInChildren<CanvasOnHead>(includeInactive: true) == null) CanvasOnHead.Build(_player, -1);
    }
}
