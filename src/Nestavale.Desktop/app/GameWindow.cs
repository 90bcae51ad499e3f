using Raylib_cs;

namespace Nestavale.Desktop.App;

/// <summary>The game's window; closing it releases it.</summary>
public sealed class GameWindow : IDisposable
{
    public const int Width = 1280, Height = 720;
    public const string Title = "Nestavale";
    const int FramesPerSecond = 60;
    /// <summary>The pace of a minimized window: enough for the reminders, the sound's hold and a close to be seen at once, at a sixth of the work.</summary>
    const int MinimizedFramesPerSecond = 10;
    readonly bool throttled;
    bool minimized;
    bool disposed;

    /// <param name="throttled">The player's window waits for the display (60 fps); scripted runs go flat out.</param>
    public GameWindow(bool throttled)
    {
        this.throttled = throttled;
        // raylib writes its own messages to standard output; keep only the ones that matter
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // no multisampling: on a software rasteriser it doubles the frame time.
        // Always running: otherwise raylib, once the window is minimized, waits inside its frame end
        // until the window is shown again, and a close from the taskbar or a quit signal that comes
        // meanwhile is never seen (the game hung until it was killed); Pace slows the frames instead
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        if (throttled) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Width, Height, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened");
        Raylib.SetWindowMinSize(480, 270);
        // Esc belongs to the game (back, pause), not to raylib's quit
        Raylib.SetExitKey(KeyboardKey.Null);
        if (throttled) Raylib.SetTargetFPS(FramesPerSecond);
    }

    /// <summary>
    /// True in the one frame after the window was asked to close: raylib reads the request as the
    /// previous frame ends and forgets it as the next one ends, so it is read once every frame.
    /// </summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Called once a frame: the player's window slows down while it is minimized and picks up again when it is shown.</summary>
    public void Pace()
    {
        if (!throttled || Raylib.IsWindowMinimized() == minimized) return;
        minimized = !minimized;
        Raylib.SetTargetFPS(minimized ? MinimizedFramesPerSecond : FramesPerSecond);
    }

    public int ScreenWidth => Raylib.GetScreenWidth();
    public int ScreenHeight => Raylib.GetScreenHeight();

    /// <summary>Fills the screen (a borderless window over it) or returns to the window, as <paramref name="fullscreen"/> asks.</summary>
    public void FollowFullscreen(bool fullscreen)
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) != fullscreen) Raylib.ToggleBorderlessWindowed();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.CloseWindow();
        NativeOutput.Flush();
    }
}
