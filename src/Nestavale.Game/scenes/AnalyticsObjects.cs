using Nestavale.Game.Analytics;
using Nestavale.Platform.Core;

namespace Nestavale.Game.SceneBuilders;

/// <summary>The analytics front and sender every menu scene carries, so its screens' hits are sent.</summary>
public static class AnalyticsObjects
{
    public static SceneObject Build()
    {
        var o = new SceneObject("Analytics");
        o.Add<DOAnalytics>();
        o.Add<GoogleAnalytics>();
        return o;
    }
}
