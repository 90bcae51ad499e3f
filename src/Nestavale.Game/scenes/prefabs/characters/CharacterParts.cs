using System.Numerics;
using Nestavale.Game.Characters;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;

namespace Nestavale.Game.SceneBuilders.Prefabs.Characters;

/// <summary>
/// A built character. Its root's children by index: 0 body (upper body), 1 belly and hips,
/// 2 head, 3 arms, 4 legs and feet, 5 hands, 6 the armature (the joints the pieces hang on),
/// 7 face; each but the armature carries a <see cref="BodyMesh"/> owning the renderers that hang
/// on the bones, so switching one off hides that part of the body.
/// </summary>
public class CharacterParts
{
    public const int BodyIndex = 0, BellyIndex = 1, HeadIndex = 2, ArmsIndex = 3, LegsIndex = 4, HandsIndex = 5, ArmatureIndex = 6, FaceIndex = 7;

    public CharacterParts(SceneObject root, Animator animator, CharacterRig rig, CharacterSkeleton skeleton, Transform feet, FigureLook figure)
    {
        Root = root;
        Animator = animator;
        Rig = rig;
        Skeleton = skeleton;
        Feet = feet;
        Look = figure;
    }

    protected CharacterParts(CharacterParts other)
        : this(other.Root, other.Animator, other.Rig, other.Skeleton, other.Feet, other.Look)
    {
    }

    public SceneObject Root { get; }
    public Animator Animator { get; }
    public CharacterRig Rig { get; }
    public CharacterSkeleton Skeleton { get; }
    public FigureLook Look { get; }
    /// <summary>The head joint (at the top of the neck); the face's centre is <see cref="HeadCentre"/>.</summary>
    public Transform Head => Skeleton[Joint.Head];
    /// <summary>A still point between the feet, for framing shoes.</summary>
    public Transform Feet { get; }
    public Transform HandL => Skeleton[Joint.HandL];
    public Transform HandR => Skeleton[Joint.HandR];
    /// <summary>The middle of the face in the world, for framing the head.</summary>
    public Vector3 HeadCentre => Head.TransformPoint(new Vector3(0f, Look.HeadCentre, 0f));

    public BodyMesh Mesh(int index) => Root.Transform.GetChild(index).Object.Require<BodyMesh>();
}
