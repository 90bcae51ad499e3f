using System.Globalization;
using Nestavale.Game.Ads;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;

namespace Nestavale.Game.Analytics;

/// <summary>
/// The analytics sender that the screens, the ad façade and the popups report to. Its identity
/// comes from <see cref="AddIds"/> when it starts; on an Amazon build the property and version
/// placed on it in the scene are kept.
/// </summary>
public class GoogleAnalytics : AnalyticsSender
{
    static GoogleAnalytics? instance;

    /// <summary>The sender in use: the first one created, or null when none is alive.</summary>
    public static GoogleAnalytics? Instance => instance.IsAlive() ? instance : null;

    protected override void Awake()
    {
        if (!instance.IsAlive()) instance = this;
    }

    protected override void Start()
    {
        bundleID = AddIds.Package;
        appName = AddIds.AppName;
        if (Settings.Get(Keys.AmazonAds) != 1)
        {
            propertyID = AddIds.propertyID;
            appVersion = AddIds.Bundle.ToString(CultureInfo.InvariantCulture);
        }
        screenRes = CurrentScreenRes();
        clientID = Device.UniqueIdentifier;
    }
}
