namespace Krum.Engine;

/// <summary>A sound: a name, a length, and (for the desktop) mono samples in [-1, 1].</summary>
public sealed class AudioClip(string name, float lengthSeconds, float[]? samples = null, int sampleRate = 22050)
{
    public string Name { get; } = name;
    public float LengthSeconds { get; } = lengthSeconds;
    public float[]? Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;

    public static AudioClip FromSamples(string name, float[] samples, int sampleRate) =>
        new(name, samples.Length / (float)sampleRate, samples, sampleRate);
}

/// <summary>Volume parameters in decibels, addressed by name (0 dB = full, -80 dB = silent).</summary>
public sealed class AudioMixer
{
    public const float SilentDecibels = -80f;
    private readonly Dictionary<string, float> _parameters = new();

    public void SetFloat(string name, float decibels) => _parameters[name] = decibels;
    public bool GetFloat(string name, out float decibels) => _parameters.TryGetValue(name, out decibels);

    public float LinearGain(string? parameter)
    {
        if (parameter == null || !_parameters.TryGetValue(parameter, out var db)) return 1f;
        return db <= SilentDecibels ? 0f : MathF.Pow(10f, db / 20f);
    }

    /// <summary>Sounds started this frame, for the host's audio device. Cleared by the device.</summary>
    public List<PlayRequest> Started { get; } = new();
    public List<AudioSource> Stopped { get; } = new();
}

public readonly record struct PlayRequest(AudioSource Source, AudioClip Clip, bool OneShot);

/// <summary>
/// Plays clips. Whether it is playing follows the clip's length in real time, with or without a sound
/// device, so the observable state is the same in a window and headless.
/// </summary>
public sealed class AudioSource : Component
{
    private double _endsAt = double.NegativeInfinity;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Mute { get; set; }
    /// <summary>Mixer parameter that scales this source ("MusicBg", "SetSFX").</summary>
    public string? MixerParameter { get; set; }

    protected internal override bool WantsPerFrame => false;

    public bool IsPlaying => IsActive && (Loop && Clip != null && _endsAt == double.PositiveInfinity || World.Time.RealSeconds < _endsAt);

    public void Play()
    {
        if (Clip == null || !IsActive) return;
        _endsAt = Loop ? double.PositiveInfinity : World.Time.RealSeconds + Clip.LengthSeconds;
        World.Audio.Started.Add(new PlayRequest(this, Clip, false));
    }

    public void PlayOneShot(AudioClip clip)
    {
        if (!IsActive) return;
        _endsAt = Math.Max(_endsAt, World.Time.RealSeconds + clip.LengthSeconds);
        World.Audio.Started.Add(new PlayRequest(this, clip, true));
    }

    public void Stop()
    {
        _endsAt = double.NegativeInfinity;
        World.Audio.Stopped.Add(this);
    }

    public float EffectiveGain => Mute ? 0f : Volume * World.Audio.LinearGain(MixerParameter);

    protected internal override void Hidden() => Stop();
}
