/*
 * Follows the advertising object over a run: the start-up window and banner on their timers, then
 * the banner and native requests made through the façade. Tests put a game into a placement first,
 * since one without games stays empty and would prove nothing. They then advance game time or make
 * a request, and look at which promo windows are active. The instances are static and outlive a
 * scene load.
 */
using Nestavale.Game.Ads;
using Nestavale.Game.CrossPromo;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Ads;

/// <summary>The run's one advertising object: its start-up advertisement and banner, the banner and native requests.</summary>
public class AdvertisingObjectTests
{
    static void Scenes(SceneManager s)
    {
        // Both scenes build nothing, so the advertising objects found in them do not come from a
        // scene's own builder.
        s.Register("A", () => new LambdaScene("A", () => { }));
        s.Register("B", () => new LambdaScene("B", () => { }));
    }

    /// <summary>
    /// Settings go in before Boot, so the start-up already sees whether advertisements are removed.
    /// </summary>
    static GameHarness Game(params (string key, int value)[] settings) =>
        new GameHarness(extraScenes: Scenes).WithSettings(settings).Boot("A");

    /// <summary>
    /// The window counts as shown only if its parents are active too.
    /// </summary>
    static bool Shown(CrossPromoController placement) => placement.PromoWindow.ActiveInHierarchy;

    [Fact]
    public void Nine_seconds_after_launch_the_start_up_window_shows_and_a_second_later_the_banner_once_a_run()
    {
        using var reporting = new ReportingHarness(Scenes);
        var game = reporting.Game.Boot("A");
        var inHouse = IH_AdsManager.Instance!;
        OurGames.Put(inHouse.Big);
        OurGames.Put(inHouse.TopBanner);
        Assert.Equal(Screen.NeverSleep, game.Engine.SleepTimeout);
        Assert.Equal(AdvertisingObject.Banner, Adds.Instance!.Banner);

        // 8.9 seconds is just short of the nine, and 0.15 more makes 9.05, just past it. The
        // banner is due a second after the window, so it is still hidden here and up once another
        // second has run.
        game.Seconds(8.9f);
        Assert.False(Shown(inHouse.Big));
        game.Seconds(0.15f);
        Assert.True(Shown(inHouse.Big));
        Assert.Equal(AddIds.AppName, inHouse.Big.AppName.Text); // the big window is our start-up window
        // what our own placements show is reported, through the sender the advertising object carries
        Assert.Contains(OurGames.Title, reporting.Screens());
        Assert.False(Shown(inHouse.TopBanner));
        game.Seconds(1f);
        Assert.True(Shown(inHouse.TopBanner));

        // the object outlives the scene, and its start-up does not come again
        inHouse.Big.HideInhouseAd();
        var bootstrap = Adds.Instance;
        game.Engine.Scenes.Load("B");
        // Twelve seconds outlast the whole start-up of about ten, so a sequence restarted by the
        // scene change would have brought the big window back.
        game.Seconds(12f);
        Assert.Equal("B", game.Scene);
        Assert.Same(bootstrap, Adds.Instance);
        Assert.Same(inHouse, IH_AdsManager.Instance);
        Assert.False(Shown(inHouse.Big));
        Assert.Single(game.Engine.Scenes.FindAll<Adds>());
    }

    [Fact]
    public void With_advertisements_removed_the_start_up_shows_nothing()
    {
        using var game = Game((Keys.AdsPurchased, 1));
        var inHouse = IH_AdsManager.Instance!;
        OurGames.Put(inHouse.Big);
        OurGames.Put(inHouse.TopBanner);
        // Eleven seconds pass both start-up moments, and both placements hold a game, so the
        // setting alone keeps them hidden.
        game.Seconds(11f);
        Assert.False(Shown(inHouse.Big));
        Assert.False(Shown(inHouse.TopBanner));
        Assert.DoesNotContain(game.Log, l => l.Level != LogLevel.Info);
    }

    /// <summary>
    /// The last row repeats the first with advertisements removed, so only the setting can account
    /// for its empty result.
    /// </summary>
    [Theory]
    [InlineData(Adds.BannerType.TopBanner, false, "TopBanner")]
    [InlineData(Adds.BannerType.SmartBanner, false, "SmartBanner")]
    [InlineData(Adds.BannerType.None, false, "")]
    [InlineData(Adds.BannerType.TopBanner, true, "")]
    public void The_banner_request_shows_the_placement_of_the_banner_type(Adds.BannerType type, bool removed, string shown)
    {
        using var game = Game((Keys.AdsPurchased, removed ? 1 : 0));
        var inHouse = IH_AdsManager.Instance!;
        OurGames.Put(inHouse.TopBanner);
        OurGames.Put(inHouse.SmartBanner);
        Adds.Instance!.Banner = type;

        AddsCalling.Instance!.ShowBanner();

        // Collects the names of both placements that are up, so showing the wrong banner, or both
        // at once, fails as well.
        var up = new[] { inHouse.TopBanner, inHouse.SmartBanner }.Where(Shown).Select(p => p.Name);
        Assert.Equal(shown.Length == 0 ? [] : [shown], up);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_native_request_shows_the_native_placement_unless_advertisements_are_removed(bool removed, bool shown)
    {
        using var game = Game((Keys.AdsPurchased, removed ? 1 : 0));
        var native = IH_AdsManager.Instance!.Native;
        OurGames.Put(native);

        AddsCalling.Instance!.ShowNativeAd();

        Assert.Equal(shown, Shown(native));
    }

    [Fact]
    public void With_no_catalogue_configured_the_log_says_so_once_and_every_placement_stays_empty()
    {
        using var game = Game();
        game.Seconds(3f);
        var placements = game.Engine.Scenes.FindAll<CrossPromoController>();
        // One line for the run, not one for each of the six placements.
        Assert.Equal(1, game.Engine.Logger.Count(AdvertisingObject.NoCatalogueLine));
        // Compared as a sequence: the order in which the placements are found counts, not just
        // which ones exist.
        Assert.Equal([InHouse.TopBanner, InHouse.SmartBanner, InHouse.Native, InHouse.Icon, InHouse.AppOpen, InHouse.InhouseAd], placements.Select(p => p.inHouse));
        Assert.All(placements, p =>
        {
            Assert.Empty(p.Apps);
            Assert.False(Shown(p));
            // A placement sits two levels below the advertising object, with one parent in
            // between.
            Assert.Equal(AdvertisingObject.ObjectName, p.Transform.Parent!.Parent!.Object.Name);
        });
    }
}
