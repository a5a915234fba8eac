/*
 * Tests BackdropPolicy, which decides from a BackdropState and a time in seconds whether the
 * picture behind a modal is due to be drawn. Due remembers earlier calls, so each test starts with
 * a new policy and feeds it Resting, or a copy with one thing changed, at rising times. The last
 * test also covers Forget and a clock that steps back.
 */
using Krum.Desktop.Rendering;
using KColor = Krum.Engine.Color;

namespace Krum.Tests.Desktop;

/// <summary>When the picture under a modal's shade is drawn again.</summary>
public class ShadeBackdropTests
{
    private static readonly object Shade = new();
    private static readonly BackdropState Resting = new(Shade, 40, new KColor(0, 0, 0, 140), 1280, 720, new Vector3(0, 10, 10), Vector3.Zero, new Vector2(600, 300), false);

    [Fact]
    public void The_picture_is_drawn_first_then_only_every_refresh_step_while_nothing_changes()
    {
        var policy = new BackdropPolicy();
        var due = new List<bool>();
        for (double t = 0; t < 0.25; t += 1 / 60.0) due.Add(policy.Due(Resting, t));
        // 15 frames over 0.25 s: drawn at 0, then at the first frame 0.1 s and 0.2 s on.
        Assert.Equal(3, due.Count(d => d));
        Assert.True(due[0]);
        // The second frame comes 1/60 s after the first, well inside the 0.1 s step.
        Assert.False(due[1]);
    }

    [Fact]
    public void Any_change_that_shows_at_once_draws_the_picture_again_in_that_frame()
    {
        var other = new object();
        var changes = new (string Name, BackdropState State)[]
        {
            ("another shade", Resting with { Shade = other }),
            ("a layer opened under the shade", Resting with { ShadeIndex = 41 }),
            ("the shade fading", Resting with { ShadeColor = new KColor(0, 0, 0, 120) }),
            ("a resized window", Resting with { Width = 800, Height = 600 }),
            ("the camera moved", Resting with { CameraPosition = new Vector3(0, 10, 11) }),
            ("the pointer moved", Resting with { Pointer = new Vector2(601, 300) }),
            ("the pointer held", Resting with { PointerHeld = true }),
        };
        foreach (var (name, state) in changes)
        {
            // A new policy for each change, so that no case depends on the one before. The changed
            // state comes 0.02 s after the draw at 1.0, too soon for the refresh step, so only the
            // change itself can make it due.
            var policy = new BackdropPolicy();
            Assert.True(policy.Due(Resting, 1.0));
            Assert.False(policy.Due(Resting, 1.01), name);
            Assert.True(policy.Due(state, 1.02), name);
        }
    }

    [Fact]
    public void After_the_shade_goes_or_the_clock_runs_backwards_the_picture_is_drawn_again()
    {
        var policy = new BackdropPolicy();
        Assert.True(policy.Due(Resting, 5.0));
        policy.Forget();
        // Only 0.01 s after the last draw, so it is due because of Forget and not because of the
        // time.
        Assert.True(policy.Due(Resting, 5.01));
        // Judged by elapsed time alone, the picture would stand still until the clock had caught
        // up with 5.01 again.
        Assert.True(policy.Due(Resting, 4.0));
    }
}
