/*
 * Checks how Signal ties handlers to the component that owns them. Listener components count their
 * calls, tests raise signals before and after destroying owners or changing subscriptions, and
 * SubscriberCount shows whether dead entries are dropped as well as skipped.
 */
using Krum.Engine;

namespace Krum.Tests.Engine;

public class SignalTests
{
    private sealed class Listener : Component
    {
        public int Calls;
        public void Heard() => Calls++;
    }

    [Fact]
    public void A_subscription_ends_with_its_owner()
    {
        var world = TestWorld.Create();
        var signal = new Signal();
        var kept = world.CreateObject("Kept").Add(new Listener());
        var gone = world.CreateObject("Gone").Add(new Listener());
        signal.Subscribe(kept, kept.Heard);
        signal.Subscribe(gone, gone.Heard);
        signal.Raise();

        world.DestroyNow(gone.Object);
        signal.Raise();

        Assert.Equal(2, kept.Calls);
        Assert.Equal(1, gone.Calls);
        Assert.Equal(1, signal.SubscriberCount);
    }

    [Fact]
    public void Subscribing_with_an_owner_already_destroyed_leaves_nothing_behind()
    {
        var world = TestWorld.Create();
        var signal = new Signal<int>();
        var listener = world.CreateObject("Gone").Add(new Listener());
        world.DestroyNow(listener.Object);

        // The lambda could still run, since the listener remains a live C# object; it is the
        // destroyed owner that must keep it from being called or counted.
        signal.Subscribe(listener, _ => listener.Heard());
        signal.Raise(1);

        Assert.Equal(0, listener.Calls);
        Assert.Equal(0, signal.SubscriberCount);
    }

    [Fact]
    public void Handlers_run_in_subscription_order_and_changes_during_a_raise_count_from_the_next_one()
    {
        var world = TestWorld.Create();
        var owner = world.CreateObject("Owner").Add(new Listener());
        var signal = new Signal<string>();
        var heard = new List<string>();
        Action<string> late = s => heard.Add("late " + s);
        // The handler is held in a variable because Unsubscribe needs the same delegate that was
        // subscribed.
        Action<string> second = s => heard.Add("second " + s);
        signal.Subscribe(owner, s => { heard.Add("first " + s); signal.Subscribe(owner, late); signal.Unsubscribe(second); });
        signal.Subscribe(owner, second);

        signal.Raise("a");
        signal.Raise("b");

        // During "a" the second handler still runs although the first has just removed it, and the
        // late one, just added, stays silent. Both changes show in "b".
        Assert.Equal(["first a", "second a", "first b", "late b"], heard);
    }
}
