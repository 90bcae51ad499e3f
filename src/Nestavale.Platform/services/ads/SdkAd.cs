namespace Nestavale.Platform.Services.Ads;

/// <summary>
/// One of the ad network's two shared advertisement objects (one interstitial, one rewarded per
/// app). Its events reach the game on the main thread, between frames: never from inside the
/// call that caused them.
/// </summary>
public sealed class SdkAd
{
    readonly AdSdk network;

    internal SdkAd(AdSdk network, AdKind kind)
    {
        this.network = network;
        Kind = kind;
    }

    public AdKind Kind { get; }

    public event Action<SdkAd>? Loaded;
    public event Action<SdkAd, AdError>? LoadFailed;
    public event Action<SdkAd>? Opened;
    public event Action<SdkAd, AdError>? OpenFailed;
    public event Action<SdkAd>? Closed;
    /// <summary>Rewarded advertisements only: the player watched it long enough.</summary>
    public event Action<SdkAd>? RewardEarned;

    /// <summary>How many loads the game has asked this object for in this run (the ads test panel shows it).</summary>
    public int LoadRequests { get; private set; }

    internal AdLoadState State { get; set; }

    /// <summary>
    /// Asks the network for an advertisement; the answer comes as Loaded or LoadFailed. While one is
    /// on its way or ready, a further request changes nothing: the answer already coming stands.
    /// </summary>
    public void Load()
    {
        LoadRequests++;
        network.RequestLoad(this);
    }

    /// <summary>Whether an advertisement is loaded and can be shown now.</summary>
    public bool IsReady() => State == AdLoadState.Ready;

    /// <summary>
    /// Shows the loaded advertisement over the game, which then no longer counts as ready; without
    /// one (or while another advertisement is on the screen) OpenFailed follows.
    /// </summary>
    public void Show() => network.RequestShow(this);

    internal void Raise(AdEvent e, AdError? error = null)
    {
        switch (e)
        {
            case AdEvent.Loaded: Loaded?.Invoke(this); break;
            case AdEvent.LoadFailed: LoadFailed?.Invoke(this, error!); break;
            case AdEvent.Opened: Opened?.Invoke(this); break;
            case AdEvent.OpenFailed: OpenFailed?.Invoke(this, error!); break;
            case AdEvent.Closed: Closed?.Invoke(this); break;
            default: RewardEarned?.Invoke(this); break;
        }
    }

    public override string ToString() => Kind == AdKind.Interstitial ? "interstitial" : "rewarded";
}
