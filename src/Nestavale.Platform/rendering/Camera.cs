using System.Numerics;
using Nestavale.Platform.Core;

namespace Nestavale.Platform.Rendering;

/// <summary>
/// A point of view drawn by the host; cameras draw in ascending <see cref="Depth"/>, each into the
/// screen or into its <see cref="TargetTexture"/>. Its matrices follow from its pose and lens unless
/// a component sets them; like every engine matrix they act on row vectors (System.Numerics).
/// </summary>
public sealed class Camera : Behaviour
{
    float? aspect;
    Matrix4x4? worldToCamera, projection;

    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 500f;
    public ClearMode Clear { get; set; } = ClearMode.Color;
    public Rgba Background { get; set; } = Rgba.Hex(0x9ccfe8);
    public float Depth { get; set; }
    public int CullingMask { get; set; } = -1;
    /// <summary>Draws without perspective: things keep their size whatever their distance.</summary>
    public bool Orthographic { get; set; }
    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;
    /// <summary>Where the camera draws; null draws on the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Width over height of the picture: the target texture's, else the screen's, until set.</summary>
    public float Aspect
    {
        get => aspect ?? DefaultAspect();
        set => aspect = value;
    }

    /// <summary>Goes back to the aspect of the target texture or the screen.</summary>
    public void ResetAspect() => aspect = null;

    float DefaultAspect()
    {
        if (TargetTexture is { IsDestroyed: false } t) return (float)t.Width / t.Height;
        var device = Engine.Current?.Device;
        return device is null ? 16f / 9f : (float)Math.Max(1, device.ScreenWidth) / Math.Max(1, device.ScreenHeight);
    }

    /// <summary>
    /// World space to the camera's view space, where it looks along −z with x to its right and y up
    /// (the view space of OpenGL). Follows the camera's position and rotation until set.
    /// </summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get => worldToCamera ?? View(Transform.Position, Transform.Rotation);
        set => worldToCamera = value;
    }

    /// <summary>Makes <see cref="WorldToCameraMatrix"/> follow the camera's pose again.</summary>
    public void ResetWorldToCameraMatrix() => worldToCamera = null;

    /// <summary>View space to OpenGL clip space (depth −1 at the near plane, 1 at the far one). Follows the lens settings until set.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            if (projection is { } set) return set;
            // a zero or reversed depth range would draw nothing at all
            float near = MathF.Max(Near, 0.001f), far = MathF.Max(Far, near + 0.01f);
            return Orthographic ? OrthographicProjection(OrthographicSize, Aspect, near, far) : Perspective(FieldOfView, Aspect, near, far);
        }
        set => projection = value;
    }

    /// <summary>Makes <see cref="ProjectionMatrix"/> follow the lens settings again.</summary>
    public void ResetProjectionMatrix() => projection = null;

    /// <summary>Draws this camera once, now, into its target (behaviours get their <c>OnWillRender</c> first); it need not be enabled.</summary>
    public void Render() => Engine.Require().RenderCamera(this);

    /// <summary>The enabled camera on an active object tagged "MainCamera", if the loaded scenes have one.</summary>
    public static Camera? Main
    {
        get
        {
            var engine = Engine.Current;
            if (engine is null) return null;
            return FindMain(engine.Scenes.Active.Behaviours) ?? FindMain(engine.Scenes.Persistent.Behaviours);
        }
    }

    // a walk over the scene's behaviours rather than a search that builds a list: mirrors ask every frame
    static Camera? FindMain(List<Behaviour> behaviours)
    {
        for (int i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is Camera c && c.IsActiveAndEnabled && c.Tag == EngineTags.MainCamera) return c;
        return null;
    }

    /// <summary>The view of a camera at <paramref name="position"/> turned by <paramref name="rotation"/> (its forward, +Z, becomes −z).</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation)) * Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>A perspective projection with a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovYDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>An orthographic projection showing <paramref name="halfHeight"/> world units above and below the centre.</summary>
    public static Matrix4x4 OrthographicProjection(float halfHeight, float aspect, float near, float far) =>
        new(1f / (halfHeight * aspect), 0, 0, 0,
            0, 1f / halfHeight, 0, 0,
            0, 0, -2f / (far - near), 0,
            0, 0, -(far + near) / (far - near), 1);
}
