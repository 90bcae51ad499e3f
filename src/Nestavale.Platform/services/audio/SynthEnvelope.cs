namespace Nestavale.Platform.Services.Audio;

/// <summary>
/// How a note's loudness moves: up to full over <see cref="Attack"/> seconds, down to
/// <see cref="Sustain"/> (0..1) over <see cref="Decay"/>, held there while the note is held, then
/// to silence over <see cref="Release"/>.
/// </summary>
public readonly record struct SynthEnvelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A plucked or struck note: fast in, dies away on its own.</summary>
    public static readonly SynthEnvelope Pluck = new(0.003f, 0.25f, 0f, 0.05f);
    /// <summary>A held note that starts and ends without a click.</summary>
    public static readonly SynthEnvelope Organ = new(0.01f, 0.05f, 0.8f, 0.08f);
    /// <summary>A soft pad: slow in, slow out.</summary>
    public static readonly SynthEnvelope Pad = new(0.25f, 0.3f, 0.7f, 0.6f);
    /// <summary>A percussive hit: almost no attack, short decay.</summary>
    public static readonly SynthEnvelope Hit = new(0.001f, 0.08f, 0f, 0.02f);

    /// <summary>Loudness <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float Level(float t, float held)
    {
        if (t < 0f) return 0f;
        if (t < held) return Holding(t);
        float r = t - held;
        if (Release <= 0f || r >= Release) return 0f;
        return Holding(held) * (1f - r / Release);
    }

    float Holding(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay) return 1f + (Sustain - 1f) * (t / Decay);
        return Sustain;
    }
}
