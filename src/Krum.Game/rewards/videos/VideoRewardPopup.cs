using Krum.Core;

namespace Krum.Rewards;

/// <summary>Offers a multiplier video; its slider shows how many of today's bonus videos have been watched.</summary>
public sealed class VideoRewardPopup : GameReferences
{
    public Slider? videoRewardsSlider;
    public Label? videosCountText;
    public Label? timeLeftText;
    /// <summary>Colour of the time left while the multiplier runs.</summary>
    public Color runningColor = Ui.Palette.Money;

    private int _shownCount = -1;
    private int _shownSeconds = -1;

    protected override void Shown()
    {
        _shownCount = -1;
        _shownSeconds = -1;
        if (videoRewardsSlider != null && _TopManager is { } top) videoRewardsSlider.MaxValue = top.MAX_VIDEO_REWARD;
    }

    protected override void PerFrame()
    {
        if (videoRewardsSlider != null) videoRewardsSlider.Value = AmountVideosWatch;
        if (videosCountText != null && _shownCount != AmountVideosWatch)
        {
            _shownCount = AmountVideosWatch;
            var count = NewText(stackalloc char[32]);
            count.Value(AmountVideosWatch, false, "", "/");
            count.Value(_TopManager?.MAX_VIDEO_REWARD ?? 4, false);
            count.ShowIn(videosCountText);
        }
        int seconds = (int)Math.Ceiling(Math.Max(0, TimerVideoReward));
        if (timeLeftText != null && seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            if (seconds > 0) UpdateTextTimeScale(TimerVideoReward, timeLeftText, false, "Doubled income for ", "");
            else timeLeftText.Text = "Your income is not doubled now";
            timeLeftText.Color = seconds > 0 ? runningColor : Ui.Palette.Muted;
        }
    }

    /// <summary>Asks for a multiplier video; when none can be shown the popup stays open under the notice.</summary>
    public void ButtonAcceptVideoReward() => _GoogleAds?.UserChoseToWatchAd(VideoRewards.Multiply);
}
