using Nestavale.Platform.Core;
using Nestavale.Platform.Services.Ads;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Ads;

// the parts are wired by TestAdScreen; a field written without "?" is always filled, which the content tests check over every scene
/// <summary>
/// The test advertisement over the game: it shows the one the ad network puts on the screen, counts
/// its countdown down in real time (game time stands still behind it) and offers the close once
/// the network allows it.
/// </summary>
public sealed class TestAdView : Behaviour, IAdPresenter
{
    public SceneObject Screen = null!;
    public SceneObject InterstitialKind = null!;
    public SceneObject RewardedKind = null!;
    /// <summary>The rewarded advertisement's promise, and what replaces it once kept.</summary>
    public SceneObject RewardPending = null!;
    public SceneObject RewardEarned = null!;
    public SceneObject Countdown = null!;
    public Label CountdownText = null!;
    public Button Close = null!;
    public Slider Progress = null!;

    AdShowing? showing;
    int shownSeconds = -1;

    /// <summary>The advertisement on the screen, or null.</summary>
    public AdShowing? Showing => showing;

    public void Present(AdShowing ad)
    {
        showing = ad;
        shownSeconds = -1;
        bool rewarded = ad.Kind == AdKind.Rewarded;
        InterstitialKind.SetActive(!rewarded);
        RewardedKind.SetActive(rewarded);
        RewardPending.SetActive(rewarded);
        RewardEarned.SetActive(false);
        Screen.SetActive(true);
        Refresh(ad);
    }

    public void Dismiss(AdShowing ad)
    {
        if (showing != ad) return;
        showing = null;
        Screen.SetActive(false);
    }

    /// <summary>The close button: the network decides whether the advertisement may go yet.</summary>
    public void CloseAd() => showing?.Close();

    protected override void Update()
    {
        if (showing is { } ad) Refresh(ad);
    }

    void Refresh(AdShowing ad)
    {
        bool closable = ad.CanClose;
        Progress.Value = ad.Countdown > 0f ? 1f - ad.SecondsLeft / ad.Countdown : 1f;
        Countdown.SetActive(!closable);
        if (!closable)
        {
            int seconds = (int)MathF.Ceiling(ad.SecondsLeft);
            // the text changes once a second, so the label fits it anew only then
            if (seconds != shownSeconds) CountdownText.Text = (shownSeconds = seconds).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (closable && !Close.Object.ActiveSelf)
        {
            Close.Object.SetActive(true);
            // a keyboard player closes with Enter as well as Esc
            Engine.Require().Ui.Focus(Close);
        }
        else if (!closable) Close.Object.SetActive(false);
        if (ad.RewardEarned && !RewardEarned.ActiveSelf)
        {
            RewardPending.SetActive(false);
            RewardEarned.SetActive(true);
        }
    }
}
