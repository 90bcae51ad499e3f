/*
 * Carries six colours, settable only during initialisation, to the ad network through
 * AdBuildConfiguration.PrivacyPopup; one left out keeps Rgba's default value.
 */
using Nestavale.Platform.Rendering;

namespace Nestavale.Platform.Services.Ads;

/// <summary>The colours of the ad network's privacy popup.</summary>
public sealed class AdPrivacyPopup
{
    public Rgba TitleBackground { get; init; }
    public Rgba TitleText { get; init; }
    public Rgba ContentBackground { get; init; }
    public Rgba ContentText { get; init; }
    public Rgba ButtonBackground { get; init; }
    public Rgba ButtonText { get; init; }
}
