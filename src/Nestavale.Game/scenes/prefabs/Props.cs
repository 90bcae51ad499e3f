/*
 * Builds simple 3D objects out of coloured primitives, plus a light to see them by. Shape makes
 * one primitive, and Tree, House and Fence call it repeatedly under a new object of their own, so
 * moving, turning or scaling that object carries the whole piece along. Root makes an empty
 * top-level object for a scene's parts to hang from. Nothing is kept between calls: each method
 * returns what it made, and the caller owns it from there.
 */
using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.SceneBuilders.Prefabs;

/// <summary>Low-poly pieces built from primitives: the shared vocabulary of every 3D scene.</summary>
public static class Props
{
    /// <summary>
    /// Position, scale and rotation are relative to the parent. A null euler leaves the new
    /// object's rotation as it was created. Each call makes its own Material, so recolouring one
    /// piece does not change another of the same colour.
    /// </summary>
    public static SceneObject Shape(Transform parent, string name, Shape shape, Rgba color, Vector3 position, Vector3 scale, Vector3? euler = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        if (euler is { } e) o.Transform.LocalRotation = Platform.Core.Transform.Euler(e);
        var r = o.Add<MeshRenderer>();
        r.Shape = shape;
        r.Material = new Material(color);
        return o;
    }

    public static SceneObject Root(string name, Vector3 position, float yaw = 0f)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = Platform.Core.Transform.Euler(0, yaw, 0);
        return o;
    }

    /// <summary>A round-topped tree.</summary>
    public static SceneObject Tree(Transform parent, string name, Vector3 at, float size = 1f)
    {
        // Size scales the tree's own object, so the offsets of trunk and crowns grow with it: at
        // size 2 the main crown's centre is at height 3.2 instead of 1.6. The given position is
        // the foot of the trunk, not the middle of the tree.
        var t = new SceneObject(name, parent);
        t.Transform.LocalPosition = at;
        t.Transform.LocalScale = new Vector3(size);
        Shape(t.Transform, "Trunk", Platform.Rendering.Shape.Cylinder, Palette.Wood, new Vector3(0, 0.6f, 0), new Vector3(0.25f, 1.2f, 0.25f));
        Shape(t.Transform, "Crown", Platform.Rendering.Shape.Sphere, Palette.Leaf, new Vector3(0, 1.6f, 0), new Vector3(1.4f, 1.3f, 1.4f));
        Shape(t.Transform, "Crown2", Platform.Rendering.Shape.Sphere, Rgba.Hex(0x74c17b), new Vector3(0.25f, 2.05f, 0.1f), new Vector3(0.9f, 0.8f, 0.9f));
        return t;
    }

    /// <summary>The family's house: cream walls, a red roof, a door, windows and a chimney.</summary>
    public static SceneObject House(Transform parent, string name, Vector3 at, float yaw = 0f)
    {
        var h = new SceneObject(name, parent);
        h.Transform.LocalPosition = at;
        h.Transform.LocalRotation = Platform.Core.Transform.Euler(0, yaw, 0);
        var t = h.Transform;
        // Pieces that stand on the ground have a y of half their height, here 1.25 for 2.5, so the
        // house's own origin lies at floor level. Change a height and its y has to follow.
        Shape(t, "Walls", Platform.Rendering.Shape.Box, Palette.Wall, new Vector3(0, 1.25f, 0), new Vector3(4.4f, 2.5f, 3.4f));
        // The two slabs mirror each other around x = 0 and meet at the ridge: half of 2.75 times
        // the cosine of 33 degrees is about 1.15, the distance of each centre from the middle. A
        // different angle or width therefore needs a different x. Their depth of 3.9 overhangs the
        // walls by 0.25 at front and back.
        Shape(t, "RoofLeft", Platform.Rendering.Shape.Box, Palette.Roof, new Vector3(-1.15f, 3.05f, 0), new Vector3(2.75f, 0.22f, 3.9f), new Vector3(0, 0, 33));
        Shape(t, "RoofRight", Platform.Rendering.Shape.Box, Palette.Roof, new Vector3(1.15f, 3.05f, 0), new Vector3(2.75f, 0.22f, 3.9f), new Vector3(0, 0, -33));
        Shape(t, "Gable", Platform.Rendering.Shape.Box, Palette.Wall, new Vector3(0, 2.85f, 0), new Vector3(2.6f, 0.8f, 3.3f), new Vector3(0, 0, 0));
        Shape(t, "Chimney", Platform.Rendering.Shape.Box, Rgba.Hex(0xc0563f), new Vector3(1.2f, 3.5f, 0.8f), new Vector3(0.45f, 1.0f, 0.45f));
        // The front is the +Z side, where the walls end at 1.7. Door and windows are centred at
        // 1.72, so they reach slightly into the wall and stand out from it; faces lying exactly in
        // the wall's plane would flicker.
        Shape(t, "Door", Platform.Rendering.Shape.Box, Rgba.Hex(0x8a5a3c), new Vector3(0, 0.85f, 1.72f), new Vector3(0.85f, 1.7f, 0.08f));
        Shape(t, "Knob", Platform.Rendering.Shape.Sphere, Palette.Sun, new Vector3(0.28f, 0.85f, 1.78f), new Vector3(0.1f));
        Shape(t, "WindowL", Platform.Rendering.Shape.Box, Palette.Window, new Vector3(-1.4f, 1.45f, 1.72f), new Vector3(0.9f, 0.8f, 0.06f));
        Shape(t, "WindowR", Platform.Rendering.Shape.Box, Palette.Window, new Vector3(1.4f, 1.45f, 1.72f), new Vector3(0.9f, 0.8f, 0.06f));
        Shape(t, "SillL", Platform.Rendering.Shape.Box, Rgba.White, new Vector3(-1.4f, 1.0f, 1.78f), new Vector3(1.05f, 0.1f, 0.14f));
        Shape(t, "SillR", Platform.Rendering.Shape.Box, Rgba.White, new Vector3(1.4f, 1.0f, 1.78f), new Vector3(1.05f, 0.1f, 0.14f));
        Shape(t, "Step", Platform.Rendering.Shape.Box, Rgba.Hex(0xd9c4a5), new Vector3(0, 0.08f, 2.0f), new Vector3(1.3f, 0.16f, 0.6f));
        return h;
    }

    /// <summary>A low picket fence along the X axis.</summary>
    public static SceneObject Fence(Transform parent, string name, Vector3 from, int posts, float spacing = 0.6f)
    {
        var f = new SceneObject(name, parent);
        f.Transform.LocalPosition = from;
        // The first post stands at the fence's origin and the others follow along +X. They share
        // the name "Post", so a lookup by name cannot tell them apart.
        for (int i = 0; i < posts; i++)
            Shape(f.Transform, "Post", Platform.Rendering.Shape.Box, Rgba.White, new Vector3(i * spacing, 0.35f, 0), new Vector3(0.12f, 0.7f, 0.08f));
        // The rail is centred between the first and last post and runs 0.1 past each post's
        // centre. Five posts at 0.6 span 2.4, giving a centre of 1.2 and a length of 2.6; one post
        // gives a length of 0.2. The formulas presume at least one post.
        Shape(f.Transform, "Rail", Platform.Rendering.Shape.Box, Rgba.White, new Vector3((posts - 1) * spacing / 2, 0.45f, 0), new Vector3((posts - 1) * spacing + 0.2f, 0.08f, 0.05f));
        return f;
    }

    /// <summary>A sun with an ambient fill, warm and soft.</summary>
    public static Light Sun(string name = "Sun")
    {
        var o = new SceneObject(name);
        // The light looks steeply down, towards -X and -Z. The up vector only has to differ from
        // the line of sight for the rotation to be defined, so a sun pointing straight down would
        // need another one.
        o.Transform.LocalRotation = Platform.Core.Transform.LookRotation(Vector3.Normalize(new Vector3(-0.4f, -1f, -0.55f)), Vector3.UnitY);
        var l = o.Add<Light>();
        l.Color = Rgba.Hex(0xfff1dd);
        l.Intensity = 1f;
        l.Ambient = Rgba.Hex(0x8a7f92);
        return l;
    }
}
