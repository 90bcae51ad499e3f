using System.Runtime.InteropServices;

namespace Nestavale.Tests.Desktop;

/// <summary>
/// A small X client that does to the game's window what a window manager and a taskbar do:
/// finds it by its title, marks it minimized, asks it to close (WM_DELETE_WINDOW).
/// </summary>
public sealed class XClient : IDisposable
{
    const string Xlib = "libX11.so.6";
    const int ClientMessage = 33, PropModeReplace = 0, IconicState = 3;

    [DllImport(Xlib)] static extern IntPtr XOpenDisplay(string name);
    [DllImport(Xlib)] static extern int XCloseDisplay(IntPtr display);
    [DllImport(Xlib)] static extern nuint XDefaultRootWindow(IntPtr display);
    [DllImport(Xlib)] static extern nuint XInternAtom(IntPtr display, string name, int onlyIfExists);
    [DllImport(Xlib)] static extern int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out IntPtr children, out uint count);
    [DllImport(Xlib)] static extern int XFetchName(IntPtr display, nuint window, out IntPtr name);
    [DllImport(Xlib)] static extern int XFree(IntPtr data);
    [DllImport(Xlib)] static extern int XChangeProperty(IntPtr display, nuint window, nuint property, nuint type, int format, int mode, long[] data, int count);
    [DllImport(Xlib)] static extern int XSendEvent(IntPtr display, nuint window, int propagate, long mask, long[] xevent);
    [DllImport(Xlib)] static extern int XFlush(IntPtr display);

    readonly IntPtr display;

    public XClient(string displayName)
    {
        display = XOpenDisplay(displayName);
        Assert.True(display != IntPtr.Zero, $"the display {displayName} cannot be opened");
    }

    /// <summary>The top-level window titled <paramref name="title"/>, or 0.</summary>
    public nuint FindWindow(string title)
    {
        XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out var count);
        try
        {
            for (int i = 0; i < count; i++)
            {
                var window = (nuint)Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XFetchName(display, window, out var name) == 0 || name == IntPtr.Zero) continue;
                var found = Marshal.PtrToStringUTF8(name) == title;
                XFree(name);
                if (found) return window;
            }
            return 0;
        }
        finally
        {
            if (children != IntPtr.Zero) XFree(children);
        }
    }

    /// <summary>Marks the window minimized, as a window manager does when the player minimizes it (its WM_STATE is Iconic).</summary>
    public void Minimize(nuint window)
    {
        var state = XInternAtom(display, "WM_STATE", 0);
        XChangeProperty(display, window, state, state, 32, PropModeReplace, [IconicState, 0], 2);
        XFlush(display);
    }

    /// <summary>Asks the window to close, as its close button or a taskbar's Close does.</summary>
    public void RequestClose(nuint window)
    {
        // XClientMessageEvent on 64 bits, long by long: type, serial, send_event, display, window,
        // message_type, format, then the five longs of data
        var message = new long[24];
        message[0] = ClientMessage;
        message[4] = (long)window;
        message[5] = (long)XInternAtom(display, "WM_PROTOCOLS", 0);
        message[6] = 32;
        message[7] = (long)XInternAtom(display, "WM_DELETE_WINDOW", 0);
        XSendEvent(display, window, 0, 0, message);
        XFlush(display);
    }

    public void Dispose() => XCloseDisplay(display);
}
