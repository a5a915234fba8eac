/*
 * Turns a TrackStyle into the samples of one background track. Compose lays out the bars with
 * Plan, adds harmony, bass and drums bar by bar, then adds the notes from Melody, and filters and
 * finishes the mix last. The parts meet only in the shared sample buffer. Plan and Melody each
 * work out where the sections start from the same bar counts, so a change to the section order has
 * to be made in both. Random choices come from seeds, and the order of the draws is part of the
 * tune.
 */
namespace Krum.Shell.Synth;

/// <summary>
/// Writes and plays one background track from its <see cref="TrackStyle"/>: an intro of chords and
/// bass, a verse and a bridge with a melody and drums, an optional reprise of the verse and a short
/// outro that fades away. The melody is composed in two-bar phrases (A B A C) from the style's seed,
/// so each track is the same on every run.
/// </summary>
public static class MusicComposer
{
    /// <summary>
    /// Compose uses the section only to choose the drums; harmony and bass depend on the chord and
    /// on whether the bar is the last.
    /// </summary>
    private enum Section { Intro, Verse, Bridge, Reprise, Outro }

    /// <summary>A melody note: start and length in beats from the start of the track, and its pitch.</summary>
    public readonly record struct MelodyNote(double Beat, double Beats, int Midi);

    /// <summary>Rhythms of one bar as (start, length) in eighths; the last ones are phrase endings.</summary>
    private static readonly (int Start, int Length)[][] Rhythms =
    [
        [(0, 2), (2, 2), (4, 3), (7, 1)],
        [(0, 1), (1, 1), (2, 2), (4, 2), (6, 2)],
        [(0, 3), (3, 1), (4, 4)],
        [(0, 2), (2, 1), (3, 1), (4, 2), (6, 1), (7, 1)],
        [(1, 1), (2, 2), (4, 1), (5, 1), (6, 2)],
        [(0, 1), (1, 2), (3, 1), (4, 3), (7, 1)],
        [(0, 6), (6, 2)],
        [(0, 4), (4, 4)],
    ];
    /// <summary>
    /// The last two rows of Rhythms are reserved for the closing bar of a section, so a new
    /// ordinary rhythm has to be inserted before them.
    /// </summary>
    private const int EndingRhythms = 2;
    /// <summary>
    /// Moves between melody notes in scale steps, not semitones. Repeated values weight the draw:
    /// six of the eleven entries rise, four fall and one stays, so a line tends to climb until the
    /// range limit holds it.
    /// </summary>
    private static readonly int[] Steps = [-2, -1, -1, 0, 1, 1, 1, 2, 2, -3, 3];

    /// <summary>The track's length as a clip: the style's bars and time for the last notes to ring out.</summary>
    public static double BufferSeconds(TrackStyle style) => style.Seconds + 1.5;

    /// <summary>
    /// Filtering and finishing come after all the notes because they work on the whole mix;
    /// anything added later would miss the lowpass and the fades.
    /// </summary>
    public static float[] Compose(TrackStyle style, int sampleRate = SoundBank.SampleRate)
    {
        var buffer = new SampleBuffer(BufferSeconds(style), sampleRate);
        var bars = Plan(style);
        for (int bar = 0; bar < bars.Length; bar++)
        {
            var (section, chord) = bars[bar];
            bool last = bar == bars.Length - 1;
            PlayHarmony(buffer, style, bar, chord, last);
            PlayBass(buffer, style, bar, chord, last);
            // The intro and outro have no drums, except that the last intro bar gets quiet hats as
            // a lead-in to the verse, whatever the drum kit.
            if (section is not (Section.Intro or Section.Outro)) PlayDrums(buffer, style, bar);
            else if (section == Section.Intro && bar == style.IntroBars - 1) PlayHats(buffer, style, bar, 0.6f);
        }
        // Each note is held for 92% of its written length, which separates it from the next: one
        // beat of 0.5 s is held for 0.46 s.
        foreach (var note in Melody(style))
            buffer.Note(note.Beat * style.BeatSeconds, note.Beats * style.BeatSeconds * 0.92, SampleBuffer.Hz(note.Midi), style.LeadGain,
                style.Lead, new Envelope(0.012f, 0.35f, 0.65f, 0.08f));
        buffer.Lowpass(style.MixLowpassHz);
        return buffer.Finish(0.5f, fadeInSeconds: 0.4, fadeOutSeconds: 2.5);
    }

    /// <summary>
    /// Gives one entry per bar, in playing order. Each section starts again at its first chord and
    /// cycles: eight verse bars over four chords use chords 0 1 2 3 0 1 2 3. A section with zero
    /// bars adds nothing.
    /// </summary>
    private static (Section Section, Chord Chord)[] Plan(TrackStyle style)
    {
        var bars = new List<(Section, Chord)>();
        void Add(Section section, int count, Chord[] chords)
        {
            for (int i = 0; i < count; i++) bars.Add((section, chords[i % chords.Length]));
        }
        Add(Section.Intro, style.IntroBars, style.VerseChords);
        Add(Section.Verse, style.VerseBars, style.VerseChords);
        Add(Section.Bridge, style.BridgeBars, style.BridgeChords);
        Add(Section.Reprise, style.RepriseBars, style.VerseChords);
        Add(Section.Outro, style.OutroBars, style.VerseChords);
        return bars.ToArray();
    }

    /// <summary>Eighth number (0..7 of a bar, may be fractional) to beats, with the style's swing on the off-beats.</summary>
    private static double EighthToBeat(TrackStyle style, double eighth)
    {
        // Only whole odd eighths are delayed, by Swing / 6 of a beat. With Swing 1, eighth 3 moves
        // from beat 1.5 to about 1.67, a triplet feel; eighths 2 and 3.5 stay put.
        double beat = eighth / 2;
        if ((int)eighth % 2 == 1 && eighth == Math.Floor(eighth)) beat += style.Swing / 6.0;
        return beat;
    }

    /// <summary>
    /// A bar is four beats; the result is in seconds from the start of the track.
    /// </summary>
    private static double BarStart(TrackStyle style, int bar) => bar * 4 * style.BeatSeconds;

    private static double At(TrackStyle style, int bar, double eighth) =>
        BarStart(style, bar) + EighthToBeat(style, eighth) * style.BeatSeconds;

    /// <summary>The melody of the verse, bridge and reprise, phrase by phrase.</summary>
    public static IReadOnlyList<MelodyNote> Melody(TrackStyle style)
    {
        // Verse and bridge draw from this one generator in turn, so an extra draw in the verse
        // also changes the bridge.
        var rng = new NoiseSource(style.Seed);
        var notes = new List<MelodyNote>();
        var scale = ScaleNotes(style.Scale);
        // Home is the tonic an octave above the style's written scale: for a seven-note scale it
        // is index 14 of 22. The bridge is centred two scale steps higher.
        int home = Array.IndexOf(scale, style.Scale[0] + 12);

        var verse = ComposeSection(style, ref rng, scale, home, style.VerseChords, style.VerseBars, rhythmFrom: 0);
        var bridge = ComposeSection(style, ref rng, scale, home + 2, style.BridgeChords, style.BridgeBars, rhythmFrom: 1);
        int verseStart = style.IntroBars;
        int bridgeStart = verseStart + style.VerseBars;
        int repriseStart = bridgeStart + style.BridgeBars;
        void Place(List<MelodyNote> part, int startBar, int bars)
        {
            // Drops notes beyond the section's length, because ComposeSection writes at least one
            // two-bar phrase even for zero or one bar. It also shifts the beats from section time
            // to track time.
            foreach (var n in part)
                if (n.Beat < bars * 4) notes.Add(n with { Beat = n.Beat + startBar * 4 });
        }
        Place(verse, verseStart, style.VerseBars);
        Place(bridge, bridgeStart, style.BridgeBars);
        if (style.RepriseBars > 0)
        {
            // The reprise sings the verse again; a short one jumps from the first phrase to the cadence.
            if (style.RepriseBars >= style.VerseBars) Place(verse, repriseStart, style.RepriseBars);
            else
            {
                // The opening phrase is the first two bars, beats 0 to 8.
                Place(verse.Where(n => n.Beat < 8).ToList(), repriseStart, 2);
                // Moves the verse's last two bars to bars 2 and 3 of the reprise. With eight verse
                // bars, the notes from beat 24 on move back 16 beats and start at beat 8. Place
                // then cuts whatever exceeds RepriseBars, so a two-bar reprise gets no cadence.
                Place(verse.Where(n => n.Beat >= (style.VerseBars - 2) * 4).Select(n => n with { Beat = n.Beat - (style.VerseBars - 4) * 4 }).ToList(),
                    repriseStart, style.RepriseBars);
            }
        }
        return notes;
    }

    /// <summary>Phrases A B A C over the section's bars (beats counted from the section's start).</summary>
    private static List<MelodyNote> ComposeSection(TrackStyle style, ref NoiseSource rng, int[] scale, int home, Chord[] chords, int bars, int rhythmFrom)
    {
        var result = new List<MelodyNote>();
        // Phrases are two bars long, so an odd last bar stays without melody: five bars give two
        // phrases. Even an empty section composes one phrase, so its chord list must not be empty.
        int phrases = Math.Max(1, bars / 2);
        List<MelodyNote>? a = null;
        for (int p = 0; p < phrases; p++)
        {
            bool cadence = p == phrases - 1;
            // The third phrase copies the first four bars later and draws nothing from the
            // generator. With four chords, bars 4 and 5 have the same chords as bars 0 and 1, so
            // the copied chord notes still fit. Shorter sections or longer progressions get a
            // fresh phrase instead.
            bool repeatA = p == 2 && phrases >= 4 && a != null && chords.Length <= 4;
            List<MelodyNote> phrase;
            if (repeatA) phrase = a!.Select(n => n with { Beat = n.Beat + 4 * 4 }).ToList();
            else phrase = Phrase(style, ref rng, scale, home, chords, p * 2, cadence, rhythmFrom);
            if (p == 0) a = phrase;
            result.AddRange(phrase);
        }
        return result;
    }

    private static List<MelodyNote> Phrase(TrackStyle style, ref NoiseSource rng, int[] scale, int home, Chord[] chords, int firstBar, bool cadence, int rhythmFrom)
    {
        var notes = new List<MelodyNote>();
        // The upper bound of Range is exclusive, so this starts between one step below home and
        // two above; the first note then adds its own step.
        int index = home + rng.Range(-1, 3);
        // Keeps the walk within four steps below and seven above home, cut to the ends of the
        // scale. For a seven-note scale that is 10 to 21 in the verse and 12 to 21 in the bridge.
        int low = Math.Max(0, home - 4), high = Math.Min(scale.Length - 1, home + 7);
        for (int bar = firstBar; bar < firstBar + 2; bar++)
        {
            var chord = chords[bar % chords.Length];
            bool ending = cadence && bar == firstBar + 1;
            // A closing bar picks one of the two ending rhythms, other bars one of the first six.
            // rhythmFrom only rotates that choice: a draw of 5 gives rhythm 5 in the verse and
            // rhythm 0 in the bridge.
            var rhythm = ending
                ? Rhythms[Rhythms.Length - EndingRhythms + rng.Range(0, EndingRhythms)]
                : Rhythms[(rhythmFrom + rng.Range(0, Rhythms.Length - EndingRhythms)) % (Rhythms.Length - EndingRhythms)];
            for (int k = 0; k < rhythm.Length; k++)
            {
                var (start, length) = rhythm[k];
                index = Math.Clamp(index + Steps[rng.Range(0, Steps.Length)], low, high);
                bool strong = start % 4 == 0;
                bool final = ending && k == rhythm.Length - 1;
                // The section's last note lands on the chord's root in some octave, which closes
                // the tune. Other notes on eighths 0 and 4 move to a chord tone, and the rest may
                // be any scale note.
                if (final) index = Nearest(scale, index, n => (n - chord.Root) % 12 == 0);
                else if (strong) index = Nearest(scale, index, chord.Contains);
                double beat = EighthToBeat(style, start) + bar * 4;
                // A note lasts until the next one starts, so swing leaves no gaps or overlaps. The
                // length in the table counts only for the bar's last note: with Swing 1, (7, 1)
                // runs from beat 3.67 to 4. The 0.25 floor keeps strongly swung notes audible.
                double end = k + 1 < rhythm.Length ? EighthToBeat(style, rhythm[k + 1].Start) + bar * 4 : bar * 4 + length / 2.0 + start / 2.0;
                notes.Add(new MelodyNote(beat, Math.Max(0.25, end - beat), scale[index]));
            }
        }
        return notes;
    }

    /// <summary>
    /// Searches outwards from index, trying the lower neighbour first, so a tie goes down: from D,
    /// with both C and E fitting, it returns C. If nothing fits, the index comes back unchanged.
    /// </summary>
    private static int Nearest(int[] scale, int index, Func<int, bool> fits)
    {
        for (int d = 0; d < scale.Length; d++)
        {
            if (index - d >= 0 && fits(scale[index - d])) return index - d;
            if (index + d < scale.Length && fits(scale[index + d])) return index + d;
        }
        return index;
    }

    /// <summary>The scale over three octaves starting an octave below the tonic.</summary>
    private static int[] ScaleNotes(int[] octave)
    {
        // A seven-note scale starting at 60 gives 48 up to 84: three octaves of seven notes plus
        // the closing tonic, 22 in all. The scale must be ascending for the index steps of the
        // melody to follow pitch.
        var all = new List<int>();
        for (int o = -1; o <= 1; o++) foreach (var n in octave) all.Add(n + 12 * o);
        all.Add(octave[0] + 24);
        return all.ToArray();
    }

    /// <summary>
    /// Moves each chord tone by octaves into the range from around - 5 to around + 7, which keeps
    /// successive chords close together. Around 67, the tones 48, 52 and 55 become 72, 64 and 67,
    /// sorted to 64, 67, 72. The range spans a full octave, so the two loops cannot undo each
    /// other.
    /// </summary>
    private static int[] Voicing(Chord chord, int around)
    {
        var tones = new int[chord.Tones.Length];
        for (int i = 0; i < tones.Length; i++)
        {
            int n = chord.Root + chord.Tones[i];
            while (n < around - 5) n += 12;
            while (n > around + 7) n -= 12;
            tones[i] = n;
        }
        Array.Sort(tones);
        return tones;
    }

    private static void PlayHarmony(SampleBuffer b, TrackStyle style, int bar, Chord chord, bool lastBar)
    {
        // Every texture replaces its pattern in the last bar with one long sound on the downbeat,
        // so the track comes to rest.
        double beat = style.BeatSeconds;
        switch (style.Harmony)
        {
            case HarmonyTexture.Arpeggio:
            {
                var tones = Voicing(chord, 67);
                // Uses the three lowest voiced tones; a chord with fewer than three repeats its
                // lowest one.
                int[] order = tones.Length >= 3 ? [0, 1, 2, 1, 0, 1, 2, 1] : [0, 0, 0, 0, 0, 0, 0, 0];
                var arp = new Timbre(Wave.Pulse, 0.25f, LowpassHz: 3000f);
                int steps = lastBar ? 1 : 16;
                for (int s = 0; s < steps; s++)
                {
                    // The third and seventh of every eight sixteenths go up an octave: 64, 67, 72
                    // plays as 64 67 84 67, repeated.
                    int n = tones[order[s % 8]] + (s % 8 == 2 || s % 8 == 6 ? 12 : 0);
                    double gate = lastBar ? beat * 3 : beat / 4 * 0.7;
                    b.Note(BarStart(style, bar) + s * beat / 4, gate, SampleBuffer.Hz(n), 0.07f, arp, lastBar ? new Envelope(0.01f, 0.8f, 0.3f, 0.5f) : Envelope.Pluck(0.07f, 0.02f));
                }
                break;
            }
            case HarmonyTexture.Keys:
            {
                // Soft electric-piano chords on the one and a lazy push before the third beat.
                var keys = new Timbre(Wave.Sine, LowpassHz: 2500f, VibratoHz: 3.5f, VibratoCents: 5f);
                // Seventh chords are voiced without their root, which the bass already plays.
                var tones = Voicing(chord, 62);
                if (tones.Length >= 4) tones = Voicing(chord with { Tones = chord.Tones[1..] }, 62);
                foreach (var (eighth, length) in lastBar ? new[] { (0.0, 8.0) } : new[] { (0.0, 3.0), (3.0, 3.0) })
                    foreach (var n in tones)
                        b.Note(At(style, bar, eighth), length / 2 * beat * 0.95, SampleBuffer.Hz(n), 0.11f, keys, new Envelope(0.008f, 0.5f, 0.35f, 0.25f));
                break;
            }
            case HarmonyTexture.Stabs:
            {
                var stab = new Timbre(Wave.Pulse, 0.5f, LowpassHz: 2200f);
                var tones = Voicing(chord, 64);
                // Stabs fall between the beats, on odd eighths, so At delays them by the style's
                // swing.
                int[] offbeats = lastBar ? [0] : [1, 3, 5, 7];
                foreach (var e in offbeats)
                    foreach (var n in tones)
                        b.Note(At(style, bar, e), lastBar ? beat * 3 : beat * 0.28, SampleBuffer.Hz(n), 0.05f, stab, lastBar ? new Envelope(0.01f, 0.8f, 0.3f, 0.5f) : Envelope.Pluck(0.09f, 0.02f));
                break;
            }
        }
    }

    private static void PlayBass(SampleBuffer b, TrackStyle style, int bar, Chord chord, bool lastBar)
    {
        double beat = style.BeatSeconds;
        var bass = new Timbre(Wave.Triangle, LowpassHz: 1200f);
        int root = chord.Root;
        if (lastBar)
        {
            // The closing bar holds the root for three beats instead of playing the pattern.
            b.Note(BarStart(style, bar), beat * 3, SampleBuffer.Hz(root), 0.32f, bass, new Envelope(0.01f, 1f, 0.4f, 0.6f));
            return;
        }
        (double Eighth, double Eighths, int Offset)[] pattern = style.Bass switch
        {
            BassLine.OctaveBounce => [(0, 1, 0), (1, 1, 12), (2, 1, 0), (3, 1, 12), (4, 1, 0), (5, 1, 12), (6, 1, 0), (7, 1, 12)],
            BassLine.WalkingRoots => [(0, 2.8, 0), (3, 1, 7), (4, 2, 12), (6, 1, 10), (7, 1, 7)],
            _ => [(0, 1, 0), (1, 1, 0), (2, 1, 12), (3, 1, 0), (4, 1, 0), (5, 1, 12), (6, 1, 0), (7, 1, 10)],
        };
        // Pattern entries are start and length in eighths and semitones above the root: 12 is the
        // octave, 7 the fifth. The walking line, which has fewer notes, plays louder.
        float gain = style.Bass == BassLine.WalkingRoots ? 0.36f : 0.28f;
        foreach (var (eighth, eighths, offset) in pattern)
            b.Note(At(style, bar, eighth), eighths / 2 * beat * 0.8, SampleBuffer.Hz(root + offset), gain, bass, Envelope.Held(0.005f, 0.06f, 0.7f, 0.3f));
    }

    private static void PlayDrums(SampleBuffer b, TrackStyle style, int bar)
    {
        // The noise seed depends only on bar and hit, so a track renders the same each time while
        // its hits differ. The stride of 16 keeps neighbouring bars apart, as the largest offset
        // added below is 9 + 7 = 16.
        uint seed = (uint)(bar * 16 + 3);
        switch (style.Drums)
        {
            case DrumKit.Chip:
                foreach (var e in new[] { 0, 4 }) b.Thump(At(style, bar, e), 0.45f, 140, 50);
                foreach (var e in new[] { 2, 6 }) b.Noise(At(style, bar, e), 0.06, 0.22f, Envelope.Pluck(0.06f, 0.03f), lowpassHz: 7000f, seed: seed + (uint)e, holdHz: 7000);
                PlayHats(b, style, bar, 1f);
                break;
            case DrumKit.Dusty:
                foreach (var e in new[] { 0.0, 5.0 }) b.Thump(At(style, bar, e), 0.4f, 110, 45, 0.14f, 0.1f);
                foreach (var e in new[] { 2, 6 }) b.Noise(At(style, bar, e), 0.05, 0.16f, Envelope.Pluck(0.07f, 0.04f), lowpassHz: 3200f, highpassHz: 400f, seed: seed + (uint)e);
                PlayHats(b, style, bar, 0.7f);
                break;
            default:
                // This kit has a kick on every beat and its own off-beat hats, so it doesn't call
                // PlayHats.
                foreach (var e in new[] { 0, 2, 4, 6 }) b.Thump(At(style, bar, e), 0.45f, 150, 48);
                foreach (var e in new[] { 2, 6 }) b.Noise(At(style, bar, e), 0.07, 0.2f, Envelope.Pluck(0.07f, 0.03f), lowpassHz: 6000f, highpassHz: 300f, seed: seed + (uint)e);
                foreach (var e in new[] { 1, 3, 5, 7 }) b.Noise(At(style, bar, e), 0.08, 0.06f, Envelope.Pluck(0.06f, 0.03f), highpassHz: 6000f, seed: seed + 9 + (uint)e);
                break;
        }
    }

    private static void PlayHats(SampleBuffer b, TrackStyle style, int bar, float level)
    {
        for (int e = 0; e < 8; e++)
        {
            // Off-beat hats play at 60%: at the intro's level of 0.6 their gain is 0.06 * 0.6 *
            // 0.6 = 0.0216, against 0.036 on the beat.
            float accent = e % 2 == 0 ? 1f : 0.6f;
            b.Noise(At(style, bar, e), 0.015, 0.06f * level * accent, Envelope.Pluck(0.015f, 0.01f), highpassHz: 7000f, seed: (uint)(bar * 31 + e + 100));
        }
    }
}
