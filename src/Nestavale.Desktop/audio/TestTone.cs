using Nestavale.Platform.Core;
using Nestavale.Platform.Services.Audio;

namespace Nestavale.Desktop.Audio;

/// <summary>A steady chord played as the music, so a player (or a test) can tell that the sound device is heard.</summary>
public static class TestTone
{
    public const string Name = "Test Tone";

    public static void Play(Engine engine)
    {
        engine.Audio.Register(Name, Make, AudioBus.Music);
        engine.Audio.PlayMusic(Name, fadeSeconds: 0f);
        engine.Logger.Info("playing a test tone as the music");
    }

    // two seconds of A3 and E4 held without a break: the loop joins where both waves end a whole cycle
    static short[] Make() => new SynthBuffer(2f)
        .Add(new SynthTone { Frequency = 220f, Seconds = 2f, Volume = 0.3f, Envelope = new SynthEnvelope(0f, 0f, 1f, 0f) })
        .Add(new SynthTone { Frequency = 330f, Seconds = 2f, Volume = 0.2f, Envelope = new SynthEnvelope(0f, 0f, 1f, 0f) })
        .ToPcm();
}
