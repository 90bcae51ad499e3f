// the scene builder wires the public fields after construction, as an editor would; a field written without "?" is always filled, which the content tests check over every scene

using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Wardrobe;

/// <summary>Shows on an item button whether the item is still locked and whether it is the one worn.</summary>
public sealed class WardrobeItemBadge : Behaviour
{
    public WardrobeCategory Category = null!;
    public int Index;
    public SceneObject Padlock = null!;
    public Image Face = null!;

    protected override void LateUpdate()
    {
        Padlock.SetActive(!Category.IsOwned(Index));
        // no hat is worn until one is chosen; the other categories wear item 0 from the start
        bool worn = (Category.HasFreeItem || Settings.Has(Category.WornKey)) && StoredIndex.Worn(Category.WornKey) == Index;
        Face.Outline = worn ? Palette.Teal : Palette.Lilac;
        Face.OutlineWidth = worn ? 6f : 3f;
    }
}
