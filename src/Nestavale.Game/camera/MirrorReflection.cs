using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.Camera;

/// <summary>
/// Turns a flat surface into a mirror. Before a camera draws it, a hidden reflection camera draws
/// the scene as seen in the mirror — its near plane bent onto the mirror, so nothing behind the
/// glass gets in — into a square texture, which the surface's materials receive as
/// <see cref="SurfaceShader.ReflectionTexture"/> with <see cref="SurfaceShader.ProjectionMatrix"/>,
/// the matrix that puts each point of the surface where the viewing camera sees it (0..1 across the screen).
/// The mirror plane passes through the surface's position, facing along its local up axis.
/// The matrices here are read as matrices acting on column vectors, through <see cref="ColumnMatrix"/>.
/// </summary>
public sealed class MirrorReflection : Behaviour
{
    /// <summary>Layer 4 never shows in a reflection.</summary>
    const int UnreflectedLayerBit = 1 << 4;

    public bool m_DisablePixelLights = true;
    public int m_TextureSize = 256;
    public float m_ClipPlaneOffset = 0.07f;
    /// <summary>Overwritten before every use with the surface's world x scale.</summary>
    public float custom_scale = 1f;
    public int m_ReflectLayers = -1;
    public float zFarPlane = 100f;

    readonly Dictionary<Platform.Rendering.Camera, Platform.Rendering.Camera> m_ReflectionCameras = new();

    /// <summary>One reflection camera per camera that has drawn this mirror.</summary>
    public IReadOnlyDictionary<Platform.Rendering.Camera, Platform.Rendering.Camera> ReflectionCameras => m_ReflectionCameras;

    /// <summary>The reflection image, made at the first render.</summary>
    public RenderTexture? m_ReflectionTexture { get; private set; }

    /// <summary>The size <see cref="m_ReflectionTexture"/> was made with.</summary>
    public int m_OldReflectionTextureSize { get; private set; }

    /// <summary>
    /// Set while any mirror draws its reflection: a mirror that shows up in that reflection, itself
    /// included, keeps the texture it already has instead of drawing one inside another.
    /// </summary>
    public static bool s_InsideRendering { get; private set; }

    protected override void OnWillRender(Platform.Rendering.Camera cam)
    {
        var rend = Get<MeshRenderer>();
        if (!Enabled || rend is null || rend.Material is null || !rend.Enabled) return;
        if (cam is null || s_InsideRendering) return;
        s_InsideRendering = true;
        int oldPixelLightCount = Rendering.PixelLightCount;
        // a failure mid-way must not leave every mirror of the run skipping its step, the lights off
        // or the whole picture drawn inside out
        try { RenderReflection(cam, rend.Material); }
        finally
        {
            Rendering.InvertCulling = false;
            if (m_DisablePixelLights) Rendering.PixelLightCount = oldPixelLightCount;
            s_InsideRendering = false;
        }
    }

    void RenderReflection(Platform.Rendering.Camera cam, Material material)
    {
        CreateMirrorObjects(cam, out var reflectionCamera);
        // the main camera's reach, for a second camera looking at the mirror; without one the camera keeps its own
        if (Platform.Rendering.Camera.Main is { } main) cam.Far = main.Far;

        var pos = Transform.Position;
        var normal = Transform.Up;
        if (m_DisablePixelLights) Rendering.PixelLightCount = 0;
        UpdateCameraModes(cam, reflectionCamera);

        float d = -Vector3.Dot(normal, pos) - m_ClipPlaneOffset;
        var reflectionPlane = new Vector4(normal, d);
        var reflection = new Matrix4x4();
        CalculateReflectionMatrix(ref reflection, reflectionPlane);
        var oldpos = cam.Transform.Position;
        var newpos = ColumnMatrix.ApplyPoint(reflection, oldpos);
        reflectionCamera.WorldToCameraMatrix = ColumnMatrix.Multiply(cam.WorldToCameraMatrix, reflection);

        var clipPlane = CameraSpacePlane(reflectionCamera, pos, normal, 1f);
        var projection = cam.ProjectionMatrix;
        CalculateObliqueMatrix(ref projection, clipPlane);
        reflectionCamera.ProjectionMatrix = projection;

        reflectionCamera.CullingMask = ~UnreflectedLayerBit & m_ReflectLayers;
        reflectionCamera.TargetTexture = m_ReflectionTexture;
        Rendering.InvertCulling = true;
        reflectionCamera.Transform.Position = newpos;
        var euler = cam.Transform.EulerAngles;
        reflectionCamera.Transform.EulerAngles = new Vector3(0f, euler.Y, euler.Z);
        reflectionCamera.Render();
        reflectionCamera.Transform.Position = oldpos;
        Rendering.InvertCulling = false;

        if (material.HasProperty(SurfaceShader.ReflectionTexture)) material.SetTexture(SurfaceShader.ReflectionTexture, m_ReflectionTexture);

        custom_scale = Transform.LossyScale.X;
        var scaleOffset = ColumnMatrix.FromRows(
            new Vector4(0.5f, 0f, 0f, 0.5f),
            new Vector4(0f, 0.5f, 0f, 0.5f),
            new Vector4(0f, 0f, 0.5f, 0.5f),
            new Vector4(0f, 0f, 0f, 1f));
        var scale = Transform.LossyScale;
        var mtx = ColumnMatrix.Multiply(Transform.LocalToWorld, Matrix4x4.CreateScale(custom_scale / scale.X, custom_scale / scale.Y, custom_scale / scale.Z));
        mtx = ColumnMatrix.Multiply(ColumnMatrix.Multiply(ColumnMatrix.Multiply(scaleOffset, cam.ProjectionMatrix), cam.WorldToCameraMatrix), mtx);
        material.SetMatrix(SurfaceShader.ProjectionMatrix, mtx);
    }

    /// <summary>Clean-up: the texture and every reflection camera go at once.</summary>
    protected override void OnDisable()
    {
        if (m_ReflectionTexture != null)
        {
            RenderTexture.Destroy(m_ReflectionTexture);
            m_ReflectionTexture = null;
        }
        foreach (var reflectionCamera in m_ReflectionCameras.Values)
            if (reflectionCamera.IsAlive()) SceneObject.Destroy(reflectionCamera.Object);
        m_ReflectionCameras.Clear();
    }

    /// <summary>Makes sure the texture and the reflection camera for <paramref name="currentCamera"/> exist.</summary>
    public void CreateMirrorObjects(Platform.Rendering.Camera currentCamera, out Platform.Rendering.Camera reflectionCamera)
    {
        if (m_ReflectionTexture is null || m_OldReflectionTextureSize != m_TextureSize)
        {
            RenderTexture.Destroy(m_ReflectionTexture);
            m_ReflectionTexture = new RenderTexture(m_TextureSize, m_TextureSize, 16) { Name = "__MirrorReflection" + InstanceId };
            m_OldReflectionTextureSize = m_TextureSize;
        }

        if (m_ReflectionCameras.TryGetValue(currentCamera, out var known) && known.IsAlive())
        {
            reflectionCamera = known;
            return;
        }
        var go = new SceneObject("Mirror Refl Camera id" + InstanceId + " for " + currentCamera.InstanceId);
        reflectionCamera = go.Add<Platform.Rendering.Camera>();
        go.Add<Skybox>();
        // it draws only when the mirror tells it to, never as one of the frame's cameras
        reflectionCamera.Enabled = false;
        go.Transform.Position = Transform.Position;
        go.Transform.Rotation = Transform.Rotation;
        m_ReflectionCameras[currentCamera] = reflectionCamera;
    }

    /// <summary>Copies the settings of <paramref name="src"/> that shape its picture onto <paramref name="dest"/>.</summary>
    public void UpdateCameraModes(Platform.Rendering.Camera src, Platform.Rendering.Camera? dest)
    {
        if (dest is null) return;
        dest.Clear = src.Clear;
        dest.Background = src.Background;
        if (src.Clear == ClearMode.Sky)
        {
            var sky = src.Get<Skybox>();
            var mysky = dest.Get<Skybox>();
            if (mysky != null)
            {
                if (sky?.Material is null) mysky.Enabled = false;
                else
                {
                    mysky.Enabled = true;
                    mysky.Material = sky.Material;
                }
            }
        }
        // the reflection reaches as far as the mirror says, whatever the viewer's reach
        dest.Far = zFarPlane;
        dest.Near = src.Near;
        dest.Orthographic = src.Orthographic;
        dest.FieldOfView = src.FieldOfView;
        dest.Aspect = src.Aspect;
        dest.OrthographicSize = src.OrthographicSize;
    }

    /// <summary>Fills <paramref name="reflectionMat"/> with the reflection in <paramref name="plane"/> (normal x, y, z; offset w).</summary>
    public static void CalculateReflectionMatrix(ref Matrix4x4 reflectionMat, Vector4 plane)
    {
        float x = plane.X, y = plane.Y, z = plane.Z, w = plane.W;
        reflectionMat = ColumnMatrix.FromRows(
            new Vector4(1f - 2f * x * x, -2f * x * y, -2f * x * z, -2f * w * x),
            new Vector4(-2f * y * x, 1f - 2f * y * y, -2f * y * z, -2f * w * y),
            new Vector4(-2f * z * x, -2f * z * y, 1f - 2f * z * z, -2f * w * z),
            new Vector4(0f, 0f, 0f, 1f));
    }

    /// <summary>
    /// The plane through <paramref name="pos"/> (pushed off by <see cref="m_ClipPlaneOffset"/>) facing
    /// <paramref name="normal"/> times <paramref name="sideSign"/>, in <paramref name="cam"/>'s view space.
    /// </summary>
    public Vector4 CameraSpacePlane(Platform.Rendering.Camera cam, Vector3 pos, Vector3 normal, float sideSign)
    {
        var offsetPos = pos + normal * m_ClipPlaneOffset;
        var m = cam.WorldToCameraMatrix;
        var cpos = ColumnMatrix.ApplyPoint(m, offsetPos);
        var cnormal = Normalized(ColumnMatrix.ApplyDirection(m, normal)) * sideSign;
        return new Vector4(cnormal, -Vector3.Dot(cpos, cnormal));
    }

    /// <summary>Bends <paramref name="projection"/> so that its near plane is <paramref name="clipPlane"/> (in view space), keeping its far corners.</summary>
    public static void CalculateObliqueMatrix(ref Matrix4x4 projection, Vector4 clipPlane)
    {
        Matrix4x4.Invert(projection, out var inverse);
        var q = ColumnMatrix.Apply(inverse, new Vector4(sgn(clipPlane.X), sgn(clipPlane.Y), 1f, 1f));
        var c = clipPlane * (2f / Vector4.Dot(clipPlane, q));
        ColumnMatrix.SetRow(ref projection, 2, c - ColumnMatrix.Row(projection, 3));
    }

    /// <summary>1 for a positive number, −1 for a negative one, 0 for zero.</summary>
    public static float sgn(float a) => a > 0f ? 1f : a < 0f ? -1f : 0f;

    static Vector3 Normalized(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }
}
