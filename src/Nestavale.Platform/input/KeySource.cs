namespace Nestavale.Platform.Input;

/// <summary>
/// Who holds a key. The host reports the player's keyboard and gamepad afresh every frame, while
/// a script that plays through the same controls (the autoplay bot, a check scene's autopilot)
/// holds keys for as long as it likes; a key is down while either holds it.
/// </summary>
public enum KeySource
{
    /// <summary>The player's keyboard and gamepad, as the host (or a test) reads them.</summary>
    Player,
    /// <summary>A script playing through the player's controls.</summary>
    Script,
}
