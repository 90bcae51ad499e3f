using System.Numerics;
using Nestavale.Game.Camera;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Tests.Harness;
using EngineCamera = Nestavale.Platform.Rendering.Camera;

namespace Nestavale.Tests.FollowCamera;

/// <summary>
/// The mirror's matrix operations against values worked by hand, read element by element as
/// matrices acting on column vectors (row r, column c), the way they are written on paper.
/// </summary>
public class MirrorMathTests
{
    const float Tol = 1e-4f;
    static readonly float H = MathF.Sqrt(0.5f);

    static void AssertRows(float[] expected, in Matrix4x4 m)
    {
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                Assert.True(MathF.Abs(expected[r * 4 + c] - ColumnMatrix.Get(m, r, c)) < Tol,
                    $"element ({r}, {c}) is {ColumnMatrix.Get(m, r, c)}, not {expected[r * 4 + c]}");
    }

    static void AssertNear(Vector4 expected, Vector4 actual) =>
        Assert.True(Vector4.Distance(expected, actual) < Tol, $"{actual}, not {expected}");

    public static TheoryData<float[], float[], float[], float[]> Reflections() => new()
    {
        // plane (x, y, z, w), its sixteen elements row by row, a point and where it lands
        { [0, 1, 0, 0], [1, 0, 0, 0, 0, -1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1], [3, 5, 1], [3, -5, 1] },
        // the plane x = 2: x goes to 4 − x
        { [1, 0, 0, -2], [-1, 0, 0, 4, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1], [3, 5, 1], [1, 5, 1] },
        // the plane z = −3, seen from its back: the normal's sign does not matter
        { [0, 0, -1, -3], [1, 0, 0, 0, 0, 1, 0, 0, 0, 0, -1, -6, 0, 0, 0, 1], [0, 0, 1], [0, 0, -7] },
        // the diagonal x = y through the origin swaps x and y
        { [H, -H, 0, 0], [0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1], [2, -1, 4], [-1, 2, 4] },
    };

    [Theory]
    [MemberData(nameof(Reflections))]
    public void The_reflection_matrix_has_the_elements_of_a_reflection_in_the_plane(float[] plane, float[] rows, float[] point, float[] image)
    {
        var m = new Matrix4x4();
        MirrorReflection.CalculateReflectionMatrix(ref m, new Vector4(plane[0], plane[1], plane[2], plane[3]));
        AssertRows(rows, m);
        var landed = ColumnMatrix.ApplyPoint(m, new Vector3(point[0], point[1], point[2]));
        Assert.True(Vector3.Distance(new Vector3(image[0], image[1], image[2]), landed) < Tol, $"{landed}");
    }

    public static TheoryData<float[], float, float[], float[], float, float[]> CameraPlanes() => new()
    {
        // camera position, yaw; mirror position, its normal, side; the plane in the camera's view space
        // straight ahead, facing the camera: the view looks along −z, the plane 0.07 nearer than the glass
        { [0, 0, 0], 0f, [0, 0, 5], [0, 0, -1], 1f, [0, 0, 1, 4.93f] },
        { [0, 0, 0], 0f, [0, 0, 5], [0, 0, -1], -1f, [0, 0, -1, -4.93f] },
        // the camera turned to look along +X has −Z on its right, so the glass stands 1 to its left
        { [0, 2, 0], 90f, [4, 2, 1], [-1, 0, 0], 1f, [0, 0, 1, 3.93f] },
        // a normal longer than 1 is made unit for the plane but pushes the offset twice as far
        { [0, 0, 0], 0f, [0, 0, 5], [0, 0, -2], 1f, [0, 0, 1, 4.86f] },
        // a normal too short to have a direction gives no plane at all
        { [0, 0, 0], 0f, [0, 0, 5], [0, 0, 1e-6f], 1f, [0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(CameraPlanes))]
    public void The_camera_space_plane_is_the_pushed_off_mirror_plane_in_view_space(float[] eye, float yaw, float[] pos, float[] normal, float side, float[] expected)
    {
        using var e = new BareEngine();
        var cam = new SceneObject("Viewer").Add<EngineCamera>();
        cam.Transform.Position = new Vector3(eye[0], eye[1], eye[2]);
        cam.Transform.Rotation = Transform.Euler(0, yaw, 0);
        var mirror = new SceneObject("Glass").Add<MirrorReflection>();
        var plane = mirror.CameraSpacePlane(cam, new Vector3(pos[0], pos[1], pos[2]), new Vector3(normal[0], normal[1], normal[2]), side);
        AssertNear(new Vector4(expected[0], expected[1], expected[2], expected[3]), plane);
    }

    // a 90° lens, square, near 1 and far 3: rows (1 0 0 0) (0 1 0 0) (0 0 −2 −3) (0 0 −1 0)
    static Matrix4x4 Lens() => ColumnMatrix.FromRows(new(1, 0, 0, 0), new(0, 1, 0, 0), new(0, 0, -2, -3), new(0, 0, -1, 0));

    public static TheoryData<float[], float[]> ObliquePlanes() => new()
    {
        // clip plane; the new third row (index 2), the others unchanged
        // the plane z = −2 facing away: a near plane at 2, q = (0, 0, −1, 1/3), c·q = 1/3
        { [0, 0, -1, -2], [0, 0, -5, -12] },
        // tilted to the right: q is the far corner (1, 0, −1, 1/3), c·q = 11/15, c′ = c × 30/11
        { [0.6f, 0, -0.8f, -2], [18f / 11, 0, -13f / 11, -60f / 11] },
        // tilted down: the corner below
        { [0, -0.6f, -0.8f, -2], [0, -18f / 11, -13f / 11, -60f / 11] },
    };

    [Theory]
    [MemberData(nameof(ObliquePlanes))]
    public void The_oblique_projection_takes_the_clip_plane_for_its_near_plane(float[] clip, float[] row2)
    {
        var p = Lens();
        var c = new Vector4(clip[0], clip[1], clip[2], clip[3]);
        MirrorReflection.CalculateObliqueMatrix(ref p, c);
        AssertRows([1, 0, 0, 0, 0, 1, 0, 0, row2[0], row2[1], row2[2], row2[3], 0, 0, -1, 0], p);
        // what makes it a near plane: row 2 + row 3 is the clip plane, scaled by a positive factor
        var near = ColumnMatrix.Row(p, 2) + ColumnMatrix.Row(p, 3);
        float k = near.W / c.W;
        Assert.True(k > 0f);
        AssertNear(c * k, near);
    }

    [Theory]
    [InlineData(2.5f, 1f)]
    [InlineData(-0.001f, -1f)]
    [InlineData(0f, 0f)]
    public void Sgn_gives_the_sign(float a, float sign) => Assert.Equal(sign, MirrorReflection.sgn(a));
}
