using System.Numerics;

namespace Nestavale.Game.SceneBuilders.Prefabs.Characters;

/// <summary>
/// One pose of the body: a rotation per joint as Euler angles in degrees (x pitch, y yaw, z roll,
/// relative to the rest pose) and how far the hips are lifted or lowered. The helpers take
/// angles in the body's own terms (forward, outward, bend) so poses read like a description.
/// </summary>
public sealed class BodyPose
{
    public readonly Vector3[] Angles = new Vector3[CharacterSkeleton.JointCount];
    public Vector3 HipsOffset;

    public Vector3 this[Joint j]
    {
        get => Angles[(int)j];
        set => Angles[(int)j] = value;
    }

    public void Clear()
    {
        Array.Clear(Angles);
        HipsOffset = Vector3.Zero;
    }

    static float Mirror(BodySide s) => s == BodySide.Left ? -1f : 1f;

    /// <summary>
    /// An arm: <paramref name="forward"/> swings it ahead (90 = pointing forward, negative = back),
    /// <paramref name="outward"/> lifts it away from the body sideways (180 = straight up),
    /// <paramref name="elbow"/> bends the forearm forward, <paramref name="across"/> turns the whole
    /// arm towards the middle and <paramref name="forearmAcross"/> the forearm alone.
    /// </summary>
    public void Arm(BodySide s, float forward, float outward, float elbow, float across = 0f, float forearmAcross = 0f)
    {
        float m = Mirror(s);
        this[CharacterSkeleton.UpperArm(s)] = new Vector3(-forward, -across * m, outward * m);
        this[CharacterSkeleton.Forearm(s)] = new Vector3(-elbow, -forearmAcross * m, 0f);
    }

    /// <summary>
    /// A leg: <paramref name="forward"/> swings the thigh ahead, <paramref name="knee"/> bends the shin
    /// back; the foot stays level with the ground unless <paramref name="toe"/> points it down.
    /// </summary>
    public void Leg(BodySide s, float forward, float knee, float outward = 0f, float toe = 0f)
    {
        float m = Mirror(s);
        this[CharacterSkeleton.Thigh(s)] = new Vector3(-forward, 0f, outward * m);
        this[CharacterSkeleton.Shin(s)] = new Vector3(knee, 0f, 0f);
        this[CharacterSkeleton.Foot(s)] = new Vector3(forward - knee + toe, 0f, 0f);
    }

    /// <summary>Bends the back: <paramref name="lean"/> forward, <paramref name="turn"/> towards her right, <paramref name="tilt"/> towards her left shoulder.</summary>
    public void Torso(float lean, float turn = 0f, float tilt = 0f) => this[Joint.Spine] = new Vector3(lean, turn, tilt);

    /// <summary>Moves the head: <paramref name="nod"/> down, <paramref name="turn"/> towards her right, <paramref name="tilt"/> towards her left shoulder.</summary>
    public void Head(float nod, float turn = 0f, float tilt = 0f) => this[Joint.Head] = new Vector3(nod, turn, tilt);
}
