using Krum.Platform;

namespace Krum.Core;

public partial class GameManager
{
    /// <summary>The game-services client; an in-memory stand-in until a real one is connected.</summary>
    public IGameServices gameServices = new InMemoryGameServices();

    /// <summary>Who re-checks the achievements; the in-memory stand-in until the achievements are built.</summary>
    public IAchievementsCheck? achievementsCheck;

    /// <summary>The rewarded-video service; the game-time video unless the host hands another.</summary>
    public IRewardedVideoService rewardedVideo = new GameTimeRewardedVideo();

    public IAchievementsCheck AchievementsCheck => achievementsCheck ??= gameServices as IAchievementsCheck ?? new InMemoryGameServices();
}

public abstract partial class GameReferences
{
    public IGameServices GameServices => gameManager.gameServices;
    public IAchievementsCheck AchievementsCheck => gameManager.AchievementsCheck;
    public IRewardedVideoService RewardedVideo => gameManager.rewardedVideo;
}
