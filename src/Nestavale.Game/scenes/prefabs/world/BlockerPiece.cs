namespace Nestavale.Game.SceneBuilders.Prefabs.World;

/// <summary>An invisible solid over a footprint, standing from the floor to <see cref="Height"/>.</summary>
public sealed record BlockerPiece(string Name) : FootprintPiece(Name)
{
    public required float Height { get; init; }
}
