namespace Krum;

public partial class CreationsManager
{
    private void CheckAchievements() => gameManager.AchievementsCheck.CheckAchivements();

    private void PostToLeaderboard(GameLeaderboard leaderboard, double score) =>
        gameManager.gameServices.PostToLeaderboard(leaderboard, (long)score);
}
