using System.Numerics;
using Nestavale.Game.CrossPromo;
using Nestavale.Platform;

namespace Nestavale.Game.SceneBuilders;

/// <summary>The windows of the in-house placements: one builder per kind, each returning its wired controller.</summary>
public static class CrossPromoWindows
{
    /// <summary>
    /// A placement of <paramref name="kind"/> under <paramref name="parent"/> (a canvas or a list's
    /// content), its window hidden until the placement shows a game.
    /// </summary>
    public static CrossPromoController Placement(Transform parent, string name, InHouse kind, string descriptorUrl)
    {
        var root = new SceneObject(name, parent);
        root.Add<UiRect>().Place(UiKit.Center, Vector2.Zero, new Vector2(400, 300));
        var controller = root.Add<CrossPromoController>();
        controller.inHouse = kind;
        controller.DescriptorUrl = descriptorUrl;
        var window = UiKit.Group(root.Transform, "PromoWindow", UiKit.Center, Vector2.Zero, new Vector2(400, 300));
        controller.PromoWindow = window;
        controller.PromoImage = UiKit.Box(window.Transform, "PromoImage", UiKit.Center, Vector2.Zero, new Vector2(360, 200), Rgba.White, 12f);
        controller.PlayBtn = UiKit.Button(window.Transform, "PlayBtn", "Play", UiKit.BottomCenter, new Vector2(0, -30), new Vector2(200, 50), ButtonStyle.Primary, null);
        return controller;
    }
}
