/*
 * Tests that World.Ui.Layout redoes only what a change touches and still ends where a full layout
 * would. Tree builds a fixed interface, lays it out once and then turns on recording, so LaidOut
 * names the objects redone by the latest pass. A test makes a change, calls Layout, checks the
 * names and then compares with a full layout. The names must be read before
 * AssertSameAsLayingOutEverything, because that method runs passes of its own and replaces the
 * record.
 */
using Krum.Engine;

namespace Krum.Tests.Engine;

/// <summary>The layout redoes only what a change touches, and what it keeps equals a layout of everything.</summary>
public class IncrementalLayoutTests
{
    private sealed class HalfEm : ITextMeasure
    {
        /// <summary>
        /// Every character is half the font size wide, so sizes need no font and can be worked out
        /// by hand: "Improvements" at 20 px is 12 * 10 = 120 px.
        /// </summary>
        public float Advance(int codepoint, float pixelSize, bool bold) => pixelSize / 2;
    }

    /// <summary>
    /// A panel (a column) with a header row (a growing title and a close box), a scrolling list of twenty
    /// rows of 40 px in a 300 px view, and an anchored note; beside it an anchored side box.
    /// </summary>
    private sealed class Tree
    {
        public readonly World World;
        public readonly SceneObject Canvas, Panel, Header, Title, Close, List, Note, Side, SideText;
        public readonly SceneObject[] Rows = new SceneObject[20];
        public readonly SceneObject[] Values = new SceneObject[20];

        public Tree()
        {
            // The clock and the random seed are fixed so that each run builds the same world.
            World = new World(new WorldOptions
            {
                Clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)),
                Random = new SeededRandom(7),
                App = new HeadlessApplication(Path.GetTempPath(), "test"),
                Log = new Log(),
                Scenes = new Dictionary<int, Action<World>> { [0] = _ => { } },
                TextMeasure = new HalfEm(),
            });
            Canvas = World.CreateObject("Canvas");
            Canvas.Add(new Canvas());
            Panel = Placed(Canvas, "Panel", 20, 20, 400, 600);
            Panel.Add(LayoutBox.Column(spacing: 10, new Insets(10)));
            Panel.Add(new Image());
            Header = World.CreateObject("Header", Panel);
            Header.Add(LayoutBox.Row(spacing: 8));
            Header.Add(new LayoutItem { Height = 40 });
            Title = Text(Header, "Title", "Improvements");
            Title.Add(new LayoutItem { Grow = 1 });
            Close = World.CreateObject("Close", Header);
            Close.Add(new LayoutItem { Width = 40, Height = 40 });
            Close.Add(new Button());
            List = World.CreateObject("List", Panel);
            List.Add(LayoutBox.Column());
            // The view stays 300 px high whatever the list holds. Twenty rows of 40 px make 800
            // px, so about seven and a half rows show and the list can scroll by 500 px.
            List.Add(new LayoutItem { Height = 300 });
            List.Add(new ScrollList());
            for (int i = 0; i < Rows.Length; i++)
            {
                Rows[i] = World.CreateObject("Row " + i, List);
                Rows[i].Add(LayoutBox.Row(padding: new Insets(6, 0)));
                // The fixed height keeps a longer value from changing the row's size, so the rows
                // below it stay where they are.
                Rows[i].Add(new LayoutItem { Height = 40 });
                Rows[i].Add(new Image());
                Values[i] = Text(Rows[i], "Value " + i, "+" + i);
            }
            Note = Placed(Panel, "Note", 0, 560, 400, 30);
            // Takes the note out of the panel's column: it keeps its own place at y 560, and its
            // text has no effect on the panel's other children.
            Note.Add(new LayoutItem { Ignore = true });
            Note.Add(new Label { Text = "A note" });
            Side = Placed(Canvas, "Side", 600, 20, 200, 100);
            Side.Add(new Image());
            SideText = Text(Side, "SideText", "Side");
            // This step does the first full layout. Recording starts only after it, or the first
            // pass of a test would report every object shown.
            World.Step(1.0 / 60);
            World.Ui.RecordLaidOut = true;
        }

        private SceneObject Placed(SceneObject parent, string name, float x, float y, float w, float h)
        {
            var obj = World.CreateObject(name, parent);
            obj.Rect.Place(Anchor.TopLeft, Anchor.TopLeft, new Vector2(x, y), new Vector2(w, h));
            return obj;
        }

        private SceneObject Text(SceneObject parent, string name, string text)
        {
            var obj = World.CreateObject(name, parent);
            obj.Add(new Label { Text = text, FontSize = 20 });
            return obj;
        }

        /// <summary>
        /// Sorted, because the order in which a pass visits objects is not under test; the lists in
        /// Changes are therefore alphabetical too.
        /// </summary>
        public string[] LaidOut() => World.Ui.LaidOut.Select(o => o.Name).Order().ToArray();
    }

    /// <summary>
    /// In "title hidden", Close is listed because it moves into the room the title leaves, while
    /// Title, now inactive, is not laid out at all. In "side size", SideText comes along because
    /// its parent's rectangle changed. Canvas is in each list that is not empty, as the outermost
    /// container of what changed.
    /// </summary>
    public static TheoryData<string, string[]> Changes => new()
    {
        // The renderer draws a new text in the same rectangle: nothing to lay out.
        { "note text", [] },
        // A title that grows to fill its row keeps its rectangle; the containers measuring it are redone.
        { "title text", ["Canvas", "Header", "Panel", "Title"] },
        { "row text", ["Canvas", "List", "Panel", "Row 2", "Value 2"] },
        // A text set as characters marks what a string does; the same characters mark nothing.
        { "row characters", ["Canvas", "List", "Panel", "Row 2", "Value 2"] },
        { "row same characters", [] },
        { "side size", ["Canvas", "Side", "SideText"] },
        { "title hidden", ["Canvas", "Close", "Header", "Panel"] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_lays_out_the_object_its_containers_and_what_moved_only(string change, string[] expected)
    {
        var t = new Tree();
        switch (change)
        {
            case "note text": t.Note.Require<Label>().Text = "Another note"; break;
            case "title text": t.Title.Require<Label>().Text = "Company improvements"; break;
            case "row text": t.Values[2].Require<Label>().Text = "+2000"; break;
            case "row characters": t.Values[2].Require<Label>().SetText("+2000".AsSpan()); break;
            // Value 2 was built with the text "+2", so this sets what is already there.
            case "row same characters": t.Values[2].Require<Label>().SetText("+2".AsSpan()); break;
            // Moves the right edge only, so the box grows from 200 to 250 px and its left edge
            // stays.
            case "side size": t.Side.Rect.OffsetMax += new Vector2(50, 0); break;
            case "title hidden": t.Title.SetActive(false); break;
        }
        t.World.Ui.Layout();
        Assert.Equal(expected, t.LaidOut());
        AssertSameAsLayingOutEverything(t.World);

        // Laid out once: a second pass in the same frame has nothing to do.
        t.World.Ui.Layout();
        Assert.Empty(t.World.Ui.LaidOut);
    }

    [Fact]
    public void A_hidden_row_moves_the_rows_below_it_and_rows_out_of_view_are_not_laid_out()
    {
        var t = new Tree();
        // Row 19 starts 19 * 40 = 760 px down the list, far below the 300 px view.
        Assert.True(t.Rows[19].IsOutOfView);
        Assert.DoesNotContain(t.World.Ui.DrawItems, i => i.Widget.Object == t.Rows[19]);

        // The rows below move up by 40 px. Row 8 goes from 320 to 280 and so comes into view,
        // while Row 19 goes from 760 to 720 and stays out. Row 2 lies above the gap and keeps its
        // rectangle.
        t.Rows[3].SetActive(false);
        t.World.Ui.Layout();
        var laid = t.LaidOut();
        Assert.Contains("Row 4", laid);
        Assert.Contains("Row 8", laid);
        Assert.DoesNotContain("Row 2", laid);
        Assert.DoesNotContain("Row 3", laid);
        Assert.DoesNotContain("Row 19", laid);
        // The list's column has no spacing, so Row 4 now begins exactly where Row 2 ends.
        Assert.Equal(t.Rows[2].Rect.ScreenRect.Bottom, t.Rows[4].Rect.ScreenRect.Y);
        AssertSameAsLayingOutEverything(t.World);
    }

    [Fact]
    public void Scrolling_lays_out_the_rows_that_come_into_view()
    {
        var t = new Tree();
        // 480 / 40 = 12, so the view runs from the top of Row 12 to 780 px, halfway through Row
        // 19, and Row 0 is far above it.
        t.List.Require<ScrollList>().ScrollOffset = 480;
        t.World.Ui.Layout();
        var laid = t.LaidOut();
        Assert.Contains("Row 19", laid);
        Assert.Contains("Value 19", laid);
        Assert.DoesNotContain("Row 0", laid);
        Assert.False(t.Rows[19].IsOutOfView);
        Assert.True(t.Rows[0].IsOutOfView);
        Assert.Contains(t.World.Ui.DrawItems, i => i.Widget.Object == t.Rows[19]);
        AssertSameAsLayingOutEverything(t.World);

        // Back: the rows that left the view are laid out afresh, with what changed while they were away.
        t.Values[0].Require<Label>().Text = "+12345";
        t.List.Require<ScrollList>().ScrollOffset = 0;
        t.World.Ui.Layout();
        Assert.Contains("Value 0", t.LaidOut());
        AssertSameAsLayingOutEverything(t.World);
    }

    [Fact]
    public void A_window_size_or_interface_scale_change_lays_out_everything_shown()
    {
        var t = new Tree();
        t.World.Screen.Resize(800, 600);
        t.World.Ui.Layout();
        Assert.Contains("SideText", t.LaidOut());
        Assert.Contains("Value 0", t.LaidOut());
        AssertSameAsLayingOutEverything(t.World);

        // Changed only after the new window size has been laid out, so the scale must cause a full
        // layout by itself.
        t.World.Screen.InterfaceScale = 1.1f;
        t.World.Ui.Layout();
        Assert.Contains("Close", t.LaidOut());
        AssertSameAsLayingOutEverything(t.World);
    }

    [Fact]
    public void A_canvas_inside_another_canvas_is_drawn_once_at_its_own_sort_order()
    {
        var t = new Tree();
        var inner = t.World.CreateObject("Inner", t.Canvas);
        inner.Add(new Canvas { SortOrder = 100 });
        var top = t.World.CreateObject("Top", inner);
        var image = top.Add(new Image());
        t.World.Ui.Layout();
        var items = t.World.Ui.DrawItems;
        // Inner is also a child of the outer canvas. If that canvas drew it as well, the image
        // would be in the list twice.
        Assert.Single(items, i => i.Widget == image);
        // Items are drawn in list order, so the last one lies on top, as the sort order of 100
        // asks.
        Assert.Equal(image, items[^1].Widget);
    }

    /// <summary>
    /// The draw list and the screen rectangles of a pass that reused what had not changed equal those of
    /// a pass that laid out everything.
    /// </summary>
    internal static void AssertSameAsLayingOutEverything(World world)
    {
        // Does nothing new if the test has just laid out, and otherwise takes in changes still
        // waiting.
        world.Ui.Layout();
        var kept = world.Ui.DrawItems.ToArray();
        // Read out before the full pass, because the rectangles belong to the objects and that
        // pass sets them anew; read later, they would only be compared with themselves.
        var keptRects = kept.Select(i => i.Widget.Object.Rect.ScreenRect).ToArray();
        // Drops what was kept, so the next pass has to work everything out again.
        world.Ui.InvalidateLayout();
        world.Ui.Layout();
        var full = world.Ui.DrawItems.ToArray();
        // Compared first, so that kept[i] and keptRects[i] below cannot run past their ends.
        Assert.Equal(full.Length, kept.Length);
        for (int i = 0; i < full.Length; i++)
        {
            Assert.True(full[i] == kept[i], $"draw item {i} ({full[i].Widget.Object.Name}): kept {kept[i]}, laid out again {full[i]}");
            Assert.Equal(full[i].Widget.Object.Rect.ScreenRect, keptRects[i]);
        }
    }
}
