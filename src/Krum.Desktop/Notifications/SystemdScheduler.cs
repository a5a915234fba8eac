using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Krum.Engine;
using Krum.Platform;
using Krum.Shell;

namespace Krum.Desktop.Notifications;

/// <summary>
/// Hands reminders still due when the game closes to the user's systemd, as transient timers that run the
/// game's own binary with <c>--notify KIND</c>. Each unit's name is fixed by the data folder and the kind,
/// so coming back stops exactly the units this studio left and no other.
/// </summary>
public sealed class SystemdScheduler(IProcessRunner runner, string dataDirectory, IReadOnlyList<string> gameCommand, Log log)
{
    private bool _reportedMissing;

    /// <summary>"krum-reminder-" + a short tag of the data folder + "-" + the reminder's kind.</summary>
    public string UnitName(string kind) => "krum-reminder-" + FolderTag(dataDirectory) + "-" + kind;

    public static string FolderTag(string folder) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Path.GetFullPath(folder))))[..8];

    /// <summary>The systemd-run arguments of one reminder.</summary>
    public IReadOnlyList<string> ScheduleArguments(ScheduledNotification notification)
    {
        var args = new List<string>
        {
            "--user", "--collect", "--quiet",
            "--unit=" + UnitName(notification.Kind),
            "--on-calendar=" + notification.FireTime.ToUniversalTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + " UTC",
            "--timer-property=AccuracySec=1s",
            "--",
        };
        args.AddRange(gameCommand);
        args.AddRange(["--data-dir", Path.GetFullPath(dataDirectory), NotifyCommand.Flag, notification.Kind]);
        return args;
    }

    /// <summary>The systemctl arguments that stop a reminder's timer and its service.</summary>
    public IReadOnlyList<string> StopArguments(string kind) =>
        ["--user", "stop", UnitName(kind) + ".timer", UnitName(kind) + ".service"];

    public bool Schedule(ScheduledNotification notification)
    {
        runner.Run("systemctl", StopArguments(notification.Kind));
        int code = runner.Run("systemd-run", ScheduleArguments(notification));
        if (code == 0) return true;
        ReportMissing($"systemd-run exited with {code}");
        return false;
    }

    public void CancelAll()
    {
        foreach (var reminder in Reminders.All)
            if (runner.Run("systemctl", StopArguments(reminder.Kind)) == -1) { ReportMissing("systemctl could not be started"); return; }
    }

    private void ReportMissing(string why)
    {
        if (_reportedMissing) return;
        _reportedMissing = true;
        log.Write($"Reminders: no user systemd to keep them after the game closes ({why}); they are shown only while the game runs");
    }

    /// <summary>How this very program is started again: the app host, or the dotnet host with the game's assembly.</summary>
    public static IReadOnlyList<string> CurrentGameCommand()
    {
        string host = Environment.ProcessPath ?? "krum";
        if (Path.GetFileNameWithoutExtension(host).Equals("dotnet", StringComparison.OrdinalIgnoreCase)
            && typeof(SystemdScheduler).Assembly.Location is { Length: > 0 } assembly)
            return [host, assembly];
        return [host];
    }
}
