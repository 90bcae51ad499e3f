namespace Nestavale.Platform.Services.Audio;

/// <summary>What a voice is: a one-shot effect, a loop, or a music track.</summary>
public enum VoiceKind
{
    Effect,
    Loop,
    Music,
}
