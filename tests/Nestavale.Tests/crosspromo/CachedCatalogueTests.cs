/*
 * Runs placements against a catalogue file stored beforehand or one served by the rig, and checks
 * which games are taken, what is requested and what lands on disk. With UseOldFile a placement
 * reads the stored catalogue of its own kind and downloads only when there is none, so a test
 * writes that file before Start. The later tests cover the identifiers: an Id becomes part of a
 * file name and of a store link, so IsPackageId decides whether a game is taken at all.
 */
using Nestavale.Game.CrossPromo;
using Nestavale.Platform.Services;

namespace Nestavale.Tests.CrossPromo;

/// <summary>Starting a placement from the catalogue an earlier run cached, and what hostile catalogue entries can reach.</summary>
public class CachedCatalogueTests
{
    const string A = "com.quorvik.bakery", B = "com.quorvik.garden";

    [Fact]
    public void With_a_cache_the_placement_takes_its_games_from_it_without_asking_the_server()
    {
        using var rig = new PromoRig();
        File.WriteAllText(Path.Combine(rig.DataDir, "Icon_MoreApps.json"),
            PromoRig.Catalogue(("Bakery", rig.Server.Url("/img/a.png"), A), ("Garden", rig.Server.Url("/img/b.png"), B)));
        // Only the first game gets a stored image; the second shows that a missing one does not
        // keep a game out.
        File.WriteAllBytes(Path.Combine(rig.DataDir, $"IconImage{A}.png"), PromoRig.ImageOf(A));

        // The server could deliver these games, so the empty request list below proves the cache
        // was used, not that a download failed.
        var p = rig.Start(new PlacementSetup(InHouse.Icon, rig.ServeGames(A, B)) { UseOldFile = true })[0];
        rig.Settle();

        // images are neither downloaded nor looked for: a game without a stored image is taken too
        Assert.Equal([A, B], p.Apps.Select(a => a.Id));
        Assert.Empty(rig.Server.Requests);
    }

    [Fact]
    public void A_game_of_the_cache_whose_image_is_not_stored_fails_to_show_and_changes_nothing()
    {
        using var rig = new PromoRig();
        File.WriteAllText(Path.Combine(rig.DataDir, "Icon_MoreApps.json"), PromoRig.Catalogue(("Garden", rig.Server.Url("/img/b.png"), B)));
        // A refresh time of one second makes a refresh loop, had one started, act within the two
        // seconds run below.
        var p = rig.Start(new PlacementSetup(InHouse.Icon, "") { UseOldFile = true, RefreshTime = 1 })[0];
        rig.Settle();
        var sprite = p.PromoImage.Sprite;

        // The cached game is chosen, but there is no IconImage file for it, and the read error
        // reaches the caller.
        Assert.Throws<FileNotFoundException>(p.ShowAd);
        rig.Seconds(2);

        Assert.False(rig.Shown(p));
        Assert.Equal(sprite, p.PromoImage.Sprite);
        Assert.Null(p.RefreshRoutine);
        Assert.Empty(rig.Screens());
        // the buttons were bound before the image was looked for
        p.PlayBtn.OnClick.Invoke();
        Assert.Contains($"opening {PromoRig.Store}/store/apps/details?id={B}", rig.Engine.Logger.Lines.Select(l => l.Text));
    }

    [Theory]
    [InlineData(InHouse.Icon, false)]
    [InlineData(InHouse.TopBanner, true)] // only an Icon placement writes a cache; others find none of their own
    public void Without_a_cache_of_its_kind_the_placement_downloads(InHouse kind, bool iconCacheExists)
    {
        using var rig = new PromoRig();
        // For the TopBanner case this leaves another kind's cache in place; had it been read, the
        // old game would appear in Apps.
        if (iconCacheExists) File.WriteAllText(Path.Combine(rig.DataDir, "Icon_MoreApps.json"), PromoRig.Catalogue(("Old", "", "com.quorvik.old")));

        var p = rig.Start(new PlacementSetup(kind, rig.ServeGames(A)) { UseOldFile = true })[0];
        rig.Settle();

        Assert.Equal([A], p.Apps.Select(a => a.Id));
        Assert.Equal(["/games.json", $"/img/{A}.png"], rig.Server.Requests);
        // Only the Icon placement has stored the downloaded catalogue by now.
        Assert.Equal(kind == InHouse.Icon, File.Exists(Utils.GetSettingsFilePath(kind)));
    }

    [Fact]
    public void Hostile_identifiers_reach_no_path_and_no_link()
    {
        using var rig = new PromoRig();
        // Climbing and absolute paths, a backslash, an empty text, a leading digit and empty
        // segments between, after or before dots.
        string[] hostile = ["../../x", "/abs", @"a\b", "../data2/y", "com.quorvik.ok/../../../z", "", "1game", "com..x", "com.x.", ".com"];
        // Each hostile entry gets a matching image, so nothing but its Id can be the reason it is
        // left out.
        foreach (var (id, i) in hostile.Select((id, i) => (id, i))) rig.Server.Put($"/img/h{i}.png", PromoRig.ImageOf(id));
        rig.Server.Put("/img/ok.png", PromoRig.ImageOf(A));
        var games = hostile.Select((id, i) => ($"Hostile {i}", rig.Server.Url($"/img/h{i}.png"), id))
            .Append(("Bakery", rig.Server.Url("/img/ok.png"), A)).ToArray();
        var url = rig.Server.Put("/games.json", PromoRig.Catalogue(games));

        var p = rig.Start(
            new PlacementSetup(InHouse.Icon, url) { Name = "First", ShowAdOnStart = true },
            new PlacementSetup(InHouse.Native, url) { Name = "Second", ShowAdOnStart = true });
        rig.Settle();
        for (int i = 0; i < 20; i++) p[0].PlayBtn.OnClick.Invoke();

        Assert.All(p, c => Assert.Equal([A], c.Apps.Select(a => a.Id)));
        // A file written outside the data folder into its parent would show up here as a second
        // entry.
        Assert.Equal(["data"], Directory.GetFileSystemEntries(rig.Root).Select(Path.GetFileName));
        Assert.Equal([$"IconImage{A}.png", "Icon_MoreApps.json", $"NativeImage{A}.png"], rig.PromoFiles());
        // The Id is judged before the image is fetched, so no hostile image is even requested.
        Assert.DoesNotContain(rig.Server.Requests, r => r.StartsWith("/img/h"));
        Assert.All(rig.Engine.Logger.Lines.Where(l => l.Text.StartsWith("opening ")), l => Assert.EndsWith("?id=" + A, l.Text));
        // one warning for each entry left out, however many placements read the catalogue
        var warnings = rig.Lines("CrossPromo: the catalogue's game ").Select(l => l.Text).ToList();
        // Two placements read ten bad entries each, yet ten warnings are expected, not twenty.
        Assert.Equal(hostile.Length, warnings.Count);
        // The warning prints the Id escaped: the single backslash of a\b appears doubled in the
        // log, which takes four in this literal.
        Assert.Contains("CrossPromo: the catalogue's game \"Hostile 2\" is left out: its Id \"a\\\\b\" is not a package identifier", warnings);
    }

    /// <summary>
    /// The rule these cases pin down: segments joined by single dots, each an ASCII letter followed
    /// by ASCII letters, digits or underscores, and one segment is enough. The case ending in a
    /// newline matters because a .NET pattern closed with $ would let it through.
    /// </summary>
    [Theory]
    [InlineData("com.quorvik.nestavale", true)]
    [InlineData("a", true)]
    [InlineData("A1_b.C_2", true)]
    [InlineData("com.Quorvik9.game_two", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("1com.x", false)]
    [InlineData("com.1x", false)]
    [InlineData("com._x", false)]
    [InlineData("com..x", false)]
    [InlineData(".com", false)]
    [InlineData("com.", false)]
    [InlineData("../../x", false)]
    [InlineData("/abs", false)]
    [InlineData(@"a\b", false)]
    [InlineData("com.x y", false)]
    [InlineData("com.x%2f", false)]
    [InlineData("com.jeux.été", false)]
    [InlineData("com.x\n", false)]
    public void Only_package_identifiers_are_taken(string? id, bool taken) => Assert.Equal(taken, AppItem.IsPackageId(id));

    [Fact]
    public void An_identifier_too_long_for_a_file_name_is_not_taken()
    {
        // Tested on both sides of the limit: the longest length is taken, one character more is
        // not.
        Assert.True(AppItem.IsPackageId(new string('a', AppItem.LongestId)));
        Assert.False(AppItem.IsPackageId(new string('a', AppItem.LongestId + 1)));
        // the longest kind's image of the longest identifier is still a file the system can hold
        var folder = Directory.CreateTempSubdirectory("nestavale-longest-").FullName;
        try
        {
            var path = Path.Combine(folder, $"{InHouse.SmartBanner}Image{new string('a', AppItem.LongestId)}.png");
            AtomicFile.WriteAllBytes(path, [1, 2, 3]);
            Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
