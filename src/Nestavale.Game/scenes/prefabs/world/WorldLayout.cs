using System.Numerics;

namespace Nestavale.Game.SceneBuilders.Prefabs.World;

/// <summary>
/// Where the big pieces of the home world sit, in world units around the origin (+X east,
/// +Z north, the ground at y = 0). The house faces the street to the south; the shop lies east
/// down the street and the park with the school west.
/// </summary>
public static class WorldLayout
{
    // the house: one storey, open above so the camera sees into every room
    public const float HouseWest = -10f, HouseEast = 10f, HouseSouth = -7f, HouseNorth = 7f;
    /// <summary>The hall runs from the front door to the back door between these walls.</summary>
    public const float HallWest = -1.3f, HallEast = 1.3f;
    /// <summary>Every room's doorway onto the hall is centred on one of these rows.</summary>
    public const float FrontRoomsDoorZ = -3.5f, BackRoomsDoorZ = 3.5f;
    public const float KitchenLivingDoorX = -8.4f;
    public const float RoomDoorWidth = 1.6f, FrontDoorWidth = 1.8f;

    // the plot around the house
    public const float PlotWest = -14f, PlotEast = 17f, PlotBack = 18f, PlotFront = -14.5f;
    public const float DrivewayX = 14f, DrivewayHalfWidth = 2.2f;

    // the street along X
    public const float StreetWest = -96f, StreetEast = 96f;
    public const float NorthPavementOuter = -15.5f, NorthKerb = -17.5f, SouthKerb = -24.5f, SouthPavementOuter = -26.5f;
    public const float CentreLine = -21f;
    /// <summary>Drive on the right: eastbound traffic keeps to the southern lane, westbound to the northern.</summary>
    public const float EastboundLane = -22.75f, WestboundLane = -19.25f;

    // the shop, south of the street to the east, with its car park in front
    public const float ShopWest = 66f, ShopEast = 80f, ShopFront = -36f, ShopBack = -46f;
    public const float ShopDoorX = 75f;
    public static readonly Vector3 ShopBay = new(70f, 0, -30.75f);

    // the park north of the street to the west, the school across the road from it
    public const float ParkWest = -86f, ParkEast = -56f, ParkSouth = -8f, ParkNorth = 16f;
    public const float ParkGateX = -66f;
    public static readonly Vector3 ParkBay = new(-60f, 0, -11.75f);
    public const float SchoolYardFront = -28f;
}
