using Nestavale.Game.Ads;
using Nestavale.Game.Analytics;
using Nestavale.Platform;

namespace Nestavale.Game.Shell;

/// <summary>
/// The guarded calls every screen makes into advertising and analytics: a missing or failing
/// service writes the screen's own line to the log and the screen carries on.
/// </summary>
public static class ScreenGuards
{
    public static void Interstitial(string failureLine) => Guarded(AddsCalling.Instance, static a => a.ShowAds(), failureLine);
    public static void Rewarded(string failureLine) => Guarded(AddsCalling.Instance, static a => a.ShowRewardedAds(), failureLine);
    public static void FilteredScreen(string name, string failureLine) => Guarded(DOAnalytics.Instance, a => a.LogScreen(name), failureLine);
    public static void DirectScreen(string name, string failureLine) => Guarded(GoogleAnalytics.Instance, a => a.LogScreen(name), failureLine);

    static void Guarded<T>(T? service, Action<T> call, string failureLine) where T : class
    {
        if (service is null)
        {
            Log.Info(failureLine);
            return;
        }
        try { call(service); }
        catch (Exception) { Log.Info(failureLine); }
    }
}
