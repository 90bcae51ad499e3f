using System.Runtime.Versioning;

namespace Nestavale.Tests.Desktop;

/// <summary>
/// The data folder taken away while the game runs: deleted, or deleted and then taken by a second
/// copy of the game. The running copy notices, says so once, and writes nothing more there.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class DataFolderLossTests : IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "nestavale-folder-loss-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_data_folder_deleted_while_the_game_runs_is_not_made_again_and_the_log_says_so_once(bool takenBySecondCopy)
    {
        var settings = Path.Combine(dataDir, "settings.json");
        // progress only the first copy has: in the second copy's folder it would show that the first wrote there
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(settings, """{"Points": 4321}""");
        using var game = RunningGame.Start(window: false, null, "--headless", "--frames", "100000000", "--scene", "Main Menu", "--data-dir", dataDir);
        game.WaitUntil(() => File.ReadAllText(settings).Contains("Volume_"), "the main menu");

        Directory.Delete(dataDir, recursive: true);
        string[]? secondCopysFolder = null;
        if (takenBySecondCopy)
        {
            // the folder is free now: a second copy makes it afresh, takes its lock and plays
            var second = DesktopProcess.RunGame(null, "--headless", "--frames", "30", "--scene", "Main Menu", "--data-dir", dataDir);
            Assert.True(second.ExitCode == 0, $"the second copy: exit code {second.ExitCode}:\n{second.Stderr}");
            secondCopysFolder = Snapshot();
        }
        // quitting saves the settings: the save a lost folder must not take
        game.Signal("TERM");
        var (code, stdout, stderr) = game.WaitForExit();

        Assert.True(code == 0, $"exit code {code}:\n{stderr}\n{stdout}");
        Assert.DoesNotContain("Unhandled exception", stderr);
        // the log file went with the folder, so the line is on the console
        var told = (stdout + stderr).Split('\n').Where(l => l.Contains("was removed or replaced while the game ran")).ToArray();
        Assert.Contains(dataDir, Assert.Single(told));
        if (takenBySecondCopy)
        {
            Assert.DoesNotContain("4321", File.ReadAllText(Path.Combine(dataDir, "settings.json")));
            Assert.Equal(secondCopysFolder, Snapshot());
        }
        else Assert.False(Directory.Exists(dataDir), "the lost data folder was made again");
    }

    /// <summary>Every file of the folder with its content.</summary>
    string[] Snapshot() =>
        Directory.GetFiles(dataDir).Order(StringComparer.Ordinal)
            .Select(f => Path.GetFileName(f) + ": " + (Path.GetFileName(f) == "lock" ? "" : File.ReadAllText(f)))
            .ToArray();
}
