using System.Diagnostics;
using System.Runtime.Versioning;
using Xunit.Abstractions;

namespace Nestavale.Tests.Desktop;

/// <summary>
/// The real executable on a disk with no room left: the game plays, says what it cannot keep, and
/// quits with the ordinary exit code instead of crashing as it closes its files.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class FullDiskTests(ITestOutputHelper output) : IDisposable
{
    readonly string root = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "nestavale-full-disk-" + Guid.NewGuid().ToString("N"))).FullName;
    bool mounted;

    public void Dispose()
    {
        if (mounted) Assert.Equal(0, Command("umount", root).ExitCode);
        Directory.Delete(root, recursive: true);
    }

    [Theory]
    [InlineData("a full disk")]
    [InlineData("a log file on /dev/full")]
    public void On_a_disk_with_no_room_the_game_plays_and_quits_with_the_ordinary_exit_code(string fixture)
    {
        var dataDir = Path.Combine(root, "data");
        if (fixture == "a full disk" && FillSmallDisk() is { } refused)
        {
            // a container without the right to mount: the same refusal comes from /dev/full
            output.WriteLine($"no disk of its own could be mounted ({refused}); the log file is pointed at /dev/full instead");
            fixture = "a log file on /dev/full";
        }
        if (fixture == "a log file on /dev/full")
        {
            Directory.CreateDirectory(dataDir);
            File.CreateSymbolicLink(Path.Combine(dataDir, "log.txt"), "/dev/full");
        }

        // the main menu changes a setting as it opens, and quitting saves
        var (code, stdout, stderr) = DesktopProcess.RunGame(null, "--headless", "--frames", "30", "--scene", "Main Menu", "--data-dir", dataDir);

        Assert.True(code == 0, $"exit code {code}:\n{stderr}\n{stdout}");
        Assert.Equal("scene: Main Menu", stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)[^1]);
        Assert.DoesNotContain("Unhandled exception", stderr);
        Assert.DoesNotContain("   at ", stderr);
        Assert.Single(stderr.Split('\n'), l => l.Contains($"log file {Path.Combine(dataDir, "log.txt")} cannot be written"));
        if (mounted) Assert.Contains($"settings could not be saved to {Path.Combine(dataDir, "settings.json")}", stderr);
    }

    /// <summary>Mounts a small tmpfs on the test's folder and fills it to the last byte; the reason when that is refused.</summary>
    string? FillSmallDisk()
    {
        var mount = Command("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", root);
        if (mount.ExitCode != 0) return mount.Output.Trim();
        mounted = true;
        using var filler = new FileStream(Path.Combine(root, "filler"), FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException) { } // the disk is full
        return null;
    }

    static (int ExitCode, string Output) Command(string file, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(file, args) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false })!;
        var text = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, text);
    }
}
