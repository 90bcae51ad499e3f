using Nestavale.Game.CrossPromo;

namespace Nestavale.Tests.CrossPromo;

/// <summary>
/// What the placements leave in the data folder: a bounded number of images however long the
/// catalogue, only those of games still listed, and no leftovers of interrupted writes.
/// </summary>
public class StoredFilesTests
{
    const string A = "com.quorvik.bakery", B = "com.quorvik.garden", C = "com.quorvik.pets", D = "com.quorvik.zoo";

    [Fact]
    public void A_catalogue_of_thousands_of_games_writes_only_the_images_of_the_first_it_takes()
    {
        using var rig = new PromoRig();
        var ids = Enumerable.Range(0, 3000).Select(i => $"com.quorvik.game{i}").ToArray();
        var url = rig.ServeGames(ids);

        var p = rig.Start(
            new PlacementSetup(InHouse.Icon, url) { Name = "Tile", ShowAdOnStart = true },
            new PlacementSetup(InHouse.Native, url) { Name = "Card", UseOldFile = true });
        rig.Settle();

        var taken = ids.Take(CrossPromoController.MaxGames).ToArray();
        Assert.All(p, c => Assert.Equal(taken, c.Apps.Select(a => a.Id)));
        Assert.Equal(
            taken.SelectMany(id => new[] { $"IconImage{id}.png", $"NativeImage{id}.png" }).Append("Icon_MoreApps.json").Order(StringComparer.Ordinal),
            rig.PromoFiles());
        // each placement asks the catalogue (the card has no cached one of its kind) and the images it takes
        Assert.Equal(2 + 2 * CrossPromoController.MaxGames, rig.Server.Requests.Count(r => !r.StartsWith("/collect?", StringComparison.Ordinal)));

        // the next run takes the same games from the cached catalogue
        var again = rig.Start(new PlacementSetup(InHouse.Icon, url) { UseOldFile = true })[0];
        rig.Settle();
        Assert.Equal(taken, again.Apps.Select(a => a.Id));
    }

    [Fact]
    public void A_data_folder_lost_while_the_catalogue_loads_is_not_made_again()
    {
        bool lost = false;
        using var rig = new PromoRig(folderHeld: () => !lost);
        var url = rig.ServeGames(A, B);
        rig.Start(new PlacementSetup(InHouse.Icon, url) { Name = "Tile", ShowAdOnStart = true });
        Directory.Delete(rig.DataDir, recursive: true);
        lost = true;
        rig.Settle();

        Assert.False(Directory.Exists(rig.DataDir), "the lost data folder was made again");
        Assert.Equal(1, rig.Engine.Logger.Lines.Count(l => l.Text.Contains("was removed or replaced", StringComparison.Ordinal)));
    }

    [Fact]
    public void Images_of_games_the_next_catalogue_no_longer_lists_are_removed_and_nothing_else()
    {
        using var rig = new PromoRig();
        var first = rig.ServeGames(A, B, C);
        rig.Start(
            new PlacementSetup(InHouse.TopBanner, first) { Name = "Top" },
            new PlacementSetup(InHouse.SmartBanner, first) { Name = "Bottom" });
        rig.Settle();
        // beside them: a file of the player's, names that are not our images, the same name in a
        // folder of its own and beside the data folder
        string[] others =
        [
            "notes.png", "TopBannerImage1game.png", "TopBannerImagecom.quorvik.bakery.png.bak",
            Path.Combine("saved", $"TopBannerImage{A}.png"),
        ];
        foreach (var name in others)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(rig.DataDir, name))!);
            File.WriteAllText(Path.Combine(rig.DataDir, name), "mine");
        }
        var beside = Path.Combine(rig.Root, $"TopBannerImage{A}.png");
        File.WriteAllText(beside, "mine");

        // the next run's catalogue drops A and C and brings D, for the top banner only
        var p = rig.Start(new PlacementSetup(InHouse.TopBanner, rig.ServeGames(B, D)) { Name = "Top", ShowAdOnStart = true })[0];
        rig.Settle();

        Assert.Equal([B, D], p.Apps.Select(a => a.Id));
        var expected = others.Concat([$"TopBannerImage{B}.png", $"TopBannerImage{D}.png"])
            .Concat(new[] { A, B, C }.Select(id => $"SmartBannerImage{id}.png")); // another kind keeps its own copies
        Assert.Equal(expected.Order(StringComparer.Ordinal), rig.PromoFiles());
        Assert.True(File.Exists(beside));
        Assert.True(rig.Shown(p));
    }

    [Fact]
    public void A_new_catalogue_keeps_the_images_another_placement_of_the_kind_holds()
    {
        using var rig = new PromoRig();
        // a placement of the same kind shows B from the cached catalogue, its image stored earlier
        File.WriteAllText(Path.Combine(rig.DataDir, "Icon_MoreApps.json"), PromoRig.Catalogue(("Garden", rig.Server.Url("/img/b.png"), B)));
        File.WriteAllBytes(Path.Combine(rig.DataDir, $"IconImage{B}.png"), PromoRig.ImageOf(B));

        var p = rig.Start(
            new PlacementSetup(InHouse.Icon, "") { Name = "Cached", UseOldFile = true },
            new PlacementSetup(InHouse.Icon, rig.ServeGames(A)) { Name = "Downloading" });
        rig.Settle();

        Assert.Equal([$"IconImage{A}.png", $"IconImage{B}.png", "Icon_MoreApps.json"], rig.PromoFiles());
        p[0].ShowAd();
        Assert.Equal(B, p[0].Shown.Id);
        Assert.True(rig.Shown(p[0]));
    }

    [Fact]
    public void At_start_the_temporary_files_of_interrupted_writes_are_removed_and_nothing_else()
    {
        using var rig = new PromoRig();
        var leftovers = new[]
        {
            $".TopBannerImage{A}.png.3f9a0c1e.tmp",
            $".InhouseAdImage{B}.png.00ff12ab.tmp",
            ".Icon_MoreApps.json.9b8c7d6e.tmp",
        };
        var kept = new[]
        {
            $"TopBannerImage{A}.png", $"IconImage{A}.png",
            // a file of the player's, and names that are not our writes' temporary files
            ".notes.txt.3f9a0c1e.tmp", $"TopBannerImage{A}.png.3f9a0c1e.tmp", $".TopBannerImage{A}.png.3F9A0C1E.tmp",
            $".TopBannerImage{A}.png.3f9a0c1.tmp", $".TopBannerImage1x.png.3f9a0c1e.tmp", "settings-backup.tmp",
            Path.Combine("saved", $".TopBannerImage{A}.png.3f9a0c1e.tmp"),
        };
        var picture = PromoRig.ImageOf(A);
        foreach (var name in leftovers) File.WriteAllBytes(Path.Combine(rig.DataDir, name), new byte[1_200_000]);
        foreach (var name in kept)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(rig.DataDir, name))!);
            File.WriteAllBytes(Path.Combine(rig.DataDir, name), picture);
        }
        File.WriteAllText(Path.Combine(rig.DataDir, "Icon_MoreApps.json"), PromoRig.Catalogue(("Bakery", rig.Server.Url("/a.png"), A)));
        kept = [.. kept, "Icon_MoreApps.json"];
        Directory.CreateDirectory(Path.Combine(rig.DataDir, $".BigImage{A}.png.3f9a0c1e.tmp"));

        // as the game starts without a catalogue address, and as it does with its cached one
        var p = rig.Start(
            new PlacementSetup(InHouse.TopBanner, "") { Name = "Top" },
            new PlacementSetup(InHouse.Icon, "") { Name = "Tile", UseOldFile = true });

        Assert.Equal(kept.Order(StringComparer.Ordinal), rig.PromoFiles());
        Assert.Equal(picture, File.ReadAllBytes(Path.Combine(rig.DataDir, $"TopBannerImage{A}.png")));
        Assert.True(Directory.Exists(Path.Combine(rig.DataDir, $".BigImage{A}.png.3f9a0c1e.tmp")));
        // what was stored shows as before
        rig.Settle();
        p[1].ShowAd();
        Assert.True(rig.Shown(p[1]));
    }
}
