using System.Diagnostics;
using System.Text.Json;
using Nestavale.Game.Analytics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Tests.Services;

namespace Nestavale.Bench;

/// <summary>
/// What one analytics hit costs when the collection endpoint answers with far more than a pixel: an
/// answer without end, and answers of 196 MB with and without their length announced. The figures
/// are the bytes the game allocated while the hit ran, the bytes the server got out before the game
/// hung up, and the wall time until the hit was over (the engine's timeout is 10 s).
/// </summary>
public static class HostileEndpointBench
{
    public static void Run()
    {
        Console.WriteLine($"{"hit answer",-22} {"allocated MB",13} {"sent MB",9} {"done s",7}");
        foreach (var kind in new[] { HostileServer.Kind.Endless, HostileServer.Kind.Large, HostileServer.Kind.LargeUnannounced })
        {
            var (allocatedMb, sentMb, seconds) = Measure(kind);
            Console.WriteLine($"{kind,-22} {allocatedMb,13:N1} {sentMb,9:N1} {seconds,7:N2}");
        }
        Console.WriteLine($"{"peak working set MB",-22} {Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0,13:N0}");
    }

    static (double allocatedMb, double sentMb, double seconds) Measure(HostileServer.Kind kind)
    {
        var data = Path.Combine(Path.GetTempPath(), "nestavale-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            using var server = new HostileServer(kind);
            File.WriteAllText(Path.Combine(data, "config.json"),
                JsonSerializer.Serialize(new Dictionary<string, string> { [AnalyticsSender.EndpointKey] = server.Endpoint }));
            using var engine = new Engine(new EngineOptions { DataDir = data, LogToConsole = false, Network = new FixedNetwork(true) });
            engine.Scenes.Register("Hits", () => new HitScene());
            engine.Start("Hits");
            engine.Step(1 / 60f);

            long before = GC.GetTotalAllocatedBytes(precise: true);
            var clock = Stopwatch.StartNew();
            GoogleAnalytics.Instance!.LogScreen("Main_Menu");
            engine.Step(1 / 60f);
            while (engine.Http.InFlight > 0 && clock.Elapsed < TimeSpan.FromSeconds(30)) engine.Step(1 / 60f);
            double seconds = clock.Elapsed.TotalSeconds;
            server.ClientHungUp(TimeSpan.FromSeconds(5));
            long allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
            return (allocated / 1048576.0, server.BytesSent / 1048576.0, seconds);
        }
        finally { Directory.Delete(data, recursive: true); }
    }

    sealed class HitScene : SceneBuilder
    {
        public override string Name => "Hits";

        protected override void Build() => new SceneObject("Analytics").Add<GoogleAnalytics>();
    }
}
