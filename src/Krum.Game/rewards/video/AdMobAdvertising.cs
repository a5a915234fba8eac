/*
 * Takes a rewarded video from the request to its payout. UserChoseToWatchAd records what the video
 * is for and shows it; the service then reports back through events, and the handlers read that
 * recorded state to pay the reward or settle the commission. InitializeADS creates the ad and
 * attaches the handlers, so it has to run before a request can succeed. IsAdsVideoActive is raised
 * when a video starts and lowered by EndVideo or by a failure to show, and closing a video loads
 * the next one.
 */
using Krum.Core;
using Krum.Platform;

namespace Krum.Rewards;

/// <summary>
/// The front to the rewarded-video service: the one entry the rest of the game asks for a video
/// through, and what each kind of video pays once it has been watched.
/// </summary>
public sealed class AdMobAdvertising : GameReferences
{
    public const float SettleSeconds = 1f;

    public VideoRewards chosedReward;
    /// <summary>
    /// The commission fields are filled from the icons popup as the video starts, so the settlement
    /// uses the commission selected then, even if the selection changes while the video plays.
    /// </summary>
    public CommissionType commissionToDo;
    public Reward commissionReward;
    public double amountCommissionReward;
    public bool isCommissionSuccess;

    /// <summary>The full-window reel shown while a video plays.</summary>
    public SponsorReelPanel? reelPanel;

    private IRewardedVideoService? _service;
    /// <summary>
    /// Cleared before each Show and set when the reward is earned; it keeps the close handler from
    /// settling a paid commission a second time.
    /// </summary>
    private bool _paid;

    protected override void FirstActive() => InitializeADS();

    protected override void PerFrame()
    {
        // The service advances first, so the reel shows the time left as of this frame.
        _service?.Tick(World.Time.DeltaSeconds);
        reelPanel?.Follow(_service);
    }

    protected override void Destroyed() => Unsubscribe();

    public void InitializeADS()
    {
        // Detaching first keeps a repeated call from subscribing the handlers twice, which would
        // pay one video two times.
        Unsubscribe();
        _service = RewardedVideo;
        _service.Initialize(GameSettings.AdAppId);
        _service.CreateRewardedAd(GameSettings.AdUnitId);
        _service.FailedToLoad += HandleRewardedAdFailedToLoad;
        _service.FailedToShow += HandleRewardedAdFailedToShow;
        _service.UserEarnedReward += HandleUserEarnedReward;
        _service.Closed += HandleRewardedAdClosed;
        CreateAndLoadRewardedAd();
    }

    private void Unsubscribe()
    {
        if (_service == null) return;
        _service.FailedToLoad -= HandleRewardedAdFailedToLoad;
        _service.FailedToShow -= HandleRewardedAdFailedToShow;
        _service.UserEarnedReward -= HandleUserEarnedReward;
        _service.Closed -= HandleRewardedAdClosed;
        _service = null;
    }

    public void CreateAndLoadRewardedAd() => _service?.Load();

    /// <summary>Asks for a video paying <paramref name="reward"/>; false when none could be put on screen.</summary>
    public bool UserChoseToWatchAd(VideoRewards reward)
    {
        chosedReward = reward;
        // The pattern also matches a null service. Either way the ad is set up anew and the player
        // has to ask again, as this call shows nothing.
        if (_service is not { IsCreated: true })
        {
            InitializeADS();
            TopAlertNotice?.PrintText("ADS Initialization...", "Sorry the ads weren't initialized, try again.");
            return false;
        }
        if (!_service.IsLoaded)
        {
            TopAlertNotice?.PrintText("No ADS available", "There are no ads available for now. Please try again later.");
            return false;
        }
        if (reward == VideoRewards.Commission && _IconsPopupManager is { } icons)
        {
            commissionToDo = icons.commissionSelect;
            commissionReward = icons.rewardSelect;
            amountCommissionReward = icons.amountCommissionReward;
        }
        _paid = false;
        IsAdsVideoActive = true;
        _service.Show();
        return true;
    }

    public void HandleUserEarnedReward(string rewardTypeText)
    {
        _paid = true;
        switch (chosedReward)
        {
            case VideoRewards.Multiply:
                World.Log.Write("The video multiplier is not available in this build.");
                break;
            case VideoRewards.Commission:
                isCommissionSuccess = true;
                SettleCommission(true);
                break;
            case VideoRewards.OfflineX2:
                // With 500 earned offline this books 1000 and shows 1000 in the reward popup; the
                // offline amount then drops to 0 so that it can't be paid again.
                double doubled = 2 * AmountMoneyOffline;
                UpdateCurrentMoney(doubled, SelectCharacter.Player, false, 0);
                _PopupsManager?.OpenGenericReward(Reward.Money, doubled);
                _PopupsManager?.ClosePopup(_PopupsManager.popupOffline);
                AmountMoneyOffline = 0;
                break;
        }
        // Saving comes after the switch so that the saved state includes the payout.
        if (IsntFirstTimeGame) SaveLocalAndCloud();
        StartRoutine(EndVideo());
        World.Log.Write("Good job! you get the reward");
        World.Log.Write("HandleRewardedAdRewarded event received for " + chosedReward + " " + rewardTypeText);
    }

    public void HandleRewardedAdFailedToShow(string message)
    {
        // No video is on screen here, so the flag drops at once instead of through EndVideo.
        IsAdsVideoActive = false;
        if (chosedReward == VideoRewards.Commission)
        {
            isCommissionSuccess = false;
            SettleCommission(false);
        }
        World.Log.Write("The ad did not finish due to an error.");
        World.Log.Write("HandleRewardedAdFailedToShow event received with message: " + message);
    }

    public void HandleRewardedAdFailedToLoad(string message)
    {
        World.Log.Write("The ad did not finish due to an error.");
        World.Log.Write("HandleRewardedAdFailedToLoad event received with message: " + message);
    }

    public void HandleRewardedAdClosed()
    {
        // After a paid video, HandleUserEarnedReward has already settled and started EndVideo, so
        // only the reload below is left.
        if (!_paid)
        {
            // Closed before its end: a commission video ends as failed (no penalty), and nothing is pending.
            if (chosedReward == VideoRewards.Commission && IsAdsVideoActive)
            {
                isCommissionSuccess = false;
                SettleCommission(false);
            }
            StartRoutine(EndVideo());
        }
        CreateAndLoadRewardedAd();
        World.Log.Write("HandleRewardedAdClosed event received");
    }

    private void SettleCommission(bool success)
    {
        // The active count goes down on success and failure alike, so this must run once per
        // commission video.
        _PopupsManager?.OpenCommissionFinish(CommissionType.Video, commissionReward, amountCommissionReward, success);
        AmountCommissionsActive -= 1;
    }

    private System.Collections.IEnumerator EndVideo()
    {
        yield return Wait.Seconds(SettleSeconds);
        IsAdsVideoActive = false;
    }
}
