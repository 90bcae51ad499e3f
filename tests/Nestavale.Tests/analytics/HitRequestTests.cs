/*
 * Sends screen views and events from sender components and compares the raw requests caught by a
 * local collector with full expected strings. Most tests use one helper that places a plain
 * GoogleAnalytics, and another builds the common start of the query. The remaining tests place
 * senders with their own field values to show which are replaced, which are escaped and which go
 * out untouched. Comparing whole strings makes the order of the pairs part of what is checked.
 */
using Nestavale.Game.Ads;
using Nestavale.Game.Analytics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;

namespace Nestavale.Tests.Analytics;

/// <summary>The hits as they reach the collection endpoint: path, pairs, order and escaping.</summary>
public class HitRequestTests
{
    // The install id carries characters of the escape set and a non-ASCII letter: cid must arrive escaped.
    const string DeviceId = "Kit:7/ä b";
    /// <summary>
    /// Escaped by hand from the value above: ":" gives %3a, "/" gives %2f, "ä" gives its two UTF-8
    /// bytes %c3%a4, and the space gives "+".
    /// </summary>
    const string EscapedDeviceId = "Kit%3a7%2f%c3%a4+b";

    /// <summary>
    /// Builds the pairs shared by both hit types, up to _v. Callers append the pairs of their own
    /// type and then qt and z, so a new shared pair belongs here only if it is sent before those.
    /// </summary>
    static string Identity(string hitType) =>
        $"v=1&ul=en-us&t={hitType}&sr=1920x1080&an=Nestavale&a=448166238&tid={AddIds.propertyID}" +
        $"&aid=com.quorvik.nestavale&cid={EscapedDeviceId}&_u=.sB&av=16&_v=ma1b3";

    static AnalyticsRig Sender() => new(() => new SceneObject("Analytics").Add<GoogleAnalytics>(), deviceId: DeviceId);

    [Fact]
    public void ScreenViewIsTheWholeQueryInOrder()
    {
        using var rig = Sender();
        rig.Step();

        GoogleAnalytics.Instance!.LogScreen("Mod SelectionV16");

        Assert.Equal("/collect?" + Identity("appview") + "&cd=Mod+SelectionV16&qt=2500&z=185", rig.Hits.Next());
    }

    [Fact]
    public void EventIsTheWholeQueryInOrder()
    {
        using var rig = Sender();
        rig.Step();

        // An event carries ec and ea where a screen view carries cd. The "&" inside the category
        // must become %26, or it would split the pair.
        GoogleAnalytics.Instance!.LogEvent("Ads & more", "Shown: rewarded");

        Assert.Equal("/collect?" + Identity("event") + "&ec=Ads+%26+more&ea=Shown%3a+rewarded&qt=2500&z=185", rig.Hits.Next());
    }

    /// <summary>
    /// Unlike names passed through DOAnalytics, these keep their punctuation and accents in escaped
    /// form. Null and empty both still send the cd pair, with nothing after the "=".
    /// </summary>
    [Theory]
    [InlineData("GamePlay Ep2 Level : 3", "GamePlay+Ep2+Level+%3a+3")]
    [InlineData("Level 5 Completed V1.16", "Level+5+Completed+V1.16")]
    [InlineData("Écran n°1?", "%c3%89cran+n%c2%b01%3f")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void NamesSentStraightToTheSenderAreOnlyEscaped(string? title, string cd)
    {
        using var rig = Sender();
        rig.Step();

        GoogleAnalytics.Instance!.LogScreen(title);

        Assert.Equal(cd, rig.Hits.NextValue("cd"));
    }

    [Fact]
    public void EveryHitIsItsOwnRequestWithTheSameFixedValues()
    {
        using var rig = Sender();
        rig.Step();

        GoogleAnalytics.Instance!.LogScreen("RU");
        var first = rig.Hits.Next();
        // Half a second of frames separates the two hits, so a value that followed the clock or
        // counted hits would make them differ.
        rig.Step(30);
        GoogleAnalytics.Instance!.LogScreen("RU");

        Assert.Equal(first, rig.Hits.Next());
    }

    /// <summary>
    /// Only a stored value of exactly 1 keeps the scene's property and version; absent, 0 and 2 all
    /// replace them.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void AnAmazonBuildKeepsThePropertyAndVersionSetInTheScene(int? amazonAds, bool keepsSceneValues)
    {
        using var rig = new AnalyticsRig(() =>
        {
            var sender = new SceneObject("Analytics").Add<GoogleAnalytics>();
            sender.propertyID = "UA-55555555-5";
            sender.appVersion = "1.16-amazon";
            // Bundle and app name are replaced in all four cases, including the Amazon one, so
            // neither of these values may appear in the hit.
            sender.bundleID = "scene.bundle";
            sender.appName = "Scene Name";
        }, amazonAds: amazonAds, deviceId: DeviceId);
        rig.Step();

        GoogleAnalytics.Instance!.LogScreen("Main Menu");

        var (tid, av) = keepsSceneValues ? ("UA-55555555-5", "1.16-amazon") : (AddIds.propertyID, "16");
        Assert.Equal(
            $"/collect?v=1&ul=en-us&t=appview&sr=1920x1080&an=Nestavale&a=448166238&tid={tid}&aid=com.quorvik.nestavale" +
            $"&cid={EscapedDeviceId}&_u=.sB&av={av}&_v=ma1b3&cd=Main+Menu&qt=2500&z=185",
            rig.Hits.Next());
    }

    [Fact]
    public void UnescapedFieldsGoOutAsTheyAreAndMissingOnesAsEmptyValues()
    {
        // A store twin keeps what the scene placed on it; its property, bundle and version are never escaped.
        using var rig = new AnalyticsRig(() =>
        {
            // No property is set here, so tid is expected from the configuration. The apostrophe
            // and colon in the name are escaped, while the null version leaves "av=" in its place.
            var twin = new SceneObject("Promo").Add<GoogleAnalytics_Android>();
            twin.bundleID = "com.quorvik.nest-avale";
            twin.appName = "Nest & Vale: Baby's day";
            twin.appVersion = null;
        }, deviceId: DeviceId);
        rig.Step();

        GoogleAnalytics_Android.Instance!.LogScreen("Promo");

        Assert.Equal(
            $"/collect?v=1&ul=en-us&t=appview&sr=1920x1080&an=Nest+%26+Vale%3a+Baby%27s+day&a=448166238&tid={Config.Get("androidPropertyID")}" +
            $"&aid=com.quorvik.nest-avale&cid={EscapedDeviceId}&_u=.sB&av=&_v=ma1b3&cd=Promo&qt=2500&z=185",
            rig.Hits.Next());
    }
}
