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

    /// <summary>Changes made after the child's place was read.</summary>
    public static TheoryData<string> Changes => new() { "grandparent moved", "parent turned", "parent scaled", "child moved", "child to another parent", "grandparent under a moved one", "parent placed in the world" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_anywhere_above_reaches_a_child_whose_place_was_already_read(string change)
    {
        using var e = new BareEngine();
        var (child, other) = Family();
        _ = child.LocalToWorld;
        Change(child, other, change);
        var want = Composed(child);
        Assert.True(Vector3.Distance(want.Translation, child.Position) < 1e-5f, $"{change}: at {child.Position}, should be at {want.Translation}");
        var corner = Vector3.Transform(Vector3.One, want);
        Assert.True(Vector3.Distance(corner, child.TransformPoint(Vector3.One)) < 1e-5f, $"{change}: drawn at {child.TransformPoint(Vector3.One)}, should be at {corner}");
    }

    /// <summary>The world matrix made afresh from the local values all the way up.</summary>
    static Matrix4x4 Composed(Transform t)
    {
        var local = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        return t.Parent is null ? local : local * Composed(t.Parent);
    }

    static (Transform child, Transform other) Family()
    {
        var grandparent = new SceneObject("Grandparent").Transform;
        grandparent.LocalPosition = new Vector3(1, 0, 2);
        var parent = new SceneObject("Parent", grandparent).Transform;
        parent.LocalPosition = new Vector3(0, 1, 0);
        parent.LocalRotation = Transform.Euler(0, 30, 0);
        var child = new SceneObject("Child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        var other = new SceneObject("Other").Transform;
        other.LocalPosition = new Vector3(-3, 0, 0);
        other.LocalRotation = Transform.Euler(0, -90, 0);
        return (child, other);
    }

    static void Change(Transform child, Transform other, string change)
    {
        var parent = child.Parent!;
        var grandparent = parent.Parent!;
        switch (change)
        {
            case "grandparent moved": grandparent.LocalPosition += new Vector3(0, 0, 5); break;
            case "parent turned": parent.LocalRotation = Transform.Euler(0, 120, 0); break;
            case "parent scaled": parent.LocalScale = new Vector3(2, 1, 3); break;
            case "child moved": child.LocalPosition = new Vector3(2, 0, 0); break;
            case "child to another parent": child.SetParent(other, keepWorld: false); break;
            case "grandparent under a moved one":
                grandparent.SetParent(other, keepWorld: false);
                _ = child.Position;
                other.LocalPosition += new Vector3(0, 4, 0);
                break;
            case "parent placed in the world": parent.Position = new Vector3(7, 0, 7); break;
        }
    }
}
