using Krum.Core;

namespace Krum.Shell;

/// <summary>The fireworks over the office: five bursts in 1.3 seconds of game time, each with its bang.</summary>
public partial class VFXManager : GameReferences
{
    public float timerFireworks = 0.5f;
    public ParticleEmitter fireworkBlue = null!;
    public ParticleEmitter fireworkYellow = null!;
    public ParticleEmitter fireworkGreen = null!;
    public ParticleEmitter fireworkYellowTwo = null!;
    public ParticleEmitter fireworkBlueTwo = null!;

    /// <summary>Pause before the closing pair of bursts.</summary>
    public const float FinaleDelaySeconds = 0.3f;

    protected override bool WantsPerFrame => false;

    public void PlayFirework() => StartRoutine(Fireworks());

    private System.Collections.IEnumerator Fireworks()
    {
        fireworkBlue.Play();
        Bang();
        yield return Wait.Seconds(timerFireworks);
        fireworkYellow.Play();
        Bang();
        yield return Wait.Seconds(timerFireworks);
        fireworkGreen.Play();
        Bang();
        yield return Wait.Seconds(FinaleDelaySeconds);
        fireworkYellowTwo.Play();
        fireworkBlueTwo.Play();
        Bang();
        Bang();
    }

    // One-shots, so a bang does not cut the previous one short and the closing pair is heard as two.
    private void Bang()
    {
        if (_SoundManager?.fireworkSound is { Clip: { } clip } source) source.PlayOneShot(clip);
    }
}
