/*
 * Runs the game against a private Xvfb server and steers it from outside through a second X
 * client. The constructor starts the server and learns its display number, which both the game and
 * the client are then given. The test waits for the window and the first settings file, deletes
 * that file, minimizes, asks for the quit, and looks for the file again. Dispose stops the server
 * after each case.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Nestavale.Tests.Desktop;

/// <summary>
/// The player's window, minimized, then closed from the taskbar or ended by the system: the game
/// still saves and quits, instead of waiting for ever to be shown again.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class MinimizedWindowTests : IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "nestavale-minimized-" + Guid.NewGuid().ToString("N"));
    readonly Process xvfb;
    readonly string display;

    public MinimizedWindowTests()
    {
        // a display of the test's own, so the test's X client reaches the same screen as the game
        Assert.True(DesktopProcess.FindOnPath("Xvfb") != null, "Xvfb is not installed; .ci/run installs it (apt-get install xvfb)");
        // With -displayfd 1 the server picks a free display itself and prints its number on
        // stdout.
        xvfb = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-nolisten", "tcp", "-screen", "0", "1280x720x24"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        // Drained in the background, or a full stderr pipe could block the server.
        _ = xvfb.StandardError.ReadToEndAsync();
        // The line doubles as the ready signal: "7" becomes display ":7", and a minute of silence
        // throws instead of hanging.
        var number = xvfb.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(1)).GetAwaiter().GetResult();
        Assert.True(int.TryParse(number, out _), $"Xvfb gave no display number: \"{number}\"");
        display = ":" + number;
    }

    public void Dispose()
    {
        xvfb.Kill();
        xvfb.WaitForExit();
        xvfb.Dispose();
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }

    [Theory]
    [InlineData("the window's close")]
    [InlineData("SIGTERM")]
    public void A_minimized_window_quits_on_a_close_or_a_quit_signal_and_keeps_the_settings(string quit)
    {
        var settings = Path.Combine(dataDir, "settings.json");
        var env = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display,
            ["PULSE_SERVER"] = "unix:" + Path.Combine(dataDir, "no-such-socket"),
        };
        using var game = RunningGame.StartDirect(env, "--scene", "Main Menu", "--data-dir", dataDir);
        using var x = new XClient(display);
        nuint window = 0;
        game.WaitUntil(() => (window = x.FindWindow("Nestavale")) != 0, "its window");
        // The test never creates this file, so its appearance shows the game has saved once.
        game.WaitUntil(() => File.Exists(settings), "the main menu");
        // Without this the final check would pass on the earlier save.
        File.Delete(settings);

        x.Minimize(window);
        if (quit == "SIGTERM") game.Signal("TERM");
        else x.RequestClose(window);
        var (code, stdout, stderr) = game.WaitForExit();

        Assert.True(code == 0, $"exit code {code}:\n{stderr}\n{stdout}");
        Assert.DoesNotContain("Unhandled exception", stderr);
        Assert.True(File.Exists(settings), "the settings were not saved as the game quit");
    }
}
