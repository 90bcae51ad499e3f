using Nestavale.Game.Shell;
using Nestavale.Platform.Services;

namespace Nestavale.Game.Analytics;

/// <summary>
/// A sender with its own store's analytics property. Three seconds after it starts it decides,
/// by the "AmazonAds" switch, whether this build is for its store; when it is not, it keeps
/// sending, but to a property that does not exist, so the store's figures stay clean.
/// </summary>
public abstract class StoreAnalyticsSender : AnalyticsSender
{
    /// <summary>The property a switched-off sender reports to: one that does not exist.</summary>
    public const string SwitchedOffProperty = "00-00000000-0";

    /// <param name="propertyKey">configuration key of the store's property identifier</param>
    /// <param name="storeName">the store's name, the default of bundle id, app name and version</param>
    protected StoreAnalyticsSender(string propertyKey, string storeName)
    {
        propertyID = Config.Get(propertyKey);
        bundleID = storeName;
        appName = storeName;
        appVersion = storeName;
    }

    protected override void Start()
    {
        screenRes = CurrentScreenRes();
        clientID = Device.UniqueIdentifier;
        Invoke(nameof(ApplySettings), 3f);
    }

    /// <summary>Switches this sender off when the build is not for its store; decided once per start.</summary>
    public void ApplySettings()
    {
        if (IsOffFor(Settings.Get(Keys.AmazonAds))) propertyID = SwitchedOffProperty;
    }

    /// <summary>Whether this store's sender is off for the given "AmazonAds" value.</summary>
    protected abstract bool IsOffFor(int amazonAds);
}
