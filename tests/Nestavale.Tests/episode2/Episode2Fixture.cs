using System.Numerics;
using Nestavale.Game.Episode2;
using Nestavale.Game.SceneBuilders;
using Nestavale.Game.SceneBuilders.Episode2;
using Nestavale.Game.Shell;
using Nestavale.Game.Story;
using Nestavale.Game.Vehicles;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Services;
using Nestavale.Tests.Analytics;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Episode2;

/// <summary>
/// A small Episode 2 level built in code: the mother with her body, pram, trolley, toys and tray,
/// the car with its seats, door and back-seat babies, the camera rigs, the babies, a levels root
/// whose levels each have children 0 to 7, a toy shelf, the manager and its screen. Screen hits
/// go to a collector on 127.0.0.1.
/// </summary>
public sealed class Episode2Fixture : IDisposable
{
    public const string SceneName = "Ep2Fixture";

    public Episode2Fixture(int level, int unlocked = 0, bool reachable = true, params (string key, int value)[] settings)
        : this(level, unlocked, reachable, null, settings) { }

    /// <param name="seed">seeds the run's chances (the level the story goes round to); null: unpredictable</param>
    public Episode2Fixture(int level, int unlocked, bool reachable, int? seed, params (string key, int value)[] settings)
    {
        Hits = new HitCollector();
        var dir = Path.Combine(Path.GetTempPath(), "nestavale-ep2-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "config.json"), "{\"analyticsEndpoint\": \"" + Hits.Endpoint + "\"}");
        dataDir = dir;
        Game = new GameHarness(dir, s => s.Register(SceneName, () => new LambdaScene(SceneName, Build)), new FixedNetwork(reachable), seed: seed);
        Game.WithSettings([(Keys.Ep2CurrentLvl, level), (Keys.Ep2UnlockedLevel, unlocked), .. settings]);
        Game.Boot(SceneName);
    }

    readonly string dataDir;
    public GameHarness Game { get; }
    public HitCollector Hits { get; }
    public Episode2_Manager M => Episode2_Manager.instance;
    public Player_Ep2_Conditioner Mother => M.player.Require<Player_Ep2_Conditioner>();
    public CarConditioner_Ep2 Car => M.PlayerCar.Require<CarConditioner_Ep2>();
    public VehicleController Vehicle => M.PlayerCar.Require<VehicleController>();
    public TimelineController Timeline => M.timeline_Cntrler;
    public Transform Level => M.levels.Transform.GetChild(M.currentLvl);
    public SceneObject Shelf { get; private set; } = null!;

    /// <summary>How many times <paramref name="screen"/> was reported so far, whether a test took its hit or not.</summary>
    public int Reported(string screen) => Hits.ScreensSent(Game.Engine).Count(s => s == screen);

    /// <summary>The screen name of the next hit that reached the collector, unescaped.</summary>
    public string NextScreen() => System.Net.WebUtility.UrlDecode(Hits.NextValue("cd"));

    /// <summary>The screen name of the next hit that starts with <paramref name="prefix"/>, skipping those before it.</summary>
    public string ScreenStartingWith(string prefix)
    {
        for (int i = 0; i < 8; i++)
        {
            var cd = NextScreen();
            if (cd.StartsWith(prefix, StringComparison.Ordinal)) return cd;
        }
        Assert.Fail($"no screen hit starting with \"{prefix}\"");
        return "";
    }

    void Build()
    {
        AnalyticsObjects.Build();
        var mother = new SceneObject("Mother") { Tag = Tags.Player };
        for (int i = 0; i < 8; i++)
        {
            var part = new SceneObject("Part" + i, mother.Transform);
            new SceneObject("Mesh", part.Transform).Add<MeshRenderer>();
            if (i != 6) part.Add<BodyMesh>();
        }
        mother.Add<Animator>();
        var body = mother.Add<Rigidbody>();
        body.UseGravity = false;
        body.IsKinematic = true;
        mother.Add<BoxCollider>().Size = new Vector3(0.5f, 1.7f, 0.5f);
        mother.Add<Game.Hud.HudNavigationSystem>();
        var pc = mother.Add<Player_Ep2_Conditioner>();
        pc.pram = Hidden("Pram", mother.Transform);
        for (int i = 0; i < 2; i++) new SceneObject("PramBaby" + i, pc.pram.Transform).Add<Animator>();
        pc.trali = Hidden("Trolley", mother.Transform);
        Hidden("Clothes", pc.trali.Transform);
        pc.toy1 = Hidden("Toy1", mother.Transform);
        pc.toy2 = Hidden("Toy2", mother.Transform);
        pc.tray = Hidden("Tray", mother.Transform);

        var car = FamilyCarPrefab.Build();
        car.Transform.Position = new Vector3(50, 0, 0);
        car.Require<VehicleController>().PlayerControlled = false;
        var cc = car.Add<CarConditioner_Ep2>();
        cc.sitPoint = new SceneObject("SitPoint", car.Transform);
        cc.sitPoint2 = new SceneObject("SitPoint2", car.Transform);
        cc.sitPoint2.Transform.LocalPosition = new Vector3(0.4f, 0.5f, 0.2f);
        cc.carEnterPoint = Hidden("CarEnterPoint", car.Transform);
        cc.carBabies = Hidden("CarBabies", car.Transform);

        var levels = new SceneObject("Levels");
        for (int l = 0; l < 10; l++)
        {
            var level = new SceneObject("Level" + l, levels.Transform);
            var start = new SceneObject("StartPoint", level.Transform);
            start.Transform.Position = new Vector3(l, 0, -3);
            new SceneObject("CarStartPoint", level.Transform).Transform.Position = new Vector3(50, 0, l);
            for (int k = 2; k < 8; k++) Hidden("Step" + k, level.Transform);
            // the food step's child 0 is the tray on the table
            new SceneObject("TrayOnTable", level.Transform.GetChild(3));
            level.SetActive(false);
        }
        // the toy shelf: its first child is the glow, the next two hold the toys
        Shelf = new SceneObject(Episode2Spots.Toys) { Tag = Tags.Trigger };
        for (int i = 0; i < 3; i++) new SceneObject("ShelfPart" + i, Shelf.Transform);
        Shelf.Add<BoxCollider>().IsTrigger = true;
        Shelf.Transform.Position = new Vector3(0, 0, 30);
        Shelf.Add<Game.Hud.HudNavigationElement>();

        // a baby dressed by level
        var dressed = new SceneObject("DressedBaby");
        dressed.Add<Animator>();
        var dress = dressed.Add<CheckBabies_Pajamas>();
        dress.diaper = new SceneObject("Diaper", dressed.Transform);
        dress.pajama = Hidden("Pajama", dressed.Transform);
        dress.body = new SceneObject("Body", dressed.Transform);

        var timeline = new SceneObject("Timeline").Add<TimelineController>();
        var o = new SceneObject("Episode2Manager");
        var m = o.Add<Episode2_Manager>();
        m.Env = new SceneObject("Env");
        m.Env.SetActive(false);
        m.PlayerCam = Rig("PlayerCam");
        m.CarCam = Rig("CarCam");
        m.player = mother;
        m.husband = Hidden("Husband", null);
        m.Doctor = Hidden("Doctor", null);
        m.PlayerCar = car;
        m.bedBaby1 = new SceneObject("BedBaby1");
        m.bedBaby1.Add<Animator>();
        m.bedBaby2 = new SceneObject("BedBaby2");
        m.bedBaby2.Add<Animator>();
        m.tubBabies = Hidden("TubBabies", null);
        m.levels = levels;
        m.times = Episode2Levels.All.Select(l => l.Seconds).ToArray();
        m.MainTasks = Episode2Levels.All.Select(l => l.Task).ToArray();
        m.TaskInfo = Episode2Levels.All.Select(l => l.Info).ToArray();
        m.momMat = new Material(Rgba.White);
        m.momTexture1 = Rgba.Hex(0xd98ca6);
        m.momTexture2 = Rgba.Hex(0x7fb5c9);
        m.timeline_Cntrler = timeline;
        Episode2Hud.Build(m);
    }

    static SceneObject Hidden(string name, Transform? parent)
    {
        var o = new SceneObject(name, parent);
        o.SetActive(false);
        return o;
    }

    static SceneObject Rig(string name)
    {
        var rig = new SceneObject(name);
        new SceneObject("Lens", new SceneObject("Pivot", rig.Transform).Transform).Add<Nestavale.Platform.Rendering.Camera>();
        return rig;
    }

    /// <summary>A trigger volume with a name and tag, placed where nothing else stands.</summary>
    public SceneObject Volume(string name, string tag, Vector3 at)
    {
        var v = new SceneObject(name) { Tag = tag };
        v.Transform.Position = at;
        var box = v.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2, 2, 2);
        return v;
    }

    /// <summary>Puts the mother inside the volume and runs the frames that notice it.</summary>
    public void Walk(SceneObject volume)
    {
        M.player.Transform.Position = volume.Transform.Position;
        Game.Step(2);
    }

    /// <summary>Drives the car into the volume at speed and runs the frames that notice it.</summary>
    public void Drive(SceneObject volume)
    {
        Vehicle.PlayerControlled = true;
        Vehicle.Body!.Velocity = new Vector3(0, 0, 8);
        M.PlayerCar.Transform.Position = volume.Transform.Position;
        Game.Step(2);
    }

    public void Dispose()
    {
        Game.Dispose();
        Hits.Dispose();
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
    }
}
