/*
 * Compares the Episode 1 level table with the world and the "Game Play" scene built from it. The
 * constructor boots the game on level 0, and since the test framework makes a new instance for
 * each test, each one gets its own scene and disposes of it. Small helpers flatten a LevelPlan
 * into its spots, items and places, and a test walks the levels, gathers faults as text and hands
 * them to None. In a built level child 0 is the start, so piece k of the plan is child k + 1, a
 * rule many checks rely on.
 */
using System.Numerics;
using Nestavale.Game.Episode1;
using Nestavale.Game.Hud;
using Nestavale.Game.SceneBuilders.GamePlay;
using Nestavale.Game.SceneBuilders.Prefabs.World;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Rendering;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Content;

/// <summary>
/// Walks the Episode 1 level table and the "Game Play" scene built from it: every name the table
/// uses exists, every item rests on what it says, every child sits where the steps look for it,
/// and every start faces the way to the level's first target.
/// </summary>
public sealed class Episode1LevelsTests : IDisposable
{
    /// <summary>
    /// Each test owns this harness and releases it in Dispose. The two fields below point into its
    /// running scene and are of no use after that.
    /// </summary>
    readonly GameHarness game;
    readonly WorldAnchors world;
    readonly GameManager gm;

    public Episode1LevelsTests()
    {
        // The settings go in before Boot, so the scene starts with level 0 already chosen.
        game = new GameHarness().WithSettings((Keys.CurentLevel, 0), (Keys.Volume, 1));
        game.Boot(SceneNames.GamePlay);
        // The anchors and the manager exist only once the scene has been booted, so they are
        // fetched after it.
        world = Scenes.Active.Get<WorldAnchors>()!;
        gm = GameManager.instance!;
    }

    public void Dispose() => game.Dispose();

    static IEnumerable<(int Index, LevelPlan Plan)> Levels => Episode1Levels.All.Select((p, i) => (i, p));

    /// <summary>
    /// Spots come from two places, the level's own pieces and the stretches of its trail. A check
    /// that reads only Pieces misses the second kind.
    /// </summary>
    static IEnumerable<SpotPiece> Spots(LevelPlan plan) => plan.Pieces.OfType<SpotPiece>().Concat(plan.Trail.SelectMany(s => s.Spots));

    /// <summary>
    /// A spot may have an item lying at it, one that appears on delivery, both or neither. OfType
    /// drops the nulls.
    /// </summary>
    static IEnumerable<ItemPlan> Items(LevelPlan plan) =>
        Spots(plan).SelectMany(s => new[] { s.Item, s.Delivered }).OfType<ItemPlan>().Concat(plan.Scenery);

    /// <summary>
    /// Pieces that are neither spot nor marker have no place and give null, which OfType removes.
    /// The son adds his place only where the plan has one.
    /// </summary>
    static IEnumerable<Place> Places(LevelPlan plan) =>
        new[] { plan.Start }.Concat(plan.Pieces.Select(p => p switch { SpotPiece s => s.At, MarkerPiece m => m.At, _ => null }).OfType<Place>())
            .Concat(plan.Trail.SelectMany(s => s.Spots).Select(s => s.At)).Concat(plan.Son is { } son ? [son.At] : []);

    Transform Level(int index) => gm.levels.Transform.GetChild(index);

    /// <summary>
    /// Faults are collected and reported together, so one run lists all the broken levels instead
    /// of stopping at the first.
    /// </summary>
    static void None(List<string> faults) => Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));

    [Fact]
    public void There_is_one_level_with_its_trail_and_texts_for_every_level_the_game_stores()
    {
        // Scene children, trails and texts are all looked up by the same level number, so a level
        // added to one list and not the others would shift or overrun them.
        Assert.Equal(StoredIndexCount, Episode1Levels.All.Count);
        Assert.Equal(StoredIndexCount, gm.levels.Transform.ChildCount);
        Assert.Equal(StoredIndexCount, gm.Trails.Length);
        Assert.Equal(StoredIndexCount, gm.Tasks.Length);
        Assert.Equal(StoredIndexCount, gm.TaskInfo.Length);
    }

    static int StoredIndexCount => Nestavale.Game.Shell.StoredIndex.LevelCount;

    [Fact]
    public void Every_spot_surface_prop_route_and_text_a_level_names_exists()
    {
        var faults = new List<string>();
        foreach (var (i, plan) in Levels)
        {
            foreach (var place in Places(plan))
                if (!world.All.ContainsKey(place.Anchor)) faults.Add($"level {i}: no world spot {place.Anchor}");
            foreach (var item in Items(plan))
            {
                if (!LevelProps.Knows(item.Prop)) faults.Add($"level {i}: no prop {item.Prop}");
                if (!world.Surfaces.ContainsKey(item.On.Surface)) faults.Add($"level {i}: no surface {item.On.Surface}");
            }
            // The start is counted as an id because a trail may go by it. Unused pieces are left
            // out, so they may share an id without a fault.
            var ids = new[] { Episode1Levels.StartId }.Concat(plan.Pieces.Concat(plan.Trail.SelectMany(s => s.Spots)).Where(p => p is not UnusedPiece).Select(p => p.Id)).ToList();
            foreach (var dup in ids.GroupBy(id => id).Where(g => g.Count() > 1)) faults.Add($"level {i}: two pieces go by {dup.Key}");
            if (plan.Trail.Count is 0 or > LevelBuilder.TrailStretches) faults.Add($"level {i}: {plan.Trail.Count} trail stretches");
            foreach (var stretch in plan.Trail)
            {
                foreach (var id in stretch.Via.Where(id => !ids.Contains(id))) faults.Add($"level {i}: the trail goes by {id}, which the level lacks");
                if (stretch.Drive is { } route && world.Route(route).Count == 0) faults.Add($"level {i}: no car route {route}");
                // A stretch is either a walk past at least two spots or a drive along a route. No
                // drive and one spot gives true == true, a fault, and a drive with three spots
                // gives false == false, also a fault.
                if ((stretch.Drive is null) == (stretch.Via.Count < 2)) faults.Add($"level {i}: a trail stretch is neither a walk nor a drive");
            }
            // Stretches count from 0, so with two of them a ring may lie on 0 or 1. A spot without
            // a ring on the trail is skipped.
            foreach (var spot in Spots(plan).Where(s => s.RingOnTrail is int k && k >= plan.Trail.Count)) faults.Add($"level {i}: {spot.Name}'s ring lies on a missing stretch");
            if (plan.ShownAtWin is { } shown)
            {
                // The win can show the son, if the level has him, or a spot among the level's own
                // pieces that has a delivered item. A spot on the trail does not count.
                bool named = shown == Episode1Levels.SonId ? plan.Son != null : plan.Pieces.OfType<SpotPiece>().Any(s => s.Id == shown && s.Delivered != null);
                if (!named) faults.Add($"level {i}: the win shows {shown}, which is neither its son nor one of its delivery spots");
                else if (Level(i).Object.GetInChildren<WonSubject>(includeInactive: true) is null) faults.Add($"level {i}: nothing is marked to show at the win");
            }
            // Both texts are looked up in each language the game offers, so a new language or a
            // new level fails here until its texts are written.
            foreach (var term in new[] { plan.Task, plan.Info })
                foreach (var lang in game.Engine.Localization.Languages)
                    if (!game.Engine.Localization.HasTranslation(lang.Code, term)) faults.Add($"level {i}: \"{term}\" has no {lang.Code} text");
        }
        None(faults);
    }

    [Fact]
    public void Every_item_of_every_level_rests_on_its_surface()
    {
        var faults = new List<string>();
        foreach (var (i, plan) in Levels)
        {
            var level = Level(i);
            foreach (var item in Items(plan))
            {
                var surface = world.Surfaces[item.On.Surface];
                // The planned point is tested first, apart from the prop's size. The corners of
                // the built prop are tested further down with a looser margin.
                if (!surface.Holds(item.On.X, item.On.Z, margin: 0.05f)) faults.Add($"level {i}: {item.Prop} is put beside {item.On.Surface}");
                // the built prop, wherever the spot holding it is turned, drawn on the top
                var built = FindNear(level, item.On) ?? FindNear(gm.Trails[i].Transform, item.On);
                // Items are built under the level or under its trail, so both are searched.
                // Without a built prop there is nothing to measure, hence the continue.
                if (built is null) { faults.Add($"level {i}: no {item.Prop} built at {item.On}"); continue; }
                // Hidden renderers are measured too, since a delivered item stays switched off
                // until it is brought.
                var (min, max) = RenderBounds.Of(built, includeHidden: true);
                // The underside may miss the top by 0.04 either way: on a surface at 0.90 a prop
                // starting at 0.87 passes, and one at 0.95 is reported as floating.
                if (MathF.Abs(min.Y - surface.Top) > 0.04f) faults.Add($"level {i}: {item.Prop}'s underside is at {min.Y:F3}, {item.On.Surface}'s top at {surface.Top:F3}");
                if (!surface.Holds(min.X, min.Z, -0.02f) || !surface.Holds(max.X, max.Z, -0.02f))
                    faults.Add($"level {i}: {item.Prop} [{min.X:F2},{min.Z:F2}]-[{max.X:F2},{max.Z:F2}] hangs over the edge of {item.On.Surface}");
            }
        }
        None(faults);
    }

    /// <summary>The prop the level built for an item: the object under the root standing at the item's point.</summary>
    static SceneObject? FindNear(Transform root, Rest at)
    {
        foreach (var child in Descendants(root))
        {
            var p = child.Position;
            // Only X and Z are matched, since the height is what the caller goes on to check. The
            // object must have children and no renderer of its own, which picks the group holding
            // a prop over one of its drawn pieces. The first match wins.
            if (MathF.Abs(p.X - at.X) < 1e-3f && MathF.Abs(p.Z - at.Z) < 1e-3f && child.Object.Get<MeshRenderer>() is null && child.ChildCount > 0) return child.Object;
        }
        return null;
    }

    /// <summary>
    /// Parents come before their children and the root itself is not returned. Inactive objects are
    /// included, which matters because many spots start hidden.
    /// </summary>
    static IEnumerable<Transform> Descendants(Transform t)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            yield return t.GetChild(i);
            foreach (var d in Descendants(t.GetChild(i))) yield return d;
        }
    }

    /// <summary>The tag each spot name needs for the button its step is done with.</summary>
    static readonly Dictionary<string, string> StepTags = new()
    {
        ["baby"] = Tags.Action, ["Pickable"] = Tags.Action, ["dropPointBaby"] = Tags.Action, ["dropPointBreakFast"] = Tags.Action,
        ["dropPointBag"] = Tags.Action, ["ObjectCount"] = Tags.Action, ["ReachPoint"] = Tags.Action, ["EnterPoint"] = Tags.EnterPoint,
        ["CookPoint"] = Tags.ActionContinue, ["CookPoint2"] = Tags.ActionContinue, ["TaskPoint"] = Tags.ActionContinue, ["TaskPoint2"] = Tags.ActionContinue,
    };

    /// <summary>
    /// A spot whose name has no entry in StepTags must carry one of these tags, so a new spot name
    /// needs either an entry above or one of them.
    /// </summary>
    static readonly string[] TagsWithoutStep = [Tags.EndPoint, Tags.ParkPoint, Tags.CarBoot];

    [Fact]
    public void Every_level_holds_its_children_where_the_steps_look_for_them()
    {
        var faults = new List<string>();
        foreach (var (i, plan) in Levels)
        {
            var level = Level(i);
            string Fault(string what) { faults.Add($"level {i}: {what}"); return what; }
            // The checks below read children 1, 2 and 3 by number, so a shorter level is reported
            // and skipped before they can fail on a missing child.
            if (level.ChildCount < 4) { Fault($"only {level.ChildCount} children"); continue; }
            if (level.GetChild(0).Object.Name != Episode1Levels.StartId) Fault("child 0 is not the start");
            // The start takes child 0 and moves the pieces up by one: Pieces[0] must be child 1
            // and Pieces[1] child 2.
            for (int k = 0; k < plan.Pieces.Count; k++)
                if (level.GetChild(k + 1).Object.Name != plan.Pieces[k].Name) Fault($"child {k + 1} is {level.GetChild(k + 1).Object.Name}, not {plan.Pieces[k].Name}");

            // A spot is known in the scene by its trigger box. The son has one too but is no step
            // of the level, so he is left out by name.
            var spots = Descendants(level).Concat(Descendants(gm.Trails[i].Transform)).Select(t => t.Object).Where(o => o.Get<BoxCollider>() is { IsTrigger: true } && o.Name != "Son").ToList();
            foreach (var spot in spots)
            {
                // A name listed in StepTags must have exactly its tag: a CookPoint tagged Action
                // is a fault. Other names only need one of TagsWithoutStep.
                if (StepTags.TryGetValue(spot.Name, out var tag) ? spot.Tag != tag : !TagsWithoutStep.Contains(spot.Tag))
                    Fault($"{spot.Name} is tagged {spot.Tag}");
            }
            var names = spots.Select(s => s.Name).ToHashSet();
            var child2 = level.GetChild(2).Object;
            // a pick-up or a cooking shows child 2 and points the arrow at it: there the carried thing is delivered
            if (names.Overlaps(["baby", "Pickable", "CookPoint", "CookPoint2"]) && !child2.Name.StartsWith("dropPoint", StringComparison.Ordinal))
                Fault($"child 2 is {child2.Name}, not where the carried thing goes");
            foreach (var spot in spots.Where(s => s.Name.StartsWith("dropPoint", StringComparison.Ordinal)))
            {
                // Only one object can be child 2, so this also limits a level to one drop point.
                // The order inside it matters as well: child 0 is the hidden item and child 1 the
                // ring.
                if (spot != child2) Fault($"{spot.Name} is not child 2, whose ring a delivery puts out");
                else if (spot.ActiveSelf || spot.Transform.GetChild(0).Object.ActiveSelf || spot.Transform.GetChild(1).Object.Name != "Ring")
                    Fault($"{spot.Name} does not start hidden with its item hidden as child 0 and its ring as child 1");
            }
            // The item counts as lying there if child 0 is active and either draws something
            // itself or has children. And binds tighter than or here, so an inactive child 0 is a
            // fault whatever it holds.
            foreach (var spot in spots.Where(s => s.Name is "baby" or "Pickable"))
                if (!spot.Transform.GetChild(0).Object.ActiveSelf || spot.Transform.GetChild(0).Object.Get<MeshRenderer>() is null && spot.Transform.GetChild(0).ChildCount == 0)
                    Fault($"{spot.Name} has no item lying at it as child 0");
            if (names.Contains("ReachPoint") && child2.ActiveSelf) Fault("the reach point's child 2 is shown before the reach");
            if (names.Contains("EnterPoint") && child2.Get<HudNavigationElement>() is null) Fault("the car's target, child 2, has no marker for the HUD");
            // A shopping level uses two fixed places, child 2 for the counter and child 3 for the
            // way back to the car, and both must start hidden.
            if (names.Contains("ObjectCount"))
            {
                var three = level.GetChild(3).Object;
                if (child2.Name != "ObjectCount" || child2.ActiveSelf) Fault("the shop's counter is not child 2, hidden");
                if (three.Tag != Tags.CarBoot || three.ActiveSelf) Fault("the way back to the car is not child 3, hidden");
            }
            // These are level indices counted from 0. Moving a level in the table or giving
            // another one a car means changing them here too.
            bool car = i is 4 or 6;
            if (car != (level.GetChild(1).Object.Name == "CarSpawn")) Fault("the car's spot is not child 1 just where a car is made");
            // The pattern also fails on null, so a missing CarMove and one already running are
            // both faults.
            if (i == 4 && level.GetChild(1).Object.Get<CarMove>() is not { Enabled: false }) Fault("child 1 does not carry the car's drive-off, waiting");
            // The scene has all the stretches for each level even where the plan uses fewer, since
            // a plan may have as few as one.
            if (gm.Trails[i].Transform.ChildCount != LevelBuilder.TrailStretches) Fault("the trail does not have its three stretches");
        }
        None(faults);
    }

    /// <summary>The ways a level can be won, each as the handlers give it: a delivery, a spot walked or driven into, the hold.</summary>
    static List<string> WaysToWin(LevelPlan plan)
    {
        // Each drop point is one way, each spot tagged as an end, parking place or car boot is
        // another, and HoldWins adds one more.
        var spots = Spots(plan).ToList();
        var ways = spots.Where(s => s.Name.StartsWith("dropPoint", StringComparison.Ordinal)).Select(s => "the delivery at " + s.Id)
            .Concat(spots.Where(s => s.Tag is Tags.EndPoint or Tags.ParkPoint or Tags.CarBoot).Select(s => "reaching " + s.Id)).ToList();
        if (plan.HoldWins) ways.Add("the hold");
        return ways;
    }

    [Fact]
    public void Every_level_s_car_hints_guitar_and_hold_agree_with_what_it_holds()
    {
        var faults = new List<string>();
        foreach (var (i, plan) in Levels)
        {
            var spots = Spots(plan).ToList();
            // the car is made at the marker that is child 1, where she drives, parks or loads it
            bool carSpot = plan.Pieces[0] is MarkerPiece { Name: "CarSpawn" };
            // NeedsCar is held against two separate facts, the marker at child 1 and a step that
            // uses the car. A level with the marker but no such step therefore still fails.
            bool carStep = spots.Any(s => s.Tag is Tags.EnterPoint or Tags.ParkPoint or Tags.CarBoot);
            if (plan.NeedsCar != carSpot) faults.Add($"level {i}: needs the car is {plan.NeedsCar}, but its child 1 is {plan.Pieces[0].Name}");
            if (plan.NeedsCar != carStep) faults.Add($"level {i}: needs the car is {plan.NeedsCar}, but {(carStep ? "a" : "no")} step uses one");
            // the guitar is taken up where it stands
            var reach = spots.FirstOrDefault(s => s.Name == "ReachPoint");
            // Without a reach point the anchor is null, which also differs from the corner's name,
            // so a guitar level lacking that spot is reported too.
            if (plan.TakesUpGuitar && reach?.At.Anchor != "LivingGuitarCorner") faults.Add($"level {i}: she takes up the guitar away from its corner");
            bool hold = spots.Any(s => s.Tag == Tags.ActionContinue) || reach != null;
            if (plan.HoldWins && !hold) faults.Add($"level {i}: won by a hold it does not have");
            var ways = WaysToWin(plan);
            // No way would leave the level impossible to finish, and two would let it end before
            // the other was done.
            if (ways.Count != 1) faults.Add($"level {i}: won {ways.Count} ways ({string.Join(", ", ways)}), not one");
        }
        // the hints for the controls show on the level a new player starts with, and only there
        var taught = Levels.Where(l => l.Plan.Tutorial).Select(l => l.Index).ToList();
        // The count is tested first, so an empty list never reaches the index.
        if (taught.Count != 1 || taught[0] != 0) faults.Add($"the controls are taught on levels [{string.Join(", ", taught)}], not on the first");
        None(faults);
    }

    [Fact]
    public void A_level_whose_car_drives_off_at_the_end_has_it_parked_waiting_and_its_walk_ends_at_the_way_back()
    {
        var faults = new List<string>();
        foreach (var (i, plan) in Levels)
        {
            // The constants number the scene's children, where the start is 0, so the plan's list
            // is read one lower.
            var car = plan.Pieces[Episode1Levels.CarChild - 1];
            // The is test is worked out before the comparison, so the flag must equal whether the
            // piece drives off. A flag without such a car and such a car without the flag are both
            // faults.
            if (plan.DrivesOffAtEnd != car is MarkerPiece { DrivesOff: true })
                faults.Add($"level {i}: drives off at the end is {plan.DrivesOffAtEnd}, but its child {Episode1Levels.CarChild} is {car.Name}, {(car is MarkerPiece { DrivesOff: true } ? "a car that drives off" : "no car that drives off")}");
            if (!plan.DrivesOffAtEnd) continue;
            if (!plan.NeedsCar) faults.Add($"level {i}: the car drives off at the end of a level that has no car");
            // the end of the walk is where she reaches the way back to the car, which goes with it
            var wayBack = plan.Pieces[Episode1Levels.WayBackChild - 1];
            if (wayBack is not SpotPiece { Tag: Tags.CarBoot, Shown: false })
                faults.Add($"level {i}: child {Episode1Levels.WayBackChild} is {wayBack.Name}, not the hidden way back to the car");
            // The last spot of the last stretch is where the walk ends. A closing stretch with no
            // spots gives null and is reported as "no spot".
            var end = plan.Trail[^1].Via.LastOrDefault();
            if (end != wayBack.Id) faults.Add($"level {i}: the walk ends at {end ?? "no spot"}, not at the way back to the car");
            // and in the scene, where the end of the walk finds them
            var level = Level(i);
            // The plan has been checked by now, and these lines check the built objects, which
            // could still differ if the builder changed.
            if (level.GetChild(Episode1Levels.CarChild).Object.Get<CarMove>() is not { Enabled: false })
                faults.Add($"level {i}: child {Episode1Levels.CarChild} carries no waiting drive-off");
            if (level.GetChild(Episode1Levels.WayBackChild).Object.Tag != Tags.CarBoot)
                faults.Add($"level {i}: child {Episode1Levels.WayBackChild} of the scene is not the way back to the car");
        }
        None(faults);
    }

    [Fact]
    public void Every_start_faces_the_way_to_its_first_target()
    {
        var faults = new List<string>();
        var builder = new LevelBuilder(gm, world);
        foreach (var (i, plan) in Levels)
        {
            var start = Level(i).GetChild(0);
            // The target is the last spot of the first stretch, so that stretch must be a walk: a
            // drive without spots would fail on the index.
            var target = builder.Positions(plan)[plan.Trail[0].Via[^1]];
            // The facing is judged by the path she would walk and not by a straight line, which
            // could point through a wall.
            var path = world.WalkPath(start.Position, target);
            // the first turn of the way there that is a step or more off
            var towards = path.Skip(1).Select(p => p - start.Position).First(d => d.Length() > 0.6f);
            // Height is dropped before normalising, so a rise or fall along the path does not
            // count as turning away.
            var want = Vector3.Normalize(towards with { Y = 0 });
            // The angle comes from the dot product of two directions: 0.94 is about 20 degrees and
            // passes, 0.5 is 60 and fails. Clamp keeps rounding from pushing the value outside
            // what Acos accepts.
            float off = MathF.Acos(Math.Clamp(Vector3.Dot(want, start.Forward), -1f, 1f)) * 180f / MathF.PI;
            // The heading in the message is a yaw in degrees, 0 along +Z and 90 along +X.
            if (off > 20f)
                faults.Add($"level {i}: the start faces {off:F0} degrees away from the way to {plan.Trail[0].Via[^1]}, which heads {MathF.Atan2(want.X, want.Z) * 180f / MathF.PI:F0}");
        }
        None(faults);
    }
}
