using Nestavale.Game.Ads;
using Nestavale.Game.Engagement;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services.Notifications;

namespace Nestavale.Game.SceneBuilders;

/// <summary>
/// The return reminder every menu and play scene carries, so leaving the game from any of them
/// asks the desktop to remind the player later. The splash has none: it hands over to the main
/// menu within seconds, whose start drops any reminder anyway.
/// </summary>
public static class ReminderObjects
{
    public const string ObjectName = "AppNotifications";
    public const string TemplateName = "NotificationsTemplate";

    /// <summary>Warm lines about the family waiting at home; the player's language picks their words.</summary>
    public static readonly string[] Messages =
    [
        "The babies are asking for Mum. Come back and give them a cuddle!",
        "Your family is waiting at home. Dinner won't cook itself!",
        "The little ones miss you. Pop back in and see what they are up to!",
        "A busy day is waiting for you, and your family needs you!",
    ];

    public static SceneObject Build()
    {
        var o = new SceneObject(ObjectName);
        o.Add<NotificationController>().NotificationsTemplate = new Prefab(TemplateName, static () =>
        {
            var template = new SceneObject(TemplateName);
            template.Add<NotificationChannel>().AppName = AddIds.AppName;
            return template;
        });
        o.Add<DOAppNotifications>().messeges = [.. Messages];
        return o;
    }
}
