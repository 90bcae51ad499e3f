using Nestavale.Game.Ads;
using Nestavale.Game.Analytics;
using Nestavale.Platform.Services;

namespace Nestavale.Game.Shell;

/// <summary>
/// The guarded calls every screen makes into advertising and analytics: a missing or failing
/// service writes the screen's own line to the log and the screen carries on. A failing one also
/// has its exception logged beside that line, once while it repeats, so a fault in the service
/// does not read as a service that is merely absent.
/// </summary>
public static class ScreenGuards
{
    public static void Interstitial(string failureLine) =>
        Guarded(AddsCalling.Instance, nameof(AddsCalling.ShowAds), static a => a.ShowAds(), failureLine);
    public static void Rewarded(string failureLine) =>
        Guarded(AddsCalling.Instance, nameof(AddsCalling.ShowRewardedAds), static a => a.ShowRewardedAds(), failureLine);
    public static void FilteredScreen(string name, string failureLine) =>
        Guarded(DOAnalytics.Instance, nameof(DOAnalytics.LogScreen), a => a.LogScreen(name), failureLine);
    public static void DirectScreen(string name, string failureLine) =>
        Guarded(GoogleAnalytics.Instance, nameof(GoogleAnalytics.LogScreen), a => a.LogScreen(name), failureLine);

    static void Guarded<T>(T? service, string step, Action<T> call, string failureLine) where T : class
    {
        if (service is null)
        {
            Log.Info(failureLine);
            return;
        }
        try { call(service); }
        catch (Exception e)
        {
            Log.Info(failureLine);
            Log.Exception(e, typeof(T).Name, step);
        }
    }
}
