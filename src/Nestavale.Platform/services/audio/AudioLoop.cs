namespace Nestavale.Platform.Services.Audio;

/// <summary>
/// A sound playing round and round (an engine hum, a sizzle) until it is stopped, or until the scene
/// that started it is left. Its volume and pitch can follow the game every frame.
/// </summary>
public sealed class AudioLoop : AudioVoice
{
    internal AudioLoop(AudioService service, string name, AudioBus bus, float seconds)
        : base(service, name, bus, VoiceKind.Loop, seconds) { }

    /// <summary>Running, and not stopped: a stopped loop's last moment, fading out, no longer counts.</summary>
    public bool IsPlaying => !IsOver && !IsStopping;
}
