using Krum.Engine;

namespace Krum.Tests.core;

/// <summary>Closing every panel at once while one of them opens another as it closes.</summary>
public class PanelsPutAwayTests
{
    /// <summary>Like a review whose closing completes a game-vote commission and opens its result.</summary>
    private sealed class OpensOnHide : GameReferences
    {
        public SceneObject next = null!;
        protected internal override void Hidden() => OpenOrClosePanel(next);
    }

    [Fact]
    public void Closing_all_panels_hides_the_listed_ones_and_keeps_the_one_opened_while_closing()
    {
        using var studio = new PlayingStudio();
        var m = studio.Manager;
        var world = studio.World;
        var result = world.CreateObject("TestResult", active: false);
        var review = world.CreateObject("TestReview", active: false);
        var other = world.CreateObject("TestOther", active: false);
        review.Add(new OpensOnHide { next = result });
        studio.Game.Frames(1);
        var refs = studio.Refs;
        refs.OpenOrClosePanel(other);
        refs.OpenOrClosePanel(review);
        studio.Game.Frames(1);

        m.ResetPanelsOpens(null);

        Assert.False(other.ActiveSelf);
        Assert.False(review.ActiveSelf);
        Assert.True(result.ActiveSelf);
        Assert.Equal([result], m.listPanelsOpen);
    }
}
