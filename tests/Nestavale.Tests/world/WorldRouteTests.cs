/*
 * Checks the walking paths and the car routes of the world against its physics solids. Each test
 * builds its own WorldRig, so no state passes between tests, then reads a route as an ordered list
 * of points and examines it leg by leg, either by sweeping with rig.Blocker or by plain geometry.
 * One theory goes further and steps the simulation while a NavAgent body follows the points. The
 * two drive theories share the Drives table, whose route names are turned into point lists by
 * reflection on WorldAnchors.
 */
using System.Numerics;
using Nestavale.Game.SceneBuilders.Prefabs.World;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;

namespace Nestavale.Tests.World;

/// <summary>The routes the autoplay bot follows: on foot between any two spots, by car between home, the shop and the park.</summary>
public class WorldRouteTests
{
    [Fact]
    public void A_walk_joins_every_pair_of_spots_without_meeting_a_wall_or_furniture()
    {
        using var rig = new WorldRig();
        var spots = rig.World.All.Keys.OrderBy(n => n).ToList();
        // Faults are gathered instead of asserted one at a time, so a single run shows up to
        // twenty broken legs across different pairs.
        var faults = new List<string>();
        foreach (var from in spots)
            foreach (var to in spots)
            {
                // Both loops run over the full list, so a pair is tried in both directions; only a
                // spot paired with itself is skipped.
                if (from == to) continue;
                var path = rig.World.WalkPath(rig.World[from], rig.World[to]);
                // A path needs two points to have a leg, and the end checks below would throw on
                // an empty list.
                if (path.Count < 2) { faults.Add($"{from} -> {to}: no route"); continue; }
                if (Vector3.Distance(path[0], rig.World[from].Position) > 1e-3f || Vector3.Distance(path[^1], rig.World[to].Position) > 1e-3f)
                    faults.Add($"{from} -> {to}: does not run from one spot to the other");
                for (int i = 1; i < path.Count; i++)
                {
                    var hit = rig.Blocker(path[i - 1], path[i], WorldRig.WalkerHalfWidth, WorldRig.WalkerHeights);
                    if (hit != null) faults.Add($"{from} -> {to}, leg {path[i - 1]} -> {path[i]}: {WorldRig.Describe(hit)}");
                }
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
    }

    [Fact]
    public void Walks_between_rooms_go_through_the_doorways_and_the_hall()
    {
        using var rig = new WorldRig();
        // The hall check needs a waypoint inside the bounds; a leg that merely crosses them
        // between two waypoints does not count.
        var path = rig.World.WalkPath(rig.World.NurseryCot, rig.World.KitchenStove);
        // out of the nursery through its doorway, along the hall, into the kitchen through its doorway
        Assert.Contains(path, p => MathF.Abs(p.X) < WorldLayout.HallEast && MathF.Abs(p.Z) < WorldLayout.HouseNorth);
        float walked = 0;
        for (int i = 1; i < path.Count; i++) walked += Vector3.Distance(path[i - 1], path[i]);
        float straight = Vector3.Distance(rig.World.NurseryCot.Position, rig.World.KitchenStove.Position);
        // The path may be at most 60 percent longer than the straight line: for spots 10 units
        // apart, up to 16 units of walking pass.
        Assert.InRange(walked, straight, straight * 1.6f);
        // a few seconds at the mother's 2 units a second
        Assert.InRange(walked / 2f, 3f, 12f);
    }

    [Fact]
    public void A_walk_to_the_car_goes_round_the_parked_car_to_its_driver_door()
    {
        using var rig = new WorldRig();
        var path = rig.World.WalkPath(rig.World.FrontDoorOutside, rig.World.CarDoorSpot);
        // The footprint is two-dimensional, so its Y components are compared with world Z below.
        var (min, max) = HomeRoutes.ParkedCarFootprint;
        for (int i = 1; i < path.Count; i++)
            for (float t = 0; t <= 1f; t += 0.05f)
            {
                // Samples lie a twentieth of the leg apart, so a 4 unit leg is tested every 0.2
                // units. Points exactly on the footprint's edge pass, because the comparisons are
                // strict.
                var p = Vector3.Lerp(path[i - 1], path[i], t);
                Assert.False(p.X > min.X && p.X < max.X && p.Z > min.Y && p.Z < max.Y, $"walks through the car at {p}");
            }
    }

    /// <summary>
    /// A walker with the mother's body box, falling onto the floor and pushed out of solids,
    /// steered waypoint by waypoint by the engine's navigation agent at her walking speed.
    /// </summary>
    [Theory]
    [InlineData("PlayerStartNursery", "KitchenStove")]
    [InlineData("LivingGuitarCorner", "SonDesk")]
    [InlineData("FrontDoorInside", "CarDoorSpot")]
    [InlineData("PlayerStartGarden", "NurseryChangingTable")]
    [InlineData("ShopParking", "ShopCounter")]
    [InlineData("ParkParking", "ParkSandbox")]
    public void A_walker_following_the_route_arrives_in_the_time_the_route_takes(string from, string to)
    {
        using var rig = new WorldRig();
        var path = rig.World.WalkPath(rig.World[from], rig.World[to]);
        var body = new SceneObject("Walker");
        // The body starts on the first waypoint, which is why the target index begins at 1.
        body.Transform.Position = path[0];
        body.Add<Rigidbody>();
        var box = body.Add<BoxCollider>();
        // Half the height of 1.8 as centre puts the bottom of the box at the object's origin, so
        // the body's Y is the height of its feet. The last assertion relies on this.
        box.Center = new Vector3(0, 0.9f, 0);
        box.Size = new Vector3(0.5f, 1.8f, 0.5f);
        var agent = body.Add<NavAgent>();
        agent.Speed = 2f;
        agent.StoppingDistance = 0.1f;

        float length = 0;
        for (int i = 1; i < path.Count; i++) length += Vector3.Distance(path[i - 1], path[i]);
        // The time limit is the walking time plus two seconds, counted at 60 frames a second: a 12
        // unit path gives (6 + 2) * 60 = 480 frames.
        int next = 1, frames = 0, allowed = (int)((length / agent.Speed + 2f) * 60);
        agent.Destination = path[next];
        while (frames++ < allowed)
        {
            rig.Step(1);
            // the agent halts at its stopping distance give or take rounding, so allow a hair more
            var off = path[next] - body.Transform.Position;
            // Distance is measured on the floor plane only, so a height difference while the body
            // falls or settles cannot keep a waypoint from counting as reached.
            if (new Vector2(off.X, off.Z).Length() > agent.StoppingDistance + 0.01f) continue;
            // Leaving here makes next equal to path.Count, which is the mark of success; when the
            // frames run out first, next still points at the waypoint not reached.
            if (++next == path.Count) break;
            agent.Destination = path[next];
        }
        // The message is built even when the assertion holds, and next is then one past the end,
        // hence the Math.Min.
        Assert.True(next == path.Count, $"stuck near {body.Transform.Position} on the way to {path[Math.Min(next, path.Count - 1)]}");
        Assert.Equal(0f, body.Transform.Position.Y, 1);
    }

    /// <summary>
    /// Each row holds the WorldAnchors property with the route, then the names of the spots where
    /// it must start and end.
    /// </summary>
    public static TheoryData<string, string, string> Drives() => new()
    {
        { nameof(WorldAnchors.DriveToShop), "DrivewayCar", "ShopParking" },
        { nameof(WorldAnchors.DriveToPark), "DrivewayCar", "ParkParking" },
        { nameof(WorldAnchors.DriveHomeFromShop), "ShopParking", "DrivewayCar" },
        { nameof(WorldAnchors.DriveHomeFromPark), "ParkParking", "DrivewayCar" },
    };

    [Theory]
    [MemberData(nameof(Drives))]
    public void A_car_route_runs_from_bay_to_bay_over_the_floor_clear_of_every_solid(string route, string from, string to)
    {
        using var rig = new WorldRig();
        var way = (IReadOnlyList<Vector3>)typeof(WorldAnchors).GetProperty(route)!.GetValue(rig.World)!;
        Assert.Equal(rig.World[from].Position, way[0]);
        Assert.Equal(rig.World[to].Position, way[^1]);

        // the car's body reaches half its length beyond the points where it stops
        var legs = way.ToList();
        // ToList made a copy, so way keeps the real stopping points while the ends of legs move
        // outwards along the first and last directions.
        legs[0] -= Vector3.Normalize(way[1] - way[0]) * WorldRig.CarHalfLength;
        legs[^1] += Vector3.Normalize(way[^1] - way[^2]) * WorldRig.CarHalfLength;
        // Sums the extended legs, so the bounds of 7.5 and 20 seconds below stand for 75 to 200
        // units.
        float length = 0;
        for (int i = 1; i < legs.Count; i++)
        {
            var hit = rig.Blocker(legs[i - 1], legs[i], WorldRig.CarHalfWidth, [0.3f, 1.0f]);
            Assert.True(hit is null, $"{route}, leg {i}: {WorldRig.Describe(hit)}");
            float leg = Vector3.Distance(legs[i - 1], legs[i]);
            length += leg;
            // Probes the floor every 2 units from the start of the leg: a 5 unit leg is tested at
            // 0, 2 and 4.
            for (float d = 0; d <= leg; d += 2f)
            {
                var p = Vector3.Lerp(legs[i - 1], legs[i], d / leg);
                // The ray starts 1 unit above the point and is 1.05 long, so the floor may lie at
                // most 0.05 below it, and hitting any other collider fails.
                Assert.True(rig.Physics.Raycast(p + Vector3.UnitY, -Vector3.UnitY, out var down, 1.05f) && down.Collider == rig.World.Floor,
                    $"{route}: no floor under {p}");
            }
        }
        // at the car's ten units a second the trip takes ten to twenty seconds, corners included
        Assert.InRange(length / 10f, 7.5f, 20f);
    }

    [Theory]
    [MemberData(nameof(Drives))]
    public void A_car_route_turns_gently_enough_to_steer(string route, string from, string to)
    {
        using var rig = new WorldRig();
        var way = (IReadOnlyList<Vector3>)typeof(WorldAnchors).GetProperty(route)!.GetValue(rig.World)!;
        // The shared table passes three values, so the method must accept the two spot names
        // though it has no use for them.
        _ = (from, to);
        for (int i = 2; i < way.Count; i++)
        {
            var a = Vector3.Normalize(way[i - 1] - way[i - 2]);
            var b = Vector3.Normalize(way[i] - way[i - 1]);
            // The angle between the incoming and outgoing directions at way[i - 1]: directions
            // (0,0,1) and (0.707,0,0.707) give a dot of 0.707, so 45 degrees, which passes, while
            // a right angle fails. Rounding can push the dot of two unit vectors just past 1,
            // where Acos returns NaN, so it is clamped first.
            float turn = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f)) * 180f / MathF.PI;
            Assert.True(turn <= 60f, $"{route} turns {turn:F0} degrees at {way[i - 1]}");
            Assert.True(Vector3.Distance(way[i - 1], way[i]) >= 1f, $"{route} has a leg shorter than a metre at {way[i - 1]}");
        }
    }
}
