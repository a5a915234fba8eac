using Krum.Platform;

namespace Krum.Creation;

public partial class CreationsManager
{
    private void CheckAchievements() => gameManager.AchievementsCheck.CheckAchivements();

    /// <summary>Leaderboards take whole scores; a count beyond their range posts the largest one.</summary>
    private void PostToLeaderboard(GameLeaderboard leaderboard, double score) =>
        gameManager.gameServices.PostToLeaderboard(leaderboard, score >= long.MaxValue ? long.MaxValue : (long)Math.Max(0, score));
}
