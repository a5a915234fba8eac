namespace Krum.Engine;

/// <summary>
/// Sizes and places the children of <see cref="LayoutBox"/> containers during the interface's layout pass.
/// A child's size on each axis: its <see cref="LayoutItem"/>'s, else the size its rectangle was given
/// (a container without one measures its content), else its label's measured text.
/// Works in screen pixels: design sizes are multiplied by the interface scale and text is measured at
/// the pixel size it is drawn at.
/// </summary>
internal sealed class LayoutSolver
{
    private readonly List<(int Start, int End)> _lines = new();

    public ITextMeasure Text { get; set; } = new DesignFontMetrics();
    public float MinTextPixels { get; set; }
    /// <summary>
    /// A measured size is kept until something it depends on changes (the object's marks), and for all
    /// objects when the font or the interface scale changes (a new epoch).
    /// </summary>
    private int _epoch;

    public void ForgetMeasures() => _epoch++;

    private float TextPixels(float designSize, float scale) => MathF.Max(designSize * scale, MinTextPixels);

    /// <summary>Hidden children and children waiting to be destroyed at the end of the frame take no room.</summary>
    private static bool TakesPart(SceneObject child) =>
        child.ActiveInHierarchy && !child.IsDestroyed && child.GetComponent<LayoutItem>() is not { Ignore: true };

    /// <summary>The size a child asks for; <paramref name="availableWidth"/> is where wrapped text breaks.</summary>
    public Vector2 Natural(SceneObject obj, float scale, float availableWidth)
    {
        var rect = obj.Rect;
        if (obj.MeasureValid && rect.MeasuredEpoch == _epoch && rect.MeasuredFor == availableWidth && rect.MeasuredScale == scale) return rect.Measured;
        var size = Measure(obj, scale, availableWidth);
        obj.MeasureValid = true;
        rect.MeasuredEpoch = _epoch;
        rect.MeasuredFor = availableWidth;
        rect.MeasuredScale = scale;
        rect.Measured = size;
        return size;
    }

    private Vector2 Measure(SceneObject obj, float scale, float availableWidth)
    {
        var item = obj.GetComponent<LayoutItem>();
        float? width = item?.Width * scale, height = item?.Height * scale;
        float wrapWidth = width ?? availableWidth;
        if (item != null) wrapWidth = MathF.Min(wrapWidth, item.MaxWidth * scale);
        var content = Vector2.Zero;
        if (width == null || height == null)
        {
            if (obj.GetComponent<LayoutBox>() is { } box)
            {
                // A container given a size keeps it on that axis unless it fits its content there.
                var own = obj.HasRect ? obj.Rect.Size * scale : Vector2.Zero;
                bool fixedWidth = !box.FitWidth && own.X > 0, fixedHeight = !box.FitHeight && own.Y > 0;
                content = Content(box, scale, fixedWidth ? own.X : wrapWidth);
                if (fixedWidth) content.X = own.X;
                if (fixedHeight) content.Y = own.Y;
            }
            else if (obj.GetComponent<Label>() is { } label)
                content = Text.Size(label.Characters, TextPixels(label.FontSize, scale), label.Bold, label.Wrap ? wrapWidth : float.PositiveInfinity, _lines);
            else if (obj.HasRect) content = Vector2.Max(Vector2.Zero, obj.Rect.Size * scale);
        }
        var size = new Vector2(width ?? content.X, height ?? content.Y);
        if (item != null) size.X = Math.Clamp(size.X, item.MinWidth * scale, MathF.Max(item.MinWidth, item.MaxWidth) * scale);
        return size;
    }

    /// <summary>The size a container's children and padding need.</summary>
    public Vector2 Content(LayoutBox box, float scale, float availableWidth)
    {
        var pad = box.Padding;
        float innerWidth = availableWidth - pad.Horizontal * scale;
        float along = 0, across = 0;
        int count = 0;
        var children = box.Object.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!TakesPart(child)) continue;
            var size = Natural(child, scale, innerWidth);
            count++;
            switch (box.Direction)
            {
                case LayoutDirection.Row: along += size.X; across = MathF.Max(across, size.Y); break;
                case LayoutDirection.Column: along += size.Y; across = MathF.Max(across, size.X); break;
                default: along = MathF.Max(along, size.Y); across = MathF.Max(across, size.X); break;
            }
        }
        if (count > 1 && box.Direction != LayoutDirection.Stack) along += box.Spacing * scale * (count - 1);
        return box.Direction == LayoutDirection.Row
            ? new Vector2(along + pad.Horizontal * scale, across + pad.Vertical * scale)
            : new Vector2(across + pad.Horizontal * scale, along + pad.Vertical * scale);
    }

    /// <summary>A container that fits its content: its rectangle resized around its pivot.</summary>
    public Rect Fit(LayoutBox box, Rect rect, float scale)
    {
        if (!box.FitWidth && !box.FitHeight) return rect;
        var content = Content(box, scale, box.FitWidth ? float.PositiveInfinity : rect.Width);
        var pivot = box.Object.Rect.Pivot;
        if (box.FitWidth) rect = rect with { X = rect.X + pivot.X * rect.Width - pivot.X * content.X, Width = content.X };
        if (box.FitHeight) rect = rect with { Y = rect.Y + pivot.Y * rect.Height - pivot.Y * content.Y, Height = content.Y };
        return rect;
    }

    /// <summary>Writes the rectangle of every child taking part into its transform's arranged slot.</summary>
    public void Arrange(LayoutBox box, Rect rect, float scale)
    {
        var pad = box.Padding;
        var inner = new Rect(rect.X + pad.Left * scale, rect.Y + pad.Top * scale,
            MathF.Max(0, rect.Width - pad.Horizontal * scale), MathF.Max(0, rect.Height - pad.Vertical * scale));
        if (box.Direction == LayoutDirection.Stack) ArrangeStack(box, inner, scale);
        else ArrangeRun(box, inner, scale);
    }

    private void ArrangeStack(LayoutBox box, Rect inner, float scale)
    {
        var children = box.Object.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!TakesPart(child)) continue;
            var size = Natural(child, scale, inner.Width);
            var align = child.GetComponent<LayoutItem>()?.Align ?? box.CrossAlign;
            var (x, w) = Place(align, inner.X, inner.Width, size.X);
            var (y, h) = Place(box.MainAlign, inner.Y, inner.Height, size.Y);
            child.Rect.Arranged = new Rect(x, y, w, h);
        }
    }

    private void ArrangeRun(LayoutBox box, Rect inner, float scale)
    {
        bool row = box.Direction == LayoutDirection.Row;
        float room = row ? inner.Width : inner.Height;
        float crossStart = row ? inner.Y : inner.X, crossRoom = row ? inner.Height : inner.Width;
        var children = box.Object.Children;

        float total = 0, grow = 0, shrink = 0;
        int count = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!TakesPart(child)) continue;
            var size = Natural(child, scale, inner.Width);
            total += row ? size.X : size.Y;
            var sizing = child.GetComponent<LayoutItem>();
            grow += sizing?.Grow ?? 0;
            shrink += sizing?.Shrink ?? 0;
            count++;
        }
        if (count == 0) return;
        float spacing = box.Spacing * scale;
        float spare = room - total - spacing * (count - 1);
        bool shrinking = spare < 0 && shrink > 0;
        float cursor = (row ? inner.X : inner.Y) + (grow > 0 || shrinking || spare <= 0 ? 0 : box.MainAlign switch
        {
            LayoutAlign.Center => spare / 2,
            LayoutAlign.End => spare,
            _ => 0,
        });

        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!TakesPart(child)) continue;
            var item = child.GetComponent<LayoutItem>();
            var size = Natural(child, scale, inner.Width);
            float along = row ? size.X : size.Y;
            if (grow > 0 && item is { Grow: > 0 }) along = MathF.Max(0, along + spare * item.Grow / grow);
            else if (shrinking && item is { Shrink: > 0 }) along = MathF.Max(item.MinWidth * scale, along + spare * item.Shrink / shrink);
            var (crossAt, crossSize) = Place(item?.Align ?? box.CrossAlign, crossStart, crossRoom, row ? size.Y : size.X);
            child.Rect.Arranged = row ? new Rect(cursor, crossAt, along, crossSize) : new Rect(crossAt, cursor, crossSize, along);
            cursor += along + spacing;
        }

        if (!row && box.Object.GetComponent<ScrollList>() is { } list)
            list.ContentHeight = (cursor - spacing - inner.Y) / scale + box.Padding.Vertical;
    }

    private static (float At, float Size) Place(LayoutAlign align, float start, float room, float size) => align switch
    {
        LayoutAlign.Stretch => (start, room),
        LayoutAlign.Center => (start + (room - size) / 2, size),
        LayoutAlign.End => (start + room - size, size),
        _ => (start, size),
    };
}
