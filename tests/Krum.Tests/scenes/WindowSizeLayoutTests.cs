/*
 * Resizes a running studio's window and checks that the bottom bar still fits and still takes
 * pointer presses. A frame runs after each resize, so that the layout follows the new size before
 * positions are read or pressed.
 */
using System.Numerics;
using Krum.Engine;
using Krum.Scenes;

namespace Krum.Tests.scenes;

/// <summary>The main screen in windows of other shapes than 16:9: the interface scales by height, so a
/// narrow window has fewer design pixels across.</summary>
public class WindowSizeLayoutTests
{
    private static readonly string[] BottomButtons =
        ["button_stats", "button_player", "button_improvements", "button_create_games", "button_themes", "button_history", "button_settings"];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1024, 768)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void Every_bottom_bar_button_is_whole_on_screen_and_apart_from_its_neighbours(int width, int height)
    {
        using var s = new PlayingStudio();
        s.World.Screen.Resize(width, height);
        s.Game.Frames(1);

        // Starting at 0 makes the first button's check also cover the window's left edge.
        float previousRight = 0;
        foreach (var name in BottomButtons)
        {
            var rect = s.World.Find(name)!.Rect.ScreenRect;
            Assert.True(rect.X >= previousRight, $"{name} starts at {rect.X}, before the previous button ends ({previousRight})");
            Assert.True(rect.Right <= width, $"{name} ends at {rect.Right}, past the {width} px window");
            // The minimum is 100 design pixels, multiplied by the interface scale to compare with
            // screen pixels.
            Assert.True(rect.Width >= 100 * s.World.Screen.UiScale, $"{name} is only {rect.Width} px wide");
            previousRight = rect.Right;
        }
    }

    [Fact]
    public void A_pointer_press_near_the_left_edge_of_a_narrow_window_opens_the_studio_panel()
    {
        using var s = new PlayingStudio();
        s.World.Screen.Resize(960, 720);
        s.Game.Frames(1);
        // The point lies 60 pixels from the left, at half the bar's height above the bottom edge.
        var at = new Vector2(60, 720 - StudioContext.BottomBarHeight / 2);

        // Press and release fall in separate frames, so the interface sees both states and can
        // make a click of them.
        s.World.Input.PointerDown(at);
        s.Game.Frames(1);
        s.World.Input.PointerUp(at);
        s.Game.Frames(2);

        Assert.True(s.Game.IsShown("Panel_Stats"));
    }
}
