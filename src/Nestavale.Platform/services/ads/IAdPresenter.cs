namespace Nestavale.Platform.Services.Ads;

/// <summary>
/// Draws a shown test advertisement over the whole game. The engine layer has no look of its own,
/// so the game registers one (<see cref="AdSdk.Presenter"/>); without one, a show fails.
/// </summary>
public interface IAdPresenter
{
    /// <summary>Puts <paramref name="showing"/> on the screen, above everything the game draws.</summary>
    void Present(AdShowing showing);

    /// <summary>Takes <paramref name="showing"/> off the screen again: the player closed it.</summary>
    void Dismiss(AdShowing showing);
}
