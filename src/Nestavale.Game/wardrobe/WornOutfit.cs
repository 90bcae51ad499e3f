using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;

namespace Nestavale.Game.Wardrobe;

/// <summary>
/// What the mother wears, as the store keeps it: an index per category, and a hat only once
/// one has been chosen. Both the wardrobe and the levels dress her from it.
/// </summary>
public readonly record struct WornOutfit(int Shirt, int Pent, int Hair, int? Hat, int Shoe)
{
    public static WornOutfit Read() => new(
        StoredIndex.Worn(Keys.ShirtNo), StoredIndex.Worn(Keys.PentNo), StoredIndex.Worn(Keys.HairNo),
        Settings.Has(Keys.HatNo) ? StoredIndex.Worn(Keys.HatNo) : null, StoredIndex.Worn(Keys.ShoeNo));

    /// <summary>Shows the worn item of each holder; the scene keeps every item hidden beforehand.</summary>
    public void Show(SceneObject shirts, SceneObject pents, SceneObject hair, SceneObject hats, SceneObject shoes1, SceneObject shoes2)
    {
        Item(shirts, Shirt).SetActive(true);
        Item(pents, Pent).SetActive(true);
        Item(hair, Hair).SetActive(true);
        if (Hat is int hat) Item(hats, hat).SetActive(true);
        Item(shoes1, Shoe).SetActive(true);
        Item(shoes2, Shoe).SetActive(true);
    }

    static SceneObject Item(SceneObject holder, int index) => holder.Transform.GetChild(index).Object;
}
