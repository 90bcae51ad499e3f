namespace Nestavale.Platform.Input;

/// <summary>What the player touched last: the buttons show their keys for the keyboard and the pad.</summary>
public enum InputDevice
{
    Pointer,
    Keyboard,
    Gamepad,
}
