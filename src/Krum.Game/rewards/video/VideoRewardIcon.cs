using Krum.Core;

namespace Krum.Rewards;

/// <summary>The time left of the doubled income, in the popup row; removes itself when it runs out.</summary>
public sealed class VideoRewardIcon : GameReferences
{
    public Label timeVideoRewardText = null!;
    private int _shownSeconds = -1;

    protected override void PerFrame()
    {
        if (TimerVideoReward <= 0)
        {
            World.Destroy(Object);
            return;
        }
        int seconds = (int)Math.Ceiling(TimerVideoReward);
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        UpdateTextTimeScale(TimerVideoReward, timeVideoRewardText, false, "", "");
    }
}
