using Nestavale.Game;
using Nestavale.Game.Episode2;
using Nestavale.Game.SceneBuilders;
using Nestavale.Game.Story;
using Nestavale.Platform;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Story;

/// <summary>
/// The real "GameEpisode2" stage with a level manager wired onto it and Episode 2's cutscenes
/// built in, so a test can play any film and see what the level gets back when it ends.
/// </summary>
public sealed class Episode2StoryScene : IDisposable
{
    public const string SceneName = "Ep2Story";

    public Episode2StoryScene(int level)
    {
        Game = new GameHarness(extraScenes: s => s.Register(SceneName, () => new LambdaScene(SceneName, Build)));
        Game.WithSettings((Keys.Ep2CurrentLvl, level), (Keys.Ep2UnlockedLevel, level));
        Game.Boot(SceneName);
        if (Episode2_Manager.instance is null)
            throw new InvalidOperationException("the story scene did not build: " + string.Join("\n", Game.Log.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Text)));
    }

    public GameHarness Game { get; }
    public Episode2_Manager M => Episode2_Manager.instance;
    public Episode2Stage Stage => GameEpisode2SceneBuilder.LastStage!;
    public CutsceneRigParts Rig => GameEpisode2SceneBuilder.LastTimeline!;

    public void Play(Cutscene c)
    {
        M.timeline_Cntrler.Cutscene = c;
        M.timeline_Cntrler.Play();
    }

    static void Build()
    {
        foreach (var _ in new GameEpisode2SceneBuilder().BuildInSteps()) { }
        var stage = GameEpisode2SceneBuilder.LastStage!;
        var mother = stage.Mother.Root;
        var pc = mother.Add<Player_Ep2_Conditioner>();
        pc.pram = stage.Pram;
        pc.trali = stage.Trolley;
        pc.toy1 = stage.Toy1;
        pc.toy2 = stage.Toy2;
        pc.tray = stage.Tray;
        var car = stage.PlayerCar;
        var cc = car.Add<CarConditioner_Ep2>();
        cc.sitPoint = car.Transform.Find("SitPoint")!.Object;
        cc.sitPoint2 = car.Transform.Find("SitPoint2")!.Object;
        cc.carEnterPoint = car.Transform.Find("CarEnterPoint")!.Object;
        cc.carBabies = car.Transform.Find("CarBabies")!.Object;

        var m = new SceneObject("Episode2Manager").Add<Episode2_Manager>();
        m.Env = stage.Env;
        m.PlayerCam = stage.PlayerCam;
        m.CarCam = stage.CarCam;
        m.player = mother;
        m.husband = stage.Husband.Root;
        m.Doctor = stage.Doctor.Root;
        m.PlayerCar = car;
        m.bedBaby1 = stage.BedBaby1.Root;
        m.bedBaby2 = stage.BedBaby2.Root;
        m.tubBabies = stage.TubBabies;
        m.levels = stage.Levels;
        m.times = (float[])Episode2Missions.Times.Clone();
        m.MainTasks = Episode2Missions.MainTasks;
        m.TaskInfo = Episode2Missions.TaskInfo;
        m.timeline_Cntrler = GameEpisode2SceneBuilder.LastTimeline!.Controller;
        Episode2Hud.Build(m);
        Episode2Cutscenes.Build(stage, m);
    }

    public void Dispose() => Game.Dispose();
}
