using Nestavale.Game.CrossPromo;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Ads;

#nullable disable // the panel's parts are wired by its builder
/// <summary>
/// The developer's ads test panel: picks the banner type (kept under "Banner"), opens a native
/// panel, switches the mediation manager's log, shows an in-house advertisement, removes the ads
/// and brings them back, and opens the store page. Every operation is a button of the panel.
/// </summary>
public sealed class DOAdsTest : Behaviour
{
    /// <summary>Lit on the selected banner button.</summary>
    public static readonly Rgba Green = new(0, 1, 0, 1);
    /// <summary>On the other two.</summary>
    public static readonly Rgba Red = new(1, 0, 0, 1);

    /// <summary>The panel that carries a <see cref="Ads.NativeAdsController"/>.</summary>
    public SceneObject NativeAdsController;
    public bool NativeAdsControllerState;
    public bool AdmobLoggerState;
    public Button ShowTopBanner;
    public Button ShowSmartBanner;
    public Button DisableBanner;

    // the panel's numbers under "Banner": 0 no banner, 1 top, 2 smart (not the banner type's own values)
    public const int NoBannerChoice = 0, TopBannerChoice = 1, SmartBannerChoice = 2;

    protected override void Start() => CheckBannerStatus();

    /// <summary>Lights the button of the stored choice and sets the banner type to match; an unknown choice changes nothing.</summary>
    public void CheckBannerStatus()
    {
        (Rgba top, Rgba smart, Rgba none, Adds.BannerType type) row;
        switch (Settings.Get(Keys.Banner))
        {
            case NoBannerChoice: row = (Red, Red, Green, Adds.BannerType.None); break;
            case TopBannerChoice: row = (Green, Red, Red, Adds.BannerType.TopBanner); break;
            case SmartBannerChoice: row = (Red, Green, Red, Adds.BannerType.SmartBanner); break;
            default: return;
        }
        var (top, smart, none, type) = row;
        ShowTopBanner.Get<Image>().Color = top;
        ShowSmartBanner.Get<Image>().Color = smart;
        DisableBanner.Get<Image>().Color = none;
        Adds.Instance.Banner = type;
    }

    /// <summary>Stores the choice; the banner itself changes at the next banner request.</summary>
    public void ToggleBanner(int i)
    {
        Settings.Set(Keys.Banner, i);
        CheckBannerStatus();
    }

    public void ToggleNativeAdsController()
    {
        NativeAdsControllerState = !NativeAdsControllerState;
        NativeAdsController.SetActive(NativeAdsControllerState);
    }

    public void ToggleAdmobLogger()
    {
        AdmobLoggerState = !AdmobLoggerState;
        MediationAdsManager.Instance.ShowDebug = AdmobLoggerState;
    }

    public void ShowInhouse() => IH_AdsManager.Instance.SmartBanner.ShowAd();

    public void RemoveAds() => AddsCalling.Required.RemoveAdds();

    /// <summary>Clears the ads-removed flag; what was hidden stays hidden until a screen asks again.</summary>
    public void RevertRemoveAds() => Settings.Set(Keys.AdsPurchased, 0);

    /// <summary>Opens this app's page in the store (the desktop's web page of it, logged).</summary>
    public void RateUs() => Singleton<AppstoreHandler>.Instance?.openAppInStore(AddIds.Package);
}
