using Nestavale.Platform.Core;

namespace Nestavale.Game.Engagement;

/// <summary>Prepares the reminder service when its scene starts, dropping any reminder left from a leave before.</summary>
public sealed class NotificationController : Behaviour
{
    /// <summary>Carries the service's settings: what the desktop files the reminders under.</summary>
    public Prefab NotificationsTemplate = null!;

    bool prepared;

    protected override void OnEnable()
    {
        if (prepared) return;
        prepared = true;
        var copy = NotificationsTemplate.Instantiate(Transform.Position, Transform.Rotation);
        copy.Transform.SetParent(Transform, keepWorld: true);
        Engine.Require().Notifications.Initialize(cancelAll: true);
    }
}
