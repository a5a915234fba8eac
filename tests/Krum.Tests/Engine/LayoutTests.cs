/*
 * Checks where layout puts objects, in screen pixels. Tests build a world with Screen, hang boxes
 * and labels under its canvas with Box and Text, run world.Ui.Layout() and compare ScreenRect with
 * sums worked out by hand. Layout is called directly, with no frames stepped, so a test that
 * changes something calls it again before reading. The default 1280x720 window has a scale of 1,
 * so design units equal pixels until a test picks another size. Text widths come from HalfEm,
 * except in the last test, which checks DesignFontMetrics itself.
 */
using Krum.Engine;

namespace Krum.Tests.Engine;

public class LayoutTests
{
    /// <summary>Every character is 10 pixels wide at size 20 (half the size), bold or not.</summary>
    private sealed class HalfEm : ITextMeasure
    {
        public float Advance(int codepoint, float pixelSize, bool bold) => pixelSize / 2;
    }

    private static (World world, SceneObject canvas) Screen(int width = 1280, int height = 720, ITextMeasure? text = null)
    {
        var world = new World(new WorldOptions
        {
            Clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)),
            Random = new SeededRandom(7),
            App = new HeadlessApplication(Path.GetTempPath(), "test"),
            Log = new Log(),
            Scenes = new Dictionary<int, Action<World>> { [0] = _ => { } },
            ScreenWidth = width,
            ScreenHeight = height,
            TextMeasure = text ?? new HalfEm(),
        });
        var canvas = world.CreateObject("Canvas");
        canvas.Add(new Canvas());
        return (world, canvas);
    }

    /// <summary>
    /// Using the top-left corner as both anchor and pivot makes x and y a plain offset from the
    /// parent's corner. Inside a container they give way to the container's placement, while w and
    /// h still count as the child's size.
    /// </summary>
    private static SceneObject Box(SceneObject parent, string name, float x, float y, float w, float h, LayoutBox? layout = null)
    {
        var obj = parent.World.CreateObject(name, parent);
        obj.Rect.Place(Anchor.TopLeft, Anchor.TopLeft, new Vector2(x, y), new Vector2(w, h));
        if (layout != null) obj.Add(layout);
        return obj;
    }

    /// <summary>
    /// No size is placed here, so the label's rectangle has to come from its measured text or from
    /// the container around it.
    /// </summary>
    private static SceneObject Text(SceneObject parent, string name, string text, float size = 20, bool wrap = false)
    {
        var obj = parent.World.CreateObject(name, parent);
        obj.Add(new Label { Text = text, FontSize = size, Wrap = wrap });
        return obj;
    }

    /// <summary>
    /// The spare 272 pixels go after the children for Start, half before them (136) for Center and
    /// all before them for End. The 20 is the left padding.
    /// </summary>
    [Theory]
    [InlineData(LayoutAlign.Start, 20f)]
    [InlineData(LayoutAlign.Center, 20f + 136f)]
    [InlineData(LayoutAlign.End, 20f + 272f)]
    public void A_row_puts_children_side_by_side_inside_its_padding_with_spacing(LayoutAlign along, float firstX)
    {
        var (world, canvas) = Screen();
        var row = Box(canvas, "Row", 0, 0, 400, 100, new LayoutBox
        {
            Direction = LayoutDirection.Row, Padding = new Insets(20, 10), Spacing = 8, MainAlign = along, CrossAlign = LayoutAlign.Center,
        });
        // The position 999, 999 must have no effect, because the row decides where its children
        // go.
        var a = Box(row, "A", 999, 999, 40, 30);
        var hidden = Box(row, "Hidden", 0, 0, 500, 30);
        hidden.SetActive(false);
        var b = Box(row, "B", 0, 0, 40, 80);
        world.Ui.Layout();

        // 360 inside the padding, 88 used (the hidden box takes no room), 272 spare.
        Assert.Equal(new Rect(firstX, 10 + (80 - 30) / 2f, 40, 30), a.Rect.ScreenRect);
        // B starts one child and one gap after A, 40 + 8 = 48. Its height of 80 fills the room
        // inside the padding, so centring leaves it at the top padding of 10, while A, 30 high,
        // moves down by 25.
        Assert.Equal(new Rect(firstX + 48, 10, 40, 80), b.Rect.ScreenRect);
    }

    [Fact]
    public void A_column_sizes_labels_by_their_measured_text_and_wraps_to_its_width()
    {
        var (world, canvas) = Screen();
        var column = Box(canvas, "Column", 100, 50, 200, 400, LayoutBox.Column(spacing: 4, padding: new Insets(10)));
        column.GetComponent<LayoutBox>()!.CrossAlign = LayoutAlign.Start;
        var title = Text(column, "Title", "Settings");
        var body = Text(column, "Body", "one two three four five six", wrap: true);
        // Stretch overrides the column's Start alignment for this one child. It gives the label
        // the full 180 pixels even though its longest line could be narrower.
        body.Add(new LayoutItem { Align = LayoutAlign.Stretch });
        var after = Box(column, "After", 0, 0, 50, 10);
        world.Ui.Layout();

        float line = 20 * TextMetrics.LineSpacing;
        Assert.Equal(new Rect(110, 60, 8 * 10, line), title.Rect.ScreenRect);
        // 180 px inside the padding holds 18 characters: "one two three four" then "five six".
        Assert.Equal(new Rect(110, 60 + line + 4, 180, 2 * line), body.Rect.ScreenRect);
        // Above this box are one title line, two body lines and two gaps of 4, which makes 60 + 3
        // * line + 8.
        Assert.Equal(60 + 3 * line + 8, after.Rect.ScreenRect.Y, 3);
    }

    /// <summary>
    /// The long name measures 38 characters, or 380 pixels, and must shrink; "Short" measures 50
    /// and must grow. Both end at 300 - 100 - 10 = 190, since the price has no Grow and keeps its
    /// 100.
    /// </summary>
    [Fact]
    public void Growing_children_share_the_spare_room_and_give_it_back_when_the_run_is_too_long()
    {
        var (world, canvas) = Screen();
        var row = Box(canvas, "Row", 0, 0, 300, 40, LayoutBox.Row(spacing: 10));
        var label = Text(row, "Name", "A studio name far too long for the row");
        label.Add(new LayoutItem { Grow = 1 });
        var price = Box(row, "Price", 0, 0, 100, 40);
        world.Ui.Layout();

        Assert.Equal(190, label.Rect.ScreenRect.Width, 3);
        Assert.Equal(new Rect(200, 0, 100, 40), price.Rect.ScreenRect);

        label.GetComponent<Label>()!.Text = "Short";
        // The new text needs a fresh layout pass before the width is read again.
        world.Ui.Layout();
        Assert.Equal(190, label.Rect.ScreenRect.Width, 3);
    }

    [Fact]
    public void A_fitting_container_grows_around_its_pivot_and_nested_containers_measure_their_content()
    {
        var (world, canvas) = Screen();
        var pill = world.CreateObject("Pill", canvas);
        // The 10 by 10 size is replaced on both axes by the fitted one. The centre pivot stays at
        // 640, 360, so the pill grows equally to each side.
        pill.Rect.Place(Anchor.Center, Anchor.Center, Vector2.Zero, new Vector2(10, 10));
        pill.Add(new LayoutBox { Direction = LayoutDirection.Row, Padding = new Insets(12, 6), Spacing = 4, FitWidth = true, FitHeight = true });
        var icon = Box(pill, "Icon", 0, 0, 24, 24);
        var inner = world.CreateObject("Figures", pill);
        inner.Add(LayoutBox.Column());
        Text(inner, "Amount", "12,500", size: 20);
        Text(inner, "Caption", "per minute", size: 10);
        world.Ui.Layout();

        float textHeight = 20 * TextMetrics.LineSpacing + 10 * TextMetrics.LineSpacing;
        // The inner column is as wide as its widest label: "12,500" takes 6 * 10 = 60 and "per
        // minute" at size 10 takes 10 * 5 = 50. The pill is therefore 112 wide, and its left edge
        // lies at 640 - 56 = 584.
        var size = new Vector2(12 + 24 + 4 + 60 + 12, 6 + textHeight + 6);
        Assert.Equal(new Rect(640 - size.X / 2, 360 - size.Y / 2, size.X, size.Y), pill.Rect.ScreenRect);
        Assert.Equal(60, inner.Rect.ScreenRect.Width, 3);
        Assert.Equal(640 - size.X / 2 + 12, icon.Rect.ScreenRect.X, 3);
    }

    [Fact]
    public void A_container_placed_with_a_size_keeps_it_in_its_parents_run_and_one_without_measures_its_content()
    {
        var (world, canvas) = Screen();
        var row = Box(canvas, "Row", 0, 0, 600, 300, LayoutBox.Row(spacing: 10));
        var card = Box(row, "Card", 0, 0, 218, 200, LayoutBox.Column());
        Text(card, "Name", "2D");
        // This container never gets a placed size, so the row has to ask its content: "Text Game"
        // is 9 characters, or 90 pixels wide, and one line high.
        var loose = world.CreateObject("Loose", row);
        loose.Add(LayoutBox.Column());
        Text(loose, "Name", "Text Game");
        world.Ui.Layout();

        Assert.Equal(new Vector2(218, 200), new Vector2(card.Rect.ScreenRect.Width, card.Rect.ScreenRect.Height));
        Assert.Equal(new Vector2(90, 20 * TextMetrics.LineSpacing), new Vector2(loose.Rect.ScreenRect.Width, loose.Rect.ScreenRect.Height));
        Assert.Equal(228, loose.Rect.ScreenRect.X, 3);
    }

    [Fact]
    public void A_child_that_ignores_the_container_keeps_its_anchors()
    {
        var (world, canvas) = Screen();
        var row = Box(canvas, "Row", 0, 0, 300, 40, LayoutBox.Row());
        var badge = world.CreateObject("Badge", row);
        // The badge's centre sits on the row's top-right corner at 300, 0, so its rectangle starts
        // at 290, -10, partly outside the row.
        badge.Rect.Place(Anchor.TopRight, Anchor.Center, Vector2.Zero, new Vector2(20, 20));
        badge.Add(new LayoutItem { Ignore = true });
        var first = Box(row, "First", 0, 0, 50, 40);
        world.Ui.Layout();

        Assert.Equal(new Rect(290, -10, 20, 20), badge.Rect.ScreenRect);
        // The badge was made first, yet it takes neither room nor spacing in the run, so this box
        // still starts at 0.
        Assert.Equal(0, first.Rect.ScreenRect.X);
    }

    [Fact]
    public void A_scrolling_column_sets_its_content_height_and_scrolls_its_rows()
    {
        var (world, canvas) = Screen();
        var list = Box(canvas, "List", 0, 100, 300, 200, LayoutBox.Column(spacing: 8, padding: new Insets(0, 4)));
        var scroll = list.Add(new ScrollList());
        for (int i = 0; i < 5; i++) Box(list, $"Row {i}", 0, 0, 300, 60);
        world.Ui.Layout();

        // The top padding, five rows of 60, four gaps of 8 and the bottom padding add up to 340.
        // That exceeds the 200 viewport by 140, so a scroll of 50 stays within range.
        Assert.Equal(4 + 5 * 60 + 4 * 8 + 4, scroll.ContentHeight, 3);
        scroll.ScrollBy(50, 1f);
        world.Ui.Layout();
        // One row and one gap make 68, so the second row rests at 172 and moves up to 122 once
        // scrolled.
        Assert.Equal(100 + 4 + 68 - 50, list.Children[1].Rect.ScreenRect.Y, 3);
    }

    [Fact]
    public void Layout_follows_the_interface_scale_on_a_small_window()
    {
        var (world, canvas) = Screen(800, 600);
        var row = Box(canvas, "Row", 0, 0, 400, 100, LayoutBox.Row(spacing: 8, padding: new Insets(16)));
        var label = Text(row, "Caption", "Studio");
        world.Ui.Layout();

        // The width ratio 0.625 applies here, not the height ratio 600 / 720. Padding becomes 10
        // pixels, and "Studio" at a scaled size of 12.5 becomes 6 * 6.25 = 37.5 wide.
        float scale = 800 / 1280f;
        Assert.Equal(16 * scale, label.Rect.ScreenRect.X, 3);
        Assert.Equal(6 * 20 * scale / 2, label.Rect.ScreenRect.Width, 3);
    }

    /// <summary>Widths the window's text renderer measured with DejaVu Sans at these pixel sizes.</summary>
    [Theory]
    [InlineData("Studio", 9.375f, false, 23.4f)]
    [InlineData("Studio", 15f, true, 45.8f)]
    [InlineData("123.5Ml", 28f, true, 106.8f)]
    [InlineData("Fighting + Action =", 11f, false, 84.9f)]
    [InlineData("Fighting + Action =", 11f, true, 99.0f)]
    public void The_fixed_metric_measures_what_the_window_measures(string text, float pixels, bool bold, float window)
    {
        // The precision of 1 compares both widths rounded to one decimal place, so a change in the
        // metric of about a tenth of a pixel can fail a row.
        Assert.Equal(window, new DesignFontMetrics().Width(text, pixels, bold), 1);
    }
}
