using Nestavale.Platform;
using Raylib_cs;

namespace Nestavale.Desktop;

/// <summary>The game's window and sound device; closing it releases both.</summary>
public sealed class GameWindow : IDisposable
{
    public const int Width = 1280, Height = 720;
    public const string Title = "Nestavale";
    bool disposed;

    /// <param name="throttled">The player's window waits for the display (60 fps); scripted runs go flat out.</param>
    public GameWindow(bool throttled, Logger log)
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

        Raylib.InitAudioDevice();
        HasSound = Raylib.IsAudioDeviceReady();
        if (!HasSound) log.Info("no sound device: the game runs silent");
    }

    public bool HasSound { get; }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public int ScreenWidth => Raylib.GetScreenWidth();
    public int ScreenHeight => Raylib.GetScreenHeight();

    /// <summary>Sets what the player hears this frame: the game's listener volume, nothing while audio is paused.</summary>
    public void ApplyVolume(Engine engine)
    {
        if (HasSound) Raylib.SetMasterVolume(engine.AudioPaused ? 0f : Math.Clamp(engine.ListenerVolume, 0f, 1f));
    }

    /// <summary>Fills the screen (a borderless window over it) or returns to the window, as <paramref name="fullscreen"/> asks.</summary>
    public void FollowFullscreen(bool fullscreen)
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) != fullscreen) Raylib.ToggleBorderlessWindowed();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (HasSound) Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
        NativeOutput.Flush();
    }
}
