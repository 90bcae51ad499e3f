/*
 * Steps the engine in a plain loop, ending early on a quit request or signal, and reports the last
 * active scene after the engine is disposed.
 */
namespace Nestavale.Desktop.App;

/// <summary>Runs the game without a window or any graphics: a fixed number of 1/60 s frames.</summary>
public static class HeadlessRun
{
    public static int Run(HostOptions options)
    {
        string name;
        using var signals = new QuitSignals();
        // Declared outside the engine's block, so the folder is released only after the engine is
        // disposed.
        using var data = Launch.OpenDataFolder(options);
        using (var engine = Launch.CreateEngine(options, data, launchBrowser: false, wallClock: false))
        {
            InputFeeder.FeedScreen(engine, GameWindow.Width, GameWindow.Height);
            engine.Start(Launch.FirstScene(options));
            Launch.Started(options, engine);
            // 60 frames advance the game by one second, however fast they run.
            for (int i = 0; i < options.Frames && !engine.Window.QuitRequested && !signals.Received; i++) engine.Step(DesktopHost.FixedStep);
            if (signals.Received) Launch.EndedBySignal(engine, signals);
            name = engine.Scenes.Active.Name;
        }
        Launch.ReportScene(name);
        return 0;
    }
}
