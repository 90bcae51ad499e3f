/*
 * Checks that a character's bounds and height come from the renderers beneath it, measured in
 * world space. One small scene is built around a root with four children: an upright body, a hat
 * turned on its side, an inactive umbrella and a flat mat. Starting the engine builds it, and the
 * descriptor caught during the build is then read.
 */
using System.Numerics;
using Nestavale.Game.Camera;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.FollowCamera;

public class RigDescriptorTests
{
    [Fact]
    public void The_bounds_join_every_shown_renderer_under_the_character_turned_and_scaled()
    {
        RigDescriptor rig = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            var mother = new SceneObject("Mother");
            // Standing away from the origin shows up local coordinates: the mat's half width of
            // 1.5 must give 10 − 1.5 = 8.5 and 10 + 1.5 = 11.5.
            mother.Transform.Position = new Vector3(10, 0, 0);
            rig = mother.Add<RigDescriptor>();
            var body = new SceneObject("Body", mother.Transform);
            body.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
            body.Transform.LocalScale = new Vector3(0.4f, 1.6f, 0.4f);
            body.Add<MeshRenderer>();
            // a hat 1 long and 0.3 across, lying on its side on her head
            var hat = new SceneObject("Hat", mother.Transform);
            hat.Transform.LocalPosition = new Vector3(0, 1.8f, 0);
            hat.Transform.LocalScale = new Vector3(0.3f, 1f, 0.3f);
            hat.Transform.LocalRotation = Transform.Euler(0, 0, 90);
            hat.Add<MeshRenderer>().Shape = Shape.Cylinder;
            // If counted, a shape centred at height 5 would lift the top well above 1.95.
            var hidden = new SceneObject("Umbrella", mother.Transform);
            hidden.Transform.LocalPosition = new Vector3(0, 5, 0);
            hidden.Add<MeshRenderer>();
            hidden.SetActive(false);
            var mat = new SceneObject("Mat", mother.Transform);
            mat.Transform.LocalScale = new Vector3(3, 1, 3);
            mat.Add<MeshRenderer>().Shape = Shape.Plane;
        });
        e.Engine.Start("S");

        var (min, max) = rig.RendererBounds;
        // turned, the hat is 0.3 tall and 1 wide; the flat mat adds width but no height; the hidden umbrella adds nothing
        Assert.Equal(8.5f, min.X, 4);
        Assert.Equal(0f, min.Y, 4);
        Assert.Equal(-1.5f, min.Z, 4);
        // The hat's centre at 1.8 plus half its 0.3 thickness; the body ends lower, at 0.8 + 0.8 =
        // 1.6.
        Assert.Equal(1.95f, max.Y, 4);
        Assert.Equal(11.5f, max.X, 4);
        Assert.Equal(1.95f, rig.Height, 4);
    }
}
