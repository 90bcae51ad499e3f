/*
 * Lets the harness's bot play the shopping level, waits for the car to start leaving, and then
 * examines every frame until the win dialog opens or 60 frames have passed. Each frame checks the
 * HUD, the active camera and the car's visible parts, because a fault lasting one frame would be
 * missed by looking only at the end.
 */
using System.Numerics;
using Nestavale.Game.Episode1;
using Nestavale.Platform.Rendering;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Episode1;

/// <summary>
/// The shopping trip ends with her getting into the car at its boot and the car leaving: the
/// walk controls go with her, and the car's own camera watches the car, whole and solid, from outside.
/// </summary>
public class ShoppingEndTests
{
    const int Shopping = 4;

    [Fact]
    public void At_the_boot_the_walk_controls_go_and_the_cars_camera_watches_it_leave_from_outside()
    {
        using var game = GameHarness.Episode1LevelPlayedByTheBot(Shopping);
        var gm = GameManager.instance!;
        Assert.True(Episode1Levels.All[Shopping].DrivesOffAtEnd);
        var spawn = gm.levels.Transform.GetChild(Shopping).GetChild(Episode1Levels.CarChild).Object;
        // The script that starts the departure sits on the level's car spot, while the car
        // measured below is the manager's CarClone. The level's full time is the limit for the
        // wait.
        game.Until(() => spawn.Get<CarMove>() is { Enabled: true }, GameManager.LevelTime, "the car leaving the shop");
        var car = gm.CarClone;
        var start = car.Transform.Position;
        for (int i = 0; i < 60 && !gm.gameWinDailog.ActiveSelf; i++)
        {
            game.Step();
            Assert.False(gm.PlayerControls.Any(c => c.Enabled), $"{i + 1} frames after she got in: the walk controls still show");
            Assert.False(gm.MissionBrief2.ActiveInHierarchy || gm.runBtn.ActiveInHierarchy, $"{i + 1} frames after she got in: the hint or the run button still shows");
            Assert.True(gm.CarCam.ActiveInHierarchy && !gm.PlayerCam.ActiveInHierarchy, $"{i + 1} frames after she got in: the camera riding on her still shows");

            var lens = gm.CarCam.GetInChildren<Nestavale.Platform.Rendering.Camera>()!;
            var parts = new List<MeshRenderer>();
            car.GetAllInChildren(parts);
            Assert.NotEmpty(parts);
            // Each part is tested by its own pivot position, so a mesh reaching past the edge of
            // the picture is not noticed.
            foreach (var r in parts)
            {
                Assert.True(r.Fade >= 1f, $"{r.Object.Name} of the car is see-through");
                Assert.True(InPicture(lens, r.Transform.Position), $"{r.Object.Name} of the car at {r.Transform.Position} is out of the car camera's picture");
            }
            // from outside: the lens is clear of the car's body
            var (lo, hi) = (car.Transform.Position - new Vector3(2.5f, 0, 2.5f), car.Transform.Position + new Vector3(2.5f, 2f, 2.5f));
            var eye = lens.Transform.Position;
            // The car is treated as a box 5 units square and 2 high around its position. Height
            // has no lower limit, so a camera underneath the car also counts as inside.
            Assert.False(eye.X > lo.X && eye.X < hi.X && eye.Y < hi.Y && eye.Z > lo.Z && eye.Z < hi.Z, $"the camera at {eye} is inside the car at {car.Transform.Position}");
        }
        Assert.True(Vector3.Distance(start, car.Transform.Position) > 1f, "the car did not leave");
    }

    /// <summary>
    /// Measures the point along the camera's own axes and compares its slope with the edges of the
    /// view.
    /// </summary>
    static bool InPicture(Nestavale.Platform.Rendering.Camera lens, Vector3 p)
    {
        var t = lens.Transform;
        var d = p - t.Position;
        float z = Vector3.Dot(d, t.Forward);
        if (z <= lens.Near) return false;
        // Dividing by 360 and not 180 gives half the vertical angle in radians. With a 60 degree
        // view the limit is tan 30, about 0.577, so a point 10 units ahead may lie 5.77 above or
        // below the centre. The sideways limit is that times the aspect ratio.
        float up = MathF.Tan(lens.FieldOfView * MathF.PI / 360f);
        return MathF.Abs(Vector3.Dot(d, t.Up)) / z <= up && MathF.Abs(Vector3.Dot(d, t.Right)) / z <= up * lens.Aspect;
    }
}
