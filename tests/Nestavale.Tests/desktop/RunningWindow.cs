using System.Diagnostics;
using System.Globalization;

namespace Nestavale.Tests.Desktop;

/// <summary>
/// The game's window running in a virtual display while a test does other things, reached as the
/// desktop reaches a program: by its process id, with a signal.
/// </summary>
public sealed class RunningWindow : IDisposable
{
    readonly Process xvfbRun;
    readonly Task<string> stdout, stderr;

    public RunningWindow(IReadOnlyDictionary<string, string?>? env, params string[] args)
    {
        xvfbRun = DesktopProcess.StartGameInWindow(env, args);
        stdout = xvfbRun.StandardOutput.ReadToEndAsync();
        stderr = xvfbRun.StandardError.ReadToEndAsync();
        GamePid = FindGame();
    }

    /// <summary>The game's own process, a child of xvfb-run beside the X server.</summary>
    public int GamePid { get; }

    /// <summary>The game's exit code (xvfb-run passes it on); valid once <see cref="WaitForExit"/> said true.</summary>
    public int ExitCode => xvfbRun.ExitCode;

    /// <summary>What the game printed, standard output then standard error; complete once the run has ended.</summary>
    public string Output
    {
        get
        {
            // the pipes close with the process, and their last lines may still be on the way
            if (xvfbRun.HasExited) Task.WaitAll([stdout, stderr], TimeSpan.FromSeconds(10));
            return (stdout.IsCompleted ? stdout.Result : "") + (stderr.IsCompleted ? stderr.Result : "");
        }
    }

    /// <summary>Asks the game to end, as a desktop's log-out or a polite kill does.</summary>
    public void Terminate()
    {
        var kill = DesktopProcess.FindOnPath("kill");
        Assert.True(kill != null, "kill (procps) is needed to send the game a signal");
        var (code, output, errors) = DesktopProcess.Run(kill!, ["-TERM", GamePid.ToString(CultureInfo.InvariantCulture)], null);
        Assert.True(code == 0, $"SIGTERM could not be sent to {GamePid}: {output}{errors}");
    }

    public bool WaitForExit(TimeSpan safetyNet)
    {
        if (!xvfbRun.WaitForExit(safetyNet)) return false;
        xvfbRun.WaitForExit();
        return true;
    }

    int FindGame()
    {
        var dll = DesktopProcess.Dll();
        // a safety net against a run that never starts, not a measure of speed
        var until = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < until && !xvfbRun.HasExited)
        {
            foreach (var dir in Directory.GetDirectories("/proc"))
            {
                if (!int.TryParse(Path.GetFileName(dir), out var pid)) continue;
                try
                {
                    var stat = File.ReadAllText(Path.Combine(dir, "stat"));
                    // "pid (name) state ppid ...": the name may hold spaces, so count from its closing bracket
                    var parent = stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[1];
                    if (parent != xvfbRun.Id.ToString(CultureInfo.InvariantCulture)) continue;
                    // "dotnet Nestavale.Desktop.dll ...": xvfb-run's own forks carry the whole command line too, behind the shell
                    var argv = File.ReadAllText(Path.Combine(dir, "cmdline")).Split('\0');
                    if (argv.Length > 1 && argv[1] == dll) return pid;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
            Thread.Sleep(50);
        }
        Assert.Fail("the game's process did not start under xvfb-run");
        return 0;
    }

    public void Dispose()
    {
        try
        {
            // the game is xvfb-run's child, so a run that hung goes with the tree
            if (!xvfbRun.HasExited) xvfbRun.Kill(entireProcessTree: true);
            xvfbRun.WaitForExit();
        }
        catch (InvalidOperationException) { }
        xvfbRun.Dispose();
    }
}
