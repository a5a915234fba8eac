namespace Krum.Platform;

/// <summary>The leaderboards and achievements of the outside game-services client, as the game uses them.</summary>
public interface IGameServices
{
    /// <summary>Posts a score to one of the game's leaderboards.</summary>
    void PostToLeaderboard(GameLeaderboard leaderboard, long score);

    /// <summary>Reports an achievement as fully reached (progress 100); the result is not waited for.</summary>
    void UnlockAchivement(string achievementID);
}

/// <summary>The game's two leaderboards; their identifiers at the provider are configuration.</summary>
public enum GameLeaderboard { MostCopiesSold = 0, FiveStarGames = 1 }

/// <summary>Re-checks the achievements after a change that may have reached one.</summary>
public interface IAchievementsCheck
{
    void CheckAchivements();
}

/// <summary>
/// Stands in while no game-services client is connected: remembers the best score posted to each
/// leaderboard, the achievements reported in the order reported and how often the achievements were
/// checked, and reaches nothing outside.
/// </summary>
public sealed class InMemoryGameServices : IGameServices, IAchievementsCheck
{
    private readonly Dictionary<GameLeaderboard, long> _best = new();
    private readonly List<string> _unlocked = new();

    public int AchievementChecks { get; private set; }

    public void PostToLeaderboard(GameLeaderboard leaderboard, long score)
    {
        if (!_best.TryGetValue(leaderboard, out var best) || score > best) _best[leaderboard] = score;
    }

    public long? BestScore(GameLeaderboard leaderboard) => _best.TryGetValue(leaderboard, out var best) ? best : null;

    public void CheckAchivements() => AchievementChecks++;

    public void UnlockAchivement(string achievementID) => _unlocked.Add(achievementID);

    /// <summary>Every achievement report, oldest first (a report repeated after a restart appears twice).</summary>
    public IReadOnlyList<string> UnlockReports => _unlocked;
}
