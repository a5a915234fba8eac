using Krum.Core;

namespace Krum.Shell;

/// <summary>
/// Keeps a tutorial card clear of what it points at: while the card is shown it stays where the last
/// card stood (so the Next button does not move) unless that would cover one of its targets, the skip
/// button or leave the screen; then it takes the first place of the list that covers none of them.
/// </summary>
public sealed class TutorialCardPlacement : GameReferences
{
    /// <summary>Every card has this size, so its Next button sits at the same point of every place.</summary>
    public static readonly Vector2 CardSize = new(300, 232);
    private const float Margin = 12f;

    /// <summary>
    /// The places a card can take between the top and bottom bars (their heights in design pixels), tried
    /// in this order after the last one used.
    /// </summary>
    public static (Vector2 Anchor, Vector2 Offset)[] PlacesBetween(float topBar, float bottomBar) =>
    [
        (Anchor.Center, Vector2.Zero),
        (Anchor.Right, new Vector2(-Margin, 0)),
        (Anchor.Left, new Vector2(Margin, 0)),
        (Anchor.TopRight, new Vector2(-Margin, topBar + Margin)),
        (Anchor.TopLeft, new Vector2(Margin, topBar + Margin)),
        (Anchor.BottomLeft, new Vector2(Margin, -(bottomBar + Margin))),
        (Anchor.BottomRight, new Vector2(-Margin, -(bottomBar + Margin))),
        (Anchor.Top, new Vector2(0, topBar + Margin)),
        (Anchor.Bottom, new Vector2(0, -(bottomBar + Margin))),
    ];

    public (Vector2 Anchor, Vector2 Offset)[] Places = PlacesBetween(0, 0);

    /// <summary>What the card points at: object names; "^name" is that object's parent, "@name" a 3D object seen through the camera.</summary>
    public string[] targets = [];
    /// <summary>The place tried first when no card has been placed yet.</summary>
    public int preferredPlace;
    public TutorialManager tutorial = null!;

    /// <summary>The place the card stands at now.</summary>
    public int Place { get; private set; } = -1;

    protected override void Shown()
    {
        Place = -1;
        Arrange();
    }

    protected override void PerFrame() => Arrange();

    private void Arrange()
    {
        var parent = Object.Parent;
        if (parent == null) return;
        var area = parent.Rect.ScreenRect;
        if (area.Width <= 0 || area.Height <= 0) return;
        float scale = World.Screen.UiScale;

        int first = Place >= 0 ? Place : tutorial.lastCardPlace >= 0 ? tutorial.lastCardPlace : preferredPlace;
        if (Place >= 0 && IsClear(Rect(Place, area, scale), area)) return;
        int chosen = -1;
        for (int n = 0; n <= Places.Length && chosen < 0; n++)
        {
            int i = n == 0 ? first : n == 1 ? preferredPlace : n - 2;
            if (i < 0 || i >= Places.Length) continue;
            if (IsClear(Rect(i, area, scale), area)) chosen = i;
        }
        if (chosen < 0) chosen = Place >= 0 ? Place : first;
        if (chosen == Place) return;
        Place = chosen;
        tutorial.lastCardPlace = chosen;
        var (anchor, offset) = Places[chosen];
        Object.Rect.Place(anchor, anchor, offset, CardSize);
    }

    private Rect Rect(int place, Rect area, float scale)
    {
        var (anchor, offset) = Places[place];
        return new RectTransform().Place(anchor, anchor, offset, CardSize).Resolve(area, scale);
    }

    private bool IsClear(Rect card, Rect area)
    {
        if (card.X < area.X - 0.5f || card.Y < area.Y - 0.5f || card.Right > area.Right + 0.5f || card.Bottom > area.Bottom + 0.5f) return false;
        if (tutorial.ButtonSkip is { ActiveInHierarchy: true } skip && Overlap(card, skip.Rect.ScreenRect)) return false;
        foreach (var target in targets)
            if (TargetRect(target) is { } r && Overlap(card, r)) return false;
        return true;
    }

    public static bool Overlap(Rect a, Rect b) =>
        a.Width > 0 && a.Height > 0 && b.Width > 0 && b.Height > 0
        && a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>The screen rectangle of a target that is on screen now, or null.</summary>
    public Rect? TargetRect(string target)
    {
        if (target.StartsWith('@')) return WorldTargetRect(target[1..]);
        bool parentOf = target.StartsWith('^');
        var obj = World.Find(parentOf ? target[1..] : target);
        if (parentOf) obj = obj?.Parent;
        return obj is { ActiveInHierarchy: true } ? obj.Rect.ScreenRect : null;
    }

    private readonly List<Shape> _shapes = new();

    /// <summary>The screen rectangle around every drawn shape of a 3D object.</summary>
    private Rect? WorldTargetRect(string name)
    {
        if (World.Find(name) is not { } obj || World.MainCamera is not { } camera) return null;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        bool any = false;
        _shapes.Clear();
        foreach (var shape in obj.GetComponentsInChildren(into: _shapes))
        {
            var m = shape.Object.Transform.WorldMatrix;
            var half = shape.Size / 2;
            for (int c = 0; c < 8; c++)
            {
                var corner = shape.Offset + new Vector3((c & 1) == 0 ? -half.X : half.X, (c & 2) == 0 ? -half.Y : half.Y, (c & 4) == 0 ? -half.Z : half.Z);
                if (!camera.WorldToScreen(Vector3.Transform(corner, m), out var p)) continue;
                any = true;
                minX = Math.Min(minX, p.X); minY = Math.Min(minY, p.Y);
                maxX = Math.Max(maxX, p.X); maxY = Math.Max(maxY, p.Y);
            }
        }
        return any ? new Rect(minX, minY, maxX - minX, maxY - minY) : null;
    }
}
