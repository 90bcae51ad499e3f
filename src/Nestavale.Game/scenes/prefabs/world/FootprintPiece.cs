namespace Nestavale.Game.SceneBuilders.Prefabs.World;

/// <summary>
/// A footprint on the floor, its corners given per axis: <c>X = (from, to)</c>, <c>Z = (from, to)</c>,
/// in the parent's space.
/// </summary>
public abstract record FootprintPiece(string Name)
{
    public required (float From, float To) X { get; init; }
    public required (float From, float To) Z { get; init; }
}
