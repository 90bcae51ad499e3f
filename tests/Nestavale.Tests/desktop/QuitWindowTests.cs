using System.Text.Json;

namespace Nestavale.Tests.Desktop;

/// <summary>The main menu's Quit closes the real window at once, with the player's settings on disk.</summary>
public sealed class QuitWindowTests : IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "nestavale-quit-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }

    [Fact]
    public void Quit_ends_the_window_run_before_its_frames_are_done_and_keeps_the_settings()
    {
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(Path.Combine(dataDir, "settings.json"), """{"CheckLanguage": 1, "Volume_": 1, "Settings.MusicVolume": 40}""");
        var png = Path.Combine(dataDir, "never.png");

        // the picture would only be taken at the last of many frames: a run that quits never gets there
        var (exitCode, stdout, stderr) = DesktopProcess.RunGameInWindow(
            "--scene", "Main Menu", "--data-dir", dataDir, "--press", "Quit@20", "--screenshot", png, "--frames", "100000");

        Assert.True(exitCode == 0, $"the run failed with exit code {exitCode}:\n{stderr}\n{stdout}");
        Assert.EndsWith("scene: Main Menu", stdout.TrimEnd());
        Assert.False(File.Exists(png), "the run went on to its last frame after Quit");
        using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "settings.json")));
        Assert.Equal(40, saved.RootElement.GetProperty("Settings.MusicVolume").GetInt32());
        Assert.Equal(1, saved.RootElement.GetProperty("Volume_").GetInt32());
    }
}
