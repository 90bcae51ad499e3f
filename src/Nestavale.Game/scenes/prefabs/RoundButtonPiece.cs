using Nestavale.Platform.Input;

namespace Nestavale.Game.SceneBuilders.Prefabs;

/// <summary>A round button that shows an icon alone, <see cref="Size"/> pixels across.</summary>
public sealed record RoundButtonPiece(string Name) : UiPiece(Name)
{
    public required string Icon { get; init; }
    public required float Size { get; init; }
    public required ButtonStyle Style { get; init; }
    public Action? OnClick { get; init; }
    public Key Key { get; init; } = Key.None;
}
