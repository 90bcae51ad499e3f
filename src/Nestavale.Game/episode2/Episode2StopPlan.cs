namespace Nestavale.Game.Episode2;

/// <summary>
/// What getting out of the car at a level's "Stop" brings on, after the film of her getting out:
/// the step groups of the level that lead on from there, and on a walk the pram with the twins in it.
/// </summary>
public sealed record Episode2StopPlan
{
    /// <summary>The level's step groups (2 to 7) switched on as she gets out.</summary>
    public IReadOnlyList<int> Shows { get; init; } = [];
    /// <summary>She gets out with the pram and pushes it: the twins come out of the back seat into it.</summary>
    public bool Pram { get; init; }
}
