using System.Numerics;
using Nestavale.Platform.Core;

namespace Nestavale.Game.SceneBuilders.Prefabs.Characters;

/// <summary>
/// The armature of a character: one transform per <see cref="Joint"/>, each at rest with no
/// rotation, and the limb lengths the seated poses need.
/// </summary>
public sealed class CharacterSkeleton
{
    public const int JointCount = (int)Joint.FootR + 1;

    readonly Transform[] joints = new Transform[JointCount];

    public Transform this[Joint joint] => joints[(int)joint];

    /// <summary>Where the hips sit when standing, in the armature's space.</summary>
    public Vector3 HipsRest { get; internal set; }
    public float ThighLength { get; internal set; }
    public float ShinLength { get; internal set; }

    internal void Set(Joint joint, Transform t) => joints[(int)joint] = t;

    public static bool IsLowerBody(Joint j) =>
        j is Joint.Hips or Joint.ThighL or Joint.ShinL or Joint.FootL or Joint.ThighR or Joint.ShinR or Joint.FootR;

    public static Joint UpperArm(BodySide s) => s == BodySide.Left ? Joint.UpperArmL : Joint.UpperArmR;
    public static Joint Forearm(BodySide s) => s == BodySide.Left ? Joint.ForearmL : Joint.ForearmR;
    public static Joint Hand(BodySide s) => s == BodySide.Left ? Joint.HandL : Joint.HandR;
    public static Joint Thigh(BodySide s) => s == BodySide.Left ? Joint.ThighL : Joint.ThighR;
    public static Joint Shin(BodySide s) => s == BodySide.Left ? Joint.ShinL : Joint.ShinR;
    public static Joint Foot(BodySide s) => s == BodySide.Left ? Joint.FootL : Joint.FootR;
}
