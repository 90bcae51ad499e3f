using Nestavale.Game.Ads;
using Nestavale.Game.Analytics;
using Nestavale.Game.CrossPromo;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;

namespace Nestavale.Game.SceneBuilders.Prefabs;

/// <summary>
/// The one advertising object of the run, made with the first scene whichever it is and kept
/// across every load: the bootstrap, the mediation manager, the façade, the in-house ad manager,
/// the tracking step, the analytics sender our own placements report through, and a canvas
/// holding those placements.
/// </summary>
public static class AdvertisingObject
{
    public const string ObjectName = "Advertising";
    public const string CanvasName = "AdvertisingCanvas";
    /// <summary>The configuration key of the catalogue's address; empty means no catalogue.</summary>
    public const string CatalogueKey = "crossPromoUrl";
    /// <summary>What the log says once when no catalogue address is configured.</summary>
    public const string NoCatalogueLine = "cross-promotion: no catalogue address is configured (" + CatalogueKey + "), so our own placements stay empty";

    // Over every screen and its loading panel (100), so our own full-screen advertisement covers
    // them; under the save-trouble banner (200), which must stay readable whatever is shown.
    const int SortOrder = 150;

    /// <summary>The banner the game shows when nothing hides it.</summary>
    public const Adds.BannerType Banner = Adds.BannerType.TopBanner;

    /// <summary>
    /// Puts the advertising object in place as the first scene wakes, before any of its objects
    /// does: a level list's advertisement tile asks the façade as it is made. From then on it
    /// survives every load.
    /// </summary>
    public static void Install(Engine engine)
    {
        void OnWaking(Scene _)
        {
            engine.Scenes.Waking -= OnWaking;
            Build();
        }
        engine.Scenes.Waking += OnWaking;
    }

    public static SceneObject Build()
    {
        var root = new SceneObject(ObjectName);
        // Built switched off and woken whole: the façade looks for the mediation manager when it is
        // first enabled, and each placement reads its address and kind when it starts.
        root.SetActive(false);
        root.DontDestroyOnLoad();
        root.Add<Adds>().Banner = Banner;
        root.Add<MediationAdsManager>();
        root.Add<AddsCalling>();
        var inHouse = root.Add<IH_AdsManager>();
        root.Add<AppTracking>();
        // our own placements report what they show and what is tapped through the Google Play sender;
        // it lives here so it is there for them on every screen
        root.Add<GoogleAnalytics_Android>();

        var canvas = UiKit.Canvas(CanvasName, SortOrder);
        canvas.Transform.SetParent(root.Transform);
        var url = Config.Get(CatalogueKey).Trim();
        if (url.Length == 0) Log.Info(NoCatalogueLine);
        // drawn in this order: the full-screen windows come last, over the banners
        inHouse.TopBanner = Placement(canvas, nameof(IH_AdsManager.TopBanner), InHouse.TopBanner, url);
        inHouse.SmartBanner = Placement(canvas, nameof(IH_AdsManager.SmartBanner), InHouse.SmartBanner, url);
        inHouse.Native = Placement(canvas, nameof(IH_AdsManager.Native), InHouse.Native, url);
        // never shown; it is the placement that keeps the catalogue's copy in the data folder
        Placement(canvas, "Icon", InHouse.Icon, url);
        inHouse.Big = Placement(canvas, nameof(IH_AdsManager.Big), InHouse.AppOpen, url);
        inHouse.InHouseAd = Placement(canvas, nameof(IH_AdsManager.InHouseAd), InHouse.InhouseAd, url);

        root.SetActive(true);
        return root;
    }

    static CrossPromoController Placement(SceneObject canvas, string name, InHouse kind, string url)
    {
        var placement = CrossPromoWindows.Placement(canvas.Transform, name, kind, url);
        placement.GAString = "InHouse_" + name + "_Tap";
        // hidden from the first frame, before the placement itself starts; no window may sit over a
        // screen's buttons until it has a game to show
        placement.PromoWindow.SetActive(false);
        return placement;
    }
}
