namespace Krum.Engine;

/// <summary>A named node of a scene: parent, children, an active flag, a transform and components.</summary>
public sealed partial class SceneObject
{
    private readonly List<Component> _components = new();
    private readonly List<SceneObject> _children = new();
    private bool _activeSelf;
    private RectTransform? _rect;

    internal SceneObject(World world, string name, SceneObject? parent, bool active)
    {
        World = world;
        Name = name;
        _activeSelf = active;
        Transform = new Transform(this);
        SceneIndex = parent?.SceneIndex ?? world.Scenes.BuildingSceneIndex;
        if (parent != null) { Parent = parent; parent._children.Add(this); }
        InvalidateSubtreeLayout();
    }

    public World World { get; }
    public string Name { get; set; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public Transform Transform { get; }
    public bool IsDestroyed
    {
        get => _destroyed;
        internal set { _destroyed = value; ForgetActivity(); }
    }
    private bool _destroyed;
    internal bool PendingActivation;
    /// <summary>Scene the root belongs to; <see cref="SceneSet.KeptSceneIndex"/> once kept alive.</summary>
    public int SceneIndex { get; internal set; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy
    {
        get
        {
            // Asked for every component every frame: the answer is kept until this object's or an
            // ancestor's active flag, parent or life changes (see ForgetActivity).
            if (_activityKnown) return _activeInHierarchy;
            bool active = _activeSelf && !_destroyed && (Parent?.ActiveInHierarchy ?? true);
            _activeInHierarchy = active;
            _activityKnown = true;
            return active;
        }
    }
    private bool _activeInHierarchy;
    private bool _activityKnown;

    /// <summary>
    /// Drops the kept answer of this object and its descendants. An answer is only ever kept together with
    /// its parent's, so below an object that keeps none there is nothing to drop.
    /// </summary>
    private void ForgetActivity()
    {
        if (!_activityKnown) return;
        _activityKnown = false;
        foreach (var child in _children) child.ForgetActivity();
    }

    internal List<Component> ComponentList => _components;
    internal List<SceneObject> ChildList => _children;

    /// <summary>The anchored rectangle of an interface object (created on first use).</summary>
    public RectTransform Rect => _rect ??= new RectTransform(this);
    public bool HasRect => _rect != null;

    public SceneObject Root => Parent?.Root ?? this;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        bool before = ActiveInHierarchy;
        _activeSelf = active;
        ForgetActivity();
        InvalidateSubtreeLayout();
        bool after = ActiveInHierarchy;
        if (before != after) World.Lifecycle.HierarchyActivityChanged(this, after);
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        InvalidateLayout();
        World.Lifecycle.ComponentAdded(component);
        return component;
    }

    public void SetParent(SceneObject? parent)
    {
        if (parent == Parent) return;
        bool before = ActiveInHierarchy;
        Parent?.InvalidateLayout();
        Parent?._children.Remove(this);
        Parent = parent;
        ForgetActivity();
        parent?._children.Add(this);
        InvalidateSubtreeLayout();
        if (parent != null) SceneIndex = parent.SceneIndex;
        World.RootParentChanged(this);
        bool after = ActiveInHierarchy;
        if (before != after) World.Lifecycle.HierarchyActivityChanged(this, after);
    }

    internal void DetachChild(SceneObject child)
    {
        _children.Remove(child);
        InvalidateLayout();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.WasDestroyed) return t;
        return null;
    }

    public T Require<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"Object \"{Name}\" has no {typeof(T).Name}");

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
            if (o.GetComponent<T>() is { } t) return t;
        return null;
    }

    /// <summary>Depth-first search of this object and its descendants; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in _children)
            if (child.GetComponentInChildren<T>(includeInactive) is { } t) return t;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= new List<T>();
        if (!includeInactive && !ActiveInHierarchy) return into;
        foreach (var c in _components) if (c is T t && !c.WasDestroyed) into.Add(t);
        foreach (var child in _children) child.GetComponentsInChildren(includeInactive, into);
        return into;
    }

    /// <summary>First descendant (any depth, active or not) with this exact name.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name) return child;
            if (child.FindChild(name) is { } deep) return deep;
        }
        return null;
    }

    public void SetAsLastSibling()
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Add(this);
        Parent.InvalidateLayout();
    }

    public override string ToString() => Name;
}
