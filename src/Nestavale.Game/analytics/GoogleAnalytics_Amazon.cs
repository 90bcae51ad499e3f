using Nestavale.Platform.Core;

namespace Nestavale.Game.Analytics;

/// <summary>The Amazon app-store sender; off unless the build is for Amazon.</summary>
public class GoogleAnalytics_Amazon : StoreAnalyticsSender
{
    static GoogleAnalytics_Amazon? instance;

    /// <summary>The sender in use: the first one created, or null when none is alive.</summary>
    public static GoogleAnalytics_Amazon? Instance => instance.IsAlive() ? instance : null;

    public GoogleAnalytics_Amazon() : base("amazonPropertyID", "Amazon") { }

    protected override void Awake()
    {
        if (!instance.IsAlive()) instance = this;
    }

    protected override bool IsOffFor(int amazonAds) => amazonAds == 0;
}
