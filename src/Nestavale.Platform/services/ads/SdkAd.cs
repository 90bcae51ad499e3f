namespace Nestavale.Platform;

/// <summary>
/// One of the ad network's two shared advertisement objects (one interstitial, one rewarded per
/// app). Its events reach the game on the main thread, between frames.
/// </summary>
public sealed class SdkAd
{
    internal SdkAd(AdKind kind) => Kind = kind;

    public AdKind Kind { get; }

    public event Action<SdkAd>? Loaded;
    public event Action<SdkAd, AdError>? LoadFailed;
    public event Action<SdkAd>? Opened;
    public event Action<SdkAd, AdError>? OpenFailed;
    public event Action<SdkAd>? Closed;
    /// <summary>Rewarded advertisements only: the player watched it long enough.</summary>
    public event Action<SdkAd>? RewardEarned;

    /// <summary>Asks the network for an advertisement; the answer comes as Loaded or LoadFailed.</summary>
    public void Load() { }

    /// <summary>Whether an advertisement is loaded and can be shown now.</summary>
    public bool IsReady() => false;

    /// <summary>Shows the loaded advertisement over the game; without one, OpenFailed follows.</summary>
    public void Show() { }

    // the network raises these once it serves advertisements
    internal bool HasListeners => Loaded != null || LoadFailed != null || Opened != null || OpenFailed != null || Closed != null || RewardEarned != null;
}
