using System.Numerics;
using Nestavale.Game.SceneBuilders.Prefabs.World;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.World;

/// <summary>
/// A film set in the house shows the house: no other place's sign shows over its walls. The
/// opening film of Episode 2's first level plays in the living room; at every sampled moment a
/// camera inside the house either does not have a sign in its picture or has a wall of the house
/// between the sign and the lens.
/// </summary>
public class OtherPlacesFromTheHouseTests
{
    [Fact]
    public void No_sign_of_another_place_shows_over_the_walls_to_the_cameras_of_the_living_room_film()
    {
        using var game = new GameHarness().WithSettings((Keys.Ep2CurrentLvl, 0), (Keys.Ep2UnlockedLevel, 0)).Boot(SceneNames.GameEpisode2);
        var signs = game.Engine.Scenes.FindAll<MeshRenderer>()
            .Where(r => Within(r.Transform, "Sign") && !Within(r.Transform, "House")).ToList();
        Assert.Contains(signs, r => Within(r.Transform, "HospitalSign"));
        var walls = game.Engine.Scenes.FindAll<MeshRenderer>()
            .Where(r => r.Shape == Shape.Box && Within(r.Transform, "House") && Within(r.Transform, "Walls")).Select(r => Box(r.Transform.LocalToWorld)).ToList();
        Assert.NotEmpty(walls);
        int inside = 0;
        var seen = new List<string>();
        for (int frame = 0; frame < 60 * 12; frame += 20)
        {
            game.Step(20);
            var lens = game.Engine.Scenes.FindAll<Nestavale.Platform.Rendering.Camera>()
                .Where(c => c.IsActiveAndEnabled).OrderByDescending(c => c.Depth).FirstOrDefault();
            if (lens is null) continue;
            var eye = lens.Transform.Position;
            if (eye.X < WorldLayout.HouseWest || eye.X > WorldLayout.HouseEast || eye.Z < WorldLayout.HouseSouth || eye.Z > WorldLayout.HouseNorth) continue;
            inside++;
            // what the camera draws is settled just before it draws, as the window does it
            game.Engine.WillRender(lens);
            foreach (var r in signs)
            {
                if (!r.IsActiveAndEnabled) continue;
                var p = r.Transform.Position;
                if (!InPicture(lens, p)) continue;
                var to = p - eye;
                float far = to.Length();
                // a wall of the house drawn on the way hides it
                if (walls.Any(w => Crosses(eye, p, w))) continue;
                seen.Add($"frame {frame + 20}: {Path(r.Transform)} at {p} from {Path(lens.Transform)} at {eye}");
            }
        }
        Assert.True(inside > 0, "no camera of the film stood in the house");
        // from the street the sign shows as ever
        var street = game.Engine.Scenes.FindAll<Nestavale.Platform.Rendering.Camera>().Where(c => c.IsActiveAndEnabled).OrderByDescending(c => c.Depth).First();
        var was = street.Transform.Position;
        street.Transform.Position = new Vector3(-12f, 2f, WorldLayout.CentreLine);
        game.Engine.WillRender(street);
        Assert.All(signs.Where(r => Within(r.Transform, "HospitalSign")), r => Assert.True(r.Enabled, $"{r.Object.Name} is not drawn from the street"));
        street.Transform.Position = was;
        game.Engine.WillRender(street);
        Assert.True(seen.Count == 0, string.Join("\n", seen.Distinct().Take(12)));
    }

    static bool InPicture(Nestavale.Platform.Rendering.Camera lens, Vector3 p)
    {
        var t = lens.Transform;
        var d = p - t.Position;
        float z = Vector3.Dot(d, t.Forward);
        if (z <= lens.Near) return false;
        float up = MathF.Tan(lens.FieldOfView * MathF.PI / 360f);
        return MathF.Abs(Vector3.Dot(d, t.Up)) / z <= up && MathF.Abs(Vector3.Dot(d, t.Right)) / z <= up * lens.Aspect;
    }

    static (Vector3 Lo, Vector3 Hi) Box(Matrix4x4 m)
    {
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var c = Vector3.Transform(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f), m);
            lo = Vector3.Min(lo, c);
            hi = Vector3.Max(hi, c);
        }
        return (lo, hi);
    }

    /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> passes through the box.</summary>
    static bool Crosses(Vector3 a, Vector3 b, (Vector3 Lo, Vector3 Hi) box)
    {
        float t0 = 0f, t1 = 1f;
        var d = b - a;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = a[axis], v = d[axis], lo = box.Lo[axis], hi = box.Hi[axis];
            if (MathF.Abs(v) < 1e-6f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float ta = (lo - o) / v, tb = (hi - o) / v;
            if (ta > tb) (ta, tb) = (tb, ta);
            t0 = MathF.Max(t0, ta);
            t1 = MathF.Min(t1, tb);
            if (t0 > t1) return false;
        }
        return true;
    }

    static bool Within(Transform? t, string name)
    {
        for (; t != null; t = t.Parent) if (t.Object.Name.Contains(name, StringComparison.Ordinal)) return true;
        return false;
    }

    static string Path(Transform t) => t.Parent == null ? t.Object.Name : Path(t.Parent) + "/" + t.Object.Name;
}
