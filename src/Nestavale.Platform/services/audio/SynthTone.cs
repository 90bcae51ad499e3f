namespace Nestavale.Platform.Services.Audio;

/// <summary>
/// One note of the synthesiser: a wave at a frequency (sliding to <see cref="EndFrequency"/> while it
/// is held, for chirps and whooshes), shaped by an envelope.
/// </summary>
public sealed record SynthTone
{
    public SynthWave Wave { get; init; } = SynthWave.Sine;
    /// <summary>Hertz at the start; <see cref="Synth.Note"/> gives a named note's.</summary>
    public float Frequency { get; init; } = 440f;
    /// <summary>Hertz the pitch slides to over the held time (an even slide in octaves); 0 keeps it steady.</summary>
    public float EndFrequency { get; init; }
    /// <summary>How long the note is held; its release sounds after.</summary>
    public float Seconds { get; init; } = 0.2f;
    public SynthEnvelope Envelope { get; init; } = SynthEnvelope.Organ;
    /// <summary>Peak level, 0..1.</summary>
    public float Volume { get; init; } = 0.5f;
    /// <summary>Square waves: the part of each cycle spent high (0.5 a plain square, 0.125 thin and nasal).</summary>
    public float Duty { get; init; } = 0.5f;
    /// <summary>Noise: which of the many noises; the same seed makes the same samples.</summary>
    public uint Seed { get; init; } = 1;

    /// <summary>Held time plus release: how long the note sounds.</summary>
    public float Length => Seconds + Math.Max(0f, Envelope.Release);
}
