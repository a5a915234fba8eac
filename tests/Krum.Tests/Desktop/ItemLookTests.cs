/*
 * Compares the look hashes of a small set of widgets before and after one change at a time. Each
 * case gets a fresh Fixture, takes the hashes through Looks, applies its change and takes them
 * again; the two arrays must differ, except in the two cases that change nothing visible. Fixtures
 * are built from fixed values, so any difference comes from the case itself. A new visible
 * property needs a case in the table here.
 */
using Krum.Desktop.Rendering;
using Krum.Engine;
using Image = Krum.Engine.Image;
using KColor = Krum.Engine.Color;

namespace Krum.Tests.Desktop;

/// <summary>
/// An item is drawn again only when its look hash changes, so every change that shows on screen must
/// change the hash, and a value set again unchanged must not.
/// </summary>
public class ItemLookTests
{
    /// <summary>
    /// One widget of each kind under test, with starting values that differ from what the cases
    /// set: the corner goes from 8 to 4, the slider from 0.5 to 0.6, the list content from 900 to
    /// 1000. A case that set the starting value again would fail.
    /// </summary>
    private sealed class Fixture
    {
        public readonly Image Image, Card;
        public readonly Label Label;
        public readonly Slider Slider;
        public readonly TextInput Input;
        public readonly ScrollList List;
        public readonly Button Button;

        public Fixture()
        {
            // Clock and random seed are fixed and the only scene is empty, so two fixtures start
            // out alike.
            var world = new World(new WorldOptions
            {
                Clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)),
                Random = new SeededRandom(7),
                App = new HeadlessApplication(Path.GetTempPath(), "test"),
                Log = new Log(),
                Scenes = new Dictionary<int, Action<World>> { [0] = _ => { } },
                ScreenWidth = 1280,
                ScreenHeight = 720,
            });
            var canvas = world.CreateObject("Canvas");
            canvas.Add(new Canvas());
            var button = world.CreateObject("Button", canvas);
            Image = button.Add(new Image { Color = new KColor(37, 99, 235, 255), CornerRadius = 8, Sprite = new Sprite("coin", KColor.White) });
            Button = button.Add(new Button());
            Label = world.CreateObject("Text", button).Add(new Label { Text = "Buy", Color = KColor.White });
            Card = world.CreateObject("Card", canvas).Add(new Image { Shadow = true });
            Slider = world.CreateObject("Slider", canvas).Add(new Slider { Value = 0.5f });
            Input = world.CreateObject("Input", canvas).Add(new TextInput { Text = "Garage" });
            List = world.CreateObject("List", canvas).Add(new ScrollList { ContentHeight = 900 });
        }

        /// <summary>
        /// Hashes the widgets with the given drawing conditions; no layout runs, and all of them
        /// share one rectangle. Arguments left out keep their defaults, so a case varies just the
        /// condition it names.
        /// </summary>
        public int[] Looks(Rect? rect = null, Rect? clip = null, float alpha = 1, float scale = 1, double seconds = 0.2)
        {
            // The order must stay fixed, because results are compared by position. The Button is
            // not listed: hovering or pressing it has to show in the hash of the image on its own
            // object or of the label under it.
            Widget[] widgets = [Image, Card, Label, Slider, Input, List];
            var r = rect ?? new Rect(10, 10, 200, 40);
            return widgets.Select(w => UiRenderer.Look(new UiDrawItem(w, r, clip ?? new Rect(0, 0, 1280, 720), 1, true), alpha, scale, seconds)).ToArray();
        }
    }

    [Fact]
    public void Every_change_that_shows_changes_the_look_and_setting_the_same_values_again_does_not()
    {
        // Change alters the fixture; Looks, when given, replaces the plain second reading with one
        // under other conditions. The case with equal text builds a separate string object, so a
        // hash taken from the reference instead of the characters would be caught.
        var changes = new (string Name, Action<Fixture> Change, Func<Fixture, int[]>? Looks)[]
        {
            ("nothing", _ => { }, null),
            ("the same text in a new string", f => f.Label.Text = new string("Buy".ToCharArray()), null),
            ("moved", _ => { }, f => f.Looks(rect: new Rect(11, 10, 200, 40))),
            ("clipped", _ => { }, f => f.Looks(clip: new Rect(0, 0, 640, 720))),
            ("faded", _ => { }, f => f.Looks(alpha: 0.5f)),
            ("another interface scale", _ => { }, f => f.Looks(scale: 1.25f)),
            ("the caret blinks off", _ => { }, f => { f.Input.World.Ui.Focus(f.Input); return f.Looks(seconds: 0.7); }),
            ("image colour", f => f.Image.Color = KColor.Black, null),
            ("image corner", f => f.Image.CornerRadius = 4, null),
            ("image filled less", f => f.Image.FillAmount = 0.5f, null),
            ("image outline", f => f.Image.Outline = KColor.Black, null),
            ("image picture", f => f.Image.Sprite = new Sprite("gem", KColor.White), null),
            ("picture tint", f => f.Image.Sprite = new Sprite("coin", KColor.Black), null),
            ("card shadow off", f => f.Card.Shadow = false, null),
            ("button hovered", f => f.Button.IsHovered = true, null),
            ("button pressed", f => f.Button.IsPressed = true, null),
            ("button can no longer be used", f => f.Button.Interactable = false, null),
            ("label text", f => f.Label.Text = "Sell", null),
            ("label colour", f => f.Label.Color = KColor.Black, null),
            ("label size", f => f.Label.FontSize = 18, null),
            ("label bold", f => f.Label.Bold = true, null),
            ("label aligned left", f => f.Label.Align = TextAlign.Left, null),
            ("label wraps", f => f.Label.Wrap = true, null),
            ("slider value", f => f.Slider.Value = 0.6f, null),
            ("slider colour", f => f.Slider.FillColor = KColor.White, null),
            ("slider can be dragged", f => f.Slider.Interactable = true, null),
            ("field text", f => f.Input.Text = "Garages", null),
            ("field caret", f => f.Input.End(), null),
            ("field focused", f => f.Input.World.Ui.Focus(f.Input), null),
            ("field hint", f => f.Input.Placeholder = "Name", null),
            ("field text colour", f => f.Input.TextColor = KColor.White, null),
            ("field can no longer be typed in", f => f.Input.Interactable = false, null),
            ("list scrolled", f => f.List.ScrollOffset = 30, null),
            ("list content", f => f.List.ContentHeight = 1000, null),
        };
        var before = new Fixture().Looks();
        foreach (var (name, change, looks) in changes)
        {
            var fixture = new Fixture();
            // The field is focused before the first reading as well, so only the time differs, 0.2
            // against 0.7 seconds. Otherwise gaining focus alone could change the hash and hide a
            // caret that does not blink.
            if (name == "the caret blinks off") fixture.Input.World.Ui.Focus(fixture.Input);
            var start = fixture.Looks();
            change(fixture);
            var after = looks?.Invoke(fixture) ?? fixture.Looks();
            // One differing widget is enough to make the arrays unequal.
            bool same = start.SequenceEqual(after);
            if (name is "nothing" or "the same text in a new string") Assert.True(same, name);
            else Assert.False(same, $"{name} leaves every look as it was");
        }
        // Two separately built fixtures must give equal hashes, so nothing in a hash may depend on
        // object identity or on what the cases did in between.
        Assert.Equal(before, new Fixture().Looks());
    }
}
