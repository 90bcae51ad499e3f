namespace Nestavale.Desktop;

/// <summary>Runs the game without a window or any graphics: a fixed number of 1/60 s frames.</summary>
public static class HeadlessRun
{
    public static int Run(HostOptions options)
    {
        string name;
        using var data = Launch.OpenDataFolder(options);
        using (var engine = Launch.CreateEngine(options, data, launchBrowser: false))
        {
            InputFeeder.FeedScreen(engine, GameWindow.Width, GameWindow.Height);
            engine.Start(Launch.FirstScene(options));
            Launch.Started(options, engine);
            for (int i = 0; i < options.Frames && !engine.Window.QuitRequested; i++) engine.Step(DesktopHost.FixedStep);
            name = engine.Scenes.Active.Name;
        }
        Launch.ReportScene(name);
        return 0;
    }
}
