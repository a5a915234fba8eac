using Krum.Engine;

namespace Krum;

/// <summary>The game's music and its sound cues, one audio source per cue.</summary>
public partial class SoundsManager : GameReferences
{
    public AudioSource buttonClickSound = null!;
    public AudioSource holdImprovementSound = null!;
    public AudioSource releaseImprovementSound = null!;
    public AudioSource tapMoneySound = null!;
    public AudioSource moneyOnHeadSound = null!;
    public AudioSource cashRegisterPay = null!;
    public AudioSource creatingGameSound = null!;
    public AudioSource exceptionalSound = null!;
    public AudioSource veryGoodGameSound = null!;
    public AudioSource goodGameSound = null!;
    public AudioSource decentGameSound = null!;
    public AudioSource badGameSound = null!;
    public AudioSource fireworkSound = null!;
    public AudioSource diamondsSpendSound = null!;
    public AudioSource commissionNotificationSound = null!;
    public AudioSource notifiyAchivUnluckSound = null!;
    public AudioSource sparksSound = null!;
    public AudioSource explosionSound = null!;
    public AudioSource rewardSound = null!;

    public const string MusicParameter = "MusicBg";
    public const string EffectsParameter = "SetSFX";
    public bool isMusicMute;
    public bool isSFXMute;

    /// <summary>The credits silence the game; closing them restores the player's own switches.</summary>
    public void DisableSounds()
    {
        var mixer = World.Audio;
        float music = mixer.GetFloat(MusicParameter, out var m) ? m : 0f;
        float effects = mixer.GetFloat(EffectsParameter, out var e) ? e : 0f;
        if (music > AudioMixer.SilentDecibels && effects > AudioMixer.SilentDecibels)
        {
            mixer.SetFloat(MusicParameter, AudioMixer.SilentDecibels);
            mixer.SetFloat(EffectsParameter, AudioMixer.SilentDecibels);
            return;
        }
        if (!isMusicMute) mixer.SetFloat(MusicParameter, 0f);
        if (!isSFXMute) mixer.SetFloat(EffectsParameter, 0f);
    }
}
