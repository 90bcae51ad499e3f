/*
 * Serves catalogues and images from the rig's local server, starts placements on them and compares
 * the games they end up with, the files stored, the requests made and the lines logged. Start only
 * sets the loading going, so results are checked after Settle. The tests run from a full load,
 * through single images that fail, to catalogues that cannot be read or fetched; in those last
 * cases the placement has no games and an earlier cache file stays as it was.
 */
using Nestavale.Game.CrossPromo;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;

namespace Nestavale.Tests.CrossPromo;

/// <summary>Downloading a placement's catalogue and its games' images from a server on 127.0.0.1.</summary>
public class CatalogueLoadingTests
{
    const string A = "com.quorvik.bakery", B = "com.quorvik.garden", C = "com.quorvik.pets";

    [Theory]
    [InlineData(InHouse.TopBanner, false)]
    [InlineData(InHouse.Icon, true)]
    [InlineData(InHouse.AppOpen, false)]
    public void A_catalogue_fills_the_placement_in_order_and_stores_each_image_under_the_kind(InHouse kind, bool cachesCatalogue)
    {
        using var rig = new PromoRig();
        var url = rig.ServeGames(A, B, C);

        var p = rig.Start(new PlacementSetup(kind, url))[0];
        // Checked before Settle as well as at the end, so a placement that shows itself too early
        // is caught.
        Assert.False(rig.Shown(p));
        rig.Settle();

        Assert.Equal([A, B, C], p.Apps.Select(a => a.Id));
        Assert.Equal(["Game " + A, "Game " + B, "Game " + C], p.Apps.Select(a => a.AppTitle));
        Assert.Equal((3, 0), (p.descriptor.AppsCount, p.descriptor.Version));
        // the catalogue first, then the images one by one, in catalogue order
        Assert.Equal(["/games.json", $"/img/{A}.png", $"/img/{B}.png", $"/img/{C}.png"], rig.Server.Requests);
        // The stored files must match the served images byte for byte, under a name made of the
        // kind and the Id.
        foreach (var id in new[] { A, B, C })
            Assert.Equal(PromoRig.ImageOf(id), File.ReadAllBytes(Utils.GetImagePath(kind, id)));

        var expected = new[] { A, B, C }.Select(id => $"{kind}Image{id}.png").ToList();
        if (cachesCatalogue) expected.Add($"{kind}_MoreApps.json");
        Assert.Equal(expected.Order(StringComparer.Ordinal), rig.PromoFiles());
        // The cache holds the very text the placement parsed, not a rewritten form of it.
        if (cachesCatalogue) Assert.Equal(p.parsedjson, File.ReadAllText(Utils.GetSettingsFilePath(kind)));
        Assert.False(rig.Shown(p)); // nothing shows until asked
    }

    [Fact]
    public void Show_on_start_shows_a_game_once_the_images_are_in()
    {
        using var rig = new PromoRig();
        var p = rig.Start(new PlacementSetup(InHouse.Native, rig.ServeGames(A, B)) { ShowAdOnStart = true })[0];

        rig.Settle();

        Assert.True(rig.Shown(p));
        Assert.StartsWith(Pictures.Prefix, p.PromoImage.Sprite);
        // Either game may be the one shown, so the test accepts both, but there must be exactly
        // one screen.
        Assert.Contains(rig.Screens().Single(), new[] { "Game " + A, "Game " + B });
    }

    /// <summary>
    /// An empty list, no list at all, and games listed under a key other than AppsList-Android.
    /// </summary>
    [Theory]
    [InlineData("""{"AppsList-Android": []}""")]
    [InlineData("""{"Version": 3}""")]
    [InlineData("""{"AppsList": [{"AppTitle": "T", "IconUrl": "/img/x.png", "Id": "com.x"}]}""")]
    [InlineData("""{"AppsList-iOS": [{"AppTitle": "T", "IconUrl": "/img/x.png", "Id": "com.x"}]}""")]
    public void A_catalogue_without_android_games_gives_nothing_to_show(string json)
    {
        using var rig = new PromoRig();
        var p = rig.Start(new PlacementSetup(InHouse.SmartBanner, rig.Server.Put("/games.json", json)) { ShowAdOnStart = true })[0];
        rig.Settle();

        // Asks once more by hand: with no games, showing must do nothing rather than throw.
        p.ShowAd();

        Assert.Empty(p.Apps);
        Assert.False(rig.Shown(p));
        // The games under the other keys are ignored entirely, so their images are not requested.
        Assert.Equal(["/games.json"], rig.Server.Requests);
        Assert.Empty(rig.PromoFiles());
    }

    [Fact]
    public void Games_whose_image_fails_are_left_out_and_the_others_still_load()
    {
        using var rig = new PromoRig();
        var s = rig.Server;
        s.Put("/img/ok.png", PromoRig.ImageOf(A));
        s.Put("/img/broken.png", "this is not an image"u8.ToArray());
        s.Put("/img/huge.png", TestImages.PngClaiming(3000, 3000));
        // One byte over the limit, the smallest body that must be refused.
        s.Put("/img/heavy.png", new byte[CrossPromoController.ImageMaxBytes + 1]);
        // Six entries of which one is good. The good one stands second, so loading must carry on
        // both after a failure and into the next. The first image was never put on the server and
        // gives the 404.
        var url = s.Put("/games.json", PromoRig.Catalogue(
            ("Missing", s.Url("/img/none.png"), "com.quorvik.missing"),
            ("Ok", s.Url("/img/ok.png"), A),
            ("Broken", s.Url("/img/broken.png"), "com.quorvik.broken"),
            ("Huge", s.Url("/img/huge.png"), "com.quorvik.huge"),
            ("Heavy", s.Url("/img/heavy.png"), "com.quorvik.heavy"),
            ("Nowhere", "file:///etc/hostname", "com.quorvik.nowhere")));

        var p = rig.Start(new PlacementSetup(InHouse.Big, url) { LogOn = true })[0];
        rig.Settle();

        Assert.Equal([A], p.Apps.Select(a => a.Id));
        Assert.Equal([$"BigImage{A}.png"], rig.PromoFiles());
        var errors = rig.Lines("CrossPromo:").Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        // One line for each failed image, compared as a whole, so a change to the message has to
        // be made here too.
        Assert.Equal(5, errors.Count(e => e == "CrossPromo: Failded to load image"));
        // 4194304 is 4 × 1024 × 1024, written out here while the body above is sized from
        // ImageMaxBytes; changing that limit means changing this text.
        Assert.Contains(errors, e => e.StartsWith("CrossPromo: WWW error: ") && e.Contains("longer than 4194304 bytes"));
        Assert.Contains(errors, e => e.StartsWith("CrossPromo: WWW error: ") && e.Contains("HTTP 404"));
    }

    /// <summary>
    /// Cut-off JSON, plain text, an empty body, an array at the root, and an object where the list
    /// of games belongs.
    /// </summary>
    [Theory]
    [InlineData("{\"AppsList-Android\": [")]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[{\"Id\": \"com.x\"}]")]
    [InlineData("{\"AppsList-Android\": {\"Id\": \"com.x\"}}")]
    public void A_catalogue_that_does_not_read_keeps_the_cached_one(string json)
    {
        using var rig = new PromoRig();
        var cache = Path.Combine(rig.DataDir, "Icon_MoreApps.json");
        var old = PromoRig.Catalogue(("Old", "http://127.0.0.1:9/old.png", "com.quorvik.old"));
        File.WriteAllText(cache, old);

        // UseOldFile is not set, so the cached game is no fallback: the file survives, but the
        // placement stays empty.
        var p = rig.Start(new PlacementSetup(InHouse.Icon, rig.Server.Put("/games.json", json)) { ShowAdOnStart = true })[0];
        rig.Settle();

        Assert.Equal(old, File.ReadAllText(cache));
        Assert.Empty(p.Apps);
        Assert.False(rig.Shown(p));
        // LogOn is off here, so this error is logged whatever the switch says, and exactly once.
        Assert.Single(rig.Lines("CrossPromo: the catalogue from "), l => l.Level == LogLevel.Error);
        Assert.Equal(["Icon_MoreApps.json"], rig.PromoFiles());
    }

    /// <summary>
    /// The first path is never put on the server. The last case repeats the 500 with logging off,
    /// to separate the warning from the diagnostic line.
    /// </summary>
    [Theory]
    [InlineData("/missing.json", "HTTP 404", true)]
    [InlineData("/failing.json", "HTTP 500", true)]
    [InlineData("/heavy.json", "longer than 1048576 bytes", true)]
    [InlineData("/failing.json", "HTTP 500", false)]
    public void A_catalogue_that_fails_to_download_leaves_the_placement_without_games(string path, string reason, bool logOn)
    {
        using var rig = new PromoRig();
        // The body is a valid catalogue, so only the status can make this download fail.
        rig.Server.Put("/failing.json", PromoRig.Catalogue(("T", "http://127.0.0.1:9/t.png", A)), status: 500);
        // Valid JSON padded with spaces, so size alone is the reason to refuse it: 24 characters
        // of JSON plus 1048576 spaces make 1048600 bytes.
        rig.Server.Put("/heavy.json", "{\"AppsList-Android\": []" + new string(' ', (int)CrossPromoController.DescriptorMaxBytes) + "}");

        var p = rig.Start(new PlacementSetup(InHouse.Icon, rig.Server.Url(path)) { LogOn = logOn, ShowAdOnStart = true })[0];
        rig.Settle();

        Assert.Empty(p.Apps);
        Assert.Empty(rig.PromoFiles());
        var said = rig.Lines("CrossPromo").ToList();
        // one warning whatever the switch; the diagnostic line only when it is on
        var warning = Assert.Single(said, l => l.Level == LogLevel.Warning);
        Assert.StartsWith($"CrossPromo: the catalogue {rig.Server.Url(path)} could not be loaded (", warning.Text);
        Assert.Contains(reason, warning.Text);
        var diagnostics = said.Where(l => l.Level != LogLevel.Warning).ToList();
        if (!logOn)
        {
            // With the switch off, the warning is the only line the failure leaves.
            Assert.Empty(diagnostics);
            return;
        }
        var line = Assert.Single(diagnostics);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith("CrossPromo: WWW error: ", line.Text);
        Assert.Contains(reason, line.Text);
    }

    [Fact]
    public void The_diagnostic_lines_of_a_good_download_show_only_when_switched_on()
    {
        using var rig = new PromoRig();
        // Two placements load the same game, and only the second has logging on, so any line from
        // the first would break the exact list below.
        var p = rig.Start(
            new PlacementSetup(InHouse.TopBanner, rig.ServeGames(A)) { Name = "Quiet" },
            new PlacementSetup(InHouse.SmartBanner, rig.ServeGames(A)) { Name = "Chatty", LogOn = true });
        rig.Settle();

        // The lines are matched by content, not by prefix, because the second begins with a space
        // and asterisks.
        Assert.Equal(
            [(LogLevel.Info, "CrossPromo: Descriptor downloaded"), (LogLevel.Info, " ********LaunchOtherApp " + A)],
            rig.Engine.Logger.Lines.Where(l => l.Text.Contains("CrossPromo") || l.Text.Contains("LaunchOtherApp")).Select(l => (l.Level, l.Text)));
        // Both placements must have loaded; otherwise the first one's silence could simply mean it
        // did nothing.
        Assert.Equal([A], p[0].Apps.Select(a => a.Id));
        Assert.Equal([A], p[1].Apps.Select(a => a.Id));
    }
}
