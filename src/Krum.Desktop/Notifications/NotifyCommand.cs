/*
 * Turns a reminder kind from the command line into one desktop notice, without starting the game.
 * Run looks the kind up in Reminders, builds a DesktopNotifier for the session bus and waits for
 * it to send. The exit code tells the outcomes apart: ExitOk when sent, ExitBadInput for a missing
 * or unknown kind, 1 when the bus or the sending fails.
 */
using Krum.Desktop.Rendering;
using Krum.Platform;
using Krum.Shell;

namespace Krum.Desktop.Notifications;

/// <summary>
/// <c>Krum --data-dir DIR --notify KIND</c>: shows one reminder and exits. The user's systemd runs this
/// when a reminder left by a closed game falls due; it is not meant to be typed.
/// </summary>
public static class NotifyCommand
{
    public const string Flag = "--notify";

    public static bool Wants(IReadOnlyList<string> args) => args.Contains(Flag);

    public static int Run(IReadOnlyList<string> args, string defaultDataDirectory)
    {
        string? kind = ValueOf(args, Flag);
        // Used only to find the icon file.
        string dataDirectory = ValueOf(args, "--data-dir") ?? defaultDataDirectory;
        if (kind == null || Reminders.ByKind(kind) is not { } reminder)
        {
            Console.Error.WriteLine($"Krum: {Flag} needs one of {string.Join(", ", Reminders.All.Select(r => r.Kind))}");
            return Program.ExitBadInput;
        }
        var notifier = new DesktopNotifier(DesktopNotifier.SessionBusAddress, Path.Combine(dataDirectory, StudioIcon.FileName));
        if (!notifier.HasBus)
        {
            Console.Error.WriteLine("Krum: there is no session bus to show the reminder on");
            return 1;
        }
        try
        {
            // Blocking keeps the process alive until the service has answered; GetResult rethrows
            // the original exception, so the catch prints its own message.
            notifier.ShowAsync(new ScheduledNotification(reminder.Kind, reminder.Title, reminder.Text, Reminders.LargeIcon, DateTime.Now, Reminders.ChannelId))
                .GetAwaiter().GetResult();
            return Program.ExitOk;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Krum: the reminder could not be shown: {e.Message}");
            return 1;
        }
    }

    private static string? ValueOf(IReadOnlyList<string> args, string flag)
    {
        // Stops one short of the end, so a flag in last place has no value and gives null; the
        // first match wins.
        for (int i = 0; i < args.Count - 1; i++)
            if (args[i] == flag) return args[i + 1];
        return null;
    }
}
