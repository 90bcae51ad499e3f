namespace Nestavale.Platform.Services.Audio;

/// <summary>
/// A tiny step sequencer for music loops: a few <see cref="SynthTrack"/> voices played together at a
/// tempo. The loop is as long as its longest voice, and the notes that ring past its end come round to
/// its start, so it repeats without a seam:
/// <code>
/// new SynthSequence { Tempo = 96, StepsPerBeat = 2 }
///     .Track(new SynthTrack { Notes = "C4 E4 G4 E4 | F4 A4 C5 A4", Wave = SynthWave.Triangle })
///     .Track(new SynthTrack { Notes = "C3 - - - | F2 - - -", Wave = SynthWave.Sine, Envelope = SynthEnvelope.Organ })
///     .Render();
/// </code>
/// </summary>
public sealed class SynthSequence
{
    readonly List<SynthTrack> tracks = new();

    /// <summary>Beats a minute.</summary>
    public float Tempo { get; init; } = 100f;
    /// <summary>Steps (tokens) in a beat: 2 makes every token an eighth note, 4 a sixteenth.</summary>
    public int StepsPerBeat { get; init; } = 2;
    /// <summary>A low-pass over the whole mix, in hertz; 0 for none.</summary>
    public float LowPass { get; init; }

    public IReadOnlyList<SynthTrack> Tracks => tracks;

    public SynthSequence Track(SynthTrack track)
    {
        tracks.Add(track);
        return this;
    }

    public float StepSeconds => 60f / Math.Max(1f, Tempo) / Math.Max(1, StepsPerBeat);

    /// <summary>Steps in the loop: the longest voice's.</summary>
    public int Steps => tracks.Count == 0 ? 0 : tracks.Max(t => Parse(t.Notes).Count);

    /// <summary>The loop's samples, as a <see cref="SoundRecipe"/> returns them.</summary>
    public short[] Render() => RenderBuffer().ToPcm();

    /// <summary>The loop's samples -1..1, its filter carried round from its end into its start.</summary>
    public SynthBuffer RenderBuffer()
    {
        var buffer = new SynthBuffer(Steps * StepSeconds);
        foreach (var track in tracks)
        {
            var steps = Parse(track.Notes);
            for (int i = 0; i < steps.Count; i++)
            {
                var notes = steps[i];
                if (notes is null) continue;
                int held = 1;
                while (i + held < steps.Count && ReferenceEquals(steps[i + held], Hold)) held++;
                foreach (var hz in notes)
                    buffer.AddWrapped(new SynthTone
                    {
                        Wave = track.Wave,
                        Frequency = hz,
                        Seconds = held * StepSeconds,
                        Envelope = track.Envelope,
                        Volume = track.Volume,
                        Duty = track.Duty,
                        Seed = (uint)(i + 1),
                    }, i * StepSeconds);
            }
        }
        if (LowPass > 0f) buffer.LowPass(LowPass, looping: true);
        return buffer;
    }

    static readonly float[] Hold = [];

    /// <summary>Each step's frequencies; null for a rest, <see cref="Hold"/> for a held step.</summary>
    static List<float[]?> Parse(string notes)
    {
        var steps = new List<float[]?>();
        foreach (var token in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (token == "|") continue;
            if (token == ".") { steps.Add(null); continue; }
            if (token == "-") { steps.Add(Hold); continue; }
            var parts = token.Split('+');
            var chord = new float[parts.Length];
            for (int i = 0; i < parts.Length; i++)
                chord[i] = Synth.TryNote(parts[i], out var hz) ? hz : parts[i] == "x" ? 440f
                    : throw new FormatException($"\"{parts[i]}\" in \"{notes}\" is not a note, a chord, \"-\" or \".\"");
            steps.Add(chord);
        }
        return steps;
    }
}
