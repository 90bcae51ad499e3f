using System.Numerics;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.SceneBuilders.Prefabs;

/// <summary>
/// A text: a term looked up in the player's language (the object's name unless said), or, with
/// <see cref="Localize"/> off, shown as it is.
/// </summary>
public sealed record TextPiece(string Name) : UiPiece(Name)
{
    public string Term { get; init; } = Name;
    public required Vector2 Size { get; init; }
    public float FontSize { get; init; } = 28f;
    /// <summary>The ink of the game's texts unless said.</summary>
    public Rgba? Color { get; init; }
    public TextAlign Align { get; init; } = TextAlign.Center;
    public bool Localize { get; init; } = true;
}
