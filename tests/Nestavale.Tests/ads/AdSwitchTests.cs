/*
 * Checks that the ads-removed answer follows the stored adspur value, that the first bootstrap and
 * façade keep the static instance slots, and that an analytics name ends either in a hit or in a
 * log line. Each test adds its objects inside the callback handed to AnalyticsRig and steps the
 * rig once, then works through the static instances.
 */
using Nestavale.Game.Ads;
using Nestavale.Game.Analytics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Tests.Analytics;

namespace Nestavale.Tests.Ads;

/// <summary>The ads-removed test, the bootstrap's banner type and the façade's analytics call.</summary>
public class AdSwitchTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(-1, true)]
    public void AdsAreRemovedWhenTheFlagIsNotZero(int? adspur, bool removed)
    {
        // For null the rig gets no settings at all, so the key is absent rather than stored as 0.
        // The -1 case pins the rule as "not zero" rather than "greater than zero".
        var settings = adspur is int v ? new Dictionary<string, int> { ["adspur"] = v } : null;
        using var rig = new AnalyticsRig(() => new SceneObject("Ads").Add<AddsCalling>(), settings: settings);
        rig.Step();

        Assert.Equal(removed, AddsCalling.Instance!.NoAdsPurchased());
    }

    [Fact]
    public void TheFlagIsReadAfreshAtEveryCall()
    {
        using var rig = new AnalyticsRig(() => new SceneObject("Ads").Add<AddsCalling>());
        rig.Step();
        Assert.False(AddsCalling.Instance!.NoAdsPurchased());

        Settings.Set("adspur", 1);
        Assert.True(AddsCalling.Instance!.NoAdsPurchased());
        Settings.Set("adspur", 0);
        Assert.False(AddsCalling.Instance!.NoAdsPurchased());
    }

    [Fact]
    public void TheFirstBootstrapAndFacadeKeepTheirSlots()
    {
        // An instance left over from an earlier test would already hold the slot, so the test
        // makes sure that it starts empty.
        Assert.Null(Adds.Instance);
        Adds first = null!;
        AddsCalling firstFacade = null!;
        using var rig = new AnalyticsRig(() =>
        {
            var ads = new SceneObject("Ads");
            first = ads.Add<Adds>();
            firstFacade = ads.Add<AddsCalling>();
            var again = new SceneObject("Ads again");
            // The later bootstrap gets another banner type. Reading None through the slot below
            // shows that it neither replaced the first one nor wrote to it.
            again.Add<Adds>().Banner = Adds.BannerType.TopBanner;
            again.Add<AddsCalling>();
        });
        rig.Step();

        Assert.Same(first, Adds.Instance);
        Assert.Same(firstFacade, AddsCalling.Instance);
        Assert.Equal(Adds.BannerType.None, Adds.Instance!.Banner);
        // Pins the numeric values, so reordering the enum members fails here.
        Assert.Equal(new[] { 0, 1, 2 }, new[] { Adds.BannerType.TopBanner, Adds.BannerType.SmartBanner, Adds.BannerType.None }.Select(b => (int)b));
    }

    [Fact]
    public void GoogleAnalyticSendsTheNameUnfiltered()
    {
        using var rig = new AnalyticsRig(() =>
        {
            var ads = new SceneObject("Ads");
            ads.Add<AddsCalling>();
            ads.Add<GoogleAnalytics>();
        });
        rig.Step();

        AddsCalling.Instance!.GoogleAnalytic("All_Ads Failed: 1");

        // The name arrives form-encoded only: the space as +, the colon as %3a, the underscore
        // untouched.
        Assert.Equal("All_Ads+Failed%3a+1", rig.Hits.NextValue("cd"));
        Assert.DoesNotContain("Analytics Error", rig.InfoLines);
    }

    [Fact]
    public void GoogleAnalyticWithoutASenderOnlyLogs()
    {
        using var rig = new AnalyticsRig(() => new SceneObject("Ads").Add<AddsCalling>());
        rig.Step();

        AddsCalling.Instance!.GoogleAnalytic("RU");

        Assert.Contains(rig.Engine.Logger.Lines, l => l is { Level: LogLevel.Info, Text: "Analytics Error" });
        Assert.Equal(0, rig.Engine.Http.InFlight);
    }
}
