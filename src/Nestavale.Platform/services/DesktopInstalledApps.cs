namespace Nestavale.Platform.Services;

/// <summary>
/// The desktop's answer: there is no phone package manager here, so no phone app can be installed
/// and every game we promote is worth offering.
/// </summary>
public sealed class DesktopInstalledApps : IInstalledApps
{
    public bool CanLaunch(string packageId) => false;
}
