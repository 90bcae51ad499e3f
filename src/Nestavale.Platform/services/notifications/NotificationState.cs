namespace Nestavale.Platform.Services.Notifications;

/// <summary>Where a scheduled reminder stands.</summary>
public enum NotificationState
{
    /// <summary>Waiting for its time.</summary>
    Pending,
    /// <summary>Due, and on its way to the desktop.</summary>
    Sending,
    /// <summary>The desktop shows it.</summary>
    Shown,
    /// <summary>Due with no desktop to show it on, or the desktop refused it: it went to the log only.</summary>
    Logged,
    /// <summary>Cancelled before it was due, or taken off the desktop again.</summary>
    Cancelled,
}
