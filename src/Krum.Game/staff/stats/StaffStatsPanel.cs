/*
 * Shows the staff member at IndexDesk and passes the panel's buttons on to the managers. Opening
 * the panel and the money and staff events run CheckButtonsUI, which sets the buttons and then
 * redraws the figures through UpdateDeskStatsUI. PerFrame separately follows energy and vacation,
 * which can change without either event. The redraw methods first check that IndexDesk is a hired
 * staff member and otherwise leave the panel as it was.
 */
using Krum.Core;

namespace Krum.Staff;

/// <summary>The detail panel ("Panel_CheckDesk") of the staff member at <c>indexDesk</c>: desk status, level, skills, energy, and change, repair and vacation.</summary>
public sealed class StaffStatsPanel : GameReferences
{
    public const string PanelName = "Panel_CheckDesk";

    public Label titleDeskText = null!;
    public Label statusDeskText = null!;
    public Image? statusDeskDot;
    public Label amountPriceStatusDeskText = null!;
    public Label levelStaffText = null!;
    public Label priceChangeStaffText = null!;
    public Slider sliderStaffExp = null!;
    public Label expStaffText = null!;
    public Label maxExpStaffText = null!;
    /// <summary>
    /// StaffDetailBuilder fills all three slots of both arrays. UpdateDeskStatsUI runs over this
    /// array's length and indexes the other with it, so their lengths must match.
    /// </summary>
    public Slider[] sliderSkillStaff = new Slider[3];
    public Label[] skillStaffPointsText = new Label[3];
    public Slider sliderEnergy = null!;
    public Color[] energyFillSprite = EnergyBar.FillColors;
    public Button buttonChangeStaff = null!;
    public Button buttonVacation = null!;
    public Button buttonRepair = null!;
    /// <summary>"Repair" or "Maintain" on the repair button, by the desk's status.</summary>
    public Label? repairCaption;
    public Label? jobText;
    public Label? vacationText;

    /// <summary>
    /// With 3 staff the valid desks are 0 to 2; with none, no index passes.
    /// </summary>
    private bool IsValid => IndexDesk >= 0 && IndexDesk < CurrentStaff;

    protected override void Created()
    {
        base.Created();
        OnCallMoneyChange.Subscribe(this, CheckButtonsUI);
        OnCallStaffChange.Subscribe(this, CheckButtonsUI);
    }

    protected override void Shown() => CheckButtonsUI();

    public void CheckButtonsUI()
    {
        if (!IsValid || _StatsManager is not { } stats) return;
        int i = IndexDesk;
        // At an AmountMoneyMin of 200 this needs 25 for maintenance or 50 for a repair.
        // StatsManager.RepairOrMaintenance takes the money without checking it, so this line is
        // the guard.
        buttonRepair.Interactable = AmountCurrentMoney >= stats.PriceDeskStatus(i);
        // The price is one full AmountMoneyMin, the same sum that UpdateDeskStatsUI shows as
        // "Costs".
        buttonChangeStaff.Interactable = AmountCurrentMoney >= AmountMoneyMin && !IsOnVacation[i] && !IsYourTeamCreating;
        buttonVacation.Interactable = !IsOnVacation[i] && StaffEnergy[i] < MaxEnergy;
        UpdateDeskStatsUI();
    }

    public void UpdateDeskStatsUI()
    {
        if (!IsValid || _StatsManager is not { } stats) return;
        int i = IndexDesk;
        var status = stats.CheckDeskStatus(i);
        UpdateTextValue(i + 1, titleDeskText, false, "Desk ", "");
        // The enum value is the array index, so DeskStatus must keep the order Good, Normal, Bad,
        // Broken.
        statusDeskText.Text = StatsManager.DESK_STATUS_PC[(int)status];
        if (statusDeskDot != null) statusDeskDot.Color = DeskStatusColors.Of(status);
        if (repairCaption != null) repairCaption.Text = status == DeskStatus.Broken ? "Repair" : "Maintain";
        UpdateTextValue(stats.PriceDeskStatus(i), amountPriceStatusDeskText, false, "", "");
        UpdateTextValue(StaffLv[i], levelStaffText, false, "Level ", "");
        if (jobText != null) jobText.Text = StaffJobs.Name(StaffBestExperience[i]);
        UpdateTextValue(AmountMoneyMin, priceChangeStaffText, false, "Costs ", "");
        ShowExperience(StaffLv[i], StaffExp[i], StaffMaxExp[i], expStaffText, maxExpStaffText, sliderStaffExp);
        for (int s = 0; s < sliderSkillStaff.Length; s++)
        {
            sliderSkillStaff[s].Value = StaffSkillLv[i, s];
            UpdateTextValue(StaffSkillLv[i, s], skillStaffPointsText[s], false, "", "");
        }
    }

    protected override void PerFrame()
    {
        if (!IsValid) return;
        int i = IndexDesk;
        EnergyBar.Show(sliderEnergy, StaffEnergy[i], MaxEnergy, energyFillSprite);
        // Must match the rule in CheckButtonsUI, or the button would flip between the two results.
        bool canRest = !IsOnVacation[i] && StaffEnergy[i] < MaxEnergy;
        if (buttonVacation.Interactable != canRest) buttonVacation.Interactable = canRest;
        if (vacationText != null)
        {
            bool away = IsOnVacation[i];
            if (vacationText.Object.ActiveSelf != away) vacationText.Object.SetActive(away);
        }
    }

    public void RepairOrMaintenance()
    {
        _StatsManager?.RepairOrMaintenance(IndexDesk);
        // The payment happens before the computer's time is reset, so a redraw it triggers could
        // still show the old status. This call draws the final one.
        CheckButtonsUI();
    }

    public void SendOnVacation()
    {
        gameManager.CallSendOnVacation(IndexDesk);
        gameManager.CallMoneyChange();
    }

    /// <summary>The change button: the chooser opens to replace this staff member.</summary>
    public void ChangeStaff()
    {
        // Sets the hiring mode before the chooser opens, so that the choice replaces the member at
        // IndexDesk.
        _StatsManager?.ChangeStaff();
        RewardPopups?.OpenChoseStaff();
    }
}
