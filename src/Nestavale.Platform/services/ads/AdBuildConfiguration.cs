namespace Nestavale.Platform.Services.Ads;

/// <summary>What the game hands the ad network before it initialises.</summary>
public sealed class AdBuildConfiguration
{
    public bool AdaptiveBanners { get; init; }
    /// <summary>Whether the network shows its own user-privacy dialog.</summary>
    public bool UserPrivacyDialog { get; init; }
    public AdPrivacyPopup? PrivacyPopup { get; init; }
    public string? PrivacyPolicyUrl { get; init; }
    public string? UserAgreementUrl { get; init; }
}
