/*
 * Counts the dark layers that would be drawn over the game in situations where several panels are
 * open together. DrawnDims walks the canvas from the top and collects matching objects, and each
 * test compares their names, in order, with the one expected. IsShown is checked beside it,
 * because an object can count as shown without drawing a dim.
 */
using Krum.Engine;

namespace Krum.Tests.shell;

/// <summary>One dimming layer at a time: the panel in use is never drawn greyed under a second dim.</summary>
public class OneDimLayerTests
{
    /// <summary>Full-screen dark see-through images being drawn now, in drawing order.</summary>
    private static List<SceneObject> DrawnDims(FirstMinutes s)
    {
        s.Game.Frames(2);
        var screen = s.Game.World.Screen;
        var found = new List<SceneObject>();
        void Walk(SceneObject o)
        {
            // An inactive object hides its whole subtree, so the walk stops here. Coming down from
            // the canvas, testing each object's own flag is enough.
            if (!o.ActiveSelf) return;
            // Alpha must lie strictly between 0 and 255: an invisible image dims nothing, and an
            // opaque one covers the game instead of dimming it.
            if (o.GetComponent<Image>() is { } image && image.Color.A > 0 && image.Color.A < 255
                && image.Color.R < 40 && image.Color.G < 40 && image.Color.B < 40
                && o.Rect.ScreenRect.Width >= screen.Width && o.Rect.ScreenRect.Height >= screen.Height)
                found.Add(o);
            foreach (var child in o.Children) Walk(child);
        }
        Walk(s.Game.World.Find("MainCanvas")!);
        return found;
    }

    [Fact]
    public void The_desk_panel_of_the_first_chapter_is_dimmed_only_by_its_own_backdrop()
    {
        using var s = TutorialOrderTests.AtFirstSteps();
        s.Game.Press("button_stats");
        s.Game.Press("button_player_desk");
        // BGPanel still counts as shown, yet the next check allows just the desk panel's own
        // backdrop in the list.
        Assert.True(s.Game.IsShown("BGPanel"));
        Assert.Equal(["Panel_PlayerDesk"], DrawnDims(s).Select(d => d.Name));
    }

    [Fact]
    public void The_improvements_panel_after_the_first_purchase_is_dimmed_only_by_its_own_backdrop()
    {
        using var s = TutorialOrderTests.AtChapter(TutorialPanel.Improvements1, money: 100);
        s.Game.Press("button_improvements");
        s.Game.Press("button_improve_Study");
        Assert.True(s.Game.IsShown("BGPanel"));
        Assert.Equal(["Panel_Improvements"], DrawnDims(s).Select(d => d.Name));
        Assert.True(s.Game.CanPress("button_tutorial_" + TutorialPanel.Improvements3));
    }

    [Fact]
    public void Credits_over_settings_draw_one_dim_and_a_tutorial_step_alone_draws_its_background()
    {
        using var s = new FirstMinutes();
        s.StartNewGame();
        // With no other panel open the tutorial background is the one dim. Once the step is
        // closed, credits opened over settings must take that role alone.
        Assert.Equal(["BGPanel"], DrawnDims(s).Select(d => d.Name));
        s.Game.Press("button_tutorial_" + TutorialPanel.Intro);
        s.Game.Press("button_settings");
        s.Game.Press("button_credits");
        Assert.Equal(["Panel_Credits"], DrawnDims(s).Select(d => d.Name));
    }
}
