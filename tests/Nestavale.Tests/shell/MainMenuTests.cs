/*
 * Covers the splash scene and the main menu: the timed move to the menu, the language choice, the
 * sound switch, Play and the privacy link. Tests boot a scene with chosen settings, press buttons
 * by name and step game time, checking just before and just after a change is due. Restart boots a
 * scene again on the same stored settings, which is how lasting choices are told from those that
 * live only in memory. Sound is checked in three places that must agree: the stored value, the
 * listener volume and which of the two sound buttons shows.
 */
using Nestavale.Game;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Platform.Services.Audio;
using Nestavale.Platform.Ui;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Shell;

public class SplashTests
{
    [Fact]
    public void The_splash_keeps_the_screen_awake_and_opens_the_main_menu_after_ten_seconds()
    {
        using var game = new GameHarness().Boot(GameSetup.SplashScene);
        Assert.Equal(Screen.NeverSleep, Screen.SleepTimeout);
        // 9.9 seconds must still show the splash and 10.1 must not, which pins the change to about
        // ten seconds.
        game.Seconds(9.9f);
        Assert.Equal(GameSetup.SplashScene, game.Scene);
        game.Seconds(0.2f);
        Assert.Equal(SceneNames.MainMenu, game.Scene);
    }
}

public class MainMenuTests
{
    [Fact]
    public void Fresh_install_opens_the_language_panel_with_sound_on_and_a_confirmed_choice_closes_it_for_good()
    {
        using var game = new GameHarness().Boot(SceneNames.MainMenu);
        Assert.True(game.Shown("LanguagePanel"));
        Assert.Equal(1, game.Setting(Keys.Volume));
        Assert.Equal(1f, Audio.ListenerVolume);
        // The button shown names the action it offers, so SoundOff is visible while sound is on.
        Assert.True(game.Shown("SoundOff"));
        Assert.False(game.Shown("SoundOn"));

        game.Press("Lang_es");
        Assert.Equal("es", Localization.Current);
        Assert.Equal("Jugar", game.Object("Play").Transform.GetChild(1).Object.Get<Label>()!.Shown);
        Assert.Equal(1, game.Setting(Keys.LanguageSet));
        // Picking a language applies and stores it at once, but CheckLanguage stays 0 until
        // Confirm, and that is the value that keeps the panel closed on later starts.
        Assert.Equal(0, game.Setting(Keys.CheckLanguage));
        Assert.True(game.Logged("Language_selected___Espa_ol"));

        game.Press("Confirm");
        Assert.Equal(1, game.Setting(Keys.CheckLanguage));
        game.Seconds(1.4f);
        Assert.True(game.Shown("LanguagePanel"));
        // The panel is still up at 1.4 seconds and gone by 1.55, so it closes about a second and a
        // half after Confirm.
        game.Seconds(0.15f);
        Assert.False(game.Shown("LanguagePanel"));

        game.Restart(SceneNames.MainMenu);
        Assert.False(game.Shown("LanguagePanel"));
        Assert.Equal("es", Localization.Current);
    }

    [Theory]
    [InlineData(1, 0, false, 0f)] // muted and confirmed: stays muted, the sound-on button shows
    [InlineData(0, 0, true, 1f)]  // muted before a language was ever confirmed: sound comes back on
    [InlineData(1, 1, false, 1f)]
    public void The_stored_sound_choice_is_applied_when_the_menu_starts(int checkLanguage, int volume, bool panel, float expected)
    {
        using var game = new GameHarness().WithSettings((Keys.CheckLanguage, checkLanguage), (Keys.Volume, volume)).Boot(SceneNames.MainMenu);
        Assert.Equal(panel, game.Shown("LanguagePanel"));
        Assert.Equal(expected, Audio.ListenerVolume);
        Assert.Equal(expected == 1f, game.Shown("SoundOff"));
        Assert.Equal(expected != 1f, game.Shown("SoundOn"));
        // Where sound is on, the stored value must be 1 as well. The row with CheckLanguage 0 and
        // volume 0 therefore ends with 1 stored, while the confirmed and muted row keeps its 0.
        Assert.Equal(expected == 1f ? 1 : volume, game.Setting(Keys.Volume));
    }

    [Fact]
    public void Sound_switched_off_stays_off_after_a_restart_on_every_screen()
    {
        using var game = new GameHarness().WithSettings((Keys.CheckLanguage, 1), (Keys.Volume, 1)).Boot(SceneNames.MainMenu);
        game.Press("SoundOff");
        Assert.Equal(0, game.Setting(Keys.Volume));
        Assert.Equal(0f, Audio.ListenerVolume);
        Assert.True(game.Shown("SoundOn"));

        foreach (var scene in new[] { SceneNames.MainMenu, SceneNames.ModeSelection, SceneNames.LevelSelection, SceneNames.LevelSelectionEp2 })
        {
            game.Restart(scene);
            // The volume is turned up between two restarts, so the silence checked afterwards has
            // to come from the screen applying the stored choice.
            Engine.Current!.Audio.ListenerVolume = 1f;
            game.Restart(scene);
            Assert.Equal(0f, Audio.ListenerVolume);
        }
        // The visits to all four screens must leave the stored mute as it was, on disk too.
        Assert.Equal(0, game.SettingsOnDisk()[Keys.Volume]);
    }

    [Fact]
    public void The_sound_buttons_switch_back_and_forth_without_an_error()
    {
        using var game = new GameHarness().WithSettings((Keys.CheckLanguage, 1), (Keys.Volume, 1)).Boot(SceneNames.MainMenu);
        game.Press("SoundOff");
        game.Press("SoundOn");
        Assert.Equal(1, game.Setting(Keys.Volume));
        Assert.True(game.Shown("SoundOff"));
        Assert.DoesNotContain(game.Log, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Play_shows_the_loading_panel_and_reaches_the_episode_selection_after_a_second_and_a_half()
    {
        using var reporting = new ReportingHarness();
        var game = reporting.Game.WithSettings((Keys.CheckLanguage, 1)).Boot(SceneNames.MainMenu);
        game.Press("Play");
        Assert.True(game.Shown("Loading"));
        // the interstitial was asked for: with no network and no catalogue the façade runs to its last fall-back
        Assert.Equal(1, reporting.Reported("All_Ads_Failed"));
        Assert.False(game.Logged("No ads"));
        // Play waits before changing scene: the menu is still current at 1.4 seconds and the next
        // scene must come within the following half second.
        game.Seconds(1.4f);
        Assert.Equal(SceneNames.MainMenu, game.Scene);
        game.Until(() => game.Scene == SceneNames.ModeSelection, 0.5f, "Mode Selection");
    }

    [Fact]
    public void The_privacy_policy_opens_the_configured_page()
    {
        using var game = new GameHarness().WithSettings((Keys.CheckLanguage, 1)).Boot(SceneNames.MainMenu);
        game.Press("PrivacyPolicy");
        var expected = Config.Get("privacyPolicyUrl");
        Assert.StartsWith("https://", expected);
        // The logged address is the normalised form that Uri gives, which can differ from the
        // configured text, for instance by a slash after a bare host name.
        Assert.Contains(game.Log, l => l.Text == "opening " + new Uri(expected).AbsoluteUri);
    }
}
