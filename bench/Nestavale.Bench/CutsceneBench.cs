/*
 * Compares the cost of a scene's frames with and without a film running, using a film built here
 * for the purpose. Run prepares a data folder shared by the measurements, warms up both cases and
 * prints one row for each. Measure starts a fresh engine each time and, when asked, calls PlayFilm
 * before the warm-up frames. PlayFilm reaches the scene through the static LastTimeline and
 * LastStage of its builder, so the scene has to be started first.
 */
using System.Diagnostics;
using System.Numerics;
using Nestavale.Game;
using Nestavale.Game.SceneBuilders;
using Nestavale.Game.Story;
using Nestavale.Platform;

namespace Nestavale.Bench;

/// <summary>
/// Headless frames per second and bytes per steady frame of "GameEpisode2" while a cutscene
/// plays (the mother walking, the camera following her, parameters, a line, markers and an
/// activation span), beside the same scene with no cutscene.
/// </summary>
public static class CutsceneBench
{
    const int WarmFrames = 120, MeasuredFrames = 3_000;
    const float Frame = 1f / 60f;

    public static void Run()
    {
        var data = Path.Combine(Path.GetTempPath(), "nestavale-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "config.json"), "{\"analyticsEndpoint\": \"http://127.0.0.1:9\"}");
        // Both cases run in each warm-up pass, so the code only a film reaches is warmed up too.
        JitWarmUp.Run(() => { Measure(data, film: false); Measure(data, film: true); });
        Console.WriteLine($"{"GameEpisode2",-24} {"frames/s",12} {"bytes/frame",12}");
        foreach (var film in new[] { false, true })
        {
            var (fps, bytes) = Measure(data, film);
            Console.WriteLine($"{(film ? "  during a cutscene" : "  no cutscene"),-24} {fps,12:N0} {bytes,12:N1}");
        }
        try { Directory.Delete(data, true); } catch (IOException) { }
    }

    static (double framesPerSecond, double bytesPerFrame) Measure(string data, bool film)
    {
        using var engine = GameSetup.CreateEngine(new EngineOptions { DataDir = data, LogToConsole = false, Network = new FixedNetwork(false) });
        engine.Start(SceneNames.GameEpisode2);
        for (int i = 0; i < 5; i++) engine.Step(Frame);
        if (film) PlayFilm();
        for (int i = 0; i < WarmFrames; i++) engine.Step(Frame);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < MeasuredFrames; i++) engine.Step(Frame);
        sw.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The film lasts 120 s, or 7,200 frames, and only 120 + 3,000 are stepped after it starts,
        // about 52 s. If those counts or the length change so that it ends early, this throws
        // rather than reporting a figure partly without a film.
        if (film && !GameEpisode2SceneBuilder.LastTimeline!.Player.IsPlaying) throw new InvalidOperationException("the cutscene ended while it was measured");
        return (MeasuredFrames / sw.Elapsed.TotalSeconds, allocated / (double)MeasuredFrames);
    }

    static void PlayFilm()
    {
        var rig = GameEpisode2SceneBuilder.LastTimeline!;
        var stage = GameEpisode2SceneBuilder.LastStage!;
        var mother = stage.Mother.Root;
        rig.Player.Bind("Mom", mother);
        // Starts inactive, so the activation span has a real change to make; the track finds it by
        // name.
        var events = new SceneObject("BenchFilmEvents", stage.AllCutscenesAssets.Transform);
        events.SetActive(false);
        var from = mother.Transform.Position;
        const float Length = 120f;
        // Thirteen keys, 10 s apart, end exactly at the film's length. Key 5, for example, is at
        // 50 s, offset (3, 0, 2) from her start, with 150 as its third value.
        var walk = Enumerable.Range(0, 13).Select(i => new TransformKey(i * 10f, from + new Vector3(i % 2 * 3f, 0, i % 3), i * 30f, Easing.InOut)).ToArray();
        rig.Manager.Custscens =
        [
            new CutsceneAsset
            {
                // The repeating tracks are spaced to last nearly the whole film: the last
                // parameter key is at 115 s, the last line runs from 114 to 118 s and the last
                // marker is at 116 s.
                Name = "bench film",
                Duration = Length,
                Tracks =
                [
                    new ActivationTrack { Target = events.Name, Spans = [new(0f, Length)] },
                    new TransformTrack { Target = "Mom", Keys = walk },
                    new CameraTrack { LookAt = "Mom", Keys = [new(0f, from + new Vector3(3, 2, 3), Vector3.Zero, 50f), new(Length, from + new Vector3(-3, 2, 3), Vector3.Zero, 40f)] },
                    new AnimatorTrack { Target = "Mom", Keys = [.. Enumerable.Range(0, 24).Select(i => new ParameterKey(i * 5f, "Action", i % 4))] },
                    new SubtitleTrack { Cues = [.. Enumerable.Range(0, 20).Select(i => new SubtitleCue(i * 6f, i * 6f + 4f, "Well done!", "Mother"))] },
                    new MarkerTrack { Markers = [.. Enumerable.Range(0, 30).Select(i => new CutsceneMarker(i * 4f, "beat"))] },
                ],
            },
        ];
        rig.Manager.isTimeLine(true);
        rig.Controller.Cutscene = Cutscene.EnterCar_Player;
        rig.Controller.Play();
    }
}
