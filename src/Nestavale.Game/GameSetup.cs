using Nestavale.Game.SceneBuilders;
using Nestavale.Game.SceneBuilders.Episode2;
using Nestavale.Game.SceneBuilders.GamePlay;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.SceneBuilders.Prefabs.World;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;

namespace Nestavale.Game;

/// <summary>Starts the game: every scene in its place in the chain, the first one being the splash.</summary>
public static class GameSetup
{
    public const string SplashScene = "Splash";

    /// <summary>Registers every scene of the game; the splash comes first.</summary>
    public static void RegisterScenes(SceneManager scenes)
    {
        scenes.Register(SplashScene, () => new SplashSceneBuilder());
        scenes.Register(SceneNames.MainMenu, () => new MainMenuSceneBuilder());
        scenes.Register(SceneNames.ModeSelection, () => new ModeSelectionSceneBuilder());
        scenes.Register(SceneNames.Customization, () => new CustomizationSceneBuilder());
        scenes.Register(SceneNames.LevelSelection, () => new LevelSelectionSceneBuilder(Shell.LevelGridEpisode.One));
        scenes.Register(SceneNames.LevelSelectionEp2, () => new LevelSelectionSceneBuilder(Shell.LevelGridEpisode.Two));
        scenes.Register(SceneNames.GamePlay, () => new GamePlaySceneBuilder());
        scenes.Register(SceneNames.GameEpisode2, () => new GameEpisode2SceneBuilder());
    }

    /// <summary>From now on every level of both episodes is played by the autoplay bots (the demo, the tests).</summary>
    public static void Autoplay(Engine engine) => engine.Scenes.Loaded += scene =>
    {
        if (scene.Name == SceneNames.GameEpisode2) Episode2Bot(scene);
        if (scene.Name != SceneNames.GamePlay) return;
        if (scene.Get<WorldAnchors>() is not { } world) return;
        var bot = new SceneObject("AutoplayBot").Add<Episode1.AutoplayBot>();
        bot.WalkRoute = world.WalkPath;
        bot.DriveRoute = (from, to) =>
        {
            var routes = new[] { world.DriveToPark, world.DriveToShop };
            return routes.OrderBy(r => System.Numerics.Vector3.Distance(r[^1], to)).First();
        };
    };

    static void Episode2Bot(Scene scene)
    {
        if (scene.Get<Episode2Stage>() is not { } stage) return;
        var world = stage.World;
        var bot = new SceneObject("AutoplayBot").Add<Episode2.Episode2AutoplayBot>();
        bot.WalkRoute = world.WalkPath;
        // the road trip whose ends lie nearest the car and the goal
        IReadOnlyList<System.Numerics.Vector3>[] routes =
            [world.DriveToShop, world.DriveToPark, world.DriveHomeFromShop, world.DriveHomeFromPark, TwinsRoutes.DriveToHospital, TwinsRoutes.DriveHomeFromHospital];
        bot.DriveRoute = (from, to) => routes
            .OrderBy(r => System.Numerics.Vector3.Distance(r[0], from) + System.Numerics.Vector3.Distance(r[^1], to))
            .First();
    }

    /// <summary>A new engine with the game's scenes registered, not yet started.</summary>
    /// <param name="services">what the host brings in place of the engine's own services; null: all the engine's own</param>
    public static Engine CreateEngine(EngineOptions options, EngineServices? services = null)
    {
        var engine = new Engine(options, services);
        RegisterScenes(engine.Scenes);
        // the player's volumes and screen size hold in every scene, from the first one on
        engine.Scenes.Loaded += _ => Shell.PlayerSettings.Apply();
        SaveTroubleBanner.Install(engine);
        AdvertisingObject.Install(engine);
        AdsTestPanel.Install(engine);
        Sounds.GameAudio.Install(engine);
        TestAdScreen.Install(engine);
        PopupScreen.Install(engine);
        return engine;
    }
}
