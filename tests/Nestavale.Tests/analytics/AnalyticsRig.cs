using System.Text.Json;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;

namespace Nestavale.Tests.Analytics;

/// <summary>
/// An engine on a fresh data folder whose configuration points analytics at a test endpoint
/// (by default a <see cref="HitCollector"/> on 127.0.0.1), with one scene built by the test.
/// </summary>
public sealed class AnalyticsRig : IDisposable
{
    public const int ScreenWidth = 1920;
    public const int ScreenHeight = 1080;

    /// <param name="build">places the scene's objects</param>
    /// <param name="amazonAds">value stored under "AmazonAds" before the game starts; null leaves it absent</param>
    /// <param name="deviceId">the install identifier the device reports</param>
    /// <param name="endpoint">analytics endpoint; null starts a collector and points at it</param>
    public AnalyticsRig(Action build, int? amazonAds = null, string deviceId = "test-device", string? endpoint = null,
        Dictionary<string, int>? settings = null)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "nestavale-analytics-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        if (endpoint is null)
        {
            Collector = new HitCollector();
            endpoint = Collector.Endpoint;
        }
        File.WriteAllText(Path.Combine(DataDir, "config.json"), JsonSerializer.Serialize(new Dictionary<string, string> { ["analyticsEndpoint"] = endpoint }));
        var stored = new Dictionary<string, int>(settings ?? new());
        if (amazonAds is int a) stored["AmazonAds"] = a;
        File.WriteAllText(Path.Combine(DataDir, "settings.json"), JsonSerializer.Serialize(stored));
        File.WriteAllText(Path.Combine(DataDir, "device-id"), deviceId);

        Engine = new Engine(new EngineOptions
        {
            DataDir = DataDir,
            ContentDir = Path.Combine(AppContext.BaseDirectory, "content"),
            LogToConsole = false,
            Network = new FixedNetwork(true),
        });
        Engine.Device.ScreenWidth = ScreenWidth;
        Engine.Device.ScreenHeight = ScreenHeight;
        Engine.Scenes.Register(CodeScene.SceneName, () => new CodeScene(build));
        Engine.Start(CodeScene.SceneName);
    }

    public string DataDir { get; }
    public Engine Engine { get; }
    /// <summary>The endpoint the hits go to; null when the test chose its own endpoint.</summary>
    public HitCollector? Collector { get; }
    public HitCollector Hits => Collector ?? throw new InvalidOperationException("this rig has no collector");

    public double Time => Engine.Time.Time;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Step(1 / 60f);
    }

    /// <summary>Steps frames until the game clock has reached <paramref name="seconds"/>.</summary>
    public void StepUntil(double seconds)
    {
        while (Engine.Time.Time < seconds) Engine.Step(1 / 60f);
    }

    /// <summary>Lines written to the log at information level.</summary>
    public IEnumerable<string> InfoLines => Engine.Logger.Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Text);

    public void Dispose()
    {
        Engine.Dispose();
        Collector?.Dispose();
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}
