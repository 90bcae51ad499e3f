namespace Nestavale.Platform.Services.Audio;

/// <summary>
/// A sound being made: samples -1..1 at <see cref="Synth.SampleRate"/> into which notes and other
/// buffers are mixed, then filtered and turned into the 16-bit samples a <see cref="SoundRecipe"/>
/// returns. Every operation changes this buffer and returns it, so a recipe reads as one chain:
/// <code>
/// new SynthBuffer(0.3f)
///     .Add(new SynthTone { Wave = SynthWave.Square, Frequency = Synth.Note("E5"), Seconds = 0.05f, Envelope = SynthEnvelope.Pluck })
///     .Add(new SynthTone { Wave = SynthWave.Square, Frequency = Synth.Note("B5"), Seconds = 0.1f, Envelope = SynthEnvelope.Pluck }, at: 0.07f)
///     .LowPass(4000)
///     .ToPcm();
/// </code>
/// </summary>
public sealed class SynthBuffer
{
    public SynthBuffer(float seconds) => Samples = new float[Math.Max(0, (int)MathF.Round(seconds * Synth.SampleRate))];

    /// <summary>A buffer just long enough for <paramref name="tone"/>, holding it.</summary>
    public static SynthBuffer Of(SynthTone tone) => new SynthBuffer(tone.Length).Add(tone);

    public float[] Samples { get; }
    public float Seconds => Samples.Length / (float)Synth.SampleRate;

    /// <summary>Mixes <paramref name="tone"/> in, starting <paramref name="at"/> seconds in; what falls past the end is cut.</summary>
    public SynthBuffer Add(SynthTone tone, float at = 0f) => Add(tone, at, wrap: false);

    /// <summary>As <see cref="Add(SynthTone, float)"/>, but what falls past the end comes round to the start, so a loop joins cleanly.</summary>
    public SynthBuffer AddWrapped(SynthTone tone, float at = 0f) => Add(tone, at, wrap: true);

    SynthBuffer Add(SynthTone tone, float at, bool wrap)
    {
        int n = Samples.Length;
        if (n == 0) return this;
        int start = (int)MathF.Round(at * Synth.SampleRate);
        int count = (int)MathF.Ceiling(tone.Length * Synth.SampleRate);
        if (!wrap) count = Math.Min(count, n - start);
        else count = Math.Min(count, n);
        float f0 = Math.Max(0f, tone.Frequency), f1 = tone.EndFrequency > 0f ? tone.EndFrequency : f0;
        bool slides = f1 != f0 && f0 > 0f && tone.Seconds > 0f;
        double ratio = slides ? Math.Log(f1 / f0) : 0;
        double phase = 0;
        uint noise = tone.Seed == 0 ? 1u : tone.Seed;
        for (int i = 0; i < count; i++)
        {
            int index = start + i;
            if (index < 0) continue;
            if (wrap) index %= n;
            else if (index >= n) break;
            float t = i / (float)Synth.SampleRate;
            float level = tone.Envelope.Level(t, tone.Seconds) * tone.Volume;
            float value = tone.Wave == SynthWave.Noise ? Synth.Noise(ref noise) : Synth.Oscillator(tone.Wave, phase, tone.Duty);
            Samples[index] += value * level;
            double hz = slides ? f0 * Math.Exp(ratio * Math.Min(1f, t / tone.Seconds)) : f0;
            phase += hz / Synth.SampleRate;
        }
        return this;
    }

    /// <summary>Mixes <paramref name="other"/> in at <paramref name="gain"/>, starting <paramref name="at"/> seconds in.</summary>
    public SynthBuffer Mix(SynthBuffer other, float at = 0f, float gain = 1f)
    {
        int start = (int)MathF.Round(at * Synth.SampleRate);
        var from = other.Samples;
        for (int i = Math.Max(0, -start); i < from.Length && start + i < Samples.Length; i++) Samples[start + i] += from[i] * gain;
        return this;
    }

    /// <summary>
    /// Softens everything above <paramref name="cutoffHz"/> (one pole: a gentle slope, no ringing).
    /// <paramref name="looping"/>: the buffer is a loop, and the filter comes into its start as it
    /// leaves its end, so the join is as smooth as the rest; a filter starting from rest would dip
    /// to silence for a moment there, a tick every time round.
    /// </summary>
    public SynthBuffer LowPass(float cutoffHz, bool looping = false)
    {
        float a = Coefficient(cutoffHz);
        float y = looping ? Settle(a) : 0f;
        for (int i = 0; i < Samples.Length; i++)
        {
            y += a * (Samples[i] - y);
            Samples[i] = y;
        }
        return this;
    }

    /// <summary>Thins out everything below <paramref name="cutoffHz"/>: what a low-pass would keep is taken away; <paramref name="looping"/> as for <see cref="LowPass"/>.</summary>
    public SynthBuffer HighPass(float cutoffHz, bool looping = false)
    {
        float a = Coefficient(cutoffHz);
        float y = looping ? Settle(a) : 0f;
        for (int i = 0; i < Samples.Length; i++)
        {
            y += a * (Samples[i] - y);
            Samples[i] -= y;
        }
        return this;
    }

    /// <summary>
    /// Where a one-pole filter of coefficient <paramref name="a"/> stands at the end of the loop, run
    /// round it once from rest: once round, what it started from has died away (the gentlest filter
    /// the game uses forgets in a few hundredths of a second, its loops last a second or more).
    /// </summary>
    float Settle(float a)
    {
        float y = 0f;
        foreach (var s in Samples) y += a * (s - y);
        return y;
    }

    /// <summary>
    /// Takes the sound's average away, so it swings about silence: a loop that sits off centre
    /// thumps each time it starts or stops, however softly it fades.
    /// </summary>
    public SynthBuffer Centre()
    {
        if (Samples.Length == 0) return this;
        double sum = 0;
        foreach (var s in Samples) sum += s;
        float mean = (float)(sum / Samples.Length);
        for (int i = 0; i < Samples.Length; i++) Samples[i] -= mean;
        return this;
    }

    static float Coefficient(float cutoffHz) =>
        1f - MathF.Exp(-MathF.Tau * Math.Clamp(cutoffHz, 1f, Synth.SampleRate / 2f) / Synth.SampleRate);

    /// <summary>
    /// Turns a loop round so it begins where it crosses silence most gently (the same loop, its join
    /// moved): its first sample is then next to nothing, and the join falls away from where its
    /// waves happen to break together.
    /// </summary>
    public SynthBuffer StartAtRest()
    {
        int best = -1;
        float gentlest = float.MaxValue;
        for (int i = 1; i < Samples.Length; i++)
        {
            float rise = Samples[i] - Samples[i - 1];
            if (Samples[i - 1] < 0f && Samples[i] >= 0f && rise < gentlest) { gentlest = rise; best = i; }
        }
        if (best > 0)
        {
            var turned = Samples[best..].Concat(Samples[..best]).ToArray();
            turned.CopyTo(Samples, 0);
        }
        return this;
    }

    /// <summary>Multiplies every sample by <paramref name="gain"/>.</summary>
    public SynthBuffer Gain(float gain)
    {
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= gain;
        return this;
    }

    /// <summary>Scales the sound so its loudest sample reaches <paramref name="peak"/>; silence stays silent.</summary>
    public SynthBuffer Normalize(float peak = 0.9f)
    {
        float max = 0f;
        foreach (var s in Samples) max = Math.Max(max, Math.Abs(s));
        return max > 0f ? Gain(peak / max) : this;
    }

    /// <summary>The 16-bit samples of the sound; anything beyond full scale is clipped.</summary>
    public short[] ToPcm()
    {
        var pcm = new short[Samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(Samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }
}
