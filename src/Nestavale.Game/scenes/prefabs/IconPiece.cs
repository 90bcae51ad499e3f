using Nestavale.Platform.Rendering;

namespace Nestavale.Game.SceneBuilders.Prefabs;

/// <summary>A square sprite tinted with <see cref="Color"/>; it lets clicks through to what lies under it.</summary>
public sealed record IconPiece(string Name) : UiPiece(Name)
{
    public required string Sprite { get; init; }
    public required float Size { get; init; }
    public required Rgba Color { get; init; }
}
