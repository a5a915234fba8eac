/*
 * Starts a dbus-daemon process and puts a notification service on it, so that a test can send
 * desktop notifications without reaching the user's own session. The constructor reads the
 * daemon's address, connects, and adds the handler before it requests the name, so a client that
 * finds the name also finds the handler. NotificationServer adds each Notify call it accepts to
 * Calls, the collection it shares with the test. Dispose closes the service's connection before it
 * ends the daemon.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Tmds.DBus.Protocol;

namespace Krum.Tests.Desktop;

/// <summary>
/// A private session bus (dbus-daemon) for one test, with a stand-in desktop notification service on it
/// that records every Notify call it is sent and answers with an id.
/// </summary>
public sealed class SessionBus : IDisposable
{
    public sealed record NotifyCall(string AppName, uint ReplacesId, string AppIcon, string Summary, string Body,
        string[] Actions, Dictionary<string, string> Hints, int ExpireTimeout);

    private readonly Process _daemon;
    private readonly DBusConnection _service;
    public string Address { get; }
    /// <summary>
    /// Filled while the handler serves a message and emptied by the test, hence a collection that
    /// can be waited on and used from two threads.
    /// </summary>
    public BlockingCollection<NotifyCall> Calls { get; } = new();

    public SessionBus()
    {
        var start = new ProcessStartInfo("dbus-daemon") { RedirectStandardOutput = true, UseShellExecute = false };
        // With --nofork the daemon stays the process held in _daemon, so Dispose can kill it;
        // --print-address=1 writes the address to standard output, which is redirected here.
        foreach (var a in new[] { "--session", "--nofork", "--nopidfile", "--print-address=1" }) start.ArgumentList.Add(a);
        _daemon = Process.Start(start) ?? throw new InvalidOperationException("dbus-daemon did not start (is the dbus package installed?)");
        // ReadLine waits for the address line, and gives null if the daemon ends without printing
        // one.
        Address = _daemon.StandardOutput.ReadLine()?.Trim() ?? throw new InvalidOperationException("dbus-daemon printed no address");
        _service = new DBusConnection(Address);
        _service.ConnectAsync().AsTask().GetAwaiter().GetResult();
        _service.AddMethodHandler(new NotificationServer(Calls));
        _service.RequestNameAsync("org.freedesktop.Notifications", RequestNameOptions.Default).GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        _service.Dispose();
        if (!_daemon.HasExited) _daemon.Kill();
        _daemon.Dispose();
    }

    private sealed class NotificationServer(BlockingCollection<NotifyCall> calls) : IPathMethodHandler
    {
        /// <summary>
        /// Raised before each answer, so the first id is 42 and the second 43.
        /// </summary>
        private uint _next = 41;
        public string Path => "/org/freedesktop/Notifications";
        public bool HandlesChildPaths => false;

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            var request = context.Request;
            // The signature fixes the order of the reads below: string, uint, three strings,
            // string array, string-to-variant map, int. A call of another shape gets an error
            // reply and is not recorded.
            if (request.InterfaceAsString != "org.freedesktop.Notifications" || request.MemberAsString != "Notify" || request.SignatureAsString != "susssasa{sv}i")
            {
                context.ReplyUnknownMethodError();
                return ValueTask.CompletedTask;
            }
            var reader = request.GetBodyReader();
            string app = reader.ReadString();
            uint replaces = reader.ReadUInt32();
            string icon = reader.ReadString(), summary = reader.ReadString(), body = reader.ReadString();
            string[] actions = reader.ReadArrayOfString();
            // Each variant is read as a string, so this service suits a client whose hints are all
            // strings.
            var hints = reader.ReadDictionaryOfStringToVariantValue().ToDictionary(p => p.Key, p => p.Value.GetString());
            int expire = reader.ReadInt32();
            // Recorded before the reply goes out, so a client that has its id can already find the
            // call in Calls.
            calls.Add(new NotifyCall(app, replaces, icon, summary, body, actions, hints, expire));
            using var writer = context.CreateReplyWriter("u");
            writer.WriteUInt32(++_next);
            context.Reply(writer.CreateMessage());
            return ValueTask.CompletedTask;
        }
    }
}
