using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Services;
using Raylib_cs;

namespace Nestavale.Desktop.Rendering;

/// <summary>
/// Draws the 3D part of a frame: every enabled camera on an active object, lowest depth first,
/// each showing every enabled renderer of the running and the persistent scene. Objects of one
/// shape are drawn together in one instanced call per pass (opaque, mirrored, see-through); a
/// mirror's glass is drawn on its own with its reflection. A camera with a target texture, or one
/// a component renders during the frame (a mirror's reflection camera), draws into a render texture.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>The warm backdrop shown when no camera draws.</summary>
    public static readonly Color EmptyBackground = new(246, 222, 196, 255);

    static readonly Vector3 DefaultTowardLight = Vector3.Normalize(new Vector3(-0.4f, 1f, -0.5f));

    readonly ShapeMeshes meshes = new();
    readonly LitShader shader = new();
    readonly MirrorShader mirror = new();
    readonly RenderTargets targets = new();
    readonly Action<Camera> drawOffscreen;
    readonly Logger log;
    readonly List<Camera> cameras = new();
    readonly List<DrawItem> items = new();
    readonly List<GlassItem> glass = new();
    readonly Matrix4x4[] single = new Matrix4x4[1];
    /// <summary>Shapes shown smaller than this (pixels across) use the coarse mesh.</summary>
    const float CoarseBelowPixels = 56f;

    readonly InstanceBatch[] opaque = NewBatches(), mirrored = NewBatches(), seeThrough = NewBatches();
    Light? light;
    RenderState? renderState;
    int screenWidth, screenHeight;
    bool depthClearFailed, offscreen;

    public SceneRenderer(Logger log)
    {
        this.log = log;
        drawOffscreen = DrawOffscreen;
    }

    /// <summary>Renderers drawn in the last frame (summed over cameras).</summary>
    public int LastDrawn { get; private set; }

    static InstanceBatch[] NewBatches()
    {
        var b = new InstanceBatch[ShapeMeshes.ShapeCount * ShapeMeshes.Levels];
        for (int i = 0; i < b.Length; i++) b[i] = new InstanceBatch();
        return b;
    }

    public void Render(Engine engine, int width, int height)
    {
        targets.Sweep();
        Collect(engine.Scenes.Active);
        Collect(engine.Scenes.Persistent);
        SortCameras();
        LastDrawn = 0;
        renderState = engine.RenderState;
        screenWidth = width;
        screenHeight = height;
        // the warm backdrop shows where no camera clears the screen itself
        if (FirstOnScreen() is not { Clear: ClearMode.Color or ClearMode.Sky }) Raylib.ClearBackground(EmptyBackground);
        // components may render cameras of their own only while the frame's scene is collected
        engine.CameraDrawer = drawOffscreen;
        try
        {
            for (int i = 0; i < cameras.Count; i++)
            {
                engine.WillRender(cameras[i]);
                if (cameras[i].TargetTexture is { IsDestroyed: false }) DrawOffscreen(cameras[i]);
                else DrawCamera(cameras[i], width, height, null);
            }
        }
        finally { engine.CameraDrawer = null; }
        cameras.Clear();
        items.Clear();
        glass.Clear();
        light = null;
    }

    Camera? FirstOnScreen()
    {
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].TargetTexture is not { IsDestroyed: false }) return cameras[i];
        return null;
    }

    /// <summary>Draws a camera into its target texture, or onto the screen when it has none.</summary>
    void DrawOffscreen(Camera camera)
    {
        if (camera.TargetTexture is not { IsDestroyed: false } target)
        {
            DrawCamera(camera, screenWidth, screenHeight, null);
            return;
        }
        // raylib draws into one target at a time: ending an inner one would send the rest of the outer pass to the screen
        if (offscreen)
        {
            log.Warning($"{camera.Name} was asked to draw into {target.Name} while another texture was being drawn; it was skipped");
            return;
        }
        offscreen = true;
        Raylib.BeginTextureMode(targets.Get(target));
        // a pass that fails part-way must still hand the screen back, or the rest of the frame lands in the texture
        try { DrawCamera(camera, target.Width, target.Height, target); }
        finally
        {
            Raylib.EndTextureMode();
            offscreen = false;
        }
    }

    void Collect(Scene scene)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Collect(roots[i], Matrix4x4.Identity, false);
    }

    void Collect(SceneObject o, in Matrix4x4 parentWorld, bool hasParent)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var t = o.Transform;
        var local = RaylibMath.Local(t);
        var world = hasParent ? local * parentWorld : local;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case MeshRenderer r when r.Enabled && r.IsAlive() && r.Material.Shader == SurfaceShader.Mirror:
                    glass.Add(new GlassItem { World = world, Material = r.Material, Shape = r.Shape, Layer = o.Layer });
                    break;
                case MeshRenderer r when r.Enabled && r.IsAlive() && r.Fade > 0.01f:
                    var m = r.Material;
                    var color = r.Fade < 1f ? m.Color with { A = m.Color.A * r.Fade } : m.Color;
                    items.Add(new DrawItem
                    {
                        Instance = RaylibMath.ToInstance(world, color, m.Unlit),
                        Centre = world.Translation,
                        Radius = 0.5f * MathF.Sqrt(MathF.Max(LengthSquared(world.M11, world.M12, world.M13),
                            MathF.Max(LengthSquared(world.M21, world.M22, world.M23), LengthSquared(world.M31, world.M32, world.M33)))),
                        Shape = r.Shape,
                        Layer = o.Layer,
                        Transparent = color.A < 0.999f,
                        Mirrored = RaylibMath.IsMirrored(world),
                    });
                    break;
                case Camera c when c.Enabled && c.IsAlive():
                    cameras.Add(c);
                    break;
                case Light l when l.Enabled && l.IsAlive() && light is null:
                    light = l;
                    break;
            }
        }
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i).Object, world, true);
    }

    static float LengthSquared(float x, float y, float z) => x * x + y * y + z * z;

    /// <summary>Ascending depth; cameras of equal depth keep their scene order.</summary>
    void SortCameras()
    {
        for (int i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            int j = i - 1;
            while (j >= 0 && cameras[j].Depth > c.Depth) { cameras[j + 1] = cameras[j]; j--; }
            cameras[j + 1] = c;
        }
    }

    void DrawCamera(Camera camera, int width, int height, RenderTexture? target)
    {
        if (camera.Clear == ClearMode.Color) Raylib.ClearBackground(RaylibMath.ToColor(camera.Background with { A = 1f }));
        else if (camera.Clear == ClearMode.Sky) Raylib.ClearBackground(RaylibMath.ToColor(SkyColour(camera) with { A = 1f }));

        var t = camera.Transform;
        var eye = t.Position;
        var view = new Camera3D(eye, eye + t.Forward, t.Up, camera.FieldOfView, CameraProjection.Perspective);
        Raylib.BeginMode3D(view);
        if (camera.Clear == ClearMode.Depth) ClearDepth();
        // the camera's own matrices replace raylib's: a mirror's reflection camera sets them itself
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(RaylibMath.ToRaylib(camera.ProjectionMatrix));
        Rlgl.SetMatrixModelView(RaylibMath.ToRaylib(camera.WorldToCameraMatrix));
        float far = MathF.Max(camera.Far, 0.1f);

        if (light is { } sun)
            shader.SetScene(-sun.Transform.Forward, RaylibMath.ToVector3(sun.Color) * sun.Intensity, RaylibMath.ToVector3(sun.Ambient),
                eye, RaylibMath.ToVector3(camera.Background), far * 0.3f, far);
        else
            shader.SetScene(DefaultTowardLight, new Vector3(1f, 0.95f, 0.86f), new Vector3(0.45f, 0.42f, 0.45f),
                eye, RaylibMath.ToVector3(camera.Background), far * 0.3f, far);

        // pixels per world unit at one unit in front of the camera
        float focal = height / (2f * MathF.Tan(camera.FieldOfView * MathF.PI / 360f));
        Sort(camera.CullingMask, eye, t.Forward, focal);
        // a pass seen through a mirror turns every triangle round: what hides the far side swaps
        bool inverted = renderState?.InvertCulling ?? false;
        int front = inverted ? RaylibMath.BackFaceCull : RaylibMath.FrontFaceCull;
        int back = inverted ? RaylibMath.FrontFaceCull : RaylibMath.BackFaceCull;
        Rlgl.SetCullFace(front);
        Draw(opaque);
        DrawGlass(camera.CullingMask, target);
        Rlgl.SetCullFace(back);
        Draw(mirrored);
        Rlgl.SetCullFace(front);
        Draw(seeThrough);
        Rlgl.SetCullFace(RaylibMath.BackFaceCull);
        Raylib.EndMode3D();
    }

    static Rgba SkyColour(Camera camera) => camera.Get<Skybox>() is { Enabled: true, Material: { } sky } ? sky.Color : camera.Background;

    /// <summary>
    /// Mirror glass, each pane with the reflection its mirror made for this camera. A pane with no
    /// reflection yet, or whose reflection is the very texture being drawn, shows its plain colour.
    /// </summary>
    void DrawGlass(int cullingMask, RenderTexture? target)
    {
        for (int i = 0; i < glass.Count; i++)
        {
            var pane = glass[i];
            if ((cullingMask & (1 << (pane.Layer & 31))) == 0) continue;
            var m = pane.Material;
            var mesh = meshes.Get(pane.Shape, 0);
            LastDrawn++;
            if (m.GetTexture(SurfaceShader.ReflectionTexture) is { } reflection && reflection != target
                && targets.TryGet(reflection, out var image) && m.GetMatrix(SurfaceShader.ProjectionMatrix) is { } projection)
            {
                mirror.Set(image.Texture, RaylibMath.ToRaylib(projection), RaylibMath.ToColor(m.Color with { A = 1f }));
                Raylib.DrawMesh(mesh, mirror.Material, RaylibMath.ToRaylib(pane.World));
                continue;
            }
            single[0] = RaylibMath.ToInstance(pane.World, m.Color, m.Unlit);
            Raylib.DrawMeshInstanced(mesh, shader.Material, single, 1);
        }
    }

    void ClearDepth()
    {
        if (depthClearFailed) return;
        try { GlDepth.Clear(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            depthClearFailed = true;
            log.Warning($"cameras that clear only depth draw without clearing: {e.Message}");
        }
    }

    void Sort(int cullingMask, Vector3 eye, Vector3 forward, float focal)
    {
        for (int s = 0; s < opaque.Length; s++) { opaque[s].Clear(); mirrored[s].Clear(); seeThrough[s].Clear(); }
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if ((cullingMask & (1 << (item.Layer & 31))) == 0) continue;
            float depth = Vector3.Dot(item.Centre - eye, forward);
            int level = depth > item.Radius && 2f * item.Radius * focal / depth < CoarseBelowPixels ? 1 : 0;
            var batches = item.Transparent ? seeThrough : item.Mirrored ? mirrored : opaque;
            batches[(int)item.Shape * ShapeMeshes.Levels + level].Add(item.Instance);
            LastDrawn++;
        }
    }

    void Draw(InstanceBatch[] batches)
    {
        for (int s = 0; s < batches.Length; s++)
        {
            var b = batches[s];
            if (b.Count == 0) continue;
            Raylib.DrawMeshInstanced(meshes.Get((Shape)(s / ShapeMeshes.Levels), s % ShapeMeshes.Levels), shader.Material, b.Items, b.Count);
        }
    }

    public void Dispose()
    {
        targets.Dispose();
        mirror.Dispose();
        shader.Dispose();
        meshes.Dispose();
    }
}
