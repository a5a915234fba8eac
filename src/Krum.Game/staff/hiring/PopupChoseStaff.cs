using Krum.Core;

namespace Krum.Staff;

/// <summary>
/// The job chooser. What a choice costs and does depends on why it was opened (<c>methodHire</c>): a
/// hire pays the hiring price (money, or diamonds for the shop's staff member) and adds a staff member,
/// a change pays the money per minute and replaces the staff member at <c>indexDesk</c>, and a staff
/// member without skills gets them for free.
/// </summary>
public sealed class PopupChoseStaff : GameReferences
{
    public Label deskNumText = null!;
    public Button cancelButton = null!;
    /// <summary>What the chosen job costs, under the title.</summary>
    public Label? priceText;
    public Button[] jobButtons = [];
    /// <summary>The place shown when the chooser opened; the choice acts on it even if a desk was picked elsewhere meanwhile.</summary>
    public int deskShown;

    protected override void Shown()
    {
        deskShown = IndexDesk;
        UpdateTextValue(IndexDesk + 1, deskNumText, false, "Desk ", "");
        cancelButton.Interactable = MethodHire != HireStaff.Inizialize;
        UpdatePrice();
    }

    /// <summary>A hire or change the money no longer covers (the payroll may have come in between) cannot be chosen.</summary>
    protected override void PerFrame()
    {
        bool affordable = MethodHire switch
        {
            HireStaff.Improve => AmountCurrentMoney >= HiringPrice,
            HireStaff.Change => AmountCurrentMoney >= AmountMoneyMin,
            HireStaff.Shop => AmountDiamonds >= PriceStaff,
            _ => true,
        };
        foreach (var button in jobButtons)
            if (button.Interactable != affordable) button.Interactable = affordable;
    }

    private void UpdatePrice()
    {
        if (priceText == null) return;
        switch (MethodHire)
        {
            case HireStaff.Improve: UpdateTextValue(HiringPrice, priceText, false, "Hiring costs ", ""); break;
            case HireStaff.Change: UpdateTextValue(AmountMoneyMin, priceText, false, "Changing costs ", ""); break;
            case HireStaff.Shop: UpdateTextValue(PriceStaff, priceText, false, "Hiring costs ", " diamonds"); break;
            default: priceText.Text = "Choose the job of your staff member"; break;
        }
    }

    public void ChoseStaffJob(StaffJob staffJob)
    {
        IndexDesk = deskShown;
        var method = MethodHire;
        switch (method)
        {
            case HireStaff.Change:
                UpdateCurrentMoney(AmountMoneyMin, SelectCharacter.Player, true, 0);
                break;
            case HireStaff.Improve:
                UpdateCurrentMoney(HiringPrice, SelectCharacter.Player, true, 0);
                break;
            case HireStaff.Shop:
                // The diamond shop's staff member is paid only now, when the job is chosen.
                UpdateCurrentDiamonds(PriceStaff, true);
                break;
        }

        switch (method)
        {
            case HireStaff.Change:
                _StatsManager?.ResetStaffStats();
                _DesksManager?.ChangeCharacter(IndexDesk);
                break;
            case HireStaff.Improve or HireStaff.Shop:
                gameManager.AddStaff();
                break;
        }
        _StatsManager?.InizializeStaffStats(staffJob);
        if (method == HireStaff.Change) gameManager.CallStaffChange();
        if (Object.ActiveSelf) OpenOrClosePanel(Object);
    }
}
