namespace Krum.Engine;

/// <summary>
/// Anchored rectangle of an interface object, in design pixels (1280x720, y down). Anchors are
/// fractions of the parent's rectangle; offsets are added to the anchored corners and scaled with
/// the window's height.
/// </summary>
public sealed class RectTransform
{
    private readonly SceneObject? _owner;
    private Vector2 _anchorMin = Vector2.Zero, _anchorMax = Vector2.One, _offsetMin = Vector2.Zero, _offsetMax = Vector2.Zero;
    private Vector2 _pivot = new(0.5f, 0.5f);

    /// <summary>A free-standing rectangle, for working out where something would sit.</summary>
    public RectTransform() { }
    internal RectTransform(SceneObject owner) => _owner = owner;

    public Vector2 AnchorMin { get => _anchorMin; set { if (_anchorMin != value) { _anchorMin = value; Changed(); } } }
    public Vector2 AnchorMax { get => _anchorMax; set { if (_anchorMax != value) { _anchorMax = value; Changed(); } } }
    public Vector2 OffsetMin { get => _offsetMin; set { if (_offsetMin != value) { _offsetMin = value; Changed(); } } }
    public Vector2 OffsetMax { get => _offsetMax; set { if (_offsetMax != value) { _offsetMax = value; Changed(); } } }
    /// <summary>The point of the box that <see cref="Place"/> put at its position; a fitting container keeps it still.</summary>
    public Vector2 Pivot { get => _pivot; set { if (_pivot != value) { _pivot = value; Changed(); } } }

    private void Changed() => _owner?.InvalidateLayout();

    /// <summary>Screen rectangle from the last layout pass.</summary>
    public Rect ScreenRect { get; internal set; }

    /// <summary>Where the parent's container put this box when it last arranged its children.</summary>
    internal Rect Arranged;
    /// <summary>The size the layout last measured for a width and a scale (see <see cref="LayoutSolver.Natural"/>).</summary>
    internal Vector2 Measured;
    internal int MeasuredEpoch = -1;
    internal float MeasuredFor, MeasuredScale;

    /// <summary>A fixed-size box: its pivot sits at <paramref name="position"/> from the anchor point.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot;
        OffsetMin = position - pivot * size;
        OffsetMax = OffsetMin + size;
        return this;
    }

    /// <summary>Fills the parent with margins in design pixels.</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new Vector2(left, top);
        OffsetMax = new Vector2(-right, -bottom);
        return this;
    }

    /// <summary>Size in design pixels when both anchors coincide.</summary>
    public Vector2 Size => OffsetMax - OffsetMin;

    public Rect Resolve(Rect parent, float scale) => new(
        parent.X + AnchorMin.X * parent.Width + OffsetMin.X * scale,
        parent.Y + AnchorMin.Y * parent.Height + OffsetMin.Y * scale,
        (AnchorMax.X - AnchorMin.X) * parent.Width + (OffsetMax.X - OffsetMin.X) * scale,
        (AnchorMax.Y - AnchorMin.Y) * parent.Height + (OffsetMax.Y - OffsetMin.Y) * scale);
}

public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 Top = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1);
    public static readonly Vector2 Bottom = new(0.5f, 1);
    public static readonly Vector2 BottomRight = new(1, 1);
}
