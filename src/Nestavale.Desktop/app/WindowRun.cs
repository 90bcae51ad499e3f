using System.Runtime.InteropServices;

namespace Nestavale.Desktop;

/// <summary>Runs the game in its window: the player's session, a screenshot or a timing run.</summary>
public static class WindowRun
{
    public static int Run(HostOptions options)
    {
        string name;
        int code;
        using var data = Launch.OpenDataFolder(options);
        using (var engine = Launch.CreateEngine(options, data, launchBrowser: !options.IsScripted))
        {
            try
            {
                using var host = new DesktopHost(options, engine);
                // Ctrl+C or a polite kill closes the game as its window's close button would: settings are kept
                using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => { c.Cancel = true; host.RequestClose(); });
                using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; host.RequestClose(); });
                host.Start(Launch.FirstScene(options));
                Launch.Started(options, engine);
                code = host.Run();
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
            name = engine.Scenes.Active.Name;
        }
        if (options.IsScripted) Launch.ReportScene(name);
        return code;
    }
}
