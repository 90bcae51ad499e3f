using System.Diagnostics;
using Nestavale.Game;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;

namespace Nestavale.Bench;

/// <summary>
/// Headless frames per second and bytes allocated per steady frame of every shell scene, and
/// the time a load of each scene takes, after the JIT has warmed up.
/// </summary>
public static class ShellBench
{
    const int WarmFrames = 300, MeasuredFrames = 20_000, Stretch = 500, Loads = 20;
    const float Frame = 1f / 60f;

    static readonly string[] ShellScenes =
        [GameSetup.SplashScene, SceneNames.MainMenu, SceneNames.ModeSelection, SceneNames.LevelSelection, SceneNames.LevelSelectionEp2];

    public static void Run()
    {
        var data = Path.Combine(Path.GetTempPath(), "nestavale-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "config.json"), "{\"analyticsEndpoint\": \"http://127.0.0.1:9\"}");
        JitWarmUp.Run(() =>
        {
            foreach (var scene in ShellScenes) Measure(data, scene, stretches: 4);
        });
        Console.WriteLine($"{"scene",-20} {"frames/s",12} {"bytes/frame",12} {"load ms",10}");
        foreach (var scene in ShellScenes)
        {
            var (framesPerSecond, bytesPerFrame, loadMs) = Measure(data, scene, MeasuredFrames / Stretch);
            Console.WriteLine($"{scene,-20} {framesPerSecond,12:N0} {bytesPerFrame,12:N1} {loadMs,10:N2}");
        }
        try { Directory.Delete(data, true); } catch (IOException) { }
    }

    static (double framesPerSecond, double bytesPerFrame, double loadMs) Measure(string data, string scene, int stretches)
    {
        using var engine = GameSetup.CreateEngine(new EngineOptions { DataDir = data, LogToConsole = false, Network = new FixedNetwork(false) });
        // a returning player: the language is chosen, so the menu stays put
        engine.Settings.Set(Keys.CheckLanguage, 1);
        engine.Settings.Set(Keys.Volume, 1);
        engine.Start(scene);
        // Measured in stretches of 500 frames after a fresh load, which is under the splash's ten
        // seconds, so every measured frame is a steady frame of the scene itself.
        for (int i = 0; i < WarmFrames; i++) engine.Step(Frame);
        long allocated = 0;
        var sw = new Stopwatch();
        for (int stretch = 0; stretch < stretches; stretch++)
        {
            engine.Scenes.LoadNow(scene);
            for (int i = 0; i < 30; i++) engine.Step(Frame);
            long before = GC.GetAllocatedBytesForCurrentThread();
            sw.Start();
            for (int i = 0; i < Stretch; i++) engine.Step(Frame);
            sw.Stop();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            if (engine.Scenes.Active.Name != scene) throw new InvalidOperationException($"{scene} left for {engine.Scenes.Active.Name}");
        }

        var loadWatch = Stopwatch.StartNew();
        for (int i = 0; i < Loads; i++)
        {
            engine.Scenes.Load(scene);
            engine.Step(Frame);
        }
        loadWatch.Stop();
        int frames = stretches * Stretch;
        return (frames / sw.Elapsed.TotalSeconds, allocated / (double)frames, loadWatch.Elapsed.TotalMilliseconds / Loads);
    }
}
