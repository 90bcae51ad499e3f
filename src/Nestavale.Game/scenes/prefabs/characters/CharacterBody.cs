/*
 * Turns a set of proportions and colours into a standing figure made of simple shapes. Build
 * creates the scene objects, Skeleton places the joints, and only then can Skin and Face hang
 * shapes on them. Movement and visibility are kept apart: a shape is parented to a bone and moves
 * with it, while its renderer is registered with a body mesh that groups it for showing and
 * hiding. The prefab builders call Build first, then add hair and clothes through Piece, OnFace
 * and FootShape, passing the same FigureLook so that the additions fit the body.
 */
using System.Numerics;
using Nestavale.Game.Characters;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.SceneBuilders.Prefabs.Characters;

/// <summary>
/// Builds the common body of every character from a <see cref="FigureLook"/>: the armature, the
/// skin pieces hanging on its bones (grouped into the body meshes by part), the face, the
/// animator and the rig. Faces +Z with the feet at y = 0.
/// </summary>
public static class CharacterBody
{
    /// <summary>
    /// The order must match BodyIndex to HandsIndex (0 to 5) in CharacterParts, because Build uses
    /// a name's position here as both the array slot and the child index.
    /// </summary>
    static readonly string[] MeshNames = ["Body", "Belly", "Head", "Arms", "Legs", "Hands"];

    public static CharacterParts Build(FigureLook s, Transform? parent, Vector3 position, float yaw)
    {
        var root = new SceneObject(s.Name, parent);
        root.Transform.LocalPosition = position;
        root.Transform.LocalRotation = Platform.Core.Transform.Euler(0f, yaw, 0f);
        var animator = root.Add<Animator>();
        var meshes = new BodyMesh[8];
        for (int i = 0; i < MeshNames.Length; i++) meshes[i] = new SceneObject(MeshNames[i], root.Transform).Add<BodyMesh>();
        var armature = new SceneObject("Armature", root.Transform).Transform;
        // Has to be created after the armature: CharacterParts.Mesh finds a mesh by child index,
        // so the six meshes take 0 to 5, the armature 6 and the face 7. Slot 6 of the array stays
        // null.
        meshes[CharacterParts.FaceIndex] = new SceneObject("Face", root.Transform).Add<BodyMesh>();

        var sk = Skeleton(s, armature);
        // Hangs from the armature and not from a joint, so it stays put when the hips or legs are
        // posed.
        var feet = new SceneObject("FeetPoint", armature).Transform;
        feet.LocalPosition = new Vector3(0f, 0.08f, s.FootLength * 0.25f);

        Skin(s, sk, meshes);
        Face(s, sk[Joint.Head], meshes[CharacterParts.FaceIndex]);

        var rig = root.Add<CharacterRig>();
        rig.Animator = animator;
        rig.Skeleton = sk;
        return new CharacterParts(root, animator, rig, sk, feet, s);
    }

    static CharacterSkeleton Skeleton(FigureLook s, Transform armature)
    {
        var sk = new CharacterSkeleton();
        // Creates a joint at an offset in its parent's space and registers it for lookup by Joint,
        // so a parent has to be made before its children. With no rotation at rest the offsets
        // simply add up: the default chest stands at 0.88 + 0.08 + 0.20 = 1.16.
        Transform J(Joint j, Transform parent, Vector3 at)
        {
            var t = new SceneObject(j.ToString(), parent).Transform;
            t.LocalPosition = at;
            sk.Set(j, t);
            return t;
        }
        var hips = J(Joint.Hips, armature, new Vector3(0f, s.HipHeight, 0f));
        var spine = J(Joint.Spine, hips, new Vector3(0f, s.SpineRise, 0f));
        var chest = J(Joint.Chest, spine, new Vector3(0f, s.ChestRise, 0f));
        var neck = J(Joint.Neck, chest, new Vector3(0f, s.NeckRise, 0f));
        J(Joint.Head, neck, new Vector3(0f, s.HeadRise, 0f));
        foreach (var side in new[] { BodySide.Left, BodySide.Right })
        {
            float x = side == BodySide.Left ? -1f : 1f;
            var upper = J(CharacterSkeleton.UpperArm(side), chest, new Vector3(x * s.ShoulderHalf, s.ShoulderRise, 0f));
            var fore = J(CharacterSkeleton.Forearm(side), upper, new Vector3(0f, -s.UpperArm, 0f));
            J(CharacterSkeleton.Hand(side), fore, new Vector3(0f, -s.Forearm, 0f));
            // The thigh starts slightly below the hips joint. AnkleHeight repeats this 0.14
            // factor, so change both together or the feet no longer meet the ground.
            var thigh = J(CharacterSkeleton.Thigh(side), hips, new Vector3(x * s.HipHalf, -s.Pelvis.Y * 0.14f, 0f));
            var shin = J(CharacterSkeleton.Shin(side), thigh, new Vector3(0f, -s.Thigh, 0f));
            J(CharacterSkeleton.Foot(side), shin, new Vector3(0f, -s.Shin, 0f));
        }
        // Taken while the figure still stands at rest, before a pose can move the hips.
        sk.HipsRest = hips.LocalPosition;
        sk.ThighLength = s.Thigh;
        sk.ShinLength = s.Shin;
        return sk;
    }

    /// <summary>Height of the ankle joint above the ground.</summary>
    public static float AnkleHeight(FigureLook s) => s.HipHeight - s.Pelvis.Y * 0.14f - s.Thigh - s.Shin;

    /// <summary>
    /// Where a foot's pill sits under the ankle, standing on the ground, and its size: grown by
    /// <paramref name="grow"/> for a shoe over the foot, its height times <paramref name="tall"/>.
    /// </summary>
    public static (Vector3 At, Vector3 Scale) FootShape(FigureLook s, float grow = 1f, float tall = 1f)
    {
        // With the default look the ankle is at 0.88 - 0.0308 - 0.39 - 0.38 = 0.0792, so the pill
        // is 0.0892 high and centred 0.0376 below the ankle. Its underside ends 0.003 below the
        // ground whatever grow and tall are, because the centre rises by half of any added height.
        float ankle = AnkleHeight(s);
        float height = MathF.Max(0.05f, ankle + 0.01f) * grow * tall;
        var at = new Vector3(0f, -ankle + height * 0.5f - 0.003f, s.FootLength * 0.27f);
        // Length is in Y and height in Z because the pill is used with a 90 degree turn about X,
        // which lays it along the foot.
        return (at, new Vector3(s.FootWidth * grow, s.FootLength * grow, height));
    }

    static void Skin(FigureLook s, CharacterSkeleton sk, BodyMesh[] m)
    {
        Piece(m[0], sk[Joint.Chest], "Torso", Shape.Capsule, s.Top, new Vector3(0f, s.TorsoDrop, 0f), s.Torso);
        Piece(m[1], sk[Joint.Hips], "Pelvis", Shape.Sphere, s.Bottom, new Vector3(0f, 0.01f, 0f), s.Pelvis);

        // Fixed head and neck measurements are written for a head 0.32 wide and scaled by this
        // ratio; it is 1 for the default look.
        float f = s.HeadSize / 0.32f;
        Piece(m[2], sk[Joint.Neck], "Neck", Shape.Cylinder, s.Skin, new Vector3(0f, 0.03f * f, 0f), new Vector3(0.085f, 0.13f, 0.085f) * f);
        Piece(m[2], sk[Joint.Head], "Skull", Shape.Sphere, s.Skin, new Vector3(0f, s.HeadCentre, 0f), new Vector3(s.HeadSize, s.HeadSize * 1.04f, s.HeadSize * 0.97f));
        Piece(m[2], sk[Joint.Head], "EarR", Shape.Sphere, s.Skin, new Vector3(s.HeadRadius * 0.95f, s.HeadCentre - 0.012f * f, -0.01f * f), new Vector3(0.045f, 0.068f, 0.04f) * f);
        Piece(m[2], sk[Joint.Head], "EarL", Shape.Sphere, s.Skin, new Vector3(-s.HeadRadius * 0.95f, s.HeadCentre - 0.012f * f, -0.01f * f), new Vector3(0.045f, 0.068f, 0.04f) * f);

        float t = s.ArmThickness, l = s.LegThickness;
        var foot = FootShape(s);
        foreach (var side in new[] { BodySide.Left, BodySide.Right })
        {
            string n = side == BodySide.Left ? "L" : "R";
            // Limb pills are longer than their bones so that neighbours overlap and no gap opens
            // at a bent joint. By default this one is 0.26 + 0.04 = 0.30 long and reaches 0.02
            // past both shoulder and elbow.
            Piece(m[3], sk[CharacterSkeleton.UpperArm(side)], "UpperArm" + n, Shape.Capsule, s.Skin, new Vector3(0f, -s.UpperArm * 0.5f, 0f), new Vector3(t, s.UpperArm + t * 0.4f, t));
            Piece(m[3], sk[CharacterSkeleton.Forearm(side)], "Forearm" + n, Shape.Capsule, s.Skin, new Vector3(0f, -s.Forearm * 0.45f, 0f), new Vector3(t * 0.86f, s.Forearm + t * 0.4f, t * 0.86f));
            Piece(m[4], sk[CharacterSkeleton.Thigh(side)], "Thigh" + n, Shape.Capsule, s.Skin, new Vector3(0f, -s.Thigh * 0.47f, 0f), new Vector3(l, s.Thigh + l * 0.5f, l));
            Piece(m[4], sk[CharacterSkeleton.Shin(side)], "Shin" + n, Shape.Capsule, s.Skin, new Vector3(0f, -s.Shin * 0.48f, 0f), new Vector3(l * 0.8f, s.Shin + l * 0.3f, l * 0.8f));
            Piece(m[4], sk[CharacterSkeleton.Foot(side)], "Foot" + n, Shape.Capsule, s.Skin, foot.At, foot.Scale, new Vector3(90f, 0f, 0f));
            Piece(m[5], sk[CharacterSkeleton.Hand(side)], "Hand" + n, Shape.Sphere, s.Skin, new Vector3(0f, -s.HandSize * 0.42f, 0.005f), new Vector3(s.HandSize * 0.92f, s.HandSize * 1.12f, s.HandSize * 0.72f));
        }
    }

    /// <summary>A point on the front of the head, <paramref name="sink"/> units under the skin.</summary>
    public static Vector3 OnFace(FigureLook s, float x, float y, float sink)
    {
        // Points further than the head radius from the centre clamp to z = 0 instead of taking the
        // root of a negative number. For the default eye at (0.062, -0.012) the surface is at z =
        // 0.143, and a sink of 0.012 gives 0.131. A negative sink lifts the point off the skin.
        float r = s.HeadRadius;
        float z = r * 0.97f * MathF.Sqrt(MathF.Max(0f, 1f - (x * x + y * y) / (r * r)));
        return new Vector3(x, s.HeadCentre + y, z - sink);
    }

    /// <summary>Big dark eyes with a glint, soft brows, a little nose, pink cheeks and a smile.</summary>
    static void Face(FigureLook s, Transform head, BodyMesh face)
    {
        // Placement follows f, while the size of the eyes, glints and lashes follows e, so a
        // larger EyeScale enlarges the eyes without moving them apart.
        float f = s.HeadSize / 0.32f, e = f * s.EyeScale;
        foreach (var side in new[] { 1f, -1f })
        {
            // Piece names are looked up later: DoctorPrefab finds the eyes and glints by name
            // under the head, so renaming them breaks it.
            string n = side > 0 ? "R" : "L";
            float ex = side * 0.062f * f, ey = -0.012f * f;
            var eye = OnFace(s, ex, ey, 0.012f * e);
            Piece(face, head, "Eye" + n, Shape.Sphere, s.Eyes, eye, new Vector3(0.048f, 0.064f, 0.034f) * e);
            // The sideways offset is not mirrored by side, so both glints sit towards +X as if lit
            // from one direction.
            Piece(face, head, "Glint" + n, Shape.Sphere, Rgba.White, eye + new Vector3(0.011f * e, 0.014f * e, 0.014f * e), new Vector3(0.018f) * e);
            // The height above the eye grows with e, which keeps the brow clear of enlarged eyes.
            Piece(face, head, "Brow" + n, Shape.Box, s.Brows, OnFace(s, ex, ey + 0.062f * e, 0.002f), new Vector3(0.05f * f, 0.011f * f, 0.014f * f), new Vector3(0f, 0f, -side * 9f));
            Piece(face, head, "Cheek" + n, Shape.Sphere, s.Cheeks, OnFace(s, side * 0.094f * f, -0.052f * f, 0.014f * f), new Vector3(0.052f, 0.032f, 0.026f) * f);
            if (s.Lashes)
                Piece(face, head, "Lash" + n, Shape.Box, s.Eyes, OnFace(s, ex + side * 0.026f * e, ey + 0.026f * e, 0.004f), new Vector3(0.022f, 0.008f, 0.012f) * e, new Vector3(0f, 0f, side * 32f));
        }
        Piece(face, head, "Nose", Shape.Sphere, Rgba.Lerp(s.Skin, s.Cheeks, 0.25f), OnFace(s, 0f, -0.04f * f, 0.012f * f), new Vector3(0.036f, 0.03f, 0.03f) * f);
        // a smile: a short dark curve, two pills meeting low in the middle
        foreach (var side in new[] { 1f, -1f })
            Piece(face, head, side > 0 ? "SmileR" : "SmileL", Shape.Capsule, s.Mouth, OnFace(s, side * 0.019f * f, -0.083f * f, 0.006f * f),
                new Vector3(0.018f, 0.052f, 0.02f) * f, new Vector3(0f, 0f, -side * 68f));
    }

    /// <summary>A shape on a bone, drawn as part of <paramref name="mesh"/> (when given).</summary>
    public static MeshRenderer Piece(BodyMesh? mesh, Transform bone, string name, Shape shape, Rgba color, Vector3 at, Vector3 scale, Vector3? euler = null)
    {
        // The bone becomes the parent and the mesh only records the renderer. With a null mesh the
        // shape still follows its bone, but no body mesh shows or hides it.
        var r = Props.Shape(bone, name, shape, color, at, scale, euler).Require<MeshRenderer>();
        mesh?.AddRenderer(r);
        return r;
    }
}
