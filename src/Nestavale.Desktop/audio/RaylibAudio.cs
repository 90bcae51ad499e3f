using Nestavale.Platform;
using Raylib_cs;

namespace Nestavale.Desktop;

/// <summary>
/// Plays the game's mix through raylib's audio: each frame it starts the voices the mix has added,
/// brings every one to the gain and pitch the mix decided, and lets go of the ones that are over.
/// Without a sound device it says so once and does nothing.
/// </summary>
public sealed unsafe class RaylibAudio : IDisposable
{
    readonly Logger log;
    readonly Dictionary<string, Sound> sounds = new();
    readonly Dictionary<AudioVoice, PlayingVoice> playing = new();
    readonly List<PlayingVoice> over = new();
    bool disposed;

    public RaylibAudio(Logger log)
    {
        this.log = log;
        RaylibLog.Route(log);
        Raylib.SetAudioStreamBufferSizeDefault(PlayingVoice.StreamFrames);
        using (new QuietStderr()) Raylib.InitAudioDevice();
        HasSound = Raylib.IsAudioDeviceReady();
        RaylibLog.Drain();
        if (!HasSound) log.Info("no sound device; the game runs silent");
        // the mix sets every voice's gain under the listener volume itself
        else Raylib.SetMasterVolume(1f);
    }

    public bool HasSound { get; }

    /// <summary>Voices sounding through the device now.</summary>
    public int Playing => playing.Count;

    /// <summary>Plays this frame of <paramref name="mix"/>.</summary>
    public void Apply(AudioService mix)
    {
        RaylibLog.Drain();
        if (!HasSound) return;
        bool held = mix.IsHeld;
        foreach (var p in playing.Values)
            if (p.Voice.IsOver) over.Add(p);
            else p.Apply(held);
        foreach (var p in over)
        {
            p.Release();
            playing.Remove(p.Voice);
        }
        over.Clear();
        var voices = mix.Voices;
        for (int i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (v.IsOver || playing.ContainsKey(v)) continue;
            var started = Start(mix, v);
            if (started is null) continue;
            playing[v] = started;
            if (held) started.Apply(held);
        }
    }

    PlayingVoice? Start(AudioService mix, AudioVoice voice)
    {
        var samples = mix.Samples(voice.Name);
        if (samples.Length == 0) return null;
        if (voice.Kind != VoiceKind.Effect) return PlayingVoice.Looping(voice, samples);
        if (!sounds.TryGetValue(voice.Name, out var shared))
        {
            shared = Load(samples);
            sounds[voice.Name] = shared;
        }
        return PlayingVoice.Effect(voice, samples, shared);
    }

    static Sound Load(short[] samples)
    {
        fixed (short* data = samples)
        {
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = AudioService.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            // the sound copies the samples into the device's own format, so the array may move again after
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (!HasSound) return;
        foreach (var p in playing.Values) p.Release();
        playing.Clear();
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        sounds.Clear();
        Raylib.CloseAudioDevice();
        RaylibLog.Drain();
    }
}
