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

public class EulerAngleTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 10f)]
    [InlineData(350f, 200f, 300f)]
    [InlineData(80f, 270f, 5f)]
    [InlineData(280f, 12f, 180f)]
    public void Angles_read_back_are_the_angles_that_were_set(float x, float y, float z)
    {
        using var e = new BareEngine();
        var o = new SceneObject("Turned");
        o.Transform.EulerAngles = new Vector3(x, y, z);
        var back = o.Transform.EulerAngles;
        Assert.True(MathF.Abs(Quaternion.Dot(Transform.Euler(back), Transform.Euler(x, y, z))) > 0.99999f, $"{back}");
        Assert.True(Vector3.Distance(new Vector3(x, y, z), back) < 0.01f, $"{back}");
    }

    [Theory]
    [InlineData(90f, 30f, 0f)]
    [InlineData(270f, 120f, 0f)]
    public void Looking_straight_up_or_down_the_turn_is_all_yaw(float x, float y, float z)
    {
        var back = Transform.AnglesOf(Transform.Euler(x, y, z));
        Assert.True(Vector3.Distance(new Vector3(x, y, z), back) < 0.05f, $"{back}");
    }
}
