/*
 * Checks what staff do once hired: the points and income they bring, the experience they gain, and
 * how the overview rows, detail panel and top bar show them. Tests start from a shared helper that
 * hires through the interface, then write energy or breakdowns into the manager's per-desk arrays
 * and let frames run, since the panels pick changes up over time. Vacation recurs as the contrast,
 * because a staff member who is away must stop producing yet still gain experience from a release.
 */
using Krum.Engine;
using Krum.Tests.creation;

namespace Krum.Tests.staff;

public class StaffAtWorkTests
{
    /// <summary>
    /// Returns a studio that the caller must dispose, with jobs cycling so desks 0, 1 and 2 get
    /// programmer, graphic artist and musician. Index 4 opens ten places, but the money covers five
    /// hires: they cost about 1.01e10, and the sixth alone costs 1e12, more than they leave.
    /// </summary>
    private static CreationStudio StudioWithStaff(int staff)
    {
        var s = new CreationStudio(money: 1e12);
        s.Manager.indexMaxStaff = 4;
        for (int i = 0; i < staff; i++) s.Hire((StaffJob)(i % 3));
        return s;
    }

    [Fact]
    public void Working_staff_add_their_points_and_a_staff_member_on_vacation_adds_none()
    {
        using var s = StudioWithStaff(3);
        var m = s.Manager;
        var bubbles = new List<int>();
        // The event passes the desk index, or -1 for the player, which is why -1 is expected among
        // the bubbles below.
        m.onCallSpawnSkillsPoints.Subscribe(m, (who, points) => { if (points > 0) bubbles.Add(who); });
        // The vacation button is off at full energy, so the energy has to drop before the click
        // can work.
        m.staffEnergy[2] = 1;
        s.Game.Click("button_stats");
        s.Game.Click("button_vacation (2)");
        s.Game.Click("button_close_stats");
        Assert.True(m.isOnVacation[2]);

        s.StartGame("button_create_text_game", "Team work", [2, 1, 0]);
        s.Game.Run(10);

        Assert.Contains(-1, bubbles);
        Assert.Contains(0, bubbles);
        Assert.Contains(1, bubbles);
        Assert.DoesNotContain(2, bubbles);
        Assert.True(m.isOnVacation[2]);
        Assert.Equal(0, m.staffSkillGenToPrint[2]);
    }

    [Fact]
    public void A_staff_member_on_vacation_earns_no_share_of_the_income_and_shows_no_money()
    {
        using var s = StudioWithStaff(2);
        var m = s.Manager;
        // Read while both staff work, so it holds three equal shares, the player's included.
        double before = m.topManager!.AmountMoneyMin;
        m.staffEnergy[1] = 1;
        s.Game.Click("button_stats");
        s.Game.Click("button_vacation (1)");
        s.Game.Click("button_close_stats");

        // The player and one staff member at work: two shares of the income where there were three.
        Assert.Equal(before * 2 / 3, m.topManager.AmountMoneyMin, before * 1e-9);

        int shownAtDesk0 = 0, shownAtDesk1 = 0;
        // Frames advance one at a time so that short-lived texts are seen. The counts are
        // sightings, not payments, as one text may be counted in several frames; only zero or more
        // than zero matters.
        for (int i = 0; i < 240; i++)
        {
            s.Game.Frames(1);
            var shown = s.Game.FindAll<Krum.Economy.TextMoneyEarning>().Where(p => p.IsActive && p.textAmountMoney.Text.StartsWith('+')).ToList();
            shownAtDesk0 += shown.Count(p => p.numDesk == 0);
            shownAtDesk1 += shown.Count(p => p.numDesk == 1);
        }
        Assert.True(shownAtDesk0 > 0);
        Assert.Equal(0, shownAtDesk1);
    }

    [Fact]
    public void After_a_release_every_staff_member_gains_experience_and_a_level_raises_its_skills()
    {
        using var s = StudioWithStaff(2);
        var m = s.Manager;
        m.staffEnergy[1] = 1;
        s.Game.Click("button_stats");
        s.Game.Click("button_vacation (1)");
        s.Game.Click("button_close_stats");
        // Taken before the release, when each total is still the 60 of a fresh hire; the one level
        // gained adds 2, giving 62.
        int[] skillsBefore = [StaffHelpers.SkillTotal(m, 0), StaffHelpers.SkillTotal(m, 1)];

        s.StartGame("button_create_text_game", "Level up", [2, 1, 0]);
        DevelopmentRunTests.RunUntil(s.Game, () => s.Game.IsShown(CreationBuilder.VotePanelName));
        s.Game.Click(CreationBuilder.SkipVotesButtonName);
        s.Game.Frames(2);

        // One row per staff member, the one on vacation too.
        Assert.True(s.Game.IsShown("CharacterExpLayer_0"));
        Assert.True(s.Game.IsShown("CharacterExpLayer_1"));

        // A text game gives 200: level 1 with 100 to go becomes level 2 with 100 of 200.
        Assert.Equal([2, 2], m.staffLv.Take(2));
        Assert.Equal([100f, 100f], m.staffExp.Take(2));
        Assert.Equal([skillsBefore[0] + 2, skillsBefore[1] + 2], new[] { StaffHelpers.SkillTotal(m, 0), StaffHelpers.SkillTotal(m, 1) });
    }

    [Fact]
    public void The_overview_rows_follow_the_live_energy_status_and_level()
    {
        using var s = StudioWithStaff(2);
        var m = s.Manager;
        s.Game.Click("button_stats");
        Assert.Equal(2, s.Game.FindAll<LayerStaffStats>().Count(l => l.IsActive));
        Assert.Equal("Desk 2", s.Game.TextOf("staff_desk (1)"));
        Assert.Equal("Level: 1", s.Game.TextOf("staff_level (1)"));
        Assert.Equal("Good", s.Game.TextOf("staff_desk_status (0)"));
        Assert.False(s.Game.World.Find("button_vacation (0)")!.Require<Button>().Interactable);

        m.staffEnergy[0] = 20;
        s.Game.Frames(2);
        var energy = s.Game.World.Find("staff_energy_bar (0)")!.Require<Slider>();
        // The range leaves room for a little energy regained during the two frames.
        Assert.InRange(energy.Value, 20, 20.5f);
        Assert.Equal(EnergyBar.FillColors[(int)SliderFill.Red], energy.FillColor);
        Assert.True(s.Game.World.Find("button_vacation (0)")!.Require<Button>().Interactable);

        // A breakdown and a level show at the next money change, with the repair at this desk's price.
        m.takeTimeBeforeBroken[1] = 0;
        m.isPCBroken[1] = true;
        m.staffLv[1] = 5;
        // Unlike the energy bar, level and desk status wait for this notification, so without it
        // the rows would keep the old texts.
        m.CallMoneyChange();
        s.Game.Frames(1);
        Assert.Equal("Level: 5", s.Game.TextOf("staff_level (1)"));
        Assert.Equal("Broken", s.Game.TextOf("staff_desk_status (1)"));
        Assert.True(s.Game.IsShown("button_repair (1)"));
        Assert.False(s.Game.IsShown("button_maintenance (1)"));
        Assert.True(s.Game.IsShown("button_maintenance (0)"));
        // Read before the repair, while the desk is still broken, because the price belongs to its
        // present status.
        double repair = m.statsManager!.PriceDeskStatus(1);
        Assert.Equal(m.topManager!.TextValue(repair, false, "", " x"), s.Game.TextOf("staff_desk_price (1)"));

        s.Game.Click("button_repair (1)");
        Assert.False(m.isPCBroken[1]);
        Assert.Equal("Good", s.Game.TextOf("staff_desk_status (1)"));

        // Closing the panel drops the rows; opening it again builds them once.
        s.Game.Click("button_close_stats");
        s.Game.Run(0.3);
        s.Game.Click("button_stats");
        s.Game.Frames(1);
        // Counts rows that are not destroyed rather than active ones, so old rows that were merely
        // hidden on closing would show up as four.
        Assert.Equal(2, s.Game.FindAll<LayerStaffStats>().Count(l => !l.Object.IsDestroyed));
    }

    [Fact]
    public void The_detail_panel_shows_the_desk_skills_and_energy_of_its_staff_member()
    {
        using var s = StudioWithStaff(2);
        var m = s.Manager;
        s.Game.Click("button_stats");
        s.Game.Click("button_staff_details (1)");
        Assert.Equal("Desk 2", s.Game.TextOf("staff_detail_title"));
        Assert.Equal("Graphic artist", s.Game.TextOf("staff_detail_job"));
        Assert.Equal(m.staffSkillLv[1, 1].ToString(), s.Game.TextOf("staff_skill_graphic"));
        Assert.Equal(m.staffSkillLv[1, 2], s.Game.World.Find("staff_skill_bar_music")!.Require<Slider>().Value);

        m.staffEnergy[1] = 60;
        s.Game.Frames(1);
        // The tolerance absorbs energy used up during the frame that refreshes the bar.
        Assert.Equal(60f, s.Game.World.Find("staff_detail_energy_bar")!.Require<Slider>().Value, 0.5f);
        s.Game.Click("button_staff_vacation");
        Assert.True(m.isOnVacation[1]);
        Assert.True(s.Game.IsShown("staff_detail_on_vacation"));
        Assert.False(s.Game.World.Find("button_change_staff")!.Require<Button>().Interactable);
        // Vacation hides only the mesh; the character object stays and can still be found by its
        // desk.
        Assert.False(s.CharacterAt(1)!.characterMesh!.ActiveSelf);
        Assert.True(s.CharacterAt(0)!.characterMesh!.ActiveSelf);
    }

    [Fact]
    public void The_top_bar_shows_the_staff_the_places_and_the_next_payroll()
    {
        using var s = StudioWithStaff(3);
        var m = s.Manager;
        s.Game.Run(0.2);
        Assert.True(s.Game.IsShown("StaffBar"));
        Assert.Equal("3", s.Game.TextOf("CurrentStaffText"));
        Assert.Equal("/10", s.Game.TextOf("StaffMaxText"));
        // Each staff member is paid a twentieth of AmountMoneyMin, so an income of 200 with three
        // staff would show 200 / 20 * 3 = 30, with a minus sign in front.
        double pay = m.topManager!.AmountMoneyMin / 20 * 3;
        Assert.Equal(m.topManager.TextValue(pay, false, "-", ""), s.Game.TextOf("AmountToPayStaffText"));
    }
}
