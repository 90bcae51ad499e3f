using System.Numerics;
using Nestavale.Game.Shell;
using Raylib_cs;

namespace Nestavale.Desktop.Ui;

/// <summary>
/// The game's icons, one for each of <see cref="Sprites.All"/>, drawn with flat shapes in a
/// 100×100 design box. The main shape is white and details are grey "ink", so tinting the
/// finished icon with a colour gives that colour with darker details.
/// </summary>
public sealed class IconPainter
{
    /// <summary>The drawing of each sprite, by its name in <see cref="Sprites"/>.</summary>
    static readonly Dictionary<string, Action<IconPainter>> drawings = new()
    {
        [Sprites.Lock] = p => p.Lock(),
        [Sprites.SoundOn] = p => { p.Speaker(); p.Wave(17); p.Wave(31); },
        [Sprites.SoundOff] = p => { p.Speaker(); p.Line(64, 38, 88, 62, 9); p.Line(88, 38, 64, 62, 9); },
        [Sprites.Star] = p => p.Star(),
        [Sprites.Play] = p => p.Rounded(Body, 7, (28, 14), (86, 50), (28, 86)),
        [Sprites.Back] = p => p.Arrow(left: true),
        [Sprites.Video] = p => p.Video(),
        [Sprites.Heart] = p => p.Heart(),
        [Sprites.Globe] = p => p.Globe(),
        [Sprites.Shield] = p => p.Shield(),
        [Sprites.Gamepad] = p => p.Gamepad(),
        [Sprites.Check] = p => p.Polyline(Body, 14, (16, 54), (40, 76), (84, 28)),
        [Sprites.ArrowRight] = p => p.Arrow(left: false),
        [Sprites.Circle] = p => p.Circle(50, 50, 46, Body),
        [Sprites.Baby] = p => p.Baby(),
        [Sprites.Home] = p => p.Home(),
        [Sprites.Close] = p => { p.Line(22, 22, 78, 78, 15); p.Line(78, 22, 22, 78, 15); },
        [Sprites.Pause] = p => { p.Rect(22, 14, 20, 72, 6, Body); p.Rect(58, 14, 20, 72, 6, Body); },
        [Sprites.Refresh] = p => p.Refresh(),
        [Sprites.Coin] = p => p.Coin(),
        [Sprites.Shirt] = p => p.Shirt(),
        [Sprites.Trousers] = p => p.Trousers(),
        [Sprites.Hair] = p => p.Hair(),
        [Sprites.Hat] = p => p.Hat(),
        [Sprites.Shoe] = p => p.Shoe(),
        [Sprites.Camera] = p => p.Camera(),
        [Sprites.ArrowLeft] = p => p.Arrow(left: true),
        [Sprites.Question] = p => p.Question(),
        [Sprites.Hanger] = p => p.Hanger(),
        [Sprites.Sparkle] = p => p.Sparkle(),
        [Sprites.Car] = p => p.Car(),
        [Sprites.Hand] = p => p.Hand(),
        [Sprites.Clock] = p => p.Clock(),
        [Sprites.Run] = p => p.Run(),
        [Sprites.Walk] = p => p.Walk(),
        [Sprites.Hold] = p => p.Hold(),
        [Sprites.Brake] = p => p.Brake(),
        [Sprites.Cookie] = p => p.Cookie(),
        [Sprites.Download] = p => p.Download(),
        [Sprites.Gear] = p => p.Gear(),
    };

    /// <summary>The sprite names this painter has a drawing for.</summary>
    public static IReadOnlyCollection<string> Names => drawings.Keys;

    static readonly Color Body = new(255, 255, 255, 255);
    static readonly Color Ink = new(92, 92, 92, 255);
    readonly Vector2[] corners = new Vector2[16];
    readonly Vector2[] path = new Vector2[512];

    /// <summary>Where the design box lands and how large it is, for the icon being painted.</summary>
    Vector2 origin;
    float unit;
    float feather;

    /// <summary>Paints the named icon into the square at <paramref name="at"/>; false when there is no drawing of that name.</summary>
    public bool Paint(string name, Vector2 at, float size)
    {
        if (!drawings.TryGetValue(name, out var draw)) return false;
        origin = at;
        unit = size / 100f;
        feather = MathF.Max(1f, unit * 0.6f);
        draw(this);
        return true;
    }

    void Lock()
    {
        // the shackle, then the body over its feet, then the keyhole
        Arc(50, 40, 21, 21, MathF.PI, MathF.Tau, 11, Body);
        Line(29, 40, 29, 52, 11);
        Line(71, 40, 71, 52, 11);
        Rect(16, 46, 68, 48, 11, Body);
        Circle(50, 64, 8, Ink);
        Rounded(Ink, 2, (46, 66), (54, 66), (56, 82), (44, 82));
    }

    void Speaker()
    {
        Rect(8, 36, 20, 28, 4, Body);
        Rounded(Body, 3, (22, 36), (50, 14), (50, 86), (22, 64));
    }

    void Wave(float radius) => Arc(50, 50, radius + 8, radius + 8, -MathF.PI / 4f, MathF.PI / 4f, 8, Body);

    void Star()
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

    void Arrow(bool left)
    {
        float s = left ? -1 : 1;
        float X(float x) => 50 + s * (x - 50);
        Line(X(16), 50, X(80), 50, 14);
        Polyline(Body, 14, (X(52), 22), (X(82), 50), (X(52), 78));
    }

    void Download()
    {
        // an arrow down into a tray: "get this game"
        Line(50, 8, 50, 58, 13);
        Polyline(Body, 13, (26, 38), (50, 62), (74, 38));
        Polyline(Body, 11, (12, 64), (12, 86), (88, 86), (88, 64));
    }

    void Video()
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

    void Heart()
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

    void Globe()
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

    void Gear()
    {
        // eight teeth round a wheel with a hole in the middle
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            Line(50 + 26 * MathF.Cos(a), 50 + 26 * MathF.Sin(a), 50 + 44 * MathF.Cos(a), 50 + 44 * MathF.Sin(a), 17);
        }
        Circle(50, 50, 34, Body);
        Circle(50, 50, 13, Ink);
    }

    void Shield()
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

    Vector2 Bezier(float x0, float y0, float x1, float y1, float x2, float y2, float t, float side)
    {
        float u = 1 - t;
        float x = u * u * x0 + 2 * u * t * x1 + t * t * x2;
        float y = u * u * y0 + 2 * u * t * y1 + t * t * y2;
        return P(50 + side * (x - 50), y);
    }

    void Gamepad()
    {
        Circle(27, 64, 17, Body);
        Circle(73, 64, 17, Body);
        Rect(10, 28, 80, 44, 22, Body);
        Rect(22, 45, 18, 6, 2, Ink);
        Rect(28, 39, 6, 18, 2, Ink);
        Circle(66, 44, 5, Ink);
        Circle(76, 54, 5, Ink);
    }

    void Baby()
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

    void Home()
    {
        Rect(66, 12, 12, 26, 2, Body);
        Rounded(Body, 5, (50, 6), (96, 48), (4, 48));
        Rect(16, 40, 68, 54, 4, Body);
        Rect(41, 62, 18, 32, 4, Ink);
    }

    void Refresh()
    {
        Arc(50, 52, 32, 32, -MathF.PI * 0.3f, MathF.PI * 1.45f, 11, Body);
        Rounded(Body, 3, (62, 6), (90, 30), (58, 40));
    }

    void Coin()
    {
        Circle(50, 50, 46, Body);
        Arc(50, 50, 35, 35, 0, MathF.Tau, 5, Ink);
        Rect(44, 30, 12, 40, 5, Ink);
    }

    void Shirt()
    {
        // sleeves first, then the body over their inner ends, its neckline scooped out
        Rounded(Body, 5, (4, 36), (28, 14), (36, 40), (20, 54));
        Rounded(Body, 5, (72, 14), (96, 36), (80, 54), (64, 40));
        int n = 0;
        path[n++] = P(26, 18);
        path[n++] = P(38, 12);
        for (int i = 1; i < 16; i++)
        {
            float a = MathF.PI * i / 16f;
            path[n++] = P(50 - 12 * MathF.Cos(a), 12 + 10 * MathF.Sin(a));
        }
        path[n++] = P(62, 12);
        path[n++] = P(74, 18);
        n = Corner(n, 74, 88, 78, 92, 70, 92);
        n = Corner(n, 30, 92, 22, 92, 26, 88);
        Fill(Body, 50, 56, n);
    }

    void Trousers()
    {
        // the legs part just below the waistband, so they read as trousers rather than shorts
        Rect(20, 4, 60, 15, 4, Body);
        Rounded(Body, 4, (20, 20), (51, 20), (45, 96), (19, 96));
        Rounded(Body, 4, (49, 20), (80, 20), (81, 96), (55, 96));
        Line(22, 19.5f, 78, 19.5f, 3, Ink);
        Line(50, 22, 50, 30, 3.5f, Ink);
    }

    void Hair()
    {
        // long hair round a face, falling in two locks over the shoulders, fringe swept to one side
        Circle(50, 38, 35, Body);
        Rounded(Body, 8, (15, 36), (38, 36), (37, 94), (7, 94));
        Rounded(Body, 8, (62, 36), (85, 36), (93, 94), (63, 94));
        Oval(50, 52, 21, 26, Ink);
        Rect(44, 72, 12, 14, 3, Ink);
        int n = 0;
        for (int i = 0; i <= 20; i++)
        {
            float a = MathF.PI + MathF.PI * i / 20f;
            path[n++] = P(50 + 25 * MathF.Cos(a), 51 + 30 * MathF.Sin(a));
        }
        for (int i = 1; i < 12; i++)
        {
            float t = i / 12f;
            path[n++] = P(75 - 50 * t, 38 + 16 * t * t);
        }
        Fill(Body, 50, 34, n);
    }

    void Hat()
    {
        Oval(50, 70, 47, 15, Body);
        int n = 0;
        for (int i = 0; i <= 24; i++)
        {
            float a = MathF.PI + MathF.PI * i / 24f;
            path[n++] = P(50 + 27 * MathF.Cos(a), 52 + 30 * MathF.Sin(a));
        }
        path[n++] = P(77, 70);
        path[n++] = P(23, 70);
        Fill(Body, 50, 50, n);
        // the ribbon round the crown, its lower edge following the brim
        n = 0;
        for (int i = 0; i <= 12; i++)
        {
            float t = i / 12f;
            path[n++] = P(23 + 54 * t, 54 + 4 * MathF.Sin(MathF.PI * t));
        }
        for (int i = 0; i <= 12; i++)
        {
            float t = i / 12f;
            path[n++] = P(77 - 54 * t, 64 + 5 * MathF.Sin(MathF.PI * t));
        }
        Fill(Ink, 50, 60, n);
    }

    void Shoe()
    {
        // a trainer seen from the side, toe to the right: low heel collar, tongue, laces, thick sole
        int n = 0;
        path[n++] = P(8, 70);
        path[n++] = P(8, 44);
        n = Corner(n, 8, 36, 16, 36, 22, 38);
        path[n++] = P(34, 44);
        n = Corner(n, 38, 34, 42, 30, 48, 31);
        path[n++] = P(54, 33);
        path[n++] = P(68, 48);
        n = Corner(n, 84, 54, 93, 60, 94, 70);
        Fill(Body, 40, 58, n);
        Rect(4, 67, 92, 19, 8, Body);
        Line(10, 67, 90, 67, 4, Ink);
        Line(46, 42, 53, 36, 4, Ink);
        Line(52, 49, 59, 43, 4, Ink);
        Line(58, 55, 65, 49, 4, Ink);
    }

    void Camera()
    {
        Rounded(Body, 4, (32, 14), (68, 14), (74, 28), (26, 28));
        Rect(6, 24, 88, 64, 14, Body);
        Circle(50, 57, 22, Ink);
        Circle(50, 57, 14, Body);
        Circle(45, 52, 4, Ink);
        Rect(74, 33, 11, 7, 3, Ink);
    }

    void Question()
    {
        int n = 0;
        for (int i = 0; i <= 24; i++)
        {
            float a = MathF.PI * 1.05f + MathF.PI * 1.2f * i / 24f;
            path[n++] = P(50 + 22 * MathF.Cos(a), 31 + 21 * MathF.Sin(a));
        }
        path[n++] = P(50, 60);
        path[n++] = P(50, 66);
        ShapePainter.Stroke(path.AsSpan(0, n), false, 14 * unit, Body, feather);
        Circle(50, 86, 9, Body);
    }

    void Hanger()
    {
        // the hook curls over the rail and comes back to the middle, then the neck and the shoulders
        Arc(50, 20, 11, 11, MathF.PI, MathF.PI * 2.5f, 8, Body);
        Line(50, 31, 50, 40, 8);
        Polyline(Body, 10, (50, 40), (90, 74), (10, 74), (50, 40));
    }

    void Sparkle()
    {
        Twinkle(42, 56, 40);
        Twinkle(79, 20, 17);
        Circle(82, 80, 7, Body);
    }

    /// <summary>A four-pointed glint with hollow sides.</summary>
    void Twinkle(float x, float y, float r)
    {
        const int n = 64;
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            path[i] = P(x + r * MathF.CopySign(MathF.Pow(MathF.Abs(c), 2.4f), c), y + r * MathF.CopySign(MathF.Pow(MathF.Abs(s), 2.4f), s));
        }
        Fill(Body, x, y, n);
    }

    void Car()
    {
        // a family car facing right: a long body, a roomy cabin with two windows, wheels in arches
        Rounded(Body, 9, (10, 46), (22, 15), (64, 15), (83, 46));
        Rect(2, 40, 96, 28, 12, Body);
        Rounded(Ink, 3, (21, 41), (28, 23), (45, 23), (45, 41));
        Rounded(Ink, 3, (51, 23), (63, 23), (74, 41), (51, 41));
        WheelArch(24);
        WheelArch(76);
    }

    void WheelArch(float x)
    {
        // the arch's ends stop square on the body's lower edge, so no grey shows below the car
        ShapePainter.StrokeArc(P(x, 68), 15 * unit, 15 * unit, MathF.PI, MathF.Tau, 5 * unit, Ink, feather, roundCaps: false);
        Circle(x, 68, 11.5f, Body);
        Circle(x, 68, 4.5f, Ink);
    }

    void Hand()
    {
        // an open palm, fingers fanned a little so the gaps between them show at button size
        Line(38, 52, 33, 18, 11);
        Line(50, 50, 49, 10, 11);
        Line(62, 50, 65, 14, 11);
        Line(73, 54, 81, 28, 10);
        Line(34, 72, 14, 50, 12);
        Rect(28, 44, 52, 48, 18, Body);
    }

    void Clock()
    {
        // a stopwatch: the button on top says "timer" rather than "time of day"
        Rect(41, 2, 18, 9, 3, Body);
        Line(50, 9, 50, 18, 8);
        Line(80, 22, 86, 16, 8);
        Circle(50, 56, 40, Body);
        Arc(50, 56, 32, 32, 0, MathF.Tau, 4, Ink);
        Line(50, 56, 50, 34, 7, Ink);
        Line(50, 56, 64, 64, 7, Ink);
    }

    void Run()
    {
        // leaning forward, knees and elbows bent hard, one foot kicked up behind
        Circle(63, 13, 10, Body);
        Line(58, 30, 45, 58, 14);
        Polyline(Body, 10, (57, 32), (71, 46), (85, 38));
        Polyline(Body, 10, (55, 31), (40, 36), (29, 50));
        Polyline(Body, 11, (45, 58), (63, 69), (58, 92));
        Polyline(Body, 11, (45, 58), (33, 76), (13, 76));
    }

    void Walk()
    {
        // upright, leaning only a little, a short stride and arms swinging low: calmer than the runner
        Circle(55, 11, 10.5f, Body);
        Line(53, 29, 49, 56, 16);
        Polyline(Body, 11, (56, 31), (67, 44), (71, 56));
        Polyline(Body, 11, (49, 31), (38, 43), (32, 53));
        Polyline(Body, 12.5f, (49, 56), (60, 73), (68, 91));
        Polyline(Body, 12.5f, (49, 56), (40, 75), (30, 91));
    }

    void Hold()
    {
        // a pointing finger with a ripple round its tip: touch here and keep pressing
        Arc(42, 36, 19, 19, MathF.PI * 1.08f, MathF.PI * 1.92f, 6, Body);
        Arc(42, 36, 31, 31, MathF.PI * 1.12f, MathF.PI * 1.88f, 6, Body);
        Line(42, 38, 42, 66, 13);
        Line(40, 78, 26, 64, 11);
        Rect(34, 56, 46, 40, 14, Body);
        Line(56, 57, 56, 66, 4, Ink);
        Line(68, 57, 68, 66, 4, Ink);
    }

    void Brake()
    {
        // a stop sign: an octagon with its white rim and a bar across
        Octagon(corners, 47);
        int n = ShapePainter.RoundedPolygonPath(corners.AsSpan(0, 8), 5 * unit, path);
        ShapePainter.FillPath(path.AsSpan(0, n), Body, feather);
        Octagon(path, 38);
        ShapePainter.Stroke(path.AsSpan(0, 8), true, 4 * unit, Ink, feather);
        Rect(24, 42, 52, 16, 5, Ink);
    }

    /// <summary>Writes the corners of an octagon round the design box's middle, flat sides up and down.</summary>
    void Octagon(Vector2[] dst, float r)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.PI / 8f + i * MathF.PI / 4f;
            dst[i] = P(50 + r * MathF.Cos(a), 50 + r * MathF.Sin(a));
        }
    }

    void Cookie()
    {
        // the round's edge, bitten into at the top right by three overlapping scallops
        const int n = 160;
        const float r = 45;
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            float reach = r;
            for (int b = 0; b < 3; b++)
            {
                float ba = -MathF.PI * (0.40f - b * 0.14f);
                var c = new Vector2(MathF.Cos(ba), MathF.Sin(ba)) * 50f;
                reach = MathF.Min(reach, RayToCircle(d, c, 15));
            }
            path[i] = P(50 + d.X * reach, 50 + d.Y * reach);
        }
        Fill(Body, 50, 50, n);
        Circle(30, 36, 6, Ink);
        Circle(52, 52, 6, Ink);
        Circle(30, 66, 5, Ink);
        Circle(58, 76, 6, Ink);
        Circle(76, 56, 5, Ink);
        Circle(47, 26, 4.5f, Ink);
    }

    /// <summary>How far along <paramref name="d"/> from the design box's middle a ray first meets the circle; infinity if never.</summary>
    float RayToCircle(Vector2 d, Vector2 centre, float radius)
    {
        float along = Vector2.Dot(d, centre);
        float miss = centre.LengthSquared() - along * along;
        if (along <= 0 || miss > radius * radius) return float.PositiveInfinity;
        return along - MathF.Sqrt(radius * radius - miss);
    }

    // ---- building blocks, in design units

    Vector2 P(float x, float y) => origin + new Vector2(x, y) * unit;

    void Circle(float x, float y, float r, Color c) => ShapePainter.FillCircle(P(x, y), r * unit, c, feather);

    void Rect(float x, float y, float w, float h, float r, Color c) =>
        ShapePainter.FillRoundedRect(origin.X + x * unit, origin.Y + y * unit, w * unit, h * unit, r * unit, c, c, feather);

    void Line(float x0, float y0, float x1, float y1, float width) => Line(x0, y0, x1, y1, width, Body);

    void Line(float x0, float y0, float x1, float y1, float width, Color c) =>
        ShapePainter.Line(P(x0, y0), P(x1, y1), width * unit, c, feather);

    void Arc(float x, float y, float rx, float ry, float from, float to, float width, Color c) =>
        ShapePainter.StrokeArc(P(x, y), rx * unit, ry * unit, from, to, width * unit, c, feather);

    void Oval(float x, float y, float rx, float ry, Color c)
    {
        const int n = 72;
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            path[i] = P(x + rx * MathF.Cos(a), y + ry * MathF.Sin(a));
        }
        Fill(c, x, y, n);
    }

    /// <summary>Fills the first <paramref name="n"/> points of the path, every one of which can be seen from (x, y).</summary>
    void Fill(Color c, float x, float y, int n) =>
        ShapePainter.FillPolygon(path.AsSpan(0, n), P(x, y), c, c, 0, 1, feather);

    /// <summary>Adds a corner rounded from (x0, y0) past (x1, y1) to (x2, y2) to the path at <paramref name="n"/>.</summary>
    int Corner(int n, float x0, float y0, float x1, float y1, float x2, float y2)
    {
        const int steps = 8;
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps, u = 1 - t;
            path[n++] = P(u * u * x0 + 2 * u * t * x1 + t * t * x2, u * u * y0 + 2 * u * t * y1 + t * t * y2);
        }
        return n;
    }

    void Polyline(Color c, float width, params ReadOnlySpan<(float X, float Y)> points)
    {
        for (int i = 0; i < points.Length; i++) path[i] = P(points[i].X, points[i].Y);
        ShapePainter.Stroke(path.AsSpan(0, points.Length), false, width * unit, c, feather);
    }

    /// <summary>A convex polygon with rounded corners; corners clockwise on screen.</summary>
    void Rounded(Color c, float radius, params ReadOnlySpan<(float X, float Y)> points)
    {
        for (int i = 0; i < points.Length; i++) corners[i] = P(points[i].X, points[i].Y);
        int n = ShapePainter.RoundedPolygonPath(corners.AsSpan(0, points.Length), radius * unit, path);
        ShapePainter.FillPath(path.AsSpan(0, n), c, feather);
    }
}
