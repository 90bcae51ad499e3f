namespace Nestavale.Platform.Services.Popups;

/// <summary>The three popups the game can ask for; each has its own completion event.</summary>
public enum PopupKind
{
    /// <summary>Asks the player to rate the game: rate, remind later, decline.</summary>
    RateUs,
    /// <summary>A question answered yes or no.</summary>
    Dialog,
    /// <summary>A message with one button.</summary>
    Message,
}
