using Krum.Shell.Synth;

namespace Krum.Hosting;

/// <summary>
/// What a game is made of that is the same for every game: its sounds and music. It is built once per
/// process on first use and never changes after, so any number of games, side by side or one after
/// another, share it. Fonts and pictures belong to the window's renderer, which is made once per window.
/// </summary>
public sealed class GameContent
{
    private static readonly Lazy<GameContent> s_synthesised = new(() => new GameContent(SoundBank.Synthesise()), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<GameContent> s_lengthsOnly = new(() => new GameContent(SoundBank.LengthsOnly()), LazyThreadSafetyMode.ExecutionAndPublication);

    public GameContent(SoundBank sounds) => Sounds = sounds;

    public SoundBank Sounds { get; }

    /// <summary>The real sounds, synthesised by the first caller of the process.</summary>
    public static GameContent Synthesised => s_synthesised.Value;

    /// <summary>Sounds that only carry their lengths, for games nobody hears.</summary>
    public static GameContent LengthsOnly => s_lengthsOnly.Value;
}
