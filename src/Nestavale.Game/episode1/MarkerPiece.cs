namespace Nestavale.Game.Episode1;

/// <summary>An empty marker, such as where the family car is put at the start.</summary>
public sealed record MarkerPiece(string Name, Place At) : LevelPiece(Name)
{
    /// <summary>The marker carries the car-move component, off until the end of the walk sets it going.</summary>
    public bool DrivesOff { get; init; }
}
