using System.Diagnostics;

namespace Krum.Desktop;

/// <summary>
/// Measures the time between frames. A gap of more than <see cref="LongGapSeconds"/> on either the
/// monotonic or the wall clock (the monotonic one stops while the machine sleeps) is reported as a gap
/// rather than as one long frame.
/// </summary>
public sealed class FramePacer
{
    public const double LongGapSeconds = 10;
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private double _lastSeconds;
    private DateTime _lastWallUtc = DateTime.UtcNow;

    public double ElapsedSeconds => _watch.Elapsed.TotalSeconds;
    /// <summary>Local time at the start of the previous frame.</summary>
    public DateTime LastFrameLocal => _lastWallUtc.ToLocalTime();

    /// <summary>Seconds since the previous frame; <paramref name="longGap"/> when the pause was too long to be a frame.</summary>
    public double Next(out bool longGap)
    {
        double now = _watch.Elapsed.TotalSeconds;
        var wall = DateTime.UtcNow;
        double delta = now - _lastSeconds;
        double wallDelta = (wall - _lastWallUtc).TotalSeconds;
        longGap = delta > LongGapSeconds || wallDelta > LongGapSeconds;
        _lastSeconds = now;
        _lastWallUtc = wall;
        return Math.Max(0, delta);
    }

    /// <summary>Forgets the time spent while no frames ran (the window was minimised).</summary>
    public void Restart()
    {
        _lastSeconds = _watch.Elapsed.TotalSeconds;
        _lastWallUtc = DateTime.UtcNow;
    }
}
