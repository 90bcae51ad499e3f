namespace Nestavale.Platform.Core;

/// <summary>
/// Counts changes to the objects of a run, so that values derived from many objects (the
/// physics' sorted boxes, a collider's body) can tell cheaply whether they are out of date.
/// </summary>
internal sealed class WorldChanges
{
    /// <summary>Bumped whenever a transform's world values or a collider's shape may have changed.</summary>
    public long Moves;

    /// <summary>Bumped whenever an object gains or loses a parent or a component, or is destroyed.</summary>
    public long Structure;
}
