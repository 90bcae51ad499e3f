/*
 * Runs placements against devices that answer the installed check differently: one reports game B
 * as installed, the other throws when asked. The results are read from the placement's Apps list,
 * from the analytics screens that reached the server and from the log.
 */
using Nestavale.Game.CrossPromo;
using Nestavale.Platform.Services;

namespace Nestavale.Tests.CrossPromo;

/// <summary>Games the device already has are never offered; a device that cannot be asked keeps them all.</summary>
public class InstalledCheckTests
{
    const string A = "com.quorvik.bakery", B = "com.quorvik.garden", C = "com.quorvik.pets";

    /// <summary>A device whose package query fails, as a phone's does when the app may not ask it.</summary>
    sealed class UnaskableDevice : IInstalledApps
    {
        public bool CanLaunch(string packageId) => throw new InvalidOperationException("package query refused");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_installed_game_is_never_shown(bool fromCache)
    {
        using var rig = new PromoRig(installed: new FixedInstalledApps(B));
        var url = rig.ServeGames(A, B, C);
        if (fromCache)
        {
            // The cached run needs its catalogue and pictures in the data folder before the start.
            // Their names begin with the placement's kind, Icon, and B is among them, so the cache
            // has to be filtered as well.
            var games = new[] { A, B, C }.Select(id => ("Game " + id, rig.Server.Url($"/img/{id}.png"), id)).ToArray();
            File.WriteAllText(Path.Combine(rig.DataDir, "Icon_MoreApps.json"), PromoRig.Catalogue(games));
            foreach (var id in new[] { A, B, C }) File.WriteAllBytes(Path.Combine(rig.DataDir, $"IconImage{id}.png"), PromoRig.ImageOf(id));
        }

        var p = rig.Start(new PlacementSetup(InHouse.Icon, url) { UseOldFile = fromCache, RefreshTime = 0.1f })[0];
        rig.Settle();
        p.ShowAd();
        // At 0.1 s a change, three seconds leave room for about thirty, so a B still in the list
        // would have many chances to appear.
        rig.Seconds(3f);
        // Hiding comes before Screens is read, because Screens waits for a quiet spell without
        // requests.
        p.HideInhouseAd();

        Assert.Equal([A, C], p.Apps.Select(a => a.Id));
        Assert.DoesNotContain("Game " + B, rig.Screens());
    }

    [Fact]
    public void A_device_that_cannot_be_asked_keeps_every_game()
    {
        using var rig = new PromoRig(installed: new UnaskableDevice());
        var p = rig.Start(new PlacementSetup(InHouse.TopBanner, rig.ServeGames(A, B)) { LogOn = true })[0];
        rig.Settle();

        Assert.Equal([A, B], p.Apps.Select(a => a.Id));
        // The device is asked about each game separately, and a refusal for A does not stop the
        // question about B.
        Assert.Equal(
            [" ********LaunchOtherApp " + A, "exceptionpackage query refused", " ********LaunchOtherApp " + B, "exceptionpackage query refused"],
            rig.Engine.Logger.Lines.Where(l => l.Text.Contains("LaunchOtherApp") || l.Text.StartsWith("exception")).Select(l => l.Text));
    }
}
