using System.Collections;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;

namespace Nestavale.Game.Ads;

/// <summary>
/// The advertising bootstrap. It carries the banner type the banner requests use, keeps the
/// advertising object alive for the whole run and, shortly after launch, shows our own start-up
/// advertisement and then the banner. The first bootstrap created stays the one everybody reaches
/// through <see cref="Instance"/>.
/// </summary>
public class Adds : Behaviour
{
    /// <summary>Which in-house banner placement the banner requests show.</summary>
    public enum BannerType
    {
        TopBanner = 0,
        SmartBanner = 1,
        None = 2,
    }

    /// <summary>Game seconds from launch to the start-up advertisement.</summary>
    public const float AppOpenDelay = 9f;
    /// <summary>Game seconds from the start-up advertisement to the banner.</summary>
    public const float BannerDelay = 1f;

    /// <summary>Set in the scene; the ads test panel changes it at run time.</summary>
    public BannerType Banner = BannerType.None;

    static Adds? _Instance;
    bool startedUp;

    /// <summary>The bootstrap in use, or null before one was created (a destroyed one counts as none).</summary>
    public static Adds? Instance => _Instance.IsAlive() ? _Instance : null;

    protected override void Awake()
    {
        // A second bootstrap (the menu scene loaded again) leaves the first one in charge.
        if (!_Instance.IsAlive()) _Instance = this;
    }

    protected override void OnEnable()
    {
        if (startedUp) return;
        startedUp = true;
        StartRoutine(StartUp());
    }

    IEnumerator StartUp()
    {
        Screen.SleepTimeout = Screen.NeverSleep;
        Object.DontDestroyOnLoad();
        yield return Wait.Seconds(AppOpenDelay);
        // a start-up window that cannot be shown must not cost the player the banner after it
        Step("the start-up advertisement", static f => f.ShowAppOpenAd());
        yield return Wait.Seconds(BannerDelay);
        Step("the banner", static f => f.ShowBanner());
    }

    static void Step(string what, Action<AddsCalling> request)
    {
        var facade = AddsCalling.Instance;
        if (facade is null)
        {
            Log.Warning($"{what} is not shown: there is no ad façade");
            return;
        }
        try { request(facade); }
        catch (Exception e)
        {
            Log.Warning($"{what} is not shown: {e.Message}");
            // the façade refuses with a sentence naming what is missing, which is the whole story;
            // anything else is a fault of its own and is named beside it, once while it repeats
            if (e is not InvalidOperationException) Log.Exception(e, nameof(Adds), what);
        }
    }
}
