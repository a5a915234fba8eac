namespace Krum.Engine;

/// <summary>
/// Root of an interface tree. A screen canvas covers the window; a world canvas is centred on the
/// screen point of its object's world position (labels and bars over characters).
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }
    public bool WorldSpace { get; set; }
    /// <summary>Size of a world canvas in design pixels.</summary>
    public Vector2 WorldSize { get; set; } = new(200, 60);
    /// <summary>Where a world canvas sits this frame (false when off screen).</summary>
    public bool IsOnScreen { get; internal set; } = true;
    internal long Registration;
    /// <summary>Where this canvas's items begin in the draw list, whether it is in it, and its root rectangle this pass.</summary>
    internal int DrawStart;
    internal bool InDrawList, WasInDrawList;
    internal Rect Root;

    protected internal override bool WantsPerFrame => false;

    /// <summary>Draws this canvas above the others of its sort order, as if it had just been made.</summary>
    public void BringToFront() => World.Ui.BringToFront(this);

    protected internal override void Created() => World.Ui.Register(this);
    protected internal override void Destroyed() => World.Ui.Unregister(this);
}

/// <summary>Fades and scales an interface subtree (panel motion); can stop it from taking the pointer.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;
    public float Alpha { get => _alpha; set => SetLayout(ref _alpha, value); }
    private float _scale = 1f;
    public float Scale { get => _scale; set => SetLayout(ref _scale, value); }
    private bool _blocksPointer = true;
    public bool BlocksPointer { get => _blocksPointer; set => SetLayout(ref _blocksPointer, value); }
    protected internal override bool WantsPerFrame => false;
}

/// <summary>A picture reference; the renderer draws pictures by name.</summary>
public sealed record Sprite(string Name, Color Tint)
{
    public Sprite(string name) : this(name, Color.White) { }
}
