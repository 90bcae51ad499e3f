/*
 * Plays sounds that are only silence and checks the mix by its numbers: each voice's gain, fade
 * and whether it is over. Every test builds its own engine through Engine(), sets volumes,
 * switches or holds on its audio service, and moves time on with Step. The expected values rest on
 * 60 frames to the second: 60 steps take a 2 s fade to 0.5. Gains are often read with no step
 * after a change, so they must follow the current settings at once.
 */
using Nestavale.Platform;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Platform.Audio;

public class AudioMixTests
{
    /// <summary>A sound of <paramref name="seconds"/> of quiet samples: enough for the mix, which only needs its length.</summary>
    static SoundRecipe Lasting(float seconds) => () => new short[(int)(seconds * AudioService.SampleRate)];

    /// <summary>
    /// The lengths are what the frame counts below rest on: the click is over after 30 frames, and
    /// one pass of the hum ends long before the 300 frames its loop is stepped for.
    /// </summary>
    static readonly SoundRecipe Click = Lasting(0.5f), Hum = Lasting(1f), MenuSong = Lasting(4f), PlaySong = Lasting(4f);

    /// <summary>
    /// Starts in scene A with every sound registered. Scene B is there only to be loaded, so that a
    /// test can leave A. The caller owns the engine and disposes it.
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
    /// Single throws when no voice or more than one has the name, so each use also checks that the
    /// sound is in the list exactly once.
    /// </summary>
    static AudioVoice Voice(BareEngine e, string name) => e.Engine.Audio.Voices.Single(v => v.Name == name);

    /// <summary>
    /// The second row gives 1 × 0.8 × 0.5 = 0.4 for the effect and 1 × 0.5 × 0.5 = 0.25 for the
    /// music. The last row goes out of range on purpose: 2 and 3 count as 1 and -1 counts as 0, so
    /// the music stays at 1 and the effect at 0.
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
        // With no fade the music is at its full level at once; a fade still running would lower
        // the gain compared below.
        audio.PlayMusic("menu", fadeSeconds: 0f);
        audio.MusicVoice!.Volume = volume;

        // Everything from here on changes after both voices have started and no frame is stepped,
        // so a gain fixed when the sound was started would fail.
        e.Engine.ListenerVolume = listener;
        audio.MusicVolume = musicBus;
        audio.EffectsVolume = effectsBus;
        e.Engine.AudioPaused = paused;
        audio.InBackground = background;

        Assert.Equal(effect, Voice(e, "click").Gain, 4);
        Assert.Equal(music, audio.MusicVoice.Gain, 4);
    }

    /// <summary>
    /// With a switch given, the listener does not count: 0 with the switch on still gives 1. With
    /// none, the listener serves as the switch and not as a factor: 0.3 gives 1, not 0.3. The
    /// effects bus still scales the click and the pause still silences it.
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
        // A null row leaves SoundOn unset, which is the case where the listener decides.
        if (soundOn is { } on) audio.SoundOn = () => on;
        audio.Play("menu click");
        e.Engine.ListenerVolume = listener;
        audio.EffectsVolume = effectsBus;
        e.Engine.AudioPaused = paused;
        Assert.Equal(gain, Voice(e, "menu click").Gain, 4);
    }

    [Fact]
    public void With_the_players_switch_off_the_listener_turned_up_brings_back_nothing()
    {
        using var e = Engine();
        var audio = e.Engine.Audio;
        bool on = false;
        // The lambda captures the variable, not its value, so setting it to true further down
        // reaches the voices already playing without assigning SoundOn again.
        audio.SoundOn = () => on;
        audio.Play("click");
        audio.PlayMusic("menu", fadeSeconds: 0f);
        e.Engine.ListenerVolume = 1f;
        Assert.All(audio.Voices, v => Assert.Equal(0f, v.Gain));
        on = true;
        Assert.All(audio.Voices, v => Assert.Equal(1f, v.Gain));
    }

    [Fact]
    public void With_the_listener_muted_nothing_sounds_and_everything_still_runs_its_course()
    {
        using var e = Engine();
        var audio = e.Engine.Audio;
        e.Engine.ListenerVolume = 0f;
        audio.Play("click");
        var hum = audio.StartLoop("hum");
        hum.Volume = 1f;
        audio.PlayMusic("menu", fadeSeconds: 1f);
        // 30 frames are 0.5 s: half of the music's fade and the whole length of the click.
        e.Step(30);

        // Assert.All passes on an empty list, so this line keeps the check after it from proving
        // nothing.
        Assert.NotEmpty(audio.Voices);
        Assert.All(audio.Voices, v => Assert.Equal(0f, v.Gain));
        Assert.Equal(0.5f, audio.MusicVoice!.Fade, 1);

        // the click ran out while muted, the rest sounds again at once
        e.Step(30);
        e.Engine.ListenerVolume = 1f;
        Assert.DoesNotContain(audio.Voices, v => v.Name == "click");
        Assert.Equal(1f, hum.Gain);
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
        // The new track starts from silence, before any frame has passed.
        Assert.Equal(0f, play.Fade);
        e.Step(60);
        Assert.Equal(0.5f, play.Fade, 2);
        Assert.Equal(0.5f, menu.Fade, 2);

        // Asking for the current track must neither start a new voice nor restart the fade: a fade
        // begun again from 0 would stand at 0.5 after the next 60 frames, not at 1.
        audio.PlayMusic("play", fadeSeconds: 2f);
        Assert.Same(play, audio.MusicVoice);
        e.Step(60);
        Assert.Equal(1f, play.Fade);
        Assert.True(menu.IsOver);
        // A track that has faded out leaves the list as well as being over.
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
        // 45 frames are 0.75 s of the 1 s fade, which leaves the old track at 0.25 and the new one
        // at 0.75.
        e.Step(45);
        Assert.Equal(0.25f, menu.Fade, 2);

        audio.PlayMusic("menu", fadeSeconds: 1f);
        Assert.Same(menu, audio.MusicVoice);
        e.Step(30);
        // Going up, the fade moves at the full-scale rate: 0.25 + 0.5 s / 1 s = 0.75, where an
        // even climb from 0.25 to 1 over the second would be at 0.625. Going down, it is scaled to
        // where it began: 0.75 × 0.5 = 0.375.
        Assert.Equal(0.75f, menu.Fade, 2);
        // the other track leaves from where it had got to, over the same second
        Assert.Equal(0.375f, Voice(e, "play").Fade, 2);

        // A stop without a fade takes effect in the call itself; no frame is stepped before the
        // checks.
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
        // A quarter of a second leaves the click half played. Each hold below lasts 2 s, far more
        // than the click or the fade has left, so time leaking through either hold would end them.
        e.Step(15);
        e.Engine.AudioPaused = true;
        e.Step(120);
        Assert.False(Voice(e, "click").IsOver);
        Assert.Equal(0.25f, audio.MusicVoice!.Fade, 2);

        e.Engine.AudioPaused = false;
        audio.InBackground = true;
        e.Step(120);
        Assert.Equal(0.25f, audio.MusicVoice.Fade, 2);

        audio.InBackground = false;
        // Another 15 frames complete the click's 0.5 s and bring the fade to 0.5: only the 30
        // frames outside the holds have counted.
        e.Step(15);
        Assert.DoesNotContain(audio.Voices, v => v.Name == "click");
        Assert.Equal(0.5f, audio.MusicVoice.Fade, 2);
    }

    /// <summary>
    /// The expected life is 0.5 s / pitch: 30 frames at pitch 1, 15 at 2 and 60 at 0.5. Each row
    /// looks one frame before and one after, which leaves room for rounding at the end itself.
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
        // Five seconds are many times the hum's length, so a voice still playing has gone round.
        e.Step(300);
        Assert.True(engine.IsPlaying);
        Assert.Equal(0.6f, engine.Gain, 4);
        Assert.Equal(1.8f, engine.Pitch);

        var idle = audio.StartLoop("hum");
        idle.Stop();
        // The stopped voice is looked for in the list only after a frame has passed.
        e.Step();
        Assert.DoesNotContain(idle, audio.Voices);

        e.Engine.Scenes.Load("B");
        e.Step();
        Assert.False(engine.IsPlaying);
        Assert.Equal(0f, engine.Gain);
        Assert.Equal("menu", audio.Music);
    }

    [Fact]
    public void A_sound_the_game_does_not_have_is_silent_and_named_once_in_the_log()
    {
        using var e = Engine();
        var audio = e.Engine.Audio;
        audio.Play("honk");
        audio.Play("honk");
        // StartLoop returns a voice even for an unknown name, so callers can set its volume
        // without a null check; that voice just never plays.
        var loop = audio.StartLoop("honk");
        audio.PlayMusic("honk");
        loop.Volume = 1f;

        Assert.Empty(audio.Voices);
        Assert.False(loop.IsPlaying);
        Assert.Null(audio.Music);
        // Four requests through three different methods share one log line, so a sound asked for
        // every frame cannot flood the log.
        Assert.Equal(1, e.Engine.Logger.Count("no sound named \"honk\" in the game"));
    }

    [Fact]
    public void A_recipe_that_fails_is_logged_and_leaves_its_sound_silent()
    {
        using var e = Engine();
        var audio = e.Engine.Audio;
        // The exception must reach neither the caller of Play nor the frame loop; it ends up in
        // the log as an error with its message.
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
        audio.Play("click", volume: 0.1f);
        // Counts from 1 because the click above is the first effect. After the loop exactly
        // MaxEffects are playing and the oldest is still alive, so the limit itself is allowed and
        // only the next click ends a voice, within its own Play call.
        for (int i = 1; i < AudioService.MaxEffects; i++) audio.Play("click");
        var first = audio.Voices[0];
        Assert.False(first.IsOver);
        audio.Play("click");
        Assert.True(first.IsOver);
        Assert.Equal(0f, first.Gain);
    }
}
