// the scene builder wires the public fields after construction, as an editor would; a field written without "?" is always filled, which the content tests check over every scene

using System.Collections;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Shell;

/// <summary>The Episode 2 level grid: loads in the background behind a bar, advertising while it loads.</summary>
public sealed class LevelSelectionEP2 : LevelGridScreen
{
    public static LevelSelectionEP2? instance;

    public Slider loadingSlider = null!;
    /// <summary>The scrolling list; its child 0 holds the level buttons, in level order, and the in-house tile once it joins.</summary>
    public SceneObject levels = null!;

    protected override LevelGridEpisode Episode => LevelGridEpisode.Two;
    protected override void TakeInstanceSlot() => instance = this;

    protected override void Play()
    {
        StartRoutine(Loading(SceneNames.GameEpisode2));
        if (Settings.Get(Keys.IsAdsOff) == 0) Ads();
    }

    /// <summary>
    /// The i-th level button among the list's items. The in-house tile that may have joined the list
    /// is no level, so it is stepped over rather than ending the opening at its place.
    /// </summary>
    protected override Button? PurchasedButton(int i)
    {
        var grid = levels.Transform.GetChild(0);
        for (int k = 0; k < grid.ChildCount; k++)
        {
            var button = grid.GetChild(k).Object.Get<Button>();
            if (button is null) continue;
            if (i-- == 0) return button;
        }
        return null;
    }

    public override void BackButton()
    {
        loading.SetActive(true);
        StartRoutine(Loading(SceneNames.ModeSelection));
    }

    /// <summary>Loads at once behind the bar; no percentage on this screen.</summary>
    public IEnumerator Loading(string levelName) => LoadingRoutine.Run(levelName, 0f, loading, loadingSlider, null);
}
