namespace Nestavale.Game.SceneBuilders;

/// <summary>A character's own left (-X of its armature) or right (+X).</summary>
public enum BodySide
{
    Left,
    Right,
}
