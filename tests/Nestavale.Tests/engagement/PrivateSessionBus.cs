/*
 * Runs a private message bus for tests as a child process. The constructor writes a config into a
 * fresh temporary folder, starts dbus-daemon on it and blocks until the daemon has printed its
 * address, so Address can be used as soon as construction returns. Dispose ends the process first
 * and then removes the folder that its config and socket live in.
 */
using System.Diagnostics;

namespace Nestavale.Tests.Engagement;

/// <summary>
/// A session D-Bus of the test's own: a dbus-daemon listening in a temporary folder, with no
/// services to start on demand, so nothing of the desktop's answers on it.
/// </summary>
public sealed class PrivateSessionBus : IDisposable
{
    readonly Process daemon;
    readonly string dir;

    public PrivateSessionBus()
    {
        dir = Path.Combine(Path.GetTempPath(), "nestavale-bus-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var config = Path.Combine(dir, "session.conf");
        File.WriteAllText(config, $"""
            <!DOCTYPE busconfig PUBLIC "-//freedesktop//DTD D-Bus Bus Configuration 1.0//EN"
              "http://www.freedesktop.org/standards/dbus/1.0/busconfig.dtd">
            <busconfig>
              <type>session</type>
              <listen>unix:dir={dir}</listen>
              <auth>EXTERNAL</auth>
              <policy context="default">
                <allow send_destination="*" eavesdrop="true"/>
                <allow eavesdrop="true"/>
                <allow own="*"/>
              </policy>
            </busconfig>
            """);
        // With --nofork the daemon stays the very process started here, so the Kill in Dispose
        // reaches it. The address comes over standard output, which is why that stream is
        // redirected.
        var start = new ProcessStartInfo("dbus-daemon", ["--config-file=" + config, "--print-address", "--nofork"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        try { daemon = Process.Start(start)!; }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("dbus-daemon cannot be started (" + e.Message + "); install the dbus package (.ci/run does)", e);
        }
        // A daemon that exits without printing gives null here, which the check below turns into
        // an error carrying its standard error. One that stays silent for ten seconds ends in a
        // TimeoutException instead.
        var line = daemon.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(10)).GetAwaiter().GetResult();
        if (string.IsNullOrWhiteSpace(line))
            throw new InvalidOperationException("dbus-daemon printed no address: " + daemon.StandardError.ReadToEnd());
        Address = line.Trim();
    }

    /// <summary>The bus address, as DBUS_SESSION_BUS_ADDRESS would give it.</summary>
    public string Address { get; }

    public void Dispose()
    {
        try { daemon.Kill(); daemon.WaitForExit(5000); } catch (InvalidOperationException) { }
        daemon.Dispose();
        // A folder that can't be deleted is left in the temp directory rather than failing the
        // test.
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }
}
