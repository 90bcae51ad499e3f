/*
 * Pins where HudNavigationSystem puts its indicators: a marker at the projected point for a target
 * in view, an arrow on the screen's edge for one out of view. Yard builds a small scene with a
 * camera, one target ahead, one behind and the system, then steps a frame so that indicators
 * exist. A test moves targets or swaps the camera, lets the system update, and reads the outcome
 * through Of, while Expected works out the projected point by separate arithmetic. Points are in
 * 1280×720 reference units with y running down, and distances are measured from the Player
 * transform, which Yard sets to the camera's own.
 */
using System.Numerics;
using Nestavale.Game.Hud;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Hud;

public class HudNavigationTests
{
    /// <summary>
    /// Shared by NewCamera and Expected, so the hand-worked projection keeps matching the cameras
    /// under test.
    /// </summary>
    const float Fov = 60f;

    sealed class Yard : IDisposable
    {
        readonly BareEngine engine;

        public Yard(int width = 1280, int height = 720)
        {
            // The scene's body runs when the engine starts it, not here, so Eye, Ahead, Behind and
            // System are filled in only by the Start call below.
            engine = new BareEngine().Scene("S", () =>
            {
                Eye = NewCamera("Eye", Vector3.Zero, 0f);
                Ahead = Target("Shop", new Vector3(4, 0, 20));
                Behind = Target("Home", new Vector3(-6, 0, -15));
                var sys = new SceneObject("hudsys");
                System = sys.Add<HudNavigationSystem>();
                System.PlayerCamera = Eye;
                System.Player = Eye.Transform;
            });
            // The size is set before the start, so the first indicators are already laid out for
            // it.
            engine.Engine.Ui.SetScreenSize(width, height);
            engine.Engine.Start("S");
            Step();
        }

        // set by the scene as the engine starts it, before the constructor returns
        public Camera Eye { get; private set; } = null!;
        public HudNavigationElement Ahead { get; private set; } = null!;
        public HudNavigationElement Behind { get; private set; } = null!;
        public HudNavigationSystem System { get; private set; } = null!;
        public Engine Engine => engine.Engine;

        public void Step(int frames = 1) => engine.Step(frames);

        /// <summary>
        /// Throws when the target has no indicator, so a test that expects none must ask
        /// IndicatorFor directly.
        /// </summary>
        public HudIndicator Of(HudNavigationElement e) => System.IndicatorFor(e) ?? throw new Xunit.Sdk.XunitException($"no indicator for {e.Name}");

        public static Camera NewCamera(string name, Vector3 at, float yaw)
        {
            var o = new SceneObject(name);
            o.Transform.Position = at;
            o.Transform.Rotation = Transform.Euler(0, yaw, 0);
            var cam = o.Add<Camera>();
            cam.FieldOfView = Fov;
            return cam;
        }

        public static HudNavigationElement Target(string name, Vector3 at)
        {
            var o = new SceneObject(name);
            o.Transform.Position = at;
            var e = o.Add<HudNavigationElement>();
            // With no height the marker projects from the target's own position, which lets tests
            // pass that position straight to Expected.
            e.MarkerHeight = 0f;
            return e;
        }

        public void Dispose() => engine.Dispose();
    }

    /// <summary>Where a point in the camera's own axes shows on a 1280×720 reference screen, worked out by hand.</summary>
    static Vector2 Expected(Vector3 view)
    {
        // Half the reference height over the tangent of half the field of view: 360 / tan 30° is
        // about 623.5. A view point of (4, 0, 20) then lands at x = 640 + 0.2 × 623.5 = 764.7 and
        // y = 360. The point must lie in front of the camera, as z is the divisor.
        float focal = 360f / MathF.Tan(Fov / 2f * MathF.PI / 180f);
        return new Vector2(640f + view.X / view.Z * focal, 360f - view.Y / view.Z * focal);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(640, 360)]
    public void A_target_in_front_gets_a_marker_at_its_projected_point_with_its_distance(int width, int height)
    {
        // All three sizes are 16:9, so one expected reference point serves them all.
        using var y = new Yard(width, height);
        var ind = y.Of(y.Ahead);
        Assert.True(ind.OnScreen && !ind.AtEdge);
        var expected = Expected(new Vector3(4, 0, 20));
        Assert.True(Vector2.Distance(expected, ind.Point) < 0.05f, $"marker at {ind.Point}, expected {expected}");
        // The straight-line distance is √(4² + 20²), about 20.4, shown in whole metres.
        Assert.Equal("20 m", ind.MarkerDistance.Text);
        // in screen pixels it sits where the renderer draws the point
        var pixels = ind.Rect.Rect.Center;
        // Rect is in screen pixels while Point is in reference units, hence the scale factor on
        // the expected value.
        Assert.True(Vector2.Distance(expected * y.Engine.Ui.ScaleFactor, pixels) < 0.1f, $"marker at pixel {pixels}");
    }

    [Fact]
    public void The_marker_floats_above_the_target()
    {
        using var y = new Yard();
        y.Ahead.MarkerHeight = 2f;
        y.Ahead.Transform.Position = new Vector3(0, 0, 10);
        y.Step();
        var p = y.Of(y.Ahead).Point;
        Assert.Equal(640f, p.X, 2);
        // A height of 2 at depth 10 lifts the marker by 0.2 × 623.5, about 125 units, to y =
        // 235.3; up in the world is a smaller y on the screen.
        Assert.Equal(Expected(new Vector3(0, 2, 10)).Y, p.Y, 2);
        Assert.True(p.Y < 360f);
    }

    [Fact]
    public void A_target_behind_gets_an_edge_arrow_pointing_its_way()
    {
        using var y = new Yard();
        var ind = y.Of(y.Behind);
        Assert.True(ind.AtEdge && !ind.OnScreen);
        // The target at (-6, 0, -15) is √261, about 16.2, from the player.
        Assert.Equal("16 m", ind.EdgeDistance.Text);
        // behind and to the left: the arrow stands on the left edge, pointing left
        Assert.Equal(HudNavigationSystem.EdgeMargin, ind.Point.X, 2);
        // Zero degrees points right, so left is near 180 or -180; the absolute value accepts
        // either sign.
        Assert.True(MathF.Abs(ind.Arrow.Rotation) > 135f, $"arrow turned {ind.Arrow.Rotation}");
    }

    [Theory]
    [InlineData(30f, 0f, 20f, 0f)]
    [InlineData(-30f, 0f, 20f, 180f)]
    [InlineData(0f, 40f, 20f, -90f)]
    [InlineData(0f, -40f, 20f, 90f)]
    public void A_target_in_front_but_out_of_view_gets_an_arrow_on_the_edge_towards_it(float x, float up, float z, float degrees)
    {
        using var y = new Yard();
        y.Ahead.Transform.Position = new Vector3(x, up, z);
        y.Step();
        var ind = y.Of(y.Ahead);
        Assert.True(ind.AtEdge);
        float turn = ind.Arrow.Rotation;
        // Folds the difference into -180 to 180 before taking its size, so angles on either side
        // of the half turn compare as close: -179.5 against 180 gives 0.5, not 359.5.
        float off = MathF.Abs(((turn - degrees) % 360f + 540f) % 360f - 180f);
        Assert.True(off < 1f, $"arrow turned {turn}, expected {degrees}");
        var p = ind.Point;
        float m = HudNavigationSystem.EdgeMargin;
        // One matching side is enough, as the arrow may slide along it; the angle check above
        // settles the direction.
        bool onEdge = MathF.Abs(p.X - m) < 0.1f || MathF.Abs(p.X - (1280 - m)) < 0.1f || MathF.Abs(p.Y - m) < 0.1f || MathF.Abs(p.Y - (720 - m)) < 0.1f;
        Assert.True(onEdge, $"arrow at {p}");
    }

    [Theory]
    // low behind on the right: the right edge, lifted above the pedals
    [InlineData(20f, -8f, -2f, 1280f - HudNavigationSystem.EdgeMargin, 720f - 340f)]
    // low in front, far to the left: the bottom edge, slid right of the steering buttons
    [InlineData(-20f, -12f, 12f, 400f, 720f - HudNavigationSystem.EdgeMargin)]
    public void An_edge_arrow_keeps_out_of_the_bottom_corners_where_the_controls_are(float x, float up, float z, float atX, float atY)
    {
        // The second case projects about 1039 left and 624 down of the centre. That is steeper
        // than the screen's 640 to 360 diagonal, so it belongs to the bottom edge rather than the
        // left one.
        using var y = new Yard();
        y.Ahead.Transform.Position = new Vector3(x, up, z);
        y.Step();
        var p = y.Of(y.Ahead).Point;
        Assert.True(y.Of(y.Ahead).AtEdge);
        Assert.True(Vector2.Distance(new Vector2(atX, atY), p) < 0.1f, $"arrow at {p}");
    }

    [Fact]
    public void A_disabled_element_shows_nothing_until_it_is_enabled()
    {
        using var y = new Yard();
        y.Ahead.Enabled = false;
        y.Step();
        Assert.Null(y.System.IndicatorFor(y.Ahead));

        y.Ahead.Enabled = true;
        y.Step();
        Assert.True(y.Of(y.Ahead).OnScreen);

        // an element on a hidden object is not shown either
        y.Behind.Object.SetActive(false);
        // The change reaches the indicators when the system updates, so the frame has to pass
        // before the lookup.
        y.Step();
        Assert.Null(y.System.IndicatorFor(y.Behind));
    }

    [Fact]
    public void Re_initialising_after_a_new_player_and_camera_measures_and_projects_from_them()
    {
        using var y = new Yard();
        // These two checks fix the starting state, so the swapped results further down can only
        // come from the new camera.
        Assert.True(y.Of(y.Ahead).OnScreen);
        Assert.True(y.Of(y.Behind).AtEdge);

        // the car's camera looks the other way, from further back; the car stands at the home target's side
        var carCam = Yard.NewCamera("CarCamera", new Vector3(0, 0, 5), 180f);
        var car = new SceneObject("FamilyCar");
        car.Transform.Position = new Vector3(-6, 0, -5);
        y.System.PlayerCamera = carCam;
        y.System.Player = car.Transform;
        // No frame is stepped after this call, so the re-initialising must itself bring points and
        // distances up to date.
        y.System.ReInitComponents();

        var home = y.Of(y.Behind);
        Assert.True(home.OnScreen, "the home target is in the car camera's view");
        // seen from a camera turned round, x runs the other way
        var expected = Expected(new Vector3(6, 0, 20));
        Assert.True(Vector2.Distance(expected, home.Point) < 0.05f, $"marker at {home.Point}, expected {expected}");
        // Measured from the car at z = -5 to the target at z = -15, not from the camera, which is
        // over 20 away.
        Assert.Equal("10 m", home.MarkerDistance.Text);
        Assert.True(y.Of(y.Ahead).AtEdge);
    }

    [Fact]
    public void Moved_under_the_car_at_the_origin_the_system_keeps_drawing()
    {
        using var y = new Yard();
        var car = new SceneObject("FamilyCar");
        car.Transform.Position = new Vector3(30, 0, 30);
        car.Transform.Rotation = Transform.Euler(0, 45, 0);
        var sys = y.System.Object;
        sys.Transform.SetParent(car.Transform);
        // Set after the parenting, so that the system ends at the origin and not at the car's
        // place.
        sys.Transform.Position = Vector3.Zero;
        y.System.ReInitComponents();
        y.Step();
        Assert.True(y.System.Display.ActiveInHierarchy);
        Assert.True(y.Of(y.Ahead).OnScreen);
        // Neither camera nor target has moved, so the marker must stay where it was although the
        // system now hangs under a turned car.
        Assert.Equal(Expected(new Vector3(4, 0, 20)).X, y.Of(y.Ahead).Point.X, 2);

        // hiding the car hides its indicators with it
        car.SetActive(false);
        // Checked without a step: the display's visibility follows the car's through the
        // hierarchy.
        Assert.False(y.System.Display.ActiveInHierarchy);
    }

    [Fact]
    public void An_element_enabled_before_the_system_exists_is_drawn_once_the_system_starts()
    {
        // Both are assigned inside the scene's body, so they hold null until Start has run.
        HudNavigationElement early = null!;
        HudNavigationSystem sys = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            var cam = Yard.NewCamera("Main Camera", Vector3.Zero, 0f);
            cam.Object.Tag = EngineTags.MainCamera;
            // Created before the system on purpose: the system has to find an element that was
            // there first.
            early = Yard.Target("Park", new Vector3(0, 0, 30));
            sys = new SceneObject("hudsys").Add<HudNavigationSystem>();
        });
        e.Engine.Start("S");
        e.Step();
        // with no camera given, the scene's main camera is used
        Assert.Equal("Main Camera", sys.PlayerCamera?.Name);
        var shown = sys.IndicatorFor(early);
        Assert.NotNull(shown);
        Assert.True(shown.OnScreen);
        Assert.Equal("30 m", shown.MarkerDistance.Text);
    }
}
