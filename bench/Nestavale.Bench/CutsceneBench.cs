using System.Diagnostics;
using Nestavale.Game;
using Nestavale.Game.SceneBuilders.Episode2;
using Nestavale.Game.Shell;
using Nestavale.Game.Story;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;

namespace Nestavale.Bench;

/// <summary>
/// Headless frames per second and bytes per frame of "GameEpisode2" while each of its 25 films
/// plays, from its first frame to its end list. Each film is played twice in a fresh level and the
/// second play is measured, so the figures are those of a film a player watches again (the first
/// play also fills the animators' parameter tables), with the frames between its first frame and its end list apart: what a film allocates comes
/// in its beats (a line turning, a sentence starting to type) and in the hand-back at its end.
/// </summary>
public static class CutsceneBench
{
    const float Frame = 1f / 60f;

    public static void Run()
    {
        var data = Path.Combine(Path.GetTempPath(), "nestavale-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "config.json"), "{\"analyticsEndpoint\": \"http://127.0.0.1:9\"}");
        var longest = Episode2Cutscenes.All.MaxBy(a => a.Duration)!;
        JitWarmUp.Run(() => { foreach (var c in Enum.GetValues<Cutscene>()) Measure(data, c); });
        Console.WriteLine($"{"GameEpisode2 films",-30} {"seconds",8} {"frames/s",12} {"bytes/frame",12} {"between B/fr",12} {"worst betw B",12} {"end frame B",12}");
        foreach (var c in Enum.GetValues<Cutscene>())
        {
            var f = Measure(data, c);
            var name = c + (Episode2Cutscenes.All[(int)c] == longest ? " (longest)" : "");
            Console.WriteLine($"  {name,-28} {f.Seconds,8:0.0} {f.FramesPerSecond,12:N0} {f.BytesPerFrame,12:N1} {f.BetweenBytesPerFrame,12:N1} {f.WorstBetween,12:N0} {f.EndFrame,12:N0}");
        }
        try { Directory.Delete(data, true); } catch (IOException) { }
    }

    /// <summary>One play: its whole frames, those between its first frame and its end list, the worst of those, and the end list's frame.</summary>
    readonly record struct Figure(double Seconds, double FramesPerSecond, double BytesPerFrame, double BetweenBytesPerFrame, long WorstBetween, long EndFrame);

    static Figure Measure(string data, Cutscene film)
    {
        using var engine = GameSetup.CreateEngine(new EngineOptions { DataDir = data, LogToConsole = false, Network = new FixedNetwork(false) });
        engine.Start(SceneNames.GameEpisode2);
        for (int i = 0; i < 5; i++) engine.Step(Frame);
        Ui.Click(CutsceneScreen.SkipButton);
        for (int i = 0; i < 30; i++) engine.Step(Frame);
        var rig = Scenes.Active.Get<Episode2Stage>()!.Timeline!;
        Figure figure = default;
        for (int play = 0; play < 2; play++)
        {
            // a film's end list may stop the clock (a won level); the next play runs at full speed
            Clock.Scale = 1f;
            rig.Controller.Cutscene = film;
            rig.Controller.Play();
            var asset = rig.Player.Asset;
            int frames = 0;
            long worst = 0, total = 0, first = 0, last = 0;
            var sw = Stopwatch.StartNew();
            // an end list that chains the next film ends the measure: its frame is the film's last
            while (rig.Player.IsPlaying && rig.Player.Asset == asset && frames < 60 * 60)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                engine.Step(Frame);
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                total += bytes;
                if (frames == 0) first = bytes; else worst = Math.Max(worst, last);
                last = bytes;
                frames++;
            }
            sw.Stop();
            figure = new Figure(asset!.Duration, frames / sw.Elapsed.TotalSeconds, total / (double)Math.Max(1, frames),
                (total - first - last) / (double)Math.Max(1, frames - 2), worst, last);
        }
        return figure;
    }
}
