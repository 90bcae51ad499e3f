namespace Nestavale.Platform.Services.Ads;

/// <summary>Why the ad network could not initialise, load or show an advertisement.</summary>
public sealed class AdError(string message)
{
    public string Message { get; } = message;
    public override string ToString() => Message;
}
