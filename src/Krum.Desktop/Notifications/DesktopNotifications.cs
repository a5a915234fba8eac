using Krum.Engine;
using Krum.Platform;

namespace Krum.Desktop.Notifications;

/// <summary>
/// The desktop's reminders. While the game runs (minimised included) a reminder that falls due is shown
/// through the desktop's notification service; those still waiting when the game closes go to the user's
/// systemd. One reminder per kind: a newer one replaces the older.
/// </summary>
public sealed class DesktopNotifications(DesktopNotifier notifier, SystemdScheduler scheduler, Log log) : INotificationService
{
    private readonly Dictionary<string, ScheduledNotification> _pending = new();
    private bool _reportedNoBus;

    public IReadOnlyCollection<ScheduledNotification> Pending => _pending.Values;
    public NotificationChannel? Channel { get; private set; }

    public void CancelAll()
    {
        _pending.Clear();
        scheduler.CancelAll();
    }

    public void RegisterChannel(NotificationChannel channel) => Channel = channel;

    public void Send(ScheduledNotification notification) => _pending[notification.Kind] = notification;

    /// <summary>Shows every reminder due at <paramref name="now"/>; called by the window's loop.</summary>
    public void Poll(DateTime now)
    {
        if (_pending.Count == 0) return;
        foreach (var due in _pending.Values.Where(n => n.FireTime <= now).ToList())
        {
            _pending.Remove(due.Kind);
            Show(due);
        }
    }

    /// <summary>At the close of the game: the reminders still waiting become timers of the user's systemd.</summary>
    public void HandOver(DateTime now)
    {
        foreach (var waiting in _pending.Values)
            if (waiting.FireTime > now) scheduler.Schedule(waiting);
        _pending.Clear();
    }

    private void Show(ScheduledNotification notification)
    {
        if (!notifier.HasBus)
        {
            if (!_reportedNoBus) log.Write("Reminders: there is no session bus, so no reminder can be shown");
            _reportedNoBus = true;
            return;
        }
        _ = notifier.ShowAsync(notification).ContinueWith(t =>
        {
            if (t.IsFaulted) log.Write($"Reminders: \"{notification.Title}\" not shown: {t.Exception?.GetBaseException().Message}");
        }, TaskScheduler.Default);
    }
}
