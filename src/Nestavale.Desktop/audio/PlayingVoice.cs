using System.Diagnostics;
using Nestavale.Platform.Services.Audio;
using Raylib_cs;

namespace Nestavale.Desktop.Audio;

/// <summary>
/// What the host plays for one of the mix's voices: a sound alias for a one-shot effect (aliases of
/// one sound overlap), an audio stream fed round and round for loops and music. A stream is fed by
/// the <see cref="StreamFeeder"/>'s thread; every native call on it is made holding the feeder's gate.
/// </summary>
public sealed unsafe class PlayingVoice
{
    /// <summary>
    /// Frames of each of a stream's two buffers: 4096 is 93 ms at 44.1 kHz, so even a loop pitched
    /// up two-fold outlasts many rounds of the feeder before it needs feeding again.
    /// </summary>
    public const int StreamFrames = 4096;

    readonly short[] samples;
    readonly short[] chunk = [];
    readonly StreamFeeder? feeder;
    int cursor;
    float volume = -1f, pitch = -1f;
    // when the device last took a buffer, or the stream last stood still on purpose (held, just started)
    long heardAt;

    PlayingVoice(AudioVoice voice, short[] samples, Sound sound)
    {
        Voice = voice;
        this.samples = samples;
        Sound = sound;
    }

    PlayingVoice(AudioVoice voice, short[] samples, AudioStream stream, StreamFeeder feeder)
    {
        Voice = voice;
        this.samples = samples;
        Stream = stream;
        IsStream = true;
        this.feeder = feeder;
        chunk = new short[StreamFrames];
        heardAt = Stopwatch.GetTimestamp();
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

    public static PlayingVoice Looping(AudioVoice voice, short[] samples, StreamFeeder feeder)
    {
        lock (feeder.Gate)
        {
            var playing = new PlayingVoice(voice, samples, Raylib.LoadAudioStream(AudioService.SampleRate, 16, 1), feeder);
            // both buffers full before it starts, so the first sound does not wait for the feeder's round
            playing.Feed();
            playing.Set(held: false);
            Raylib.PlayAudioStream(playing.Stream);
            feeder.Add(playing);
            return playing;
        }
    }

    /// <summary>Brings the native sound to the voice's gain and pitch, held or not.</summary>
    public void Apply(bool held)
    {
        if (feeder is null) Set(held);
        else lock (feeder.Gate) Set(held);
    }

    void Set(bool held)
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
    }

    /// <summary>
    /// Refills what the device has taken (on the feeder's thread, holding its gate) and answers how
    /// long the device has now gone without taking a buffer while the stream plays.
    /// </summary>
    public TimeSpan FeedAhead(long now)
    {
        if (Paused || samples.Length == 0 || Feed() > 0) heardAt = now;
        return Stopwatch.GetElapsedTime(heardAt, now);
    }

    /// <summary>Fills the buffers the device has finished with; answers how many it filled.</summary>
    int Feed()
    {
        if (samples.Length == 0) return 0;
        int filled = 0;
        // two buffers at most: each call fills the one the device has finished with
        for (; filled < 2 && Raylib.IsAudioStreamProcessed(Stream); filled++)
        {
            for (int n = 0; n < chunk.Length; n++)
            {
                chunk[n] = samples[cursor];
                if (++cursor == samples.Length) cursor = 0;
            }
            fixed (short* data = chunk) Raylib.UpdateAudioStream(Stream, data, chunk.Length);
        }
        return filled;
    }

    public void Release()
    {
        if (feeder is not null)
        {
            lock (feeder.Gate)
            {
                feeder.Remove(this);
                Raylib.StopAudioStream(Stream);
                Raylib.UnloadAudioStream(Stream);
            }
        }
        else
        {
            Raylib.StopSound(Sound);
            Raylib.UnloadSoundAlias(Sound);
        }
    }
}
