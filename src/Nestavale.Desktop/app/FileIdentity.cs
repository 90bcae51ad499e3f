using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Nestavale.Desktop.App;

/// <summary>
/// Which file a path or an open handle is: its device and inode, as stat(2) gives them. Two equal
/// identities are one file; a file deleted and made again under the same name has a new one.
/// </summary>
public readonly partial record struct FileIdentity(ulong Device, ulong Inode)
{
    const string Libc = "libc.so.6";
    // struct stat begins with st_dev and st_ino, both 64 bits, on the 64-bit Linux the game ships for
    // (x86-64 and arm64); the rest of it, at most 144 bytes there, is room the call fills
    const int StatBytes = 256;

    [LibraryImport(Libc, EntryPoint = "fstat", SetLastError = true)]
    private static unsafe partial int FStat(int fd, byte* stat);

    [LibraryImport(Libc, EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int Stat(string path, byte* stat);

    /// <summary>The file <paramref name="handle"/> has open; null when the system cannot say.</summary>
    public static unsafe FileIdentity? Of(SafeFileHandle handle)
    {
        if (!OperatingSystem.IsLinux()) return null;
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            byte* stat = stackalloc byte[StatBytes];
            return FStat((int)handle.DangerousGetHandle(), stat) == 0 ? Read(stat) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or ObjectDisposedException) { return null; }
        finally
        {
            if (added) handle.DangerousRelease();
        }
    }

    /// <summary>The file at <paramref name="path"/> now; null when nothing is there (or the system cannot say).</summary>
    public static unsafe FileIdentity? Of(string path)
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            byte* stat = stackalloc byte[StatBytes];
            return Stat(path, stat) == 0 ? Read(stat) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }

    static unsafe FileIdentity Read(byte* stat) => new(*(ulong*)stat, *(ulong*)(stat + 8));
}
