/*
 * Checks when routines resume, stop and nest. Setup gives a world and a Host component that owns
 * the routines; tests start iterator methods on it, step the world and look at flags, counters or
 * an order list that the iterators change. Because the world moves only when stepped, each wait
 * can be counted in exact frames.
 */
using System.Collections;
using Krum.Engine;

namespace Krum.Tests.Engine;

public class RoutineTests
{
    /// <summary>
    /// The host declines per-frame calls, so these tests also show that routines advance without
    /// them.
    /// </summary>
    private sealed class Host : Component { protected internal override bool WantsPerFrame => false; }

    private static (World world, Host host) Setup()
    {
        var world = TestWorld.Create();
        var host = world.CreateObject("Host").Add(new Host());
        return (world, host);
    }

    /// <summary>
    /// The counts start after the frame in which the routine began. Half a second at 60 frames per
    /// second is 30 frames, and "end of frame" is 0 because it resumes within the starting frame.
    /// </summary>
    public static TheoryData<string, int> Waits => new()
    {
        // wait, frames at 60 fps before the routine resumes
        { "next frame", 1 },
        { "0.5 s game time", 30 },
        { "0.5 s real time", 30 },
        { "fixed step", 1 },
        { "end of frame", 0 },
    };

    /// <summary>
    /// A yielded null means waiting for the next frame. An unknown name throws, so a mistyped row
    /// fails instead of passing as some other wait.
    /// </summary>
    private static object? WaitFor(string name) => name switch
    {
        "next frame" => null,
        "0.5 s game time" => Wait.Seconds(0.5f),
        "0.5 s real time" => Wait.RealSeconds(0.5f),
        "fixed step" => Wait.FixedStep,
        "end of frame" => Wait.EndOfFrame,
        _ => throw new ArgumentException(name),
    };

    [Theory, MemberData(nameof(Waits))]
    public void Each_wait_resumes_at_its_point(string wait, int frames)
    {
        var (world, host) = Setup();
        bool resumed = false;
        IEnumerator Body() { yield return WaitFor(wait); resumed = true; }

        // Started inside a frame so that "end of frame" can resume in the same one.
        world.CreateObject("Starter").Add(new StartsOnFirstFrame(() => host.StartRoutine(Body())));
        world.Frames(1);
        int extra = 0;
        // The limit of 100 frames turns a routine that never resumes into a failed assertion
        // rather than an endless loop.
        while (!resumed && extra < 100) { world.Frames(1); extra++; }
        Assert.True(resumed);
        Assert.Equal(frames, extra);
    }

    [Fact]
    public void Game_time_waits_follow_the_clamped_frame_time_and_real_time_waits_do_not()
    {
        var (world, host) = Setup();
        bool game = false, real = false;
        IEnumerator Game() { yield return Wait.Seconds(1f); game = true; }
        IEnumerator Real() { yield return Wait.RealSeconds(1f); real = true; }
        host.StartRoutine(Game());
        host.StartRoutine(Real());
        world.Step(1.0); // one long frame: game time moves 1/3 s only
        Assert.True(real);
        Assert.False(game);
        // Each long step adds a third of a second of game time, so the one-second wait needs three
        // steps in all, while the real-time wait ended after the first.
        world.Step(1.0);
        world.Step(1.0);
        Assert.True(game);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_stops_with_its_object(bool destroy)
    {
        var (world, host) = Setup();
        int ticks = 0;
        IEnumerator Body() { while (true) { ticks++; yield return null; } }
        host.StartRoutine(Body());
        world.Frames(3);
        // Deactivating must end the routine just as destroying does: the count of running routines
        // drops to 0, so it is not merely paused.
        if (destroy) world.DestroyNow(host.Object); else host.Object.SetActive(false);
        int before = ticks;
        world.Frames(3);
        Assert.Equal(before, ticks);
        Assert.Equal(0, world.RunningRoutineCount);
    }

    [Fact]
    public void Nested_routines_run_to_completion_before_the_outer_one_continues()
    {
        var (world, host) = Setup();
        var order = new List<string>();
        IEnumerator Inner() { order.Add("inner start"); yield return null; order.Add("inner end"); }
        // Yielding another iterator runs it as part of this routine, and "outer end" has to wait
        // for the frame that Inner itself waits for.
        IEnumerator Outer() { order.Add("outer start"); yield return Inner(); order.Add("outer end"); }
        host.StartRoutine(Outer());
        world.Frames(2);
        Assert.Equal(new[] { "outer start", "inner start", "inner end", "outer end" }, order);
    }

    private sealed class StartsOnFirstFrame(Action start) : Component
    {
        private bool _done;
        /// <summary>
        /// The flag is set before the call, so the action can run only once.
        /// </summary>
        protected internal override void PerFrame() { if (!_done) { _done = true; start(); } }
    }
}
