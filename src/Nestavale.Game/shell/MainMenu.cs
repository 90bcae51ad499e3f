// the scene builder wires the public fields after construction, as an editor would; a field written without "?" is always filled, which the content tests check over every scene

using System.Collections;
using Nestavale.Game.Ads;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Platform.Services.Audio;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Shell;

/// <summary>The main menu: play, sound, language, more games, rating and the privacy policy.</summary>
public sealed class MainMenu : Behaviour
{
    public SceneObject loading = null!;
    public SceneObject languagePanel = null!;
    public Slider loadingSlider = null!;
    public Label LoadingText = null!;
    public SceneObject soundOnBtn = null!;
    /// <summary>Shown while sound is on: tapping it mutes.</summary>
    public SceneObject soundOffBtn = null!;
    public SettingsScreen? settings;

    protected override void Start()
    {
        Clock.Scale = 1f;
        if (Settings.Get(Keys.CheckLanguage) != 1)
        {
            languagePanel.SetActive(true);
            Settings.Set(Keys.Volume, 1);
        }
        bool soundOn = Settings.Get(Keys.Volume) == 1;
        Audio.ListenerVolume = soundOn ? 1f : 0f;
        ShowSoundButtons();
        settings?.Closed.AddListener(ShowSoundButtons);
        Analytic("Main Menu");
    }

    /// <summary>The two sound buttons as the stored choice stands: the settings screen may have changed it.</summary>
    void ShowSoundButtons()
    {
        bool soundOn = Settings.Get(Keys.Volume) == 1;
        soundOffBtn.SetActive(soundOn);
        soundOnBtn.SetActive(!soundOn);
    }

    public void OpenSettings() => (settings ?? throw new InvalidOperationException("the main menu has no settings screen")).Open();

    /// <summary>Ends the game as closing its window does: the settings are saved first.</summary>
    public void Quit() => Engine.Require().RequestQuit();

    public void Play()
    {
        Ads();
        loading.SetActive(true);
        StartRoutine(Loading(SceneNames.ModeSelection));
    }

    public void ListnerVolume(bool on)
    {
        Settings.Set(Keys.Volume, on ? 1 : 0);
        Audio.ListenerVolume = on ? 1f : 0f;
    }

    public void SetLanguage_Pref(string name)
    {
        Settings.Set(Keys.LanguageSet, 1);
        Analytic("Language selected : " + name);
    }

    public void CheckLanguage()
    {
        Settings.Set(Keys.CheckLanguage, 1);
        Invoke(nameof(LanguagePanelFalse), 1.5f);
    }

    public void LanguagePanelFalse() => languagePanel.SetActive(false);

    public void MoreGames() => AddsCalling.Required.MoreGames();

    public void RateUs() => AddsCalling.Required.ShowRating();

    public void PrivacyPolicy() => Urls.Open(Config.Get("privacyPolicyUrl"));

    public void Ads() => ScreenGuards.Interstitial("No ads");

    public void Analytic(string msg) => ScreenGuards.FilteredScreen(msg, "No anaylytic on main menu");

    /// <summary>The loading routine; <see cref="Play"/> has shown the panel already.</summary>
    public IEnumerator Loading(string levelName) => LoadingRoutine.Run(levelName, 1.5f, loading, loadingSlider, LoadingText);
}
