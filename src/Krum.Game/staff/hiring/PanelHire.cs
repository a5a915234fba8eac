using Krum.Core;

namespace Krum.Staff;

/// <summary>The hire card of the staff overview: the staff count, how much they shorten a development, and the next hire's price.</summary>
public sealed class PanelHire : GameReferences
{
    public const string MaxText = "Max";

    public Button buttonHiringStaff = null!;
    public Label amountMoneyStaffText = null!;
    public Label amountReduceStaffText = null!;
    public Label hiringPriceText = null!;
    /// <summary>Says why the button is off: the places the improvements have opened are all taken.</summary>
    public Label? capacityText;

    protected override bool WantsPerFrame => false;

    protected override void Created()
    {
        base.Created();
        OnCallStaffChange.Subscribe(this, CheckUI);
        OnCallMoneyChange.Subscribe(this, CheckUI);
    }

    protected override void Shown() => CheckUI();

    public void CheckUI()
    {
        UpdateTextValue(CurrentStaff, amountMoneyStaffText, false, "x", "");
        UpdateTextValue(StaffReduceCreate, amountReduceStaffText, false, "-", "%");
        int places = StaffMax[IndexMaxStaff];
        if (CurrentStaff < StaffMax[^1])
        {
            buttonHiringStaff.Interactable = AmountCurrentMoney >= HiringPrice && CurrentStaff < places;
            UpdateTextValue(HiringPrice, hiringPriceText, false, "", "");
        }
        else
        {
            buttonHiringStaff.Interactable = false;
            hiringPriceText.Text = MaxText;
        }
        if (capacityText == null) return;
        if (CurrentStaff >= places && CurrentStaff < StaffMax[^1])
            UpdateTextValue(places, capacityText, false, "All ", " places taken: improvements open more");
        else UpdateTextValue(places, capacityText, false, "Places: ", "");
    }
}
