using Nestavale.Game.Shell;
using Nestavale.Platform.Services.Audio;

namespace Nestavale.Game.Sounds;

/// <summary>
/// Every sound of the game by name, and what each one is: made in code when first played, soft
/// and short for the effects, gentle loops in friendly keys for the music.
/// </summary>
public static class GameSounds
{
    public const string UiClick = "UiClick";
    public const string DialogOpen = "DialogOpen";
    public const string DialogClose = "DialogClose";
    public const string FootstepWalk = "FootstepWalk";
    public const string FootstepRun = "FootstepRun";
    public const string PickUp = "PickUp";
    public const string Deliver = "Deliver";
    public const string Sizzle = "Sizzle";
    public const string GaugeTick = "GaugeTick";
    public const string CarEngine = "CarEngine";
    public const string Horn = "Horn";
    public const string BabyGiggle = "BabyGiggle";
    public const string BabyCry = "BabyCry";
    public const string Won = "Won";
    public const string Lost = "Lost";
    public const string TimerTick = "TimerTick";
    public const string Whoosh = "Whoosh";

    public const string MenuMusic = "MenuMusic";
    public const string Episode1Music = "Episode1Music";
    public const string Episode2Music = "Episode2Music";

    /// <summary>The music of a scene: the menus share one gentle loop, each episode has its own.</summary>
    public static string? MusicFor(string scene) => scene switch
    {
        SceneNames.GamePlay => Episode1Music,
        SceneNames.GameEpisode2 => Episode2Music,
        GameSetup.SplashScene or SceneNames.MainMenu or SceneNames.ModeSelection or SceneNames.Customization
            or SceneNames.LevelSelection or SceneNames.LevelSelectionEp2 => MenuMusic,
        _ => null,
    };

    /// <summary>Every effect (one-shots and loops) and every music loop the game has.</summary>
    public static IEnumerable<string> EffectNames => Effects.Concat(Loops).Select(e => e.name);
    /// <summary>The effects that play round and round (started with a loop, not played once).</summary>
    public static IEnumerable<string> LoopNames => Loops.Select(e => e.name);
    public static IEnumerable<string> MusicNames => Music.Select(m => m.name);

    /// <summary>
    /// The sounds of the menus and dialogs, which are heard while a level is paused or lost (the
    /// game turns the listener down then); they go quiet only with the player's sound switch.
    /// </summary>
    public static readonly IReadOnlySet<string> InterfaceSounds = new HashSet<string> { UiClick, DialogOpen, DialogClose, Won, Lost };

    /// <summary>
    /// The sounds that tell the player how things went (the level won or lost, a baby in tears): the
    /// music goes down while they sound, so they are heard over it.
    /// </summary>
    public static readonly IReadOnlySet<string> NewsSounds = new HashSet<string> { Won, Lost, BabyCry };

    /// <summary>Hands every sound's recipe to the engine; nothing is made until it is first played.</summary>
    public static void Register(AudioService audio)
    {
        foreach (var (name, recipe) in Effects)
            audio.Register(name, recipe, InterfaceSounds.Contains(name) ? AudioBus.Interface : AudioBus.Effects, news: NewsSounds.Contains(name));
        foreach (var (name, recipe) in Loops) audio.Register(name, recipe, AudioBus.Effects, loops: true);
        foreach (var (name, recipe) in Music) audio.Register(name, recipe, AudioBus.Music);
    }

    static readonly (string name, SoundRecipe recipe)[] Effects =
    [
        (UiClick, () => Effect(0.08f, 0.35f,
            new SynthTone { Wave = SynthWave.Sine, Frequency = 1250f, EndFrequency = 900f, Seconds = 0.035f, Envelope = Tap, Volume = 0.6f },
            new SynthTone { Wave = SynthWave.Triangle, Frequency = 625f, Seconds = 0.03f, Envelope = Tap, Volume = 0.25f }).Render()),
        (DialogOpen, () => Effect(0.5f, 0.3f,
            Chime("G5", 0.06f, 0.5f), Chime("C6", 0.08f, 0.5f) with { Seconds = 0.09f })
            .Shift(1, 0.07f).Render()),
        (DialogClose, () => Effect(0.5f, 0.28f,
            Chime("C6", 0.06f, 0.5f), Chime("G5", 0.08f, 0.5f) with { Seconds = 0.09f })
            .Shift(1, 0.07f).Render()),
        (FootstepWalk, () => Step(900f, 0.07f, 0.4f)),
        (FootstepRun, () => Step(1400f, 0.05f, 0.45f)),
        (PickUp, () => Effect(0.55f, 0.35f, Chime("C5", 0.05f), Chime("E5", 0.05f), Chime("G5", 0.12f))
            .Shift(1, 0.07f).Shift(2, 0.14f).Render()),
        (Deliver, () => Effect(1.1f, 0.38f, Bell("E5"), Bell("G5"), Bell("C6"))
            .Shift(1, 0.1f).Shift(2, 0.2f).Render()),
        (GaugeTick, () => Effect(0.06f, 0.22f,
            new SynthTone { Wave = SynthWave.Sine, Frequency = 1800f, Seconds = 0.015f, Envelope = Tap, Volume = 0.6f }).Render()),
        (Horn, () => Effect(0.45f, 0.4f,
            new SynthTone { Wave = SynthWave.Square, Frequency = Synth.Note("F4"), Seconds = 0.32f, Envelope = Held, Volume = 0.3f },
            new SynthTone { Wave = SynthWave.Square, Frequency = Synth.Note("A4"), Seconds = 0.32f, Envelope = Held, Volume = 0.3f })
            .Soften(1800f).Render()),
        (BabyGiggle, Giggle),
        (BabyCry, Cry),
        (Won, () => Effect(1.8f, 0.45f,
            Chime("C5", 0.08f), Chime("E5", 0.08f), Chime("G5", 0.08f), Bell("C6"), Bell("E5", 0.2f), Bell("G5", 0.2f))
            .Shift(1, 0.12f).Shift(2, 0.24f).Shift(3, 0.4f).Shift(4, 0.4f).Shift(5, 0.4f).Render()),
        (Lost, () => Effect(1.7f, 0.4f,
            Mellow("G4", 0.2f), Mellow("F#4", 0.2f), Mellow("F4", 0.2f), Mellow("E4", 0.55f) with { EndFrequency = Synth.Note("D4") })
            .Shift(1, 0.25f).Shift(2, 0.5f).Shift(3, 0.75f)
            .Soften(2500f).Render()),
        (TimerTick, () => Effect(0.08f, 0.3f,
            new SynthTone { Wave = SynthWave.Sine, Frequency = 1000f, EndFrequency = 850f, Seconds = 0.02f, Envelope = Tap, Volume = 0.7f },
            new SynthTone { Wave = SynthWave.Noise, Seconds = 0.006f, Envelope = Tap, Volume = 0.15f, Seed = 7 }).Render()),
        (Whoosh, Rush),
    ];

    static readonly (string name, SoundRecipe recipe)[] Loops =
    [
        (Sizzle, SizzleLoop),
        (CarEngine, EngineLoop),
    ];

    static readonly (string name, SoundRecipe recipe)[] Music =
    [
        // F major, unhurried: the menus are where the family rests
        (MenuMusic, () => Song(84f, 0.5f,
            Melody("A4 - C5 - A4 G4 F4 - | D5 - C5 - A4 - . . | D5 - C5 - Bb4 A4 G4 - | E4 - G4 - C5 - - - |" +
                   " A4 - C5 - F5 - E5 D5 | C5 - A4 - E4 - . . | F4 - G4 - A4 - D5 - | C5 - - - . . . ."),
            Chords("F3+A3+C4", "D3+F3+A3", "Bb2+D3+F3", "C3+E3+G3", "F3+A3+C4", "A2+C3+E3", "Bb2+D3+F3", "C3+E3+G3"),
            Bass("F2 - - - C3 - - - | D2 - - - A2 - - - | Bb1 - - - F2 - - - | C2 - - - G2 - - - |" +
                 " F2 - - - C3 - - - | A1 - - - E2 - - - | Bb1 - - - F2 - - - | C2 - - - G2 - - -"))),
        // C major, a skip in its step: a busy morning's errands
        (Episode1Music, () => Song(108f, 0.5f,
            Melody("E5 . G5 . E5 D5 C5 . | D5 . G4 . B4 - D5 . | C5 . E5 . A5 - G5 . | F5 E5 D5 . C5 - . . |" +
                   " E5 . G5 . C6 - B5 A5 | G5 - D5 . B4 . D5 . | A5 . G5 . F5 . E5 D5 | D5 - B4 - C5 - . .", 0.18f),
            Chords("C4+E4+G4", "B3+D4+G4", "A3+C4+E4", "A3+C4+F4", "C4+E4+G4", "B3+D4+G4", "A3+C4+F4", "B3+D4+G4"),
            Bass("C3 . C3 . G2 . G2 . | G2 . G2 . D3 . D3 . | A2 . A2 . E2 . E2 . | F2 . F2 . C3 . C3 . |" +
                 " C3 . C3 . G2 . G2 . | G2 . G2 . D3 . D3 . | F2 . F2 . C3 . C3 . | G2 . G2 . D3 . B2 ."),
            new SynthTrack { Notes = Repeat(". x . x . x . x", 8), Wave = SynthWave.Noise, Envelope = Tap, Volume = 0.035f })),
        // G major, tender: the twins' story
        (Episode2Music, () => Song(92f, 0.5f,
            Melody("B4 - D5 - G5 - F#5 E5 | E5 - B4 - G4 - . . | C5 - E5 - G5 - E5 - | F#5 - E5 - D5 - - - |" +
                   " B4 - D5 - B5 - A5 G5 | F#5 - D5 - B4 - . . | E5 - G5 - E5 - C5 - | D5 - F#5 - G5 - - -"),
            Chords("G3+B3+D4", "E3+G3+B3", "C3+E3+G3", "D3+F#3+A3", "G3+B3+D4", "B2+D3+F#3", "C3+E3+G3", "D3+F#3+A3"),
            Bass("G2 - - - D3 - - - | E2 - - - B2 - - - | C2 - - - G2 - - - | D2 - - - A2 - - - |" +
                 " G2 - - - D3 - - - | B1 - - - F#2 - - - | C2 - - - G2 - - - | D2 - - - A2 - - -"),
            new SynthTrack { Notes = Repeat("G4 B4 D5 B4 G4 B4 D5 B4", 1) + " | " + Repeat("E4 G4 B4 G4 E4 G4 B4 G4", 1) + " | " + Repeat("E4 G4 C5 G4 E4 G4 C5 G4", 1) + " | " + Repeat("F#4 A4 D5 A4 F#4 A4 D5 A4", 1) + " | " +
                Repeat("G4 B4 D5 B4 G4 B4 D5 B4", 1) + " | " + Repeat("F#4 B4 D5 B4 F#4 B4 D5 B4", 1) + " | " + Repeat("E4 G4 C5 G4 E4 G4 C5 G4", 1) + " | " + Repeat("F#4 A4 D5 A4 F#4 A4 D5 A4", 1),
                Wave = SynthWave.Sine, Envelope = SynthEnvelope.Pluck, Volume = 0.06f })),
    ];

    // envelopes soft enough at both ends that no sound starts or stops with a click
    static readonly SynthEnvelope Tap = new(0.002f, 0.03f, 0f, 0.02f);
    static readonly SynthEnvelope Ring = new(0.004f, 0.35f, 0.15f, 0.3f);
    static readonly SynthEnvelope Held = new(0.015f, 0.05f, 0.85f, 0.08f);
    static readonly SynthEnvelope Sung = new(0.02f, 0.25f, 0.5f, 0.25f);
    static readonly SynthEnvelope Steady = new(0f, 0f, 1f, 0f);

    /// <summary>A short effect: the tones mixed, laid out by <see cref="Shift"/>, scaled to <paramref name="peak"/>.</summary>
    static EffectDraft Effect(float seconds, float peak, params SynthTone[] tones) => new(seconds, peak, tones);

    static SynthTone Chime(string note, float seconds, float volume = 0.45f) =>
        new() { Wave = SynthWave.Triangle, Frequency = Synth.Note(note), Seconds = seconds, Envelope = Ring, Volume = volume };

    /// <summary>A bell: a pure tone with a quiet octave above it, left to ring.</summary>
    static SynthTone Bell(string note, float volume = 0.45f) =>
        new() { Wave = SynthWave.Sine, Frequency = Synth.Note(note), Seconds = 0.12f, Envelope = new(0.004f, 0.6f, 0f, 0.3f), Volume = volume };

    static SynthTone Mellow(string note, float seconds) =>
        new() { Wave = SynthWave.Triangle, Frequency = Synth.Note(note), Seconds = seconds, Envelope = Sung, Volume = 0.45f };

    /// <summary>A soft footfall on a wooden floor: a muffled scuff over a low thump.</summary>
    static short[] Step(float brightness, float seconds, float peak) =>
        new SynthBuffer(seconds + 0.06f)
            .Add(new SynthTone { Wave = SynthWave.Noise, Seconds = seconds * 0.5f, Envelope = new(0.002f, seconds, 0f, 0.03f), Volume = 0.6f, Seed = 11 })
            .LowPass(brightness)
            .Add(new SynthTone { Wave = SynthWave.Sine, Frequency = 120f, EndFrequency = 70f, Seconds = seconds * 0.6f, Envelope = new(0.003f, seconds, 0f, 0.03f), Volume = 0.5f })
            .Normalize(peak)
            .ToPcm();

    /// <summary>Four little rising "hee"s.</summary>
    static short[] Giggle()
    {
        var b = new SynthBuffer(0.6f);
        for (int i = 0; i < 4; i++)
            b.Add(new SynthTone
            {
                Wave = SynthWave.Triangle, Frequency = 820f + 60f * i, EndFrequency = 640f + 60f * i,
                Seconds = 0.06f, Envelope = new(0.01f, 0.04f, 0.6f, 0.04f), Volume = 0.5f,
            }, at: 0.11f * i);
        return b.LowPass(3200f).Normalize(0.3f).ToPcm();
    }

    /// <summary>Two soft "waah"s, falling, the second longer.</summary>
    static short[] Cry()
    {
        var b = new SynthBuffer(1.5f);
        for (int i = 0; i < 2; i++)
            b.Add(new SynthTone
            {
                Wave = SynthWave.Saw, Frequency = 520f, EndFrequency = 410f, Seconds = 0.35f + 0.2f * i,
                Envelope = new(0.06f, 0.15f, 0.75f, 0.18f), Volume = 0.5f,
            }, at: 0.65f * i);
        return b.LowPass(1400f).LowPass(2200f).Normalize(0.22f).ToPcm();
    }

    /// <summary>Air rushing past: noise swelling and falling away, with a low sweep under it.</summary>
    static short[] Rush() =>
        new SynthBuffer(0.9f)
            .Add(new SynthTone { Wave = SynthWave.Noise, Seconds = 0.35f, Envelope = new(0.3f, 0f, 1f, 0.45f), Volume = 0.6f, Seed = 5 })
            .LowPass(1100f).LowPass(1500f).HighPass(180f)
            .Add(new SynthTone { Wave = SynthWave.Sine, Frequency = 320f, EndFrequency = 90f, Seconds = 0.45f, Envelope = new(0.2f, 0.1f, 0.6f, 0.3f), Volume = 0.2f })
            .Normalize(0.35f)
            .ToPcm();

    /// <summary>A pan of something frying: a bright hiss with little pops, two seconds round.</summary>
    static short[] SizzleLoop()
    {
        var b = new SynthBuffer(2f).Add(new SynthTone { Wave = SynthWave.Noise, Seconds = 2f, Envelope = Steady, Volume = 0.35f, Seed = 3 });
        uint seed = 9;
        for (int i = 0; i < 26; i++)
        {
            float at = (Synth.Noise(ref seed) * 0.5f + 0.5f) * 2f;
            b.AddWrapped(new SynthTone { Wave = SynthWave.Noise, Seconds = 0.004f, Envelope = Tap, Volume = 0.6f, Seed = (uint)(i + 20) }, at);
        }
        return b.HighPass(2200f, looping: true).LowPass(7000f, looping: true).Centre().Normalize(0.3f).ToPcm();
    }

    /// <summary>
    /// The car's idle: a low saw and a thin square whose whole cycles fit the one-second loop, so it
    /// repeats without a seam; the loop's pitch makes its speed. The thin square sits mostly low, so
    /// the loop is centred: off centre, it would thump as it starts and stops. It begins where it
    /// crosses silence, not where both saws break at once.
    /// </summary>
    static short[] EngineLoop() =>
        new SynthBuffer(1f)
            .Add(new SynthTone { Wave = SynthWave.Saw, Frequency = 55f, Seconds = 1f, Envelope = Steady, Volume = 0.5f })
            .Add(new SynthTone { Wave = SynthWave.Saw, Frequency = 56f, Seconds = 1f, Envelope = Steady, Volume = 0.3f })
            .Add(new SynthTone { Wave = SynthWave.Square, Frequency = 110f, Seconds = 1f, Envelope = Steady, Volume = 0.12f, Duty = 0.3f })
            .LowPass(420f, looping: true).LowPass(600f, looping: true)
            .Centre()
            .StartAtRest()
            .Normalize(0.4f)
            .ToPcm();

    static SynthTrack Melody(string notes, float volume = 0.2f) =>
        new() { Notes = notes, Wave = SynthWave.Triangle, Envelope = Sung, Volume = volume };

    /// <summary>One chord a bar (eight steps), held softly.</summary>
    static SynthTrack Chords(params string[] bars) =>
        new() { Notes = string.Join(" | ", bars.Select(c => c + " - - - - - - -")), Wave = SynthWave.Triangle, Envelope = SynthEnvelope.Pad, Volume = 0.05f };

    static SynthTrack Bass(string notes) =>
        new() { Notes = notes, Wave = SynthWave.Sine, Envelope = new(0.01f, 0.3f, 0.6f, 0.15f), Volume = 0.22f };

    static string Repeat(string bar, int times) => string.Join(" | ", Enumerable.Repeat(bar, times));

    /// <summary>A music loop: the tracks together at a tempo in eighth notes, softened and levelled.</summary>
    static short[] Song(float tempo, float peak, params SynthTrack[] tracks)
    {
        var song = new SynthSequence { Tempo = tempo, StepsPerBeat = 2, LowPass = 5000f };
        foreach (var t in tracks) song.Track(t);
        return song.RenderBuffer().Normalize(peak).ToPcm();
    }

    /// <summary>An effect being laid out: its tones, when each starts, how much to soften it.</summary>
    sealed class EffectDraft(float seconds, float peak, SynthTone[] tones)
    {
        readonly float[] starts = new float[tones.Length];
        float lowPass;

        public EffectDraft Shift(int tone, float at)
        {
            starts[tone] = at;
            return this;
        }

        public EffectDraft Soften(float cutoffHz)
        {
            lowPass = cutoffHz;
            return this;
        }

        public short[] Render()
        {
            var b = new SynthBuffer(seconds);
            for (int i = 0; i < tones.Length; i++) b.Add(tones[i], starts[i]);
            if (lowPass > 0f) b.LowPass(lowPass);
            return b.Normalize(peak).ToPcm();
        }
    }
}
