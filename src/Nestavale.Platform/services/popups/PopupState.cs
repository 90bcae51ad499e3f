namespace Nestavale.Platform.Services.Popups;

/// <summary>How a popup was answered; the numbers are the ones the game's handlers know.</summary>
public enum PopupState
{
    Ok = 0,
    Yes = 1,
    No = 2,
    Rated = 3,
    Remind = 4,
    Declined = 5,
    /// <summary>Shut without choosing one of its buttons.</summary>
    Closed = 6,
}
