namespace Krum.Engine;

/// <summary>Resumes routines at the points of the frame their waits name.</summary>
internal sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly List<Routine> _waiting = new();
    private readonly List<Routine> _resuming = new();

    public RoutineScheduler(World world) => _world = world;

    public int Count => _waiting.Count;

    /// <summary>A new routine runs at once up to its first wait.</summary>
    public void Start(Routine routine)
    {
        if (routine.Advance(_world)) _waiting.Add(routine);
        else routine.Owner.Routines.Remove(routine);
    }

    public void ResumeFixedStep() => Resume(static (r, _) => r.WaitKind == Routine.Kind.Fixed);
    public void ResumeEndOfFrame() => Resume(static (r, _) => r.WaitKind == Routine.Kind.EndOfFrame);

    /// <summary>After the per-frame calls: frame waits from earlier frames, elapsed timers, met conditions.</summary>
    public void ResumeFrame() => Resume(static (r, w) => r.WaitKind switch
    {
        Routine.Kind.Frame => r.ResumeAfterFrame < w.Time.FrameCount,
        Routine.Kind.GameTime => w.Time.GameSeconds >= r.ResumeAt - 1e-9,
        Routine.Kind.RealTime => w.Time.RealSeconds >= r.ResumeAt - 1e-9,
        Routine.Kind.Routine => r.Awaited!.IsDone,
        _ => false,
    });

    private void Resume(Func<Routine, World, bool> due)
    {
        _resuming.Clear();
        for (int i = 0; i < _waiting.Count; i++)
        {
            var r = _waiting[i];
            if (r.IsDone || !r.Owner.IsActive || due(r, _world)) _resuming.Add(r);
        }
        if (_resuming.Count == 0) return;
        foreach (var r in _resuming)
        {
            if (!r.IsDone && r.Owner.IsActive && r.Advance(_world)) continue;
            r.Stop();
            _waiting.Remove(r);
            r.Owner.Routines.Remove(r);
        }
        _resuming.Clear();
    }
}
