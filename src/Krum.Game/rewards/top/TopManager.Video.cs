using Krum.Core;

namespace Krum.Rewards;

/// <summary>
/// The video multiplier: each watched multiplier video adds half an hour of doubled income (at most two
/// hours in all), and the fourth such video within a day window also pays diamonds. The timer runs on game
/// time while the studio plays and is caught up from the clock after loading and after every return.
/// </summary>
public partial class TopManager
{
    public double AMOUNT_TIME_VIDEO_MULTY = 1800;
    public double MAX_TIME_IN_SEC = 7200;
    public int MAX_VIDEO_REWARD = 4;
    public int AMOUNT_DIA_REWARD_VIDEO = 100;
    public bool isVideoInstantiate;

    /// <summary>The top bar's button that opens the multiplier popup.</summary>
    public Button? videoButton;
    /// <summary>The multiplier's time left in the top bar, beside the "x2" button, shown while it runs.</summary>
    public SceneObject? videoTimer;
    public Label? videoTimerText;
    /// <summary>The popup that offers a multiplier video.</summary>
    public SceneObject? videoRewardPopup;
    private int _timerShownSeconds = -1;

    protected override void PerFrame()
    {
        if (!IsntFirstTimeGame) return;
        RewardVideoTimeScale();
        CheckDayPassVideoReward();
        UpdateVideoTimer();
    }

    protected override void AppResumed() => UpdateTimeVideoRewards();

    /// <summary>What a watched multiplier video pays.</summary>
    public void VideoMultyReward()
    {
        if (!isVideoInstantiate) InstantiateTimerIcon();
        TimerVideoReward += AMOUNT_TIME_VIDEO_MULTY;
        if (TimerVideoReward > MAX_TIME_IN_SEC) TimerVideoReward = MAX_TIME_IN_SEC;
        if (AmountVideosWatch < MAX_VIDEO_REWARD)
        {
            AmountVideosWatch += 1;
            if (AmountVideosWatch == 1) TimeStartVideoReward = World.Clock.Now;
            else if (AmountVideosWatch == MAX_VIDEO_REWARD)
            {
                UpdateCurrentDiamonds(AMOUNT_DIA_REWARD_VIDEO, false);
                RewardPopups?.OpenGenericReward(Reward.Diamonds, AMOUNT_DIA_REWARD_VIDEO);
            }
        }
        UpdateMoneyMinuteUI();
        UpdateVideoTimer();
    }

    /// <summary>A day window older than 24 hours starts the count of bonus videos again.</summary>
    public void CheckDayPassVideoReward()
    {
        if ((World.Clock.Now - TimeStartVideoReward).TotalHours > 24)
        {
            AmountVideosWatch = 0;
            TimeStartVideoReward = World.Clock.Now;
        }
    }

    public void RewardVideoTimeScale()
    {
        bool wasRunning = TimerVideoReward > 0;
        if (TimerVideoReward > 0) TimerVideoReward -= World.Time.DeltaSeconds;
        else TimerVideoReward = 0;
        if (wasRunning && TimerVideoReward <= 0) UpdateMoneyMinuteUI();
    }

    /// <summary>Takes the time since the last save off the multiplier; time away longer than what is left ends it.</summary>
    public void UpdateTimeVideoRewards()
    {
        double away = (World.Clock.Now - LastTimeOn).TotalSeconds;
        if (TimerVideoReward > 0 && away <= TimerVideoReward)
        {
            // A clock set back books no time away, and gives none back either.
            TimerVideoReward -= Math.Max(0, away);
            if (!isVideoInstantiate) InstantiateTimerIcon();
        }
        else TimerVideoReward = 0;
        UpdateVideoTimer();
    }

    private void InstantiateTimerIcon()
    {
        isVideoInstantiate = true;
        videoTimer?.SetActive(true);
    }

    /// <summary>The top bar's timer: the time left while the multiplier runs, hidden otherwise.</summary>
    private void UpdateVideoTimer()
    {
        if (TimerVideoReward <= 0)
        {
            if (isVideoInstantiate)
            {
                isVideoInstantiate = false;
                videoTimer?.SetActive(false);
            }
            _timerShownSeconds = -1;
            return;
        }
        // The text changes once a second; writing it only then keeps the frame free of new texts.
        int seconds = (int)TimerVideoReward;
        if (videoTimerText == null || seconds == _timerShownSeconds) return;
        _timerShownSeconds = seconds;
        UpdateTextTimeScale(TimerVideoReward, videoTimerText, false, "", "");
    }

    public void OpenVideoRewardPopup()
    {
        if (videoRewardPopup is { ActiveSelf: false } popup) OpenOrClosePanel(popup);
    }
}
