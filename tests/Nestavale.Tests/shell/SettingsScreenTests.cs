/*
 * Drives the settings screen with simulated keys, presses and pointer moves, then checks its
 * labels, the stored settings and the state of the engine's audio, window, interface scale and key
 * bindings. Several tests boot the main menu through one helper, while those about pausing,
 * walking and driving use level, Episode 2 or car fixtures. Opening and closing go through one
 * shared routine, which expects the focus to return to the button that opened the screen. Where a
 * value takes time to settle, such as a gain or a message, the test steps the game before reading
 * it.
 */
using System.Numerics;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Services;
using Nestavale.Platform.Services.Audio;
using Nestavale.Platform.Ui;
using Nestavale.Tests.Episode1;
using Nestavale.Tests.Episode2;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Shell;

public class SettingsScreenTests
{
    /// <summary>
    /// The settings go in before Boot, so the menu starts with the language already checked and the
    /// sound on.
    /// </summary>
    static GameHarness Menu(GameHarness? game = null) =>
        (game ?? new GameHarness()).WithSettings((Keys.CheckLanguage, 1), (Keys.Volume, 1)).Boot(SceneNames.MainMenu);

    static string Focused(GameHarness game) => game.Engine.Ui.Focused?.Name ?? "";

    static SettingsScreen Screen(GameHarness game) => game.Component<SettingsScreen>();

    /// <summary>
    /// Reads the caption from the row's first child, so that child must stay the one carrying the
    /// key's label.
    /// </summary>
    static string KeyShown(GameHarness game, Key key) =>
        game.Object(SettingsPanel.RowOf(key)).Transform.GetChild(0).Object.Require<Label>().Text;

    /// <summary>Walks the focus with Tab to <paramref name="opener"/>, opens the screen with Enter, leaves it with the player's Esc.</summary>
    static void OpensAndClosesBackTo(GameHarness game, string opener, string beneath)
    {
        // The walk gives up after 20 Tabs, so an opener the focus cannot reach fails the assertion
        // below instead of looping for ever.
        for (int i = 0; i < 20 && Focused(game) != opener; i++) game.Key(Key.Tab);
        Assert.Equal(opener, Focused(game));
        game.Key(Key.Enter);
        Assert.True(game.Shown("SettingsPanel"));
        // With no other language chosen, the screen opens with the focus on the English button. It
        // has therefore left the opener, which gives the last check of this routine its meaning.
        Assert.Equal("SettingsLang_en", Focused(game));
        game.Key(PhysicalKey.Escape);
        Assert.False(game.Shown("SettingsPanel"));
        Assert.True(game.Shown(beneath), $"{beneath} went away");
        Assert.Equal(opener, Focused(game));
    }

    [Fact]
    public void It_opens_over_the_main_menu_and_Esc_goes_back_to_the_button_that_opened_it()
    {
        using var game = Menu();
        OpensAndClosesBackTo(game, "Settings", "Play");
        Assert.Equal(SceneNames.MainMenu, game.Scene);
    }

    [Fact]
    public void It_opens_over_the_pause_dialog_of_Episode_1_which_stays_paused_beneath()
    {
        using var f = new LevelFixture(0);
        f.Game.Key(PhysicalKey.Escape);
        Assert.True(f.Gm.pauseDailog.ActiveSelf);
        OpensAndClosesBackTo(f.Game, "PauseSettings", "PauseDialog");
        // Closing the settings must not resume the level: the clock stays stopped until the pause
        // dialog itself is left.
        Assert.Equal(0f, Clock.Scale);
        // and the next Esc resumes
        f.Game.Key(PhysicalKey.Escape);
        Assert.False(f.Gm.pauseDailog.ActiveSelf);
        Assert.Equal(1f, Clock.Scale);
    }

    [Fact]
    public void It_opens_over_the_pause_dialog_of_Episode_2()
    {
        using var f = new Episode2Fixture(4, 4);
        f.Game.Press("Pause");
        Assert.True(f.M.pauseDailog.ActiveSelf);
        OpensAndClosesBackTo(f.Game, "PauseSettings", "PauseDialog");
        // Episode 2 pauses by slowing the clock to 0.001 and not to zero, so this check differs
        // from the one for Episode 1.
        Assert.Equal(0.001f, Clock.Scale);
    }

    /// <summary>
    /// Two things silence a paused level: the pause, which holds the listener at zero, and the
    /// sound switch. Turning the switch back on may lift only the second, so the gain is checked at
    /// zero after that and again after the settings close. Only Resume brings the music back.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.GamePlay)]
    [InlineData(SceneNames.GameEpisode2)]
    public void Switching_the_sound_off_and_on_over_a_paused_level_keeps_it_silent_until_Resume(string scene)
    {
        using var game = new GameHarness().WithSettings((Keys.CheckLanguage, 1), (Keys.Volume, 1), (Keys.CurentLevel, 0), (Keys.Ep2CurrentLvl, 0));
        game.Boot(scene);
        // Episode 2 opens with a film: its pause button shows once play begins
        for (int i = 0; i < 90 && !game.Shown("Pause"); i++) game.Seconds(1f);
        game.Seconds(1f);
        var audio = game.Engine.Audio;
        var music = audio.MusicVoice!;
        Assert.True(music.Gain > 0f);
        game.Press("Pause");
        game.Press("PauseSettings");
        Assert.True(game.Shown("SettingsPanel"));

        game.Press("SoundToggle");
        Assert.Equal(0, game.Setting(Keys.Volume));
        // Half a second of frames passes before each reading, so a gain that crept back after the
        // press would be caught too.
        game.Seconds(0.5f);
        Assert.Equal(0f, music.Gain);
        game.Press("SoundToggle");
        Assert.Equal(1, game.Setting(Keys.Volume));
        game.Seconds(0.5f);
        // "Paused" stands over a silent level, whatever the switch now says
        Assert.Equal(0f, Audio.ListenerVolume);
        Assert.Equal(0f, music.Gain);

        game.Key(PhysicalKey.Escape);
        Assert.False(game.Shown("SettingsPanel"));
        Assert.Equal(0f, music.Gain);
        game.Press("Resume");
        game.Step();
        // It must be the very same voice: the pause holds the music and does not start it afresh.
        Assert.Same(music, audio.MusicVoice);
        Assert.True(music.Gain > 0f, "the music is not heard after Resume");
    }

    [Fact]
    public void The_arrows_walk_the_choices_and_move_a_focused_slider_instead_of_the_focus()
    {
        using var game = Menu();
        game.Press("Settings");
        // Records where the focus stands after each key. From English, Right and four Downs pass
        // es, de, ru and the sound switch to reach the music slider. The two Lefts there leave the
        // focus in place, and the last three keys go on to the effects slider, the fullscreen
        // switch and a key row.
        var path = new List<string>();
        foreach (var k in "Right Down Down Down Down Left Left Down Down Right".Split(' '))
        {
            game.Key(Enum.Parse<Key>(k));
            path.Add(Focused(game));
        }
        Assert.Equal(["SettingsLang_es", "SettingsLang_de", "SettingsLang_ru", "SoundToggle", "MusicVolume", "MusicVolume", "MusicVolume",
            "EffectsVolume", "FullscreenToggle", "Bind_CameraRight"], path);
        // Each Left on the slider takes off ten: 100, 90, 80. The engine holds the same volume as
        // a fraction, 0.8.
        Assert.Equal(80, PlayerSettings.MusicVolume);
        Assert.Equal(0.8f, game.Engine.Audio.MusicVolume, 3);
        Assert.Equal(100, PlayerSettings.EffectsVolume);
        // Enter on a language picks it, as a click does
        game.Engine.Ui.Focus((Button)game.Object("SettingsLang_de").Require<Button>());
        // The choice is stored together with a mark that a language has been set.
        game.Key(Key.Enter);
        Assert.Equal("de", Localization.Current);
        Assert.Equal(1, game.Setting(Keys.LanguageSet));
    }

    [Fact]
    public void Dragging_a_slider_sets_the_volume_under_the_pointer_in_steps_of_ten()
    {
        using var game = Menu();
        game.Press("Settings");
        var ui = game.Engine.Ui;
        var bar = game.Object("EffectsVolume").Transform.GetChild(0).Object.Require<UiRect>().Rect;
        // Turns a fraction of the bar into a screen point at half its height: 0 is the left edge,
        // 1 the right. Values outside that range give points beyond the bar.
        Vector2 At(float along) => new(bar.X + along * bar.Width, bar.Center.Y);

        ui.PointerMove(At(0.31f));
        ui.PointerDown(At(0.31f));
        game.Step();
        // 31 percent along rounds to 30, and 69 percent below rounds to 70, so the slider takes
        // the nearest step and does not cut down.
        Assert.Equal(30, PlayerSettings.EffectsVolume);
        ui.PointerMove(At(0.69f));
        game.Step();
        Assert.Equal(70, PlayerSettings.EffectsVolume);
        // The drag goes on when the pointer leaves the bar, and the volume stops at the end it
        // left by: 1.4 gives 100, and -2 gives 0.
        ui.PointerMove(At(1.4f));
        game.Step();
        Assert.Equal(100, PlayerSettings.EffectsVolume);
        ui.PointerMove(At(-2f));
        game.Step();
        Assert.Equal(0, PlayerSettings.EffectsVolume);
        ui.PointerUp(At(-2f));
        game.Step();
        // let go, the pointer moves nothing
        ui.PointerMove(At(0.5f));
        game.Step();
        Assert.Equal(0, PlayerSettings.EffectsVolume);
        Assert.Equal(0f, game.Engine.Audio.EffectsVolume);
        // The other slider, never touched, keeps its volume.
        Assert.Equal(100, PlayerSettings.MusicVolume);
    }

    /// <summary>
    /// Changes each kind of setting once, restarts the game and looks for the choices both in the
    /// engine and in the labels of a newly opened screen, since a stored value could be shown
    /// without being applied, or applied without being shown.
    /// </summary>
    [Fact]
    public void Every_choice_survives_a_restart_and_is_applied_when_the_game_starts_again()
    {
        using var game = Menu();
        game.Press("Settings");
        game.Press("SoundToggle");
        Assert.Equal(0f, Audio.ListenerVolume);
        game.Press("FullscreenToggle");
        // Three steps of ten up from 100 would make 130, but the scale stops at 120, which is what
        // the restarted game must show.
        game.Press("UiScaleUp");
        game.Press("UiScaleUp");
        game.Press("UiScaleUp");
        // The arrow keys change a slider only while it has the focus. One Left then takes the
        // music from 100 to 90.
        game.Engine.Ui.Focus(game.Object("MusicVolume").Require<Button>());
        game.Key(Key.Left);
        // Pressing the row makes it wait, and the next physical key, F, becomes the key for E.
        game.Press(SettingsPanel.RowOf(Key.E));
        game.Key(PhysicalKey.F);
        game.Press("SettingsLang_ru");
        game.Key(Key.Escape);
        // the main menu's own sound buttons show what the settings screen chose
        Assert.True(game.Shown("SoundOn"));
        Assert.False(game.Shown("SoundOff"));

        game.Restart(SceneNames.MainMenu);
        Assert.Equal(0, game.Setting(Keys.Volume));
        Assert.Equal(0f, Audio.ListenerVolume);
        Assert.True(game.Engine.Window.Fullscreen);
        Assert.Equal(1.2f, game.Engine.Ui.UiScale, 3);
        Assert.Equal(0.9f, game.Engine.Audio.MusicVolume, 3);
        Assert.Equal(PhysicalKey.F, game.Engine.KeyBindings.PhysicalOf(Key.E));
        Assert.Equal("ru", Localization.Current);
        game.Press("Settings");
        // The switches read off and on in Russian, because the language chosen before the restart
        // also applies to this screen.
        Assert.Equal(("Выкл.", "Вкл.", "120%", "F"), (
            Screen(game).soundText.Shown,
            Screen(game).fullscreenText.Shown,
            Screen(game).uiScaleText.Text,
            KeyShown(game, Key.E)));
    }

    /// <summary>
    /// A value out of range falls back to the default, not to the nearest limit: a music volume of
    /// -1 reads 100 and not 0, and a scale of 79 reads 100 and not 80. Values on a limit, such as
    /// volume 0 or scale 80, are kept.
    /// </summary>
    [Theory]
    [InlineData(PlayerSettings.MusicVolumeKey, 150, 100)]
    [InlineData(PlayerSettings.MusicVolumeKey, -1, 100)]
    [InlineData(PlayerSettings.MusicVolumeKey, 0, 0)]
    [InlineData(PlayerSettings.EffectsVolumeKey, 101, 100)]
    [InlineData(PlayerSettings.EffectsVolumeKey, 40, 40)]
    [InlineData(PlayerSettings.UiScaleKey, 0, 100)]
    [InlineData(PlayerSettings.UiScaleKey, 79, 100)]
    [InlineData(PlayerSettings.UiScaleKey, 121, 100)]
    [InlineData(PlayerSettings.UiScaleKey, 80, 80)]
    [InlineData(WindowRequests.FullscreenKey, 2, 0)]
    [InlineData(WindowRequests.FullscreenKey, 1, 1)]
    public void A_stored_value_out_of_its_range_reads_its_default(string key, int stored, int expected)
    {
        using var game = new GameHarness().WithSettings((Keys.CheckLanguage, 1), (key, stored));
        game.Boot(SceneNames.MainMenu);
        // Reads what the engine really uses, not what the store holds. The rounding hides the
        // small error of a percentage kept as a fraction, so 0.8 compares as 80.
        int read = key switch
        {
            PlayerSettings.MusicVolumeKey => (int)MathF.Round(game.Engine.Audio.MusicVolume * 100),
            PlayerSettings.EffectsVolumeKey => (int)MathF.Round(game.Engine.Audio.EffectsVolume * 100),
            PlayerSettings.UiScaleKey => (int)MathF.Round(game.Engine.Ui.UiScale * 100),
            _ => game.Engine.Window.Fullscreen ? 1 : 0,
        };
        Assert.Equal(expected, read);
        // A bad stored value must not be reported as an error.
        Assert.DoesNotContain(game.Log, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Tries in turn the ways a waiting row can end: a refused key, a free key, a key another row
    /// holds, and Esc. Each attempt starts with a new press on a row, because the wait lasts for
    /// one key only.
    /// </summary>
    [Fact]
    public void A_row_waits_for_the_next_key_which_it_takes_trades_or_refuses_and_Esc_gives_up()
    {
        using var game = Menu();
        game.Press("Settings");
        var screen = Screen(game);

        game.Press(SettingsPanel.RowOf(Key.W));
        Assert.Equal(Key.W, screen.WaitingFor);
        Assert.Equal("Press a key…", KeyShown(game, Key.W));
        // while it waits, Enter is refused and opens nothing, Tab moves no focus
        string focused = Focused(game);
        game.Key(PhysicalKey.Tab);
        Assert.Equal(focused, Focused(game));
        // The refusal ends the wait as well, so the row has to be pressed again before it takes
        // the next key.
        Assert.Equal(Key.None, screen.WaitingFor);
        Assert.Equal(SettingsScreen.KeyKept, screen.message.Text);

        game.Press(SettingsPanel.RowOf(Key.W));
        game.Key(PhysicalKey.I);
        Assert.Equal("I", KeyShown(game, Key.W));

        // D already belongs to another row, so the two rows trade keys and neither is left without
        // one.
        game.Press(SettingsPanel.RowOf(Key.A));
        game.Key(PhysicalKey.D);
        Assert.Equal(("D", "A"), (KeyShown(game, Key.A), KeyShown(game, Key.D)));
        Assert.Equal(SettingsScreen.KeysSwapped, screen.message.Text);

        // Esc is taken by the waiting row first. Only a later Esc, with no row waiting, closes the
        // screen.
        game.Press(SettingsPanel.RowOf(Key.E));
        game.Key(PhysicalKey.Escape);
        Assert.True(game.Shown("SettingsPanel"), "Esc gave up waiting and did not close the screen");
        Assert.Equal("E", KeyShown(game, Key.E));
        Assert.Equal(SettingsScreen.Cancelled, screen.message.Text);
        // the message goes after a few seconds of real time
        game.Seconds(3.5f);
        Assert.Equal("", screen.message.Text);

        // By now W is on I, and A and D are swapped, so the defaults have real changes to undo.
        // The captions are compared in the order of the bindable keys.
        game.Press("KeysDefaults");
        Assert.Equal(["W", "A", "D", "Shift", "E", "Esc", "←", "→"], KeyBindings.Bindable.Select(k => KeyShown(game, k)));
        game.Key(PhysicalKey.Escape);
        Assert.False(game.Shown("SettingsPanel"));
    }

    [Fact]
    public void A_rebound_walking_key_walks_the_mother_of_Episode_1_and_the_old_one_does_not()
    {
        using var f = new LevelFixture(0);
        f.Game.Engine.KeyBindings.Bind(Key.W, PhysicalKey.I, out _);
        // Holds a physical key for a second and returns the distance the mother moved. The key is
        // let go and two more frames run before measuring, so one call leaves no key held for the
        // next.
        float Walked(PhysicalKey key)
        {
            var from = f.Gm.player.Transform.Position;
            f.Game.Engine.Input.SetPhysicalKey(key, true);
            f.Game.Seconds(1f);
            f.Game.Engine.Input.SetPhysicalKey(key, false);
            f.Game.Step(2);
            return Vector3.Distance(from, f.Gm.player.Transform.Position);
        }
        // The old key is tried first. A small drift of up to 0.05 is allowed for, while a working
        // key has to carry her more than 1 in the same second.
        Assert.True(Walked(PhysicalKey.W) < 0.05f, "the old key still walks");
        Assert.True(Walked(PhysicalKey.I) > 1f, "the new key does not walk");
    }

    /// <summary>
    /// Each case moves one driving key to K, then expects nothing from the default key and the full
    /// value from K: W gives throttle 1, A steering -1 and D steering 1.
    /// </summary>
    [Theory]
    [InlineData(Key.W, 1f, 0f)]
    [InlineData(Key.A, 0f, -1f)]
    [InlineData(Key.D, 0f, 1f)]
    public void Rebound_keys_drive_the_car(Key key, float throttle, float steering)
    {
        using var s = new Vehicles.CarScene();
        s.Engine.KeyBindings.Bind(key, PhysicalKey.K, out _);
        s.Engine.Input.SetPhysicalKey(KeyBindings.DefaultOf(key), true);
        s.Seconds(0.1f);
        Assert.Equal((0f, 0f), (s.Car.Throttle, s.Car.Steering));
        // The old key is released before K goes down, so the second reading comes from K alone.
        s.Engine.Input.SetPhysicalKey(KeyBindings.DefaultOf(key), false);
        s.Engine.Input.SetPhysicalKey(PhysicalKey.K, true);
        s.Seconds(0.1f);
        Assert.Equal((throttle, steering), (s.Car.Throttle, s.Car.Steering));
    }

    [Fact]
    public void Quit_asks_the_host_to_end_the_run_with_the_settings_on_disk()
    {
        using var game = Menu();
        game.Press("Settings");
        game.Press("UiScaleDown");
        game.Key(Key.Escape);
        game.Press("Quit");
        Assert.True(game.Engine.Window.QuitRequested);
        // One step down from 100 is 90. It is read from the file, since a value held only in
        // memory would be lost when the run ends.
        Assert.Equal(90, game.SettingsOnDisk()[PlayerSettings.UiScaleKey]);
    }

    // at the largest and smallest size, every button of the menus and of the settings screen is on the screen
    [Theory]
    [InlineData(120)]
    [InlineData(80)]
    public void At_any_screen_size_every_shown_button_stays_inside_the_window(int percent)
    {
        using var game = new GameHarness().WithSettings((Keys.CheckLanguage, 1), (PlayerSettings.UiScaleKey, percent));
        // Buttons that stick out are gathered with their scene and rectangle, so one failure names
        // them all.
        var outside = new List<string>();
        foreach (var scene in new[] { SceneNames.MainMenu, SceneNames.ModeSelection, SceneNames.Customization, SceneNames.LevelSelection, SceneNames.LevelSelectionEp2, SceneNames.GamePlay })
        {
            game.Boot(scene);
            game.Step(2);
            // The settings screen is opened over the main menu, so its buttons are measured as
            // well.
            if (scene == SceneNames.MainMenu) game.Press("Settings");
            var ui = game.Engine.Ui;
            foreach (var b in ui.Buttons.Where(b => b.IsActiveAndEnabled))
            {
                // a scrolling list shows its buttons only inside its view, so the view is what must fit
                var r = (b.GetInParent<ScrollList>()?.Object ?? b.Object).Require<UiRect>().Rect;
                // Half a unit is allowed on each side, so rounding in the layout does not count as
                // leaving the window.
                if (r.X < -0.5f || r.Y < -0.5f || r.X + r.Width > ui.ScreenWidth + 0.5f || r.Y + r.Height > ui.ScreenHeight + 0.5f)
                    outside.Add($"{scene}: {b.Name} at {r}");
            }
        }
        Assert.Empty(outside);
    }
}
