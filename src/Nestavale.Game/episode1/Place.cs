using System.Numerics;

namespace Nestavale.Game.Episode1;

/// <summary>
/// Where a level puts something: at a spot of the home world (<see cref="Anchor"/>, one of its
/// named spots), moved by <see cref="Offset"/> in world units, facing the spot's own way unless
/// <see cref="Facing"/> gives a heading.
/// </summary>
public sealed record Place(string Anchor)
{
    /// <summary>A shift from the world spot, along the world's axes (+X east, +Z north).</summary>
    public Vector3 Offset { get; init; }

    /// <summary>A heading in degrees (0 = +Z, 90 = +X) in place of the world spot's own.</summary>
    public float? Facing { get; init; }
}
