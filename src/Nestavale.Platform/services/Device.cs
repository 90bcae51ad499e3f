namespace Nestavale.Platform;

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

public static class Device
{
    public static string UniqueIdentifier => Engine.Require().Device.UniqueIdentifier;
    public static string AppVersion => Engine.Require().Device.AppVersion;
}

/// <summary>The screen: its size and whether it may sleep.</summary>
public static class Screen
{
    /// <summary>Never let the display dim or sleep.</summary>
    public const int NeverSleep = -1;
    public static int Width => Engine.Require().Device.ScreenWidth;
    public static int Height => Engine.Require().Device.ScreenHeight;
    public static int SleepTimeout { get => Engine.Require().SleepTimeout; set => Engine.Require().SleepTimeout = value; }
}

/// <summary>The global listener volume and audio pause, and the game's sounds.</summary>
public static class Audio
{
    public static float ListenerVolume { get => Engine.Require().Audio.ListenerVolume; set => Engine.Require().Audio.ListenerVolume = Math.Clamp(value, 0f, 1f); }
    public static bool Paused { get => Engine.Require().Audio.Paused; set => Engine.Require().Audio.Paused = value; }
    public static void Play(string name, float volume = 1f, float pitch = 1f) => Engine.Require().Audio.Play(name, volume, pitch);
    public static AudioLoop StartLoop(string name) => Engine.Require().Audio.StartLoop(name);
    public static void PlayMusic(string name, float fadeSeconds = 1.5f) => Engine.Require().Audio.PlayMusic(name, fadeSeconds);
    public static void StopMusic(float fadeSeconds = 1.5f) => Engine.Require().Audio.StopMusic(fadeSeconds);
}
