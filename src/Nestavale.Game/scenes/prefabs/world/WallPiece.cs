using Nestavale.Platform.Rendering;

namespace Nestavale.Game.SceneBuilders.Prefabs.World;

/// <summary>
/// A straight wall run: the line it stands on across its run (<see cref="At"/>), the run from
/// <see cref="From"/> to <see cref="To"/>, and the doorways (centre, width) left open in it.
/// </summary>
public sealed record WallPiece(string Name, Rgba Color)
{
    public required float At { get; init; }
    public required float From { get; init; }
    public required float To { get; init; }
    public required float Height { get; init; }
    public (float centre, float width)[] Doorways { get; init; } = [];
}
