using Krum.Core;
using Krum.Platform;

namespace Krum.Shell;

/// <summary>
/// Leaves reminders when the player goes (the app paused or closed): one for the team's energy, or an hour
/// later while a game is in development, and one for the earnings while away reaching their cap. Coming back
/// cancels them. Nothing is sent while the player has switched reminders off.
/// </summary>
public sealed class MobileNotifications : GameReferences
{
    public static readonly NotificationChannel notificationChannel = new(Reminders.ChannelId, "KRUM Channel", "Generic notifications",
        Importance: 3, BypassDoNotDisturb: false, ShowBadge: false, Lights: false, Vibration: false, LockScreenVisibility: 0);

    public INotificationService service = new InMemoryNotifications();

    protected override bool WantsPerFrame => false;

    protected override void FirstActive()
    {
        service.CancelAll();
        service.RegisterChannel(notificationChannel);
        OnCallPreferencesChange.Subscribe(this, FollowSwitch);
    }

    protected override void AppPaused() => Leave();

    protected override void AppResumed() => service.CancelAll();

    protected override void Destroyed() => Leave();

    private void Leave()
    {
        if (!IsntFirstTimeGame || !Preferences.Reminders) return;
        NotifyEnergyTeamRestored();
        OfflineTimeEarn();
    }

    private void FollowSwitch()
    {
        if (!Preferences.Reminders) service.CancelAll();
    }

    /// <summary>The energy reminder, or the busy reminder while a game is in development.</summary>
    public void NotifyEnergyTeamRestored()
    {
        if (IsYourTeamCreating)
        {
            Send(Reminders.TeamBusy, Reminders.TeamBusySeconds);
            return;
        }
        double delay = 0;
        for (int desk = 0; desk < CurrentStaff && desk < StaffEnergy.Length; desk++)
        {
            if (IsOnVacation[desk]) delay = Math.Max(delay, Reminders.VacationSeconds);
            else delay = Math.Max(delay, SecondsUntilRested(desk));
        }
        if (delay > 0) Send(Reminders.EnergyBack, delay);
    }

    /// <summary>The earnings-cap reminder: 12 hours ahead with a manager, 2 hours without.</summary>
    public void OfflineTimeEarn()
    {
        if (IsManagerHired) Send(Reminders.EarningsCapManager, Reminders.EarningsCapManagerSeconds);
        else Send(Reminders.EarningsCapTeam, Reminders.EarningsCapTeamSeconds);
    }

    /// <summary>Seconds of rest until the staff member at this desk has full energy again.</summary>
    public float SecondsUntilRested(int desk) => StaffRest.SecondsUntilRested(StaffEnergy[desk], MaxEnergy);

    private void Send(Reminder reminder, double seconds) =>
        service.Send(new ScheduledNotification(reminder.Kind, reminder.Title, reminder.Text, Reminders.LargeIcon,
            World.Clock.Now.AddSeconds(seconds), Reminders.ChannelId));
}
