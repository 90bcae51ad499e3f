using Nestavale.Game.Ads;
using Nestavale.Game.CrossPromo;
using Nestavale.Game.SceneBuilders;
using Nestavale.Game;
using Nestavale.Platform;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Ads;

/// <summary>Removing advertisements for good: what goes from the screen and what is kept.</summary>
public class RemoveAddsTests
{
    [Fact]
    public void The_flag_is_stored_every_placement_on_screen_hides_and_active_list_tiles_go()
    {
        CrossPromoController placement = null!, tile = null!, hiddenTile = null!;
        using var game = new GameHarness(extraScenes: s => s.Register("List", () => new LambdaScene("List", () =>
        {
            var canvas = UiKit.Canvas("Canvas");
            placement = CrossPromoWindows.Placement(canvas.Transform, "Promo", InHouse.Big, "");
            tile = CrossPromoWindows.Placement(canvas.Transform, "Tile", InHouse.Icon, "");
            tile.Object.Add<LevelsAdsHandler>();
            hiddenTile = CrossPromoWindows.Placement(canvas.Transform, "HiddenTile", InHouse.Icon, "");
            hiddenTile.Object.Add<LevelsAdsHandler>();
            hiddenTile.Object.SetActive(false);
        }))).Boot("List");
        placement.PromoWindow.SetActive(true);
        var banners = IH_AdsManager.Instance!;
        banners.TopBanner.PromoWindow.SetActive(true);
        banners.Native.PromoWindow.SetActive(true);

        AddsCalling.Instance!.RemoveAdds();
        game.Step();

        Assert.Equal(1, game.SettingsOnDisk()[Keys.AdsPurchased]);
        Assert.True(AddsCalling.Instance.NoAdsPurchased());
        Assert.False(placement.PromoWindow.ActiveSelf);
        Assert.True(placement.IsAlive());
        Assert.False(banners.TopBanner.PromoWindow.ActiveSelf);
        Assert.False(banners.Native.PromoWindow.ActiveSelf);
        Assert.True(tile.Object.IsDestroyed);
        // a tile that is not on screen is not looked at
        Assert.False(hiddenTile.Object.IsDestroyed);
    }
}
