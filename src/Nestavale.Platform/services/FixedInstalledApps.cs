namespace Nestavale.Platform.Services;

/// <summary>A device whose installed apps are listed by hand (tests, a demo of an owned catalogue).</summary>
public sealed class FixedInstalledApps(params string[] packageIds) : IInstalledApps
{
    readonly HashSet<string> installed = new(packageIds, StringComparer.Ordinal);

    public bool CanLaunch(string packageId) => installed.Contains(packageId);
}
