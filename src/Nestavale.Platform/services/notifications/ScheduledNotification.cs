using Nestavale.Platform.Core;

namespace Nestavale.Platform.Services.Notifications;

/// <summary>One reminder handed to <see cref="Notifications.Schedule"/>.</summary>
public sealed class ScheduledNotification
{
    internal ScheduledNotification(string title, string text, double dueAt, string? smallIcon, string? largeIcon, string customData)
    {
        Title = title;
        Text = text;
        DueAt = dueAt;
        SmallIcon = smallIcon;
        LargeIcon = largeIcon;
        CustomData = customData;
    }

    public string Title { get; }
    public string Text { get; }
    /// <summary>The engine's wall time (<see cref="ClockState.WallTime"/>), in seconds, at which the reminder falls due.</summary>
    public double DueAt { get; }
    public string? SmallIcon { get; }
    public string? LargeIcon { get; }
    public string CustomData { get; }
    public NotificationState State { get; internal set; } = NotificationState.Pending;
    /// <summary>The number the desktop gave it once shown; 0 before.</summary>
    public uint DesktopId { get; internal set; }
}
