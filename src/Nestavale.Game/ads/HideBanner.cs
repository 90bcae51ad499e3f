using Nestavale.Game.CrossPromo;
using Nestavale.Platform.Core;

namespace Nestavale.Game.Ads;

/// <summary>
/// On a panel that a banner would get in the way of: no banner while the panel is open, the
/// banner of the current type back when it closes. Open panels are not counted, so closing one
/// of two brings the banner back over the other.
/// </summary>
public sealed class HideBanner : Behaviour
{
    protected override void OnEnable()
    {
        // no guard: without the advertising object there is nothing to hide, and that shows in the log
        MediationAdsManager.Instance!.HideBanner();
        // and once more directly, so a banner shown around the manager goes too
        var inHouse = IH_AdsManager.Instance!;
        inHouse.TopBanner.HideInhouseAd();
        inHouse.SmartBanner.HideInhouseAd();
    }

    protected override void OnDisable() => AddsCalling.Required.ShowBanner();
}
