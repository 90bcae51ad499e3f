/*
 * Checks the world position, rotation, matrix and forward direction of transforms in a tree of
 * scene objects, and the conversion between Euler angles and quaternions. The main theory reads
 * world values, applies a change, then compares new readings with ones that Recursive and
 * RecursiveRotation work out from local values alone. The reading before the change matters:
 * without it, a remembered and outdated value could not show itself. A test that makes scene
 * objects creates its BareEngine first and disposes it at the end.
 */
using System.Numerics;
using Nestavale.Platform.Core;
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
        // TransformNormal leaves the matrix's translation out, so this is purely the direction in
        // which the matrix turns the local Z axis.
        var drawn = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, child.Transform.LocalToWorld));
        Assert.True(Vector3.Distance(drawn, child.Transform.Forward) < 1e-4f, $"forward {child.Transform.Forward}, drawn {drawn}");
        var want = Transform.Euler(-20, 45, 0);
        child.Transform.Rotation = want;
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product of 0.9999 allows about 1.6 degrees between the two.
        Assert.True(MathF.Abs(Quaternion.Dot(want, child.Transform.Rotation)) > 0.9999f);
    }

    /// <summary>A grandparent, a parent and a child, and a second root to move things under.</summary>
    public sealed record Family(Transform Grandparent, Transform Parent, Transform Child, Transform Other);

    /// <summary>
    /// Each entry pairs a change with a description that the theory uses in its failure messages.
    /// The changes touch different levels of the tree, because a change high up must also reach the
    /// descendants' world values.
    /// </summary>
    public static TheoryData<string, Action<Family>> Changes => new()
    {
        { "the grandparent moves", f => f.Grandparent.Position = new Vector3(-3, 1, 7) },
        { "the grandparent turns and grows", f => { f.Grandparent.LocalRotation = Transform.Euler(10, -70, 5); f.Grandparent.LocalScale = new Vector3(2, 2, 2); } },
        { "the parent turns, then is scaled unevenly", f => { f.Parent.LocalRotation = Transform.Euler(0, 0, 45); f.Parent.LocalScale = new Vector3(3, 0.5f, 1); } },
        { "the grandparent moves, the parent is read, then the grandparent moves again", f =>
            {
                f.Grandparent.Position = new Vector3(1, 2, 3);
                // The parent is read between the two changes but the child is not, so the second
                // change meets one level that was just read and one that was not.
                _ = f.Parent.Position;
                f.Grandparent.LocalRotation = Transform.Euler(0, 180, 0);
            } },
        { "the child moves to the other root keeping its place", f => f.Child.SetParent(f.Other, keepWorld: true) },
        { "the child moves to the other root keeping its local values", f => f.Child.SetParent(f.Other, keepWorld: false) },
        { "the child moves to the other root, which then moves", f => { f.Child.SetParent(f.Other, keepWorld: false); f.Other.Position = new Vector3(0, -4, 0); } },
        { "the parent leaves for the scene root, then the grandparent moves", f => { f.Parent.SetParent(null); f.Grandparent.Position = Vector3.Zero; } },
        { "the child is placed in the world under a turned, scaled parent", f => { f.Child.Position = new Vector3(2, 2, 2); f.Child.Rotation = Transform.Euler(0, 30, 0); } },
        { "the parent is destroyed, then the grandparent moves", f => { SceneObject.Destroy(f.Parent.Object); f.Grandparent.Position = new Vector3(9, 9, 9); } },
        { "the parent is destroyed, the child read, then the grandparent moves", f => { SceneObject.Destroy(f.Parent.Object); Read(f.Child); f.Grandparent.Position = new Vector3(9, 9, 9); } },
        { "the child is destroyed, then its parent turns", f => { SceneObject.Destroy(f.Child.Object); f.Parent.LocalRotation = Transform.Euler(90, 0, 0); } },
    };

    /// <summary>
    /// The expected values are computed after the change from the local values and parents as they
    /// then stand, so an entry needs no expected numbers of its own.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void World_values_read_before_a_change_are_fresh_after_it(string change, Action<Family> apply)
    {
        using var e = new BareEngine();
        var grandparent = new SceneObject("Grandparent").Transform;
        grandparent.LocalPosition = new Vector3(10, 0, 0);
        grandparent.LocalRotation = Transform.Euler(0, 90, 0);
        var parent = new SceneObject("Parent", grandparent).Transform;
        parent.LocalPosition = new Vector3(0, 1, 2);
        parent.LocalRotation = Transform.Euler(20, 0, 0);
        parent.LocalScale = new Vector3(2, 1, 1);
        var child = new SceneObject("Child", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);
        child.LocalRotation = Transform.Euler(0, 0, 30);
        var other = new SceneObject("Other").Transform;
        other.LocalPosition = new Vector3(0, 0, -5);
        var family = new Family(grandparent, parent, child, other);
        Transform[] all = [grandparent, parent, child, other];
        // Reading everything here gives a transform that remembers its world values something to
        // remember, which the change must then make outdated.
        foreach (var t in all) Read(t);

        apply(family);

        foreach (var t in all)
        {
            var name = $"{t.Object.Name} after {change}";
            AssertNear(Recursive(t), t.LocalToWorld, name);
            // A root's world position is its local one. A child's goes through the whole matrix of
            // its parent, so the parent's scale and turn move it too.
            AssertNear(t.Parent is null ? t.LocalPosition : Vector3.Transform(t.LocalPosition, Recursive(t.Parent)), t.Position, name);
            var want = RecursiveRotation(t);
            Assert.True(MathF.Abs(Quaternion.Dot(want, t.Rotation)) > 0.99999f, $"{name}: rotation {t.Rotation}, want {want}");
            // Forward is compared with the turned Z axis and not with the matrix, because an
            // uneven scale in a parent can bend the matrix's direction away from the rotation.
            AssertNear(Vector3.Transform(Vector3.UnitZ, want), t.Forward, name);
        }
    }

    [Fact]
    public void Keeping_the_world_place_through_a_reparent_under_a_moved_parent_leaves_the_object_where_it_was()
    {
        using var e = new BareEngine();
        var car = new SceneObject("Car").Transform;
        var baby = new SceneObject("Baby").Transform;
        baby.Position = new Vector3(4, 0.5f, -2);
        baby.LocalRotation = Transform.Euler(0, 45, 0);
        // Read before the car moves, so that the reparenting below must work from the car's new
        // place and not from the one read here.
        _ = car.Position;
        car.Position = new Vector3(1, 0, 1);
        car.LocalRotation = Transform.Euler(0, -90, 0);

        baby.SetParent(car, keepWorld: true);
        AssertNear(new Vector3(4, 0.5f, -2), baby.Position, "seated");
        // The baby now follows the car: three further along Z takes it from -2 to 1, while X and Y
        // stay.
        car.Position += new Vector3(0, 0, 3);
        AssertNear(new Vector3(4, 0.5f, 1), baby.Position, "driven");

        baby.SetParent(null, keepWorld: true);
        // Moving the former parent must no longer matter, so the baby is expected where it was let
        // go.
        car.Position = Vector3.Zero;
        AssertNear(new Vector3(4, 0.5f, 1), baby.Position, "left behind");
        AssertNear(Transform.Euler(0, 45, 0), baby.Rotation);
    }

    static void Read(Transform t)
    {
        _ = t.LocalToWorld;
        _ = t.Position;
        _ = t.Rotation;
        _ = t.Forward;
    }

    /// <summary>
    /// System.Numerics multiplies row vectors from the left, so the leftmost matrix acts first:
    /// scale, rotation, translation, then the parent's matrix. Another order would, for example,
    /// scale the translation.
    /// </summary>
    static Matrix4x4 Recursive(Transform t)
    {
        var local = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        return t.Parent is null ? local : local * Recursive(t.Parent);
    }

    /// <summary>
    /// Concatenate applies its first argument first, so the local turn comes before the parent's.
    /// Scale plays no part, and normalising keeps rounding from building up along the chain.
    /// </summary>
    static Quaternion RecursiveRotation(Transform t) =>
        t.Parent is null ? t.LocalRotation : Quaternion.Normalize(Quaternion.Concatenate(t.LocalRotation, RecursiveRotation(t.Parent)));

    static void AssertNear(Matrix4x4 want, Matrix4x4 got, string what)
    {
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                Assert.True(MathF.Abs(want[r, c] - got[r, c]) < 1e-4f, $"{what}: matrix {got}, want {want}");
    }

    static void AssertNear(Vector3 want, Vector3 got, string what) =>
        Assert.True(Vector3.Distance(want, got) < 1e-4f, $"{what}: {got}, want {want}");

    /// <summary>
    /// The sign is dropped because opposite quaternions turn alike. The limit of 0.99999 allows
    /// about half a degree.
    /// </summary>
    static void AssertNear(Quaternion want, Quaternion got) =>
        Assert.True(MathF.Abs(Quaternion.Dot(want, got)) > 0.99999f, $"rotation {got}, want {want}");
}

/// <summary>
/// Angles go to a quaternion and back in degrees. The same rotation can be written as several
/// triples, so these cases also fix which triple comes back.
/// </summary>
public class EulerAngleTests
{
    /// <summary>
    /// The pitches stay short of straight up and down, where yaw and roll can be told apart. Angles
    /// come back in the positive form they were set in: 350 is expected as 350 and not as -10.
    /// </summary>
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
        // The rotation is compared first, so a failure here means a wrong turn, while a failure on
        // the next line alone means the same turn written with other angles.
        Assert.True(MathF.Abs(Quaternion.Dot(Transform.Euler(back), Transform.Euler(x, y, z))) > 0.99999f, $"{back}");
        Assert.True(Vector3.Distance(new Vector3(x, y, z), back) < 0.01f, $"{back}");
    }

    /// <summary>
    /// At a pitch of 90 or 270 yaw and roll turn about the same axis, so the split between them is
    /// a convention: yaw takes it all and roll reads 0. The tolerance is wider than for ordinary
    /// angles.
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, 0f)]
    [InlineData(270f, 120f, 0f)]
    public void Looking_straight_up_or_down_the_turn_is_all_yaw(float x, float y, float z)
    {
        var back = Transform.AnglesOf(Transform.Euler(x, y, z));
        Assert.True(Vector3.Distance(new Vector3(x, y, z), back) < 0.05f, $"{back}");
    }
}
