/*
 * Supplies the world, frame stepping and callback recording that the engine tests share. Create
 * fixes the clock and the random seed so that runs repeat, Frames advances the world by equal
 * steps, and Recorder makes the order of callbacks visible as text.
 */
using Krum.Engine;

namespace Krum.Tests.Engine;

/// <summary>A bare world with an empty scene 0, a manual clock and a seeded random source.</summary>
internal static class TestWorld
{
    /// <summary>
    /// Scenes map an index to the action that builds it. Screen size and text measure keep the
    /// defaults of WorldOptions.
    /// </summary>
    public static World Create(IReadOnlyDictionary<int, Action<World>>? scenes = null) => new(new WorldOptions
    {
        Clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)),
        Random = new SeededRandom(7),
        App = new HeadlessApplication(Path.GetTempPath(), "test"),
        Log = new Log(),
        Scenes = scenes ?? new Dictionary<int, Action<World>> { [0] = _ => { } },
    });

    /// <summary>
    /// Steps run one after another on the calling thread, so their effects can be checked on
    /// return. A count of 0 steps nothing.
    /// </summary>
    public static void Frames(this World world, int count, double seconds = 1.0 / 60)
    {
        for (int i = 0; i < count; i++) world.Step(seconds);
    }
}

/// <summary>Writes every callback it receives into a shared journal.</summary>
internal sealed class Recorder(List<string> journal, string tag) : Component
{
    /// <summary>
    /// Entries have the form tag.event, and recorders sharing one list show the order between
    /// objects too.
    /// </summary>
    protected internal override void Created() => journal.Add($"{tag}.created");
    protected internal override void Shown() => journal.Add($"{tag}.shown");
    protected internal override void FirstActive() => journal.Add($"{tag}.first");
    protected internal override void PerFrame() => journal.Add($"{tag}.frame");
    protected internal override void Hidden() => journal.Add($"{tag}.hidden");
    protected internal override void AppPaused() => journal.Add($"{tag}.paused");
    protected internal override void AppResumed() => journal.Add($"{tag}.resumed");
    protected internal override void AppQuit() => journal.Add($"{tag}.quit");
    protected internal override void Destroyed() => journal.Add($"{tag}.destroyed");
}
