using System.Numerics;

namespace Nestavale.Game.SceneBuilders.Prefabs;

/// <summary>The cream card most dialogs are laid on.</summary>
public sealed record CardSpec(string Name) : UiSpec(Name)
{
    public required Vector2 Size { get; init; }
}
