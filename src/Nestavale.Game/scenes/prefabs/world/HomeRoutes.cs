using System.Numerics;
using static Nestavale.Game.SceneBuilders.Prefabs.World.WorldLayout;

namespace Nestavale.Game.SceneBuilders.Prefabs.World;

/// <summary>
/// The routes of the home world. Car routes are polylines on the ground that keep to the right
/// of the road (eastbound in the southern lane, westbound in the northern), turning in and out of
/// the driveway and the bays; the walking waypoints are where routes on foot may turn.
/// </summary>
public static class HomeRoutes
{
    static readonly Vector3 Parked = new(DrivewayX, 0, -2.0f);

    /// <summary>Down the driveway, left across into the eastbound lane, along the street and right, nose first, into the shop's bay.</summary>
    public static readonly IReadOnlyList<Vector3> DriveToShop =
    [
        Parked,
        P(DrivewayX, -14f),
        P(DrivewayX + 0.6f, -18.6f),
        P(DrivewayX + 2.5f, -21.6f),
        P(DrivewayX + 6f, EastboundLane),
        P(ShopBay.X - 8f, EastboundLane),
        P(ShopBay.X - 2.5f, EastboundLane - 1.8f),
        P(ShopBay.X - 0.3f, -26.2f),
        ShopBay,
    ];

    /// <summary>Down the driveway, right into the westbound lane, along the street and right into the park's bay.</summary>
    public static readonly IReadOnlyList<Vector3> DriveToPark =
    [
        Parked,
        P(DrivewayX, -14f),
        P(DrivewayX - 0.6f, -17.4f),
        P(DrivewayX - 3f, WestboundLane),
        P(ParkBay.X + 8f, WestboundLane),
        P(ParkBay.X + 2.5f, WestboundLane + 1.6f),
        P(ParkBay.X + 0.3f, -15.2f),
        ParkBay,
    ];

    /// <summary>Back out of the shop's bay, across into the westbound lane, home and up the driveway.</summary>
    public static readonly IReadOnlyList<Vector3> DriveHomeFromShop =
    [
        ShopBay,
        P(ShopBay.X, -26.6f),
        P(ShopBay.X - 2.5f, -21.2f),
        P(ShopBay.X - 8f, WestboundLane),
        P(DrivewayX + 3f, WestboundLane),
        P(DrivewayX + 0.6f, -17.4f),
        P(DrivewayX, -14f),
        Parked,
    ];

    /// <summary>Back out of the park's bay, across into the eastbound lane, home and up the driveway.</summary>
    public static readonly IReadOnlyList<Vector3> DriveHomeFromPark =
    [
        ParkBay,
        P(ParkBay.X, -15.6f),
        P(ParkBay.X + 2.5f, -21.0f),
        P(ParkBay.X + 8f, EastboundLane),
        P(DrivewayX - 6f, EastboundLane),
        P(DrivewayX - 2.5f, -21.6f),
        P(DrivewayX - 0.6f, -18.6f),
        P(DrivewayX, -14f),
        Parked,
    ];

    /// <summary>Where the parked family car stands, as a footprint walkers go round.</summary>
    public static (Vector2 min, Vector2 max) ParkedCarFootprint => (new Vector2(DrivewayX - 1.2f, -4.6f), new Vector2(DrivewayX + 1.2f, 0.6f));

    /// <summary>Turning points for routes on foot: both sides and the middle of every doorway and gate, and open ground in each room and yard.</summary>
    public static IEnumerable<Vector2> Waypoints()
    {
        // through the house: the front and garden doors, the hall, the rooms' doorways
        foreach (var z in new[] { HouseSouth, HouseNorth })
        {
            float inward = -MathF.Sign(z);
            yield return new(0, z + inward * 0.8f);
            yield return new(0, z);
            yield return new(0, z - inward * 0.9f);
        }
        yield return new(0, 0);
        foreach (var z in new[] { FrontRoomsDoorZ, BackRoomsDoorZ })
            foreach (var x in new[] { -2.1f, HallWest, -0.5f, 0.5f, HallEast, 2.1f })
                yield return new(x, z);
        yield return new(KitchenLivingDoorX, 0.8f);
        yield return new(KitchenLivingDoorX, 0);
        yield return new(KitchenLivingDoorX, -0.8f);

        // open floor in each room
        yield return new(-7.0f, -3.2f);
        yield return new(-3.0f, -2.2f);
        yield return new(-7.8f, 1.4f);
        yield return new(-3.0f, 1.2f);
        yield return new(-7.8f, 4.9f);
        yield return new(5.6f, -2.2f);
        yield return new(7.4f, -5.6f);
        yield return new(6.5f, 1.2f);
        yield return new(6.5f, 4.6f);

        // round the house, the front gate and the driveway, the driver's side of the car
        yield return new(0, -11f);
        yield return new(0, PlotFront + 0.9f);
        yield return new(0, PlotFront);
        yield return new(0, NorthPavementOuter - 1.3f);
        yield return new(DrivewayX, PlotFront + 0.9f);
        yield return new(DrivewayX, NorthPavementOuter - 1.3f);
        yield return new(DrivewayX + 1.9f, HouseSouth - 0.8f);
        yield return new(11.2f, HouseSouth - 1.2f);
        yield return new(11.2f, HouseNorth + 1.2f);
        yield return new(-12f, HouseSouth - 1.2f);
        yield return new(-12f, HouseNorth + 1.2f);
        yield return new(-4f, 11f);
        yield return new(6f, 11f);

        // the shop: in off the street, to the door, inside
        yield return new(ShopDoorX - 1f, SouthPavementOuter + 1.0f);
        yield return new(ShopDoorX - 1f, SouthPavementOuter - 1.0f);
        yield return new(ShopDoorX, ShopFront + 0.8f);
        yield return new(ShopDoorX, ShopFront);
        yield return new(ShopDoorX, ShopFront - 1.0f);
        yield return new(72.0f, -38.6f);
        yield return new(76.0f, -42.5f);

        // the park: from the car park to the gate and along the paths; the school gate across the road
        yield return new(ParkBay.X, NorthPavementOuter - 1.3f);
        yield return new(ParkGateX, NorthPavementOuter - 1.3f);
        yield return new(ParkGateX, ParkSouth - 1.0f);
        yield return new(ParkGateX, ParkSouth);
        yield return new(ParkGateX, ParkSouth + 1.0f);
        yield return new(ParkGateX, 1.3f);
        yield return new(-74f, 1.3f);
        yield return new(-62f, 6f);
        yield return new(ParkGateX, SouthPavementOuter + 1.0f);
        yield return new(ParkGateX, SchoolYardFront + 0.8f);
    }

    static Vector3 P(float x, float z) => new(x, 0, z);
}
