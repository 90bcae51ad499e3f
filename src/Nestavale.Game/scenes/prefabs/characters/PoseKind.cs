namespace Nestavale.Game.SceneBuilders.Prefabs.Characters;

/// <summary>The families of poses a character rig can show.</summary>
public enum PoseKind
{
    Idle,
    Walk,
    Run,
    HoldWalk,
    Walker,
    UseObj,
    Holding,
    Activity,
    Action,
    Cry,
    Sick,
    /// <summary>A film's staged pose, numbered as <see cref="Story.Poses"/>.</summary>
    Staged,
}
