using Nestavale.Platform.Core;

namespace Nestavale.Platform.Services.Notifications;

/// <summary>
/// The notification service's settings, carried by an object in the scene: the name the desktop
/// files reminders under and the icon used when a reminder brings none. While it is switched on,
/// <see cref="Notifications"/> uses it.
/// </summary>
public sealed class NotificationChannel : Behaviour
{
    public string AppName = "";
    /// <summary>An icon name from the desktop's theme or a file path; empty: none.</summary>
    public string Icon = "";

    protected override void OnEnable() => Engine.Require().Notifications.Channel = this;

    protected override void OnDisable()
    {
        var notifications = Engine.Require().Notifications;
        if (notifications.Channel == this) notifications.Channel = null;
    }
}
