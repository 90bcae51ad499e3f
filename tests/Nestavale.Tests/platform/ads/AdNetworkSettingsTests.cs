/*
 * Checks how the advertisement settings reach the engine's AdSdk from a config.json in a data
 * folder. Each test writes that file into its own temporary folder before it creates the engine or
 * harness on it, and Dispose removes the folder afterwards.
 */
using System.Text.Json;
using Nestavale.Platform.Services;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Platform.Ads;

/// <summary>The network's three settings, as shipped, as a data folder overrides them, and as the test harness sets them.</summary>
public sealed class AdNetworkSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so the new Guid keeps cases from seeing each
    /// other's file.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "nestavale-adsettings-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// A null leaves the key out and the default stands. Upper and lower case count alike. Words
    /// that cannot be read give the default and one warning each, and so does -1, which is a number
    /// but no valid delay.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, true, true, 2f, 0)]
    [InlineData("off", "nofill", "0.5", false, false, 0.5f, 0)]
    [InlineData("OFF", "Fill", "0", false, true, 0f, 0)]
    [InlineData("maybe", "lots", "soon", true, true, 2f, 3)]
    [InlineData("on", "fill", "-1", true, true, 2f, 1)]
    public void The_data_folder_overrides_the_shipped_settings_and_a_value_that_makes_no_sense_is_warned_about(
        string? network, string? fill, string? delay, bool switchedOn, bool fills, float loadDelay, int warnings)
    {
        Directory.CreateDirectory(dir);
        // Null values are dropped so that the key is missing from the file instead of being
        // present as null.
        var values = new Dictionary<string, string?> { ["adNetwork"] = network, ["adFill"] = fill, ["adLoadDelay"] = delay }
            .Where(p => p.Value != null).ToDictionary(p => p.Key, p => p.Value);
        File.WriteAllText(Path.Combine(dir, "config.json"), JsonSerializer.Serialize(values));

        using var e = new BareEngine(dir);

        Assert.Equal((switchedOn, fills, loadDelay), (e.Engine.AdSdk.SwitchedOn, e.Engine.AdSdk.Fills, e.Engine.AdSdk.LoadDelay));
        Assert.Equal(warnings, e.Engine.Logger.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.StartsWith("configuration value ad")));
    }

    [Fact]
    public void The_harness_keeps_the_network_off_unless_a_test_asks_and_keeps_what_the_test_configured()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "config.json"), "{\"analyticsEndpoint\": \"http://127.0.0.1:7\"}");

        using var game = new GameHarness(dir);
        // Nothing in the file speaks of advertisements, so the network being off here comes from
        // the harness.
        Assert.False(game.Engine.AdSdk.SwitchedOn);

        game.WithAds(fill: false, delay: 1.5f);
        var sdk = game.Engine.AdSdk;
        Assert.Equal((true, false, 1.5f), (sdk.SwitchedOn, sdk.Fills, sdk.LoadDelay));
        Assert.True(game.Engine.Network.IsReachable);
        // WithAds must change the advertisement settings without losing the other keys read from
        // the folder.
        Assert.Equal("http://127.0.0.1:7", game.Engine.Config.Get("analyticsEndpoint"));
    }
}
