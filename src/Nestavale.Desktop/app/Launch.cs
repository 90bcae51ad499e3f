using Nestavale.Game;
using Nestavale.Platform;

namespace Nestavale.Desktop;

/// <summary>Creates the engine for a run and tells the player what the run could not do.</summary>
public static class Launch
{
    /// <summary>Takes the run's data folder before anything is written to it; throws <see cref="StartupException"/> when it cannot.</summary>
    public static DataFolder OpenDataFolder(HostOptions options) => DataFolder.Open(options.DataDir ?? EngineOptions.DefaultDataDir());

    /// <param name="wallClock">
    /// The player's window counts return reminders on the machine's monotonic clock; headless and
    /// scripted runs count their frames, so they come out the same every time.
    /// </param>
    public static Engine CreateEngine(HostOptions options, DataFolder data, bool launchBrowser, bool wallClock)
    {
        var engine = GameSetup.CreateEngine(new EngineOptions
        {
            DataDir = data.FullPath,
            Language = options.Language,
            LaunchBrowser = launchBrowser,
            WallClock = wallClock ? MonotonicClock.Seconds : null,
            DataFolderHeld = data.StillHeld,
        });
        if (options.Demo) engine.Scenes.Register(HostTestScene.SceneName, () => new HostTestScene());
        if (options.Characters) engine.Scenes.Register(CharacterCheckScene.SceneName, () => new CharacterCheckScene());
        if (options.World) engine.Scenes.Register(WorldCheckScene.SceneName, () => new WorldCheckScene(options.View));
        if (options.Drive) engine.Scenes.Register(DriveCheckScene.SceneName, () => new DriveCheckScene());
        if (options.Cutscene != null) engine.Scenes.Register(CutsceneCheckScene.SceneName, () => new CutsceneCheckScene(options.Cutscene));
        if (options.Pictures) engine.Scenes.Register(PictureCheckScene.SceneName, () => new PictureCheckScene());
        if (options.Promo.Count > 0) PromoCheck.Install(engine, options.Promo);
        if (options.Autoplay) GameSetup.Autoplay(engine);
        if (options.ShowAd is { } kind) AdDemo.Install(engine, kind);
        return engine;
    }

    /// <summary>The scene to open: the one asked for, the host's test scene with --demo, else the game's first.</summary>
    public static string? FirstScene(HostOptions options) => options.Scene ?? (options.Demo ? HostTestScene.SceneName : options.Characters ? CharacterCheckScene.SceneName : options.World ? WorldCheckScene.SceneName : options.Drive ? DriveCheckScene.SceneName : options.Cutscene != null ? CutsceneCheckScene.SceneName : options.Pictures ? PictureCheckScene.SceneName : null);

    public static void Started(HostOptions options, Engine engine)
    {
        if (options.Tone) TestTone.Play(engine);
        if (options.Autoplay)
            engine.Logger.Info("autoplay: the bots play every level of both episodes they are given");
    }

    /// <summary>Says why the run ends early; the engine's close then saves as on any quit.</summary>
    public static void EndedBySignal(Engine engine, QuitSignals signals) =>
        engine.Logger.Info($"{signals.Name} received: the game saves and quits");

    /// <summary>The line scripted runs end on, after everything else they print.</summary>
    public static void ReportScene(string name)
    {
        Console.Out.Flush();
        Console.WriteLine("scene: " + name);
    }
}
