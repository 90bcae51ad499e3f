/*
 * Checks that the chase camera settles behind and above the car, and joins a newly assigned car
 * without sweeping across the yard. The control panel is hidden, so the tests set the car's
 * controls directly.
 */
using System.Numerics;
using Nestavale.Game.Vehicles;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Tests.Vehicles;

public class CarFollowCameraTests
{
    static void AssertBehindAndLooking(CarScene s)
    {
        var car = s.CarTransform;
        var cam = s.Chase.RigCamera!.Transform;
        var fromCar = cam.Position - car.Position;
        // Forward has length 1, so the dot product is the distance along the heading: a camera 7
        // behind gives -7 and passes.
        Assert.True(Vector3.Dot(fromCar, car.Forward) < -4f, $"camera at {cam.Position} is not behind the car at {car.Position} heading {car.Forward}");
        Assert.True(fromCar.Y > 1.5f, $"camera at {cam.Position} is not above the car");
        // A cosine above 0.9 allows about 26 degrees off the line to the car.
        Assert.True(Vector3.Dot(Vector3.Normalize(car.Position - cam.Position), cam.Forward) > 0.9f, "the camera does not look at the car");
    }

    [Fact]
    public void The_camera_ends_behind_and_above_the_car_after_a_drive_with_turns()
    {
        using var s = new CarScene(panelShown: false);
        s.Car.Throttle = 1f;
        s.Seconds(2f);
        s.Car.Steering = 1f;
        s.Seconds(1.5f);
        s.Car.Steering = 0f;
        s.Seconds(3f);
        // Without a real turn, a camera that kept its first offset would pass too.
        Assert.True(MathF.Abs(s.Heading) > 45f);
        AssertBehindAndLooking(s);
    }

    [Fact]
    public void The_camera_sits_on_child_0_of_child_0_and_picks_up_a_new_car_at_once()
    {
        using var s = new CarScene(panelShown: false);
        var camera = s.Chase.Transform.GetChild(0).GetChild(0).Object.Get<Camera>();
        Assert.NotNull(camera);
        Assert.Same(camera, s.Chase.RigCamera);

        var other = FamilyCarPrefab.Prefab().Instantiate(new Vector3(50, 0, 50), Transform.Euler(0, 180, 0));
        s.Chase.FollowedCar = other.Get<VehicleController>();
        // One frame only: the new car is about 70 away from the old one, so a smoothed move could
        // not get within 10.
        s.Seconds(1f / 60f);
        Assert.True(Vector3.Distance(camera.Transform.Position, other.Transform.Position) < 10f, "the camera swept across instead of joining the new car");
        Assert.True(camera.Transform.Position.Z > 50f, "the camera is not behind a car facing −Z");
    }
}
