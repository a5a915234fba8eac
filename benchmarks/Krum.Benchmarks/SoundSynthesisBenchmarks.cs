using BenchmarkDotNet.Attributes;
using Krum.Synth;

namespace Krum.Benchmarks;

/// <summary>What building the studio pays for its sounds: the 19 cues, each track, and the whole bank.</summary>
[MemoryDiagnoser]
public class SoundSynthesisBenchmarks
{
    [Benchmark]
    public int Cues()
    {
        int total = 0;
        foreach (var (_, make) in SoundBank.CueRecipes) total += make().Length;
        return total;
    }

    [Params(0, 1, 2)]
    public int Track { get; set; }

    [Benchmark]
    public float[] OneTrack() => MusicComposer.Compose(TrackStyle.All[Track]);

    [Benchmark]
    public SoundBank WholeBank() => SoundBank.Synthesise();
}
