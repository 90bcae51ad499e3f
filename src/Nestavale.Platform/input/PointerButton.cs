namespace Nestavale.Platform.Input;

/// <summary>The mouse buttons the game listens to outside the UI (a right-button drag turns the camera).</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
    Count,
}
