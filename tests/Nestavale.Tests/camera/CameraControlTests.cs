/*
 * Checks how a camera control turns wheel, mouse axis and key input into a per-frame change, and
 * what the default set of controls holds. ValueIn gives each case a fresh engine, feeds the input,
 * steps one frame and reads the control, so no input leaks between cases. The last test bypasses
 * the controls and pins the axis scaling that the expected numbers rest on.
 */
using Nestavale.Game.Camera;
using Nestavale.Platform.Input;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.FollowCamera;

public class CameraControlTests
{
    /// <summary>
    /// Frame time handed to the engine; the expected values divide by 60 because of it.
    /// </summary>
    const float Dt = 1f / 60f;

    /// <summary>Runs one frame with the given wheel, mouse movement and key, and reads the control's value inside it.</summary>
    static float ValueIn(CameraControl control, float wheelNotches = 0f, float mouseDx = 0f, float mouseDy = 0f, Key held = Key.None)
    {
        // The engine is disposed only after the return value has been worked out, so Value still
        // reads this frame's input.
        using var e = new BareEngine().Scene("S", () => { });
        e.Engine.Start("S");
        // Input has to be fed before the step, because it counts for the next frame only.
        e.Engine.Input.AddWheel(wheelNotches);
        e.Engine.Input.SetMouseDelta(mouseDx, mouseDy);
        if (held != Key.None) e.Engine.Input.SetKey(held, true);
        e.Step(1, Dt);
        return control.Value;
    }

    [Fact]
    public void A_control_with_nothing_bound_never_changes_anything()
    {
        var control = new CameraControl();
        Assert.Equal((TargetEnum.Distance, 1f, MouseCodeEnum.None, Key.None), (control.Target, control.StepSize, control.MouseCode, control.KeyCode));
        Assert.Equal(0f, ValueIn(control, wheelNotches: 3f, mouseDx: 40f, mouseDy: 40f, held: Key.Left));
        Assert.False(control.IsPressed);
    }

    [Theory]
    // wheel one notch forward: 0.1 × step 2 × −100 × 1/60
    [InlineData(MouseCodeEnum.ScrollWheel, 1f, 0f, 0f, -2f * 0.1f * 100f / 60f)]
    [InlineData(MouseCodeEnum.ScrollWheel, -2f, 0f, 0f, 2f * 0.2f * 100f / 60f)]
    // 10 pixels right: 0.5 axis units × 2 × 100 × 1/60
    [InlineData(MouseCodeEnum.X, 0f, 10f, 0f, 0.5f * 2f * 100f / 60f)]
    // 10 pixels down is −0.5 on "Mouse Y"
    [InlineData(MouseCodeEnum.Y, 0f, 0f, 10f, -0.5f * 2f * 100f / 60f)]
    [InlineData(MouseCodeEnum.X, 0f, 0f, 10f, 0f)]
    public void A_mouse_axis_gives_axis_times_step_times_its_factor_per_frame(MouseCodeEnum axis, float wheel, float dx, float dy, float expected)
    {
        var control = new CameraControl(TargetEnum.Distance, axis, 2f);
        Assert.Equal(expected, ValueIn(control, wheel, dx, dy), 4);
    }

    /// <summary>
    /// With both in use the result is the wheel's −0.1667, not the key's 0.0167 or their sum. A
    /// held key gives step × frame time, without the factor of 100 that the axes get.
    /// </summary>
    [Theory]
    [InlineData(1f, true, -0.1f * 100f / 60f)]
    [InlineData(0f, true, 1f / 60f)]
    [InlineData(0f, false, 0f)]
    public void The_wheel_beats_the_key_and_the_key_counts_only_when_the_wheel_is_still(float wheel, bool keyDown, float expected)
    {
        var control = new CameraControl(TargetEnum.PanX, Key.Right, MouseCodeEnum.ScrollWheel, 1f);
        Assert.Equal(expected, ValueIn(control, wheel, held: keyDown ? Key.Right : Key.None), 4);
    }

    [Fact]
    public void The_default_set_zooms_with_the_wheel_and_pans_with_the_arrows()
    {
        var set = CameraControl.DefaultSet();
        Assert.Equal(
            [
                (TargetEnum.Distance, 2f, MouseCodeEnum.ScrollWheel, Key.None),
                (TargetEnum.Height, 1f, MouseCodeEnum.ScrollWheel, Key.None),
                (TargetEnum.PanY, 0.5f, MouseCodeEnum.ScrollWheel, Key.None),
                (TargetEnum.PanX, -1f, MouseCodeEnum.None, Key.CameraLeft),
                (TargetEnum.PanX, 1f, MouseCodeEnum.None, Key.CameraRight),
            ],
            set.Select(c => (c.Target, c.StepSize, c.MouseCode, c.KeyCode)));
        // Each call builds a new collection, so adding to or replacing entries in one caller's set
        // leaves another's alone.
        Assert.NotSame(set, CameraControl.DefaultSet());
    }

    [Fact]
    public void Mouse_movement_lasts_one_frame()
    {
        using var e = new BareEngine().Scene("S", () => { });
        e.Engine.Start("S");
        e.Engine.Input.SetMouseDelta(20f, -10f);
        e.Engine.Input.AddWheel(1f);
        e.Step();
        // An axis unit is 20 pixels, so 20 gives 1. Pixels count downwards but "Mouse Y" upwards,
        // so −10 gives +0.5. One wheel notch is 0.1.
        Assert.Equal((1f, 0.5f, 0.1f), (Input.GetAxis("Mouse X"), Input.GetAxis("Mouse Y"), Input.GetAxis("Mouse ScrollWheel")));
        e.Step();
        Assert.Equal((0f, 0f, 0f), (Input.GetAxis("Mouse X"), Input.GetAxis("Mouse Y"), Input.GetAxis("Mouse ScrollWheel")));
        Assert.Throws<ArgumentException>(() => Input.GetAxis("Horizontal"));
    }
}
