using Nestavale.Platform;
using Raylib_cs;

namespace Nestavale.Desktop;

/// <summary>Which keyboard key and which gamepad controls press each of the game's keys.</summary>
public static class KeyMap
{
    /// <summary>The game's keys, in order; index i pairs with <see cref="Keyboard"/>[i].</summary>
    public static readonly Key[] Keys = BuildKeys();

    public static readonly KeyboardKey[] Keyboard = BuildKeyboard();

    static Key[] BuildKeys()
    {
        var keys = new Key[(int)Key.Count - 1];
        for (int i = 0; i < keys.Length; i++) keys[i] = (Key)(i + 1);
        return keys;
    }

    static KeyboardKey[] BuildKeyboard()
    {
        var map = new KeyboardKey[Keys.Length];
        for (int i = 0; i < map.Length; i++) map[i] = ToKeyboard(Keys[i]);
        return map;
    }

    public static KeyboardKey ToKeyboard(Key key) => key switch
    {
        Key.Escape => KeyboardKey.Escape,
        Key.Enter => KeyboardKey.Enter,
        Key.Space => KeyboardKey.Space,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.W => KeyboardKey.W,
        Key.A => KeyboardKey.A,
        Key.S => KeyboardKey.S,
        Key.D => KeyboardKey.D,
        Key.E => KeyboardKey.E,
        Key.F => KeyboardKey.F,
        Key.Q => KeyboardKey.Q,
        Key.R => KeyboardKey.R,
        Key.P => KeyboardKey.P,
        Key.M => KeyboardKey.M,
        Key.H => KeyboardKey.H,
        Key.G => KeyboardKey.G,
        Key.F11 => KeyboardKey.F11,
        Key.F12 => KeyboardKey.F12,
        _ => KeyboardKey.Null,
    };

    /// <summary>A second key that means the same (the keypad's Enter).</summary>
    public static KeyboardKey Alternative(Key key) => key == Key.Enter ? KeyboardKey.KpEnter : KeyboardKey.Null;

    /// <summary>The gamepad button that presses the key, if any: the pad steers menus and the car.</summary>
    public static GamepadButton Gamepad(Key key) => key switch
    {
        Key.Up => GamepadButton.LeftFaceUp,
        Key.Down => GamepadButton.LeftFaceDown,
        Key.Left => GamepadButton.LeftFaceLeft,
        Key.Right => GamepadButton.LeftFaceRight,
        Key.Enter => GamepadButton.RightFaceDown,
        Key.Escape => GamepadButton.RightFaceRight,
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
