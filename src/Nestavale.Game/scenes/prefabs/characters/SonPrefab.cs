/*
 * Builds the son's figure from a table of proportions and colours. Build passes the Look values to
 * CharacterBody for the base body, then hangs hair, sleeves, shorts and trainers on that body's
 * skeleton joints. The clothes are sized from the same values, so changing a limb in Look resizes
 * them too, while the hair's size is fixed.
 */
using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.SceneBuilders.Prefabs.Characters;

/// <summary>The son: a school-age boy, a big head, a red t-shirt and blue shorts.</summary>
public static class SonPrefab
{
    /// <summary>
    /// Each call makes a new FigureLook. Thigh plus Shin is 0.48 against a HipHeight of 0.55, so
    /// adjust these together.
    /// </summary>
    public static FigureLook Look() => new()
    {
        Name = "Son",
        HipHeight = 0.55f,
        SpineRise = 0.05f,
        ChestRise = 0.13f,
        NeckRise = 0.13f,
        HeadSize = 0.27f,
        ShoulderHalf = 0.13f,
        ShoulderRise = 0.1f,
        UpperArm = 0.17f,
        Forearm = 0.15f,
        ArmThickness = 0.075f,
        HandSize = 0.07f,
        HipHalf = 0.06f,
        Thigh = 0.24f,
        Shin = 0.24f,
        LegThickness = 0.1f,
        FootLength = 0.16f,
        FootWidth = 0.08f,
        Torso = new Vector3(0.25f, 0.33f, 0.17f),
        Pelvis = new Vector3(0.22f, 0.14f, 0.16f),
        Skin = Rgba.Hex(0xf2c3a0),
        Top = Rgba.Hex(0xe8554e),
        Bottom = Rgba.Hex(0x3f6fb5),
        EyeScale = 1.15f,
    };

    public static CharacterParts Build(Transform? parent, Vector3 position, float yaw)
    {
        var s = Look();
        var body = CharacterBody.Build(s, parent, position, yaw);
        var head = body.Mesh(CharacterParts.HeadIndex);
        float c = s.HeadCentre;
        CharacterBody.Piece(head, body.Skeleton[Joint.Head], "Hair", Shape.Sphere, Rgba.Hex(0x6b4226), new Vector3(0f, c + 0.04f, -0.02f), new Vector3(0.29f, 0.24f, 0.29f));
        // dressed for school: sleeves on the t-shirt, shorts down to the knees, trainers
        var sk = body.Skeleton;
        var legs = body.Mesh(CharacterParts.LegsIndex);
        var arms = body.Mesh(CharacterParts.ArmsIndex);
        // One shape serves both feet, as nothing in it depends on the side.
        var shoe = CharacterBody.FootShape(s, 1.12f);
        foreach (var side in new[] { BodySide.Left, BodySide.Right })
        {
            string n = side == BodySide.Left ? "L" : "R";
            float t = s.ArmThickness, l = s.LegThickness;
            // At 1.3 times the arm's thickness (0.0975 over 0.075) the sleeve encloses the arm
            // instead of coinciding with its surface.
            CharacterBody.Piece(arms, sk[CharacterSkeleton.UpperArm(side)], "Sleeve" + n, Shape.Capsule, s.Top, new Vector3(0f, -0.05f, 0f), new Vector3(t * 1.3f, 0.14f, t * 1.3f));
            // The centre sits 0.42 * 0.24, about 0.10, below the joint, and the length is 0.24 +
            // 0.04 = 0.28.
            CharacterBody.Piece(legs, sk[CharacterSkeleton.Thigh(side)], "Shorts" + n, Shape.Capsule, s.Bottom, new Vector3(0f, -s.Thigh * 0.42f, 0f), new Vector3(l * 1.2f, s.Thigh + l * 0.4f, l * 1.2f));
            // The quarter turn about X lays the capsule's upright long axis along the foot.
            CharacterBody.Piece(legs, sk[CharacterSkeleton.Foot(side)], "Trainer" + n, Shape.Capsule, Rgba.White, shoe.At, shoe.Scale, new Vector3(90f, 0f, 0f));
        }
        body.Root.Name = "Son";
        // Runs last, once the hair and clothes are attached.
        body.Rig.RefreshFollowers();
        return body;
    }
}
