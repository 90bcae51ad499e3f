using Nestavale.Game.Episode1;
using Nestavale.Game.Story;

namespace Nestavale.Game.Episode2;

/// <summary>
/// One Episode 2 level as content: its main task and opening brief (terms in English), its time,
/// where the mother (child 0) and the car (child 1) start, how it opens, its spots, the steps between them that
/// the level itself takes, and how it is won.
/// </summary>
public sealed record Episode2LevelPlan
{
    public required string Task { get; init; }
    public required string Info { get; init; }
    /// <summary>The time limit in seconds.</summary>
    public required float Seconds { get; init; }
    public required Place Start { get; init; }
    public required Place CarStart { get; init; }
    public required IReadOnlyList<Episode2SpotPlan> Spots { get; init; }
    public IReadOnlyList<Episode2StepLink> Links { get; init; } = [];
    /// <summary>Who is on stage as the level starts, in what mood, and the film it opens with.</summary>
    public required Episode2Opening Opening { get; init; }
    /// <summary>The cutscene whose end wins the level; null where a spot wins it ("Counter", "Home").</summary>
    public Cutscene? Finale { get; init; }
}
