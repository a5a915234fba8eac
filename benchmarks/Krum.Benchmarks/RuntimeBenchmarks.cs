/*
 * Times one World.Step of a sixtieth of a second on a scene built once in Setup. Setup steps that
 * scene ten times first, so those first frames stay out of the measurement. The world is kept
 * between calls, so each Frame goes on from the state the last one left.
 */
using BenchmarkDotNet.Attributes;
using System.Numerics;
using Krum.Engine;

namespace Krum.Benchmarks;

/// <summary>One steady-state frame of the runtime with 2,000 objects and 2,000 per-frame components.</summary>
[MemoryDiagnoser, MedianColumn]
public class RuntimeBenchmarks
{
    private World _world = null!;

    private sealed class Ticker : Component
    {
        public int Ticks;
        protected override void PerFrame() => Ticks++;
    }

    private sealed class Idle : Component
    {
        /// <summary>
        /// False here keeps the 1,000 idle components out of the 2,000 per-frame ones.
        /// </summary>
        protected override bool WantsPerFrame => false;
    }

    [GlobalSetup]
    public void Setup()
    {
        // Scene 0 loads nothing, so the scene's content comes from the loops below.
        _world = new World(new WorldOptions
        {
            Clock = new ManualClock(new DateTime(2026, 1, 1)),
            Random = new SeededRandom(1),
            App = new HeadlessApplication(Path.GetTempPath(), "bench"),
            Log = new Log(),
            Scenes = new Dictionary<int, Action<World>> { [0] = _ => { } },
        });
        // 1,000 parents with one child each = 2,000 objects; every object carries one per-frame component.
        for (int i = 0; i < 1000; i++)
        {
            var parent = _world.CreateObject($"Parent {i}");
            parent.Add(new Ticker());
            var child = _world.CreateObject($"Child {i}", parent);
            child.Add(new Ticker());
            child.Add(new Idle());
        }
        // The canvas and its 40 widgets come on top of the 2,000 parents and children.
        var canvas = _world.CreateObject("Canvas");
        canvas.Add(new Canvas());
        for (int i = 0; i < 40; i++)
        {
            var w = _world.CreateObject($"Widget {i}", canvas);
            w.Rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(i * 10, 0), new Vector2(100, 40));
            w.Add(new Image());
            w.Add(new Label { Text = "label" });
        }
        for (int i = 0; i < 10; i++) _world.Step(1.0 / 60);
    }

    [Benchmark]
    public void Frame() => _world.Step(1.0 / 60);
}
