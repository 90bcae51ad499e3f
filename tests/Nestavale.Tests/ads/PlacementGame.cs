using System.Diagnostics;
using System.Text.Json;
using Nestavale.Game.CrossPromo;
using Nestavale.Game.Shell;
using Nestavale.Tests.CrossPromo;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Ads;

/// <summary>
/// The game with a catalogue of one of our games served on 127.0.0.1, so every in-house placement
/// has something to show; the ad network stays off. It waits until the placements took the game in.
/// </summary>
public sealed class PlacementGame : IDisposable
{
    public const string GameId = "com.quorvik.pipsgarden";
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "nestavale-placements-" + Guid.NewGuid().ToString("N"));

    /// <param name="adNetwork">switch the test-ad network on too, filling every load at once</param>
    public PlacementGame(string scene = SceneNames.MainMenu, bool adNetwork = false, params (string key, int value)[] settings)
    {
        Server = new CatalogueServer();
        var image = Server.Put("/pips.png", TestImages.Png(8, 4, ((byte)90, (byte)200, (byte)120)));
        var catalogue = Server.Put("/more-apps.json",
            $$"""{"AppsList-Android": [{"AppTitle": "Pip's Garden", "IconUrl": "{{image}}", "Id": "{{GameId}}"}]}""");
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(Path.Combine(dataDir, "config.json"), JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["analyticsEndpoint"] = Server.Endpoint,
            ["crossPromoUrl"] = catalogue,
            ["storeWebAddress"] = "https://play.example.test",
        }));
        Game = new GameHarness(dataDir);
        if (adNetwork) Game.WithAds(fill: true, delay: 0f);
        try
        {
            Game.WithSettings([(Keys.CheckLanguage, 1), .. settings]);
            Game.Boot(scene);
            Settle();
        }
        catch
        {
            // a game that never got ready must not stay running into the next test
            Dispose();
            throw;
        }
    }

    public CatalogueServer Server { get; }
    public GameHarness Game { get; }

    public static IH_AdsManager InHouse => IH_AdsManager.Instance ?? throw new InvalidOperationException("no in-house ad manager");

    /// <summary>Which of the banner and native placements show a game now, in the order top, smart, native.</summary>
    public static string Shown => string.Join(",", new[] { InHouse.TopBanner, InHouse.SmartBanner, InHouse.Native }
        .Where(c => c.PromoWindow.ActiveInHierarchy)
        .Select(c => c == InHouse.TopBanner ? "top" : c == InHouse.SmartBanner ? "smart" : "native"));

    /// <summary>Steps until no download has been under way for ten frames in a row.</summary>
    public void Settle()
    {
        var wall = Stopwatch.StartNew();
        for (int quiet = 0; quiet < 10;)
        {
            Game.Step();
            if (Game.Engine.Http.InFlight == 0) quiet++;
            else
            {
                quiet = 0;
                Thread.Sleep(1);
            }
            Assert.True(wall.Elapsed < TimeSpan.FromSeconds(20), "the catalogue and its image did not arrive");
        }
        Assert.All(new[] { InHouse.TopBanner, InHouse.SmartBanner, InHouse.Native }, c => Assert.NotEmpty(c.Apps));
    }

    public void Dispose()
    {
        Game.Dispose();
        Server.Dispose();
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
    }
}
