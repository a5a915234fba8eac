/*
 * Tests how staff energy falls during development, recovers at rest or on vacation, and catches up
 * over time away or between a save and a load. The rates the tests rest on are one energy per
 * second of work, 100 energy in 420 seconds of rest, and a full refill in 30 seconds of vacation.
 * StudioWithStaff hires the team and StartLongGame gives it work that will not run out. The tests
 * then run, pause or reboot the game and read arrays on the manager indexed by staff member.
 */
using Krum.Tests.creation;

namespace Krum.Tests.staff;

public class EnergyTests
{
    /// <summary>
    /// The staff limit is raised before hiring, and jobs are handed out in turn by i % 3, so a team
    /// of three covers the first three StaffJob values. The large default sum pays for the hiring.
    /// </summary>
    private static CreationStudio StudioWithStaff(int staff, double money = 1e12)
    {
        var s = new CreationStudio(money: money);
        s.Manager.indexMaxStaff = 4;
        for (int i = 0; i < staff; i++) s.Hire((StaffJob)(i % 3));
        return s;
    }

    /// <summary>A text game made to outlast the staff's energy: each stage takes a thousand deliveries.</summary>
    private static void StartLongGame(CreationStudio s)
    {
        s.StartGame("button_create_text_game", "Marathon", [2, 1, 0]);
        Assert.True(s.Manager.isYourTeamCreating);
        // The totals are overwritten after the game has started, because they belong to the
        // development now in progress. The assertion above makes sure there is one.
        Array.Fill(s.Manager.totalsWorkDelivery, 1000);
    }

    [Fact]
    public void Developing_drains_one_energy_a_second_then_a_vacation_refills_it_in_30_seconds()
    {
        using var s = StudioWithStaff(1);
        var m = s.Manager;
        StartLongGame(s);

        // About 50 ticks leave roughly half of the 100 energy. The range of 2 either way absorbs
        // ticks that come slightly late.
        s.Game.Run(50);
        Assert.InRange(m.staffEnergy[0], 48, 52);
        Assert.False(m.isOnVacation[0]);

        s.Game.Run(52);
        Assert.True(m.isOnVacation[0]);
        Assert.False(s.CharacterAt(0)!.characterMesh!.ActiveSelf);

        s.Game.Run(15);
        Assert.True(m.isOnVacation[0]);
        // Some 15 seconds into a vacation of 30, about half of the energy must be back, which
        // shows a gradual refill and not a jump at the end.
        Assert.InRange(m.staffEnergy[0], 40, 60);

        // Back at about 30 s with full energy, and at work on the game again since.
        s.Game.Run(17);
        Assert.False(m.isOnVacation[0]);
        // About 134 seconds have passed in all, so the member has been back at work for a moment
        // and may have lost up to 3 again.
        Assert.InRange(m.staffEnergy[0], m.maxEnergy - 3, m.maxEnergy);
        Assert.True(s.CharacterAt(0)!.characterMesh!.ActiveSelf);
    }

    [Fact]
    public void A_larger_maximum_lasts_longer_while_a_vacation_still_takes_30_seconds()
    {
        using var s = StudioWithStaff(1);
        var m = s.Manager;
        // The 50 bonus layers raise the maximum from 100 to 150. The energy is then set to it by
        // hand so that the drain starts from full.
        m.amountShopBonusLayers[(int)ShopBonus.EnergyStaffs] = 50;
        m.staffEnergy[0] = m.maxEnergy;
        StartLongGame(s);

        // One tick per second, each a frame late as its overshoot is dropped: 150 ticks take about 152.5 s.
        s.Game.Run(140);
        Assert.False(m.isOnVacation[0]);
        s.Game.Run(15);
        Assert.True(m.isOnVacation[0]);
        // This brings the total to 187 seconds. The vacation began near 152.5 and ended near
        // 182.5, so a few seconds of work have already taken energy below 150.
        s.Game.Run(32);
        Assert.False(m.isOnVacation[0]);
        Assert.InRange(m.staffEnergy[0], 145f, 150f);
    }

    [Fact]
    public void Resting_outside_development_refills_100_energy_in_420_seconds_and_the_button_sends_on_vacation()
    {
        using var s = StudioWithStaff(2);
        var m = s.Manager;
        m.staffEnergy[0] = 0.5f;
        m.staffEnergy[1] = 50;
        s.Game.Run(0.1);

        // At 0.5 the first is not yet out of energy; the second goes when sent.
        s.Game.Click("button_stats");
        Assert.True(s.Game.World.Find("button_vacation (1)")!.Require<Krum.Engine.Button>().Interactable);
        s.Game.Click("button_vacation (1)");
        Assert.True(m.isOnVacation[1]);
        Assert.False(s.Game.World.Find("button_vacation (1)")!.Require<Krum.Engine.Button>().Interactable);

        s.Game.Run(210);
        // Resting for 210 seconds gives 210 × 100 / 420 = 50, so 0.5 becomes about 50.5. The other
        // member, sent on vacation, is full long before that.
        Assert.InRange(m.staffEnergy[0], 49, 51.5f);
        Assert.False(m.isOnVacation[0]);
        Assert.False(m.isOnVacation[1]);
        Assert.Equal(m.maxEnergy, m.staffEnergy[1]);
    }

    [Fact]
    public void A_staff_member_at_a_broken_computer_neither_works_nor_tires()
    {
        using var s = StudioWithStaff(1);
        var m = s.Manager;
        m.isPCBroken[0] = true;
        m.takeTimeBeforeBroken[0] = 0;
        StartLongGame(s);
        s.Game.Run(30);

        // Exact equality is right here: with a broken computer no tick of the drain may happen in
        // the 30 seconds, and no work may be produced either.
        Assert.Equal(m.maxEnergy, m.staffEnergy[0]);
        Assert.False(s.CharacterAt(0)!.animator!.GetBool(CharacterStateManager.WorkFlag));
        Assert.Equal(0, m.staffSkillGenToPrint[0]);
    }

    [Fact]
    public void Outside_development_characters_type_then_pause_and_now_and_then_talk()
    {
        using var s = StudioWithStaff(3);
        var working = new HashSet<bool>();
        bool talked = false;
        // Samples the characters four times a second for 120 seconds, since typing and pausing
        // alternate and a single look would catch just one of them.
        for (int t = 0; t < 120 * 4; t++)
        {
            s.Game.Run(0.25);
            foreach (var c in s.Game.FindAll<CharacterStateManager>())
            {
                working.Add(c.animator!.GetBool(CharacterStateManager.WorkFlag));
                // The value is null until the trigger has fired, and the |= keeps a talk once
                // seen, even if later samples show none.
                talked |= c.animator.SecondsSinceTrigger(CharacterStateManager.TalkTrigger) is not null;
            }
        }
        // The set holds each state once, and false sorts before true, so this passes only if both
        // pausing and typing were seen.
        Assert.Equal([false, true], working.Order());
        Assert.True(talked);
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(s.Manager.maxEnergy, s.Manager.staffEnergy[i]));
    }

    /// <summary>
    /// The rows work out as 10 + 210 × 100 / 420 = 60 at rest, 20 + 60 × 100 / 30 capped at 100 on
    /// vacation, 0 + 15 × 100 / 30 = 50 halfway through one, and 90 capped at 100 after three hours
    /// of rest.
    /// </summary>
    [Theory]
    [InlineData(10f, false, 210, 60f, false)]
    [InlineData(20f, true, 60, 100f, true)]
    [InlineData(0f, true, 15, 50f, true)]
    [InlineData(90f, false, 3 * 3600, 100f, false)]
    public void Time_away_is_rested_or_spent_on_vacation(float energy, bool onVacation, int secondsAway, float energyAfter, bool flagAfter)
    {
        using var s = StudioWithStaff(1);
        var m = s.Manager;
        m.staffEnergy[0] = energy;
        m.isOnVacation[0] = onVacation;
        s.Game.Frames(1);

        s.Game.Pause(TimeSpan.FromSeconds(secondsAway));
        Assert.Equal(energyAfter, m.staffEnergy[0], 0.5f);
        Assert.Equal(flagAfter, m.isOnVacation[0]);

        // A vacation covered by the time away ends at the next update.
        s.Game.Frames(2);
        // With 50 energy the vacation goes on, but at 100 the flag that was still set right after
        // the pause must now be gone.
        Assert.Equal(energyAfter < m.maxEnergy && flagAfter, m.isOnVacation[0]);
    }

    [Fact]
    public void Time_away_during_a_development_changes_nothing()
    {
        using var s = StudioWithStaff(1);
        var m = s.Manager;
        StartLongGame(s);
        s.Game.Run(20);
        float energy = m.staffEnergy[0];
        s.Game.Pause(TimeSpan.FromHours(4));
        // No frame runs after the pause, so the energy must be exactly what it was: four hours
        // away neither drain nor rest a team in development.
        Assert.Equal(energy, m.staffEnergy[0]);
    }

    [Fact]
    public void A_load_catches_up_the_time_since_the_save()
    {
        using var folder = new TempDataFolder();
        DateTime savedAt;
        // The block disposes the first studio before the second game loads from the folder. The
        // time of the save is kept outside it to set the new game's clock.
        using (var first = new CreationStudio(money: 1e6, dataFolder: folder))
        {
            first.Hire();
            first.Hire(StaffJob.Music);
            first.Manager.staffEnergy[0] = 10;
            first.Manager.staffEnergy[1] = 0;
            first.Manager.isOnVacation[1] = true;
            first.Manager.LocalSave();
            savedAt = first.Game.Now;
        }
        // The clock starts 120 seconds after the save, so loading has a known absence to make up
        // for.
        using var game = Krum.Hosting.HeadlessGame.Boot(new Krum.Hosting.HeadlessOptions { DataDirectory = folder.Path, Seed = 3, Start = savedAt.AddSeconds(120) });
        game.Run(0.2);
        var m = game.Manager;
        // Rest adds 120 × 100 / 420, about 28.6, giving 38.6 within 1. The second member's
        // vacation needed just 30 of the 120 seconds, so it is over and the energy is full.
        Assert.InRange(m.staffEnergy[0], 10 + 120 * 100f / 420 - 1, 10 + 120 * 100f / 420 + 1);
        Assert.False(m.isOnVacation[1]);
        Assert.Equal(m.maxEnergy, m.staffEnergy[1]);
    }
}
