/*
 * Opens and closes panels over a running PlacementGame and compares the visible placements through
 * the PlacementGame.Shown string. Each test starts the game, raises a banner with Banner, then
 * toggles a panel made by Panel. Panels and helpers work through shared instances such as
 * Adds.Instance, so the game has to be created first.
 */
using Nestavale.Game.Ads;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;

namespace Nestavale.Tests.Ads;

/// <summary>
/// Which of the banners and the native card a panel leaves up: <see cref="HideBanner"/> and
/// <see cref="NativeAdsController"/> on panels opened and closed over a screen whose placements
/// have a game to show.
/// </summary>
public class PlacementPanelTests
{
    /// <summary>
    /// The object is switched off before the component is added, so the component first becomes
    /// active when the test opens the panel.
    /// </summary>
    static SceneObject Panel<T>(string name) where T : Behaviour, new()
    {
        var panel = new SceneObject(name);
        panel.SetActive(false);
        panel.Add<T>();
        return panel;
    }

    /// <summary>Sets the banner type and, where there is one, shows its banner as the start-up routine would.</summary>
    static void Banner(Adds.BannerType type)
    {
        // The type goes in first because ShowBanner picks the banner from it; with None nothing
        // comes up.
        Adds.Instance!.Banner = type;
        AddsCalling.Required.ShowBanner();
    }

    /// <summary>
    /// With a banner type set, the native card replaces that banner and closing swaps them back.
    /// With None, opening brings up the smart banner beside the card, and closing takes both down.
    /// </summary>
    [Theory]
    [InlineData(Adds.BannerType.TopBanner, "top", "native", "top")]
    [InlineData(Adds.BannerType.SmartBanner, "smart", "native", "smart")]
    [InlineData(Adds.BannerType.None, "", "smart,native", "")]
    public void ANativePanelPutsTheNativeCardInTheBannersPlaceWhileOpen(Adds.BannerType type, string before, string open, string closed)
    {
        using var stage = new PlacementGame();
        Banner(type);
        Assert.Equal(before, PlacementGame.Shown);
        var panel = Panel<NativeAdsController>("NativePanel");

        panel.SetActive(true);
        Assert.Equal(open, PlacementGame.Shown);
        panel.SetActive(false);
        Assert.Equal(closed, PlacementGame.Shown);
    }

    [Fact]
    public void WithAdsRemovedANativePanelTouchesNothing()
    {
        using var stage = new PlacementGame();
        Banner(Adds.BannerType.TopBanner);
        // Stored after the banner is up, so "top" staying through open and close shows that the
        // panel neither hides nor raises anything.
        Settings.Set(Keys.AdsPurchased, 1);
        var panel = Panel<NativeAdsController>("NativePanel");

        panel.SetActive(true);
        Assert.Equal("top", PlacementGame.Shown);
        panel.SetActive(false);
        Assert.Equal("top", PlacementGame.Shown);
    }

    [Theory]
    [InlineData(Adds.BannerType.TopBanner, 0, "top")]
    [InlineData(Adds.BannerType.SmartBanner, 0, "smart")]
    [InlineData(Adds.BannerType.None, 0, "")]
    [InlineData(Adds.BannerType.TopBanner, 1, "")]
    public void APanelThatHidesTheBannerBringsBackOnlyTheBannerOfTheTypeAndNoneWithAdsRemoved(Adds.BannerType type, int adsRemoved, string closed)
    {
        using var stage = new PlacementGame();
        Banner(Adds.BannerType.TopBanner);
        // Puts a second banner up beside the top one, so opening has two to hide.
        PlacementGame.InHouse.SmartBanner.ShowAd();
        // Changed after both banners are up: what returns follows this type, not what was visible.
        // With SmartBanner only "smart" comes back, although top was up too.
        Adds.Instance!.Banner = type;
        Settings.Set(Keys.AdsPurchased, adsRemoved);
        var panel = Panel<HideBanner>("Covering");

        panel.SetActive(true);
        Assert.Equal("", PlacementGame.Shown);
        panel.SetActive(false);
        Assert.Equal(closed, PlacementGame.Shown);
    }

    /// <summary>
    /// Closing the upper panel raises the banner without checking for others, so "top" is back
    /// while the lower panel is still open.
    /// </summary>
    [Fact]
    public void OpenPanelsAreNotCountedSoClosingOneOfTwoBringsTheBannerBack()
    {
        using var stage = new PlacementGame();
        Banner(Adds.BannerType.TopBanner);
        var under = Panel<HideBanner>("Under");
        var over = Panel<HideBanner>("Over");

        under.SetActive(true);
        over.SetActive(true);
        over.SetActive(false);

        Assert.True(under.ActiveSelf);
        Assert.Equal("top", PlacementGame.Shown);
    }
}
