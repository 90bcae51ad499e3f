namespace Nestavale.Platform;

/// <summary>Modal dialogs drawn in the game (rate-us, yes/no, messages) that report the player's answer.</summary>
public sealed class Popups
{
}
