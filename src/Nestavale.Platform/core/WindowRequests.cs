using Nestavale.Platform.Services;

namespace Nestavale.Platform.Core;

/// <summary>
/// What the game asks of the window it runs in; the host follows it every frame. Full screen is
/// the player's choice, kept in the settings store as "Settings.Fullscreen" (1 = full screen,
/// anything else a window), so the settings screen, the window's own key (F11) and the next run
/// all read the same value.
/// </summary>
public sealed class WindowRequests
{
    public const string FullscreenKey = "Settings.Fullscreen";

    readonly ISettingsStore store;

    public WindowRequests(ISettingsStore store) => this.store = store;

    /// <summary>Whether the game fills the screen; the host switches the window to match.</summary>
    public bool Fullscreen
    {
        get => store.Get(FullscreenKey) == 1;
        set => store.Set(FullscreenKey, value ? 1 : 0);
    }

    /// <summary>Set by <see cref="Engine.RequestQuit"/>: the host ends its loop after the frame.</summary>
    public bool QuitRequested { get; internal set; }
}
