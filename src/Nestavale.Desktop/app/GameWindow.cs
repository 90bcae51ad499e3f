using Nestavale.Platform;
using Raylib_cs;

namespace Nestavale.Desktop;

/// <summary>The game's window; closing it releases it.</summary>
public sealed class GameWindow : IDisposable
{
    public const int Width = 1280, Height = 720;
    public const string Title = "Nestavale";
    bool disposed;

    /// <param name="throttled">The player's window waits for the display (60 fps); scripted runs go flat out.</param>
    public GameWindow(bool throttled)
    {
        // raylib writes its own messages to standard output; keep only the ones that matter
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // no multisampling: on a software rasteriser it doubles the frame time
        var flags = ConfigFlags.ResizableWindow;
        if (throttled) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Width, Height, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened");
        Raylib.SetWindowMinSize(480, 270);
        // Esc belongs to the game (back, pause), not to raylib's quit
        Raylib.SetExitKey(KeyboardKey.Null);
        if (throttled) Raylib.SetTargetFPS(60);
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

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
