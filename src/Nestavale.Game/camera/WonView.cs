using System.Numerics;
using Nestavale.Platform;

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
    /// <summary>How much room the two get at the edge of the picture, in metres.</summary>
    const float Margin = 0.7f;
    const float Nearest = 2.2f, Farthest = 5.5f;
    /// <summary>How far above the point it looks at the camera stands: a slight look down shows a cot's mattress.</summary>
    const float Rise = 0.7f;

    /// <summary>
    /// The camera's place and the point it looks at, framing <paramref name="her"/> with
    /// <paramref name="subject"/>; the first heading from which both are seen whole wins, else
    /// the one that sees the subject from furthest back.
    /// </summary>
    public static (Vector3 Eye, Vector3 Look) Frame(Transform her, Transform subject, CameraBumper bumper, Transform? cameraNode, Platform.Camera? lens)
    {
        float tall = her.Object.Get<RigDescriptor>()?.Height ?? 1.7f;
        var herMiddle = her.Position + Vector3.UnitY * (tall * 0.55f);
        var it = Centre(subject);
        var look = (herMiddle + it) / 2;
        var face = her.Forward with { Y = 0 };
        face = face.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(face);

        float half = HalfAngle(lens);
        float span = MathF.Max(Vector3.Distance(herMiddle, it), tall) / 2 + Margin;
        float distance = Math.Clamp(span / MathF.Tan(half), Nearest, Farthest);

        var body = her.Object.Get<BoxCollider>();
        Vector3 bestEye = Vector3.Zero;
        float bestBack = -1f;
        foreach (float round in Rounds)
        {
            var dir = Vector3.Transform(face, Quaternion.CreateFromAxisAngle(Vector3.UnitY, round * MathF.PI / 180f));
            var wanted = look + dir * distance + Vector3.UnitY * Rise;
            var eye = bumper.GetAdjustedPosition(her, cameraNode, wanted, 0f);
            if (body != null && Crosses(eye, it, body.WorldBounds)) continue;
            if (!Sees(eye, it, her, subject)) continue;
            float back = Vector3.Distance(eye, look);
            if (back >= distance * 0.8f) return (eye, look);
            if (back > bestBack) (bestBack, bestEye) = (back, eye);
        }
        if (bestBack > 0f) return (bestEye, look);
        // nowhere sees it: she stays framed from where the camera is
        var here = cameraNode?.Position ?? her.Position + Vector3.UnitY * (tall + 0.5f) - face * (tall + 1f);
        return (here, herMiddle);
    }

    /// <summary>The middle of what is seen of <paramref name="subject"/>: half way up a character, just above a lying item.</summary>
    public static Vector3 Centre(Transform subject)
    {
        var rig = subject.Object.Get<RigDescriptor>();
        return subject.Position + Vector3.UnitY * (rig != null ? rig.Height * 0.55f : 0.12f);
    }

    /// <summary>Just above the subject's feet or base: inside whatever it rests on or in.</summary>
    public static Vector3 Resting(Transform subject) => subject.Position + Vector3.UnitY * 0.05f;

    static float HalfAngle(Platform.Camera? lens)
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
            for (var t = c.Transform; t != null; t = t.Parent)
                if (t == her || t == subject) return true;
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
