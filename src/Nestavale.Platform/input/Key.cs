namespace Nestavale.Platform.Input;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    None, Escape, Enter, Space, Tab, Backspace, Up, Down, Left, Right, LeftShift, RightShift,
    W, A, S, D, E, F, Q, R, P, M, H, F11, F12, G,
    /// <summary>Pauses a level (Esc unless the player chose another key); Esc itself stays "back" everywhere.</summary>
    Pause,
    /// <summary>Turns the follow camera (the arrows unless the player chose others); the arrows still work the menus.</summary>
    CameraLeft, CameraRight,
    /// <summary>Opens the developer's ads test panel; no screen shows it.</summary>
    F9,
    Count,
}
