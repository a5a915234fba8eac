namespace Krum.Core;

public partial class GameManager
{
    private DateTime _latestMomentSeen;

    /// <summary>Keeps the latest moment the clock has shown; a clock set back never moves it back.</summary>
    private void NoteClock()
    {
        var now = World.Clock.Now;
        if (now > _latestMomentSeen) _latestMomentSeen = now;
    }

    /// <summary>The moment a save is stamped with: now, or later if the clock has been set back since.</summary>
    private DateTime SaveMoment()
    {
        NoteClock();
        return _latestMomentSeen;
    }

    /// <summary>
    /// Seconds from <c>lastTimeOn</c> to now. A clock set back never counts as negative time away.
    /// </summary>
    public double SecondsAwaySinceLastOn() => Math.Max(0, (World.Clock.Now - lastTimeOn).TotalSeconds);

    /// <summary>Catches the restart countdown up with the time away (after loading and on every return).</summary>
    public void UpdateTimeRemainRestart()
    {
        if (timeLeftNextRestart > 0) timeLeftNextRestart -= SecondsAwaySinceLastOn();
        else timeLeftNextRestart = 0;
    }

    public void TakeTimeRestartRemain()
    {
        if (timeLeftNextRestart > 0) timeLeftNextRestart -= World.Time.DeltaSeconds;
        else timeLeftNextRestart = 0;
    }

    /// <summary>After a restart has reloaded, the restart is over.</summary>
    public void CheckRestartGame() => isRestart = false;
}

public abstract partial class GameReferences
{
    public bool IsRestart { get => gameManager.isRestart; set => gameManager.isRestart = value; }
}
