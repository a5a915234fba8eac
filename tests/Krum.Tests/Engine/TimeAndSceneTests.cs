/*
 * Checks frame timing, scene loading and object lookup. Timing tests step a world by chosen
 * amounts and read its clock values or count routine resumes. The loading test gives TestWorld its
 * own scene builders and steps frames until the load is done, and the lookup test searches a small
 * tree that is partly inactive.
 */
using Krum.Engine;

namespace Krum.Tests.Engine;

public class TimeAndSceneTests
{
    /// <summary>
    /// Steps up to a third of a second pass through unchanged; 0.5 and 10 both give 1/3 of game
    /// time, while the real time keeps the full value.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60, 1.0 / 60)]
    [InlineData(0.3, 0.3)]
    [InlineData(0.5, 1.0 / 3)]
    [InlineData(10.0, 1.0 / 3)]
    public void Frame_time_is_clamped_to_a_third_of_a_second(double real, double expected)
    {
        var world = TestWorld.Create();
        world.Step(real);
        Assert.Equal(expected, world.Time.DeltaSeconds, 5);
        Assert.Equal(real, world.Time.RealSeconds, 5);
    }

    [Fact]
    public void Fixed_steps_are_fifty_per_second_of_game_time()
    {
        var world = TestWorld.Create();
        int steps = 0;
        var host = world.CreateObject("H").Add(new Counter());
        host.StartRoutine(CountSteps());
        System.Collections.IEnumerator CountSteps() { while (true) { yield return Wait.FixedStep; steps++; } }
        world.Frames(60);
        // Sixty frames of 1/60 make one second, hence 50 fixed steps. One step either way is
        // allowed because rounding can move a step across the edge of the last frame.
        Assert.InRange(steps, 49, 51);
    }

    [Fact]
    public void A_background_load_reports_progress_up_to_point_nine_then_replaces_all_but_kept_objects()
    {
        var scenes = new Dictionary<int, Action<World>>
        {
            [0] = w => { w.CreateObject("Kept"); w.CreateObject("Dropped"); },
            [1] = w => w.CreateObject("Fresh"),
        };
        var world = TestWorld.Create(scenes);
        world.Scenes.Load(0);
        // Marking must come before the load starts replacing objects; "Dropped" is left unmarked
        // to show the difference.
        world.KeepAlive(world.Find("Kept")!);
        var load = world.Scenes.LoadInBackground(1);
        var progress = new List<float>();
        while (!load.IsDone) { world.Frames(1); progress.Add(load.Progress); }

        Assert.True(progress.Count >= 3);
        Assert.All(progress.SkipLast(1), p => Assert.InRange(p, 0f, 0.9f));
        // The entry before the last holds at 0.9. The last one is left out of the range check
        // because it is read after the load has finished.
        Assert.Equal(0.9f, progress[^2], 3);
        Assert.NotNull(world.Find("Kept"));
        Assert.NotNull(world.Find("Fresh"));
        Assert.Null(world.Find("Dropped"));
        Assert.Equal(1, world.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void Find_matches_exact_names_of_active_objects_and_components_search_up_and_down()
    {
        var world = TestWorld.Create();
        var root = world.CreateObject("Root");
        root.Add(new Counter());
        var hidden = world.CreateObject("Hidden", root, active: false);
        // Leaf is active itself but sits under an inactive parent, which is enough to hide it from
        // Find and from the default downward search.
        var leaf = world.CreateObject("Leaf", hidden);
        leaf.Add(new Marker());

        Assert.Null(world.Find("root"));
        Assert.Null(world.Find("Leaf"));
        Assert.Same(leaf, world.FindAny("Leaf"));
        Assert.Null(root.GetComponentInChildren<Marker>());
        Assert.NotNull(root.GetComponentInChildren<Marker>(includeInactive: true));
        // The upward search passes through the inactive parent and reaches the counter on Root.
        Assert.NotNull(leaf.GetComponentInParent<Counter>());
    }

    private sealed class Counter : Component;
    private sealed class Marker : Component;
}
