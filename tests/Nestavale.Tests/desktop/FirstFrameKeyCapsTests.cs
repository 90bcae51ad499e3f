namespace Nestavale.Tests.Desktop;

/// <summary>
/// A desktop player starts on the keyboard: the first frame of the first level already shows the
/// keys on its buttons, unless the run is told the player starts on the pointer.
/// </summary>
public sealed class FirstFrameKeyCapsTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "nestavale-caps-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>Dark pixels where the walk button's key cap sits, at its top right, in the first frame of the first level.</summary>
    int DarkAtWalkCap(string name, params string[] more)
    {
        var dataDir = Path.Combine(folder, name);
        Directory.CreateDirectory(dataDir);
        var png = Path.Combine(dataDir, "first-frame.png");
        var (exitCode, stdout, stderr) = DesktopProcess.RunGameInWindow(
            ["--scene", "Game Play", "--screenshot", png, "--frames", "1", "--data-dir", dataDir, .. more]);
        Assert.True(exitCode == 0, $"the desktop run failed with exit code {exitCode}:\n{stderr}\n{stdout}");
        var (width, _, rgba) = DesktopSmokeTests.ReadPng(png);
        // the walk button's centre is 200 px in and 160 px up from the bottom left of a 1280 x 720 window; its cap rides its top right
        int dark = 0;
        for (int y = 503; y < 532; y++)
            for (int x = 222; x < 264; x++)
            {
                int i = (y * width + x) * 4;
                if (rgba[i] < 90 && rgba[i + 1] < 90 && rgba[i + 2] < 90) dark++;
            }
        return dark;
    }

    [Fact]
    public void The_walk_key_shows_on_the_first_frame_for_a_desktop_player_and_not_for_one_on_the_pointer()
    {
        int keyboard = DarkAtWalkCap("keyboard");
        int pointer = DarkAtWalkCap("pointer", "--input", "pointer");
        Assert.True(keyboard > 200, $"only {keyboard} dark pixels where the walk button's cap should be");
        Assert.True(pointer < 20, $"{pointer} dark pixels where no cap should be for a pointer player");
    }
}
