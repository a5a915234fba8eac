namespace Krum.Shell.Synth;

/// <summary>The recipe of one cue: the sound manager's source that plays it, the clip's length and how it sounds.</summary>
public sealed record CueRecipe(string Name, double Seconds, Func<SampleBuffer, float[]> Play)
{
    public float[] Synthesise() => Play(new SampleBuffer(Seconds));
}

/// <summary>
/// Every sound of the game: one clip per cue (keyed by the sound manager's field name) and the three
/// background tracks. A bank never changes once built, so one bank serves every game of a process;
/// nothing writes into its clips' samples.
/// </summary>
public sealed class SoundBank
{
    public const int SampleRate = 22050;

    public static IReadOnlyList<CueRecipe> CueRecipes { get; } =
    [
        new(nameof(SoundsManager.buttonClickSound), 0.07, CueSynth.ButtonClick),
        new(nameof(SoundsManager.holdImprovementSound), 0.1, CueSynth.HoldImprovement),
        new(nameof(SoundsManager.releaseImprovementSound), 0.6, CueSynth.ReleaseImprovement),
        new(nameof(SoundsManager.tapMoneySound), 0.3, CueSynth.TapMoney),
        new(nameof(SoundsManager.moneyOnHeadSound), 0.32, CueSynth.MoneyOnHead),
        new(nameof(SoundsManager.cashRegisterPay), 0.8, CueSynth.CashRegister),
        new(nameof(SoundsManager.creatingGameSound), 2.0, CueSynth.CreatingGame),
        new(nameof(SoundsManager.exceptionalSound), 1.9, CueSynth.Exceptional),
        new(nameof(SoundsManager.veryGoodGameSound), 1.25, CueSynth.VeryGood),
        new(nameof(SoundsManager.goodGameSound), 0.95, CueSynth.Good),
        new(nameof(SoundsManager.decentGameSound), 0.85, CueSynth.Decent),
        new(nameof(SoundsManager.badGameSound), 1.55, CueSynth.Bad),
        new(nameof(SoundsManager.fireworkSound), 1.05, CueSynth.Firework),
        new(nameof(SoundsManager.diamondsSpendSound), 0.75, CueSynth.DiamondsSpend),
        new(nameof(SoundsManager.commissionNotificationSound), 0.9, CueSynth.CommissionNotification),
        new(nameof(SoundsManager.notifiyAchivUnluckSound), 0.9, CueSynth.AchievementUnlocked),
        new(nameof(SoundsManager.sparksSound), 0.75, CueSynth.Sparks),
        new(nameof(SoundsManager.explosionSound), 1.25, CueSynth.Explosion),
        new(nameof(SoundsManager.rewardSound), 1.05, CueSynth.Reward),
    ];

    private SoundBank(Dictionary<string, AudioClip> cues, AudioClip[] music, string description)
    {
        Cues = cues;
        Music = music;
        Description = description;
    }

    public IReadOnlyDictionary<string, AudioClip> Cues { get; }
    public IReadOnlyList<AudioClip> Music { get; }
    /// <summary>How the bank was made, for the log.</summary>
    public string Description { get; }
    /// <summary>Whether the clips carry samples a sound device can play, or only their lengths.</summary>
    public bool IsAudible => Music.All(clip => clip.Samples != null);

    public AudioClip Cue(string name) =>
        Cues.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"There is no sound cue \"{name}\"");

    public double TotalSeconds => Cues.Values.Concat(Music).Sum(clip => clip.LengthSeconds);

    /// <summary>Every cue and track synthesised: what a window plays.</summary>
    public static SoundBank Synthesise()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var cues = CueRecipes.ToDictionary(recipe => recipe.Name, recipe => AudioClip.FromSamples(recipe.Name, recipe.Synthesise(), SampleRate));
        var music = TrackStyle.All.Select(style => AudioClip.FromSamples(style.Title, MusicComposer.Compose(style), SampleRate)).ToArray();
        return new SoundBank(cues, music, $"synthesised in {watch.Elapsed.TotalMilliseconds:F0} ms");
    }

    /// <summary>
    /// The same clips with their lengths and no samples, for a game nobody hears: sources play, end and
    /// rotate exactly as with the real sounds, without the synthesis.
    /// </summary>
    public static SoundBank LengthsOnly()
    {
        var cues = CueRecipes.ToDictionary(recipe => recipe.Name, recipe => Silent(recipe.Name, recipe.Seconds));
        var music = TrackStyle.All.Select(style => Silent(style.Title, MusicComposer.BufferSeconds(style))).ToArray();
        return new SoundBank(cues, music, "lengths only");
    }

    private static AudioClip Silent(string name, double seconds) =>
        new(name, SampleBuffer.SampleCount(seconds, SampleRate) / (float)SampleRate, samples: null, SampleRate);
}
