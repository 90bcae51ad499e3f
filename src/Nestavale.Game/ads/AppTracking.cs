using System.Collections;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;

namespace Nestavale.Game.Ads;

/// <summary>
/// The moment, a set delay after launch, at which a phone would ask the player for permission to
/// track them for advertising. The desktop has no such prompt, so the step only waits and says so.
/// </summary>
public sealed class AppTracking : Behaviour
{
    /// <summary>What the log says when the tracking step comes.</summary>
    public const string NoPromptLine = "tracking consent: this platform has no tracking-authorisation prompt, so nothing is asked";

    /// <summary>Game seconds before the tracking step.</summary>
    public float DelayInTracking = 9f;
    /// <summary>When set, the delay starts one frame late.</summary>
    public bool Manual;

    bool startedUp;

    protected override void OnEnable()
    {
        if (startedUp) return;
        startedUp = true;
        StartRoutine(StartUp());
    }

    IEnumerator StartUp()
    {
        if (Manual) yield return null;
        yield return Wait.Seconds(DelayInTracking);
        StartRoutine(ShowTracking());
    }

    /// <summary>The tracking step.</summary>
    public IEnumerator ShowTracking()
    {
        yield return Wait.Seconds(0.01f);
        Log.Info(NoPromptLine);
    }
}
