using Krum.Engine;
using Raylib_cs;

namespace Krum.Desktop.Audio;

/// <summary>
/// Plays what the game's audio sources ask for through raylib. Each clip becomes one sound (plus aliases
/// so one-shots can overlap); looping sources are restarted when their sound ends; volumes follow the
/// sources and the mixer every frame. Without a sound device everything is skipped and the game's
/// sources still report playing for their clips' lengths.
/// </summary>
public sealed unsafe class AudioDevice : IDisposable
{
    public const int MaxVoicesPerClip = 8;

    private sealed class Voice(Sound sound, bool alias)
    {
        public readonly Sound Sound = sound;
        public readonly bool Alias = alias;
    }

    private readonly record struct Playing(AudioSource Source, Voice Voice, bool OneShot);

    private readonly Dictionary<AudioClip, List<Voice>> _voices = new();
    private readonly List<Playing> _playing = new();
    private readonly Log _log;
    private int _plays;

    /// <param name="scratchFile">where the sound libraries' own complaints are gathered before they go to the log</param>
    public AudioDevice(Log log, string scratchFile)
    {
        _log = log;
        Window.NativeLog.CaptureStandardError(log, scratchFile, Raylib.InitAudioDevice);
        IsReady = Raylib.IsAudioDeviceReady();
        log.Write(IsReady ? "Audio device ready" : "No audio device; running silent");
    }

    public bool IsReady { get; }

    /// <summary>Takes this frame's start and stop requests, then keeps volumes and loops up to date.</summary>
    public void Update(AudioMixer mixer)
    {
        if (IsReady)
        {
            foreach (var source in mixer.Stopped) StopSource(source, includeOneShots: true);
            foreach (var request in mixer.Started) Start(request);
            Maintain();
        }
        mixer.Started.Clear();
        mixer.Stopped.Clear();
    }

    private void Start(PlayRequest request)
    {
        if (request.Clip.Samples is not { Length: > 0 }) return;
        if (!request.OneShot) StopSource(request.Source, includeOneShots: false);
        var voice = FreeVoice(request.Clip);
        if (voice == null) return;
        for (int i = _playing.Count - 1; i >= 0; i--)
            if (_playing[i].Voice == voice) _playing.RemoveAt(i);
        Raylib.SetSoundVolume(voice.Sound, request.Source.EffectiveGain);
        Raylib.PlaySound(voice.Sound);
        _playing.Add(new Playing(request.Source, voice, request.OneShot));
        _plays++;
    }

    private void Maintain()
    {
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var (source, voice, oneShot) = _playing[i];
            if (!source.IsActive)
            {
                Raylib.StopSound(voice.Sound);
                _playing.RemoveAt(i);
                continue;
            }
            Raylib.SetSoundVolume(voice.Sound, source.EffectiveGain);
            if (Raylib.IsSoundPlaying(voice.Sound)) continue;
            if (!oneShot && source.Loop && source.IsPlaying) Raylib.PlaySound(voice.Sound);
            else _playing.RemoveAt(i);
        }
    }

    private void StopSource(AudioSource source, bool includeOneShots)
    {
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var p = _playing[i];
            if (p.Source != source || (p.OneShot && !includeOneShots)) continue;
            Raylib.StopSound(p.Voice.Sound);
            _playing.RemoveAt(i);
        }
    }

    /// <summary>A voice of the clip that is not playing; a new alias while there are fewer than the limit; else the first.</summary>
    private Voice? FreeVoice(AudioClip clip)
    {
        if (!_voices.TryGetValue(clip, out var voices))
        {
            var sound = LoadSound(clip);
            if (sound == null) return null;
            _voices[clip] = voices = [new Voice(sound.Value, alias: false)];
        }
        foreach (var v in voices)
            if (!Raylib.IsSoundPlaying(v.Sound)) return v;
        if (voices.Count < MaxVoicesPerClip)
        {
            var alias = new Voice(Raylib.LoadSoundAlias(voices[0].Sound), alias: true);
            voices.Add(alias);
            return alias;
        }
        Raylib.StopSound(voices[0].Sound);
        return voices[0];
    }

    private Sound? LoadSound(AudioClip clip)
    {
        var samples = clip.Samples!;
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            var sound = Raylib.LoadSoundFromWave(wave);
            if (sound.FrameCount == 0)
            {
                _log.Write($"Sound \"{clip.Name}\" could not be loaded");
                return null;
            }
            return sound;
        }
    }

    public void Dispose()
    {
        if (!IsReady) return;
        _log.Write($"Audio: {_plays} sounds played from {_voices.Count} clips");
        foreach (var voices in _voices.Values)
        {
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                if (voices[i].Alias) Raylib.UnloadSoundAlias(voices[i].Sound);
                else Raylib.UnloadSound(voices[i].Sound);
            }
        }
        _voices.Clear();
        Raylib.CloseAudioDevice();
    }
}
