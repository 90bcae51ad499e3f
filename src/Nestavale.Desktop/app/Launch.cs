using Nestavale.Desktop.Audio;
using Nestavale.Game;
using Nestavale.Platform.Core;
#if DEVELOPER_CHECKS
using Nestavale.Desktop.Checks;
#endif

namespace Nestavale.Desktop.App;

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
        InstallCheckScenes(engine, options);
        if (options.Autoplay) GameSetup.Autoplay(engine);
        InstallTestAd(engine, options);
        return engine;
    }

#if DEVELOPER_CHECKS
    /// <summary>The developer's check scenes and in-house placements the run asks for.</summary>
    static void InstallCheckScenes(Engine engine, HostOptions options)
    {
        if (options.Demo) engine.Scenes.Register(HostTestScene.SceneName, () => new HostTestScene());
        if (options.Characters) engine.Scenes.Register(CharacterCheckScene.SceneName, () => new CharacterCheckScene());
        if (options.World) engine.Scenes.Register(WorldCheckScene.SceneName, () => new WorldCheckScene(options.View));
        if (options.Drive) engine.Scenes.Register(DriveCheckScene.SceneName, () => new DriveCheckScene());
        if (options.Cutscene != null) engine.Scenes.Register(CutsceneCheckScene.SceneName, () => new CutsceneCheckScene(options.Cutscene));
        if (options.Pictures) engine.Scenes.Register(PictureCheckScene.SceneName, () => new PictureCheckScene());
        if (options.Promo.Count > 0) PromoCheck.Install(engine, options.Promo);
    }

    /// <summary>The test advertisement the run asks for, shown over the first scene (set up after the bots, as they may play it).</summary>
    static void InstallTestAd(Engine engine, HostOptions options)
    {
        if (options.ShowAd is { } kind) AdDemo.Install(engine, kind);
    }

    /// <summary>The check scene the run asks for, if any.</summary>
    static string? CheckScene(HostOptions options) => options.Demo ? HostTestScene.SceneName : options.Characters ? CharacterCheckScene.SceneName : options.World ? WorldCheckScene.SceneName : options.Drive ? DriveCheckScene.SceneName : options.Cutscene != null ? CutsceneCheckScene.SceneName : options.Pictures ? PictureCheckScene.SceneName : null;
#else
    // A player's build has no check scenes: HostOptions refuses to start one.
    static void InstallCheckScenes(Engine engine, HostOptions options) { }

    static void InstallTestAd(Engine engine, HostOptions options) { }

    static string? CheckScene(HostOptions options) => null;
#endif

    /// <summary>The scene to open: the one asked for, a check scene in a developer build, else the game's first.</summary>
    public static string? FirstScene(HostOptions options) => options.Scene ?? CheckScene(options);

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
