using Nestavale.Platform.Input;
using Nestavale.Tests.Episode1;

namespace Nestavale.Tests.Hud;

/// <summary>The key caps on a level's buttons: the key's name for the keyboard, the pad's for a gamepad, none for the pointer.</summary>
public class KeyHintTests
{
    // the host's pad table names the stick and the face buttons; the help key has no pad button
    static string? Pad(Key key) => key switch { Key.W => "LS↑", Key.Escape or Key.Pause => "B", Key.E => "X", _ => null };

    static string? CapOf(LevelFixture f, string button) =>
        f.Game.Engine.KeyHints.For(f.Game.Engine.Ui.FindButton(button) ?? throw new Xunit.Sdk.XunitException($"no button \"{button}\" is shown"));

    static LevelFixture Level(InputDevice device)
    {
        var f = new LevelFixture(2);
        f.Game.Engine.KeyHints.PadName = Pad;
        f.Game.Engine.LastInputDevice = device;
        f.Game.Step(2);
        return f;
    }

    [Theory]
    [InlineData(InputDevice.Keyboard, "Walk", "W")]
    [InlineData(InputDevice.Keyboard, "TurnLeft", "A")]
    [InlineData(InputDevice.Keyboard, "Run", "Shift")]
    [InlineData(InputDevice.Keyboard, "Pause", "Esc")]
    [InlineData(InputDevice.Keyboard, "Help", "H")]
    [InlineData(InputDevice.Gamepad, "Walk", "LS↑")]
    [InlineData(InputDevice.Gamepad, "Pause", "B")]
    [InlineData(InputDevice.Gamepad, "Help", null)]
    [InlineData(InputDevice.Pointer, "Walk", null)]
    [InlineData(InputDevice.Pointer, "Pause", null)]
    // a button no key presses shows no cap for any player
    [InlineData(InputDevice.Keyboard, "Skip", null)]
    public void A_button_shows_the_key_that_presses_it_to_keyboard_and_pad_players_only(InputDevice device, string button, string? cap)
    {
        using var f = Level(device);
        Assert.Equal(cap, CapOf(f, button));
    }

    [Fact]
    public void A_cap_names_the_key_only_on_the_button_it_presses_now()
    {
        using var f = Level(InputDevice.Keyboard);
        Assert.True(f.Game.Engine.Ui.Click("Pause"));
        f.Game.Step(2);
        // Esc now resumes: the dialog's button carries it, the covered corner button none
        Assert.Equal("Esc", CapOf(f, "Resume"));
        Assert.Null(CapOf(f, "Pause"));
        Assert.Null(CapOf(f, "Walk"));

        Assert.True(f.Game.Engine.Ui.Click("Resume"));
        f.Game.Step();
        f.Gm.LevelCompletefunction();
        f.Game.Step(2);
        var ui = f.Game.Engine.Ui;
        Assert.True(ui.Focus(ui.FindButton("WinRestart")!));
        // Enter presses the focused button, so the one it would otherwise press shows nothing
        Assert.Null(CapOf(f, "WinNext"));
        Assert.True(ui.Focus(ui.FindButton("WinNext")!));
        Assert.Equal("Enter", CapOf(f, "WinNext"));
    }
}
