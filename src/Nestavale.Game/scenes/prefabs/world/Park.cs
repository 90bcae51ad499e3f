/*
 * Builds the park and, across the road, the school, from simple shapes and invisible blockers, and
 * registers the parking, bench, sandbox and school gate spots. Build runs Grounds and Play under a
 * Park object and School under a sibling of it, then adds the anchors. Both sides line up on
 * ParkGateX, where HomeStreet also paints its zebra crossing. HomeWorld turns low box colliders
 * into obstacles for its WalkMap afterwards, so moving furniture means checking its blocker and
 * the anchor in front of it too.
 */
using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using static Nestavale.Game.SceneBuilders.Prefabs.World.WorldKit;
using static Nestavale.Game.SceneBuilders.Prefabs.World.WorldLayout;

namespace Nestavale.Game.SceneBuilders.Prefabs.World;

/// <summary>
/// The park up the street to the west: hedged all round, a gate by its little car park, benches,
/// a sandbox, a slide, a pond and trees; across the road, the school behind its railings and gate.
/// </summary>
public static class Park
{
    static readonly Rgba Hedge = Rgba.Hex(0x5a9e5e);
    static readonly Rgba Paint = Rgba.Hex(0xfff6ec);
    static readonly Rgba Bench = Rgba.Hex(0xb07b52);

    /// <summary>
    /// HomeWorld calls this for both episodes, so the spots named in Episode2Places are present in
    /// Episode 1's world as well.
    /// </summary>
    public static void Build(Transform world, AnchorSet anchors)
    {
        var t = new SceneObject("Park", world).Transform;
        Grounds(t);
        Play(t);
        School(new SceneObject("School", world).Transform);

        anchors.Add(Episode2Places.ParkParking, ParkBay.X, ParkBay.Z, 0);
        // The bench at Z 3.5 looks south; this spot is 1.2 in front of it, looking north at it,
        // and 0.9 clear of its blocker, which ends at Z 3.2.
        anchors.Add(Episode2Places.ParkBench, -72.0f, 2.3f, 0);
        // The sandbox blocker's west side is at -60.5 - 1.45 = -61.95, so a child here stands 1.05
        // away, facing east towards the sand.
        anchors.Add(Episode1Places.ParkSandbox, -63.0f, 3.4f, 90);
        anchors.Add(Episode1Places.SchoolGate, ParkGateX, SchoolYardFront + 0.8f, 180);
    }

    static void Grounds(Transform t)
    {
        // The lawn's top is at 0.012 and the paths' at 0.022, so the paths show above the grass.
        // The two paths cross at equal height, which goes unseen because they share a colour.
        Block(t, new BlockPiece("ParkLawn", Rgba.Hex(0x9ad486)) { X = (ParkWest, ParkEast), Z = (ParkSouth, ParkNorth), Y = (-0.03f, 0.012f) });
        Block(t, new BlockPiece("ParkPath", Palette.Path) { X = (ParkGateX - 0.9f, ParkGateX + 0.9f), Z = (ParkSouth, 8.0f), Y = (-0.02f, 0.022f) });
        Block(t, new BlockPiece("ParkPathCross", Palette.Path) { X = (ParkWest + 3f, ParkEast - 3f), Z = (0.6f, 2.0f), Y = (-0.02f, 0.022f) });

        // hedges keep the car out; the gate is too narrow for it
        float gateHalf = 0.8f;
        Block(t, new BlockPiece("HedgeNorth", Hedge) { X = (ParkWest, ParkEast), Z = (ParkNorth - 0.35f, ParkNorth + 0.35f), Y = (0, 1.1f), Solid = true });
        Block(t, new BlockPiece("HedgeWest", Hedge) { X = (ParkWest - 0.35f, ParkWest + 0.35f), Z = (ParkSouth, ParkNorth), Y = (0, 1.1f), Solid = true });
        Block(t, new BlockPiece("HedgeEast", Hedge) { X = (ParkEast - 0.35f, ParkEast + 0.35f), Z = (ParkSouth, ParkNorth), Y = (0, 1.1f), Solid = true });
        // Each southern hedge ends at the centre of a gate pillar, gateHalf + 0.2 = 1.0 from
        // ParkGateX. The pillars are 0.4 wide, so the hedge end is buried and a clear opening of
        // 1.6 remains.
        Block(t, new BlockPiece("HedgeSouth", Hedge)
        {
            X = (ParkWest, ParkGateX - gateHalf - 0.2f), Z = (ParkSouth - 0.35f, ParkSouth + 0.35f), Y = (0, 1.1f), Solid = true,
        });
        Block(t, new BlockPiece("HedgeSouth", Hedge)
        {
            X = (ParkGateX + gateHalf + 0.2f, ParkEast), Z = (ParkSouth - 0.35f, ParkSouth + 0.35f), Y = (0, 1.1f), Solid = true,
        });
        Gate(t, "ParkGate", ParkGateX, ParkSouth, gateHalf, Palette.Teal);

        // the little car park east of the gate, one bay marked for the family
        Block(t, new BlockPiece("ParkCarPark", Rgba.Hex(0x8a8494))
        {
            X = (ParkBay.X - 4.5f, ParkBay.X + 4.5f), Z = (NorthPavementOuter, ParkSouth - 0.4f), Y = (-0.03f, 0.015f),
        });
        // The car stands nose to the north here, so the back of the bay is the larger Z, 2.75
        // beyond ParkBay.Z.
        float depth = 5.5f, back = ParkBay.Z + depth / 2, front = ParkBay.Z - depth / 2;
        Block(t, new BlockPiece("BayLine", Paint) { X = (ParkBay.X - 1.58f, ParkBay.X - 1.42f), Z = (front, back), Y = (0.015f, 0.025f) });
        Block(t, new BlockPiece("BayLine", Paint) { X = (ParkBay.X + 1.42f, ParkBay.X + 1.58f), Z = (front, back), Y = (0.015f, 0.025f) });
        // The end line begins where the side lines stop and reaches their outer edges at 1.58,
        // closing the corners without painting over them.
        Block(t, new BlockPiece("BayEnd", Paint) { X = (ParkBay.X - 1.58f, ParkBay.X + 1.58f), Z = (back, back + 0.16f), Y = (0.015f, 0.025f) });
        Block(t, new BlockPiece("BayMark", Palette.Sun) { X = (ParkBay.X - 0.9f, ParkBay.X + 0.9f), Z = (back - 0.8f, back - 0.5f), Y = (0.015f, 0.026f) });

        // Each entry is X, Z and the scale given to the tree.
        foreach (var (x, z, s) in new[] { (-82f, -4f, 1.3f), (-80f, 12f, 1.2f), (-60f, 12.5f, 1.35f), (-59.5f, -4.5f, 1.1f), (-84f, 5f, 1.0f) })
            HomeGarden.Tree(t, new Vector3(x, 0, z), s);
        Props.Shape(t, "Pond", Shape.Cylinder, Rgba.Hex(0x7cc6e4), new Vector3(-78f, 0.015f, 6.5f), new Vector3(5f, 0.02f, 3.6f));
        // The water's top is at 0.025, and HomeWorld.Footprints skips anything that ends below
        // 0.15, so a taller blocker keeps walkers out. It matches the pond's extent: -78 plus or
        // minus 2.5 by 6.5 plus or minus 1.8, corners included.
        Blocker(t, new BlockerPiece("PondWater") { X = (-80.5f, -75.5f), Z = (4.7f, 8.3f), Height = 0.6f });
        // The loop sets these out two to a row: i % 2 picks the column and the whole-number i / 2
        // the row, so flower 3 stands 2.7 west of the gate and 1.5 inside the park. A fifth colour
        // would start a third row.
        uint[] flowers = [0xff8fa3, 0xffd166, 0xc39bd3, 0xff7f6e];
        for (int i = 0; i < flowers.Length; i++)
            Props.Shape(t, "Flower", Shape.Sphere, Rgba.Hex(flowers[i]), new Vector3(ParkGateX - 2.2f - (i % 2) * 0.5f, 0.2f, ParkSouth + 1.0f + (i / 2) * 0.5f), new Vector3(0.4f, 0.3f, 0.4f));
    }

    static void Play(Transform t)
    {
        // two benches facing the cross path
        BenchAt(t, new Vector3(-72.0f, 0, 3.5f), 180);
        BenchAt(t, new Vector3(-76.5f, 0, 3.5f), 180);

        // the sandbox, a castle and a bucket in it
        var sand = new SceneObject("Sandbox", t).Transform;
        // From here on the sandbox's parts and blocker use coordinates relative to its centre, so
        // this one position moves them all, though not the ParkSandbox anchor.
        sand.LocalPosition = new Vector3(-60.5f, 0, 3.4f);
        // The sand is 2.6 across and the boards' inner faces are at 1.275, so its rim tucks under
        // them with no gap; its top at 0.17 stays below theirs at 0.3.
        Box(sand, "Sand", Rgba.Hex(0xf2d7a0), new Vector3(0, 0.12f, 0), new Vector3(2.6f, 0.1f, 2.6f));
        Box(sand, "Edge", Palette.Wood, new Vector3(0, 0.15f, 1.35f), new Vector3(2.8f, 0.3f, 0.15f));
        Box(sand, "Edge", Palette.Wood, new Vector3(0, 0.15f, -1.35f), new Vector3(2.8f, 0.3f, 0.15f));
        Box(sand, "Edge", Palette.Wood, new Vector3(1.35f, 0.15f, 0), new Vector3(0.15f, 0.3f, 2.6f));
        Box(sand, "Edge", Palette.Wood, new Vector3(-1.35f, 0.15f, 0), new Vector3(0.15f, 0.3f, 2.6f));
        Props.Shape(sand, "Castle", Shape.Cone, Rgba.Hex(0xe9c48a), new Vector3(0.4f, 0.4f, -0.3f), new Vector3(0.6f, 0.5f, 0.6f));
        Props.Shape(sand, "Bucket", Shape.Cylinder, Palette.Coral, new Vector3(-0.5f, 0.3f, 0.4f), new Vector3(0.3f, 0.3f, 0.3f));
        Blocker(sand, new BlockerPiece("SandboxBody") { X = (-1.45f, 1.45f), Z = (-1.45f, 1.45f), Height = 0.6f });

        // the slide: ladder up the back, a platform, the chute down towards the path
        var s = new SceneObject("Slide", t).Transform;
        s.LocalPosition = new Vector3(-64.0f, 0, 9.5f);
        var frame = Palette.Teal;
        Box(s, "Platform", Palette.Sun, new Vector3(0, 1.5f, 0.9f), new Vector3(0.9f, 0.1f, 0.9f));
        // Tilting by -12 degrees leans the rails' tops towards the platform.
        Box(s, "Rail", frame, new Vector3(-0.42f, 0.8f, 1.35f), new Vector3(0.08f, 1.7f, 0.08f), new Vector3(-12, 0, 0));
        Box(s, "Rail", frame, new Vector3(0.42f, 0.8f, 1.35f), new Vector3(0.08f, 1.7f, 0.08f), new Vector3(-12, 0, 0));
        // The rungs follow the rails' lean: each is 0.55 higher and 0.12 further in, close to 0.55
        // times the tangent of 12 degrees.
        for (int i = 0; i < 2; i++)
            Box(s, "Rung", frame, new Vector3(0, 0.5f + i * 0.55f, 1.39f - i * 0.12f), new Vector3(0.84f, 0.06f, 0.06f));
        Box(s, "Leg", frame, new Vector3(0, 0.75f, 0.5f), new Vector3(0.7f, 1.5f, 0.08f));
        // At 33 degrees the 2.6 long chute spans about 2.18 in Z and 1.42 in height, from roughly
        // 1.5 beside the platform down to 0.09 at Z -1.84.
        Box(s, "Chute", Palette.Coral, new Vector3(0, 0.8f, -0.75f), new Vector3(0.7f, 0.06f, 2.6f), new Vector3(-33, 0, 0));
        // Reaches just past the foot of the chute and the foot of the ladder rails, which is near
        // Z 1.53.
        Blocker(s, new BlockerPiece("SlideBody") { X = (-0.6f, 0.6f), Z = (-1.9f, 1.6f), Height = 1.6f });
    }

    /// <summary>
    /// The bench faces local +Z, with its backrest at -Z. The blocker is a child and turns with it,
    /// but the WalkMap receives rectangles along X and Z, so a yaw off the right angles would block
    /// more ground than the bench covers.
    /// </summary>
    static void BenchAt(Transform parent, Vector3 at, float yaw)
    {
        var b = new SceneObject("Bench", parent).Transform;
        b.LocalPosition = at;
        b.LocalRotation = Transform.Euler(0, yaw, 0);
        Box(b, "Seat", Bench, new Vector3(0, 0.45f, 0), new Vector3(1.8f, 0.08f, 0.5f));
        Box(b, "Back", Bench, new Vector3(0, 0.68f, -0.24f), new Vector3(1.8f, 0.35f, 0.06f), new Vector3(-8, 0, 0));
        Box(b, "Legs", Rgba.Hex(0x4a4656), new Vector3(0, 0.22f, 0), new Vector3(1.6f, 0.44f, 0.4f));
        Blocker(b, new BlockerPiece("BenchBody") { X = (-0.95f, 0.95f), Z = (-0.3f, 0.3f), Height = 1.0f });
    }

    /// <summary>Two pillars and an arch over a gap along X, open for walking.</summary>
    static void Gate(Transform parent, string name, float x, float z, float halfWidth, Rgba colour)
    {
        // The group stays at its parent's origin, so x and z are used directly as positions under
        // the parent.
        var g = new SceneObject(name, parent).Transform;
        // The pillars are 0.4 wide and centred 0.2 outside halfWidth, which leaves exactly twice
        // halfWidth free; walls beside a gate should end at those centres.
        foreach (var side in new[] { -1f, 1f })
            Solid(g, "Pillar", Rgba.Hex(0xe9d3b0), new Vector3(x + side * (halfWidth + 0.2f), 1.05f, z), new Vector3(0.4f, 2.1f, 0.4f));
        // The arch spans to the pillars' outer faces and rests on their tops at 2.1, above the 1.8
        // up to which HomeWorld counts obstacles.
        Box(g, "Arch", colour, new Vector3(x, 2.25f, z), new Vector3(2 * halfWidth + 0.8f, 0.3f, 0.3f));
    }

    /// <summary>
    /// The building's north face is at -38.5 + 3.5 = -35, and the windows, door and yard are set
    /// against that value as literals, so they must be moved along with it.
    /// </summary>
    static void School(Transform t)
    {
        var brick = Rgba.Hex(0xe8a87c);
        Solid(t, "SchoolBuilding", brick, new Vector3(-69f, 2.0f, -38.5f), new Vector3(20f, 4f, 7f));
        Box(t, "SchoolRoof", Rgba.Hex(0xb5654a), new Vector3(-69f, 4.1f, -38.5f), new Vector3(20.6f, 0.25f, 7.6f));
        Box(t, "SchoolWindows", Palette.Window, new Vector3(-73.5f, 2.3f, -34.97f), new Vector3(8f, 1.1f, 0.06f));
        Box(t, "SchoolWindows", Palette.Window, new Vector3(-62.5f, 2.3f, -34.97f), new Vector3(6f, 1.1f, 0.06f));
        Box(t, "SchoolDoor", Palette.Teal, new Vector3(-68.2f, 1.1f, -34.97f), new Vector3(1.8f, 2.2f, 0.06f));
        Box(t, "SchoolBoard", Palette.Sun, new Vector3(-69f, 3.5f, -34.95f), new Vector3(4f, 0.6f, 0.08f));
        // Turned 90 degrees so the flat face looks at the street; its centre lies on the tower's
        // front face at -35.2, so half of its 0.1 thickness stands out.
        Props.Shape(t, "SchoolClock", Shape.Cylinder, Paint, new Vector3(-69f, 4.8f, -35.2f), new Vector3(0.9f, 0.1f, 0.9f), new Vector3(90, 0, 0));
        Box(t, "ClockTower", brick, new Vector3(-69f, 4.7f, -35.9f), new Vector3(1.4f, 1.6f, 1.4f));
        Block(t, new BlockPiece("Schoolyard", Rgba.Hex(0xd9cbb8)) { X = (-80f, -58f), Z = (-35f, SchoolYardFront), Y = (-0.03f, 0.015f) });

        // a low wall along the pavement with the school gate opposite the park gate
        float gateHalf = 1.0f;
        // Ends 1.2 from ParkGateX, at the pillar's centre, as the park hedge does; gateHalf here
        // and in the Gate call must stay the same value.
        Block(t, new BlockPiece("SchoolWall", Rgba.Hex(0xc97b5a))
        {
            X = (-80f, ParkGateX - gateHalf - 0.2f), Z = (SchoolYardFront - 0.08f, SchoolYardFront + 0.08f), Y = (0, 1.0f), Solid = true,
        });
        Block(t, new BlockPiece("SchoolWall", Rgba.Hex(0xc97b5a))
        {
            X = (ParkGateX + gateHalf + 0.2f, -58f), Z = (SchoolYardFront - 0.08f, SchoolYardFront + 0.08f), Y = (0, 1.0f), Solid = true,
        });
        Gate(t, "SchoolGate", ParkGateX, SchoolYardFront, gateHalf, Palette.Coral);
    }
}
