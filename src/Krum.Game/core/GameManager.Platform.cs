using Krum.Platform;

namespace Krum.Core;

public partial class GameManager
{
    /// <summary>Every leaderboard and achievement report the studio made, kept in memory whether or not a player is signed in.</summary>
    public IGameServices gameServices = new InMemoryGameServices();

    /// <summary>The game-services front that passes reports on to the client while a player is signed in.</summary>
    public IGameServices? playService;

    /// <summary>The host's game-services client; it outlives the scenes, so a restart keeps the sign-in.</summary>
    public IGameServicesClient? gameServicesClient;

    /// <summary>Who re-checks the achievements; the in-memory stand-in until the achievements are built.</summary>
    public IAchievementsCheck? achievementsCheck;

    /// <summary>The rewarded-video service; the game-time video unless the host hands another.</summary>
    public IRewardedVideoService rewardedVideo = new GameTimeRewardedVideo();

    public IAchievementsCheck AchievementsCheck => achievementsCheck ??= gameServices as IAchievementsCheck ?? new InMemoryGameServices();

    /// <summary>
    /// Delivers the client's answers still in flight, so a cloud write asked for on the way out (the last
    /// save when the app ends) is finished before the game is gone.
    /// </summary>
    public void FlushGameServices()
    {
        for (int round = 0; round < 4; round++) gameServicesClient?.Pump();
    }

    private ServicesReports? _servicesReports;

    /// <summary>Where the studio's reports go: the in-memory record and, when there is one, the front.</summary>
    public IGameServices Reports => _servicesReports ??= new ServicesReports(this);

    private sealed class ServicesReports(GameManager manager) : IGameServices
    {
        public void PostToLeaderboard(GameLeaderboard leaderboard, long score)
        {
            manager.gameServices.PostToLeaderboard(leaderboard, score);
            manager.playService?.PostToLeaderboard(leaderboard, score);
        }

        public void UnlockAchivement(string achievementID)
        {
            manager.gameServices.UnlockAchivement(achievementID);
            manager.playService?.UnlockAchivement(achievementID);
        }
    }
}

public abstract partial class GameReferences
{
    public IGameServices GameServices => gameManager.Reports;
    public IAchievementsCheck AchievementsCheck => gameManager.AchievementsCheck;
    public IRewardedVideoService RewardedVideo => gameManager.rewardedVideo;
}
