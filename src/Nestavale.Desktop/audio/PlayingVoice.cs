using Nestavale.Platform;
using Raylib_cs;

namespace Nestavale.Desktop;

/// <summary>
/// What the host plays for one of the mix's voices: a sound alias for a one-shot effect (aliases of
/// one sound overlap), an audio stream fed round and round for loops and music.
/// </summary>
public sealed unsafe class PlayingVoice
{
    /// <summary>
    /// Frames of each of a stream's two buffers: 4096 is 93 ms at 44.1 kHz, so even a loop pitched
    /// up two-fold outlasts a slow frame before it needs feeding again.
    /// </summary>
    public const int StreamFrames = 4096;

    readonly short[] samples;
    readonly short[] chunk = [];
    int cursor;
    float volume = -1f, pitch = -1f;

    PlayingVoice(AudioVoice voice, short[] samples, Sound sound)
    {
        Voice = voice;
        this.samples = samples;
        Sound = sound;
    }

    PlayingVoice(AudioVoice voice, short[] samples, AudioStream stream)
    {
        Voice = voice;
        this.samples = samples;
        Stream = stream;
        IsStream = true;
        chunk = new short[StreamFrames];
    }

    public AudioVoice Voice { get; }
    public Sound Sound { get; }
    public AudioStream Stream { get; }
    public bool IsStream { get; }
    public bool Paused { get; private set; }

    public static PlayingVoice Effect(AudioVoice voice, short[] samples, Sound shared)
    {
        var playing = new PlayingVoice(voice, samples, Raylib.LoadSoundAlias(shared));
        playing.Apply(held: false);
        Raylib.PlaySound(playing.Sound);
        return playing;
    }

    public static PlayingVoice Looping(AudioVoice voice, short[] samples)
    {
        var playing = new PlayingVoice(voice, samples, Raylib.LoadAudioStream(AudioService.SampleRate, 16, 1));
        playing.Feed();
        playing.Apply(held: false);
        Raylib.PlayAudioStream(playing.Stream);
        return playing;
    }

    /// <summary>Brings the native sound to the voice's gain and pitch, held or not; streams get fed.</summary>
    public void Apply(bool held)
    {
        if (held != Paused)
        {
            Paused = held;
            if (IsStream) { if (held) Raylib.PauseAudioStream(Stream); else Raylib.ResumeAudioStream(Stream); }
            else if (held) Raylib.PauseSound(Sound); else Raylib.ResumeSound(Sound);
        }
        float gain = Voice.Gain, p = Voice.Pitch;
        if (gain != volume)
        {
            volume = gain;
            if (IsStream) Raylib.SetAudioStreamVolume(Stream, gain); else Raylib.SetSoundVolume(Sound, gain);
        }
        if (p != pitch)
        {
            pitch = p;
            if (IsStream) Raylib.SetAudioStreamPitch(Stream, p); else Raylib.SetSoundPitch(Sound, p);
        }
        if (IsStream && !Paused) Feed();
    }

    void Feed()
    {
        if (samples.Length == 0) return;
        // two buffers at most: each call fills the one the device has finished with
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(Stream); i++)
        {
            for (int n = 0; n < chunk.Length; n++)
            {
                chunk[n] = samples[cursor];
                if (++cursor == samples.Length) cursor = 0;
            }
            fixed (short* data = chunk) Raylib.UpdateAudioStream(Stream, data, chunk.Length);
        }
    }

    public void Release()
    {
        if (IsStream)
        {
            Raylib.StopAudioStream(Stream);
            Raylib.UnloadAudioStream(Stream);
        }
        else
        {
            Raylib.StopSound(Sound);
            Raylib.UnloadSoundAlias(Sound);
        }
    }
}
