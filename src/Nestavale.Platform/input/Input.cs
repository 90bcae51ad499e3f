namespace Nestavale.Platform;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    None, Escape, Enter, Space, Tab, Backspace, Up, Down, Left, Right, LeftShift, RightShift,
    W, A, S, D, E, F, Q, R, P, M, H, F11, F12, Count,
}

/// <summary>Keyboard state of this frame, fed by the host before the frame's input step.</summary>
public sealed class InputState
{
    readonly bool[] down = new bool[(int)Key.Count];
    readonly bool[] previous = new bool[(int)Key.Count];
    readonly bool[] playerDown = new bool[(int)Key.Count];
    readonly bool[] scriptDown = new bool[(int)Key.Count];

    /// <summary>Mouse wheel movement of this frame, in notches (forward is positive).</summary>
    public float Wheel { get; private set; }
    float pendingWheel;

    /// <summary>Mouse movement of this frame in screen pixels (x right, y down).</summary>
    public System.Numerics.Vector2 MouseDelta { get; private set; }
    System.Numerics.Vector2 pendingMouse;

    /// <summary>
    /// Sets a key as <paramref name="source"/> holds it; takes effect at the next frame. The player's
    /// hold and a script's are kept apart, so the host's report of an idle keyboard does not
    /// release what the script holds.
    /// </summary>
    public void SetKey(Key key, bool isDown, KeySource source = KeySource.Player) =>
        (source == KeySource.Script ? scriptDown : playerDown)[(int)key] = isDown;
    public void AddWheel(float amount) => pendingWheel += amount;

    /// <summary>Uses up this frame's wheel movement: something under the pointer took it.</summary>
    internal void TakeWheel() => Wheel = 0f;

    /// <summary>Sets the mouse movement since the last frame, in screen pixels; it shows in the next frame's <see cref="MouseDelta"/>.</summary>
    public void SetMouseDelta(float dx, float dy) => pendingMouse = new System.Numerics.Vector2(dx, dy);

    internal void BeginFrame()
    {
        Array.Copy(down, previous, down.Length);
        for (int i = 0; i < down.Length; i++) down[i] = playerDown[i] || scriptDown[i];
        Wheel = pendingWheel;
        pendingWheel = 0;
        MouseDelta = pendingMouse;
        pendingMouse = default;
    }

    public bool IsDown(Key key) => down[(int)key];
    public bool WentDown(Key key) => down[(int)key] && !previous[(int)key];
    public bool WentUp(Key key) => !down[(int)key] && previous[(int)key];
}

public static class Input
{
    static InputState S => Engine.Require().Input;
    public static bool GetKey(Key key) => S.IsDown(key);
    public static bool GetKeyDown(Key key) => S.WentDown(key);
    public static bool GetKeyUp(Key key) => S.WentUp(key);
    public static float Wheel => S.Wheel;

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
        "Mouse X" => S.MouseDelta.X * MouseAxisPerPixel,
        "Mouse Y" => -S.MouseDelta.Y * MouseAxisPerPixel,
        "Mouse ScrollWheel" => S.Wheel * WheelAxisPerNotch,
        _ => throw new ArgumentException($"no input axis named \"{axisName}\"", nameof(axisName)),
    };
}
