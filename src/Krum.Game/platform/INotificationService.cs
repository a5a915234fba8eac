namespace Krum.Platform;

/// <summary>The channel reminders are sent on, as the notification service registers it.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance,
    bool BypassDoNotDisturb, bool ShowBadge, bool Lights, bool Vibration, int LockScreenVisibility);

/// <summary>One reminder to show at <see cref="FireTime"/> (local time). <see cref="Kind"/> names its row of the reminder table.</summary>
public sealed record ScheduledNotification(string Kind, string Title, string Text, string LargeIcon, DateTime FireTime, string ChannelId);

/// <summary>The desktop's (or a test's) way of showing reminders later, even when the game is closed.</summary>
public interface INotificationService
{
    /// <summary>Cancels every reminder of the game not shown yet.</summary>
    void CancelAll();
    void RegisterChannel(NotificationChannel channel);
    void Send(ScheduledNotification notification);
}

/// <summary>Keeps the reminders in memory: the headless game's service, which tests read.</summary>
public sealed class InMemoryNotifications : INotificationService
{
    private readonly List<ScheduledNotification> _scheduled = new();

    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled;
    public NotificationChannel? Channel { get; private set; }
    public int Cancellations { get; private set; }

    public void CancelAll()
    {
        _scheduled.Clear();
        Cancellations++;
    }

    public void RegisterChannel(NotificationChannel channel) => Channel = channel;

    public void Send(ScheduledNotification notification) => _scheduled.Add(notification);
}
