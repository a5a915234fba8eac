using Krum.Core;
using Krum.Engine;

namespace Krum.Shell.Synth;

/// <summary>
/// Every sound of the game, synthesised when the studio is built: one clip per cue (keyed by the
/// sound manager's field name) and the three background tracks.
/// </summary>
public sealed class SoundBank
{
    public const int SampleRate = 22050;

    /// <summary>The recipe of each cue, by the name of the sound manager's source that plays it.</summary>
    public static IReadOnlyList<(string Name, Func<float[]> Make)> CueRecipes { get; } =
    [
        (nameof(SoundsManager.buttonClickSound), CueSynth.ButtonClick),
        (nameof(SoundsManager.holdImprovementSound), CueSynth.HoldImprovement),
        (nameof(SoundsManager.releaseImprovementSound), CueSynth.ReleaseImprovement),
        (nameof(SoundsManager.tapMoneySound), CueSynth.TapMoney),
        (nameof(SoundsManager.moneyOnHeadSound), CueSynth.MoneyOnHead),
        (nameof(SoundsManager.cashRegisterPay), CueSynth.CashRegister),
        (nameof(SoundsManager.creatingGameSound), CueSynth.CreatingGame),
        (nameof(SoundsManager.exceptionalSound), CueSynth.Exceptional),
        (nameof(SoundsManager.veryGoodGameSound), CueSynth.VeryGood),
        (nameof(SoundsManager.goodGameSound), CueSynth.Good),
        (nameof(SoundsManager.decentGameSound), CueSynth.Decent),
        (nameof(SoundsManager.badGameSound), CueSynth.Bad),
        (nameof(SoundsManager.fireworkSound), CueSynth.Firework),
        (nameof(SoundsManager.diamondsSpendSound), CueSynth.DiamondsSpend),
        (nameof(SoundsManager.commissionNotificationSound), CueSynth.CommissionNotification),
        (nameof(SoundsManager.notifiyAchivUnluckSound), CueSynth.AchievementUnlocked),
        (nameof(SoundsManager.sparksSound), CueSynth.Sparks),
        (nameof(SoundsManager.explosionSound), CueSynth.Explosion),
        (nameof(SoundsManager.rewardSound), CueSynth.Reward),
    ];

    private SoundBank(Dictionary<string, AudioClip> cues, AudioClip[] music)
    {
        Cues = cues;
        Music = music;
    }

    public IReadOnlyDictionary<string, AudioClip> Cues { get; }
    public IReadOnlyList<AudioClip> Music { get; }

    public AudioClip Cue(string name) =>
        Cues.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"There is no sound cue \"{name}\"");

    public static SoundBank Synthesise()
    {
        var cues = new Dictionary<string, AudioClip>();
        foreach (var (name, make) in CueRecipes) cues[name] = AudioClip.FromSamples(name, make(), SampleRate);
        var music = TrackStyle.All.Select(style => AudioClip.FromSamples(style.Title, MusicComposer.Compose(style), SampleRate)).ToArray();
        return new SoundBank(cues, music);
    }
}
