using Nestavale.Platform.Services;

namespace Nestavale.Platform.Core;

/// <summary>How a run of the engine is set up; the host fills it from its command line.</summary>
public sealed class EngineOptions
{
    /// <summary>Where settings, the log and caches live; null keeps everything in memory (no files).</summary>
    public string? DataDir { get; init; }
    /// <summary>Folder of the game's data files (localization table, configuration).</summary>
    public string ContentDir { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");
    public bool LogToConsole { get; init; } = true;
    public INetwork? Network { get; init; }
    /// <summary>Which other apps the device has; null: the desktop's answer, none.</summary>
    public IInstalledApps? InstalledApps { get; init; }
    public bool LaunchBrowser { get; init; }
    public TimeSpan HttpTimeout { get; init; } = TimeSpan.FromSeconds(10);
    public string AppVersion { get; init; } = "1.16";
    public string? Language { get; init; }
    /// <summary>The session D-Bus that shows reminders; null: DBUS_SESSION_BUS_ADDRESS; empty: none, reminders are only logged.</summary>
    public string? SessionBus { get; init; }
    /// <summary>
    /// Seconds on the machine's monotonic clock, read at the start of every frame into
    /// <see cref="ClockState.WallTime"/>; see <see cref="MonotonicClock"/>. Null: the frame times the host steps,
    /// added up as given, so the tests' and scripted runs' hours stay the same from run to run.
    /// </summary>
    public Func<double>? WallClock { get; init; }
    /// <summary>
    /// Whether the data folder is still the one the host took for this run; asked before anything is
    /// written there. Null: nobody holds the folder, and it is taken to stay.
    /// </summary>
    public Func<bool>? DataFolderHeld { get; init; }
    /// <summary>
    /// Where the game's chances come from (the level the story goes round to, the reminder's words, the
    /// promoted game). Null: a fresh, unpredictable one each run; a test hands in a seeded one to know the pick.
    /// </summary>
    public Random? Random { get; init; }

    /// <summary>The data folder when none is given: $XDG_DATA_HOME/nestavale, else ~/.local/share/nestavale.</summary>
    public static string DefaultDataDir()
    {
        var env = Environment.GetEnvironmentVariable("NESTAVALE_DATA_DIR");
        if (!string.IsNullOrEmpty(env)) return env;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "nestavale");
    }
}
