using System.Runtime.InteropServices;

namespace Krum.Engine;

/// <summary>One widget in drawing order, with the clip rectangle and opacity its ancestors give it.</summary>
public readonly record struct UiDrawItem(Widget Widget, Rect Rect, Rect Clip, float Alpha, bool BlocksPointer);

/// <summary>
/// Lays out every canvas, keeps the drawing order (canvases by sort order, then parents before children,
/// siblings in order) and routes the pointer to the topmost shown widget. A pointer over any pointer
/// target of the interface does not reach the 3D world (<see cref="PointerOverUi"/>).
/// </summary>
public sealed class UiSystem
{
    public const float DragThresholdPixels = 8f;
    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private List<UiDrawItem> _draw = new();
    /// <summary>The previous pass's list: unchanged subtrees are copied from it.</summary>
    private List<UiDrawItem> _last = new();
    private readonly List<Canvas> _sorted = new();
    /// <summary>The canvases in the order the draw list was last built in.</summary>
    private readonly List<Canvas> _drawOrder = new();
    private readonly List<SceneObject> _laidOut = new();
    private bool _layoutEverything;
    private Rect _laidScreen;
    private float _laidScale = float.NaN;
    private Button? _pressedButton;
    private Slider? _draggedSlider;
    private ScrollList? _pressScroll;
    private bool _dragging;
    private Vector2 _downAt;
    private float _scrollAtDown;
    private Button? _hovered;
    private readonly LayoutSolver _solver = new();

    /// <summary>The font measure text is laid out with (the desktop's loaded font; a fixed metric without a window).</summary>
    public ITextMeasure TextMeasure
    {
        get => _solver.Text;
        set { _solver.Text = value; _layoutEverything = true; }
    }

    /// <summary>The smallest pixel size text is drawn at, however small the window; text is measured at it too.</summary>
    public float MinTextPixels
    {
        get => _solver.MinTextPixels;
        set { if (_solver.MinTextPixels != value) { _solver.MinTextPixels = value; _layoutEverything = true; } }
    }

    internal UiSystem(World world) => _world = world;

    private sealed class BySortOrder : IComparer<Canvas>
    {
        public static readonly BySortOrder Instance = new();
        // Equal sort orders keep the order the canvases were created in.
        public int Compare(Canvas? a, Canvas? b) =>
            a!.SortOrder != b!.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Registration.CompareTo(b.Registration);
    }

    public IReadOnlyList<UiDrawItem> DrawItems => _draw;
    public bool PointerOverUi { get; private set; }
    public TextInput? Focused { get; private set; }
    /// <summary>The pointer is held on a scroll list and moving it; the world must not pan.</summary>
    public bool IsDragging => _dragging;

    private long _registrations;

    internal void Register(Canvas canvas)
    {
        canvas.Registration = _registrations++;
        _canvases.Add(canvas);
    }
    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);
    internal void BringToFront(Canvas canvas) => canvas.Registration = _registrations++;

    /// <summary>
    /// Brings the draw list and every shown object's screen rectangle up to date. Only what changed since
    /// the last pass is laid out again (see <see cref="SceneObject.InvalidateLayout"/>): an object whose
    /// marks are clear and whose rectangle, clip and opacity come out as before keeps its subtree's draw
    /// items from the last list. Hidden subtrees and rows scrolled out of a list's view are not laid out.
    /// A canvas inside another canvas's tree is drawn at its own sort order only.
    /// </summary>
    public void Layout()
    {
        _laidOut.Clear();
        var screen = new Rect(0, 0, _world.Screen.Width, _world.Screen.Height);
        float scale = _world.Screen.UiScale;
        bool everything = _layoutEverything || screen != _laidScreen || scale != _laidScale;
        if (everything) _solver.ForgetMeasures();
        bool changed = SortCanvases() | everything;
        foreach (var canvas in _sorted)
        {
            var root = screen;
            if (canvas.WorldSpace)
            {
                var cam = _world.MainCamera;
                var p = default(Vector2);
                canvas.IsOnScreen = cam != null && cam.WorldToScreen(canvas.Object.Transform.Position, out p) && screen.Contains(p);
                if (canvas.IsOnScreen)
                {
                    var size = canvas.WorldSize * scale;
                    root = new Rect(p.X - size.X / 2, p.Y - size.Y / 2, size.X, size.Y);
                }
                if (canvas.IsOnScreen != canvas.InDrawList) changed = true;
                if (!canvas.IsOnScreen) continue;
            }
            canvas.Root = root;
            if (!canvas.InDrawList || canvas.Object.Dirt != LayoutDirt.None || root != canvas.Object.UiRect) changed = true;
        }
        _layoutEverything = false;
        _laidScreen = screen;
        _laidScale = scale;
        if (!changed) return;

        (_last, _draw) = (_draw, _last);
        _draw.Clear();
        foreach (var canvas in _canvases) { canvas.WasInDrawList = canvas.InDrawList; canvas.InDrawList = false; }
        foreach (var canvas in _sorted)
        {
            if (canvas.WorldSpace && !canvas.IsOnScreen) continue;
            var obj = canvas.Object;
            int start = _draw.Count;
            bool rebuild = everything || !canvas.WasInDrawList;
            if (!rebuild && obj.Dirt == LayoutDirt.None && canvas.Root == obj.UiRect)
                _draw.AddRange(CollectionsMarshal.AsSpan(_last).Slice(canvas.DrawStart, obj.UiCount));
            else
                Visit(obj, canvas.Root, screen, 1f, true, canvas.DrawStart, rebuild, ownWidgets: !canvas.WorldSpace, scale);
            canvas.DrawStart = start;
            canvas.InDrawList = true;
        }
    }

    /// <summary>Lays out everything at the next pass, as if nothing had been laid out before.</summary>
    public void InvalidateLayout() => _layoutEverything = true;

    /// <summary>When set, every pass lists the objects it laid out in <see cref="LaidOut"/> (for checks of what a change costs).</summary>
    public bool RecordLaidOut { get; set; }
    public IReadOnlyList<SceneObject> LaidOut => _laidOut;

    /// <summary>The active canvases in drawing order: sort order, then registration. Returns whether the order changed.</summary>
    private bool SortCanvases()
    {
        bool changed = false;
        _sorted.Clear();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (!c.IsActive) continue;
            _sorted.Add(c);
        }
        // Insertion sort: the list is almost always already in order, and it allocates nothing.
        for (int i = 1; i < _sorted.Count; i++)
        {
            var c = _sorted[i];
            int j = i - 1;
            while (j >= 0 && BySortOrder.Instance.Compare(_sorted[j], c) > 0) { _sorted[j + 1] = _sorted[j]; j--; }
            _sorted[j + 1] = c;
        }
        if (_drawOrder.Count != _sorted.Count) changed = true;
        else for (int i = 0; i < _sorted.Count && !changed; i++) changed = _sorted[i] != _drawOrder[i];
        if (changed) { _drawOrder.Clear(); _drawOrder.AddRange(_sorted); }
        return changed;
    }

    /// <summary>
    /// Places one shown object and its subtree. <paramref name="lastStart"/> is where its subtree's items
    /// began in the last list (meaningless when <paramref name="rebuild"/> is set).
    /// </summary>
    private void Visit(SceneObject obj, Rect rect, Rect clip, float alpha, bool blocks, int lastStart, bool rebuild, bool ownWidgets, float scale)
    {
        rebuild |= (obj.Dirt & LayoutDirt.Rebuild) != 0;
        bool self = (obj.Dirt & LayoutDirt.Self) != 0;
        obj.Dirt = LayoutDirt.None;
        obj.IsOutOfView = false;
        if (RecordLaidOut) _laidOut.Add(obj);
        obj.Rect.ScreenRect = rect;
        obj.UiRect = rect;
        obj.UiClip = clip;
        obj.UiAlpha = alpha;
        obj.UiBlocks = blocks;
        int start = _draw.Count;
        if (ownWidgets) AddWidgets(obj, rect, clip, alpha, blocks);

        var box = obj.GetComponent<LayoutBox>();
        if (box != null && (rebuild || self || rect != obj.ArrangedIn || scale != obj.ArrangedScale))
        {
            _solver.Arrange(box, rect, scale);
            obj.ArrangedIn = rect;
            obj.ArrangedScale = scale;
        }
        var childClip = clip;
        float shiftY = 0f;
        var scroll = obj.GetComponent<ScrollList>();
        if (scroll != null)
        {
            childClip = Intersect(clip, rect);
            shiftY = scroll.ScrollOffset * scale;
        }
        var last = CollectionsMarshal.AsSpan(_last);
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy) continue;
            if (child.GetComponent<Canvas>() != null) continue;
            var childRect = Place(child, box, rect, scale, shiftY, alpha, blocks, out float a, out bool b);
            if (scroll != null && OutOfView(childRect, childClip, scale))
            {
                // Laid out afresh when it scrolls back into view.
                child.Rect.ScreenRect = childRect;
                child.Dirt |= LayoutDirt.Rebuild;
                child.IsOutOfView = true;
                continue;
            }
            int childLast = lastStart + child.UiOffset;
            int childStart = _draw.Count;
            if (!rebuild && child.Dirt == LayoutDirt.None && childRect == child.UiRect && childClip == child.UiClip && a == child.UiAlpha && b == child.UiBlocks)
                _draw.AddRange(last.Slice(childLast, child.UiCount));
            else
                Visit(child, childRect, childClip, a, b, childLast, rebuild, ownWidgets: true, scale);
            child.UiOffset = childStart - start;
        }
        obj.UiCount = _draw.Count - start;
    }

    /// <summary>A child's screen rectangle, opacity and pointer blocking from its parent's.</summary>
    private Rect Place(SceneObject child, LayoutBox? box, Rect parentRect, float scale, float shiftY, float alpha, bool blocks, out float a, out bool b)
    {
        Rect rect;
        if (box != null && child.GetComponent<LayoutItem>() is not { Ignore: true }) rect = child.Rect.Arranged;
        else
        {
            rect = child.HasRect ? child.Rect.Resolve(parentRect, scale) : parentRect;
            if (child.GetComponent<LayoutBox>() is { } fitting) rect = _solver.Fit(fitting, rect, scale);
        }
        if (shiftY != 0) rect = rect with { Y = rect.Y - shiftY };
        a = alpha;
        b = blocks;
        if (child.GetComponent<CanvasGroup>() is { } group)
        {
            a *= group.Alpha;
            b &= group.BlocksPointer;
            if (group.Scale != 1f)
            {
                var c = rect.Center;
                rect = new Rect(c.X - rect.Width * group.Scale / 2, c.Y - rect.Height * group.Scale / 2, rect.Width * group.Scale, rect.Height * group.Scale);
            }
        }
        return rect;
    }

    /// <summary>
    /// A row wholly outside its list's view, with a margin for the shadows drawn around a card, draws
    /// nothing and takes no pointer, so it is not laid out.
    /// </summary>
    private static bool OutOfView(Rect row, Rect view, float scale)
    {
        float margin = OutOfViewMargin * scale;
        return row.Bottom < view.Y - margin || row.Y > view.Bottom + margin;
    }

    private const float OutOfViewMargin = 24f;

    private void AddWidgets(SceneObject obj, Rect rect, Rect clip, float alpha, bool blocks)
    {
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Widget w && w.WasCreated && !w.WasDestroyed)
                _draw.Add(new UiDrawItem(w, rect, clip, alpha, blocks));
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float x = Math.Max(a.X, b.X), y = Math.Max(a.Y, b.Y);
        float r = Math.Min(a.Right, b.Right), bt = Math.Min(a.Bottom, b.Bottom);
        return new Rect(x, y, Math.Max(0, r - x), Math.Max(0, bt - y));
    }

    /// <summary>Topmost pointer target under a screen point.</summary>
    public Widget? HitTest(Vector2 point)
    {
        for (int i = _draw.Count - 1; i >= 0; i--)
        {
            var item = _draw[i];
            if (!item.Widget.RaycastTarget || !item.BlocksPointer || item.Alpha <= 0.01f) continue;
            if (item.Rect.Contains(point) && item.Clip.Contains(point) && item.Widget.IsActive) return item.Widget;
        }
        return null;
    }

    private static T? Handler<T>(Widget? hit) where T : class
    {
        for (var o = hit?.Object; o != null; o = o.Parent)
            if (o.GetComponent<T>() is { } t) return t;
        return null;
    }

    /// <summary>Gives the keyboard to a text field (or to none), as a press on it would.</summary>
    public void Focus(TextInput? input)
    {
        if (Focused == input) return;
        if (Focused != null) Focused.IsFocused = false;
        Focused = input is { Interactable: true, IsActive: true } ? input : null;
        if (Focused != null) { Focused.IsFocused = true; Focused.End(); }
    }

    internal void ProcessInput()
    {
        Layout();
        var input = _world.Input;
        var hit = HitTest(input.PointerPosition);
        PointerOverUi = hit != null;

        var hovered = Handler<Button>(hit);
        if (_hovered != hovered) { if (_hovered != null) _hovered.IsHovered = false; _hovered = hovered; }
        if (hovered != null) hovered.IsHovered = true;

        if (input.Wheel != 0 && Handler<ScrollList>(hit) is { } wheelList)
            wheelList.ScrollBy(-input.Wheel * wheelList.WheelStep, _world.Screen.UiScale);

        if (input.PointerWentDown) PointerDown(hit, input.PointerPosition);
        if (input.PointerHeld) PointerMove(input.PointerPosition);
        if (input.PointerWentUp) PointerUp(input.PointerPosition);

        if (Focused is { } focused)
        {
            if (!focused.IsActive) { focused.IsFocused = false; Focused = null; }
            else focused.HandleKeys(input);
        }
    }

    private void PointerDown(Widget? hit, Vector2 at)
    {
        _downAt = at;
        _dragging = false;
        var input = Handler<TextInput>(hit);
        if (Focused != null && Focused != input) { Focused.IsFocused = false; Focused = null; }
        if (input is { Interactable: true }) { Focused = input; input.IsFocused = true; input.End(); }

        _pressScroll = Handler<ScrollList>(hit);
        _scrollAtDown = _pressScroll?.ScrollOffset ?? 0;

        var slider = Handler<Slider>(hit);
        if (slider is { Interactable: true }) { _draggedSlider = slider; DragSlider(at); return; }

        var button = Handler<Button>(hit);
        if (button is { Interactable: true }) { _pressedButton = button; button.RaisePress(); }
    }

    private void PointerMove(Vector2 at)
    {
        if (_draggedSlider != null) { DragSlider(at); return; }
        if (_pressScroll == null) return;
        if (!_dragging && MathF.Abs(at.Y - _downAt.Y) > DragThresholdPixels * _world.Screen.UiScale)
        {
            _dragging = true;
            if (_pressedButton != null) { var b = _pressedButton; _pressedButton = null; b.RaiseRelease(false); }
        }
        if (_dragging)
        {
            float scale = _world.Screen.UiScale;
            _pressScroll.ScrollOffset = Math.Clamp(_scrollAtDown - (at.Y - _downAt.Y) / scale, 0, _pressScroll.MaxScroll(scale));
        }
    }

    private void PointerUp(Vector2 at)
    {
        _draggedSlider = null;
        _pressScroll = null;
        _dragging = false;
        if (_pressedButton is not { } button) return;
        _pressedButton = null;
        bool over = button.IsActive && Handler<Button>(HitTest(at)) == button;
        button.RaiseRelease(over);
    }

    private void DragSlider(Vector2 at)
    {
        var s = _draggedSlider!;
        var r = s.ScreenRect;
        if (r.Width <= 0) return;
        float t = Math.Clamp((at.X - r.X) / r.Width, 0, 1);
        s.Value = s.MinValue + t * (s.MaxValue - s.MinValue);
    }
}
