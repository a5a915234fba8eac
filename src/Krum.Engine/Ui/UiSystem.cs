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
    private readonly List<UiDrawItem> _draw = new();
    private readonly List<Canvas> _sorted = new();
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
        set => _solver.Text = value;
    }

    /// <summary>The smallest pixel size text is drawn at, however small the window; text is measured at it too.</summary>
    public float MinTextPixels
    {
        get => _solver.MinTextPixels;
        set => _solver.MinTextPixels = value;
    }

    internal UiSystem(World world) => _world = world;

    /// <summary>Sorting with a comparer makes a new delegate on every call; this one is made once.</summary>
    private static readonly Comparison<Canvas> BySortOrderComparison = BySortOrder.Instance.Compare;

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

    public void Layout()
    {
        _solver.BeginPass();
        _draw.Clear();
        _sorted.Clear();
        foreach (var c in _canvases) if (c.IsActive) _sorted.Add(c);
        _sorted.Sort(BySortOrderComparison);
        var screen = new Rect(0, 0, _world.Screen.Width, _world.Screen.Height);
        float scale = _world.Screen.UiScale;
        foreach (var canvas in _sorted)
        {
            var root = screen;
            if (canvas.WorldSpace)
            {
                var cam = _world.MainCamera;
                canvas.IsOnScreen = cam != null && cam.WorldToScreen(canvas.Object.Transform.Position, out var at) && screen.Contains(at);
                if (!canvas.IsOnScreen) continue;
                cam!.WorldToScreen(canvas.Object.Transform.Position, out var p);
                var size = canvas.WorldSize * scale;
                root = new Rect(p.X - size.X / 2, p.Y - size.Y / 2, size.X, size.Y);
                canvas.Object.Rect.ScreenRect = root;
                LayoutChildren(canvas.Object, root, scale, screen, 1f, true, 0f);
            }
            else
            {
                canvas.Object.Rect.ScreenRect = root;
                AddWidgets(canvas.Object, root, screen, 1f, true);
                LayoutChildren(canvas.Object, root, scale, screen, 1f, true, 0f);
            }
        }
    }

    private void LayoutChildren(SceneObject parent, Rect parentRect, float scale, Rect clip, float alpha, bool blocks, float shiftY)
    {
        var box = parent.GetComponent<LayoutBox>();
        if (box != null) _solver.Arrange(box, parentRect, scale);
        var children = parent.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy) continue;
            Rect rect;
            if (box != null && child.GetComponent<LayoutItem>() is not { Ignore: true }) rect = child.Rect.Arranged;
            else
            {
                rect = child.HasRect ? child.Rect.Resolve(parentRect, scale) : parentRect;
                if (child.GetComponent<LayoutBox>() is { } fitting) rect = _solver.Fit(fitting, rect, scale);
            }
            if (shiftY != 0) rect = rect with { Y = rect.Y - shiftY };
            float a = alpha;
            bool b = blocks;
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
            child.Rect.ScreenRect = rect;
            AddWidgets(child, rect, clip, a, b);
            var childClip = clip;
            float childShift = 0f;
            if (child.GetComponent<ScrollList>() is { } scroll)
            {
                childClip = Intersect(clip, rect);
                childShift = scroll.ScrollOffset * scale;
            }
            LayoutChildren(child, rect, scale, childClip, a, b, childShift);
        }
    }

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
