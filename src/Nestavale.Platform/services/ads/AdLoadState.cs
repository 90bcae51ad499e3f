namespace Nestavale.Platform.Services.Ads;

/// <summary>Where an advertisement object's next advertisement stands; the one on the screen is apart.</summary>
internal enum AdLoadState
{
    Empty,
    Loading,
    Ready,
}
