using Krum.Engine;

namespace Krum.Desktop;

/// <summary>
/// The local clock of the window. It can be held at an earlier moment for one call, so that a long gap
/// between two frames (the machine slept) reaches the game as going to the background when the gap began.
/// </summary>
public sealed class HostClock : IClock
{
    private DateTime? _held;
    public DateTime Now => _held ?? DateTime.Now;

    public void HeldAt(DateTime moment, Action action)
    {
        _held = moment;
        try { action(); }
        finally { _held = null; }
    }
}
