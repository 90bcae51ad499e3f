using Nestavale.Platform.Core;

namespace Nestavale.Game.Analytics;

/// <summary>The iOS sender. The game ships only for Android stores, so it always switches itself off.</summary>
public class GoogleAnalytics_iOS : StoreAnalyticsSender
{
    static GoogleAnalytics_iOS? instance;

    /// <summary>The sender in use: the first one created, or null when none is alive.</summary>
    public static GoogleAnalytics_iOS? Instance => instance.IsAlive() ? instance : null;

    public GoogleAnalytics_iOS() : base("iosPropertyID", "iOS") { }

    protected override void Awake()
    {
        if (!instance.IsAlive()) instance = this;
    }

    protected override bool IsOffFor(int amazonAds) => true;
}
