// the scene builder wires the public fields after construction, as an editor would; a field written without "?" is always filled, which the content tests check over every scene

using Nestavale.Game.Ads;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Platform.Services.Audio;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Shell;

/// <summary>
/// One level-selection screen: ten level buttons, open up to the stored unlocked index, the
/// first closed one marked, closed ones offered for watching an advertisement.
/// </summary>
public abstract class LevelGridScreen : Behaviour
{
    /// <summary>One button per level, in level order; child 0 of each is the closed-level marker.</summary>
    public Button[] LvlBtns = [];
    public SceneObject loading = null!;

    protected abstract LevelGridEpisode Episode { get; }
    protected abstract void TakeInstanceSlot();

    protected override void Start()
    {
        TakeInstanceSlot();
        Clock.Scale = 1f;
        Audio.ListenerVolume = Settings.Get(Keys.Volume) == 1 ? 1f : 0f;
        ShowOpen(StoredIndex.Unlocked(Episode.UnlockedKey));
        ScreenGuards.FilteredScreen(Episode.AnalyticsScreen, Episode.AnalyticsFailure);
    }

    /// <summary>Opens buttons 0 to <paramref name="unlocked"/> and marks the one after; the rest keep their locked look.</summary>
    protected void ShowOpen(int unlocked)
    {
        for (int i = 0; i <= unlocked && i < LvlBtns.Length; i++)
        {
            LvlBtns[i].Interactable = true;
            LvlBtns[i].Transform.GetChild(0).Object.SetActive(false);
            if (i + 1 < LvlBtns.Length) LvlBtns[i + 1].Transform.GetChild(0).Object.SetActive(true);
        }
    }

    public void PlayLevel(int lvl)
    {
        Settings.Set(Episode.CurrentLevelKey, lvl);
        Settings.Save();
        loading.SetActive(true);
        Play();
    }

    /// <summary>The episode's own way into its gameplay scene, after the level is stored and the panel shown.</summary>
    protected abstract void Play();

    /// <summary>The offer on a closed level: the levels open before the advertisement is asked for.</summary>
    public void UnlockLvlOnWatch(int i)
    {
        Settings.Set(Episode.UnlockedKey, i);
        ShowOpen(i);
        RewardedAds();
    }

    public void purchasingwork()
    {
        int unlocked = StoredIndex.Unlocked(Episode.UnlockedKey);
        for (int i = 0; i <= unlocked; i++)
        {
            var button = PurchasedButton(i);
            if (button is null) break;
            button.Interactable = true;
            button.Transform.GetChild(0).Object.SetActive(false);
        }
    }

    /// <summary>The button that <see cref="purchasingwork"/> opens for level <paramref name="i"/>, or null past the last.</summary>
    protected virtual Button? PurchasedButton(int i) => i < LvlBtns.Length ? LvlBtns[i] : null;

    public abstract void BackButton();

    public void Rate() => AddsCalling.Required.ShowRating();

    public void Ads() => ScreenGuards.Interstitial(Episode.InterstitialFailure);

    public void RewardedAds() => ScreenGuards.Rewarded(Episode.RewardedFailure);

    public void LOAD() => Scenes.Load(Episode.GameplayScene);
}
