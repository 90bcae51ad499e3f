using Nestavale.Platform.Core;

namespace Nestavale.Game.CrossPromo;

// the placements are wired by the advertising object's builder; a field written without "?" is always filled, which the content tests check over every scene
/// <summary>The five in-house placements the advertising code addresses by role.</summary>
public sealed class IH_AdsManager : Behaviour
{
    /// <summary>The start-up advertisement.</summary>
    public CrossPromoController Big = null!;
    /// <summary>The native advertisement.</summary>
    public CrossPromoController Native = null!;
    /// <summary>The banner at the top of the screen.</summary>
    public CrossPromoController TopBanner = null!;
    /// <summary>The smart banner.</summary>
    public CrossPromoController SmartBanner = null!;
    /// <summary>The full-screen advertisement, the last resort when no mediated one is ready.</summary>
    public CrossPromoController InHouseAd = null!;

    static IH_AdsManager? _instance;

    /// <summary>The first live in-house manager, or null.</summary>
    public static IH_AdsManager? Instance => _instance.IsAlive() ? _instance : null;

    /// <summary>The manager for a request that cannot go on without one: with none, the request fails at that step, naming what is missing.</summary>
    public static IH_AdsManager Required => Instance ?? throw new InvalidOperationException("there is no in-house ad manager");

    protected override void Awake()
    {
        if (!_instance.IsAlive()) _instance = this;
    }
}
