using System.Numerics;
using Nestavale.Platform;
using static Nestavale.Game.SceneBuilders.WorldKit;
using static Nestavale.Game.SceneBuilders.WorldLayout;

namespace Nestavale.Game.SceneBuilders;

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
        anchors.Surface("KitchenFloor", Block(t, "KitchenFloor", Rgba.Hex(0xeadcc3), HouseWest, 0, HallWest, HouseNorth, -0.04f, 0.01f));
        anchors.Surface("LivingFloor", Block(t, "LivingFloor", Rgba.Hex(0xd9a877), HouseWest, HouseSouth, HallWest, 0, -0.04f, 0.01f));
        anchors.Surface("HallFloor", Block(t, "HallFloor", Rgba.Hex(0xc99568), HallWest, HouseSouth, HallEast, HouseNorth, -0.04f, 0.01f));
        anchors.Surface("NurseryFloor", Block(t, "NurseryFloor", Rgba.Hex(0xf5d9dc), HallEast, HouseSouth, HouseEast, 0, -0.04f, 0.01f));
        anchors.Surface("SonRoomFloor", Block(t, "SonRoomFloor", Rgba.Hex(0xcfe0ee), HallEast, 0, HouseEast, HouseNorth, -0.04f, 0.01f));

        var walls = new SceneObject("Walls", t).Transform;
        float h = WallHeight, half = WallThickness / 2;
        OuterAlongX(walls, "FrontWall", HouseSouth, HouseWest - half, HouseEast + half, (0f, FrontDoorWidth));
        OuterAlongX(walls, "BackWall", HouseNorth, HouseWest - half, HouseEast + half, (0f, RoomDoorWidth));
        OuterAlongZ(walls, "WestWall", HouseWest, HouseSouth + half, HouseNorth - half);
        OuterAlongZ(walls, "EastWall", HouseEast, HouseSouth + half, HouseNorth - half);
        WallAlongZ(walls, "HallWallWest", WallColor, HallWest, HouseSouth + half, HouseNorth - half, h,
            (FrontRoomsDoorZ, RoomDoorWidth), (BackRoomsDoorZ, RoomDoorWidth));
        WallAlongZ(walls, "HallWallEast", WallColor, HallEast, HouseSouth + half, HouseNorth - half, h,
            (FrontRoomsDoorZ, RoomDoorWidth), (BackRoomsDoorZ, RoomDoorWidth));
        WallAlongX(walls, "KitchenLivingWall", WallColor, 0, HouseWest + half, HallWest - half, h, (KitchenLivingDoorX, RoomDoorWidth));
        WallAlongX(walls, "NurserySonWall", WallColor, 0, HallEast + half, HouseEast - half, h);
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
        WallAlongX(walls, name, WallColor, z, x0, x1, WallHeight, doors);
        // a warm coping along the top marks the outline of the house from above
        foreach (var (a, b) in Spans(x0 - 0.05f, x1 + 0.05f, doors))
            Box(walls, name + "Cap", WallCap, new Vector3((a + b) / 2, WallHeight + 0.04f, z), new Vector3(b - a, 0.08f, 0.3f));
    }

    static void OuterAlongZ(Transform walls, string name, float x, float z0, float z1)
    {
        WallAlongZ(walls, name, WallColor, x, z0, z1, WallHeight);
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
        Block(t, "Counter", cupboard, HouseWest + 0.1f, back - 0.65f, -6.6f, back, 0, 0.86f, solid: true);
        Block(t, "Stove", steel, -6.6f, back - 0.65f, -5.8f, back, 0, 0.86f, solid: true);
        Block(t, "Counter", cupboard, -5.8f, back - 0.65f, -2.5f, back, 0, 0.86f, solid: true);
        anchors.Surface("Worktop", Block(t, "Worktop", worktop, HouseWest + 0.1f, back - 0.7f, -2.5f, back, 0.86f, 0.92f));
        Block(t, "OvenWindow", Rgba.Hex(0x3b3540), -6.45f, back - 0.67f, -5.95f, back - 0.64f, 0.25f, 0.62f);
        // the hob: a dark glass plate set into the worktop over the oven, its burners on it
        anchors.Surface("Hob", Block(t, "Hob", Rgba.Hex(0x3b3540), -6.6f, back - 0.66f, -5.8f, back - 0.04f, 0.92f, 0.925f));
        for (int i = 0; i < 4; i++)
            Props.Shape(t, "Burner", Shape.Cylinder, Rgba.Hex(0x2f2a33),
                new Vector3(-6.4f + (i % 2) * 0.4f, 0.93f, back - 0.5f + (i / 2) * 0.3f), new Vector3(0.2f, 0.01f, 0.2f));
        Props.Shape(t, "Pot", Shape.Cylinder, Palette.Coral, new Vector3(-6.0f, 1.03f, back - 0.2f), new Vector3(0.3f, 0.2f, 0.3f));
        Block(t, "Hood", steel, -6.7f, back - 0.45f, -5.7f, back, 1.55f, 1.85f);
        Block(t, "WallCupboard", cupboard, HouseWest + 0.1f, back - 0.35f, -2.5f, back, 1.45f, 2.05f);

        float side = HouseWest + WallThickness / 2;
        Block(t, "SinkCounter", cupboard, side, 2.6f, side + 0.65f, back - 0.65f, 0, 0.86f, solid: true);
        Block(t, "SinkWorktop", worktop, side, 2.6f, side + 0.7f, back - 0.7f, 0.86f, 0.92f);
        Block(t, "Sink", Rgba.Hex(0xb8c4cc), side + 0.12f, 3.9f, side + 0.55f, 4.8f, 0.9f, 0.93f);
        Props.Shape(t, "Tap", Shape.Cylinder, steel, new Vector3(side + 0.08f, 1.05f, 4.35f), new Vector3(0.06f, 0.26f, 0.06f));

        // a tall mint fridge by the hall door
        Block(t, "Fridge", Rgba.Hex(0xa8dcc9), -2.4f, back - 0.85f, HallWest - WallThickness / 2, back, 0, 1.95f, solid: true);
        Block(t, "FridgeSeam", Rgba.Hex(0x7fb9a6), -2.38f, back - 0.87f, -1.42f, back - 0.84f, 1.22f, 1.26f);
        Block(t, "FridgeHandle", steel, -1.65f, back - 0.9f, -1.6f, back - 0.85f, 0.8f, 1.6f);

        // the family table, chairs on the far side and the end by the fridge; the open south side
        // is where plates are served, and the west end stays free for the way to the living room
        anchors.Surface("KitchenTable", Block(t, "TableTop", LightWood, -5.9f, 2.05f, -4.1f, 3.15f, 0.72f, 0.78f));
        Props.Shape(t, "TableLeg", Shape.Cylinder, Wood, new Vector3(-5.0f, 0.36f, 2.6f), new Vector3(0.2f, 0.72f, 0.2f));
        Chair(t, new Vector3(-5.45f, 0, 3.6f), 180);
        Chair(t, new Vector3(-4.55f, 0, 3.6f), 180);
        Chair(t, new Vector3(-3.65f, 0, 2.6f), -90);
        Blocker(t, "TableAndChairs", -6.0f, 2.0f, -3.35f, 3.95f, 0.9f);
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
        Block(t, "TvStand", DarkWood, -5.6f, -0.6f, -3.4f, -0.1f, 0, 0.5f, solid: true);
        Block(t, "Tv", Rgba.Hex(0x2b2833), -5.3f, -0.42f, -3.7f, -0.3f, 0.55f, 1.5f);
        var screen = Block(t, "TvScreen", Rgba.Hex(0x7fd1d8), -5.2f, -0.44f, -3.8f, -0.43f, 0.62f, 1.43f);
        screen.Require<MeshRenderer>().Material.Unlit = true;

        // the sofa facing it, with the rug between
        var sofa = Rgba.Hex(0xe07a5f);
        anchors.Surface("SofaSeat", Block(t, "SofaSeat", sofa, -6.1f, -5.0f, -2.9f, -4.1f, 0, 0.45f));
        Block(t, "SofaBack", sofa, -6.1f, -5.0f, -2.9f, -4.7f, 0.45f, 0.95f);
        Block(t, "SofaArm", Palette.CoralDark, -6.1f, -5.0f, -5.85f, -4.1f, 0.45f, 0.65f);
        Block(t, "SofaArm", Palette.CoralDark, -3.15f, -5.0f, -2.9f, -4.1f, 0.45f, 0.65f);
        Block(t, "Cushion", Rgba.Hex(0xffd6a5), -5.7f, -4.75f, -5.1f, -4.6f, 0.5f, 0.9f);
        Block(t, "Cushion", Palette.Teal, -3.9f, -4.75f, -3.3f, -4.6f, 0.5f, 0.9f);
        Blocker(t, "Sofa", -6.1f, -5.0f, -2.9f, -4.1f, 0.95f);
        anchors.Surface("LivingRug", Block(t, "Rug", Rgba.Hex(0xf2cc8f), -6.4f, -3.9f, -2.6f, -0.95f, 0.01f, 0.025f));
        // the baby's play mat on the rug, a soft square with a border and a few bright patches
        anchors.Surface("PlayMat", Block(t, "PlayMat", Rgba.Hex(0xb8e0d2), -3.75f, -2.85f, -2.75f, -1.85f, 0.025f, 0.045f));
        Block(t, "PlayMatPatch", Palette.Sun, -3.6f, -2.7f, -3.3f, -2.4f, 0.045f, 0.05f);
        Block(t, "PlayMatPatch", Palette.Coral, -3.2f, -2.3f, -2.9f, -2.0f, 0.045f, 0.05f);
        Block(t, "PlayMatPatch", Palette.Lilac, -3.6f, -2.3f, -3.3f, -2.0f, 0.045f, 0.05f);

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
        Block(t, "Amp", Rgba.Hex(0x3b3540), wall, -4.75f, wall + 0.55f, -4.1f, 0, 0.55f, solid: true);
        Block(t, "AmpGrille", Rgba.Hex(0xcdb79e), wall + 0.55f, -4.68f, wall + 0.57f, -4.17f, 0.1f, 0.45f);
        Blocker(t, "GuitarStand", wall, front, wall + 1.1f, front + 1.1f, 1.2f);

        // shelves and a plant by the hall door; a floor lamp by the sofa
        Block(t, "Bookshelf", Wood, wall, -2.6f, wall + 0.4f, -0.6f, 0, 1.8f, solid: true);
        Block(t, "Books", Palette.Teal, wall + 0.05f, -2.5f, wall + 0.42f, -1.7f, 1.25f, 1.6f);
        Block(t, "Books", Palette.Sun, wall + 0.05f, -1.6f, wall + 0.42f, -0.7f, 0.7f, 1.0f);
        Block(t, "Books", Palette.Lilac, wall + 0.05f, -2.5f, wall + 0.42f, -1.5f, 0.2f, 0.5f);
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
    /// The fan over the middle of the living room, its rod rising to where the ceiling would be. Its
    /// <see cref="ClipPlayer"/> holds the looping "CeilingFanRotate" clip, which turns the blades
    /// about the vertical; the level decides whether it plays.
    /// </summary>
    static void CeilingFan(Transform room, Vector3 at)
    {
        var fan = new SceneObject("CeilingFan", room);
        fan.Transform.LocalPosition = new Vector3(at.X, 2.15f, at.Z);
        var f = fan.Transform;
        Props.Shape(f, "Rod", Shape.Cylinder, Rgba.Hex(0x8a7f92), new Vector3(0, 0.14f, 0), new Vector3(0.05f, 0.3f, 0.05f));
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
        Box(cot, "MobileArm", white, new Vector3(0.3f, 1.45f, 0.78f), new Vector3(0.04f, 0.9f, 0.04f));
        Box(cot, "MobileBar", white, new Vector3(0.02f, 1.88f, 0.5f), new Vector3(0.6f, 0.03f, 0.03f), new Vector3(0, 45, 0));
        Props.Shape(cot, "MobileStar", Shape.Sphere, Palette.Sun, new Vector3(-0.15f, 1.68f, 0.35f), new Vector3(0.12f));
        Props.Shape(cot, "MobileMoon", Shape.Sphere, Palette.Lilac, new Vector3(0.18f, 1.7f, 0.65f), new Vector3(0.12f));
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
        Blocker(t, "CotBody", east - 0.94f, -4.63f, east, -2.97f, 1.1f);

        // the changing table under the front window
        Block(t, "ChangingTable", white, 5.4f, front, 6.8f, front + 0.65f, 0, 0.92f, solid: true);
        anchors.Surface("ChangingPad", Block(t, "ChangingPad", Palette.Lilac, 5.45f, front + 0.05f, 6.75f, front + 0.62f, 0.92f, 1.0f));
        Block(t, "Drawer", Rgba.Hex(0xf7b2bd), 5.5f, front + 0.64f, 6.7f, front + 0.67f, 0.5f, 0.8f);
        Block(t, "Drawer", Rgba.Hex(0xb8e0d2), 5.5f, front + 0.64f, 6.7f, front + 0.67f, 0.1f, 0.4f);
        Block(t, "Nappies", Rgba.White, 6.35f, front + 0.15f, 6.65f, front + 0.4f, 1.0f, 1.15f);

        // the toy box against the partition, a teddy and a ball peeping out
        Block(t, "ToyBox", Palette.Sun, 3.6f, north - 0.6f, 4.8f, north, 0, 0.5f, solid: true);
        Block(t, "ToyBoxLid", Palette.SunDark, 3.55f, north - 0.32f, 4.85f, north, 0.5f, 0.56f);
        Props.Shape(t, "ToyBall", Shape.Sphere, Palette.Teal, new Vector3(3.95f, 0.58f, north - 0.45f), new Vector3(0.26f));
        Props.Shape(t, "TeddyHead", Shape.Sphere, Rgba.Hex(0xc99568), new Vector3(4.45f, 0.62f, north - 0.45f), new Vector3(0.26f));

        // a round rug, and the feeding chair in the corner
        Props.Shape(t, "Rug", Shape.Cylinder, Rgba.Hex(0xd8cdea), new Vector3(5.6f, 0.015f, -3.4f), new Vector3(2.6f, 0.012f, 2.6f));
        Block(t, "ArmchairSeat", Palette.Teal, east - 1.1f, north - 1.1f, east, north, 0, 0.45f);
        Block(t, "ArmchairBack", Palette.TealDark, east - 0.25f, north - 1.1f, east, north, 0.45f, 1.0f);
        Block(t, "ArmchairArm", Palette.TealDark, east - 1.1f, north - 0.25f, east, north, 0.45f, 0.65f);
        Blocker(t, "Armchair", east - 1.1f, north - 1.1f, east, north, 1.0f);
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
        Block(t, "BedFrame", blue, east - 1.15f, back - 2.3f, east, back, 0, 0.35f);
        Block(t, "Mattress", Rgba.White, east - 1.1f, back - 2.25f, east - 0.05f, back - 0.1f, 0.35f, 0.5f);
        Block(t, "Duvet", Palette.Sun, east - 1.12f, back - 2.27f, east - 0.03f, back - 0.7f, 0.45f, 0.56f);
        Block(t, "Pillow", Rgba.White, east - 0.95f, back - 0.65f, east - 0.2f, back - 0.2f, 0.5f, 0.62f);
        Block(t, "Headboard", blue, east - 1.15f, back - 0.1f, east, back, 0, 0.95f);
        Blocker(t, "Bed", east - 1.15f, back - 2.3f, east, back, 0.95f);

        // the desk under the back window, its chair pulled out
        anchors.Surface("DeskTop", Block(t, "DeskTop", LightWood, 3.6f, back - 0.65f, 5.2f, back, 0.72f, 0.77f));
        Block(t, "DeskSide", Wood, 3.6f, back - 0.65f, 3.66f, back, 0, 0.72f);
        Block(t, "DeskSide", Wood, 5.14f, back - 0.65f, 5.2f, back, 0, 0.72f);
        Block(t, "ChairSeat", Palette.Coral, 4.18f, back - 1.3f, 4.62f, back - 0.86f, 0.42f, 0.47f);
        Block(t, "ChairBack", Palette.CoralDark, 4.18f, back - 1.34f, 4.62f, back - 1.28f, 0.47f, 0.9f);
        Props.Shape(t, "DeskLampBase", Shape.Cylinder, Palette.Teal, new Vector3(3.85f, 0.9f, back - 0.25f), new Vector3(0.05f, 0.26f, 0.05f));
        Props.Shape(t, "DeskLampShade", Shape.Cone, Palette.Teal, new Vector3(3.85f, 1.08f, back - 0.25f), new Vector3(0.24f, 0.18f, 0.24f));
        Block(t, "Schoolbook", Palette.Coral, 4.4f, back - 0.5f, 4.85f, back - 0.15f, 0.77f, 0.8f);
        Blocker(t, "Desk", 3.6f, back - 1.35f, 5.2f, back, 0.9f);

        // toys: a shelf by the hall door, blocks, a ball and a toy car on the rug
        Block(t, "ToyShelf", Wood, HallEast + 0.1f, south + 0.3f, HallEast + 0.5f, 2.2f, 0, 1.3f, solid: true);
        Block(t, "ToyRobot", Rgba.Hex(0x9aa7b5), HallEast + 0.15f, 0.6f, HallEast + 0.45f, 0.9f, 1.3f, 1.65f);
        Block(t, "ToyBlocks", Palette.Sun, HallEast + 0.15f, 1.4f, HallEast + 0.45f, 1.9f, 0.75f, 0.95f);
        Block(t, "Rug", Rgba.Hex(0x8fb8de), 4.0f, 1.5f, 7.6f, 4.2f, 0.01f, 0.025f);
        Block(t, "Block", Palette.Coral, 6.6f, 1.9f, 6.9f, 2.2f, 0.02f, 0.32f);
        Block(t, "Block", Palette.Teal, 6.95f, 1.95f, 7.25f, 2.25f, 0.02f, 0.32f);
        Block(t, "Block", Palette.Sun, 6.75f, 1.98f, 7.05f, 2.28f, 0.32f, 0.62f);
        Props.Shape(t, "Football", Shape.Sphere, Rgba.White, new Vector3(5.2f, 0.16f, 3.6f), new Vector3(0.3f));
        Block(t, "ToyCar", Rgba.Hex(0xe5534b), 4.6f, 2.0f, 5.2f, 2.3f, 0.02f, 0.2f);
        Block(t, "ToyCarCab", Palette.Window, 4.75f, 2.03f, 5.0f, 2.27f, 0.2f, 0.33f);
        Box(t, "Poster", Rgba.Hex(0xffb56b), new Vector3(east - 0.02f, 1.4f, 1.2f), new Vector3(0.03f, 0.8f, 0.6f));

        anchors.Add(Episode1Places.SonDesk, 4.4f, back - 1.95f, 0);
        anchors.Add(Episode1Places.SonBed, east - 1.9f, back - 1.5f, 90);
        anchors.Add(Episode1Places.PlayerStartSonRoom, 6.0f, 2.6f, 90);
    }
}
