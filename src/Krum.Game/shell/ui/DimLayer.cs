namespace Krum.Ui;

/// <summary>
/// A full-screen dimming backdrop (of a panel, or the tutorial's background). Only one is drawn at a time:
/// see <see cref="OneDimLayer"/>.
/// </summary>
public sealed class DimLayer : Component
{
    /// <summary>Gives way to any other backdrop on screen: drawn only when it is the only one, and it then lets presses through too.</summary>
    public bool yieldsToPanels;
    public Image image = null!;
    public Color color;
    public bool Drawn { get; private set; } = true;

    protected override bool WantsPerFrame => false;

    internal void SetDrawn(bool drawn)
    {
        if (Drawn == drawn) return;
        Drawn = drawn;
        image.Color = drawn ? color : new Color(color.R, color.G, color.B, 0);
        if (yieldsToPanels) image.RaycastTarget = drawn;
    }

    /// <summary>Adds the marker to a backdrop image.</summary>
    public static DimLayer On(Image image, bool yieldsToPanels = false) =>
        image.Object.Add(new DimLayer { image = image, color = image.Color, yieldsToPanels = yieldsToPanels });
}

/// <summary>
/// Keeps a single dimming layer on screen: of the backdrops shown under this object, the one drawn last
/// (the topmost panel's) is drawn, every other is left out, so the panel in use is never greyed by a
/// second dim; the tutorial's background is drawn only when no panel's backdrop is shown.
/// </summary>
public sealed class OneDimLayer : Component
{
    private DimLayer? _top;
    private DimLayer? _yielding;
    private readonly List<DimLayer> _shown = new();

    protected override void PerFrame()
    {
        _shown.Clear();
        Collect(Object);
        _top = null;
        _yielding = null;
        foreach (var dim in _shown)
        {
            if (dim.yieldsToPanels) _yielding ??= dim;
            else _top = dim;
        }
        var keep = _top ?? _yielding;
        foreach (var dim in _shown) dim.SetDrawn(dim == keep);
    }

    private void Collect(SceneObject obj)
    {
        if (!obj.ActiveSelf) return;
        if (obj.GetComponent<DimLayer>() is { } dim) _shown.Add(dim);
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i]);
    }
}
