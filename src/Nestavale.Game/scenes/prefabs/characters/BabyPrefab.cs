/*
 * Assembles the baby characters from a table of proportions and colours. Build passes that table
 * to CharacterBody to get a posable body, then hangs hair, three outfits and a face on it and
 * hands everything back as BabyParts. Outfit makes the object that holds one set of clothes, so a
 * set can be shown or hidden as a whole while its pieces are tied to the joints of the one shared
 * skeleton. BabyForms calls Build and then lays down or seats the result.
 */
using System.Numerics;
using Nestavale.Game.Characters;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.SceneBuilders.Prefabs.Characters;

/// <summary>
/// A baby about 0.6 tall: a big round head with a curl on top, chubby limbs, a sunny onesie
/// ("body") over a diaper ("diaper"), and starry pyjamas ("pajama") hidden until the game dresses
/// the baby for bed. Its animator's "Cry" and "sick" pose it through the same rig and change its face.
/// </summary>
public static class BabyPrefab
{
    /// <summary>
    /// Onesie and Diaper also colour the body itself, as Top and Bottom in Look, so changing either
    /// one recolours both the clothes and the figure beneath.
    /// </summary>
    static readonly Rgba Onesie = Rgba.Hex(0xffd98a);
    static readonly Rgba Pyjama = Rgba.Hex(0x9fd8f2);
    static readonly Rgba Diaper = Rgba.Hex(0xfdfbf5);

    /// <summary>
    /// Returns a new look on each call, which lets Build rename its own without touching another
    /// baby's. The rises from hip to head add up to 0.407, and the 0.22 head brings that to about
    /// 0.63.
    /// </summary>
    public static FigureLook Look() => new()
    {
        Name = "Baby",
        HipHeight = 0.2f,
        SpineRise = 0.03f,
        ChestRise = 0.08f,
        NeckRise = 0.085f,
        HeadRise = 0.012f,
        HeadSize = 0.22f,
        ShoulderHalf = 0.09f,
        ShoulderRise = 0.06f,
        UpperArm = 0.085f,
        Forearm = 0.075f,
        ArmThickness = 0.062f,
        HandSize = 0.05f,
        HipHalf = 0.048f,
        Thigh = 0.085f,
        Shin = 0.078f,
        LegThickness = 0.074f,
        FootLength = 0.085f,
        FootWidth = 0.058f,
        Torso = new Vector3(0.21f, 0.21f, 0.17f),
        TorsoDrop = -0.02f,
        Pelvis = new Vector3(0.19f, 0.13f, 0.16f),
        Skin = Rgba.Hex(0xf8d5bc),
        Top = Onesie,
        Bottom = Diaper,
        Brows = Rgba.Hex(0xc99a7a),
        Mouth = Rgba.Hex(0xd0566a),
        Cheeks = Rgba.Hex(0xf7a0a0),
        EyeScale = 1.3f,
    };

    public static BabyParts Build(Transform? parent, Vector3 position, float yaw, string name = "Baby")
    {
        var s = Look();
        s.Name = name;
        var body = CharacterBody.Build(s, parent, position, yaw);
        var sk = body.Skeleton;
        var h = sk[Joint.Head];
        float c = s.HeadCentre;
        var headMesh = body.Mesh(CharacterParts.HeadIndex);
        CharacterBody.Piece(headMesh, h, "Curl", Shape.Sphere, Rgba.Hex(0xb07b52), new Vector3(0.01f, c + 0.105f, 0.03f), new Vector3(0.06f, 0.05f, 0.05f), new Vector3(0f, 0f, 25f));
        // Slightly wider than the 0.22 head but raised and set back, so it caps the crown and
        // leaves the face, on the +Z side, uncovered.
        CharacterBody.Piece(headMesh, h, "Fuzz", Shape.Sphere, Rgba.Hex(0xc89266), new Vector3(0f, c + 0.04f, -0.02f), new Vector3(0.226f, 0.2f, 0.22f));

        // The outfits must be created in the order diaper, pajama, body, straight after the body's
        // own children 0 to 7, to match the indices 8, 9 and 10 in BabyParts.
        var diaper = Outfit(body, "diaper");
        float t = s.ArmThickness, l = s.LegThickness;
        Clothing.Piece(diaper, sk, Joint.Hips, "Diaper", Shape.Sphere, Diaper, new Vector3(0f, -0.012f, 0f), s.Pelvis * new Vector3(1.18f, 1.12f, 1.18f));
        Clothing.Piece(diaper, sk, Joint.Hips, "Tab", Shape.Box, Rgba.Hex(0xa6dcef), new Vector3(0f, 0.03f, 0.09f), new Vector3(0.05f, 0.025f, 0.012f));

        var pajama = Outfit(body, "pajama");
        Clothing.Piece(pajama, sk, Joint.Chest, "Top", Shape.Capsule, Pyjama, new Vector3(0f, s.TorsoDrop, 0f), s.Torso * 1.08f);
        Clothing.Piece(pajama, sk, Joint.Hips, "Seat", Shape.Sphere, Pyjama, new Vector3(0f, -0.005f, 0f), s.Pelvis * 1.1f);
        // The stars, like the duck and the tab, sit at fixed depths near the cloth's front (0.17 *
        // 1.08 / 2 = 0.092), so they do not follow a change to Torso or Pelvis.
        Clothing.Piece(pajama, sk, Joint.Chest, "Star1", Shape.Sphere, Rgba.Hex(0xffc145), new Vector3(0.045f, 0.02f, 0.09f), new Vector3(0.03f, 0.03f, 0.012f));
        Clothing.Piece(pajama, sk, Joint.Chest, "Star2", Shape.Sphere, Rgba.Hex(0xfffaf2), new Vector3(-0.05f, -0.05f, 0.088f), new Vector3(0.025f, 0.025f, 0.012f));
        foreach (var side in new[] { BodySide.Left, BodySide.Right })
        {
            string n = side == BodySide.Left ? "L" : "R";
            // Limb pieces hang down the bone from its joint. With these numbers the sleeve is
            // 0.122 long on a 0.085 upper arm, so it runs past the elbow and overlaps the cuff.
            Clothing.Piece(pajama, sk, CharacterSkeleton.UpperArm(side), "Sleeve" + n, Shape.Capsule, Pyjama, new Vector3(0f, -s.UpperArm * 0.45f, 0f), new Vector3(t * 1.2f, s.UpperArm + t * 0.6f, t * 1.2f));
            Clothing.Piece(pajama, sk, CharacterSkeleton.Forearm(side), "Cuff" + n, Shape.Capsule, Pyjama, new Vector3(0f, -s.Forearm * 0.4f, 0f), new Vector3(t * 1.08f, s.Forearm + t * 0.3f, t * 1.08f));
            Clothing.Piece(pajama, sk, CharacterSkeleton.Thigh(side), "Leg" + n, Shape.Capsule, Pyjama, new Vector3(0f, -s.Thigh * 0.45f, 0f), new Vector3(l * 1.15f, s.Thigh + l * 0.5f, l * 1.15f));
            Clothing.Piece(pajama, sk, CharacterSkeleton.Shin(side), "Ankle" + n, Shape.Capsule, Pyjama, new Vector3(0f, -s.Shin * 0.4f, 0f), new Vector3(l * 1.02f, s.Shin + l * 0.3f, l * 1.02f));
        }

        var onesie = Outfit(body, "body");
        Clothing.Piece(onesie, sk, Joint.Chest, "Onesie", Shape.Capsule, Onesie, new Vector3(0f, s.TorsoDrop, 0f), s.Torso * 1.08f);
        Clothing.Piece(onesie, sk, Joint.Chest, "Duck", Shape.Sphere, Rgba.Hex(0xff9f5a), new Vector3(0f, 0.0f, 0.092f), new Vector3(0.045f, 0.04f, 0.015f));
        foreach (var side in new[] { BodySide.Left, BodySide.Right })
            Clothing.Piece(onesie, sk, CharacterSkeleton.UpperArm(side), side == BodySide.Left ? "SleeveL" : "SleeveR", Shape.Capsule, Onesie,
                new Vector3(0f, -0.025f, 0f), new Vector3(t * 1.3f, 0.07f, t * 1.3f));
        // Pyjamas and onesie share the same torso size and offset, so showing both would make
        // their surfaces coincide; whoever shows one should hide the other.
        pajama.SetActive(false);

        BabyFace.AddTo(body);
        // Comes after the last piece is attached, so the refresh takes in hair, clothes and face
        // together.
        body.Rig.RefreshFollowers();
        return new BabyParts(body, diaper, pajama, onesie);
    }

    static SceneObject Outfit(CharacterParts body, string name)
    {
        var o = new SceneObject(name, body.Root.Transform);
        o.Add<BodyMesh>();
        return o;
    }
}
