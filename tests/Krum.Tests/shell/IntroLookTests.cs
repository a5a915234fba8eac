/*
 * Drives the intro through pointer positions and typed text, so the result depends on what lies
 * under a point on screen and on which field holds the keyboard. PressAt and TypeKeys feed the
 * input and run frames, and TopImageAt reads back the picture drawn last at an object's centre.
 * The framing tests leave the interface alone and project the 3D characters through the camera at
 * several window sizes.
 */
using Krum.Engine;
using Krum.Ui;

namespace Krum.Tests.shell;

/// <summary>The intro as the player meets it: presses at the centre of what they see, typing on the keyboard.</summary>
public class IntroLookTests
{
    /// <summary>
    /// Hands over a position, not the object, so whatever the game finds at that point takes the
    /// press. One frame runs with the pointer held down and another after its release. The named
    /// object must exist.
    /// </summary>
    private static void PressAt(FirstMinutes s, string objectName)
    {
        var at = s.Game.World.Find(objectName)!.Rect.ScreenRect.Center;
        s.Game.World.Input.PointerDown(at);
        s.Game.Frames(1);
        s.Game.World.Input.PointerUp(at);
        s.Game.Frames(1);
    }

    private static void TypeKeys(FirstMinutes s, string text)
    {
        s.Game.World.Input.TypedText = text;
        s.Game.Frames(1);
    }

    [Fact]
    public void After_the_short_name_popup_the_next_letter_typed_still_reaches_the_name_field()
    {
        using var s = new FirstMinutes();
        s.Game.Frames(1);
        PressAt(s, "male_button");
        PressAt(s, "input_company_name");
        TypeKeys(s, "Ab");
        PressAt(s, "start_button");
        Assert.True(s.Game.IsShown("Popup_NoCompanyName"));

        // The name field is not pressed again here, so "c" can join "Ab" only if the field still
        // takes typing after the start button and the popup.
        TypeKeys(s, "c");

        Assert.Equal("Abc", s.Game.TextOf("input_company_name"));
        Assert.Equal("Abc", s.Manager.nameCompanyInput);
        Assert.False(s.Game.IsShown("Popup_NoCompanyName"));
        PressAt(s, "start_button");
        Assert.True(s.Manager.isntFirstTimeGame);
    }

    /// <summary>The topmost filled picture the player sees at the middle of that object, and how strongly it is drawn.</summary>
    private static (Image Image, float Opacity) TopImageAt(FirstMinutes s, string objectName)
    {
        var world = s.Game.World;
        // Lays the interface out first, so that the centre read below belongs to its present
        // state.
        world.Ui.Layout();
        var at = world.Find(objectName)!.Rect.ScreenRect.Center;
        // Later items are drawn over earlier ones, so the last match is the topmost. Images with
        // zero alpha are passed over, and Last throws if no image covers the point.
        var top = world.Ui.DrawItems.Last(i => i.Widget is Image { Color.A: > 0 } && i.Rect.Contains(at));
        return ((Image)top.Widget, top.Alpha * UiLook.Opacity(top.Widget));
    }

    [Theory]
    [InlineData("male_button", "female_button")]
    [InlineData("female_button", "male_button")]
    public void The_chosen_character_button_shows_in_full_colour_with_a_tick_and_the_other_stays_open(string chosen, string other)
    {
        using var s = new FirstMinutes();
        s.Game.Frames(1);
        var chosenColour = s.Game.World.Find(chosen)!.Require<Image>().Color;

        // The other button goes first, so the second press has to undo an earlier choice as well
        // as make a new one.
        PressAt(s, other);
        PressAt(s, chosen);

        var (image, opacity) = TopImageAt(s, chosen);
        Assert.Equal(1f, opacity);
        Assert.Equal(chosenColour, image.Color);
        Assert.True(s.Game.IsShown(chosen + "_chosen"));
        Assert.NotNull(s.Game.World.Find(chosen + "_chosen")!.FindChild("Tick"));
        Assert.False(s.Game.IsShown(other + "_chosen"));
        Assert.True(s.Game.World.Find(other)!.Require<Button>().Interactable);
        Assert.Equal(1f, TopImageAt(s, other).Opacity);
    }
}

public class IntroFramingTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(960, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(720, 405)]
    public void Both_intro_characters_are_whole_on_screen_beside_the_intro_card(int width, int height)
    {
        using var s = new FirstMinutes();
        var world = s.Game.World;
        world.Screen.Resize(width, height);
        s.Game.Frames(2);
        float cardRight = world.Find("IntroCard")!.Rect.ScreenRect.Right;
        var camera = world.MainCamera!;

        foreach (var name in new[] { "IntroCharacterMale", "IntroCharacterFemale" })
        {
            var character = world.Find(name)!;
            foreach (var shape in character.GetComponentsInChildren<Shape>())
            {
                var m = shape.Object.Transform.WorldMatrix;
                for (int corner = 0; corner < 8; corner++)
                {
                    // The three bits of the counter pick the sign on each axis: corner 5 is binary
                    // 101, which gives +0.5, -0.5, +0.5 of the size around the offset. Counting 0
                    // to 7 thus visits all eight corners of the shape's box.
                    var local = shape.Offset + shape.Size * new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                    Assert.True(camera.WorldToScreen(Vector3.Transform(local, m), out var p));
                    Assert.True(p.X > cardRight && p.X < width && p.Y > 0 && p.Y < height,
                        $"{name}/{shape.Object.Name} reaches {p} in a {width}x{height} window (card ends at {cardRight})");
                }
            }
        }
    }
}
