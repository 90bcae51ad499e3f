namespace Nestavale.Platform;

/// <summary>
/// The game's sound: named sounds made in code, one-shot effects, loops and music, mixed on two
/// buses under the listener volume. Every decision of the mix (which voices sound, how loud, how far
/// the music has faded) is taken here, so a headless run takes the same ones; the host only plays the
/// <see cref="Voices"/> at their <see cref="AudioVoice.Gain"/>, and without a sound device nothing
/// changes but the silence.
/// </summary>
public sealed class AudioService
{
    public const int SampleRate = 44100;
    public const float MinPitch = 0.25f, MaxPitch = 4f;
    /// <summary>
    /// Most effects sounding at once: footsteps and ticks come in streams, and past a couple of dozen
    /// more voices only add noise; a new one ends the oldest.
    /// </summary>
    public const int MaxEffects = 24;

    readonly Engine engine;
    readonly Dictionary<string, (SoundRecipe recipe, AudioBus bus)> sounds = new();
    readonly Dictionary<string, short[]> rendered = new();
    readonly List<AudioVoice> voices = new();
    AudioVoice? music;
    float musicVolume = 1f, effectsVolume = 1f;

    internal AudioService(Engine engine) => this.engine = engine;

    /// <summary>0..1, under the listener volume.</summary>
    public float MusicVolume { get => musicVolume; set => musicVolume = Math.Clamp(value, 0f, 1f); }
    /// <summary>0..1, under the listener volume.</summary>
    public float EffectsVolume { get => effectsVolume; set => effectsVolume = Math.Clamp(value, 0f, 1f); }
    /// <summary>Set while the window is in the background: everything is held.</summary>
    public bool InBackground { get; set; }
    /// <summary>True while the game's audio pause or the background holds every voice where it is.</summary>
    public bool IsHeld => engine.AudioPaused || InBackground;
    /// <summary>The master of the mix: the listener volume, 0..1.</summary>
    public float Master => Math.Clamp(engine.ListenerVolume, 0f, 1f);
    /// <summary>
    /// The player's sound switch. Off, nothing is heard whatever the listener volume says (a level
    /// resumed from its pause turns the listener up whatever the switch holds); on, the
    /// <see cref="AudioBus.Interface"/> bus sounds even while the listener is down. Without one,
    /// the listener volume alone decides, and that bus sounds only while it is up.
    /// </summary>
    public Func<bool>? SoundOn { get; set; }
    /// <summary>The music track playing (or fading in), or null.</summary>
    public string? Music => music?.Name;
    /// <summary>The voice of <see cref="Music"/>, or null.</summary>
    public AudioVoice? MusicVoice => music;
    /// <summary>Every voice sounding now, oldest first, a track fading out among them.</summary>
    public IReadOnlyList<AudioVoice> Voices => voices;

    /// <summary>Names a sound; its samples are made the first time something needs them.</summary>
    public void Register(string name, SoundRecipe recipe, AudioBus bus = AudioBus.Effects)
    {
        if (sounds.TryGetValue(name, out var old) && old.recipe != recipe) rendered.Remove(name);
        sounds[name] = (recipe, bus);
    }

    public bool Has(string name) => sounds.ContainsKey(name);

    /// <summary>The bus a sound was registered on.</summary>
    public AudioBus BusOf(string name) => sounds.TryGetValue(name, out var s) ? s.bus : AudioBus.Effects;

    /// <summary>A sound's samples (mono, 16-bit, <see cref="SampleRate"/>), made once and kept.</summary>
    public short[] Samples(string name)
    {
        if (rendered.TryGetValue(name, out var samples)) return samples;
        if (!sounds.TryGetValue(name, out var sound)) return [];
        samples = RecipeCache.Render(sound.recipe, name, engine.Logger);
        rendered[name] = samples;
        return samples;
    }

    /// <summary>Plays <paramref name="name"/> once; <paramref name="pitch"/> 2 is an octave up.</summary>
    public void Play(string name, float volume = 1f, float pitch = 1f)
    {
        var length = Length(name);
        if (length <= 0f) return;
        int effects = 0;
        AudioVoice? oldest = null;
        foreach (var v in voices)
            if (v.Kind == VoiceKind.Effect && !v.IsOver && effects++ == 0) oldest = v;
        if (effects >= MaxEffects) oldest?.Stop();
        voices.Add(new AudioVoice(this, name, BusOf(name), VoiceKind.Effect, length) { Volume = volume, Pitch = pitch });
    }

    /// <summary>Starts <paramref name="name"/> looping; a sound the game does not have gives a loop that is already over.</summary>
    public AudioLoop StartLoop(string name)
    {
        var length = Length(name);
        var loop = new AudioLoop(this, name, BusOf(name), length);
        if (length <= 0f) loop.Stop();
        else voices.Add(loop);
        return loop;
    }

    /// <summary>
    /// Makes <paramref name="name"/> the music: the track playing fades out while this one fades in,
    /// both over <paramref name="fadeSeconds"/> of real time; the track already playing goes on untouched.
    /// </summary>
    public void PlayMusic(string name, float fadeSeconds = 1.5f)
    {
        if (music is { IsOver: false } current && current.Name == name && current.FadeRate >= 0f) return;
        var length = Length(name);
        if (length <= 0f) return;
        FadeOut(music, fadeSeconds);
        // a track on its way out that is asked for again turns round from where it is
        AudioVoice? back = null;
        foreach (var v in voices)
            if (v.Kind == VoiceKind.Music && v.Name == name && !v.IsOver) back = v;
        music = back ?? new AudioVoice(this, name, AudioBus.Music, VoiceKind.Music, length) { Fade = 0f };
        if (back is null) voices.Add(music);
        if (fadeSeconds <= 0f) { music.Fade = 1f; music.FadeRate = 0f; }
        else music.FadeRate = 1f / fadeSeconds;
    }

    /// <summary>Fades the music out over <paramref name="fadeSeconds"/> of real time.</summary>
    public void StopMusic(float fadeSeconds = 1.5f)
    {
        FadeOut(music, fadeSeconds);
        music = null;
    }

    static void FadeOut(AudioVoice? track, float seconds)
    {
        if (track is null || track.IsOver) return;
        if (seconds <= 0f || track.Fade <= 0f) track.Stop();
        else track.FadeRate = -track.Fade / seconds;
    }

    /// <summary>What <paramref name="voice"/> sounds at now; see <see cref="AudioVoice.Gain"/>.</summary>
    internal float GainOf(AudioVoice voice)
    {
        if (voice.IsOver || IsHeld) return 0f;
        var bus = voice.Bus == AudioBus.Music ? musicVolume : effectsVolume;
        bool? switchedOn = SoundOn?.Invoke();
        if (switchedOn == false) return 0f;
        var master = voice.Bus != AudioBus.Interface ? Master
            : switchedOn == true || Master > 0f ? 1f : 0f;
        return master * bus * voice.Volume * voice.Fade;
    }

    /// <summary>Advances the mix by a frame of real time: effects run out, music fades; nothing moves while held.</summary>
    internal void Update(float realSeconds)
    {
        if (IsHeld || realSeconds <= 0f) return;
        bool anyOver = false;
        foreach (var v in voices)
        {
            if (v.IsOver) { anyOver = true; continue; }
            v.Elapsed += realSeconds * v.Pitch;
            if (v.Kind == VoiceKind.Effect && v.Elapsed >= v.Seconds) { v.Stop(); anyOver = true; continue; }
            if (v.FadeRate == 0f) continue;
            // a fade made of many small steps lands a hair short of its end: that hair is not heard, a frame's delay is
            const float landed = 1e-4f;
            v.Fade = Math.Clamp(v.Fade + v.FadeRate * realSeconds, 0f, 1f);
            if (v.FadeRate > 0f && v.Fade >= 1f - landed) { v.Fade = 1f; v.FadeRate = 0f; }
            else if (v.FadeRate < 0f && v.Fade <= landed) v.Stop();
            anyOver |= v.IsOver;
        }
        if (anyOver) voices.RemoveAll(static v => v.IsOver);
        if (music is { IsOver: true }) music = null;
    }

    /// <summary>A scene left takes its loops with it (an engine hum must not outlive its car); effects and music go on.</summary>
    internal void SceneChanged()
    {
        foreach (var v in voices)
            if (v.Kind == VoiceKind.Loop) v.Stop();
        voices.RemoveAll(static v => v.IsOver);
    }

    float Length(string name)
    {
        if (!sounds.ContainsKey(name))
        {
            if (engine.Logger.FirstTime("audio", name)) engine.Logger.Warning($"no sound named \"{name}\" in the game");
            return 0f;
        }
        return Samples(name).Length / (float)SampleRate;
    }
}
