using System.Numerics;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;

namespace Nestavale.Game.SceneBuilders.Prefabs.World;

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
    public Transform KitchenStove => spots[Episode2Places.KitchenStove];
    public Transform KitchenTable => spots[Episode2Places.KitchenTable];
    public Transform FridgeFront => spots[Episode2Places.FridgeFront];
    // the nursery
    public Transform NurseryCot => spots[Episode1Places.NurseryCot];
    public Transform NurseryChangingTable => spots[Episode2Places.NurseryChangingTable];
    public Transform NurseryToyBox => spots[Episode1Places.NurseryToyBox];
    // the son's room
    public Transform SonDesk => spots[Episode1Places.SonDesk];
    public Transform SonBed => spots[Episode1Places.SonBed];
    // the living room
    public Transform LivingSofa => spots[Episode2Places.LivingSofa];
    public Transform LivingTv => spots[Episode2Places.LivingTv];
    public Transform LivingPlayMat => spots[Episode1Places.LivingPlayMat];
    public Transform LivingGuitarCorner => spots[Episode1Places.LivingGuitarCorner];
    // the front door, the garden, the car
    public Transform FrontDoorInside => spots[Episode2Places.FrontDoorInside];
    public Transform FrontDoorOutside => spots[Episode2Places.FrontDoorOutside];
    public Transform BackDoorInside => spots[Episode1Places.BackDoorInside];
    public Transform GardenSwing => spots[Episode2Places.GardenSwing];
    public Transform DrivewayCar => spots[Episode2Places.DrivewayCar];
    public Transform CarDoorSpot => spots[Episode2Places.CarDoorSpot];
    public Transform StreetStart => spots[Episode2Places.StreetStart];
    // the shop
    public Transform ShopParking => spots[Episode2Places.ShopParking];
    public Transform ShopDoor => spots[Episode2Places.ShopDoor];
    public Transform ShopShelf => spots[Episode1Places.ShopShelf];
    public Transform ShopCounter => spots[Episode2Places.ShopCounter];
    // the park and the school
    public Transform SchoolGate => spots[Episode1Places.SchoolGate];
    public Transform ParkBench => spots[Episode2Places.ParkBench];
    public Transform ParkSandbox => spots[Episode1Places.ParkSandbox];
    public Transform ParkParking => spots[Episode2Places.ParkParking];
    // where the mother may start a level
    public Transform PlayerStartKitchen => spots[Episode2Places.PlayerStartKitchen];
    public Transform PlayerStartNursery => spots[Episode2Places.PlayerStartNursery];
    public Transform PlayerStartLiving => spots[Episode2Places.PlayerStartLiving];
    public Transform PlayerStartSonRoom => spots[Episode1Places.PlayerStartSonRoom];
    public Transform PlayerStartGarden => spots[Episode2Places.PlayerStartGarden];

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
