/*
 * Checks what a new player sees in level 0, mostly through LevelFixture. The opening view is
 * judged by projecting world positions through the player camera, the hints by the label text
 * inside their balloons, and the controls offer by whether it is shown and what is stored about
 * it. Tests that change the device, language or a binding need a step afterwards before they read
 * the labels.
 */
using System.Numerics;
using Nestavale.Game.Episode1;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Ui;
using Nestavale.Tests.Harness;
using EngineCamera = Nestavale.Platform.Rendering.Camera;

namespace Nestavale.Tests.Episode1;

/// <summary>
/// The first level teaches: it opens on the baby with the arrow on her, sends the player to a
/// glowing spot only when she is not in one, words its hints for the device in hand, and points
/// to the controls card on the very first play.
/// </summary>
public class FirstLevelTeachesTests
{
    // the host's pad table for the keys the hints name
    static string? Pad(Key key) => key switch { Key.W => "LS↑", Key.A => "LS←", Key.D => "LS→", Key.H => "Back", _ => null };

    /// <summary>
    /// The words are read from the balloon's first child, so that child has to keep the Label.
    /// </summary>
    static string Said(LevelFixture f, string balloon) => f.Game.Object(balloon).Transform.GetChild(0).Object.Require<Label>().Text;

    /// <summary>Where a world point lands on the screen, 0..1 across and down; null behind the camera.</summary>
    static Vector2? OnScreen(EngineCamera cam, Vector3 point)
    {
        var view = ColumnMatrix.ApplyPoint(cam.WorldToCameraMatrix, point);
        // The divide by W below gives the perspective. With W at zero or less the point is not in
        // front of the camera, and dividing would fail or mirror it onto the screen, hence the
        // null.
        var clip = ColumnMatrix.Apply(cam.ProjectionMatrix, new Vector4(view, 1f));
        if (clip.W <= 0f) return null;
        // Turns -1..1 into 0..1 and flips Y, which grows upwards in clip space and downwards on
        // the screen: with W = 1, clip (0, 0.5) lands at (0.5, 0.25).
        return new Vector2((clip.X / clip.W + 1f) / 2f, (1f - clip.Y / clip.W) / 2f);
    }

    /// <summary>
    /// Projects the eight corners of the world bounds and keeps the extremes, so the rectangle
    /// encloses the thing and can be larger than its drawn outline. One corner behind the camera
    /// fails the test, as no rectangle could then be trusted.
    /// </summary>
    static (Vector2 Min, Vector2 Max) ScreenBox(EngineCamera cam, SceneObject thing)
    {
        var (min, max) = RenderBounds.Of(thing);
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            // Each bit of i picks min or max on one axis: i = 5 takes max X, min Y and max Z.
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var p = OnScreen(cam, corner) ?? throw new Xunit.Sdk.XunitException($"{thing.Name} reaches behind the camera");
            lo = Vector2.Min(lo, p);
            hi = Vector2.Max(hi, p);
        }
        return (lo, hi);
    }

    /// <summary>
    /// Leaves a margin of 5% at the sides and 10% at the top and bottom; a point exactly on the
    /// margin is out.
    /// </summary>
    static bool InFrame(Vector2 p) => p.X is > 0.05f and < 0.95f && p.Y is > 0.1f and < 0.9f;

    [Fact]
    public void At_the_first_frame_the_baby_and_her_spot_are_in_view_and_the_arrow_points_at_the_spot()
    {
        using var f = new LevelFixture(0);
        var cam = f.Gm.PlayerCam.Require<EngineCamera>();
        var spot = f.Child(1);
        var baby = f.Game.Object(Episode1Levels.SleepingBaby);

        var spotAt = OnScreen(cam, spot.Transform.Position);
        Assert.True(spotAt is { } s && InFrame(s), $"the baby's spot is at {spotAt} on the screen");
        var babyBox = ScreenBox(cam, baby);
        // Only the middle of the baby's box has to be in frame; its edges may reach past the
        // margin.
        Assert.True(InFrame((babyBox.Min + babyBox.Max) / 2), $"the baby is at {babyBox} on the screen");
        // and not behind her: the camera sees past her to the baby
        var mother = ScreenBox(cam, f.Gm.player);
        var babyMiddle = (babyBox.Min + babyBox.Max) / 2;
        // Compares places on the screen without depth: the baby's middle inside the mother's
        // rectangle counts as hidden. As that rectangle is larger than her outline, the check is
        // on the strict side.
        bool hidden = babyMiddle.X > mother.Min.X && babyMiddle.X < mother.Max.X && babyMiddle.Y > mother.Min.Y && babyMiddle.Y < mother.Max.Y;
        Assert.False(hidden, $"the baby at {babyMiddle} is behind her, drawn over {mother}");

        var arrow = ArrowLookAt.instance!;
        Assert.Same(spot, arrow.Target);
        var way = spot.Transform.Position - arrow.Transform.Position;
        var pointing = arrow.Transform.Forward;
        // Heights are dropped, so the arrow's tilt does not count. The clamp keeps a dot product
        // rounded to just over 1 from making Acos return NaN. The limit of 0.05 radians is about
        // 2.9 degrees.
        float off = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(new(way.X, way.Z)), Vector2.Normalize(new(pointing.X, pointing.Z))), -1f, 1f));
        Assert.True(off < 0.05f, $"the arrow points {off * 180 / MathF.PI:0} degrees away from the spot");
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_first_walk_sends_her_to_a_glowing_spot_only_when_she_is_not_in_one(bool inSpot, bool hintShown)
    {
        using var f = new LevelFixture(0);
        if (inSpot) f.PutMotherAt(f.Child(1));
        else f.WalkAway();
        // Confirms the starting place first, so that a misplaced mother is not taken for a wrong
        // hint.
        Assert.Equal(inSpot, f.Player.InSpot);

        // Starts the walk on Move directly, with no key or button involved; the one step lets the
        // hints react.
        Move.instance!.PlayerWalk(1f);
        f.Game.Step();
        Assert.Equal(hintShown, f.Game.Shown("Baloon2"));
        // The turn hint comes up in both cases; only the hint to the spot depends on where she
        // stands.
        Assert.True(f.Game.Shown("LeftRightBaloon"));
    }

    [Fact]
    public void A_spot_switched_off_under_her_no_longer_holds_the_hint_back()
    {
        using var f = new LevelFixture(0);
        f.PutMotherAt(f.Child(1));
        Assert.True(f.Player.InSpot);
        f.Child(1).SetActive(false);
        // Read without a step in between, so InSpot has to reflect the switched-off spot at once,
        // not on the next frame.
        Assert.False(f.Player.InSpot);
    }

    public static TheoryData<InputDevice, string, string?, string, string> Words => new()
    {
        // device, language, W rebound to (or not), the walk hint, the turn hint
        { InputDevice.Keyboard, "en", null, "Hold W to walk", "Turn with A and D" },
        { InputDevice.Keyboard, "en", "I", "Hold I to walk", "Turn with A and D" },
        { InputDevice.Keyboard, "es", null, "Mantén pulsada W para caminar", "Gira con A y D" },
        { InputDevice.Keyboard, "ru", "I", "Удерживай I, чтобы идти", "Поворачивай клавишами A и D" },
        { InputDevice.Gamepad, "en", null, "Push the left stick up to walk", "Turn with the left stick" },
        { InputDevice.Gamepad, "de", null, "Drück den linken Stick nach vorn, um zu laufen", "Dreh dich mit dem linken Stick" },
        { InputDevice.Pointer, "en", null, "Hold the walk button to walk", "Turn with the left and right buttons" },
        { InputDevice.Pointer, "fr", null, "Maintiens le bouton pour marcher", "Tourne avec les boutons gauche et droite" },
    };

    [Theory]
    [MemberData(nameof(Words))]
    public void The_hints_name_the_controls_of_the_device_in_hand(InputDevice device, string language, string? walkKey, string walk, string turn)
    {
        using var f = new LevelFixture(0);
        var engine = f.Game.Engine;
        engine.KeyHints.PadName = Pad;
        engine.Localization.SetLanguage(language);
        // Any outcome but Bound would leave W where it was, and the wording check would then say
        // nothing about rebinding.
        if (walkKey != null) Assert.Equal(BindOutcome.Bound, engine.KeyBindings.Bind(Key.W, Enum.Parse<PhysicalKey>(walkKey), out _));
        engine.LastInputDevice = device;
        // Pad names, language, binding and device are all set by now; this single step has to
        // bring them into the labels.
        f.Game.Step();
        Assert.Equal(walk, Said(f, "Baloon1"));
        Assert.Equal(turn, Said(f, "LeftRightBaloon"));
    }

    [Fact]
    public void The_hints_reword_themselves_when_the_player_changes_device_or_rebinds_a_key()
    {
        using var f = new LevelFixture(0);
        var engine = f.Game.Engine;
        engine.KeyHints.PadName = Pad;
        engine.LastInputDevice = InputDevice.Keyboard;
        f.Game.Step();
        Assert.Equal("Hold W to walk", Said(f, "Baloon1"));

        engine.KeyBindings.Bind(Key.W, PhysicalKey.I, out _);
        f.Game.Step();
        Assert.Equal("Hold I to walk", Said(f, "Baloon1"));
        // Only W was rebound, so the offer still names H.
        Assert.Equal("Press H to see all the controls", Said(f, "HelpOffer"));

        engine.LastInputDevice = InputDevice.Gamepad;
        f.Game.Step();
        Assert.Equal("Push the left stick up to walk", Said(f, "Baloon1"));
        // Back is what the Pad table gives for Key.H, while the walk hint describes the stick and
        // does not use the table's LS↑.
        Assert.Equal("Press Back to see all the controls", Said(f, "HelpOffer"));

        engine.LastInputDevice = InputDevice.Pointer;
        f.Game.Step();
        Assert.Equal("Hold the walk button to walk", Said(f, "Baloon1"));
        Assert.Equal("Tap the ? button to see all the controls", Said(f, "HelpOffer"));
    }

    [Fact]
    public void A_keyboard_player_sees_the_keys_on_the_buttons_and_in_the_hints_at_the_first_frame()
    {
        using var game = new GameHarness().WithSettings((Keys.CurentLevel, 0), (Keys.Volume, 1));
        // Set before Boot, whereas the fixture tests change the device once the level is up. The
        // texts are read with no further step, so they have to be right from the start.
        game.Engine.LastInputDevice = InputDevice.Keyboard;
        game.Boot(SceneNames.GamePlay);
        Assert.Equal("W", game.Engine.KeyHints.For(game.Engine.Ui.FindButton("Walk")!));
        Assert.Equal("Hold W to walk", game.Object("Baloon1").Transform.GetChild(0).Object.Require<Label>().Text);
        Assert.Equal("Turn with A and D", game.Object("LeftRightBaloon").Transform.GetChild(0).Object.Require<Label>().Text);
    }

    [Fact]
    public void The_controls_card_is_offered_on_the_first_play_of_the_first_level_only()
    {
        using var f = new LevelFixture(0);
        Assert.True(f.Game.Shown("HelpOffer"));
        // The mark is on disk while the offer is still up, so it does not depend on the card being
        // opened or the level finished.
        Assert.Equal(1, f.Game.SettingsOnDisk().GetValueOrDefault(Keys.HelpOffered));

        // opening the card takes the offer away
        f.Game.Press("Help");
        Assert.False(f.Game.Shown("HelpOffer"));
        f.Game.Press("HelpOk");

        // a restart of the level, a new start of the game and a later level all play without the offer
        var first = f.Gm;
        f.Game.Press("Pause");
        f.Game.Press("PauseRestart");
        // Restarting brings in another GameManager, so a changed instance shows that the level has
        // been loaded again; the old one is kept in first for this comparison.
        f.Game.Until(() => GameManager.instance != first, 4f, "the level to restart");
        f.Game.Step();
        Assert.Equal(0, GameManager.instance!.currentLevel);
        Assert.False(f.Game.Shown("HelpOffer"));

        f.Game.Restart(SceneNames.GamePlay);
        Assert.Equal(0, GameManager.instance!.currentLevel);
        Assert.False(f.Game.Shown("HelpOffer"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void No_later_level_offers_the_controls_card(int level)
    {
        using var f = new LevelFixture(level);
        Assert.False(f.Game.Shown("HelpOffer"));
        // The setting must be absent, not merely zero: playing a later level first does not use up
        // the offer.
        Assert.False(f.Game.HasSetting(Keys.HelpOffered));
    }

    [Fact]
    public void The_offer_goes_by_itself_after_a_while()
    {
        using var f = new LevelFixture(0);
        // Looks on both sides of the limit, one second before ShownFor and about 0.1 s after it.
        // Using the constant keeps the test valid when the duration is changed.
        f.Game.Seconds(Game.Hud.HelpOffer.ShownFor - 1f);
        Assert.True(f.Game.Shown("HelpOffer"));
        f.Game.Seconds(1.1f);
        Assert.False(f.Game.Shown("HelpOffer"));
    }
}
