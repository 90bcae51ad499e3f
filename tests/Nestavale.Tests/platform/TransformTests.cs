using System.Numerics;
using Nestavale.Platform;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Platform;

public class TransformTests
{
    [Fact]
    public void A_turned_child_of_a_turned_parent_faces_where_its_matrix_draws_it()
    {
        using var e = new BareEngine();
        var parent = new SceneObject("Parent");
        parent.Transform.LocalRotation = Transform.Euler(0, 90, 0);
        var child = new SceneObject("Child", parent.Transform);
        child.Transform.LocalRotation = Transform.Euler(30, 0, 0);
        var drawn = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, child.Transform.LocalToWorld));
        Assert.True(Vector3.Distance(drawn, child.Transform.Forward) < 1e-4f, $"forward {child.Transform.Forward}, drawn {drawn}");
        var want = Transform.Euler(-20, 45, 0);
        child.Transform.Rotation = want;
        Assert.True(MathF.Abs(Quaternion.Dot(want, child.Transform.Rotation)) > 0.9999f);
    }
}
