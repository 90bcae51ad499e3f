using System.Runtime.InteropServices;

namespace Nestavale.Desktop.App;

/// <summary>
/// raylib prints through C's buffered standard output, which a pipe only empties at exit — after
/// everything the game printed. Flushing it keeps the two in order.
/// </summary>
public static partial class NativeOutput
{
    [LibraryImport("libc", EntryPoint = "fflush")]
    private static partial int FlushAll(IntPtr stream);

    public static void Flush()
    {
        try { FlushAll(IntPtr.Zero); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
