using System.Text.Json;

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
    public void The_music_plays_on_without_a_break_while_a_level_is_built()
    {
        File.WriteAllText(Path.Combine(dataDir, "settings.json"), """{ "CheckLanguage": 1, "Volume_": 1 }""");
        using var pulse = new PulseServer();
        (int ExitCode, string Stdout, string Stderr) run = default;

        // the first level chosen from the list: its scene is built in one blocking step while the menu music plays
        var samples = pulse.RecordSamples(() => run = DesktopProcess.RunGameInWindow(pulse.Environment(),
            "--scene", "LevelSelection", "--press", "Level1@30", "--screenshot", Path.Combine(dataDir, "level.png"), "--frames", "600",
            "--data-dir", dataDir));

        Assert.True(run.ExitCode == 0, $"the desktop run failed with exit code {run.ExitCode}:\n{run.Stderr}\n{run.Stdout}");
        Assert.EndsWith("scene: Game Play", run.Stdout?.TrimEnd());
        int first = Array.FindIndex(samples, s => s != 0), last = Array.FindLastIndex(samples, s => s != 0);
        Assert.True(first >= 0, "nothing was heard: the music did not reach the sound server");
        // from the music's first sample to its last, the cross-fade between the tracks keeps one of them sounding;
        // a stream left unfed is heard as exact zeros, a click
        int longest = 0, run0 = 0, at = 0;
        for (int i = first; i <= last; i++)
        {
            run0 = samples[i] == 0 ? run0 + 1 : 0;
            if (run0 > longest) (longest, at) = (run0, i - run0 + 1);
        }
        const int samplesPerMs = 44100 / 1000;
        Assert.True(longest <= 20 * samplesPerMs,
            $"{longest / (double)samplesPerMs:0.0} ms of silence {at / 44100.0:0.00} s into the recording of {samples.Length / 44100.0:0.00} s: the music ran dry");
    }

    [Fact]
    public void A_sound_server_that_dies_during_play_is_noticed_and_quitting_still_saves_and_ends()
    {
        var settings = Path.Combine(dataDir, "settings.json");
        File.WriteAllText(settings, """{ "CheckLanguage": 1, "Volume_": 1, "Settings.MusicVolume": 40 }""");
        using var pulse = new PulseServer();
        using var game = new RunningWindow(pulse.Environment(), "--scene", "Main Menu", "--data-dir", dataDir);
        pulse.WaitUntilHeard();

        pulse.Kill();
        var log = Path.Combine(dataDir, "log.txt");
        const string gone = "the sound device went away";
        // a safety net against a loss that is never noticed, not a measure of speed
        var until = DateTime.UtcNow.AddSeconds(60);
        while (!File.ReadAllText(log).Contains(gone, StringComparison.Ordinal) && DateTime.UtcNow < until) Thread.Sleep(100);
        // put out of date by hand: only a save the game makes as it quits brings the player's 40 back
        File.WriteAllText(settings, """{ "CheckLanguage": 1, "Volume_": 1, "Settings.MusicVolume": 7 }""");
        game.Terminate();

        // a quit waiting for the gone device never ends; the bound is that safety net
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not end after SIGTERM once its sound server had died");
        Assert.True(game.ExitCode == 0, $"the run ended with exit code {game.ExitCode}:\n{game.Output}");
        using (var saved = JsonDocument.Parse(File.ReadAllText(settings)))
            Assert.Equal(40, saved.RootElement.GetProperty("Settings.MusicVolume").GetInt32());
        // the folder is free for the next run
        using (new FileStream(Path.Combine(dataDir, "lock"), FileMode.Open, FileAccess.Read, FileShare.None)) { }
        Assert.True(File.ReadAllText(log).Contains(gone, StringComparison.Ordinal), $"the log never said the sound device went away:\n{File.ReadAllText(log)}");
        Assert.Single(File.ReadAllLines(log), l => l.Contains(gone, StringComparison.Ordinal));
        Assert.Single(game.Output.Split('\n'), l => l.Contains(gone, StringComparison.Ordinal));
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
