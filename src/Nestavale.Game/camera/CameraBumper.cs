using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;

namespace Nestavale.Game.Camera;

/// <summary>
/// Keeps the follow camera out of walls: when something solid stands between the target's head
/// and the spot the camera wants, the camera is brought in along that line to just in front of
/// it, so the player never looks at the back of a wall instead of the character. Brought in so
/// close that the character would fill the screen (her back to a wall), it looks for a clear
/// line higher up and then to either side instead. The camera itself, its target, whatever is
/// in <see cref="IgnoreList"/> and anything that moves on its own never count.
/// </summary>
public sealed class CameraBumper : Behaviour
{
    /// <summary>The lines tried, in order, when the straight one is too short: (degrees up, degrees round).</summary>
    static readonly (float up, float round)[] Detours =
        [(20, 0), (40, 0), (20, 50), (20, -50), (35, 100), (35, -100), (35, 180)];
    /// <summary>Steeper than this the camera would look straight down and lose which way she faces.</summary>
    const float SteepestDegrees = 75f;

    /// <summary>Objects (with everything under them) that never block the camera.</summary>
    public List<Transform> IgnoreList = new();
    /// <summary>How far the camera keeps from any solid surface (its near plane stays clear of it).</summary>
    public float Padding = 0.25f;
    /// <summary>The closest the camera comes to the target's head before it looks for another line.</summary>
    public float MinDistance = 1.2f;
    /// <summary>Where the test line starts, in the target's local space, when the camera has no look point of its own.</summary>
    public Vector3 OriginOffset = new(0, 1, 0);
    /// <summary>
    /// Where the test line starts when the camera has a look point, as a fraction of its height:
    /// a character's look point is the top of her head, and her face is a little below it.
    /// </summary>
    public float OriginAt = 0.88f;

    Transform? skipTarget, skipCamera;
    Predicate<Collider>? skip;

    /// <summary>Adds <paramref name="node"/> to the ignore list once.</summary>
    public void Ignore(Transform? node)
    {
        if (node != null && !IgnoreList.Contains(node)) IgnoreList.Add(node);
    }

    /// <summary>Takes <paramref name="node"/> off the ignore list.</summary>
    public void StopIgnoring(Transform node) => IgnoreList.Remove(node);

    /// <summary>
    /// Where the camera should head for: <paramref name="wantedPosition"/> when the way from the
    /// target's head to it is clear, otherwise a point just in front of the first obstacle, or
    /// along a clearer line when that point is too close to see the target. The camera eases
    /// towards the answer itself, so <paramref name="blend"/> is not needed here.
    /// </summary>
    public Vector3 GetAdjustedPosition(Transform target, Transform? cameraNode, Vector3 wantedPosition, float blend)
    {
        var origin = Origin(target, cameraNode);
        var way = wantedPosition - origin;
        float length = way.Length();
        if (length < 1e-5f) return wantedPosition;
        var dir = way / length;
        float reach = Reach(origin, dir, length, target, cameraNode);
        if (reach >= length) return wantedPosition;
        float enough = MathF.Min(MinDistance, length);
        if (reach >= enough) return origin + dir * reach;

        var bestDir = dir;
        float best = reach;
        foreach (var (up, round) in Detours)
        {
            var d = Turned(dir, up, round);
            float r = Reach(origin, d, length, target, cameraNode);
            if (r >= enough) return origin + d * r;
            if (r > best) (best, bestDir) = (r, d);
        }
        return origin + bestDir * best;
    }

    /// <summary>
    /// Where the camera may stay this frame when it is at <paramref name="position"/> and heading
    /// for <paramref name="goal"/>: where it is when nothing solid is between it and the target's
    /// head; brought in along that line when something is; and straight on its goal when that
    /// would bring it too close. The target turning carries the camera round with it, so this is
    /// what keeps a turn from sweeping the camera behind a wall even for a frame.
    /// </summary>
    public Vector3 KeepInView(Transform target, Transform? cameraNode, Vector3 position, Vector3 goal)
    {
        var origin = Origin(target, cameraNode);
        var way = position - origin;
        float length = way.Length();
        if (length < 1e-5f) return position;
        var dir = way / length;
        float reach = Reach(origin, dir, length, target, cameraNode);
        if (reach >= length) return position;
        return reach >= MathF.Min(MinDistance, length) ? origin + dir * reach : goal;
    }

    /// <summary>Whether nothing solid stands between the target's head and a camera at <paramref name="position"/>.</summary>
    public bool InView(Transform target, Transform? cameraNode, Vector3 position)
    {
        var origin = Origin(target, cameraNode);
        var way = position - origin;
        float length = way.Length();
        return length < 1e-5f || Reach(origin, way / length, length, target, cameraNode) >= length;
    }

    /// <summary>How far the camera can go from <paramref name="origin"/> along <paramref name="dir"/>, up to <paramref name="length"/>.</summary>
    float Reach(Vector3 origin, Vector3 dir, float length, Transform target, Transform? cameraNode)
    {
        skip ??= Skipped;
        skipTarget = target;
        skipCamera = cameraNode;
        return Physics.SphereCast(origin, Padding, dir, out var hit, length, skip) ? hit.Distance : length;
    }

    /// <summary>The target's head: below the look point, and without the player's pans, which could put it inside a wall beside her.</summary>
    Vector3 Origin(Transform target, Transform? cameraNode)
    {
        var cam = cameraNode?.Object.Get<SmoothCameraAdvanced>();
        if (cam != null && cam.target == target && cam.lookAtOffset != Vector3.Zero) return target.TransformPoint(cam.lookAtOffset * OriginAt);
        return target.TransformPoint(OriginOffset);
    }

    static Vector3 Turned(Vector3 dir, float upDegrees, float roundDegrees)
    {
        float rise = MathF.Asin(Math.Clamp(dir.Y, -1f, 1f));
        float heading = MathF.Atan2(dir.X, dir.Z);
        rise = MathF.Min(rise + upDegrees * MathF.PI / 180f, SteepestDegrees * MathF.PI / 180f);
        heading += roundDegrees * MathF.PI / 180f;
        float flat = MathF.Cos(rise);
        return new Vector3(MathF.Sin(heading) * flat, MathF.Sin(rise), MathF.Cos(heading) * flat);
    }

    bool Skipped(Collider collider)
    {
        // what moves on its own (a walking character) would make the camera pump in and out: it is shown through instead
        if (collider.AttachedRigidbody is { IsKinematic: false }) return true;
        for (var t = collider.Transform; t != null; t = t.Parent)
            if (t == skipTarget || t == skipCamera || IgnoreList.Contains(t)) return true;
        return false;
    }
}
