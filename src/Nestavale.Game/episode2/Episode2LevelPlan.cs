using Nestavale.Game.Episode1;
using Nestavale.Game.Story;

namespace Nestavale.Game.Episode2;

/// <summary>
/// One Episode 2 level as content: its main task and opening brief (terms in English), its time,
/// where the mother (child 0) and the car (child 1) start, how it opens, its spots, the steps between them that
/// the level itself takes, how it is won, and what differs from level to level in the handlers' steps
/// (the car, her look, the twins' clothes and health, getting in and out of the car).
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
    /// <summary>The car is put at <see cref="CarStart"/> as the level starts; where she never drives it stays where the scene has it.</summary>
    public bool CarReady { get; init; } = true;
    /// <summary>She is still expecting the twins: her body keeps its round shape and she wears her first dress.</summary>
    public bool Expecting { get; init; }
    /// <summary>The twins wear their pajamas, not their diapers.</summary>
    public bool Pajamas { get; init; }
    /// <summary>The twins are unwell all level: sick in their cots and in the pram.</summary>
    public bool Sick { get; init; }
    /// <summary>
    /// The spots she acts on stay where they are (the toy shelf gives both toys); a link that
    /// <see cref="Episode2StepLink.PutsAway"/> takes one off.
    /// </summary>
    public bool SpotsStay { get; init; }
    /// <summary>The step groups (2 to 7) switched on as she gets in at the car's door ("EnterCar").</summary>
    public IReadOnlyList<int> OnGettingIn { get; init; } = [];
    /// <summary>What getting out at the level's "Stop" brings on; null where the level has no stop.</summary>
    public Episode2StopPlan? AtStop { get; init; }
    /// <summary>Where the camera stands for the won moment.</summary>
    public Episode2WinView Win { get; init; } = new();
}
