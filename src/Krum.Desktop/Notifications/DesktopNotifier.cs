using Krum.Platform;
using Tmds.DBus.Protocol;

namespace Krum.Desktop.Notifications;

/// <summary>
/// Shows one notice through the desktop's notification service (org.freedesktop.Notifications on the
/// session bus): app name "Krum", the channel as its category, the studio's icon as its picture.
/// </summary>
public sealed class DesktopNotifier(string? busAddress, string iconPath)
{
    public const string AppName = "Krum";
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";

    /// <summary>The session bus of this login, if there is one.</summary>
    public static string? SessionBusAddress => DBusAddress.Session is { Length: > 0 } address ? address : null;

    public bool HasBus => busAddress != null;

    /// <summary>Sends the notice and returns the id the service gave it. Throws when the bus or the service is not there.</summary>
    public async Task<uint> ShowAsync(ScheduledNotification notification)
    {
        if (busAddress == null) throw new InvalidOperationException("There is no session bus");
        using var connection = new DBusConnection(busAddress);
        await connection.ConnectAsync();
        return await connection.CallMethodAsync(Notify(connection, notification), (Message m, object? _) => m.GetBodyReader().ReadUInt32(), null);
    }

    private MessageBuffer Notify(DBusConnection connection, ScheduledNotification n)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: "Notify", signature: "susssasa{sv}i",
            flags: MessageFlags.None);
        writer.WriteString(AppName);
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(n.Title);
        writer.WriteString(n.Text);
        writer.WriteArray(Array.Empty<string>());
        var hints = writer.WriteDictionaryStart();
        writer.WriteDictionaryEntryStart();
        writer.WriteString("category");
        writer.WriteVariantString(n.ChannelId);
        writer.WriteDictionaryEntryStart();
        writer.WriteString("image-path");
        writer.WriteVariantString(iconPath);
        writer.WriteDictionaryEntryStart();
        writer.WriteString("desktop-entry");
        writer.WriteVariantString("krum");
        writer.WriteDictionaryEnd(hints);
        writer.WriteInt32(-1);
        return writer.CreateMessage();
    }
}
