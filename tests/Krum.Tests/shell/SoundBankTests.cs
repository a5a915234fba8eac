/*
 * Checks the synthesised sound bank by measuring its samples: length, peak, loudness, likeness
 * between clips, and repeatability. The tests read one shared bank through GameContent.Synthesised
 * and compare it with the recipes, with a fresh synthesis and with the silent bank that carries
 * lengths but no samples. Similarity and Rms supply the measures for likeness and loudness. The
 * melody test works on notes instead of samples and rebuilds the song's sections from the track
 * style to find the chord under a note.
 */
using Krum.Engine;
using Krum.Hosting;
using Krum.Shell.Synth;

namespace Krum.Tests.shell;

public class SoundBankTests
{
    private static SoundBank Bank => GameContent.Synthesised.Sounds;

    public static TheoryData<string> CueNames()
    {
        var data = new TheoryData<string>();
        // Yields one theory case per recipe, so a new recipe is tested without touching this
        // class.
        foreach (var recipe in SoundBank.CueRecipes) data.Add(recipe.Name);
        return data;
    }

    [Fact]
    public void Every_cue_source_of_the_sound_manager_has_a_recipe()
    {
        // Reflection ties the recipes to the AudioSource fields by name, so adding, removing or
        // renaming a field without its recipe fails here. Both sides are sorted because
        // declaration order does not matter.
        var fields = typeof(SoundsManager).GetFields().Where(f => f.FieldType == typeof(AudioSource)).Select(f => f.Name).Order();
        Assert.Equal(fields, SoundBank.CueRecipes.Select(r => r.Name).Order());
        Assert.Equal(19, Bank.Cues.Count);
    }

    [Theory]
    [MemberData(nameof(CueNames))]
    public void A_cue_is_short_audible_and_never_clips(string name)
    {
        var clip = Bank.Cue(name);
        Assert.Equal(SoundBank.SampleRate, clip.SampleRate);
        Assert.InRange(clip.LengthSeconds, 0.05f, 2f);
        var samples = clip.Samples!;
        Assert.DoesNotContain(samples, float.IsNaN);
        // The peak must be loud enough to hear and stay under full scale, which is 1.
        Assert.InRange(samples.Max(MathF.Abs), 0.25f, 0.95f);
        // Both ends are faded, so starting or cutting a cue never clicks.
        Assert.True(MathF.Abs(samples[0]) < 0.01f && MathF.Abs(samples[^1]) < 0.01f, $"{name} starts or ends on a step");
    }

    [Fact]
    public void No_two_cues_sound_alike()
    {
        var cues = Bank.Cues.ToArray();
        for (int i = 0; i < cues.Length; i++)
            for (int j = i + 1; j < cues.Length; j++)
            {
                var a = cues[i].Value.Samples!;
                var b = cues[j].Value.Samples!;
                Assert.False(a.AsSpan().SequenceEqual(b), $"{cues[i].Key} and {cues[j].Key} are the same sound");
                // Identical arrays are caught above; this limit also catches a cue that is merely
                // a louder or quieter copy, since scaling does not change the normalised result.
                Assert.True(Similarity(a, b) < 0.8, $"{cues[i].Key} and {cues[j].Key} are nearly the same sound ({Similarity(a, b):F2})");
            }
    }

    /// <summary>Normalised correlation of the two waveforms over their common start (1 = identical shape).</summary>
    private static double Similarity(float[] a, float[] b)
    {
        // Compares sample by sample from the start with no search for a shift, so the same sound
        // begun later can score low. Samples past the shorter clip are ignored.
        int n = Math.Min(a.Length, b.Length);
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < n; i++) { ab += a[i] * b[i]; aa += a[i] * a[i]; bb += b[i] * b[i]; }
        // A silent stretch would divide zero by zero, so it counts as unlike. The absolute value
        // makes an inverted waveform score 1 as well.
        return aa == 0 || bb == 0 ? 0 : Math.Abs(ab) / Math.Sqrt(aa * bb);
    }

    [Fact]
    public void Three_different_tracks_of_half_a_minute_to_a_minute_and_a_half()
    {
        Assert.Equal(3, Bank.Music.Count);
        Assert.Equal(3, Bank.Music.Select(m => m.Name).Distinct().Count());
        foreach (var track in Bank.Music)
        {
            Assert.InRange(track.LengthSeconds, 30f, 90f);
            var samples = track.Samples!;
            Assert.DoesNotContain(samples, float.IsNaN);
            // The allowed peak is lower than the 0.95 permitted for a cue.
            Assert.InRange(samples.Max(MathF.Abs), 0.3f, 0.6f);
            // Sound all the way through: every ten-second stretch before the fade-out carries music.
            for (int from = 0; from + 10 * track.SampleRate < samples.Length - 3 * track.SampleRate; from += 10 * track.SampleRate)
                Assert.True(Rms(samples, from, 10 * track.SampleRate) > 0.03, $"{track.Name} goes quiet after {from / track.SampleRate} s");
        }
        Assert.True(Similarity(Bank.Music[0].Samples!, Bank.Music[1].Samples!) < 0.3);
        Assert.True(Similarity(Bank.Music[1].Samples!, Bank.Music[2].Samples!) < 0.3);
    }

    private static double Rms(float[] s, int from, int count)
    {
        // Squaring keeps positive and negative samples from cancelling: samples alternating
        // between 0.3 and -0.3 average 0 but give 0.3 here. The caller must keep from + count
        // within the array.
        double sum = 0;
        for (int i = from; i < from + count; i++) sum += s[i] * s[i];
        return Math.Sqrt(sum / count);
    }

    [Fact]
    public void Synthesis_gives_the_same_samples_every_time()
    {
        var firework = SoundBank.CueRecipes.Single(r => r.Name == nameof(SoundsManager.fireworkSound));
        // Synthesises again and compares sample for sample with the shared bank, so unseeded
        // randomness or leftover state in the synthesis would fail here.
        Assert.Equal(firework.Synthesise(), Bank.Cue(firework.Name).Samples);
        Assert.Equal(MusicComposer.Compose(TrackStyle.All[1]), Bank.Music[1].Samples);
    }

    [Fact]
    public void The_silent_bank_has_every_clip_of_the_real_one_with_exactly_its_length()
    {
        var silent = SoundBank.LengthsOnly();
        Assert.False(silent.IsAudible);
        Assert.True(Bank.IsAudible);
        Assert.Equal(Bank.Cues.Keys.Order(), silent.Cues.Keys.Order());
        foreach (var (name, clip) in Bank.Cues)
        {
            // Exact equality, with no tolerance: the lengths computed without synthesis must match
            // the rendered ones.
            Assert.Equal(clip.LengthSeconds, silent.Cue(name).LengthSeconds);
            Assert.Null(silent.Cue(name).Samples);
        }
        Assert.Equal(Bank.Music.Select(m => (m.Name, m.LengthSeconds)), silent.Music.Select(m => (m.Name, m.LengthSeconds)));
        Assert.All(silent.Music, m => Assert.Null(m.Samples));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_melody_stays_in_key_and_lands_on_the_chord_on_strong_beats(int track)
    {
        var style = TrackStyle.All[track];
        var melody = MusicComposer.Melody(style);
        Assert.NotEmpty(melody);
        // Reduces notes to their place in the octave, so 60 and 72 both become 0 and the melody
        // may use any octave of the scale.
        var pitchClasses = style.Scale.Select(n => n % 12).ToHashSet();
        // Section starts in beats, at four beats a bar. An intro of 2 bars and a verse of 8 put
        // the verse at beat 8 and the bridge at beat 40.
        int verseStart = style.IntroBars * 4, bridgeStart = verseStart + style.VerseBars * 4, repriseStart = bridgeStart + style.BridgeBars * 4;
        foreach (var note in melody)
        {
            Assert.Contains(note.Midi % 12, pitchClasses);
            Assert.InRange(note.Beat, verseStart, repriseStart + style.RepriseBars * 4);
            // Only beats divisible by two must hit the chord; beat 13 or 14.5 is skipped and needs
            // only to be in the scale.
            if (note.Beat % 2 != 0) continue;
            int bar = (int)(note.Beat / 4);
            var chords = note.Beat >= bridgeStart && note.Beat < repriseStart ? style.BridgeChords : style.VerseChords;
            // Bars count from the start of their own section, and the chords repeat when the
            // section outlasts them. With the verse starting at beat 8, beat 14 is bar 3, less 2
            // bars of intro, so it takes chord 1. The reprise uses the verse chords from their
            // beginning.
            int barInSection = note.Beat >= repriseStart ? bar - repriseStart / 4 : note.Beat >= bridgeStart ? bar - bridgeStart / 4 : bar - verseStart / 4;
            var chord = chords[barInSection % chords.Length];
            Assert.True(chord.Contains(note.Midi), $"track {track}: note {note.Midi} on beat {note.Beat} is not in the chord on root {chord.Root}");
        }
    }
}
