using Nestavale.Platform.Core;

namespace Nestavale.Game.Analytics;

/// <summary>The Google Play sender (the cross-promotion reports through it); off on an Amazon build.</summary>
public class GoogleAnalytics_Android : StoreAnalyticsSender
{
    static GoogleAnalytics_Android? instance;

    /// <summary>The sender in use: the first one created, or null when none is alive.</summary>
    public static GoogleAnalytics_Android? Instance => instance.IsAlive() ? instance : null;

    public GoogleAnalytics_Android() : base("androidPropertyID", "Android") { }

    protected override void Awake()
    {
        if (!instance.IsAlive()) instance = this;
    }

    protected override bool IsOffFor(int amazonAds) => amazonAds == 1;
}
