/*
 * Keeps a one-off buy's button and reason text in step with the game, and passes a click on to the
 * shop manager. It works from events instead of every frame: CheckButton runs on showing, on
 * changes of diamonds or staff, and around each purchase.
 */
using Krum.Core;

namespace Krum.Rewards;

/// <summary>One one-off buy of the shop; its button object's name selects the buy.</summary>
public sealed class SpendDiamondsButtonPanel : GameReferences
{
    public ShopManager? shop;
    public Button? buttonSpend;
    public Label? priceText;
    /// <summary>Says why the button is off when its condition does not hold.</summary>
    public Label? stateText;
    public double priceButton;
    public int indexLayer = -1;

    protected override bool WantsPerFrame => false;

    private ShopBuyRow? Row => indexLayer >= 0 ? ShopTable.Buys[indexLayer] : null;

    protected override void FirstActive()
    {
        if (ShopTable.BuyNamed(buttonSpend?.Name) is { } row)
        {
            // The enum value doubles as the index into ShopTable.Buys, so the table must keep the
            // enum's order.
            indexLayer = (int)row.Buy;
            priceButton = row.Price;
        }
        if (priceText != null) UpdateTextValue(priceButton, priceText, false, "", "");
        OnCallDiamondsChange.Subscribe(this, CheckButton);
        OnCallStaffChange.Subscribe(this, CheckButton);
        CheckButton();
    }

    protected override void Shown()
    {
        // Before FirstActive has found the row there is nothing to check.
        if (indexLayer >= 0) CheckButton();
    }

    /// <summary>Why the row cannot be bought now, or null when its condition holds.</summary>
    public string? Unavailable() => Row?.Buy switch
    {
        ShopBuy.Theme when ImproveLevel[(int)Improve.TextGame] < 1 => "Needs text games",
        ShopBuy.Theme when Themes.Count == 0 => "Every theme is unlocked",
        ShopBuy.Staff when CurrentStaff >= StaffMax[Math.Clamp(IndexMaxStaff, 0, StaffMax.Length - 1)] => "No free desk",
        ShopBuy.Staff when _PopupsManager?.popupChoseStaff == null => "Hiring is not open yet",
        ShopBuy.Manager when IsManagerHired => "Hired",
        null => "",
        _ => null,
    };

    public void CheckButton()
    {
        // Unavailable indexes ImproveLevel, so nothing is checked until it exists.
        if (buttonSpend == null || ImproveLevel == null) return;
        // Null means the buy is open. A missing row gives an empty reason instead, which keeps the
        // button off without a text.
        string? reason = Unavailable();
        // Too few diamonds turn the button off without a reason.
        buttonSpend.Interactable = reason == null && AmountDiamonds >= priceButton;
        if (stateText != null) stateText.Text = reason ?? "";
    }

    public void SpendButton()
    {
        // Not every condition raises an event, such as an improvement's level, so the state is
        // renewed before it is trusted.
        CheckButton();
        if (buttonSpend is not { Interactable: true }) return;
        _SoundManager?.releaseImprovementSound.Play();
        shop?.ActiveShopSpendButtons(buttonSpend.Name, priceButton);
        CheckButton();
    }
}
