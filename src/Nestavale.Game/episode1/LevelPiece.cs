namespace Nestavale.Game.Episode1;

/// <summary>
/// One child of a level under the levels root, in its place in the child order: a spot, a
/// marker, a close camera or an empty placeholder that keeps the indices the steps rely on.
/// </summary>
public abstract record LevelPiece(string Name)
{
    /// <summary>How the level's trail refers to this piece; the name unless two pieces share it.</summary>
    public virtual string Id => Name;
}
