/*
 * Checks the mother's walking, falling, walk hints and end-of-level call on a small hand-built
 * scene. Each test builds the rig inside the BareEngine scene callback, starts the engine, and
 * steps it with a fixed 0.02 s frame, so 50 steps are one second. The manager must be made in that
 * callback because the walk reads shared state from it, such as holding and the hint objects. The
 * rig's manager is inactive, so no level logic runs by itself.
 */
using System.Numerics;
using Nestavale.Game.Episode1;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Episode1;

public class MoveTests
{
    // one fixed step per frame, so distances come out exact
    const float Step = 0.02f;

    /// <summary>
    /// A yaw of 90 degrees points her along +X. Fifty steps at full input cover 2 units, fifty with
    /// input 0 add nothing, and fifty at 0.5 add 1 more, which gives 3. The animation flag follows
    /// full input only, so the half-speed second moves her without it.
    /// </summary>
    [Fact]
    public void She_walks_two_units_a_second_along_her_heading_only_while_the_walk_control_is_held()
    {
        Move move = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            MoveTestRig.Manager();
            MoveTestRig.Floor();
            move = MoveTestRig.Player(Vector3.Zero, yawDegrees: 90f);
        });
        e.Engine.Start("S");
        // Idle steps come first, to show that she neither drifts nor sinks before a control is
        // touched.
        e.Step(5, Step);
        Assert.Same(move, Move.instance);
        Assert.Equal(Vector3.Zero, move.Transform.Position);

        move.PlayerWalk(1);
        Assert.True(move.anim!.GetBool(AnimParams.Walk));
        e.Step(50, Step);
        Assert.Equal(2f, move.Transform.Position.X, 3);
        Assert.Equal(0f, move.Transform.Position.Z, 3);
        Assert.Equal(0f, move.Transform.Position.Y, 3);

        move.PlayerWalk(0);
        Assert.False(move.anim!.GetBool(AnimParams.Walk));
        e.Step(50, Step);
        Assert.Equal(2f, move.Transform.Position.X, 3);

        // a part-way input creeps without the walk animation
        move.PlayerWalk(0.5f);
        Assert.False(move.anim!.GetBool(AnimParams.Walk));
        e.Step(50, Step);
        Assert.Equal(3f, move.Transform.Position.X, 3);
    }

    /// <summary>
    /// Both flags are checked, since setting the carrying walk without leaving the plain one off
    /// would blend two animations. Releasing the control must clear the same flag that was set.
    /// </summary>
    [Theory]
    [InlineData(false, AnimParams.Walk, AnimParams.HoldWalk)]
    [InlineData(true, AnimParams.HoldWalk, AnimParams.Walk)]
    public void Carrying_switches_the_walk_to_the_carrying_walk(bool holding, string played, string untouched)
    {
        Move move = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            MoveTestRig.Manager().holding = holding;
            MoveTestRig.Floor();
            move = MoveTestRig.Player(Vector3.Zero);
        });
        e.Engine.Start("S");
        e.Step(1, Step);
        move.PlayerWalk(1);
        Assert.True(move.anim!.GetBool(played));
        Assert.False(move.anim!.GetBool(untouched));
        move.PlayerWalk(0);
        Assert.False(move.anim!.GetBool(played));
    }

    /// <summary>
    /// The two heights sit on either side of the 0.05 limit. At 0.04 she counts as standing and
    /// stays at 0.04, so the gap is not closed by snapping her down.
    /// </summary>
    [Theory]
    [InlineData(0.04f, false)]
    [InlineData(0.06f, true)]
    public void Within_five_hundredths_of_the_floor_she_stands_and_above_it_she_falls(float height, bool falls)
    {
        Move move = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            MoveTestRig.Manager();
            MoveTestRig.Floor();
            move = MoveTestRig.Player(new Vector3(0, height, 0));
        });
        e.Engine.Start("S");
        e.Step(1, Step);
        Assert.Equal(!falls, move.IsGrounded());
        e.Step(50, Step);
        // Only a small drop is asked for, because she starts just 0.01 above the height at which
        // she stands again.
        if (falls) Assert.True(move.Transform.Position.Y < height - 0.005f);
        else
        {
            Assert.Equal(height, move.Transform.Position.Y, 5);
            Assert.Equal(Vector3.Zero, move.rb!.Velocity);
        }
    }

    [Fact]
    public void Walking_off_an_edge_she_falls_with_the_world_gravity_once()
    {
        Move move = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            MoveTestRig.Manager();
            // A floor 2 wide ends at z = 1. Her box reaches 0.25 behind her centre, so the floor
            // stops carrying her at z = 1.25.
            MoveTestRig.Floor(size: 2f);
            move = MoveTestRig.Player(new Vector3(0, 0, 0.5f));
        });
        e.Engine.Start("S");
        e.Step(1, Step);
        move.PlayerWalk(1);
        e.Step(5, Step);
        Assert.Equal(0f, move.Transform.Position.Y, 5);
        Assert.Equal(Vector3.Zero, move.rb!.Velocity);

        // her body box clears the floor's edge at z = 1.25
        for (int i = 0; i < 100 && move.Transform.Position.Z < 1.3f; i++) e.Step(1, Step);
        // Values are sampled once she is past the edge, and the checks compare against them, so
        // the exact step at which the fall began does not matter.
        float v0 = move.rb!.Velocity.Y, y0 = move.Transform.Position.Y, z0 = move.Transform.Position.Z;
        e.Step(10, Step);
        // Ten steps are 0.2 s, so the speed changes by 9.81 * 0.2 = 1.962. Gravity applied by both
        // the walk and the physics would give about 3.92 and fail. She also keeps walking in the
        // air: 2 * 0.2 = 0.4 along z.
        Assert.Equal(v0 - 9.81f * 10 * Step, move.rb!.Velocity.Y, 2);
        Assert.True(move.Transform.Position.Y < y0 - 0.15f);
        Assert.Equal(z0 + 0.4f, move.Transform.Position.Z, 3);
    }

    /// <summary>
    /// Level 0 swaps the first balloon for the second and keeps the left-right hint, while level 3
    /// leaves both balloons alone and hides that hint.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_first_walk_of_a_level_retires_the_walk_hint_once(int level)
    {
        GameManager gm = null!;
        Move move = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            Settings.Set(Keys.CurentLevel, level);
            gm = MoveTestRig.Manager();
            // The rig creates this hint hidden, so it is shown here for the later level, where
            // hiding it is the result to be seen.
            gm.LeftRightBaloon.SetActive(level != 0);
            MoveTestRig.Floor();
            move = MoveTestRig.Player(Vector3.Zero);
        });
        e.Engine.Start("S");
        e.Step(1, Step);
        move.PlayerWalk(1);
        Assert.True(move.TutDone);
        if (level == 0)
        {
            Assert.False(gm.Baloon1.ActiveSelf);
            Assert.True(gm.Baloon2.ActiveSelf);
            Assert.True(gm.LeftRightBaloon.ActiveSelf);
        }
        else
        {
            Assert.True(gm.Baloon1.ActiveSelf);
            Assert.False(gm.Baloon2.ActiveSelf);
            Assert.False(gm.LeftRightBaloon.ActiveSelf);
        }

        // later walks leave the hints alone
        gm.Baloon1.SetActive(true);
        // The hints are put back as they were before the first walk. A second retirement would
        // change them again and be caught.
        gm.Baloon2.SetActive(false);
        gm.LeftRightBaloon.SetActive(level != 0);
        move.PlayerWalk(0);
        move.PlayerWalk(1);
        Assert.True(gm.Baloon1.ActiveSelf);
        Assert.False(gm.Baloon2.ActiveSelf);
        Assert.Equal(level != 0, gm.LeftRightBaloon.ActiveSelf);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(2)]
    public void The_end_of_the_walk_wins_the_level_and_on_level_five_sends_the_car_away(int level)
    {
        GameManager gm = null!;
        Move move = null!;
        CarMove car = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            Settings.Set(Keys.CurentLevel, level);
            gm = MoveTestRig.Manager();
            // The car script is added to level 4 in both cases and starts disabled. With level 2
            // current, the test can then show that the car is neither started nor removed.
            car = gm.levels.Transform.GetChild(4).GetChild(1).Object.Add<CarMove>();
            car.Enabled = false;
            MoveTestRig.Floor();
            move = MoveTestRig.Player(Vector3.Zero);
        });
        e.Engine.Start("S");
        e.Step(1, Step);
        var carStart = car.Transform.Position;
        var levelFour = gm.levels.Transform.GetChild(4);

        move.EndFunction();

        Assert.True(gm.gameWinDailog.ActiveSelf);
        Assert.Equal(400, Settings.Get(Keys.Points));
        // Child 3 of level 4 is hidden only when that level is the current one, and child 3 of
        // level 2 stays visible in both cases.
        Assert.Equal(level != 4, levelFour.GetChild(3).Object.ActiveSelf);
        Assert.True(gm.levels.Transform.GetChild(2).GetChild(3).Object.ActiveSelf);
        Assert.Equal(level == 4, car.Enabled);

        e.Step(50, Step);
        // One second moves the car 5 units towards -Z.
        Assert.Equal(level == 4 ? carStart.Z - 5f : carStart.Z, car.Transform.Position.Z, 3);
        // 50 + 447 steps are 9.94 s, when the car must still exist. Five more make 10.04 s, so its
        // removal is pinned to about ten seconds after the start.
        e.Step(447, Step);
        Assert.True(car.IsAlive());
        e.Step(5, Step);
        Assert.Equal(level != 4, car.IsAlive());
    }
}
