using Nestavale.Game.Ads;
using Nestavale.Game.CrossPromo;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Ads;

/// <summary>Removing advertisements for good: what goes from the screen and what is kept.</summary>
public class RemoveAddsTests
{
    [Theory]
    [InlineData(SceneNames.LevelSelection, true)]
    [InlineData(SceneNames.LevelSelectionEp2, true)]
    [InlineData(SceneNames.LevelSelection, false)]
    public void The_flag_is_stored_our_placements_hide_and_a_list_tile_on_screen_goes(string scene, bool tileOnScreen)
    {
        using var game = new GameHarness().Boot(scene);
        var tile = game.Object("AdTile").Require<CrossPromoController>();
        OurGames.Put(tile);
        tile.ShowAd();
        game.Until(() => tile.Transform.Parent != null, 1f, "the tile joining its list");
        if (!tileOnScreen) tile.Object.SetActive(false);
        var inHouse = IH_AdsManager.Instance!;
        foreach (var placement in new[] { inHouse.TopBanner, inHouse.Native, inHouse.Big })
        {
            OurGames.Put(placement);
            placement.ShowAd();
        }

        AddsCalling.Instance!.RemoveAdds();
        game.Step();

        Assert.Equal(1, game.SettingsOnDisk()[Keys.AdsPurchased]);
        Assert.All(new[] { inHouse.TopBanner, inHouse.Native, inHouse.Big }, p =>
        {
            Assert.True(p.IsAlive());
            Assert.False(p.PromoWindow.ActiveSelf);
        });
        // a tile that is not on the screen at that moment is left alone
        Assert.Equal(tileOnScreen, tile.Object.IsDestroyed);
        game.Seconds(6f); // no rotation brings any of them back
        Assert.DoesNotContain(game.Engine.Scenes.FindAll<CrossPromoController>(), p => p.PromoWindow.ActiveInHierarchy);
    }
}
