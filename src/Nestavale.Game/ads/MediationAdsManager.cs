using Nestavale.Game.CrossPromo;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Services.Ads;

namespace Nestavale.Game.Ads;

/// <summary>
/// The only component that talks to the ad network: it initialises it once, listens to its
/// interstitial and rewarded advertisements, shows them on request and asks for new ones after
/// every show attempt and one second after each close. Banners and the native advertisement are
/// our own in-house placements, switched through <see cref="IH_AdsManager"/>.
/// </summary>
public sealed class MediationAdsManager : Behaviour
{
    static MediationAdsManager? _Instance;

    /// <summary>When set, the manager's diagnostic lines are written to the log.</summary>
    public bool ShowDebug;

    bool started;

    /// <summary>The manager in use, or null.</summary>
    public static MediationAdsManager? Instance => _Instance.IsAlive() ? _Instance : null;

    // the network's shared objects are asked for afresh every time, never kept
    static AdSdk Sdk => Engine.Require().AdSdk;

    protected override void Awake()
    {
        // a manager in a later scene leaves the first one in charge, and stays as it is
        if (!_Instance.IsAlive()) _Instance = this;
    }

    protected override void OnEnable()
    {
        if (started) return;
        started = true;
        var sdk = Sdk;
        sdk.Initialized += OnSdkInitializedEvent;
        var popup = new AdPrivacyPopup
        {
            TitleBackground = new Rgba(0, 1, 0, 1),
            TitleText = new Rgba(0, 0, 1, 1),
            ContentBackground = new Rgba(0, 0, 0, 1),
            ContentText = new Rgba(1, 1, 1, 1),
            ButtonBackground = new Rgba(1, 0, 0, 1),
            ButtonText = new Rgba(0, 1, 0, 1),
        };
        sdk.SetConfiguration(new AdBuildConfiguration
        {
            AdaptiveBanners = true,
            UserPrivacyDialog = false,
            PrivacyPopup = popup,
            PrivacyPolicyUrl = null,
            UserAgreementUrl = null,
        });
        sdk.Initialize();
    }

    void OnSdkInitializedEvent(bool success, AdError? error)
    {
        Log(AdSdk.LogTag + "OnSdkInitializedEvent, success:" + success + ", error: " + error);
        if (!success) return;
        InitializeInterstitialAds();
        InitializeRewardedAds();
    }

    public void InitializeInterstitialAds()
    {
        var ad = Sdk.Interstitial;
        ad.Loaded += OnInterstitialAdLoadedEvent;
        ad.LoadFailed += OnInterstitialAdLoadFailedEvent;
        ad.Opened += OnInterstitialAdOpenedEvent;
        ad.OpenFailed += OnInterstitialAdOpenFailedEvent;
        ad.Closed += OnInterstitialAdClosedEvent;
    }

    public void InitializeRewardedAds()
    {
        var ad = Sdk.Rewarded;
        ad.Loaded += OnRewardAdLoadedEvent;
        ad.LoadFailed += OnRewardAdLoadFailedEvent;
        ad.Opened += OnRewardAdOpenedEvent;
        ad.OpenFailed += OnRewardAdOpenFailedEvent;
        ad.Closed += OnRewardAdClosedEvent;
        ad.RewardEarned += OnRewardAdEarnedEvent;
    }

    public bool isInterstitialLoaded() => Sdk.Interstitial.IsReady();
    public bool isRewardedLoaded() => Sdk.Rewarded.IsReady();

    public void ShowInterstitialAds()
    {
        if (isInterstitialLoaded()) Sdk.Interstitial.Show();
        LoadAds();
    }

    public void ShowRewardedAds()
    {
        if (isRewardedLoaded()) Sdk.Rewarded.Show();
        LoadAds();
    }

    /// <summary>Asks for each kind that is not ready; a load already under way is not tracked.</summary>
    public void LoadAds()
    {
        if (!isInterstitialLoaded()) LoadInterstitialAd();
        if (!isRewardedLoaded()) LoadRewardAd();
    }

    public void LoadInterstitialAd() => Sdk.Interstitial.Load();
    public void LoadRewardAd() => Sdk.Rewarded.Load();

    /// <summary>Shows the in-house banner of the bootstrap's banner type (none for <see cref="Adds.BannerType.None"/>).</summary>
    public void RequestBanner()
    {
        switch (Adds.Instance!.Banner)
        {
            case Adds.BannerType.TopBanner: IH_AdsManager.Required.TopBanner.ShowAd(); break;
            case Adds.BannerType.SmartBanner: IH_AdsManager.Required.SmartBanner.ShowAd(); break;
        }
    }

    public void HideBanner()
    {
        IH_AdsManager.Required.TopBanner.HideInhouseAd();
        IH_AdsManager.Required.SmartBanner.HideInhouseAd();
    }

    public void RequestNativeBanner() => IH_AdsManager.Required.Native.ShowAd();
    public void HideNativeBanner() => IH_AdsManager.Required.Native.HideInhouseAd();

    /// <summary>Writes <paramref name="str"/> to the log, only while <see cref="ShowDebug"/> is set.</summary>
    public void Log(string str)
    {
        if (ShowDebug) Platform.Services.Log.Info(str);
    }

    void OnInterstitialAdLoadedEvent(SdkAd ad) => Log(AdSdk.LogTag + "OnInterstitialAdLoadedEvent event received");
    void OnInterstitialAdLoadFailedEvent(SdkAd ad, AdError adError) => Log(AdSdk.LogTag + "OnInterstitialAdLoadFailedEvent event received with error: " + adError);
    void OnInterstitialAdOpenedEvent(SdkAd ad) => Log(AdSdk.LogTag + "OnInterstitialAdOpenedEvent event received");
    void OnInterstitialAdOpenFailedEvent(SdkAd ad, AdError adError) => Log(AdSdk.LogTag + "OnInterstitialAdOpenFailedEvent event received with error: " + adError);

    void OnInterstitialAdClosedEvent(SdkAd ad)
    {
        Log(AdSdk.LogTag + "OnInterstitialAdClosedEvent event received");
        Invoke(nameof(LoadAds), 1f);
    }

    void OnRewardAdLoadedEvent(SdkAd ad) => Log(AdSdk.LogTag + "OnRewardAdLoadedEvent event received");
    void OnRewardAdLoadFailedEvent(SdkAd ad, AdError adError) => Log(AdSdk.LogTag + "OnRewardAdLoadFailedEvent event received with error: " + adError);
    void OnRewardAdOpenedEvent(SdkAd ad) => Log(AdSdk.LogTag + "OnRewardAdOpenedEvent event received");
    void OnRewardAdOpenFailedEvent(SdkAd ad, AdError adError) => Log(AdSdk.LogTag + "OnRewardAdOpenFailedEvent event received with error: " + adError);

    void OnRewardAdClosedEvent(SdkAd ad)
    {
        Log(AdSdk.LogTag + "OnRewardAdClosedEvent event received");
        Invoke(nameof(LoadAds), 1f);
    }

    // the reward is not passed on: screens grant what they offer before they ask for the advertisement
    void OnRewardAdEarnedEvent(SdkAd ad) => Log(AdSdk.LogTag + "OnRewardAdEarnedEvent event received");
}
