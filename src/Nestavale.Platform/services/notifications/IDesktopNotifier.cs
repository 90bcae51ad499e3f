namespace Nestavale.Platform.Services.Notifications;

/// <summary>
/// What shows reminders on the desktop. Calls may run off the main thread; <see cref="Notifications"/>
/// only reads their results at the start of a frame.
/// </summary>
public interface IDesktopNotifier : IDisposable
{
    /// <summary>Shows a notice; the result is the desktop's number for it.</summary>
    Task<uint> Show(string appName, string icon, string title, string text);
    /// <summary>Takes a shown notice off the desktop.</summary>
    Task Close(uint id);
}
