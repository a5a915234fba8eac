namespace Krum.Shell;

/// <summary>A reminder the game leaves when the player goes: its name on the command line and its texts.</summary>
public sealed record Reminder(string Kind, string Title, string Text);

/// <summary>The reminders, their texts exactly as the game shows them, and the channel they go on.</summary>
public static class Reminders
{
    public const string ChannelId = "KRUM_channel";
    public const string LargeIcon = "icon_large";
    /// <summary>A game in development brings the player back an hour later.</summary>
    public const double TeamBusySeconds = 3600;
    /// <summary>A staff member on vacation is back within this long.</summary>
    public const double VacationSeconds = 30;
    public const double EarningsCapManagerSeconds = 12 * 3600;
    public const double EarningsCapTeamSeconds = 2 * 3600;

    public static readonly Reminder TeamBusy = new("team-busy", "Your team is creating",
        "Your team is still creating a game, re - enter to finish them.");
    public static readonly Reminder EnergyBack = new("energy-back", "Team energy restored",
        "Your team's energy is back to its fullest! Create other great games.");
    public static readonly Reminder EarningsCapManager = new("earnings-manager", "Offline earninigs",
        "Your manager has reached maximum earnings while you are offline.");
    public static readonly Reminder EarningsCapTeam = new("earnings-team", "Offline earninigs",
        "Your team has reached maximum earnings while you are offline.");

    public static readonly IReadOnlyList<Reminder> All = [TeamBusy, EnergyBack, EarningsCapManager, EarningsCapTeam];

    public static Reminder? ByKind(string kind) => All.FirstOrDefault(r => r.Kind == kind);
}
