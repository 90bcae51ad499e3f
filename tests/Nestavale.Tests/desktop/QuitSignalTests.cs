using System.Runtime.Versioning;
using System.Text.Json;

namespace Nestavale.Tests.Desktop;

/// <summary>
/// The real executable, headless and in its window, ended as the system ends programs: Ctrl+C, a
/// polite kill, a closed terminal. Each one quits as the game's own Quit does.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class QuitSignalTests : IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "nestavale-signal-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }

    /// <summary>No sound server answers: the run is about quitting, not about the sound device.</summary>
    Dictionary<string, string?> Silent() => new()
    {
        ["PULSE_SERVER"] = "unix:" + Path.Combine(dataDir, "no-such-socket"),
    };

    [Theory]
    [InlineData(false, "HUP")]
    [InlineData(false, "TERM")]
    [InlineData(false, "INT")]
    [InlineData(true, "HUP")]
    [InlineData(true, "TERM")]
    [InlineData(true, "INT")]
    public void A_quit_signal_saves_the_settings_and_ends_the_game_as_its_own_quit_does(bool window, string signal)
    {
        var settings = Path.Combine(dataDir, "settings.json");
        string[] run = window ? ["--scene", "Main Menu"] : ["--headless", "--frames", "100000000", "--scene", "Main Menu"];
        using var game = RunningGame.Start(window, Silent(), [.. run, "--data-dir", dataDir]);

        // the main menu writes its first setting as it opens; once that is on disk, the file is taken
        // away, so only a save as the game quits can bring it back
        game.WaitUntil(() => File.Exists(settings), "the main menu");
        File.Delete(settings);
        game.Signal(signal);
        var (code, stdout, stderr) = game.WaitForExit();

        Assert.True(code == 0, $"exit code {code}:\n{stderr}\n{stdout}");
        Assert.Contains($"SIG{signal} received: the game saves and quits", stdout);
        Assert.DoesNotContain("Unhandled exception", stderr);
        Assert.True(File.Exists(settings), "the settings were not saved as the game quit");
        using var saved = JsonDocument.Parse(File.ReadAllText(settings));
        Assert.NotEmpty(saved.RootElement.EnumerateObject());
    }
}
