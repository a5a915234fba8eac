namespace Krum.Engine;

/// <summary>What a routine may yield. Yielding null waits for the next frame.</summary>
public abstract class Wait
{
    /// <summary>Resume at the next fixed step (50 per second of game time).</summary>
    public static readonly Wait FixedStep = new FixedStepWait();
    /// <summary>Resume after this frame has been drawn.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();
    /// <summary>Resume in the next frame (the same as yielding null).</summary>
    public static readonly Wait NextFrame = new NextFrameWait();

    public static Wait Seconds(float seconds) => new GameSecondsWait(seconds);
    public static Wait RealSeconds(float realSeconds) => new RealSecondsWait(realSeconds);

    internal sealed class FixedStepWait : Wait;
    internal sealed class EndOfFrameWait : Wait;
    internal sealed class NextFrameWait : Wait;
    internal sealed class GameSecondsWait(float seconds) : Wait { public readonly float Duration = seconds; }
    internal sealed class RealSecondsWait(float seconds) : Wait { public readonly float Duration = seconds; }
}

/// <summary>A running coroutine; it belongs to the component that started it and stops with it.</summary>
public sealed class Routine
{
    private readonly Stack<System.Collections.IEnumerator> _stack = new();

    internal Routine(Component owner, System.Collections.IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }

    internal enum Kind { Frame, GameTime, RealTime, Fixed, EndOfFrame, Routine }
    internal Kind WaitKind;
    internal double ResumeAt;
    internal long ResumeAfterFrame;
    internal Routine? Awaited;

    public void Stop() => IsDone = true;

    /// <summary>Advances until the next wait; returns false when the routine has finished.</summary>
    internal bool Advance(World world)
    {
        while (!IsDone)
        {
            if (!Owner.IsActive) { IsDone = true; break; }
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                if (_stack.Count == 0) IsDone = true;
                continue;
            }
            switch (top.Current)
            {
                case null:
                case Wait.NextFrameWait:
                    WaitKind = Kind.Frame; ResumeAfterFrame = world.Time.FrameCount; return true;
                case Wait.GameSecondsWait s:
                    WaitKind = Kind.GameTime; ResumeAt = world.Time.GameSeconds + s.Duration; return true;
                case Wait.RealSecondsWait r:
                    WaitKind = Kind.RealTime; ResumeAt = world.Time.RealSeconds + r.Duration; return true;
                case Wait.FixedStepWait:
                    WaitKind = Kind.Fixed; return true;
                case Wait.EndOfFrameWait:
                    WaitKind = Kind.EndOfFrame; return true;
                case Routine other:
                    if (other.IsDone) continue;
                    WaitKind = Kind.Routine; Awaited = other; return true;
                case System.Collections.IEnumerator nested:
                    _stack.Push(nested); continue;
                default:
                    WaitKind = Kind.Frame; ResumeAfterFrame = world.Time.FrameCount; return true;
            }
        }
        return false;
    }
}
