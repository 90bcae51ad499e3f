using Nestavale.Game.Ads;
using Nestavale.Game.CrossPromo;
using Nestavale.Game.SceneBuilders;
using Nestavale.Game.Shell;
using Nestavale.Platform.Services;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Ads;

/// <summary>
/// What the façade shows for an interstitial or a rewarded request, over the test-ad network, with
/// our own catalogue or none and with advertisements removed or not: what is shown, which
/// fall-back analytics reports, and which kinds it then has loaded.
/// </summary>
public class FallBackChainTests
{
    public enum Ready { None, Interstitial, Rewarded, Both }

    static readonly string[] FallBacks = ["IntAds_Failed", "RVIntAds_Failed", "All_Ads_Failed"];

    [Theory]
    // request            ready               games  removed  shown            reported           loads: interstitial, rewarded
    [InlineData("interstitial", Ready.Interstitial, false, false, "interstitial", "", true, true)]
    [InlineData("interstitial", Ready.Both, false, false, "interstitial", "", true, false)]
    [InlineData("interstitial", Ready.Rewarded, false, false, "rewarded", "IntAds_Failed", true, true)]
    [InlineData("interstitial", Ready.None, false, false, "", "All_Ads_Failed", true, true)]
    [InlineData("interstitial", Ready.None, true, false, "in-house", "All_Ads_Failed", true, true)]
    [InlineData("interstitial", Ready.Both, false, true, "", "", false, false)]
    [InlineData("interstitial", Ready.None, true, true, "", "", false, false)]
    [InlineData("rewarded", Ready.Rewarded, false, false, "rewarded", "", true, true)]
    [InlineData("rewarded", Ready.Both, false, false, "rewarded", "", false, true)]
    [InlineData("rewarded", Ready.Interstitial, false, false, "interstitial", "RVIntAds_Failed", true, true)]
    [InlineData("rewarded", Ready.None, false, false, "", "All_Ads_Failed", true, true)]
    [InlineData("rewarded", Ready.None, true, false, "in-house", "All_Ads_Failed", true, true)]
    [InlineData("rewarded", Ready.Both, false, true, "rewarded", "", false, true)]
    [InlineData("rewarded", Ready.None, false, true, "", "All_Ads_Failed", true, true)]
    // our own advertisement stays away once advertisements are removed, yet the chain reports its end
    [InlineData("rewarded", Ready.None, true, true, "", "All_Ads_Failed", true, true)]
    public void The_request_shows_the_first_ready_advertisement_reports_each_fall_back_and_loads_what_is_missing(
        string request, Ready ready, bool games, bool removed, string shown, string reported, bool interstitialLoads, bool rewardedLoads)
    {
        using var reporting = new ReportingHarness(s => s.Register("Ads", () => new LambdaScene("Ads", () => AnalyticsObjects.Build())));
        var game = reporting.Game.WithAds(fill: true, delay: 0f).WithSettings((Keys.AdsPurchased, removed ? 1 : 0)).Boot("Ads");
        var sdk = game.Engine.AdSdk;
        game.Until(() => sdk.IsInitialized, 1f, "the ad network's start");
        if (ready is Ready.Interstitial or Ready.Both) sdk.Interstitial.Load();
        if (ready is Ready.Rewarded or Ready.Both) sdk.Rewarded.Load();
        game.Step(2);
        var inHouse = IH_AdsManager.Instance!;
        if (games) OurGames.Put(inHouse.InHouseAd);
        // a banner is up: only the last fall-back takes it down
        inHouse.TopBanner.PromoWindow.SetActive(true);
        int interstitialAsked = sdk.Interstitial.LoadRequests, rewardedAsked = sdk.Rewarded.LoadRequests;

        var facade = AddsCalling.Instance!;
        if (request == "interstitial") facade.ShowAds(); else facade.ShowRewardedAds();
        game.Step();

        Assert.Equal(shown, sdk.Showing?.Ad.ToString() ?? (inHouse.InHouseAd.PromoWindow.ActiveInHierarchy ? "in-house" : ""));
        Assert.Equal(reported.Length == 0 ? [] : [reported], reporting.Screens().Where(FallBacks.Contains));
        Assert.Equal(interstitialLoads, sdk.Interstitial.LoadRequests > interstitialAsked);
        Assert.Equal(rewardedLoads, sdk.Rewarded.LoadRequests > rewardedAsked);
        Assert.Equal(reported == "All_Ads_Failed", !inHouse.TopBanner.PromoWindow.ActiveSelf);
        Assert.DoesNotContain(game.Log, l => l.Level == LogLevel.Error);
    }
}
