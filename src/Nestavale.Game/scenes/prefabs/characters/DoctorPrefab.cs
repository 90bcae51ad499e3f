/*
 * Builds the doctor by giving the common body his own proportions and then layering glasses, coat,
 * scrubs and clogs over it. Look supplies the measurements, and Build passes the same instance to
 * CharacterBody and to its own sizing sums, so clothes follow the limbs they cover. Additions are
 * filed under the body mesh of the part they cover, so they hide along with it. The eyes are moved
 * after the base face exists, since they are fetched from the head by name.
 */
using System.Numerics;
using Nestavale.Game.SceneBuilders.GamePlay;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.SceneBuilders.Prefabs.Characters;

/// <summary>The doctor: a round, kindly man with grey hair round a bald crown, glasses and a moustache, in a long white coat over teal scrubs, with a stethoscope.</summary>
public static class DoctorPrefab
{
    /// <summary>
    /// Also the Top colour in Look, so the torso pill itself serves as the body of the coat.
    /// </summary>
    static readonly Rgba Coat = Rgba.Hex(0xfbfaf6);
    static readonly Rgba Scrubs = Rgba.Hex(0x5fb8b0);
    static readonly Rgba Grey = Rgba.Hex(0xd9d6d2);

    /// <summary>
    /// Returns a new object on each call. Fields left out keep the FigureLook defaults, such as
    /// SpineRise 0.08 and ShoulderRise 0.16. Leg lengths and HipHeight must agree: 0.87 - 0.0308 -
    /// 0.39 - 0.37 leaves the ankle at 0.0792.
    /// </summary>
    public static FigureLook Look() => new()
    {
        Name = "Doctor",
        HipHeight = 0.87f,
        ChestRise = 0.21f,
        NeckRise = 0.2f,
        HeadSize = 0.31f,
        ShoulderHalf = 0.21f,
        UpperArm = 0.26f,
        Forearm = 0.23f,
        ArmThickness = 0.105f,
        HandSize = 0.095f,
        HipHalf = 0.09f,
        Thigh = 0.39f,
        Shin = 0.37f,
        LegThickness = 0.15f,
        FootLength = 0.25f,
        FootWidth = 0.12f,
        Torso = new Vector3(0.44f, 0.54f, 0.33f),
        Pelvis = new Vector3(0.36f, 0.22f, 0.27f),
        Skin = Rgba.Hex(0xc68a62),
        Top = Coat,
        Bottom = Scrubs,
        Brows = Grey,
        Mouth = Rgba.Hex(0x8e3f3f),
        Cheeks = Rgba.Hex(0xd8786a),
    };

    public static CharacterParts Build(Transform? parent, Vector3 position, float yaw)
    {
        var s = Look();
        var body = CharacterBody.Build(s, parent, position, yaw);
        var sk = body.Skeleton;
        var upper = body.Mesh(CharacterParts.BodyIndex);
        var head = body.Mesh(CharacterParts.HeadIndex);
        var face = body.Mesh(CharacterParts.FaceIndex);
        var legs = body.Mesh(CharacterParts.LegsIndex);
        var arms = body.Mesh(CharacterParts.ArmsIndex);
        var belly = body.Mesh(CharacterParts.BellyIndex);
        // The head is 0.31 wide, so f is about 0.97. Offsets multiplied by f track the head size;
        // the plain numbers beside them do not.
        float c = s.HeadCentre, f = s.HeadSize / 0.32f;
        var h = sk[Joint.Head];

        // grey hair round the back and sides, the crown bald
        CharacterBody.Piece(head, h, "Hair", Shape.Sphere, Grey, new Vector3(0f, c - 0.005f, -0.035f), new Vector3(0.335f, 0.25f, 0.31f));
        // The turn about Z lays the pill across the face, between the nose at -0.04 and the mouth
        // at -0.083 (both times f).
        CharacterBody.Piece(face, h, "Moustache", Shape.Capsule, Grey, CharacterBody.OnFace(s, 0f, -0.058f * f, 0.004f), new Vector3(0.028f, 0.1f, 0.03f), new Vector3(0f, 0f, 90f));
        foreach (var side in new[] { 1f, -1f })
        {
            // Uses the same x and y as the eyes in CharacterBody.Face, so the glasses stay centred
            // on them only while the two agree.
            var eye = CharacterBody.OnFace(s, side * 0.062f * f, -0.012f * f, 0f);
            CharacterBody.Piece(face, h, "Rim", Shape.Cylinder, Rgba.Hex(0x3b2340), eye + new Vector3(0f, 0f, 0.004f), new Vector3(0.088f, 0.008f, 0.078f), new Vector3(90f, 0f, 0f));
            // Smaller than the rim by 0.016 both ways and 0.003 further forward, so the rim shows
            // as a ring 0.008 wide around it.
            CharacterBody.Piece(face, h, "Lens", Shape.Cylinder, Rgba.Hex(0xdff1f7), eye + new Vector3(0f, 0f, 0.007f), new Vector3(0.072f, 0.008f, 0.062f), new Vector3(90f, 0f, 0f));
        }
        // the eyes sit in front of the lenses so they still read through the glasses
        foreach (var n in new[] { "EyeL", "EyeR", "GlintL", "GlintR" })
        {
            var part = h.Child(n);
            // The lens front is 0.011 ahead of the skin. An eye's front starts at about 0.005,
            // which the lens would cover, and this shift brings it to about 0.017. The glints move
            // by the same amount to stay on the eyes.
            part.LocalPosition += new Vector3(0f, 0f, 0.012f);
        }
        // The negative sink holds the bridge 0.012 in front of the skin.
        CharacterBody.Piece(face, h, "Bridge", Shape.Box, Rgba.Hex(0x3b2340), CharacterBody.OnFace(s, 0f, -0.006f * f, -0.012f), new Vector3(0.04f, 0.01f, 0.01f));

        // the white coat: sleeves, a long skirt, lapels open on the scrubs
        CharacterBody.Piece(upper, sk[Joint.Chest], "Scrubs", Shape.Sphere, Scrubs, new Vector3(0f, 0.14f, 0.115f), new Vector3(0.14f, 0.16f, 0.08f));
        CharacterBody.Piece(upper, sk[Joint.Chest], "Pocket", Shape.Box, Rgba.Hex(0xe9e6de), new Vector3(0.11f, 0.04f, 0.155f), new Vector3(0.09f, 0.08f, 0.02f), new Vector3(-10f, 0f, 0f));
        // Spans roughly 0.055 to 0.115 in height while the pocket ends near 0.08, so the upper
        // half sticks out.
        CharacterBody.Piece(upper, sk[Joint.Chest], "Pen", Shape.Box, Rgba.Hex(0x4f86c6), new Vector3(0.09f, 0.085f, 0.165f), new Vector3(0.012f, 0.06f, 0.012f), new Vector3(-10f, 0f, 0f));
        // Hangs from the hips, so it does not swing with the thighs, and it is hidden with the
        // belly mesh.
        CharacterBody.Piece(belly, sk[Joint.Hips], "CoatTail", Shape.Cone, Coat, new Vector3(0f, -0.06f, -0.01f), new Vector3(0.54f, 0.6f, 0.46f));
        var steth = Rgba.Hex(0x4a4a58);
        CharacterBody.Piece(upper, sk[Joint.Chest], "TubeL", Shape.Capsule, steth, new Vector3(0.075f, 0.1f, 0.14f), new Vector3(0.02f, 0.2f, 0.02f), new Vector3(-18f, 0f, -14f));
        CharacterBody.Piece(upper, sk[Joint.Chest], "TubeR", Shape.Capsule, steth, new Vector3(-0.075f, 0.1f, 0.14f), new Vector3(0.02f, 0.2f, 0.02f), new Vector3(-18f, 0f, 14f));
        // Placed just under the lower end of the tube on the -X side, so the two read as
        // connected.
        CharacterBody.Piece(upper, sk[Joint.Chest], "Chestpiece", Shape.Cylinder, Rgba.Hex(0xc9ced6), new Vector3(-0.045f, -0.03f, 0.165f), new Vector3(0.05f, 0.015f, 0.05f), new Vector3(80f, 0f, 0f));
        var shoe = CharacterBody.FootShape(s, 1.12f);
        foreach (var side in new[] { BodySide.Left, BodySide.Right })
        {
            string n = side == BodySide.Left ? "L" : "R";
            float t = s.ArmThickness, l = s.LegThickness;
            // Wider than the bare arm (0.134 against 0.105) and longer at both ends, so no skin
            // shows through.
            CharacterBody.Piece(arms, sk[CharacterSkeleton.UpperArm(side)], "Sleeve" + n, Shape.Capsule, Coat, new Vector3(0f, -s.UpperArm * 0.45f, 0f), new Vector3(t * 1.28f, s.UpperArm + t * 0.7f, t * 1.28f));
            CharacterBody.Piece(arms, sk[CharacterSkeleton.Forearm(side)], "Cuff" + n, Shape.Capsule, Coat, new Vector3(0f, -s.Forearm * 0.38f, 0f), new Vector3(t * 1.15f, s.Forearm + t * 0.2f, t * 1.15f));
            CharacterBody.Piece(legs, sk[CharacterSkeleton.Thigh(side)], "Scrubs" + n, Shape.Capsule, Scrubs, new Vector3(0f, -s.Thigh * 0.47f, 0f), new Vector3(l * 1.14f, s.Thigh + l * 0.5f, l * 1.14f));
            CharacterBody.Piece(legs, sk[CharacterSkeleton.Shin(side)], "ScrubsLow" + n, Shape.Capsule, Scrubs, new Vector3(0f, -s.Shin * 0.45f, 0f), new Vector3(l, s.Shin + l * 0.2f, l));
            // FootShape with a grow of 1.12 surrounds the bare foot while keeping the sole at the
            // same level.
            CharacterBody.Piece(legs, sk[CharacterSkeleton.Foot(side)], "Clog" + n, Shape.Capsule, Rgba.Hex(0x3b2f3a), shoe.At, shoe.Scale, new Vector3(90f, 0f, 0f));
        }
        body.Rig.RefreshFollowers();
        return body;
    }
}
