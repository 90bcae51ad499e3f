using System.Diagnostics;

namespace Nestavale.Desktop.Audio;

/// <summary>
/// Keeps the music and the loops fed from a thread of their own. The main thread may stop for a
/// good part of a second while a scene is built (the level list handing over to a level), and a
/// stream fed only between frames runs dry then and is heard as a click; this thread only copies
/// samples the mix has already made into the streams' buffers, so every decision stays with the
/// main thread's frame.
/// </summary>
/// <remarks>
/// It is also where a sound device that went away shows: a stream that is playing, not held, and
/// has not had a buffer taken by the device for <see cref="SilentDeviceAfter"/> of real time is
/// not being heard by anybody. The sound server's end leaves the device's own thread waiting for
/// an answer that never comes, so nothing else tells the game.
/// </remarks>
public sealed class StreamFeeder : IDisposable
{
    /// <summary>
    /// How often the thread looks at the streams: a tenth of a buffer's length, so each is refilled
    /// long before the device reaches the end of the other.
    /// </summary>
    const int IntervalMs = 10;

    /// <summary>
    /// Real time a playing stream may go without the device taking a buffer before the device is
    /// taken for gone: many buffers' worth even at the lowest pitch (a buffer lasts 0.37 s there), so
    /// a machine that is busy for a moment is not taken for one that lost its sound.
    /// </summary>
    public static readonly TimeSpan SilentDeviceAfter = TimeSpan.FromSeconds(3);

    readonly object gate = new();
    readonly List<PlayingVoice> streams = new();
    readonly Thread thread;
    volatile bool stopping;
    volatile bool deviceLost;

    public StreamFeeder()
    {
        thread = new Thread(Run) { IsBackground = true, Name = "sound feeder" };
        thread.Start();
    }

    /// <summary>Held around every native call on a stream, so the feeding never meets a pause, a gain change or a release half-way.</summary>
    public object Gate => gate;

    /// <summary>True once a playing stream has gone unheard for <see cref="SilentDeviceAfter"/>; the feeding has stopped then.</summary>
    public bool DeviceLost => deviceLost;

    public void Add(PlayingVoice stream)
    {
        lock (gate) streams.Add(stream);
    }

    public void Remove(PlayingVoice stream)
    {
        lock (gate) streams.Remove(stream);
    }

    void Run()
    {
        while (!stopping)
        {
            long now = Stopwatch.GetTimestamp();
            lock (gate)
                foreach (var s in streams)
                    if (s.FeedAhead(now) > SilentDeviceAfter) deviceLost = true;
            if (deviceLost) return;
            Thread.Sleep(IntervalMs);
        }
    }

    /// <summary>Stops the feeding (a stream released before is never touched again anyway).</summary>
    public void Dispose()
    {
        stopping = true;
        // a round takes microseconds; the bound is for a native call that never returns
        thread.Join(TimeSpan.FromSeconds(1));
    }
}
