using System.Diagnostics;

namespace Nestavale.Tests.Desktop;

/// <summary>
/// The desktop game started and left running, headless or in a window of its own virtual display,
/// so a test can do to it what a player's system does: send it a signal, take its folder away.
/// </summary>
public sealed class RunningGame : IDisposable
{
    readonly Process process;
    readonly Task<string> stdout, stderr;

    RunningGame(Process process)
    {
        this.process = process;
        stdout = process.StandardOutput.ReadToEndAsync();
        stderr = process.StandardError.ReadToEndAsync();
    }

    /// <summary>
    /// Starts the game with <paramref name="args"/>, in a window under xvfb-run or headless. A shell
    /// starts its background jobs with SIGINT ignored, and a test run may be one of them: the game
    /// is given the signals' ordinary handling, as a terminal gives it to a program it starts.
    /// </summary>
    public static RunningGame Start(bool window, IReadOnlyDictionary<string, string?>? env, params string[] args)
    {
        string[] signals = ["env", "--default-signal=HUP,INT,TERM"];
        if (!window) return StartDirect(env, args);
        var xvfb = DesktopProcess.FindOnPath("xvfb-run");
        Assert.True(xvfb != null, "xvfb-run is not installed, so the desktop window cannot be opened; .ci/run installs it (apt-get install xvfb)");
        return new RunningGame(DesktopProcess.StartGameUnder(xvfb!, ["-a", "-s", "-screen 0 1280x720x24", .. signals], env, args));
    }

    /// <summary>Starts the game itself, with the signals' ordinary handling: headless, or in a window on the display <paramref name="env"/> names.</summary>
    public static RunningGame StartDirect(IReadOnlyDictionary<string, string?>? env, params string[] args) =>
        new(DesktopProcess.StartGameUnder("/usr/bin/env", ["--default-signal=HUP,INT,TERM"], env, args));

    /// <summary>The game's own process: under xvfb-run its child, else the process started.</summary>
    public int GamePid
    {
        get
        {
            // a safety net against a hung start, not a measure of speed
            var until = DateTime.UtcNow + TimeSpan.FromMinutes(2);
            do
            {
                if (process.HasExited) Assert.Fail($"the run ended early with exit code {process.ExitCode}:\n{stderr.Result}");
                try
                {
                    // env, once it has started the game, is the game
                    if (File.ReadAllText($"/proc/{process.Id}/comm").Trim() == "dotnet") return process.Id;
                }
                catch (IOException) { } // it ended meanwhile: said above on the next round
                foreach (var dir in Directory.EnumerateDirectories("/proc"))
                {
                    if (!int.TryParse(Path.GetFileName(dir), out var pid)) continue;
                    try
                    {
                        var stat = File.ReadAllText(Path.Combine(dir, "stat"));
                        // "pid (comm) state ppid ...": the name may hold spaces, so the fields after it are read
                        var after = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                        if (int.Parse(after[1]) == process.Id && stat.Contains("(dotnet)")) return pid;
                    }
                    catch (IOException) { } // a process that ended while the list was read
                }
                Thread.Sleep(100);
            } while (DateTime.UtcNow < until);
            Assert.Fail("the game's process did not start within two minutes");
            return 0;
        }
    }

    /// <summary>Waits until <paramref name="ready"/> holds (a safety net of three minutes, not a measure of speed).</summary>
    public void WaitUntil(Func<bool> ready, string what)
    {
        var until = DateTime.UtcNow + TimeSpan.FromMinutes(3);
        while (!ready())
        {
            if (process.HasExited) Assert.Fail($"the run ended before {what}, with exit code {process.ExitCode}:\n{stderr.Result}\n{stdout.Result}");
            if (DateTime.UtcNow > until) Assert.Fail($"the run did not get to {what} within three minutes");
            Thread.Sleep(100);
        }
    }

    /// <summary>Sends <paramref name="signal"/> (HUP, INT, TERM...) to the game's process.</summary>
    public void Signal(string signal)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill", ["-s", signal, GamePid.ToString()]) { UseShellExecute = false })!;
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>Waits for the game to end (a safety net of three minutes) and gives what it printed.</summary>
    public (int ExitCode, string Stdout, string Stderr) WaitForExit()
    {
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not end within three minutes:\n{stdout.Result}");
        }
        process.WaitForExit();
        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }
}
