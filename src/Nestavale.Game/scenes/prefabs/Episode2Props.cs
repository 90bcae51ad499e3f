/*
 * Assembles the props of the twins' levels from boxes, cylinders, spheres and cones. A builder
 * makes a root object under the parent, sets its local position and hangs the shapes from it, so
 * callers move, turn or hide the prop through the root it returns; ClothesPile instead adds its
 * shapes straight to the parent it is given. A shape's position is its centre, so one resting on
 * the floor sits at half its height. Child order matters in the pram and the trolley, where the
 * parts callers reach by index are built first. The tub and the bed also get one collider on the
 * root, covering the prop as a block.
 */
using System.Numerics;
using Nestavale.Game.SceneBuilders.Prefabs.Characters;
using Nestavale.Game.SceneBuilders.Prefabs.World;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Rendering;
using static Nestavale.Game.SceneBuilders.Prefabs.World.WorldKit;

namespace Nestavale.Game.SceneBuilders.Prefabs;

/// <summary>
/// The things of the twins' story: the twin pram and the shop trolley the mother pushes, the
/// toys and their shelf, the food tray, the bath tub, the baby-clothes rack and the hospital bed.
/// Each stands on its underside at its origin, its front to +Z.
/// </summary>
public static class Episode2Props
{
    static readonly Rgba Metal = Rgba.Hex(0xb8c0c8);
    /// <summary>
    /// A slightly warm white for enamel, linen and china; the bubbles and the heart on the rack's
    /// sign use the pure Rgba.White instead.
    /// </summary>
    static readonly Rgba White = Rgba.Hex(0xfffaf3);

    /// <summary>
    /// The twin pram, its handle towards -Z where the mother pushes. Its children 0 and 1 are the
    /// two babies sitting in it (see <see cref="BabyForms.Seated"/>), then the frame.
    /// </summary>
    public static SceneObject Pram(Transform? parent, string name, Vector3 at)
    {
        var pram = new SceneObject(name, parent);
        var t = pram.Transform;
        t.LocalPosition = at;
        // The babies go in before the frame so that they keep child indices 0 and 1; anything
        // parented to the pram ahead of them would shift those indices.
        BabyForms.Seated(t, "PramBaby1", new Vector3(-0.17f, 0.64f, 0.0f), 0f);
        BabyForms.Seated(t, "PramBaby2", new Vector3(0.17f, 0.64f, 0.0f), 0f);

        // The body hangs from one Frame child, so its many shapes take up a single index, 2, after
        // the babies.
        var frame = new SceneObject("Frame", t).Transform;
        // The same value as Palette.LilacDark, but written out here, so a change to the palette
        // does not reach the hood.
        var hood = Rgba.Hex(0x7d6f9a);
        Box(frame, "Basket", Palette.Lilac, new Vector3(0, 0.55f, 0), new Vector3(0.72f, 0.2f, 0.8f));
        Box(frame, "SideL", Palette.Lilac, new Vector3(-0.36f, 0.7f, 0), new Vector3(0.04f, 0.22f, 0.8f));
        Box(frame, "SideR", Palette.Lilac, new Vector3(0.36f, 0.7f, 0), new Vector3(0.04f, 0.22f, 0.8f));
        Box(frame, "Front", Palette.Lilac, new Vector3(0, 0.7f, 0.4f), new Vector3(0.72f, 0.22f, 0.04f));
        Props.Shape(frame, "Hood", Shape.Sphere, hood, new Vector3(0, 0.82f, 0.3f), new Vector3(0.74f, 0.5f, 0.45f));
        Box(frame, "Bar", Metal, new Vector3(0, 0.55f, -0.62f), new Vector3(0.05f, 0.05f, 0.5f), new Vector3(-40, 0, 0));
        Box(frame, "Handle", Rgba.Hex(0x3b3540), new Vector3(0, 0.98f, -0.62f), new Vector3(0.6f, 0.06f, 0.06f));
        // Each post leans back 25 degrees to join basket and handle: half its 0.5 length reaches
        // about 0.23 up and 0.11 back, so from (0.78, -0.52) in y and z its top lands near (1.01,
        // -0.63), at the handle, and its foot near (0.55, -0.41), at the basket's rear edge.
        Box(frame, "HandleL", Metal, new Vector3(-0.28f, 0.78f, -0.52f), new Vector3(0.04f, 0.5f, 0.04f), new Vector3(-25, 0, 0));
        Box(frame, "HandleR", Metal, new Vector3(0.28f, 0.78f, -0.52f), new Vector3(0.04f, 0.5f, 0.04f), new Vector3(-25, 0, 0));
        foreach (var (x, z) in new[] { (-0.32f, 0.32f), (0.32f, 0.32f), (-0.32f, -0.32f), (0.32f, -0.32f) })
        {
            // The quarter turn about Z lays the cylinder's axis along X, so the wheel rolls along
            // the pram's length. Its radius is 0.14, the same as its centre's height, so it just
            // touches the floor; change the two together.
            Props.Shape(frame, "Wheel", Shape.Cylinder, Rgba.Hex(0x3b3540), new Vector3(x, 0.14f, z), new Vector3(0.28f, 0.06f, 0.28f), new Vector3(0, 0, 90));
            // Legs stand a little inside the wheels, at z 0.256 for a wheel at 0.32, and run from
            // the wheel's centre at 0.14 up to 0.5, inside the basket, whose underside is at 0.45.
            Box(frame, "Leg", Metal, new Vector3(x, 0.32f, z * 0.8f), new Vector3(0.03f, 0.36f, 0.03f));
        }
        return pram;
    }

    /// <summary>The shop trolley, its handle towards -Z; child 0 is the load of baby clothes, hidden until they are picked.</summary>
    public static SceneObject Trolley(Transform? parent, string name, Vector3 at, bool loaded = false)
    {
        var trolley = new SceneObject(name, parent);
        var t = trolley.Transform;
        t.LocalPosition = at;
        // Made before the wire parts so that it is child 0. The pile has its own holder because
        // ClothesPile returns nothing: switching this one object shows or hides all the clothes at
        // once.
        var load = new SceneObject("BabyClothes", t).Transform;
        ClothesPile(load, new Vector3(0, 0.72f, 0.05f));
        load.Object.SetActive(loaded);

        var wire = Rgba.Hex(0xd9584a);
        Box(t, "Floor", wire, new Vector3(0, 0.5f, 0), new Vector3(0.6f, 0.03f, 0.9f));
        Box(t, "SideL", wire.WithAlpha(0.85f), new Vector3(-0.3f, 0.72f, 0), new Vector3(0.03f, 0.45f, 0.9f));
        Box(t, "SideR", wire.WithAlpha(0.85f), new Vector3(0.3f, 0.72f, 0), new Vector3(0.03f, 0.45f, 0.9f));
        Box(t, "Front", wire.WithAlpha(0.85f), new Vector3(0, 0.72f, 0.45f), new Vector3(0.6f, 0.45f, 0.03f));
        Box(t, "Back", wire.WithAlpha(0.85f), new Vector3(0, 0.72f, -0.45f), new Vector3(0.6f, 0.45f, 0.03f));
        Box(t, "Handle", Palette.Sun, new Vector3(0, 1.02f, -0.56f), new Vector3(0.62f, 0.06f, 0.06f));
        // Each post bridges the gap between the back wall at z -0.45 and the handle at z -0.56, so
        // moving either one means resizing both posts.
        Box(t, "HandlePost", Metal, new Vector3(-0.28f, 0.97f, -0.5f), new Vector3(0.03f, 0.14f, 0.1f));
        Box(t, "HandlePost", Metal, new Vector3(0.28f, 0.97f, -0.5f), new Vector3(0.03f, 0.14f, 0.1f));
        Box(t, "Rack", Metal, new Vector3(0, 0.16f, 0), new Vector3(0.5f, 0.03f, 0.7f));
        foreach (var (x, z) in new[] { (-0.25f, 0.38f), (0.25f, 0.38f), (-0.25f, -0.38f), (0.25f, -0.38f) })
        {
            Box(t, "Leg", Metal, new Vector3(x, 0.3f, z), new Vector3(0.03f, 0.42f, 0.03f));
            Props.Shape(t, "Castor", Shape.Sphere, Rgba.Hex(0x3b3540), new Vector3(x, 0.06f, z), new Vector3(0.1f));
        }
        return trolley;
    }

    /// <summary>A small pile of folded baby clothes: a onesie, a romper and socks.</summary>
    public static void ClothesPile(Transform parent, Vector3 at)
    {
        // The given point is the centre of the lowest piece, not the pile's underside, which lies
        // 0.035 below it. To rest a pile on a surface, add at least that much: the clothes rack
        // puts its piles at 0.84 over a table top at 0.8.
        Box(parent, "Onesie", Rgba.Hex(0xffd98a), at, new Vector3(0.34f, 0.07f, 0.26f));
        Box(parent, "Romper", Rgba.Hex(0xa6d4ef), at + new Vector3(0.02f, 0.07f, -0.02f), new Vector3(0.3f, 0.07f, 0.24f));
        Box(parent, "Vest", Rgba.Hex(0xf7b2bd), at + new Vector3(-0.03f, 0.14f, 0.01f), new Vector3(0.28f, 0.06f, 0.22f));
        Props.Shape(parent, "Socks", Shape.Sphere, White, at + new Vector3(0.1f, 0.2f, 0.05f), new Vector3(0.1f, 0.06f, 0.08f));
    }

    /// <summary>A baby's toy: <paramref name="kind"/> 0 is a rattle, 1 a rubber duck. About 0.2 across.</summary>
    public static SceneObject Toy(Transform parent, string name, int kind, Vector3 at)
    {
        var toy = new SceneObject(name, parent);
        var t = toy.Transform;
        t.LocalPosition = at;
        // Any kind other than 0 gives the duck; no value is rejected. Both toys have their
        // underside at the origin, so either can be set on a surface by that surface's height.
        if (kind == 0)
        {
            Props.Shape(t, "Handle", Shape.Cylinder, Palette.Teal, new Vector3(0, 0.06f, 0), new Vector3(0.04f, 0.12f, 0.04f));
            Props.Shape(t, "Ball", Shape.Sphere, Palette.Coral, new Vector3(0, 0.16f, 0), new Vector3(0.12f));
            Props.Shape(t, "Ring", Shape.Cylinder, Palette.Sun, new Vector3(0, 0.16f, 0), new Vector3(0.15f, 0.02f, 0.15f));
        }
        else
        {
            Props.Shape(t, "Body", Shape.Sphere, Palette.Sun, new Vector3(0, 0.06f, 0), new Vector3(0.18f, 0.12f, 0.22f));
            Props.Shape(t, "Head", Shape.Sphere, Palette.Sun, new Vector3(0, 0.15f, 0.07f), new Vector3(0.1f));
            Props.Shape(t, "Beak", Shape.Cone, Rgba.Hex(0xff9f5a), new Vector3(0, 0.15f, 0.13f), new Vector3(0.05f, 0.05f, 0.05f), new Vector3(90, 0, 0));
        }
        return toy;
    }

    /// <summary>The low toy shelf, its front to -Z; its top is <see cref="ToyShelfTop"/> high, where the level's toys wait.</summary>
    public static SceneObject ToyShelf(Transform parent, Vector3 at)
    {
        var shelf = new SceneObject("ToyShelf", parent);
        var t = shelf.Transform;
        t.LocalPosition = at;
        var wood = Palette.Wood;
        // The case is a full block, centred at half of ToyShelfTop so that it stands on the floor.
        // Its front face is at z -0.25, and the board, blocks and book are sunk into it, showing
        // only the 0.01 to 0.02 that sticks out; pushed further back they would vanish.
        Solid(t, "Case", wood, new Vector3(0, ToyShelfTop / 2, 0), new Vector3(1.4f, ToyShelfTop, 0.5f));
        Box(t, "Board", Rgba.Hex(0xdcb68a), new Vector3(0, ToyShelfTop / 2, -0.2f), new Vector3(1.3f, 0.04f, 0.12f));
        Box(t, "Blocks", Palette.Coral, new Vector3(-0.4f, 0.2f, -0.22f), new Vector3(0.2f, 0.2f, 0.1f));
        Box(t, "Blocks", Palette.Teal, new Vector3(-0.15f, 0.18f, -0.22f), new Vector3(0.18f, 0.16f, 0.1f));
        Box(t, "Book", Palette.Lilac, new Vector3(0.3f, 0.22f, -0.22f), new Vector3(0.3f, 0.24f, 0.08f));
        return shelf;
    }

    /// <summary>
    /// Sets the height of the case and the level of its middle board. The blocks and the book have
    /// fixed heights, starting 0.1 above the floor, and do not follow a change here.
    /// </summary>
    public const float ToyShelfTop = 0.8f;

    /// <summary>The food tray carried in both hands: two bowls of baby food with spoons, and a cup.</summary>
    public static SceneObject FoodTray(Transform? parent, string name, Vector3 at)
    {
        var tray = new SceneObject(name, parent);
        var t = tray.Transform;
        t.LocalPosition = at;
        Box(t, "Tray", Palette.Teal, new Vector3(0, 0.015f, 0), new Vector3(0.46f, 0.03f, 0.32f));
        Box(t, "RimL", Palette.TealDark, new Vector3(-0.23f, 0.04f, 0), new Vector3(0.02f, 0.04f, 0.32f));
        Box(t, "RimR", Palette.TealDark, new Vector3(0.23f, 0.04f, 0), new Vector3(0.02f, 0.04f, 0.32f));
        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? -0.11f : 0.11f;
            Props.Shape(t, "Bowl", Shape.Cylinder, White, new Vector3(x, 0.06f, 0.02f), new Vector3(0.15f, 0.06f, 0.15f));
            // The food is a thin disc centred on the bowl's brim at 0.09, so it shows just above
            // the rim; the two bowls differ only in side and food colour.
            Props.Shape(t, "Food", Shape.Cylinder, i == 0 ? Rgba.Hex(0xffb56b) : Rgba.Hex(0xb7d98b), new Vector3(x, 0.09f, 0.02f), new Vector3(0.12f, 0.01f, 0.12f));
            Box(t, "Spoon", Palette.Sun, new Vector3(x + 0.03f, 0.1f, -0.04f), new Vector3(0.02f, 0.015f, 0.12f), new Vector3(-20, 25, 0));
        }
        Props.Shape(t, "Cup", Shape.Cylinder, Palette.Coral, new Vector3(0, 0.06f, -0.11f), new Vector3(0.07f, 0.09f, 0.07f));
        return tray;
    }

    /// <summary>The bath tub, long along Z, hollow with water inside; solid, so nobody walks into it.</summary>
    public static SceneObject Bathtub(Transform parent, Vector3 at)
    {
        var tub = new SceneObject("Bathtub", parent);
        var t = tub.Transform;
        t.LocalPosition = at;
        // Outer width, outer length, wall height and wall thickness. The walls start 0.05 above
        // the floor, so their top is at h + 0.05, which is 0.6.
        const float w = 0.95f, l = 1.8f, h = 0.55f, side = 0.08f;
        Box(t, "Bottom", White, new Vector3(0, 0.1f, 0), new Vector3(w, 0.12f, l));
        Box(t, "SideW", White, new Vector3(-w / 2 + side / 2, h / 2 + 0.05f, 0), new Vector3(side, h, l));
        Box(t, "SideE", White, new Vector3(w / 2 - side / 2, h / 2 + 0.05f, 0), new Vector3(side, h, l));
        Box(t, "EndN", White, new Vector3(0, h / 2 + 0.05f, l / 2 - side / 2), new Vector3(w, h, side));
        Box(t, "EndS", White, new Vector3(0, h / 2 + 0.05f, -l / 2 + side / 2), new Vector3(w, h, side));
        Box(t, "Rim", Rgba.Hex(0xf0e6da), new Vector3(-w / 2 + side / 2, h + 0.07f, 0), new Vector3(side + 0.04f, 0.04f, l + 0.02f));
        // Taking two wall thicknesses off each way makes the water 0.79 by 1.64, which just fills
        // the space between the walls. Its height comes from TwinsRooms, and the bubbles are
        // placed from the same value, so they rise and fall with it.
        Box(t, "Water", Rgba.Hex(0x8fd3ef).WithAlpha(0.85f), new Vector3(0, TwinsRooms.TubWaterTop, 0), new Vector3(w - 2 * side, 0.02f, l - 2 * side));
        foreach (var (x, z) in new[] { (-0.12f, 0.5f), (0.15f, 0.3f), (0.05f, -0.55f), (-0.2f, -0.2f), (0.22f, -0.35f) })
            Props.Shape(t, "Bubble", Shape.Sphere, Rgba.White, new Vector3(x, TwinsRooms.TubWaterTop + 0.04f, z), new Vector3(0.14f, 0.08f, 0.14f));
        Props.Shape(t, "Tap", Shape.Cylinder, Rgba.Hex(0xdfe3e6), new Vector3(0.25f, h + 0.15f, l / 2 - 0.05f), new Vector3(0.05f, 0.2f, 0.05f));
        // The rim's top is at h + 0.09, and a toy's origin is its underside, so the duck sits on
        // the rim; the quarter turn points it across the tub instead of along it.
        Toy(t, "Duck", 1, new Vector3(-w / 2 + side / 2, h + 0.09f, -0.45f)).Transform.LocalRotation = Platform.Core.Transform.Euler(0, 90, 0);
        // One box fills the whole tub, hollow included, from the floor to 0.65, just above the
        // rim. The tap reaches higher and is not covered.
        var body = tub.Add<BoxCollider>();
        body.Center = new Vector3(0, h / 2 + 0.05f, 0);
        body.Size = new Vector3(w, h + 0.1f, l);
        return tub;
    }

    /// <summary>The baby-clothes rack: a rail of little hangers over a table of folded clothes, long along X.</summary>
    public static SceneObject BabyClothesRack(Transform parent, Vector3 at)
    {
        var rack = new SceneObject("BabyClothesRack", parent);
        var t = rack.Transform;
        t.LocalPosition = at;
        const float half = 1.4f;
        Solid(t, "Table", Rgba.Hex(0xcfa57c), new Vector3(0, 0.4f, 0), new Vector3(half * 2, 0.8f, 0.7f));
        for (int i = 0; i < 3; i++) ClothesPile(t, new Vector3(-0.9f + i * 0.9f, 0.84f, -0.1f));
        Box(t, "PostL", Metal, new Vector3(-half, 1.2f, 0.25f), new Vector3(0.05f, 0.8f, 0.05f));
        Box(t, "PostR", Metal, new Vector3(half, 1.2f, 0.25f), new Vector3(0.05f, 0.8f, 0.05f));
        Box(t, "Rail", Metal, new Vector3(0, 1.6f, 0.25f), new Vector3(half * 2, 0.04f, 0.04f));
        var colours = new uint[] { 0xffd98a, 0xa6d4ef, 0xf7b2bd, 0xb7d98b, 0xd8cdea, 0xffb56b, 0x9fd8f2 };
        for (int i = 0; i < colours.Length; i++)
        {
            // Spreads the clothes evenly between 0.3 in from either end of the rail: seven colours
            // run from -1.1 to 1.1 in steps of about 0.37, wider than the 0.24 of a babygrow. The
            // list needs at least two colours, since the step divides by the count less one.
            float x = -half + 0.3f + i * (half * 2 - 0.6f) / (colours.Length - 1);
            Box(t, "Hanger", Metal, new Vector3(x, 1.57f, 0.25f), new Vector3(0.2f, 0.02f, 0.02f));
            Box(t, "Babygrow", Rgba.Hex(colours[i]), new Vector3(x, 1.4f, 0.25f), new Vector3(0.24f, 0.32f, 0.05f));
        }
        var sign = Box(t, "Sign", Palette.Coral, new Vector3(0, 1.745f, 0.25f), new Vector3(0.7f, 0.25f, 0.04f));
        Props.Shape(sign.Transform, "Heart", Shape.Sphere, Rgba.White, new Vector3(0, 0, -0.6f), new Vector3(0.3f, 0.6f, 0.4f));
        return rack;
    }

    /// <summary>A hospital bed, long along Z with its head to +Z, its mattress top <see cref="BedTop"/> high.</summary>
    public static SceneObject HospitalBed(Transform? parent, string name, Vector3 at, float yaw)
    {
        var bed = new SceneObject(name, parent);
        var t = bed.Transform;
        t.LocalPosition = at;
        t.LocalRotation = Platform.Core.Transform.Euler(0, yaw, 0);
        Box(t, "Frame", Metal, new Vector3(0, 0.45f, 0), new Vector3(0.95f, 0.12f, 2.0f));
        Box(t, "Mattress", White, new Vector3(0, 0.58f, 0), new Vector3(0.88f, 0.14f, 1.9f));
        // Slightly wider than the mattress and 0.01 above it, so the sheet shows on top and at the
        // sides; it covers the foot end and leaves the pillow's end bare.
        Box(t, "Sheet", Rgba.Hex(0xa6d4ef), new Vector3(0, 0.63f, -0.35f), new Vector3(0.9f, 0.06f, 1.1f));
        Box(t, "Pillow", White, new Vector3(0, 0.72f, 0.7f), new Vector3(0.6f, 0.12f, 0.35f), new Vector3(-15, 0, 0));
        Box(t, "HeadBoard", Metal, new Vector3(0, 0.75f, 1.0f), new Vector3(0.95f, 0.7f, 0.05f));
        Box(t, "FootBoard", Metal, new Vector3(0, 0.65f, -1.0f), new Vector3(0.95f, 0.45f, 0.05f));
        foreach (var (x, z) in new[] { (-0.4f, 0.9f), (0.4f, 0.9f), (-0.4f, -0.9f), (0.4f, -0.9f) })
            Box(t, "Leg", Metal, new Vector3(x, 0.2f, z), new Vector3(0.05f, 0.4f, 0.05f));
        // The collider sits on the root, so it turns with yaw. It runs from the floor to 0.9, and
        // the headboard rises above it to 1.1.
        var c = bed.Add<BoxCollider>();
        c.Center = new Vector3(0, 0.45f, 0);
        c.Size = new Vector3(0.95f, 0.9f, 2.0f);
        return bed;
    }

    /// <summary>
    /// The mattress's centre height plus half its thickness, 0.58 + 0.07. HospitalBed does not read
    /// this constant, so a change to the mattress must be repeated here.
    /// </summary>
    public const float BedTop = 0.65f;
}
