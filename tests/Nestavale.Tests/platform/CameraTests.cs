/*
 * Checks the view and projection matrices of a camera, reading them through ColumnMatrix. One test
 * places the camera by position and yaw and compares where known world points land in view space.
 * The other follows aspect and projection as the lens and target texture change, then overrides
 * both matrices and resets them. Both start a BareEngine before they make the camera.
 */
using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Tests.Harness;
using EngineCamera = Nestavale.Platform.Rendering.Camera;

namespace Nestavale.Tests.Platform;

public class CameraTests
{
    /// <summary>
    /// The second row traced: seen from (0, 1, 0), the point (4, 1, 1) is offset by (4, 0, 1). At
    /// yaw 90 the camera faces world +x and its right is world −z, so the point is 4 ahead (z −4)
    /// and 1 to the left (x −1).
    /// </summary>
    public static TheoryData<float[], float, float[], float[]> Views() => new()
    {
        // camera position, yaw; a world point; where the camera has it: x to its right, y up, −z ahead
        { [0, 0, 0], 0f, [1, 2, 5], [1, 2, -5] },
        { [0, 1, 0], 90f, [4, 1, 1], [-1, 0, -4] },
        { [2, 0, 3], 180f, [2, 0, 0], [0, 0, -3] },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void The_view_has_what_lies_ahead_along_minus_z_and_to_the_right_along_plus_x(float[] eye, float yaw, float[] world, float[] view)
    {
        using var e = new BareEngine();
        var cam = new SceneObject("Eye").Add<EngineCamera>();
        cam.Transform.Position = new Vector3(eye[0], eye[1], eye[2]);
        cam.Transform.Rotation = Transform.Euler(0, yaw, 0);
        var got = ColumnMatrix.ApplyPoint(cam.WorldToCameraMatrix, new Vector3(world[0], world[1], world[2]));
        Assert.True(Vector3.Distance(new Vector3(view[0], view[1], view[2]), got) < 1e-4f, $"{got}");
        // the right-hand side of the view is the camera's own right
        var right = ColumnMatrix.ApplyDirection(cam.WorldToCameraMatrix, cam.Transform.Right);
        Assert.True(Vector3.Distance(Vector3.UnitX, right) < 1e-4f, $"{right}");
    }

    [Fact]
    public void Matrices_follow_the_lens_pose_and_target_until_a_component_sets_them()
    {
        using var e = new BareEngine();
        var cam = new SceneObject("Eye").Add<EngineCamera>();
        cam.FieldOfView = 90f;
        // the screen's shape, then the target's
        Assert.Equal(16f / 9f, cam.Aspect, 4);
        cam.TargetTexture = new RenderTexture(256, 128, 16);
        Assert.Equal(2f, cam.Aspect, 4);
        // 1/tan(45°) is 1, and dividing it by the aspect of 2 gives 0.5.
        Assert.Equal(0.5f, ColumnMatrix.Get(cam.ProjectionMatrix, 0, 0), 4);
        RenderTexture.Destroy(cam.TargetTexture);
        // TargetTexture is not cleared here: a destroyed target stops counting by itself and the
        // screen's shape returns.
        Assert.Equal(16f / 9f, cam.Aspect, 4);

        var fixedView = Matrix4x4.CreateTranslation(1, 2, 3);
        var fixedLens = Matrix4x4.CreateScale(2);
        cam.WorldToCameraMatrix = fixedView;
        cam.ProjectionMatrix = fixedLens;
        cam.Transform.Position = new Vector3(9, 9, 9);
        cam.FieldOfView = 20f;
        Assert.Equal(fixedView, cam.WorldToCameraMatrix);
        Assert.Equal(fixedLens, cam.ProjectionMatrix);
        cam.ResetWorldToCameraMatrix();
        cam.ResetProjectionMatrix();
        // The move and the 20 degree lens, hidden while the overrides stood, take effect after the
        // resets: the camera's own position maps to the view's origin.
        Assert.Equal(new Vector3(0, 0, 0), ColumnMatrix.ApplyPoint(cam.WorldToCameraMatrix, new Vector3(9, 9, 9)));
        Assert.Equal(1f / MathF.Tan(10f * MathF.PI / 180f), ColumnMatrix.Get(cam.ProjectionMatrix, 1, 1), 3);
    }
}
