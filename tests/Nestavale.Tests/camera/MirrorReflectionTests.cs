/*
 * Drives a mirror by calling the engine's WillRender for a viewing camera, the point at which the
 * mirror sets up and draws its reflection. Stage builds the viewers and panes and swaps the
 * engine's drawer for one that records a Drawn entry per reflection. Tests then compare those
 * entries, which hold the state during the draw, with the mirror's texture, cameras and global
 * switches afterwards. Most scenes put the glass at z = 5 facing a viewer near the origin, so
 * expected numbers follow from the mirror plane at z = 4.93, which is the glass pushed 0.07
 * towards the viewer.
 */
using System.Numerics;
using Nestavale.Game.Camera;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Tests.Harness;
using EngineCamera = Nestavale.Platform.Rendering.Camera;

namespace Nestavale.Tests.FollowCamera;

/// <summary>
/// The mirror's life headless: the engine's camera drawer stands in for the window and records
/// what each reflection render sees, as the desktop renderer would draw it.
/// </summary>
public class MirrorReflectionTests
{
    /// <summary>
    /// Absolute slack for positions and screen fractions that come out of chained float matrix
    /// products.
    /// </summary>
    const float Tol = 1e-4f;

    /// <summary>What the engine was asked to draw, with the switches that held at that moment.</summary>
    sealed record Drawn(EngineCamera Camera, bool Guard, bool Inverted, int PixelLights, RenderTexture? Target, int Mask, Vector3 At);

    /// <summary>
    /// Owns the engine and the list of draws for one test; disposing it ends the engine.
    /// </summary>
    sealed class Stage : IDisposable
    {
        public readonly BareEngine Bare = new();
        public readonly List<Drawn> Drawn = new();

        public Stage()
        {
            // Everything is copied out during the draw, because the mirror afterwards restores the
            // switches and moves its camera back. Reading them later would show only the restored
            // values.
            Bare.Engine.CameraDrawer = c => Drawn.Add(new Drawn(c, MirrorReflection.s_InsideRendering, Rendering.InvertCulling,
                Rendering.PixelLightCount, c.TargetTexture, c.CullingMask, c.Transform.Position));
        }

        public Engine Engine => Bare.Engine;

        /// <summary>A camera at <paramref name="at"/> looking along +Z, drawing a square picture.</summary>
        public EngineCamera Viewer(string name, Vector3 at, string tag = EngineTags.Untagged)
        {
            var o = new SceneObject(name) { Tag = tag };
            o.Transform.Position = at;
            var cam = o.Add<EngineCamera>();
            // With a square 90° lens the view reaches as far sideways as it does ahead, so a point
            // x to the right at distance d shows at 0.5 + 0.5 × x / d.
            cam.Aspect = 1f;
            cam.FieldOfView = 90f;
            return cam;
        }

        /// <summary>A square pane at <paramref name="at"/> whose face (its up axis) looks back along −Z.</summary>
        public MirrorReflection Mirror(string name, Vector3 at, float size = 2f, bool mirrorShader = true)
        {
            var o = new SceneObject(name);
            o.Transform.Position = at;
            o.Transform.Rotation = Transform.Euler(-90, 0, 0);
            // At the default size of 2, a local offset of 0.5 on the pane is 1 unit in the world.
            o.Transform.LocalScale = new Vector3(size);
            var r = o.Add<MeshRenderer>();
            r.Shape = Shape.Plane;
            if (mirrorShader) r.Material.Shader = SurfaceShader.Mirror;
            return o.Add<MirrorReflection>();
        }

        public void Dispose() => Bare.Dispose();
    }

    [Fact]
    public void Each_viewing_camera_gets_one_reflection_camera_of_its_own_kept_from_frame_to_frame()
    {
        using var s = new Stage();
        var mirror = s.Mirror("Glass", new Vector3(0, 0, 5));
        var first = s.Viewer("First", Vector3.Zero);
        var second = s.Viewer("Second", new Vector3(1, 0, 0));

        s.Engine.WillRender(first);
        var texture = mirror.m_ReflectionTexture;
        s.Engine.WillRender(first);
        s.Engine.WillRender(second);

        Assert.Equal(2, mirror.ReflectionCameras.Count);
        var mine = mirror.ReflectionCameras[first];
        var theirs = mirror.ReflectionCameras[second];
        Assert.NotSame(mine, theirs);
        Assert.Equal($"Mirror Refl Camera id{mirror.InstanceId} for {first.InstanceId}", mine.Name);
        Assert.Equal($"Mirror Refl Camera id{mirror.InstanceId} for {second.InstanceId}", theirs.Name);
        // they draw only when the mirror tells them, each carrying a sky of its own
        Assert.False(mine.Enabled);
        Assert.NotNull(mine.Get<Skybox>());
        // Rendering the first viewer twice reuses its camera, and the second viewer gets its own.
        // The texture, by contrast, is one per mirror and is shared by both viewers.
        Assert.Equal([mine, mine, theirs], s.Drawn.Select(d => d.Camera));
        Assert.Same(texture, mirror.m_ReflectionTexture);
        Assert.NotNull(texture);
        Assert.Equal((256, 256, 16, "__MirrorReflection" + mirror.InstanceId), (texture.Width, texture.Height, texture.DepthBits, texture.Name));
    }

    [Fact]
    public void While_the_reflection_draws_culling_is_inverted_lights_are_off_and_the_guard_is_up_and_afterwards_all_is_back()
    {
        using var s = new Stage();
        var mirror = s.Mirror("Glass", new Vector3(0, 0, 5));
        var viewer = s.Viewer("Viewer", new Vector3(0, 1, 0));
        // A value other than the usual 4, so the check at the end shows that the earlier count was
        // saved and put back, not reset to a constant.
        Rendering.PixelLightCount = 3;

        s.Engine.WillRender(viewer);

        var drawn = Assert.Single(s.Drawn);
        Assert.True(drawn.Guard);
        Assert.True(drawn.Inverted);
        Assert.Equal(0, drawn.PixelLights);
        Assert.Same(mirror.m_ReflectionTexture, drawn.Target);
        // drawn from the viewer's place mirrored in the glass pushed 0.07 towards the viewer: 2 × 4.93
        Assert.True(Vector3.Distance(new Vector3(0, 1, 9.86f), drawn.At) < Tol, $"{drawn.At}");
        Assert.False(MirrorReflection.s_InsideRendering);
        Assert.False(Rendering.InvertCulling);
        Assert.Equal(3, Rendering.PixelLightCount);
        // and put back where the viewer stands, turned as the viewer is (no pitch)
        Assert.Equal(viewer.Transform.Position, mirror.ReflectionCameras[viewer].Transform.Position);
    }

    [Fact]
    public void A_reflection_that_fails_to_draw_leaves_the_switches_as_they_were_for_the_next_mirror()
    {
        using var s = new Stage();
        var mirror = s.Mirror("Glass", new Vector3(0, 0, 5));
        var viewer = s.Viewer("Viewer", Vector3.Zero);
        s.Engine.CameraDrawer = _ => throw new InvalidOperationException("the picture could not be drawn");

        // The exception does not reach the caller; the engine logs it, which is why the test looks
        // for its text in the log.
        s.Engine.WillRender(viewer);

        Assert.Contains(s.Engine.Logger.Lines, l => l.Text.Contains("the picture could not be drawn"));
        Assert.False(MirrorReflection.s_InsideRendering);
        Assert.False(Rendering.InvertCulling);
        // The test never sets the count, so 4 is simply what it was before the failed draw.
        Assert.Equal(4, Rendering.PixelLightCount);
        // and the next frame's reflection is drawn again
        s.Engine.CameraDrawer = c => s.Drawn.Add(new Drawn(c, true, Rendering.InvertCulling, 0, c.TargetTexture, c.CullingMask, c.Transform.Position));
        s.Engine.WillRender(viewer);
        Assert.Single(s.Drawn);
    }

    [Fact]
    public void The_reflection_camera_sees_what_stands_before_the_glass_where_the_viewer_sees_its_image_and_nothing_behind_the_glass()
    {
        using var s = new Stage();
        var mirror = s.Mirror("Glass", new Vector3(0, 0, 5));
        var viewer = s.Viewer("Viewer", Vector3.Zero);
        s.Engine.WillRender(viewer);
        var reflection = mirror.ReflectionCameras[viewer];

        // a point 3 before the glass: its image lies behind the glass, mirrored in the plane pushed 0.07 towards the viewer
        var before = new Vector3(0.5f, 1, 2);
        // Mirroring z = 2 in the plane z = 4.93 gives 2 × 4.93 − 2 = 7.86; x and y stay as they
        // are.
        var image = new Vector3(0.5f, 1, 2 * 4.93f - 2);
        // The reflection camera's view matrix has the mirroring built in, so the real point
        // through it must land where the image lands through the viewer's plain view matrix.
        var seen = ColumnMatrix.ApplyPoint(reflection.WorldToCameraMatrix, before);
        var expected = ColumnMatrix.ApplyPoint(viewer.WorldToCameraMatrix, image);
        Assert.True(Vector3.Distance(expected, seen) < Tol, $"{seen}, not {expected}");

        // the bent near plane keeps what is before the glass and cuts away what is behind it
        Assert.True(InsideDepth(reflection, before));
        // Mirrored, z = 7 becomes 2.86, which is still ahead of the viewer. An ordinary near plane
        // could therefore let it through, and it is the bent one that cuts it.
        Assert.False(InsideDepth(reflection, new Vector3(0, 1, 7)));
        Assert.True(InsideDepth(reflection, new Vector3(0.3f, -0.5f, 4.8f)));
    }

    /// <summary>
    /// Tests depth only: a point outside the picture's left, right, top or bottom edge still counts
    /// as inside. Clip depth runs from −W to W, and W must be positive for the point to lie ahead
    /// of the eye.
    /// </summary>
    static bool InsideDepth(EngineCamera cam, Vector3 world)
    {
        var view = ColumnMatrix.ApplyPoint(cam.WorldToCameraMatrix, world);
        var clip = ColumnMatrix.Apply(cam.ProjectionMatrix, new Vector4(view, 1f));
        return clip.W > 0f && clip.Z >= -clip.W && clip.Z <= clip.W;
    }

    /// <summary>
    /// In the last row, 0.5 on the pane's z axis counts as 1 unit up because the x scale of 2 is
    /// used, giving 0.6. The real z scale of 3 would give 1.5 units and 0.65.
    /// </summary>
    public static TheoryData<float[], float, float[], float[]> Projections() => new()
    {
        // scale of the pane, value given to custom_scale, a point of the pane, where the viewer sees it (0..1)
        { [2, 2, 2], 1f, [0, 0, 0], [0.5f, 0.5f] },
        // 1 to the right at 5 ahead under a 90° lens: 0.5 + 0.5 × 1/5
        { [2, 2, 2], 1f, [0.5f, 0, 0], [0.6f, 0.5f] },
        // an uneven pane: the matrix takes its points as if scaled evenly by its x scale, whatever custom_scale held
        { [2, 1, 3], 7f, [0.5f, 0, 0.5f], [0.6f, 0.6f] },
    };

    [Theory]
    [MemberData(nameof(Projections))]
    public void The_projection_matrix_puts_the_pane_where_the_viewer_sees_it(float[] scale, float custom, float[] point, float[] screen)
    {
        using var s = new Stage();
        var mirror = s.Mirror("Glass", new Vector3(0, 0, 5));
        mirror.Transform.LocalScale = new Vector3(scale[0], scale[1], scale[2]);
        mirror.custom_scale = custom;
        var viewer = s.Viewer("Viewer", Vector3.Zero);
        s.Engine.WillRender(viewer);

        var material = mirror.Require<MeshRenderer>().Material;
        Assert.Same(mirror.m_ReflectionTexture, material.GetTexture(SurfaceShader.ReflectionTexture));
        // Rendering overwrites custom_scale with the pane's x scale, so the 7 in the last row
        // becomes 2.
        Assert.Equal(scale[0], mirror.custom_scale);
        var m = material.GetMatrix(SurfaceShader.ProjectionMatrix) ?? throw new Xunit.Sdk.XunitException("no projection matrix");
        var p = ColumnMatrix.Apply(m, new Vector4(point[0], point[1], point[2], 1f));
        // The matrix gives homogeneous coordinates, which become screen fractions from 0 to 1 only
        // after division by W.
        Assert.True(MathF.Abs(p.X / p.W - screen[0]) < Tol && MathF.Abs(p.Y / p.W - screen[1]) < Tol, $"{p.X / p.W}, {p.Y / p.W}");
    }

    [Fact]
    public void A_material_whose_shader_has_no_reflection_gets_the_matrix_but_no_texture()
    {
        using var s = new Stage();
        var mirror = s.Mirror("Glass", new Vector3(0, 0, 5), mirrorShader: false);
        s.Engine.WillRender(s.Viewer("Viewer", Vector3.Zero));
        var material = mirror.Require<MeshRenderer>().Material;
        Assert.Null(material.GetTexture(SurfaceShader.ReflectionTexture));
        Assert.NotNull(material.GetMatrix(SurfaceShader.ProjectionMatrix));
    }

    [Fact]
    public void Two_mirrors_facing_each_other_never_draw_one_inside_the_other()
    {
        using var s = new Stage();
        var right = s.Mirror("Right", new Vector3(3, 0, 5));
        // Turning 90° about z points the right pane's up axis, its face, along −X. The opposite
        // turn points the left one along +X, so they face each other.
        right.Transform.Rotation = Transform.Euler(0, 0, 90);
        var left = s.Mirror("Left", new Vector3(-3, 0, 5));
        left.Transform.Rotation = Transform.Euler(0, 0, -90);
        var viewer = s.Viewer("Viewer", Vector3.Zero);

        s.Engine.WillRender(viewer);

        // each drew once for the viewer; inside it, the other's step and its own were skipped
        Assert.Equal(2, s.Drawn.Count);
        Assert.All(s.Drawn, d => Assert.True(d.Guard));
        // A nested pass would have added the other mirror's reflection camera as a key, so the
        // viewer standing alone shows that none took place.
        Assert.Equal([viewer], right.ReflectionCameras.Keys);
        Assert.Equal([viewer], left.ReflectionCameras.Keys);
    }

    /// <summary>
    /// Only bit 4, worth 16, is taken out of the mask: 0b110101 is 53, and 53 − 16 = 37, or
    /// 0b100101. A mask holding nothing but that layer ends up as 0, yet the reflection is still
    /// drawn.
    /// </summary>
    [Theory]
    [InlineData(-1, ~16)]
    [InlineData(16, 0)]
    [InlineData(0b110101, 0b100101)]
    public void Layer_4_never_shows_in_a_reflection(int reflectLayers, int mask)
    {
        using var s = new Stage();
        var mirror = s.Mirror("Glass", new Vector3(0, 0, 5));
        mirror.m_ReflectLayers = reflectLayers;
        s.Engine.WillRender(s.Viewer("Viewer", Vector3.Zero));
        Assert.Equal(mask, Assert.Single(s.Drawn).Mask);
    }

    public static TheoryData<string> Unreflecting() => new() { "renderer off", "no renderer", "no material", "mirror off", "layer not seen" };

    /// <summary>
    /// Each setup blocks the mirror in a different way, and in each the check must come before
    /// anything is created, so no texture or camera is left behind to be cleaned up.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unreflecting))]
    public void A_mirror_that_cannot_be_drawn_makes_nothing(string setup)
    {
        using var s = new Stage();
        var mirror = s.Mirror("Glass", new Vector3(0, 0, 5));
        var viewer = s.Viewer("Viewer", Vector3.Zero);
        var renderer = mirror.Require<MeshRenderer>();
        switch (setup)
        {
            case "renderer off": renderer.Enabled = false; break;
            case "no renderer": Component.Destroy(renderer); break;
            case "no material": renderer.Material = null!; break;
            case "mirror off": mirror.Enabled = false; break;
            default:
                // The pane moves to layer 5 and the viewer's mask drops exactly that bit, so this
                // viewer alone cannot see it.
                mirror.Object.Layer = 5;
                viewer.CullingMask = ~(1 << 5);
                break;
        }
        s.Engine.WillRender(viewer);
        Assert.Empty(s.Drawn);
        Assert.Empty(mirror.ReflectionCameras);
        Assert.Null(mirror.m_ReflectionTexture);
    }

    [Fact]
    public void A_new_texture_size_replaces_the_texture_at_the_next_render()
    {
        using var s = new Stage();
        var mirror = s.Mirror("Glass", new Vector3(0, 0, 5));
        var viewer = s.Viewer("Viewer", Vector3.Zero);
        s.Engine.WillRender(viewer);
        var old = mirror.m_ReflectionTexture!;

        mirror.m_TextureSize = 512;
        // Assigning the size does nothing by itself. The texture is swapped during a render, so a
        // reference taken before that render goes stale and has to be read again from the mirror.
        Assert.Same(old, mirror.m_ReflectionTexture);
        s.Engine.WillRender(viewer);

        Assert.True(old.IsDestroyed);
        var now = mirror.m_ReflectionTexture!;
        Assert.Equal((512, 512, false), (now.Width, now.Height, now.IsDestroyed));
        Assert.Equal(512, mirror.m_OldReflectionTextureSize);
        Assert.Same(now, s.Drawn[^1].Target);
    }

    [Fact]
    public void The_viewing_camera_takes_the_main_cameras_reach_and_the_reflection_its_own()
    {
        using var s = new Stage();
        var main = s.Viewer("Main", new Vector3(-3, 0, 0), EngineTags.MainCamera);
        main.Far = 321f;
        var mirror = s.Mirror("Glass", new Vector3(0, 0, 5));
        mirror.zFarPlane = 40f;
        var other = s.Viewer("Other", Vector3.Zero);
        other.Far = 50f;
        other.Near = 0.3f;

        // Only the other camera is rendered; the main one just supplies its far distance through
        // its tag.
        s.Engine.WillRender(other);

        // Rendering changes the viewing camera itself, from 50 to 321. The reflection takes its
        // far distance of 40 from zFarPlane, and its near distance, field of view and aspect from
        // the viewer.
        Assert.Equal(321f, other.Far);
        var reflection = mirror.ReflectionCameras[other];
        Assert.Equal((40f, 0.3f, 90f, 1f), (reflection.Far, reflection.Near, reflection.FieldOfView, reflection.Aspect));
    }

    [Fact]
    public void A_reflection_camera_clears_to_the_viewers_sky_when_it_has_one()
    {
        using var s = new Stage();
        var mirror = s.Mirror("Glass", new Vector3(0, 0, 5));
        var viewer = s.Viewer("Viewer", Vector3.Zero);
        viewer.Clear = ClearMode.Sky;
        var sky = new Material(Rgba.Hex(0x8fd0f0));
        viewer.Object.Add<Skybox>().Material = sky;

        s.Engine.WillRender(viewer);
        var mine = mirror.ReflectionCameras[viewer].Require<Skybox>();
        Assert.Equal((ClearMode.Sky, true), (mirror.ReflectionCameras[viewer].Clear, mine.Enabled));
        Assert.Same(sky, mine.Material);

        // The sky is carried over at each render, so removing the viewer's material takes effect
        // only after the next one, which switches the reflection's skybox off.
        viewer.Require<Skybox>().Material = null;
        s.Engine.WillRender(viewer);
        Assert.False(mine.Enabled);
    }

    [Fact]
    public void Switching_the_mirror_off_destroys_its_texture_and_reflection_cameras_and_switching_it_on_makes_them_afresh()
    {
        using var s = new Stage();
        var mirror = s.Mirror("Glass", new Vector3(0, 0, 5));
        var first = s.Viewer("First", Vector3.Zero);
        var second = s.Viewer("Second", Vector3.One);
        s.Engine.WillRender(first);
        s.Engine.WillRender(second);
        var texture = mirror.m_ReflectionTexture!;
        // ToList takes a copy, because Values is a live view of the dictionary and would be empty
        // once the mirror is switched off.
        var cameras = mirror.ReflectionCameras.Values.ToList();

        mirror.Enabled = false;

        Assert.True(texture.IsDestroyed);
        Assert.Null(mirror.m_ReflectionTexture);
        Assert.Empty(mirror.ReflectionCameras);
        // The scene objects go too, not just their camera components, so switching a mirror on and
        // off does not pile up objects.
        Assert.All(cameras, c => Assert.False(c.Object.IsAlive()));

        mirror.Enabled = true;
        // The first viewer is rendered again and gets a living camera and a new texture, which
        // shows that nothing destroyed is reused.
        s.Engine.WillRender(first);
        Assert.False(mirror.m_ReflectionTexture!.IsDestroyed);
        Assert.NotSame(texture, mirror.m_ReflectionTexture);
        Assert.True(mirror.ReflectionCameras[first].IsAlive());
    }
}
