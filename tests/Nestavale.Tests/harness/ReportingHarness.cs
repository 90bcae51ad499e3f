using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Tests.Analytics;

namespace Nestavale.Tests.Harness;

/// <summary>
/// A game harness whose analytics hits reach a collector on 127.0.0.1, so a test can read back
/// what the screens and the ad façade reported.
/// </summary>
public sealed class ReportingHarness : IDisposable
{
    readonly string dataDir;

    public ReportingHarness(Action<SceneManager>? extraScenes = null, INetwork? network = null)
    {
        Hits = new HitCollector();
        dataDir = Path.Combine(Path.GetTempPath(), "nestavale-reporting-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(Path.Combine(dataDir, "config.json"), "{\"analyticsEndpoint\": \"" + Hits.Endpoint + "\"}");
        Game = new GameHarness(dataDir, extraScenes, network);
    }

    public GameHarness Game { get; }
    public HitCollector Hits { get; }

    /// <summary>Every screen name reported so far in this data folder's runs, in arrival order.</summary>
    public List<string> Screens() => Hits.ScreensSent(Game.Engine);

    /// <summary>How many times <paramref name="screen"/> was reported so far.</summary>
    public int Reported(string screen) => Screens().Count(s => s == screen);

    public void Dispose()
    {
        Game.Dispose();
        Hits.Dispose();
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
    }
}
