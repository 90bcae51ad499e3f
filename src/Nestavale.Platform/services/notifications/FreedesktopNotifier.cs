using Tmds.DBus.Protocol;

namespace Nestavale.Platform.Services.Notifications;

/// <summary>
/// Shows notices through the freedesktop notification service (org.freedesktop.Notifications) on
/// a session D-Bus. The bus is joined on the first notice, so a run that never leaves the game
/// never connects.
/// </summary>
public sealed class FreedesktopNotifier : IDesktopNotifier
{
    const string Service = "org.freedesktop.Notifications";
    const string ObjectPath = "/org/freedesktop/Notifications";
    const string Interface = "org.freedesktop.Notifications";
    /// <summary>A desktop that takes longer than this to answer is taken to have none.</summary>
    static readonly TimeSpan AnswerWithin = TimeSpan.FromSeconds(10);

    readonly DBusConnection connection;
    readonly Lazy<Task> connected;

    /// <param name="busAddress">the session bus, as DBUS_SESSION_BUS_ADDRESS gives it</param>
    public FreedesktopNotifier(string busAddress)
    {
        connection = new DBusConnection(busAddress);
        connected = new Lazy<Task>(() => connection.ConnectAsync().AsTask());
    }

    public async Task<uint> Show(string appName, string icon, string title, string text)
    {
        await connected.Value.WaitAsync(AnswerWithin).ConfigureAwait(false);
        return await connection.CallMethodAsync(NotifyCall(appName, icon, title, text), static (Message m, object? _) => m.GetBodyReader().ReadUInt32(), null)
            .WaitAsync(AnswerWithin).ConfigureAwait(false);
    }

    public async Task Close(uint id)
    {
        await connected.Value.WaitAsync(AnswerWithin).ConfigureAwait(false);
        await connection.CallMethodAsync(CloseCall(id)).WaitAsync(AnswerWithin).ConfigureAwait(false);
    }

    MessageBuffer NotifyCall(string appName, string icon, string title, string text)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Interface, "Notify", "susssasa{sv}i", MessageFlags.None);
        writer.WriteString(appName);
        writer.WriteUInt32(0); // a new notice, replacing none
        writer.WriteString(icon);
        writer.WriteString(title);
        writer.WriteString(text);
        writer.WriteArray(Array.Empty<string>()); // no actions: the notice only reminds
        writer.WriteDictionary(Array.Empty<KeyValuePair<string, VariantValue>>());
        writer.WriteInt32(-1); // the desktop decides how long it stays
        return writer.CreateMessage();
    }

    MessageBuffer CloseCall(uint id)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Interface, "CloseNotification", "u", MessageFlags.None);
        writer.WriteUInt32(id);
        return writer.CreateMessage();
    }

    public void Dispose() => connection.Dispose();
}
