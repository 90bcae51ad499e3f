using System.Numerics;
using Nestavale.Game.Camera;
using Nestavale.Game.Episode1;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Rendering;
using Nestavale.Tests.Episode1;
using static Nestavale.Game.SceneBuilders.Prefabs.World.WorldLayout;

namespace Nestavale.Tests.FollowCamera;

/// <summary>
/// The mother stays in view wherever she stands and whichever way she faces: she is put in the
/// middle and each corner of every room of the house, and in the places outside where walls,
/// signs and props stood between her and the camera, then turned all round, and the line from
/// the camera to her head is checked against every solid collider and every shape still shown.
/// </summary>
public class MotherInViewTests
{
    /// <summary>Rooms as (name, west, south, east, north) inner bounds.</summary>
    public static TheoryData<string, float, float, float, float> Rooms => new()
    {
        { "kitchen", HouseWest, 0f, HallWest, HouseNorth },
        { "living room", HouseWest, HouseSouth, HallWest, 0f },
        { "hall", HallWest, HouseSouth, HallEast, HouseNorth },
        { "nursery", HallEast, HouseSouth, HouseEast, 0f },
        { "son's room", HallEast, 0f, HouseEast, HouseNorth },
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void In_every_room_and_corner_of_the_house_she_stays_in_view_and_the_camera_indoors(string room, float west, float south, float east, float north)
    {
        using var f = new LevelFixture(0);
        var view = new View(f);
        const float inset = 0.55f;
        var spots = new[]
        {
            new Vector3((west + east) / 2, 0, (south + north) / 2),
            new Vector3(west + inset, 0, south + inset), new Vector3(east - inset, 0, south + inset),
            new Vector3(west + inset, 0, north - inset), new Vector3(east - inset, 0, north - inset),
        };
        foreach (var corner in spots)
        {
            view.StandAt(view.FreeSpot(corner, spots[0]), 0f);
            // while she turns the camera swings round with her: never behind a wall, never out of the house
            view.TurnAllRound(() =>
            {
                var where = $"{room} at {f.Gm.player.Transform.Position}, turning through {view.Yaw:F0}°";
                view.AssertNoSolidBetween(where);
                AssertIndoors(view.Eye, where);
            });
            // and stopped at each heading, nothing she is behind is left drawn solid
            for (int yaw = 0; yaw < 360; yaw += 45)
            {
                view.StandAt(f.Gm.player.Transform.Position, yaw);
                var where = $"{room} at {f.Gm.player.Transform.Position}, facing {yaw}°";
                view.AssertInView(where);
                AssertIndoors(view.Eye, where);
            }
        }
    }

    [Fact]
    public void Under_the_ceiling_fan_the_fan_is_shown_through_and_never_fills_the_screen()
    {
        using var f = new LevelFixture(0);
        var view = new View(f);
        var fan = f.Game.Object("CeilingFan");
        var fanShapes = new List<MeshRenderer>();
        fan.GetAllInChildren(fanShapes);
        var under = fan.Transform.Position with { Y = 0 };
        bool everInTheWay = false;
        for (int yaw = 0; yaw < 360; yaw += 45)
            foreach (var offset in new[] { Vector3.Zero, new Vector3(0.8f, 0, 0.4f), new Vector3(-0.6f, 0, -0.8f) })
            {
                view.StandAt(under + offset, yaw);
                var where = $"at {f.Gm.player.Transform.Position}, facing {yaw}°";
                view.AssertInView(where);
                foreach (var blade in fanShapes)
                    if (View.Inside(blade, view.Eye, 0.3f))
                        Assert.True(blade.Fade <= 0.01f, $"{where}: the camera is inside the fan's {blade.Name}, drawn at {blade.Fade:F2}");
                everInTheWay |= fanShapes.Any(r => r.Fade < 1f);
            }
        // the fan really was in the way somewhere, so the checks above were not idle
        Assert.True(everInTheWay, "the fan never stood between the camera and her");
    }

    /// <summary>Places outside the house where something stood in the way: (level, name, x, z, first heading).</summary>
    public static TheoryData<int, string, float, float, float> Outside => new()
    {
        // by the car on the driveway, the house's side wall and its low garden pieces behind her
        { 6, "by the car door", DrivewayX - 1.1f, -2.4f, 90f },
        { 6, "on the driveway by the house", HouseEast + 0.6f, -4f, 90f },
        { 6, "by the front fence", DrivewayX - 3.2f, PlotFront + 0.7f, 0f },
        // at the shop, its sign and its walls between the car park and the shelves
        { 4, "at the shop door", ShopDoorX, ShopFront - 0.6f, 180f },
        { 4, "just inside the shop", ShopDoorX, ShopFront - 1.4f, 180f },
        { 4, "at the shelf", 71.0f, -40.2f, 180f },
        { 4, "at the counter", 76.6f, -39.4f, 90f },
    };

    [Theory]
    [MemberData(nameof(Outside))]
    public void Outside_low_walls_signs_and_props_never_hide_her(int level, string place, float x, float z, float heading)
    {
        using var f = new LevelFixture(level);
        var view = new View(f);
        for (int turn = 0; turn < 360; turn += 45)
        {
            view.StandAt(new Vector3(x, 0, z), heading + turn);
            view.AssertInView($"level {level} {place} at {f.Gm.player.Transform.Position}, facing {heading + turn}°");
        }
    }

    /// <summary>Level 4's shop sign, shown through: at the shelf it is between her and the camera behind her.</summary>
    static (View view, List<MeshRenderer> sign) SignFadedAtTheShelf(LevelFixture f)
    {
        var view = new View(f);
        var sign = new List<MeshRenderer>();
        f.Game.Object("ShopSign").GetAllInChildren(sign);
        view.StandAt(new Vector3(71.0f, 0, -40.2f), 180f);
        f.Game.Seconds(1f);
        Assert.Contains(sign, r => r.Fade < 1f);
        return (view, sign);
    }

    [Fact]
    public void Shapes_shown_through_come_back_once_she_has_moved_on()
    {
        using var f = new LevelFixture(4);
        var (view, sign) = SignFadedAtTheShelf(f);
        view.StandAt(new Vector3(ShopDoorX, 0, ShopFront + 6f), 0f);
        f.Game.Seconds(1f);
        Assert.All(sign, r => Assert.Equal(1f, r.Fade));
        Assert.Empty(f.Gm.PlayerCam.Get<OccluderFader>()!.Faded);
    }

    [Fact]
    public void While_a_film_camera_has_the_screen_nothing_stays_faded_for_the_follow_camera()
    {
        using var f = new LevelFixture(4);
        var (view, sign) = SignFadedAtTheShelf(f);
        // a film's camera comes on and stands the follow camera down, which keeps following her
        var film = new SceneObject("FilmCamera");
        film.Add<Camera>();
        film.Add<Nestavale.Game.Story.SoloCamera>();
        f.Game.Seconds(1f);
        Assert.False(f.Gm.PlayerCam.GetInChildren<Camera>()!.Enabled);
        Assert.All(sign, r => Assert.Equal(1f, r.Fade));
        Assert.Empty(f.Gm.PlayerCam.Get<OccluderFader>()!.Faded);
        // back in play, the sign is shown through again
        film.SetActive(false);
        f.Game.Seconds(1f);
        Assert.Contains(sign, r => r.Fade < 1f);
    }

    static void AssertIndoors(Vector3 eye, string where) =>
        Assert.True(eye.X > HouseWest && eye.X < HouseEast && eye.Z > HouseSouth && eye.Z < HouseNorth,
            $"{where}: the camera is outside the house at {eye}");

    /// <summary>The level's follow camera and the mother, and what can be seen between them.</summary>
    sealed class View
    {
        readonly LevelFixture f;
        readonly Transform mother, skull;
        readonly HashSet<MeshRenderer> hers = new();
        readonly HashSet<Collider> herSolids = new();

        public View(LevelFixture fixture)
        {
            f = fixture;
            mother = f.Gm.player.Transform;
            skull = Find(mother, "Skull") ?? throw new InvalidOperationException("the mother has no skull to look at");
        }

        public Vector3 Eye => f.Gm.PlayerCam.Transform.Position;
        public Vector3 Head => skull.Position;
        public float Yaw { get; private set; }

        /// <summary>Puts her on a spot facing a heading, and lets the camera settle and the faded shapes fade.</summary>
        public void StandAt(Vector3 at, float yaw)
        {
            Yaw = yaw;
            mother.Position = at;
            mother.Rotation = Transform.Euler(0, yaw, 0);
            f.Game.Step(12);
            // a camera still on its way (from the level's start, or in from a wall) comes to rest
            // first, and whatever it then finds in the way has the few frames a fade takes
            for (int i = 0; i < 60; i++)
            {
                var was = Eye;
                f.Game.Step();
                if (Vector3.Distance(was, Eye) < 0.01f) break;
            }
            f.Game.Step(8);
        }

        /// <summary>The first place from <paramref name="from"/> towards <paramref name="towards"/> where she fits between the furniture.</summary>
        public Vector3 FreeSpot(Vector3 from, Vector3 towards)
        {
            Refresh();
            var step = towards - from;
            int steps = (int)MathF.Ceiling(step.Length() / 0.1f);
            for (int i = 0; i <= steps; i++)
            {
                var p = from + step * (i / (float)Math.Max(1, steps));
                var min = new Vector3(p.X - 0.3f, 0.05f, p.Z - 0.3f);
                var max = new Vector3(p.X + 0.3f, 1.7f, p.Z + 0.3f);
                if (!f.Game.Engine.Physics.Colliders.Any(c => !c.IsTrigger && c.IsActiveAndEnabled && !herSolids.Contains(c) && Overlap(c.WorldBounds, min, max)))
                    return p;
            }
            return towards;
        }

        static bool Overlap((Vector3 min, Vector3 max) b, Vector3 min, Vector3 max) =>
            b.min.X < max.X && b.max.X > min.X && b.min.Y < max.Y && b.max.Y > min.Y && b.min.Z < max.Z && b.max.Z > min.Z;

        /// <summary>
        /// Turns her once all round, checking every other frame. She turns twice as fast as the
        /// turn buttons turn her: the camera riding on her is swung further each frame, and the
        /// check costs half as many frames.
        /// </summary>
        public void TurnAllRound(Action check)
        {
            float perFrame = 2f * PlayerTurn.TurnSpeed / 60f;
            int frames = (int)MathF.Ceiling(360f / perFrame);
            for (int i = 0; i < frames; i++)
            {
                Yaw += perFrame;
                mother.Rotation = Transform.Euler(0, Yaw, 0);
                f.Game.Step();
                if (i % 2 == 0) check();
            }
        }

        public void AssertNoSolidBetween(string where)
        {
            Refresh();
            var eye = Eye;
            var head = Head;
            foreach (var c in f.Game.Engine.Physics.Colliders)
            {
                if (c.IsTrigger || !c.IsActiveAndEnabled || herSolids.Contains(c)) continue;
                var (min, max) = c.WorldBounds;
                Assert.False(SegmentMeetsBox(eye, head, min, max), $"{where}: {Describe(c.Transform)} stands between the camera at {eye} and her head at {head}");
            }
        }

        /// <summary>Nothing solid and nothing drawn unfaded on the line from the camera to her head, and the camera not on top of her.</summary>
        public void AssertInView(string where)
        {
            AssertNoSolidBetween(where);
            var eye = Eye;
            var head = Head;
            float distance = Vector3.Distance(eye, head);
            Assert.True(distance > 0.8f, $"{where}: the camera at {eye} is only {distance:F2} from her head");
            foreach (var r in Scenes.FindAll<MeshRenderer>())
            {
                if (!r.IsActiveAndEnabled || r.Fade <= 0.5f || hers.Contains(r)) continue;
                var world = r.Transform.LocalToWorld;
                // only shapes whose box the line crosses are looked at point by point
                var extent = new Vector3(
                    MathF.Abs(world.M11) + MathF.Abs(world.M21) + MathF.Abs(world.M31),
                    MathF.Abs(world.M12) + MathF.Abs(world.M22) + MathF.Abs(world.M32),
                    MathF.Abs(world.M13) + MathF.Abs(world.M23) + MathF.Abs(world.M33)) * 0.5f;
                if (!SegmentMeetsBox(eye, head, world.Translation - extent, world.Translation + extent)) continue;
                if (!Matrix4x4.Invert(world, out var inverse)) continue;
                for (float s = 0; s <= distance; s += 0.04f)
                {
                    var p = eye + (head - eye) * (s / distance);
                    Assert.False(Inside(r.Shape, inverse, p, 0f), $"{where}: {Describe(r.Transform)} (drawn at {r.Fade:F2}) covers her, at {p} between the camera at {eye} and her head");
                }
            }
        }

        void Refresh()
        {
            hers.Clear();
            herSolids.Clear();
            var rs = new List<MeshRenderer>();
            mother.Object.GetAllInChildren(rs, includeInactive: true);
            hers.UnionWith(rs);
            var cs = new List<Collider>();
            mother.Object.GetAllInChildren(cs, includeInactive: true);
            herSolids.UnionWith(cs);
        }

        /// <summary>Whether a point lies in a shape, grown by <paramref name="pad"/> in its own units: box, ball, or the upright cylinder round the round shapes.</summary>
        public static bool Inside(MeshRenderer r, Vector3 p, float pad) =>
            Matrix4x4.Invert(r.Transform.LocalToWorld, out var inverse) && Inside(r.Shape, inverse, p, pad);

        static bool Inside(Shape shape, in Matrix4x4 worldToShape, Vector3 p, float pad)
        {
            var q = Vector3.Transform(p, worldToShape);
            float h = 0.5f + pad;
            return shape switch
            {
                Shape.Plane => false,
                Shape.Sphere => q.Length() <= h,
                Shape.Cylinder or Shape.Capsule or Shape.Cone => MathF.Abs(q.Y) <= h && new Vector2(q.X, q.Z).Length() <= h,
                _ => MathF.Abs(q.X) <= h && MathF.Abs(q.Y) <= h && MathF.Abs(q.Z) <= h,
            };
        }

        /// <summary>Whether the segment passes through the inside of the box (grazing its surface does not count).</summary>
        static bool SegmentMeetsBox(Vector3 a, Vector3 b, Vector3 min, Vector3 max)
        {
            float enter = 0f, leave = 1f;
            var d = b - a;
            for (int axis = 0; axis < 3; axis++)
            {
                float o = a[axis], v = d[axis];
                if (MathF.Abs(v) < 1e-9f)
                {
                    if (o <= min[axis] || o >= max[axis]) return false;
                    continue;
                }
                float t0 = (min[axis] - o) / v, t1 = (max[axis] - o) / v;
                enter = MathF.Max(enter, MathF.Min(t0, t1));
                leave = MathF.Min(leave, MathF.Max(t0, t1));
            }
            return enter < leave - 1e-6f;
        }

        static Transform? Find(Transform t, string name)
        {
            if (t.Object.Name == name) return t;
            for (int i = 0; i < t.ChildCount; i++)
                if (Find(t.GetChild(i), name) is { } found) return found;
            return null;
        }

        static string Describe(Transform t)
        {
            var names = new List<string>();
            for (var p = t; p != null; p = p.Parent) names.Add(p.Object.Name);
            names.Reverse();
            return string.Join("/", names);
        }
    }
}
