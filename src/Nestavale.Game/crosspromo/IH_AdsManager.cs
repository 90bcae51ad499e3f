using Nestavale.Platform;

namespace Nestavale.Game.CrossPromo;

#nullable disable // the placements are wired by the advertising object's builder
/// <summary>The five in-house placements the advertising code addresses by role.</summary>
public sealed class IH_AdsManager : Behaviour
{
    /// <summary>The start-up advertisement.</summary>
    public CrossPromoController Big;
    /// <summary>The native advertisement.</summary>
    public CrossPromoController Native;
    /// <summary>The banner at the top of the screen.</summary>
    public CrossPromoController TopBanner;
    /// <summary>The smart banner.</summary>
    public CrossPromoController SmartBanner;
    /// <summary>The full-screen advertisement, the last resort when no mediated one is ready.</summary>
    public CrossPromoController InHouseAd;

    static IH_AdsManager _instance;

    /// <summary>The first live in-house manager, or null.</summary>
    public static IH_AdsManager Instance => _instance.IsAlive() ? _instance : null;

    protected override void Awake()
    {
        if (!_instance.IsAlive()) _instance = this;
    }
}
