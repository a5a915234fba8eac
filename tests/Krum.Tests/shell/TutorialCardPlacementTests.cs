/*
 * Measures tutorial cards against the things they point at, in screen rectangles and at two window
 * sizes. Tests reach a chapter through the helpers of TutorialOrderTests, resize the window, then
 * call AssertClear, which compares CardRect with the RectOf each target. TargetRect understands
 * three kinds of target by prefix, and RectOf turns a missing one into a failure. Because the
 * window is resized after the chapter is reached, the layout has to follow a change of size.
 */
using Krum.Engine;

namespace Krum.Tests.shell;

/// <summary>Tutorial cards leave what they point at in view, at every window size, and keep their button in one place.</summary>
public class TutorialCardPlacementTests
{
    internal static Rect CardRect(FirstMinutes s, TutorialPanel card) => s.Tutorial.Panel(card)!.Rect.ScreenRect;

    /// <summary>
    /// The screen rectangle of a target: an interface object ("^name": its parent) or, with "@", the shapes
    /// of a 3D object seen through the camera.
    /// </summary>
    internal static Rect? TargetRect(FirstMinutes s, string target)
    {
        var world = s.Game.World;
        if (target.StartsWith('@'))
        {
            if (world.Find(target[1..]) is not { } obj) return null;
            var points = new List<System.Numerics.Vector2>();
            foreach (var shape in obj.GetComponentsInChildren<Shape>())
                for (int c = 0; c < 8; c++)
                {
                    // Bits 0, 1 and 2 of c choose the side on X, Y and Z, so 0 to 7 visit all
                    // eight corners: c = 5 gives +X, -Y, +Z.
                    var half = shape.Size / 2;
                    var corner = shape.Offset + new System.Numerics.Vector3((c & 1) == 0 ? -half.X : half.X, (c & 2) == 0 ? -half.Y : half.Y, (c & 4) == 0 ? -half.Z : half.Z);
                    if (world.MainCamera!.WorldToScreen(System.Numerics.Vector3.Transform(corner, shape.Object.Transform.WorldMatrix), out var p)) points.Add(p);
                }
            // Corners that WorldToScreen rejects were left out; with none left the object has no
            // place on screen, and the result is null.
            if (points.Count == 0) return null;
            // The box around all projected corners can be larger than the visible outline, so a
            // card may have to keep slightly more distance than the shape itself needs.
            float x = points.Min(p => p.X), y = points.Min(p => p.Y);
            return new Rect(x, y, points.Max(p => p.X) - x, points.Max(p => p.Y) - y);
        }
        bool parent = target.StartsWith('^');
        var ui = world.Find(parent ? target[1..] : target);
        if (parent) ui = ui?.Parent;
        // A hidden interface object counts as absent even though it was found, since its rectangle
        // would say nothing about what the player sees.
        return ui is { ActiveInHierarchy: true } ? ui.Rect.ScreenRect : null;
    }

    /// <summary>
    /// Throws instead of returning null, so a target that is not shown fails the test rather than
    /// passing as uncovered.
    /// </summary>
    internal static Rect RectOf(FirstMinutes s, string target) =>
        TargetRect(s, target) ?? throw new InvalidOperationException($"{target} is not on screen");

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: one ending at X =
    /// 100 and one starting at 100 give false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    internal static void AssertClear(FirstMinutes s, TutorialPanel card, params string[] targets)
    {
        // Runs a frame before measuring, so that a resize or a newly opened card has been
        // processed.
        s.Game.Frames(1);
        var rect = CardRect(s, card);
        var screen = new Rect(0, 0, s.Game.World.Screen.Width, s.Game.World.Screen.Height);
        Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.Right <= screen.Right && rect.Bottom <= screen.Bottom, $"{card} at {rect} leaves the {screen.Width}x{screen.Height} window");
        foreach (var target in targets)
            Assert.False(Overlap(rect, RectOf(s, target)), $"{card} at {rect} covers {target} at {RectOf(s, target)}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void Meet_your_studio_leaves_the_studio_button_the_character_and_the_desk_in_view(int width, int height)
    {
        using var s = TutorialOrderTests.AtFirstSteps();
        s.Game.World.Screen.Resize(width, height);
        AssertClear(s, TutorialPanel.StartEarn1, "button_stats", "@Player", "@PlayerDesk");
        Assert.True(s.Game.CanPress("button_stats"));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void The_improvement_cards_leave_the_study_row_with_its_buy_button_and_price_in_view_and_keep_their_button_still(int width, int height)
    {
        using var s = TutorialOrderTests.AtChapter(TutorialPanel.Improvements1, money: 100);
        s.Game.World.Screen.Resize(width, height);
        s.Game.Press("button_improvements");
        AssertClear(s, TutorialPanel.Improvements2, "^button_improve_Study", "button_improve_Study");
        Assert.True(s.Game.CanPress("button_improve_Study"));
        s.Game.Press("button_improve_Study");

        // Taken before the card changes and compared with the next card's button below, so a
        // player can press through both without moving the pointer.
        var next = s.Game.CentreOf("button_tutorial_" + TutorialPanel.Improvements3);
        AssertClear(s, TutorialPanel.Improvements3, "^button_improve_Study");
        s.Game.Press("button_tutorial_" + TutorialPanel.Improvements3);
        AssertClear(s, TutorialPanel.Improvements4, "^button_improve_Study");
        Assert.Equal(next, s.Game.CentreOf("button_tutorial_" + TutorialPanel.Improvements4));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void The_theme_card_leaves_the_theme_arrows_of_the_setup_panel_in_view(int width, int height)
    {
        using var s = TutorialOrderTests.AtChapter(TutorialPanel.GameCreation1, money: 1000);
        // The chapter helper does not grant text games; without this the create button pressed
        // below would not have been made usable.
        TutorialOrderTests.OwnTextGames(s);
        s.Game.World.Screen.Resize(width, height);
        s.Game.Press("button_create_games");
        AssertClear(s, TutorialPanel.GameCreation2, "button_create_text_game");
        s.Game.Press("button_create_text_game");
        s.Game.Press("button_tutorial_" + TutorialPanel.GameCreation3);
        AssertClear(s, TutorialPanel.GameCreation4, "InputNameGame");
        s.Game.Press("button_tutorial_" + TutorialPanel.GameCreation4);
        AssertClear(s, TutorialPanel.GameCreation5, "ThemeBlock", "button_theme_right", "button_theme_left");
        // Compares the skip button with the inner card of the setup panel, not with the whole
        // panel object; the button must stay clear of it and still be pressable.
        var setupCard = s.Game.World.Find(CreationBuilder.SetupPanelName)!.FindChild("Card")!.Rect.ScreenRect;
        Assert.False(Overlap(RectOf(s, "ButtonSkip"), setupCard), $"the skip button covers the setup panel at {width}x{height}");
        Assert.True(s.Game.CanPress("ButtonSkip"));
    }
}
