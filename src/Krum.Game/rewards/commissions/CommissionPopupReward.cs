/*
 * Presents the offer held by the icons popup manager and carries out the player's answer. Shown
 * copies the offer into the widgets of the block for its type. Accepting starts the video or puts
 * a job icon in the row, while refusing only withdraws the offer, without a penalty.
 */
using System.Globalization;
using Krum.Core;

namespace Krum.Rewards;

/// <summary>The offer: what the client asks and pays, with accept and refuse.</summary>
public sealed class CommissionPopupReward : GameReferences
{
    /// <summary>One description block per <see cref="CommissionType"/> (tap, video, game vote).</summary>
    public SceneObject[] commissionsDesc = [];
    public Image iconReward = null!;
    public Label amountClickText = null!;
    public Label amountTimeText = null!;
    public Label amountVoteText = null!;
    public Label genreToUseText = null!;
    public Label amountRewardText = null!;

    protected override bool WantsPerFrame => false;

    protected override void Shown()
    {
        if (_IconsPopupManager is not { } icons) return;
        foreach (var block in commissionsDesc) block.SetActive(false);
        // The enum value is the index, so the array must keep the order of CommissionType.
        commissionsDesc[(int)icons.commissionSelect].SetActive(true);
        iconReward.Sprite = new Sprite(IconRewardCommission[(int)icons.rewardSelect]);
        amountRewardText.Color = icons.rewardSelect == Reward.Money ? RewardColors.MoneyOnDark : Color.White;
        UpdateTextValue(icons.amountCommissionReward, amountRewardText, true, "", "");
        if (icons.commissionSelect == CommissionType.Tap)
        {
            // The cast drops any fraction, so 12.9 would read 12; the vote below keeps one
            // decimal, so 7 reads "7.0".
            amountClickText.Text = ((int)icons.amountToAchive).ToString(CultureInfo.InvariantCulture);
            UpdateTextTimeScale(icons.timerLimitClick, amountTimeText, false, "", "");
        }
        else if (icons.commissionSelect == CommissionType.GameVote)
        {
            amountVoteText.Text = icons.amountToAchive.ToString("F1", CultureInfo.InvariantCulture);
            genreToUseText.Text = icons.genreToDo;
        }
    }

    public void ButtonAcceptCommission()
    {
        if (_IconsPopupManager is not { } icons) return;
        if (icons.commissionSelect == CommissionType.Video)
        {
            // An offer whose video cannot be shown at all is gone, and was never taken on.
            bool shown = _GoogleAds?.UserChoseToWatchAd(VideoRewards.Commission) == true;
            if (shown) AmountCommissionsActive += 1;
        }
        else
        {
            // Stays on until CommissionPopupFinish shows the result of the vote job.
            if (icons.commissionSelect == CommissionType.GameVote) icons.isCommissionVoteOn = true;
            icons.InstantiateIconPopup(PopupIcon.CommissionIcon);
            AmountCommissionsActive += 1;
        }
        // Hidden whichever way the offer went, so the same offer cannot be opened again from the
        // button.
        icons.buttonCommission.Object.SetActive(false);
        Close();
    }

    public void ButtonRefuseCommission()
    {
        _IconsPopupManager?.buttonCommission.Object.SetActive(false);
        Close();
    }

    private void Close()
    {
        // The call is a toggle: on a panel already closed it would open it again.
        if (Object.ActiveSelf) OpenOrClosePanel(Object);
    }
}
