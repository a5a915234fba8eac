namespace Krum.Engine;

/// <summary>
/// Base of everything that lives on a <see cref="SceneObject"/>.
///
/// Lifecycle, in the order the runtime guarantees (the game's rules depend on it):
/// 1. <see cref="Created"/> runs once, when the object is created active or, for an object created
///    inactive, when it first becomes active in the hierarchy. Components added to an object that is
///    already active are created at once.
/// 2. <see cref="Shown"/> runs right after <see cref="Created"/> and again on every later activation.
///    Across one object, every component is created (and shown) in the order it was added, before the
///    next component's turn; children follow their parent.
/// 3. <see cref="FirstActive"/> runs once, at the start of the first frame in which the component is
///    active, before any <see cref="PerFrame"/> of that frame.
/// 4. <see cref="PerFrame"/> runs each frame while the object is active in hierarchy, in creation order
///    across the whole world. Components created during a frame start in the next one.
/// 5. <see cref="Hidden"/> runs on every deactivation (self or a parent) and before destruction.
///    Deactivation also stops the component's routines.
/// 6. <see cref="AppPaused"/> / <see cref="AppResumed"/> run on every active component when the app
///    goes to the background and comes back; <see cref="AppQuit"/> when the app ends.
/// 7. <see cref="Destroyed"/> runs once, after <see cref="Hidden"/>, for components that were created.
///    Then the component's <see cref="Signal"/> subscriptions are removed, so a destroyed component is
///    never called by an event again.
///
/// Objects are added to and removed from the per-frame list only between frames' phases (see
/// <see cref="World.Step"/>), so callbacks may create and destroy objects freely.
/// </summary>
public abstract class Component
{
    private SceneObject? _owner;

    public SceneObject Object => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public World World => Object.World;
    public string Name => Object.Name;
    public bool IsActive => _owner is { ActiveInHierarchy: true, IsDestroyed: false };
    /// <summary>The component or its object has been destroyed (or it was never attached).</summary>
    public bool IsDestroyed => WasDestroyed || _owner is null or { IsDestroyed: true };

    internal bool WasCreated;
    internal bool WasStarted;
    internal bool WasDestroyed;
    internal long Order;
    internal readonly List<Routine> Routines = new();
    private List<Action>? _releaseOnDestroy;

    internal void Attach(SceneObject owner) => _owner = owner;

    /// <summary>Sets a value the interface layout depends on, marking the object for the next pass when it changes.</summary>
    private protected void SetLayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _owner?.InvalidateLayout();
    }

    /// <summary>Sets a value that changes the object's measured size only (a label's text and type).</summary>
    private protected void SetMeasured<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _owner?.InvalidateMeasuredContent();
    }

    /// <summary>A value that changes the object's measured size only was changed by other means than <see cref="SetMeasured"/>.</summary>
    private protected void MeasuredContentChanged() => _owner?.InvalidateMeasuredContent();

    protected internal virtual void Created() { }
    protected internal virtual void Shown() { }
    protected internal virtual void FirstActive() { }
    protected internal virtual void PerFrame() { }
    protected internal virtual void Hidden() { }
    protected internal virtual void AppPaused() { }
    protected internal virtual void AppResumed() { }
    protected internal virtual void AppQuit() { }
    protected internal virtual void Destroyed() { }

    /// <summary>
    /// Makes a component that is used again (an object taken back from a pool) start over: its
    /// <see cref="FirstActive"/> runs again at the start of the next frame in which it is active, and its
    /// <see cref="PerFrame"/> waits until then, as for a component just created.
    /// </summary>
    protected void RestartFirstActive()
    {
        if (WasDestroyed || !WasCreated) return;
        World.Lifecycle.StartAgain(this);
    }

    /// <summary>Whether this component takes part in the per-frame list. Off for widgets that only react to events.</summary>
    protected internal virtual bool WantsPerFrame => true;

    public Routine? StartRoutine(System.Collections.IEnumerator body)
    {
        if (!IsActive)
        {
            World.Log.Write($"Routine not started: {Object.Name} is inactive");
            return null;
        }
        var routine = new Routine(this, body);
        Routines.Add(routine);
        World.Routines.Start(routine);
        return routine;
    }

    /// <summary>Runs <paramref name="release"/> when this component is destroyed (at once if it already is).</summary>
    internal void OnDestroyed(Action release)
    {
        if (WasDestroyed) { release(); return; }
        (_releaseOnDestroy ??= new List<Action>()).Add(release);
    }

    /// <summary>Ends what the component owns besides its routines: its signal subscriptions.</summary>
    internal void ReleaseOwned()
    {
        if (_releaseOnDestroy == null) return;
        for (int i = _releaseOnDestroy.Count - 1; i >= 0; i--) _releaseOnDestroy[i]();
        _releaseOnDestroy = null;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        foreach (var r in Routines) r.Stop();
        Routines.Clear();
    }

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => Object.GetComponentInParent<T>();
}
