namespace Nestavale.Game.SceneBuilders.Prefabs.Characters;

/// <summary>The joints of a character's armature, from the hips out; L is the character's own left (-X: the world is left-handed, +X is the right of a character facing +Z).</summary>
public enum Joint
{
    Hips,
    Spine,
    Chest,
    Neck,
    Head,
    UpperArmL,
    ForearmL,
    HandL,
    UpperArmR,
    ForearmR,
    HandR,
    ThighL,
    ShinL,
    FootL,
    ThighR,
    ShinR,
    FootR,
}
