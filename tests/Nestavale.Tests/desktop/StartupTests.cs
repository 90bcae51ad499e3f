using System.Runtime.Versioning;

namespace Nestavale.Tests.Desktop;

/// <summary>
/// Starts the real executable on data folders that are in use, unusable or partly damaged, and
/// with a display that does not answer. Each run either plays on or stops with a plain message
/// and its own exit code; none ends in a crash with a stack trace.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class StartupTests : IDisposable
{
    // the host's exit codes (Program): a mistake on the command line, no display, no data folder, folder in use
    const int UsageExitCode = 1, NoDisplayExitCode = 2, DataFolderExitCode = 3, AlreadyRunningExitCode = 4;

    readonly string root = Path.Combine(Path.GetTempPath(), "nestavale-startup-" + Guid.NewGuid().ToString("N"));

    public StartupTests() => Directory.CreateDirectory(root);

    public void Dispose()
    {
        // give back what the permission fixtures took away, so any user can remove the folder
        foreach (var dir in Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories).Prepend(root))
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Directory.Delete(root, recursive: true);
    }

    [Theory]
    [InlineData("a file", DataFolderExitCode, "it is a file, not a folder")]
    [InlineData("a folder under a file", DataFolderExitCode, "is a file, not a folder")]
    [InlineData("a folder the system will not make", DataFolderExitCode, "it cannot be created")]
    [InlineData("an empty name", UsageExitCode, "--data-dir needs the name of a folder")]
    public void Without_a_usable_data_folder_the_game_stops_with_a_plain_message(string fixture, int exitCode, string says)
    {
        var file = Path.Combine(root, "taken");
        File.WriteAllText(file, "not a folder");
        var (dir, named) = fixture switch
        {
            "a file" => (file, file),
            "a folder under a file" => (Path.Combine(file, "nestavale"), file),
            // sysfs takes no new entries, not even from root
            "a folder the system will not make" => ("/sys/nestavale-" + Guid.NewGuid().ToString("N"), "/sys/nestavale-"),
            _ => ("", "--data-dir"),
        };

        var (code, stdout, stderr) = DesktopProcess.RunGame(null, "--headless", "--frames", "5", "--data-dir", dir);

        Assert.Equal(exitCode, code);
        Assert.Contains(says, stderr);
        Assert.Contains(named, stderr);
        NoCrash(stderr);
        Assert.DoesNotContain("scene:", stdout);
        Assert.Equal("not a folder", File.ReadAllText(file));
    }

    [Theory]
    [InlineData("device-id", false)]
    [InlineData("config.json", false)]
    [InlineData("language", false)]
    [InlineData("device-id", true)]
    [InlineData("config.json", true)]
    [InlineData("language", true)]
    public void A_data_file_that_cannot_be_read_is_named_once_and_the_game_plays_on(string name, bool unreadable)
    {
        var dir = Directory.CreateDirectory(Path.Combine(root, "data")).FullName;
        var path = Path.Combine(dir, name);
        (int ExitCode, string Stdout, string Stderr) run;
        if (unreadable)
        {
            File.WriteAllText(path, name switch { "device-id" => "0123456789abcdef0123456789abcdef", "language" => "fr", _ => "{}" });
            File.SetUnixFileMode(path, UnixFileMode.None);
            // the game runs as an ordinary user, who may still write the rest of the folder
            File.SetUnixFileMode(dir, (UnixFileMode)0b111_111_111);
            run = DesktopProcess.RunGameUnprivileged("--headless", "--frames", "5", "--data-dir", dir);
        }
        else
        {
            Directory.CreateDirectory(path); // a folder where the file belongs stops root as well
            run = DesktopProcess.RunGame(null, "--headless", "--frames", "5", "--data-dir", dir);
        }

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Stderr}");
        Assert.Equal("scene: Splash", Lines(run.Stdout)[^1]);
        NoCrash(run.Stderr);
        Assert.Contains(path, Assert.Single(Lines(run.Stderr)));
    }

    [Fact]
    public void In_a_folder_it_may_not_write_the_game_plays_on_and_names_each_thing_it_cannot_keep_once()
    {
        var dir = Directory.CreateDirectory(Path.Combine(root, "read-only")).FullName;
        File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);

        // the main menu changes a setting as it opens, so every frame would try to save
        var (code, stdout, stderr) = DesktopProcess.RunGameUnprivileged("--headless", "--frames", "30", "--scene", "Main Menu", "--data-dir", dir);

        Assert.True(code == 0, $"exit code {code}:\n{stderr}");
        Assert.Equal("scene: Main Menu", Lines(stdout)[^1]);
        NoCrash(stderr);
        var lines = Lines(stderr);
        foreach (var kept in new[] { "log.txt", "device-id", "settings.json" })
            Assert.Single(lines, l => l.Contains(Path.Combine(dir, kept)));
        Assert.Equal(3, lines.Length);
        Assert.Empty(Directory.GetFileSystemEntries(dir));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_copy_on_a_folder_in_use_says_so_and_leaves_the_folder_as_it_was(bool window)
    {
        var dir = Directory.CreateDirectory(Path.Combine(root, "in-use")).FullName;
        File.WriteAllText(Path.Combine(dir, "settings.json"), "{\"Points\":400}");
        var shot = Path.Combine(root, "second.png");
        // what a running copy keeps for as long as it runs: its lock file, open and exclusive
        using var held = new FileStream(Path.Combine(dir, "lock"), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        var before = Snapshot(dir);

        var (code, stdout, stderr) = window
            ? DesktopProcess.RunGameInWindow("--screenshot", shot, "--frames", "5", "--data-dir", dir)
            : DesktopProcess.RunGame(null, "--headless", "--frames", "5", "--data-dir", dir);

        Assert.Equal(AlreadyRunningExitCode, code);
        Assert.Contains($"already running with the data folder {dir}", stderr);
        NoCrash(stderr);
        Assert.DoesNotContain("scene:", stdout);
        Assert.Equal(before, Snapshot(dir));
        Assert.False(File.Exists(shot));
    }

    [Fact]
    public async Task A_running_copy_turns_the_next_away_and_frees_the_folder_when_it_is_killed()
    {
        var dir = Directory.CreateDirectory(Path.Combine(root, "shared")).FullName;
        var first = DesktopProcess.StartGame("--headless", "--frames", "100000000", "--autoplay", "--data-dir", dir);
        try
        {
            // the autoplay line comes once the engine runs, after the folder was taken
            // (the wait is a safety net against a hung start, not a measure of speed)
            // (lines the first scene logs, such as the missing catalogue, may come before it)
            string? started;
            do started = await first.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(3));
            while (started != null && !started.StartsWith("autoplay:"));
            Assert.True(started != null, "the first copy did not start: it ended its output without the autoplay line");

            var second = DesktopProcess.RunGame(null, "--headless", "--frames", "5", "--data-dir", dir);
            Assert.Equal(AlreadyRunningExitCode, second.ExitCode);
            Assert.Contains(dir, second.Stderr);
        }
        finally
        {
            // SIGKILL: the first copy gets no chance to let go of anything itself
            first.Kill();
            first.WaitForExit();
            first.Dispose();
        }

        var third = DesktopProcess.RunGame(null, "--headless", "--frames", "5", "--data-dir", dir);
        Assert.True(third.ExitCode == 0, $"exit code {third.ExitCode}:\n{third.Stderr}");
        Assert.Equal("scene: Splash", Lines(third.Stdout)[^1]);
    }

    [Theory]
    [InlineData(":987", "the display \":987\" named by DISPLAY cannot be opened")]
    [InlineData(null, "DISPLAY is not set")]
    public void Without_a_display_that_answers_the_window_run_stops_with_advice_instead_of_crashing(string? display, string reason)
    {
        var dir = Path.Combine(root, "never-made");

        var (code, _, stderr) = DesktopProcess.RunGame(new Dictionary<string, string?> { ["DISPLAY"] = display },
            "--scene", "Main Menu", "--screenshot", Path.Combine(root, "none.png"), "--frames", "5", "--data-dir", dir);

        Assert.Equal(NoDisplayExitCode, code);
        Assert.Contains(reason, stderr);
        Assert.Contains("xvfb-run", stderr);
        NoCrash(stderr);
        Assert.False(Directory.Exists(dir));
    }

    [Fact]
    public async Task A_display_that_takes_the_connection_and_never_answers_stops_the_window_run_with_advice()
    {
        var dir = Path.Combine(root, "never-made");
        // an X display n listens on TCP port 6000 + n: this one takes every connection and says nothing
        using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        int port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        Assert.True(port > 6000, $"the system gave port {port}, below the X displays' range");
        var accepted = listener.AcceptTcpClientAsync();
        var display = $"127.0.0.1:{port - 6000}";

        var (code, _, stderr) = DesktopProcess.RunGame(new Dictionary<string, string?> { ["DISPLAY"] = display },
            "--scene", "Main Menu", "--data-dir", dir);

        Assert.True(accepted.IsCompleted, "the game never connected to the display");
        (await accepted).Dispose();
        Assert.Equal(NoDisplayExitCode, code);
        Assert.Contains($"the display \"{display}\" named by DISPLAY cannot be opened: it did not answer", stderr);
        Assert.Contains("xvfb-run", stderr);
        NoCrash(stderr);
        Assert.False(Directory.Exists(dir));
    }

    static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    static void NoCrash(string stderr)
    {
        Assert.DoesNotContain("Unhandled exception", stderr);
        Assert.DoesNotContain("   at ", stderr);
    }

    /// <summary>Every entry of the folder with its size and time of last change (the held lock file cannot be read, even from here).</summary>
    static string[] Snapshot(string dir) =>
        new DirectoryInfo(dir).GetFileSystemInfos().OrderBy(e => e.Name, StringComparer.Ordinal)
            .Select(e => $"{e.Name} {(e is FileInfo f ? f.Length : -1)} {e.LastWriteTimeUtc:O}")
            .ToArray();
}
