using System.Numerics;

namespace Nestavale.Game.SceneBuilders.Prefabs.World;

/// <summary>
/// Walking routes over the home world: a set of waypoints (doorways, the middles of rooms, gates,
/// corners of the plot) joined wherever the straight line between them keeps a walker's
/// clearance from every solid footprint. A route is the shortest chain of such lines.
/// </summary>
public sealed class WalkMap
{
    /// <summary>How far a route keeps from solid footprints: half the mother's width and a margin.</summary>
    public const float Clearance = 0.35f;

    readonly List<(Vector2 min, Vector2 max)> blocked;
    readonly List<Vector2> points;
    List<int>[]? links;

    /// <param name="footprints">Solid things seen from above, as x/z boxes.</param>
    /// <param name="waypoints">Points a route may turn at; each must lie clear of the footprints.</param>
    public WalkMap(IEnumerable<(Vector2 min, Vector2 max)> footprints, IEnumerable<Vector2> waypoints)
    {
        var grow = new Vector2(Clearance);
        blocked = footprints.Select(f => (f.min - grow, f.max + grow)).ToList();
        points = waypoints.ToList();
    }

    public IReadOnlyList<Vector2> Waypoints => points;

    /// <summary>
    /// The points to walk through from <paramref name="from"/> to <paramref name="to"/>, both
    /// included, on the ground; empty when no route joins them.
    /// </summary>
    public IReadOnlyList<Vector3> Path(Vector3 from, Vector3 to)
    {
        var a = Flat(from);
        var b = Flat(to);
        if (Clear(a, b, a, b)) return [Ground(a), Ground(b)];
        links ??= Link();

        // Dijkstra over the waypoints; the start and the goal join whichever waypoints they see
        int n = points.Count;
        var cost = new float[n];
        var previous = new int[n];
        var done = new bool[n];
        Array.Fill(cost, float.PositiveInfinity);
        Array.Fill(previous, -1);
        for (int i = 0; i < n; i++)
            if (Clear(a, points[i], a, b)) cost[i] = Vector2.Distance(a, points[i]);

        float best = float.PositiveInfinity;
        int last = -1;
        while (true)
        {
            int u = -1;
            for (int i = 0; i < n; i++)
                if (!done[i] && cost[i] < float.PositiveInfinity && (u < 0 || cost[i] < cost[u])) u = i;
            if (u < 0 || cost[u] >= best) break;
            done[u] = true;
            if (Clear(points[u], b, a, b))
            {
                float total = cost[u] + Vector2.Distance(points[u], b);
                if (total < best) { best = total; last = u; }
            }
            foreach (var v in links[u])
            {
                float c = cost[u] + Vector2.Distance(points[u], points[v]);
                if (c < cost[v]) { cost[v] = c; previous[v] = u; }
            }
        }
        if (last < 0) return [];

        var route = new List<Vector3> { Ground(b) };
        for (int i = last; i >= 0; i = previous[i]) route.Add(Ground(points[i]));
        route.Add(Ground(a));
        route.Reverse();
        return route;
    }

    /// <summary>
    /// True when a walker can go straight from <paramref name="p"/> to <paramref name="q"/>.
    /// A footprint holding one of the route's own ends is ignored, so a spot beside a parked car
    /// or inside a bay still has a way out.
    /// </summary>
    public bool Clear(Vector2 p, Vector2 q, Vector2 start, Vector2 goal)
    {
        foreach (var (min, max) in blocked)
        {
            if (Inside(start, min, max) || Inside(goal, min, max)) continue;
            if (Crosses(p, q, min, max)) return false;
        }
        return true;
    }

    List<int>[] Link()
    {
        int n = points.Count;
        var result = new List<int>[n];
        for (int i = 0; i < n; i++) result[i] = new List<int>();
        for (int i = 0; i < n; i++)
            for (int j = i + 1; j < n; j++)
                if (Clear(points[i], points[j], points[i], points[j]))
                {
                    result[i].Add(j);
                    result[j].Add(i);
                }
        return result;
    }

    static bool Inside(Vector2 p, Vector2 min, Vector2 max) => p.X > min.X && p.X < max.X && p.Y > min.Y && p.Y < max.Y;

    /// <summary>Whether the segment touches the box: the slab test on both axes.</summary>
    static bool Crosses(Vector2 p, Vector2 q, Vector2 min, Vector2 max)
    {
        float t0 = 0f, t1 = 1f;
        var d = q - p;
        for (int axis = 0; axis < 2; axis++)
        {
            float o = axis == 0 ? p.X : p.Y, dir = axis == 0 ? d.X : d.Y;
            float lo = axis == 0 ? min.X : min.Y, hi = axis == 0 ? max.X : max.Y;
            if (MathF.Abs(dir) < 1e-7f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float a = (lo - o) / dir, b = (hi - o) / dir;
            if (a > b) (a, b) = (b, a);
            t0 = MathF.Max(t0, a);
            t1 = MathF.Min(t1, b);
            if (t0 > t1) return false;
        }
        return true;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
    static Vector3 Ground(Vector2 v) => new(v.X, 0, v.Y);
}
