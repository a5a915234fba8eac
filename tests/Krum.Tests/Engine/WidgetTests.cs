/*
 * Checks widgets through simulated input and through their own methods. Screen makes a world with
 * a canvas, Widget places a component at a design rectangle, and Press or direct changes to
 * world.Input act as the user. Input is read when the world steps, so each change is followed by a
 * frame before the result is checked. A second class covers how Label stores its text.
 */
using Krum.Engine;

namespace Krum.Tests.Engine;

public class WidgetTests
{
    private static (World world, SceneObject canvas) Screen()
    {
        var world = TestWorld.Create();
        var canvas = world.CreateObject("Canvas");
        canvas.Add(new Canvas());
        return (world, canvas);
    }

    /// <summary>
    /// Zero for both anchor and pivot makes the rectangle an offset from the parent's origin
    /// corner. The widget passed in is returned, so a caller can build and place it in one
    /// expression.
    /// </summary>
    private static T Widget<T>(SceneObject parent, string name, Rect designRect, T widget) where T : Component
    {
        var obj = parent.World.CreateObject(name, parent);
        obj.Rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(designRect.X, designRect.Y), new Vector2(designRect.Width, designRect.Height));
        return obj.Add(widget);
    }

    /// <summary>
    /// Down and up each get a frame of their own, so the widgets see a press and then a release.
    /// Leaving out releaseAt releases at the same point.
    /// </summary>
    private static void Press(World world, Vector2 at, Vector2? releaseAt = null)
    {
        world.Input.PointerDown(at);
        world.Frames(1);
        world.Input.PointerUp(releaseAt ?? at);
        world.Frames(1);
    }

    [Fact]
    public void Text_input_edits_at_the_caret_within_its_limit_and_reports_changes()
    {
        var (world, canvas) = Screen();
        var input = Widget(canvas, "Name", new Rect(0, 0, 200, 40), new TextInput { CharacterLimit = 8 });
        var changes = new List<string>();
        input.Changed += changes.Add;

        input.Insert("Krum");
        input.Home();
        input.MoveCaret(1);
        input.Delete();          // "Kum"
        input.End();
        input.Backspace();       // "Ku"
        input.Insert("\tlt\n");  // control characters are dropped: "Kult"
        // Four characters fit after "Kult", so "ivat" goes in and the rest is cut off; the insert
        // is not refused as a whole.
        input.Insert("ivator!");  // limit 8: "Kultivat"

        Assert.Equal("Kultivat", input.Text);
        Assert.Equal(8, input.Caret);
        // Each edit reports once, while Home, MoveCaret and End add no entry.
        Assert.Equal(new[] { "Krum", "Kum", "Ku", "Kult", "Kultivat" }, changes);
    }

    [Fact]
    public void Focused_text_input_takes_typed_and_pasted_text_and_editing_keys()
    {
        var (world, canvas) = Screen();
        var input = Widget(canvas, "Name", new Rect(0, 0, 200, 40), new TextInput());
        Press(world, new Vector2(20, 20));
        Assert.True(input.IsFocused);

        world.Input.TypedText = "ab";
        world.Frames(1);
        // The line break goes in as a single character between c and d. The caret then stands at
        // 5, Left moves it to 4, and Backspace removes that character, leaving "abcd" with the
        // caret at 3.
        world.Input.PastedText = "c\r\nd";
        world.Frames(1);
        world.Input.Press(Key.Left);
        world.Frames(1);
        world.Input.Press(Key.Backspace);
        world.Frames(1);

        Assert.Equal("abcd", input.Text);
        Assert.Equal(3, input.Caret);
    }

    [Fact]
    public void The_pointer_reaches_only_the_topmost_shown_interactable_button()
    {
        var (world, canvas) = Screen();
        var under = Widget(canvas, "Under", new Rect(0, 0, 100, 100), new Button());
        under.Object.Add(new Image());
        var over = Widget(canvas, "Over", new Rect(50, 50, 100, 100), new Button());
        // The two buttons overlap from 50 to 100 on both axes, and the later sibling lies on top,
        // so a press at 75, 75 belongs to this one.
        over.Object.Add(new Image());
        int underClicks = 0, overClicks = 0;
        under.Clicked += () => underClicks++;
        over.Clicked += () => overClicks++;

        Press(world, new Vector2(75, 75));
        Assert.Equal((0, 1), (underClicks, overClicks));

        over.Interactable = false;
        Press(world, new Vector2(75, 75));     // the disabled button still covers the one below
        Assert.Equal((0, 1), (underClicks, overClicks));

        // Hiding the upper button, unlike disabling it, uncovers the one below.
        over.Object.SetActive(false);
        Press(world, new Vector2(75, 75));
        Assert.Equal((1, 1), (underClicks, overClicks));

        Press(world, new Vector2(20, 20), releaseAt: new Vector2(400, 400)); // released elsewhere: no click
        Assert.Equal((1, 1), (underClicks, overClicks));
    }

    [Fact]
    public void The_interface_blocks_the_world_only_where_it_has_a_pointer_target()
    {
        var (world, canvas) = Screen();
        Widget(canvas, "Card", new Rect(0, 0, 100, 100), new Image());
        // A label alone is no pointer target, so the pointer over this caption still counts as
        // being over the world.
        Widget(canvas, "Caption", new Rect(200, 0, 100, 100), new Label { Text = "hi" });
        world.Input.PointerPosition = new Vector2(50, 50);
        world.Frames(1);
        Assert.True(world.Ui.PointerOverUi);
        world.Input.PointerPosition = new Vector2(250, 50);
        world.Frames(1);
        Assert.False(world.Ui.PointerOverUi);
    }

    [Fact]
    public void Layout_scales_with_the_window_height_and_anchors()
    {
        var (world, canvas) = Screen();
        var box = Widget(canvas, "Box", new Rect(10, 20, 100, 50), new Image());
        box.Object.Rect.Place(Anchor.BottomRight, Anchor.BottomRight, new Vector2(-10, -10), new Vector2(100, 50));
        world.Screen.Resize(2560, 1440);
        world.Ui.Layout();
        // The window is twice the design size, so the margin of 10 becomes 20 and the box 200 by
        // 100: 2560 - 20 - 200 and 1440 - 20 - 100.
        Assert.Equal(new Rect(2560 - 220, 1440 - 120, 200, 100), box.ScreenRect);
    }

    [Fact]
    public void A_scroll_list_scrolls_by_wheel_and_by_drag_without_clicking_what_was_pressed()
    {
        var (world, canvas) = Screen();
        var list = Widget(canvas, "List", new Rect(0, 0, 300, 200), new ScrollList { ContentHeight = 1000, WheelStep = 50 });
        list.Object.Add(new Image());
        var row = Widget(list.Object, "Row", new Rect(0, 0, 300, 80), new Button());
        row.Object.Add(new Image());
        int clicks = 0;
        row.Clicked += () => clicks++;

        world.Input.PointerPosition = new Vector2(100, 100);
        world.Input.Wheel = -2;
        world.Frames(1);
        // Two notches down at 50 each move the content by 100; a negative wheel value raises the
        // offset.
        Assert.Equal(100, list.ScrollOffset);

        world.Input.PointerDown(new Vector2(100, 60));
        world.Frames(1);
        world.Input.PointerPosition = new Vector2(100, 10);
        world.Frames(1);
        world.Input.PointerUp(new Vector2(100, 10));
        world.Frames(1);
        // Dragging the pointer up from 60 to 10 adds 50 to the offset of 100.
        Assert.Equal(150, list.ScrollOffset);
        Assert.Equal(0, clicks);

        world.Input.Wheel = -100;
        world.Frames(1);
        // The wheel asks for 5000 more, but the offset stops where the end of the content meets
        // the end of the viewport.
        Assert.Equal(800, list.ScrollOffset); // content 1000 in a 200 viewport
    }

    [Fact]
    public void An_interactable_slider_follows_the_pointer()
    {
        var (world, canvas) = Screen();
        var slider = Widget(canvas, "Slider", new Rect(0, 0, 200, 20), new Slider { Interactable = true, MaxValue = 10 });
        world.Input.PointerDown(new Vector2(50, 10));
        world.Frames(1);
        // A press at 50 of 200 pixels is a quarter of the track, so the value is 2.5 of 10. The
        // pointer stays down, and moving past the end then holds the value at the maximum.
        Assert.Equal(2.5f, slider.Value, 3);
        world.Input.PointerPosition = new Vector2(500, 10);
        world.Frames(1);
        Assert.Equal(10f, slider.Value);
    }

    [Fact]
    public void Canvases_draw_by_sort_order_then_in_the_order_they_were_made()
    {
        var world = TestWorld.Create();
        // Eighteen canvases matter here: the built-in .NET Array.Sort does not keep equal items in
        // order, yet can seem to on up to 16 items, which it sorts by insertion.
        var names = new[] { "A", "B", "C", "D", "E", "F", "G", "H", "I", "J", "K", "L", "M", "N", "O", "P", "Q", "R" };
        foreach (var (name, i) in names.Select((n, i) => (n, i)))
        {
            var canvas = world.CreateObject(name);
            canvas.Add(new Canvas { SortOrder = i % 2 == 0 ? 5 : 1 });
            canvas.Add(new Image());
        }
        world.Ui.Layout();
        var order = world.Ui.DrawItems.Select(d => d.Widget.Object.Name).ToArray();
        // Odd positions have sort order 1 and draw first, then the even ones with 5, each group in
        // the order of creation.
        Assert.Equal(names.Where((_, i) => i % 2 == 1).Concat(names.Where((_, i) => i % 2 == 0)), order);
    }
}

public class LabelTextTests
{
    [Fact]
    public void A_label_given_no_text_lays_out_as_an_empty_one()
    {
        var world = TestWorld.Create();
        var canvas = world.CreateObject("Canvas");
        canvas.Add(new Canvas());
        canvas.Add(LayoutBox.Column(4, new Insets(0)));
        // The null gets past the compiler with the ! operator. Two frames of layout must run
        // without failing on it, and the text must read back as an empty string.
        var label = world.CreateObject("Name", canvas).Add(new Label { Text = null! });
        world.Frames(2);
        Assert.Equal("", label.Text);
    }

    [Fact]
    public void Characters_and_strings_set_in_turn_read_back_alike_and_an_unchanged_text_allocates_nothing()
    {
        var label = new Label { Text = "Day 1" };
        // Text and Characters are two views of one value, so setting either must replace what the
        // other returns, including a string read earlier.
        label.SetText("1/2/2003".AsSpan());
        Assert.Equal("1/2/2003", label.Characters.ToString());
        Assert.Equal("1/2/2003", label.Text);
        label.SetText("12/2/2003".AsSpan());
        Assert.Equal("12/2/2003", label.Text);
        // A shorter text must not leave the tail of the longer one behind.
        label.SetText("9/2".AsSpan());
        Assert.Equal("9/2", label.Characters.ToString());
        label.Text = "A much longer text than the buffer held so far";
        Assert.Equal("A much longer text than the buffer held so far", label.Characters.ToString());
        label.SetText("A much longer text than the buffer held so far, and more".AsSpan());
        Assert.Equal("A much longer text than the buffer held so far, and more", label.Text);

        Span<char> same = stackalloc char[8];
        "9/3/2003".AsSpan().CopyTo(same);
        // This first call stays outside the measurement, since taking on a new text may allocate.
        label.SetText(same);
        long before = GC.GetAllocatedBytesForCurrentThread();
        label.SetText(same);
        label.SetText("9/3/2003".AsSpan());
        "9/4/2003".AsSpan().CopyTo(same);
        // This text does differ, but it has the same length as the last, so it must fit in the
        // storage already held.
        label.SetText(same);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The string is read only after the measurement, because building it from the characters
        // allocates.
        Assert.Equal("9/4/2003", label.Text);
    }
}
