namespace Nestavale.Game.SceneBuilders.Prefabs;

/// <summary>A big white title, as wide as a screen's middle.</summary>
public sealed record TitlePiece(string Name) : UiPiece(Name)
{
    public string Term { get; init; } = Name;
    public float FontSize { get; init; } = 64f;
}
