using System.Diagnostics;
using Nestavale.Game;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;

namespace Nestavale.Bench;

/// <summary>
/// Headless frames per second and bytes allocated per steady frame of "Game Play" on every
/// Episode 1 level, against the targets: at least 30,000 frames a second and nothing allocated.
/// Each level is timed in three fresh runs (the median counts) after the JIT has warmed up; the
/// player stands still, and the level's timer, trails, fans and characters run.
/// </summary>
public static class GamePlayBench
{
    const int WarmFrames = 300, MeasuredFrames = 3000, Runs = 3;
    const double TargetFramesPerSecond = 30_000;
    const float Frame = 1f / 60f;

    public static void Run()
    {
        var data = Path.Combine(Path.GetTempPath(), "nestavale-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "config.json"), "{\"analyticsEndpoint\": \"http://127.0.0.1:9\"}");
        JitWarmUp.Run(() =>
        {
            for (int level = 0; level < 10; level++) Measure(data, level);
        });

        Console.WriteLine($"{"Game Play level",-20} {"frames/s",12} {"slowest run",12} {"bytes/frame",12} {"alloc frames",13} {"load ms",10}  target");
        for (int level = 0; level < 10; level++)
        {
            var runs = Enumerable.Range(0, Runs).Select(_ => Measure(data, level)).OrderBy(r => r.framesPerSecond).ToList();
            var median = runs[Runs / 2];
            int allocating = runs.Max(r => r.allocatingFrames);
            bool met = median.framesPerSecond >= TargetFramesPerSecond && allocating == 0;
            Console.WriteLine($"{"level " + level,-20} {median.framesPerSecond,12:N0} {runs[0].framesPerSecond,12:N0} {median.bytes / (double)MeasuredFrames,12:N1} {allocating,13:N0} {median.loadMs,10:N1}  {(met ? "met" : "missed")}");
        }
        try { Directory.Delete(data, true); } catch (IOException) { }
    }

    /// <summary>One fresh run of a level: its load, then the timed frames after a short settling.</summary>
    static (double framesPerSecond, long bytes, int allocatingFrames, double loadMs) Measure(string data, int level)
    {
        using var engine = GameSetup.CreateEngine(new EngineOptions { DataDir = data, LogToConsole = false, Network = new FixedNetwork(false) });
        engine.Settings.Set(Keys.CurentLevel, level);
        engine.Settings.Set(Keys.Volume, 1);
        var load = Stopwatch.StartNew();
        engine.Start(SceneNames.GamePlay);
        load.Stop();
        for (int i = 0; i < WarmFrames; i++) engine.Step(Frame);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < MeasuredFrames; i++) engine.Step(Frame);
        watch.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // the same number of frames again, counting the frames that allocate at all: the total above
        // can also hold a one-off of the runtime's outside any frame
        int allocating = 0;
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long at = GC.GetAllocatedBytesForCurrentThread();
            engine.Step(Frame);
            if (GC.GetAllocatedBytesForCurrentThread() != at) allocating++;
        }
        return (MeasuredFrames / watch.Elapsed.TotalSeconds, bytes, allocating, load.Elapsed.TotalMilliseconds);
    }
}
