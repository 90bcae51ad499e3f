/*
 * Builds the father by giving the common body larger proportions and then adding hair, polo
 * details, jeans, shoes and a watch. Build creates the bare figure first because the additions
 * need its joints and body meshes. Limb clothing is sized from the same FigureLook as the limbs
 * beneath, while hair and collar use fixed sizes that have to be retuned by hand if the head or
 * torso changes.
 */
using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.SceneBuilders.Prefabs.Characters;

/// <summary>The father: taller and broader than the mother, a dark quiff, a blue polo shirt with a white collar, dark jeans, brown shoes and a watch.</summary>
public static class FatherPrefab
{
    /// <summary>
    /// The longer legs are matched by a higher HipHeight: 0.94 - 0.0308 - 0.42 - 0.41 leaves the
    /// ankle at 0.0792, as in the default look. Changing one without the other lifts or sinks the
    /// feet.
    /// </summary>
    public static FigureLook Look() => new()
    {
        Name = "Father",
        HipHeight = 0.94f,
        ChestRise = 0.22f,
        NeckRise = 0.21f,
        HeadSize = 0.31f,
        ShoulderHalf = 0.23f,
        ShoulderRise = 0.17f,
        UpperArm = 0.28f,
        Forearm = 0.24f,
        ArmThickness = 0.11f,
        HandSize = 0.1f,
        HipHalf = 0.095f,
        Thigh = 0.42f,
        Shin = 0.41f,
        LegThickness = 0.16f,
        FootLength = 0.26f,
        FootWidth = 0.125f,
        Torso = new Vector3(0.45f, 0.56f, 0.27f),
        Pelvis = new Vector3(0.37f, 0.22f, 0.25f),
        Skin = Rgba.Hex(0xe3a97f),
        Top = Rgba.Hex(0x4f86c6),
        Bottom = Rgba.Hex(0x34405e),
        Brows = Rgba.Hex(0x2e1f1a),
        Mouth = Rgba.Hex(0x9e4a4a),
        Cheeks = Rgba.Hex(0xe98f7f),
    };

    public static CharacterParts Build(Transform? parent, Vector3 position, float yaw)
    {
        var s = Look();
        var body = CharacterBody.Build(s, parent, position, yaw);
        var sk = body.Skeleton;
        var upper = body.Mesh(CharacterParts.BodyIndex);
        var head = body.Mesh(CharacterParts.HeadIndex);
        var legs = body.Mesh(CharacterParts.LegsIndex);
        var arms = body.Mesh(CharacterParts.ArmsIndex);
        float c = s.HeadCentre;
        var hair = Rgba.Hex(0x3d2a20);

        // Larger than the skull but shifted back: its front reaches z = 0.13 while the skull
        // reaches 0.15, which leaves the face uncovered.
        CharacterBody.Piece(head, sk[Joint.Head], "Hair", Shape.Sphere, hair, new Vector3(0f, c + 0.035f, -0.03f), new Vector3(0.33f, 0.3f, 0.32f));
        CharacterBody.Piece(head, sk[Joint.Head], "Quiff", Shape.Sphere, hair, new Vector3(0.02f, c + 0.13f, 0.06f), new Vector3(0.24f, 0.11f, 0.17f), new Vector3(-15f, 0f, -6f));

        CharacterBody.Piece(upper, sk[Joint.Chest], "Collar", Shape.Cylinder, Rgba.Hex(0xfffaf2), new Vector3(0f, 0.23f, 0.01f), new Vector3(0.22f, 0.035f, 0.17f));
        CharacterBody.Piece(upper, sk[Joint.Chest], "Placket", Shape.Box, Rgba.Hex(0xfffaf2), new Vector3(0f, 0.16f, 0.128f), new Vector3(0.035f, 0.09f, 0.02f), new Vector3(-12f, 0f, 0f));
        var shoe = CharacterBody.FootShape(s, 1.12f);
        foreach (var side in new[] { BodySide.Left, BodySide.Right })
        {
            string n = side == BodySide.Left ? "L" : "R";
            float t = s.ArmThickness, l = s.LegThickness;
            // A fixed length makes this a short sleeve: it ends 0.165 below the shoulder on an
            // upper arm of 0.28, so the elbow stays bare.
            CharacterBody.Piece(arms, sk[CharacterSkeleton.UpperArm(side)], "Sleeve" + n, Shape.Capsule, s.Top, new Vector3(0f, -0.06f, 0f), new Vector3(t * 1.28f, 0.21f, t * 1.28f));
            CharacterBody.Piece(legs, sk[CharacterSkeleton.Thigh(side)], "Jeans" + n, Shape.Capsule, s.Bottom, new Vector3(0f, -s.Thigh * 0.47f, 0f), new Vector3(l * 1.1f, s.Thigh + l * 0.5f, l * 1.1f));
            // Narrower than the thigh piece but still wider than the bare shin, 0.95 against 0.8
            // of the leg thickness.
            CharacterBody.Piece(legs, sk[CharacterSkeleton.Shin(side)], "JeansLow" + n, Shape.Capsule, s.Bottom, new Vector3(0f, -s.Shin * 0.46f, 0f), new Vector3(l * 0.95f, s.Shin + l * 0.2f, l * 0.95f));
            CharacterBody.Piece(legs, sk[CharacterSkeleton.Foot(side)], "Shoe" + n, Shape.Capsule, Rgba.Hex(0x7a4a32), shoe.At, shoe.Scale, new Vector3(90f, 0f, 0f));
        }
        // Sits 0.034 above the left wrist and is wider than the forearm (0.98 against 0.86 of the
        // arm thickness), so it shows as a band around it.
        CharacterBody.Piece(arms, sk[Joint.ForearmL], "Watch", Shape.Cylinder, Rgba.Hex(0x3b2340), new Vector3(0f, -s.Forearm * 0.86f, 0f), new Vector3(s.ArmThickness * 0.98f, 0.03f, s.ArmThickness * 0.98f));
        body.Rig.RefreshFollowers();
        return body;
    }
}
