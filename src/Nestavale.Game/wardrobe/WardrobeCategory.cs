using Nestavale.Game.Shell;

namespace Nestavale.Game.Wardrobe;

/// <summary>One of the wardrobe's five categories: its panel, keys, free item and log line.</summary>
public sealed record WardrobeCategory(int Panel, string Name, string WornKey, string OwnPrefix, bool HasFreeItem, string LogPrefix)
{
    public const int ItemCount = 5;

    public static readonly WardrobeCategory Shirts = new(0, "Shirts", Keys.ShirtNo, Keys.ShirtOwn, true, "shirt no is :");
    public static readonly WardrobeCategory Pents = new(1, "Trousers", Keys.PentNo, Keys.PentOwn, true, "pent no is :");
    public static readonly WardrobeCategory Hair = new(2, "Hair", Keys.HairNo, Keys.HairOwn, true, "hair no is :");
    public static readonly WardrobeCategory Hats = new(3, "Hats", Keys.HatNo, Keys.HatOwn, false, "hat no is :");
    public static readonly WardrobeCategory Shoes = new(4, "Shoes", Keys.ShoeNo, Keys.ShoesOwn, true, "shoe no is :");

    /// <summary>In panel order.</summary>
    public static readonly WardrobeCategory[] All = [Shirts, Pents, Hair, Hats, Shoes];

    /// <summary>Whether item <paramref name="index"/> belongs to the player: its key holds 1, or it is the free item 0.</summary>
    public bool IsOwned(int index) => (HasFreeItem && index == 0) || Platform.Services.Settings.Get(Keys.Owned(OwnPrefix, index)) == 1;
}
