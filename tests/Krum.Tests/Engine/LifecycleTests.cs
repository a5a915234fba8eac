/*
 * Pins down when a component's callbacks run and in what order. Recorder components write each
 * callback into a journal list, the test drives the world by frames or direct calls, and the whole
 * journal is compared, so an extra or missing callback fails as well as a misplaced one. Spawner
 * and FindsOnCreate run a test's own action from inside a callback, where creating, destroying and
 * finding objects depend on timing.
 */
using Krum.Engine;

namespace Krum.Tests.Engine;

public class LifecycleTests
{
    [Fact]
    public void Callbacks_follow_the_documented_order_through_a_whole_life()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var obj = world.CreateObject("A");
        obj.Add(new Recorder(journal, "a"));
        world.Frames(2);
        obj.SetActive(false);
        world.Frames(1);
        obj.SetActive(true);
        world.Pause();
        world.Resume();
        world.Quit();

        // Showing the object again repeats only the shown entry; created and first happen once in
        // a life. The frame stepped while it is inactive leaves no entry, and quitting hides the
        // component before destroying it.
        Assert.Equal(new[]
        {
            "a.created", "a.shown", "a.first", "a.frame", "a.frame", "a.hidden", "a.shown",
            "a.paused", "a.resumed", "a.quit", "a.hidden", "a.destroyed",
        }, journal);
    }

    [Fact]
    public void Components_of_an_inactive_object_are_created_on_first_activation()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var parent = world.CreateObject("Parent", active: false);
        var child = world.CreateObject("Child", parent);
        child.Add(new Recorder(journal, "child"));
        world.Frames(2);
        Assert.Empty(journal);

        parent.SetActive(true);
        // Activating the parent creates and shows the child's component at once, while its first
        // call waits for the next frame.
        Assert.Equal(new[] { "child.created", "child.shown" }, journal);
        world.Frames(1);
        Assert.Equal(new[] { "child.created", "child.shown", "child.first", "child.frame" }, journal);
    }

    [Fact]
    public void Per_frame_calls_run_in_creation_order_and_newcomers_start_next_frame()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var late = world.CreateObject("Late", active: false);
        late.Add(new Recorder(journal, "late"));
        world.CreateObject("Early").Add(new Recorder(journal, "early"));
        // Late's object is older than Early's, but its component comes to life only here, and that
        // is the order the frame calls follow.
        late.SetActive(true);
        world.CreateObject("Spawner").Add(new Spawner(() => world.CreateObject("New").Add(new Recorder(journal, "new"))));
        world.Frames(1);
        journal.Clear();
        world.Frames(1);

        // The new object was made during the previous frame, whose entries are cleared. Its first
        // call comes ahead of the frame calls of all three recorders, and its own frame call comes
        // last.
        Assert.Equal(new[] { "new.first", "early.frame", "late.frame", "new.frame" }, journal);
        Assert.Single(world.Roots, r => r.Name == "New");
    }

    [Fact]
    public void Destroying_during_a_frame_takes_effect_at_its_end()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var victim = world.CreateObject("Victim");
        victim.Add(new Recorder(journal, "victim"));
        world.CreateObject("Killer").Add(new Spawner(() => world.Destroy(victim)));
        world.Frames(1);
        Assert.True(victim.IsDestroyed);
        // The victim's component was added before the killer's, so its frame call is already in
        // the journal when destruction is requested; hidden and destroyed follow before the step
        // returns.
        Assert.Equal(new[] { "victim.created", "victim.shown", "victim.first", "victim.frame", "victim.hidden", "victim.destroyed" }, journal);
        Assert.Null(world.Find("Victim"));
    }

    [Fact]
    public void Building_holds_callbacks_until_the_whole_tree_is_wired()
    {
        var world = TestWorld.Create();
        SceneObject? seen = null;
        world.Build(() =>
        {
            var a = world.CreateObject("A");
            // B does not exist yet at this point. The search succeeds only because Build delays
            // Created until the delegate has finished.
            a.Add(new FindsOnCreate("B", found => seen = found));
            world.CreateObject("B");
        });
        Assert.NotNull(seen);
        Assert.Equal("B", seen!.Name);
    }

    private sealed class Spawner(Action act) : Component
    {
        public int Spawned;
        protected internal override void PerFrame()
        {
            // The counter rises on each frame, but the action runs on the first one only, so
            // stepping more frames spawns nothing more.
            if (Spawned++ == 0) act();
        }
    }

    private sealed class FindsOnCreate(string name, Action<SceneObject?> found) : Component
    {
        protected internal override void Created() => found(World.Find(name));
    }
}
