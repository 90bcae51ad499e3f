/*
 * Checks which part of the game a key press reaches: the camera, the car, the walking controls or
 * the focused button of an open dialog. Tests send keys through the harness or the engine's input,
 * then read the focused button's name, the recorded clicks and the state of the camera, car or
 * animator. During play the focus must stay empty, because Enter and Space press whatever button
 * holds it.
 */
using Nestavale.Game.Camera;
using Nestavale.Game.Vehicles;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Services;

namespace Nestavale.Tests.Episode1;

/// <summary>
/// In a level the arrow keys work the camera (and the car) and Space brakes: the keyboard focus
/// stays off the HUD, and only an open dialog takes it.
/// </summary>
public class KeyboardInPlayTests
{
    /// <summary>
    /// An empty string stands for no focus, so a test can compare names without handling null.
    /// </summary>
    static string Focused(LevelFixture f) => f.Game.Engine.Ui.Focused?.Name ?? "";

    /// <summary>Counts every click from now on of the buttons now shown, by name.</summary>
    static List<string> WatchClicks(LevelFixture f)
    {
        var clicks = new List<string>();
        // ToList takes a snapshot, and buttons that appear later are not watched. Call this once
        // the controls under test are on screen.
        foreach (var b in f.Game.Engine.Ui.Buttons.ToList()) b.OnClick.AddListener(() => clicks.Add(b.Name));
        return clicks;
    }

    static void AssertNoDialog(LevelFixture f)
    {
        foreach (var d in new[] { f.Gm.pauseDailog, f.Gm.controllsDailog, f.Gm.skipSureDailog, f.Gm.skipDailog })
            Assert.False(d.ActiveSelf, $"{d.Name} opened");
    }

    [Fact]
    public void The_arrows_move_the_camera_and_never_the_focus_so_Enter_and_Space_press_nothing()
    {
        using var f = new LevelFixture(0);
        var clicks = WatchClicks(f);
        // The key is held across half a second of frames, not tapped, so the pan has time to pass
        // -0.3. The extra step after the release lets the input settle before the focus is read.
        f.Game.Engine.Input.SetPhysicalKey(PhysicalKey.Left, true);
        f.Game.Seconds(0.5f);
        f.Game.Engine.Input.SetPhysicalKey(PhysicalKey.Left, false);
        f.Game.Step();
        Assert.True(SmoothCameraAdvanced.PanX.Current < -0.3f, $"pan {SmoothCameraAdvanced.PanX.Current}");
        Assert.Equal("", Focused(f));

        foreach (var k in new[] { Key.Up, Key.Right, Key.Down, Key.Left, Key.Tab, Key.Enter, Key.Space })
        {
            f.Game.Key(k);
            Assert.Equal("", Focused(f));
        }
        Assert.Empty(clicks);
        AssertNoDialog(f);
        Assert.Equal(1f, Clock.Scale);
    }

    [Fact]
    public void In_the_car_Space_brakes_and_presses_no_other_button()
    {
        using var f = new LevelFixture(6);
        // Standing at child 4 of this level is what makes the drive button available to press.
        f.PutMotherAt(f.Child(4));
        // the camera keys on foot, then the arrows at the wheel: neither leaves a button focused
        foreach (var k in new[] { Key.Left, Key.Up }) f.Game.Key(k);
        f.Game.Press("DriveBtn");
        var car = f.Gm.CarClone.Require<VehicleController>();
        // Watching starts after DriveBtn was pressed, so that click is not recorded and the
        // driving controls now on screen are included.
        var clicks = WatchClicks(f);
        foreach (var k in new[] { Key.Left, Key.Right, Key.Up, Key.Down })
        {
            f.Game.Key(k);
            Assert.Equal("", Focused(f));
        }

        // Space is set down and kept down so that the brake can be read while held, then released
        // to see it let go.
        f.Game.Engine.Input.SetKey(Key.Space, true);
        f.Game.Seconds(0.2f);
        Assert.True(car.Brake);
        Assert.Equal("", Focused(f));
        f.Game.Engine.Input.SetKey(Key.Space, false);
        f.Game.Step();
        Assert.False(car.Brake);

        var pedals = new[] { CarInput.SteerLeftButton, CarInput.SteerRightButton, CarInput.AccelerateButton, CarInput.ReverseButton, CarInput.BrakeButton };
        // The arrows and Space may click the on-screen driving controls, but nothing else. An
        // empty list passes too, so the brake itself is proved by the two asserts on car.Brake.
        Assert.All(clicks, name => Assert.Contains(name, pedals));
        AssertNoDialog(f);
        Assert.True(f.Gm.CarControls.ActiveSelf);
    }

    [Fact]
    public void With_the_pause_dialog_open_the_arrows_walk_its_buttons_and_Enter_presses_the_focused_one()
    {
        using var f = new LevelFixture(0);
        f.Game.Key(PhysicalKey.Escape);
        Assert.True(f.Gm.pauseDailog.ActiveSelf);

        var path = new List<string>();
        // The first Right puts the focus on Resume. A move with no button in that direction stays
        // put, as the third and fourth entries show with PauseMenu twice. Up is not the reverse of
        // Down: Down from Resume lands on PauseSettings, but Up from there lands on PauseRestart.
        // The walk ends on Resume, so the Enter that follows closes the dialog.
        foreach (var k in new[] { Key.Right, Key.Right, Key.Right, Key.Right, Key.Up, Key.Left, Key.Left, Key.Down, Key.Down, Key.Right, Key.Right, Key.Left, Key.Up, Key.Left })
        {
            f.Game.Key(k);
            path.Add(Focused(f));
        }
        Assert.Equal(["Resume", "PauseRestart", "PauseMenu", "PauseMenu", "PauseMenu", "PauseRestart", "Resume", "PauseSettings", "PauseSettings", "PauseRate", "PauseRate", "PauseSettings", "PauseRestart", "Resume"], path);

        f.Game.Key(Key.Enter);
        Assert.False(f.Gm.pauseDailog.ActiveSelf);
        Assert.Equal(1f, Clock.Scale);
        // the dialog has gone and the HUD takes no focus
        Assert.Equal("", Focused(f));
        f.Game.Key(Key.Right);
        Assert.Equal("", Focused(f));
    }

    [Fact]
    public void The_hold_button_and_the_walking_controls_press_without_an_error()
    {
        using var f = new LevelFixture(1);
        f.PutMotherAt(f.Child(1));
        // The activity animation must last just as long as the button is held: on after half a
        // second, off one step after letting go.
        Assert.True(f.Game.Engine.Ui.Hold("ActionContinueBtn"));
        f.Game.Seconds(0.5f);
        Assert.True(f.Gm.anim.GetBool(Nestavale.Game.Shell.AnimParams.Activity));
        f.Game.Engine.Ui.LetGo();
        f.Game.Step();
        Assert.False(f.Gm.anim.GetBool(Nestavale.Game.Shell.AnimParams.Activity));

        // and from the keyboard: E holds the spot's button, W, A, D and Shift the walking ones
        foreach (var k in new[] { Key.E, Key.W, Key.A, Key.D, Key.LeftShift }) f.Game.Key(k);
        foreach (var name in new[] { "Walk", "TurnLeft", "TurnRight", "Run" }) Assert.True(f.Game.Engine.Ui.Click(name), name);
        f.Game.Step();
        // The keys and clicks above may have no visible result here. What counts is that none of
        // them writes an error to the log.
        Assert.DoesNotContain(f.Game.Log, l => l.Level == LogLevel.Error);
    }
}
