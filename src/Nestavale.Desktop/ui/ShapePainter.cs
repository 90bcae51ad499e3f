using System.Numerics;
using Raylib_cs;

namespace Nestavale.Desktop.Ui;

/// <summary>
/// The vector shapes the icons are painted with, once, into the atlas: filled polygons with a
/// soft fringe for smooth edges, rounded rectangles and corners, circles, arcs and strokes with
/// round joins. Triangles go into rlgl's batch.
/// </summary>
public static class ShapePainter
{
    const int MaxPoints = 2048;
    static readonly Vector2[] pathA = new Vector2[MaxPoints];
    static readonly Vector2[] pathB = new Vector2[MaxPoints];
    static readonly Vector2[] normals = new Vector2[MaxPoints];

    /// <summary>Points per rounded corner: enough to look round, few enough to stay cheap.</summary>
    public static int CornerSegments(float radius) => radius <= 0.5f ? 0 : Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(radius) * 1.8f), 2, 18);

    /// <summary>
    /// Writes the outline of a rounded rectangle, clockwise on screen from the top-left corner.
    /// With the same <paramref name="segments"/> two outlines have matching points (for rings).
    /// </summary>
    public static int RoundedRectPath(Span<Vector2> dst, float x, float y, float w, float h, float radius, int segments)
    {
        float r = Math.Clamp(radius, 0f, MathF.Min(w, h) / 2f);
        int n = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            float cx = corner is 0 or 3 ? x + r : x + w - r;
            float cy = corner is 0 or 1 ? y + r : y + h - r;
            float start = MathF.PI * (1f + corner * 0.5f);
            for (int s = 0; s <= segments; s++)
            {
                float a = start + (segments == 0 ? 0 : s * (MathF.PI / 2f) / segments);
                dst[n++] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            }
        }
        return n;
    }

    /// <summary>A filled rounded rectangle fading from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static void FillRoundedRect(float x, float y, float w, float h, float radius, Color top, Color bottom, float feather = 1f)
    {
        if (w <= 0 || h <= 0) return;
        int n = RoundedRectPath(pathA, x, y, w, h, radius, CornerSegments(radius));
        FillPolygon(pathA.AsSpan(0, n), new Vector2(x + w / 2, y + h / 2), top, bottom, y, y + h, feather);
    }

    /// <summary>
    /// Fills a polygon that every point of which can be seen from <paramref name="centre"/> (convex
    /// shapes, stars, hearts), with a gradient between <paramref name="y0"/> and <paramref name="y1"/>
    /// and a soft fringe of <paramref name="feather"/> pixels outside its edge.
    /// </summary>
    public static void FillPolygon(ReadOnlySpan<Vector2> points, Vector2 centre, Color top, Color bottom, float y0, float y1, float feather)
    {
        int n = points.Length;
        if (n < 3) return;
        Rlgl.CheckRenderBatchLimit(n * 3 + (feather > 0 ? n * 6 : 0));
        Begin();
        var cc = Shade(top, bottom, y0, y1, centre.Y);
        for (int i = 0; i < n; i++)
        {
            var a = points[i];
            var b = points[i + 1 == n ? 0 : i + 1];
            Vertex(centre, cc);
            Vertex(a, Shade(top, bottom, y0, y1, a.Y));
            Vertex(b, Shade(top, bottom, y0, y1, b.Y));
        }
        if (feather > 0)
        {
            OutwardNormals(points, normals);
            for (int i = 0; i < n; i++)
            {
                int j = i + 1 == n ? 0 : i + 1;
                var a = points[i];
                var b = points[j];
                var ca = Shade(top, bottom, y0, y1, a.Y);
                var cb = Shade(top, bottom, y0, y1, b.Y);
                Quad(a, b, b + normals[j] * feather, a + normals[i] * feather, ca, cb, Transparent(cb), Transparent(ca));
            }
        }
        Rlgl.End();
    }

    public static void FillCircle(Vector2 centre, float radius, Color color, float feather = 1f)
    {
        int n = CirclePath(pathA, centre, radius, radius, 0f, MathF.Tau, closed: true);
        FillPolygon(pathA.AsSpan(0, n), centre, color, color, 0, 1, feather);
    }

    /// <summary>A ring (or an arc of one, angles in radians, clockwise on screen from +X) of the given stroke width.</summary>
    public static void StrokeArc(Vector2 centre, float rx, float ry, float from, float to, float width, Color color, float feather = 1f, bool roundCaps = true)
    {
        bool full = MathF.Abs(to - from) >= MathF.Tau - 1e-4f;
        int n = CirclePath(pathA, centre, rx, ry, from, to, closed: full);
        Stroke(pathA.AsSpan(0, n), full, width, color, feather, roundCaps && !full);
    }

    /// <summary>A thick line through the points, with round joins and (optionally) round caps.</summary>
    public static void Stroke(ReadOnlySpan<Vector2> points, bool closed, float width, Color color, float feather = 1f, bool roundCaps = true)
    {
        int n = points.Length;
        if (n < 2) return;
        float half = width / 2f;
        int segments = closed ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % n];
            var d = b - a;
            float len = d.Length();
            if (len < 1e-5f) continue;
            var side = new Vector2(-d.Y, d.X) / len;
            Rlgl.CheckRenderBatchLimit(18);
            Begin();
            Quad(a + side * half, b + side * half, b - side * half, a - side * half, color, color, color, color);
            if (feather > 0)
            {
                var ft = Transparent(color);
                Quad(a + side * half, b + side * half, b + side * (half + feather), a + side * (half + feather), color, color, ft, ft);
                Quad(a - side * half, b - side * half, b - side * (half + feather), a - side * (half + feather), color, color, ft, ft);
            }
            Rlgl.End();
        }
        // joins (and caps) as discs hide the seams between the straight pieces
        for (int i = 0; i < n; i++)
        {
            bool end = !closed && (i == 0 || i == n - 1);
            if (end && !roundCaps) continue;
            FillDisc(points[i], half, color, feather);
        }
    }

    /// <summary>A thick straight line with round ends.</summary>
    public static void Line(Vector2 a, Vector2 b, float width, Color color, float feather = 1f)
    {
        pathB[0] = a;
        pathB[1] = b;
        Stroke(pathB.AsSpan(0, 2), false, width, color, feather);
    }

    /// <summary>
    /// Writes a convex polygon with its corners rounded off by <paramref name="radius"/> (the corners
    /// given clockwise on screen). Returns the number of points written.
    /// </summary>
    public static int RoundedPolygonPath(ReadOnlySpan<Vector2> corners, float radius, Span<Vector2> dst, int segments = 6)
    {
        int n = corners.Length, k = 0;
        for (int i = 0; i < n; i++)
        {
            var prev = corners[(i + n - 1) % n];
            var p = corners[i];
            var next = corners[(i + 1) % n];
            var toPrev = Vector2.Normalize(prev - p);
            var toNext = Vector2.Normalize(next - p);
            float cos = Math.Clamp(Vector2.Dot(toPrev, toNext), -1f, 1f);
            float half = MathF.Acos(cos) / 2f;
            float along = radius / MathF.Tan(half);
            var start = p + toPrev * along;
            var stop = p + toNext * along;
            var bisector = Vector2.Normalize(toPrev + toNext);
            var centre = p + bisector * (radius / MathF.Sin(half));
            float a0 = MathF.Atan2(start.Y - centre.Y, start.X - centre.X);
            float a1 = MathF.Atan2(stop.Y - centre.Y, stop.X - centre.X);
            float sweep = a1 - a0;
            while (sweep > MathF.PI) sweep -= MathF.Tau;
            while (sweep < -MathF.PI) sweep += MathF.Tau;
            for (int s = 0; s <= segments; s++)
            {
                float a = a0 + sweep * s / segments;
                dst[k++] = centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
            }
        }
        return k;
    }

    /// <summary>Fills a polygon given by its points (seen whole from its centroid).</summary>
    public static void FillPath(ReadOnlySpan<Vector2> points, Color color, float feather = 1f)
    {
        var c = Vector2.Zero;
        foreach (var p in points) c += p;
        c /= points.Length;
        FillPolygon(points, c, color, color, 0, 1, feather);
    }

    static void FillDisc(Vector2 centre, float radius, Color color, float feather)
    {
        int n = CirclePath(normals, centre, radius, radius, 0f, MathF.Tau, closed: true);
        // normals is free here: FillPolygon's fringe needs its own buffer, so copy the disc out of it
        normals.AsSpan(0, n).CopyTo(pathB.AsSpan(MaxPoints / 2, n));
        FillPolygon(pathB.AsSpan(MaxPoints / 2, n), centre, color, color, 0, 1, feather);
    }

    static int CirclePath(Span<Vector2> dst, Vector2 c, float rx, float ry, float from, float to, bool closed)
    {
        float span = to - from;
        float r = MathF.Max(rx, ry);
        int n = Math.Clamp((int)MathF.Ceiling(MathF.Abs(span) / MathF.Tau * (12 + r * 1.2f)), 6, 400);
        int count = closed ? n : n + 1;
        for (int i = 0; i < count; i++)
        {
            float a = from + span * i / n;
            dst[i] = new Vector2(c.X + rx * MathF.Cos(a), c.Y + ry * MathF.Sin(a));
        }
        return count;
    }

    /// <summary>Per-point outward directions, mitred so the fringe keeps its width along each edge.</summary>
    static void OutwardNormals(ReadOnlySpan<Vector2> p, Span<Vector2> dst)
    {
        int n = p.Length;
        float area = 0;
        for (int i = 0; i < n; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % n];
            area += a.X * b.Y - b.X * a.Y;
        }
        float sign = area > 0 ? 1f : -1f;
        for (int i = 0; i < n; i++)
        {
            var n1 = EdgeNormal(p[(i + n - 1) % n], p[i], sign);
            var n2 = EdgeNormal(p[i], p[(i + 1) % n], sign);
            // a repeated point (where two round corners meet) has no edge of its own on one side
            if (n1 == Vector2.Zero) n1 = n2;
            if (n2 == Vector2.Zero) n2 = n1;
            var m = n1 + n2;
            float len = m.Length();
            if (len < 1e-5f) { dst[i] = n2; continue; }
            m /= len;
            float cos = MathF.Max(Vector2.Dot(m, n2), 0.35f);
            dst[i] = m / cos;
        }
    }

    static Vector2 EdgeNormal(Vector2 a, Vector2 b, float sign)
    {
        var d = b - a;
        float len = d.Length();
        if (len < 1e-6f) return Vector2.Zero;
        return new Vector2(d.Y, -d.X) * (sign / len);
    }

    /// <summary>Shapes sample the plain white texture; text and icons leave their own bound.</summary>
    static void Begin()
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
    }

    static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color ca, Color cb, Color cc, Color cd)
    {
        Vertex(a, ca); Vertex(b, cb); Vertex(c, cc);
        Vertex(a, ca); Vertex(c, cc); Vertex(d, cd);
    }

    static void Vertex(Vector2 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    static Color Shade(Color top, Color bottom, float y0, float y1, float y)
    {
        if (Same(top, bottom) || y1 <= y0) return top;
        float t = Math.Clamp((y - y0) / (y1 - y0), 0f, 1f);
        return new Color(
            (byte)(top.R + (bottom.R - top.R) * t),
            (byte)(top.G + (bottom.G - top.G) * t),
            (byte)(top.B + (bottom.B - top.B) * t),
            (byte)(top.A + (bottom.A - top.A) * t));
    }

    static bool Same(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    static Color Transparent(Color c) => new(c.R, c.G, c.B, (byte)0);
}
