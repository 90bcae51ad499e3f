/*
 * Lays out Episode 2's hospital from simple shapes at fixed coordinates and names the spots where
 * people and the car stand in it. Build makes one root object, lets four helpers fill it, then
 * adds anchors whose positions have to agree with the furniture those helpers place. HomeWorld
 * runs it for the twins' world before gathering box colliders for the WalkMap, so walking
 * obstacles must exist when Build returns. The room groups keep their default position, so their
 * numbers are neighbourhood coordinates, with X growing eastwards and Z northwards to the street.
 */
using System.Numerics;
using Nestavale.Game.Camera;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using static Nestavale.Game.SceneBuilders.Prefabs.World.WorldKit;
using static Nestavale.Game.SceneBuilders.Prefabs.World.WorldLayout;

namespace Nestavale.Game.SceneBuilders.Prefabs.World;

/// <summary>
/// The hospital across the street from the house, for Episode 2: a car park off the street, a
/// single open-topped storey with the waiting room and its reception desk to the west and the
/// doctor's room to the east (the desk, the examination couch and the bed where the twins are born).
/// </summary>
public static class Hospital
{
    /// <summary>
    /// Z falls towards the south, so Front (-31) is greater than Back (-45) and depth ranges are
    /// written (Back, Front), low end first. Walls, floors and copings follow these values, while
    /// the reception desk and the doctor's desk hold literal coordinates and would stay behind if
    /// the outline moved.
    /// </summary>
    public const float West = -22f, East = -2f, Front = -31f, Back = -45f;
    /// <summary>
    /// DoorX places the front doorway, the gap in the coping, the path, the canopy and two anchors,
    /// so they move as one; DoctorDoorZ does the same for the partition's doorway and the anchor
    /// just beyond it.
    /// </summary>
    public const float DoorX = -14f, PartitionX = -10f, DoctorDoorZ = -38f;
    /// <summary>The bay the car parks in, nose to the south.</summary>
    public static readonly Vector3 Bay = new(-6f, 0, -28.3f);

    static readonly Rgba WallColour = Rgba.Hex(0xf4f7f8);
    static readonly Rgba Cap = Rgba.Hex(0x8fc3d6);
    static readonly Rgba Red = Rgba.Hex(0xe5534b);

    /// <summary>
    /// Hands its results back through the anchor set, whose Spots HomeWorld reads once the builders
    /// have run. The helpers share constants but no changing state, so their order is free.
    /// </summary>
    public static void Build(Transform world, AnchorSet anchors)
    {
        var t = new SceneObject("Hospital", world).Transform;
        CarPark(t);
        Building(t);
        WaitingRoom(new SceneObject("WaitingRoom", t).Transform);
        DoctorsRoom(new SceneObject("DoctorsRoom", t).Transform);

        // The last argument is a heading in degrees: 0 looks north, 90 east, 180 south and -90
        // west. Taking X and Z from Bay keeps the parked car between the painted lines.
        anchors.Add(Episode2Places.HospitalParking, Bay.X, Bay.Z, 180);
        anchors.Add(Episode2Places.HospitalDoor, DoorX, Front + 0.9f, 180);
        // X is the middle of the reception desk, (-20 - 17.5) / 2 = -18.75, and Z lies 0.8 north
        // of its front edge at -34.2, so a visitor faces the desk without standing in it.
        anchors.Add(Episode2Places.HospitalReception, -18.75f, -33.4f, 180);
        anchors.Add(Episode2Places.HospitalWaiting, -16f, -38.5f, -90);
        anchors.Add(Episode2Places.DoctorRoomDoor, PartitionX + 1.0f, DoctorDoorZ, 90);
        anchors.Add(Episode2Places.DoctorDesk, -5f, -41.0f, 180);
        // This spot lies inside the chair seat's outline (Z -44.2 to -43.6), looking north over
        // the desk, so that seat must not become solid.
        anchors.Add(Episode2Places.DoctorChair, -5f, -43.7f, 0);
        anchors.Add(Episode2Places.ExamCouch, -4.0f, -37.0f, 90);
        anchors.Add(Episode2Places.DeliveryBed, -7.4f, -33.3f, 180);
        // Front - 1.6 is -32.6, already inside the waiting room, whereas HospitalDoor at Front +
        // 0.9 is -30.1, outside on the path; both look south.
        anchors.Add(Episode2Places.PlayerStartHospital, DoorX, Front - 1.6f, 180);
    }

    /// <summary>
    /// Surfaces are stacked by tiny height steps so that none shares a top with the one beneath:
    /// tarmac at 0.015, path at 0.022, bay lines at 0.025.
    /// </summary>
    static void CarPark(Transform t)
    {
        var paint = Rgba.Hex(0xfff6ec);
        Block(t, new BlockPiece("HospitalCarPark", Rgba.Hex(0x8a8494)) { X = (West, East), Z = (Front, SouthPavementOuter), Y = (-0.03f, 0.015f) });
        // The bay's back is its south end, where the car's nose points: -28.3 - 2.3 = -30.6, which
        // leaves 0.4 before the front wall's centre line.
        float back = Bay.Z - 2.3f, front = SouthPavementOuter - 0.3f;
        // Three lines at X -10.5, -7.5 and -4.5 make two bays 3 wide; the eastern one is centred
        // on Bay.X.
        foreach (var x in new[] { Bay.X - 4.5f, Bay.X - 1.5f, Bay.X + 1.5f })
            Block(t, new BlockPiece("BayLine", paint) { X = (x - 0.08f, x + 0.08f), Z = (back, front), Y = (0.015f, 0.025f) });
        Block(t, new BlockPiece("BayMark", Palette.Sun) { X = (Bay.X - 0.9f, Bay.X + 0.9f), Z = (back + 0.5f, back + 0.8f), Y = (0.015f, 0.026f) });
        // a path from the pavement to the door, with a red-cross post beside it
        Block(t, new BlockPiece("HospitalPath", Palette.Path) { X = (DoorX - 0.9f, DoorX + 0.9f), Z = (Front, SouthPavementOuter), Y = (-0.02f, 0.022f) });
        // The parts below are placed relative to this post, so moving its LocalPosition carries
        // the pole, board and cross along.
        var post = new SceneObject("CrossPost", t).Transform;
        post.LocalPosition = new Vector3(DoorX - 2.2f, 0, SouthPavementOuter - 1.2f);
        MakeSolid(Props.Shape(post, "Pole", Shape.Cylinder, Rgba.Hex(0x4a4656), new Vector3(0, 1.2f, 0), new Vector3(0.14f, 2.4f, 0.14f)));
        Box(post, "Board", Rgba.White, new Vector3(0, 2.6f, 0), new Vector3(0.9f, 0.9f, 0.1f));
        Box(post, "CrossUp", Red, new Vector3(0, 2.6f, -0.06f), new Vector3(0.2f, 0.6f, 0.04f));
        Box(post, "CrossAcross", Red, new Vector3(0, 2.6f, -0.06f), new Vector3(0.6f, 0.2f, 0.04f));
        HomeGarden.Tree(t, new Vector3(West - 2.5f, 0, -33f), 1.1f);
        HomeGarden.Tree(t, new Vector3(East + 2.5f, 0, -36f), 1.0f);
    }

    static void Building(Transform t)
    {
        const float h = 2.6f;
        // Front and back walls run half a thickness past the corners and the side walls stop half
        // a thickness short, so the corners are filled without two walls overlapping.
        float half = WallThickness / 2;
        // The pair (DoorX, 1.8) is repeated in the Spans call for the coping, and the path is also
        // 1.8 wide; change them together, or the coping no longer matches the opening.
        WallAlongX(t, new WallPiece("HospitalFrontWall", WallColour)
        {
            At = Front, From = West - half, To = East + half, Height = h, Doorways = [(DoorX, 1.8f)],
        });
        WallAlongX(t, new WallPiece("HospitalBackWall", WallColour) { At = Back, From = West - half, To = East + half, Height = h });
        WallAlongZ(t, new WallPiece("HospitalSideWall", WallColour) { At = West, From = Back + half, To = Front - half, Height = h });
        WallAlongZ(t, new WallPiece("HospitalSideWall", WallColour) { At = East, From = Back + half, To = Front - half, Height = h });
        WallAlongZ(t, new WallPiece("DoctorsWall", Rgba.Hex(0xdcecf1))
        {
            At = PartitionX, From = Back + half, To = Front - half, Height = h, Doorways = [(DoctorDoorZ, RoomDoorWidth)],
        });
        Block(t, new BlockPiece("WaitingFloor", Rgba.Hex(0xe8efe9)) { X = (West, PartitionX), Z = (Back, Front), Y = (-0.04f, 0.012f) });
        Block(t, new BlockPiece("DoctorsFloor", Rgba.Hex(0xdfeaf3)) { X = (PartitionX, East), Z = (Back, Front), Y = (-0.04f, 0.012f) });
        // a blue coping marks the outline from above, the glass front beside the door
        foreach (var (a, b) in Spans(West - half, East + half, (DoorX, 1.8f)))
            Box(t, "HospitalCap", Cap, new Vector3((a + b) / 2, h + 0.05f, Front), new Vector3(b - a, 0.1f, 0.3f));
        // The coping is 0.1 high and centred at h + 0.05, so its underside rests exactly on the
        // wall top at 2.6.
        Box(t, "HospitalCap", Cap, new Vector3((West + East) / 2, h + 0.05f, Back), new Vector3(East - West, 0.1f, 0.3f));
        Box(t, "HospitalCap", Cap, new Vector3(West, h + 0.05f, (Front + Back) / 2), new Vector3(0.3f, 0.1f, Front - Back));
        Box(t, "HospitalCap", Cap, new Vector3(East, h + 0.05f, (Front + Back) / 2), new Vector3(0.3f, 0.1f, Front - Back));
        // The two windows fall on either side of the partition at X -10, one for each room, and
        // both keep clear of the doorway, which is centred on X -14.
        Box(t, "HospitalWindow", Palette.Window, new Vector3(-18.5f, 1.4f, Front), new Vector3(4.0f, 1.2f, 0.26f));
        Box(t, "HospitalWindow", Palette.Window, new Vector3(-6f, 1.4f, Front), new Vector3(4.5f, 1.2f, 0.26f));
        // The tilt lowers the outer edge by about 0.14 (0.8 times the sine of 10 degrees), so the
        // canopy slopes away from the wall.
        Box(t, "Canopy", Cap, new Vector3(DoorX, h - 0.1f, Front + 0.8f), new Vector3(3.0f, 0.1f, 1.6f), new Vector3(10, 0, 0));

        // the sign above the front: a red cross and the word, facing the street
        var sign = new SceneObject("HospitalSign", t).Transform;
        sign.LocalPosition = new Vector3(-12f, h + 1.05f, Front + 0.05f);
        Box(sign, "Board", Rgba.White, Vector3.Zero, new Vector3(11f, 1.6f, 0.12f));
        // The posts join the sign to the wall: the sign's centre is at 3.65, so each post runs
        // from 2.525, just under the wall top at 2.6, to 2.875, just over the board's lower edge
        // at 2.85. At X -16.5 and -7.5 they stand clear of the doorway.
        Box(sign, "Post", Cap, new Vector3(-4.5f, -0.95f, 0), new Vector3(0.15f, 0.35f, 0.12f));
        Box(sign, "Post", Cap, new Vector3(4.5f, -0.95f, 0), new Vector3(0.15f, 0.35f, 0.12f));
        // Someone in the street looks south and has east on the left, so the positive X offset
        // puts the cross before the word. The bars start at 0.06, right on the board's face.
        Box(sign, "CrossUp", Red, new Vector3(4.55f, 0, 0.08f), new Vector3(0.36f, 1.2f, 0.04f));
        Box(sign, "CrossAcross", Red, new Vector3(4.55f, 0, 0.08f), new Vector3(1.2f, 0.36f, 0.04f));
        Shop.Letters(sign, "HOSPITAL", new Vector3(-0.6f, 0, 0.09f), Red);
        // it stands high over the street: from the house it would rise over the front wall
        sign.Object.Add<UnseenFromTheHouse>();
    }

    static void WaitingRoom(Transform t)
    {
        // the reception desk facing the door, a nurse's screen on it
        Block(t, new BlockPiece("ReceptionDesk", Rgba.Hex(0x8fc3d6)) { X = (-20.0f, -17.5f), Z = (-35.0f, -34.2f), Y = (0, 1.05f), Solid = true });
        Block(t, new BlockPiece("DeskTop", Rgba.Hex(0xfff6ec)) { X = (-20.05f, -17.45f), Z = (-35.05f, -34.15f), Y = (1.05f, 1.1f) });
        Block(t, new BlockPiece("Screen", Rgba.Hex(0x3b3540)) { X = (-19.2f, -18.6f), Z = (-35.0f, -34.9f), Y = (1.1f, 1.5f) });
        // chairs along the west wall and the back, a low table with magazines, a plant
        for (int i = 0; i < 4; i++) WaitingChair(t, new Vector3(West + 0.45f, 0, -37.2f - i * 0.8f), 90);
        // Chairs stand 0.8 apart and are 0.65 wide, which leaves gaps of 0.15.
        for (int i = 0; i < 3; i++) WaitingChair(t, new Vector3(-19.5f + i * 0.8f, 0, Back + 0.45f), 0);
        // The chairs have no colliders of their own. One blocker covers the whole row, gaps
        // included: the four chairs reach from Z -39.925 to -36.875, so adding a chair means
        // lengthening this range.
        Blocker(t, new BlockerPiece("ChairsWest") { X = (West, West + 0.9f), Z = (-40.0f, -36.8f), Height = 0.9f });
        Blocker(t, new BlockerPiece("ChairsBack") { X = (-20.0f, -17.3f), Z = (Back, Back + 0.9f), Height = 0.9f });
        Block(t, new BlockPiece("LowTable", Palette.Wood) { X = (-20.2f, -19.0f), Z = (-40.5f, -39.3f), Y = (0, 0.4f), Solid = true });
        Block(t, new BlockPiece("Magazine", Palette.Coral) { X = (-20.0f, -19.6f), Z = (-40.2f, -39.7f), Y = (0.4f, 0.42f) });
        // The magazines share one height range, so they are laid edge to edge at X -19.6 instead
        // of overlapping.
        Block(t, new BlockPiece("Magazine", Palette.Sun) { X = (-19.6f, -19.2f), Z = (-39.9f, -39.4f), Y = (0.4f, 0.42f) });
        var pot = Props.Shape(t, "PlantPot", Shape.Cylinder, Rgba.Hex(0xc0563f), new Vector3(-11.0f, 0.25f, Front - 0.6f), new Vector3(0.45f, 0.5f, 0.45f));
        MakeSolid(pot);
        // The foliage starts at 0.4, sunk 0.1 into the pot, and has no collider; the pot alone
        // stops a walker.
        Props.Shape(t, "Plant", Shape.Sphere, Palette.Leaf, new Vector3(-11.0f, 0.8f, Front - 0.6f), new Vector3(0.7f, 0.8f, 0.7f));
        Box(t, "Poster", Rgba.Hex(0xffd9a0), new Vector3(PartitionX - 0.12f, 1.5f, -42f), new Vector3(0.03f, 0.8f, 0.6f));
    }

    /// <summary>
    /// The origin is on the floor and the backrest lies towards local -Z, so yaw 90 sets the back
    /// against the west wall and yaw 0 against the south one. The caller must add the blocker.
    /// </summary>
    static void WaitingChair(Transform parent, Vector3 at, float yaw)
    {
        var c = new SceneObject("WaitingChair", parent).Transform;
        c.LocalPosition = at;
        c.LocalRotation = Transform.Euler(0, yaw, 0);
        Box(c, "Seat", Palette.Teal, new Vector3(0, 0.45f, 0), new Vector3(0.65f, 0.08f, 0.6f));
        Box(c, "Back", Palette.TealDark, new Vector3(0, 0.75f, -0.28f), new Vector3(0.65f, 0.55f, 0.06f));
        Box(c, "Leg", Rgba.Hex(0x8a8494), new Vector3(0, 0.22f, 0), new Vector3(0.08f, 0.44f, 0.08f));
    }

    static void DoctorsRoom(Transform t)
    {
        // the doctor's desk, his chair behind it and the patient's in front, a computer
        Block(t, new BlockPiece("DoctorDesk", Palette.Wood) { X = (-6.2f, -3.8f), Z = (-43.2f, -42.3f), Y = (0.72f, 0.78f) });
        Block(t, new BlockPiece("DeskSide", Rgba.Hex(0x8a5a3c)) { X = (-6.2f, -6.1f), Z = (-43.2f, -42.3f), Y = (0, 0.72f) });
        Block(t, new BlockPiece("DeskSide", Rgba.Hex(0x8a5a3c)) { X = (-3.9f, -3.8f), Z = (-43.2f, -42.3f), Y = (0, 0.72f) });
        // The desk is drawn as a top on two side panels, open underneath, so this blocker closes
        // its whole outline to walkers.
        Blocker(t, new BlockerPiece("DeskBody") { X = (-6.2f, -3.8f), Z = (-43.2f, -42.3f), Height = 0.8f });
        Block(t, new BlockPiece("Monitor", Rgba.Hex(0x3b3540)) { X = (-4.6f, -4.0f), Z = (-43.0f, -42.9f), Y = (0.8f, 1.2f) });
        Block(t, new BlockPiece("Papers", Rgba.White) { X = (-5.6f, -5.2f), Z = (-42.9f, -42.5f), Y = (0.78f, 0.8f) });
        Block(t, new BlockPiece("ChairSeat", Rgba.Hex(0x3b3540)) { X = (-5.3f, -4.7f), Z = (-44.2f, -43.6f), Y = (0.45f, 0.5f) });
        Block(t, new BlockPiece("ChairBack", Rgba.Hex(0x3b3540)) { X = (-5.3f, -4.7f), Z = (-44.45f, -44.35f), Y = (0.5f, 1.05f) });

        // the examination couch along the east wall, a screen beside it and a cabinet
        Block(t, new BlockPiece("Couch", Rgba.Hex(0xa6d4ef)) { X = (East - 1.0f, East - 0.1f), Z = (-38.2f, -36.0f), Y = (0, 0.7f), Solid = true });
        // The layers on the couch stack exactly: couch to 0.7, paper to 0.72, pillow from there to
        // 0.82.
        Block(t, new BlockPiece("CouchPaper", Rgba.White) { X = (East - 0.95f, East - 0.15f), Z = (-38.0f, -36.2f), Y = (0.7f, 0.72f) });
        Block(t, new BlockPiece("CouchPillow", Rgba.White) { X = (East - 0.9f, East - 0.2f), Z = (-36.5f, -36.1f), Y = (0.72f, 0.82f) });
        Block(t, new BlockPiece("Screen", Rgba.Hex(0xc7e3d4)) { X = (East - 1.6f, East - 0.1f), Z = (-39.3f, -39.2f), Y = (0.1f, 1.8f) });
        Block(t, new BlockPiece("Cabinet", Rgba.Hex(0xfffaf3)) { X = (East - 0.6f, East - 0.1f), Z = (Back + 0.1f, -42.5f), Y = (0, 1.8f), Solid = true });
        // A plate 0.02 thick on the cabinet's west face, the side turned to the room.
        Block(t, new BlockPiece("CabinetCross", Red) { X = (East - 0.62f, East - 0.6f), Z = (-43.9f, -43.5f), Y = (1.2f, 1.6f) });

        // the bed where the twins are born, and two little hospital cots beside it
        Episode2Props.HospitalBed(t, "DeliveryBed", new Vector3(-7.6f, 0, -34.6f), -90f);
        // The cots stand about equally far north and south of the bed's Z of -34.6.
        foreach (var z in new[] { -33.0f, -36.4f })
        {
            var cot = new SceneObject("NewbornCot", t).Transform;
            cot.LocalPosition = new Vector3(-8.9f, 0, z);
            Box(cot, "Stand", Rgba.Hex(0xb8c0c8), new Vector3(0, 0.35f, 0), new Vector3(0.08f, 0.7f, 0.08f));
            Box(cot, "Basket", Rgba.Hex(0xcfeaf4).WithAlpha(0.9f), new Vector3(0, 0.8f, 0), new Vector3(0.5f, 0.25f, 0.8f));
            Box(cot, "Sheet", Rgba.Hex(0xf7b2bd), new Vector3(0, 0.9f, 0), new Vector3(0.44f, 0.04f, 0.74f));
        }
        // One strip covers both cots and the space between them. It ends at Z -36.9, 1.1 short of
        // the doorway's centre at -38; stretching it south would begin to close the way in.
        Blocker(t, new BlockerPiece("NewbornCots") { X = (-9.3f, -8.5f), Z = (-36.9f, -32.5f), Height = 1.0f });
        Box(t, "WallChart", Rgba.Hex(0xffd9a0), new Vector3(East - 0.12f, 1.5f, -34f), new Vector3(0.03f, 0.9f, 0.7f));
    }

}
