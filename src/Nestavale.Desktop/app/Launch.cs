using Nestavale.Game;
using Nestavale.Platform;

namespace Nestavale.Desktop;

/// <summary>Creates the engine for a run and tells the player what the run could not do.</summary>
public static class Launch
{
    public static Engine CreateEngine(HostOptions options, bool launchBrowser)
    {
        var engine = GameSetup.CreateEngine(new EngineOptions
        {
            DataDir = options.DataDir ?? EngineOptions.DefaultDataDir(),
            Language = options.Language,
            LaunchBrowser = launchBrowser,
        });
        if (options.Demo) engine.Scenes.Register(HostTestScene.SceneName, () => new HostTestScene());
        return engine;
    }

    /// <summary>The scene to open: the one asked for, the host's test scene with --demo, else the game's first.</summary>
    public static string? FirstScene(HostOptions options) => options.Scene ?? (options.Demo ? HostTestScene.SceneName : null);

    public static void Started(HostOptions options, Engine engine)
    {
        if (options.Autoplay)
            engine.Logger.Info($"autoplay: no bot plays \"{engine.Scenes.Active.Name}\" yet; the scene runs without one");
    }

    /// <summary>The line scripted runs end on, after everything else they print.</summary>
    public static void ReportScene(string name)
    {
        Console.Out.Flush();
        Console.WriteLine("scene: " + name);
    }
}
