using System.Numerics;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.SceneBuilders.Prefabs;

/// <summary>A coloured rectangle, its corners rounded by <see cref="Radius"/>.</summary>
public sealed record BoxPiece(string Name) : UiPiece(Name)
{
    public required Vector2 Size { get; init; }
    public required Rgba Color { get; init; }
    public float Radius { get; init; }
}
