namespace Nestavale.Platform;

/// <summary>
/// The desktop's ad network, standing in for a mobile mediation SDK: it serves test
/// advertisements, drawn over the game by the UI and plainly marked as such.
/// </summary>
public sealed class AdSdk
{
    /// <summary>Put in front of every line the game logs about the network.</summary>
    public const string LogTag = "[TestAds] ";

    /// <summary>Raised once after <see cref="Initialize"/>: success, and the error when it failed.</summary>
    public event Action<bool, AdError?>? Initialized;

    public SdkAd Interstitial { get; } = new(AdKind.Interstitial);
    public SdkAd Rewarded { get; } = new(AdKind.Rewarded);

    public AdBuildConfiguration? Configuration { get; private set; }

    public void SetConfiguration(AdBuildConfiguration configuration) => Configuration = configuration;

    public void Initialize() { }

    internal bool HasListeners => Initialized != null;
}
