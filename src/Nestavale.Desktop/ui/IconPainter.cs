using System.Numerics;
using Raylib_cs;

namespace Nestavale.Desktop;

/// <summary>
/// The game's icons, drawn with flat shapes in a 100×100 design box. The main shape is white and
/// details are grey "ink", so tinting the finished icon with a colour gives that colour with
/// darker details.
/// </summary>
public static class IconPainter
{
    /// <summary>Every icon the host can draw, by the sprite name the game uses.</summary>
    public static readonly string[] Names =
    [
        "lock", "sound_on", "sound_off", "star", "play", "back", "video", "heart", "globe", "shield",
        "gamepad", "check", "arrow_right", "circle", "baby", "home", "close", "pause", "refresh", "coin",
    ];

    static readonly Color Body = new(255, 255, 255, 255);
    static readonly Color Ink = new(92, 92, 92, 255);
    static readonly Vector2[] corners = new Vector2[16];
    static readonly Vector2[] path = new Vector2[512];

    /// <summary>Where the design box lands and how large it is, for the icon being painted.</summary>
    static Vector2 origin;
    static float unit;
    static float feather;

    public static void Paint(string name, Vector2 at, float size)
    {
        origin = at;
        unit = size / 100f;
        feather = MathF.Max(1f, unit * 0.6f);
        switch (name)
        {
            case "lock": Lock(); break;
            case "sound_on": Speaker(); Wave(17); Wave(31); break;
            case "sound_off": Speaker(); Line(64, 38, 88, 62, 9); Line(88, 38, 64, 62, 9); break;
            case "star": Star(); break;
            case "play": Rounded(Body, 7, (28, 14), (86, 50), (28, 86)); break;
            case "back": Arrow(left: true); break;
            case "video": Video(); break;
            case "heart": Heart(); break;
            case "globe": Globe(); break;
            case "shield": Shield(); break;
            case "gamepad": Gamepad(); break;
            case "check": Polyline(Body, 14, (16, 54), (40, 76), (84, 28)); break;
            case "arrow_right": Arrow(left: false); break;
            case "circle": Circle(50, 50, 46, Body); break;
            case "baby": Baby(); break;
            case "home": Home(); break;
            case "close": Line(22, 22, 78, 78, 15); Line(78, 22, 22, 78, 15); break;
            case "pause": Rect(22, 14, 20, 72, 6, Body); Rect(58, 14, 20, 72, 6, Body); break;
            case "refresh": Refresh(); break;
            case "coin": Coin(); break;
        }
    }

    static void Lock()
    {
        // the shackle, then the body over its feet, then the keyhole
        Arc(50, 40, 21, 21, MathF.PI, MathF.Tau, 11, Body);
        Line(29, 40, 29, 52, 11);
        Line(71, 40, 71, 52, 11);
        Rect(16, 46, 68, 48, 11, Body);
        Circle(50, 64, 8, Ink);
        Rounded(Ink, 2, (46, 66), (54, 66), (56, 82), (44, 82));
    }

    static void Speaker()
    {
        Rect(8, 36, 20, 28, 4, Body);
        Rounded(Body, 3, (22, 36), (50, 14), (50, 86), (22, 64));
    }

    static void Wave(float radius) => Arc(50, 50, radius + 8, radius + 8, -MathF.PI / 4f, MathF.PI / 4f, 8, Body);

    static void Star()
    {
        var c = P(50, 54);
        for (int i = 0; i < 10; i++)
        {
            float r = (i % 2 == 0 ? 48f : 21f) * unit;
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            path[i] = c + r * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        ShapePainter.FillPolygon(path.AsSpan(0, 10), c, Body, Body, 0, 1, feather);
    }

    static void Arrow(bool left)
    {
        float s = left ? -1 : 1;
        float X(float x) => 50 + s * (x - 50);
        Line(X(16), 50, X(80), 50, 14);
        Polyline(Body, 14, (X(52), 22), (X(82), 50), (X(52), 78));
    }

    static void Video()
    {
        // a television with a play sign on its screen: "watch a short film"
        Line(34, 6, 50, 20, 6);
        Line(66, 6, 50, 20, 6);
        Rect(6, 18, 88, 66, 12, Body);
        Rect(15, 27, 70, 48, 7, Ink);
        Rounded(Body, 3, (42, 38), (66, 51), (42, 64));
        Rect(26, 84, 12, 8, 3, Body);
        Rect(62, 84, 12, 8, 3, Body);
    }

    static void Heart()
    {
        const int n = 120;
        var c = P(50, 47);
        for (int i = 0; i < n; i++)
        {
            float t = i * MathF.Tau / n;
            float x = 16 * MathF.Pow(MathF.Sin(t), 3);
            float y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            path[i] = P(50 + x * 2.85f, 44 - y * 2.85f);
        }
        ShapePainter.FillPolygon(path.AsSpan(0, n), c, Body, Body, 0, 1, feather);
    }

    static void Globe()
    {
        Circle(50, 50, 46, Body);
        const float w = 5;
        Arc(50, 50, 36, 36, 0, MathF.Tau, w, Ink);
        Arc(50, 50, 15, 36, 0, MathF.Tau, w, Ink);
        Line(50, 14, 50, 86, w, Ink);
        Line(14, 50, 86, 50, w, Ink);
        Line(20, 31, 80, 31, w, Ink);
        Line(20, 69, 80, 69, w, Ink);
    }

    static void Shield()
    {
        int n = 0;
        path[n++] = P(50, 4);
        path[n++] = P(88, 16);
        // right side bows down to the point, then the left side mirrors it
        for (int i = 1; i <= 16; i++) path[n++] = Bezier(88, 16, 90, 68, 50, 96, i / 16f, 1);
        for (int i = 15; i >= 0; i--) path[n++] = Bezier(88, 16, 90, 68, 50, 96, i / 16f, -1);
        path[n++] = P(12, 16);
        ShapePainter.FillPath(path.AsSpan(0, n), Body, feather);
        Polyline(Ink, 10, (30, 50), (45, 65), (71, 36));
    }

    static Vector2 Bezier(float x0, float y0, float x1, float y1, float x2, float y2, float t, float side)
    {
        float u = 1 - t;
        float x = u * u * x0 + 2 * u * t * x1 + t * t * x2;
        float y = u * u * y0 + 2 * u * t * y1 + t * t * y2;
        return P(50 + side * (x - 50), y);
    }

    static void Gamepad()
    {
        Circle(27, 64, 17, Body);
        Circle(73, 64, 17, Body);
        Rect(10, 28, 80, 44, 22, Body);
        Rect(22, 45, 18, 6, 2, Ink);
        Rect(28, 39, 6, 18, 2, Ink);
        Circle(66, 44, 5, Ink);
        Circle(76, 54, 5, Ink);
    }

    static void Baby()
    {
        Circle(13, 54, 9, Body);
        Circle(87, 54, 9, Body);
        Circle(50, 56, 38, Body);
        // a curl of hair on top
        Arc(53, 16, 8, 8, MathF.PI * 0.9f, MathF.PI * 2.6f, 5, Body);
        Circle(36, 52, 5, Ink);
        Circle(64, 52, 5, Ink);
        Arc(50, 64, 12, 10, MathF.PI * 0.15f, MathF.PI * 0.85f, 5, Ink);
    }

    static void Home()
    {
        Rect(66, 12, 12, 26, 2, Body);
        Rounded(Body, 5, (50, 6), (96, 48), (4, 48));
        Rect(16, 40, 68, 54, 4, Body);
        Rect(41, 62, 18, 32, 4, Ink);
    }

    static void Refresh()
    {
        Arc(50, 52, 32, 32, -MathF.PI * 0.3f, MathF.PI * 1.45f, 11, Body);
        Rounded(Body, 3, (62, 6), (90, 30), (58, 40));
    }

    static void Coin()
    {
        Circle(50, 50, 46, Body);
        Arc(50, 50, 35, 35, 0, MathF.Tau, 5, Ink);
        Rect(44, 30, 12, 40, 5, Ink);
    }

    // ---- building blocks, in design units

    static Vector2 P(float x, float y) => origin + new Vector2(x, y) * unit;

    static void Circle(float x, float y, float r, Color c) => ShapePainter.FillCircle(P(x, y), r * unit, c, feather);

    static void Rect(float x, float y, float w, float h, float r, Color c) =>
        ShapePainter.FillRoundedRect(origin.X + x * unit, origin.Y + y * unit, w * unit, h * unit, r * unit, c, c, feather);

    static void Line(float x0, float y0, float x1, float y1, float width) => Line(x0, y0, x1, y1, width, Body);

    static void Line(float x0, float y0, float x1, float y1, float width, Color c) =>
        ShapePainter.Line(P(x0, y0), P(x1, y1), width * unit, c, feather);

    static void Arc(float x, float y, float rx, float ry, float from, float to, float width, Color c) =>
        ShapePainter.StrokeArc(P(x, y), rx * unit, ry * unit, from, to, width * unit, c, feather);

    static void Polyline(Color c, float width, params ReadOnlySpan<(float X, float Y)> points)
    {
        for (int i = 0; i < points.Length; i++) path[i] = P(points[i].X, points[i].Y);
        ShapePainter.Stroke(path.AsSpan(0, points.Length), false, width * unit, c, feather);
    }

    /// <summary>A convex polygon with rounded corners; corners clockwise on screen.</summary>
    static void Rounded(Color c, float radius, params ReadOnlySpan<(float X, float Y)> points)
    {
        for (int i = 0; i < points.Length; i++) corners[i] = P(points[i].X, points[i].Y);
        int n = ShapePainter.RoundedPolygonPath(corners.AsSpan(0, points.Length), radius * unit, path);
        ShapePainter.FillPath(path.AsSpan(0, n), c, feather);
    }
}
