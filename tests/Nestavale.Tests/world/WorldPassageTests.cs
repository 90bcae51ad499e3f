using System.Numerics;

namespace Nestavale.Tests.World;

/// <summary>Walls stop the mother and the car; doorways and gates let her through.</summary>
public class WorldPassageTests
{
    /// <summary>
    /// Each doorway with a spot on either side: the way goes from the first spot to the point in
    /// front of the doorway, through it to the point behind, and on to the second spot.
    /// </summary>
    [Theory]
    [InlineData("living room to hall", "LivingTv", -2.1f, -3.5f, -0.5f, -3.5f, "FrontDoorInside")]
    [InlineData("kitchen to hall", "FridgeFront", -2.1f, 3.5f, -0.5f, 3.5f, "FrontDoorInside")]
    [InlineData("nursery to hall", "NurseryCot", 2.1f, -3.5f, 0.5f, -3.5f, "FrontDoorInside")]
    [InlineData("son's room to hall", "SonBed", 2.1f, 3.5f, 0.5f, 3.5f, "FrontDoorInside")]
    [InlineData("kitchen to living room", "KitchenStove", -8.4f, 0.8f, -8.4f, -0.8f, "LivingGuitarCorner")]
    [InlineData("front door", "FrontDoorInside", 0f, -6.2f, 0f, -7.9f, "FrontDoorOutside")]
    [InlineData("garden door", "PlayerStartSonRoom", 0.5f, 3.5f, 0f, 7.9f, "GardenSwing")]
    [InlineData("park gate", "ParkParking", -66f, -9f, -66f, -7f, "ParkBench")]
    [InlineData("shop door", "ShopParking", 75f, -35.2f, 75f, -37f, "ShopShelf")]
    public void A_doorway_lets_the_mother_through(string doorway, string from, float ax, float az, float bx, float bz, string to)
    {
        using var rig = new WorldRig();
        var way = new[] { rig.World[from].Position, new Vector3(ax, 0, az), new Vector3(bx, 0, bz), rig.World[to].Position };
        for (int i = 1; i < way.Length; i++)
        {
            var hit = rig.Blocker(way[i - 1], way[i], WorldRig.WalkerHalfWidth, WorldRig.WalkerHeights);
            Assert.True(hit is null, $"{doorway}, leg {i}: {WorldRig.Describe(hit)}");
        }
    }

    /// <summary>An opening measured across at knee height, from its middle out to the solid on each side.</summary>
    [Theory]
    [InlineData(-1.3f, -3.5f, 0f, 1f)]
    [InlineData(-1.3f, 3.5f, 0f, 1f)]
    [InlineData(1.3f, -3.5f, 0f, 1f)]
    [InlineData(1.3f, 3.5f, 0f, 1f)]
    [InlineData(-8.4f, 0f, 1f, 0f)]
    [InlineData(0f, -7f, 1f, 0f)]
    [InlineData(0f, 7f, 1f, 0f)]
    [InlineData(-66f, -8f, 1f, 0f)]
    [InlineData(-66f, -28f, 1f, 0f)]
    [InlineData(75f, -36f, 1f, 0f)]
    public void Doorways_and_gates_are_at_least_one_and_a_half_metres_wide(float x, float z, float dx, float dz)
    {
        using var rig = new WorldRig();
        var middle = new Vector3(x, 0.4f, z);
        var across = new Vector3(dx, 0, dz);
        Assert.True(rig.Physics.Raycast(middle, across, out var one, 5f), "no jamb on one side");
        Assert.True(rig.Physics.Raycast(middle, -across, out var other, 5f), "no jamb on the other side");
        Assert.InRange(one.Distance + other.Distance, 1.5f, 2.6f);
    }

    /// <summary>Straight lines that would cut through a wall: each meets a solid collider.</summary>
    [Theory]
    [InlineData("NurseryCot", "SonBed")]
    [InlineData("KitchenStove", "LivingSofa")]
    [InlineData("LivingTv", "NurseryToyBox")]
    [InlineData("SonDesk", "GardenSwing")]
    [InlineData("NurseryChangingTable", "FrontDoorOutside")]
    [InlineData("ShopShelf", "ShopParking")]
    [InlineData("ParkSandbox", "ParkParking")]
    public void Walls_hedges_and_fences_stop_a_walker(string from, string to)
    {
        using var rig = new WorldRig();
        var a = rig.World[from].Position;
        var b = rig.World[to].Position;
        var dir = Vector3.Normalize(b - a);
        Assert.True(rig.Physics.Raycast(a + new Vector3(0, 0.3f, 0), dir, out _, Vector3.Distance(a, b)));
    }

    /// <summary>Where the car must not go: rays at bumper height from the road or a bay into the obstacle.</summary>
    [Theory]
    [InlineData("park hedge behind the bay", -60f, -11.75f, 0f, 1f, 4f)]
    [InlineData("park hedge along the street", -75f, -12f, 0f, 1f, 5f)]
    [InlineData("shop front beyond the bay", 70f, -30.75f, 0f, -1f, 6f)]
    [InlineData("shop side wall", 62f, -40f, 1f, 0f, 5f)]
    [InlineData("garden hedge by the driveway", 14f, 5f, 1f, 0f, 4f)]
    [InlineData("front fence beside the driveway", 8f, -17f, 0f, 1f, 3f)]
    [InlineData("house wall by the driveway", 14f, -2f, -1f, 0f, 4.5f)]
    [InlineData("road end in the east", 90f, -21f, 1f, 0f, 7f)]
    [InlineData("road end in the west", -90f, -21f, -1f, 0f, 7f)]
    [InlineData("world edge in the south", 0f, -60f, 0f, -1f, 12f)]
    public void The_car_is_kept_out_of_gardens_buildings_and_the_park(string what, float x, float z, float dx, float dz, float within)
    {
        using var rig = new WorldRig();
        Assert.True(rig.Physics.Raycast(new Vector3(x, 0.4f, z), new Vector3(dx, 0, dz), out var hit, within), what);
        Assert.NotSame(rig.World.Floor, hit.Collider);
    }
}
