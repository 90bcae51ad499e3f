namespace Nestavale.Platform;

/// <summary>Reminders shown by the desktop after a delay, while the game runs in the background.</summary>
public sealed class Notifications
{
}
