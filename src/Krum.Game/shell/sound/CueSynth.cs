namespace Krum.Shell.Synth;

/// <summary>
/// The game's short sounds, each built from notes and noise. Every method is pure: the same call gives
/// the same samples. Loudness targets differ on purpose: frequent sounds (clicks, money over heads)
/// sit lower than the verdict fanfares.
/// </summary>
public static class CueSynth
{
    private static double Hz(double midi) => SampleBuffer.Hz(midi);

    private static readonly Timbre Sine = new(Wave.Sine);
    private static readonly Timbre Triangle = new(Wave.Triangle);
    private static readonly Timbre SoftSquare = new(Wave.Pulse, 0.5f, LowpassHz: 5000f);
    private static readonly Timbre ChipLead = new(Wave.Pulse, 0.25f, LowpassHz: 4200f);
    private static readonly Timbre Brass = new(Wave.Saw, LowpassHz: 2600f, VibratoHz: 5.5f, VibratoCents: 12f, DetuneCents: 8f, VibratoDelay: 0.08f);

    /// <summary>A crisp, short tick.</summary>
    public static float[] ButtonClick(SampleBuffer b)
    {
        b.Note(0, 0.006, 2600, 0.9f, Sine, new Envelope(0.0005f, 0.01f, 0f, 0.02f), endHz: 1300);
        b.Noise(0, 0.004, 0.35f, Envelope.Pluck(0.004f, 0.006f), highpassHz: 3000f, seed: 11);
        return b.Finish(0.55f);
    }

    /// <summary>A small rising blip, repeated while a button is held.</summary>
    public static float[] HoldImprovement(SampleBuffer b)
    {
        b.Note(0, 0.05, Hz(78), 0.8f, ChipLead, Envelope.Pluck(0.035f, 0.02f), endHz: Hz(83));
        return b.Finish(0.45f);
    }

    /// <summary>A bright two-bell "level up".</summary>
    public static float[] ReleaseImprovement(SampleBuffer b)
    {
        b.Bell(0.00, Hz(88), 0.8f, 0.16f);
        b.Bell(0.08, Hz(95), 0.9f, 0.2f);
        b.Note(0.08, 0.15, Hz(83), 0.25f, Triangle, Envelope.Pluck(0.15f));
        return b.Finish(0.7f);
    }

    /// <summary>The classic two-note coin.</summary>
    public static float[] TapMoney(SampleBuffer b)
    {
        b.Note(0.00, 0.055, Hz(83), 0.8f, SoftSquare, Envelope.Held(0.002f, 0.005f));
        b.Note(0.06, 0.20, Hz(88), 0.8f, SoftSquare, Envelope.Pluck(0.1f, 0.03f));
        return b.Finish(0.5f);
    }

    /// <summary>A soft, light sparkle for income shown over heads (heard often, so quiet).</summary>
    public static float[] MoneyOnHead(SampleBuffer b)
    {
        b.Note(0.00, 0.12, Hz(91), 0.6f, Triangle, Envelope.Pluck(0.07f));
        b.Note(0.035, 0.2, Hz(98), 0.5f, Sine, Envelope.Pluck(0.09f));
        return b.Finish(0.32f);
    }

    /// <summary>"Cha-ching": the drawer's clack and a bright bell chord with a rattle of coins.</summary>
    public static float[] CashRegister(SampleBuffer b)
    {
        b.Noise(0.00, 0.03, 0.7f, Envelope.Pluck(0.02f), lowpassHz: 2500f, highpassHz: 300f, seed: 21);
        b.Noise(0.05, 0.03, 0.6f, Envelope.Pluck(0.025f), lowpassHz: 3000f, highpassHz: 300f, seed: 22);
        b.Bell(0.10, Hz(96), 0.7f, 0.22f, 0.8f);
        b.Bell(0.10, Hz(100), 0.55f, 0.2f, 0.8f);
        b.Bell(0.10, Hz(103), 0.45f, 0.18f, 0.8f);
        var coins = new NoiseSource(23);
        for (int i = 0; i < 7; i++)
            b.Noise(0.16 + i * 0.045 + coins.Unit() * 0.015, 0.01, 0.25f * (1f - i / 8f), Envelope.Pluck(0.008f), highpassHz: 4000f, seed: 30u + (uint)i, holdHz: 9000);
        return b.Finish(0.7f);
    }

    /// <summary>
    /// A busy keyboard with a few soft computer bleeps. It repeats for as long as a game is in
    /// development, so it has no tune of its own and nothing that grows tiring on the tenth hearing.
    /// </summary>
    public static float[] CreatingGame(SampleBuffer b)
    {
        var keys = new NoiseSource(41);
        double at = 0.03;
        for (int i = 0; at < 1.9; i++)
        {
            float weight = 0.28f + keys.Unit() * 0.2f;
            b.Noise(at, 0.006, weight, Envelope.Pluck(0.008f, 0.008f), lowpassHz: 5200f, highpassHz: 1200f, seed: 50u + (uint)i);
            b.Thump(at, weight * 0.25f, 420, 260, 0.01f, 0.008f);
            // Typing comes in bursts: quick runs of keys, then a short thinking pause.
            at += keys.Unit() < 0.8f ? 0.07 + keys.Unit() * 0.06 : 0.22 + keys.Unit() * 0.1;
        }
        double[] bleeps = [79, 84, 76];
        for (int i = 0; i < bleeps.Length; i++)
            b.Note(0.35 + i * 0.55, 0.05, Hz(bleeps[i]), 0.12f, Sine, Envelope.Pluck(0.04f, 0.02f));
        return b.Finish(0.45f);
    }

    /// <summary>A full brass fanfare with a sparkle: the top verdict.</summary>
    public static float[] Exceptional(SampleBuffer b)
    {
        double[] run = [67, 72, 76];
        for (int i = 0; i < run.Length; i++) b.Note(i * 0.13, 0.11, Hz(run[i]), 0.5f, Brass, Envelope.Held(0.01f, 0.04f));
        b.Note(0.39, 0.24, Hz(79), 0.55f, Brass, Envelope.Held(0.01f, 0.05f));
        foreach (var midi in new double[] { 72, 76, 79, 84 })
            b.Note(0.7, 0.8, Hz(midi), 0.33f, Brass, new Envelope(0.04f, 0.5f, 0.65f, 0.35f));
        b.Thump(0.7, 0.7f, 110, 55, 0.2f, 0.18f);
        b.Noise(0.7, 0.3, 0.12f, Envelope.Pluck(0.25f), lowpassHz: 9000f, highpassHz: 5000f, seed: 61);
        var sparkle = new NoiseSource(62);
        for (int i = 0; i < 6; i++) b.Bell(0.8 + i * 0.11, Hz(96 + sparkle.Range(0, 3) * 4), 0.18f, 0.07f);
        return b.Finish(0.8f, fadeOutSeconds: 0.1);
    }

    /// <summary>A chip fanfare, shorter and lighter than the top one.</summary>
    public static float[] VeryGood(SampleBuffer b)
    {
        double[] run = [72, 76, 79];
        for (int i = 0; i < run.Length; i++) b.Note(i * 0.1, 0.08, Hz(run[i]), 0.5f, ChipLead, Envelope.Held(0.003f, 0.02f));
        foreach (var midi in new double[] { 72, 76, 79 })
            b.Note(0.4, 0.45, Hz(midi), 0.3f, ChipLead, new Envelope(0.01f, 0.3f, 0.5f, 0.3f));
        b.Note(0.4, 0.45, Hz(48), 0.4f, Triangle, new Envelope(0.01f, 0.3f, 0.5f, 0.3f));
        return b.Finish(0.75f, fadeOutSeconds: 0.08);
    }

    /// <summary>A friendly upward fourth with a harmony.</summary>
    public static float[] Good(SampleBuffer b)
    {
        b.Note(0.0, 0.11, Hz(67), 0.5f, Triangle, Envelope.Held(0.005f, 0.02f));
        b.Note(0.14, 0.45, Hz(72), 0.5f, Triangle, new Envelope(0.01f, 0.3f, 0.5f, 0.25f));
        b.Note(0.14, 0.45, Hz(76), 0.3f, SoftSquare with { Duty = 0.3f, LowpassHz = 2500f }, new Envelope(0.01f, 0.3f, 0.4f, 0.25f));
        return b.Finish(0.7f, fadeOutSeconds: 0.05);
    }

    /// <summary>A neutral "okay": a little turn around one note.</summary>
    public static float[] Decent(SampleBuffer b)
    {
        var soft = new Timbre(Wave.Triangle, LowpassHz: 3000f, VibratoHz: 5f, VibratoCents: 8f, VibratoDelay: 0.1f);
        b.Note(0.00, 0.14, Hz(76), 0.5f, soft, Envelope.Held(0.01f, 0.03f));
        b.Note(0.17, 0.14, Hz(74), 0.5f, soft, Envelope.Held(0.01f, 0.03f));
        b.Note(0.34, 0.3, Hz(76), 0.5f, soft, new Envelope(0.01f, 0.3f, 0.5f, 0.2f));
        return b.Finish(0.6f, fadeOutSeconds: 0.05);
    }

    /// <summary>The sad trombone: four falling notes, the last one wobbling.</summary>
    public static float[] Bad(SampleBuffer b)
    {
        var trombone = new Timbre(Wave.Saw, LowpassHz: 1200f, DetuneCents: 6f);
        double[] fall = [67, 66, 65];
        for (int i = 0; i < fall.Length; i++) b.Note(i * 0.3, 0.26, Hz(fall[i]), 0.5f, trombone, Envelope.Held(0.03f, 0.04f));
        b.Note(0.9, 0.5, Hz(64), 0.5f, trombone with { VibratoHz = 6f, VibratoCents = 45f }, new Envelope(0.03f, 0.6f, 0.6f, 0.12f));
        return b.Finish(0.65f, fadeOutSeconds: 0.05);
    }

    /// <summary>A rocket's whoosh and whistle, a pop with a thump, then crackling sparks.</summary>
    public static float[] Firework(SampleBuffer b)
    {
        b.Noise(0.0, 0.33, 0.35f, new Envelope(0.3f, 1f, 1f, 0.04f), lowpassHz: 1400f, highpassHz: 250f, seed: 71);
        b.Note(0.0, 0.33, 900, 0.08f, Sine, new Envelope(0.28f, 1f, 1f, 0.03f), endHz: 2100);
        b.Noise(0.36, 0.05, 0.9f, Envelope.Pluck(0.05f, 0.05f), lowpassHz: 5000f, seed: 72);
        b.Thump(0.36, 0.8f, 130, 45, 0.15f, 0.12f);
        var crackle = new NoiseSource(73);
        for (int i = 0; i < 26; i++)
        {
            double at = 0.45 + crackle.Unit() * 0.55;
            float fade = 1f - (float)((at - 0.45) / 0.6);
            b.Noise(at, 0.004, 0.35f * fade, Envelope.Pluck(0.004f, 0.004f), highpassHz: 2500f, seed: 80u + (uint)i);
        }
        return b.Finish(0.45f, fadeOutSeconds: 0.05);
    }

    /// <summary>A quick climb of glassy bells.</summary>
    public static float[] DiamondsSpend(SampleBuffer b)
    {
        double[] climb = [88, 92, 95, 100];
        for (int i = 0; i < climb.Length; i++) b.Bell(i * 0.05, Hz(climb[i]), 0.5f, 0.18f, 1f);
        b.Noise(0.15, 0.25, 0.06f, Envelope.Pluck(0.2f), highpassHz: 7000f, seed: 91);
        return b.Finish(0.6f, fadeOutSeconds: 0.05);
    }

    /// <summary>A doorbell "ding-dong".</summary>
    public static float[] CommissionNotification(SampleBuffer b)
    {
        b.Bell(0.0, Hz(81), 0.8f, 0.22f, 0.4f);
        b.Bell(0.24, Hz(77), 0.8f, 0.28f, 0.4f);
        return b.Finish(0.6f, fadeOutSeconds: 0.05);
    }

    /// <summary>A power-up slide with a flutter, closed by two high pings.</summary>
    public static float[] AchievementUnlocked(SampleBuffer b)
    {
        b.Note(0.0, 0.28, Hz(72), 0.5f, new Timbre(Wave.Pulse, 0.125f, LowpassHz: 5000f, VibratoHz: 28f, VibratoCents: 60f), Envelope.Held(0.005f, 0.03f), endHz: Hz(84));
        b.Bell(0.32, Hz(96), 0.45f, 0.12f);
        b.Bell(0.44, Hz(103), 0.45f, 0.16f);
        return b.Finish(0.6f, fadeOutSeconds: 0.05);
    }

    /// <summary>An electrical buzz with sharp crackles.</summary>
    public static float[] Sparks(SampleBuffer b)
    {
        b.Note(0.0, 0.55, 100, 0.25f, new Timbre(Wave.Pulse, 0.3f, LowpassHz: 2000f, VibratoHz: 13f, VibratoCents: 80f), new Envelope(0.01f, 0.25f, 0.3f, 0.15f));
        var zap = new NoiseSource(101);
        for (int i = 0; i < 30; i++)
        {
            double at = zap.Unit() * 0.65;
            b.Noise(at, 0.003 + zap.Unit() * 0.006, 0.55f, Envelope.Pluck(0.004f, 0.003f), highpassHz: 1800f, seed: 110u + (uint)i);
        }
        return b.Finish(0.55f, fadeOutSeconds: 0.05);
    }

    /// <summary>A crack, a deep thump and a rumble that dies away.</summary>
    public static float[] Explosion(SampleBuffer b)
    {
        b.Noise(0.0, 0.06, 0.6f, Envelope.Pluck(0.06f), lowpassHz: 3500f, seed: 121);
        b.Noise(0.0, 1.0, 0.9f, new Envelope(0.006f, 0.35f, 0f, 0.2f), lowpassHz: 700f, seed: 122);
        b.Thump(0.0, 0.9f, 90, 28, 0.35f, 0.25f);
        return b.Finish(0.75f, fadeOutSeconds: 0.1);
    }

    /// <summary>A bright climbing arpeggio that settles on a chord.</summary>
    public static float[] Reward(SampleBuffer b)
    {
        double[] arp = [72, 76, 79, 84, 88];
        for (int i = 0; i < arp.Length; i++)
        {
            b.Note(i * 0.065, 0.06, Hz(arp[i]), 0.45f, Triangle, Envelope.Pluck(0.12f));
            b.Note(i * 0.065, 0.06, Hz(arp[i]), 0.15f, SoftSquare, Envelope.Pluck(0.06f));
        }
        foreach (var midi in new double[] { 84, 88, 91 })
            b.Note(0.34, 0.35, Hz(midi), 0.3f, Triangle, new Envelope(0.01f, 0.3f, 0.4f, 0.3f));
        b.Bell(0.34, Hz(96), 0.2f, 0.15f);
        return b.Finish(0.65f, fadeOutSeconds: 0.06);
    }
}
