/*
 * Checks that a switched-off car stays put and that a switched-on one drives backwards until its
 * object is destroyed, counting 60 steps to the second.
 */
using Nestavale.Game.Episode1;
using Nestavale.Platform.Core;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Episode1;

public class CarMoveTests
{
    [Fact]
    public void Switched_on_the_car_backs_away_at_five_units_a_second_and_is_gone_ten_seconds_later()
    {
        CarMove car = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            var o = new SceneObject("Car");
            o.Transform.Rotation = Transform.Euler(0, 90, 0); // facing +x
            car = o.Add<CarMove>();
            car.Enabled = false;
        });
        e.Engine.Start("S");
        e.Step(60);
        Assert.Equal(0f, car.Transform.Position.X);

        car.Enabled = true;
        e.Step(60);
        // Facing +x, backwards is -x: one second gives x = -5.
        Assert.Equal(-5f, car.Transform.Position.X, 3);
        Assert.Equal(0f, car.Transform.Position.Z, 3);

        // 60 + 538 = 598 steps since switching on, just short of 600; four more make 602.
        e.Step(9 * 60 - 2);
        Assert.True(car.Object.IsAlive());
        e.Step(4);
        Assert.False(car.Object.IsAlive());
    }
}
