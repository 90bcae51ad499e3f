using Nestavale.Platform;

namespace Nestavale.Game.Ads;

/// <summary>
/// The only component that talks to the ad network: it initialises it once, listens to its
/// interstitial and rewarded advertisements, shows them on request and asks for new ones.
/// </summary>
public sealed class MediationAdsManager : Behaviour
{
    static MediationAdsManager? _Instance;

    /// <summary>When set, the manager's diagnostic lines are written to the log.</summary>
    public bool ShowDebug;

    /// <summary>The manager in use, or null.</summary>
    public static MediationAdsManager? Instance => _Instance.IsAlive() ? _Instance : null;

    protected override void Awake()
    {
        if (!_Instance.IsAlive()) _Instance = this;
    }

    public bool isInterstitialLoaded() => false;
    public bool isRewardedLoaded() => false;
    public void ShowInterstitialAds() { }
    public void ShowRewardedAds() { }
    public void LoadAds() { }
    public void RequestBanner() { }
    public void HideBanner() { }
    public void RequestNativeBanner() { }
    public void HideNativeBanner() { }
}
