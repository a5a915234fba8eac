using Krum.Core;
using Krum.Platform;

namespace Krum.Shell;

/// <summary>The reminders' component, on the manager's object so it lives as long as the studio.</summary>
public static class NotificationsBuilder
{
    public static MobileNotifications Build(StudioContext ctx, INotificationService service) =>
        ctx.Manager.Object.Add(new MobileNotifications { service = service });
}
