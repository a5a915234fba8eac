/*
 * Describes the background music as data: chords, scales, section lengths and layer colours, with
 * no synthesis of its own. The sound bank walks the list of styles once per build, either
 * composing samples from each style or taking only its length. A style's playing time is derived
 * from its section bars and tempo, so changing either changes the length. Chords store semitone
 * offsets from a root, which lets one membership test work in every octave.
 */
namespace Krum.Shell.Synth;

/// <summary>A chord of one bar: its root (MIDI note) and the tones above it in semitones.</summary>
public readonly record struct Chord(int Root, int[] Tones)
{
    /// <summary>
    /// The offsets start at 0, so the root counts as a chord tone: Major(48) holds 48, 52 and 55.
    /// </summary>
    public static Chord Major(int root) => new(root, [0, 4, 7]);
    public static Chord Minor(int root) => new(root, [0, 3, 7]);
    public static Chord Major7(int root) => new(root, [0, 4, 7, 11]);
    public static Chord Minor7(int root) => new(root, [0, 3, 7, 10]);
    public static Chord Dominant7(int root) => new(root, [0, 4, 7, 10]);

    public bool Contains(int midi)
    {
        // Compares pitch classes, so the octave is ignored. For Major(48), note 64 matches at
        // offset 4, since 64 - 48 - 4 = 12. The added 12 folds negative remainders into 0 to 11
        // for notes below the root: 41 at offset 0 gives -7, then 5, which is no match.
        foreach (var t in Tones)
            if (((midi - Root - t) % 12 + 12) % 12 == 0) return true;
        return false;
    }
}

public enum HarmonyTexture { Arpeggio, Keys, Stabs }
public enum BassLine { OctaveBounce, WalkingRoots, DrivingEighths }
public enum DrumKit { Chip, Dusty, FourOnTheFloor }

/// <summary>
/// The recipe of one background track: tempo, key, the chords of the verse and the bridge, the
/// length of each section in bars, and the colour of each layer.
/// </summary>
public sealed record TrackStyle
{
    /// <summary>
    /// Becomes the name of the track's clip, in the audible and the lengths-only bank alike.
    /// </summary>
    public required string Title { get; init; }
    /// <summary>
    /// Must be above zero, because BeatSeconds divides by it.
    /// </summary>
    public required int Bpm { get; init; }
    /// <summary>0 = straight eighths, 1 = full triplet swing.</summary>
    public float Swing { get; init; }
    /// <summary>MIDI notes of the melody's scale inside one octave from the tonic.</summary>
    public required int[] Scale { get; init; }
    public required Chord[] VerseChords { get; init; }
    /// <summary>
    /// Chords are not bound to Scale: the Major(40) in "Crunch Time" contains 44, a G sharp, while
    /// that track's scale has only G natural.
    /// </summary>
    public required Chord[] BridgeChords { get; init; }
    /// <summary>
    /// The section lengths add up in TotalBars, and a length of 0 adds no bars, as with RepriseBars
    /// in "Lunch Break".
    /// </summary>
    public int IntroBars { get; init; } = 2;
    public int VerseBars { get; init; } = 8;
    public int BridgeBars { get; init; } = 8;
    public int RepriseBars { get; init; } = 4;
    public int OutroBars { get; init; } = 2;
    public required HarmonyTexture Harmony { get; init; }
    public required BassLine Bass { get; init; }
    public required DrumKit Drums { get; init; }
    public required Timbre Lead { get; init; }
    public float LeadGain { get; init; } = 0.22f;
    /// <summary>Low-pass over the finished mix; lower is warmer.</summary>
    public float MixLowpassHz { get; init; } = 7000f;
    public uint Seed { get; init; } = 1;

    public int TotalBars => IntroBars + VerseBars + BridgeBars + RepriseBars + OutroBars;
    public double BeatSeconds => 60.0 / Bpm;
    /// <summary>
    /// Each bar has four beats. "Lunch Break" has 1 + 8 + 4 + 0 + 1 = 14 bars, so 56 beats at 60 /
    /// 84 s each make 40 s; "Crunch Time" has 24 bars, so 96 beats at 60 / 128 s make 45 s.
    /// </summary>
    public double Seconds => TotalBars * 4 * BeatSeconds;

    /// <summary>The three background tracks of the game.</summary>
    public static IReadOnlyList<TrackStyle> All { get; } =
    [
        new TrackStyle
        {
            // A C major scale from middle C (60). The verse runs C, G, A minor, F, with roots one
            // to two octaves below the melody's range, and each chord tone belongs to the scale.
            Title = "Morning Build", Bpm = 112, Scale = [60, 62, 64, 65, 67, 69, 71],
            VerseChords = [Chord.Major(48), Chord.Major(43), Chord.Minor(45), Chord.Major(41)],
            BridgeChords = [Chord.Major(41), Chord.Major(43), Chord.Minor(40), Chord.Minor(45)],
            BridgeBars = 4,
            Harmony = HarmonyTexture.Arpeggio, Bass = BassLine.OctaveBounce, Drums = DrumKit.Chip,
            Lead = new Timbre(Wave.Pulse, 0.5f, LowpassHz: 3200f, VibratoHz: 5.5f, VibratoCents: 10f, VibratoDelay: 0.15f),
            Seed = 0xC0FFEE,
        },
        new TrackStyle
        {
            Title = "Lunch Break", Bpm = 84, Swing = 0.6f, Scale = [65, 67, 69, 70, 72, 74, 76],
            VerseChords = [Chord.Minor7(43), Chord.Dominant7(48), Chord.Major7(41), Chord.Minor7(38)],
            BridgeChords = [Chord.Major7(46), Chord.Dominant7(48), Chord.Minor7(45), Chord.Minor7(38)],
            IntroBars = 1, BridgeBars = 4, RepriseBars = 0, OutroBars = 1,
            Harmony = HarmonyTexture.Keys, Bass = BassLine.WalkingRoots, Drums = DrumKit.Dusty,
            Lead = new Timbre(Wave.Triangle, LowpassHz: 2600f, VibratoHz: 4.5f, VibratoCents: 14f, DetuneCents: 7f, VibratoDelay: 0.2f),
            LeadGain = 0.3f, MixLowpassHz = 4200f, Seed = 0x10F1,
        },
        new TrackStyle
        {
            Title = "Crunch Time", Bpm = 128, Scale = [57, 59, 60, 62, 64, 65, 67],
            VerseChords = [Chord.Minor(45), Chord.Major(41), Chord.Major(48), Chord.Major(43)],
            BridgeChords = [Chord.Minor(50), Chord.Minor(45), Chord.Major(40), Chord.Minor(45)],
            RepriseBars = 4,
            Harmony = HarmonyTexture.Stabs, Bass = BassLine.DrivingEighths, Drums = DrumKit.FourOnTheFloor,
            Lead = new Timbre(Wave.Pulse, 0.125f, LowpassHz: 3800f, VibratoHz: 6f, VibratoCents: 12f, VibratoDelay: 0.12f),
            LeadGain = 0.2f, Seed = 0xB00B5,
        },
    ];
}
