/*
 * Checks how physical keys are mapped to the game's keys: reading stored bindings, changing them
 * through Bind, and pressing keys through the engine's input. Most tests start a BareEngine on an
 * empty scene, set physical keys, step a frame and read the result through the static Input.
 * Bindings live in the engine's settings, so a test can also write one there directly and go round
 * Bind. The last test compares the key codes with those of the window library.
 */
using System.Reflection;
using Nestavale.Platform.Input;
using Nestavale.Tests.Desktop;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Platform;

public class KeyBindingsTests
{
    static BareEngine Running()
    {
        var e = new BareEngine().Scene("S", () => { });
        e.Engine.Start("S");
        return e;
    }

    /// <summary>
    /// Writes the raw code without the checks Bind makes, which is how a test gets a bad value into
    /// the settings.
    /// </summary>
    static void Store(BareEngine e, Key key, int code) => e.Engine.Settings.Set(KeyBindings.StoreKeyOf(key), code);

    /// <summary>
    /// A row whose stored code is not accepted expects the key's default. Enter stored for A, for
    /// example, reads back as A, and J stored for Enter reads back as Enter because Enter is fixed.
    /// </summary>
    [Theory]
    [InlineData(Key.W, 0, PhysicalKey.W)] // no key
    [InlineData(Key.W, -7, PhysicalKey.W)]
    [InlineData(Key.W, 100000, PhysicalKey.W)]
    [InlineData(Key.W, 64, PhysicalKey.W)] // between the codes of real keys
    [InlineData(Key.A, (int)PhysicalKey.Enter, PhysicalKey.A)] // a key the menus keep
    [InlineData(Key.Pause, (int)PhysicalKey.F11, PhysicalKey.Escape)] // the window's own
    [InlineData(Key.Enter, (int)PhysicalKey.J, PhysicalKey.Enter)] // a key that cannot be rebound
    [InlineData(Key.W, (int)PhysicalKey.J, PhysicalKey.J)]
    [InlineData(Key.CameraLeft, (int)PhysicalKey.Keypad4, PhysicalKey.Keypad4)]
    public void A_stored_binding_is_read_as_stored_unless_it_is_no_key_a_kept_one_or_for_a_fixed_key(Key key, int stored, PhysicalKey expected)
    {
        using var e = Running();
        Store(e, key, stored);
        // No frame is stepped after the write, so the lookup itself must see the stored value and
        // check it.
        Assert.Equal(expected, e.Engine.KeyBindings.PhysicalOf(key));
    }

    /// <summary>
    /// The last column lists game key=physical key pairs expected afterwards. In the third row
    /// CameraLeft takes D, so the game's D key receives the Left arrow that CameraLeft had. A
    /// Refused or Taken outcome must leave both sides as they were.
    /// </summary>
    [Theory]
    [InlineData(Key.W, PhysicalKey.J, BindOutcome.Bound, "W=J A=A")]
    [InlineData(Key.W, PhysicalKey.A, BindOutcome.Swapped, "W=A A=W")]
    [InlineData(Key.CameraLeft, PhysicalKey.D, BindOutcome.Swapped, "D=Left CameraLeft=D")]
    [InlineData(Key.W, PhysicalKey.W, BindOutcome.Unchanged, "W=W")]
    [InlineData(Key.W, PhysicalKey.Enter, BindOutcome.Refused, "W=W")]
    [InlineData(Key.W, PhysicalKey.Escape, BindOutcome.Refused, "W=W Pause=Escape")]
    [InlineData(Key.Pause, PhysicalKey.P, BindOutcome.Bound, "Pause=P")]
    // Esc cannot be handed to walking in trade
    [InlineData(Key.Pause, PhysicalKey.W, BindOutcome.Taken, "Pause=Escape W=W")]
    [InlineData(Key.Enter, PhysicalKey.J, BindOutcome.Refused, "Enter=Enter")]
    public void Binding_a_key_takes_it_trades_it_or_refuses_it(Key key, PhysicalKey physical, BindOutcome outcome, string after)
    {
        using var e = Running();
        var bindings = e.Engine.KeyBindings;
        Assert.Equal(outcome, bindings.Bind(key, physical, out _));
        foreach (var pair in after.Split(' '))
        {
            var (game, bound) = (Enum.Parse<Key>(pair.Split('=')[0]), Enum.Parse<PhysicalKey>(pair.Split('=')[1]));
            Assert.Equal(bound, bindings.PhysicalOf(game));
        }
        // whatever happened, no two controls share a key
        Assert.Equal(KeyBindings.Bindable.Count, KeyBindings.Bindable.Select(bindings.PhysicalOf).Distinct().Count());
    }

    [Fact]
    public void A_physical_key_presses_the_game_keys_bound_to_it_and_Esc_stays_back_when_pause_moves()
    {
        using var e = Running();
        var bindings = e.Engine.KeyBindings;
        var input = e.Engine.Input;
        // out of the box, Esc is both back and pause, and the arrows move the focus and the camera
        input.SetPhysicalKey(PhysicalKey.Escape, true);
        input.SetPhysicalKey(PhysicalKey.Left, true);
        // Key changes are set on the engine's input and read after a step, so each group of
        // changes below is followed by one.
        e.Step();
        Assert.True(Input.GetKey(Key.Escape) && Input.GetKey(Key.Pause) && Input.GetKey(Key.Left) && Input.GetKey(Key.CameraLeft));
        input.SetPhysicalKey(PhysicalKey.Escape, false);
        input.SetPhysicalKey(PhysicalKey.Left, false);

        bindings.Bind(Key.W, PhysicalKey.I, out _);
        bindings.Bind(Key.Pause, PhysicalKey.P, out _);
        bindings.Bind(Key.CameraLeft, PhysicalKey.J, out _);
        // Old and new keys go down together, so the checks after the step can tell which of them
        // still act.
        input.SetPhysicalKey(PhysicalKey.I, true);
        input.SetPhysicalKey(PhysicalKey.W, true);
        input.SetPhysicalKey(PhysicalKey.Escape, true);
        input.SetPhysicalKey(PhysicalKey.Left, true);
        e.Step();
        Assert.True(Input.GetKey(Key.W), "the new walking key walks");
        Assert.True(Input.GetKey(Key.Escape), "Esc is still back");
        Assert.False(Input.GetKey(Key.Pause), "Esc no longer pauses");
        Assert.True(Input.GetKey(Key.Left), "the arrow still works the menus");
        Assert.False(Input.GetKey(Key.CameraLeft), "the arrow no longer turns the camera");

        input.SetPhysicalKey(PhysicalKey.I, false);
        e.Step();
        Assert.False(Input.GetKey(Key.W), "the old walking key walks no more");
        input.SetPhysicalKey(PhysicalKey.P, true);
        input.SetPhysicalKey(PhysicalKey.J, true);
        e.Step();
        Assert.True(Input.GetKey(Key.Pause) && Input.GetKey(Key.CameraLeft));

        // a binding written straight into the store, while the keyboard is held still, holds from the next frame
        Store(e, Key.W, (int)PhysicalKey.W);
        // No key is set between the write and this step. The held W can only start walking if the
        // step applies the changed binding to keys already down.
        e.Step();
        Assert.True(Input.GetKey(Key.W), "the held W walks again once the store says so");
        Assert.Equal(PhysicalKey.W, bindings.PhysicalOf(Key.W));
    }

    [Fact]
    public void The_key_pressed_is_reported_for_one_frame_and_a_held_key_not_again()
    {
        using var e = Running();
        var input = e.Engine.Input;
        e.Step();
        Assert.Equal(PhysicalKey.None, Input.PhysicalKeyPressed);
        input.SetPhysicalKey(PhysicalKey.Slash, true);
        e.Step();
        Assert.Equal(PhysicalKey.Slash, Input.PhysicalKeyPressed);
        // Slash is still down here, so the report must come from the moment of pressing and not
        // from the key being held.
        e.Step();
        Assert.Equal(PhysicalKey.None, Input.PhysicalKeyPressed);
        // two at once: the lower code, the other not later
        input.SetPhysicalKey(PhysicalKey.F5, true);
        // F5 is set first and B still wins, so the order of the calls does not decide.
        input.SetPhysicalKey(PhysicalKey.B, true);
        e.Step();
        Assert.Equal(PhysicalKey.B, Input.PhysicalKeyPressed);
        e.Step();
        Assert.Equal(PhysicalKey.None, Input.PhysicalKeyPressed);
    }

    [Theory]
    [InlineData(PhysicalKey.Escape, "Esc")]
    [InlineData(PhysicalKey.RightShift, "Shift")]
    [InlineData(PhysicalKey.Left, "←")]
    [InlineData(PhysicalKey.Up, "↑")]
    [InlineData(PhysicalKey.Slash, "/")]
    [InlineData(PhysicalKey.Seven, "7")]
    [InlineData(PhysicalKey.Q, "Q")]
    [InlineData(PhysicalKey.Keypad3, "Num 3")]
    [InlineData(PhysicalKey.Space, "Space")]
    [InlineData(PhysicalKey.F10, "F10")]
    [InlineData(PhysicalKey.LeftControl, "Ctrl")]
    public void Keys_are_named_as_their_keycaps(PhysicalKey key, string name) => Assert.Equal(name, KeyBindings.NameOf(key));

    [Fact]
    public void A_hint_names_the_key_the_player_bound()
    {
        using var e = Running();
        Assert.Equal("Esc", e.Engine.KeyBindings.NameOf(Key.Pause));
        // The hint follows the binding at once, with no step between, and ResetToDefaults brings
        // Esc back.
        e.Engine.KeyBindings.Bind(Key.Pause, PhysicalKey.P, out _);
        Assert.Equal("P", e.Engine.KeyBindings.NameOf(Key.Pause));
        e.Engine.KeyBindings.ResetToDefaults();
        Assert.Equal("Esc", e.Engine.KeyBindings.NameOf(Key.Pause));
    }

    // the host hands the window's key codes over as they are: a code out of step would be a dead key
    [Fact]
    public void Every_physical_key_has_the_code_of_the_window_key_of_that_name()
    {
        var dir = Path.GetDirectoryName(DesktopProcess.Dll())!;
        // The window library is loaded from beside the desktop program and its key enum is read by
        // reflection, so the codes compared are the ones that program runs with.
        var raylib = Assembly.LoadFrom(Path.Combine(dir, "Raylib-cs.dll"));
        var keyboardKey = raylib.GetType("Raylib_cs.KeyboardKey", throwOnError: true)!;
        foreach (var key in Enum.GetValues<PhysicalKey>().Where(k => k != PhysicalKey.None))
        {
            // The two enums name the number pad differently: Keypad4 here is Kp4 there. Any other
            // difference in a name fails the next check.
            var name = key.ToString().Replace("Keypad", "Kp");
            Assert.True(Enum.TryParse(keyboardKey, name, out var code), $"the window has no key named {name}");
            Assert.Equal((int)key, Convert.ToInt32(code));
        }
    }
}
