namespace Krum.Engine;

/// <summary>Frame time, game time and real time. Game time advances by the clamped frame time.</summary>
public sealed class GameTime
{
    public const float MaxFrameSeconds = 1f / 3f;
    public const float FixedStepSeconds = 0.02f;

    /// <summary>Game seconds of the current frame (the real frame time clamped to 1/3 s).</summary>
    public float DeltaSeconds { get; private set; }
    /// <summary>Real seconds of the current frame, unclamped.</summary>
    public float RealDeltaSeconds { get; private set; }
    public double GameSeconds { get; private set; }
    public double RealSeconds { get; private set; }
    public long FrameCount { get; private set; }
    internal double FixedAccumulator;

    internal void Advance(double realSeconds)
    {
        if (realSeconds < 0) realSeconds = 0;
        FrameCount++;
        RealDeltaSeconds = (float)realSeconds;
        DeltaSeconds = (float)Math.Min(realSeconds, MaxFrameSeconds);
        RealSeconds += realSeconds;
        GameSeconds += DeltaSeconds;
        FixedAccumulator += DeltaSeconds;
    }

    internal bool TakeFixedStep()
    {
        if (FixedAccumulator + 1e-9 < FixedStepSeconds) return false;
        FixedAccumulator -= FixedStepSeconds;
        return true;
    }
}

/// <summary>The local date and time the game stores; injected so runs repeat.</summary>
public interface IClock
{
    DateTime Now { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that moves only when told; the headless host advances it by each frame's real time.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime Now { get; set; } = start;
    public void Advance(double seconds) => Now = Now.AddSeconds(seconds);
}
