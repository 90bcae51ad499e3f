using Nestavale.Platform.Core;
using Nestavale.Platform.Ui;

namespace Nestavale.Platform.Input;

/// <summary>
/// The key caps on the touch-style buttons. A player on the keyboard or a gamepad sees, on each
/// button a key presses, the name of that key (or of the pad button that feeds it); with the
/// mouse or a finger last, no button shows one. A cap only ever names the key that presses the
/// button now: a covered button, or Enter's button while the focus ring is on another, shows none.
/// </summary>
public sealed class KeyHints
{
    readonly Engine engine;

    internal KeyHints(Engine engine) => this.engine = engine;

    /// <summary>
    /// The printed name of the gamepad button (or stick direction) that presses a key, or null
    /// when the pad has none for it; the host fills it from its pad's table.
    /// </summary>
    public Func<Key, string?>? PadName { get; set; }

    /// <summary>The text of the key cap <paramref name="button"/> shows this frame, or null for none.</summary>
    public string? For(Button button)
    {
        var device = engine.LastInputDevice;
        if (device == InputDevice.Pointer) return null;
        var key = button.Shortcut;
        if (key == Key.None || !button.Interactable || !button.IsActiveAndEnabled) return null;
        if (engine.Ui.PressedBy(key) != button) return null;
        var cap = Cap(key, device);
        // Esc is "back" and pause on one key: pressed, it works only the topmost button of either,
        // so a conversation's skip under a film's pause button shows no cap of its own
        if (cap != null && key is Key.Escape or Key.Pause && Cap(key == Key.Escape ? Key.Pause : Key.Escape, device) == cap
            && engine.Ui.PressedByEither(Key.Escape, Key.Pause) != button) return null;
        return cap;
    }

    string? Cap(Key key, InputDevice device) => device == InputDevice.Keyboard ? engine.KeyBindings.NameOf(key) : PadName?.Invoke(key);
}
