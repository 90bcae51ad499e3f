/*
 * Builds the run in layers (signals, data folder, engine, window host) and unwinds them in
 * reverse, so the engine closes while the data folder is still held. Invalid operations and
 * missing libraries met while the host is set up or running are logged and give exit code 1; other
 * exceptions reach the caller.
 */
namespace Nestavale.Desktop.App;

/// <summary>Runs the game in its window: the player's session, a screenshot or a timing run.</summary>
public static class WindowRun
{
    public static int Run(HostOptions options)
    {
        string name;
        int code;
        using var signals = new QuitSignals();
        using var data = Launch.OpenDataFolder(options);
        using (var engine = Launch.CreateEngine(options, data, launchBrowser: !options.IsScripted, wallClock: !options.IsScripted))
        {
            try
            {
                using var host = new DesktopHost(options, engine);
                host.Start(Launch.FirstScene(options));
                Launch.Started(options, engine);
                code = host.Run(signals);
                // A signal only adds this log line; the exit code stays what the host returned.
                if (signals.Received) Launch.EndedBySignal(engine, signals);
            }
            catch (InvalidOperationException e)
            {
                engine.Logger.Error($"the window could not run: {e.Message}");
                code = 1;
            }
            catch (DllNotFoundException e)
            {
                engine.Logger.Error($"the window's libraries are missing ({e.Message}); the game needs OpenGL and X11 (libgl1, libx11-6, libxrandr2, libxi6, libxcursor1, libxinerama1)");
                code = 1;
            }
            // Read before the block's end disposes the engine, and reached after a caught failure
            // too, so a failed scripted run still reports its scene.
            name = engine.Scenes.Active.Name;
        }
        if (options.IsScripted) Launch.ReportScene(name);
        return code;
    }
}
