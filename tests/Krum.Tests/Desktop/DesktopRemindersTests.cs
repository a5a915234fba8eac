/*
 * Tests reminders on both of their ways to the player: a message on the session bus while the game
 * runs, and a systemd timer once it closes. A SessionBus created by the test receives the
 * messages, and RecordingRunner notes each program with its arguments instead of starting it, so
 * no real timer is made. Times are passed in by the tests, so nothing waits for a reminder to fall
 * due.
 */
using Krum.Desktop.Notifications;
using Krum.Engine;
using Krum.Platform;

namespace Krum.Tests.Desktop;

/// <summary>The desktop's reminders: the message on the session bus and the timers handed to systemd.</summary>
public class DesktopRemindersTests
{
    /// <summary>
    /// The shared reminder, due at 15:30 local time. Tests derive others from it by "with" and
    /// leave this one unchanged.
    /// </summary>
    private static readonly ScheduledNotification Energy = new(Reminders.EnergyBack.Kind, Reminders.EnergyBack.Title, Reminders.EnergyBack.Text,
        Reminders.LargeIcon, new DateTime(2026, 12, 23, 15, 30, 0, DateTimeKind.Local), Reminders.ChannelId);

    /// <summary>
    /// Returns the same exit code for every run: 0 lets all commands succeed, and another value
    /// makes all of them fail.
    /// </summary>
    private sealed class RecordingRunner(int exitCode = 0) : IProcessRunner
    {
        public List<(string Program, string[] Arguments)> Runs { get; } = new();
        public int Run(string program, IReadOnlyList<string> arguments)
        {
            // Copied to an array, so a list the caller goes on changing cannot alter what was
            // recorded.
            Runs.Add((program, arguments.ToArray()));
            return exitCode;
        }
    }

    /// <summary>
    /// A test that wants to read the log passes its own; otherwise a throwaway one is used.
    /// </summary>
    private static SystemdScheduler Scheduler(RecordingRunner runner, Log? log = null) =>
        new(runner, "/home/player/.local/share/Krum", ["/home/player/.local/bin/krum"], log ?? new Log());

    [Fact]
    public async Task A_reminder_reaches_the_notification_service_as_the_desktop_expects_it()
    {
        using var bus = new SessionBus();
        var notifier = new DesktopNotifier(bus.Address, "/data/KRUM_Icon.png");

        uint id = await notifier.ShowAsync(Energy);

        // Waits at most five seconds, so a message that never arrives fails the test instead of
        // hanging it.
        Assert.True(bus.Calls.TryTake(out var call, TimeSpan.FromSeconds(5)));
        Assert.Equal(42u, id);
        Assert.Equal(("Krum", 0u, "Team energy restored", "Your team's energy is back to its fullest! Create other great games."),
            (call!.AppName, call.ReplacesId, call.Summary, call.Body));
        Assert.Empty(call.Actions);
        Assert.Equal("KRUM_channel", call.Hints["category"]);
        Assert.Equal("/data/KRUM_Icon.png", call.Hints["image-path"]);
        // In the desktop notification protocol, -1 leaves it to the notification service how long
        // the message stays.
        Assert.Equal(-1, call.ExpireTimeout);
    }

    [Fact]
    public void A_reminder_due_while_the_game_runs_is_shown_and_one_still_waiting_at_the_close_goes_to_systemd()
    {
        using var bus = new SessionBus();
        var runner = new RecordingRunner();
        var reminders = new DesktopNotifications(new DesktopNotifier(bus.Address, "/data/KRUM_Icon.png"), Scheduler(runner), new Log());
        // Due two hours after Energy, at 17:30, so the poll at 15:30:01 finds only Energy due.
        var earnings = Energy with { Kind = Reminders.EarningsCapTeam.Kind, Title = Reminders.EarningsCapTeam.Title, FireTime = Energy.FireTime.AddHours(2) };
        reminders.Send(Energy);
        reminders.Send(earnings);

        reminders.Poll(Energy.FireTime.AddSeconds(1));
        Assert.True(bus.Calls.TryTake(out var shown, TimeSpan.FromSeconds(5)));
        Assert.Equal("Team energy restored", shown!.Summary);

        // At 15:30:02 Energy has already been shown, so only the 17:30 reminder is left to hand
        // over.
        reminders.HandOver(Energy.FireTime.AddSeconds(2));
        // Filtered by program because scheduling also runs systemctl to stop an older unit.
        var scheduled = runner.Runs.Where(r => r.Program == "systemd-run").ToList();
        Assert.Single(scheduled);
        Assert.Contains("--notify", scheduled[0].Arguments);
        Assert.Equal(Reminders.EarningsCapTeam.Kind, scheduled[0].Arguments[^1]);
        Assert.Empty(reminders.Pending);
    }

    /// <summary>
    /// Pins both commands argument by argument: first the old timer and service of that name are
    /// stopped, then a new timer is made.
    /// </summary>
    [Fact]
    public void The_timer_runs_the_game_itself_at_the_fire_time_under_a_name_of_this_data_folder()
    {
        var runner = new RecordingRunner();
        var scheduler = Scheduler(runner);
        // The folder tag is part of the name, so two data folders on one account do not replace
        // each other's timers.
        string unit = "krum-reminder-" + SystemdScheduler.FolderTag("/home/player/.local/share/Krum") + "-energy-back";

        Assert.True(scheduler.Schedule(Energy));

        Assert.Equal("systemctl", runner.Runs[0].Program);
        Assert.Equal(new[] { "--user", "stop", unit + ".timer", unit + ".service" }, runner.Runs[0].Arguments);
        Assert.Equal("systemd-run", runner.Runs[1].Program);
        // The fire time is written in UTC: 15:30 local in a zone one hour ahead becomes 14:30:00
        // UTC. What follows "--" is the command the timer runs, the game itself with --notify and
        // the kind of reminder.
        Assert.Equal(new[]
        {
            "--user", "--collect", "--quiet", "--unit=" + unit,
            "--on-calendar=" + Energy.FireTime.ToUniversalTime().ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture) + " UTC",
            "--timer-property=AccuracySec=1s", "--",
            "/home/player/.local/bin/krum", "--data-dir", "/home/player/.local/share/Krum", "--notify", "energy-back",
        }, runner.Runs[1].Arguments);
    }

    [Fact]
    public void Cancelling_stops_exactly_the_units_of_this_data_folder_one_per_reminder()
    {
        var runner = new RecordingRunner();
        Scheduler(runner).CancelAll();
        string tag = SystemdScheduler.FolderTag("/home/player/.local/share/Krum");
        // One command per entry of Reminders.All, in that order, each naming the timer and its
        // service. Comparing the whole sequence also rules out any additional command.
        Assert.Equal(Reminders.All.Select(r => $"systemctl --user stop krum-reminder-{tag}-{r.Kind}.timer krum-reminder-{tag}-{r.Kind}.service"),
            runner.Runs.Select(r => r.Program + " " + string.Join(" ", r.Arguments)));
    }

    [Fact]
    public void Without_a_user_systemd_one_log_line_says_so_and_nothing_fails()
    {
        var log = new Log();
        // Every command fails with -1, standing in for a machine where systemctl and systemd-run
        // do not work.
        var runner = new RecordingRunner(exitCode: -1);
        var scheduler = Scheduler(runner, log);
        scheduler.CancelAll();
        Assert.False(scheduler.Schedule(Energy));
        Assert.False(scheduler.Schedule(Energy with { Kind = "earnings-team" }));
        // Three calls failed by now, one cancel and two schedules, yet the log may mention it only
        // once.
        Assert.Single(log.Lines, l => l.Contains("no user systemd"));
    }

    [Fact]
    public void A_different_data_folder_gets_different_unit_names()
    {
        Assert.NotEqual(SystemdScheduler.FolderTag("/a/Krum"), SystemdScheduler.FolderTag("/b/Krum"));
        // The tag has a fixed length of eight characters whatever the path, which keeps unit names
        // short.
        Assert.Equal(8, SystemdScheduler.FolderTag("/a/Krum").Length);
    }
}
