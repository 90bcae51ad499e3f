using System.Numerics;
using Nestavale.Platform;

namespace Nestavale.Game.SceneBuilders;

/// <summary>The cream card most dialogs are laid on.</summary>
public sealed record CardSpec(string Name) : UiSpec(Name)
{
    public required Vector2 Size { get; init; }
}
