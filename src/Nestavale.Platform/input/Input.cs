using Nestavale.Platform.Core;

namespace Nestavale.Platform.Input;

public static class Input
{
    static InputState S => Engine.Require().Input;
    public static bool GetKey(Key key) => S.GameIsDown(key);
    public static bool GetKeyDown(Key key) => S.GameWentDown(key);
    public static bool GetKeyUp(Key key) => S.GameWentUp(key);
    public static float Wheel => S.GameWheel;
    /// <summary>The physical key pressed this frame, or <see cref="PhysicalKey.None"/>.</summary>
    public static PhysicalKey PhysicalKeyPressed => S.PhysicalPressed;
    /// <summary>Whether the mouse button is held this frame, as game code sees it.</summary>
    public static bool GetMouseButton(PointerButton button) => S.GameIsMouseDown(button);

    /// <summary>Pixels of mouse movement to one unit of the "Mouse X" and "Mouse Y" axes.</summary>
    public const float MouseAxisPerPixel = 0.05f;
    /// <summary>One wheel notch on the "Mouse ScrollWheel" axis.</summary>
    public const float WheelAxisPerNotch = 0.1f;

    /// <summary>
    /// A named axis this frame: "Mouse X" (right is positive), "Mouse Y" (up is positive), both
    /// 0.05 per pixel moved, and "Mouse ScrollWheel" (0.1 per notch, forward is positive).
    /// </summary>
    public static float GetAxis(string axisName) => axisName switch
    {
        "Mouse X" => S.GameMouseDelta.X * MouseAxisPerPixel,
        "Mouse Y" => -S.GameMouseDelta.Y * MouseAxisPerPixel,
        "Mouse ScrollWheel" => S.GameWheel * WheelAxisPerNotch,
        _ => throw new ArgumentException($"no input axis named \"{axisName}\"", nameof(axisName)),
    };
}
