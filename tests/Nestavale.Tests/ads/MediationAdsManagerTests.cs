/*
 * Runs MediationAdsManager against the test network of an AdRig and judges it by log lines, by the
 * load requests counted per ad kind and by what is on screen. Tests place the manager in a scene
 * callback, step the rig so start-up can run, then provoke events on the ads or call the manager.
 * Where the set-up may already have asked for ads, the counters are read first and compared as
 * differences. The last tests add hand-built in-house placements, or leave them out, to check the
 * banner calls.
 */
using Nestavale.Game.Ads;
using Nestavale.Game.CrossPromo;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Services;
using Nestavale.Platform.Services.Ads;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Ads;

/// <summary>The mediation manager over the test-ad network: start-up, its events, showing and reloading, the in-house banners.</summary>
public class MediationAdsManagerTests
{
    const string Tag = AdSdk.LogTag;

    /// <summary>
    /// DontDestroyOnLoad keeps this manager through scene loads, which the test with later scenes
    /// needs. ShowDebug is set before the rig's first step, so start-up lines are covered too.
    /// </summary>
    static MediationAdsManager Place(bool showDebug)
    {
        var o = new SceneObject("Advertising");
        var manager = o.Add<MediationAdsManager>();
        manager.ShowDebug = showDebug;
        o.DontDestroyOnLoad();
        return manager;
    }

    static SdkAd Of(AdRig rig, AdKind kind) => kind == AdKind.Rewarded ? rig.Sdk.Rewarded : rig.Sdk.Interstitial;

    /// <summary>
    /// Counts exact matches at Info level, so the text must carry the network tag and the whole
    /// message.
    /// </summary>
    static int Lines(AdRig rig, string text) => rig.Log.Count(l => l.Level == LogLevel.Info && l.Text == text);

    /// <summary>
    /// With the network on, the success line has an empty error and a later load is heard. With it
    /// off, the failure is logged and LoadAds brings no event line, which the null stands for.
    /// </summary>
    [Theory]
    [InlineData(true, Tag + "OnSdkInitializedEvent, success:True, error: ", Tag + "OnInterstitialAdLoadedEvent event received")]
    [InlineData(false, Tag + "OnSdkInitializedEvent, success:False, error: the ad network is switched off", null)]
    public void Start_up_hands_over_the_configuration_initialises_and_listens_only_after_a_success(bool networkOn, string initLine, string? heardLine)
    {
        MediationAdsManager manager = null!;
        using var rig = new AdRig(() => manager = Place(showDebug: true), networkOn: networkOn);
        rig.Seconds(3f);

        var config = rig.Sdk.Configuration!;
        Assert.True(config.AdaptiveBanners);
        Assert.False(config.UserPrivacyDialog);
        Assert.Null(config.PrivacyPolicyUrl);
        Assert.Null(config.UserAgreementUrl);
        var popup = config.PrivacyPopup!;
        Assert.Equal(
            new[] { new Rgba(0, 1, 0, 1), new Rgba(0, 0, 1, 1), new Rgba(0, 0, 0, 1), new Rgba(1, 1, 1, 1), new Rgba(1, 0, 0, 1), new Rgba(0, 1, 0, 1) },
            new[] { popup.TitleBackground, popup.TitleText, popup.ContentBackground, popup.ContentText, popup.ButtonBackground, popup.ButtonText });
        Assert.Equal(1, Lines(rig, initLine));
        // Read before LoadAds: start-up alone must not request any ad.
        Assert.Equal(0, rig.Sdk.Interstitial.LoadRequests + rig.Sdk.Rewarded.LoadRequests);

        manager.LoadAds();
        rig.Step(2);
        // OfType drops the null, so the switched-off row expects the start-up line alone. The
        // comparison also fixes the order: start-up first, then the load event.
        Assert.Equal(new[] { initLine, heardLine }.OfType<string>(), rig.Log.Where(l => l.Text.Contains("Interstitial") || l.Text.Contains("SdkInitialized")).Select(l => l.Text));
    }

    /// <summary>
    /// Eleven happenings, each with ShowDebug on and off, make 22 cases.
    /// </summary>
    public static TheoryData<AdKind, string, string, bool> Events()
    {
        var rows = new (AdKind kind, string happening, string line)[]
        {
            (AdKind.Interstitial, "loaded", "OnInterstitialAdLoadedEvent event received"),
            (AdKind.Interstitial, "load failed", "OnInterstitialAdLoadFailedEvent event received with error: no fill"),
            (AdKind.Interstitial, "opened", "OnInterstitialAdOpenedEvent event received"),
            (AdKind.Interstitial, "open failed", "OnInterstitialAdOpenFailedEvent event received with error: no advertisement is ready"),
            (AdKind.Interstitial, "closed", "OnInterstitialAdClosedEvent event received"),
            (AdKind.Rewarded, "loaded", "OnRewardAdLoadedEvent event received"),
            (AdKind.Rewarded, "load failed", "OnRewardAdLoadFailedEvent event received with error: no fill"),
            (AdKind.Rewarded, "opened", "OnRewardAdOpenedEvent event received"),
            (AdKind.Rewarded, "open failed", "OnRewardAdOpenFailedEvent event received with error: no advertisement is ready"),
            (AdKind.Rewarded, "closed", "OnRewardAdClosedEvent event received"),
            (AdKind.Rewarded, "earned", "OnRewardAdEarnedEvent event received"),
        };
        var data = new TheoryData<AdKind, string, string, bool>();
        foreach (var (kind, happening, line) in rows)
            foreach (var showDebug in new[] { true, false })
                data.Add(kind, happening, line, showDebug);
        return data;
    }

    [Theory]
    [MemberData(nameof(Events))]
    public void Every_event_is_logged_once_with_the_network_tag_and_nothing_at_all_without_ShowDebug(AdKind kind, string happening, string line, bool showDebug)
    {
        MediationAdsManager manager = null!;
        using var rig = new AdRig(() => manager = Place(showDebug));
        rig.Step();
        var ad = Of(rig, kind);

        Provoke(rig, manager, ad, happening);

        if (showDebug) Assert.Equal(1, Lines(rig, Tag + line));
        else Assert.Empty(rig.Log);
    }

    /// <summary>
    /// Drives one ad to the named happening. The default branch serves opened, closed and earned:
    /// it makes the ad ready, shows it through the manager and waits. The two steps at the end give
    /// the events time to reach the log before the caller counts lines.
    /// </summary>
    static void Provoke(AdRig rig, MediationAdsManager manager, SdkAd ad, string happening)
    {
        switch (happening)
        {
            case "loaded":
                ad.Load();
                break;
            case "load failed":
                rig.Sdk.Fills = false;
                ad.Load();
                break;
            case "open failed":
                // Shown on the ad itself, because the manager does not show an ad that is not
                // ready; it asks for loads instead.
                ad.Show();
                break;
            default:
                rig.MakeReady(ad);
                if (ad.Kind == AdKind.Rewarded) manager.ShowRewardedAds();
                else manager.ShowInterstitialAds();
                // Waits just past the rewarded countdown, for either kind. The earned case never
                // clicks close, so the reward has to come from the wait alone; the closed case
                // needs the close button to work by now.
                rig.Seconds(AdSdk.RewardedCountdown + 0.1f);
                if (happening == "closed") Assert.True(rig.ClickClose());
                break;
        }
        rig.Step(2);
    }

    /// <summary>
    /// Closing one kind reloads both, so each counter rises by one whichever kind was shown. The
    /// rows with shown set to false call Show on an ad that is not ready, and both counters must
    /// stay where they were.
    /// </summary>
    [Theory]
    [InlineData(AdKind.Interstitial, true, 1)]
    [InlineData(AdKind.Rewarded, true, 1)]
    [InlineData(AdKind.Interstitial, false, 0)]
    [InlineData(AdKind.Rewarded, false, 0)]
    public void A_close_asks_for_new_ads_once_a_second_later_and_an_open_failure_never(AdKind kind, bool shown, int loadsAfter)
    {
        MediationAdsManager manager = null!;
        using var rig = new AdRig(() => manager = Place(showDebug: false));
        rig.Step();
        var ad = Of(rig, kind);
        // Has to come before Fills is switched off, since an ad cannot become ready without a
        // fill.
        if (shown) rig.MakeReady(ad);
        // nothing fills from here on, so no kind is ready again and every reload shows as a request
        rig.Sdk.Fills = false;
        if (shown && kind == AdKind.Rewarded) manager.ShowRewardedAds();
        else if (shown) manager.ShowInterstitialAds();
        else ad.Show();
        rig.Seconds(AdSdk.RewardedCountdown + 0.1f);
        if (shown) Assert.True(rig.ClickClose());
        rig.Step();
        // Baseline taken one step after the close, which leaves out requests made while getting
        // the ad ready.
        int interstitials = rig.Sdk.Interstitial.LoadRequests, rewardeds = rig.Sdk.Rewarded.LoadRequests;

        // Still short of the one-second delay, so a reload made at once or too early fails here.
        rig.Seconds(0.9f);
        Assert.Equal((interstitials, rewardeds), (rig.Sdk.Interstitial.LoadRequests, rig.Sdk.Rewarded.LoadRequests));
        // Runs well past the delay, so a second, repeated reload would be caught as well.
        rig.Seconds(3f);
        Assert.Equal((interstitials + loadsAfter, rewardeds + loadsAfter), (rig.Sdk.Interstitial.LoadRequests, rig.Sdk.Rewarded.LoadRequests));
    }

    [Theory]
    [InlineData(true, true, 0, 0)]
    [InlineData(false, true, 1, 0)]
    [InlineData(true, false, 0, 1)]
    [InlineData(false, false, 1, 1)]
    public void LoadAds_asks_only_for_the_kinds_that_are_not_ready(bool interstitialReady, bool rewardedReady, int interstitialAsked, int rewardedAsked)
    {
        MediationAdsManager manager = null!;
        using var rig = new AdRig(() => manager = Place(showDebug: false));
        rig.Step();
        if (interstitialReady) rig.MakeReady(rig.Sdk.Interstitial);
        if (rewardedReady) rig.MakeReady(rig.Sdk.Rewarded);
        int interstitials = rig.Sdk.Interstitial.LoadRequests, rewardeds = rig.Sdk.Rewarded.LoadRequests;

        manager.LoadAds();

        // No step lies between LoadAds and this check: requests are counted at the call itself.
        // For a ready rewarded ad and a missing interstitial the differences are 1 and 0.
        Assert.Equal((interstitialAsked, rewardedAsked), (rig.Sdk.Interstitial.LoadRequests - interstitials, rig.Sdk.Rewarded.LoadRequests - rewardeds));
        // The new requests have not been answered yet, so readiness is still what the set-up made
        // it.
        Assert.Equal((interstitialReady, rewardedReady), (manager.isInterstitialLoaded(), manager.isRewardedLoaded()));
    }

    [Fact]
    public void Every_show_with_nothing_ready_shows_nothing_and_asks_for_both_kinds_again()
    {
        MediationAdsManager manager = null!;
        using var rig = new AdRig(() => manager = Place(showDebug: false));
        rig.Step();

        // Either call asks for both kinds, whichever it was meant to show, so two calls give two
        // requests per kind.
        manager.ShowInterstitialAds();
        manager.ShowRewardedAds();
        rig.Step();

        Assert.False(rig.AdOnScreen);
        // a load already under way is not tracked: the second show asks again
        Assert.Equal((2, 2), (rig.Sdk.Interstitial.LoadRequests, rig.Sdk.Rewarded.LoadRequests));
    }

    [Fact]
    public void A_manager_in_a_later_scene_leaves_the_slot_to_the_first_until_that_one_is_gone()
    {
        MediationAdsManager first = null!, second = null!, third = null!;
        using var rig = new AdRig(() => first = Place(showDebug: true));
        // Placed without DontDestroyOnLoad, so these managers belong to their scenes, while the
        // first outlives the load of Later.
        rig.Scene("Later", () => second = new SceneObject("Advertising").Add<MediationAdsManager>());
        rig.Scene("Last", () => third = new SceneObject("Advertising").Add<MediationAdsManager>());
        rig.Step();

        rig.Load("Later");
        Assert.Same(first, MediationAdsManager.Instance);
        Assert.True(second.IsAlive());

        // the first stays the network's only listener: one line per event, one reload per close
        rig.MakeReady(rig.Sdk.Interstitial);
        Assert.Equal(1, Lines(rig, Tag + "OnInterstitialAdLoadedEvent event received"));

        // The slot is freed before Last loads, so the manager of that scene can take it.
        SceneObject.Destroy(first.Object);
        rig.Load("Last");
        Assert.Same(third, MediationAdsManager.Instance);
    }

    /// <summary>
    /// Builds the in-house side by hand: Adds and IH_AdsManager on one object, with three
    /// placements on a canvas below it. It must run inside a scene callback, as its caller does.
    /// </summary>
    static (IH_AdsManager ih, Adds adds) InHouse()
    {
        var o = new SceneObject("Advertising");
        var adds = o.Add<Adds>();
        var ih = o.Add<IH_AdsManager>();
        var canvas = UiKit.Canvas("AdsCanvas", 90);
        canvas.Transform.SetParent(o.Transform);
        // The catalogue class is written with its namespace because this method has the same name
        // and would hide it.
        ih.TopBanner = CrossPromoWindows.Placement(canvas.Transform, "TopBanner", Game.CrossPromo.InHouse.TopBanner, "");
        ih.SmartBanner = CrossPromoWindows.Placement(canvas.Transform, "SmartBanner", Game.CrossPromo.InHouse.SmartBanner, "");
        ih.Native = CrossPromoWindows.Placement(canvas.Transform, "Native", Game.CrossPromo.InHouse.Native, "");
        return (ih, adds);
    }

    [Fact]
    public void HideBanner_hides_both_banners_and_HideNativeBanner_the_native_one()
    {
        MediationAdsManager manager = null!;
        IH_AdsManager ih = null!;
        using var rig = new AdRig(() =>
        {
            manager = Place(showDebug: false);
            (ih, _) = InHouse();
        });
        var windows = new[] { ih.TopBanner, ih.SmartBanner, ih.Native }.Select(c => c.PromoWindow).ToArray();
        // All three windows are put up first, so each hide shows exactly what it takes down;
        // native staying up after HideBanner proves the two calls are separate.
        foreach (var w in windows) w.SetActive(true);

        manager.HideBanner();
        Assert.Equal(new[] { false, false, true }, windows.Select(w => w.ActiveSelf));
        manager.HideNativeBanner();
        Assert.False(windows[2].ActiveSelf);
    }

    [Fact]
    public void A_banner_request_without_a_bootstrap_fails_at_that_step()
    {
        MediationAdsManager manager = null!;
        using var rig = new AdRig(() => manager = Place(showDebug: false));

        // States the precondition: the request goes through Adds.Instance, and with none placed
        // the call throws to its caller instead of logging.
        Assert.Null(Adds.Instance);
        Assert.Throws<NullReferenceException>(manager.RequestBanner);
    }
}
