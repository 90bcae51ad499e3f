namespace Nestavale.Game.CrossPromo;

/// <summary>One parsed catalogue of our other games.</summary>
public sealed class CrossPromoDescriptor
{
    /// <summary>How many games the catalogue lists (those with a usable package identifier).</summary>
    public int AppsCount;
    /// <summary>The catalogue's version; nothing reads it, so parsing leaves it 0.</summary>
    public int Version;
    /// <summary>The games, in catalogue order.</summary>
    public List<AppItem> Items = new();
}
