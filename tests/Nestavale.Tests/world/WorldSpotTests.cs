/*
 * Checks the named spots of the world: that they exist under the right names, stand free on the
 * floor and face what they should. The names are read by reflection from the Transform properties
 * of WorldAnchors, and that one list feeds both the theory run per spot and the comparison with
 * the rig.World.All map, so a newly added property is covered without an edit here. The other
 * theories list their spots by hand and test the facing direction with a ray or a sweep.
 */
using System.Numerics;
using System.Reflection;
using Nestavale.Game.SceneBuilders.Prefabs.World;
using Nestavale.Platform.Core;

namespace Nestavale.Tests.World;

public class WorldSpotTests
{
    /// <summary>Every mission spot the world offers by name.</summary>
    public static TheoryData<string> Spots() => new(SpotNames());

    /// <summary>
    /// An indexer also shows up as a property, but reading it without an argument would throw, so
    /// properties with index parameters are left out; Root is excluded by name.
    /// </summary>
    static IEnumerable<string> SpotNames() =>
        typeof(WorldAnchors).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.PropertyType == typeof(Transform) && p.GetIndexParameters().Length == 0 && p.Name != nameof(WorldAnchors.Root))
            .Select(p => p.Name);

    [Theory]
    [MemberData(nameof(Spots))]
    public void Every_spot_is_an_empty_object_standing_level_on_the_floor_and_clear_of_solids(string name)
    {
        using var rig = new WorldRig();
        var spot = (Transform)typeof(WorldAnchors).GetProperty(name)!.GetValue(rig.World)!;

        // Property name, object name and lookup key must all agree, since other tests reach the
        // same spot by its string name.
        Assert.Equal(name, spot.Object.Name);
        Assert.Same(spot, rig.World[name]);
        Assert.Empty(spot.Object.Components);
        Assert.Equal(0f, spot.Position.Y, 3);
        Assert.Equal(0f, spot.Forward.Y, 3);

        // Starting 1 unit up with a length of 1.05, the ray finds a floor no more than 0.05 below
        // the spot.
        Assert.True(rig.Physics.Raycast(spot.Position + Vector3.UnitY, -Vector3.UnitY, out var down, 1.05f), $"{name}: no floor below");
        Assert.Same(rig.World.Floor, down.Collider);
        // the spot's whole standing column, feet to head, is free
        foreach (var h in new[] { 0.05f, 0.5f, 1.0f, 1.7f })
            Assert.Empty(rig.SolidsAround(spot.Position + new Vector3(0, h, 0)).Select(WorldRig.Describe));
    }

    [Fact]
    public void Spot_names_are_unique_and_the_map_lists_exactly_the_named_spots()
    {
        using var rig = new WorldRig();
        var named = SpotNames().ToHashSet();
        // Both sides are sorted because the comparison depends on order; a missing key and an
        // extra key both fail.
        Assert.Equal(named.OrderBy(n => n), rig.World.All.Keys.OrderBy(n => n));
        // Starts sharing a position collapse into one, so five different places are required.
        Assert.Equal(5, rig.World.PlayerStarts.Select(s => s.Position).Distinct().Count());
    }

    /// <summary>Spots where the mother works at a piece of furniture: she faces it, within arm's reach.</summary>
    [Theory]
    [InlineData("KitchenStove", "Stove")]
    [InlineData("FridgeFront", "Fridge")]
    [InlineData("KitchenTable", "TableAndChairs")]
    [InlineData("NurseryCot", "CotBody")]
    [InlineData("NurseryChangingTable", "ChangingTable")]
    [InlineData("NurseryToyBox", "ToyBox")]
    [InlineData("SonDesk", "Desk")]
    [InlineData("SonBed", "Bed")]
    [InlineData("LivingSofa", "Sofa")]
    [InlineData("LivingTv", "TvStand")]
    [InlineData("LivingGuitarCorner", "GuitarStand")]
    [InlineData("ShopShelf", "MiddleShelf")]
    [InlineData("ShopCounter", "Counter")]
    [InlineData("ParkBench", "BenchBody")]
    [InlineData("ParkSandbox", "SandboxBody")]
    public void A_work_spot_faces_its_furniture_within_reach(string spot, string furniture)
    {
        using var rig = new WorldRig();
        var t = rig.World[spot];
        // The ray runs 0.3 above the spot, so the furniture needs a collider at that height, no
        // more than 1.5 units from the spot's centre.
        Assert.True(rig.Physics.Raycast(t.Position + new Vector3(0, 0.3f, 0), t.Forward, out var hit, 1.5f), $"{spot} faces nothing");
        Assert.Equal(furniture, hit.Collider.Object.Name);
    }

    /// <summary>Spots at an opening face through it: nothing solid in front for a few steps.</summary>
    [Theory]
    [InlineData("FrontDoorInside", 2.0f)]
    [InlineData("FrontDoorOutside", 2.0f)]
    [InlineData("ShopDoor", 2.5f)]
    [InlineData("SchoolGate", 2.0f)]
    [InlineData("DrivewayCar", 10f)]
    [InlineData("StreetStart", 30f)]
    public void A_spot_at_an_opening_faces_through_it(string spot, float open)
    {
        using var rig = new WorldRig();
        var t = rig.World[spot];
        // Sweeps the walker's width instead of a thin ray, so an opening too narrow for her body
        // fails too.
        var hit = rig.Blocker(t.Position, t.Position + t.Forward * open, WorldRig.WalkerHalfWidth, WorldRig.WalkerHeights);
        Assert.True(hit is null, $"{spot}: {WorldRig.Describe(hit)}");
    }

    [Fact]
    public void The_car_door_spot_is_beside_the_parked_car_on_the_driver_side_facing_it()
    {
        using var rig = new WorldRig();
        var car = rig.World.DrivewayCar;
        var door = rig.World.CarDoorSpot;
        var offset = door.Position - car.Position;
        // Splits the offset along the car's own axes, so the test holds however the car is turned.
        // With the car at the origin and Right along +X, a spot at (-2, 0, 0) gives sideways 2 and
        // ahead 0, which passes.
        float sideways = Vector3.Dot(offset, -car.Right), ahead = Vector3.Dot(offset, car.Forward);
        Assert.InRange(sideways, 1.5f, 2.5f);
        Assert.InRange(ahead, -0.5f, 1.0f);
        // For unit vectors a dot above 0.99 allows about 8 degrees of deviation.
        Assert.True(Vector3.Dot(door.Forward, car.Right) > 0.99f, "the spot faces the car");
    }
}
