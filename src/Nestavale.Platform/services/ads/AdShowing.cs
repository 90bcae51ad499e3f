namespace Nestavale.Platform.Services.Ads;

/// <summary>
/// The test advertisement on the screen now: which kind it is, how long until the player may close
/// it (a rewarded one earns its reward then), and the close itself.
/// </summary>
public sealed class AdShowing
{
    readonly AdSdk network;
    readonly double closableAt;

    internal AdShowing(AdSdk network, SdkAd ad, float countdown, double now)
    {
        this.network = network;
        Ad = ad;
        Countdown = countdown;
        closableAt = now + countdown;
    }

    public SdkAd Ad { get; }
    public AdKind Kind => Ad.Kind;
    /// <summary>Seconds of real time from opening until the advertisement may be closed.</summary>
    public float Countdown { get; }
    /// <summary>Real seconds left of the countdown; 0 once it has run out.</summary>
    public float SecondsLeft => (float)Math.Max(0.0, closableAt - network.Now);
    /// <summary>True from the frame the countdown has run out (it never runs on game time, which stands still behind an advertisement).</summary>
    public bool CanClose { get; private set; }
    /// <summary>Rewarded advertisements: the player watched to the end.</summary>
    public bool RewardEarned { get; private set; }
    /// <summary>False once the player has closed it.</summary>
    public bool IsOpen { get; private set; } = true;

    /// <summary>The player closes the advertisement; refused (false) while its countdown runs.</summary>
    public bool Close()
    {
        if (!IsOpen || !CanClose) return false;
        IsOpen = false;
        network.Finish(this);
        return true;
    }

    /// <summary>At the start of each frame: once the countdown is over, the close is offered and a rewarded one pays.</summary>
    internal void Tick()
    {
        if (CanClose || network.Now < closableAt) return;
        CanClose = true;
        if (Kind == AdKind.Rewarded)
        {
            RewardEarned = true;
            network.RaiseNow(Ad, AdEvent.RewardEarned, null);
        }
    }
}
