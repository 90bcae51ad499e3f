using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using static Nestavale.Game.SceneBuilders.Prefabs.World.WorldKit;
using static Nestavale.Game.SceneBuilders.Prefabs.World.WorldLayout;

namespace Nestavale.Game.SceneBuilders.Prefabs.World;

/// <summary>
/// The corner shop down the street: a car park with marked bays in front, an open-topped shop
/// with a striped awning and a big "SHOP" sign, shelves of colourful goods and a counter by the door.
/// </summary>
public static class Shop
{
    static readonly Rgba ShopWall = Rgba.Hex(0xfde2c8);
    static readonly Rgba Paint = Rgba.Hex(0xfff6ec);
    static readonly uint[] Goods = [0xff7f6e, 0xffc145, 0x2ec4b6, 0xa99bc4, 0x6fa8dc, 0xff8fa3, 0x8cc97a, 0xffb56b];

    public static void Build(Transform world, AnchorSet anchors)
    {
        var t = new SceneObject("Shop", world).Transform;
        CarPark(t);
        Building(t);
        Inside(t, anchors);

        anchors.Add(Episode2Places.ShopParking, ShopBay.X, ShopBay.Z, 180);
        anchors.Add(Episode2Places.ShopDoor, ShopDoorX, ShopFront + 0.9f, 180);
        anchors.Add(Episode1Places.ShopShelf, 71.0f, -40.2f, 180);
        anchors.Add(Episode2Places.ShopCounter, 76.6f, -39.4f, 90);
    }

    static void CarPark(Transform t)
    {
        Block(t, new BlockPiece("CarPark", Rgba.Hex(0x8a8494)) { X = (62f, 82f), Z = (ShopFront, SouthPavementOuter), Y = (-0.03f, 0.015f) });
        // three bays nose-in towards the shop; the middle one is the family's
        float depth = 5.5f, back = ShopBay.Z - depth / 2, bayFront = ShopBay.Z + depth / 2;
        for (int i = -1; i <= 2; i++)
        {
            float x = ShopBay.X - 1.5f + i * 3f;
            Block(t, new BlockPiece("BayLine", Paint) { X = (x - 0.08f, x + 0.08f), Z = (back, bayFront), Y = (0.015f, 0.025f) });
        }
        Block(t, new BlockPiece("BayEnd", Paint) { X = (ShopBay.X - 4.58f, ShopBay.X + 4.58f), Z = (back - 0.16f, back), Y = (0.015f, 0.025f) });
        Block(t, new BlockPiece("BayMark", Palette.Sun) { X = (ShopBay.X - 0.9f, ShopBay.X + 0.9f), Z = (back + 0.5f, back + 0.8f), Y = (0.015f, 0.026f) });
        HomeGarden.Tree(t, new Vector3(83.5f, 0, -33f), 1.0f);
    }

    static void Building(Transform t)
    {
        const float h = 2.4f;
        WallAlongX(t, new WallPiece("ShopFrontWall", ShopWall) { At = ShopFront, From = ShopWest, To = ShopEast, Height = h, Doorways = [(ShopDoorX, 1.8f)] });
        WallAlongX(t, new WallPiece("ShopBackWall", ShopWall) { At = ShopBack, From = ShopWest, To = ShopEast, Height = h });
        WallAlongZ(t, new WallPiece("ShopSideWall", ShopWall) { At = ShopWest, From = ShopBack, To = ShopFront, Height = h });
        WallAlongZ(t, new WallPiece("ShopSideWall", ShopWall) { At = ShopEast, From = ShopBack, To = ShopFront, Height = h });
        Block(t, new BlockPiece("ShopFloor", Rgba.Hex(0xf3efe6)) { X = (ShopWest, ShopEast), Z = (ShopBack, ShopFront), Y = (-0.04f, 0.01f) });
        Box(t, "ShopWindow", Palette.Window, new Vector3(70.0f, 1.3f, ShopFront), new Vector3(6.0f, 1.3f, 0.26f));
        Box(t, "ShopWindow", Palette.Window, new Vector3(78.0f, 1.3f, ShopFront), new Vector3(2.4f, 1.3f, 0.26f));

        // the awning over the shop front, in coral and yellow stripes
        for (int i = 0; i < 4; i++)
            Box(t, "Awning", i % 2 == 0 ? Palette.Coral : Palette.Sun, new Vector3(ShopWest + 1.75f + i * 3.5f, h + 0.05f, ShopFront + 0.6f),
                new Vector3(3.5f, 0.08f, 1.3f), new Vector3(14, 0, 0));

        // the sign stands on two posts above the front wall, its letters facing the street
        var sign = new SceneObject("ShopSign", t).Transform;
        sign.LocalPosition = new Vector3((ShopWest + ShopEast) / 2, h + 1.2f, ShopFront - 0.05f);
        Box(sign, "Board", Palette.Teal, Vector3.Zero, new Vector3(6.4f, 1.6f, 0.12f));
        Box(sign, "Post", Palette.TealDark, new Vector3(-2.6f, -1.0f, 0), new Vector3(0.15f, 0.45f, 0.12f));
        Box(sign, "Post", Palette.TealDark, new Vector3(2.6f, -1.0f, 0), new Vector3(0.15f, 0.45f, 0.12f));
        Letters(sign, "SHOP", new Vector3(0, 0, 0.09f));
    }

    /// <summary>
    /// Block letters seen from the street: a reader looking at the sign towards -Z has +X on the left, so
    /// the word runs from +X to -X. Each letter is a 3 × 5 grid of strokes.
    /// </summary>
    public static void Letters(Transform sign, string word, Vector3 offset, Rgba? colour = null)
    {
        const float cell = 0.22f, stroke = 0.2f, gap = 0.35f;
        float letterWidth = 3 * cell, total = word.Length * letterWidth + (word.Length - 1) * gap;
        for (int i = 0; i < word.Length; i++)
        {
            // the letter's left edge as the reader sees it, in sign space
            float left = total / 2 - i * (letterWidth + gap);
            foreach (var (c0, r0, c1, r1) in Strokes(word[i]))
            {
                // columns count from the reader's left (towards -X), rows from the top
                float x0 = left - c0 * cell, x1 = left - (c1 + 1) * cell;
                float y0 = 2.5f * cell - r0 * cell, y1 = 2.5f * cell - (r1 + 1) * cell;
                Box(sign, "Letter" + word[i], colour ?? Paint, offset + new Vector3((x0 + x1) / 2, (y0 + y1) / 2, 0),
                    new Vector3(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0), stroke * 0.3f));
            }
        }
    }

    /// <summary>The strokes of a letter as (first column, first row, last column, last row) in its 3 × 5 grid.</summary>
    static IEnumerable<(int, int, int, int)> Strokes(char letter) => letter switch
    {
        'S' => [(0, 0, 2, 0), (0, 1, 0, 1), (0, 2, 2, 2), (2, 3, 2, 3), (0, 4, 2, 4)],
        'H' => [(0, 0, 0, 4), (2, 0, 2, 4), (1, 2, 1, 2)],
        'O' => [(0, 0, 0, 4), (2, 0, 2, 4), (1, 0, 1, 0), (1, 4, 1, 4)],
        'P' => [(0, 0, 0, 4), (1, 0, 2, 0), (2, 1, 2, 1), (1, 2, 2, 2)],
        'I' => [(0, 0, 2, 0), (1, 1, 1, 3), (0, 4, 2, 4)],
        'T' => [(0, 0, 2, 0), (1, 1, 1, 4)],
        'A' => [(0, 0, 0, 4), (2, 0, 2, 4), (1, 0, 1, 0), (1, 2, 1, 2)],
        'L' => [(0, 0, 0, 4), (1, 4, 2, 4)],
        _ => [],
    };

    static void Inside(Transform t, AnchorSet anchors)
    {
        var wood = Rgba.Hex(0xcfa57c);
        // a long shelf along the back wall, one free-standing shelf, and a shelf on the west wall
        Shelf(t, "BackShelf", 67.0f, ShopBack + 0.1f, 78.3f, ShopBack + 0.8f, wood, 0);
        anchors.Surface("MiddleShelfTop", Shelf(t, "MiddleShelf", 67.5f, -41.6f, 74.5f, -40.9f, wood, 3));
        Shelf(t, "SideShelf", ShopWest + 0.1f, -44.5f, ShopWest + 0.8f, -37.5f, wood, 5);
        // a drinks cooler in the corner
        Block(t, new BlockPiece("Cooler", Rgba.Hex(0xbfe6f5)) { X = (78.6f, ShopEast - 0.1f), Z = (ShopBack + 0.1f, -42.6f), Y = (0, 2.0f), Solid = true });

        // the counter by the door, the till on it
        Block(t, new BlockPiece("Counter", Palette.Coral) { X = (77.4f, 79.2f), Z = (-40.6f, -38.2f), Y = (0, 1.0f), Solid = true });
        anchors.Surface("CounterTop", Block(t, new BlockPiece("CounterTop", Rgba.Hex(0xfff6ec))
        {
            X = (77.3f, 79.3f), Z = (-40.7f, -38.1f), Y = (1.0f, 1.06f),
        }));
        Block(t, new BlockPiece("Till", Rgba.Hex(0x3b3540)) { X = (78.2f, 78.8f), Z = (-39.8f, -39.1f), Y = (1.06f, 1.3f) });
        // fruit crates outside the door
        Block(t, new BlockPiece("Crate", wood) { X = (76.6f, 77.6f), Z = (ShopFront + 0.25f, ShopFront + 0.95f), Y = (0, 0.5f), Solid = true });
        Block(t, new BlockPiece("Apples", Rgba.Hex(0xe5534b)) { X = (76.7f, 77.5f), Z = (ShopFront + 0.3f, ShopFront + 0.9f), Y = (0.5f, 0.62f) });
    }

    /// <summary>A solid shelf unit with two rows of goods along its longer side.</summary>
    static SceneObject Shelf(Transform t, string name, float x0, float z0, float x1, float z1, Rgba wood, int colourShift)
    {
        var shelf = Block(t, new BlockPiece(name, wood) { X = (x0, x1), Z = (z0, z1), Y = (0, 1.7f), Solid = true });
        bool alongX = x1 - x0 >= z1 - z0;
        float length = alongX ? x1 - x0 : z1 - z0;
        // the middle shelf, where the shopping is picked, is the fullest
        int count = name == "MiddleShelf" ? 3 : 2;
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < count; i++)
            {
                float a = (i + 0.1f) / count, b = (i + 0.9f) / count;
                float y0 = 0.45f + row * 0.65f, y1 = y0 + 0.4f;
                var colour = Rgba.Hex(Goods[(i + row * count + colourShift) % Goods.Length]);
                if (alongX) Block(t, new BlockPiece("Goods", colour) { X = (x0 + a * length, x0 + b * length), Z = (z0 - 0.06f, z1 + 0.06f), Y = (y0, y1) });
                else Block(t, new BlockPiece("Goods", colour) { X = (x0 - 0.06f, x1 + 0.06f), Z = (z0 + a * length, z0 + b * length), Y = (y0, y1) });
            }
        return shelf;
    }
}
