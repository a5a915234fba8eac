using Krum.Core;

namespace Krum.Rewards;

/// <summary>The fee for commissions that were still running when the game closed, charged when it is shown.</summary>
public sealed class CommissionsNotFinished : GameReferences
{
    public Label amountFeeText = null!;

    protected override bool WantsPerFrame => false;

    protected override void Shown()
    {
        double fee = (_IconsPopupManager?.CommissionPenalty() ?? 0) * AmountCommissionsActive;
        UpdateTextValue(fee, amountFeeText, true, "-", "");
        UpdateCurrentMoney(fee, SelectCharacter.Player, true, 0);
        AmountCommissionsActive = 0;
        if (IsTutorialOpen) OpenOrClosePanel(Object);
    }
}
