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
    public LayoutDirection Direction { get; set; } = LayoutDirection.Column;
    public Insets Padding { get; set; }
    /// <summary>Design pixels between neighbouring children of a row or a column.</summary>
    public float Spacing { get; set; }
    /// <summary>Where children sit across the run (for a stack: horizontally).</summary>
    public LayoutAlign CrossAlign { get; set; } = LayoutAlign.Stretch;
    /// <summary>Where the run sits along its direction when the children leave room (for a stack: vertically).</summary>
    public LayoutAlign MainAlign { get; set; } = LayoutAlign.Start;
    /// <summary>The container's width follows its content (keeping its pivot) instead of its rectangle.</summary>
    public bool FitWidth { get; set; }
    public bool FitHeight { get; set; }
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
    public float? Width { get; set; }
    public float? Height { get; set; }
    public float MinWidth { get; set; }
    public float MaxWidth { get; set; } = float.PositiveInfinity;
    /// <summary>Share of the run's spare room this child takes (or gives back when the run is too long).</summary>
    public float Grow { get; set; }
    /// <summary>Share of the overflow this child gives back when the run is too long (text then shrinks to fit).</summary>
    public float Shrink { get; set; }
    /// <summary>Overrides the container's cross alignment for this child.</summary>
    public LayoutAlign? Align { get; set; }
    /// <summary>The child keeps its own anchored rectangle and takes no room in the run.</summary>
    public bool Ignore { get; set; }
    protected internal override bool WantsPerFrame => false;
}
