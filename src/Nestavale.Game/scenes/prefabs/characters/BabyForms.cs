using System.Numerics;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;

namespace Nestavale.Game.SceneBuilders.Prefabs.Characters;

/// <summary>
/// The twins in the forms their story shows them: asleep on their backs in the cots, sitting up
/// in the bath, in the pram and on the car's back seat. Every form is a whole
/// <see cref="BabyPrefab"/> baby with its own animator ("Cry", "sick") and its three outfits,
/// so the game can dress, upset or comfort each one wherever it is.
/// </summary>
public static class BabyForms
{
    /// <summary>
    /// A baby lying face up on <paramref name="at"/> with its feet there and its head towards
    /// <paramref name="yaw"/> (0 = +Z), about 0.6 long.
    /// </summary>
    public static BabyParts Lying(Transform? parent, string name, Vector3 at, float yaw)
    {
        var baby = BabyPrefab.Build(parent, Vector3.Zero, 0f, name);
        var holder = baby.Root.Transform;
        holder.LocalPosition = at + new Vector3(0, 0.09f, 0);
        holder.LocalRotation = Transform.Euler(0, yaw + 180f, 0) * Transform.Euler(-90, 0, 0);
        return baby;
    }

    /// <summary>A baby sitting up, facing <paramref name="yaw"/>, its seat on <paramref name="at"/>.</summary>
    public static BabyParts Seated(Transform? parent, string name, Vector3 at, float yaw)
    {
        var baby = BabyPrefab.Build(parent, at, yaw, name);
        baby.Animator.SetBool(AnimParams.Action, true);
        baby.Animator.SetInteger(AnimParams.ActionType, PoseLibrary.Sitting);
        return baby;
    }

    /// <summary>
    /// Both babies sitting in the bath water facing each other across the tub, under one object
    /// (the game's "tubBabies"), its children 0 and 1 the babies.
    /// </summary>
    public static SceneObject InTub(Transform? parent, Vector3 tubAt)
    {
        var both = new SceneObject("TubBabies", parent);
        both.Transform.LocalPosition = tubAt;
        Seated(both.Transform, "TubBaby1", new Vector3(0, 0.16f, -0.4f), 0f);
        Seated(both.Transform, "TubBaby2", new Vector3(0, 0.16f, 0.4f), 180f);
        return both;
    }

    /// <summary>Both babies on the car's back seat, facing forward, under one object (the car's "carBabies").</summary>
    public static SceneObject InCar(Transform car)
    {
        var both = new SceneObject("CarBabies", car);
        both.Transform.LocalPosition = new Vector3(0, 0.62f, -0.95f);
        Seated(both.Transform, "CarBaby1", new Vector3(-0.36f, 0, 0), 0f);
        Seated(both.Transform, "CarBaby2", new Vector3(0.36f, 0, 0), 0f);
        return both;
    }
}
