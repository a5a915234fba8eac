namespace Krum.Engine;

/// <summary>What the interface's layout has to redo for an object at its next pass.</summary>
[Flags]
internal enum LayoutDirt : byte
{
    None = 0,
    /// <summary>The object's own placement or content changed: place it and arrange its children again.</summary>
    Self = 1,
    /// <summary>The object (re)appeared: nothing of its subtree from an earlier pass can be reused.</summary>
    Rebuild = 2,
    /// <summary>Something under the object changed.</summary>
    Below = 4,
}

/// <summary>
/// The interface layout's bookkeeping: what changed since the last pass, where the object's subtree sat
/// in the last draw list, and the placement it was given, so an unchanged subtree is copied, not laid out.
/// </summary>
public sealed partial class SceneObject
{
    internal LayoutDirt Dirt = LayoutDirt.Rebuild;
    /// <summary>Cleared when something the object's measured size depends on changes.</summary>
    internal bool MeasureValid;
    /// <summary>Start of this subtree's draw items, counted from the start of its parent's, and their number.</summary>
    internal int UiOffset, UiCount;
    internal Rect UiRect, UiClip;
    internal float UiAlpha;
    internal bool UiBlocks;
    /// <summary>The rectangle and scale this object's container last arranged its children in.</summary>
    internal Rect ArrangedIn;

    /// <summary>
    /// A row of a scrolling list that the last layout pass left out because it lies wholly outside the
    /// list's view: nothing of it is drawn, and what it shows can wait until it scrolls back in.
    /// </summary>
    public bool IsOutOfView { get; internal set; }
    internal float ArrangedScale = float.NaN;

    /// <summary>
    /// The object's own placement or content changed. Its container arranges its children again, and
    /// so on up while a container's size follows what it holds.
    /// </summary>
    internal void InvalidateLayout() => Invalidate(LayoutDirt.Self);

    /// <summary>The object was shown, hidden, created or moved to another parent.</summary>
    internal void InvalidateSubtreeLayout() => Invalidate(LayoutDirt.Self | LayoutDirt.Rebuild);

    /// <summary>
    /// A label's text or type changed: that matters only where a container measures the object or the
    /// object fits its own content; elsewhere the renderer draws the new text in the same rectangle.
    /// </summary>
    internal void InvalidateMeasuredContent()
    {
        if (IsMeasuredByParent || GetComponent<LayoutBox>() is { FitWidth: true } or { FitHeight: true }) InvalidateLayout();
    }

    private bool IsMeasuredByParent =>
        Parent != null && Parent.GetComponent<LayoutBox>() != null && GetComponent<LayoutItem>() is not { Ignore: true };

    private void Invalidate(LayoutDirt dirt)
    {
        Dirt |= dirt;
        MeasureValid = false;
        for (var o = this; o.IsMeasuredByParent; o = o.Parent!)
        {
            o.Parent!.Dirt |= LayoutDirt.Self;
            o.Parent.MeasureValid = false;
        }
        // Every ancestor, even one already marked: a pass clears the marks of what it visits only.
        for (var p = Parent; p != null; p = p.Parent) p.Dirt |= LayoutDirt.Below;
    }
}
