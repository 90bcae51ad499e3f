using System.Numerics;
using Nestavale.Game.SceneBuilders.GamePlay;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Rendering;
using static Nestavale.Game.SceneBuilders.Prefabs.World.WorldKit;
using static Nestavale.Game.SceneBuilders.Prefabs.World.WorldLayout;

namespace Nestavale.Game.SceneBuilders.Prefabs.World;

/// <summary>
/// The family's one-storey house, open above: a hall from the front door to the garden door, the
/// living room and the nursery at the front, the kitchen and the son's room at the back.
/// Furniture stands against the walls so the middle of every room stays free for walking.
/// </summary>
public static class HomeHouse
{
    static readonly Rgba WallColor = Palette.Wall;
    static readonly Rgba WallCap = Rgba.Hex(0xd98b62);
    static readonly Rgba Trim = Rgba.Hex(0xfffaf3);
    static readonly Rgba Wood = Palette.Wood;
    static readonly Rgba DarkWood = Rgba.Hex(0x8a5a3c);
    static readonly Rgba LightWood = Rgba.Hex(0xdcb68a);

    /// <param name="forTwins">
    /// Episode 2's house: the nursery holds two cots and a toy shelf, and the son's room is the
    /// bathroom with the tub (see <see cref="TwinsRooms"/>).
    /// </param>
    public static void Build(Transform world, AnchorSet anchors, bool forTwins = false)
    {
        var house = new SceneObject("House", world).Transform;
        Shell(house, anchors);
        Hall(house, anchors);
        Kitchen(new SceneObject("Kitchen", house).Transform, anchors);
        Living(new SceneObject("LivingRoom", house).Transform, anchors);
        if (forTwins)
        {
            TwinsRooms.Nursery(new SceneObject("Nursery", house).Transform, anchors);
            TwinsRooms.Bathroom(new SceneObject("Bathroom", house).Transform, anchors);
        }
        else
        {
            Nursery(new SceneObject("Nursery", house).Transform, anchors);
            SonRoom(new SceneObject("SonRoom", house).Transform, anchors);
        }
    }

    /// <summary>Floors, walls with their doorways and windows, the two doors standing open.</summary>
    static void Shell(Transform t, AnchorSet anchors)
    {
        // floors: thin boards whose top sits just above the ground, one colour per room
        anchors.Surface("KitchenFloor", Block(t, new BlockPiece("KitchenFloor", Rgba.Hex(0xeadcc3))
        {
            X = (HouseWest, HallWest), Z = (0, HouseNorth), Y = (-0.04f, 0.01f),
        }));
        anchors.Surface("LivingFloor", Block(t, new BlockPiece("LivingFloor", Rgba.Hex(0xd9a877))
        {
            X = (HouseWest, HallWest), Z = (HouseSouth, 0), Y = (-0.04f, 0.01f),
        }));
        anchors.Surface("HallFloor", Block(t, new BlockPiece("HallFloor", Rgba.Hex(0xc99568))
        {
            X = (HallWest, HallEast), Z = (HouseSouth, HouseNorth), Y = (-0.04f, 0.01f),
        }));
        anchors.Surface("NurseryFloor", Block(t, new BlockPiece("NurseryFloor", Rgba.Hex(0xf5d9dc))
        {
            X = (HallEast, HouseEast), Z = (HouseSouth, 0), Y = (-0.04f, 0.01f),
        }));
        anchors.Surface("SonRoomFloor", Block(t, new BlockPiece("SonRoomFloor", Rgba.Hex(0xcfe0ee))
        {
            X = (HallEast, HouseEast), Z = (0, HouseNorth), Y = (-0.04f, 0.01f),
        }));

        var walls = new SceneObject("Walls", t).Transform;
        float h = WallHeight, half = WallThickness / 2;
        OuterAlongX(walls, "FrontWall", HouseSouth, HouseWest - half, HouseEast + half, (0f, FrontDoorWidth));
        OuterAlongX(walls, "BackWall", HouseNorth, HouseWest - half, HouseEast + half, (0f, RoomDoorWidth));
        OuterAlongZ(walls, "WestWall", HouseWest, HouseSouth + half, HouseNorth - half);
        OuterAlongZ(walls, "EastWall", HouseEast, HouseSouth + half, HouseNorth - half);
        WallAlongZ(walls, new WallPiece("HallWallWest", WallColor)
        {
            At = HallWest, From = HouseSouth + half, To = HouseNorth - half, Height = h,
            Doorways = [(FrontRoomsDoorZ, RoomDoorWidth), (BackRoomsDoorZ, RoomDoorWidth)],
        });
        WallAlongZ(walls, new WallPiece("HallWallEast", WallColor)
        {
            At = HallEast, From = HouseSouth + half, To = HouseNorth - half, Height = h,
            Doorways = [(FrontRoomsDoorZ, RoomDoorWidth), (BackRoomsDoorZ, RoomDoorWidth)],
        });
        WallAlongX(walls, new WallPiece("KitchenLivingWall", WallColor)
        {
            At = 0, From = HouseWest + half, To = HallWest - half, Height = h, Doorways = [(KitchenLivingDoorX, RoomDoorWidth)],
        });
        WallAlongX(walls, new WallPiece("NurserySonWall", WallColor) { At = 0, From = HallEast + half, To = HouseEast - half, Height = h });
        CameraFence(walls);

        // window panes stand a little proud of the wall on both faces
        var glass = Palette.Window;
        Box(walls, "WindowLiving", glass, new Vector3(-5.2f, 1.4f, HouseSouth), new Vector3(1.6f, 0.8f, 0.26f));
        Box(walls, "WindowNursery", glass, new Vector3(4.2f, 1.4f, HouseSouth), new Vector3(1.6f, 0.8f, 0.26f));
        Box(walls, "WindowKitchen", glass, new Vector3(-5.0f, 1.45f, HouseNorth), new Vector3(1.6f, 0.7f, 0.26f));
        Box(walls, "WindowSonRoom", glass, new Vector3(4.4f, 1.4f, HouseNorth), new Vector3(1.4f, 0.8f, 0.26f));
        Box(walls, "WindowSink", glass, new Vector3(HouseWest, 1.45f, 4.4f), new Vector3(0.26f, 0.7f, 1.4f));
        Box(walls, "WindowLivingSide", glass, new Vector3(HouseWest, 1.4f, -3.3f), new Vector3(0.26f, 0.8f, 1.4f));
        Box(walls, "WindowNurserySide", glass, new Vector3(HouseEast, 1.4f, -5.6f), new Vector3(0.26f, 0.8f, 1.2f));
        Box(walls, "WindowSonSide", glass, new Vector3(HouseEast, 1.4f, 2.6f), new Vector3(0.26f, 0.8f, 1.4f));

        // the front door swung out against the house front, the garden door likewise at the back
        Box(t, "FrontDoorLeaf", Rgba.Hex(0x4f8fa8), new Vector3(1.75f, 1.0f, HouseSouth - 0.16f), new Vector3(1.7f, 2.0f, 0.08f));
        Box(t, "FrontDoorKnob", Palette.Sun, new Vector3(2.45f, 0.95f, HouseSouth - 0.23f), new Vector3(0.09f));
        Box(t, "BackDoorLeaf", Rgba.Hex(0x7fb77e), new Vector3(1.65f, 1.0f, HouseNorth + 0.16f), new Vector3(1.5f, 2.0f, 0.08f));
        Box(t, "FrontStep", Rgba.Hex(0xd9c4a5), new Vector3(0, 0, HouseSouth - 0.6f), new Vector3(2.4f, 0.05f, 1.0f));
        Box(t, "DoorMat", Rgba.Hex(0xc0563f), new Vector3(0, 0.02f, HouseSouth + 0.6f), new Vector3(1.2f, 0.02f, 0.7f));
    }

    /// <summary>
    /// The house is open above so that the camera sees into the rooms, yet a camera following her
    /// indoors must stay indoors rather than hang over the garden looking at her through a wall:
    /// invisible solids carry the outer walls on upwards, over the doorways too, where only the
    /// camera ever goes.
    /// </summary>
    static void CameraFence(Transform walls)
    {
        const float top = 14f;
        float half = WallThickness / 2, from = WallHeight;
        Fence(walls, HouseWest - half, HouseSouth - half, HouseEast + half, HouseSouth + half, from, top);
        Fence(walls, HouseWest - half, HouseNorth - half, HouseEast + half, HouseNorth + half, from, top);
        Fence(walls, HouseWest - half, HouseSouth - half, HouseWest + half, HouseNorth + half, from, top);
        Fence(walls, HouseEast - half, HouseSouth - half, HouseEast + half, HouseNorth + half, from, top);
    }

    static void Fence(Transform walls, float x0, float z0, float x1, float z1, float y0, float y1)
    {
        var c = new SceneObject("CameraFence", walls).Add<BoxCollider>();
        c.Center = new Vector3((x0 + x1) / 2, (y0 + y1) / 2, (z0 + z1) / 2);
        c.Size = new Vector3(x1 - x0, y1 - y0, z1 - z0);
    }

    static void OuterAlongX(Transform walls, string name, float z, float x0, float x1, params (float, float)[] doors)
    {
        WallAlongX(walls, new WallPiece(name, WallColor) { At = z, From = x0, To = x1, Height = WallHeight, Doorways = doors });
        // a warm coping along the top marks the outline of the house from above
        foreach (var (a, b) in Spans(x0 - 0.05f, x1 + 0.05f, doors))
            Box(walls, name + "Cap", WallCap, new Vector3((a + b) / 2, WallHeight + 0.04f, z), new Vector3(b - a, 0.08f, 0.3f));
    }

    static void OuterAlongZ(Transform walls, string name, float x, float z0, float z1)
    {
        WallAlongZ(walls, new WallPiece(name, WallColor) { At = x, From = z0, To = z1, Height = WallHeight });
        Box(walls, name + "Cap", WallCap, new Vector3(x, WallHeight + 0.04f, (z0 + z1) / 2), new Vector3(0.3f, 0.08f, z1 - z0));
    }

    static void Hall(Transform house, AnchorSet anchors)
    {
        var t = new SceneObject("Hall", house).Transform;
        Box(t, "Runner", Rgba.Hex(0x8fb9a8), new Vector3(0, 0.015f, 0), new Vector3(1.0f, 0.012f, 11.5f));
        Box(t, "PhotoFrame", DarkWood, new Vector3(HallEast - 0.12f, 1.45f, 0.2f), new Vector3(0.04f, 0.6f, 0.8f));
        Box(t, "Photo", Rgba.Hex(0xffd9a0), new Vector3(HallEast - 0.145f, 1.45f, 0.2f), new Vector3(0.02f, 0.48f, 0.66f));
        anchors.Add(Episode2Places.FrontDoorInside, 0, HouseSouth + 0.8f, 180);
        anchors.Add(Episode2Places.FrontDoorOutside, 0, HouseSouth - 0.9f, 0);
        anchors.Add(Episode1Places.BackDoorInside, 0, HouseNorth - 0.8f, 0);
    }

    static void Kitchen(Transform t, AnchorSet anchors)
    {
        var steel = Rgba.Hex(0xdfe3e6);
        var cupboard = Rgba.Hex(0x8ec5b8);
        var worktop = Rgba.Hex(0xf6efe4);
        float back = HouseNorth - WallThickness / 2; // the inner face of the back wall

        // the run along the back wall, the hob set into it, the sink run under the side window
        Block(t, new BlockPiece("Counter", cupboard) { X = (HouseWest + 0.1f, -6.6f), Z = (back - 0.65f, back), Y = (0, 0.86f), Solid = true });
        Block(t, new BlockPiece("Stove", steel) { X = (-6.6f, -5.8f), Z = (back - 0.65f, back), Y = (0, 0.86f), Solid = true });
        Block(t, new BlockPiece("Counter", cupboard) { X = (-5.8f, -2.5f), Z = (back - 0.65f, back), Y = (0, 0.86f), Solid = true });
        anchors.Surface("Worktop", Block(t, new BlockPiece("Worktop", worktop) { X = (HouseWest + 0.1f, -2.5f), Z = (back - 0.7f, back), Y = (0.86f, 0.92f) }));
        Block(t, new BlockPiece("OvenWindow", Rgba.Hex(0x3b3540)) { X = (-6.45f, -5.95f), Z = (back - 0.67f, back - 0.64f), Y = (0.25f, 0.62f) });
        // the hob: a dark glass plate set into the worktop over the oven, its burners on it
        anchors.Surface("Hob", Block(t, new BlockPiece("Hob", Rgba.Hex(0x3b3540))
        {
            X = (-6.6f, -5.8f), Z = (back - 0.66f, back - 0.04f), Y = (0.92f, 0.925f),
        }));
        for (int i = 0; i < 4; i++)
            Props.Shape(t, "Burner", Shape.Cylinder, Rgba.Hex(0x2f2a33),
                new Vector3(-6.4f + (i % 2) * 0.4f, 0.93f, back - 0.5f + (i / 2) * 0.3f), new Vector3(0.2f, 0.01f, 0.2f));
        Props.Shape(t, "Pot", Shape.Cylinder, Palette.Coral, new Vector3(-6.0f, 1.03f, back - 0.2f), new Vector3(0.3f, 0.2f, 0.3f));
        Block(t, new BlockPiece("Hood", steel) { X = (-6.7f, -5.7f), Z = (back - 0.45f, back), Y = (1.55f, 1.85f) });
        Block(t, new BlockPiece("WallCupboard", cupboard) { X = (HouseWest + 0.1f, -2.5f), Z = (back - 0.35f, back), Y = (1.45f, 2.05f) });

        float side = HouseWest + WallThickness / 2;
        Block(t, new BlockPiece("SinkCounter", cupboard) { X = (side, side + 0.65f), Z = (2.6f, back - 0.65f), Y = (0, 0.86f), Solid = true });
        Block(t, new BlockPiece("SinkWorktop", worktop) { X = (side, side + 0.7f), Z = (2.6f, back - 0.7f), Y = (0.86f, 0.92f) });
        Block(t, new BlockPiece("Sink", Rgba.Hex(0xb8c4cc)) { X = (side + 0.12f, side + 0.55f), Z = (3.9f, 4.8f), Y = (0.9f, 0.93f) });
        Props.Shape(t, "Tap", Shape.Cylinder, steel, new Vector3(side + 0.08f, 1.05f, 4.35f), new Vector3(0.06f, 0.26f, 0.06f));

        // a tall mint fridge by the hall door
        Block(t, new BlockPiece("Fridge", Rgba.Hex(0xa8dcc9))
        {
            X = (-2.4f, HallWest - WallThickness / 2), Z = (back - 0.85f, back), Y = (0, 1.95f), Solid = true,
        });
        Block(t, new BlockPiece("FridgeSeam", Rgba.Hex(0x7fb9a6)) { X = (-2.38f, -1.42f), Z = (back - 0.87f, back - 0.84f), Y = (1.22f, 1.26f) });
        Block(t, new BlockPiece("FridgeHandle", steel) { X = (-1.65f, -1.6f), Z = (back - 0.9f, back - 0.85f), Y = (0.8f, 1.6f) });

        // the family table, chairs on the far side and the end by the fridge; the open south side
        // is where plates are served, and the west end stays free for the way to the living room
        anchors.Surface("KitchenTable", Block(t, new BlockPiece("TableTop", LightWood) { X = (-5.9f, -4.1f), Z = (2.05f, 3.15f), Y = (0.72f, 0.78f) }));
        Props.Shape(t, "TableLeg", Shape.Cylinder, Wood, new Vector3(-5.0f, 0.36f, 2.6f), new Vector3(0.2f, 0.72f, 0.2f));
        Chair(t, new Vector3(-5.45f, 0, 3.6f), 180);
        Chair(t, new Vector3(-4.55f, 0, 3.6f), 180);
        Chair(t, new Vector3(-3.65f, 0, 2.6f), -90);
        Blocker(t, new BlockerPiece("TableAndChairs") { X = (-6.0f, -3.35f), Z = (2.0f, 3.95f), Height = 0.9f });
        Props.Shape(t, "FruitBowl", Shape.Sphere, Rgba.Hex(0xfff6ec), new Vector3(-5.0f, 0.82f, 2.6f), new Vector3(0.45f, 0.14f, 0.45f));
        Props.Shape(t, "Apple", Shape.Sphere, Rgba.Hex(0xe5534b), new Vector3(-5.08f, 0.9f, 2.55f), new Vector3(0.14f));
        Props.Shape(t, "Orange", Shape.Sphere, Palette.Sun, new Vector3(-4.92f, 0.9f, 2.66f), new Vector3(0.14f));

        anchors.Add(Episode2Places.KitchenStove, -6.2f, back - 1.4f, 0);
        anchors.Add(Episode2Places.FridgeFront, -1.95f, back - 1.55f, 0);
        anchors.Add(Episode2Places.KitchenTable, -5.0f, 1.3f, 0);
        anchors.Add(Episode2Places.PlayerStartKitchen, -7.6f, 4.4f, 15);
    }

    /// <summary>A kitchen chair whose seat faces <paramref name="yaw"/>; its back is on the far side.</summary>
    static void Chair(Transform parent, Vector3 at, float yaw)
    {
        var c = new SceneObject("Chair", parent);
        c.Transform.LocalPosition = at;
        c.Transform.LocalRotation = Transform.Euler(0, yaw, 0);
        Box(c.Transform, "Seat", Palette.Coral, new Vector3(0, 0.45f, 0), new Vector3(0.45f, 0.06f, 0.45f));
        Box(c.Transform, "Back", Wood, new Vector3(0, 0.72f, -0.2f), new Vector3(0.45f, 0.5f, 0.06f));
    }

    static void Living(Transform t, AnchorSet anchors)
    {
        float front = HouseSouth + WallThickness / 2, wall = HouseWest + WallThickness / 2;

        // the TV on a low stand against the kitchen wall
        Block(t, new BlockPiece("TvStand", DarkWood) { X = (-5.6f, -3.4f), Z = (-0.6f, -0.1f), Y = (0, 0.5f), Solid = true });
        Block(t, new BlockPiece("Tv", Rgba.Hex(0x2b2833)) { X = (-5.3f, -3.7f), Z = (-0.42f, -0.3f), Y = (0.5f, 1.5f) });
        var screen = Block(t, new BlockPiece("TvScreen", Rgba.Hex(0x7fd1d8)) { X = (-5.2f, -3.8f), Z = (-0.44f, -0.43f), Y = (0.62f, 1.43f) });
        screen.Require<MeshRenderer>().Material.Unlit = true;

        // the sofa facing it, with the rug between
        var sofa = Rgba.Hex(0xe07a5f);
        anchors.Surface("SofaSeat", Block(t, new BlockPiece("SofaSeat", sofa) { X = (-6.1f, -2.9f), Z = (-5.0f, -4.1f), Y = (0, 0.45f) }));
        Block(t, new BlockPiece("SofaBack", sofa) { X = (-6.1f, -2.9f), Z = (-5.0f, -4.7f), Y = (0.45f, 0.95f) });
        Block(t, new BlockPiece("SofaArm", Palette.CoralDark) { X = (-6.1f, -5.85f), Z = (-5.0f, -4.1f), Y = (0.45f, 0.65f) });
        Block(t, new BlockPiece("SofaArm", Palette.CoralDark) { X = (-3.15f, -2.9f), Z = (-5.0f, -4.1f), Y = (0.45f, 0.65f) });
        Block(t, new BlockPiece("Cushion", Rgba.Hex(0xffd6a5)) { X = (-5.7f, -5.1f), Z = (-4.75f, -4.6f), Y = (0.5f, 0.9f) });
        Block(t, new BlockPiece("Cushion", Palette.Teal) { X = (-3.9f, -3.3f), Z = (-4.75f, -4.6f), Y = (0.5f, 0.9f) });
        Blocker(t, new BlockerPiece("Sofa") { X = (-6.1f, -2.9f), Z = (-5.0f, -4.1f), Height = 0.95f });
        anchors.Surface("LivingRug", Block(t, new BlockPiece("Rug", Rgba.Hex(0xf2cc8f)) { X = (-6.4f, -2.6f), Z = (-3.9f, -0.95f), Y = (0.01f, 0.025f) }));
        // the baby's play mat on the rug, a soft square with a border and a few bright patches
        anchors.Surface("PlayMat", Block(t, new BlockPiece("PlayMat", Rgba.Hex(0xb8e0d2)) { X = (-3.75f, -2.75f), Z = (-2.85f, -1.85f), Y = (0.025f, 0.045f) }));
        Block(t, new BlockPiece("PlayMatPatch", Palette.Sun) { X = (-3.6f, -3.3f), Z = (-2.7f, -2.4f), Y = (0.045f, 0.05f) });
        Block(t, new BlockPiece("PlayMatPatch", Palette.Coral) { X = (-3.2f, -2.9f), Z = (-2.3f, -2.0f), Y = (0.045f, 0.05f) });
        Block(t, new BlockPiece("PlayMatPatch", Palette.Lilac) { X = (-3.6f, -3.3f), Z = (-2.3f, -2.0f), Y = (0.045f, 0.05f) });

        // the fan hangs from a beam laid across the room from the front wall to the kitchen wall:
        // the house has no ceiling, so that the camera sees in from above
        Block(t, new BlockPiece("CeilingBeam", LightWood) { X = (-5.74f, -5.56f), Z = (HouseSouth, 0), Y = (2.2f, 2.34f) });
        CeilingFan(t, new Vector3(-5.65f, 0, FrontRoomsDoorZ));

        // the guitar corner: an amp, and the guitar leaning on its stand
        var corner = new SceneObject("GuitarCorner", t).Transform;
        corner.LocalPosition = new Vector3(wall + 0.6f, 0, front + 0.6f);
        corner.LocalRotation = Transform.Euler(0, 45, 0);
        Box(corner, "StandLeg", Rgba.Hex(0x3b3540), new Vector3(0, 0.25f, 0.08f), new Vector3(0.35f, 0.5f, 0.04f), new Vector3(-15, 0, 0));
        Box(corner, "StandLeg", Rgba.Hex(0x3b3540), new Vector3(0, 0.25f, -0.1f), new Vector3(0.35f, 0.5f, 0.04f), new Vector3(20, 0, 0));
        var guitar = new SceneObject("Guitar", corner).Transform;
        guitar.LocalPosition = new Vector3(0, 0, 0.05f);
        guitar.LocalRotation = Transform.Euler(-12, 0, 0);
        Props.Shape(guitar, "Body", Shape.Sphere, Rgba.Hex(0xc0563f), new Vector3(0, 0.35f, 0), new Vector3(0.48f, 0.5f, 0.14f));
        Props.Shape(guitar, "Waist", Shape.Sphere, Rgba.Hex(0xc0563f), new Vector3(0, 0.66f, 0), new Vector3(0.36f, 0.36f, 0.13f));
        Box(guitar, "Neck", DarkWood, new Vector3(0, 1.05f, 0), new Vector3(0.07f, 0.6f, 0.04f));
        Box(guitar, "Head", Rgba.Hex(0x3b3540), new Vector3(0, 1.42f, 0), new Vector3(0.1f, 0.16f, 0.05f));
        Block(t, new BlockPiece("Amp", Rgba.Hex(0x3b3540)) { X = (wall, wall + 0.55f), Z = (-4.75f, -4.1f), Y = (0, 0.55f), Solid = true });
        Block(t, new BlockPiece("AmpGrille", Rgba.Hex(0xcdb79e)) { X = (wall + 0.55f, wall + 0.57f), Z = (-4.68f, -4.17f), Y = (0.1f, 0.45f) });
        Blocker(t, new BlockerPiece("GuitarStand") { X = (wall, wall + 1.1f), Z = (front, front + 1.1f), Height = 1.2f });

        // shelves and a plant by the hall door; a floor lamp by the sofa
        Block(t, new BlockPiece("Bookshelf", Wood) { X = (wall, wall + 0.4f), Z = (-2.6f, -0.6f), Y = (0, 1.8f), Solid = true });
        Block(t, new BlockPiece("Books", Palette.Teal) { X = (wall + 0.05f, wall + 0.42f), Z = (-2.5f, -1.7f), Y = (1.25f, 1.6f) });
        Block(t, new BlockPiece("Books", Palette.Sun) { X = (wall + 0.05f, wall + 0.42f), Z = (-1.6f, -0.7f), Y = (0.7f, 1.0f) });
        Block(t, new BlockPiece("Books", Palette.Lilac) { X = (wall + 0.05f, wall + 0.42f), Z = (-2.5f, -1.5f), Y = (0.2f, 0.5f) });
        Props.Shape(t, "LampPole", Shape.Cylinder, Rgba.Hex(0x3b3540), new Vector3(-2.4f, 0.7f, -4.6f), new Vector3(0.05f, 1.4f, 0.05f));
        Props.Shape(t, "LampShade", Shape.Cone, Rgba.Hex(0xfff3c4), new Vector3(-2.4f, 1.5f, -4.6f), new Vector3(0.45f, 0.35f, 0.45f));
        var pot = Props.Shape(t, "PlantPot", Shape.Cylinder, Rgba.Hex(0xc0563f), new Vector3(-2.0f, 0.25f, -0.65f), new Vector3(0.45f, 0.5f, 0.45f));
        MakeSolid(pot);
        Props.Shape(t, "Plant", Shape.Sphere, Palette.Leaf, new Vector3(-2.0f, 0.8f, -0.65f), new Vector3(0.7f, 0.8f, 0.7f));

        anchors.Add(Episode2Places.LivingSofa, -4.5f, -3.5f, 180);
        anchors.Add(Episode2Places.LivingTv, -4.5f, -1.3f, 0);
        anchors.Add(Episode1Places.LivingPlayMat, -4.35f, -2.35f, 90);
        anchors.Add(Episode1Places.LivingGuitarCorner, wall + 1.7f, front + 1.7f, -135);
        anchors.Add(Episode2Places.PlayerStartLiving, -5.8f, -2.4f, -90);
    }

    /// <summary>
    /// The fan over the middle of the living room, its rod rising into the beam it hangs from. Its
    /// <see cref="ClipPlayer"/> holds the looping "CeilingFanRotate" clip, which turns the blades
    /// about the vertical; the level decides whether it plays.
    /// </summary>
    static void CeilingFan(Transform room, Vector3 at)
    {
        var fan = new SceneObject("CeilingFan", room);
        fan.Transform.LocalPosition = new Vector3(at.X, 2.15f, at.Z);
        var f = fan.Transform;
        Props.Shape(f, "Rod", Shape.Cylinder, Rgba.Hex(0x8a7f92), new Vector3(0, 0.1f, 0), new Vector3(0.05f, 0.2f, 0.05f));
        Props.Shape(f, "Hub", Shape.Cylinder, Rgba.Hex(0xf6efe4), new Vector3(0, -0.03f, 0), new Vector3(0.32f, 0.12f, 0.32f));
        Props.Shape(f, "Light", Shape.Sphere, Rgba.Hex(0xfff3c4), new Vector3(0, -0.12f, 0), new Vector3(0.26f, 0.16f, 0.26f))
            .Require<MeshRenderer>().Material.Unlit = true;
        var blades = new SceneObject("Blades", f).Transform;
        for (int i = 0; i < 4; i++)
        {
            var arm = new SceneObject("Blade", blades).Transform;
            arm.LocalRotation = Transform.Euler(0, i * 90, 0);
            Box(arm, "Paddle", LightWood, new Vector3(0, -0.02f, 0.5f), new Vector3(0.2f, 0.02f, 0.7f), new Vector3(0, 0, 6));
        }
        var player = fan.Add<ClipPlayer>();
        player.AddClip(new AnimationClip("CeilingFanRotate", 1.2f, loop: true, (target, time) =>
        {
            var turning = target.Find("Blades");
            if (turning != null) turning.LocalRotation = Transform.Euler(0, time / 1.2f * 360f, 0);
        }));
    }

    /// <summary>
    /// A baby's cot standing at <paramref name="at"/>, long along Z with its head end to +Z:
    /// solid ends, barred sides, a blanket and a mobile. Its mattress top is <see cref="CotMattressTop"/> above the floor.
    /// </summary>
    public static Transform Cot(Transform room, string name, Vector3 at, Rgba blanket)
    {
        var white = Trim;
        var cot = new SceneObject(name, room).Transform;
        cot.LocalPosition = at;
        Box(cot, "Base", white, new Vector3(0, 0.32f, 0), new Vector3(0.86f, 0.14f, 1.56f));
        Box(cot, "Mattress", Rgba.Hex(0xd6ecf3), new Vector3(0, 0.44f, 0), new Vector3(0.8f, 0.1f, 1.5f));
        Box(cot, "Blanket", blanket, new Vector3(0, 0.5f, -0.3f), new Vector3(0.82f, 0.05f, 0.8f));
        Box(cot, "HeadEnd", white, new Vector3(0, 0.55f, 0.8f), new Vector3(0.92f, 1.1f, 0.06f));
        Box(cot, "FootEnd", white, new Vector3(0, 0.5f, -0.8f), new Vector3(0.92f, 1.0f, 0.06f));
        for (int side = -1; side <= 1; side += 2)
        {
            Box(cot, "Rail", white, new Vector3(side * 0.43f, 0.98f, 0), new Vector3(0.05f, 0.05f, 1.6f));
            for (int b = 1; b <= 4; b++)
                Box(cot, "Bar", white, new Vector3(side * 0.43f, 0.68f, -0.8f + b * 1.6f / 5f), new Vector3(0.035f, 0.58f, 0.035f));
        }
        // the mobile: an arm up from the head end, a bar from its top, the star and the moon on strings
        Box(cot, "MobileArm", white, new Vector3(0.3f, 1.45f, 0.78f), new Vector3(0.04f, 0.9f, 0.04f));
        Box(cot, "MobileBar", white, new Vector3(0.09f, 1.88f, 0.57f), new Vector3(0.6f, 0.03f, 0.03f), new Vector3(0, 45, 0));
        Box(cot, "MobileString", white, new Vector3(-0.08f, 1.8f, 0.42f), new Vector3(0.01f, 0.14f, 0.01f));
        Box(cot, "MobileString", white, new Vector3(0.25f, 1.81f, 0.72f), new Vector3(0.01f, 0.12f, 0.01f));
        Props.Shape(cot, "MobileStar", Shape.Sphere, Palette.Sun, new Vector3(-0.08f, 1.68f, 0.42f), new Vector3(0.12f));
        Props.Shape(cot, "MobileMoon", Shape.Sphere, Palette.Lilac, new Vector3(0.25f, 1.7f, 0.72f), new Vector3(0.12f));
        return cot;
    }

    /// <summary>How high a cot's mattress top stands above the floor: where a sleeping baby lies.</summary>
    public const float CotMattressTop = 0.49f;

    static void Nursery(Transform t, AnchorSet anchors)
    {
        float east = HouseEast - WallThickness / 2, front = HouseSouth + WallThickness / 2, north = -WallThickness / 2;
        var white = Trim;

        // the cot against the side wall: solid ends, barred sides, a blanket and a mobile
        var cot = Cot(t, "Cot", new Vector3(east - 0.48f, 0, -3.8f), Rgba.Hex(0xf7b2bd));
        anchors.Surface("CotMattress", cot.Child("Mattress").Object);
        Blocker(t, new BlockerPiece("CotBody") { X = (east - 0.94f, east), Z = (-4.63f, -2.97f), Height = 1.1f });

        // the changing table under the front window
        Block(t, new BlockPiece("ChangingTable", white) { X = (5.4f, 6.8f), Z = (front, front + 0.65f), Y = (0, 0.92f), Solid = true });
        anchors.Surface("ChangingPad", Block(t, new BlockPiece("ChangingPad", Palette.Lilac)
        {
            X = (5.45f, 6.75f), Z = (front + 0.05f, front + 0.62f), Y = (0.92f, 1.0f),
        }));
        Block(t, new BlockPiece("Drawer", Rgba.Hex(0xf7b2bd)) { X = (5.5f, 6.7f), Z = (front + 0.64f, front + 0.67f), Y = (0.5f, 0.8f) });
        Block(t, new BlockPiece("Drawer", Rgba.Hex(0xb8e0d2)) { X = (5.5f, 6.7f), Z = (front + 0.64f, front + 0.67f), Y = (0.1f, 0.4f) });
        Block(t, new BlockPiece("Nappies", Rgba.White) { X = (6.35f, 6.65f), Z = (front + 0.15f, front + 0.4f), Y = (1.0f, 1.15f) });

        // the toy box against the partition, a teddy and a ball peeping out
        Block(t, new BlockPiece("ToyBox", Palette.Sun) { X = (3.6f, 4.8f), Z = (north - 0.6f, north), Y = (0, 0.5f), Solid = true });
        Block(t, new BlockPiece("ToyBoxLid", Palette.SunDark) { X = (3.55f, 4.85f), Z = (north - 0.32f, north), Y = (0.5f, 0.56f) });
        Props.Shape(t, "ToyBall", Shape.Sphere, Palette.Teal, new Vector3(3.95f, 0.58f, north - 0.45f), new Vector3(0.26f));
        Props.Shape(t, "TeddyHead", Shape.Sphere, Rgba.Hex(0xc99568), new Vector3(4.45f, 0.62f, north - 0.45f), new Vector3(0.26f));

        // a round rug, and the feeding chair in the corner
        Props.Shape(t, "Rug", Shape.Cylinder, Rgba.Hex(0xd8cdea), new Vector3(5.6f, 0.015f, -3.4f), new Vector3(2.6f, 0.012f, 2.6f));
        Block(t, new BlockPiece("ArmchairSeat", Palette.Teal) { X = (east - 1.1f, east), Z = (north - 1.1f, north), Y = (0, 0.45f) });
        Block(t, new BlockPiece("ArmchairBack", Palette.TealDark) { X = (east - 0.25f, east), Z = (north - 1.1f, north), Y = (0.45f, 1.0f) });
        Block(t, new BlockPiece("ArmchairArm", Palette.TealDark) { X = (east - 1.1f, east), Z = (north - 0.25f, north), Y = (0.45f, 0.65f) });
        Blocker(t, new BlockerPiece("Armchair") { X = (east - 1.1f, east), Z = (north - 1.1f, north), Height = 1.0f });
        Props.Shape(t, "TeddyBody", Shape.Sphere, Rgba.Hex(0xc99568), new Vector3(east - 0.55f, 0.62f, north - 0.5f), new Vector3(0.3f, 0.34f, 0.28f));

        anchors.Add(Episode1Places.NurseryCot, east - 1.65f, -3.8f, 90);
        anchors.Add(Episode2Places.NurseryChangingTable, 6.1f, front + 1.35f, 180);
        anchors.Add(Episode1Places.NurseryToyBox, 4.2f, north - 1.3f, 0);
        anchors.Add(Episode2Places.PlayerStartNursery, 5.8f, -2.2f, 90);
    }

    static void SonRoom(Transform t, AnchorSet anchors)
    {
        float east = HouseEast - WallThickness / 2, back = HouseNorth - WallThickness / 2, south = WallThickness / 2;
        var blue = Rgba.Hex(0x5b8fd6);

        // the bed along the side wall, head to the back
        Block(t, new BlockPiece("BedFrame", blue) { X = (east - 1.15f, east), Z = (back - 2.3f, back), Y = (0, 0.35f) });
        Block(t, new BlockPiece("Mattress", Rgba.White) { X = (east - 1.1f, east - 0.05f), Z = (back - 2.25f, back - 0.1f), Y = (0.35f, 0.5f) });
        Block(t, new BlockPiece("Duvet", Palette.Sun) { X = (east - 1.12f, east - 0.03f), Z = (back - 2.27f, back - 0.7f), Y = (0.45f, 0.56f) });
        Block(t, new BlockPiece("Pillow", Rgba.White) { X = (east - 0.95f, east - 0.2f), Z = (back - 0.65f, back - 0.2f), Y = (0.5f, 0.62f) });
        Block(t, new BlockPiece("Headboard", blue) { X = (east - 1.15f, east), Z = (back - 0.1f, back), Y = (0, 0.95f) });
        Blocker(t, new BlockerPiece("Bed") { X = (east - 1.15f, east), Z = (back - 2.3f, back), Height = 0.95f });

        // the desk under the back window, its chair pulled out
        anchors.Surface("DeskTop", Block(t, new BlockPiece("DeskTop", LightWood) { X = (3.6f, 5.2f), Z = (back - 0.65f, back), Y = (0.72f, 0.77f) }));
        Block(t, new BlockPiece("DeskSide", Wood) { X = (3.6f, 3.66f), Z = (back - 0.65f, back), Y = (0, 0.72f) });
        Block(t, new BlockPiece("DeskSide", Wood) { X = (5.14f, 5.2f), Z = (back - 0.65f, back), Y = (0, 0.72f) });
        Block(t, new BlockPiece("ChairSeat", Palette.Coral) { X = (4.18f, 4.62f), Z = (back - 1.3f, back - 0.86f), Y = (0.42f, 0.47f) });
        Block(t, new BlockPiece("ChairBack", Palette.CoralDark) { X = (4.18f, 4.62f), Z = (back - 1.34f, back - 1.28f), Y = (0.47f, 0.9f) });
        Props.Shape(t, "DeskLampBase", Shape.Cylinder, Palette.Teal, new Vector3(3.85f, 0.9f, back - 0.25f), new Vector3(0.05f, 0.26f, 0.05f));
        Props.Shape(t, "DeskLampShade", Shape.Cone, Palette.Teal, new Vector3(3.85f, 1.08f, back - 0.25f), new Vector3(0.24f, 0.18f, 0.24f));
        Block(t, new BlockPiece("Schoolbook", Palette.Coral) { X = (4.4f, 4.85f), Z = (back - 0.5f, back - 0.15f), Y = (0.77f, 0.8f) });
        Blocker(t, new BlockerPiece("Desk") { X = (3.6f, 5.2f), Z = (back - 1.35f, back), Height = 0.9f });

        // toys: a shelf by the hall door, blocks, a ball and a toy car on the rug
        Block(t, new BlockPiece("ToyShelf", Wood) { X = (HallEast + 0.1f, HallEast + 0.5f), Z = (south + 0.3f, 2.2f), Y = (0, 1.3f), Solid = true });
        Block(t, new BlockPiece("ToyRobot", Rgba.Hex(0x9aa7b5)) { X = (HallEast + 0.15f, HallEast + 0.45f), Z = (0.6f, 0.9f), Y = (1.3f, 1.65f) });
        Block(t, new BlockPiece("ToyBlocks", Palette.Sun) { X = (HallEast + 0.15f, HallEast + 0.45f), Z = (1.4f, 1.9f), Y = (0.75f, 0.95f) });
        Block(t, new BlockPiece("Rug", Rgba.Hex(0x8fb8de)) { X = (4.0f, 7.6f), Z = (1.5f, 4.2f), Y = (0.01f, 0.025f) });
        Block(t, new BlockPiece("Block", Palette.Coral) { X = (6.6f, 6.9f), Z = (1.9f, 2.2f), Y = (0.02f, 0.32f) });
        Block(t, new BlockPiece("Block", Palette.Teal) { X = (6.95f, 7.25f), Z = (1.95f, 2.25f), Y = (0.02f, 0.32f) });
        Block(t, new BlockPiece("Block", Palette.Sun) { X = (6.75f, 7.05f), Z = (1.98f, 2.28f), Y = (0.32f, 0.62f) });
        Props.Shape(t, "Football", Shape.Sphere, Rgba.White, new Vector3(5.2f, 0.16f, 3.6f), new Vector3(0.3f));
        Block(t, new BlockPiece("ToyCar", Rgba.Hex(0xe5534b)) { X = (4.6f, 5.2f), Z = (2.0f, 2.3f), Y = (0.02f, 0.2f) });
        Block(t, new BlockPiece("ToyCarCab", Palette.Window) { X = (4.75f, 5.0f), Z = (2.03f, 2.27f), Y = (0.2f, 0.33f) });
        Box(t, "Poster", Rgba.Hex(0xffb56b), new Vector3(east - 0.02f, 1.4f, 1.2f), new Vector3(0.03f, 0.8f, 0.6f));

        anchors.Add(Episode1Places.SonDesk, 4.4f, back - 1.95f, 0);
        anchors.Add(Episode1Places.SonBed, east - 1.9f, back - 1.5f, 90);
        anchors.Add(Episode1Places.PlayerStartSonRoom, 6.0f, 2.6f, 90);
    }
}
