using Krum.Core;

namespace Krum.Rewards;

/// <summary>The shop panel's balance line, kept in step with the diamonds.</summary>
public sealed class ShopPanel : GameReferences
{
    public Label? balanceText;

    protected override bool WantsPerFrame => false;

    protected override void FirstActive() => OnCallDiamondsChange.Subscribe(this, UpdateBalance);

    protected override void Shown() => UpdateBalance();

    public void UpdateBalance()
    {
        if (balanceText != null) UpdateTextValue(AmountDiamonds, balanceText, true, "", "");
    }
}
