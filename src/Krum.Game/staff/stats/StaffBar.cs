/*
 * Redraws three labels from the shared staff and money values when the bar is shown and on staff,
 * loading and money events, and hides itself while there are no staff.
 */
using Krum.Core;

namespace Krum.Staff;

/// <summary>The top bar's staff indicator: staff count, the places open now, and what the next payroll takes.</summary>
public sealed class StaffBar : GameReferences
{
    public Label currentStaffText = null!;
    public Label staffMaxText = null!;
    public Label amountToPayStaffText = null!;

    protected override bool WantsPerFrame => false;

    protected override void Created()
    {
        base.Created();
        OnCallStaffChange.Subscribe(this, UpdateStaffUI);
        OnCallFinishLoading.Subscribe(this, UpdateStaffUI);
        OnCallMoneyChange.Subscribe(this, UpdateStaffUI);
    }

    protected override void Shown() => UpdateStaffUI();

    public void UpdateStaffUI()
    {
        if (CurrentStaff <= 0)
        {
            if (Object.ActiveSelf) Object.SetActive(false);
            return;
        }
        UpdateTextValue(StaffMax[IndexMaxStaff], staffMaxText, false, "/", "");
        UpdateTextValue(CurrentStaff, currentStaffText, false, "", "");
        // Each staff member costs a twentieth of AmountMoneyMin, so 200 with 3 staff is shown as
        // 30 after the minus sign.
        UpdateTextValue(AmountMoneyMin / 20 * CurrentStaff, amountToPayStaffText, false, "-", "");
    }
}
