namespace Krum.Engine;

/// <summary>How a container places its children: side by side, one under another, or on top of each other.</summary>
public enum LayoutDirection { Row, Column, Stack }

/// <summary>Where a child sits in the space it is given; <see cref="Stretch"/> takes all of it.</summary>
public enum LayoutAlign { Start, Center, End, Stretch }

/// <summary>Space inside a container's edges, in design pixels.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all) : this(all, all, all, all) { }
    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}

/// <summary>
/// Lays out the active children of its object inside the object's rectangle, in the same pass that
/// resolves anchored rectangles: a row or a column with padding and spacing between children, or a
/// stack where every child gets the whole inner area. Children keep their anchors only when they carry
/// a <see cref="LayoutItem"/> with <see cref="LayoutItem.Ignore"/>.
/// A child's size comes from its <see cref="LayoutItem"/>, else from the size its rectangle was placed
/// with, else (a container placed without a size, or one that fits) from its content, else from its
/// label's text as the renderer's font measures it.
/// A container can fit its own width or height to its content instead of filling the rectangle it has.
/// A scrolling list that is a column sets its content height from its children.
/// </summary>
public sealed class LayoutBox : Component
{
    private LayoutDirection _direction = LayoutDirection.Column;
    public LayoutDirection Direction { get => _direction; set => SetLayout(ref _direction, value); }
    private Insets _padding;
    public Insets Padding { get => _padding; set => SetLayout(ref _padding, value); }
    /// <summary>Design pixels between neighbouring children of a row or a column.</summary>
    private float _spacing;
    public float Spacing { get => _spacing; set => SetLayout(ref _spacing, value); }
    /// <summary>Where children sit across the run (for a stack: horizontally).</summary>
    private LayoutAlign _crossAlign = LayoutAlign.Stretch;
    public LayoutAlign CrossAlign { get => _crossAlign; set => SetLayout(ref _crossAlign, value); }
    /// <summary>Where the run sits along its direction when the children leave room (for a stack: vertically).</summary>
    private LayoutAlign _mainAlign = LayoutAlign.Start;
    public LayoutAlign MainAlign { get => _mainAlign; set => SetLayout(ref _mainAlign, value); }
    /// <summary>The container's width follows its content (keeping its pivot) instead of its rectangle.</summary>
    private bool _fitWidth;
    public bool FitWidth { get => _fitWidth; set => SetLayout(ref _fitWidth, value); }
    private bool _fitHeight;
    public bool FitHeight { get => _fitHeight; set => SetLayout(ref _fitHeight, value); }
    protected internal override bool WantsPerFrame => false;

    public static LayoutBox Row(float spacing = 0, Insets padding = default) =>
        new() { Direction = LayoutDirection.Row, Spacing = spacing, Padding = padding, CrossAlign = LayoutAlign.Center };
    public static LayoutBox Column(float spacing = 0, Insets padding = default) =>
        new() { Direction = LayoutDirection.Column, Spacing = spacing, Padding = padding };
    public static LayoutBox Stack(Insets padding = default) =>
        new() { Direction = LayoutDirection.Stack, Padding = padding, MainAlign = LayoutAlign.Stretch };
}

/// <summary>How one child of a <see cref="LayoutBox"/> is sized and aligned.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>Fixed width and height in design pixels; unset sizes come from the content.</summary>
    private float? _width;
    public float? Width { get => _width; set => SetLayout(ref _width, value); }
    private float? _height;
    public float? Height { get => _height; set => SetLayout(ref _height, value); }
    private float _minWidth;
    public float MinWidth { get => _minWidth; set => SetLayout(ref _minWidth, value); }
    private float _maxWidth = float.PositiveInfinity;
    public float MaxWidth { get => _maxWidth; set => SetLayout(ref _maxWidth, value); }
    /// <summary>Share of the run's spare room this child takes (or gives back when the run is too long).</summary>
    private float _grow;
    public float Grow { get => _grow; set => SetLayout(ref _grow, value); }
    /// <summary>Share of the overflow this child gives back when the run is too long (text then shrinks to fit).</summary>
    private float _shrink;
    public float Shrink { get => _shrink; set => SetLayout(ref _shrink, value); }
    /// <summary>Overrides the container's cross alignment for this child.</summary>
    private LayoutAlign? _align;
    public LayoutAlign? Align { get => _align; set => SetLayout(ref _align, value); }
    /// <summary>The child keeps its own anchored rectangle and takes no room in the run.</summary>
    private bool _ignore;
    public bool Ignore { get => _ignore; set => SetLayout(ref _ignore, value); }
    protected internal override bool WantsPerFrame => false;
}
