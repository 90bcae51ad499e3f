using System.Numerics;
using Nestavale.Platform.Input;

namespace Nestavale.Game.SceneBuilders.Prefabs;

/// <summary>
/// A rounded button: its caption is a term (the object's name unless said; empty for an icon alone),
/// an optional icon stands to its left, and <see cref="Key"/> presses it from the keyboard.
/// </summary>
public sealed record ButtonPiece(string Name) : UiPiece(Name)
{
    public string Term { get; init; } = Name;
    public required Vector2 Size { get; init; }
    public required ButtonStyle Style { get; init; }
    /// <summary>None for a button wired after it is made, or a hold control.</summary>
    public Action? OnClick { get; init; }
    public string Icon { get; init; } = "";
    public float FontSize { get; init; } = 30f;
    public Key Key { get; init; } = Key.None;
}
