using System.Numerics;
using Nestavale.Game.Camera;
using Nestavale.Game.Episode1;
using Nestavale.Game.Hud;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.SceneBuilders.Prefabs.Characters;
using Nestavale.Game.SceneBuilders.Prefabs.World;
using Nestavale.Game.Shell;
using Nestavale.Game.Vehicles;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.SceneBuilders.GamePlay;

/// <summary>
/// "Game Play": the family's home and street, the mother, the level manager and the ten
/// Episode 1 levels under the levels root, each with its start, its spots and its guide trail.
/// </summary>
public sealed class GamePlaySceneBuilder : SceneBuilder
{
    public override string Name => SceneNames.GamePlay;

    public override IEnumerable<float> BuildInSteps()
    {
        AnalyticsObjects.Build();
        ReminderObjects.Build();
        var managerObj = new SceneObject("GameManager");
        managerObj.SetActive(false);
        var gm = managerObj.Add<GameManager>();
        // a warm afternoon sun, with enough fill that walls turned away from it stay soft, not dark
        var sun = Props.Sun();
        sun.Transform.LocalRotation = Platform.Core.Transform.LookRotation(Vector3.Normalize(new Vector3(-0.45f, -1f, 0.35f)), Vector3.UnitY);
        sun.Ambient = Rgba.Hex(0xb3a7b8);
        sun.Intensity = 0.9f;
        var world = HomeWorld.Build();
        // the autoplay bot and the checks find their way with it: Scenes.Active.Get<WorldAnchors>()
        Scenes.Building.Set(world);
        gm.Env = world.Root.Object;
        world.CeilingFan.Add<PlayCeilingFanAnimation>().TurnFanOn = true;
        yield return 0.3f;

        var guide = BuildMother(gm);
        BuildCameras(gm);
        guide.View = gm.PlayerCam.Transform;
        var carView = gm.CarCam.Require<CarFollowCamera>().RigCamera?.Transform;
        gm.CarTemplate = new Prefab(FamilyCarPrefab.Name, () => BuildCar(carView));
        yield return 0.5f;

        var levelsRoot = new SceneObject("Levels").Transform;
        var trailsRoot = new SceneObject("Trails").Transform;
        var levels = Episode1Levels.All;
        gm.levels = levelsRoot.Object;
        gm.Trails = new SceneObject[levels.Count];
        gm.Tasks = levels.Select(l => l.Task).ToArray();
        gm.TaskInfo = levels.Select(l => l.Info).ToArray();
        var builder = new LevelBuilder(gm, world);
        for (int i = 0; i < levels.Count; i++) builder.Build(levels[i], i, levelsRoot, trailsRoot);
        yield return 0.8f;

        GamePlayHud.Build(gm, () => Move.instance, () => gm.player.Require<PlayerTurn>());
        var carCanvas = UiKit.Canvas("CarCanvas", 5, hud: true);
        gm.CarControls = CarControlsPanel.Build(carCanvas.Transform);
        gm.CarControls.SetActive(false);

        var hud = new SceneObject("HudNavigation");
        var nav = hud.Add<HudNavigationSystem>();
        nav.Player = gm.player.Transform;
        nav.PlayerCamera = gm.PlayerCam.Get<Platform.Rendering.Camera>();
        gm.hudsys = hud;
        managerObj.SetActive(true);
        yield return 1f;
    }

    // ---- the mother -----------------------------------------------------------------------

    /// <summary>The mother with what she carries; returns her guide arrow's look, for the camera it is read from.</summary>
    static ArrowDisplay BuildMother(GameManager gm)
    {
        var mother = MotherPrefab.Build(null, Vector3.Zero, 0f);
        var m = mother.Root;
        m.Tag = Tags.Player;
        gm.player = m;
        var body = m.Add<Rigidbody>();
        body.UseGravity = false;
        var box = m.Add<BoxCollider>();
        box.Center = new Vector3(0, 0.85f, 0);
        box.Size = new Vector3(0.5f, 1.7f, 0.5f);
        m.Add<Move>();
        m.Add<Sounds.Footsteps>();
        m.Add<PlayerTurn>();
        m.Add<PlayerRun>();
        // the camera frames her body, not the guide arrow riding above her head
        m.Add<RigDescriptor>().Model = m.Transform.GetChild(CharacterParts.ArmatureIndex).Object;

        // what she carries, in her arms or hands, hidden until a step hands it to her
        var arms = mother.Skeleton[Joint.Chest];
        var pc = m.Add<PlayerConditioner>();
        pc.Shirts = mother.Shirts;
        pc.Pents = mother.Pents;
        pc.Hair = mother.Hair;
        pc.Hats = mother.Hats;
        pc.Shoes1 = mother.Shoes1;
        pc.Shoes2 = mother.Shoes2;
        var baby = BabyPrefab.Build(arms, new Vector3(0, 0.02f, 0.22f), 0f, "BabyChild");
        baby.Root.Transform.LocalRotation = Platform.Core.Transform.Euler(-70, 90, 0);
        baby.Root.Transform.LocalScale = new Vector3(0.8f);
        baby.Root.SetActive(false);
        pc.BabyChild = baby.Root;
        // props stand on their undersides: in the hand they hang from where the hand holds them
        pc.BreakFastPlate = Held(LevelProps.Plate(mother.HandR, "BreakFastPlate"), new Vector3(0, -0.095f, 0.12f));
        pc.Feeder = Held(LevelProps.Bottle(mother.HandR, "Feeder"), new Vector3(0, -0.15f, 0.05f));
        pc.Bag = Held(LevelProps.SchoolBag(mother.HandR, "Bag"), new Vector3(0, -0.36f, 0));
        pc.ShopingBags = ShoppingBags(mother.HandL);
        pc.Guitar = Guitar(arms);

        var arrow = new SceneObject("GuideArrow", m.Transform);
        arrow.Transform.LocalPosition = new Vector3(0, 2.25f, 0);
        var guide = ArrowShape(arrow.Transform, null);
        arrow.Add<ArrowLookAt>();
        pc.arrow = arrow;
        return guide;
    }

    static SceneObject Held(SceneObject prop, Vector3 at)
    {
        prop.Transform.LocalPosition = at;
        prop.SetActive(false);
        return prop;
    }

    static SceneObject ShoppingBags(Transform hand)
    {
        var bags = new SceneObject("ShopingBags", hand);
        bags.Transform.LocalPosition = new Vector3(0, -0.25f, 0);
        for (int i = 0; i < 2; i++)
        {
            var b = new SceneObject("Bag" + i, bags.Transform);
            b.Transform.LocalPosition = new Vector3(0, 0, i * 0.12f);
            Props.Shape(b.Transform, "Paper", Shape.Box, i == 0 ? Rgba.Hex(0xe0b27a) : Rgba.Hex(0x9fd18b), Vector3.Zero, new Vector3(0.24f, 0.3f, 0.14f));
            Props.Shape(b.Transform, "Goods", Shape.Sphere, i == 0 ? Palette.Coral : Palette.Sun, new Vector3(0, 0.17f, 0), new Vector3(0.16f, 0.1f, 0.1f));
            b.SetActive(false);
        }
        bags.SetActive(false);
        return bags;
    }

    static SceneObject Guitar(Transform chest)
    {
        var g = new SceneObject("Guitar", chest);
        g.Transform.LocalPosition = new Vector3(0.05f, -0.05f, 0.2f);
        g.Transform.LocalRotation = Platform.Core.Transform.Euler(0, 0, 60);
        Props.Shape(g.Transform, "Body", Shape.Cylinder, Rgba.Hex(0xc9773f), Vector3.Zero, new Vector3(0.34f, 0.08f, 0.3f), new Vector3(90, 0, 0));
        Props.Shape(g.Transform, "Hole", Shape.Cylinder, Rgba.Hex(0x3b2340), new Vector3(0, 0, 0.045f), new Vector3(0.09f, 0.01f, 0.09f), new Vector3(90, 0, 0));
        Props.Shape(g.Transform, "Neck", Shape.Box, Rgba.Hex(0x6b4226), new Vector3(0, 0.36f, 0), new Vector3(0.05f, 0.45f, 0.04f));
        Props.Shape(g.Transform, "Head", Shape.Box, Rgba.Hex(0x3b2340), new Vector3(0, 0.62f, 0), new Vector3(0.08f, 0.1f, 0.04f));
        g.SetActive(false);
        return g;
    }

    /// <summary>
    /// The guide arrow's look: a flat coral arrow on a white one a size larger, so that it reads
    /// as an arrow with an outline, laid and bobbing on a board turned to <paramref name="view"/>.
    /// </summary>
    static ArrowDisplay ArrowShape(Transform arrow, Transform? view)
    {
        var shape = new SceneObject("Shape", arrow);
        var display = shape.Add<ArrowDisplay>();
        display.View = view;
        var t = shape.Transform;
        FlatArrow(t, "Outline", Rgba.White, 1.3f, -0.03f);
        FlatArrow(t, "Arrow", Palette.Coral, 1f, 0f);
        return display;
    }

    /// <summary>An arrow lying in the x/z plane, pointing to +Z: a flattened cone for the head, a flat bar for the shaft.</summary>
    static void FlatArrow(Transform parent, string name, Rgba colour, float size, float y)
    {
        var a = new SceneObject(name, parent).Transform;
        a.LocalPosition = new Vector3(0, y, 0);
        a.LocalScale = new Vector3(size, 1f, size);
        var head = Props.Shape(a, "Head", Shape.Cone, colour, new Vector3(0, 0, 0.2f), new Vector3(0.46f, 0.34f, 0.06f), new Vector3(90, 0, 0));
        head.Require<MeshRenderer>().Material.Unlit = true;
        var shaft = Props.Shape(a, "Shaft", Shape.Box, colour, new Vector3(0, 0, -0.12f), new Vector3(0.17f, 0.06f, 0.34f));
        shaft.Require<MeshRenderer>().Material.Unlit = true;
    }

    // ---- cameras and the car ----------------------------------------------------------------

    static void BuildCameras(GameManager gm)
    {
        var cam = new SceneObject("PlayerCam");
        var c = cam.Add<Platform.Rendering.Camera>();
        c.FieldOfView = 55f;
        c.Background = Palette.SkyTop;
        // a level opens behind her, on what lies ahead, not on a sweep in from the spot built here
        MotherFollowCamera.Attach(cam, gm.player.Transform).CutsIn = true;
        cam.Transform.Position = gm.player.Transform.Position + new Vector3(0, 3, -4.2f);
        gm.PlayerCam = cam;

        var carCam = CarFollowCamera.Build();
        carCam.Object.SetActive(false);
        gm.CarCam = carCam.Object;
    }

    static SceneObject BuildCar(Transform? view)
    {
        var car = FamilyCarPrefab.Build();
        car.Require<VehicleController>().PlayerControlled = false;
        var arrow = new SceneObject("CarArrow", car.Transform);
        arrow.Transform.LocalPosition = new Vector3(0, 2.4f, 0);
        ArrowShape(arrow.Transform, view);
        arrow.Transform.LocalScale = new Vector3(2f);
        arrow.Add<ArrowLookAt>();
        car.Add<CarConditioner>().arrow = arrow;
        return car;
    }
}
