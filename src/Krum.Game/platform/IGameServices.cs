namespace Krum.Platform;

/// <summary>The leaderboards of the outside game-services client, as the game creation uses them.</summary>
public interface IGameServices
{
    /// <summary>Posts a score to one of the game's leaderboards.</summary>
    void PostToLeaderboard(GameLeaderboard leaderboard, long score);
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
/// leaderboard and how often the achievements were checked, and reaches nothing outside.
/// </summary>
public sealed class InMemoryGameServices : IGameServices, IAchievementsCheck
{
    private readonly Dictionary<GameLeaderboard, long> _best = new();

    public int AchievementChecks { get; private set; }

    public void PostToLeaderboard(GameLeaderboard leaderboard, long score)
    {
        if (!_best.TryGetValue(leaderboard, out var best) || score > best) _best[leaderboard] = score;
    }

    public long? BestScore(GameLeaderboard leaderboard) => _best.TryGetValue(leaderboard, out var best) ? best : null;

    public void CheckAchivements() => AchievementChecks++;
}
