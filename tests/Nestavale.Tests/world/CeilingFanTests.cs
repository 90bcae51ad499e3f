/*
 * Checks the living room's ceiling fan in a world built by WorldRig: where it hangs, how its clip
 * moves the blades, and how the game's component starts it. Each test builds its own rig, and time
 * passes only through rig.Step, so the fan's pose can be sampled at chosen frames.
 */
using System.Numerics;
using Nestavale.Game.Episode1;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;

namespace Nestavale.Tests.World;

public class CeilingFanTests
{
    [Fact]
    public void The_living_room_fan_hangs_over_the_middle_of_the_room_above_head_height_and_stands_still_until_played()
    {
        using var rig = new WorldRig();
        var fan = rig.World.CeilingFan;
        Assert.Equal("CeilingFan", fan.Name);
        Assert.Same(fan, SceneObject.Find("CeilingFan"));
        var player = fan.Get<ClipPlayer>();
        Assert.NotNull(player);
        Assert.True(player.Has("CeilingFanRotate"));
        Assert.False(player.IsPlaying);

        var at = fan.Transform.Position;
        Assert.InRange(at.Y, 1.9f, 2.4f);
        // between the sofa and the TV, and clear of the walls by more than the blades' reach
        Assert.InRange(at.Z, rig.World.LivingSofa.Position.Z - 0.5f, rig.World.LivingTv.Position.Z);
        // Four level rays of length 2.5 leave the fan's centre, and a hit on any of them fails the
        // test.
        foreach (var dir in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
            Assert.True(!rig.Physics.Raycast(at, dir, out var hit, 2.5f), $"a wall within reach along {dir}");
    }

    [Fact]
    public void Its_rotate_clip_loops_turning_the_blades_about_the_vertical_while_the_fan_itself_stays_put()
    {
        using var rig = new WorldRig();
        var fan = rig.World.CeilingFan;
        var blades = fan.Transform.Find("Blades");
        Assert.NotNull(blades);
        var hub = fan.Transform.Position;
        // A point away from the axis is needed, since the hub's own position would not reveal a
        // turn.
        var tip = blades.GetChild(0).GetChild(0);
        var before = tip.Position;

        Assert.True(fan.Get<ClipPlayer>()!.Play("CeilingFanRotate"));
        var seen = new List<Vector3>();
        for (int i = 0; i < 12; i++)
        {
            rig.Step(10);
            seen.Add(tip.Position);
            // A dot product above 0.999 allows a tilt of roughly 2.5 degrees.
            Assert.True(Vector3.Dot(blades.Up, Vector3.UnitY) > 0.999f, "the blades tilt off level");
            Assert.Equal(before.Y, tip.Position.Y, 3);
            // Constant height and constant level distance from the hub together keep the tip on a
            // horizontal circle.
            Assert.Equal(Vector3.Distance(Flat(before), Flat(hub)), Vector3.Distance(Flat(tip.Position), Flat(hub)), 3);
        }
        Assert.Equal(hub, fan.Transform.Position);
        Assert.True(fan.Get<ClipPlayer>()!.IsPlaying, "the clip stopped instead of looping");
        // Rounding to a tenth keeps tiny movements from counting as new places; 8 of the 12
        // samples must differ.
        Assert.True(seen.Select(p => (MathF.Round(p.X, 1), MathF.Round(p.Z, 1))).Distinct().Count() >= 8, "the blades did not go round");
    }

    [Fact]
    public void The_games_fan_component_sets_it_turning_when_the_level_asks()
    {
        using var rig = new WorldRig();
        var fan = rig.World.CeilingFan;
        // The fan is inactive while the component is added, so TurnFanOn is already set when
        // activation comes.
        fan.SetActive(false);
        fan.Add<PlayCeilingFanAnimation>().TurnFanOn = true;
        fan.SetActive(true);
        rig.Step(1);
        Assert.Equal("CeilingFanRotate", fan.Get<ClipPlayer>()!.Current?.Name);
    }

    /// <summary>
    /// Drops the height, so distances measure the radius around the vertical axis.
    /// </summary>
    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
