/*
 * Checks that Episode 2's world can be used by walkers and cars, with each test building it
 * through WorldRig. Named spots are tested first for footing and free space, then for walking
 * routes between them, and the two hospital drives are followed leg by leg. The spot and route
 * tests gather their faults and assert once at the end, so one run reports up to twenty problems.
 */
using System.Numerics;
using Nestavale.Game.SceneBuilders.Prefabs.World;

namespace Nestavale.Tests.World;

/// <summary>Episode 2's world: every named spot usable, every pair of them joined on foot, the hospital reachable by car.</summary>
public class TwinsWorldTests
{
    [Fact]
    public void Every_named_spot_exists_once_and_stands_level_on_the_floor_clear_of_solids()
    {
        using var rig = new WorldRig(twins: true);
        var faults = new List<string>();
        Assert.Equal(Episode2Places.All.Length, Episode2Places.All.Distinct().Count());
        foreach (var name in Episode2Places.All)
        {
            // A missing spot has no position to test, so it is recorded and skipped.
            if (!rig.World.All.TryGetValue(name, out var spot)) { faults.Add($"{name}: missing"); continue; }
            if (MathF.Abs(spot.Position.Y) > 1e-3f || MathF.Abs(spot.Forward.Y) > 1e-3f) faults.Add($"{name}: not level on the ground");
            // The ray starts 1 above the spot and reaches 0.05 below it. The hit must be the floor
            // itself, so another collider found there counts as a fault.
            if (!rig.Physics.Raycast(spot.Position + Vector3.UnitY, -Vector3.UnitY, out var down, 1.05f) || down.Collider != rig.World.Floor)
                faults.Add($"{name}: no floor below");
            foreach (var h in new[] { 0.05f, 0.5f, 1.0f, 1.7f })
                foreach (var c in rig.SolidsAround(spot.Position + new Vector3(0, h, 0)))
                    faults.Add($"{name} at {h}: inside {WorldRig.Describe(c)}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
    }

    [Fact]
    public void A_walk_joins_every_pair_of_named_spots_without_meeting_a_wall_or_furniture()
    {
        using var rig = new WorldRig(twins: true);
        var faults = new List<string>();
        foreach (var from in Episode2Places.All)
            foreach (var to in Episode2Places.All)
            {
                // Both directions of a pair are walked, since the route from A to B is requested
                // separately from the one from B to A.
                if (from == to) continue;
                var path = rig.World.WalkPath(rig.World[from], rig.World[to]);
                // Fewer than two points make no leg, and the loop below would pass such a route
                // without checking anything.
                if (path.Count < 2) { faults.Add($"{from} -> {to}: no route"); continue; }
                for (int i = 1; i < path.Count; i++)
                {
                    var hit = rig.Blocker(path[i - 1], path[i], WorldRig.WalkerHalfWidth, WorldRig.WalkerHeights);
                    if (hit != null) faults.Add($"{from} -> {to}, leg {path[i - 1]} -> {path[i]}: {WorldRig.Describe(hit)}");
                }
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
    }

    [Theory]
    [InlineData(nameof(TwinsRoutes.DriveToHospital), Episode2Places.DrivewayCar, Episode2Places.HospitalParking)]
    [InlineData(nameof(TwinsRoutes.DriveHomeFromHospital), Episode2Places.HospitalParking, Episode2Places.DrivewayCar)]
    public void The_hospital_drives_run_from_bay_to_bay_over_the_floor_clear_of_every_solid_and_steerable(string route, string from, string to)
    {
        using var rig = new WorldRig(twins: true);
        // Attributes accept only constants, so the route comes by name and is read by reflection.
        // GetField with a name alone finds public fields, so the routes must stay public static
        // fields.
        var way = (IReadOnlyList<Vector3>)typeof(TwinsRoutes).GetField(route)!.GetValue(null)!;
        Assert.Equal(rig.World[from].Position, way[0]);
        Assert.Equal(rig.World[to].Position, way[^1]);
        var legs = way.ToList();
        // Route points mark the car's middle, so both ends are stretched by half its length, 2.4,
        // to cover the tail at the start and the nose at the end. The list is a copy, which leaves
        // the route itself unchanged.
        legs[0] -= Vector3.Normalize(way[1] - way[0]) * WorldRig.CarHalfLength;
        legs[^1] += Vector3.Normalize(way[^1] - way[^2]) * WorldRig.CarHalfLength;
        for (int i = 1; i < legs.Count; i++)
        {
            var hit = rig.Blocker(legs[i - 1], legs[i], WorldRig.CarHalfWidth, [0.3f, 1.0f]);
            Assert.True(hit is null, $"{route}, leg {i}: {WorldRig.Describe(hit)}");
            var mid = Vector3.Lerp(legs[i - 1], legs[i], 0.5f);
            Assert.True(rig.Physics.Raycast(mid + Vector3.UnitY, -Vector3.UnitY, out var down, 1.05f) && down.Collider == rig.World.Floor, $"{route}: no floor under {mid}");
        }
        // A turn needs two legs, so this starts at the third point and measures the bend at the
        // point before it.
        for (int i = 2; i < way.Count; i++)
        {
            var a = Vector3.Normalize(way[i - 1] - way[i - 2]);
            var b = Vector3.Normalize(way[i] - way[i - 1]);
            // Rounding can push the dot product just past 1, where Acos gives NaN; the clamp
            // prevents that. A dot product of 0.866 gives about 30 degrees and passes, while 0
            // gives 90 and fails.
            float turn = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f)) * 180f / MathF.PI;
            Assert.True(turn <= 60f, $"{route} turns {turn:F0} degrees at {way[i - 1]}");
        }
    }
}
