/*
 * Checks that holding run doubles the walking speed and sets the run animation, using the shared
 * rig and 0.02 s steps.
 */
using System.Numerics;
using Nestavale.Game.Episode1;
using Nestavale.Game.Shell;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Episode1;

public class PlayerRunTests
{
    [Fact]
    public void Holding_run_doubles_the_walk_and_releasing_it_walks_again()
    {
        Move move = null!;
        PlayerRun run = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            MoveTestRig.Manager();
            MoveTestRig.Floor();
            move = MoveTestRig.Player(Vector3.Zero);
            run = move.Object.Add<PlayerRun>();
        });
        e.Engine.Start("S");
        e.Step(1, 0.02f);
        Assert.Equal(1f, move.RunMultiplier);
        move.PlayerWalk(1);

        run.Hold(true);
        Assert.True(move.anim!.GetBool(AnimParams.IsRun));
        e.Step(50, 0.02f);
        // One second at 2 * 2 units a second gives z = 4. After the release, another second at 2
        // brings it to 6.
        Assert.Equal(4f, move.Transform.Position.Z, 3);

        run.Hold(false);
        Assert.False(move.anim!.GetBool(AnimParams.IsRun));
        e.Step(50, 0.02f);
        Assert.Equal(6f, move.Transform.Position.Z, 3);
    }
}
