using System.Diagnostics;
using Nestavale.Desktop.Rendering;
using Nestavale.Platform.Services;
using Raylib_cs;

namespace Nestavale.Desktop.App;

/// <summary>
/// Times a window that only clears and presents, with no engine frame and nothing drawn: the
/// floor under every scene's frame time on this display, which the window benchmark divides by.
/// </summary>
public static class EmptyWindowRun
{
    const int WarmUpFrames = 30;

    public static int Run(HostOptions options)
    {
        using var log = new Logger(null, console: true);
        try
        {
            using var window = new GameWindow(throttled: false);
            var times = new FrameTimes(options.FrameTimeFrames);
            long frameStart = Stopwatch.GetTimestamp();
            for (int frame = 0; frame < options.FrameTimeFrames + WarmUpFrames && !window.CloseRequested; frame++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(SceneRenderer.EmptyBackground);
                long cleared = Stopwatch.GetTimestamp();
                Raylib.EndDrawing();
                long now = Stopwatch.GetTimestamp();
                if (frame >= WarmUpFrames)
                    times.Add(Ms(frameStart, now), 0, Ms(frameStart, cleared), Ms(cleared, now), 0, 0);
                frameStart = now;
            }
            log.Info(times.Report());
            return 0;
        }
        catch (InvalidOperationException e)
        {
            log.Error($"the window could not run: {e.Message}");
            return 1;
        }
    }

    static double Ms(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;
}
