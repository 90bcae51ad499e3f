using System.Numerics;
using Nestavale.Platform;

namespace Nestavale.Game.SceneBuilders;

/// <summary>
/// What <see cref="HomeWorld.Build"/> made: the named mission spots (empty objects on the
/// ground, each facing what the mother does there), the named tops of furniture things are laid
/// on, the floor, the ceiling fan, the car routes and the walking routes between any two places.
/// </summary>
public sealed class WorldAnchors(Transform root, BoxCollider floor, SceneObject ceilingFan, IReadOnlyDictionary<string, Transform> spots,
    IReadOnlyDictionary<string, RestSurface> surfaces, WalkMap walks)
{
    /// <summary>The object holding the whole world.</summary>
    public Transform Root => root;
    /// <summary>The one floor under everything walkable and drivable; its top is the ground, y = 0.</summary>
    public BoxCollider Floor => floor;
    /// <summary>The living-room fan, carrying the <see cref="ClipPlayer"/> with "CeilingFanRotate".</summary>
    public SceneObject CeilingFan => ceilingFan;
    /// <summary>Every spot by name.</summary>
    public IReadOnlyDictionary<string, Transform> All => spots;
    public Transform this[string name] => spots[name];
    /// <summary>Every named top of furniture or floor, by name.</summary>
    public IReadOnlyDictionary<string, RestSurface> Surfaces => surfaces;

    // the kitchen
    public Transform KitchenStove => spots[nameof(KitchenStove)];
    public Transform KitchenTable => spots[nameof(KitchenTable)];
    public Transform FridgeFront => spots[nameof(FridgeFront)];
    // the nursery
    public Transform NurseryCot => spots[nameof(NurseryCot)];
    public Transform NurseryChangingTable => spots[nameof(NurseryChangingTable)];
    public Transform NurseryToyBox => spots[nameof(NurseryToyBox)];
    // the son's room
    public Transform SonDesk => spots[nameof(SonDesk)];
    public Transform SonBed => spots[nameof(SonBed)];
    // the living room
    public Transform LivingSofa => spots[nameof(LivingSofa)];
    public Transform LivingTv => spots[nameof(LivingTv)];
    public Transform LivingPlayMat => spots[nameof(LivingPlayMat)];
    public Transform LivingGuitarCorner => spots[nameof(LivingGuitarCorner)];
    // the front door, the garden, the car
    public Transform FrontDoorInside => spots[nameof(FrontDoorInside)];
    public Transform FrontDoorOutside => spots[nameof(FrontDoorOutside)];
    public Transform BackDoorInside => spots[nameof(BackDoorInside)];
    public Transform GardenSwing => spots[nameof(GardenSwing)];
    public Transform DrivewayCar => spots[nameof(DrivewayCar)];
    public Transform CarDoorSpot => spots[nameof(CarDoorSpot)];
    public Transform StreetStart => spots[nameof(StreetStart)];
    // the shop
    public Transform ShopParking => spots[nameof(ShopParking)];
    public Transform ShopDoor => spots[nameof(ShopDoor)];
    public Transform ShopShelf => spots[nameof(ShopShelf)];
    public Transform ShopCounter => spots[nameof(ShopCounter)];
    // the park and the school
    public Transform SchoolGate => spots[nameof(SchoolGate)];
    public Transform ParkBench => spots[nameof(ParkBench)];
    public Transform ParkSandbox => spots[nameof(ParkSandbox)];
    public Transform ParkParking => spots[nameof(ParkParking)];
    // where the mother may start a level
    public Transform PlayerStartKitchen => spots[nameof(PlayerStartKitchen)];
    public Transform PlayerStartNursery => spots[nameof(PlayerStartNursery)];
    public Transform PlayerStartLiving => spots[nameof(PlayerStartLiving)];
    public Transform PlayerStartSonRoom => spots[nameof(PlayerStartSonRoom)];
    public Transform PlayerStartGarden => spots[nameof(PlayerStartGarden)];

    public IReadOnlyList<Transform> PlayerStarts => [PlayerStartKitchen, PlayerStartNursery, PlayerStartLiving, PlayerStartSonRoom, PlayerStartGarden];

    /// <summary>From <see cref="DrivewayCar"/> to <see cref="ShopParking"/>; see <see cref="HomeRoutes.DriveToShop"/>.</summary>
    public IReadOnlyList<Vector3> DriveToShop => HomeRoutes.DriveToShop;
    /// <summary>From <see cref="DrivewayCar"/> to <see cref="ParkParking"/>.</summary>
    public IReadOnlyList<Vector3> DriveToPark => HomeRoutes.DriveToPark;
    /// <summary>From <see cref="ShopParking"/> back to <see cref="DrivewayCar"/>.</summary>
    public IReadOnlyList<Vector3> DriveHomeFromShop => HomeRoutes.DriveHomeFromShop;
    /// <summary>From <see cref="ParkParking"/> back to <see cref="DrivewayCar"/>.</summary>
    public IReadOnlyList<Vector3> DriveHomeFromPark => HomeRoutes.DriveHomeFromPark;

    /// <summary>The car route of that name (<see cref="DriveToShop"/>, <see cref="DriveToPark"/>...); empty for an unknown name.</summary>
    public IReadOnlyList<Vector3> Route(string name) => name switch
    {
        nameof(DriveToShop) => DriveToShop,
        nameof(DriveToPark) => DriveToPark,
        nameof(DriveHomeFromShop) => DriveHomeFromShop,
        nameof(DriveHomeFromPark) => DriveHomeFromPark,
        _ => [],
    };

    /// <summary>
    /// Points on the ground to walk through, straight from each to the next, from
    /// <paramref name="from"/> to <paramref name="to"/> (both included), passing doorways and
    /// gates and keeping clear of walls and furniture; empty when there is no way.
    /// </summary>
    public IReadOnlyList<Vector3> WalkPath(Vector3 from, Vector3 to) => walks.Path(from, to);

    public IReadOnlyList<Vector3> WalkPath(Transform from, Transform to) => walks.Path(from.Position, to.Position);
}
