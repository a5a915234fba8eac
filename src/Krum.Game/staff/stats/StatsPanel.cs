/*
 * Shows the player's level and experience, refreshed on money changes, and has StatsManager build
 * the staff rows on opening and destroy them on closing.
 */
using Krum.Core;

namespace Krum.Staff;

/// <summary>The staff overview ("Panel_Stats"): the player's level and experience, then one row per staff member.</summary>
public sealed class StatsPanel : GameReferences
{
    public Label playerLevelText = null!;
    public Label playerAmountExpText = null!;
    public Label playerMaxExplText = null!;
    public Slider playerExpSlider = null!;
    public Button? MaintenenceAllButton;
    public Button? VacationsAllButton;

    protected override bool WantsPerFrame => false;

    protected override void Created()
    {
        base.Created();
        OnCallMoneyChange.Subscribe(this, UpdateUI);
    }

    protected override void Shown()
    {
        UpdateUI();
        _StatsManager?.IstantiateStaffLayer();
    }

    /// <summary>
    /// IstantiateStaffLayer only appends to staffLayers, so without this cleanup each reopening
    /// would add a second set of rows over the first.
    /// </summary>
    protected override void Hidden() => _StatsManager?.DestroyAllLayers();

    public void UpdateUI()
    {
        UpdateTextValue(PlayerLv, playerLevelText, false, "Level ", "");
        ShowExperience(PlayerLv, PlayerExp, PlayerMaxExp, playerAmountExpText, playerMaxExplText, playerExpSlider);
    }
}
