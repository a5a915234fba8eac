/*
 * Shows one staff member's row and forwards its buttons' actions. UpdateUI redraws level,
 * experience, desk status and price on first activation, on money changes and after a repair,
 * while PerFrame follows the energy and the vacation state. Both read the shared per-staff arrays
 * at indexLayer, so both stop when that index is not below CurrentStaff.
 */
using Krum.Core;

namespace Krum.Staff;

/// <summary>One staff member's row of the overview: desk, level, experience, energy, the desk's status and the buttons that act on it.</summary>
public sealed class LayerStaffStats : GameReferences
{
    public const string EnergyCaption = "Energy";
    public const string AwayCaption = "On vacation";

    public int indexLayer;
    /// <summary>
    /// Indexed by SliderFill in EnergyBar.Show, so it needs a colour for each band in that enum's
    /// order.
    /// </summary>
    public Color[] energyFillSprite = EnergyBar.FillColors;
    public Label deskText = null!;
    public Label LevelText = null!;
    public Slider expSlider = null!;
    public Label amountExpText = null!;
    public Label maxExpText = null!;
    public Slider energySlider = null!;
    /// <summary>Reads "On vacation" while the staff member is away.</summary>
    public Label? energyCaptionText;
    public Label statusDeskText = null!;
    /// <summary>The status dot, in the status colour (the text stays dark so it reads on the card).</summary>
    public Image? statusDeskDot;
    public Button buttonVacation = null!;
    public Button buttonMaintenance = null!;
    public SceneObject buttonRepair = null!;
    public Label priceRapairOrMaintenanceText = null!;
    public SceneObject? amountPriceTrasform;
    /// <summary>The job of the staff member, beside the desk.</summary>
    public Label? jobText;

    protected override void Created()
    {
        base.Created();
        OnCallMoneyChange.Subscribe(this, UpdateUI);
    }

    protected override void FirstActive() => UpdateUI();

    public void UpdateUI()
    {
        var stats = _StatsManager;
        // With two staff members, rows 0 and 1 are filled and row 2 keeps its texts untouched.
        if (stats == null || indexLayer >= CurrentStaff) return;
        int i = indexLayer;
        UpdateTextValue(i + 1, deskText, false, "Desk ", "");
        UpdateTextValue(StaffLv[i], LevelText, false, "Level: ", "");
        if (jobText != null) jobText.Text = StaffJobs.Name(StaffBestExperience[i]);
        ShowExperience(StaffLv[i], StaffExp[i], StaffMaxExp[i], amountExpText, maxExpText, expSlider);

        var status = stats.CheckDeskStatus(i);
        // One price serves both actions; the status decides whether it is shown beside repair or
        // maintenance.
        double price = stats.PriceDeskStatus(i);
        bool affordable = AmountCurrentMoney >= price;
        if (status == DeskStatus.Broken)
        {
            buttonRepair.SetActive(true);
            if (buttonRepair.GetComponent<Button>() is { } repair) repair.Interactable = affordable;
            buttonMaintenance.Object.SetActive(false);
        }
        else
        {
            buttonRepair.SetActive(false);
            buttonMaintenance.Object.SetActive(true);
            buttonMaintenance.Interactable = affordable;
        }
        // The status value is the index into the texts, so their order must match DeskStatus.
        statusDeskText.Text = StatsManager.DESK_STATUS_PC[(int)status];
        if (statusDeskDot != null) statusDeskDot.Color = DeskStatusColors.Of(status);
        UpdateTextValue(price, priceRapairOrMaintenanceText, false, "", " x");
    }

    protected override void PerFrame()
    {
        if (indexLayer >= CurrentStaff) return;
        float energy = StaffEnergy[indexLayer];
        EnergyBar.Show(energySlider, energy, MaxEnergy, energyFillSprite);
        bool away = IsOnVacation[indexLayer];
        // A vacation is offered only to someone present and below full energy: at a maximum of
        // 100, 99 enables the button and 100 disables it.
        bool canRest = !away && energy < MaxEnergy;
        if (buttonVacation.Interactable != canRest) buttonVacation.Interactable = canRest;
        if (energyCaptionText != null) energyCaptionText.Text = away ? AwayCaption : EnergyCaption;
    }

    /// <summary>Opens the staff member's detail panel.</summary>
    public void CheckStats()
    {
        // Set before the panel opens, so that it opens on this row's desk.
        IndexDesk = indexLayer;
        if (PanelCheckDesk is { } panel)
        {
            // The same call opens and closes, so an open panel is closed first; otherwise the call
            // below would close it instead of showing the new desk.
            if (panel.ActiveSelf) OpenOrClosePanel(panel);
            panel.SetAsLastSibling();
            OpenOrClosePanel(panel);
        }
    }

    public void SendOnVacation()
    {
        gameManager.CallSendOnVacation(indexLayer);
        gameManager.CallMoneyChange();
    }

    public void RepairOrMaintenance()
    {
        _StatsManager?.RepairOrMaintenance(indexLayer);
        // Redraws at once, so the row's status and price do not wait for the next money change.
        UpdateUI();
    }
}
