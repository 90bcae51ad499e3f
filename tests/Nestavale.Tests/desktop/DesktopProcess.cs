using System.Diagnostics;

namespace Nestavale.Tests.Desktop;

/// <summary>Starts the built desktop executable as a player would, and collects what it prints.</summary>
public static class DesktopProcess
{
    /// <summary>The user a root test run drops to, so that file permissions stop the game as they would stop a player.</summary>
    public const int NobodyId = 65534;

    /// <summary>Runs the game with <paramref name="args"/>; <paramref name="env"/> sets (or, with null, removes) variables.</summary>
    public static (int ExitCode, string Stdout, string Stderr) RunGame(IReadOnlyDictionary<string, string?>? env, params string[] args) =>
        Run(Dotnet(), [Dll(), .. args], env);

    /// <summary>Runs the game as an unprivileged user: as root through setpriv, otherwise as the tests' own user.</summary>
    public static (int ExitCode, string Stdout, string Stderr) RunGameUnprivileged(params string[] args)
    {
        if (!Environment.IsPrivilegedProcess) return RunGame(null, args);
        var setpriv = FindOnPath("setpriv");
        Assert.True(setpriv != null, "setpriv (util-linux) is needed to run the game as an ordinary user when the tests run as root");
        return Run(setpriv!, ["--reuid", $"{NobodyId}", "--regid", $"{NobodyId}", "--clear-groups", "--", Dotnet(), SharedBuild.Value, .. args], null);
    }

    // A checkout under a private home folder (/root is 0700) is out of an ordinary user's reach, so the
    // unprivileged runs use a copy of the desktop build in a folder everyone may read, made once per test run.
    static readonly Lazy<string> SharedBuild = new(() =>
    {
        var from = Path.GetDirectoryName(Dll())!;
        var to = Path.Combine(Path.GetTempPath(), "nestavale-build-" + Guid.NewGuid().ToString("N"));
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        if (!OperatingSystem.IsWindows())
        {
            var readable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.GroupRead |
                           UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
            File.SetUnixFileMode(to, readable);
            foreach (var dir in Directory.GetDirectories(to, "*", SearchOption.AllDirectories)) File.SetUnixFileMode(dir, readable);
            foreach (var file in Directory.GetFiles(to, "*", SearchOption.AllDirectories)) File.SetUnixFileMode(file, readable);
        }
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(to, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        };
        return Path.Combine(to, Path.GetFileName(Dll()));
    });

    /// <summary>Runs the game in a virtual display (xvfb-run).</summary>
    public static (int ExitCode, string Stdout, string Stderr) RunGameInWindow(params string[] args) => RunGameInWindow(null, args);

    /// <summary>Runs the game in a virtual display; <paramref name="env"/> sets (or, with null, removes) variables.</summary>
    public static (int ExitCode, string Stdout, string Stderr) RunGameInWindow(IReadOnlyDictionary<string, string?>? env, params string[] args)
    {
        var xvfb = FindOnPath("xvfb-run");
        Assert.True(xvfb != null, "xvfb-run is not installed, so the desktop window cannot be opened; .ci/run installs it (apt-get install xvfb)");
        return Run(xvfb!, ["-a", "-s", "-screen 0 1280x720x24", Dotnet(), Dll(), .. args], env);
    }

    /// <summary>Starts the game and leaves it running, its output redirected; the caller ends it.</summary>
    public static Process StartGame(params string[] args)
    {
        var start = StartInfo(Dotnet(), [Dll(), .. args], null);
        return Process.Start(start)!;
    }

    /// <summary>Starts the game in a virtual display and leaves it running, its output redirected; the caller ends it.</summary>
    public static Process StartGameInWindow(IReadOnlyDictionary<string, string?>? env, params string[] args)
    {
        var xvfb = FindOnPath("xvfb-run");
        Assert.True(xvfb != null, "xvfb-run is not installed, so the desktop window cannot be opened; .ci/run installs it (apt-get install xvfb)");
        return Process.Start(StartInfo(xvfb!, ["-a", "-s", "-screen 0 1280x720x24", Dotnet(), Dll(), .. args], env))!;
    }

    /// <summary>Starts <paramref name="file"/> with the game's arguments after its own, leaving it running, its output redirected; the caller ends it.</summary>
    public static Process StartGameUnder(string file, IEnumerable<string> before, IReadOnlyDictionary<string, string?>? env, params string[] args) =>
        Process.Start(StartInfo(file, [.. before, Dotnet(), Dll(), .. args], env))!;

    public static (int ExitCode, string Stdout, string Stderr) Run(string file, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? env)
    {
        using var process = Process.Start(StartInfo(file, args, env))!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        // a safety net against a hung run, not a measure of speed
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the desktop run did not finish within three minutes");
        }
        process.WaitForExit();
        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    static ProcessStartInfo StartInfo(string file, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? env)
    {
        var desktop = Dll();
        Assert.True(File.Exists(desktop), $"the desktop executable was not built: {desktop} is missing");
        var start = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        if (env != null)
            foreach (var (name, value) in env)
                if (value is null) start.Environment.Remove(name);
                else start.Environment[name] = value;
        return start;
    }

    public static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    static string Dotnet()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        return FindOnPath("dotnet") ?? "dotnet";
    }

    /// <summary>The desktop build beside this test build: same configuration, same framework.</summary>
    public static string Dll()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = here.Name, configuration = here.Parent!.Name;
        var root = here;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Nestavale.slnx"))) root = root.Parent;
        Assert.True(root != null, $"the repository root (Nestavale.slnx) was not found above {AppContext.BaseDirectory}");
        return Path.Combine(root!.FullName, "src", "Nestavale.Desktop", "bin", configuration, framework, "Nestavale.Desktop.dll");
    }
}
