/*
 * Opens a playing studio and groups the buttons of its bottom bar by the drawing behind their
 * sprite, so two sprite names that lead to the same drawing are caught too.
 */
using Krum.Desktop.Rendering.Icons;
using Krum.Engine;

namespace Krum.Tests.Desktop;

public class IconTests
{
    [Fact]
    public void Every_bottom_bar_opener_has_a_drawing_of_its_own()
    {
        using var s = new PlayingStudio();
        var bar = s.World.Find("BottomBar")!;
        var openers = bar.Children.Where(c => c.GetComponent<Button>() != null).ToList();
        Assert.True(openers.Count >= 7, $"only {openers.Count} openers");

        var byDrawing = openers
            .Select(o => (o.Name, Sprite: o.Require<Image>().Sprite?.Name))
            .GroupBy(o => o.Sprite is { } name ? IconRegistry.DrawingOf(name) : null);
        foreach (var group in byDrawing)
        {
            // An opener without a sprite lands in the null group and fails here.
            Assert.NotNull(group.Key);
            Assert.True(group.Count() == 1, "same picture on " + string.Join(" and ", group.Select(g => g.Name)));
        }
    }
}
