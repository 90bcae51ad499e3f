using System.Numerics;

namespace Nestavale.Game.Episode1;

/// <summary>
/// A spot the mother walks into: a trigger volume whose <see cref="LevelPiece.Name"/> decides the
/// step and whose <see cref="Tag"/> decides the button, with a glowing ring and, as child 0, the
/// item lying there or the item once delivered.
/// </summary>
public sealed record SpotPiece(string Name, string Tag, Place At) : LevelPiece(Name)
{
    /// <summary>A name for the trail to use where the level has two spots of one name.</summary>
    public string? Key { get; init; }
    public override string Id => Key ?? Name;

    /// <summary>Shown from the start; otherwise a step shows it.</summary>
    public bool Shown { get; init; } = true;

    /// <summary>A glowing ring on the floor marks it (child 1 of the spot).</summary>
    public bool Ring { get; init; } = true;

    /// <summary>
    /// The ring lies on this stretch of the level's trail instead of on the spot, so it goes out
    /// when the step is done and the trail moves on, while the spot itself stays.
    /// </summary>
    public int? RingOnTrail { get; init; }

    /// <summary>The trigger volume's size; a standing body's box by default.</summary>
    public Vector3? Size { get; init; }

    /// <summary>The item lying at the spot until the mother picks it up.</summary>
    public ItemPlan? Item { get; init; }

    /// <summary>The item that appears where it is delivered, hidden until then.</summary>
    public ItemPlan? Delivered { get; init; }

    /// <summary>When a step shows this spot, the mother's guide arrow turns to it.</summary>
    public bool DrawsArrow { get; init; }
}
