using System.Runtime.InteropServices;

namespace Nestavale.Desktop.App;

/// <summary>
/// Asks Xlib whether the display named by DISPLAY answers. The window library crashes the whole
/// process (a segmentation fault) when it cannot reach the display, so the host asks first.
/// </summary>
public static partial class XDisplay
{
    const string Xlib = "libX11.so.6";

    /// <summary>
    /// How long the display has to answer. A server that takes the connection and then says
    /// nothing (a stuck X server, a forwarded display whose far end is gone) would hold Xlib's
    /// open for ever; a working one, even over a slow network, answers within a second.
    /// </summary>
    public static readonly TimeSpan AnswerWithin = TimeSpan.FromSeconds(5);

    [LibraryImport(Xlib, EntryPoint = "XOpenDisplay")]
    private static partial IntPtr OpenDisplay(IntPtr name);

    [LibraryImport(Xlib, EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(IntPtr display);

    /// <summary>Whether the display in DISPLAY opened, or did not answer in time; throws <see cref="DllNotFoundException"/> without Xlib.</summary>
    public static DisplayAnswer TryOpen()
    {
        // Xlib's open has no time limit of its own, so it runs on a thread of its own; one that never
        // returns is left behind, and it does not keep the process from ending
        var open = Task.Factory.StartNew(() =>
        {
            var display = OpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            CloseDisplay(display);
            return true;
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        try
        {
            if (!open.Wait(AnswerWithin)) return DisplayAnswer.Silent;
        }
        catch (AggregateException e) when (e.InnerException is { } inner)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(inner);
        }
        return open.Result ? DisplayAnswer.Opened : DisplayAnswer.Refused;
    }
}
