using System.Numerics;
using Nestavale.Game.SceneBuilders.Prefabs.World;
using Nestavale.Platform.Physics;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.World;

/// <summary>
/// The home world in a bare engine, and the checks a walker or a car makes of it: does a body
/// of a given width get from one point to the next without meeting a solid collider?
/// </summary>
sealed class WorldRig : IDisposable
{
    /// <summary>Knee height and chest height: low furniture and walls are met at the first, counters at both.</summary>
    public static readonly float[] WalkerHeights = [0.3f, 1.0f];
    public const float WalkerHalfWidth = 0.25f;
    public const float CarHalfWidth = 1.1f, CarHalfLength = 2.4f;

    readonly BareEngine engine;

    /// <param name="twins">Episode 2's world (<see cref="HomeWorld.BuildForTwins"/>) instead of Episode 1's.</param>
    public WorldRig(bool twins = false)
    {
        WorldAnchors built = null!;
        engine = new BareEngine().Scene("World", () => built = twins ? HomeWorld.BuildForTwins() : HomeWorld.Build());
        engine.Engine.Start("World");
        engine.Step();
        World = built;
    }

    public WorldAnchors World { get; }
    public PhysicsWorld Physics => engine.Engine.Physics;

    public void Step(int frames) => engine.Step(frames);

    /// <summary>
    /// The first solid collider a body of half-width <paramref name="halfWidth"/> meets going
    /// straight from <paramref name="a"/> to <paramref name="b"/> at any of <paramref name="heights"/>;
    /// null when the way is clear. Rays run along the body's middle and both its sides.
    /// </summary>
    public Collider? Blocker(Vector3 a, Vector3 b, float halfWidth, float[] heights)
    {
        var flat = new Vector3(b.X - a.X, 0, b.Z - a.Z);
        float length = flat.Length();
        if (length < 1e-4f) return null;
        var along = flat / length;
        var side = new Vector3(along.Z, 0, -along.X);
        foreach (var h in heights)
            foreach (var s in new[] { -halfWidth, 0f, halfWidth })
            {
                var from = new Vector3(a.X, h, a.Z) + side * s;
                if (Physics.Raycast(from, along, out var hit, length)) return hit.Collider;
            }
        return null;
    }

    /// <summary>The solid colliders, other than the floor, whose box holds the point.</summary>
    public IEnumerable<Collider> SolidsAround(Vector3 p) =>
        Physics.Colliders.Where(c => !c.IsTrigger && c != World.Floor && Holds(c.WorldBounds, p));

    static bool Holds((Vector3 min, Vector3 max) b, Vector3 p) =>
        p.X > b.min.X && p.X < b.max.X && p.Y > b.min.Y && p.Y < b.max.Y && p.Z > b.min.Z && p.Z < b.max.Z;

    /// <summary>A collider's name with its parents', for failure messages.</summary>
    public static string Describe(Collider? c)
    {
        if (c is null) return "nothing";
        var names = new List<string>();
        for (var t = c.Transform; t != null; t = t.Parent) names.Add(t.Object.Name);
        names.Reverse();
        var (min, max) = c.WorldBounds;
        return $"{string.Join("/", names)} [{min.X:F2},{min.Z:F2}]-[{max.X:F2},{max.Z:F2}]";
    }

    public void Dispose() => engine.Dispose();
}
