// the scene builder wires the public fields after construction, as an editor would; a field written without "?" is always filled, which the content tests check over every scene

using System.Numerics;
using Nestavale.Platform.Core;

namespace Nestavale.Game.Characters;

/// <summary>
/// Keeps a piece of clothing on a bone of the rig while it stays filed under its wardrobe item
/// (so switching the item off hides all its pieces): the character's rig places it after posing.
/// </summary>
public sealed class FollowBone : Component
{
    public Transform Bone = null!;
    /// <summary>The piece's position in the bone's space.</summary>
    public Vector3 Offset;
    /// <summary>The piece's rotation in the bone's space.</summary>
    public Quaternion OffsetRotation = Quaternion.Identity;

    public void Apply()
    {
        var world = Matrix4x4.CreateFromQuaternion(OffsetRotation) * Matrix4x4.CreateTranslation(Offset) * Bone.LocalToWorld;
        var parent = Transform.Parent;
        if (parent != null && Matrix4x4.Invert(parent.LocalToWorld, out var inverse)) world *= inverse;
        if (!Matrix4x4.Decompose(world, out _, out var rotation, out var position)) return;
        Transform.LocalPosition = position;
        Transform.LocalRotation = Quaternion.Normalize(rotation);
    }
}
