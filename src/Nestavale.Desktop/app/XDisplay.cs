using System.Runtime.InteropServices;

namespace Nestavale.Desktop;

/// <summary>
/// Asks Xlib whether the display named by DISPLAY answers. The window library crashes the whole
/// process (a segmentation fault) when it cannot reach the display, so the host asks first.
/// </summary>
public static partial class XDisplay
{
    const string Xlib = "libX11.so.6";

    [LibraryImport(Xlib, EntryPoint = "XOpenDisplay")]
    private static partial IntPtr OpenDisplay(IntPtr name);

    [LibraryImport(Xlib, EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(IntPtr display);

    /// <summary>True when the display in DISPLAY can be opened; throws <see cref="DllNotFoundException"/> without Xlib.</summary>
    public static bool CanOpen()
    {
        var display = OpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) return false;
        CloseDisplay(display);
        return true;
    }
}
