using System.Runtime.CompilerServices;

namespace Krum.Shell.Synth;

public enum Wave { Sine, Triangle, Pulse, Saw, Noise }

/// <summary>
/// How a note's loudness moves: a linear attack, an exponential fall towards the sustain level with
/// time constant <see cref="Decay"/>, and after the note's gate a linear release.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound that dies away on its own.</summary>
    public static Envelope Pluck(float decay, float release = 0.02f) => new(0.002f, decay, 0f, release);
    /// <summary>A held sound with a soft start.</summary>
    public static Envelope Held(float attack = 0.01f, float release = 0.05f, float sustain = 1f, float decay = 0.2f) => new(attack, decay, sustain, release);
}

/// <summary>
/// The colour of a voice: its wave, the pulse width, a one-pole low-pass and high-pass, vibrato, and an
/// optional second oscillator detuned by <see cref="DetuneCents"/> for a fuller sound.
/// </summary>
public readonly record struct Timbre(Wave Wave, float Duty = 0.5f, float LowpassHz = 0f, float HighpassHz = 0f,
    float VibratoHz = 0f, float VibratoCents = 0f, float DetuneCents = 0f, float VibratoDelay = 0f);

/// <summary>
/// A mono sample buffer that notes and noises are added into. Everything here is deterministic:
/// noise comes from a seeded generator, never from the game's random source, so a sound is the same
/// on every run.
/// </summary>
public sealed class SampleBuffer
{
    private const float Tau = MathF.PI * 2f;

    public SampleBuffer(double seconds, int sampleRate = SoundBank.SampleRate)
    {
        SampleRate = sampleRate;
        Samples = new float[SampleCount(seconds, sampleRate)];
    }

    /// <summary>How many samples a buffer of that length holds; a clip's length follows from it.</summary>
    public static int SampleCount(double seconds, int sampleRate = SoundBank.SampleRate) =>
        Math.Max(1, (int)Math.Ceiling(seconds * sampleRate));

    public int SampleRate { get; }
    public float[] Samples { get; }
    public double Seconds => Samples.Length / (double)SampleRate;

    public static double Hz(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);

    /// <summary>
    /// Adds one note: <paramref name="seconds"/> of gate plus the envelope's release, gliding from
    /// <paramref name="hz"/> to <paramref name="endHz"/> (0 = no glide) over the gate.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Note(double start, double seconds, double hz, float gain, in Timbre timbre, in Envelope envelope,
        double endHz = 0, uint noiseSeed = 1)
    {
        int sr = SampleRate;
        int first = (int)(start * sr);
        int gate = Math.Max(1, (int)(seconds * sr));
        int release = Math.Max(1, (int)(envelope.Release * sr));
        int total = gate + release;
        if (first >= Samples.Length || gain == 0f) return;
        if (first < 0) { total += first; first = 0; }
        total = Math.Min(total, Samples.Length - first);
        if (total <= 0) return;

        float invRate = 1f / sr;
        float freq = (float)hz;
        float freqStep = endHz > 0 ? (float)((endHz - hz) / gate) : 0f;
        float detuneRatio = MathF.Pow(2f, timbre.DetuneCents / 1200f);
        float phase = 0f, phase2 = 0.25f;
        int attack = Math.Max(1, (int)(envelope.Attack * sr));
        float attackStep = 1f / attack;
        float decayMul = envelope.Decay > 0 ? MathF.Exp(-1f / (envelope.Decay * sr)) : 0f;
        float sustain = envelope.Sustain;
        float excess = 1f - sustain;
        bool dies = sustain == 0f;
        float lowA = timbre.LowpassHz > 0 ? 1f - MathF.Exp(-Tau * timbre.LowpassHz / sr) : 1f;
        float highA = timbre.HighpassHz > 0 ? 1f - MathF.Exp(-Tau * timbre.HighpassHz / sr) : 0f;
        float lowKeep = 1f - lowA, highKeep = 1f - highA;
        float low = 0f, highTrack = 0f;
        // Vibrato as a rotating unit vector: two multiplies a sample instead of a sine.
        float vibAngle = Tau * timbre.VibratoHz / sr;
        float vibCos = MathF.Cos(vibAngle), vibSin = MathF.Sin(vibAngle);
        float vx = 1f, vy = 0f;
        float vibDepth = MathF.Pow(2f, timbre.VibratoCents / 1200f) - 1f;
        bool vibrato = vibDepth != 0f;
        int vibStart = (int)(timbre.VibratoDelay * sr);
        var noise = new NoiseSource(noiseSeed);
        float held = 0f;
        float level = 0f, ramp = 0f, releaseStep = 0f;
        var wave = timbre.Wave;
        float duty = timbre.Duty;
        bool twin = timbre.DetuneCents != 0f;
        bool isNoise = wave == Wave.Noise;
        bool whiteNoise = freq <= 0f;
        bool highPass = highA > 0f;
        var output = Samples.AsSpan(first, total);

        for (int i = 0; i < output.Length; i++)
        {
            if (i < gate)
            {
                if (i < attack) ramp += attackStep;
                else
                {
                    excess *= decayMul;
                    // A struck sound that has died away costs nothing more.
                    if (dies && excess < 1e-4f) break;
                }
                level = ramp * (sustain + excess);
                releaseStep = level / release;
                freq += freqStep;
            }
            else level = MathF.Max(0f, level - releaseStep);

            float f = freq;
            if (vibrato && i >= vibStart)
            {
                float nx = vx * vibCos - vy * vibSin;
                vy = vx * vibSin + vy * vibCos;
                vx = nx;
                f *= 1f + vibDepth * vy;
            }
            float inc = f * invRate;
            float v;
            if (isNoise)
            {
                // Sample-and-hold at the note's frequency gives the "chip" noise; no frequency means white.
                phase += inc;
                if (whiteNoise || phase >= 1f) { held = noise.Next(); phase -= (int)phase; }
                v = held;
            }
            else
            {
                v = Osc(wave, phase, duty);
                // Frequencies stay below the sample rate, so one subtraction keeps the phase in [0, 1).
                phase += inc;
                if (phase >= 1f) phase -= 1f;
                if (twin)
                {
                    v = 0.5f * (v + Osc(wave, phase2, duty));
                    phase2 += inc * detuneRatio;
                    if (phase2 >= 1f) phase2 -= 1f;
                }
            }
            // One-pole filters written as a fused multiply-add keep the per-sample dependency chain short.
            low = MathF.FusedMultiplyAdd(low, lowKeep, lowA * v);
            v = low;
            if (highPass)
            {
                highTrack = MathF.FusedMultiplyAdd(highTrack, highKeep, highA * v);
                v -= highTrack;
            }
            output[i] = MathF.FusedMultiplyAdd(v, gain * level, output[i]);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Osc(Wave wave, float phase, float duty) => wave switch
    {
        Wave.Sine => FastSine(phase),
        Wave.Triangle => phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase,
        Wave.Pulse => phase < duty ? 1f : -1f,
        Wave.Saw => 2f * phase - 1f,
        _ => 0f,
    };

    /// <summary>
    /// sin(2 pi phase) for a phase in [0, 1) from a refined parabola: within 0.1 % of the true sine, a few
    /// times cheaper, which keeps the start-up synthesis short.
    /// </summary>
    internal static float FastSine(float phase)
    {
        float x = 2f * phase - 1f;
        float y = 4f * x * (1f - MathF.Abs(x));
        y = 0.225f * (y * MathF.Abs(y) - y) + y;
        return -y;
    }

    /// <summary>A bell: a sine with a few inharmonic partials that die away faster than the fundamental.</summary>
    public void Bell(double start, double hz, float gain, float decay, float brightness = 0.5f)
    {
        var sine = new Timbre(Wave.Sine);
        double limit = SampleRate * 0.45;
        Note(start, decay * 4, hz, gain, sine, Envelope.Pluck(decay));
        // Partials above the sample rate's reach would fold back as harsh tones, so they are left out.
        if (hz * 2.0 < limit) Note(start, decay * 2, hz * 2.0, gain * 0.35f * brightness, sine, Envelope.Pluck(decay * 0.6f));
        if (hz * 2.76 < limit) Note(start, decay * 2, hz * 2.76, gain * 0.25f * brightness, sine, Envelope.Pluck(decay * 0.4f));
        if (hz * 5.4 < limit) Note(start, decay, hz * 5.4, gain * 0.12f * brightness, sine, Envelope.Pluck(decay * 0.2f));
    }

    /// <summary>A burst of noise, shaped by a low- and high-pass.</summary>
    public void Noise(double start, double seconds, float gain, in Envelope envelope, float lowpassHz = 0f, float highpassHz = 0f, uint seed = 7, double holdHz = 0)
    {
        Note(start, seconds, holdHz, gain, new Timbre(Wave.Noise, LowpassHz: lowpassHz, HighpassHz: highpassHz), envelope, noiseSeed: seed);
    }

    /// <summary>A drum thump: a sine falling quickly in pitch.</summary>
    public void Thump(double start, float gain, double fromHz = 150, double toHz = 45, float seconds = 0.12f, float decay = 0.09f)
    {
        Note(start, seconds, fromHz, gain, new Timbre(Wave.Sine), Envelope.Pluck(decay, 0.03f), endHz: toHz);
    }

    /// <summary>A one-pole low-pass over the whole buffer (warms a mix).</summary>
    public void Lowpass(float hz)
    {
        float a = 1f - MathF.Exp(-Tau * hz / SampleRate);
        float keep = 1f - a, y = 0f;
        var s = Samples;
        for (int i = 0; i < s.Length; i++) { y = MathF.FusedMultiplyAdd(y, keep, a * s[i]); s[i] = y; }
    }

    /// <summary>Scales to the given peak, softens the very loudest moments and fades both ends so nothing clicks.</summary>
    public float[] Finish(float peak, double fadeInSeconds = 0.002, double fadeOutSeconds = 0.01)
    {
        var s = Samples;
        float max = 0f;
        for (int i = 0; i < s.Length; i++) max = MathF.Max(max, MathF.Abs(s[i]));
        if (max > 0f)
        {
            float scale = peak / max;
            for (int i = 0; i < s.Length; i++) s[i] *= scale;
        }
        int fadeIn = Math.Min(s.Length, (int)(fadeInSeconds * SampleRate));
        for (int i = 0; i < fadeIn; i++) s[i] *= i / (float)fadeIn;
        int fadeOut = Math.Min(s.Length, (int)(fadeOutSeconds * SampleRate));
        for (int i = 0; i < fadeOut; i++) s[s.Length - 1 - i] *= i / (float)fadeOut;
        return s;
    }
}

/// <summary>A small xorshift generator for noise and the composer's choices; the same seed gives the same sound.</summary>
public struct NoiseSource(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextBits()
    {
        uint x = _state;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        _state = x;
        return x;
    }

    /// <summary>A value in [-1, 1].</summary>
    public float Next() => (NextBits() & 0xFFFFFF) / 8388607.5f - 1f;

    /// <summary>A value in [0, 1).</summary>
    public float Unit() => (NextBits() & 0xFFFFFF) / 16777216f;

    /// <summary>An integer in [min, max).</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(NextBits() % (uint)(max - min));
}
