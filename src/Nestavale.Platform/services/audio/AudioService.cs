namespace Nestavale.Platform;

/// <summary>
/// The game's sound: named sounds made in code, one-shot effects, loops and music, mixed on two
/// buses under the listener volume. The host plays what it decides; without a sound device nothing
/// changes but the silence.
/// </summary>
public sealed class AudioService
{
    public const int SampleRate = 44100;

    readonly Dictionary<string, (SoundRecipe recipe, AudioBus bus)> sounds = new();

    /// <summary>0..1, under the listener volume.</summary>
    public float MusicVolume { get; set; } = 1f;
    /// <summary>0..1, under the listener volume.</summary>
    public float EffectsVolume { get; set; } = 1f;
    /// <summary>Set while the window is in the background: everything is held.</summary>
    public bool InBackground { get; set; }
    /// <summary>The music track playing (or fading in), or null.</summary>
    public string? Music { get; private set; }

    public void Register(string name, SoundRecipe recipe, AudioBus bus = AudioBus.Effects) => sounds[name] = (recipe, bus);

    public bool Has(string name) => sounds.ContainsKey(name);

    public void Play(string name, float volume = 1f, float pitch = 1f) { }

    public AudioLoop StartLoop(string name) => new(name);

    public void PlayMusic(string name, float fadeSeconds = 1.5f) => Music = name;

    public void StopMusic(float fadeSeconds = 1.5f) => Music = null;
}
