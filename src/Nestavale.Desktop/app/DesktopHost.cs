using System.Diagnostics;
using System.Globalization;
using Nestavale.Desktop.Audio;
using Nestavale.Desktop.Rendering;
using Nestavale.Desktop.Ui;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Services;
using Nestavale.Platform.Services.Audio;
using Nestavale.Platform.Ui;
using Raylib_cs;

namespace Nestavale.Desktop.App;

/// <summary>
/// The window's frame loop: input to the engine, one engine frame, then the 3D picture and the
/// UI on top. The player's window runs on real time at 60 fps; scripted runs (a screenshot, a
/// timing) step a fixed 1/60 s per frame so their pictures are the same every time.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    public const float FixedStep = 1f / 60f;
    /// <summary>Frames a timing run draws before it starts counting (first uploads, caches filling).</summary>
    const int WarmUpFrames = 30;

    readonly HostOptions options;
    readonly Engine engine;
    readonly GameWindow window;
    readonly RaylibAudio? audio;
    readonly SceneRenderer? scene;
    readonly UiRenderer? ui;
    readonly InputFeeder input = new();
    bool disposed;

    public DesktopHost(HostOptions options, Engine engine)
    {
        this.options = options;
        this.engine = engine;
        window = new GameWindow(throttled: !options.IsScripted);
        try
        {
            audio = new RaylibAudio(engine.Logger);
            scene = new SceneRenderer(engine.Logger);
            ui = new UiRenderer(engine.Logger);
            UseFontMetrics(engine, ui.TextMetrics);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>
    /// Texts are fitted with the stored table of the UI font; a system that draws with another
    /// font fits them with that font's own advances, so nothing overruns its box.
    /// </summary>
    static void UseFontMetrics(Engine engine, GlyphAdvances drawn)
    {
        var stored = GlyphAdvances.UiFont;
        if (drawn.SameAdvances(stored)) return;
        engine.Ui.TextMetrics = drawn;
        engine.Logger.Info($"texts are fitted with the advances of {drawn.FontName}, as the stored table of {stored.FontName} does not match it");
    }

    /// <summary>Opens the first scene once the window knows its size.</summary>
    public void Start(string? sceneName)
    {
        InputFeeder.FeedScreen(engine, window.ScreenWidth, window.ScreenHeight);
        engine.KeyHints.PadName = KeyMap.PadName;
        engine.LastInputDevice = options.InputDevice;
        engine.Start(sceneName);
    }

    /// <summary>Runs until the window closes, the game quits, a quit signal comes or the scripted frames are done; returns the exit code.</summary>
    public int Run(QuitSignals signals)
    {
        bool scripted = options.IsScripted;
        int timed = options.FrameTimeFrames;
        int frames = options.ScreenshotPath != null ? options.Frames : timed > 0 ? timed + WarmUpFrames : 0;
        var times = timed > 0 ? new FrameTimes(timed) : null;
        int exitCode = 0;
        long frameStart = Stopwatch.GetTimestamp();

        for (int frame = 0; frames == 0 || frame < frames; frame++)
        {
            if (signals.Received || window.CloseRequested || engine.Window.QuitRequested) break;
            window.Pace();
            int width = window.ScreenWidth, height = window.ScreenHeight;
            bool capture = false;
            if (!scripted)
            {
                // F11 changes the player's choice, the same one the settings screen shows
                if (Raylib.IsKeyPressed(KeyboardKey.F11)) engine.Window.Fullscreen = !engine.Window.Fullscreen;
                window.FollowFullscreen(engine.Window.Fullscreen);
                capture = Raylib.IsKeyPressed(KeyboardKey.F12);
            }

            long bytes0 = GC.GetAllocatedBytesForCurrentThread();
            input.Feed(engine, width, height, scripted);
            foreach (var (at, button) in options.Presses)
                if (at == frame && !engine.Ui.Click(button)) engine.Logger.Warning($"--press: no button \"{LogText.Outside(button)}\" to press at frame {frame}");
            foreach (var (at, key) in options.Keys)
            {
                if (at == frame) engine.Input.SetKey(key, true, KeySource.Script);
                else if (at == frame - 1) engine.Input.SetKey(key, false, KeySource.Script);
            }
            foreach (var (at, notches) in options.Wheels)
                if (at == frame)
                {
                    engine.Ui.PointerMove(new System.Numerics.Vector2(width / 2f, height / 2f));
                    engine.Input.AddWheel(notches);
                }
            engine.Step(scripted ? FixedStep : Raylib.GetFrameTime());
            audio!.Apply(engine.Audio);
            long stepped = Stopwatch.GetTimestamp();
            long bytes1 = GC.GetAllocatedBytesForCurrentThread();

            Raylib.BeginDrawing();
            scene!.Render(engine, width, height);
            ui!.Draw(engine, width, height);
            long drawn = Stopwatch.GetTimestamp();
            long bytes2 = GC.GetAllocatedBytesForCurrentThread();

            if (options.ScreenshotPath is { } shot && frame == frames - 1 && !SaveScreenshot(shot)) exitCode = 1;
            // a data folder lost while the game runs is not made again for a picture (the log said so once)
            if (capture && engine.DataFolder.MayWrite()) SaveScreenshot(PlayerScreenshotPath());
            Raylib.EndDrawing();

            long now = Stopwatch.GetTimestamp();
            if (times != null && frame >= WarmUpFrames)
                times.Add(Ms(frameStart, now), Ms(frameStart, stepped), Ms(stepped, drawn), Ms(drawn, now), bytes1 - bytes0, bytes2 - bytes1);
            frameStart = now;
        }
        // the sound fades out rather than stopping dead when the window closes
        if (audio is { HasSound: true } sound) engine.Audio.PlayOut(AudioService.QuitFade, () => sound.Apply(engine.Audio));

        if (times != null)
        {
            engine.Logger.Info(times.Report());
            engine.Logger.Info(times.Breakdown() + $"; {scene!.LastDrawn} shapes drawn");
        }
        return exitCode;
    }

    static double Ms(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;

    bool SaveScreenshot(string path)
    {
        try
        {
            if (ScreenCapture.Save(path))
            {
                engine.Logger.Info($"screenshot saved to {LogText.Outside(Path.GetFullPath(path), LogText.PathLength)}");
                return true;
            }
            engine.Logger.Error($"screenshot could not be written to {LogText.Outside(Path.GetFullPath(path), LogText.PathLength)} (the name must end in .png)");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Logger.Error($"screenshot could not be written to {LogText.Outside(path, LogText.PathLength)}: {LogText.Outside(e.Message, LogText.PathLength)}");
        }
        return false;
    }

    string PlayerScreenshotPath()
    {
        var folder = Path.Combine(engine.Options.DataDir ?? EngineOptions.DefaultDataDir(), "screenshots");
        var name = "nestavale-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png";
        return Path.Combine(folder, name);
    }

    /// <summary>Lets go of the window's resources; one that fails to close is logged and the rest still close.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Closing("the UI's fonts and textures", ui);
        Closing("the scene's meshes and textures", scene);
        // the player's settings are on disk before the sound device is asked to close, whatever it does then
        try { engine.Quit(); }
        catch (Exception e) { Failed("the final save", e); }
        Closing("the sound device", audio);
        Closing("the window", window);
    }

    void Closing(string what, IDisposable? resource)
    {
        try { resource?.Dispose(); }
        catch (Exception e) { Failed(what, e); }
    }

    void Failed(string what, Exception e)
    {
        try { engine.Logger.Error($"closing the game: {what} failed ({e.GetType().Name}: {Platform.Services.LogText.Outside(e.Message)})"); }
        catch (Exception) { } // the log may be what is failing; closing goes on
    }
}
