namespace Nestavale.Game.Episode1;

/// <summary>An empty, hidden child that keeps the level's later children at the indices the steps use.</summary>
public sealed record UnusedPiece() : LevelPiece("Unused");
