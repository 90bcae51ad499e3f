using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Nestavale.Platform.Services;
using Raylib_cs;

namespace Nestavale.Desktop.Audio;

/// <summary>
/// Takes raylib's messages into the game's log. Its sound messages (a missing device, a driver's
/// complaint) go to the log file only: a machine without sound is not the player's trouble, and the
/// game says so itself in one line. Everything else it reports is a warning as before.
/// </summary>
public static unsafe partial class RaylibLog
{
    static Logger? sink;
    static int mainThread;
    // the sound device's own thread may speak too; its lines wait for the main thread
    static readonly ConcurrentQueue<(TraceLogLevel, string)> fromOtherThreads = new();

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int Format(byte* buffer, nuint size, sbyte* format, sbyte* args);

    /// <summary>Routes raylib's messages to <paramref name="log"/> from now on.</summary>
    public static void Route(Logger log)
    {
        sink = log;
        mainThread = Environment.CurrentManagedThreadId;
        try { Raylib.SetTraceLogCallback(&OnMessage); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>Writes what other threads said since the last frame.</summary>
    public static void Drain()
    {
        while (fromOtherThreads.TryDequeue(out var m)) Write(m.Item1, m.Item2);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        try
        {
            const int size = 1024;
            byte* buffer = stackalloc byte[size];
            int n;
            try { n = Format(buffer, size, format, args); }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { n = -1; }
            var text = n >= 0 ? Encoding.UTF8.GetString(buffer, Math.Min(n, size - 1)) : new string(format);
            if (Environment.CurrentManagedThreadId == mainThread) Write((TraceLogLevel)level, text);
            else fromOtherThreads.Enqueue(((TraceLogLevel)level, text));
        }
        catch (Exception)
        {
            // an exception must not cross back into raylib's C code; a lost message is the lesser harm
        }
    }

    static void Write(TraceLogLevel level, string text)
    {
        var log = sink;
        if (log is null) return;
        // raylib quotes file names and the driver's own strings
        text = LogText.Outside(text, LogText.PathLength);
        if (text.StartsWith("AUDIO:", StringComparison.Ordinal) || level < TraceLogLevel.Warning) log.Quiet("raylib: " + text);
        else if (level >= TraceLogLevel.Error) log.Error("raylib: " + text);
        else log.Warning("raylib: " + text);
    }
}
