using System.Numerics;

namespace Nestavale.Game.SceneBuilders.Prefabs;

/// <summary>The cream card most dialogs are laid on.</summary>
public sealed record CardPiece(string Name) : UiPiece(Name)
{
    public required Vector2 Size { get; init; }
}
