using Nestavale.Platform.Services;
using Nestavale.Platform.Services.Audio;
using Raylib_cs;

namespace Nestavale.Desktop.Audio;

/// <summary>
/// Plays the game's mix through raylib's audio: each frame it starts the voices the mix has added,
/// brings every one to the gain and pitch the mix decided, and lets go of the ones that are over.
/// Without a sound device it says so once and does nothing; a device that goes away during play
/// (the sound server ended) is noticed, said once, and the game plays on silent.
/// </summary>
public sealed unsafe class RaylibAudio : IDisposable
{
    readonly Logger log;
    readonly Dictionary<string, Sound> sounds = new();
    readonly Dictionary<AudioVoice, PlayingVoice> playing = new();
    readonly List<PlayingVoice> over = new();
    readonly StreamFeeder? feeder;
    bool deviceGone;
    bool disposed;

    /// <summary>
    /// How long the end of the run waits for the device to close. Closing waits for the device's own
    /// thread, and a sound server that ends at the wrong moment can leave that thread waiting for
    /// ever; the player's quit must not wait with it.
    /// </summary>
    public static readonly TimeSpan CloseGrace = TimeSpan.FromSeconds(2);

    public RaylibAudio(Logger log)
    {
        this.log = log;
        RaylibLog.Route(log);
        Raylib.SetAudioStreamBufferSizeDefault(PlayingVoice.StreamFrames);
        using (new QuietStderr()) Raylib.InitAudioDevice();
        HasSound = Raylib.IsAudioDeviceReady();
        RaylibLog.Drain();
        if (!HasSound) log.Info("no sound device; the game runs silent");
        else
        {
            // the mix sets every voice's gain under the listener volume itself
            Raylib.SetMasterVolume(1f);
            feeder = new StreamFeeder();
        }
    }

    public bool HasSound { get; }

    /// <summary>Voices sounding through the device now.</summary>
    public int Playing => playing.Count;

    /// <summary>Plays this frame of <paramref name="mix"/>.</summary>
    public void Apply(AudioService mix)
    {
        RaylibLog.Drain();
        if (!HasSound || DeviceGone()) return;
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

    /// <summary>Once the feeder has found the device gone: says so in one line and stops playing for the rest of the run.</summary>
    bool DeviceGone()
    {
        if (deviceGone) return true;
        if (feeder is not { DeviceLost: true }) return false;
        deviceGone = true;
        log.Info("the sound device went away; the game plays on silent");
        return true;
    }

    PlayingVoice? Start(AudioService mix, AudioVoice voice)
    {
        var samples = mix.Samples(voice.Name);
        if (samples.Length == 0) return null;
        if (voice.Kind != VoiceKind.Effect) return PlayingVoice.Looping(voice, samples, feeder!);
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
        feeder!.Dispose();
        // a gone device's thread never comes back to be closed; what it holds goes with the process
        if (DeviceGone()) return;
        var closing = new Thread(Close) { IsBackground = true, Name = "sound close" };
        closing.Start();
        if (!closing.Join(CloseGrace))
            log.Info($"the sound device did not close within {CloseGrace.TotalSeconds:0} s; the game ends without it");
        RaylibLog.Drain();
    }

    void Close()
    {
        foreach (var p in playing.Values) p.Release();
        playing.Clear();
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
