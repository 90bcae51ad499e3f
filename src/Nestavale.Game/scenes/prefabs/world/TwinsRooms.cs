using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using static Nestavale.Game.SceneBuilders.Prefabs.World.WorldKit;
using static Nestavale.Game.SceneBuilders.Prefabs.World.WorldLayout;

namespace Nestavale.Game.SceneBuilders.Prefabs.World;

/// <summary>
/// The rooms the house grows for the twins in Episode 2: the nursery at the front with a cot for
/// each baby and the toy shelf, and the bathroom at the back where the son's room was, with the
/// tub. The kitchen, the living room and the hall stay as they are.
/// </summary>
public static class TwinsRooms
{
    static readonly Rgba White = Rgba.Hex(0xfffaf3);
    static readonly Rgba Tile = Rgba.Hex(0xd7eef2);

    /// <summary>Where each cot stands, long along Z against the east wall: baby 1 nearer the front.</summary>
    public static readonly Vector3 Cot1 = new(HouseEast - WallThickness / 2 - 0.48f, 0, -5.1f);
    public static readonly Vector3 Cot2 = new(HouseEast - WallThickness / 2 - 0.48f, 0, -1.9f);
    /// <summary>The tub against the east wall of the bathroom, long along Z; its water is <see cref="TubWaterTop"/> high.</summary>
    public static readonly Vector3 Tub = new(HouseEast - WallThickness / 2 - 0.5f, 0, 5.4f);
    public const float TubWaterTop = 0.42f;
    /// <summary>The toy shelf against the partition to the bathroom, its front to the south.</summary>
    public static readonly Vector3 ToyShelf = new(4.3f, 0, -0.1f - 0.25f);

    public static void Nursery(Transform t, AnchorSet anchors)
    {
        float east = HouseEast - WallThickness / 2, front = HouseSouth + WallThickness / 2, north = -WallThickness / 2;

        // the twins' cots side by side along the east wall, a pink and a blue blanket
        HomeHouse.Cot(t, "Cot1", Cot1, Rgba.Hex(0xf7b2bd));
        HomeHouse.Cot(t, "Cot2", Cot2, Rgba.Hex(0xa6d4ef));
        Blocker(t, new BlockerPiece("Cot1Body") { X = (east - 0.94f, east), Z = (Cot1.Z - 0.83f, Cot1.Z + 0.83f), Height = 1.1f });
        Blocker(t, new BlockerPiece("Cot2Body") { X = (east - 0.94f, east), Z = (Cot2.Z - 0.83f, Cot2.Z + 0.83f), Height = 1.1f });
        // a night light between the cots
        Block(t, new BlockPiece("NightStand", White) { X = (east - 0.5f, east), Z = (-3.75f, -3.25f), Y = (0, 0.55f), Solid = true });
        Props.Shape(t, "NightLight", Shape.Sphere, Rgba.Hex(0xfff3c4), new Vector3(east - 0.25f, 0.68f, -3.5f), new Vector3(0.22f))
            .Require<MeshRenderer>().Material.Unlit = true;

        // the changing table under the front window
        Block(t, new BlockPiece("ChangingTable", White) { X = (4.9f, 6.3f), Z = (front, front + 0.65f), Y = (0, 0.92f), Solid = true });
        Block(t, new BlockPiece("ChangingPad", Palette.Lilac) { X = (4.95f, 6.25f), Z = (front + 0.05f, front + 0.62f), Y = (0.92f, 1.0f) });
        Block(t, new BlockPiece("Drawer", Rgba.Hex(0xf7b2bd)) { X = (5.0f, 6.2f), Z = (front + 0.64f, front + 0.67f), Y = (0.5f, 0.8f) });
        Block(t, new BlockPiece("Drawer", Rgba.Hex(0xb8e0d2)) { X = (5.0f, 6.2f), Z = (front + 0.64f, front + 0.67f), Y = (0.1f, 0.4f) });
        Block(t, new BlockPiece("Nappies", Rgba.White) { X = (5.85f, 6.15f), Z = (front + 0.15f, front + 0.4f), Y = (1.0f, 1.15f) });

        // the toy shelf against the partition; the toys on it are the level's
        Episode2Props.ToyShelf(t, ToyShelf);

        // a round rug, a play arch, and a rocking chair by the hall door
        Props.Shape(t, "Rug", Shape.Cylinder, Rgba.Hex(0xd8cdea), new Vector3(6.0f, 0.015f, -3.5f), new Vector3(2.8f, 0.012f, 2.8f));
        Block(t, new BlockPiece("RockerSeat", Palette.Teal) { X = (2.0f, 2.9f), Z = (front + 0.3f, front + 1.2f), Y = (0, 0.45f), Solid = true });
        Block(t, new BlockPiece("RockerBack", Palette.TealDark) { X = (2.0f, 2.9f), Z = (front + 0.3f, front + 0.5f), Y = (0.45f, 1.05f) });
        Props.Shape(t, "Teddy", Shape.Sphere, Rgba.Hex(0xc99568), new Vector3(2.45f, 0.62f, front + 0.85f), new Vector3(0.32f, 0.34f, 0.28f));
        Box(t, "Garland", Palette.Sun, new Vector3(east - 0.03f, 1.9f, -3.5f), new Vector3(0.03f, 0.12f, 4.6f));

        anchors.Add(Episode2Places.NurseryCot1, east - 1.6f, Cot1.Z, 90);
        anchors.Add(Episode2Places.NurseryCot2, east - 1.6f, Cot2.Z, 90);
        anchors.Add(Episode2Places.NurseryToyShelf, ToyShelf.X, north - 1.3f, 0);
        anchors.Add(Episode2Places.NurseryChangingTable, 5.6f, front + 1.35f, 180);
        anchors.Add(Episode2Places.NurseryMiddle, 6.0f, -3.5f, 90);
        anchors.Add(Episode2Places.PlayerStartNursery, 3.2f, -3.5f, 90);
    }

    public static void Bathroom(Transform t, AnchorSet anchors)
    {
        float east = HouseEast - WallThickness / 2, back = HouseNorth - WallThickness / 2, south = WallThickness / 2;

        // tiles over the floor, and a band of them round the walls
        Block(t, new BlockPiece("Tiles", Tile) { X = (HallEast + WallThickness / 2, east), Z = (south, back), Y = (0.01f, 0.02f) });
        Block(t, new BlockPiece("WallTiles", Rgba.Hex(0xbfe3ea)) { X = (east - 0.02f, east), Z = (south, back), Y = (0.02f, 1.1f) });
        Block(t, new BlockPiece("WallTiles", Rgba.Hex(0xbfe3ea)) { X = (HallEast + WallThickness / 2, east), Z = (back - 0.02f, back), Y = (0.02f, 1.1f) });

        Episode2Props.Bathtub(t, Tub);

        // the basin and its mirror on the back wall, the toilet in the corner by the hall
        var basin = new SceneObject("Basin", t).Transform;
        basin.LocalPosition = new Vector3(5.2f, 0, back - 0.3f);
        Props.Shape(basin, "Pedestal", Shape.Cylinder, White, new Vector3(0, 0.4f, 0), new Vector3(0.22f, 0.8f, 0.22f));
        Props.Shape(basin, "Bowl", Shape.Cylinder, White, new Vector3(0, 0.85f, 0.02f), new Vector3(0.6f, 0.16f, 0.45f));
        Props.Shape(basin, "Water", Shape.Cylinder, Rgba.Hex(0x9fd8f2), new Vector3(0, 0.92f, 0.02f), new Vector3(0.46f, 0.02f, 0.32f));
        Props.Shape(basin, "Tap", Shape.Cylinder, Rgba.Hex(0xdfe3e6), new Vector3(0, 1.0f, 0.2f), new Vector3(0.05f, 0.16f, 0.05f));
        Box(basin, "Mirror", Rgba.Hex(0xcfeaf4), new Vector3(0, 1.55f, 0.26f), new Vector3(0.7f, 0.8f, 0.03f));
        Box(basin, "MirrorFrame", Palette.Wood, new Vector3(0, 1.55f, 0.28f), new Vector3(0.8f, 0.9f, 0.02f));
        Blocker(t, new BlockerPiece("BasinBody") { X = (4.85f, 5.55f), Z = (back - 0.55f, back), Height = 1.0f });

        var toilet = new SceneObject("Toilet", t).Transform;
        toilet.LocalPosition = new Vector3(2.3f, 0, back - 0.4f);
        Box(toilet, "Cistern", White, new Vector3(0, 0.7f, 0.25f), new Vector3(0.5f, 0.5f, 0.2f));
        Props.Shape(toilet, "Bowl", Shape.Cylinder, White, new Vector3(0, 0.22f, -0.05f), new Vector3(0.42f, 0.44f, 0.5f));
        Props.Shape(toilet, "Seat", Shape.Cylinder, Palette.Lilac, new Vector3(0, 0.45f, -0.05f), new Vector3(0.44f, 0.04f, 0.52f));
        Blocker(t, new BlockerPiece("ToiletBody") { X = (2.0f, 2.6f), Z = (back - 0.75f, back), Height = 0.9f });

        // a towel rail beside the tub, a bath mat in front of it and a laundry basket
        Block(t, new BlockPiece("TowelRail", Rgba.Hex(0xdfe3e6)) { X = (east - 0.06f, east), Z = (2.2f, 3.6f), Y = (1.15f, 1.2f) });
        Block(t, new BlockPiece("Towel", Palette.Coral) { X = (east - 0.1f, east - 0.05f), Z = (2.3f, 2.9f), Y = (0.7f, 1.2f) });
        Block(t, new BlockPiece("Towel", Palette.Sun) { X = (east - 0.1f, east - 0.05f), Z = (2.95f, 3.5f), Y = (0.75f, 1.2f) });
        Block(t, new BlockPiece("BathMat", Rgba.Hex(0xf7b2bd)) { X = (Tub.X - 1.35f, Tub.X - 0.6f), Z = (Tub.Z - 0.6f, Tub.Z + 0.6f), Y = (0.02f, 0.035f) });
        var basket = Props.Shape(t, "LaundryBasket", Shape.Cylinder, Rgba.Hex(0xdcb68a), new Vector3(2.3f, 0.3f, 1.0f), new Vector3(0.55f, 0.6f, 0.55f));
        MakeSolid(basket);

        anchors.Add(Episode2Places.BathTub, Tub.X - 1.45f, Tub.Z, 90);
        anchors.Add(Episode2Places.BathroomBasin, 5.2f, back - 1.25f, 0);
        anchors.Add(Episode2Places.PlayerStartBathroom, 4.0f, 2.2f, 90);
    }
}
