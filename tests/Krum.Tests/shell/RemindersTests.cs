/*
 * Checks which reminders are scheduled when the player leaves, and when each is due. Studio boots
 * a game with an in-memory notification store, puts the staff and their energy in a known state,
 * and lets each test adjust it. Leave pauses the world, which triggers the scheduling, and returns
 * the delays by kind. Other tests resume the world or switch reminders off and expect the store to
 * be empty.
 */
using Krum.Hosting;
using Krum.Platform;

namespace Krum.Tests.shell;

/// <summary>The reminders left when the player goes, one row of the reminder table at a time.</summary>
public class RemindersTests
{
    private sealed class Studio : IDisposable
    {
        private readonly TempDataFolder _folder = new();
        public InMemoryNotifications Notifications { get; } = new();
        public HeadlessGame Game { get; }
        public GameManager Manager => Game.Manager;

        public Studio(int staff = 0, Action<GameManager>? setUp = null)
        {
            Game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = _folder.Path, Notifications = Notifications });
            PlayingStudio.LeaveIntro(Game);
            Game.Frames(2);
            Manager.currentStaff = staff;
            // Every desk starts at full energy so that tiredness comes from the test alone. The
            // setUp action runs last, which lets it override these values.
            for (int i = 0; i < Manager.staffEnergy.Length; i++) Manager.staffEnergy[i] = Manager.maxEnergy;
            setUp?.Invoke(Manager);
        }

        /// <summary>The app goes to the background; what is scheduled then, by kind, in seconds from now.</summary>
        public Dictionary<string, double> Leave()
        {
            Game.World.Pause();
            // Fire times become seconds from the game's own clock, not the machine's. ToDictionary
            // throws if two reminders share a kind, so a duplicate fails the test.
            return Notifications.Scheduled.ToDictionary(n => n.Kind, n => (n.FireTime - Game.Now).TotalSeconds);
        }

        public void Dispose()
        {
            // The game goes first, while the folder it uses still exists.
            Game.Dispose();
            _folder.Dispose();
        }
    }

    [Fact]
    public void Leaving_during_a_development_schedules_the_busy_reminder_an_hour_ahead_and_never_the_energy_one()
    {
        // Desk 0 is drained on purpose: the same state would earn an energy reminder in an idle
        // studio. Comparing the whole dictionary proves that none is added.
        using var s = new Studio(staff: 3, setUp: m => { m.isYourTeamCreating = true; m.staffEnergy[0] = 0; });
        var scheduled = s.Leave();
        Assert.Equal(new Dictionary<string, double> { ["team-busy"] = 3600, ["earnings-team"] = 7200 }, scheduled);
        var busy = s.Notifications.Scheduled.Single(n => n.Kind == "team-busy");
        Assert.Equal(("Your team is creating", "Your team is still creating a game, re - enter to finish them.", "icon_large", "KRUM_channel"),
            (busy.Title, busy.Text, busy.LargeIcon, busy.ChannelId));
    }

    /// <summary>
    /// Energy 0 gives 420 seconds and energy 50 gives 210, while a vacation with full energy gives
    /// 30. Where a drained desk and a vacation meet, the longer wait of 420 wins. A hired manager
    /// moves the earnings reminder from 2 hours to 12 and changes its kind.
    /// </summary>
    [Theory]
    //            staff  energy of desk 0  vacation at desk 1  manager   energy-back   earnings kind and delay
    [InlineData(0,     100f,              false,               false,    null,         "earnings-team", 7200)]
    [InlineData(3,     100f,              false,               false,    null,         "earnings-team", 7200)]
    [InlineData(3,     100f,              true,                false,    30.0,         "earnings-team", 7200)]
    [InlineData(3,     0f,                true,                false,    420.0,        "earnings-team", 7200)]
    [InlineData(2,     50f,               false,               true,     210.0,        "earnings-manager", 43200)]
    public void Leaving_an_idle_studio_schedules_the_energy_reminder_for_the_most_tired_desk(
        int staff, float energy, bool vacation, bool manager, double? energyBack, string earnings, double earningsDelay)
    {
        using var s = new Studio(staff, m => { m.staffEnergy[0] = energy; m.isOnVacation[1] = vacation; m.isManagerHired = manager; });
        var scheduled = s.Leave();
        if (energyBack is { } delay) Assert.Equal(delay, scheduled["energy-back"], 3);
        else Assert.False(scheduled.ContainsKey("energy-back"));
        Assert.Equal(earningsDelay, scheduled[earnings], 3);
        // The count rules out extra kinds: the earnings reminder is there in each row, and the
        // energy one joins it when a delay is given.
        Assert.Equal(energyBack == null ? 1 : 2, scheduled.Count);
    }

    [Fact]
    public void Coming_back_cancels_the_reminders_and_leaving_again_schedules_fresh_ones()
    {
        using var s = new Studio();
        s.Leave();
        // The clock moves on five minutes so that old and new reminders can be told apart: one
        // left over would now be due in 6900 seconds, not 7200.
        s.Game.Now = s.Game.Now.AddMinutes(5);
        s.Game.World.Resume();
        Assert.Empty(s.Notifications.Scheduled);

        var again = s.Leave();
        Assert.Equal(7200, again["earnings-team"], 3);
    }

    [Fact]
    public void With_reminders_switched_off_nothing_is_scheduled_and_what_was_is_cancelled()
    {
        using var s = new Studio();
        // A reminder is put in the store by hand, so switching the preference off has something to
        // cancel even before the player leaves.
        s.Notifications.Send(new ScheduledNotification("earnings-team", "t", "x", "icon_large", s.Game.Now.AddHours(2), "KRUM_channel"));
        s.Manager.SetPreferences(s.Manager.Preferences with { Reminders = false });
        Assert.Empty(s.Notifications.Scheduled);

        Assert.Empty(s.Leave());
    }

    [Fact]
    public void The_channel_is_registered_once_the_studio_runs()
    {
        using var s = new Studio();
        Assert.Equal(("KRUM_channel", "KRUM Channel", "Generic notifications", 3), (s.Notifications.Channel!.Id, s.Notifications.Channel.Name,
            s.Notifications.Channel.Description, s.Notifications.Channel.Importance));
    }
}
