using Krum.Platform;

namespace Krum.Creation;

public partial class CreationsManager
{
    private void CheckAchievements() => AchievementsCheck.CheckAchivements();

    /// <summary>Leaderboards take whole scores; a count beyond their range posts the largest one.</summary>
    private void PostToLeaderboard(GameLeaderboard leaderboard, double score) =>
        GameServices.PostToLeaderboard(leaderboard, score >= long.MaxValue ? long.MaxValue : (long)Math.Max(0, score));
}
