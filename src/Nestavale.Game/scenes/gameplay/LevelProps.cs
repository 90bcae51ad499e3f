using System.Numerics;
using Nestavale.Game.Characters;
using Nestavale.Game.Episode1;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.SceneBuilders.Prefabs.Characters;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.SceneBuilders.GamePlay;

/// <summary>
/// The things the Episode 1 levels lay about and the mother carries. Every prop's origin is the
/// middle of its underside, so a prop put at a point on a surface rests on it.
/// </summary>
public static class LevelProps
{
    static readonly Dictionary<string, Func<Transform, SceneObject>> makers = new()
    {
        [Episode1Levels.SleepingBaby] = SleepingBaby,
        [Episode1Levels.Pan] = Pan,
        [Episode1Levels.BottleWarmer] = BottleWarmer,
        [Episode1Levels.Plate] = p => Plate(p, "Plate"),
        [Episode1Levels.FeedingBottle] = FeedingBottle,
        [Episode1Levels.SchoolBag] = p => SchoolBag(p, "SchoolBag"),
        [Episode1Levels.Cookies] = Cookies,
        [Episode1Levels.Broom] = Broom,
        [Episode1Levels.Laundry] = Laundry,
    };

    /// <summary>Whether <paramref name="prop"/> names a prop made here.</summary>
    public static bool Knows(string prop) => makers.ContainsKey(prop);

    /// <summary>Makes the named prop under <paramref name="parent"/>, at its origin.</summary>
    public static SceneObject Make(string prop, Transform parent) =>
        makers.TryGetValue(prop, out var make) ? make(parent) : throw new InvalidOperationException($"no level prop is named {prop}");

    static SceneObject Root(string name, Transform parent) => new(name, parent);

    /// <summary>The baby asleep on her back, her head towards +Z.</summary>
    static SceneObject SleepingBaby(Transform parent)
    {
        var o = Root("LyingBaby", parent);
        // her feet are the figure's origin: lying, she reaches about 0.6 from them, and the back of her head is the lowest of her
        var baby = BabyPrefab.Build(o.Transform, new Vector3(0, 0.12f, -0.3f), 0f, "SleepingBaby");
        baby.Root.Transform.LocalRotation = Platform.Core.Transform.Euler(-90, 180, 0);
        baby.Root.Require<BabyFace>().Asleep = true;
        return o;
    }

    static SceneObject Pan(Transform parent)
    {
        var o = Root("Pan", parent);
        Props.Shape(o.Transform, "Pot", Shape.Cylinder, Rgba.Hex(0x5a5f73), new Vector3(0, 0.07f, 0), new Vector3(0.32f, 0.14f, 0.32f));
        Props.Shape(o.Transform, "Handle", Shape.Box, Rgba.Hex(0x3b3540), new Vector3(0.24f, 0.11f, 0), new Vector3(0.18f, 0.03f, 0.04f));
        Props.Shape(o.Transform, "Steam", Shape.Sphere, Rgba.White.WithAlpha(0.6f), new Vector3(0, 0.27f, 0), new Vector3(0.14f));
        return o;
    }

    /// <summary>A little bottle warmer with the bottle standing in it.</summary>
    static SceneObject BottleWarmer(Transform parent)
    {
        var o = Root("BottleWarmer", parent);
        Props.Shape(o.Transform, "Base", Shape.Cylinder, Rgba.Hex(0xfdfbf5), new Vector3(0, 0.06f, 0), new Vector3(0.18f, 0.12f, 0.18f));
        Props.Shape(o.Transform, "Band", Shape.Cylinder, Palette.Teal, new Vector3(0, 0.1f, 0), new Vector3(0.19f, 0.03f, 0.19f));
        Props.Shape(o.Transform, "Light", Shape.Sphere, Palette.Coral, new Vector3(0, 0.05f, 0.09f), new Vector3(0.03f)).Require<MeshRenderer>().Material.Unlit = true;
        Bottle(o.Transform, "WarmingBottle").Transform.LocalPosition = new Vector3(0, 0.08f, 0);
        return o;
    }

    /// <summary>The breakfast plate: eggs and toast.</summary>
    public static SceneObject Plate(Transform parent, string name)
    {
        var o = Root(name, parent);
        Props.Shape(o.Transform, "Dish", Shape.Cylinder, Rgba.White, new Vector3(0, 0.015f, 0), new Vector3(0.3f, 0.03f, 0.3f));
        Props.Shape(o.Transform, "Egg", Shape.Sphere, Rgba.Hex(0xfff3c4), new Vector3(0.04f, 0.045f, 0), new Vector3(0.12f, 0.04f, 0.12f));
        Props.Shape(o.Transform, "Yolk", Shape.Sphere, Palette.Sun, new Vector3(0.04f, 0.065f, 0), new Vector3(0.05f, 0.03f, 0.05f));
        Props.Shape(o.Transform, "Toast", Shape.Box, Rgba.Hex(0xd9a05b), new Vector3(-0.07f, 0.045f, 0.02f), new Vector3(0.1f, 0.03f, 0.1f));
        return o;
    }

    /// <summary>The baby's feeding bottle, standing: milk and a teat on top.</summary>
    public static SceneObject Bottle(Transform parent, string name)
    {
        var o = Root(name, parent);
        Props.Shape(o.Transform, "Milk", Shape.Cylinder, Rgba.White, new Vector3(0, 0.09f, 0), new Vector3(0.07f, 0.18f, 0.07f));
        Props.Shape(o.Transform, "Teat", Shape.Cone, Rgba.Hex(0xf3c27a), new Vector3(0, 0.21f, 0), new Vector3(0.05f, 0.07f, 0.05f));
        return o;
    }

    /// <summary>The feeding bottle lying on its side, its teat towards +Z.</summary>
    static SceneObject FeedingBottle(Transform parent)
    {
        var o = Root("FeedingBottle", parent);
        var bottle = Bottle(o.Transform, "Bottle");
        bottle.Transform.LocalPosition = new Vector3(0, 0.035f, -0.12f);
        bottle.Transform.LocalRotation = Platform.Core.Transform.Euler(90, 0, 0);
        return o;
    }

    /// <summary>The son's school bag, standing, its pocket towards +Z.</summary>
    public static SceneObject SchoolBag(Transform parent, string name)
    {
        var o = Root(name, parent);
        Props.Shape(o.Transform, "Pack", Shape.Box, Rgba.Hex(0x3d8bd9), new Vector3(0, 0.18f, 0), new Vector3(0.3f, 0.36f, 0.14f));
        Props.Shape(o.Transform, "Pocket", Shape.Box, Palette.Sun, new Vector3(0, 0.12f, 0.08f), new Vector3(0.22f, 0.14f, 0.04f));
        Props.Shape(o.Transform, "Handle", Shape.Box, Rgba.Hex(0x2a5f94), new Vector3(0, 0.38f, 0), new Vector3(0.12f, 0.04f, 0.04f));
        return o;
    }

    /// <summary>Three boxes of cookies side by side along X.</summary>
    static SceneObject Cookies(Transform parent)
    {
        var o = Root("Cookies", parent);
        for (int i = 0; i < 3; i++)
            Props.Shape(o.Transform, "Box" + i, Shape.Box, i % 2 == 0 ? Palette.Coral : Palette.Sun, new Vector3(-0.2f + i * 0.2f, 0.12f, 0), new Vector3(0.16f, 0.24f, 0.1f));
        return o;
    }

    /// <summary>A broom standing on its brush, leaning over towards +Z.</summary>
    static SceneObject Broom(Transform parent)
    {
        var o = Root("Broom", parent);
        var lean = new SceneObject("Lean", o.Transform).Transform;
        lean.LocalRotation = Platform.Core.Transform.Euler(15, 0, 0);
        Props.Shape(lean, "Brush", Shape.Box, Palette.Sun, new Vector3(0, 0.06f, 0), new Vector3(0.3f, 0.12f, 0.1f));
        Props.Shape(lean, "Stick", Shape.Cylinder, Palette.Wood, new Vector3(0, 0.72f, 0), new Vector3(0.05f, 1.2f, 0.05f));
        return o;
    }

    /// <summary>The baby's clothes in a little pile, each a bit turned.</summary>
    static SceneObject Laundry(Transform parent)
    {
        var o = Root("Laundry", parent);
        Rgba[] colours = [Rgba.Hex(0xf7b7c8), Rgba.Hex(0xa6d8f0), Rgba.Hex(0xfff1a8)];
        for (int i = 0; i < 3; i++)
            Props.Shape(o.Transform, "Cloth" + i, Shape.Box, colours[i], new Vector3(0, 0.025f + i * 0.05f, 0), new Vector3(0.4f, 0.05f, 0.3f), new Vector3(0, i * 7f - 7f, 0));
        return o;
    }
}
