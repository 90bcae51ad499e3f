/*
 * Builds her clothes from primitive shapes sized and placed against her figure. Each public method
 * makes one holder on a skeleton joint, adds items under it one after another and returns the
 * holder; nothing here picks which item is visible. Shared helpers lay down an item's basic form,
 * and the public methods then add trimmings to it. Every shape ends up in one forwarding method,
 * which supplies the skeleton and names both the bone to follow and the body mesh that owns the
 * shape. In these coordinates +y is up and +z is her front.
 */
using System.Numerics;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.SceneBuilders.Prefabs.Characters;

/// <summary>
/// The mother's five tops, bottoms, hair styles, hats and pairs of shoes, each one child of its
/// holder in item order, its first piece in the item's main colour (the wardrobe's buttons show
/// it). Clothes belong to the body mesh of the part they cover, so hiding her body hides them too.
/// </summary>
public sealed class MotherWardrobe(CharacterParts body)
{
    /// <summary>
    /// Look and skeleton are read once, at construction, while the three mesh properties below ask
    /// the body again on each use.
    /// </summary>
    readonly FigureLook s = body.Look;
    readonly CharacterSkeleton sk = body.Skeleton;
    BodyMesh Upper => body.Mesh(CharacterParts.BodyIndex);
    BodyMesh Lower => body.Mesh(CharacterParts.LegsIndex);
    BodyMesh HeadMesh => body.Mesh(CharacterParts.HeadIndex);

    static readonly Rgba White = Rgba.Hex(0xfffaf2);

    /// <summary>
    /// Creation order is item order: TShirt 0, Blouse 1, Sweater 2, TankTop 3, StripedShirt 4.
    /// Inserting or moving a top shifts the index of those after it.
    /// </summary>
    public SceneObject Shirts()
    {
        var holder = Clothing.Item(sk[Joint.Chest], "Shirts");
        // Top has to run before any trimming is added, because its shell must be the item's first
        // piece to give the main colour; the heart added first would make the shirt count as
        // yellow.
        var tee = Top(holder, "TShirt", Rgba.Hex(0xff7f6e), Sleeve.Short);
        Piece(tee, Joint.Chest, "Heart", Shape.Sphere, Rgba.Hex(0xffc145), new Vector3(0.07f, 0.06f, 0.128f), new Vector3(0.07f, 0.06f, 0.025f), Upper);

        var blouse = Top(holder, "Blouse", White, Sleeve.Elbow);
        Piece(blouse, Joint.Chest, "Collar", Shape.Cylinder, Rgba.Hex(0xa99bc4), new Vector3(0f, 0.205f, 0.004f), new Vector3(0.2f, 0.03f, 0.15f), Upper);
        Piece(blouse, Joint.Chest, "Bow", Shape.Sphere, Rgba.Hex(0xff7f6e), new Vector3(0f, 0.19f, 0.085f), new Vector3(0.07f, 0.045f, 0.04f), Upper);

        Top(holder, "Sweater", Rgba.Hex(0x2ec4b6), Sleeve.Long);

        var tank = Top(holder, "TankTop", Rgba.Hex(0xffc145), Sleeve.None);
        // Hem and stripe sizes are plain numbers, not derived from s.Torso, so a change to the
        // torso or to the fit in Top means adjusting them by hand.
        Piece(tank, Joint.Chest, "Hem", Shape.Cylinder, Rgba.Hex(0xff7f6e), new Vector3(0f, -0.16f, 0f), new Vector3(0.372f, 0.035f, 0.256f), Upper);

        var stripes = Top(holder, "StripedShirt", Rgba.Hex(0x3d5a8a), Sleeve.Short);
        Piece(stripes, Joint.Chest, "Stripe1", Shape.Cylinder, White, new Vector3(0f, 0.04f, 0f), new Vector3(0.372f, 0.04f, 0.254f), Upper);
        Piece(stripes, Joint.Chest, "Stripe2", Shape.Cylinder, White, new Vector3(0f, -0.07f, 0f), new Vector3(0.372f, 0.04f, 0.254f), Upper);
        return holder;
    }

    /// <summary>
    /// Chooses which arm pieces Top adds. None has no case in its switch, so the tank top gets no
    /// sleeves, and a new value without a case would behave the same way.
    /// </summary>
    enum Sleeve { None, Short, Elbow, Long }

    /// <summary>A top: a shell over the upper body and, when expecting, over the belly; then its sleeves.</summary>
    SceneObject Top(SceneObject holder, string name, Rgba colour, Sleeve sleeve)
    {
        var item = Clothing.Item(holder.Transform, name);
        // Cloth is the torso's size plus a margin on each axis: 7% in width, 2% in height and 12%
        // in depth. Without it the shell would coincide with the body's surface.
        var fit = new Vector3(1.07f, 1.02f, 1.12f);
        var shell = Piece(item, Joint.Chest, "Shell", Shape.Capsule, colour, new Vector3(0f, s.TorsoDrop, 0f), s.Torso * fit, Upper).Transform;
        // The position is the same at both ends of the blend, so just the scale changes: the first
        // scale is 1.06 times as wide and 1.12 times as deep as the second, with equal height.
        Upper.AddBlendShape(MotherParts.PregnancyShape, new BlendShape(shell, shell.LocalPosition, shell.LocalPosition,
            s.Torso * new Vector3(1.06f, 1f, 1.12f) * fit, s.Torso * fit));
        // The bump is part of every top, whatever the sleeve, and is sized from the same belly
        // functions as the body, here at 0.
        var bump = Piece(item, Joint.Chest, "Bump", Shape.Sphere, colour, MotherPrefab.BellyAt(0f), MotherPrefab.BellySize(0f) * 1.06f, Upper).Transform;
        // Registered under the same shape name as the shell, so one pregnancy weight drives both.
        // The ends are the belly at 0 and at 100, enlarged by 6% and 5% to keep the cloth outside
        // the skin.
        Upper.AddBlendShape(MotherParts.PregnancyShape, new BlendShape(bump,
            MotherPrefab.BellyAt(0f) + new Vector3(0f, 0f, 0.004f), MotherPrefab.BellyAt(100f),
            MotherPrefab.BellySize(0f) * 1.06f, MotherPrefab.BellySize(100f) * 1.05f));

        float t = s.ArmThickness;
        foreach (var side in new[] { BodySide.Left, BodySide.Right })
        {
            string n = side == BodySide.Left ? "L" : "R";
            var upper = CharacterSkeleton.UpperArm(side);
            switch (sleeve)
            {
                // A short sleeve has a fixed length of 0.2, whereas the longer ones grow with the
                // arm's own length.
                case Sleeve.Short:
                    Piece(item, upper, "Sleeve" + n, Shape.Capsule, colour, new Vector3(0f, -0.05f, 0f), new Vector3(t * 1.35f, 0.2f, t * 1.35f), Upper);
                    break;
                case Sleeve.Elbow:
                    Piece(item, upper, "Sleeve" + n, Shape.Capsule, colour, new Vector3(0f, -s.UpperArm * 0.45f, 0f), new Vector3(t * 1.25f, s.UpperArm + t * 0.7f, t * 1.25f), Upper);
                    break;
                case Sleeve.Long:
                    // Long sleeves take two capsules, one on the upper arm and one on the forearm,
                    // so the cloth bends with the elbow. Each is longer than its share of the bone
                    // by a part of the arm's thickness, which lets the two overlap at the joint.
                    Piece(item, upper, "Sleeve" + n, Shape.Capsule, colour, new Vector3(0f, -s.UpperArm * 0.45f, 0f), new Vector3(t * 1.22f, s.UpperArm + t * 0.7f, t * 1.22f), Upper);
                    Piece(item, CharacterSkeleton.Forearm(side), "Cuff" + n, Shape.Capsule, colour, new Vector3(0f, -s.Forearm * 0.4f, 0f), new Vector3(t * 1.1f, s.Forearm + t * 0.3f, t * 1.1f), Upper);
                    break;
            }
        }
        return item;
    }

    /// <summary>
    /// Item order is Trousers 0, Skirt 1, Jeans 2, Shorts 3, LongSkirt 4. Trousers, jeans and
    /// shorts come from Legs, the skirts from Flared; both start with a seat in the main colour.
    /// </summary>
    public SceneObject Pents()
    {
        var holder = Clothing.Item(sk[Joint.Hips], "Pents");
        Legs(holder, "Trousers", Rgba.Hex(0x7c5b47), long_: true, width: 1.18f);
        Flared(holder, "Skirt", Rgba.Hex(0xff9ecb), hem: -0.37f, hemWidth: 0.6f);
        Legs(holder, "Jeans", Rgba.Hex(0x4169a8), long_: true, width: 1.1f);
        Legs(holder, "Shorts", Rgba.Hex(0x1f9488), long_: false, width: 1.22f);
        var dress = Flared(holder, "LongSkirt", Rgba.Hex(0x8a5a7e), hem: -0.64f, hemWidth: 0.74f);
        Piece(dress, Joint.Hips, "Belt", Shape.Cylinder, Rgba.Hex(0xffc145), new Vector3(0f, 0.075f, 0f), new Vector3(0.3f, 0.035f, 0.215f), Lower);
        return holder;
    }

    /// <summary>A pair with legs: the seat on the hips, legs on the thighs and, for long ones, the shins.</summary>
    SceneObject Legs(SceneObject holder, string name, Rgba colour, bool long_, float width)
    {
        var item = Clothing.Item(holder.Transform, name);
        // The seat comes first to carry the item's colour, and it covers the gap between the two
        // separate legs.
        Piece(item, Joint.Hips, "Seat", Shape.Sphere, colour, new Vector3(0f, 0.012f, 0f), s.Pelvis * new Vector3(1.07f, 1.05f, 1.07f), Lower);
        float l = s.LegThickness;
        foreach (var side in new[] { BodySide.Left, BodySide.Right })
        {
            string n = side == BodySide.Left ? "L" : "R";
            var thigh = CharacterSkeleton.Thigh(side);
            if (long_)
            {
                Piece(item, thigh, "Thigh" + n, Shape.Capsule, colour, new Vector3(0f, -s.Thigh * 0.47f, 0f), new Vector3(l * width, s.Thigh + l * 0.5f, l * width), Lower);
                // The shin narrows to 0.86 of the thigh's width: trousers at 1.18 come to about
                // 1.01 times LegThickness here, jeans at 1.1 to about 0.95.
                Piece(item, CharacterSkeleton.Shin(side), "Shin" + n, Shape.Capsule, colour, new Vector3(0f, -s.Shin * 0.5f, 0f), new Vector3(l * width * 0.86f, s.Shin + l * 0.25f, l * width * 0.86f), Lower);
            }
            else
            {
                // Shorts stay on the thigh with a fixed length of 0.22, so longer legs do not
                // lengthen them.
                Piece(item, thigh, "Leg" + n, Shape.Capsule, colour, new Vector3(0f, -0.09f, 0f), new Vector3(l * width, 0.22f, l * width), Lower);
            }
        }
        return item;
    }

    /// <summary>A skirt: a seat and an A-line cone whose tip hides inside the body.</summary>
    SceneObject Flared(SceneObject holder, string name, Rgba colour, float hem, float hemWidth)
    {
        var item = Clothing.Item(holder.Transform, name);
        Piece(item, Joint.Hips, "Seat", Shape.Sphere, colour, new Vector3(0f, 0.015f, 0f), s.Pelvis * new Vector3(1.08f, 1.06f, 1.08f), Lower);
        // Height of the cone's point above the hips joint; hem is negative because it lies below
        // that joint.
        const float tip = 0.25f;
        float height = tip - hem;
        // Centre and height follow from the two ends. For the Skirt, hem -0.37 gives height 0.62
        // and centre -0.06, so the cone runs from 0.25 down to -0.37. It follows the hips, not the
        // thighs, so a swinging leg does not move it.
        Piece(item, Joint.Hips, "Flare", Shape.Cone, colour, new Vector3(0f, (tip + hem) * 0.5f, 0f), new Vector3(hemWidth, height, hemWidth * 0.9f), Lower);
        return item;
    }

    public SceneObject Hair()
    {
        var holder = Clothing.Item(sk[Joint.Head], "Hair");
        // Heights are offsets from the head's centre, so styles move with it; sideways and depth
        // offsets and the sizes are fixed numbers.
        float c = s.HeadCentre;

        var bob = Cap(holder, "Bob", MotherPrefab.HairColour);
        Piece(bob, Joint.Head, "Sides", Shape.Sphere, MotherPrefab.HairColour, new Vector3(0f, c - 0.005f, -0.055f), new Vector3(0.38f, 0.3f, 0.34f), HeadMesh);
        Piece(bob, Joint.Head, "Fringe", Shape.Sphere, MotherPrefab.HairColour, new Vector3(0.02f, c + 0.1f, 0.09f), new Vector3(0.27f, 0.1f, 0.13f), HeadMesh, new Vector3(-18f, 0f, -8f));

        var blonde = Rgba.Hex(0xe9b949);
        var pony = Cap(holder, "Ponytail", blonde);
        Piece(pony, Joint.Head, "Tie", Shape.Sphere, Rgba.Hex(0xff7f6e), new Vector3(0f, c + 0.08f, -0.165f), new Vector3(0.07f), HeadMesh);
        Piece(pony, Joint.Head, "Tail", Shape.Capsule, blonde, new Vector3(0f, c - 0.05f, -0.21f), new Vector3(0.11f, 0.3f, 0.1f), HeadMesh, new Vector3(18f, 0f, 0f));

        var dark = Rgba.Hex(0x3a2626);
        var bun = Cap(holder, "Bun", dark);
        Piece(bun, Joint.Head, "Knot", Shape.Sphere, dark, new Vector3(0f, c + 0.175f, -0.07f), new Vector3(0.15f, 0.13f, 0.15f), HeadMesh);
        Piece(bun, Joint.Head, "Band", Shape.Cylinder, Rgba.Hex(0xffc145), new Vector3(0f, c + 0.13f, -0.06f), new Vector3(0.1f, 0.03f, 0.1f), HeadMesh, new Vector3(-20f, 0f, 0f));

        var auburn = Rgba.Hex(0xb0502e);
        var longHair = Cap(holder, "Long", auburn);
        Piece(longHair, Joint.Head, "Back", Shape.Capsule, auburn, new Vector3(0f, c - 0.13f, -0.1f), new Vector3(0.33f, 0.52f, 0.15f), HeadMesh);
        Piece(longHair, Joint.Head, "LockL", Shape.Capsule, auburn, new Vector3(-0.152f, c - 0.08f, 0.015f), new Vector3(0.075f, 0.3f, 0.09f), HeadMesh, new Vector3(0f, 0f, -6f));
        Piece(longHair, Joint.Head, "LockR", Shape.Capsule, auburn, new Vector3(0.152f, c - 0.08f, 0.015f), new Vector3(0.075f, 0.3f, 0.09f), HeadMesh, new Vector3(0f, 0f, 6f));

        var curlColour = Rgba.Hex(0x2d1b2e);
        // Grows the cap by 0.06 instead of the usual 0.03, giving fuller hair for the curls to sit
        // on.
        var curly = Cap(holder, "Curly", curlColour, grow: 0.06f);
        foreach (var (x, y, z) in new[] { (0.13f, 0.05f, -0.04f), (-0.13f, 0.05f, -0.04f), (0.07f, 0.15f, 0.02f), (-0.07f, 0.15f, 0.02f) })
            Piece(curly, Joint.Head, "Curl", Shape.Sphere, curlColour, new Vector3(x, c + y, z), new Vector3(0.15f), HeadMesh);
        return holder;
    }

    /// <summary>A hair style's cap over the base crop.</summary>
    SceneObject Cap(SceneObject holder, string name, Rgba colour, float grow = 0.03f)
    {
        var item = Clothing.Item(holder.Transform, name);
        // The same grow goes into both position and size; changing one alone would shift the cap
        // off the scalp.
        Piece(item, Joint.Head, "Cap", Shape.Sphere, colour, MotherPrefab.ScalpAt(s, grow), MotherPrefab.ScalpSize(grow), HeadMesh);
        return item;
    }

    public SceneObject Hats()
    {
        var holder = Clothing.Item(sk[Joint.Head], "Hats");
        float c = s.HeadCentre;

        var straw = Rgba.Hex(0xf0d08a);
        var sun = Clothing.Item(holder.Transform, "SunHat");
        // Brim, crown and ribbon share one -7 degree tilt, and their centres step back as they
        // rise (z -0.01, -0.016, -0.02). Change the tilt on all three together or the hat comes
        // apart.
        Piece(sun, Joint.Head, "Brim", Shape.Cylinder, straw, new Vector3(0f, c + 0.11f, -0.01f), new Vector3(0.6f, 0.018f, 0.6f), HeadMesh, new Vector3(-7f, 0f, 0f));
        Piece(sun, Joint.Head, "Crown", Shape.Cylinder, straw, new Vector3(0f, c + 0.17f, -0.02f), new Vector3(0.3f, 0.13f, 0.3f), HeadMesh, new Vector3(-7f, 0f, 0f));
        Piece(sun, Joint.Head, "Ribbon", Shape.Cylinder, Rgba.Hex(0xff7f6e), new Vector3(0f, c + 0.135f, -0.016f), new Vector3(0.308f, 0.04f, 0.308f), HeadMesh, new Vector3(-7f, 0f, 0f));

        var teal = Rgba.Hex(0x2ec4b6);
        var cap = Clothing.Item(holder.Transform, "Cap");
        Piece(cap, Joint.Head, "Dome", Shape.Sphere, teal, new Vector3(0f, c + 0.12f, -0.015f), new Vector3(0.36f, 0.25f, 0.36f), HeadMesh);
        Piece(cap, Joint.Head, "Visor", Shape.Cylinder, teal, new Vector3(0f, c + 0.105f, 0.13f), new Vector3(0.27f, 0.02f, 0.26f), HeadMesh, new Vector3(6f, 0f, 0f));
        // Sits on the dome's top: centre at c + 0.12 plus half the height of 0.25 gives c + 0.245.
        Piece(cap, Joint.Head, "Button", Shape.Sphere, White, new Vector3(0f, c + 0.245f, -0.015f), new Vector3(0.04f), HeadMesh);

        var coral = Rgba.Hex(0xff7f6e);
        var beanie = Clothing.Item(holder.Transform, "Beanie");
        Piece(beanie, Joint.Head, "Knit", Shape.Sphere, coral, new Vector3(0f, c + 0.12f, -0.025f), new Vector3(0.355f, 0.31f, 0.355f), HeadMesh);
        Piece(beanie, Joint.Head, "Cuff", Shape.Cylinder, Rgba.Hex(0xfff6ec), new Vector3(0f, c + 0.1f, -0.025f), new Vector3(0.352f, 0.06f, 0.352f), HeadMesh, new Vector3(-6f, 0f, 0f));
        Piece(beanie, Joint.Head, "Pompom", Shape.Sphere, Rgba.Hex(0xfff6ec), new Vector3(0f, c + 0.285f, -0.025f), new Vector3(0.1f), HeadMesh);

        var red = Rgba.Hex(0xc23a4a);
        var beret = Clothing.Item(holder.Transform, "Beret");
        Piece(beret, Joint.Head, "Felt", Shape.Sphere, red, new Vector3(0.025f, c + 0.16f, -0.01f), new Vector3(0.39f, 0.11f, 0.37f), HeadMesh, new Vector3(-4f, 0f, -12f));
        Piece(beret, Joint.Head, "Stalk", Shape.Cylinder, red, new Vector3(0.015f, c + 0.225f, -0.01f), new Vector3(0.025f, 0.04f, 0.025f), HeadMesh);

        var crown = Clothing.Item(holder.Transform, "FlowerCrown");
        var colours = new[] { Rgba.Hex(0xff9ecb), Rgba.Hex(0xffc145), Rgba.Hex(0xfffaf2), Rgba.Hex(0xff7f6e), Rgba.Hex(0xa99bc4) };
        for (int i = 0; i < colours.Length; i++)
        {
            // a ring across the crown of the head, the middle flower over the forehead
            float a = (i - 2) * 0.62f;
            // With five colours, i = 2 gives angle 0 and a flower at x 0, z 0.137; i = 0 gives
            // -1.24 radians, x about -0.163, z about 0.021. The 2 in the angle is the middle
            // index, so another number of colours needs another middle.
            var at = new Vector3(0.172f * MathF.Sin(a), c + 0.11f, 0.172f * MathF.Cos(a) - 0.035f);
            Piece(crown, Joint.Head, "Flower" + i, Shape.Sphere, colours[i], at, new Vector3(0.088f, 0.07f, 0.088f), HeadMesh);
        }
        return holder;
    }

    /// <summary>
    /// Makes one foot's holder, so a pair takes two calls. Both sides get the same order, Sneakers,
    /// Flats, Boots, Sandals, Heels, and one index therefore fits both feet.
    /// </summary>
    public SceneObject Shoes(BodySide side, string name)
    {
        var foot = CharacterSkeleton.Foot(side);
        var holder = Clothing.Item(sk[foot], name);
        // The foot joint is at the ankle, so -ankle is ground level and soles, bows and heels are
        // placed upwards from there.
        float ankle = CharacterBody.AnkleHeight(s);

        var sneaker = Clothing.Item(holder.Transform, "Sneakers");
        var upper = CharacterBody.FootShape(s, 1.14f);
        Piece(sneaker, foot, "Upper", Shape.Capsule, White, upper.At, upper.Scale, Lower, new Vector3(90f, 0f, 0f));
        // The 90 degree turn lays the capsule along the foot: its y scale becomes the length and
        // its z scale, 0.026, the thickness of the sole.
        Piece(sneaker, foot, "Sole", Shape.Capsule, Rgba.Hex(0x2ec4b6), new Vector3(0f, -ankle + 0.012f, s.FootLength * 0.27f), new Vector3(s.FootWidth * 1.2f, s.FootLength * 1.16f, 0.026f), Lower, new Vector3(90f, 0f, 0f));

        var flat = Clothing.Item(holder.Transform, "Flats");
        var low = CharacterBody.FootShape(s, 1.1f, 0.72f);
        Piece(flat, foot, "Shoe", Shape.Capsule, Rgba.Hex(0xff7f6e), low.At, low.Scale, Lower, new Vector3(90f, 0f, 0f));
        Piece(flat, foot, "Bow", Shape.Sphere, Rgba.Hex(0xffc145), new Vector3(0f, -ankle + 0.064f, s.FootLength * 0.45f), new Vector3(0.055f, 0.03f, 0.035f), Lower);

        var brown = Rgba.Hex(0x8a5a3c);
        var boot = Clothing.Item(holder.Transform, "Boots");
        var bootFoot = CharacterBody.FootShape(s, 1.16f);
        Piece(boot, foot, "Boot", Shape.Capsule, brown, bootFoot.At, bootFoot.Scale, Lower, new Vector3(90f, 0f, 0f));
        // The shaft follows the shin while the boot follows the foot, so the ankle can bend.
        // Centred 0.12 above the shin's lower end and 0.26 tall, it reaches 0.01 below that end
        // and overlaps the boot.
        Piece(boot, CharacterSkeleton.Shin(side), "Shaft", Shape.Cylinder, brown, new Vector3(0f, -s.Shin + 0.12f, 0f), new Vector3(s.LegThickness * 1.12f, 0.26f, s.LegThickness * 1.12f), Lower);

        var tan = Rgba.Hex(0xc99a6b);
        var sandal = Clothing.Item(holder.Transform, "Sandals");
        Piece(sandal, foot, "Sole", Shape.Capsule, tan, new Vector3(0f, -ankle + 0.011f, s.FootLength * 0.27f), new Vector3(s.FootWidth * 1.18f, s.FootLength * 1.12f, 0.024f), Lower, new Vector3(90f, 0f, 0f));
        Piece(sandal, foot, "Strap", Shape.Box, Rgba.Hex(0xff9ecb), new Vector3(0f, -ankle + 0.05f, s.FootLength * 0.42f), new Vector3(s.FootWidth * 1.08f, 0.03f, 0.045f), Lower);

        var shiny = Rgba.Hex(0xd9384a);
        var heel = Clothing.Item(holder.Transform, "Heels");
        var pump = CharacterBody.FootShape(s, 1.1f, 0.88f);
        // The extra factors apply before the turn, so 0.96 narrows the shoe and 1.05 lengthens it.
        Piece(heel, foot, "Shoe", Shape.Capsule, shiny, pump.At, pump.Scale * new Vector3(0.96f, 1.05f, 1f), Lower, new Vector3(90f, 0f, 0f));
        // Half of the 0.06 height equals the 0.03 offset, so the heel stands exactly on the
        // ground.
        Piece(heel, foot, "Heel", Shape.Cylinder, shiny, new Vector3(0f, -ankle + 0.03f, -s.FootLength * 0.26f), new Vector3(0.035f, 0.06f, 0.035f), Lower);
        return holder;
    }

    /// <summary>
    /// Pass the mesh of the part being covered, since it decides what the piece is hidden with.
    /// Without euler, null is handed on. Top uses the returned renderer's transform for its blend
    /// shapes.
    /// </summary>
    MeshRenderer Piece(SceneObject item, Joint bone, string name, Shape shape, Rgba colour, Vector3 at, Vector3 scale, BodyMesh mesh, Vector3? euler = null) =>
        Clothing.Piece(item, sk, bone, name, shape, colour, at, scale, euler, mesh);
}
