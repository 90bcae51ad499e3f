using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using static Nestavale.Game.SceneBuilders.Prefabs.World.WorldKit;
using static Nestavale.Game.SceneBuilders.Prefabs.World.WorldLayout;

namespace Nestavale.Game.SceneBuilders.Prefabs.World;

/// <summary>
/// The street in front of the house: a two-lane road with a dashed centre line, pavements, street
/// lamps, a zebra crossing between the park and the school, neighbours' houses and trees, and
/// barriers where the road ends so the car stays in the neighbourhood.
/// </summary>
public static class HomeStreet
{
    static readonly Rgba Asphalt = Rgba.Hex(0x77717f);
    static readonly Rgba Pavement = Rgba.Hex(0xdcd2c6);
    static readonly Rgba Paint = Rgba.Hex(0xfff6ec);

    public static void Build(Transform world, AnchorSet anchors)
    {
        var t = new SceneObject("Street", world).Transform;
        Block(t, new BlockPiece("Road", Asphalt) { X = (StreetWest, StreetEast), Z = (SouthKerb, NorthKerb), Y = (-0.03f, 0.01f) });
        Block(t, new BlockPiece("PavementNorth", Pavement) { X = (StreetWest, StreetEast), Z = (NorthKerb, NorthPavementOuter), Y = (-0.03f, 0.025f) });
        Block(t, new BlockPiece("PavementSouth", Pavement) { X = (StreetWest, StreetEast), Z = (SouthPavementOuter, SouthKerb), Y = (-0.03f, 0.025f) });
        for (float x = StreetWest + 6f; x < StreetEast - 4f; x += 13f)
            Block(t, new BlockPiece("LaneDash", Paint) { X = (x, x + 3.2f), Z = (CentreLine - 0.09f, CentreLine + 0.09f), Y = (0.01f, 0.02f) });
        // the crossing the children take from the park gate to the school gate
        for (int i = 0; i < 5; i++)
        {
            float z = SouthKerb + 0.7f + i * 1.4f;
            Block(t, new BlockPiece("Zebra", Paint) { X = (ParkGateX - 1.3f, ParkGateX + 1.3f), Z = (z - 0.3f, z + 0.3f), Y = (0.01f, 0.02f) });
        }

        // lamps stand at the back of the pavements, clear of the lanes, the gates and the car parks
        Lamp(t, new Vector3(-38f, 0, NorthPavementOuter - 0.3f), 180);
        Lamp(t, new Vector3(-8f, 0, NorthPavementOuter - 0.3f), 180);
        Lamp(t, new Vector3(24f, 0, SouthPavementOuter + 0.3f), 0);
        Lamp(t, new Vector3(56f, 0, SouthPavementOuter + 0.3f), 0);
        Lamp(t, new Vector3(-50f, 0, SouthPavementOuter + 0.3f), 0);

        // the neighbours on either side, and trees along the far side of the road
        Neighbour(t, "NeighbourEast", new Vector3(29f, 0, -6f), Rgba.Hex(0xf6e0c8), Rgba.Hex(0x7d6f9a));
        Neighbour(t, "NeighbourWest", new Vector3(-28f, 0, -6f), Rgba.Hex(0xe4eef0), Rgba.Hex(0xd9584a));
        foreach (var x in new[] { -30f, 40f })
            HomeGarden.Tree(t, new Vector3(x, 0, SouthPavementOuter - 3.5f), 1.25f);
        HomeGarden.Tree(t, new Vector3(46f, 0, -9f), 1.1f);

        // road closed at both ends, and an invisible edge round the whole neighbourhood
        foreach (var x in new[] { StreetWest + 0.5f, StreetEast - 0.5f })
        {
            Solid(t, "RoadBarrier", Palette.Coral, new Vector3(x, 0.55f, CentreLine), new Vector3(0.3f, 0.5f, 7.6f));
        }
        var edge = new SceneObject("WorldEdge", t).Transform;
        Blocker(edge, new BlockerPiece("EdgeWest") { X = (StreetWest - 1f, StreetWest), Z = (-70f, 45f), Height = 3f });
        Blocker(edge, new BlockerPiece("EdgeEast") { X = (StreetEast, StreetEast + 1f), Z = (-70f, 45f), Height = 3f });
        Blocker(edge, new BlockerPiece("EdgeSouth") { X = (StreetWest, StreetEast), Z = (-71f, -70f), Height = 3f });
        Blocker(edge, new BlockerPiece("EdgeNorth") { X = (StreetWest, StreetEast), Z = (45f, 46f), Height = 3f });

        // on the road just outside the house, in the lane towards the shop
        anchors.Add(Episode2Places.StreetStart, 6f, EastboundLane, 90);
    }

    /// <summary>A street lamp whose arm reaches over the pavement towards the road; only the post is solid.</summary>
    static void Lamp(Transform parent, Vector3 at, float yaw)
    {
        var l = new SceneObject("StreetLamp", parent).Transform;
        l.LocalPosition = at;
        l.LocalRotation = Transform.Euler(0, yaw, 0);
        var metal = Rgba.Hex(0x4a4656);
        MakeSolid(Props.Shape(l, "Post", Shape.Cylinder, metal, new Vector3(0, 1.75f, 0), new Vector3(0.16f, 3.5f, 0.16f)));
        Box(l, "Arm", metal, new Vector3(0, 3.45f, 0.45f), new Vector3(0.08f, 0.08f, 0.9f));
        Props.Shape(l, "Lantern", Shape.Sphere, Rgba.Hex(0xfff3c4), new Vector3(0, 3.3f, 0.85f), new Vector3(0.4f, 0.3f, 0.4f))
            .Require<MeshRenderer>().Material.Unlit = true;
    }

    /// <summary>A neighbour's closed house facing the street, with a roof, a door and two windows.</summary>
    static void Neighbour(Transform parent, string name, Vector3 at, Rgba walls, Rgba roof)
    {
        var h = new SceneObject(name, parent).Transform;
        h.LocalPosition = at;
        Solid(h, "Walls", walls, new Vector3(0, 1.5f, 0), new Vector3(9f, 3f, 8f));
        Box(h, "RoofLeft", roof, new Vector3(-2.35f, 3.75f, 0), new Vector3(5.4f, 0.25f, 8.6f), new Vector3(0, 0, 30));
        Box(h, "RoofRight", roof, new Vector3(2.35f, 3.75f, 0), new Vector3(5.4f, 0.25f, 8.6f), new Vector3(0, 0, -30));
        Box(h, "Door", Rgba.Hex(0x8a5a3c), new Vector3(0, 1.0f, -4.02f), new Vector3(1.1f, 2.0f, 0.08f));
        Box(h, "WindowLeft", Palette.Window, new Vector3(-2.6f, 1.6f, -4.03f), new Vector3(2.0f, 0.9f, 0.06f));
        Box(h, "WindowRight", Palette.Window, new Vector3(2.6f, 1.6f, -4.03f), new Vector3(2.0f, 0.9f, 0.06f));
    }
}
