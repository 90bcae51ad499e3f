using Nestavale.Game.CrossPromo;
using Nestavale.Platform.Core;

namespace Nestavale.Game.Ads;

/// <summary>
/// On a panel with room for the native card: while it is open the native placement stands in for
/// the banner (with no banner type chosen, the smart banner keeps it company); when it closes the
/// banner of the current type comes back. A player who removed the ads sees none of it.
/// </summary>
public sealed class NativeAdsController : Behaviour
{
    protected override void OnEnable()
    {
        var facade = AddsCalling.Required;
        if (facade.NoAdsPurchased()) return;
        MediationAdsManager.Instance!.HideBanner();
        var inHouse = IH_AdsManager.Instance!;
        inHouse.TopBanner.HideInhouseAd();
        inHouse.SmartBanner.HideInhouseAd();
        facade.ShowNativeAd();
        if (NoBannerType) inHouse.SmartBanner.ShowAd();
    }

    protected override void OnDisable()
    {
        var facade = AddsCalling.Required;
        if (facade.NoAdsPurchased()) return;
        facade.ShowBanner();
        var inHouse = IH_AdsManager.Instance!;
        inHouse.Native.HideInhouseAd();
        MediationAdsManager.Instance!.HideNativeBanner();
        if (NoBannerType) inHouse.SmartBanner.HideInhouseAd();
    }

    static bool NoBannerType => Adds.Instance!.Banner == Adds.BannerType.None;
}
