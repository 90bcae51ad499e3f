namespace Nestavale.Platform.Services.Ads;

/// <summary>The two full-screen formats the ad network serves.</summary>
public enum AdKind
{
    Interstitial,
    Rewarded,
}
