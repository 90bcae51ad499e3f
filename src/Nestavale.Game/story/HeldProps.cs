/*
 * Builds the films' props out of primitive shapes, either on a character's hand bone or in a place
 * of the level. Both ways in create an object under its parent, offset it in that parent's frame,
 * let one shared routine add the shapes for the look, and hand it back switched off. Nothing is
 * remembered here, so the caller must keep the returned object to show it later.
 */
using System.Numerics;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.SceneBuilders.Prefabs.Characters;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.Story;

/// <summary>Makes the things the films put in hands, each on its hand's bone and off until a film holds it.</summary>
public static class HeldProps
{
    /// <summary>
    /// Colours are shared across looks: Teat also tints the carrot and the mash, Cap the spoon,
    /// Swaddle2 the bowl, Milk and Swaddle1 the towels. Changing one recolours them all.
    /// </summary>
    static readonly Rgba Milk = Rgba.Hex(0xfffaf0), Teat = Rgba.Hex(0xf2c27b), Cap = Rgba.Hex(0x9fd3f0),
        Swaddle1 = Rgba.Hex(0xf7b2bd), Swaddle2 = Rgba.Hex(0xa6d4ef), Skin = Rgba.Hex(0xf5cfb0), Teddy = Rgba.Hex(0xc08a5a);

    /// <summary>
    /// Picks the bone from the prop's Hand alone and never reads its Actor, so the caller must pass
    /// the rig of the character the prop names.
    /// </summary>
    public static SceneObject Make(HeldProp prop, CharacterSkeleton rig)
    {
        var hand = rig[CharacterSkeleton.Hand(prop.Hand)];
        var o = new SceneObject(prop.Name, hand);
        o.Transform.LocalPosition = prop.Grip;
        Shapes(o.Transform, prop.Look);
        o.SetActive(false);
        return o;
    }

    /// <summary>Makes <paramref name="prop"/> where it lies under its <paramref name="place"/>, off until a film shows it.</summary>
    public static SceneObject Lay(LaidProp prop, Transform place)
    {
        var o = new SceneObject(prop.Name, place);
        o.Transform.LocalPosition = prop.Position;
        Shapes(o.Transform, prop.Look);
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Offsets are relative to the grip point and apply equally to laid props: a teddy laid 0.12
    /// above a mattress has its body centre at 0.12 - 0.08 = 0.04 above it. A look without a case
    /// here yields an empty object and no error.
    /// </summary>
    static void Shapes(Transform t, HeldLook look)
    {
        switch (look)
        {
            case HeldLook.Bottle:
                // held by its middle, the teat beyond the fingers, where the hand points
                Props.Shape(t, "Bottle", Shape.Cylinder, Milk, Vector3.Zero, new Vector3(0.07f, 0.09f, 0.07f));
                Props.Shape(t, "Cap", Shape.Cylinder, Cap, new Vector3(0, -0.1f, 0), new Vector3(0.072f, 0.02f, 0.072f));
                Props.Shape(t, "Teat", Shape.Sphere, Teat, new Vector3(0, -0.135f, 0), new Vector3(0.04f, 0.06f, 0.04f));
                break;
            case HeldLook.Newborns:
                // two swaddled newborns side by side along the forearm, their faces up
                for (int i = 0; i < 2; i++)
                {
                    var baby = new SceneObject("Newborn" + (i + 1), t).Transform;
                    // The pair starts at the grip instead of being centred on it: with a Grip X of
                    // -0.2 the two lie at -0.2 and -0.01.
                    baby.LocalPosition = new Vector3(0.19f * i, 0f, 0f);
                    // The quarter turn about X lays the capsule's length along Z, which is why the
                    // face sits at Z 0.2.
                    Props.Shape(baby, "Swaddle", Shape.Capsule, i == 0 ? Swaddle1 : Swaddle2, Vector3.Zero, new Vector3(0.17f, 0.2f, 0.17f), new Vector3(90, 0, 0));
                    Props.Shape(baby, "Face", Shape.Sphere, Skin, new Vector3(0, 0.04f, 0.2f), new Vector3(0.14f));
                }
                break;
            case HeldLook.Spoon:
                Props.Shape(t, "Handle", Shape.Box, Cap, Vector3.Zero, new Vector3(0.02f, 0.14f, 0.012f));
                Props.Shape(t, "Bowl", Shape.Sphere, Cap, new Vector3(0, -0.08f, 0), new Vector3(0.04f, 0.05f, 0.02f));
                // Shares the spoon bowl's centre but sits 0.01 forward, otherwise the smaller
                // sphere would be hidden inside it.
                Props.Shape(t, "Carrot", Shape.Sphere, Teat, new Vector3(0, -0.08f, 0.01f), new Vector3(0.03f, 0.035f, 0.015f));
                break;
            case HeldLook.Bowl:
                // held flat on the palm
                Props.Shape(t, "Bowl", Shape.Cylinder, Swaddle2, new Vector3(0, -0.03f, 0.04f), new Vector3(0.16f, 0.03f, 0.16f));
                Props.Shape(t, "Mash", Shape.Sphere, Teat, new Vector3(0, 0f, 0.04f), new Vector3(0.12f, 0.04f, 0.12f));
                break;
            case HeldLook.Teddy:
                Props.Shape(t, "Body", Shape.Sphere, Teddy, new Vector3(0, -0.08f, 0.04f), new Vector3(0.12f, 0.14f, 0.1f));
                Props.Shape(t, "Head", Shape.Sphere, Teddy, new Vector3(0, 0.02f, 0.04f), new Vector3(0.09f));
                Props.Shape(t, "EarL", Shape.Sphere, Teddy, new Vector3(-0.04f, 0.06f, 0.04f), new Vector3(0.035f));
                Props.Shape(t, "EarR", Shape.Sphere, Teddy, new Vector3(0.04f, 0.06f, 0.04f), new Vector3(0.035f));
                break;
            case HeldLook.Towel:
                // folded over the forearm
                Props.Shape(t, "Towel", Shape.Box, Milk, new Vector3(0, 0.04f, 0.03f), new Vector3(0.3f, 0.05f, 0.22f));
                // Raised by 0.05, one towel's thickness, so it rests on the first.
                Props.Shape(t, "Towel2", Shape.Box, Swaddle1, new Vector3(0, 0.09f, 0.03f), new Vector3(0.3f, 0.05f, 0.22f));
                break;
            case HeldLook.Baby:
                Props.Shape(t, "Swaddle", Shape.Capsule, Swaddle1, Vector3.Zero, new Vector3(0.17f, 0.2f, 0.17f), new Vector3(90, 0, 0));
                Props.Shape(t, "Face", Shape.Sphere, Skin, new Vector3(0, 0.04f, 0.2f), new Vector3(0.14f));
                break;
            // The -0.12 cancels the 0.12 that Cot1Duck adds above the mattress top.
            case HeldLook.Duck:
                // the rubber duck from the toy shelf, held by its middle
                Episode2Props.Toy(t, "Duck", 1, new Vector3(0, -0.12f, 0.04f));
                break;
        }
    }
}
