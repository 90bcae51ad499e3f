using Nestavale.Platform.Core;
using Nestavale.Platform.Input;

namespace Nestavale.Game.Camera;

/// <summary>
/// One of the player's camera controls: a mouse axis, a key, or both, bound to one camera
/// quantity. A mouse axis moves it by the axis scaled by <see cref="StepSize"/>; a held key moves
/// it by <see cref="StepSize"/> units a second. When both are bound, the mouse wins in any frame
/// it moved. A control with a <see cref="DragButton"/> reads its mouse axis only while that
/// button is held, so a pointer crossing the screen on its way to a button leaves the view alone.
/// </summary>
public sealed class CameraControl
{
    /// <summary>The wheel pulls the camera in when rolled forward, so its factor is negative.</summary>
    const float WheelFactor = -100f;
    const float MouseFactor = 100f;

    TargetEnum target = TargetEnum.Distance;
    float stepSize = 1f;
    MouseCodeEnum mouseCode = MouseCodeEnum.None;
    Key keyCode = Key.None;

    public CameraControl() { }

    public CameraControl(TargetEnum argTarget, Key argKeyCode, float argStepSize)
    {
        target = argTarget;
        keyCode = argKeyCode;
        stepSize = argStepSize;
    }

    public CameraControl(TargetEnum argTarget, MouseCodeEnum argMouseCode, float argStepSize)
    {
        target = argTarget;
        mouseCode = argMouseCode;
        stepSize = argStepSize;
    }

    public CameraControl(TargetEnum argTarget, Key argKeyCode, MouseCodeEnum argMouseCode, float argStepSize)
    {
        target = argTarget;
        keyCode = argKeyCode;
        mouseCode = argMouseCode;
        stepSize = argStepSize;
    }

    public TargetEnum Target { get => target; set => target = value; }
    public float StepSize { get => stepSize; set => stepSize = value; }
    public MouseCodeEnum MouseCode { get => mouseCode; set => mouseCode = value; }
    public Key KeyCode { get => keyCode; set => keyCode = value; }
    /// <summary>The mouse button that must be held for the mouse axis to count; null: the axis always counts.</summary>
    public PointerButton? DragButton { get; set; }

    /// <summary>Whether the bound key is held down.</summary>
    public bool IsPressed => keyCode != Key.None && Input.GetKey(keyCode);

    /// <summary>This frame's change to the bound quantity.</summary>
    public float Value
    {
        get
        {
            string? axis = mouseCode switch
            {
                MouseCodeEnum.ScrollWheel => "Mouse ScrollWheel",
                MouseCodeEnum.X => "Mouse X",
                MouseCodeEnum.Y => "Mouse Y",
                _ => null,
            };
            if (axis != null && (DragButton is not { } held || Input.GetMouseButton(held)))
            {
                float factor = mouseCode == MouseCodeEnum.ScrollWheel ? WheelFactor : MouseFactor;
                float v = Input.GetAxis(axis) * stepSize * factor * Clock.Delta;
                if (v != 0f) return v;
            }
            return IsPressed ? stepSize * Clock.Delta : 0f;
        }
    }

    /// <summary>
    /// The controls a follow camera starts with: the wheel zooms distance, height and look height
    /// together, and the left and right arrows pan sideways at one unit a second.
    /// </summary>
    public static List<CameraControl> DefaultSet() =>
    [
        new(TargetEnum.Distance, MouseCodeEnum.ScrollWheel, 2f),
        new(TargetEnum.Height, MouseCodeEnum.ScrollWheel, 1f),
        new(TargetEnum.PanY, MouseCodeEnum.ScrollWheel, 0.5f),
        new(TargetEnum.PanX, Key.CameraLeft, -1f),
        new(TargetEnum.PanX, Key.CameraRight, 1f),
    ];

    /// <summary>
    /// The right-button drag that swings the view round her: across moves the camera sideways,
    /// down lifts it to look on her from higher up, each within its own range. About a third of
    /// the screen's width sweeps the whole sideways range at 60 frames a second.
    /// </summary>
    public static List<CameraControl> RightDrag() =>
    [
        new(TargetEnum.PanX, MouseCodeEnum.X, 0.08f) { DragButton = PointerButton.Right },
        new(TargetEnum.Height, MouseCodeEnum.Y, -0.15f) { DragButton = PointerButton.Right },
    ];

    public override string ToString() => $"{target} by {stepSize} ({mouseCode}, {keyCode})";
}
