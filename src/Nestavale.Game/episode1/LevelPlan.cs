namespace Nestavale.Game.Episode1;

/// <summary>
/// One Episode 1 level as content: its mission texts, where the mother starts and which way she
/// faces, its children under the levels root from child 1 on, the son, the props set about the
/// rooms, the guide trail, one stretch per mission step, and what the level's steps do beyond the
/// spots (the car, the hints, the guitar, a hold that wins, the car driving off at the end).
/// </summary>
public sealed record LevelPlan
{
    /// <summary>The task title, a term in English.</summary>
    public required string Task { get; init; }
    /// <summary>The first instruction, a term in English.</summary>
    public required string Info { get; init; }
    /// <summary>Child 0, where the mother starts; it faces her first target.</summary>
    public required Place Start { get; init; }
    /// <summary>Children 1, 2, 3... in order.</summary>
    public required IReadOnlyList<LevelPiece> Pieces { get; init; }
    /// <summary>The son, after the pieces.</summary>
    public SonPlan? Son { get; init; }
    /// <summary>Props that belong to the level's story, set in the rooms from the start, after the son.</summary>
    public IReadOnlyList<ItemPlan> Scenery { get; init; } = [];
    public required IReadOnlyList<TrailPlan> Trail { get; init; }
    /// <summary>
    /// What the camera shows beside her at the win: a spot's id (its delivered item), or
    /// <see cref="Episode1Levels.SonId"/> for the son.
    /// </summary>
    public string? ShownAtWin { get; init; }
    /// <summary>Who sits down at the end before the win (the son on the swing, her on the sofa): seen, then won.</summary>
    public EndSeat? SeatedAtEnd { get; init; }
    /// <summary>The family car is made at child 1 as the level starts: she drives on this level.</summary>
    public bool NeedsCar { get; init; }
    /// <summary>The level teaches the controls: the hints for walking and then turning show on it.</summary>
    public bool Tutorial { get; init; }
    /// <summary>At the reach point she takes up the guitar she plays for the hold.</summary>
    public bool TakesUpGuitar { get; init; }
    /// <summary>The press-and-hold task is the level's last step: the gauge full wins it.</summary>
    public bool HoldWins { get; init; }
    /// <summary>
    /// At the end of the walk the parked car (child <see cref="Episode1Levels.CarChild"/>) drives away and the
    /// way back to it (child <see cref="Episode1Levels.WayBackChild"/>) goes with it.
    /// </summary>
    public bool DrivesOffAtEnd { get; init; }
}
