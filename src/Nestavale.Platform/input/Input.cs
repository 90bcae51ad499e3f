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
    readonly bool[] hostDown = new bool[(int)Key.Count];

    /// <summary>Mouse wheel movement of this frame.</summary>
    public float Wheel { get; private set; }
    float pendingWheel;

    /// <summary>Sets a key as the host (or a test) sees it; takes effect at the next frame.</summary>
    public void SetKey(Key key, bool isDown) => hostDown[(int)key] = isDown;
    public void AddWheel(float amount) => pendingWheel += amount;

    internal void BeginFrame()
    {
        Array.Copy(down, previous, down.Length);
        Array.Copy(hostDown, down, down.Length);
        Wheel = pendingWheel;
        pendingWheel = 0;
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
}
