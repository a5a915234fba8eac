namespace Krum.Hosting;

/// <summary>How the autoplayer runs the game.</summary>
public sealed record AutoplayOptions
{
    /// <summary>
    /// The game time of one frame: the longest frame the engine takes (<see cref="Engine.GameTime.MaxFrameSeconds"/>),
    /// as a slow device's frames are. Every timer of the game counts frame time and fires on the first
    /// frame at or past its period, so it runs the same rules at this step; what the longer frame changes
    /// is how late a timer may fire within a frame (see the notes of the autoplayer's soak).
    /// </summary>
    public double FrameSeconds { get; init; } = Engine.GameTime.MaxFrameSeconds;
    /// <summary>Game time between two looks at the studio.</summary>
    public double DecisionSeconds { get; init; } = 1;
    public int TapsPerSecond { get; init; } = 2;
    public int CommissionTapsPerSecond { get; init; } = 4;
    /// <summary>A restart is taken once allowed when it raises the income multiplier by at least this factor.</summary>
    public double RestartGain { get; init; } = 1.5;
    /// <summary>
    /// Lay the interface out on every frame and animate what only shows, as a window must. Off by default:
    /// nobody sees a headless game, so it is laid out only on the frames of a tap or a key, where input
    /// needs it (see <see cref="World.LayoutEveryFrame"/>), and the world is <see cref="World.Unseen"/>;
    /// the game plays the same either way.
    /// </summary>
    public bool LayoutEveryFrame { get; init; }
}

/// <summary>The autoplayer's tallies, over every company it ran.</summary>
public sealed class AutoplayCounts
{
    public int GamesStarted { get; internal set; }
    public int GamesReleased { get; internal set; }
    public int Hires { get; internal set; }
    public int Improvements { get; internal set; }
    public int Upgrades { get; internal set; }
    public int Repairs { get; internal set; }
    public int CommissionsAccepted { get; internal set; }
    public int CommissionsEnded { get; internal set; }
    public int Achievements { get; internal set; }
    public int Themes { get; internal set; }
    public int SkillPoints { get; internal set; }
    public int CrackChoices { get; internal set; }
    public int Restarts { get; internal set; }
    public long Taps { get; internal set; }
}
