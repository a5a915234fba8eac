/*
 * Fills the reward popup each time it is shown, from the amount and currency that
 * OpenGenericReward left in the popups manager, so both have to be stored before the panel opens.
 */
using Krum.Core;

namespace Krum.Rewards;

/// <summary>Shows an amount just paid, in its currency.</summary>
public sealed class RewardPopup : GameReferences
{
    /// <summary>Pictures by <see cref="Reward"/> value: money, diamonds.</summary>
    public string[] spriteReward = ["money", "diamond"];
    public Label amountRewardText = null!;
    public Image iconReward = null!;

    protected override bool WantsPerFrame => false;

    protected override void Shown()
    {
        if (_PopupsManager is not { } popups) return;
        UpdateTextValue(popups.AmountReward, amountRewardText, true, "+", "");
        iconReward.Sprite = new Sprite(spriteReward[(int)popups.RewardType]);
        amountRewardText.Color = popups.RewardType == Reward.Money ? RewardColors.RewardMoney : RewardColors.RewardDiamonds;
        // The panel is already up here, so this toggle closes it again during the tutorial.
        if (IsTutorialOpen) OpenOrClosePanel(Object);
    }
}
