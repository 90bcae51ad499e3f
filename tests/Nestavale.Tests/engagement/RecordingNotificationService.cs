/*
 * Stands in for the desktop's notification service, so a test can see what a client sent over the
 * bus. Start connects, registers the object as its own method handler and claims the service name;
 * from then on HandleMethodAsync answers each call. What it decodes goes into Notices and Closed,
 * where a test picks it up.
 */
using System.Collections.Concurrent;
using Tmds.DBus.Protocol;

namespace Nestavale.Tests.Engagement;

/// <summary>One Notify call as the desktop received it.</summary>
public sealed record ReceivedNotice(uint Id, string AppName, uint ReplacesId, string Icon, string Summary, string Body, string[] Actions, int ExpireTimeout);

/// <summary>
/// A small freedesktop notification service on a bus: owns org.freedesktop.Notifications,
/// answers Notify with a new number and CloseNotification with nothing, and records both.
/// </summary>
public sealed class RecordingNotificationService : IPathMethodHandler, IDisposable
{
    readonly DBusConnection connection;
    uint lastId;

    RecordingNotificationService(string address) => connection = new DBusConnection(address);

    public static async Task<RecordingNotificationService> Start(string address)
    {
        var service = new RecordingNotificationService(address);
        await service.connection.ConnectAsync();
        // The handler goes in before the name is claimed, so a client that sees the name owned
        // already finds someone answering at the path.
        service.connection.AddMethodHandler(service);
        await service.connection.RequestNameAsync("org.freedesktop.Notifications", RequestNameOptions.None);
        return service;
    }

    /// <summary>
    /// Calls arrive through the connection while a test waits elsewhere, so the collections are
    /// thread-safe and let the reader block until an entry comes.
    /// </summary>
    public BlockingCollection<ReceivedNotice> Notices { get; } = new();
    public BlockingCollection<uint> Closed { get; } = new();

    public string Path => "/org/freedesktop/Notifications";
    public bool HandlesChildPaths => false;

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        if (request.InterfaceAsString != "org.freedesktop.Notifications")
        {
            context.ReplyUnknownMethodError();
            return default;
        }
        switch (request.MemberAsString)
        {
            case "Notify":
            {
                // The body has to be read in the order the arguments were sent, since the reader
                // only moves forward.
                var reader = request.GetBodyReader();
                var appName = reader.ReadString();
                var replaces = reader.ReadUInt32();
                var icon = reader.ReadString();
                var summary = reader.ReadString();
                var body = reader.ReadString();
                var actions = reader.ReadArrayOfString();
                // The hints are read and thrown away, just to bring the reader to the timeout
                // behind them.
                reader.ReadDictionaryOfStringToVariantValue();
                var timeout = reader.ReadInt32();
                // Counts up from zero before use, so the first notice is number 1. A call that
                // replaces an earlier notice gets a new number too.
                var id = ++lastId;
                // Recorded before the reply goes out: once the caller has its number, the notice
                // is already in the collection.
                Notices.Add(new ReceivedNotice(id, appName, replaces, icon, summary, body, actions, timeout));
                using var writer = context.CreateReplyWriter("u");
                writer.WriteUInt32(id);
                context.Reply(writer.CreateMessage());
                break;
            }
            case "CloseNotification":
            {
                var reader = request.GetBodyReader();
                Closed.Add(reader.ReadUInt32());
                // A null signature makes a reply without a body, which still tells the caller that
                // the call is done.
                using var writer = context.CreateReplyWriter(null);
                context.Reply(writer.CreateMessage());
                break;
            }
            default:
                context.ReplyUnknownMethodError();
                break;
        }
        return default;
    }

    public void Dispose() => connection.Dispose();
}
