using System.Numerics;

namespace Nestavale.Platform.Rendering;

/// <summary>
/// The space a <see cref="MeshRenderer"/>'s unit shape fills once its world matrix places it: a
/// 1×1×1 box, a sphere of diameter 1, an upright cylinder of diameter 1 and height 1 (capsules
/// and cones are taken as the cylinder round them), a flat 1×1 square for a plane. Used to find
/// what stands in a line of sight.
/// </summary>
public static class ShapeVolume
{
    /// <summary>
    /// Whether the segment from <paramref name="a"/> to <paramref name="b"/> passes within
    /// <paramref name="margin"/> world units of the shape (a zero-length segment asks about a point).
    /// A shape flattened to nothing along an axis never meets anything.
    /// </summary>
    public static bool Meets(Shape shape, in Matrix4x4 world, Vector3 a, Vector3 b, float margin = 0f)
    {
        if (!Matrix4x4.Invert(world, out var inverse)) return false;
        var la = Vector3.Transform(a, inverse);
        var lb = Vector3.Transform(b, inverse);
        // the margin in the shape's own units along each of its axes
        var axes = new Vector3(
            new Vector3(world.M11, world.M12, world.M13).Length(),
            new Vector3(world.M21, world.M22, world.M23).Length(),
            new Vector3(world.M31, world.M32, world.M33).Length());
        var m = new Vector3(margin) / axes;
        var half = new Vector3(0.5f) + m;
        switch (shape)
        {
            case Shape.Plane:
                half.Y = m.Y;
                return SegmentMeetsBox(la, lb, -half, half);
            case Shape.Sphere:
                return SegmentDistanceToOrigin(la / half, lb / half) <= 1f;
            case Shape.Cylinder:
            case Shape.Capsule:
            case Shape.Cone:
                if (!ClipToSlab(ref la, ref lb, -half.Y, half.Y)) return false;
                var fa = new Vector3(la.X / half.X, 0f, la.Z / half.Z);
                var fb = new Vector3(lb.X / half.X, 0f, lb.Z / half.Z);
                return SegmentDistanceToOrigin(fa, fb) <= 1f;
            default:
                return SegmentMeetsBox(la, lb, -half, half);
        }
    }

    static bool SegmentMeetsBox(Vector3 a, Vector3 b, Vector3 min, Vector3 max)
    {
        float t0 = 0f, t1 = 1f;
        var d = b - a;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = a[axis], v = d[axis], lo = min[axis], hi = max[axis];
            if (MathF.Abs(v) < 1e-9f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float u0 = (lo - o) / v, u1 = (hi - o) / v;
            if (u0 > u1) (u0, u1) = (u1, u0);
            t0 = MathF.Max(t0, u0);
            t1 = MathF.Min(t1, u1);
            if (t0 > t1) return false;
        }
        return true;
    }

    /// <summary>Cuts the segment down to the part with y in [lo, hi]; false when none of it is.</summary>
    static bool ClipToSlab(ref Vector3 a, ref Vector3 b, float lo, float hi)
    {
        if (a.Y > b.Y) (a, b) = (b, a);
        if (b.Y < lo || a.Y > hi) return false;
        float dy = b.Y - a.Y;
        if (dy < 1e-9f) return true;
        var d = b - a;
        var from = a.Y < lo ? a + d * ((lo - a.Y) / dy) : a;
        var to = b.Y > hi ? a + d * ((hi - a.Y) / dy) : b;
        (a, b) = (from, to);
        return true;
    }

    static float SegmentDistanceToOrigin(Vector3 a, Vector3 b)
    {
        var d = b - a;
        float len2 = d.LengthSquared();
        float t = len2 < 1e-12f ? 0f : Math.Clamp(-Vector3.Dot(a, d) / len2, 0f, 1f);
        return (a + d * t).Length();
    }
}
