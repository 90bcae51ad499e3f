namespace Nestavale.Platform.Services.Audio;

/// <summary>
/// One sound sounding now: the mix decides its <see cref="Gain"/> and its music fade, the host only
/// plays its samples at that gain and <see cref="Pitch"/> until it is <see cref="IsOver"/>.
/// </summary>
public class AudioVoice
{
    readonly AudioService service;
    float volume = 1f, pitch = 1f;

    internal AudioVoice(AudioService service, string name, AudioBus bus, VoiceKind kind, float seconds)
    {
        this.service = service;
        Name = name;
        Bus = bus;
        Kind = kind;
        Seconds = seconds;
    }

    public string Name { get; }
    public AudioBus Bus { get; }
    public VoiceKind Kind { get; }
    /// <summary>Length of the sound at its own pitch.</summary>
    public float Seconds { get; }
    /// <summary>Seconds the voice has sounded, held time not counted.</summary>
    public float Elapsed { get; internal set; }

    /// <summary>The sound's own loudness, 0..1, under its bus and the listener volume.</summary>
    public float Volume { get => volume; set => volume = Math.Clamp(value, 0f, 1f); }

    /// <summary>Playback speed: 2 is an octave up and twice as short.</summary>
    public float Pitch { get => pitch; set => pitch = Math.Clamp(value, AudioService.MinPitch, AudioService.MaxPitch); }

    /// <summary>
    /// How far the voice has come in, 0..1: music cross-fades over its fade, a loop comes in and goes
    /// out over <see cref="AudioService.EdgeFade"/>, and anything stopped, or everything at quit,
    /// fades to silence rather than being cut.
    /// </summary>
    public float Fade { get; internal set; } = 1f;
    /// <summary>The fade's change a second; below 0 the voice is on its way out.</summary>
    internal float FadeRate { get; set; }
    /// <summary>Stopped, or a track given way to the next, and fading out: it ends when silent.</summary>
    public bool IsStopping => FadeRate < 0f && !IsOver;
    /// <summary>Real seconds the voice has been held (the window in the background, the game's audio pause).</summary>
    internal float HeldSeconds { get; set; }

    /// <summary>What the player hears of it now: listener volume × bus × <see cref="Volume"/> × <see cref="Fade"/> (music also under the news duck); 0 while sound is held.</summary>
    public float Gain => service.GainOf(this);

    /// <summary>True once the voice has finished or was stopped; the host then lets its sound go.</summary>
    public bool IsOver { get; private set; }

    /// <summary>
    /// Stops the voice: it fades out over <see cref="AudioService.EdgeFade"/> and is then over, so it
    /// ends without a click; one that is held or silent now is over at once.
    /// </summary>
    public void Stop() => service.Stop(this);

    /// <summary>Ends the voice now: its sound is over, or nothing of it is heard.</summary>
    internal void End() => IsOver = true;
}
