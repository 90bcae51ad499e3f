using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Raylib_cs;

namespace Nestavale.Desktop.App;

/// <summary>
/// Hands the window's size, mouse, wheel, keyboard, gamepad and focus to the engine before each
/// frame's input step. Scripted runs (screenshots, timing) pass only the size, so their pictures
/// do not depend on where the pointer happens to be or on a window manager's focus.
/// </summary>
public sealed class InputFeeder
{
    const float StickDeadZone = 0.5f;
    // a mouse nudged by the desk is not a player reaching for it: a few pixels in a frame are
    const float PointerMoveNoise = 3f;
    static readonly KeyboardKey[] AllKeys = Enum.GetValues<KeyboardKey>().Where(k => k != KeyboardKey.Null).ToArray();
    static readonly GamepadButton[] AllPadButtons = Enum.GetValues<GamepadButton>().Where(b => b != GamepadButton.Unknown).ToArray();
    Vector2 lastPointer = new(float.NaN, float.NaN);

    public static void FeedScreen(Engine engine, int width, int height)
    {
        engine.Ui.SetScreenSize(width, height);
        engine.Device.ScreenWidth = width;
        engine.Device.ScreenHeight = height;
    }

    public void Feed(Engine engine, int width, int height, bool scripted)
    {
        FeedScreen(engine, width, height);
        if (scripted) return;

        var at = Raylib.GetMousePosition();
        if (at != lastPointer)
        {
            engine.Ui.PointerMove(at);
            lastPointer = at;
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) engine.Ui.PointerDown(at);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) engine.Ui.PointerUp(at);
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) engine.Input.AddWheel(wheel);
        var moved = Raylib.GetMouseDelta();
        engine.Input.SetMouseDelta(moved.X, moved.Y);
        engine.Input.SetMouseButton(PointerButton.Right, Raylib.IsMouseButtonDown(MouseButton.Right));

        foreach (var (key, code) in KeyMap.Keyboard) engine.Input.SetPhysicalKey(key, Raylib.IsKeyDown(code));

        bool pad = Raylib.IsGamepadAvailable(0);
        float stickX = pad ? Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX) : 0f;
        float stickY = pad ? Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY) : 0f;
        float cameraX = pad ? Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX) : 0f;
        foreach (var key in KeyMap.Keys)
        {
            bool down = false;
            if (pad)
            {
                var button = KeyMap.Gamepad(key);
                down = (button != GamepadButton.Unknown && Raylib.IsGamepadButtonDown(0, button)) || Stick(key, stickX, stickY, cameraX);
            }
            engine.Input.SetKey(key, down);
        }

        NoteDevice(engine, pad, stickX, stickY, wheel, moved);
        engine.SetFocus(Raylib.IsWindowFocused());
    }

    /// <summary>What the player used last decides whether the buttons show their keys.</summary>
    static void NoteDevice(Engine engine, bool pad, float stickX, float stickY, float wheel, Vector2 moved)
    {
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Right)
            || Raylib.IsMouseButtonPressed(MouseButton.Middle) || wheel != 0f || moved.LengthSquared() > PointerMoveNoise * PointerMoveNoise)
        {
            engine.LastInputDevice = InputDevice.Pointer;
            return;
        }
        foreach (var k in AllKeys)
            if (Raylib.IsKeyPressed(k))
            {
                engine.LastInputDevice = InputDevice.Keyboard;
                return;
            }
        if (!pad) return;
        bool padUsed = MathF.Abs(stickX) > StickDeadZone || MathF.Abs(stickY) > StickDeadZone;
        foreach (var b in AllPadButtons)
            if (padUsed || Raylib.IsGamepadButtonPressed(0, b))
            {
                padUsed = true;
                break;
            }
        if (padUsed) engine.LastInputDevice = InputDevice.Gamepad;
    }

    // the left stick moves the focus in menus (as the arrows) and walks, turns and drives in play
    // (as W A S D); the right stick turns the camera
    static bool Stick(Key key, float x, float y, float cameraX) => key switch
    {
        Key.CameraLeft => cameraX < -StickDeadZone,
        Key.CameraRight => cameraX > StickDeadZone,
        Key.Left or Key.A => x < -StickDeadZone,
        Key.Right or Key.D => x > StickDeadZone,
        Key.Up or Key.W => y < -StickDeadZone,
        Key.Down or Key.S => y > StickDeadZone,
        _ => false,
    };
}
