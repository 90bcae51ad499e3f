using Nestavale.Platform.Core;

namespace Nestavale.Platform.Services.Audio;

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
    /// <summary>
    /// Seconds a loop takes to come in and to go out, and a stopped effect to go: the host sets a
    /// voice's gain once a frame, so a fade needs a handful of frames to be a slope and not a step.
    /// </summary>
    public const float EdgeFade = 0.1f;
    /// <summary>Seconds every voice takes to fade out when the game quits.</summary>
    public const float QuitFade = 0.3f;
    /// <summary>Seconds of a one-shot's own first and last samples brought in from and out to silence.</summary>
    public const float EdgeRamp = 0.003f;
    /// <summary>How far the music goes down under news (a sting, a dialog that tells the player something), in decibels.</summary>
    public const float DuckDecibels = 10f;
    /// <summary>The music's gain under news: <see cref="DuckDecibels"/> down.</summary>
    public static readonly float DuckGain = MathF.Pow(10f, -DuckDecibels / 20f);
    /// <summary>Seconds the music takes to go down under news, and to come back after it.</summary>
    public const float DuckDown = 0.15f, DuckUp = 0.6f;
    /// <summary>
    /// A one-shot held longer than this (the window in the background, an advertisement over the
    /// game) is dropped when the hold ends: a chime for a moment long gone would only puzzle
    /// (loops and music go on where they were).
    /// </summary>
    public const float StaleAfter = 0.5f;
    /// <summary>
    /// The most real time one frame moves a fade or the duck: a slow frame (the first one, a scene
    /// being built) would otherwise turn the start of a fade into a step.
    /// </summary>
    const float LongestFadeFrame = 1f / 30f;

    readonly Engine engine;
    readonly Dictionary<string, Sound> sounds = new();
    readonly Dictionary<string, short[]> rendered = new();
    readonly List<AudioVoice> voices = new();
    AudioVoice? music;
    float musicVolume = 1f, effectsVolume = 1f, duck = 1f;
    bool inBackground, wasHeld;

    /// <summary>A named sound: how it is made, its bus, whether it is a loop, whether it is news the music makes room for.</summary>
    readonly record struct Sound(SoundRecipe Recipe, AudioBus Bus, bool Loops, bool News);

    internal AudioService(Engine engine) => this.engine = engine;

    /// <summary>0..1, under the listener volume.</summary>
    public float MusicVolume { get => musicVolume; set => musicVolume = Math.Clamp(value, 0f, 1f); }
    /// <summary>0..1, under the listener volume.</summary>
    public float EffectsVolume { get => effectsVolume; set => effectsVolume = Math.Clamp(value, 0f, 1f); }
    /// <summary>
    /// Set while the window is in the background: everything is held. Back in front, a one-shot held
    /// for more than <see cref="StaleAfter"/> is dropped; loops and music go on.
    /// </summary>
    public bool InBackground
    {
        get => inBackground;
        set
        {
            // dropped at once, before the first frame in front could play a note of them
            if (inBackground && !value) DropStale();
            inBackground = value;
        }
    }

    void DropStale()
    {
        foreach (var v in voices)
        {
            if (v.Kind == VoiceKind.Effect && v.HeldSeconds > StaleAfter) v.End();
            v.HeldSeconds = 0f;
        }
    }
    /// <summary>The listener's volume the game sets (the <see cref="Audio"/> face keeps it within 0..1); see <see cref="Master"/>.</summary>
    public float ListenerVolume { get; set; } = 1f;
    /// <summary>The game's audio pause (an advertisement on screen sets it): every voice holds where it is.</summary>
    public bool Paused { get; set; }
    /// <summary>True while the game's audio pause or the background holds every voice where it is.</summary>
    public bool IsHeld => Paused || InBackground;
    /// <summary>The master of the mix: the listener volume, 0..1.</summary>
    public float Master => Math.Clamp(ListenerVolume, 0f, 1f);
    /// <summary>
    /// The player's sound switch. Off, nothing is heard whatever the listener volume says (a level
    /// resumed from its pause turns the listener up whatever the switch holds); on, the
    /// <see cref="AudioBus.Interface"/> bus sounds even while the listener is down. Without one,
    /// the listener volume alone decides, and that bus sounds only while it is up.
    /// </summary>
    public Func<bool>? SoundOn { get; set; }
    /// <summary>
    /// Whether something on screen now tells the player news (a level won or lost, a message): the
    /// music goes down under it as it does under a news sting. Asked once a frame.
    /// </summary>
    public Func<bool>? NewsShowing { get; set; }
    /// <summary>The music bus's gain under news now: 1, or down to <see cref="DuckGain"/> while news sounds or shows.</summary>
    public float MusicDuck => duck;
    /// <summary>The music track playing (or fading in), or null.</summary>
    public string? Music => music?.Name;
    /// <summary>The voice of <see cref="Music"/>, or null.</summary>
    public AudioVoice? MusicVoice => music;
    /// <summary>Every voice sounding now, oldest first, a track fading out among them.</summary>
    public IReadOnlyList<AudioVoice> Voices => voices;

    /// <summary>
    /// Names a sound; its samples are made the first time something needs them. A one-shot's first
    /// and last moments are brought in from and out to silence (<see cref="EdgeRamp"/>);
    /// <paramref name="loops"/> (and music) keep theirs, which join round. While a
    /// <paramref name="news"/> sound plays, the music goes down by <see cref="DuckDecibels"/>.
    /// </summary>
    public void Register(string name, SoundRecipe recipe, AudioBus bus = AudioBus.Effects, bool loops = false, bool news = false)
    {
        var sound = new Sound(recipe, bus, loops || bus == AudioBus.Music, news);
        if (sounds.TryGetValue(name, out var old) && old != sound) rendered.Remove(name);
        sounds[name] = sound;
    }

    public bool Has(string name) => sounds.ContainsKey(name);

    /// <summary>The bus a sound was registered on.</summary>
    public AudioBus BusOf(string name) => sounds.TryGetValue(name, out var s) ? s.Bus : AudioBus.Effects;

    /// <summary>Whether a sound was registered as news, which the music makes room for.</summary>
    public bool IsNews(string name) => sounds.TryGetValue(name, out var s) && s.News;

    /// <summary>A sound's samples (mono, 16-bit, <see cref="SampleRate"/>), made once and kept.</summary>
    public short[] Samples(string name)
    {
        if (rendered.TryGetValue(name, out var samples)) return samples;
        if (!sounds.TryGetValue(name, out var sound)) return [];
        samples = RecipeCache.Render(sound.Recipe, name, engine.Logger);
        if (!sound.Loops) samples = Ramped(samples);
        rendered[name] = samples;
        return samples;
    }

    /// <summary>
    /// A copy of a one-shot's samples whose first and last <see cref="EdgeRamp"/> rise from and fall
    /// to silence: a sound that begins or ends away from zero clicks, however soft it is.
    /// </summary>
    static short[] Ramped(short[] made)
    {
        var pcm = (short[])made.Clone();
        int ramp = Math.Min(pcm.Length / 2, (int)MathF.Ceiling(EdgeRamp * SampleRate));
        for (int i = 0; i < ramp; i++)
        {
            // half a cosine: no corner where the ramp meets the sound
            float k = 0.5f - 0.5f * MathF.Cos(MathF.PI * i / ramp);
            pcm[i] = (short)MathF.Round(pcm[i] * k);
            pcm[^(i + 1)] = (short)MathF.Round(pcm[^(i + 1)] * k);
        }
        return pcm;
    }

    /// <summary>Plays <paramref name="name"/> once; <paramref name="pitch"/> 2 is an octave up.</summary>
    public void Play(string name, float volume = 1f, float pitch = 1f)
    {
        var length = Length(name);
        if (length <= 0f) return;
        int effects = 0;
        AudioVoice? oldest = null;
        foreach (var v in voices)
            if (v.Kind == VoiceKind.Effect && !v.IsOver && !v.IsStopping && effects++ == 0) oldest = v;
        if (effects >= MaxEffects) oldest?.Stop();
        voices.Add(new AudioVoice(this, name, BusOf(name), VoiceKind.Effect, length) { Volume = volume, Pitch = pitch });
    }

    /// <summary>
    /// Starts <paramref name="name"/> looping, coming in over <see cref="EdgeFade"/>; a sound the game
    /// does not have gives a loop that is already over.
    /// </summary>
    public AudioLoop StartLoop(string name)
    {
        var length = Length(name);
        var loop = new AudioLoop(this, name, BusOf(name), length) { Fade = 0f, FadeRate = 1f / EdgeFade };
        if (length <= 0f) loop.End();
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

    /// <summary>
    /// Fades every voice out over <paramref name="seconds"/> of real time, as quitting does; see
    /// <see cref="PlayOut"/> for a host that closes its device after.
    /// </summary>
    public void FadeOutAll(float seconds = QuitFade)
    {
        foreach (var v in voices) FadeOut(v, seconds);
        music = null;
    }

    /// <summary>
    /// For the host on its way out, before it closes the sound device: fades everything out over
    /// <paramref name="seconds"/> and runs the mix on real time meanwhile, calling
    /// <paramref name="play"/> every few milliseconds so the fade reaches the speakers, until nothing
    /// sounds. Returns at once when nothing is heard (sound held, muted, or no voice).
    /// </summary>
    public void PlayOut(float seconds, Action play)
    {
        if (!voices.Exists(static v => v.Gain > 0f)) return;
        // a voice already on its way out goes at the quicker of its own pace and this one
        foreach (var v in voices)
            if (!v.IsStopping || v.FadeRate > -v.Fade / seconds) FadeOut(v, seconds);
        music = null;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var last = TimeSpan.Zero;
        // a safety net: the fade lands within its time, give or take a slice
        while (voices.Exists(static v => !v.IsOver) && clock.Elapsed.TotalSeconds < seconds * 2f + 0.1f)
        {
            Thread.Sleep(5);
            var now = clock.Elapsed;
            Update((float)(now - last).TotalSeconds);
            last = now;
            play();
        }
        play();
    }

    internal void Stop(AudioVoice voice)
    {
        if (voice.IsOver) return;
        // held, its sound is paused where it is; silent, nothing of it is heard: either ends unheard
        if (IsHeld || voice.Gain <= 0f) voice.End();
        else FadeOut(voice, EdgeFade);
    }

    static void FadeOut(AudioVoice? track, float seconds)
    {
        if (track is null || track.IsOver) return;
        if (seconds <= 0f || track.Fade <= 0f) track.End();
        else track.FadeRate = -track.Fade / seconds;
    }

    /// <summary>What <paramref name="voice"/> sounds at now; see <see cref="AudioVoice.Gain"/>.</summary>
    internal float GainOf(AudioVoice voice)
    {
        if (voice.IsOver || IsHeld) return 0f;
        var bus = voice.Bus == AudioBus.Music ? musicVolume * duck : effectsVolume;
        bool? switchedOn = SoundOn?.Invoke();
        if (switchedOn == false) return 0f;
        var master = voice.Bus != AudioBus.Interface ? Master
            : switchedOn == true || Master > 0f ? 1f : 0f;
        return master * bus * voice.Volume * voice.Fade;
    }

    /// <summary>Advances the mix by a frame of real time: effects run out, fades and the news duck move; nothing moves while held.</summary>
    internal void Update(float realSeconds)
    {
        if (realSeconds <= 0f) return;
        if (IsHeld)
        {
            foreach (var v in voices) v.HeldSeconds += realSeconds;
            wasHeld = true;
            return;
        }
        if (wasHeld)
        {
            wasHeld = false;
            DropStale();
        }
        bool anyOver = false, news = false;
        float fading = Math.Min(realSeconds, LongestFadeFrame);
        foreach (var v in voices)
        {
            if (v.IsOver) { anyOver = true; continue; }
            v.Elapsed += realSeconds * v.Pitch;
            if (v.Kind == VoiceKind.Effect && v.Elapsed >= v.Seconds) { v.End(); anyOver = true; continue; }
            news |= !v.IsStopping && IsNews(v.Name);
            if (v.FadeRate == 0f) continue;
            // a fade made of many small steps lands a hair short of its end: that hair is not heard, a frame's delay is
            const float landed = 1e-4f;
            v.Fade = Math.Clamp(v.Fade + v.FadeRate * fading, 0f, 1f);
            if (v.FadeRate > 0f && v.Fade >= 1f - landed) { v.Fade = 1f; v.FadeRate = 0f; }
            else if (v.FadeRate < 0f && v.Fade <= landed) v.End();
            anyOver |= v.IsOver;
        }
        if (anyOver) voices.RemoveAll(static v => v.IsOver);
        if (music is { IsOver: true }) music = null;
        Duck(news || NewsShowing?.Invoke() == true, fading);
    }

    /// <summary>Moves the music's duck a frame towards where the news wants it: quickly down, gently back.</summary>
    void Duck(bool news, float realSeconds)
    {
        if (news) duck = Math.Max(DuckGain, duck - (1f - DuckGain) * realSeconds / DuckDown);
        else duck = Math.Min(1f, duck + (1f - DuckGain) * realSeconds / DuckUp);
    }

    /// <summary>
    /// A scene left takes its loops with it (an engine hum must not outlive its car), fading out over
    /// <see cref="EdgeFade"/>; effects and music go on.
    /// </summary>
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
