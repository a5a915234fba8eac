/*
 * Tests FrameDamage by simulation: a tiny picture of integers stands for the window, and items
 * paint into it in an order-sensitive way. Track reports one frame to FrameDamage; the test then
 * repaints just the reported regions of the kept picture and compares the result with a complete
 * painting. The long random test covers mixed sequences of changes, and the shorter ones pin exact
 * regions, the hiding effect of solid cards and the cases that need a whole redraw.
 */
using Krum.Desktop.Rendering;
using Krum.Engine;
using Image = Krum.Engine.Image;

namespace Krum.Tests.Desktop;

/// <summary>
/// Which parts of the kept frame are drawn again: a small window is painted in software (a moving figure
/// on the base, then the items in order, each mixing its colour into the pixels it covers), and the kept
/// picture, repainted only inside the damaged parts, must equal a whole painting after every change.
/// </summary>
public class FrameDamageTests
{
    private const int Width = 96, Height = 64;

    /// <summary>A solid item paints its pixels over whatever is under them (a card); the others mix in.</summary>
    private sealed record Item(Image Widget, Rect Rect, int Color, bool Solid = false);

    /// <summary>
    /// Tells FrameDamage where an item draws, by its index in the list; the index must match the
    /// order of the AddItem calls. BoundsAsked counts the questions so that a test can prove none
    /// was needed.
    /// </summary>
    private sealed class Items(List<Item> list) : IDrawnBounds
    {
        public int BoundsAsked;
        public Rect BoundsOf(int index) { BoundsAsked++; return list[index].Rect; }
        /// <summary>
        /// An item that is not solid reports an empty rectangle, meaning it hides nothing.
        /// </summary>
        public Rect OpaqueOf(int index) => list[index].Solid ? list[index].Rect : default;
    }

    /// <summary>
    /// The reference result: every pixel from the base up through all items, with no use of an
    /// earlier picture.
    /// </summary>
    private static int[] Paint(List<Item> items, Rect figure)
    {
        var pixels = new int[Width * Height];
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                pixels[y * Width + x] = Mix(Base(figure, x, y), items, 0, x, y);
            }
        return pixels;
    }

    /// <summary>
    /// The figure changes the base value, so a figure that moves without a repaint leaves wrong
    /// pixels behind.
    /// </summary>
    private static int Base(Rect figure, int x, int y) => Inside(figure, x, y) ? 7 : 1;

    /// <summary>The items from <paramref name="from"/> on, over <paramref name="p"/>; order matters in the mix, as it does for blending.</summary>
    private static int Mix(int p, List<Item> items, int from, int x, int y)
    {
        // Multiplying before adding makes order visible: from 1, colours 2 then 3 give 33 and then
        // 1026, while 3 then 2 give 34 and then 1056. A solid item drops p altogether, so nothing
        // below it can affect the pixel.
        for (int i = from; i < items.Count; i++)
            if (Inside(items[i].Rect, x, y)) p = items[i].Solid ? 100_000 + items[i].Color : p * 31 + items[i].Color;
        return p;
    }

    /// <summary>
    /// Paints the pixels inside <paramref name="region"/> again as the renderer does: from the base when
    /// <paramref name="start"/> is -1, otherwise from the item at <paramref name="start"/> over what the kept
    /// picture holds there.
    /// </summary>
    private static void Repaint(int[] kept, List<Item> items, Rect figure, Rect region, int start)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                if (!Inside(region, x, y)) continue;
                // Starting from the kept value works only if the item at start is solid and covers
                // the region, because Mix then discards that value at once. With any other start,
                // colours would be mixed in twice and the comparison would fail.
                int p = start >= 0 ? kept[y * Width + x] : Base(figure, x, y);
                // A start of -1 becomes 0, so all items are mixed over the base.
                kept[y * Width + x] = Mix(p, items, Math.Max(0, start), x, y);
            }
    }

    /// <summary>
    /// A pixel belongs to a rectangle when its centre lies strictly inside. With X 10.5 and width
    /// 10, the covered columns are 11 to 19, since the centres of 10 and 20 fall exactly on the
    /// edges.
    /// </summary>
    private static bool Inside(Rect r, int x, int y) => x + 0.5f > r.X && x + 0.5f < r.Right && y + 0.5f > r.Y && y + 0.5f < r.Bottom;

    /// <summary>
    /// Reports one frame in the order FrameDamage is used: Begin, the figure's area, the items from
    /// bottom to top, End. Results such as Regions are read after End and describe the change since
    /// the previous Track on the same object.
    /// </summary>
    private static void Track(FrameDamage damage, List<Item> items, Rect figure, bool baseRedrawn = false)
    {
        damage.Begin(Width, Height, baseRedrawn);
        damage.AddArea(figure);
        foreach (var item in items) damage.AddItem(item.Widget, LookOf(item));
        damage.End(new Items(items));
    }

    /// <summary>
    /// Must include everything that affects how an item paints; a property left out here could
    /// change without causing damage. The hash is only compared within one run, as HashCode differs
    /// between processes.
    /// </summary>
    private static int LookOf(Item item) => HashCode.Combine(item.Rect, item.Color, item.Solid);

    /// <summary>
    /// Positions start at -8 and sizes reach 39 by 29, so items may stick out of the window or miss
    /// it entirely. Only x gets a fraction, to try edges between pixels.
    /// </summary>
    private static Rect RandomRect(Random random)
    {
        float x = random.Next(-8, Width), y = random.Next(-8, Height);
        return new Rect(x + (float)random.NextDouble(), y, random.Next(1, 40), random.Next(1, 30));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kept_frame_drawn_again_only_where_damaged_equals_a_whole_drawing_through_every_kind_of_change(bool withSolidItems)
    {
        // A fixed seed repeats the same sequence of changes, so a failing frame can be reproduced.
        var random = new Random(20);
        var items = Enumerable.Range(0, 12).Select(i => new Item(new Image(), RandomRect(random), i, withSolidItems && i % 3 == 0)).ToList();
        // A panel's card with rows on it whose bars keep changing, as the improvements panel has.
        var bars = new List<Image>();
        if (withSolidItems)
        {
            // The card goes in at index 6, above the first six items and below the rest, which may
            // overlap it.
            items.Insert(6, new Item(new Image(), new Rect(8, 6, 70, 48), 99, Solid: true));
            for (int row = 0; row < 3; row++)
            {
                var bar = new Item(new Image(), new Rect(14, 10 + 14 * row, 40, 3), 50 + row);
                // Each row adds a solid plate with its bar directly on top: indices 7 and 8, then
                // 9 and 10, then 11 and 12. The plates end at y 48, inside the card, which ends at
                // y 54.
                items.InsertRange(7 + 2 * row, [new Item(new Image(), new Rect(12, 8 + 14 * row, 60, 12), 60 + row, Solid: true), bar]);
                bars.Add(bar.Widget);
            }
        }
        var figure = new Rect(10, 10, 6, 9);
        var damage = new FrameDamage();
        Track(damage, items, figure);
        // There is no earlier frame to compare with, so the first one must be drawn whole.
        Assert.True(damage.Everything);
        var kept = Paint(items, figure);
        int partial = 0, unchanged = 0, coverStarts = 0;
        for (int frame = 0; frame < 400; frame++)
        {
            // Without solid items only 0 to 6 are drawn, which keeps Solidify and Bar out of that
            // run; 6 falls through to the figure.
            string change = random.Next(withSolidItems ? 10 : 7) switch
            {
                7 => Solidify(),
                8 or 9 => Bar(),
                0 => Recolour(),
                1 => Move(),
                2 => Remove(),
                3 => Insert(),
                4 => Reorder(),
                5 => "nothing",
                _ => "figure",
            };
            // The remainders keep the figure inside the window: X stays below 90 and its width is
            // 6, Y stays below 55 and its height is 9.
            if (change == "figure") figure = figure with { X = (figure.X + 3) % (Width - 6), Y = (figure.Y + 1) % (Height - 9) };
            bool figureMoved = change == "figure";
            Track(damage, items, figure);
            var expected = Paint(items, figure);
            // Paint returns a new array each time, so kept may take it over and be repainted in
            // place in later frames.
            if (damage.Everything) kept = expected;
            else
            {
                partial++;
                AssertDisjoint(damage.Regions);
                Assert.True(damage.Regions.Count <= FrameDamage.MaxRegions);
                foreach (var region in damage.Regions)
                {
                    // TopCover gives the index of an item to start from, or a negative number when
                    // painting must begin at the base.
                    int start = damage.TopCover(region);
                    if (start >= 0) coverStarts++;
                    Repaint(kept, items, figure, region, start);
                }
            }
            if (change == "nothing" && !figureMoved) unchanged++;
            Assert.True(expected.SequenceEqual(kept), $"frame {frame}: after '{change}' the kept picture differs from a whole painting");
        }
        // The check means something only if most frames were drawn in parts.
        Assert.True(partial > 300, $"only {partial} of 400 frames were drawn in parts");
        // Makes sure the run also held enough frames without a change; one choice in seven or ten
        // gives about 57 or 40 of them.
        Assert.True(unchanged > 20);
        if (withSolidItems) Assert.True(coverStarts > 30, $"only {coverStarts} parts started at a card");

        string Bar()
        {
            // Takes the first bar still in the list that is wider than 2, since bars can also be
            // removed, moved or resized by the other changes. If none is left, the frame recolours
            // some item instead.
            int i = items.FindIndex(item => bars.Contains(item.Widget) && item.Rect.Width > 2);
            if (i < 0) return Recolour();
            // The new width lies between 3 and 40, so the bar stays eligible for the next time.
            items[i] = items[i] with { Rect = items[i].Rect with { Width = 3 + random.Next(38) }, Color = random.Next(1000) };
            return "bar";
        }
        string Solidify() { int i = random.Next(items.Count); items[i] = items[i] with { Solid = !items[i].Solid }; return "solid"; }
        string Recolour() { int i = random.Next(items.Count); items[i] = items[i] with { Color = random.Next(1000) }; return "recolour"; }
        // The widget stays the same, so this is one item that changes place, not one removed and
        // another added.
        string Move() { int i = random.Next(items.Count); items[i] = items[i] with { Rect = RandomRect(random) }; return "move"; }
        // With four items or fewer nothing is removed, and the frame then passes as one without a
        // change.
        string Remove() { if (items.Count > 4) items.RemoveAt(random.Next(items.Count)); return "remove"; }
        // The upper bound is Count + 1 so that an item can also be put on top of all others.
        string Insert() { items.Insert(random.Next(items.Count + 1), new Item(new Image(), RandomRect(random), random.Next(1000))); return "insert"; }
        string Reorder()
        {
            // Both numbers are drawn before the removal; the highest value of to then means the
            // end of the shortened list. If they are equal, the order stays as it was.
            int from = random.Next(items.Count), to = random.Next(items.Count);
            var item = items[from];
            items.RemoveAt(from);
            items.Insert(to, item);
            return "reorder";
        }
    }

    [Fact]
    public void An_unchanged_frame_damages_nothing_and_asks_no_item_where_it_draws()
    {
        var items = new List<Item> { new(new Image(), new Rect(4, 4, 20, 10), 1), new(new Image(), new Rect(30, 4, 20, 10), 2) };
        var damage = new FrameDamage();
        var still = new Rect(0, 0, 0, 0);
        Track(damage, items, still);
        // A new object for the second frame, so its counter leaves out whatever the first frame
        // asked.
        var bounds = new Items(items);
        damage.Begin(Width, Height, false);
        foreach (var item in items) damage.AddItem(item.Widget, LookOf(item));
        damage.End(bounds);
        Assert.False(damage.Everything);
        Assert.Empty(damage.Regions);
        // Comparing looks is enough to find that nothing changed, so the bounds need not be worked
        // out.
        Assert.Equal(0, bounds.BoundsAsked);
    }

    [Fact]
    public void A_changed_item_damages_where_it_was_and_where_it_is_with_a_pixel_of_margin()
    {
        var button = new Image();
        var items = new List<Item> { new(new Image(), new Rect(0, 0, Width, Height), 1), new(button, new Rect(10.5f, 10, 10, 10), 2) };
        var damage = new FrameDamage();
        Track(damage, items, default);
        items[1] = items[1] with { Rect = new Rect(60, 40, 10, 10) };
        Track(damage, items, default);
        Assert.False(damage.Everything);
        // Each rectangle is widened to whole pixels plus one on every side. The old one spans x
        // 10.5 to 20.5, giving 9 to 22, a width of 13, and y 10 to 20, giving 9 to 21, a height of
        // 12. Sorting by X makes the check independent of the order of the regions.
        Assert.Equal([new Rect(9, 9, 13, 12), new Rect(59, 39, 12, 12)], damage.Regions.OrderBy(r => r.X));
    }

    [Fact]
    public void A_change_under_an_unchanged_solid_card_damages_nothing_and_one_above_it_does()
    {
        var under = new Item(new Image(), new Rect(30, 30, 8, 8), 1);
        var card = new Item(new Image(), new Rect(10, 10, 60, 40), 5, Solid: true);
        var label = new Item(new Image(), new Rect(20, 20, 10, 5), 6);
        var items = new List<Item> { under, card, label };
        var damage = new FrameDamage();
        Track(damage, items, new Rect(40, 20, 5, 5));
        items[0] = under with { Color = 2 };
        // Both the recoloured item and the moving figure lie wholly within the card, which spans x
        // 10 to 70 and y 10 to 50, so neither is visible.
        Track(damage, items, new Rect(44, 22, 5, 5));
        Assert.False(damage.Everything);
        Assert.Empty(damage.Regions);

        items[2] = label with { Color = 7 };
        Track(damage, items, new Rect(44, 22, 5, 5));
        // The label lies above the card: x 20 to 30 and y 20 to 25, with a pixel of margin, give
        // 19 to 31 and 19 to 26.
        Assert.Equal([new Rect(19, 19, 12, 7)], damage.Regions);

        // Once the card itself changes, it hides nothing: what is under it shows where it was.
        items[1] = card with { Rect = new Rect(10, 10, 20, 40) };
        Track(damage, items, new Rect(44, 22, 5, 5));
        // The card now ends at x 30, which uncovers the figure at x 44 to 49, so some region must
        // span it.
        Assert.Contains(damage.Regions, r => r.X <= 44 && r.Right >= 49);
    }

    [Fact]
    public void The_whole_window_is_drawn_when_the_office_the_size_or_too_much_changes()
    {
        var items = new List<Item> { new(new Image(), new Rect(4, 4, 10, 10), 1), new(new Image(), new Rect(50, 30, 10, 10), 2) };
        // Each case is the second frame of a fresh FrameDamage. The first frame is drawn whole
        // anyway, so only from the second on does the result show the effect of the case. The last
        // one damages 70 percent of the window, enough to give up drawing in parts.
        var cases = new (string Name, Action<FrameDamage> Frame)[]
        {
            ("the base drawn again", d => { d.Begin(Width, Height, baseRedrawn: true); d.End(new Items([])); }),
            ("another size", d => { d.Begin(Width + 1, Height, false); d.End(new Items([])); }),
            ("most of the window changed", d => { d.Begin(Width, Height, false); d.AddArea(new Rect(0, 0, Width, Height * 0.7f)); d.End(new Items([])); }),
        };
        foreach (var (name, frame) in cases)
        {
            var damage = new FrameDamage();
            Track(damage, [], default);
            frame(damage);
            Assert.True(damage.Everything, name);
        }
        var forgotten = new FrameDamage();
        Track(forgotten, items, default);
        // Nothing differs between the two frames, so only Forget can be the reason for the whole
        // redraw.
        forgotten.Forget();
        Track(forgotten, items, default);
        Assert.True(forgotten.Everything, "after Forget");
    }

    /// <summary>
    /// Compares each pair once by starting b after a; an empty or single-item list passes.
    /// </summary>
    private static void AssertDisjoint(IReadOnlyList<Rect> regions)
    {
        for (int a = 0; a < regions.Count; a++)
            for (int b = a + 1; b < regions.Count; b++)
                Assert.False(ScreenRegions.Overlaps(regions[a], regions[b]), $"{regions[a]} overlaps {regions[b]}");
    }
}
