using System.Runtime.Versioning;

namespace Nestavale.Tests.Desktop;

/// <summary>The real executable, run as an ordinary user, on a settings file it may not read.</summary>
[SupportedOSPlatform("linux")]
public sealed class SettingsFileTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "nestavale-settings-file-" + Guid.NewGuid().ToString("N"));

    public SettingsFileTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Progress_in_a_settings_file_the_game_may_not_read_is_left_as_it_is()
    {
        var path = Path.Combine(dir, "settings.json");
        const string progress = "{\"Points\": 1200, \"UnlockedLevel\": 6}";
        File.WriteAllText(path, progress);
        File.SetUnixFileMode(path, UnixFileMode.UserWrite);
        // the player may write the rest of the folder: only reading the file is refused
        File.SetUnixFileMode(dir, (UnixFileMode)0b111_111_111);
        var before = File.GetLastWriteTimeUtc(path);

        // the main menu of a run that reads no settings writes one as it opens, and quitting saves
        var (code, stdout, stderr) = DesktopProcess.RunGameUnprivileged("--headless", "--frames", "120", "--scene", "Main Menu", "--data-dir", dir);

        Assert.True(code == 0, $"exit code {code}:\n{stderr}");
        Assert.EndsWith("scene: Main Menu", stdout.TrimEnd());
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(path, line);
        Assert.Contains("cannot be read", line);
        Assert.Equal(UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        Assert.Equal(before, File.GetLastWriteTimeUtc(path));
        Assert.Equal(progress, File.ReadAllText(path)); // read as root, the owner of the fixture
        Assert.Equal(["settings.json"], Directory.GetFileSystemEntries(dir, "settings.json*").Select(Path.GetFileName));
    }
}
