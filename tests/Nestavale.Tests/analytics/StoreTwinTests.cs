/*
 * Runs one store sender at a time in a rig and judges its state by the property id (tid) on the
 * hits it sends. Add puts the sender in the scene, Slot fetches the live instance under the same
 * store name, and PropertyKey names the config entry holding its own id. AmazonAds must be set
 * before the three-second mark, since the decision made there is not revisited.
 */
using Nestavale.Game.Analytics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;

namespace Nestavale.Tests.Analytics;

/// <summary>The store senders: their own identity, and switching off three seconds after they start.</summary>
public class StoreTwinTests
{
    /// <summary>
    /// The tid on hits from a sender that has switched off. It has no UA- prefix, so it cannot pass
    /// the pattern the configured ids are checked against.
    /// </summary>
    const string Placeholder = "00-00000000-0";

    static AnalyticsSender Add(string store, SceneObject on) => store switch
    {
        "Android" => on.Add<GoogleAnalytics_Android>(),
        "Amazon" => on.Add<GoogleAnalytics_Amazon>(),
        _ => on.Add<GoogleAnalytics_iOS>(),
    };

    static AnalyticsSender Slot(string store) => (store switch
    {
        "Android" => GoogleAnalytics_Android.Instance,
        "Amazon" => GoogleAnalytics_Amazon.Instance,
        _ => (AnalyticsSender?)GoogleAnalytics_iOS.Instance,
    }) ?? throw new Xunit.Sdk.XunitException($"no {store} sender is alive");

    static string PropertyKey(string store) => store switch
    {
        "Android" => "androidPropertyID",
        "Amazon" => "amazonPropertyID",
        _ => "iosPropertyID",
    };

    /// <summary>
    /// Android stays on only at 0 and Amazon only at 1, while iOS goes off at either value.
    /// </summary>
    [Theory]
    [InlineData("Android", 0, false)]
    [InlineData("Android", 1, true)]
    [InlineData("Amazon", 0, true)]
    [InlineData("Amazon", 1, false)]
    [InlineData("iOS", 0, true)]
    [InlineData("iOS", 1, true)]
    public void ATwinSwitchesOffThreeSecondsAfterStartWhenTheBuildIsNotForItsStore(string store, int amazonAds, bool switchesOff)
    {
        using var rig = new AnalyticsRig(() => Add(store, new SceneObject("Analytics")), amazonAds: amazonAds, deviceId: "dev 1");
        rig.Step();
        var own = Config.Get(PropertyKey(store));
        Assert.Matches(@"^UA-\d{8}-\d$", own);

        Slot(store).LogScreen("Early");
        Assert.Equal(
            $"/collect?v=1&ul=en-us&t=appview&sr=1920x1080&an={store}&a=448166238&tid={own}&aid={store}" +
            $"&cid=dev+1&_u=.sB&av={store}&_v=ma1b3&cd=Early&qt=2500&z=185",
            rig.Hits.Next());

        // Just before the decision the twin still reports to its own property.
        rig.StepUntil(2.9);
        Slot(store).LogScreen("Late");
        Assert.Equal(own, rig.Hits.NextValue("tid"));

        rig.StepUntil(3.1);
        Slot(store).LogScreen("After");
        Assert.Equal(switchesOff ? Placeholder : own, rig.Hits.NextValue("tid"));
    }

    [Fact]
    public void TheSwitchIsReadOnceWhenTheTwinDecides()
    {
        using var rig = new AnalyticsRig(() => new SceneObject("Promo").Add<GoogleAnalytics_Android>(), amazonAds: 0);
        rig.Step();
        rig.StepUntil(3.1);

        // At 1 a fresh Android sender would switch off, so a second reading during these 240
        // frames would show up as the placeholder tid.
        Settings.Set("AmazonAds", 1);
        rig.Step(240);
        GoogleAnalytics_Android.Instance!.LogScreen("Promo");

        Assert.Equal(Config.Get("androidPropertyID"), rig.Hits.NextValue("tid"));
    }
}
