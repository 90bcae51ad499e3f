using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;

namespace Nestavale.Tests.Desktop;

/// <summary>
/// A private PulseAudio server whose only output is a null sink, and a recorder of what reaches it:
/// the game's window played to it is heard, as far as a test can hear. It runs as a user instance
/// in its own runtime folder, so it meets no other sound server of the machine.
/// </summary>
public sealed class PulseServer : IDisposable
{
    const string Sink = "nestavale_test";
    readonly string dir = Path.Combine(Path.GetTempPath(), "nestavale-pulse-" + Guid.NewGuid().ToString("N"));
    readonly Process server;
    readonly System.Text.StringBuilder serverLog = new();

    public PulseServer()
    {
        var pulseaudio = Tool("pulseaudio", "pulseaudio");
        Directory.CreateDirectory(dir);
        var start = new ProcessStartInfo(pulseaudio) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[]
                 {
                     "-n", "--daemonize=no", "--exit-idle-time=-1", "--disallow-exit", "--use-pid-file=no", "--log-target=stderr",
                     "-L", $"module-null-sink sink_name={Sink} rate=44100",
                     "-L", $"module-native-protocol-unix socket={Socket} auth-anonymous=1",
                 })
            start.ArgumentList.Add(a);
        foreach (var (name, value) in Environment())
            start.Environment[name] = value;
        server = Process.Start(start)!;
        server.ErrorDataReceived += (_, l) => { lock (serverLog) serverLog.AppendLine(l.Data); };
        server.OutputDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        // ready once its socket is there; a safety net against a server that never comes, not a measure of speed
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!File.Exists(Socket) && !server.HasExited && DateTime.UtcNow < until) Thread.Sleep(50);
        Assert.True(File.Exists(Socket), $"the PulseAudio server did not start:\n{Log}");
    }

    string Socket => Path.Combine(dir, "native");

    string Log { get { lock (serverLog) return serverLog.ToString(); } }

    /// <summary>What a client needs to reach this server and no other.</summary>
    public Dictionary<string, string?> Environment() => new()
    {
        ["PULSE_SERVER"] = "unix:" + Socket,
        ["PULSE_RUNTIME_PATH"] = dir,
        ["XDG_RUNTIME_DIR"] = dir,
        ["HOME"] = dir,
    };

    /// <summary>
    /// Records the sink while <paramref name="run"/> runs, and gives the recording's peak (0..1) and
    /// length in seconds, as sox measures them.
    /// </summary>
    public (double Peak, double Seconds) Record(Action run)
    {
        var sox = Tool("sox", "sox");
        var raw = RecordRaw(run);
        var (code, _, stats) = DesktopProcess.Run(sox, ["-t", "raw", "-r", "44100", "-e", "signed", "-b", "16", "-c", "1", raw, "-n", "stats"], null);
        Assert.True(code == 0, $"sox could not read the recording:\n{stats}");
        return (Stat(stats, "Max level"), Stat(stats, "Length s"));
    }

    /// <summary>Records the sink while <paramref name="run"/> runs, and gives the samples heard (mono, 16-bit, 44.1 kHz).</summary>
    public short[] RecordSamples(Action run)
    {
        var bytes = File.ReadAllBytes(RecordRaw(run));
        var samples = new short[bytes.Length / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(2 * i));
        return samples;
    }

    /// <summary>Waits until something other than silence reaches the sink: the game is heard.</summary>
    public void WaitUntilHeard()
    {
        using var recorder = Process.Start(Recorder())!;
        var stream = recorder.StandardOutput.BaseStream;
        _ = recorder.StandardError.ReadToEndAsync();
        var buffer = new byte[4096];
        bool heard = false;
        // a safety net against a game that never plays, not a measure of speed
        var until = DateTime.UtcNow.AddSeconds(60);
        try
        {
            while (!heard)
            {
                var left = until - DateTime.UtcNow;
                var read = stream.ReadAsync(buffer).AsTask();
                if (left <= TimeSpan.Zero || !read.Wait(left) || read.Result == 0) break;
                heard = buffer.AsSpan(0, read.Result).ContainsAnyExcept((byte)0);
            }
        }
        finally
        {
            recorder.Kill();
            recorder.WaitForExit();
        }
        Assert.True(heard, $"nothing but silence reached the sound server:\n{Log}");
    }

    /// <summary>Ends the server at once (SIGKILL), as a sound server that crashes ends: its clients are not told.</summary>
    public void Kill()
    {
        server.Kill();
        server.WaitForExit();
    }

    ProcessStartInfo Recorder()
    {
        var parec = Tool("parec", "pulseaudio-utils");
        var start = new ProcessStartInfo(parec) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-d", Sink + ".monitor", "--raw", "--rate=44100", "--channels=1", "--format=s16le" }) start.ArgumentList.Add(a);
        foreach (var (name, value) in Environment()) start.Environment[name] = value;
        return start;
    }

    string RecordRaw(Action run)
    {
        var raw = Path.Combine(dir, $"recording-{Guid.NewGuid():N}.raw");
        using (var recorder = Process.Start(Recorder())!)
        using (var file = File.Create(raw))
        {
            var copy = recorder.StandardOutput.BaseStream.CopyToAsync(file);
            var errors = recorder.StandardError.ReadToEndAsync();
            try { run(); }
            finally
            {
                recorder.Kill();
                recorder.WaitForExit();
            }
            copy.Wait(TimeSpan.FromSeconds(10));
            Assert.True(new FileInfo(raw).Length > 0 || !errors.IsCompleted, $"parec recorded nothing: {(errors.IsCompleted ? errors.Result : "")}");
        }
        return raw;
    }

    static double Stat(string stats, string name)
    {
        foreach (var line in stats.Split('\n'))
            if (line.StartsWith(name, StringComparison.Ordinal))
                return double.Parse(line[name.Length..].Trim(), CultureInfo.InvariantCulture);
        Assert.Fail($"sox stats gave no \"{name}\":\n{stats}");
        return 0;
    }

    static string Tool(string name, string package)
    {
        var path = DesktopProcess.FindOnPath(name);
        Assert.True(path != null, $"{name} is not installed, so the game's sound cannot be heard; .ci/run installs it (apt-get install {package})");
        return path!;
    }

    public void Dispose()
    {
        try
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit();
        }
        catch (InvalidOperationException) { }
        server.Dispose();
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
