namespace Nestavale.Platform;

/// <summary>
/// Which physical keyboard key presses each of the game's keys. The game reads its own keys
/// (<see cref="Key.W"/> walks whatever the player bound to it); the host feeds them from these bindings.
/// </summary>
public sealed class KeyBindings
{
    /// <summary>The printed name of the key that presses <paramref name="key"/>, for hints on buttons.</summary>
    public string NameOf(Key key) => key switch
    {
        Key.Escape => "Esc",
        Key.Enter => "Enter",
        Key.Space => "Space",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.Left => "←",
        Key.Right => "→",
        _ => key.ToString(),
    };
}
