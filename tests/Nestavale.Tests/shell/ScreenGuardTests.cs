using Nestavale.Game.CrossPromo;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Shell;

/// <summary>
/// A screen's guarded call into advertising writes the screen's fixed line every time, and a
/// failure inside the service is named beside it once, not once a frame.
/// </summary>
public class ScreenGuardTests
{
    const int Frames = 40;

    [Fact]
    public void A_failing_ad_facade_logs_the_fixed_line_each_time_and_its_exception_once()
    {
        using var game = new GameHarness().WithSettings((Keys.CheckLanguage, 1)).Boot(SceneNames.MainMenu);
        var menu = game.Component<MainMenu>();
        // nothing is ready, so the request falls back to our own advertisement and then hides the
        // native card: a placement left unwired breaks the façade with a null reference
        IH_AdsManager.Instance!.Native = null!;
        int before = game.Engine.Logger.Count("No ads");

        for (int i = 0; i < Frames; i++)
        {
            menu.Ads();
            game.Step();
        }

        Assert.Equal(Frames, game.Engine.Logger.Count("No ads") - before);
        var named = game.Log.Where(l => l.Level == LogLevel.Error && l.Text.StartsWith("AddsCalling.ShowAds: NullReferenceException: ")).ToList();
        var first = Assert.Single(named, l => !l.Text.Contains("(repeated"));
        // the first report carries where it broke
        Assert.Contains(nameof(Nestavale.Game.Ads.MediationAdsManager.HideNativeBanner), first.Text);
    }

    [Fact]
    public void A_missing_service_writes_only_the_fixed_line()
    {
        using var game = new GameHarness().WithSettings((Keys.CheckLanguage, 1)).Boot(SceneNames.MainMenu);
        // the menu's analytics front is absent: that is what its fixed line means, and nothing failed
        foreach (var front in game.Engine.Scenes.FindAll<Nestavale.Game.Analytics.DOAnalytics>().ToList()) SceneObject.Destroy(front.Object);
        game.Step();
        int errors = game.Log.Count(l => l.Level == LogLevel.Error);

        ScreenGuards.FilteredScreen("Menu", "No anaylytic on main menu");

        Assert.True(game.Logged("No anaylytic on main menu"));
        Assert.Equal(errors, game.Log.Count(l => l.Level == LogLevel.Error));
    }
}
