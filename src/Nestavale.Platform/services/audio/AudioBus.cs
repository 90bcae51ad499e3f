namespace Nestavale.Platform.Services.Audio;

/// <summary>The mixes every sound belongs to.</summary>
public enum AudioBus
{
    Effects,
    Music,
    /// <summary>
    /// The menus and dialogs: clicks, a dialog opening and closing, the won and lost stings. Under
    /// the effects volume and the player's own sound switch (<see cref="AudioService.SoundOn"/>), but
    /// not the listener volume, which the game turns down to hold a paused or lost level: the pause
    /// dialog's buttons still click.
    /// </summary>
    Interface,
}
