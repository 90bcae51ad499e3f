/*
 * Checks how VehicleController turns Throttle, Steering and Brake into movement: top speeds,
 * turning, braking, walls, loss of player control and cars made from the prefab. Each test builds
 * a CarScene with the panel hidden, so nothing but the test sets the controls, then lets simulated
 * seconds pass and reads speed, heading and position. The car starts at the origin facing +Z,
 * which the expected positions and headings rely on.
 */
using System.Numerics;
using Nestavale.Game.Shell;
using Nestavale.Game.Vehicles;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Rendering;

namespace Nestavale.Tests.Vehicles;

public class VehicleControllerTests
{
    [Fact]
    public void Throttle_drives_the_car_forward_up_to_its_top_speed()
    {
        using var s = new CarScene(panelShown: false);
        s.Car.Throttle = 1f;
        s.Seconds(1f);
        Assert.True(s.Car.Speed > 4f && s.Car.Speed < 12f, $"speed {s.Car.Speed}");
        s.Seconds(4f);
        Assert.Equal(12f, s.Car.Speed, 3);
        Assert.True(s.CarTransform.Position.Z > 20f, $"at {s.CarTransform.Position}");
        // Neither sideways drift nor sinking is allowed on a straight drive, even with gravity
        // off.
        Assert.Equal(0f, s.CarTransform.Position.X, 3);
        Assert.Equal(0f, s.CarTransform.Position.Y, 3);
    }

    [Fact]
    public void Reverse_backs_up_slowly_and_the_brake_stops_the_car()
    {
        using var s = new CarScene(panelShown: false);
        s.Car.Throttle = -1f;
        s.Seconds(3f);
        // Reverse has its own limit of 4, a third of the forward 12, and Speed is negative when
        // backing up.
        Assert.Equal(-4f, s.Car.Speed, 3);
        Assert.True(s.CarTransform.Position.Z < -5f);

        // Drives forward again out of reverse, so the brake is tried on a car with forward speed.
        s.Car.Throttle = 1f;
        s.Seconds(3f);
        s.Car.Throttle = 0f;
        s.Car.Brake = true;
        s.Seconds(1f);
        Assert.Equal(0f, s.Car.Speed);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 1f)]
    [InlineData(1f, -1f)]
    [InlineData(-1f, -1f)]
    public void Steering_turns_the_car_the_way_the_wheel_points_and_backing_up_swings_the_nose_the_other_way(float steering, float throttle)
    {
        using var s = new CarScene(panelShown: false);
        s.Car.Throttle = throttle;
        s.Car.Steering = steering;
        s.Seconds(1.5f);
        // Heading is positive towards +X. Steering right while reversing gives 1 * -1 = -1, so the
        // nose must swing towards -X.
        float expectedSign = steering * throttle;
        Assert.True(MathF.Sign(s.Heading) == expectedSign && MathF.Abs(s.Heading) > 20f, $"heading {s.Heading}");
        // it drives along its new heading, not sideways
        var v = s.Car.Body!.Velocity;
        // Velocity points backwards in reverse, so Forward is flipped by the sign of Speed before
        // comparing; 0.999 leaves under 3 degrees of side slip.
        Assert.True(Vector3.Dot(Vector3.Normalize(v), s.CarTransform.Forward * MathF.Sign(s.Car.Speed)) > 0.999f);
    }

    [Fact]
    public void A_standing_car_does_not_turn_and_the_front_wheels_show_the_steering()
    {
        using var s = new CarScene(panelShown: false);
        s.Car.Steering = 1f;
        s.Seconds(1f);
        Assert.Equal(0f, s.Heading, 3);
        var frontLeft = s.CarTransform.Find("WheelFL")!;
        var turned = frontLeft.Forward;
        // The wheel's direction is in world space, but the car's heading is still 0, so the angle
        // is the steering alone.
        Assert.True(MathF.Atan2(turned.X, turned.Z) * 180f / MathF.PI > 25f, "the front wheel does not turn with the steering");
        var rearLeft = s.CarTransform.Find("WheelRL")!;
        Assert.Equal(0f, rearLeft.Forward.X, 3);
    }

    [Fact]
    public void Without_player_control_the_car_ignores_its_controls_and_rolls_to_a_stop()
    {
        using var s = new CarScene(panelShown: false);
        s.Car.Throttle = 1f;
        s.Seconds(2f);
        float before = s.Car.Speed;
        Assert.True(before > 5f);

        s.Car.PlayerControlled = false;
        // Steering is set only after control is taken away, while the car still rolls, so a
        // heading of 0 shows the controls are ignored and not merely that the car stands.
        s.Car.Steering = 1f;
        s.Seconds(0.5f);
        Assert.True(s.Car.Speed < before, "kept speeding up without control");
        Assert.Equal(0f, s.Heading, 3);
        s.Seconds(5f);
        Assert.Equal(0f, s.Car.Speed);
        var stoppedAt = s.CarTransform.Position;
        s.Seconds(1f);
        // An exact match: once stopped, the car may not creep.
        Assert.Equal(stoppedAt, s.CarTransform.Position);
    }

    [Fact]
    public void A_wall_stops_the_car()
    {
        // The wall is added in the scene callback, so it stands there before the car first moves.
        using var s = new CarScene(panelShown: false, extra: () =>
        {
            var wall = new SceneObject("Wall");
            wall.Transform.Position = new Vector3(0, 1.5f, 15f);
            wall.Add<BoxCollider>().Size = new Vector3(10, 3, 0.5f);
        });
        s.Car.Throttle = 1f;
        s.Seconds(6f);
        // the car's nose is 2 ahead of its middle; the wall's face is at 14.75
        Assert.True(s.CarTransform.Position.Z <= 12.75f + 0.05f, $"went through the wall to {s.CarTransform.Position}");
        Assert.True(s.CarTransform.Position.Z > 12f, $"stopped short at {s.CarTransform.Position}");
        // Throttle is still at 1 here, so Speed has to follow the blocked movement and not what
        // the pedal asks for.
        Assert.True(MathF.Abs(s.Car.Speed) < 0.5f, $"still going {s.Car.Speed} against the wall");
    }

    [Fact]
    public void The_car_is_a_tagged_body_that_the_push_out_can_move_and_that_does_not_fall()
    {
        using var s = new CarScene(panelShown: false);
        var root = s.Car.Object;
        Assert.Equal(Tags.Car, root.Tag);
        var body = root.Require<Rigidbody>();
        // The body must not be kinematic or the push-out could not move it, and with gravity off
        // it keeps its height by itself.
        Assert.False(body.IsKinematic);
        Assert.False(body.UseGravity);
        Assert.NotNull(root.Get<BoxCollider>());
        var renderers = new List<MeshRenderer>();
        root.GetAllInChildren(renderers);
        Assert.InRange(renderers.Count, 16, 30);
        s.Seconds(2f);
        Assert.Equal(0f, s.CarTransform.Position.Y, 4);
    }

    [Fact]
    public void A_car_made_from_the_template_stands_where_the_level_puts_it_and_drives_from_there()
    {
        using var s = new CarScene(panelShown: false);
        // A yaw of 90 degrees turns +Z to +X, so driving forward raises X from 20 and leaves Z at
        // 0. The scene's own car stays at the origin with no throttle.
        var car = FamilyCarPrefab.Prefab().Instantiate(new Vector3(20, 0, 0), Transform.Euler(0, 90, 0));
        var controller = car.Require<VehicleController>();
        controller.Throttle = 1f;
        s.Seconds(1f);
        Assert.True(car.Transform.Position.X > 22f, $"at {car.Transform.Position}");
        Assert.Equal(0f, car.Transform.Position.Z, 2);
    }
}
