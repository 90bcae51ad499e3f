using System.Diagnostics;
using Nestavale.Game;
using Nestavale.Game.Episode2;
using Nestavale.Game.SceneBuilders.Episode2;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;

namespace Nestavale.Bench;

/// <summary>
/// Headless frames per second and bytes per steady frame of "GameEpisode2" on each of its ten
/// levels, in play: the opening film skipped, the mother standing at her start with the clock
/// running and the screen's indicators on the level's spots.
/// </summary>
public static class Episode2LevelsBench
{
    const int WarmFrames = 240, MeasuredFrames = 3_000;
    const float Frame = 1f / 60f;

    public static void Run()
    {
        JitWarmUp.Run(() => Measure(0));
        Console.WriteLine($"{"GameEpisode2 levels",-24} {"frames/s",12} {"bytes/frame",12}");
        for (int level = 0; level < Episode2Levels.All.Count; level++)
        {
            var (fps, bytes) = Measure(level);
            Console.WriteLine($"{"  level " + level,-24} {fps,12:N0} {bytes,12:N1}");
        }
    }

    static (double framesPerSecond, double bytesPerFrame) Measure(int level)
    {
        var data = Path.Combine(Path.GetTempPath(), "nestavale-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "config.json"), "{\"analyticsEndpoint\": \"http://127.0.0.1:9\"}");
        File.WriteAllText(Path.Combine(data, "settings.json"), $"{{\"Ep2_currentLvl\": {level}, \"EP2_UnlockedLevel\": {level}, \"CheckLanguage\": 1}}");
        try
        {
            using var engine = GameSetup.CreateEngine(new EngineOptions { DataDir = data, LogToConsole = false, Network = new FixedNetwork(false) });
            engine.Start(SceneNames.GameEpisode2);
            for (int i = 0; i < 5; i++) engine.Step(Frame);
            // the opening film is skipped as a player would, and its end played out
            Ui.Click(CutsceneScreen.SkipButton);
            for (int i = 0; i < WarmFrames; i++) engine.Step(Frame);
            long before = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < MeasuredFrames; i++) engine.Step(Frame);
            sw.Stop();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            return (MeasuredFrames / sw.Elapsed.TotalSeconds, allocated / (double)MeasuredFrames);
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }
}
