// the scene builder wires the public fields after construction, as an editor would; a field written without "?" is always filled, which the content tests check over every scene

using System.Collections;
using Nestavale.Game.Ads;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Platform.Services.Audio;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Shell;

/// <summary>The episode selection: Episode 1 through the wardrobe, Episode 2 once it is open.</summary>
public sealed class ModeSelection : Behaviour
{
    public static ModeSelection? instance;

    public SceneObject loading = null!;
    /// <summary>Children: 0 and 2 are the locked look, 3 carries a second button that opens with the episode.</summary>
    public SceneObject episode2Btn = null!;
    public Slider loadingSlider = null!;
    public Label LoadingText = null!;

    protected override void Start()
    {
        instance = this;
        Audio.ListenerVolume = Settings.Get(Keys.Volume) == 1 ? 1f : 0f;
        if (Settings.Get(Keys.UnlockEpisodeTwo) == 1) ShowEpisodeTwoOpen();
        Analytic("Mod SelectionV" + Device.AppVersion);
    }

    public void LoadEpisode1() => StartRoutine(Loading(SceneNames.Customization));

    /// <summary>Bound to the Episode 2 button, which cannot be pressed while the episode is locked.</summary>
    public void LoadEpisode2() => StartRoutine(Loading(SceneNames.LevelSelectionEp2));

    public void Back() => StartRoutine(Loading(SceneNames.MainMenu));

    public void Rate() => AddsCalling.Required.ShowRating();

    /// <summary>The watch-an-advertisement offer: the episode opens first, for good, whatever the advertisement does.</summary>
    public void UnlockEpisodeTwo()
    {
        Settings.Set(Keys.UnlockEpisodeTwo, 1);
        ShowEpisodeTwoOpen();
        RewardedAds();
    }

    void ShowEpisodeTwoOpen()
    {
        episode2Btn.Require<Button>().Interactable = true;
        episode2Btn.Transform.GetChild(2).Object.SetActive(false);
        episode2Btn.Transform.GetChild(0).Object.SetActive(false);
        episode2Btn.Transform.GetChild(3).Object.Require<Button>().Interactable = true;
    }

    public void RewardedAds() => ScreenGuards.Rewarded("NO ADs");

    public void Analytic(string msg) => ScreenGuards.DirectScreen(msg, "No anaylytic on main menu");

    public IEnumerator Loading(string levelName)
    {
        loading.SetActive(true);
        return LoadingRoutine.Run(levelName, 1.5f, loading, loadingSlider, LoadingText);
    }
}
