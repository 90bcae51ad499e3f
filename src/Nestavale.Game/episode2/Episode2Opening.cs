using Nestavale.Game.Story;

namespace Nestavale.Game.Episode2;

/// <summary>
/// How an Episode 2 level opens: who is brought on stage and who is taken off it, the moods the
/// characters start in, and the film the level opens with (none where she starts at once). They
/// are set in that order, before the film starts, so the film finds everyone as it expects.
/// </summary>
public sealed record Episode2Opening
{
    // who an opening can show, hide or put in a mood: the films' cast by their names, and the
    // things of the stage the levels bring on
    public const string Mom = Episode2Cutscenes.Mom, Dad = Episode2Cutscenes.Dad, Doctor = Episode2Cutscenes.Doctor,
        Baby1 = Episode2Cutscenes.Baby1, Baby2 = Episode2Cutscenes.Baby2;
    /// <summary>The "three months later" picture over the screen.</summary>
    public const string ThreeMonthsLater = "ThreeMonthsLater";
    /// <summary>The twins sitting in the bath tub.</summary>
    public const string TubBabies = "TubBabies";
    /// <summary>The glow at the car's door that she gets in by.</summary>
    public const string CarDoor = "CarDoor";
    /// <summary>The pram she pushes, the twins in it.</summary>
    public const string Pram = "Pram";

    /// <summary>Everyone an opening may name.</summary>
    public static readonly IReadOnlyList<string> Cast = [Mom, Dad, Doctor, Baby1, Baby2, ThreeMonthsLater, TubBabies, CarDoor, Pram];

    /// <summary>The film the level opens with; none where she is given the level at once.</summary>
    public Cutscene? Film { get; init; }
    /// <summary>Switched on as the level starts.</summary>
    public IReadOnlyList<string> Shown { get; init; } = [];
    /// <summary>Switched off as the level starts.</summary>
    public IReadOnlyList<string> Hidden { get; init; } = [];
    /// <summary>Animator switches turned on as the level starts: who, and which switch (a crying baby also cries aloud).</summary>
    public IReadOnlyList<(string Who, string Mood)> Moods { get; init; } = [];
}
