namespace Nestavale.Game.SceneBuilders.Prefabs.Characters;

/// <summary>A character's own left (-X of its armature) or right (+X).</summary>
public enum BodySide
{
    Left,
    Right,
}
