using System.Collections;
using Nestavale.Game.CrossPromo;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;

namespace Nestavale.Game.Ads;

/// <summary>
/// The ad façade every screen calls through <see cref="Instance"/>: it decides whether a mediated
/// interstitial, a mediated rewarded advertisement or our own full-screen in-house advertisement is
/// shown, applies the ads-removed flag, reports every fall-back to analytics and, after every
/// request, has the mediation manager load what is missing.
/// </summary>
/// <remarks>
/// Only the analytics call is guarded here. A missing mediation or in-house manager, or a
/// placement that fails to show, ends the request at that step; the calling screen's guard writes
/// its own line.
/// </remarks>
public class AddsCalling : Behaviour
{
    static AddsCalling? _Instance;

    /// <summary>The mediation manager, taken once when the façade is first enabled and never refreshed.</summary>
    public MediationAdsManager? _AdsManager;
    bool managerTaken;

    /// <summary>The façade in use, or null when none was created (a destroyed one counts as none).</summary>
    public static AddsCalling? Instance => _Instance.IsAlive() ? _Instance : null;

    /// <summary>The façade for the calls that go ahead unguarded: with none created, the call fails as a failing request would.</summary>
    public static AddsCalling Required => Instance ?? throw new InvalidOperationException("no ad façade has been created");

    protected override void Awake()
    {
        if (!_Instance.IsAlive()) _Instance = this;
    }

    protected override void OnEnable()
    {
        // the manager lives on the same persistent object for the whole run, so one look is enough
        if (managerTaken) return;
        managerTaken = true;
        _AdsManager = MediationAdsManager.Instance;
    }

    MediationAdsManager Manager =>
        _AdsManager.IsAlive() ? _AdsManager : throw new InvalidOperationException("the ad façade has no mediation manager");


    static CrossPromoController Placement(CrossPromoController? placement, string role) =>
        placement.IsAlive() ? placement : throw new InvalidOperationException($"the in-house ad manager has no {role} placement");

    /// <summary>True when the player's advertisements are removed ("adspur" not 0); read afresh every call.</summary>
    public bool NoAdsPurchased() => Settings.Get(Keys.AdsPurchased) != 0;

    /// <summary>
    /// Interstitial request: the interstitial, else the rewarded advertisement, else our own
    /// full-screen advertisement; nothing at all once advertisements are removed.
    /// </summary>
    public void ShowAds()
    {
        if (NoAdsPurchased()) return;
        var manager = Manager;
        if (manager.isInterstitialLoaded())
            manager.ShowInterstitialAds();
        else if (manager.isRewardedLoaded())
        {
            manager.ShowRewardedAds();
            GoogleAnalytic("IntAds_Failed");
        }
        else
            LastResort(manager);
        manager.LoadAds();
    }

    /// <summary>
    /// Rewarded request: the rewarded advertisement, else the interstitial, else our own full-screen
    /// advertisement. It has no result; the screen granted its reward before asking. Removing
    /// advertisements does not stop it: a player who asks for a reward still watches for it.
    /// </summary>
    public void ShowRewardedAds()
    {
        var manager = Manager;
        if (manager.isRewardedLoaded())
            manager.ShowRewardedAds();
        else if (manager.isInterstitialLoaded())
        {
            manager.ShowInterstitialAds();
            GoogleAnalytic("RVIntAds_Failed");
        }
        else
            LastResort(manager);
        manager.LoadAds();
    }

    // Our own advertisement takes the whole screen, so the banner and native placements go; they
    // stay hidden until something asks for the banner again.
    void LastResort(MediationAdsManager manager)
    {
        Placement(IH_AdsManager.Required.InHouseAd, nameof(IH_AdsManager.InHouseAd)).ShowAd();
        manager.HideNativeBanner();
        manager.HideBanner();
        GoogleAnalytic("All_Ads_Failed");
    }

    /// <summary>Shows the in-house banner of the bootstrap's banner type (none for <see cref="Adds.BannerType.None"/>).</summary>
    public void ShowBanner()
    {
        if (NoAdsPurchased()) return;
        var bootstrap = Adds.Instance ?? throw new InvalidOperationException("there is no advertising bootstrap to say which banner to show");
        if (bootstrap.Banner == Adds.BannerType.None) return;
        Manager.RequestBanner();
    }

    /// <summary>Shows the in-house native placement.</summary>
    public void ShowNativeAd()
    {
        if (NoAdsPurchased()) return;
        Manager.RequestNativeBanner();
    }

    /// <summary>Shows the in-house start-up advertisement.</summary>
    public void ShowAppOpenAd()
    {
        if (NoAdsPurchased()) return;
        StartRoutine(SetTime());
        Placement(IH_AdsManager.Required.Big, nameof(IH_AdsManager.Big)).ShowAd();
    }

    /// <summary>
    /// Lets a paused game run for half a second of real time, then puts the time scale back as it
    /// found it. The window that opens over a paused screen gets frames to come up in; a second
    /// call within that half second saves the running scale, so the game is left running.
    /// </summary>
    public IEnumerator SetTime()
    {
        float saved = Clock.Scale;
        if (saved < 1f) Clock.Scale = 1f;
        yield return Wait.RealSeconds(0.5f);
        Clock.Scale = saved;
    }

    /// <summary>Opens the app's store page for rating.</summary>
    public void ShowRating()
    {
        StartRoutine(SetTime());
        Urls.Open(CrossPromoController.StoreLink(AddIds.Package));
        GoogleAnalytic("RU");
    }

    /// <summary>Opens the app's store page.</summary>
    public void MoreGames() => Urls.Open(CrossPromoController.StoreLink(AddIds.Package));

    /// <summary>Rate button of the store page.</summary>
    public void RateAtAppstore() => GoogleAnalytic("RateatAppStore");

    /// <summary>In-game rate button.</summary>
    public void RateHere() => GoogleAnalytic("RateHere");

    /// <summary>
    /// Switches advertisements off for good: the flag is stored, the banners go, every in-house
    /// placement on screen is hidden and every advertisement tile in a level list is taken away.
    /// </summary>
    public void RemoveAdds()
    {
        Settings.Set(Keys.AdsPurchased, 1);
        var manager = Manager;
        manager.HideBanner();
        manager.HideNativeBanner();
        foreach (var placement in Scenes.FindAll<CrossPromoController>())
        {
            // a tile destroyed a moment ago takes the placements inside it along
            if (!placement.IsAlive()) continue;
            placement.HideInhouseAd();
            if (placement.Get<LevelsAdsHandler>() != null) SceneObject.Destroy(placement.Object);
        }
    }

    /// <summary>
    /// Reports <paramref name="str"/> as a screen straight to the analytics sender, unfiltered.
    /// Analytics must never cost the player an advertisement step, so any failure is only logged.
    /// </summary>
    public void GoogleAnalytic(string str) => ScreenGuards.DirectScreen(str, "Analytics Error");
}
