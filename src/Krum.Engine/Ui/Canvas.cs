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

    protected internal override bool WantsPerFrame => false;
    protected internal override void Created() => World.Ui.Register(this);
    protected internal override void Destroyed() => World.Ui.Unregister(this);
}

/// <summary>Fades and scales an interface subtree (panel motion); can stop it from taking the pointer.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public float Scale { get; set; } = 1f;
    public bool BlocksPointer { get; set; } = true;
    protected internal override bool WantsPerFrame => false;
}

/// <summary>A picture reference; the renderer draws pictures by name.</summary>
public sealed record Sprite(string Name, Color Tint)
{
    public Sprite(string name) : this(name, Color.White) { }
}
