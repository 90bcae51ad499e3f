using Nestavale.Platform.Rendering;

namespace Nestavale.Game.SceneBuilders.Prefabs.World;

/// <summary>A coloured box over a footprint, from <c>Y.From</c> up to <c>Y.To</c>; a solid one stops the mother and the car.</summary>
public sealed record BlockPiece(string Name, Rgba Color) : FootprintPiece(Name)
{
    public required (float From, float To) Y { get; init; }
    public bool Solid { get; init; }
}
