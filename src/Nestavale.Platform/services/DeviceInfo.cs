namespace Nestavale.Platform.Services;

/// <summary>The device and the app: install identifier, screen size, version.</summary>
public sealed class DeviceInfo
{
    public DeviceInfo(string? dataDir, string appVersion, Logger log)
    {
        AppVersion = appVersion;
        UniqueIdentifier = LoadOrCreateId(dataDir, log);
    }

    /// <summary>A random identifier made on the first run and kept in the data folder.</summary>
    public string UniqueIdentifier { get; }
    public string AppVersion { get; }
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    static string LoadOrCreateId(string? dataDir, Logger log)
    {
        if (dataDir is null) return Guid.NewGuid().ToString("N");
        var path = Path.Combine(dataDir, "device-id");
        // without a kept identifier every run counts as a new install, so the player is told, but the game goes on
        if (Directory.Exists(path))
        {
            log.Error($"install identifier cannot be kept in {LogText.Outside(path, LogText.PathLength)}: it is a folder, not a file; this run uses a new one");
            return Guid.NewGuid().ToString("N");
        }
        try
        {
            if (File.Exists(path))
            {
                var id = File.ReadAllText(path).Trim();
                if (id.Length > 0) return id;
            }
            var made = Guid.NewGuid().ToString("N");
            Directory.CreateDirectory(dataDir);
            File.WriteAllText(path, made);
            return made;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"install identifier cannot be kept in {LogText.Outside(path, LogText.PathLength)} ({LogText.Outside(e.Message, LogText.PathLength)}); this run uses a new one");
            return Guid.NewGuid().ToString("N");
        }
    }
}
