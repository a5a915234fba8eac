/*
 * Displays the player's progress from the shared state without changing it. Texts and sliders are
 * redrawn when the panel is shown and on money changes, while PerFrame sets the upgrade buttons,
 * so they follow spent points without a redraw.
 */
using Krum.Core;

namespace Krum.Staff;

/// <summary>The player's panel ("Panel_PlayerDesk"): level, experience, unspent skill points and the three skills.</summary>
public sealed class PlayerStatsPanel : GameReferences
{
    public Label levelPlayerText = null!;
    public Label amountSkillPointsText = null!;
    public Slider sliderPlayerExp = null!;
    public Label expPlayerText = null!;
    public Label maxExpPlayerText = null!;
    /// <summary>
    /// Slot s of these three arrays and of PlayerSkillLv belongs to the same skill; the slots start
    /// out null and must be filled before the panel is shown.
    /// </summary>
    public Button[] buttonUpgradePlayerSkill = new Button[3];
    public Slider[] sliderSkillPlayer = new Slider[3];
    public Label[] skillPlayerPointsText = new Label[3];

    protected override void Created()
    {
        base.Created();
        OnCallMoneyChange.Subscribe(this, UpdatePlayerStatsUI);
    }

    protected override void Shown() => UpdatePlayerStatsUI();

    public void UpdatePlayerStatsUI()
    {
        UpdateTextValue(PlayerLv, levelPlayerText, false, "Level ", "");
        UpdateTextValue(AmountSkillsPoints, amountSkillPointsText, false, "", "");
        ShowExperience(PlayerLv, PlayerExp, PlayerMaxExp, expPlayerText, maxExpPlayerText, sliderPlayerExp);
        for (int s = 0; s < sliderSkillPlayer.Length; s++)
        {
            sliderSkillPlayer[s].Value = PlayerSkillLv[s];
            UpdateTextValue(PlayerSkillLv[s], skillPlayerPointsText[s], false, "", "");
        }
    }

    protected override void PerFrame()
    {
        // With no points left every button is off; with one point, only skills below the maximum
        // level can be raised.
        for (int s = 0; s < buttonUpgradePlayerSkill.Length; s++)
            buttonUpgradePlayerSkill[s].Interactable = AmountSkillsPoints > 0 && PlayerSkillLv[s] < StatsManager.MAX_LEVEL_AND_SKILL;
    }
}
