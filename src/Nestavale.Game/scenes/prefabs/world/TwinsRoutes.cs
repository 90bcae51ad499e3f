using System.Numerics;
using static Nestavale.Game.SceneBuilders.Prefabs.World.WorldLayout;

namespace Nestavale.Game.SceneBuilders.Prefabs.World;

/// <summary>
/// Episode 2's routes beyond Episode 1's (<see cref="HomeRoutes"/>): by car to the hospital
/// across the street and back, keeping to the right of the road, and the turning points on foot
/// through the hospital and the nursery and bathroom of the twins' house.
/// </summary>
public static class TwinsRoutes
{
    static readonly Vector3 Parked = new(DrivewayX, 0, -2.0f);

    /// <summary>Down the driveway, right into the westbound lane, then left across the road, nose first into the hospital's bay.</summary>
    public static readonly IReadOnlyList<Vector3> DriveToHospital =
    [
        Parked,
        P(DrivewayX, -14f),
        P(DrivewayX - 0.6f, -17.4f),
        P(DrivewayX - 3f, WestboundLane),
        P(Hospital.Bay.X + 7f, WestboundLane),
        P(Hospital.Bay.X + 2.5f, -21.5f),
        P(Hospital.Bay.X + 0.3f, -25.4f),
        Hospital.Bay,
    ];

    /// <summary>Back out of the hospital's bay, into the eastbound lane, home and up the driveway.</summary>
    public static readonly IReadOnlyList<Vector3> DriveHomeFromHospital =
    [
        Hospital.Bay,
        P(Hospital.Bay.X, -25.6f),
        P(Hospital.Bay.X + 3f, EastboundLane),
        P(DrivewayX - 6f, EastboundLane),
        P(DrivewayX - 2.5f, -21.6f),
        P(DrivewayX - 0.6f, -18.6f),
        P(DrivewayX, -14f),
        Parked,
    ];

    /// <summary>Turning points on foot that Episode 2's places add.</summary>
    public static IEnumerable<Vector2> Waypoints()
    {
        // the hospital: off the pavement, through the door, the waiting room, the doctor's door
        yield return new(Hospital.DoorX, SouthPavementOuter + 1.0f);
        yield return new(Hospital.DoorX, Hospital.Front + 0.9f);
        yield return new(Hospital.DoorX, Hospital.Front);
        yield return new(Hospital.DoorX, Hospital.Front - 1.0f);
        yield return new(-14f, -38f);
        yield return new(Hospital.PartitionX - 1.0f, Hospital.DoctorDoorZ);
        yield return new(Hospital.PartitionX, Hospital.DoctorDoorZ);
        yield return new(Hospital.PartitionX + 1.0f, Hospital.DoctorDoorZ);
        yield return new(-5f, -40.2f);
        // round the end of the doctor's desk to his chair
        yield return new(-6.8f, -41.6f);
        yield return new(-6.8f, -43.7f);
        yield return new(-5.5f, -33.0f);
        yield return new(Hospital.Bay.X - 1.9f, SouthPavementOuter - 1.0f);
        // the nursery between the cots and the rug, the bathroom in front of the tub
        yield return new(8.0f, -3.5f);
        yield return new(3.8f, 5.2f);
        yield return new(7.9f, 4.6f);
    }

    static Vector3 P(float x, float z) => new(x, 0, z);
}
