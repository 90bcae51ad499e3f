using System.Numerics;
using Nestavale.Game.Camera;
using Nestavale.Game.Episode1;
using Nestavale.Game.Hud;
using Nestavale.Game.Story;
using Nestavale.Game.Vehicles;
using Nestavale.Platform;

namespace Nestavale.Game.SceneBuilders;

/// <summary>
/// "Game Play": the family's home and street, the mother, the level manager and the ten
/// Episode 1 levels under the levels root, each with its start, its spots and its guide trail.
/// </summary>
public sealed class GamePlaySceneBuilder : SceneBuilder
{
    public override string Name => SceneNames.GamePlay;

    /// <summary>The task title and first instruction of each level, as terms in English.</summary>
    public static readonly (string Task, string Info)[] Missions =
    [
        ("Baby's Nap Time", "Pick up your baby girl from her play mat in the living room"),
        ("Breakfast for My Son", "Go to the kitchen and cook breakfast on the stove"),
        ("Bottle for the Baby", "Warm a bottle of milk in the kitchen"),
        ("The Forgotten School Bag", "Find your son's school bag in the living room"),
        ("Shopping Day", "Walk into the shop and pick up the groceries"),
        ("Playtime in the Garden", "Take your son out to the swing in the garden"),
        ("A Trip to the Park", "Get into the car and drive the family to the park"),
        ("A Song for the Family", "Go to the living room and play the guitar"),
        ("Tidy Kitchen", "Sweep the kitchen floor, then take a rest on the sofa"),
        ("Laundry Time", "Fold the baby's clothes in the nursery"),
    ];

    static readonly Rgba Glow = Rgba.Hex(0xffd166);

    /// <summary>The world this scene was built with (the autoplay bot finds its way with it); empty until the scene is first built.</summary>
    public static WorldAnchors? LastWorld { get; private set; }

    public override IEnumerable<float> BuildInSteps()
    {
        AnalyticsObjects.Build();
        var managerObj = new SceneObject("GameManager");
        managerObj.SetActive(false);
        var gm = managerObj.Add<GameManager>();
        // a warm afternoon sun, with enough fill that walls turned away from it stay soft, not dark
        var sun = Props.Sun();
        sun.Transform.LocalRotation = Platform.Transform.LookRotation(Vector3.Normalize(new Vector3(-0.45f, -1f, 0.35f)), Vector3.UnitY);
        sun.Ambient = Rgba.Hex(0xb3a7b8);
        sun.Intensity = 0.9f;
        var world = HomeWorld.Build();
        LastWorld = world;
        gm.Env = world.Root.Object;
        world.CeilingFan.Add<PlayCeilingFanAnimation>().TurnFanOn = true;
        yield return 0.3f;

        BuildMother(gm);
        BuildCameras(gm);
        gm.CarTemplate = new Prefab(FamilyCarPrefab.Name, BuildCar);
        yield return 0.5f;

        var levelsRoot = new SceneObject("Levels").Transform;
        var trailsRoot = new SceneObject("Trails").Transform;
        gm.levels = levelsRoot.Object;
        gm.Trails = new SceneObject[10];
        gm.Tasks = Missions.Select(m => m.Task).ToArray();
        gm.TaskInfo = Missions.Select(m => m.Info).ToArray();
        for (int i = 0; i < 10; i++) BuildLevel(i, gm, world, levelsRoot, trailsRoot);
        yield return 0.8f;

        GamePlayHud.Build(gm, () => Move.instance, () => gm.player.Require<PlayerTurn>());
        var carCanvas = UiKit.Canvas("CarCanvas", 5, hud: true);
        gm.CarControls = CarControlsPanel.Build(carCanvas.Transform);
        gm.CarControls.SetActive(false);

        var hud = new SceneObject("HudNavigation");
        var nav = hud.Add<HudNavigationSystem>();
        nav.Player = gm.player.Transform;
        nav.PlayerCamera = gm.PlayerCam.Get<Platform.Camera>();
        gm.hudsys = hud;
        managerObj.SetActive(true);
        yield return 1f;
    }

    // ---- the mother -----------------------------------------------------------------------

    static void BuildMother(GameManager gm)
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
        baby.Root.Transform.LocalRotation = Platform.Transform.Euler(-70, 90, 0);
        baby.Root.Transform.LocalScale = new Vector3(0.8f);
        baby.Root.SetActive(false);
        pc.BabyChild = baby.Root;
        pc.BreakFastPlate = Plate(mother.HandR, "BreakFastPlate");
        pc.Feeder = Bottle(mother.HandR, "Feeder");
        pc.Bag = SchoolBag(mother.HandR, "Bag", new Vector3(0, -0.18f, 0));
        pc.ShopingBags = ShoppingBags(mother.HandL);
        pc.Guitar = Guitar(arms);

        var arrow = new SceneObject("GuideArrow", m.Transform);
        arrow.Transform.LocalPosition = new Vector3(0, 2.25f, 0);
        ArrowShape(arrow.Transform);
        arrow.Add<ArrowLookAt>();
        pc.arrow = arrow;
    }

    static SceneObject Plate(Transform hand, string name)
    {
        var o = new SceneObject(name, hand);
        o.Transform.LocalPosition = new Vector3(0, -0.08f, 0.12f);
        Props.Shape(o.Transform, "Dish", Shape.Cylinder, Rgba.White, Vector3.Zero, new Vector3(0.3f, 0.03f, 0.3f));
        Props.Shape(o.Transform, "Egg", Shape.Sphere, Rgba.Hex(0xfff3c4), new Vector3(0.04f, 0.03f, 0), new Vector3(0.12f, 0.04f, 0.12f));
        Props.Shape(o.Transform, "Yolk", Shape.Sphere, Palette.Sun, new Vector3(0.04f, 0.05f, 0), new Vector3(0.05f, 0.03f, 0.05f));
        Props.Shape(o.Transform, "Toast", Shape.Box, Rgba.Hex(0xd9a05b), new Vector3(-0.07f, 0.03f, 0.02f), new Vector3(0.1f, 0.03f, 0.1f));
        o.SetActive(false);
        return o;
    }

    static SceneObject Bottle(Transform hand, string name)
    {
        var o = new SceneObject(name, hand);
        o.Transform.LocalPosition = new Vector3(0, -0.06f, 0.05f);
        Props.Shape(o.Transform, "Milk", Shape.Cylinder, Rgba.White, Vector3.Zero, new Vector3(0.07f, 0.18f, 0.07f));
        Props.Shape(o.Transform, "Teat", Shape.Cone, Rgba.Hex(0xf3c27a), new Vector3(0, 0.12f, 0), new Vector3(0.05f, 0.07f, 0.05f));
        o.SetActive(false);
        return o;
    }

    static SceneObject SchoolBag(Transform parent, string name, Vector3 at)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        Props.Shape(o.Transform, "Pack", Shape.Box, Rgba.Hex(0x3d8bd9), Vector3.Zero, new Vector3(0.3f, 0.36f, 0.14f));
        Props.Shape(o.Transform, "Pocket", Shape.Box, Palette.Sun, new Vector3(0, -0.06f, 0.08f), new Vector3(0.22f, 0.14f, 0.04f));
        Props.Shape(o.Transform, "Handle", Shape.Box, Rgba.Hex(0x2a5f94), new Vector3(0, 0.2f, 0), new Vector3(0.12f, 0.04f, 0.04f));
        o.SetActive(false);
        return o;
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
        g.Transform.LocalRotation = Platform.Transform.Euler(0, 0, 60);
        Props.Shape(g.Transform, "Body", Shape.Cylinder, Rgba.Hex(0xc9773f), Vector3.Zero, new Vector3(0.34f, 0.08f, 0.3f), new Vector3(90, 0, 0));
        Props.Shape(g.Transform, "Hole", Shape.Cylinder, Rgba.Hex(0x3b2340), new Vector3(0, 0, 0.045f), new Vector3(0.09f, 0.01f, 0.09f), new Vector3(90, 0, 0));
        Props.Shape(g.Transform, "Neck", Shape.Box, Rgba.Hex(0x6b4226), new Vector3(0, 0.36f, 0), new Vector3(0.05f, 0.45f, 0.04f));
        Props.Shape(g.Transform, "Head", Shape.Box, Rgba.Hex(0x3b2340), new Vector3(0, 0.62f, 0), new Vector3(0.08f, 0.1f, 0.04f));
        g.SetActive(false);
        return g;
    }

    static void ArrowShape(Transform arrow)
    {
        var tip = Props.Shape(arrow, "Tip", Shape.Cone, Palette.Coral, new Vector3(0, 0, 0.22f), new Vector3(0.3f, 0.3f, 0.3f), new Vector3(90, 0, 0));
        tip.Require<MeshRenderer>().Material.Unlit = true;
        var shaft = Props.Shape(arrow, "Shaft", Shape.Cylinder, Palette.Coral, Vector3.Zero, new Vector3(0.1f, 0.3f, 0.1f), new Vector3(90, 0, 0));
        shaft.Require<MeshRenderer>().Material.Unlit = true;
    }

    // ---- cameras and the car ----------------------------------------------------------------

    static void BuildCameras(GameManager gm)
    {
        var cam = new SceneObject("PlayerCam");
        var c = cam.Add<Platform.Camera>();
        c.FieldOfView = 55f;
        c.Background = Palette.SkyTop;
        var bumper = cam.Add<CameraBumper>();
        var follow = cam.Add<SmoothCameraAdvanced>();
        follow.bumper = bumper;
        follow.controls = CameraControl.DefaultSet();
        // the view fitted to her height is pulled back and up to these ranges, so the room shows around her
        follow.distance = new LimitedFloat(4.6f, 4.6f, 9f);
        follow.height = new LimitedFloat(3.4f, 3.4f, 7f);
        follow.panY = new LimitedFloat(0f, 0f, 2f);
        follow.lookAtOffset = new Vector3(0, 1.2f, 0);
        follow.target = gm.player.Transform;
        // after the follow camera, so it sees the spot the camera has just moved to
        cam.Add<OccluderFader>();
        cam.Transform.Position = gm.player.Transform.Position + new Vector3(0, 3, -4.2f);
        gm.PlayerCam = cam;

        var carCam = CarFollowCamera.Build();
        carCam.Object.SetActive(false);
        gm.CarCam = carCam.Object;
    }

    static SceneObject BuildCar()
    {
        var car = FamilyCarPrefab.Build();
        car.Require<VehicleController>().PlayerControlled = false;
        var arrow = new SceneObject("CarArrow", car.Transform);
        arrow.Transform.LocalPosition = new Vector3(0, 2.4f, 0);
        ArrowShape(arrow.Transform);
        arrow.Transform.LocalScale = new Vector3(2f);
        arrow.Add<ArrowLookAt>();
        car.Add<CarConditioner>().arrow = arrow;
        return car;
    }

    // ---- the levels ---------------------------------------------------------------------------

    static void BuildLevel(int index, GameManager gm, WorldAnchors w, Transform levelsRoot, Transform trailsRoot)
    {
        var level = new SceneObject("Level" + (index + 1), levelsRoot);
        var trail = new SceneObject("Trail" + (index + 1), trailsRoot);
        gm.Trails[index] = trail;
        var t = level.Transform;
        IReadOnlyList<Vector3> Walk(Vector3 from, Vector3 to) => w.WalkPath(from, to);
        switch (index)
        {
            case 0:
                Start(t, w.PlayerStartLiving);
                var babyAt = w.LivingTv.Position;
                Spot(t, "baby", Tags.Action, babyAt, item: SleepingBaby);
                Spot(t, "dropPointBaby", Tags.Action, w.NurseryCot.Position, shown: false, delivered: SleepingBaby, ring: true);
                Placeholder(t);
                Segments(trail, Walk(w.PlayerStartLiving.Position, babyAt), Walk(babyAt, w.NurseryCot.Position));
                break;
            case 1:
                Start(t, w.PlayerStartKitchen);
                Spot(t, "CookPoint", Tags.ActionContinue, w.KitchenStove.Position, item: Pan);
                Spot(t, "dropPointBreakFast", Tags.Action, w.KitchenTable.Position, shown: false, delivered: t2 => Plate(t2, "Served"), ring: true);
                Placeholder(t);
                Son(t, w.KitchenTable.Position + new Vector3(0.9f, 0, 0), follows: null);
                Segments(trail, Walk(w.PlayerStartKitchen.Position, w.KitchenStove.Position), Walk(w.KitchenStove.Position, w.KitchenTable.Position));
                break;
            case 2:
                Start(t, w.PlayerStartKitchen);
                Spot(t, "CookPoint2", Tags.ActionContinue, w.FridgeFront.Position, item: Pan);
                Spot(t, "dropPointBreakFast", Tags.Action, w.NurseryCot.Position, shown: false, delivered: SleepingBaby, ring: true);
                Placeholder(t);
                Segments(trail, Walk(w.PlayerStartKitchen.Position, w.FridgeFront.Position), Walk(w.FridgeFront.Position, w.NurseryCot.Position));
                break;
            case 3:
                Start(t, w.PlayerStartLiving);
                var bagAt = w.LivingSofa.Position;
                Spot(t, "Pickable", Tags.Action, bagAt, item: p => SchoolBag(p, "LyingBag", new Vector3(0, 0.18f, 0)).Also(b => b.SetActive(true)));
                Spot(t, "dropPointBag", Tags.Action, w.SonDesk.Position, shown: false, delivered: p => SchoolBag(p, "DeliveredBag", new Vector3(0, 0.9f, 0)), ring: true);
                Placeholder(t);
                Son(t, w.SonDesk.Position + new Vector3(0.8f, 0, 0.3f), follows: null);
                Segments(trail, Walk(w.PlayerStartLiving.Position, bagAt), Walk(bagAt, w.SonDesk.Position));
                break;
            case 4:
            {
                var bay = w.ShopParking;
                var startAt = bay.Position + Vector3.Transform(new Vector3(-2.2f, 0, 0), bay.Rotation);
                Start(t, startAt, Yaw(bay));
                var carSpawn = Point(t, "CarSpawn", bay.Position, Yaw(bay));
                var move = carSpawn.Add<CarMove>();
                move.Enabled = false;
                Spot(t, "ObjectCount", Tags.Action, w.ShopCounter.Position, shown: false, item: Cookies);
                var boot = bay.Position + Vector3.Transform(new Vector3(0, 0, -3.2f), bay.Rotation);
                var end = Spot(t, "CarBoot", Tags.CarBoot, boot, shown: false);
                end.Add<CarLeavesSpot>();
                Spot(t, "ObjectCount", Tags.Action, w.ShopShelf.Position, item: Cookies);
                Segments(trail, Walk(startAt, w.ShopShelf.Position), Walk(w.ShopShelf.Position, w.ShopCounter.Position), Walk(w.ShopCounter.Position, boot));
                break;
            }
            case 5:
                Start(t, w.PlayerStartSonRoom);
                Spot(t, "EndPoint", Tags.EndPoint, w.GardenSwing.Position, ring: true);
                Placeholder(t);
                Placeholder(t);
                Son(t, w.PlayerStartSonRoom.Position + new Vector3(1.2f, 0, 0), follows: gm.player);
                Segments(trail, Walk(w.PlayerStartSonRoom.Position, w.GardenSwing.Position));
                break;
            case 6:
            {
                var door = w.CarDoorSpot.Position;
                var startAt = door + new Vector3(-3f, 0, 0);
                Start(t, startAt, 90f);
                Point(t, "CarSpawn", w.DrivewayCar.Position, Yaw(w.DrivewayCar));
                var park = Spot(t, "ParkBay", Tags.ParkPoint, w.ParkParking.Position, size: new Vector3(3.2f, 2f, 5.2f), ring: false);
                ParkMarks(park.Transform);
                park.Add<HudNavigationElement>().Enabled = false;
                gm.boxCollider = park.Get<BoxCollider>();
                Placeholder(t);
                Spot(t, "EnterPoint", Tags.EnterPoint, door);
                Segments(trail, Walk(startAt, door), Dotted(w.DriveToPark, 3.5f));
                break;
            }
            case 7:
            {
                Start(t, w.PlayerStartLiving);
                var reach = Spot(t, "ReachPoint", Tags.Action, w.LivingGuitarCorner.Position, ring: true);
                // she turns from the guitar stand to play to the room
                reach.Transform.Rotation = Platform.Transform.Euler(0, Yaw(w.LivingGuitarCorner) + 180f, 0);
                var view = new SceneObject("GuitarView", t);
                var cam = view.Add<Platform.Camera>();
                cam.FieldOfView = 45f;
                cam.Background = Palette.SkyTop;
                var activity = view.Add<ActivityView>();
                activity.Subject = gm.player.Transform;
                activity.Offset = new Vector3(0.9f, 1.5f, 2.8f);
                view.SetActive(false);
                Placeholder(t);
                Segments(trail, Walk(w.PlayerStartLiving.Position, w.LivingGuitarCorner.Position), []);
                break;
            }
            case 8:
            {
                Start(t, w.PlayerStartKitchen);
                var sweepAt = w.KitchenTable.Position;
                Spot(t, "TaskPoint", Tags.ActionContinue, sweepAt, item: Broom);
                Placeholder(t);
                Placeholder(t);
                Segments(trail, Walk(w.PlayerStartKitchen.Position, sweepAt), Walk(sweepAt, w.LivingTv.Position));
                // the rest on the sofa opens once the floor is swept: it lies on the trail's second stretch
                Spot(trail.Transform.GetChild(1), "EndPoint", Tags.EndPoint, w.LivingTv.Position, ring: true);
                break;
            }
            case 9:
                Start(t, w.PlayerStartNursery);
                Spot(t, "TaskPoint2", Tags.ActionContinue, w.NurseryChangingTable.Position, item: Laundry);
                Placeholder(t);
                Placeholder(t);
                Segments(trail, Walk(w.PlayerStartNursery.Position, w.NurseryChangingTable.Position), []);
                break;
        }
        level.SetActive(false);
    }

    static float Yaw(Transform t)
    {
        var f = t.Forward;
        return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }

    static void Start(Transform level, Transform anchor) => Start(level, anchor.Position, Yaw(anchor));

    static void Start(Transform level, Vector3 at, float yaw) => Point(level, "StartPoint", at, yaw);

    static SceneObject Point(Transform level, string name, Vector3 at, float yaw)
    {
        var p = new SceneObject(name, level);
        p.Transform.Position = at;
        p.Transform.Rotation = Platform.Transform.Euler(0, yaw, 0);
        return p;
    }

    /// <summary>An empty child that keeps the level's child indices in their places.</summary>
    static void Placeholder(Transform level) => new SceneObject("Unused", level).SetActive(false);

    /// <summary>
    /// A spot: a trigger volume with its tag and name, a glowing ring to walk into, and as child 0
    /// the item lying there (pick-ups) or the item once delivered (drop points, hidden until then).
    /// </summary>
    static SceneObject Spot(Transform parent, string name, string tag, Vector3 at, bool shown = true,
        Func<Transform, SceneObject>? item = null, Func<Transform, SceneObject>? delivered = null, bool ring = true, Vector3? size = null)
    {
        var s = new SceneObject(name, parent);
        s.Tag = tag;
        s.Transform.Position = at;
        var box = s.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size ?? new Vector3(1.3f, 2f, 1.3f);
        box.Center = new Vector3(0, 1f, 0);
        var content = item ?? delivered;
        if (content != null)
        {
            var thing = content(s.Transform);
            thing.SetActive(delivered == null);
        }
        else new SceneObject("Nothing", s.Transform).SetActive(false);
        if (ring)
        {
            var glow = Props.Shape(s.Transform, "Ring", Shape.Cylinder, Glow.WithAlpha(0.75f), new Vector3(0, 0.03f, 0), new Vector3(1.2f, 0.02f, 1.2f));
            glow.Require<MeshRenderer>().Material.Unlit = true;
            glow.Add<Bounce3D>();
        }
        s.SetActive(shown);
        return s;
    }

    static SceneObject SleepingBaby(Transform spot)
    {
        var baby = BabyPrefab.Build(spot, new Vector3(0, 0.35f, 0), 0f, "LyingBaby");
        baby.Root.Transform.LocalRotation = Platform.Transform.Euler(-90, 0, 0);
        return baby.Root;
    }

    static SceneObject Pan(Transform spot)
    {
        var o = new SceneObject("Pan", spot);
        o.Transform.LocalPosition = new Vector3(0, 0.95f, 0.4f);
        Props.Shape(o.Transform, "Pot", Shape.Cylinder, Rgba.Hex(0x5a5f73), Vector3.Zero, new Vector3(0.32f, 0.14f, 0.32f));
        Props.Shape(o.Transform, "Steam", Shape.Sphere, Rgba.White.WithAlpha(0.6f), new Vector3(0, 0.2f, 0), new Vector3(0.14f));
        return o;
    }

    static SceneObject Cookies(Transform spot)
    {
        var o = new SceneObject("Cookies", spot);
        o.Transform.LocalPosition = new Vector3(0, 1.05f, 0.5f);
        for (int i = 0; i < 3; i++)
            Props.Shape(o.Transform, "Box" + i, Shape.Box, i % 2 == 0 ? Palette.Coral : Palette.Sun, new Vector3(-0.2f + i * 0.2f, 0, 0), new Vector3(0.16f, 0.24f, 0.1f));
        return o;
    }

    static SceneObject Broom(Transform spot)
    {
        var o = new SceneObject("Broom", spot);
        o.Transform.LocalPosition = new Vector3(0.6f, 0.6f, 0);
        o.Transform.LocalRotation = Platform.Transform.Euler(0, 0, 15);
        Props.Shape(o.Transform, "Stick", Shape.Cylinder, Palette.Wood, Vector3.Zero, new Vector3(0.05f, 1.2f, 0.05f));
        Props.Shape(o.Transform, "Brush", Shape.Box, Palette.Sun, new Vector3(0, -0.6f, 0), new Vector3(0.3f, 0.12f, 0.1f));
        return o;
    }

    static SceneObject Laundry(Transform spot)
    {
        var o = new SceneObject("Laundry", spot);
        o.Transform.LocalPosition = new Vector3(0, 0.95f, 0.3f);
        Rgba[] colours = [Rgba.Hex(0xf7b7c8), Rgba.Hex(0xa6d8f0), Rgba.Hex(0xfff1a8)];
        for (int i = 0; i < 3; i++)
            Props.Shape(o.Transform, "Cloth" + i, Shape.Box, colours[i], new Vector3(0, i * 0.06f, 0), new Vector3(0.4f, 0.05f, 0.3f));
        return o;
    }

    static void ParkMarks(Transform bay)
    {
        foreach (var x in new[] { -1.6f, 1.6f })
        {
            var line = Props.Shape(bay, "Line", Shape.Box, Rgba.White, new Vector3(x, 0.02f, 0), new Vector3(0.12f, 0.02f, 5f));
            line.Require<MeshRenderer>().Material.Unlit = true;
        }
        var p = Props.Shape(bay, "Glow", Shape.Box, Palette.Teal.WithAlpha(0.35f), new Vector3(0, 0.015f, 0), new Vector3(3.1f, 0.01f, 5f));
        p.Require<MeshRenderer>().Material.Unlit = true;
    }

    /// <summary>The son: a smaller figure; on levels where he comes along he follows his mother.</summary>
    static void Son(Transform level, Vector3 at, SceneObject? follows)
    {
        var son = SonPrefab.Build(level, at, 180f);
        if (follows is null) return;
        var agent = son.Root.Add<NavAgent>();
        agent.Speed = 0.75f;
        agent.StoppingDistance = 1.2f;
        var trigger = son.Root.Add<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1.6f, 1.2f, 1.6f);
        trigger.Center = new Vector3(0, 0.6f, 0);
        var body = son.Root.Add<Rigidbody>();
        body.IsKinematic = true;
        var ai = son.Root.Add<FollowAi>();
        ai.Target = follows;
    }

    // ---- guide trails -------------------------------------------------------------------------

    static IReadOnlyList<Vector3> Dotted(IReadOnlyList<Vector3> route, float spacing) => Resample(route, spacing);

    /// <summary>The level's trail: one segment per mission step, footprints every 0.7 units along each.</summary>
    static void Segments(SceneObject trail, params IReadOnlyList<Vector3>[] paths)
    {
        for (int i = 0; i < paths.Length; i++)
        {
            var seg = new SceneObject("Segment" + i, trail.Transform);
            var points = paths[i].Count > 1 && Distance(paths[i]) > 40f ? paths[i] : Resample(paths[i], 0.7f);
            for (int k = 1; k < points.Count - 1; k++)
            {
                var dir = points[Math.Min(k + 1, points.Count - 1)] - points[k - 1];
                float yaw = MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI;
                var side = Vector3.Normalize(new Vector3(dir.Z, 0, -dir.X) + new Vector3(1e-5f, 0, 0)) * (k % 2 == 0 ? 0.12f : -0.12f);
                var print = Props.Shape(seg.Transform, "Print", Shape.Sphere, Glow, points[k] + side + new Vector3(0, 0.02f, 0),
                    new Vector3(0.14f, 0.02f, 0.24f), new Vector3(0, yaw, 0));
                print.Require<MeshRenderer>().Material.Unlit = true;
            }
            var wave = seg.Add<Trail>();
            wave.MainColor = Glow;
            wave.Alpha = Glow.WithAlpha(0.15f);
            wave.Speed = 0.12f;
            wave.NextRound = 6;
            seg.SetActive(false);
        }
        // every level's trail has three segments, so any step can move it on
        for (int i = paths.Length; i < 3; i++) new SceneObject("Segment" + i, trail.Transform).SetActive(false);
    }

    static float Distance(IReadOnlyList<Vector3> p)
    {
        float d = 0;
        for (int i = 1; i < p.Count; i++) d += Vector3.Distance(p[i - 1], p[i]);
        return d;
    }

    static List<Vector3> Resample(IReadOnlyList<Vector3> path, float spacing)
    {
        var result = new List<Vector3>();
        if (path.Count == 0) return result;
        result.Add(path[0]);
        float carry = 0;
        for (int i = 1; i < path.Count; i++)
        {
            var a = path[i - 1];
            var b = path[i];
            float len = Vector3.Distance(a, b);
            float s = spacing - carry;
            while (s <= len)
            {
                result.Add(Vector3.Lerp(a, b, s / len));
                s += spacing;
            }
            carry = len - (s - spacing);
        }
        result.Add(path[^1]);
        return result;
    }
}
