/*
 * Checks the game's sounds at two levels. The first tests read the raw samples and measure
 * loudness, edges and the joins of loops. The others run scenes, levels or a car and look at the
 * voices the audio service is playing: which sounds start, how loud they are, and how music and
 * effects react to pausing, losing focus, scene changes and the sound switch. Sounds that come and
 * go are caught by the Heard helper at the end, which steps the game a frame at a time, because a
 * look at the voices shows only what is playing at that moment.
 */
using Nestavale.Game.Episode1;
using Nestavale.Game.Shell;
using Nestavale.Game.Sounds;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Services.Audio;
using Nestavale.Tests.Episode1;
using Nestavale.Tests.Harness;
using Nestavale.Tests.Vehicles;

namespace Nestavale.Tests.Sounds;

public class GameSoundsTests
{
    /// <summary>
    /// Dividing a 16-bit sample by this gives a level from about -1 to 1, the scale the limits
    /// below are written in.
    /// </summary>
    const float FullScale = short.MaxValue;

    [Fact]
    public void Every_sound_is_soft_and_starts_and_ends_without_a_click_and_every_loop_joins()
    {
        using var game = new GameHarness();
        var audio = game.Engine.Audio;
        foreach (var name in GameSounds.EffectNames.Concat(GameSounds.MusicNames))
        {
            var pcm = audio.Samples(name);
            Assert.True(pcm.Length > 0, $"{name} is silent");
            // The sample is widened to int first, because Math.Abs throws on the smallest short.
            float peak = pcm.Max(s => Math.Abs((int)s)) / FullScale;
            Assert.True(peak is > 0.05f and <= 0.51f, $"{name} peaks at {peak:0.00} of full scale");
            bool loops = GameSounds.LoopNames.Contains(name) || GameSounds.MusicNames.Contains(name);
            float first = Math.Abs((int)pcm[0]) / FullScale, last = Math.Abs((int)pcm[^1]) / FullScale;
            // A loop may begin and end away from silence as long as its two ends lie close
            // together. A one-shot has nothing after it to join, so it has to begin and end near
            // zero.
            if (loops) Assert.True(Math.Abs(pcm[0] - pcm[^1]) / FullScale < 0.12f, $"{name} jumps where it comes round");
            else Assert.True(first < 0.05f && last < 0.01f, $"{name} starts at {first:0.000} and ends at {last:0.000}");
        }
        foreach (var name in GameSounds.MusicNames)
        {
            float seconds = audio.Samples(name).Length / (float)AudioService.SampleRate;
            Assert.True(seconds is >= 16f and <= 30f, $"{name} loops every {seconds:0.0} s");
        }
    }

    /// <summary>Every loop the game has: the music of each scene and the effects that play round.</summary>
    public static TheoryData<string> Loops => new(GameSounds.MusicNames.Concat(GameSounds.LoopNames));

    [Theory]
    [MemberData(nameof(Loops))]
    public void Every_loop_joins_as_smoothly_as_it_runs_and_swings_about_silence(string name)
    {
        using var game = new GameHarness();
        var pcm = game.Engine.Audio.Samples(name);
        // Wraps the index round the loop, so S(-1) is the last sample and S(pcm.Length) is the
        // first. This lets the join be measured like any other place.
        float S(int i) => pcm[(i + pcm.Length) % pcm.Length] / FullScale;
        // the step and the bend (how sharply the step changes) at each sample, the loop taken round
        float Step(int i) => MathF.Abs(S(i) - S(i - 1));
        float Bend(int i) => MathF.Abs(S(i + 1) - 2 * S(i) + S(i - 1));
        float step = 0f, bend = 0f;
        // The first and last two samples are left out, so the measures inside never reach across
        // the join. Otherwise a click at the join would raise the very limit it is held to.
        for (int i = 2; i < pcm.Length - 2; i++)
        {
            step = MathF.Max(step, Step(i));
            bend = MathF.Max(bend, Bend(i));
        }
        // Step(0) is the jump from the last sample to the first.
        Assert.True(Step(0) <= step, $"{name} steps {Step(0):0.0000} where it comes round, at most {step:0.0000} inside");
        foreach (int i in new[] { -1, 0, 1 })
            Assert.True(Bend(i) <= bend, $"{name} bends {Bend(i):0.0000} at the join, at most {bend:0.0000} inside");
        // The mean of a wave that swings evenly about silence is near zero. A loop sitting to one
        // side would thump each time it started or stopped. The sum is taken in doubles to keep it
        // exact over many samples.
        float offset = (float)pcm.Average(v => (double)v) / FullScale;
        Assert.True(MathF.Abs(offset) < 0.002f, $"{name} sits {offset:+0.000;-0.000} off silence");
    }

    [Fact]
    public void Every_one_shot_rises_from_silence_and_falls_back_to_it()
    {
        using var game = new GameHarness();
        // The edge time turned into a count of samples, rounded up so that a part of a sample is
        // still checked.
        int ramp = (int)MathF.Ceiling(AudioService.EdgeRamp * AudioService.SampleRate);
        // Loops are left out, as they have to join and not fade.
        foreach (var name in GameSounds.EffectNames.Except(GameSounds.LoopNames))
        {
            var pcm = game.Engine.Audio.Samples(name);
            // within its first and last moments no sample is further from silence than a ramp from it allows
            for (int i = 0; i < ramp; i++)
            {
                // The limit rises in a straight line to 0.51 of full scale. If the ramp were 100
                // samples, the first could reach 0.0051 and the fiftieth 0.255. The same limit is
                // read backwards from the end.
                float allowed = 0.51f * FullScale * (i + 1) / ramp;
                Assert.True(Math.Abs((int)pcm[i]) <= allowed, $"{name} starts at {pcm[i] / FullScale:0.000} {i} samples in");
                Assert.True(Math.Abs((int)pcm[^(i + 1)]) <= allowed, $"{name} ends at {pcm[^(i + 1)] / FullScale:0.000} {i} samples from its end");
            }
        }
    }

    public enum News { Won, Lost }

    [Theory]
    [InlineData(News.Won, "WinNext")]
    [InlineData(News.Lost, "LostRestart")]
    public void The_music_goes_down_under_the_levels_end_and_comes_back_in_the_next(News news, string onward)
    {
        using var f = new LevelFixture(0, more: (Keys.Volume, 1));
        var audio = f.Game.Engine.Audio;
        // To lose, the level runs until two seconds before its time is up, and the 2.5 seconds
        // below carry it over the end. The full gain is read in between, while nothing holds the
        // music down.
        f.Game.Seconds(news == News.Lost ? GameManager.LevelTime - 2f : 2f);
        float full = audio.MusicVoice!.Gain;
        Assert.True(full > 0f);

        if (news == News.Won) f.Gm.LevelCompletefunction();
        else f.Game.Seconds(2.5f);
        // Waits for the whole way down, so the gain read next is the settled one.
        f.Game.Seconds(AudioService.DuckDown);
        Assert.Contains(audio.Voices, v => v.Name == (news == News.Won ? GameSounds.Won : GameSounds.Lost));
        float under = audio.MusicVoice!.Gain;
        // The ratio in decibels: -12 to -9 dB means the music keeps roughly 25 to 35 percent of
        // its gain.
        float db = 20f * MathF.Log10(under / full);
        Assert.InRange(db, -12f, -9f);
        // the dialog keeps it down after the sting has rung out
        f.Game.Seconds(3f);
        Assert.Equal(under, audio.MusicVoice.Gain, 4);

        f.Game.Press(onward);
        // Leaves time for the next level to load and for the music to rise all the way before the
        // gain is compared with the first reading.
        f.Game.Seconds(3f + AudioService.DuckUp);
        Assert.Equal(GameSounds.Episode1Music, audio.Music);
        Assert.Equal(full, audio.MusicVoice.Gain, 3);
    }

    [Theory]
    // seconds away, whether the pause dialog's chime is heard on coming back
    [InlineData(0.2f, true)]
    [InlineData(4f, false)]
    public void The_pause_chime_held_long_in_the_background_is_dropped_on_coming_back(float away, bool heard)
    {
        using var f = new LevelFixture(0, more: (Keys.Volume, 1));
        var audio = f.Game.Engine.Audio;
        f.Game.Seconds(1f);
        // Losing the focus opens the pause dialog, and with it starts the chime this test follows.
        f.Game.Engine.SetFocus(false);
        Assert.True(f.Gm.pauseDailog.ActiveSelf);
        var chime = audio.Voices.Single(v => v.Name == GameSounds.DialogOpen);
        var music = audio.MusicVoice!;
        f.Game.Seconds(away);
        // The chime is held while the game is away: even after four seconds it has not played to
        // its end. What becomes of it is decided only when the focus returns.
        Assert.False(chime.IsOver);

        f.Game.Engine.SetFocus(true);
        f.Game.Step();
        // A dropped chime may be gone from the voices or still be there without gain; both count
        // as not heard.
        Assert.Equal(heard, audio.Voices.Contains(chime) && chime.Gain > 0f);
        Assert.False(music.IsOver);
        // and the music is heard again once she resumes
        f.Game.Press("Resume");
        f.Game.Step();
        Assert.True(music.Gain > 0f);
    }

    [Theory]
    [InlineData(SceneNames.MainMenu, GameSounds.MenuMusic)]
    [InlineData(SceneNames.ModeSelection, GameSounds.MenuMusic)]
    [InlineData(SceneNames.Customization, GameSounds.MenuMusic)]
    [InlineData(SceneNames.LevelSelection, GameSounds.MenuMusic)]
    [InlineData(SceneNames.LevelSelectionEp2, GameSounds.MenuMusic)]
    [InlineData(SceneNames.GamePlay, GameSounds.Episode1Music)]
    [InlineData(SceneNames.GameEpisode2, GameSounds.Episode2Music)]
    public void Each_scene_plays_its_music(string scene, string music)
    {
        using var game = new GameHarness().WithSettings((Keys.CheckLanguage, 1), (Keys.Volume, 1));
        game.Boot(scene);
        Assert.Equal(music, game.Engine.Audio.Music);
        Assert.True(game.Engine.Audio.MusicVoice!.Gain > 0f);
    }

    [Fact]
    public void The_menus_keep_their_music_going_and_a_level_cross_fades_into_its_own()
    {
        using var game = new GameHarness().WithSettings((Keys.CheckLanguage, 1), (Keys.Volume, 1));
        game.Boot(SceneNames.MainMenu);
        game.Seconds(2f);
        var menu = game.Engine.Audio.MusicVoice!;
        Scenes.Load(SceneNames.ModeSelection);
        game.Step(2);
        // The two menus share one piece, so the same voice plays on at full fade and does not
        // begin again.
        Assert.Same(menu, game.Engine.Audio.MusicVoice);
        Assert.Equal(1f, menu.Fade);

        Scenes.Load(SceneNames.GamePlay);
        // Halfway through the cross-fade both voices sound together. The range is wide because
        // loading the level takes up some of the frames.
        game.Seconds(GameAudio.MusicFade / 2);
        var level = game.Engine.Audio.MusicVoice!;
        Assert.Equal(GameSounds.Episode1Music, level.Name);
        Assert.InRange(level.Fade, 0.3f, 0.7f);
        Assert.InRange(menu.Fade, 0.3f, 0.7f);
        game.Seconds(GameAudio.MusicFade);
        Assert.Equal(1f, level.Fade);
        // Once faded out, the old voice must leave the list and not play on unheard.
        Assert.DoesNotContain(menu, game.Engine.Audio.Voices);
    }

    [Fact]
    public void Buttons_click_dialogs_open_and_close_aloud_and_holding_the_walk_makes_no_click()
    {
        using var f = new LevelFixture(0);
        var heard = new Heard(f.Game.Engine, n => f.Game.Step(n));
        f.Game.Press("Help");
        // The whole list is compared in order: the click of the button comes before the dialog's
        // own sound, and nothing else may start.
        Assert.Equal([GameSounds.UiClick, GameSounds.DialogOpen], heard.Take());
        f.Game.Press("HelpOk");
        Assert.Equal([GameSounds.UiClick, GameSounds.DialogClose], heard.Take());

        // Walk is a button to hold, not to press, so neither taking it nor letting it go may
        // click.
        Assert.True(f.Game.Engine.Ui.Hold("Walk"));
        f.Game.Step();
        f.Game.Engine.Ui.LetGo();
        f.Game.Step();
        Assert.DoesNotContain(GameSounds.UiClick, heard.Take());
    }

    [Fact]
    public void The_pause_dialog_clicks_aloud_while_the_paused_level_is_silent()
    {
        using var f = new LevelFixture(0, more: (Keys.Volume, 1));
        var audio = f.Game.Engine.Audio;
        // She walks into the pause, so that footsteps can be among the voices when it begins.
        f.Game.Engine.Input.SetKey(Key.W, true);
        f.Game.Seconds(1f);
        f.Game.Press("Pause");
        // the level holds its breath: the listener is down, her steps are not heard
        Assert.Equal(0f, Audio.ListenerVolume);
        Assert.Equal(0f, audio.MusicVoice!.Gain);
        Assert.All(audio.Voices.Where(v => v.Name.StartsWith("Footstep")), v => Assert.Equal(0f, v.Gain));
        // The chime keeps its gain although the listener is at zero, so dialog sounds do not
        // depend on the listener's volume as the level's do.
        Assert.Contains(audio.Voices, v => v.Name == GameSounds.DialogOpen && v.Gain > 0f);

        // a button of the open dialog is heard
        f.Game.Press("Resume");
        Assert.Contains(audio.Voices, v => v.Name == GameSounds.UiClick && v.Gain > 0f);
    }

    [Fact]
    public void Her_steps_follow_her_gait_and_stop_when_she_stands()
    {
        // Filled in when the scene is built, so it must not be used before the engine has started.
        Move move = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            MoveTestRig.Manager();
            MoveTestRig.Floor();
            move = MoveTestRig.Player(System.Numerics.Vector3.Zero);
            move.Object.Add<PlayerRun>();
            move.Object.Add<Footsteps>();
        });
        e.Engine.Start("S");
        var heard = new Heard(e.Engine, n => e.Step(n));
        move.PlayerWalk(1f);
        heard.Listen(2f);
        var walking = heard.Take();
        Assert.Contains(GameSounds.FootstepWalk, walking);
        Assert.DoesNotContain(GameSounds.FootstepRun, walking);

        // She is still walking when run is held, so the steps have to change over without a stop.
        move.Get<PlayerRun>()!.Hold(true);
        heard.Listen(2f);
        var running = heard.Take();
        Assert.Contains(GameSounds.FootstepRun, running);
        Assert.DoesNotContain(GameSounds.FootstepWalk, running);

        move.PlayerWalk(0f);
        e.Step(2);
        // Thrown away on purpose: a step may have started in the frames it took her to stop. Only
        // the silence after that is judged.
        heard.Take();
        heard.Listen(1.5f);
        Assert.Empty(heard.Take());
    }

    [Fact]
    public void The_clock_ticks_each_of_the_last_ten_seconds_and_losing_stings_and_cries()
    {
        using var f = new LevelFixture(0);
        var ticks = new List<float>();
        // The callback notes the game time at which each tick starts, which the list of names
        // could not tell.
        var heard = new Heard(f.Game.Engine, n => f.Game.Step(n), started: v => { if (v.Name == GameSounds.TimerTick) ticks.Add(Clock.Time); });
        // Half a second past the limit is enough to hear the sounds of losing as well.
        heard.Listen(GameManager.LevelTime + 0.5f);
        // the timer goes down a second at a time from 150: the ticks are at 140 s to 149 s
        Assert.Equal(Enumerable.Range(GameManager.LevelTime - GameManager.LastTickSeconds, GameManager.LastTickSeconds).Select(s => (float)s),
            ticks.Select(t => MathF.Round(t)));
        var end = heard.Take();
        Assert.Contains(GameSounds.Lost, end);
        Assert.Contains(GameSounds.BabyCry, end);
        Assert.DoesNotContain(GameSounds.Won, end);
    }

    [Fact]
    public void Winning_plays_the_jingle()
    {
        using var f = new LevelFixture(0);
        var heard = new Heard(f.Game.Engine, n => f.Game.Step(n));
        f.Gm.LevelCompletefunction();
        heard.Listen(0.1f);
        Assert.Contains(GameSounds.Won, heard.Take());
    }

    [Fact]
    public void Cooking_sizzles_while_the_gauge_fills_and_the_gauge_ticks_as_it_goes()
    {
        // the second level cooks breakfast on the hob
        using var f = new LevelFixture(1);
        var stove = f.Game.Object("CookPoint");
        // The hold button is offered only at the stove, so she has to stand there first.
        f.PutMotherAt(stove);
        var heard = new Heard(f.Game.Engine, n => f.Game.Step(n));
        Assert.True(f.Game.Engine.Ui.Hold("ActionContinueBtn"), "no hold button at the stove");
        heard.Listen(1.5f);
        var sizzle = f.Game.Object("ActionFill").Require<GaugeSound>().SizzleLoop;
        Assert.NotNull(sizzle);
        Assert.True(sizzle.IsPlaying && sizzle.Gain > 0f);
        Assert.Contains(GameSounds.GaugeTick, heard.Take());

        // Letting go must silence the sizzle at once, even though the gauge is not reported full.
        f.Game.Engine.Ui.LetGo();
        f.Game.Step(2);
        Assert.False(sizzle.IsPlaying);
    }

    [Fact]
    public void The_engine_hums_higher_as_the_car_speeds_up_and_the_horn_sounds_on_G()
    {
        using var s = new CarScene();
        s.Seconds(0.2f);
        var sound = s.Car.Object.Require<CarEngineSound>();
        var engine = sound.EngineLoop!;
        float idle = engine.Pitch;
        // The second hold adds to the first, so the last pitch is read after three seconds of
        // throttle in all.
        s.HoldKey(Key.W, 1f);
        float moving = engine.Pitch;
        s.HoldKey(Key.W, 2f);
        float fast = engine.Pitch;
        Assert.True(idle < moving && moving < fast, $"pitch {idle} standing, {moving} after 1 s, {fast} after 3 s");
        Assert.True(engine.IsPlaying && engine.Gain > 0f);

        s.Engine.Input.SetKey(CarEngineSound.HornKey, true);
        s.Seconds(0.05f);
        Assert.Contains(s.Engine.Audio.Voices, v => v.Name == GameSounds.Horn && !v.IsOver);

        // Taking the car from the player ends the hum and clears the property. The voice fetched
        // earlier is kept in a local, so it can still be asked whether it plays.
        s.Car.PlayerControlled = false;
        s.Seconds(0.05f);
        Assert.False(engine.IsPlaying);
        Assert.Null(sound.EngineLoop);
    }

    [Theory]
    [InlineData(SceneNames.MainMenu, "RateUs")]
    [InlineData(SceneNames.GamePlay, "Help")]
    // resuming turns the listener up whatever the switch says: the switch still holds
    [InlineData(SceneNames.GamePlay, "Pause,Resume")]
    public void With_the_sound_off_nothing_is_heard(string scene, string buttons)
    {
        using var game = new GameHarness().WithSettings((Keys.CheckLanguage, 1), (Keys.Volume, 0), (Keys.CurentLevel, 0));
        game.Boot(scene);
        game.Engine.Input.SetKey(Key.W, true);
        game.Seconds(1f);
        // A case can name several buttons, parted by commas, and they are pressed in that order.
        foreach (var button in buttons.Split(',')) game.Press(button);
        var audio = game.Engine.Audio;
        // The music and a click must exist before their silence means anything, since Assert.All
        // passes on an empty list.
        Assert.NotNull(audio.MusicVoice);
        Assert.Contains(audio.Voices, v => v.Name == GameSounds.UiClick);
        Assert.All(audio.Voices, v => Assert.Equal(0f, v.Gain));
    }

    /// <summary>Steps the game frame by frame and notes each sound as it starts.</summary>
    sealed class Heard(Engine engine, Action<int> step, Action<AudioVoice>? started = null)
    {
        /// <summary>
        /// Voices already noted. A voice stays in the engine's list for many frames but is named
        /// once, while the same sound played again is a new voice and is named again. This set is
        /// not cleared by Take, so a sound still playing is not reported twice.
        /// </summary>
        readonly HashSet<AudioVoice> seen = new();
        readonly List<string> names = new();

        public void Listen(float seconds)
        {
            // A part of a frame counts as a whole one, so the listening lasts at least as long as
            // asked.
            int frames = (int)MathF.Ceiling(seconds / GameHarness.Frame);
            for (int i = 0; i < frames; i++)
            {
                // One frame at a time, so that a short sound is not over before it is noted.
                step(1);
                Note();
            }
        }

        void Note()
        {
            // Music is passed over before the set is touched. Add answers false for a voice it
            // already holds, so the name and the callback come once for each voice.
            foreach (var v in engine.Audio.Voices)
                if (v.Kind != VoiceKind.Music && seen.Add(v))
                {
                    names.Add(v.Name);
                    started?.Invoke(v);
                }
        }

        /// <summary>What has started since the last take, in order.</summary>
        public List<string> Take()
        {
            // Looks once more first, so sounds started by a press without any listening are
            // included.
            Note();
            // The names are copied before the clearing, which would otherwise empty the list
            // handed back.
            var taken = names.ToList();
            names.Clear();
            return taken;
        }
    }
}
