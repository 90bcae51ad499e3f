/*
 * Checks the path from keys and on-screen pedals through CarInput to the car's Throttle, Steering
 * and Brake. Each test builds its own CarScene, presses something through the engine's input or
 * UI, lets frames pass and reads the controls or the car's movement. Frames must pass between a
 * press and its check, since input takes effect only as the engine steps.
 */
using System.Numerics;
using Nestavale.Game.Vehicles;
using Nestavale.Platform.Input;

namespace Nestavale.Tests.Vehicles;

public class CarControlsTests
{
    [Fact]
    public void Holding_the_accelerate_button_drives_and_letting_go_rolls_to_a_stop()
    {
        using var s = new CarScene();
        Assert.True(s.Engine.Ui.Hold(CarInput.AccelerateButton));
        s.Seconds(2f);
        Assert.True(s.Car.Speed > 8f, $"speed {s.Car.Speed}");
        s.Engine.Ui.LetGo();
        s.Seconds(6f);
        // Compared exactly: rolling has to end at zero, not creep ever closer to it.
        Assert.Equal(0f, s.Car.Speed);
    }

    [Theory]
    [InlineData(Key.W, 1f, 0f)]
    [InlineData(Key.Up, 1f, 0f)]
    [InlineData(Key.S, -1f, 0f)]
    [InlineData(Key.Down, -1f, 0f)]
    [InlineData(Key.A, 0f, -1f)]
    [InlineData(Key.Left, 0f, -1f)]
    [InlineData(Key.D, 0f, 1f)]
    [InlineData(Key.Right, 0f, 1f)]
    public void The_keyboard_drives_the_car_while_its_panel_is_shown(Key key, float throttle, float steering)
    {
        using var s = new CarScene();
        s.Engine.Input.SetKey(key, true);
        s.Seconds(0.1f);
        // Both axes are compared, so a key that also moved the other control would fail.
        Assert.Equal((throttle, steering), (s.Car.Throttle, s.Car.Steering));
    }

    [Theory]
    [InlineData(CarInput.AccelerateButton, 1f, 0f)]
    [InlineData(CarInput.ReverseButton, -1f, 0f)]
    [InlineData(CarInput.SteerLeftButton, 0f, -1f)]
    [InlineData(CarInput.SteerRightButton, 0f, 1f)]
    public void Each_button_of_the_panel_works_its_own_control(string button, float throttle, float steering)
    {
        using var s = new CarScene();
        Assert.True(s.Engine.Ui.Hold(button), $"no button {button} to hold");
        s.Seconds(0.1f);
        Assert.Equal((throttle, steering), (s.Car.Throttle, s.Car.Steering));
    }

    [Fact]
    public void Space_and_the_brake_button_brake()
    {
        using var s = new CarScene();
        s.Engine.Input.SetKey(Key.Space, true);
        s.Seconds(0.1f);
        Assert.True(s.Car.Brake);
        // Space is let go and seen to release the brake first, so the later check can pass only
        // through the button.
        s.Engine.Input.SetKey(Key.Space, false);
        s.Seconds(0.1f);
        Assert.False(s.Car.Brake);
        Assert.True(s.Engine.Ui.Hold(CarInput.BrakeButton));
        s.Seconds(0.1f);
        Assert.True(s.Car.Brake);
    }

    [Fact]
    public void With_the_panel_hidden_the_keys_leave_the_car_alone()
    {
        using var s = new CarScene(panelShown: false);
        s.HoldKey(Key.W, 1f);
        // The car starts at the origin, so an exact zero means it did not move in the whole
        // second.
        Assert.Equal(Vector3.Zero, s.CarTransform.Position);
    }

    [Fact]
    public void Hiding_the_panel_mid_drive_lets_go_of_the_pedal()
    {
        using var s = new CarScene();
        s.Engine.Input.SetKey(Key.W, true);
        s.Seconds(1f);
        // W stays down to the end of the test, so only hiding the panel can bring the car to a
        // stop.
        s.Panel.SetActive(false);
        s.Seconds(6f);
        Assert.Equal(0f, s.Car.Speed);
    }

    [Fact]
    public void A_panel_without_a_car_finds_the_one_tagged_Car()
    {
        using var s = new CarScene();
        // Cleared after the engine has started, so the panel has to look the car up while running
        // and cannot rely on the reference it was built with.
        s.Panel.Require<CarInput>().car = null;
        s.Engine.Input.SetKey(Key.W, true);
        s.Seconds(1f);
        Assert.True(s.Car.Speed > 3f);
    }

    [Fact]
    public void Without_player_control_the_panel_does_not_drive()
    {
        using var s = new CarScene();
        s.Car.PlayerControlled = false;
        s.HoldKey(Key.W, 1f);
        Assert.Equal(Vector3.Zero, s.CarTransform.Position);
        // HoldKey lets go without stepping another frame, so this is the throttle left by the last
        // frame with W still down.
        Assert.Equal(0f, s.Car.Throttle);
    }

    [Fact]
    public void The_arrow_keys_press_their_buttons_and_never_walk_the_focus_onto_a_pedal()
    {
        using var s = new CarScene();
        s.Engine.Input.SetKey(Key.Left, true);
        s.Seconds(0.1f);
        Assert.True(s.Engine.Ui.FindButton(CarInput.SteerLeftButton)!.IsHeld);
        s.Engine.Input.SetKey(Key.Up, true);
        s.Seconds(0.1f);
        Assert.True(s.Engine.Ui.FindButton(CarInput.AccelerateButton)!.IsHeld);
        // Arrow keys could also move the UI focus; it has to stay empty while they work the
        // pedals.
        Assert.Null(s.Engine.Ui.Focused);

        s.Engine.Input.SetKey(Key.Up, false);
        s.Engine.Input.SetKey(Key.Left, false);
        s.Engine.Input.SetKey(Key.Space, true);
        s.Seconds(0.1f);
        // With the arrows up, Space must brake and nothing else: a pedal still held or pressed by
        // Space would show in the first two values.
        Assert.Equal((0f, 0f, true), (s.Car.Throttle, s.Car.Steering, s.Car.Brake));
    }
}
