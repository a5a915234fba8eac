using Krum.Engine;

namespace Krum.Desktop.Rendering;

/// <summary>Tells the parts of the window an item covers, worked out only when the item is new or looks different.</summary>
public interface IDrawnBounds
{
    /// <summary>The window pixels the <paramref name="index"/>-th item of this frame's list can touch.</summary>
    Rect BoundsOf(int index);

    /// <summary>
    /// Pixels the <paramref name="index"/>-th item paints over with one solid colour, hiding whatever lies
    /// under them (a card's inside); empty when it shows anything under it.
    /// </summary>
    Rect OpaqueOf(int index);
}

/// <summary>
/// The parts of the window whose pixels may differ from the last frame's. The frame is kept in an
/// off-screen picture, so only these parts are drawn again: each interface item is compared with the
/// last frame's (the same widget, looking the same, in the same order among the others), and what lies
/// under the interface reports the areas it changed itself. An item that appears, goes, moves or looks
/// different damages where it was and where it is; a pixel outside every damaged part is covered by the
/// same items in the same order over the same base, so it comes out as before. A change under an
/// unchanged item that paints its whole area with a solid colour (a panel's card over the moving office)
/// damages nothing: those pixels come out as that item's in both frames.
/// </summary>
public sealed class FrameDamage
{
    /// <summary>Past this share of the window, drawing all of it is cheaper than drawing parts.</summary>
    public const float MaxShare = 0.55f;
    /// <summary>More separate parts than this are merged (each part walks the whole draw list).</summary>
    public const int MaxRegions = 16;
    /// <summary>Whole pixels added around every damaged part, for the rasteriser's rounding.</summary>
    public const float Margin = 1f;

    private record struct Drawn(Widget Widget, int Look, Rect Bounds);
    /// <summary>A damaged part and how many of this frame's items are drawn at or before what changed there.</summary>
    private record struct Change(Rect Area, int Below);

    private readonly List<Change> _changes = new();
    private readonly List<int> _unchanged = new();
    private readonly List<(int At, Rect Solid, bool Unchanged)> _covers = new();

    private List<Drawn> _last = new(), _now = new();
    private readonly Dictionary<Widget, int> _lastAt = new(ReferenceEqualityComparer.Instance);
    private List<Rect> _lastAreas = new(), _areas = new();
    private readonly List<Rect> _regions = new();
    private bool _haveLast, _everything;
    private int _width, _height;

    /// <summary>The parts to draw again, none overlapping; meaningless when <see cref="Everything"/>.</summary>
    public IReadOnlyList<Rect> Regions => _regions;

    /// <summary>The whole window must be drawn (no last frame, a new size, the base drawn again, or too much changed).</summary>
    public bool Everything => _everything;

    /// <summary>
    /// Starts a frame of the given size; <paramref name="baseRedrawn"/>: what the interface is drawn on
    /// (the office) changed all over.
    /// </summary>
    public void Begin(int width, int height, bool baseRedrawn)
    {
        _everything = !_haveLast || baseRedrawn || width != _width || height != _height;
        _width = width;
        _height = height;
        _now.Clear();
        _areas.Clear();
        _regions.Clear();
    }

    /// <summary>An area the base changed this frame (the office around a moving figure).</summary>
    public void AddArea(Rect area) => _areas.Add(area);

    /// <summary>The next item of this frame's draw list, with a hash of everything that decides its pixels.</summary>
    public void AddItem(Widget widget, int look) => _now.Add(new Drawn(widget, look, default));

    /// <summary>Compares the frame with the last one and works out <see cref="Regions"/>.</summary>
    public void End(IDrawnBounds bounds)
    {
        _changes.Clear();
        _unchanged.Clear();
        int next = 0;
        for (int k = 0; k < _now.Count; k++)
        {
            var item = _now[k];
            if (!_everything && _lastAt.TryGetValue(item.Widget, out int at) && at >= next)
            {
                // Items of the last frame skipped over were drawn before this one.
                for (int q = next; q < at; q++) _changes.Add(new Change(_last[q].Bounds, k));
                var before = _last[at];
                next = at + 1;
                if (before.Look == item.Look)
                {
                    _now[k] = item with { Bounds = before.Bounds };
                    _unchanged.Add(k);
                    continue;
                }
                _changes.Add(new Change(before.Bounds, k + 1));
            }
            var now = Pixels(bounds.BoundsOf(k));
            _now[k] = item with { Bounds = now };
            if (!_everything) _changes.Add(new Change(now, k + 1));
        }
        if (!_everything)
        {
            for (int q = next; q < _last.Count; q++) _changes.Add(new Change(_last[q].Bounds, _now.Count));
            foreach (var area in _areas) _changes.Add(new Change(Pixels(area), 0));
            foreach (var area in _lastAreas) _changes.Add(new Change(Pixels(area), 0));
            FindCovers(bounds);
            foreach (var change in _changes)
                if (!Covered(change)) Damage(change.Area);
            Settle();
        }

        (_last, _now) = (_now, _last);
        (_lastAreas, _areas) = (_areas, _lastAreas);
        _lastAt.Clear();
        for (int i = 0; i < _last.Count; i++) _lastAt.TryAdd(_last[i].Widget, i);
        _haveLast = true;
    }

    /// <summary>After <see cref="End"/>: where the <paramref name="index"/>-th item of the frame just compared draws.</summary>
    public Rect BoundsOf(int index) => _last[index].Bounds;

    /// <summary>The picture was lost or drawn some other way: the next frame is drawn whole.</summary>
    public void Forget()
    {
        _haveLast = false;
        _last.Clear();
        _lastAt.Clear();
        _lastAreas.Clear();
    }

    private void Damage(Rect r) => ScreenRegions.Add(_regions, r);

    /// <summary>
    /// After <see cref="End"/>: the last item of the frame whose solid inside holds all of <paramref name="area"/>,
    /// or -1. Nothing drawn before it (the office included) shows there, so drawing the area can start with it.
    /// </summary>
    public int TopCover(Rect area)
    {
        for (int i = _covers.Count - 1; i >= 0; i--)
            if (Holds(_covers[i].Solid, area)) return _covers[i].At;
        return -1;
    }

    /// <summary>The solid insides of this frame's items, in drawing order, asked only when something changed.</summary>
    private void FindCovers(IDrawnBounds bounds)
    {
        _covers.Clear();
        if (_changes.Count == 0) return;
        int u = 0;
        for (int k = 0; k < _now.Count; k++)
        {
            bool unchanged = u < _unchanged.Count && _unchanged[u] == k;
            if (unchanged) u++;
            var solid = bounds.OpaqueOf(k);
            if (solid.Width > 0 && solid.Height > 0) _covers.Add((k, solid, unchanged));
        }
    }

    /// <summary>Whether an unchanged solid item drawn after what changed hides all of the change.</summary>
    private bool Covered(Change change)
    {
        var r = change.Area;
        if (r.Width <= 0 || r.Height <= 0) return true;
        foreach (var (at, solid, unchanged) in _covers)
            if (unchanged && at >= change.Below && Holds(solid, r))
                return true;
        return false;
    }

    private static bool Holds(Rect outer, Rect r) =>
        outer.X <= r.X && outer.Y <= r.Y && outer.Right >= r.Right && outer.Bottom >= r.Bottom;

    /// <summary>Merges parts until there are few enough, and gives up on parts when they cover too much.</summary>
    private void Settle()
    {
        while (_regions.Count > MaxRegions)
        {
            int bestA = 0, bestB = 1;
            float bestGrowth = float.MaxValue;
            for (int a = 0; a < _regions.Count; a++)
                for (int b = a + 1; b < _regions.Count; b++)
                {
                    var u = Union(_regions[a], _regions[b]);
                    float growth = u.Width * u.Height - Area(_regions[a]) - Area(_regions[b]);
                    if (growth < bestGrowth) { bestGrowth = growth; bestA = a; bestB = b; }
                }
            var merged = Union(_regions[bestA], _regions[bestB]);
            _regions.RemoveAt(bestB);
            _regions.RemoveAt(bestA);
            ScreenRegions.Add(_regions, merged);
        }
        if (ScreenRegions.Area(_regions) > MaxShare * _width * _height) _everything = true;
    }

    /// <summary>Whole pixels around <paramref name="r"/> with the margin, inside the window.</summary>
    private Rect Pixels(Rect r)
    {
        if (r.Width <= 0 || r.Height <= 0) return default;
        float x0 = MathF.Max(0, MathF.Floor(r.X - Margin)), y0 = MathF.Max(0, MathF.Floor(r.Y - Margin));
        float x1 = MathF.Min(_width, MathF.Ceiling(r.Right + Margin)), y1 = MathF.Min(_height, MathF.Ceiling(r.Bottom + Margin));
        return x1 > x0 && y1 > y0 ? new Rect(x0, y0, x1 - x0, y1 - y0) : default;
    }

    private static float Area(Rect r) => r.Width * r.Height;

    private static Rect Union(Rect a, Rect b)
    {
        float x = MathF.Min(a.X, b.X), y = MathF.Min(a.Y, b.Y);
        return new Rect(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Bottom, b.Bottom) - y);
    }
}
