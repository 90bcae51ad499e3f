using System.Numerics;
using Nestavale.Platform;

namespace Nestavale.Game.Camera;

/// <summary>
/// Keeps the follow camera out of walls: when a solid collider stands between the point the
/// camera looks at and the spot it wants to reach, the camera is brought in to just in front of
/// that collider, so the player never looks at the back of a wall instead of the character.
/// The camera itself, its target and whatever is in <see cref="IgnoreList"/> never count.
/// </summary>
public sealed class CameraBumper : Behaviour
{
    const int MaxSkips = 16;

    /// <summary>Objects (with everything under them) that never block the camera.</summary>
    public List<Transform> IgnoreList = new();
    /// <summary>How far in front of an obstacle the camera stops.</summary>
    public float Padding = 0.25f;
    /// <summary>Where the test ray starts, in the target's local space, when the camera has no look point of its own.</summary>
    public Vector3 OriginOffset = new(0, 1, 0);

    /// <summary>Adds <paramref name="node"/> to the ignore list once.</summary>
    public void Ignore(Transform? node)
    {
        if (node != null && !IgnoreList.Contains(node)) IgnoreList.Add(node);
    }

    /// <summary>Takes <paramref name="node"/> off the ignore list.</summary>
    public void StopIgnoring(Transform node) => IgnoreList.Remove(node);

    /// <summary>
    /// Where the camera should head for: <paramref name="wantedPosition"/> when the way from the
    /// target's look point to it is clear, otherwise a point just in front of the first obstacle.
    /// The camera eases towards the answer itself, so <paramref name="blend"/> is not needed here.
    /// </summary>
    public Vector3 GetAdjustedPosition(Transform target, Transform cameraNode, Vector3 wantedPosition, float blend)
    {
        var origin = LookPoint(target, cameraNode);
        var way = wantedPosition - origin;
        float length = way.Length();
        if (length < 1e-5f) return wantedPosition;
        var dir = way / length;
        float travelled = 0f;
        for (int i = 0; i < MaxSkips; i++)
        {
            if (!Physics.Raycast(origin + dir * travelled, dir, out var hit, length - travelled)) return wantedPosition;
            float at = travelled + hit.Distance;
            if (!Ignored(hit.Collider, target, cameraNode))
                return origin + dir * MathF.Max(0f, at - Padding);
            // go on from just inside the ignored collider: a ray that starts inside one does not meet it again
            travelled = at + 1e-3f;
            if (travelled >= length) return wantedPosition;
        }
        return wantedPosition;
    }

    Vector3 LookPoint(Transform target, Transform cameraNode)
    {
        var cam = cameraNode?.Object.Get<SmoothCameraAdvanced>();
        if (cam != null && cam.target == target) return target.TransformPoint(cam.lookAtOffset + cam.PanOffset);
        return target.TransformPoint(OriginOffset);
    }

    bool Ignored(Collider collider, Transform target, Transform cameraNode)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
            if (t == target || t == cameraNode || IgnoreList.Contains(t)) return true;
        return false;
    }
}
