namespace Nestavale.Platform.Services.Audio;

/// <summary>
/// One voice of a <see cref="SynthSequence"/>: its notes, one token a step, separated by spaces:
/// a note ("C4", "F#3"), a chord ("C4+E4+G4"), "-" to hold the note before one step longer, "." for
/// a rest; "|" may mark bars and counts for nothing. On a noise voice any note token ("x") is a hit.
/// </summary>
public sealed record SynthTrack
{
    public string Notes { get; init; } = "";
    public SynthWave Wave { get; init; } = SynthWave.Triangle;
    public SynthEnvelope Envelope { get; init; } = SynthEnvelope.Pluck;
    public float Volume { get; init; } = 0.3f;
    public float Duty { get; init; } = 0.5f;
}
