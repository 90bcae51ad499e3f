namespace Nestavale.Game.Episode1;

/// <summary>
/// One stretch of a level's guide trail, shown during one mission step: footprints along the way
/// on foot through the places named in <see cref="Via"/> (the start, "StartPoint", or the
/// <see cref="LevelPiece.Id"/> of a piece), or dots along the car route <see cref="Drive"/>.
/// Spots in <see cref="Spots"/> live on the stretch and show with it.
/// </summary>
public sealed record TrailPlan
{
    public IReadOnlyList<string> Via { get; init; } = [];
    public string? Drive { get; init; }
    public IReadOnlyList<SpotPiece> Spots { get; init; } = [];

    public static TrailPlan Walk(params string[] via) => new() { Via = via };
    public static TrailPlan DriveAlong(string route) => new() { Drive = route };
}
