/*
 * Tests hiring, replacing and drawing staff in a headless game. Each test builds its own studio
 * and acts mostly by clicking named interface elements. It then compares the manager's arrays,
 * where the index is the desk, with the texts and buttons on screen; titles count from one, so
 * index 0 reads Desk 1. State that would take long to reach in play, such as a staff count or open
 * places, is written straight into the manager first.
 */
using Krum.Engine;
using Krum.Hosting;
using Krum.Tests.creation;

namespace Krum.Tests.staff;

public class HiringTests
{
    [Theory]
    [InlineData(0, 100d)]
    [InlineData(1, 10_000d)]
    [InlineData(2, 1_000_000d)]
    [InlineData(9, 1e20)]
    public void Each_hire_costs_a_hundred_times_the_last(int staff, double price)
    {
        using var s = new CreationStudio(openCreation: false);
        // Only the count is set, with nobody hired, because the price follows from it: 100 times
        // 100 per staff member, so 2 gives 100 * 100 * 100 = 1,000,000.
        s.Manager.currentStaff = staff;
        // The tolerance scales with the price because neighbouring doubles near 1e20 lie 16,384
        // apart, where a small fixed tolerance would mean exact equality.
        Assert.Equal(price, s.Manager.topManager!.HiringPrice, price * 1e-6);
    }

    [Fact]
    public void A_hire_through_the_chooser_takes_the_price_seats_the_character_and_sets_the_jobs_skills()
    {
        using var s = new CreationStudio(money: 20_000, openCreation: false);
        var m = s.Manager;

        s.Game.Click("button_stats");
        Assert.Equal("100", s.Game.TextOf("hire_staff_price"));
        s.Game.Click(HiringBuilder.HireButtonName);
        Assert.True(s.Game.IsShown(HiringBuilder.ChooserName));
        Assert.Equal("Desk 1", s.Game.TextOf("chose_staff_desk"));
        s.Game.Click("button_job_graphic");

        Assert.False(s.Game.IsShown(HiringBuilder.ChooserName));
        Assert.Equal(1, m.currentStaff);
        Assert.Equal(20_000 - 100, m.amountCurrentMoney);
        Assert.Equal((int)StaffJob.Graphic, m.staffBestExperience[0]);
        // The skills share 60 points. The job's own takes 30 to 50 and the others at least 5 each,
        // so 50 leaves 5 and 5, while 30 leaves 30 to split.
        Assert.InRange(m.staffSkillLv[0, (int)Skill.Graphic], 30, 50);
        Assert.InRange(m.staffSkillLv[0, (int)Skill.Programmer], 5, 30);
        Assert.InRange(m.staffSkillLv[0, (int)Skill.Music], 5, 30);
        Assert.Equal(60, StaffHelpers.SkillTotal(m, 0));
        Assert.True(m.isStaffStatsInizialized[0]);
        Assert.Equal(m.maxEnergy, m.staffEnergy[0]);

        // The rows and the price follow at once: one row, and the second hire at 10000.
        Assert.Equal("x1", s.Game.TextOf("hire_staff_count"));
        Assert.Equal("-5%", s.Game.TextOf("hire_staff_reduce"));
        Assert.Equal(s.Manager.topManager!.TextValue(10_000, false, "", ""), s.Game.TextOf("hire_staff_price"));
        Assert.True(s.Game.IsShown("Desk (0)"));
        var character = s.CharacterAt(0);
        Assert.NotNull(character);
        // Searching the parents shows that the character hangs under the desk object itself; with
        // no desk above it the value is null and the check fails.
        Assert.Equal(0, character!.GetComponentInParent<Desk>()?.numDesk);
        Assert.NotEqual(0, m.staffCharacterNum[0]);
    }

    [Fact]
    public void The_places_open_with_the_improvements_and_ten_is_the_end()
    {
        // Ten hires cost about 1.01e20 together, so money is not what disables the hire button
        // here.
        using var s = new CreationStudio(money: 1e30, openCreation: false);
        var m = s.Manager;
        s.Hire();
        s.Hire(StaffJob.Music);
        s.Game.Click("button_stats");
        Assert.False(s.Game.World.Find(HiringBuilder.HireButtonName)!.Require<Button>().Interactable);

        // The overview stays open across this call, so the button has to come back on by the next
        // frame without reopening the panel.
        m.improveManager!.IncreaseImprovementStats(Improve.Games2D);
        s.Game.Frames(1);
        Assert.Equal(1, m.indexMaxStaff);
        Assert.True(s.Game.World.Find(HiringBuilder.HireButtonName)!.Require<Button>().Interactable);
        s.Game.Click("button_close_stats");
        s.Game.Run(0.3);

        m.indexMaxStaff = 4;
        while (m.currentStaff < 10) s.Hire((StaffJob)(m.currentStaff % 3));
        s.Game.Click("button_stats");
        Assert.Equal("Max", s.Game.TextOf("hire_staff_price"));
        Assert.False(s.Game.World.Find(HiringBuilder.HireButtonName)!.Require<Button>().Interactable);
        Assert.Equal(10, m.staffCharacterNum.Take(10).Distinct().Count());
        Assert.All(Enumerable.Range(0, 10), d => Assert.NotNull(s.CharacterAt(d)));
    }

    [Fact]
    public void Cancelling_a_change_keeps_the_staff_member_and_choosing_a_job_replaces_it()
    {
        using var s = new CreationStudio(money: 1e9, openCreation: false);
        var m = s.Manager;
        s.Hire(StaffJob.Programmer);
        // A fresh staff member has 0, 0 and 100 with full energy, so these values tell a kept one
        // from a reset one.
        m.staffLv[0] = 7;
        m.staffExp[0] = 250;
        m.staffMaxExp[0] = 700;
        m.staffEnergy[0] = 40;
        int look = m.staffCharacterNum[0];
        var before = s.CharacterAt(0);

        s.Game.Click("button_stats");
        s.Game.Click("button_staff_details (0)");
        Assert.True(s.Game.IsShown(StaffStatsPanel.PanelName));
        s.Game.Click("button_change_staff");
        Assert.True(s.Game.IsShown(HiringBuilder.ChooserName));
        s.Game.Click(HiringBuilder.CancelButtonName);
        Assert.Equal((7, 250f, 700f, look), (m.staffLv[0], m.staffExp[0], m.staffMaxExp[0], m.staffCharacterNum[0]));

        // Opening the chooser closed the detail panel; the row opens it again.
        s.Game.Run(0.3);
        s.Game.Click("button_staff_details (0)");

        double money = m.amountCurrentMoney;
        // A change costs the current AmountMoneyMin, not HiringPrice, so money and price are both
        // read before the click that pays.
        double price = m.topManager!.AmountMoneyMin;
        s.Game.Click("button_change_staff");
        s.Game.Click("button_job_music");
        s.Game.Frames(2);

        Assert.Equal(money - price, m.amountCurrentMoney, 6);
        Assert.Equal((0, 0f, 100f), (m.staffLv[0], m.staffExp[0], m.staffMaxExp[0]));
        Assert.Equal((int)StaffJob.Music, m.staffBestExperience[0]);
        Assert.Equal(60, StaffHelpers.SkillTotal(m, 0));
        Assert.NotEqual(look, m.staffCharacterNum[0]);
        Assert.Equal(m.maxEnergy, m.staffEnergy[0]);
        Assert.True(before!.Object.IsDestroyed);
        Assert.NotNull(s.CharacterAt(0));
        Assert.Equal(1, m.currentStaff);
    }

    [Fact]
    public void The_change_button_is_off_while_a_game_is_made()
    {
        using var s = new CreationStudio(money: 1e9);
        s.Hire();
        s.StartGame("button_create_text_game", "Busy", [2, 1, 0]);
        s.Game.Click("button_stats");
        s.Game.Click("button_staff_details (0)");
        // Vacation turns this button off too, but this staff member is at work, so the running
        // game is the cause.
        Assert.False(s.Game.World.Find("button_change_staff")!.Require<Button>().Interactable);
    }

    [Fact]
    public void A_staff_member_without_skills_after_a_load_must_get_a_job_and_pays_nothing()
    {
        using var folder = new TempDataFolder();
        // The inner block disposes the first game before the second boots on the same folder,
        // which outlives both.
        using (var first = new CreationStudio(money: 50_000, openCreation: false, dataFolder: folder))
        {
            first.Hire();
            first.Hire(StaffJob.Music);
            // Clearing the flag between hire and save leaves desk 1 occupied in the saved data but
            // marked as having no skills.
            first.Manager.isStaffStatsInizialized[1] = false;
            first.Manager.LocalSave();
        }
        using var game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path, Seed = 2 });
        game.Run(0.5);
        Assert.True(game.IsShown(HiringBuilder.ChooserName));
        Assert.Equal("Desk 2", game.TextOf("chose_staff_desk"));
        Assert.False(game.World.Find(HiringBuilder.CancelButtonName)!.Require<Button>().Interactable);

        var m = game.Manager;
        double money = m.amountCurrentMoney;
        game.Click("button_job_programmer");
        Assert.Equal(money, m.amountCurrentMoney);
        Assert.Equal(2, m.currentStaff);
        Assert.False(game.IsShown(HiringBuilder.ChooserName));
        Assert.True(m.isStaffStatsInizialized[1]);
        Assert.Equal((int)StaffJob.Programmer, m.staffBestExperience[1]);
    }

    [Theory]
    [InlineData(11, 10)]
    [InlineData(5, 10)]
    [InlineData(2, 1)]
    public void Drawing_a_look_ends_even_with_fewer_looks_than_places(int looks, int staff)
    {
        using var s = new CreationStudio(openCreation: false);
        var desks = s.Manager.desksManager!;
        desks.charactersHirable = desks.charactersHirable.Take(looks).ToArray();
        for (int i = 0; i < staff; i++)
        {
            // With five looks the sixth hire finds none unused, so a draw that insisted on a new
            // one would hang here.
            s.Manager.AddStaff();
            Assert.InRange(s.Manager.staffCharacterNum[i], 0, looks - 1);
        }
        int own = s.Manager.staffCharacterNum[0];
        desks.ChangeCharacter(0);
        Assert.NotEqual(own, s.Manager.staffCharacterNum[0]);
        // This runs after the change, so with eleven looks for ten staff desk 0 must have taken
        // the one spare look. Five looks for ten staff make repeats unavoidable, so that case is
        // skipped.
        if (looks > staff) Assert.Equal(staff, s.Manager.staffCharacterNum.Take(staff).Distinct().Count());
    }
}
