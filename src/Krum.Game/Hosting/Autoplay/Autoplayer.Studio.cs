using Krum.Core;
using Krum.Economy;
using Krum.Rewards;
using Krum.Staff;

namespace Krum.Hosting;

/// <summary>The autoplayer's care of the company: improvements, staff, desks, computers, trophies and the restart.</summary>
public sealed partial class Autoplayer
{
    private const string ImprovementsPanel = "Panel_Improvements";

    private void BuyImprovement()
    {
        // The rows' buttons are brought up to date when the panel opens: open it only for an affordable row.
        int best = ImprovementChoice.Best(M);
        if (best < 0 || M.improvePrice[best] > M.amountCurrentMoney) return;
        if (!OpenOnly("button_improvements", ImprovementsPanel)) return;
        // The panel opens on the tab it was left on.
        if (!_ui.IsShown(ImproveRowBuilder.ButtonName((Improve)best))) _ui.Press("button_company_tab");
        for (int guard = 0; guard < 50 && best >= 0 && M.improvePrice[best] <= M.amountCurrentMoney; guard++)
        {
            if (!_ui.Press(ImproveRowBuilder.ButtonName((Improve)best))) break;
            Counts.Improvements++;
            if (!_ui.IsShown(ImprovementsPanel)) return;
            best = ImprovementChoice.Best(M);
        }
        _ui.Press("button_close_improvements");
    }

    private bool TryHire()
    {
        if (M.currentStaff >= M.STAFF_MAX[^1] || M.currentStaff >= M.STAFF_MAX[M.indexMaxStaff]) return false;
        if (M.amountCurrentMoney < M.topManager!.HiringPrice) return false;
        if (!OpenOnly("button_stats", StatsPanelsBuilder.StatsPanelName)) return false;
        if (!_ui.Press(HiringBuilder.HireButtonName)) { _ui.Press("button_close_stats"); return false; }
        bool hired = _ui.Press(HiringBuilder.JobButtonNames[M.currentStaff % HiringBuilder.JobButtonNames.Length]);
        if (hired) Counts.Hires++;
        else _ui.Press(HiringBuilder.CancelButtonName);
        _ui.Press("button_close_stats");
        return hired;
    }

    /// <summary>The next hire is within three minutes of income: keep the money for it.</summary>
    private bool SavingForHire() =>
        M.currentStaff < M.STAFF_MAX[M.indexMaxStaff]
        && M.topManager!.HiringPrice <= 3 * Math.Max(M.topManager.AmountMoneyMin, 1) + M.amountCurrentMoney;

    /// <summary>Maintains desks that wear to Bad and repairs broken ones, through the staff overview.</summary>
    private void CareForDesks()
    {
        int staff = M.currentStaff;
        if (staff == 0) return;
        bool needed = false;
        for (int d = 0; d < staff && !needed; d++) needed = M.statsManager!.CheckDeskStatus(d) is DeskStatus.Bad or DeskStatus.Broken;
        if (!needed || !OpenOnly("button_stats", StatsPanelsBuilder.StatsPanelName)) return;
        for (int d = 0; d < staff; d++)
        {
            var status = M.statsManager!.CheckDeskStatus(d);
            if (status is not (DeskStatus.Bad or DeskStatus.Broken)) continue;
            string name = StaffRowBuilder.Named(status == DeskStatus.Broken ? "button_repair" : "button_maintenance", d);
            if (_ui.Press(name)) Counts.Repairs++;
        }
        _ui.Press("button_close_stats");
    }

    /// <summary>
    /// In the computers tab, buys for each desk the components that cost at most a twentieth of the money,
    /// cheapest first, so upgrades never starve the games and hires.
    /// </summary>
    private void UpgradeComputers()
    {
        int staff = M.currentStaff;
        if (staff == 0 || !AnyUpgradeWorthIt(staff)) return;
        if (!OpenOnly("button_improvements", ImprovementsPanel) || !_ui.Press("button_computers_tab")) { CloseEverything(); return; }
        for (int turn = 0; turn < staff; turn++)
        {
            int desk = M.deskSelectedIndex;
            for (int guard = 0; guard < DeskComponents.Count; guard++)
            {
                int j = CheapestUpgrade(desk);
                if (j < 0 || !_ui.Press(DeskComponents.Row(j).ButtonName)) break;
                Counts.Upgrades++;
            }
            if (!_ui.Press(ButtonChangeDesk.RightName)) break;
        }
        Close("button_close_improvements");
    }

    private bool AnyUpgradeWorthIt(int staff)
    {
        for (int d = 0; d < staff; d++)
            if (CheapestUpgrade(d) >= 0) return true;
        return false;
    }

    private int CheapestUpgrade(int desk)
    {
        if (M.statsManager!.CheckDeskStatus(desk) == DeskStatus.Broken) return -1;
        int best = -1;
        double limit = M.amountCurrentMoney / 20;
        for (int j = 0; j < DeskComponents.Count; j++)
        {
            double price = M.priceComponentDesk[desk, j];
            if (M.levelComponentDesk[desk, j] >= DeskComponents.Row(j).MaxLevel || price > limit) continue;
            if (best < 0 || price < M.priceComponentDesk[desk, best]) best = j;
        }
        return best;
    }

    /// <summary>The player's free skill points go to the lowest skill, through the player's panel.</summary>
    private void SpendSkillPoints()
    {
        if (M.amountSkillsPoints <= 0 || !OpenOnly("button_player", StatsPanelsBuilder.PlayerPanelName)) return;
        string[] keys = ["programmer", "graphic", "music"];
        for (int guard = 0; guard < 100 && M.amountSkillsPoints > 0; guard++)
        {
            int lowest = 0;
            for (int s = 1; s < keys.Length; s++) if (M.playerSkillLv[s] < M.playerSkillLv[lowest]) lowest = s;
            if (!_ui.Press("button_skill_" + keys[lowest])) break;
            Counts.SkillPoints++;
        }
        _ui.Press("button_close_player_desk");
    }

    private void ClaimAchievements()
    {
        if (!_ui.IsShown(AchievementsBuilder.MarkerName) || !OpenOnly(AchievementsBuilder.OpenerName, AchievementsBuilder.PanelName)) return;
        foreach (var a in Enum.GetValues<Achivement>())
        {
            if (!_ui.Press(AchievementsBuilder.ClaimButtonName(a))) continue;
            Counts.Achievements++;
            _ui.Press("button_reward_ok");
            if (!_ui.IsShown(AchievementsBuilder.PanelName)) break;
        }
        Close("button_close_achivements");
    }

    /// <summary>
    /// Restarts the company once the wait is over and the permanent bonus it adds raises the income
    /// multiplier by <see cref="AutoplayOptions.RestartGain"/>: Settings, New company, Restart, a name, Restart.
    /// </summary>
    private bool TryRestart()
    {
        if (M.timeLeftNextRestart > 0 || M.isYourTeamCreating) return false;
        int bought = 0;
        foreach (var level in M.improveLevel) if (level > 0) bought++;
        double now = 1 + M.amountCurrentPermaBonus;
        double after = now + StartNewCompany.AMOUNTADDBONUS * bought;
        if (after < now * Options.RestartGain) return false;
        if (!OpenOnly("button_settings", "Panel_Settings") || !_ui.Press("button_new_company") || !_ui.Press("button_new_start"))
        {
            CloseEverything();
            return false;
        }
        _game.Type("input_new_company_name", CompanyName(Counts.Restarts + 1));
        _game.Frames(1);
        if (!_ui.Press("button_accept_restart"))
        {
            CloseEverything();
            return false;
        }
        Counts.Restarts++;
        return true;
    }
}
