namespace Nestavale.Game.CrossPromo;

/// <summary>One of our other games, as the catalogue lists it.</summary>
public sealed class AppItem
{
    /// <summary>The game's title; sent to analytics each time it is shown.</summary>
    public string? AppTitle;
    /// <summary>Address of its promotional image.</summary>
    public string? IconUrl;
    /// <summary>Its package identifier: store link, installed check and image file name.</summary>
    public string? Id;
}
