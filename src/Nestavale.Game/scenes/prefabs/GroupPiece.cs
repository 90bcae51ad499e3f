using System.Numerics;

namespace Nestavale.Game.SceneBuilders.Prefabs;

/// <summary>An empty rectangle that holds other pieces.</summary>
public sealed record GroupPiece(string Name) : UiPiece(Name)
{
    public required Vector2 Size { get; init; }
}
