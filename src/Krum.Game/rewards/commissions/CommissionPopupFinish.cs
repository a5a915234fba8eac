/*
 * Shows how a commission ended and settles it in the same step. Shown reads the outcome from the
 * popups manager, picks one of three blocks, books money or diamonds and adds to the running
 * totals. The outcome must therefore be set before the panel is activated, and each further
 * activation books again.
 */
using Krum.Core;

namespace Krum.Rewards;

/// <summary>The result of a commission: books its reward or penalty when it is shown.</summary>
public sealed class CommissionPopupFinish : GameReferences
{
    /// <summary>Success, failure with penalty, failed video.</summary>
    public SceneObject[] descriptionFinish = [];
    public Image iconRewardCompleateCom = null!;
    /// <summary>The reward amount and the penalty amount.</summary>
    public Label[] amountRewardOrPenaltyText = [];

    /// <summary>What commission results paid and took in this run of the app.</summary>
    public double CommissionMoneyEarned { get; private set; }
    public double CommissionDiamondsEarned { get; private set; }
    public double CommissionMoneyLost { get; private set; }

    protected override bool WantsPerFrame => false;

    protected override void Shown()
    {
        if (_PopupsManager is not { } popups) return;
        // The panel is reused, so the block of the previous result has to go before one is chosen.
        foreach (var block in descriptionFinish) block.SetActive(false);
        var kind = popups.CommissionType;
        bool success = popups.IsCommissionSuccess;
        if (success)
        {
            descriptionFinish[0].SetActive(true);
            var text = amountRewardOrPenaltyText[0];
            double amount = popups.AmountReward;
            if (popups.RewardType == Reward.Diamonds)
            {
                // The icon is set in both branches because it may still show the other currency
                // from an earlier result.
                iconRewardCompleateCom.Sprite = new Sprite(IconRewardCommission[(int)Reward.Diamonds]);
                text.Color = Color.White;
                text.Text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
                UpdateCurrentDiamonds(amount, false);
            }
            else
            {
                iconRewardCompleateCom.Sprite = new Sprite(IconRewardCommission[(int)Reward.Money]);
                text.Color = RewardColors.MoneyOnDark;
                // While a video reward runs, money is multiplied before it is booked, printed and
                // counted, so the three agree: 1000 with a factor of 2 gives 2000 in each.
                // Diamonds are not multiplied.
                if (TimerVideoReward > 0) amount *= AmountToMultiplyVideo;
                UpdateCurrentMoney(amount, SelectCharacter.Player, false, 0);
                UpdateTextValue(amount, text, true, "+", "");
            }
            if (popups.RewardType == Reward.Money) CommissionMoneyEarned += amount;
            else CommissionDiamondsEarned += amount;
        }
        else if (kind == CommissionType.Video)
        {
            // A failed video books nothing and only shows its block.
            descriptionFinish[2].SetActive(true);
        }
        else
        {
            descriptionFinish[1].SetActive(true);
            double penalty = _IconsPopupManager?.CommissionPenalty() ?? 0;
            UpdateTextValue(penalty, amountRewardOrPenaltyText[1], true, "-", "");
            // The penalty is passed as a positive number; the true flag, false for a reward, makes
            // it a charge.
            UpdateCurrentMoney(penalty, SelectCharacter.Player, true, 0);
            CommissionMoneyLost += penalty;
        }
        // Ends what accepting a game-vote offer switched on, whether the job succeeded or failed.
        if (kind == CommissionType.GameVote && _IconsPopupManager is { } icons) icons.isCommissionVoteOn = false;
        StartRoutine(ResultSound(success));

        if (IsTutorialOpen)
        {
            // During the tutorial a notice replaces the popup: the booking above has already
            // happened, and the panel toggles itself shut.
            if (success) TopAlertNotice?.PrintText("Commission Complited", "You have completed the commissioner! You have been credited with the amount due.");
            else TopAlertNotice?.PrintText("Commission Failed", "You failed the commission and we took a penalty away from you.");
            OpenOrClosePanel(Object);
        }
    }

    private System.Collections.IEnumerator ResultSound(bool success)
    {
        // Waits one frame before looking up the sound manager and playing.
        yield return null;
        if (_SoundManager is not { } sounds) yield break;
        if (success) sounds.releaseImprovementSound.Play();
        else sounds.cashRegisterPay.Play();
    }
}
