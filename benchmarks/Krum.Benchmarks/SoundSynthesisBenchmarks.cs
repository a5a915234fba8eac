using BenchmarkDotNet.Attributes;
using Krum.Shell.Synth;

namespace Krum.Benchmarks;

/// <summary>What building the studio pays for its sounds: the 19 cues, each track, and the whole bank.</summary>
[MemoryDiagnoser]
public class SoundSynthesisBenchmarks
{
    [Benchmark]
    public int Cues()
    {
        int total = 0;
        foreach (var recipe in SoundBank.CueRecipes) total += recipe.Synthesise().Length;
        return total;
    }

    [Benchmark] public float[] MorningBuild() => MusicComposer.Compose(TrackStyle.All[0]);
    [Benchmark] public float[] LunchBreak() => MusicComposer.Compose(TrackStyle.All[1]);
    [Benchmark] public float[] CrunchTime() => MusicComposer.Compose(TrackStyle.All[2]);

    [Benchmark]
    public SoundBank WholeBank() => SoundBank.Synthesise();
}
