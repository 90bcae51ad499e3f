using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using static Nestavale.Game.SceneBuilders.Prefabs.World.WorldKit;
using static Nestavale.Game.SceneBuilders.Prefabs.World.WorldLayout;

namespace Nestavale.Game.SceneBuilders.Prefabs.World;

/// <summary>
/// What the neighbourhood gains for the twins' errands in Episode 2: a row of trolleys inside the
/// shop door and the baby-clothes rack, swings in the park's playground, and the spots of the
/// kitchen, the shop and the park that the story's missions and cutscenes use.
/// </summary>
public static class TwinsErrands
{
    /// <summary>Where the baby-clothes rack stands in the shop, long along X, between the back and the middle shelves.</summary>
    public static readonly Vector3 ClothesRack = new(68.8f, 0, -43.4f);

    public static void Build(Transform world, AnchorSet anchors)
    {
        var shop = world.Find("Shop") ?? world;
        var park = world.Find("Park") ?? world;
        ShopCorner(new SceneObject("BabyCorner", shop).Transform, anchors);
        Swings(new SceneObject("Swings", park).Transform, new Vector3(-71.5f, 0, 11.0f));

        // the kitchen: the oven is under the hob, the tray waits on the worktop by the fridge
        float back = HouseNorth - WallThickness / 2;
        anchors.Add(Episode2Places.KitchenOven, -6.2f, back - 1.4f, 0);
        anchors.Add(Episode2Places.KitchenWorktop, -3.6f, back - 1.4f, 0);
        // the park: outside the gate, and the playground between the slide and the swings
        anchors.Add(Episode2Places.ParkGate, ParkGateX, ParkSouth - 1.2f, 0);
        anchors.Add(Episode2Places.ParkPlayground, -67.5f, 6.8f, 0);
    }

    static void ShopCorner(Transform t, AnchorSet anchors)
    {
        // trolleys nested in a row against the front wall, west of the door
        for (int i = 0; i < 3; i++)
            Episode2Props.Trolley(t, "ShopTrolley", new Vector3(72.6f - i * 0.35f, 0, ShopFront - 0.55f)).Transform.LocalRotation = Transform.Euler(0, 180, 0);
        Blocker(t, new BlockerPiece("Trolleys") { X = (71.5f, 73.0f), Z = (ShopFront - 1.05f, ShopFront - 0.1f), Height = 1.1f });
        Episode2Props.BabyClothesRack(t, ClothesRack);
        anchors.Add(Episode2Places.ShopTrolleys, 72.3f, ShopFront - 1.9f, 180);
        anchors.Add(Episode2Places.ShopBabyClothes, ClothesRack.X, ClothesRack.Z + 1.3f, 180);
    }

    /// <summary>A swing frame along X with two seats, one a baby's bucket seat.</summary>
    static void Swings(Transform t, Vector3 at)
    {
        t.LocalPosition = at;
        var frame = Palette.Coral;
        foreach (var x in new[] { -1.6f, 1.6f })
        {
            Box(t, "LegFront", frame, new Vector3(x, 1.1f, 0.45f), new Vector3(0.1f, 2.3f, 0.1f), new Vector3(-12, 0, 0));
            Box(t, "LegBack", frame, new Vector3(x, 1.1f, -0.45f), new Vector3(0.1f, 2.3f, 0.1f), new Vector3(12, 0, 0));
        }
        Box(t, "Beam", frame, new Vector3(0, 2.2f, 0), new Vector3(3.4f, 0.12f, 0.12f));
        foreach (var (x, bucket) in new[] { (-0.7f, false), (0.7f, true) })
        {
            Box(t, "Rope", Rgba.Hex(0xfff6ec), new Vector3(x - 0.22f, 1.45f, 0), new Vector3(0.03f, 1.5f, 0.03f));
            Box(t, "Rope", Rgba.Hex(0xfff6ec), new Vector3(x + 0.22f, 1.45f, 0), new Vector3(0.03f, 1.5f, 0.03f));
            if (bucket) Props.Shape(t, "BucketSeat", Shape.Cylinder, Palette.Sun, new Vector3(x, 0.65f, 0), new Vector3(0.5f, 0.25f, 0.45f));
            else Box(t, "Seat", Palette.Sun, new Vector3(x, 0.7f, 0), new Vector3(0.5f, 0.06f, 0.25f));
        }
        Blocker(t, new BlockerPiece("SwingsBody") { X = (-1.8f, 1.8f), Z = (-0.75f, 0.75f), Height = 2.3f });
    }
}
