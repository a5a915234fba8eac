namespace Krum.Engine;

/// <summary>
/// Runs the component callbacks in the order documented on <see cref="Component"/>, and keeps the
/// per-frame list. Activation while a scene or a template is being built is suspended, so a builder
/// can wire references between objects before any of them is created; <see cref="EndSuspend"/> then
/// activates the new trees in creation order.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly List<Component> _perFrame = new();
    private List<Component> _pendingStart = new();
    private List<Component> _startingSpare = new();
    private readonly List<SceneObject> _pendingDestroy = new();
    private readonly List<SceneObject> _suspendedObjects = new();
    private int _suspend;
    private long _nextOrder;
    private int _removedSinceCompact;
    // Showing and hiding copy each object's lists; the copies are kept here, so it allocates nothing.
    private readonly ListCopies<Component> _componentCopies = new();
    private readonly ListCopies<SceneObject> _childCopies = new();

    public Lifecycle(World world) => _world = world;

    public int PerFrameCount => _perFrame.Count;

    public void BeginSuspend() => _suspend++;

    public void EndSuspend()
    {
        if (--_suspend > 0) return;
        var created = _suspendedObjects.ToArray();
        _suspendedObjects.Clear();
        var tops = created.Where(o => o.Parent is not { PendingActivation: true }).ToArray();
        foreach (var o in created) o.PendingActivation = false;
        foreach (var top in tops)
            if (!top.IsDestroyed && top.ActiveInHierarchy) Activate(top);
    }

    public void ObjectCreated(SceneObject obj)
    {
        if (_suspend == 0) return;
        obj.PendingActivation = true;
        _suspendedObjects.Add(obj);
    }

    private static bool IsPending(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o.PendingActivation) return true;
        return false;
    }

    public void ComponentAdded(Component c)
    {
        if (IsPending(c.Object)) return;
        if (c.Object.ActiveInHierarchy) CreateAndShow(c);
    }

    public void HierarchyActivityChanged(SceneObject obj, bool active)
    {
        if (IsPending(obj)) return;
        if (active) Activate(obj); else Deactivate(obj);
    }

    private void Activate(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        // Copy: a callback may add components or children to this object.
        int componentCount = obj.Components.Count;
        if (componentCount > 0)
        {
            var components = _componentCopies.Take(obj.ComponentList);
            try
            {
                for (int i = 0; i < componentCount; i++)
                {
                    var c = components[i];
                    if (c.WasDestroyed || !obj.ActiveInHierarchy) continue;
                    CreateAndShow(c);
                }
            }
            finally { _componentCopies.Give(components, componentCount); }
        }
        int childCount = obj.Children.Count;
        if (childCount == 0) return;
        var children = _childCopies.Take(obj.ChildList);
        try
        {
            for (int i = 0; i < childCount; i++)
                if (children[i].ActiveSelf) Activate(children[i]);
        }
        finally { _childCopies.Give(children, childCount); }
    }

    private void CreateAndShow(Component c)
    {
        if (!c.WasCreated)
        {
            c.WasCreated = true;
            if (c is Widget) c.Object.InvalidateLayout();
            c.Order = _nextOrder++;
            if (c.WantsPerFrame) _perFrame.Add(c);
            _pendingStart.Add(c);
            c.Created();
            if (!c.IsActive || c.WasDestroyed) return;
        }
        c.Shown();
    }

    public void StartAgain(Component c)
    {
        if (!c.WasStarted) return;
        c.WasStarted = false;
        _pendingStart.Add(c);
    }

    private void Deactivate(SceneObject obj)
    {
        int componentCount = obj.Components.Count;
        if (componentCount > 0)
        {
            var components = _componentCopies.Take(obj.ComponentList);
            try
            {
                for (int i = 0; i < componentCount; i++)
                {
                    var c = components[i];
                    if (!c.WasCreated || c.WasDestroyed) continue;
                    c.StopAllRoutines();
                    c.Hidden();
                }
            }
            finally { _componentCopies.Give(components, componentCount); }
        }
        int childCount = obj.Children.Count;
        if (childCount == 0) return;
        var children = _childCopies.Take(obj.ChildList);
        try
        {
            for (int i = 0; i < childCount; i++)
                if (children[i].ActiveSelf) Deactivate(children[i]);
        }
        finally { _childCopies.Give(children, childCount); }
    }

    /// <summary>Runs pending first-active calls, then every active component's per-frame call, in creation order.</summary>
    public void RunFrame()
    {
        if (_pendingStart.Count > 0)
        {
            // Swap in the spare list: components that are still inactive wait in the fresh one, and a
            // frame where nothing starts allocates nothing.
            var starting = _pendingStart;
            _pendingStart = _startingSpare;
            _startingSpare = starting;
            foreach (var c in starting)
            {
                if (c.WasDestroyed) continue;
                if (!c.IsActive) { _pendingStart.Add(c); continue; }
                c.WasStarted = true;
                c.FirstActive();
            }
            starting.Clear();
        }
        int count = _perFrame.Count; // components created during this pass start next frame
        for (int i = 0; i < count; i++)
        {
            var c = _perFrame[i];
            if (c.WasDestroyed || !c.WasStarted || !c.IsActive) continue;
            c.PerFrame();
        }
    }

    public void ForEachActiveComponent(Action<Component> call)
    {
        foreach (var root in _world.RootsSnapshot())
            Walk(root, call);

        static void Walk(SceneObject o, Action<Component> call)
        {
            if (!o.ActiveInHierarchy) return;
            foreach (var c in o.Components.ToArray()) if (c.WasCreated && !c.WasDestroyed) call(c);
            foreach (var child in o.Children.ToArray()) Walk(child, call);
        }
    }

    public void DestroyLater(SceneObject obj)
    {
        if (!obj.IsDestroyed && !_pendingDestroy.Contains(obj)) _pendingDestroy.Add(obj);
    }

    public void FlushDestroys()
    {
        while (_pendingDestroy.Count > 0)
        {
            var batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var o in batch) DestroyNow(o);
        }
    }

    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        bool wasActive = obj.ActiveInHierarchy;
        foreach (var child in obj.Children.ToArray()) DestroyNow(child);
        foreach (var c in obj.Components.ToArray())
        {
            if (c.WasDestroyed) continue;
            c.StopAllRoutines();
            if (c.WasCreated)
            {
                if (wasActive) c.Hidden();
                c.Destroyed();
            }
            c.WasDestroyed = true;
            c.ReleaseOwned();
            _removedSinceCompact++;
        }
        obj.IsDestroyed = true;
        if (obj.Parent != null) obj.Parent.DetachChild(obj);
        else _world.RemoveRoot(obj);
    }

    public void Compact()
    {
        if (_removedSinceCompact == 0) return;
        _perFrame.RemoveAll(c => c.WasDestroyed);
        _removedSinceCompact = 0;
    }
}

/// <summary>
/// Arrays to copy lists into while callbacks may change them: taken and given back in nested order
/// (a walk down the tree), each one kept for the next copy at the same depth.
/// </summary>
internal sealed class ListCopies<T> where T : class
{
    private readonly List<T[]> _arrays = new();
    private int _depth;

    public T[] Take(List<T> list)
    {
        int count = list.Count;
        if (_depth == _arrays.Count) _arrays.Add(new T[Math.Max(count, 8)]);
        var copy = _arrays[_depth];
        if (copy.Length < count) _arrays[_depth] = copy = new T[Math.Max(count, copy.Length * 2)];
        _depth++;
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list).CopyTo(copy);
        return copy;
    }

    /// <summary>Gives back the last array taken; its first <paramref name="count"/> entries are cleared so nothing is kept alive.</summary>
    public void Give(T[] copy, int count)
    {
        _depth--;
        Array.Clear(copy, 0, count);
    }
}
