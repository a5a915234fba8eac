/*
 * Shows an upgrade's bonus, level and price, and passes a click on to the shop manager.
 * FirstActive turns the row object's name into an index, which the texts, the level check and the
 * table lookup all share.
 */
using Krum.Core;

namespace Krum.Rewards;

/// <summary>One permanent upgrade of the shop; its row object's name selects the upgrade.</summary>
public sealed class SpendDiamondsButton : GameReferences
{
    public SceneObject? layer;
    public ShopManager? shop;
    public Button? buttonSpend;
    public Label? spendLevelText;
    public Label? spendAmountBonusText;
    public Label? priceText;
    public int indexLayer = -1;

    private ShopUpgradeRow? Row => indexLayer >= 0 ? ShopTable.Upgrades[indexLayer] : null;

    protected override void FirstActive()
    {
        // Stays -1 for an unknown name, which makes Row null and CanBuy false. The enum value also
        // indexes ShopTable.Upgrades, so the table must keep the enum's order.
        indexLayer = ShopTable.UpgradeNamed(layer?.Name) is { } row ? (int)row.Bonus : -1;
        UpdateTexts();
    }

    protected override void Shown()
    {
        if (indexLayer >= 0) UpdateTexts();
    }

    protected override void PerFrame()
    {
        if (buttonSpend != null) buttonSpend.Interactable = CanBuy;
    }

    public bool CanBuy => Row is { } row && LevelsSpendLayers[indexLayer] < row.MaxLevel && AmountDiamonds >= row.Price;

    public void UpdateTexts()
    {
        if (Row is not { } row) return;
        if (spendAmountBonusText != null) UpdateTextValue(AmountShopBonusLayers[indexLayer], spendAmountBonusText, false, row.Sign, "%");
        if (spendLevelText != null)
        {
            var level = NewText(stackalloc char[32]);
            // Level 3 of at most 10 reads "3/10".
            level.Value(LevelsSpendLayers[indexLayer], false, "", "/");
            level.Value(row.MaxLevel, false);
            level.ShowIn(spendLevelText);
        }
        if (priceText != null) UpdateTextValue(row.Price, priceText, false, "", "");
    }

    public void SpendButton()
    {
        // Checked again at the click, since the button's state dates from the last frame.
        if (!CanBuy || Row is not { } row || layer == null) return;
        _SoundManager?.diamondsSpendSound.Play();
        shop?.ActiveShopSpendButtons(layer.Name, row.Price);
        // The shop has raised the level and bonus by now, so the texts are read afresh.
        UpdateTexts();
        if (buttonSpend != null) buttonSpend.Interactable = CanBuy;
    }
}
