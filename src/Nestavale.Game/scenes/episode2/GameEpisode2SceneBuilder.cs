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

namespace Nestavale.Game.SceneBuilders.Episode2;

/// <summary>
/// "GameEpisode2": the twins' story. Builds the neighbourhood as it is in Episode 2 (the house
/// grown for the twins, the hospital), the mother with the pram, the trolley, the toys and the
/// tray she handles, the father, the doctor, the babies in their cots and in the bath, the family
/// car, the cameras and the levels root with one object per level. The level manager, its HUD
/// and the cutscenes are wired onto this stage by <see cref="WireStory"/>.
/// </summary>
public sealed partial class GameEpisode2SceneBuilder : SceneBuilder
{
    public const int LevelCount = 10;

    public override string Name => SceneNames.GameEpisode2;

    public override IEnumerable<float> BuildInSteps()
    {
        AnalyticsObjects.Build();
        ReminderObjects.Build();
        var sun = Props.Sun();
        sun.Transform.LocalRotation = Platform.Core.Transform.LookRotation(Vector3.Normalize(new Vector3(-0.45f, -1f, 0.35f)), Vector3.UnitY);
        sun.Ambient = Rgba.Hex(0xb3a7b8);
        sun.Intensity = 0.9f;
        var world = HomeWorld.BuildForTwins();
        yield return 0.3f;

        var mother = BuildMother(world);
        var (pram, trolley, toy1, toy2, tray) = MotherCarries(mother);
        var husband = FatherPrefab.Build(null, world[Episode2Places.LivingSofa].Position, 0f);
        husband.Root.SetActive(false);
        var doctor = DoctorPrefab.Build(null, world[Episode2Places.DoctorChair].Position, 0f);
        doctor.Root.SetActive(false);
        var bedBaby1 = BabyForms.Lying(null, "BedBaby1", CotFeet(TwinsRooms.Cot1), 0f);
        var bedBaby2 = BabyForms.Lying(null, "BedBaby2", CotFeet(TwinsRooms.Cot2), 0f);
        var tubBabies = BabyForms.InTub(null, TwinsRooms.Tub);
        tubBabies.SetActive(false);
        yield return 0.5f;

        var template = new Prefab(FamilyCarPrefab.Name, BuildCar);
        var car = template.Instantiate(world[Episode2Places.DrivewayCar].Position, world[Episode2Places.DrivewayCar].Rotation);
        var (playerCam, carCam, cutsceneCamera) = BuildCameras(mother.Root, car);
        var levels = BuildLevels(world);
        var cutscenesOnly = new SceneObject("AllCutscenesAssets");
        yield return 0.8f;

        var stage = new Episode2Stage
        {
            World = world,
            Env = world.Root.Object,
            Mother = mother,
            Pram = pram,
            Trolley = trolley,
            Toy1 = toy1,
            Toy2 = toy2,
            Tray = tray,
            Husband = husband,
            Doctor = doctor,
            BedBaby1 = bedBaby1,
            BedBaby2 = bedBaby2,
            TubBabies = tubBabies,
            PlayerCar = car,
            CarTemplate = template,
            PlayerCam = playerCam,
            CarCam = carCam,
            CutsceneCamera = cutsceneCamera,
            Levels = levels,
            AllCutscenesAssets = cutscenesOnly,
        };
        // the bots and the checks find their way with it: Scenes.Active.Get<Episode2Stage>()
        Scenes.Building.Set(stage);
        WireStory(stage);
        yield return 1f;
    }

    /// <summary>
    /// Where the level manager, its HUD and dialogs, and the cutscene player join the stage. Each
    /// of them lives in its own part of this class (a file beside this one); until one is there the
    /// scene is the stage alone, which the check views and the tests of the world use as it is.
    /// </summary>
    static void WireStory(Episode2Stage stage)
    {
        // the cutscene machinery first: the manager plays every cutscene through its controller
        BuildTimeline(stage);
        BuildManager(stage);
        BuildHud(stage);
    }

    static partial void BuildManager(Episode2Stage stage);
    static partial void BuildHud(Episode2Stage stage);
    static partial void BuildTimeline(Episode2Stage stage);

    // ---- the mother ---------------------------------------------------------------------------

    static MotherParts BuildMother(WorldAnchors world)
    {
        var start = world[Episode2Places.PlayerStartLiving];
        var mother = MotherPrefab.Build(null, start.Position, 0f);
        mother.Root.Transform.Rotation = start.Rotation;
        // she is expecting the twins when the story opens; the level manager slims her on the levels after the birth
        mother.SetPregnancy(MotherParts.Expecting);
        var m = mother.Root;
        m.Tag = Tags.Player;
        var body = m.Add<Rigidbody>();
        body.UseGravity = false;
        var box = m.Add<BoxCollider>();
        box.Center = new Vector3(0, 0.85f, 0);
        box.Size = new Vector3(0.5f, 1.7f, 0.5f);
        m.Add<Move>();
        m.Add<Sounds.Footsteps>();
        m.Add<PlayerTurn>();
        m.Add<PlayerRun>();
        m.Add<RigDescriptor>().Model = m;
        // her own target indicators, pointed at her camera or the car's as she gets in and out
        m.Add<HudNavigationSystem>().Player = m.Transform;
        return mother;
    }

    /// <summary>What she pushes or holds, each hidden until a step hands it to her; all hang after her body's children.</summary>
    static (SceneObject pram, SceneObject trolley, SceneObject toy1, SceneObject toy2, SceneObject tray) MotherCarries(MotherParts mother)
    {
        var t = mother.Root.Transform;
        var pram = Episode2Props.Pram(t, "Pram", new Vector3(0, 0, 0.95f));
        var trolley = Episode2Props.Trolley(t, "Trolley", new Vector3(0, 0, 0.9f));
        var toy1 = Episode2Props.Toy(mother.HandR, "Toy1", 0, new Vector3(0, -0.08f, 0.04f));
        var toy2 = Episode2Props.Toy(mother.HandL, "Toy2", 1, new Vector3(0, -0.1f, 0.04f));
        var tray = Episode2Props.FoodTray(mother.Skeleton[Joint.Chest], "Tray", new Vector3(0, -0.25f, 0.36f));
        foreach (var o in new[] { pram, trolley, toy1, toy2, tray }) o.SetActive(false);
        return (pram, trolley, toy1, toy2, tray);
    }

    /// <summary>A sleeping baby's feet on a cot's mattress, so that the baby lies along its middle, head to the head end.</summary>
    static Vector3 CotFeet(Vector3 cot) => cot + new Vector3(0, HomeHouse.CotMattressTop, -0.3f);

    // ---- the car and the cameras --------------------------------------------------------------

    /// <summary>
    /// The family car as Episode 2 fits it out: besides its seats "SitPoint" and "SitPoint2", the
    /// babies on the back seat ("CarBabies", hidden until they are put in) and the marker at the
    /// driver's door where the mother gets in ("CarEnterPoint", hidden until a level shows it).
    /// </summary>
    public static SceneObject BuildCar()
    {
        var car = FamilyCarPrefab.Build();
        car.Require<VehicleController>().PlayerControlled = false;
        BabyForms.InCar(car.Transform).SetActive(false);
        var door = new SceneObject("CarEnterPoint", car.Transform);
        door.Transform.LocalPosition = new Vector3(-1.7f, 0, -0.2f);
        door.Transform.LocalRotation = Platform.Core.Transform.Euler(0, 90, 0);
        var ring = Props.Shape(door.Transform, "Ring", Shape.Cylinder, Rgba.Hex(0xffd166).WithAlpha(0.75f), new Vector3(0, 0.03f, 0), new Vector3(1.2f, 0.02f, 1.2f));
        ring.Require<MeshRenderer>().Material.Unlit = true;
        door.SetActive(false);
        return car;
    }

    static (SceneObject playerCam, SceneObject carCam, Platform.Rendering.Camera cutscene) BuildCameras(SceneObject mother, SceneObject car)
    {
        // the mother's rig: the follow camera of Episode 1 on the root, the lens on child 0 of child 0
        var rig = new SceneObject("PlayerCam");
        var eye = new SceneObject("PlayerCamera", new SceneObject("Pivot", rig.Transform).Transform);
        var lens = eye.Add<Platform.Rendering.Camera>();
        lens.FieldOfView = 55f;
        lens.Background = Palette.SkyTop;
        MotherFollowCamera.Attach(rig, mother.Transform);
        rig.Transform.Position = mother.Transform.Position - mother.Transform.Forward * 4.2f + new Vector3(0, 3, 0);
        rig.Transform.LookAt(mother.Transform.Position + new Vector3(0, 1.2f, 0));
        mother.Require<HudNavigationSystem>().PlayerCamera = lens;

        var carCam = CarFollowCamera.Build(car: car.Require<VehicleController>());
        carCam.RigCamera!.Background = Palette.SkyTop;
        carCam.Object.SetActive(false);

        var film = new SceneObject("CutsceneCamera");
        var cutscene = film.Add<Platform.Rendering.Camera>();
        cutscene.FieldOfView = 45f;
        cutscene.Background = Palette.SkyTop;
        cutscene.Far = 400f;
        film.SetActive(false);
        return (rig, carCam.Object, cutscene);
    }

    // ---- the levels -----------------------------------------------------------------------------

    /// <summary>
    /// One object per level under the levels root, each holding the mother's start (child 0) and
    /// the car's (child 1), in the living room and the driveway until the level's content places
    /// them; a level's spots and volumes come after them.
    /// </summary>
    static SceneObject BuildLevels(WorldAnchors world)
    {
        var root = new SceneObject("Levels");
        for (int i = 0; i < LevelCount; i++)
        {
            var level = new SceneObject("Level" + i, root.Transform);
            Marker(level.Transform, "StartPoint", world[Episode2Places.PlayerStartLiving]);
            Marker(level.Transform, "CarStartPoint", world[Episode2Places.DrivewayCar]);
            level.SetActive(false);
        }
        return root;
    }

    static void Marker(Transform level, string name, Transform at)
    {
        var m = new SceneObject(name, level);
        m.Transform.Position = at.Position;
        m.Transform.Rotation = at.Rotation;
    }
}
