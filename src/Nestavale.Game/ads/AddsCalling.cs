using Nestavale.Game.Shell;
using Nestavale.Platform;

namespace Nestavale.Game.Ads;

/// <summary>
/// The ad façade every screen calls through <see cref="Instance"/>. The ads-removed test and the
/// analytics call work now; the advertisement requests come with the advertising layer and until
/// then fail loudly, so a screen's guard logs its own text instead of believing an ad was shown.
/// </summary>
/// <remarks>
/// The reference to the mediation manager (<c>_AdsManager</c>, taken once when the façade is first
/// enabled) is added together with the mediation manager itself.
/// </remarks>
public class AddsCalling : Behaviour
{
    static AddsCalling? _Instance;

    /// <summary>The façade in use, or null when none was created (a destroyed one counts as none).</summary>
    public static AddsCalling? Instance => _Instance.IsAlive() ? _Instance : null;

    /// <summary>The façade for the calls that go ahead unguarded: with none created, the call fails as a failing request would.</summary>
    public static AddsCalling Required => Instance ?? throw new InvalidOperationException("no ad façade has been created");

    protected override void Awake()
    {
        if (!_Instance.IsAlive()) _Instance = this;
    }

    /// <summary>True when the player's advertisements are removed ("adspur" not 0); read afresh every call.</summary>
    public bool NoAdsPurchased() => Settings.Get(Keys.AdsPurchased) != 0;

    /// <summary>Interstitial request with its fall-backs.</summary>
    public void ShowAds() => throw NotYet(nameof(ShowAds));

    /// <summary>Rewarded request with its fall-backs; it has no result.</summary>
    public void ShowRewardedAds() => throw NotYet(nameof(ShowRewardedAds));

    /// <summary>Opens the app's store page for rating.</summary>
    public void ShowRating() => throw NotYet(nameof(ShowRating));

    /// <summary>Opens the app's store page.</summary>
    public void MoreGames() => throw NotYet(nameof(MoreGames));

    /// <summary>Shows the in-house banner of the bootstrap's banner type.</summary>
    public void ShowBanner() => throw NotYet(nameof(ShowBanner));

    /// <summary>Shows the in-house native placement.</summary>
    public void ShowNativeAd() => throw NotYet(nameof(ShowNativeAd));

    /// <summary>Shows the in-house start-up advertisement.</summary>
    public void ShowAppOpenAd() => throw NotYet(nameof(ShowAppOpenAd));

    /// <summary>Rate button of the store page.</summary>
    public void RateAtAppstore() => throw NotYet(nameof(RateAtAppstore));

    /// <summary>In-game rate button.</summary>
    public void RateHere() => throw NotYet(nameof(RateHere));

    /// <summary>Switches advertisements off for good.</summary>
    public void RemoveAdds() => throw NotYet(nameof(RemoveAdds));

    /// <summary>
    /// Reports <paramref name="str"/> as a screen straight to the analytics sender, unfiltered.
    /// Analytics must never cost the player an advertisement step, so any failure is only logged.
    /// </summary>
    public void GoogleAnalytic(string str) => ScreenGuards.DirectScreen(str, "Analytics Error");

    static NotSupportedException NotYet(string request) =>
        new($"AddsCalling.{request} arrives with the advertising layer");
}
