/*
 * Checks the audio mix through the gain, fade and lifetime of its voices, without listening to
 * samples except in the edge ramp test. Engine registers short sounds and starts scene A; a test
 * then plays sounds, steps frames of a sixtieth of a second and reads the voices. Gains follow
 * volumes, buses and switches at the moment they are read, while fades and playing positions move
 * with the steps. Frame counts are therefore durations: 30 frames are half a second, which is the
 * length of the click.
 */
using Nestavale.Platform.Services;
using Nestavale.Platform.Services.Audio;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Platform.Audio;

public class AudioMixTests
{
    /// <summary>A sound of <paramref name="seconds"/> of quiet samples: enough for the mix, which only needs its length.</summary>
    static SoundRecipe Lasting(float seconds) => () => new short[(int)(seconds * AudioService.SampleRate)];

    /// <summary>
    /// Lengths are chosen against the frame counts: the click is over after 30 frames, the hum must
    /// repeat to last beyond 60, and the songs outlast the fades.
    /// </summary>
    static readonly SoundRecipe Click = Lasting(0.5f), Hum = Lasting(1f), MenuSong = Lasting(4f), PlaySong = Lasting(4f);

    /// <summary>
    /// The click and the hum use the default bus and the two songs the music bus. Scene B is there
    /// for the tests that leave scene A.
    /// </summary>
    static BareEngine Engine()
    {
        var e = new BareEngine().Scene("A", () => { }).Scene("B", () => { });
        var audio = e.Engine.Audio;
        audio.Register("click", Click);
        audio.Register("hum", Hum);
        audio.Register("menu", MenuSong, AudioBus.Music);
        audio.Register("play", PlaySong, AudioBus.Music);
        e.Engine.Start("A");
        return e;
    }

    /// <summary>
    /// Single throws when there is no voice of that name or more than one, so a test that plays a
    /// sound twice has to pick its voice another way.
    /// </summary>
    static AudioVoice Voice(BareEngine e, string name) => e.Engine.Audio.Voices.Single(v => v.Name == name);

    /// <summary>Steps a frame past <paramref name="seconds"/>.</summary>
    static void Seconds(BareEngine e, float seconds) => e.Step((int)MathF.Ceiling(seconds * 60f) + 1);

    /// <summary>
    /// In the second case the effect is 1 x 0.8 x 0.5 = 0.4 and the music 1 x 0.5 x 0.5 = 0.25. The
    /// last case shows values held to the range 0 to 1: 2 and 3 count as 1, and -1 as 0.
    /// </summary>
    [Theory]
    // listener, music bus, effects bus, sound volume, audio pause, background, effect's gain, music's gain
    [InlineData(1f, 1f, 1f, 1f, false, false, 1f, 1f)]
    [InlineData(1f, 0.5f, 0.8f, 0.5f, false, false, 0.4f, 0.25f)]
    [InlineData(0.5f, 1f, 0.25f, 1f, false, false, 0.125f, 0.5f)]
    [InlineData(0f, 1f, 1f, 1f, false, false, 0f, 0f)]
    [InlineData(1f, 0f, 1f, 1f, false, false, 1f, 0f)]
    [InlineData(1f, 1f, 0f, 1f, false, false, 0f, 1f)]
    [InlineData(1f, 1f, 1f, 1f, true, false, 0f, 0f)]
    [InlineData(1f, 1f, 1f, 1f, false, true, 0f, 0f)]
    [InlineData(1f, 2f, -1f, 3f, false, false, 0f, 1f)]
    public void A_voice_sounds_at_listener_times_bus_times_its_own_volume_and_not_at_all_while_held(
        float listener, float musicBus, float effectsBus, float volume, bool paused, bool background, float effect, float music)
    {
        using var e = Engine();
        var audio = e.Engine.Audio;
        audio.Play("click", volume);
        // Without a fade the music is fully in at once, so its gain here is the product of the
        // volumes alone.
        audio.PlayMusic("menu", fadeSeconds: 0f);
        audio.MusicVoice!.Volume = volume;

        e.Engine.Audio.ListenerVolume = listener;
        audio.MusicVolume = musicBus;
        audio.EffectsVolume = effectsBus;
        e.Engine.Audio.Paused = paused;
        audio.InBackground = background;

        // No frame is stepped after the settings change, so the gain has to follow them directly.
        Assert.Equal(effect, Voice(e, "click").Gain, 4);
        Assert.Equal(music, audio.MusicVoice.Gain, 4);
    }

    /// <summary>
    /// With a switch given, the listener has no say. Without one, the listener only decides between
    /// on and off: 0.3 gives the full gain of 1, not 0.3. The effects bus and the pause apply
    /// either way.
    /// </summary>
    [Theory]
    // listener, the player's switch (null: none given), effects bus, audio pause, the menu click's gain
    [InlineData(0f, true, 1f, false, 1f)]
    [InlineData(0f, true, 0.5f, false, 0.5f)]
    [InlineData(1f, false, 1f, false, 0f)]
    [InlineData(0f, true, 1f, true, 0f)]
    [InlineData(0f, null, 1f, false, 0f)]
    [InlineData(0.3f, null, 1f, false, 1f)]
    public void The_interface_bus_follows_the_players_switch_not_the_listener(float listener, bool? soundOn, float effectsBus, bool paused, float gain)
    {
        using var e = Engine();
        var audio = e.Engine.Audio;
        audio.Register("menu click", Click, AudioBus.Interface);
        // A null case leaves SoundOn unset, which is not the same as a switch that answers false.
        if (soundOn is { } on) audio.SoundOn = () => on;
        audio.Play("menu click");
        e.Engine.Audio.ListenerVolume = listener;
        audio.EffectsVolume = effectsBus;
        e.Engine.Audio.Paused = paused;
        Assert.Equal(gain, Voice(e, "menu click").Gain, 4);
    }

    [Fact]
    public void With_the_players_switch_off_the_listener_turned_up_brings_back_nothing()
    {
        using var e = Engine();
        var audio = e.Engine.Audio;
        bool on = false;
        audio.SoundOn = () => on;
        audio.Play("click");
        audio.PlayMusic("menu", fadeSeconds: 0f);
        e.Engine.Audio.ListenerVolume = 1f;
        Assert.All(audio.Voices, v => Assert.Equal(0f, v.Gain));
        // The switch is asked whenever a gain is read, so changing the variable is enough and no
        // call or step is needed.
        on = true;
        Assert.All(audio.Voices, v => Assert.Equal(1f, v.Gain));
    }

    [Fact]
    public void With_the_listener_muted_nothing_sounds_and_everything_still_runs_its_course()
    {
        using var e = Engine();
        var audio = e.Engine.Audio;
        e.Engine.Audio.ListenerVolume = 0f;
        audio.Play("click");
        var hum = audio.StartLoop("hum");
        hum.Volume = 1f;
        audio.PlayMusic("menu", fadeSeconds: 1f);
        // Half a second: the music is half way through its one-second fade, although the listener
        // is at 0.
        e.Step(30);

        Assert.NotEmpty(audio.Voices);
        Assert.All(audio.Voices, v => Assert.Equal(0f, v.Gain));
        Assert.Equal(0.5f, audio.MusicVoice!.Fade, 1);

        // the click ran out while muted, the rest sounds again at once
        e.Step(30);
        e.Engine.Audio.ListenerVolume = 1f;
        Assert.DoesNotContain(audio.Voices, v => v.Name == "click");
        Assert.Equal(1f, hum.Gain);
        // After 60 frames the fade has finished, so the music returns at full gain and does not
        // start its fade again.
        Assert.Equal(1f, audio.MusicVoice.Gain);
    }

    [Fact]
    public void New_music_fades_in_while_the_old_fades_out_over_real_time_and_the_same_track_again_changes_nothing()
    {
        using var e = Engine();
        var audio = e.Engine.Audio;
        audio.PlayMusic("menu", fadeSeconds: 0f);
        var menu = audio.MusicVoice!;
        e.Step(10);

        // a paused level stops game time, not the music's fade
        e.Engine.Time.Scale = 0f;
        audio.PlayMusic("play", fadeSeconds: 2f);
        var play = audio.MusicVoice!;
        Assert.Equal("play", audio.Music);
        Assert.Equal(0f, play.Fade);
        // 60 frames are half of the two-second fade, so both tracks stand at 0.5 although game
        // time is stopped.
        e.Step(60);
        Assert.Equal(0.5f, play.Fade, 2);
        Assert.Equal(0.5f, menu.Fade, 2);

        // Asking for the current track again must keep the same voice and its progress. Had the
        // fade begun anew, it would not reach 1 in the next 60 frames.
        audio.PlayMusic("play", fadeSeconds: 2f);
        Assert.Same(play, audio.MusicVoice);
        e.Step(60);
        Assert.Equal(1f, play.Fade);
        Assert.True(menu.IsOver);
        Assert.Equal([play], audio.Voices);
    }

    [Fact]
    public void A_track_asked_for_again_while_fading_out_turns_round_from_where_it_is()
    {
        using var e = Engine();
        var audio = e.Engine.Audio;
        audio.PlayMusic("menu", fadeSeconds: 0f);
        var menu = audio.MusicVoice!;
        audio.PlayMusic("play", fadeSeconds: 1f);
        // 45 frames are 0.75 s of the one-second fade: the menu track has fallen to 0.25 and the
        // other has risen to 0.75.
        e.Step(45);
        Assert.Equal(0.25f, menu.Fade, 2);

        audio.PlayMusic("menu", fadeSeconds: 1f);
        Assert.Same(menu, audio.MusicVoice);
        // In half a second the returning track climbs by 0.5 from 0.25 to 0.75. The leaving one
        // loses half of its 0.75, which gives 0.375.
        e.Step(30);
        Assert.Equal(0.75f, menu.Fade, 2);
        // the other track leaves from where it had got to, over the same second
        Assert.Equal(0.375f, Voice(e, "play").Fade, 2);

        // A fade of 0 ends the music within the call, so no step is needed before the checks.
        audio.StopMusic(fadeSeconds: 0f);
        Assert.Null(audio.Music);
        Assert.True(menu.IsOver);
    }

    [Fact]
    public void Held_sound_keeps_its_place_and_goes_on_when_let_go()
    {
        using var e = Engine();
        var audio = e.Engine.Audio;
        audio.Play("click");
        audio.PlayMusic("menu", fadeSeconds: 1f);
        e.Step(15);
        e.Engine.Audio.Paused = true;
        // Two seconds would be more than enough to end both the click and the fade if they went on
        // while paused.
        e.Step(120);
        Assert.False(Voice(e, "click").IsOver);
        Assert.Equal(0.25f, audio.MusicVoice!.Fade, 2);

        e.Engine.Audio.Paused = false;
        audio.InBackground = true;
        e.Step(120);
        Assert.Equal(0.25f, audio.MusicVoice.Fade, 2);

        audio.InBackground = false;
        // Fifteen more frames carry the fade from 0.25 to 0.5, as if neither hold had happened.
        e.Step(15);
        Assert.DoesNotContain(audio.Voices, v => v.Name == "click");
        Assert.Equal(0.5f, audio.MusicVoice.Fade, 2);
    }

    /// <summary>
    /// Pitch divides the length: 0.5 s is 30 frames at pitch 1, 15 at pitch 2 and 60 at pitch 0.5.
    /// The counts leave one frame on either side.
    /// </summary>
    [Theory]
    // the click lasts 0.5 s at its own pitch
    [InlineData(1f, 29, 31)]
    [InlineData(2f, 14, 16)]
    [InlineData(0.5f, 59, 61)]
    public void An_effect_lasts_its_length_at_its_pitch(float pitch, int framesStillSounding, int framesOver)
    {
        using var e = Engine();
        var audio = e.Engine.Audio;
        audio.Play("click", pitch: pitch);
        e.Step(framesStillSounding);
        Assert.Contains(audio.Voices, v => v.Name == "click");
        e.Step(framesOver - framesStillSounding);
        Assert.DoesNotContain(audio.Voices, v => v.Name == "click");
    }

    [Fact]
    public void A_loop_follows_its_volume_and_pitch_until_stopped_or_its_scene_is_left_while_music_goes_on()
    {
        using var e = Engine();
        var audio = e.Engine.Audio;
        audio.PlayMusic("menu", fadeSeconds: 0f);
        var engine = audio.StartLoop("hum");
        engine.Pitch = 1.8f;
        engine.Volume = 0.6f;
        // Five seconds, five times the length of the hum's recipe, so it must have repeated to be
        // playing still.
        e.Step(300);
        Assert.True(engine.IsPlaying);
        Assert.Equal(0.6f, engine.Gain, 4);
        Assert.Equal(1.8f, engine.Pitch);

        var idle = audio.StartLoop("hum");
        // Stopped before its first frame, while its gain is still 0, the loop has nothing to fade
        // out and is gone after one step.
        idle.Stop();
        e.Step();
        Assert.DoesNotContain(idle, audio.Voices);

        // the scene left, the hum goes out over a moment rather than at once
        e.Engine.Scenes.Load("B");
        e.Step();
        // IsPlaying turns false as soon as the loop is told to end, while its gain still falls
        // towards 0.
        Assert.False(engine.IsPlaying);
        Assert.InRange(engine.Gain, 0.01f, 0.6f);
        Seconds(e, AudioService.EdgeFade);
        Assert.Equal(0f, engine.Gain);
        Assert.DoesNotContain(engine, audio.Voices);
        Assert.Equal("menu", audio.Music);
    }

    /// <summary>
    /// An unknown name does not throw. StartLoop still returns a voice whose volume can be set, so
    /// game code needs no check, and four requests for the name leave one line in the log.
    /// </summary>
    [Fact]
    public void A_sound_the_game_does_not_have_is_silent_and_named_once_in_the_log()
    {
        using var e = Engine();
        var audio = e.Engine.Audio;
        audio.Play("honk");
        audio.Play("honk");
        var loop = audio.StartLoop("honk");
        audio.PlayMusic("honk");
        loop.Volume = 1f;

        Assert.Empty(audio.Voices);
        Assert.False(loop.IsPlaying);
        Assert.Null(audio.Music);
        Assert.Equal(1, e.Engine.Logger.Count("no sound named \"honk\" in the game"));
    }

    [Fact]
    public void A_recipe_that_fails_is_logged_and_leaves_its_sound_silent()
    {
        using var e = Engine();
        var audio = e.Engine.Audio;
        // The recipe's exception does not reach the caller; its message ends up in an error line
        // of the log.
        audio.Register("broken", () => throw new InvalidOperationException("out of tune"));
        audio.Play("broken");
        e.Step();
        Assert.Empty(audio.Voices);
        Assert.Contains(e.Engine.Logger.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("out of tune"));
    }

    [Fact]
    public void A_burst_of_effects_ends_the_oldest_rather_than_piling_up()
    {
        using var e = Engine();
        var audio = e.Engine.Audio;
        // The oldest effect is also made the quietest, which does not change its turn: it is the
        // first to go once the limit is passed.
        audio.Play("click", volume: 0.1f);
        // Counting from 1 includes the click above, so exactly MaxEffects are sounding and none
        // has to go yet.
        for (int i = 1; i < AudioService.MaxEffects; i++) audio.Play("click");
        var first = audio.Voices[0];
        e.Step();
        Assert.False(first.IsOver);
        audio.Play("click");
        // the oldest goes, quickly but without a click, and no longer counts towards the limit
        Assert.True(first.IsStopping);
        Assert.Equal([first], audio.Voices.Where(v => v.IsStopping));
        Seconds(e, AudioService.EdgeFade);
        Assert.True(first.IsOver);
        Assert.Equal(0f, first.Gain);
        // One more than the limit was played and the first has left. The others are still there
        // because a click outlasts the short fade.
        Assert.Equal(AudioService.MaxEffects, audio.Voices.Count);
    }
    /// <summary>The most a voice's gain may change from one frame to the next while it comes in or goes out: a slope, not a step.</summary>
    static float MaxFrameChange(float fadeSeconds) => 1f / 60f / fadeSeconds + 1e-3f;

    /// <summary>
    /// Each case brings one voice in or out in a different way, then records its gain over 60
    /// frames and looks at the largest change between neighbours.
    /// </summary>
    [Theory]
    [InlineData("a loop starts")]
    [InlineData("a loop is stopped")]
    [InlineData("its scene is left")]
    [InlineData("an effect is cut short by a burst")]
    [InlineData("the game quits")]
    public void No_voice_comes_in_or_goes_out_with_a_step(string how)
    {
        using var e = Engine();
        var audio = e.Engine.Audio;
        audio.PlayMusic("menu", fadeSeconds: 0f);
        // The starting case must not have a hum yet, because its first frame is what is measured.
        var hum = how == "a loop starts" ? null : audio.StartLoop("hum");
        audio.Play("click");
        var click = audio.Voices[^1];
        // the hum fully in, the click half way through
        e.Step(15);

        AudioVoice voice;
        float fade = AudioService.EdgeFade;
        switch (how)
        {
            case "a loop starts": voice = audio.StartLoop("hum"); break;
            case "a loop is stopped": voice = hum!; hum!.Stop(); break;
            case "its scene is left": voice = hum!; e.Engine.Scenes.Load("B"); break;
            case "an effect is cut short by a burst":
                voice = click;
                // The click is already sounding, so this many more go over the limit and push it
                // out as the oldest.
                for (int i = 0; i < AudioService.MaxEffects; i++) audio.Play("click");
                break;
            default: voice = audio.MusicVoice!; e.Engine.RequestQuit(); fade = AudioService.QuitFade; break;
        }
        bool starts = how == "a loop starts";
        // The gain before the first step is recorded too, so a jump in the very first frame is
        // caught.
        var gains = new List<float> { voice.Gain };
        for (int i = 0; i < 60; i++)
        {
            e.Step();
            gains.Add(voice.Gain);
        }

        Assert.Equal(starts ? 0f : 1f, gains[0], 3);
        Assert.Equal(starts ? 1f : 0f, gains[^1]);
        var steps = gains.Zip(gains.Skip(1), (a, b) => MathF.Abs(b - a)).ToList();
        // The limit is one frame's share of the fade plus a small allowance: a fade of one second
        // would permit 0.0167 + 0.001 per frame.
        Assert.True(steps.Max() <= MaxFrameChange(fade), $"when {how}, the gain changes by {steps.Max():0.000} in one frame: {string.Join(" ", gains.Take(24).Select(g => g.ToString("0.00")))}");
        Assert.Equal(!starts, voice.IsOver);
        // Quitting silences the hum and the effects as well as the music voice measured above.
        if (how == "the game quits") Assert.All(audio.Voices, v => Assert.Equal(0f, v.Gain));
    }

    [Fact]
    public void A_slow_frame_moves_a_fade_no_further_than_a_frame_at_thirty_a_second()
    {
        using var e = Engine();
        var audio = e.Engine.Audio;
        audio.PlayMusic("menu", fadeSeconds: 1.5f);
        var hum = audio.StartLoop("hum");
        // the first frame of a window, or a scene being built, can take a third of a second
        e.Step(1, dt: 1f / 3f);
        // The frame of a third of a second counts as a thirtieth, so the fade stands at about
        // 0.022 and not at 0.22.
        Assert.Equal(1f / 30f / 1.5f, audio.MusicVoice!.Fade, 4);
        Assert.Equal(1f / 30f / AudioService.EdgeFade, hum.Fade, 4);
    }

    [Fact]
    public void A_one_shot_rises_from_silence_and_falls_back_to_it_while_a_loop_keeps_its_own_join()
    {
        using var e = Engine();
        var audio = e.Engine.Audio;
        // a buzz that starts and ends at half scale: played as it is, it would click at both ends
        SoundRecipe buzz = () => Enumerable.Repeat((short)16000, AudioService.SampleRate / 5).ToArray();
        audio.Register("buzz", buzz);
        audio.Register("buzzing", buzz, loops: true);

        var once = audio.Samples("buzz");
        // The ramp's length in samples, rounded up so that a part of a sample counts as a whole
        // one.
        int ramp = (int)MathF.Ceiling(AudioService.EdgeRamp * AudioService.SampleRate);
        Assert.Equal(AudioService.SampleRate / 5, once.Length);
        Assert.Equal((short)0, once[0]);
        Assert.Equal((short)0, once[^1]);
        // Walks inwards from both ends at once: the first samples may not fall, and the last ones
        // may not fall when read backwards.
        for (int i = 1; i < ramp; i++)
        {
            Assert.True(once[i] >= once[i - 1], $"the start falls back at sample {i}");
            Assert.True(once[^(i + 1)] >= once[^i], $"the end rises again {i} samples before it");
        }
        // Between the two ramps the samples are unchanged. The looping sound has no ramps, since a
        // dip to silence would be heard at each repeat.
        Assert.All(once[ramp..^ramp], s => Assert.Equal((short)16000, s));
        Assert.All(audio.Samples("buzzing"), s => Assert.Equal((short)16000, s));
        // the recipe's own samples are the shared, kept ones: the ramp went on a copy
        Assert.All(buzz(), s => Assert.Equal((short)16000, s));
    }

    /// <summary>
    /// Turns a ratio of gains into decibels: half the reference is about -6. Both values must be
    /// above 0 for the logarithm to give a usable number.
    /// </summary>
    static float Decibels(float gain, float reference) => 20f * MathF.Log10(gain / reference);

    [Fact]
    public void The_music_goes_down_under_news_while_it_sounds_or_shows_and_comes_back_after()
    {
        using var e = Engine();
        var audio = e.Engine.Audio;
        audio.Register("sting", Lasting(1f), AudioBus.Interface, news: true);
        bool showing = false;
        // Like the sound switch, this is a function, so the test turns the news on and off later
        // by changing the variable.
        audio.NewsShowing = () => showing;
        audio.PlayMusic("menu", fadeSeconds: 0f);
        audio.MusicVolume = 0.8f;
        e.Step(10);
        float full = audio.MusicVoice!.Gain;
        Assert.Equal(0.8f, full, 4);

        audio.Play("sting");
        audio.Play("click");
        // Waits for the whole way down, so the next reading is the lowered level and not a point
        // on the slope.
        Seconds(e, AudioService.DuckDown);
        float under = audio.MusicVoice.Gain;
        Assert.InRange(Decibels(under, full), -12f, -9f);
        Assert.Equal(-AudioService.DuckDecibels, Decibels(under, full), 2);
        // the news itself and the other effects are not ducked
        Assert.All(audio.Voices.Where(v => v.Kind == VoiceKind.Effect), v => Assert.Equal(1f, v.Gain));

        // the sting over, the music comes back
        Seconds(e, 1f + AudioService.DuckUp);
        Assert.DoesNotContain(audio.Voices, v => v.Name == "sting");
        Assert.Equal(full, audio.MusicVoice.Gain, 4);

        // News that is merely on the screen lowers the music in the same way, without a sound
        // being played.
        showing = true;
        Seconds(e, AudioService.DuckDown);
        Assert.Equal(-AudioService.DuckDecibels, Decibels(audio.MusicVoice.Gain, full), 2);
        showing = false;
        Seconds(e, AudioService.DuckUp);
        Assert.Equal(full, audio.MusicVoice.Gain, 4);
    }

    /// <summary>
    /// A hold of 0.2 s lets the clicks go on and one of 3 s drops them. The same is expected for
    /// both kinds of hold and for a click started before it or during it.
    /// </summary>
    [Theory]
    // seconds held (in the background, or under an advertisement's audio pause), whether the click held there is still heard after
    [InlineData(0.2f, true, false)]
    [InlineData(3f, false, false)]
    [InlineData(0.2f, true, true)]
    [InlineData(3f, false, true)]
    public void A_one_shot_held_long_is_dropped_while_loops_and_music_go_on(float away, bool heard, bool byAd)
    {
        using var e = Engine();
        var audio = e.Engine.Audio;
        audio.PlayMusic("menu", fadeSeconds: 0f);
        var hum = audio.StartLoop("hum");
        audio.Play("click");
        var before = audio.Voices[^1];
        // Five of the click's 30 frames are used up, so it has not ended by itself when a short
        // hold is over.
        e.Step(5);

        if (byAd) e.Engine.Audio.Paused = true; else e.Engine.SetFocus(false);
        audio.Play("click");
        var during = audio.Voices[^1];
        e.Step((int)(away * 60));
        if (byAd) e.Engine.Audio.Paused = false; else e.Engine.SetFocus(true);
        e.Step();

        // A dropped click may be over or may merely have no gain; either counts as not heard.
        Assert.Equal(heard, !before.IsOver && before.Gain > 0f);
        Assert.Equal(heard, !during.IsOver && during.Gain > 0f);
        Assert.True(hum.IsPlaying && hum.Gain > 0f, "the hum did not go on");
        Assert.Equal(1f, audio.MusicVoice!.Gain);
    }

    [Fact]
    public void Playing_out_fades_everything_to_silence_before_the_host_lets_go_and_nothing_when_nothing_is_heard()
    {
        using var e = Engine();
        var audio = e.Engine.Audio;
        audio.PlayMusic("menu", fadeSeconds: 0f);
        var hum = audio.StartLoop("hum");
        e.Step(20);
        var music = audio.MusicVoice!;
        var heard = new List<(float music, float hum)>();
        // PlayOut calls back repeatedly while it fades, which gives the host its chance to keep
        // the sound going. The test records both gains at each call and steps no frames itself.
        audio.PlayOut(0.1f, () => heard.Add((music.Gain, hum.Gain)));

        Assert.NotEmpty(heard);
        // The last call must already see silence, because the host lets go after it.
        Assert.Equal((0f, 0f), heard[^1]);
        for (int i = 1; i < heard.Count; i++)
            Assert.True(heard[i].music <= heard[i - 1].music && heard[i].hum <= heard[i - 1].hum, $"the fade went up again at call {i}");
        Assert.Empty(audio.Voices);
        Assert.Null(audio.Music);

        // held (an advertisement over the game), nothing is heard and nothing waits
        audio.PlayMusic("menu", fadeSeconds: 0f);
        e.Engine.Audio.Paused = true;
        int calls = 0;
        audio.PlayOut(0.1f, () => calls++);
        // With the sound paused there is nothing to fade, so PlayOut returns without calling back.
        Assert.Equal(0, calls);
    }
}
