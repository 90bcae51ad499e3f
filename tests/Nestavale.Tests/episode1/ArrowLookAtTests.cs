/*
 * Starts a bare scene with level 2 stored as current and checks which target the arrow takes by
 * itself, then that assigning Target turns it to another spot by the next step.
 */
using System.Numerics;
using Nestavale.Game.Episode1;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Episode1;

public class ArrowLookAtTests
{
    [Fact]
    public void The_arrow_points_at_the_current_levels_first_target_until_it_is_repointed()
    {
        GameManager gm = null!;
        ArrowLookAt arrow = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            // Stored before the manager and the arrow are made, because the expected target is
            // child 1 of child 2 under levels.
            Settings.Set(Keys.CurentLevel, 2);
            gm = MoveTestRig.Manager();
            arrow = new SceneObject("Arrow").Add<ArrowLookAt>();
        });
        e.Engine.Start("S");
        e.Step();
        var first = gm.levels.Transform.GetChild(2).GetChild(1);
        Assert.Same(arrow, ArrowLookAt.instance);
        Assert.Same(first.Object, arrow.Target);
        AssertPointsAt(arrow, first.Position);

        var next = gm.levels.Transform.GetChild(2).GetChild(2);
        arrow.Target = next.Object;
        e.Step();
        AssertPointsAt(arrow, next.Position);
    }

    static void AssertPointsAt(ArrowLookAt arrow, Vector3 target)
    {
        var want = Vector3.Normalize(target - arrow.Transform.Position);
        // Both vectors have length one, so a dot product above 0.9999 allows about 0.8 degrees of
        // error.
        Assert.True(Vector3.Dot(want, arrow.Transform.Forward) > 0.9999f, $"points along {arrow.Transform.Forward}, not {want}");
    }
}
