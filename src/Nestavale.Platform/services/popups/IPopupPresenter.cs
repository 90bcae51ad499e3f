namespace Nestavale.Platform.Services.Popups;

/// <summary>
/// Draws an open popup over the game. The engine layer has no look of its own, so the game
/// registers one (<see cref="Popups.Presenter"/>); without one, a popup closes as soon as it opens.
/// </summary>
public interface IPopupPresenter
{
    /// <summary>Puts <paramref name="popup"/> on the screen, above the game's screens.</summary>
    void Present(Popup popup);

    /// <summary>Takes <paramref name="popup"/> off the screen: it has been answered.</summary>
    void Dismiss(Popup popup);
}
