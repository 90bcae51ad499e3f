using System.Numerics;
using Nestavale.Game.Episode1;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Episode1;

public class ArrowDisplayTests
{
    /// <summary>
    /// The follow camera rides behind the mother and a little above her arrow: whichever way the
    /// target lies, the arrow's face is turned up towards that camera, and it points the target's way.
    /// </summary>
    [Theory]
    [InlineData(0f, 6f, true)]   // ahead, away from the camera: the case a cone showed as a blob
    [InlineData(5f, 2f, true)]   // to the right and ahead
    [InlineData(-6f, 0f, true)]  // to the left
    [InlineData(1f, -8f, true)]  // behind her, towards the camera
    [InlineData(3f, 4f, false)]  // without a camera to read it from it lies flat
    public void The_arrow_points_the_targets_way_with_its_face_to_the_camera(float x, float z, bool withView)
    {
        Transform pointer = null!, shape = null!, camera = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            camera = new SceneObject("Camera").Transform;
            camera.Position = new Vector3(0, 3.4f, -4.6f);
            pointer = new SceneObject("GuideArrow").Transform;
            pointer.Position = new Vector3(0, 2.25f, 0);
            var display = new SceneObject("Shape", pointer).Add<ArrowDisplay>();
            if (withView) display.View = camera;
            shape = display.Transform;
        });
        e.Engine.Start("S");
        var target = new Vector3(x, 0, z);
        pointer.LookAt(target);
        e.Step(3);

        var way = Vector3.Normalize(target with { Y = 0 } - pointer.Position with { Y = 0 });
        var pointing = Vector3.Normalize(shape.Forward with { Y = 0 });
        Assert.True(Vector3.Dot(way, pointing) > 0.99f, $"points {pointing}, the target lies {way}");
        var toCamera = Vector3.Normalize(camera.Position - shape.Position);
        if (withView) Assert.True(Vector3.Dot(shape.Up, toCamera) > 0.75f, $"its face {shape.Up} is turned away from the camera {toCamera}");
        else Assert.True(Vector3.Dot(shape.Up, Vector3.UnitY) > 0.999f);
        Assert.True(Vector3.Distance(shape.Position, pointer.Position) <= 0.081f, "it bobs just about where its pointer is");
    }

    [Fact]
    public void While_its_camera_is_off_for_another_view_the_arrow_is_not_drawn()
    {
        Transform pointer = null!, camera = null!;
        var shapes = new List<MeshRenderer>();
        using var e = new BareEngine().Scene("S", () =>
        {
            camera = new SceneObject("PlayerCam").Transform;
            camera.Position = new Vector3(0, 3.4f, -4.6f);
            pointer = new SceneObject("GuideArrow").Transform;
            pointer.Position = new Vector3(0, 2.25f, 0);
            var shape = new SceneObject("Shape", pointer);
            shape.Add<ArrowDisplay>().View = camera;
            Props.Shape(shape.Transform, "Head", Shape.Cone, Rgba.White, Vector3.Zero, Vector3.One);
            shape.GetAllInChildren(shapes);
        });
        e.Engine.Start("S");
        pointer.LookAt(new Vector3(3f, 0, 6f));
        e.Step(2);
        Assert.All(shapes, r => Assert.True(r.Enabled));
        // the guitar's close view takes the screen from the follow camera
        camera.Object.SetActive(false);
        e.Step();
        Assert.All(shapes, r => Assert.False(r.Enabled));
        camera.Object.SetActive(true);
        e.Step();
        Assert.All(shapes, r => Assert.True(r.Enabled));
    }

    [Fact]
    public void Right_above_its_target_the_arrow_is_not_drawn_until_the_target_lies_off_to_a_side()
    {
        Transform pointer = null!;
        var shapes = new List<MeshRenderer>();
        using var e = new BareEngine().Scene("S", () =>
        {
            pointer = new SceneObject("CarArrow").Transform;
            pointer.Position = new Vector3(0, 2.4f, 0);
            var shape = new SceneObject("Shape", pointer);
            shape.Add<ArrowDisplay>();
            Props.Shape(shape.Transform, "Head", Shape.Cone, Rgba.White, Vector3.Zero, Vector3.One);
            Props.Shape(shape.Transform, "Shaft", Shape.Box, Rgba.White, Vector3.Zero, Vector3.One);
            shape.GetAllInChildren(shapes);
        });
        e.Engine.Start("S");
        pointer.LookAt(new Vector3(0.1f, 0, 0.1f)); // the car's own spot, just under it
        e.Step(2);
        Assert.All(shapes, r => Assert.False(r.Enabled));
        pointer.LookAt(new Vector3(20f, 0, 30f));
        e.Step();
        Assert.All(shapes, r => Assert.True(r.Enabled));
    }
}
