using Nestavale.Game.Ads;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;

namespace Nestavale.Game.Engagement;

/// <summary>
/// Asks the desktop to remind the player three hours after they leave the game, and forgets
/// the reminder as soon as they are back.
/// </summary>
public sealed class DOAppNotifications : Behaviour
{
    public static readonly TimeSpan ReminderDelay = TimeSpan.FromMinutes(180);

    /// <summary>The reminder texts to choose from: terms, shown in the language of the moment the player leaves.</summary>
    public string[] messeges = [];
    public string messege = "";
    public int index;

    protected override void OnApplicationFocus(bool focused)
    {
        var notifications = Engine.Require().Notifications;
        if (focused)
        {
            notifications.Initialize(cancelAll: true);
            return;
        }
        if (messeges.Length == 0) return;
        index = Engine.Require().Random.Next(messeges.Length);
        messege = messeges[index];
        notifications.Schedule(AddIds.AppName, Localization.Translate(messege), ReminderDelay, null, null, "");
    }
}
