/*
 * Builds the setting behind the menus in one call: the sun, then a garden of simple shapes and
 * props under one root, then the main camera. Build hands its two parameters to the OrbitCamera on
 * the camera's object, along with a fixed target, height and angle. It returns the camera
 * component, so a caller can adjust it further.
 */
using System.Numerics;
using Nestavale.Game.Camera;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.SceneBuilders.Prefabs;

/// <summary>The sunny garden with the family's house that sits behind the menus.</summary>
public static class Backdrop
{
    public static Platform.Rendering.Camera Build(float orbitSpeed = 6f, float distance = 13f)
    {
        Props.Sun();
        var world = Props.Root("Garden", Vector3.Zero);
        var t = world.Transform;
        // Centred at -0.25 and 0.5 tall, the lawn has its top at y = 0, the level the house, trees
        // and fences are placed at.
        Props.Shape(t, "Lawn", Shape.Cylinder, Palette.Grass, new Vector3(0, -0.25f, 0), new Vector3(26, 0.5f, 26));
        Props.Shape(t, "LawnEdge", Shape.Cylinder, Palette.GrassDark, new Vector3(0, -0.6f, 0), new Vector3(25.4f, 0.5f, 25.4f));
        // Spans y from -0.01 to 0.03, so its top face never coincides with the lawn's.
        Props.Shape(t, "Path", Shape.Box, Palette.Path, new Vector3(0, 0.01f, 4.2f), new Vector3(1.3f, 0.04f, 5f));
        Props.House(t, "House", new Vector3(0, 0, 0));
        Props.Tree(t, "Tree1", new Vector3(-5, 0, -1), 1.2f);
        Props.Tree(t, "Tree2", new Vector3(5.5f, 0, 1.5f), 1f);
        Props.Tree(t, "Tree3", new Vector3(-3.5f, 0, -5), 0.9f);
        Props.Tree(t, "Tree4", new Vector3(4, 0, -4.5f), 1.3f);
        Props.Fence(t, "FenceLeft", new Vector3(-6.2f, 0, 6.5f), 9);
        Props.Fence(t, "FenceRight", new Vector3(1.4f, 0, 6.5f), 9);
        var flowers = new[] { 0xff8fa3u, 0xffd166u, 0xc39bd3u, 0xff8fa3u, 0xffd166u };
        for (int i = 0; i < flowers.Length; i++)
        {
            Props.Shape(t, "Flower", Shape.Sphere, Rgba.Hex(flowers[i]), new Vector3(-2.2f + i * 0.25f, 0.2f, 2.4f + (i % 2) * 0.2f), new Vector3(0.25f));
            // Reading the colours backwards mirrors the left bed across the path: the flowers at x
            // = -2.2 and x = 2.2 both take flowers[0].
            Props.Shape(t, "Flower", Shape.Sphere, Rgba.Hex(flowers[flowers.Length - 1 - i]), new Vector3(1.2f + i * 0.25f, 0.2f, 2.4f + (i % 2) * 0.2f), new Vector3(0.25f));
        }

        var camObj = new SceneObject("Main Camera");
        var cam = camObj.Add<Platform.Rendering.Camera>();
        cam.Background = Palette.SkyTop;
        cam.FieldOfView = 45f;
        var orbit = camObj.Add<OrbitCamera>();
        orbit.Target = new Vector3(0, 1.6f, 0);
        orbit.Distance = distance;
        orbit.Height = 4.5f;
        orbit.DegreesPerSecond = orbitSpeed;
        orbit.Angle = 20f;
        return cam;
    }
}
