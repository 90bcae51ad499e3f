using System.Runtime.InteropServices;

namespace Nestavale.Desktop.Audio;

/// <summary>
/// Sends the process's standard error to /dev/null while it lives. The sound libraries under raylib
/// (ALSA when no sound server answers) write their complaints straight to it, past any log callback,
/// while the sound device opens.
/// </summary>
public sealed partial class QuietStderr : IDisposable
{
    const int StderrFd = 2;
    readonly int saved = -1;

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);
    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);
    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);
    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);

    public QuietStderr()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            Console.Error.Flush();
            int sink = Open("/dev/null", 1 /* O_WRONLY */);
            if (sink < 0) return;
            saved = Dup(StderrFd);
            if (saved >= 0) Dup2(sink, StderrFd);
            Close(sink);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { saved = -1; }
    }

    public void Dispose()
    {
        if (saved < 0) return;
        Dup2(saved, StderrFd);
        Close(saved);
    }
}
