using Nestavale.Platform.Input;
using Raylib_cs;

namespace Nestavale.Desktop.App;

/// <summary>
/// The keyboard as the engine sees it, and which gamepad controls press each of the game's keys.
/// The keyboard reaches the engine key by key (<see cref="PhysicalKey"/>), and the player's
/// bindings turn those into the game's keys; the pad presses the game's keys directly.
/// </summary>
public static class KeyMap
{
    /// <summary>The game's keys, in order.</summary>
    public static readonly Key[] Keys = BuildKeys();

    /// <summary>Every keyboard key the engine knows, each with the window's code for it.</summary>
    public static readonly (PhysicalKey key, KeyboardKey code)[] Keyboard = BuildKeyboard();

    static Key[] BuildKeys()
    {
        var keys = new Key[(int)Key.Count - 1];
        for (int i = 0; i < keys.Length; i++) keys[i] = (Key)(i + 1);
        return keys;
    }

    static (PhysicalKey, KeyboardKey)[] BuildKeyboard() =>
        [.. Enum.GetValues<PhysicalKey>().Where(k => k != PhysicalKey.None).Select(k => (k, ToKeyboard(k)))];

    /// <summary>The window's code for a physical key: the same desktop key code.</summary>
    public static KeyboardKey ToKeyboard(PhysicalKey key) => (KeyboardKey)(int)key;

    /// <summary>The gamepad button that presses the key, if any: the pad steers menus and the car.</summary>
    public static GamepadButton Gamepad(Key key) => key switch
    {
        Key.Up => GamepadButton.LeftFaceUp,
        Key.Down => GamepadButton.LeftFaceDown,
        Key.Left => GamepadButton.LeftFaceLeft,
        Key.Right => GamepadButton.LeftFaceRight,
        Key.Enter => GamepadButton.RightFaceDown,
        // B is back, and pause in play, as Esc is on the keyboard
        Key.Escape or Key.Pause => GamepadButton.RightFaceRight,
        Key.P => GamepadButton.MiddleRight,
        Key.E => GamepadButton.RightFaceLeft,
        Key.LeftShift => GamepadButton.RightTrigger1,
        Key.Space => GamepadButton.LeftTrigger1,
        Key.H => GamepadButton.MiddleLeft,
        Key.G => GamepadButton.RightFaceUp,
        _ => GamepadButton.Unknown,
    };

    /// <summary>
    /// The printed name of what presses the key on the pad, for the key caps on the buttons: its
    /// button, or for walking and turning the left stick's direction; null when the pad has none.
    /// </summary>
    public static string? PadName(Key key) => Gamepad(key) switch
    {
        GamepadButton.RightFaceDown => "A",
        GamepadButton.RightFaceRight => "B",
        GamepadButton.RightFaceLeft => "X",
        GamepadButton.RightFaceUp => "Y",
        GamepadButton.LeftFaceUp => "↑",
        GamepadButton.LeftFaceDown => "↓",
        GamepadButton.LeftFaceLeft => "←",
        GamepadButton.LeftFaceRight => "→",
        GamepadButton.RightTrigger1 => "RB",
        GamepadButton.LeftTrigger1 => "LB",
        GamepadButton.MiddleRight => "Start",
        GamepadButton.MiddleLeft => "Back",
        _ => key switch
        {
            Key.W => "LS↑",
            Key.S => "LS↓",
            Key.A => "LS←",
            Key.D => "LS→",
            _ => null,
        },
    };
}
