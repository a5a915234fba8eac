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

    protected override void Created() => Object.GetComponentInParent<OneDimLayer>()?.Register(this);
    protected override void Destroyed() => Object.GetComponentInParent<OneDimLayer>()?.Unregister(this);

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
    /// <summary>Every backdrop under this object, shown or not; which are shown is looked at each frame.</summary>
    private readonly List<DimLayer> _all = new();
    private readonly List<DimLayer> _shown = new();

    internal void Register(DimLayer dim)
    {
        if (!_all.Contains(dim)) _all.Add(dim);
    }

    internal void Unregister(DimLayer dim) => _all.Remove(dim);

    /// <summary>Backdrops made before this component are found once; later ones register as they are made.</summary>
    protected override void Created()
    {
        foreach (var dim in Object.GetComponentsInChildren<DimLayer>(includeInactive: true)) Register(dim);
    }

    protected override void PerFrame()
    {
        _shown.Clear();
        foreach (var dim in _all)
            if (dim.IsActive) _shown.Add(dim);
        DimLayer? top = null, yielding = null;
        foreach (var dim in _shown)
        {
            if (dim.yieldsToPanels) { if (yielding == null || DrawnBefore(dim.Object, yielding.Object)) yielding = dim; }
            else if (top == null || DrawnBefore(top.Object, dim.Object)) top = dim;
        }
        var keep = top ?? yielding;
        foreach (var dim in _shown) dim.SetDrawn(dim == keep);
    }

    /// <summary>Whether <paramref name="a"/> comes before <paramref name="b"/> in the tree's drawing order (parents before children, siblings in order).</summary>
    private static bool DrawnBefore(SceneObject a, SceneObject b)
    {
        int depthA = Depth(a), depthB = Depth(b);
        var x = a;
        var y = b;
        while (depthA > depthB) { x = x.Parent!; depthA--; }
        while (depthB > depthA) { y = y.Parent!; depthB--; }
        if (x == y) return a != b && Depth(a) < Depth(b);
        while (x.Parent != y.Parent) { x = x.Parent!; y = y.Parent!; }
        var siblings = x.Parent!.Children;
        for (int i = 0; i < siblings.Count; i++)
        {
            if (siblings[i] == x) return true;
            if (siblings[i] == y) return false;
        }
        return false;
    }

    private static int Depth(SceneObject o)
    {
        int depth = 0;
        for (var p = o.Parent; p != null; p = p.Parent) depth++;
        return depth;
    }
}
