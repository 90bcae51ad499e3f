namespace Nestavale.Platform.Services;

/// <summary>Which other apps the device has installed, as the cross-promotion asks before it offers one.</summary>
public interface IInstalledApps
{
    /// <summary>True when the app with package identifier <paramref name="packageId"/> can be launched on this device.</summary>
    /// <exception cref="Exception">the device could not be asked; the caller decides what that means</exception>
    bool CanLaunch(string packageId);
}
