using System.Diagnostics;
using Nestavale.Game;
using Nestavale.Platform;

namespace Nestavale.Bench;

/// <summary>Headless frames per second and bytes allocated per steady frame of "Game Play" on every level.</summary>
public static class GamePlayBench
{
    const int WarmFrames = 300, MeasuredFrames = 3000;
    const float Frame = 1f / 60f;

    public static void Run()
    {
        var data = Path.Combine(Path.GetTempPath(), "nestavale-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "config.json"), "{\"analyticsEndpoint\": \"http://127.0.0.1:9\"}");
        Console.WriteLine($"{"Game Play level",-20} {"frames/s",12} {"bytes/frame",12} {"load ms",10}");
        for (int level = 0; level < 10; level++)
        {
            using var engine = GameSetup.CreateEngine(new EngineOptions { DataDir = data, LogToConsole = false, Network = new FixedNetwork(false) });
            engine.Settings.Set(Keys.CurentLevel, level);
            engine.Settings.Set(Keys.Volume, 1);
            var load = Stopwatch.StartNew();
            engine.Start(SceneNames.GamePlay);
            load.Stop();
            for (int i = 0; i < WarmFrames; i++) engine.Step(Frame);
            long before = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < MeasuredFrames; i++) engine.Step(Frame);
            sw.Stop();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Console.WriteLine($"{"level " + level,-20} {MeasuredFrames / sw.Elapsed.TotalSeconds,12:N0} {allocated / (double)MeasuredFrames,12:N1} {load.Elapsed.TotalMilliseconds,10:N1}");
        }
        try { Directory.Delete(data, true); } catch (IOException) { }
    }
}
