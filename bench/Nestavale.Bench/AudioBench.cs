/*
 * Times the two synthesiser recipes on their own, then steps a headless engine through a scripted
 * soundscape and reports frames per second and bytes per frame. The same recipes are registered
 * with the engine, so the second part plays what the first part made. An unmeasured run of the
 * script comes before the measured one, because sounds are made on first use and that cost would
 * otherwise land in the frame figures.
 */
using System.Diagnostics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Platform.Services.Audio;

namespace Nestavale.Bench;

/// <summary>
/// What the sound costs: making a music loop and an effect with the synthesiser (once per run, on
/// first use), and the mix's share of a frame with a busy soundscape (music cross-fading, an engine
/// loop, effects in streams).
/// </summary>
public static class AudioBench
{
    const int Frames = 20_000;
    const float Frame = 1f / 60f;

    static short[] Song() => new SynthSequence { Tempo = 96, StepsPerBeat = 2, LowPass = 6000 }
        .Track(new SynthTrack { Notes = "C4 E4 G4 E4 | A3 C4 E4 C4 | F3 A3 C4 A3 | G3 B3 D4 B3 | C4 E4 G4 E4 | A3 C4 E4 C4 | F3 A3 C4 A3 | G3 B3 D4 G4", Wave = SynthWave.Triangle })
        .Track(new SynthTrack { Notes = "C3 - - - | A2 - - - | F2 - - - | G2 - - - | C3 - - - | A2 - - - | F2 - - - | G2 - - -", Wave = SynthWave.Sine, Envelope = SynthEnvelope.Organ, Volume = 0.25f })
        .Track(new SynthTrack { Notes = "x . x . | x . x x | x . x . | x . x x | x . x . | x . x x | x . x . | x x x x", Wave = SynthWave.Noise, Envelope = SynthEnvelope.Hit, Volume = 0.08f })
        .Render();

    /// <summary>
    /// The second tone starts at 0.08 s, just as the first one's length runs out, and ends at 0.23
    /// s, inside the 0.4 s buffer.
    /// </summary>
    static short[] Chime() => new SynthBuffer(0.4f)
        .Add(new SynthTone { Wave = SynthWave.Sine, Frequency = Synth.Note("E5"), Seconds = 0.08f, Envelope = SynthEnvelope.Pluck })
        .Add(new SynthTone { Wave = SynthWave.Sine, Frequency = Synth.Note("B5"), Seconds = 0.15f, Envelope = SynthEnvelope.Pluck }, at: 0.08f)
        .LowPass(5000)
        .ToPcm();

    public static void Run()
    {
        Console.WriteLine($"{"sound",-28} {"ms",12} {"samples",12}");
        foreach (var (label, make) in new (string, Func<short[]>)[] { ("make a 20 s music loop", Song), ("make a chime", Chime) })
        {
            // This unmeasured call takes the first-run compilation, so the timed call below is
            // mostly synthesis.
            make();
            var watch = Stopwatch.StartNew();
            var samples = make();
            Console.WriteLine($"{label,-28} {watch.Elapsed.TotalMilliseconds,12:N2} {samples.Length,12:N0}");
        }

        using var engine = new Engine(new EngineOptions { DataDir = null, LogToConsole = false, Network = new FixedNetwork(false) });
        engine.Scenes.Register("Sound", () => new SoundScene());
        var audio = engine.Audio;
        // One recipe under two names gives the music something to switch between.
        audio.Register("song", Song, AudioBus.Music);
        audio.Register("other song", Song, AudioBus.Music);
        audio.Register("chime", Chime);
        engine.Start("Sound");
        var hum = audio.StartLoop("chime");
        void Busy(int n)
        {
            for (int i = 0; i < n; i++)
            {
                // Pitch follows i % 7, so it runs from 1.0 to 1.6: frame 10 gives 3 and a pitch of
                // 1.3.
                if (i % 10 == 0) audio.Play("chime", 0.5f, 1f + i % 7 * 0.1f);
                // Every 300 frames, 5 s of game time, the track changes: frame 0 asks for "song",
                // 300 for "other song", 600 for "song" again.
                if (i % 300 == 0) audio.PlayMusic(i % 600 == 0 ? "song" : "other song", 2f);
                // Climbs from 1 to just under 2 over 60 frames, then drops back, so the loop's
                // pitch changes on each frame.
                hum.Pitch = 1f + i % 60 / 60f;
                engine.Step(Frame);
            }
        }
        // 600 frames reach both tracks and the chime, and end on "other song", so the measured run
        // opens with a real change of music.
        Busy(600);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        Busy(Frames);
        sw.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"{"busy mix frames/s",-28} {Frames / sw.Elapsed.TotalSeconds,12:N0} {"bytes/frame",12} {allocated / (double)Frames:N1}");
    }

    sealed class SoundScene : SceneBuilder
    {
        /// <summary>
        /// The scene holds no objects, which leaves the audio as the main work of a step.
        /// </summary>
        public override string Name => "Sound";
        public override IEnumerable<float> BuildInSteps() { yield return 1f; }
    }
}
