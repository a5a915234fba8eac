using Krum.Core;

namespace Krum.Shell;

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
    public const float MAX_TIMER_REACTIVE = 1f;

    /// <summary>The background tracks, played one after another.</summary>
    public AudioSource[] bgMusics = [];
    public int musicIndex;
    /// <summary>Seconds since the app last came back; the rotation waits until it reaches <see cref="MAX_TIMER_REACTIVE"/>.</summary>
    public float timerReactiveMusic;
    public bool isMusicMute;
    public bool isSFXMute;

    private LevelLoader? _loader;

    /// <summary>The mixer whose "MusicBg" and "SetSFX" parameters scale the music and the effects.</summary>
    public AudioMixer masterAudio => World.Audio;

    protected override void FirstActive()
    {
        musicIndex = World.Random.Range(0, bgMusics.Length);
        OnCallFinishLoading.Subscribe(this, SetInitialSounds);
    }

    protected override void AppPaused() => timerReactiveMusic = 0f;

    protected override void PerFrame()
    {
        if (IsLoadingScreenShown()) return;
        if (timerReactiveMusic < MAX_TIMER_REACTIVE)
        {
            timerReactiveMusic += World.Time.DeltaSeconds;
            return;
        }
        int watched = Math.Min(3, bgMusics.Length);
        for (int i = 0; i < watched; i++)
            if (bgMusics[i].IsPlaying) return;
        if (bgMusics.Length == 0) return;
        musicIndex = musicIndex + 1 < bgMusics.Length ? musicIndex + 1 : 0;
        bgMusics[musicIndex].Play();
    }

    private bool IsLoadingScreenShown()
    {
        if (_loader == null || _loader.Object.IsDestroyed) _loader = LevelLoader.Current(World);
        return _loader == null || _loader.loadingCanvas.ActiveInHierarchy;
    }

    /// <summary>After each load: the current track plays and both channels follow the player's switches.</summary>
    public void SetInitialSounds()
    {
        if (bgMusics.Length > 0 && !bgMusics[musicIndex].IsPlaying) bgMusics[musicIndex].Play();
        RestorePlayerSounds();
    }

    public void SetMusicMuteOrNote()
    {
        isMusicMute = !isMusicMute;
        masterAudio.SetFloat(MusicParameter, isMusicMute ? AudioMixer.SilentDecibels : 0f);
    }

    public void SetSFXMuteOrNote()
    {
        isSFXMute = !isSFXMute;
        masterAudio.SetFloat(EffectsParameter, isSFXMute ? AudioMixer.SilentDecibels : 0f);
    }

    /// <summary>
    /// Puts both channels back to the player's switches. The credits panel calls this whenever it is
    /// hidden, so closing it with the back key or by leaving the app does not leave the game silent.
    /// </summary>
    public void RestorePlayerSounds()
    {
        masterAudio.SetFloat(MusicParameter, isMusicMute ? AudioMixer.SilentDecibels : 0f);
        masterAudio.SetFloat(EffectsParameter, isSFXMute ? AudioMixer.SilentDecibels : 0f);
    }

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
