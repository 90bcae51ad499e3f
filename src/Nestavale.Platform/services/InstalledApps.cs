using Nestavale.Platform.Core;

namespace Nestavale.Platform.Services;

/// <summary>Static face of the running engine's <see cref="IInstalledApps"/>.</summary>
public static class InstalledApps
{
    /// <inheritdoc cref="IInstalledApps.CanLaunch"/>
    public static bool CanLaunch(string packageId) => Engine.Require().InstalledApps.CanLaunch(packageId);
}
