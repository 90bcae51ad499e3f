/*
 * Runs the game's window on its main menu and judges its sound from outside the process. One test
 * plays into a PulseServer and reads the peak of what its sink recorded. The other points
 * PulseAudio and ALSA at nothing, then reads the console lines, the screenshot and the log file.
 * Both start the game through RunMainMenu and differ there only in environment and frame count.
 * The data folder they hand over holds the settings the game starts from and the files it leaves
 * behind.
 */
namespace Nestavale.Tests.Desktop;

/// <summary>
/// The window's sound, heard through a private PulseAudio server, and the same window where no
/// sound device answers at all.
/// </summary>
public sealed class SoundDeviceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the two volume cases never share a folder
    /// or its settings.
    /// </summary>
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "nestavale-sound-" + Guid.NewGuid().ToString("N"));

    public SoundDeviceTests() => Directory.CreateDirectory(dataDir);

    public void Dispose()
    {
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }

    (int ExitCode, string Stdout, string Stderr) RunMainMenu(IReadOnlyDictionary<string, string?> env, int frames) =>
        DesktopProcess.RunGameInWindow(env,
            "--scene", "Main Menu", "--screenshot", Path.Combine(dataDir, "menu.png"), "--frames", $"{frames}", "--data-dir", dataDir);

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_main_menu_is_heard_with_the_sound_on_and_silent_with_it_off(int volume, bool heard)
    {
        // the language already chosen, so the menu keeps the stored sound choice
        File.WriteAllText(Path.Combine(dataDir, "settings.json"), $$"""{ "CheckLanguage": 1, "Volume_": {{volume}} }""");
        // The server has to be up before the game starts, because its Environment() names the
        // socket the game connects to.
        using var pulse = new PulseServer();
        (int ExitCode, string Stdout, string Stderr) run = default;

        // Record calls the lambda synchronously between starting and stopping the recorder, so run
        // is filled in by the time the peak comes back.
        var (peak, seconds) = pulse.Record(() => run = RunMainMenu(pulse.Environment(), frames: 600));

        Assert.True(run.ExitCode == 0, $"the desktop run failed with exit code {run.ExitCode}:\n{run.Stderr}\n{run.Stdout}");
        Assert.DoesNotContain("no sound device", run.Stdout);
        // Without this check the silent case could pass on a recording too short to have caught
        // any sound.
        Assert.True(seconds >= 1, $"only {seconds} s were recorded: too little to tell sound from silence");
        // Peaks are fractions of full scale: music has to pass 0.05, while silence must be exactly
        // 0, since a null sink adds no noise of its own.
        if (heard) Assert.True(peak > 0.05, $"the recording peaks at {peak}: the menu's music did not reach the sound server");
        else Assert.True(peak == 0, $"the recording peaks at {peak} with the sound switched off");
    }

    [Fact]
    public void Without_a_sound_device_the_window_runs_as_ever_and_says_so_in_one_line()
    {
        var noAlsa = Path.Combine(dataDir, "no-alsa.conf");
        // ALSA_CONFIG_PATH makes ALSA read this empty file in place of the system's configuration,
        // so no default device is defined.
        File.WriteAllText(noAlsa, "");
        var env = new Dictionary<string, string?>
        {
            // no sound server answers, and ALSA knows no card
            ["PULSE_SERVER"] = "unix:" + Path.Combine(dataDir, "no-such-socket"),
            ["ALSA_CONFIG_PATH"] = noAlsa,
        };

        var (exitCode, stdout, stderr) = RunMainMenu(env, frames: 60);

        Assert.True(exitCode == 0, $"the desktop run failed with exit code {exitCode}:\n{stderr}\n{stdout}");
        var lines = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal("scene: Main Menu", lines[^1]);
        Assert.Single(lines, l => l == "no sound device; the game runs silent");
        Assert.True(File.Exists(Path.Combine(dataDir, "menu.png")), "no screenshot was written");
        // the sound libraries' own complaints stay off the console, kept in the log file
        Assert.DoesNotContain("AUDIO", stdout + stderr);
        Assert.DoesNotContain("ALSA", stdout + stderr);
        // Shows that the library's messages were redirected rather than lost, which the two
        // absence checks above cannot tell apart.
        Assert.Contains("raylib: AUDIO:", File.ReadAllText(Path.Combine(dataDir, "log.txt")));
    }
}
