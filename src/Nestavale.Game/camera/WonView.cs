using System.Numerics;
using Nestavale.Game.SceneBuilders.GamePlay;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Camera;

/// <summary>
/// Where the follow camera stands at a level's win so the player sees what she did: in front of
/// her and a little to one side, far enough back to frame her with the thing the win was about
/// (the baby in her cot, the son beside her), with neither a wall nor her own body between the
/// camera and it. The bumper's rules still hold: the camera never stands in or behind a wall.
/// </summary>
public static class WonView
{
    /// <summary>The headings tried round from her face, in degrees: three-quarter views first, then wider.</summary>
    static readonly float[] Rounds = [35, -35, 55, -55, 15, -15, 80, -80, 110, -110];
    /// <summary>
    /// How far the won view keeps from a wall at its side as well as behind: nearer, the camera's
    /// fader cuts the wall away and the picture shows the garden through the room.
    /// </summary>
    const float WallGap = 0.55f;
    static readonly Vector3[] Around =
        [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitY,
         Vector3.Normalize(new(1, 0, 1)), Vector3.Normalize(new(1, 0, -1)), Vector3.Normalize(new(-1, 0, 1)), Vector3.Normalize(new(-1, 0, -1))];

    /// <summary>How much room the two get at the edge of the picture, in metres.</summary>
    const float Margin = 0.7f;
    const float Nearest = 2.2f, Farthest = 5.5f;
    /// <summary>How far above the point it looks at the camera stands, tried in order: a look down sees over a cot's solid end onto its mattress.</summary>
    static readonly float[] Rises = [0.7f, 1.3f];

    /// <summary>
    /// The camera's place and the point it looks at, framing <paramref name="her"/> with
    /// <paramref name="subject"/>; the first heading from which both are seen whole wins, else
    /// the one that sees the subject from furthest back.
    /// </summary>
    public static (Vector3 Eye, Vector3 Look) Frame(Transform her, Transform subject, CameraBumper bumper, Transform? cameraNode, Platform.Rendering.Camera? lens)
    {
        float tall = her.Object.Get<RigDescriptor>()?.Height ?? 1.7f;
        var herMiddle = her.Position + Vector3.UnitY * (tall * 0.55f);
        var herHead = her.Position + Vector3.UnitY * (tall * 0.9f);
        var it = Centre(subject);
        var look = (herMiddle + it) / 2;
        var face = her.Forward with { Y = 0 };
        face = face.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(face);

        float half = HalfAngle(lens);
        float span = MathF.Max(Vector3.Distance(herMiddle, it), tall) / 2 + Margin;
        float distance = Math.Clamp(span / MathF.Tan(half), Nearest, Farthest);

        var body = her.Object.Get<BoxCollider>();
        // where she sits on what the win shows (the sofa), her body is in the picture with it, not in the way
        bool sits = body != null && Holds(body.WorldBounds, it);
        if (sits) body = null;
        // she is what is shown where she sits on it, not the whole sofa
        var shown = new List<MeshRenderer>();
        (sits ? her : subject).Object.GetAllInChildren(shown);
        var (shownMin, shownMax) = Extent(shown, it);
        // far enough back that what the win shows fits in the band beside the won dialog
        float tanAcross = MathF.Tan((lens?.FieldOfView ?? 60f) * MathF.PI / 360f) * (lens?.Aspect ?? 16f / 9f);
        // the box is seen slantwise and nearer than the point between the two: room to spare
        float band = (1f - DialogShare) * tanAcross * 0.6f;
        float size = new Vector2(shownMax.X - shownMin.X, shownMax.Z - shownMin.Z).Length();
        distance = Math.Clamp(MathF.Max(distance, size / band), Nearest, Farthest);
        Vector3 bestEye = Vector3.Zero;
        float bestBack = -1f;
        var shapes = new List<MeshRenderer>();
        foreach (var r in Scenes.FindAll<MeshRenderer>())
            if (r.IsActiveAndEnabled && r.Fade > 0.5f && r.Shape != Shape.Plane && !Within(r.Transform, her) && !Within(r.Transform, subject))
                shapes.Add(r);
        foreach (float round in Rounds)
            foreach (float rise in Rises)
            {
                var dir = Vector3.Transform(face, Quaternion.CreateFromAxisAngle(Vector3.UnitY, round * MathF.PI / 180f));
                var wanted = look + dir * distance + Vector3.UnitY * rise;
                var eye = OffWalls(bumper.GetAdjustedPosition(her, cameraNode, wanted, 0f), her, subject);
                if (!bumper.InView(her, cameraNode, eye)) continue;
                if (body != null && Crosses(eye, it, body.WorldBounds)) continue;
                if (!Sees(eye, it, her, subject) || Covered(eye, it, shapes) || Beneath(eye, shapes)) continue;
                float back = Vector3.Distance(eye, look);
                if (back >= distance * 0.8f) return (eye, BesideTheDialog(eye, it, shown, herHead, look, lens));
                if (back > bestBack) (bestBack, bestEye) = (back, eye);
            }
        if (bestBack > 0f) return (bestEye, BesideTheDialog(bestEye, it, shown, herHead, look, lens));
        // nowhere sees it: she stays framed from where the camera is
        var here = cameraNode?.Position ?? her.Position + Vector3.UnitY * (tall + 0.5f) - face * (tall + 1f);
        return (here, herMiddle);
    }

    /// <summary>
    /// The point of <paramref name="subject"/> the camera must see: over the middle of its drawn
    /// shapes, most of the way up them (a sleeping baby's face, not her legs under the blanket).
    /// </summary>
    public static Vector3 Centre(Transform subject)
    {
        var shapes = new List<MeshRenderer>();
        subject.Object.GetAllInChildren(shapes);
        if (shapes.Count == 0) return subject.Position;
        var (min, max) = Bounds(shapes[0]);
        foreach (var r in shapes)
        {
            var (a, b) = Bounds(r);
            min = Vector3.Min(min, a);
            max = Vector3.Max(max, b);
        }
        var middle = (min + max) / 2;
        return middle with { Y = min.Y + (max.Y - min.Y) * 0.7f };
    }

    /// <summary>
    /// The share of the picture's width the won dialog's card covers, in the middle: what she did
    /// stands in one of the two bands beside it, not behind it.
    /// </summary>
    public static float DialogShare => GamePlayHud.DialogWidth / UiRect.ReferenceWidth;
    /// <summary>How far below the middle of the picture the subject stands, as a share of the half-height, tried in turn: clear of the buttons along the top.</summary>
    static readonly float[] Below = [0.12f, 0.3f, 0.5f];

    /// <summary>
    /// The point to look at from <paramref name="eye"/> so that the box <paramref name="shown"/>
    /// stands whole in the band beside the won dialog: the left band where her head stays in the
    /// picture from there, else the right; where neither keeps her in, the camera looks between the two.
    /// </summary>
    static Vector3 BesideTheDialog(Vector3 eye, Vector3 it, List<MeshRenderer> shown, Vector3 herHead, Vector3 between, Platform.Rendering.Camera? lens)
    {
        float tanV = MathF.Tan((lens?.FieldOfView ?? 60f) * MathF.PI / 360f);
        float tanH = tanV * (lens?.Aspect ?? 16f / 9f);
        var way = it - eye;
        var flat = way with { Y = 0f };
        float along = flat.Length();
        if (along < 1e-3f) return between;
        // the turns about the upright tried from the way to its middle, each looked at as the lens
        // would draw it: the subject's box all in one band beside the card, nearest the band's middle
        float card = DialogShare + Room, middle = (card + 1f - Room) / 2f;
        Vector3 best = between;
        float bestOff = float.MaxValue;
        foreach (float below in Below)
        {
            for (float deg = -50f; deg <= 50f; deg += 0.5f)
            {
                var ahead = Vector3.Transform(flat, Quaternion.CreateFromAxisAngle(Vector3.UnitY, deg * MathF.PI / 180f));
                var look = eye + ahead + Vector3.UnitY * (way.Y + below * tanV * along);
                if (!InPicture(eye, look, herHead, tanV, tanH)) continue;
                if (Across(eye, look, shown, tanV, tanH) is not var (near, far, top, left) || near < card || far > 1f - Room || top > (left ? TopLeft : TopRight)) continue;
                float off = MathF.Abs((near + far) / 2f - middle);
                if (off < bestOff) (bestOff, best) = (off, look);
            }
            // lower in the picture only where it does not fit higher up
            if (bestOff < float.MaxValue) return best;
        }
        return best;
    }

    /// <summary>
    /// Where the box falls across the picture from <paramref name="eye"/> looking at
    /// <paramref name="look"/>: its nearest and farthest reach out from the middle (0 the middle, 1
    /// the edge), its top (1 the top edge) and whether it is the left band; nothing where it
    /// straddles the middle or is behind the lens.
    /// </summary>
    static (float near, float far, float top, bool left)? Across(Vector3 eye, Vector3 look, List<MeshRenderer> shapes, float tanV, float tanH)
    {
        var f = Vector3.Normalize(look - eye);
        var r = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, f));
        var u = Vector3.Cross(f, r);
        float lo = float.MaxValue, hi = float.MinValue, top = float.MinValue;
        foreach (var shape in shapes)
            for (int i = 0; i < 8; i++)
            {
                var corner = Vector3.Transform(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f), shape.Transform.LocalToWorld);
                var d = corner - eye;
                float z = Vector3.Dot(d, f);
                if (z <= 0.1f) return null;
                float x = Vector3.Dot(d, r) / z / tanH;
                lo = MathF.Min(lo, x);
                hi = MathF.Max(hi, x);
                top = MathF.Max(top, Vector3.Dot(d, u) / z / tanV);
            }
        if (lo > hi || lo < 0f && hi > 0f) return null;
        // up × forward is the picture's right
        return lo >= 0f ? (lo, hi, top, false) : (-hi, -lo, top, true);
    }

    /// <summary>Room kept between the subject and the card's edge and the picture's edge, as a share of the half-width.</summary>
    const float Room = 0.04f;
    /// <summary>The highest the subject may reach up the picture: under the pause and help buttons on the left, under the timer and the skip button on the right.</summary>
    const float TopLeft = 0.7f, TopRight = 0.35f;

    /// <summary>The world box round drawn shapes; a point where there are none.</summary>
    static (Vector3 min, Vector3 max) Extent(List<MeshRenderer> shapes, Vector3 where)
    {
        if (shapes.Count == 0) return (where, where);
        var (min, max) = Bounds(shapes[0]);
        foreach (var r in shapes)
        {
            var (a, b) = Bounds(r);
            min = Vector3.Min(min, a);
            max = Vector3.Max(max, b);
        }
        return (min, max);
    }

    /// <summary>Whether <paramref name="p"/> is in the picture from <paramref name="eye"/> looking at <paramref name="look"/>, a little in from its edges.</summary>
    static bool InPicture(Vector3 eye, Vector3 look, Vector3 p, float tanV, float tanH)
    {
        var f = Vector3.Normalize(look - eye);
        var r = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, f));
        var u = Vector3.Cross(f, r);
        var d = p - eye;
        float z = Vector3.Dot(d, f);
        if (z <= 0.1f) return false;
        return MathF.Abs(Vector3.Dot(d, r)) / z <= tanH * 0.9f && MathF.Abs(Vector3.Dot(d, u)) / z <= tanV * 0.9f;
    }

    /// <summary>
    /// Whether the camera would stand under something drawn over it (the swing's frame, a tree):
    /// the house has no ceilings, so what hangs over the lens is in the way of the picture.
    /// </summary>
    static bool Beneath(Vector3 eye, List<MeshRenderer> shapes)
    {
        const float pad = 0.25f, over = 3f;
        foreach (var r in shapes)
        {
            var (min, max) = Bounds(r);
            if (min.Y > eye.Y && min.Y < eye.Y + over
                && eye.X > min.X - pad && eye.X < max.X + pad && eye.Z > min.Z - pad && eye.Z < max.Z + pad) return true;
        }
        return false;
    }

    /// <summary>The world box round a drawn shape.</summary>
    public static (Vector3 min, Vector3 max) Bounds(MeshRenderer r)
    {
        var world = r.Transform.LocalToWorld;
        var extent = new Vector3(
            MathF.Abs(world.M11) + MathF.Abs(world.M21) + MathF.Abs(world.M31),
            MathF.Abs(world.M12) + MathF.Abs(world.M22) + MathF.Abs(world.M32),
            MathF.Abs(world.M13) + MathF.Abs(world.M23) + MathF.Abs(world.M33)) * 0.5f;
        return (world.Translation - extent, world.Translation + extent);
    }

    /// <summary>Whether a drawn shape stands on the line from the camera to the point: a cot's solid end, a chair's back.</summary>
    static bool Covered(Vector3 eye, Vector3 point, List<MeshRenderer> shapes)
    {
        float length = Vector3.Distance(eye, point);
        foreach (var r in shapes)
        {
            if (!Crosses(eye, point, Bounds(r))) continue;
            if (!Matrix4x4.Invert(r.Transform.LocalToWorld, out var toShape)) continue;
            for (float s = 0; s <= length; s += 0.04f)
                if (Inside(r.Shape, Vector3.Transform(Vector3.Lerp(eye, point, s / length), toShape))) return true;
        }
        return false;
    }

    /// <summary>Whether a point in a shape's own unit space lies in it: box, ball, or the upright cylinder round the round shapes.</summary>
    static bool Inside(Shape shape, Vector3 q) => shape switch
    {
        Shape.Plane => false,
        Shape.Sphere => q.Length() <= 0.5f,
        Shape.Cylinder or Shape.Capsule or Shape.Cone => MathF.Abs(q.Y) <= 0.5f && new Vector2(q.X, q.Z).Length() <= 0.5f,
        _ => MathF.Abs(q.X) <= 0.5f && MathF.Abs(q.Y) <= 0.5f && MathF.Abs(q.Z) <= 0.5f,
    };

    static bool Within(Transform? t, Transform root)
    {
        for (; t != null; t = t.Parent) if (t == root) return true;
        return false;
    }

    /// <summary>Moves <paramref name="eye"/> out from the walls and ceiling around it to <see cref="WallGap"/>.</summary>
    static Vector3 OffWalls(Vector3 eye, Transform her, Transform subject)
    {
        bool Skip(Collider c) => Within(c.Transform, her) || Within(c.Transform, subject) || c.AttachedRigidbody is { IsKinematic: false };
        var push = Vector3.Zero;
        foreach (var dir in Around)
            if (Physics.SphereCast(eye, 0.05f, dir, out var hit, WallGap, Skip))
            {
                float need = WallGap - hit.Distance;
                // only what is not already pushed the same way by a wall on the other slant
                float along = Vector3.Dot(push, -dir);
                if (need > along) push += -dir * (need - along);
            }
        return eye + push;
    }

    /// <summary>Just above the subject's feet or base: inside whatever it rests on or in.</summary>
    public static Vector3 Resting(Transform subject) => subject.Position + Vector3.UnitY * 0.05f;

    static float HalfAngle(Platform.Rendering.Camera? lens)
    {
        float fov = (lens?.FieldOfView ?? 60f) * MathF.PI / 180f;
        float aspect = lens?.Aspect ?? 16f / 9f;
        // the narrower of the two: tall pictures are narrower across than up
        float across = MathF.Atan(MathF.Tan(fov / 2) * aspect);
        return MathF.Min(fov / 2, across);
    }

    /// <summary>
    /// Whether nothing solid stands on the line from the camera to the subject but her, the
    /// subject itself and what it lies on or in: a cot's solid box takes in the baby lying in it
    /// (its bars are seen through), a table's the plate on it.
    /// </summary>
    static bool Sees(Vector3 eye, Vector3 point, Transform her, Transform subject)
    {
        var way = point - eye;
        float length = way.Length();
        if (length < 1e-4f) return true;
        bool Own(Collider c)
        {
            if (Within(c.Transform, her) || Within(c.Transform, subject)) return true;
            return c.AttachedRigidbody is { IsKinematic: false } || Holds(c.WorldBounds, Resting(subject));
        }
        return !Physics.SphereCast(eye, 0.03f, way / length, out _, length - 0.05f, Own);
    }

    /// <summary>Whether <paramref name="p"/> lies inside the box.</summary>
    public static bool Holds((Vector3 min, Vector3 max) box, Vector3 p) =>
        p.X > box.min.X && p.X < box.max.X && p.Y > box.min.Y && p.Y < box.max.Y && p.Z > box.min.Z && p.Z < box.max.Z;

    /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> passes through the box.</summary>
    public static bool Crosses(Vector3 a, Vector3 b, (Vector3 min, Vector3 max) box)
    {
        float enter = 0f, leave = 1f;
        var d = b - a;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = a[axis], v = d[axis];
            if (MathF.Abs(v) < 1e-9f)
            {
                if (o <= box.min[axis] || o >= box.max[axis]) return false;
                continue;
            }
            float t0 = (box.min[axis] - o) / v, t1 = (box.max[axis] - o) / v;
            enter = MathF.Max(enter, MathF.Min(t0, t1));
            leave = MathF.Min(leave, MathF.Max(t0, t1));
        }
        return enter < leave;
    }
}
