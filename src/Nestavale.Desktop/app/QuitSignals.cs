using System.Runtime.InteropServices;

namespace Nestavale.Desktop.App;

/// <summary>
/// Ctrl+C (SIGINT), a polite kill (SIGTERM) and a closed terminal or ended session (SIGHUP) end the
/// game as the main menu's Quit does: the run's loop stops after its frame, the settings are saved,
/// the data folder is let go, and the exit code is the ordinary one. Without this the system would
/// end the process on the spot, losing what the last frames changed.
/// </summary>
/// <remarks>Taken before the data folder is, so a signal during start-up ends the run in the same order.</remarks>
public sealed class QuitSignals : IDisposable
{
    static readonly PosixSignal[] Handled = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    readonly List<PosixSignalRegistration> registrations = new();
    // set on the thread the system delivers the signal on; the run's loop reads it between frames
    volatile int received;

    public QuitSignals()
    {
        foreach (var signal in Handled)
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, c =>
                {
                    c.Cancel = true;
                    received = (int)c.Signal;
                }));
            }
            catch (PlatformNotSupportedException) { } // a system without it ends the game as it always did
    }

    /// <summary>True once one of the signals came.</summary>
    public bool Received => received != 0;

    /// <summary>The signal's usual name (SIGTERM...), for the log line that says why the game ends.</summary>
    public string Name => (PosixSignal)received switch
    {
        PosixSignal.SIGINT => "SIGINT",
        PosixSignal.SIGTERM => "SIGTERM",
        PosixSignal.SIGHUP => "SIGHUP",
        var other => other.ToString(),
    };

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
