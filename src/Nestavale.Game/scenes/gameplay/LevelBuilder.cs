using System.Numerics;
using Nestavale.Game.Camera;
using Nestavale.Game.Episode1;
using Nestavale.Game.Hud;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.SceneBuilders.Prefabs.Characters;
using Nestavale.Game.SceneBuilders.Prefabs.World;
using Nestavale.Game.Shell;
using Nestavale.Game.Story;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.SceneBuilders.GamePlay;

/// <summary>
/// Builds one Episode 1 level of "Game Play" from its <see cref="LevelPlan"/>: its children under
/// the levels root in the plan's order, the son, the props of its story, and its guide trail.
/// </summary>
public sealed class LevelBuilder(GameManager gm, WorldAnchors world)
{
    static readonly Rgba Glow = Rgba.Hex(0xffd166);

    /// <summary>Every trail has this many stretches, so any step can move it on.</summary>
    public const int TrailStretches = 3;

    /// <summary>A standing body's box: what a spot's trigger holds unless the plan says otherwise.</summary>
    static readonly Vector3 SpotSize = new(1.3f, 2f, 1.3f);

    // the son keeps pace with his mother's walk, and stops short of her where his walk stops
    const float SonSpeed = 2f;
    const float SonStoppingDistance = 2f;
    // his trigger is smaller than the gap he keeps, so she meets it only by walking back into him
    static readonly Vector3 SonTrigger = new(1.2f, 1.2f, 1.2f);

    /// <summary>Builds level <paramref name="index"/> as child <paramref name="index"/> of the levels root and its trail in the trails root.</summary>
    public SceneObject Build(LevelPlan plan, int index, Transform levelsRoot, Transform trailsRoot)
    {
        var level = new SceneObject("Level" + (index + 1), levelsRoot);
        var trail = new SceneObject("Trail" + (index + 1), trailsRoot);
        gm.Trails[index] = trail;
        var t = level.Transform;

        var (startAt, startYaw) = Resolve(plan.Start);
        Point(t, Episode1Levels.StartId, startAt, startYaw);
        var stretches = Trail(plan, trail.Transform);
        foreach (var piece in plan.Pieces)
        {
            Piece(piece, t, stretches);
            // a delivery spot's child 0 is the item once delivered
            if (piece is SpotPiece { Delivered: not null } spot && spot.Id == plan.ShownAtWin)
                t.GetChild(t.ChildCount - 1).GetChild(0).Object.Add<WonSubject>();
        }
        if (plan.Son is { } son) Son(son, t, plan.ShownAtWin == Episode1Levels.SonId);
        if (plan.SeatedAtEnd is { } seat)
        {
            var (seatAt, seatYaw) = Resolve(seat.At);
            var mark = t.Object.Add<EndSeatMark>();
            (mark.Who, mark.At, mark.Yaw, mark.Shows) = (seat.Who, seatAt + Vector3.UnitY * seat.Height, seatYaw, seat.Shows);
        }
        foreach (var prop in plan.Scenery) Lay(prop, t);
        for (int k = 0; k < plan.Trail.Count; k++)
            foreach (var spot in plan.Trail[k].Spots) Spot(spot, stretches[k], stretches);
        level.SetActive(false);
        return level;
    }

    /// <summary>Where a place of the plan is in the world, and its heading in degrees.</summary>
    public (Vector3 At, float Yaw) Resolve(Place place)
    {
        var anchor = world[place.Anchor];
        return (anchor.Position + place.Offset, place.Facing ?? Yaw(anchor));
    }

    /// <summary>Where each piece the trail names stands: the start and every piece with a place, by id.</summary>
    public Dictionary<string, Vector3> Positions(LevelPlan plan)
    {
        var at = new Dictionary<string, Vector3> { [Episode1Levels.StartId] = Resolve(plan.Start).At };
        foreach (var piece in plan.Pieces.Concat(plan.Trail.SelectMany(s => s.Spots)))
            if (PlaceOf(piece) is { } place) at[piece.Id] = Resolve(place).At;
        return at;
    }

    static Place? PlaceOf(LevelPiece piece) => piece switch
    {
        SpotPiece s => s.At,
        MarkerPiece m => m.At,
        _ => null,
    };

    static float Yaw(Transform t)
    {
        var f = t.Forward;
        return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }

    static SceneObject Point(Transform parent, string name, Vector3 at, float yaw)
    {
        var p = new SceneObject(name, parent);
        p.Transform.Position = at;
        p.Transform.Rotation = Platform.Core.Transform.Euler(0, yaw, 0);
        return p;
    }

    void Piece(LevelPiece piece, Transform level, Transform[] stretches)
    {
        switch (piece)
        {
            case SpotPiece spot:
                Spot(spot, level, stretches);
                break;
            case MarkerPiece marker:
                var (at, yaw) = Resolve(marker.At);
                var p = Point(level, marker.Name, at, yaw);
                if (marker.DrivesOff) p.Add<CarMove>().Enabled = false;
                break;
            case ViewPiece view:
                View(view, level);
                break;
            default:
                new SceneObject(piece.Name, level).SetActive(false);
                break;
        }
    }

    /// <summary>
    /// A spot: a trigger volume with its tag and name, as child 0 the item lying there (pick-ups)
    /// or the item once delivered (drop points, hidden until then), and as child 1 the glowing
    /// ring to walk into. What a tag needs besides comes with it: the car's boot sends the car off,
    /// the parking bay has its marks and its marker for the car's HUD.
    /// </summary>
    void Spot(SpotPiece plan, Transform parent, Transform[] stretches)
    {
        var s = new SceneObject(plan.Name, parent) { Tag = plan.Tag };
        var (at, yaw) = Resolve(plan.At);
        s.Transform.Position = at;
        s.Transform.Rotation = Platform.Core.Transform.Euler(0, yaw, 0);
        var box = s.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = plan.Size ?? SpotSize;
        box.Center = new Vector3(0, box.Size.Y / 2, 0);

        if ((plan.Item ?? plan.Delivered) is { } content) Lay(content, s.Transform).SetActive(plan.Delivered is null);
        else new SceneObject("Nothing", s.Transform).SetActive(false);
        if (plan.Ring) Ring(plan.RingOnTrail is int k ? stretches[k] : s.Transform, at);

        if (plan.Tag == Tags.CarBoot) s.Add<CarLeavesSpot>();
        if (plan.Tag == Tags.ParkPoint)
        {
            ParkMarks(s.Transform);
            s.Add<HudNavigationElement>().Enabled = false;
            gm.boxCollider = box;
        }
        if (plan.DrawsArrow) s.Add<GuideArrowTarget>();
        s.SetActive(plan.Shown);
    }

    /// <summary>Puts a prop where the plan says it lies, whatever way its parent is turned.</summary>
    SceneObject Lay(ItemPlan item, Transform parent)
    {
        var thing = LevelProps.Make(item.Prop, parent);
        var top = world.Surfaces[item.On.Surface].Top;
        thing.Transform.Position = new Vector3(item.On.X, top, item.On.Z);
        thing.Transform.Rotation = Platform.Core.Transform.Euler(0, item.On.Yaw, 0);
        return thing;
    }

    static void Ring(Transform parent, Vector3 at)
    {
        var glow = Props.Shape(parent, "Ring", Shape.Cylinder, Glow.WithAlpha(0.75f), Vector3.Zero, new Vector3(1.2f, 0.02f, 1.2f));
        glow.Transform.Position = at + new Vector3(0, 0.03f, 0);
        glow.Require<MeshRenderer>().Material.Unlit = true;
        glow.Add<Bounce3D>();
    }

    static void ParkMarks(Transform bay)
    {
        foreach (var x in new[] { -1.6f, 1.6f })
        {
            var line = Props.Shape(bay, "Line", Shape.Box, Rgba.White, new Vector3(x, 0.02f, 0), new Vector3(0.12f, 0.02f, 5f));
            line.Require<MeshRenderer>().Material.Unlit = true;
        }
        var p = Props.Shape(bay, "Glow", Shape.Box, Palette.Teal.WithAlpha(0.35f), new Vector3(0, 0.015f, 0), new Vector3(3.1f, 0.01f, 5f));
        p.Require<MeshRenderer>().Material.Unlit = true;
    }

    void View(ViewPiece plan, Transform level)
    {
        var view = new SceneObject(plan.Name, level);
        var cam = view.Add<Platform.Rendering.Camera>();
        cam.FieldOfView = plan.FieldOfView;
        cam.Background = Palette.SkyTop;
        var activity = view.Add<ActivityView>();
        activity.Subject = gm.player.Transform;
        activity.Offset = plan.Offset;
        view.SetActive(false);
    }

    /// <summary>The son: a smaller figure; on levels where he comes along he follows his mother.</summary>
    void Son(SonPlan plan, Transform level, bool shownAtWin)
    {
        var (at, yaw) = Resolve(plan.At);
        var son = SonPrefab.Build(level, at, yaw);
        if (shownAtWin) son.Root.Add<WonSubject>();
        if (!plan.Follows) return;
        var agent = son.Root.Add<NavAgent>();
        agent.Speed = SonSpeed;
        agent.StoppingDistance = SonStoppingDistance;
        var trigger = son.Root.Add<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = SonTrigger;
        trigger.Center = new Vector3(0, SonTrigger.Y / 2, 0);
        var body = son.Root.Add<Rigidbody>();
        body.IsKinematic = true;
        var ai = son.Root.Add<FollowAi>();
        ai.Target = gm.player;
    }

    // ---- guide trails -------------------------------------------------------------------------

    /// <summary>The level's trail: one stretch per mission step, footprints every 0.7 units along the way on foot, dots along a car route.</summary>
    Transform[] Trail(LevelPlan plan, Transform trail)
    {
        var at = Positions(plan);
        var stretches = new Transform[TrailStretches];
        for (int i = 0; i < TrailStretches; i++)
        {
            var seg = new SceneObject("Segment" + i, trail);
            stretches[i] = seg.Transform;
            seg.SetActive(false);
            if (i >= plan.Trail.Count) continue;
            var stretch = plan.Trail[i];
            if (stretch.Drive is { } route) Prints(seg.Transform, Resample(world.Route(route), 3.5f));
            else Prints(seg.Transform, Resample(Walk(stretch.Via, at), 0.7f));
            var wave = seg.Add<Trail>();
            wave.MainColor = Glow;
            wave.Alpha = Glow.WithAlpha(0.15f);
            wave.Speed = 0.12f;
            wave.NextRound = 6;
        }
        return stretches;
    }

    List<Vector3> Walk(IReadOnlyList<string> via, Dictionary<string, Vector3> at)
    {
        var path = new List<Vector3>();
        for (int i = 1; i < via.Count; i++)
        {
            var leg = world.WalkPath(at[via[i - 1]], at[via[i]]);
            path.AddRange(path.Count > 0 ? leg.Skip(1) : leg);
        }
        return path;
    }

    /// <summary>Footprints at the points between the ends, left and right, each turned along the way.</summary>
    static void Prints(Transform seg, IReadOnlyList<Vector3> points)
    {
        for (int k = 1; k < points.Count - 1; k++)
        {
            var dir = points[k + 1] - points[k - 1];
            float yaw = MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI;
            var side = Vector3.Normalize(new Vector3(dir.Z, 0, -dir.X) + new Vector3(1e-5f, 0, 0)) * (k % 2 == 0 ? 0.12f : -0.12f);
            var print = Props.Shape(seg, "Print", Shape.Sphere, Glow, points[k] + side + new Vector3(0, 0.02f, 0),
                new Vector3(0.14f, 0.02f, 0.24f), new Vector3(0, yaw, 0));
            print.Require<MeshRenderer>().Material.Unlit = true;
        }
    }

    static List<Vector3> Resample(IReadOnlyList<Vector3> path, float spacing)
    {
        var result = new List<Vector3>();
        if (path.Count == 0) return result;
        result.Add(path[0]);
        float carry = 0;
        for (int i = 1; i < path.Count; i++)
        {
            var a = path[i - 1];
            var b = path[i];
            float len = Vector3.Distance(a, b);
            float s = spacing - carry;
            while (s <= len)
            {
                result.Add(Vector3.Lerp(a, b, s / len));
                s += spacing;
            }
            carry = len - (s - spacing);
        }
        result.Add(path[^1]);
        return result;
    }
}
