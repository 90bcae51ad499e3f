/*
 * Checks that the identifiers in code equal the configured ones and have the expected shape, and
 * that the shipped configuration file names the service addresses. Config is read while a rig is
 * alive, and the second test also opens the shipped file by itself to tell its values from an
 * override.
 */
using Nestavale.Game.Ads;
using Nestavale.Platform.Services;
using Nestavale.Tests.Analytics;

namespace Nestavale.Tests.Ads;

public class AddIdsTests
{
    [Fact]
    public void IssuedIdentifiersComeFromTheShippedConfiguration()
    {
        using var rig = new AnalyticsRig(() => { });

        Assert.Equal(Config.Get("propertyID"), AddIds.propertyID);
        Assert.Equal(Config.Get("mediationKey"), AddIds.MediationKey);
        Assert.Equal(Config.Get("mediationAdmob"), AddIds.MediationAdmob);
        // Equality with Config would also hold for a malformed value, so the shapes are checked
        // separately.
        Assert.Matches(@"^UA-\d{9}-\d{2}$", AddIds.propertyID);
        Assert.Matches(@"^[A-Za-z0-9]{10}$", AddIds.MediationKey);
        Assert.Matches(@"^ca-app-pub-\d{16}~\d{10}$", AddIds.MediationAdmob);
    }

    [Fact]
    public void TheShippedConfigurationNamesEveryServiceAddress()
    {
        using var rig = new AnalyticsRig(() => { }, endpoint: "http://127.0.0.1:1");
        // Built from the shipped path alone, so the endpoint given to the rig cannot show up in
        // it.
        var shipped = new AppConfig([Path.Combine(AppContext.BaseDirectory, "content", "config.json")], rig.Engine.Logger);

        Assert.Equal("https://www.google-analytics.com", shipped.Get("analyticsEndpoint"));
        Assert.Equal("https://play.google.com", shipped.Get("storeWebAddress"));
        Assert.StartsWith("https://", shipped.Get("privacyPolicyUrl"));
        foreach (var key in new[] { "androidPropertyID", "amazonPropertyID", "iosPropertyID" })
            Assert.Matches(@"^UA-\d{8}-\d$", shipped.Get(key));
        // The data folder's file wins over the shipped one.
        Assert.Equal("http://127.0.0.1:1", Config.Get("analyticsEndpoint"));
    }
}
