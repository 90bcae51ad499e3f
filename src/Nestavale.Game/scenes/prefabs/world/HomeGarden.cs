using System.Numerics;
using Nestavale.Game.SceneBuilders.GamePlay;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using static Nestavale.Game.SceneBuilders.Prefabs.World.WorldKit;
using static Nestavale.Game.SceneBuilders.Prefabs.World.WorldLayout;

namespace Nestavale.Game.SceneBuilders.Prefabs.World;

/// <summary>
/// The family's plot: a fenced back garden with the swing, trees and flower beds, the front yard
/// with its path and picket fence, and the driveway beside the house where the car is parked.
/// </summary>
public static class HomeGarden
{
    static readonly Rgba Picket = Rgba.Hex(0xfffaf3);
    static readonly Rgba Hedge = Rgba.Hex(0x5a9e5e);
    static readonly Rgba Soil = Rgba.Hex(0x9a6b4f);
    static readonly uint[] FlowerColours = [0xff8fa3, 0xffd166, 0xc39bd3, 0xff7f6e, 0xfff6ec, 0xffb56b];

    public static void Build(Transform world, AnchorSet anchors)
    {
        var t = new SceneObject("Garden", world).Transform;

        // the back fence is a white picket run; hedges close the sides
        FenceAlongX(t, "BackFence", PlotBack, PlotWest, PlotEast, 2.5f);
        Block(t, new BlockPiece("HedgeWest", Hedge) { X = (PlotWest - 0.35f, PlotWest + 0.35f), Z = (PlotFront, PlotBack), Y = (0, 1.1f), Solid = true });
        Block(t, new BlockPiece("HedgeEast", Hedge) { X = (PlotEast - 0.35f, PlotEast + 0.35f), Z = (PlotFront, PlotBack), Y = (0, 1.1f), Solid = true });

        // the front: a low picket fence with the garden gate open onto the path and the driveway open to the street
        float gateHalf = 1.2f, driveWest = DrivewayX - DrivewayHalfWidth - 0.4f;
        FenceAlongX(t, "FrontFence", PlotFront, PlotWest + 0.35f, -gateHalf, 2.0f);
        FenceAlongX(t, "FrontFence", PlotFront, gateHalf, driveWest, 2.0f);
        Block(t, new BlockPiece("GatePath", Palette.Path) { X = (-0.7f, 0.7f), Z = (PlotFront - 1.0f, HouseSouth - 1.1f), Y = (-0.02f, 0.02f) });
        Props.Shape(t, "MailboxPost", Shape.Cylinder, Palette.Wood, new Vector3(1.6f, 0.5f, PlotFront + 0.5f), new Vector3(0.1f, 1.0f, 0.1f));
        Box(t, "Mailbox", Palette.Coral, new Vector3(1.6f, 1.05f, PlotFront + 0.5f), new Vector3(0.3f, 0.25f, 0.45f));

        // the driveway, from the street to beside the house, where the family car waits
        Block(t, new BlockPiece("Driveway", Rgba.Hex(0xbdb6b0))
        {
            X = (DrivewayX - DrivewayHalfWidth, DrivewayX + DrivewayHalfWidth), Z = (NorthPavementOuter, 3.0f), Y = (-0.02f, 0.02f),
        });
        anchors.Add(Episode2Places.DrivewayCar, DrivewayX, -2.0f, 180);
        // the driver sits on the left, which for a car facing the street is the east side
        anchors.Add(Episode2Places.CarDoorSpot, DrivewayX + 1.9f, -2.4f, -90);

        // trees: two in the front yard, three at the back
        Tree(t, new Vector3(-10.5f, 0, -11.0f), 1.15f);
        Tree(t, new Vector3(7.5f, 0, -11.5f), 0.95f);
        Tree(t, new Vector3(-11.5f, 0, 15.5f), 1.3f);
        Tree(t, new Vector3(2.5f, 0, 16.2f), 1.1f);
        Tree(t, new Vector3(10.2f, 0, 10.2f), 1.2f);

        // flower beds under the windows, front and back
        Bed(t, -8.8f, -2.0f, HouseSouth - 1.0f, HouseSouth - 0.25f, 4, 0);
        Bed(t, 3.0f, 9.0f, HouseSouth - 1.0f, HouseSouth - 0.25f, 4, 2);
        Bed(t, -9.0f, -2.5f, HouseNorth + 0.25f, HouseNorth + 1.0f, 4, 1);

        // the swing, a garden path to it, a paddling pool, a table in the shade and a little shed
        Block(t, new BlockPiece("GardenPath", Palette.Path) { X = (-0.6f, 0.6f), Z = (HouseNorth + 0.2f, 10.5f), Y = (-0.02f, 0.02f) });
        Swing(t, new Vector3(-6.0f, 0, 13.0f));
        Props.Shape(t, "PaddlingPool", Shape.Cylinder, Palette.Coral, new Vector3(5.2f, 0.15f, 12.6f), new Vector3(2.6f, 0.3f, 2.6f));
        Props.Shape(t, "PoolWater", Shape.Cylinder, Rgba.Hex(0x7cc6e4), new Vector3(5.2f, 0.2f, 12.6f), new Vector3(2.3f, 0.22f, 2.3f));
        Blocker(t, new BlockerPiece("Pool") { X = (3.9f, 6.5f), Z = (11.3f, 13.9f), Height = 0.6f });
        Props.Shape(t, "GardenTable", Shape.Cylinder, Rgba.White, new Vector3(-10.6f, 0.72f, 10.2f), new Vector3(1.3f, 0.06f, 1.3f));
        Props.Shape(t, "ParasolPole", Shape.Cylinder, Rgba.White, new Vector3(-10.6f, 1.1f, 10.2f), new Vector3(0.06f, 2.2f, 0.06f));
        Props.Shape(t, "Parasol", Shape.Cone, Palette.Teal, new Vector3(-10.6f, 2.2f, 10.2f), new Vector3(2.6f, 0.5f, 2.6f));
        Blocker(t, new BlockerPiece("GardenTableBody") { X = (-11.3f, -9.9f), Z = (9.5f, 10.9f), Height = 0.8f });
        Props.Shape(t, "Bush", Shape.Sphere, Rgba.Hex(0x6fae63), new Vector3(-3.5f, 0.45f, PlotBack - 0.9f), new Vector3(1.6f, 1.0f, 1.1f));
        Props.Shape(t, "Bush", Shape.Sphere, Rgba.Hex(0x74c17b), new Vector3(7.8f, 0.4f, PlotBack - 0.9f), new Vector3(1.4f, 0.9f, 1.0f));
        Block(t, new BlockPiece("Shed", Rgba.Hex(0xa8c6a0)) { X = (12.6f, 16.2f), Z = (13.6f, PlotBack - 0.5f), Y = (0, 2.0f), Solid = true });
        Box(t, "ShedRoof", Palette.Roof, new Vector3(14.4f, 2.1f, 15.55f), new Vector3(4.1f, 0.2f, 4.3f), new Vector3(0, 0, -8));
        Block(t, new BlockPiece("ShedDoor", Palette.Wood) { X = (12.55f, 12.6f), Z = (14.6f, 15.8f), Y = (0, 1.7f) });

        anchors.Add(Episode2Places.GardenSwing, -6.0f, 11.7f, 0);
        anchors.Add(Episode2Places.PlayerStartGarden, 0f, 11.5f, 0);
    }

    /// <summary>A tree whose trunk is solid; the crown hangs over the lawn.</summary>
    public static void Tree(Transform parent, Vector3 at, float size)
    {
        var tree = Props.Tree(parent, "Tree", at, size);
        MakeSolid(tree.Transform.Child("Trunk").Object);
    }

    /// <summary>A white picket run along X: posts, two rails, and one solid box along its length.</summary>
    public static void FenceAlongX(Transform parent, string name, float z, float x0, float x1, float spacing)
    {
        var f = new SceneObject(name, parent).Transform;
        int posts = Math.Max(2, (int)MathF.Round((x1 - x0) / spacing) + 1);
        float step = (x1 - x0) / (posts - 1);
        for (int i = 0; i < posts; i++)
            Box(f, "Post", Picket, new Vector3(x0 + i * step, 0.5f, z), new Vector3(0.14f, 1.0f, 0.14f));
        Box(f, "Rail", Picket, new Vector3((x0 + x1) / 2, 0.75f, z), new Vector3(x1 - x0, 0.09f, 0.06f));
        Box(f, "Rail", Picket, new Vector3((x0 + x1) / 2, 0.35f, z), new Vector3(x1 - x0, 0.09f, 0.06f));
        Blocker(f, new BlockerPiece("FenceBody") { X = (x0, x1), Z = (z - 0.1f, z + 0.1f), Height = 1.0f });
    }

    static void Bed(Transform parent, float x0, float x1, float z0, float z1, int flowers, int shift)
    {
        Block(parent, new BlockPiece("FlowerBed", Soil) { X = (x0, x1), Z = (z0, z1), Y = (-0.02f, 0.06f) });
        for (int i = 0; i < flowers; i++)
        {
            float x = x0 + (i + 0.5f) * (x1 - x0) / flowers;
            float z = (z0 + z1) / 2 + (i % 2 == 0 ? -0.12f : 0.12f);
            var colour = Rgba.Hex(FlowerColours[(i + shift) % FlowerColours.Length]);
            Props.Shape(parent, "Flower", Shape.Sphere, colour, new Vector3(x, 0.22f, z), new Vector3(0.42f, 0.3f, 0.42f));
        }
    }

    /// <summary>An A-frame swing across X; the seat swings along Z, and the frame's feet are solid.</summary>
    static void Swing(Transform parent, Vector3 at)
    {
        var s = new SceneObject("Swing", parent).Transform;
        s.LocalPosition = at;
        var frame = Rgba.Hex(0x4f8fa8);
        const float height = 2.2f, spread = 0.6f, halfSpan = 1.3f;
        float lean = MathF.Atan2(spread, height) * 180f / MathF.PI, leg = MathF.Sqrt(height * height + spread * spread);
        for (int end = -1; end <= 1; end += 2)
        {
            for (int side = -1; side <= 1; side += 2)
                Props.Shape(s, "Leg", Shape.Cylinder, frame, new Vector3(end * halfSpan, height / 2, side * spread / 2),
                    new Vector3(0.09f, leg, 0.09f), new Vector3(side * -lean, 0, 0));
            Blocker(s, new BlockerPiece("SwingFoot")
            {
                X = (end * halfSpan - 0.15f, end * halfSpan + 0.15f), Z = (-spread - 0.1f, spread + 0.1f), Height = 1.2f,
            });
        }
        Props.Shape(s, "TopBar", Shape.Cylinder, frame, new Vector3(0, height, 0), new Vector3(0.1f, 2 * halfSpan + 0.1f, 0.1f), new Vector3(0, 0, 90));
        for (int side = -1; side <= 1; side += 2)
            Box(s, "Rope", Rgba.Hex(0xe9d3b0), new Vector3(side * 0.35f, (height + 0.5f) / 2, 0), new Vector3(0.03f, height - 0.5f, 0.03f));
        Box(s, "Seat", Palette.Coral, new Vector3(0, 0.5f, 0), new Vector3(0.85f, 0.07f, 0.35f));
    }
}
