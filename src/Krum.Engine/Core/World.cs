namespace Krum.Engine;

/// <summary>
/// The runtime: every object, the frame loop, time, randomness, input, the interface, audio, scenes
/// and the application services. Nothing in here is static, so several worlds can run side by side.
/// </summary>
public sealed class World
{
    private readonly List<SceneObject> _roots = new();

    public World(WorldOptions options)
    {
        Clock = options.Clock;
        Random = options.Random;
        App = options.App;
        Log = options.Log;
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneSet(this, options.Scenes);
        Ui = new UiSystem(this);
        if (options.TextMeasure != null) Ui.TextMeasure = options.TextMeasure;
        Audio = new AudioMixer();
        Screen = new ScreenInfo(options.ScreenWidth, options.ScreenHeight);
    }

    public IClock Clock { get; }
    public IRandomSource Random { get; }
    public IApplicationHost App { get; }
    public Log Log { get; }
    public GameTime Time { get; } = new();
    public InputState Input { get; } = new();
    public SceneSet Scenes { get; }
    public UiSystem Ui { get; }
    public AudioMixer Audio { get; }
    public ScreenInfo Screen { get; }
    public Camera? MainCamera { get; set; }
    public bool IsPaused { get; private set; }
    public bool HasQuit { get; private set; }

    internal Lifecycle Lifecycle { get; }
    internal RoutineScheduler Routines { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;
    public int PerFrameComponentCount => Lifecycle.PerFrameCount;
    public int RunningRoutineCount => Routines.Count;

    public SceneObject CreateObject(string name, SceneObject? parent = null, bool active = true)
    {
        var obj = new SceneObject(this, name, parent, active);
        if (parent == null) _roots.Add(obj);
        Lifecycle.ObjectCreated(obj);
        return obj;
    }

    /// <summary>Builds an object tree with callbacks held back until the whole tree is wired, then activates it.</summary>
    public SceneObject Instantiate(Func<World, SceneObject> template, SceneObject? parent = null)
    {
        Lifecycle.BeginSuspend();
        SceneObject made;
        try
        {
            made = template(this);
            if (parent != null) made.SetParent(parent);
        }
        finally { Lifecycle.EndSuspend(); }
        return made;
    }

    /// <summary>Holds back activation callbacks while a batch of objects is built.</summary>
    public void Build(Action build)
    {
        Lifecycle.BeginSuspend();
        try { build(); }
        finally { Lifecycle.EndSuspend(); }
    }

    /// <summary>Destroys at the end of the frame.</summary>
    public void Destroy(SceneObject obj) => Lifecycle.DestroyLater(obj);
    public void DestroyNow(SceneObject obj) => Lifecycle.DestroyNow(obj);

    /// <summary>Keeps a root object (or the root of an object) alive across scene loads.</summary>
    public void KeepAlive(SceneObject obj) => obj.Root.SceneIndex = SceneSet.KeptSceneIndex;

    /// <summary>First active object with exactly this name, depth-first through the roots in creation order.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in _roots)
            if (FindActive(root, name) is { } hit) return hit;
        return null;

        static SceneObject? FindActive(SceneObject o, string name)
        {
            if (!o.ActiveInHierarchy) return null;
            if (o.Name == name) return o;
            foreach (var c in o.Children)
                if (FindActive(c, name) is { } hit) return hit;
            return null;
        }
    }

    /// <summary>First object with this name, active or not.</summary>
    public SceneObject? FindAny(string name)
    {
        foreach (var root in _roots)
        {
            if (root.Name == name) return root;
            if (root.FindChild(name) is { } hit) return hit;
        }
        return null;
    }

    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
            if (root.GetComponentInChildren<T>(includeInactive) is { } t) return t;
        return null;
    }

    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var all = new List<T>();
        foreach (var root in _roots) root.GetComponentsInChildren(includeInactive, all);
        return all;
    }

    internal SceneObject[] RootsSnapshot() => _roots.ToArray();
    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    internal void RootParentChanged(SceneObject obj)
    {
        if (obj.Parent == null) { if (!_roots.Contains(obj)) _roots.Add(obj); }
        else _roots.Remove(obj);
    }

    /// <summary>
    /// The interface is laid out and hit-tested on every frame (the default, and what a window needs to
    /// draw). A host that draws nothing may switch it off: the interface is then laid out only on frames
    /// that bring input, where the pointer's hit test and the check for a covered button need it. Nothing
    /// the game decides reads the layout otherwise.
    /// </summary>
    public bool LayoutEveryFrame { get; set; } = true;

    /// <summary>
    /// Nothing shows this world (a headless player's long run). Components may then leave out work whose
    /// only effect is how things look, such as animating limbs or moving pop-ups; the game must play the
    /// same either way. Off by default.
    /// </summary>
    public bool Unseen { get; set; }

    /// <summary>
    /// One frame. Order: time; fixed steps (routines waiting for them resume after each step);
    /// scene loading; interface input (see <see cref="LayoutEveryFrame"/>); first-active calls then per-frame calls; frame routines;
    /// drawing (the host's callback); end-of-frame routines; destroys; input reset.
    /// </summary>
    public void Step(double realSeconds, Action? draw = null)
    {
        if (HasQuit) return;
        Time.Advance(realSeconds);
        while (Time.TakeFixedStep()) Routines.ResumeFixedStep();
        Scenes.Advance();
        if (LayoutEveryFrame || Input.HasEvents) Ui.ProcessInput();
        Lifecycle.RunFrame();
        Routines.ResumeFrame();
        draw?.Invoke();
        Routines.ResumeEndOfFrame();
        Lifecycle.FlushDestroys();
        Lifecycle.Compact();
        Input.EndFrame();
    }

    public void Pause()
    {
        if (IsPaused || HasQuit) return;
        IsPaused = true;
        Lifecycle.ForEachActiveComponent(static c => c.AppPaused());
    }

    public void Resume()
    {
        if (!IsPaused || HasQuit) return;
        IsPaused = false;
        Lifecycle.ForEachActiveComponent(static c => c.AppResumed());
    }

    /// <summary>The app ends: quit calls on every active component, then every object is destroyed.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        Lifecycle.ForEachActiveComponent(static c => c.AppQuit());
        HasQuit = true;
        foreach (var root in RootsSnapshot()) Lifecycle.DestroyNow(root);
    }
}

public sealed record WorldOptions
{
    public required IClock Clock { get; init; }
    public required IRandomSource Random { get; init; }
    public required IApplicationHost App { get; init; }
    public required Log Log { get; init; }
    public required IReadOnlyDictionary<int, Action<World>> Scenes { get; init; }
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    /// <summary>The renderer's font measure; without one text is laid out with <see cref="DesignFontMetrics"/>.</summary>
    public ITextMeasure? TextMeasure { get; init; }
}

public sealed class ScreenInfo(int width, int height)
{
    public int Width { get; private set; } = width;
    public int Height { get; private set; } = height;
    /// <summary>
    /// Interface scale: the design is 1280x720 and scales by the window's height; a window narrower than
    /// 16:9 scales by its width instead, so nothing designed for 1280 across falls off the sides.
    /// </summary>
    public float UiScale => WindowScale * InterfaceScale;

    /// <summary>The scale at which the 1280x720 design just fits the window.</summary>
    public float WindowScale => Math.Min(Height / 720f, Width / 1280f);

    /// <summary>The player's interface size on top of the window's scale (1 = as designed).</summary>
    public float InterfaceScale { get; set; } = 1f;

    public void Resize(int width, int height) { Width = Math.Max(1, width); Height = Math.Max(1, height); }
}
