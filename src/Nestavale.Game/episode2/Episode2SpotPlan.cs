using System.Numerics;
using Nestavale.Game.Episode1;

namespace Nestavale.Game.Episode2;

/// <summary>
/// A trigger volume of an Episode 2 level: its <see cref="Name"/> decides the step and its
/// <see cref="Tag"/> who reacts ("Trigger" for the action button, "Park" for the car, anything
/// else for the mother on arrival). Its child 0 is the glow that marks it, the children after
/// that the <see cref="Items"/> lying there (the toy shelf's toys as children 1 and 2).
/// </summary>
public sealed record Episode2SpotPlan(string Name, string Tag, Place At)
{
    /// <summary>How the level's links name this spot where the level has two of one name.</summary>
    public string? Key { get; init; }
    public string Id => Key ?? Name;

    /// <summary>The level child (2 to 7) that holds it, switched on by a step; null for the level's own spots.</summary>
    public int? Step { get; init; }

    /// <summary>Switched on from the start (only for spots outside the step children); otherwise a link offers it.</summary>
    public bool Shown { get; init; } = true;

    /// <summary>The volume's size; a standing body's box by default, the size of a parking bay for the car.</summary>
    public Vector3? Size { get; init; }

    public IReadOnlyList<Episode2ItemPlan> Items { get; init; } = [];
}
