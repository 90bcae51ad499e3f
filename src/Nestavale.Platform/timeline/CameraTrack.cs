/*
 * Turns timed keys into a camera's world pose and field of view. Bind runs once when a cutscene
 * begins, resolves the names to scene objects and returns a Binding, or null to leave the track
 * out. The player then calls the Binding's Pose with each new time. Pose keeps no state between
 * calls, so a jump gives the same result as playing there.
 */
using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Platform.Timeline;

/// <summary>
/// Flies a camera along keys: the player's <see cref="CutscenePlayer.Camera"/> when
/// <see cref="CutsceneTrack.Target"/> is empty. With <see cref="LookAt"/> set, the camera keeps
/// turning to that object (plus <see cref="LookAtOffset"/>) instead of following the keys' rotations.
/// </summary>
public sealed record CameraTrack : CutsceneTrack
{
    public IReadOnlyList<CameraKey> Keys { get; init; } = [];
    public string LookAt { get; init; } = "";
    public Vector3 LookAtOffset { get; init; } = new(0f, 1.2f, 0f);
    /// <summary>When set, keys are in this object's frame (see <see cref="TransformTrack.RelativeTo"/>).</summary>
    public string RelativeTo { get; init; } = "";

    public override float End => Keys.Count == 0 ? 0f : Keys.Max(k => k.Time);

    internal override TrackBinding? Bind(CutscenePlayer player)
    {
        // A track without keys is dropped silently, so Pose can rely on at least one key.
        if (Keys.Count == 0) return null;
        Camera? camera;
        if (Target.Length == 0)
        {
            camera = player.Camera;
            if (camera is null) { player.Warn(this, "the player has no camera"); return null; }
        }
        else
        {
            var target = player.Resolve(Target, this);
            if (target is null) return null;
            camera = target.Get<Camera>();
            if (camera is null) { player.Warn(this, $"\"{Target}\" has no camera"); return null; }
        }
        Transform? look = null;
        if (LookAt.Length > 0)
        {
            look = player.Resolve(LookAt, this)?.Transform;
            if (look is null) return null;
        }
        Transform? frame = null;
        if (RelativeTo.Length > 0)
        {
            frame = player.Resolve(RelativeTo, this)?.Transform;
            if (frame is null) return null;
        }
        // Pose's binary search needs time order. The sort is stable, so of two keys at the same
        // time the later listed one takes over at that moment, which makes a cut.
        return new Binding(camera, look, LookAtOffset, frame, [.. Keys.OrderBy(k => k.Time)]);
    }

    sealed class Binding(Camera camera, Transform? look, Vector3 lookOffset, Transform? frame, CameraKey[] keys) : TrackBinding
    {
        readonly Quaternion[] rotations = keys.Select(k => Transform.Euler(k.Rotation)).ToArray();

        public override void Pose(float time, bool jumped)
        {
            if (!camera.IsAlive()) return;
            int i = LastAtOrBefore(keys, time, static k => k.Time);
            Vector3 position;
            Quaternion rotation;
            float fov;
            // Before the first key (i is -1) the first key holds, and from the last key on the
            // last one does.
            if (i < 0 || i == keys.Length - 1)
            {
                int at = Math.Max(i, 0);
                (position, rotation, fov) = (keys[at].Position, rotations[at], keys[at].FieldOfView);
            }
            else
            {
                var next = keys[i + 1];
                float span = next.Time - keys[i].Time;
                // The key being approached sets the curve: between keys at 2 and 6, time 3 is a
                // quarter of the way, which InOut turns into about 0.16.
                float share = Ease.Apply(next.Ease, span > 0f ? (time - keys[i].Time) / span : 1f);
                position = Vector3.Lerp(keys[i].Position, next.Position, share);
                rotation = Quaternion.Slerp(rotations[i], rotations[i + 1], share);
                fov = keys[i].FieldOfView + (next.FieldOfView - keys[i].FieldOfView) * share;
            }
            if (frame is not null && frame.Object.IsAlive())
            {
                // The frame is read on each pose, so the shot follows it as it moves; its scale is
                // not applied.
                position = frame.Position + Vector3.Transform(position, frame.Rotation);
                rotation = frame.Rotation * rotation;
            }
            // Runs after the frame step because the direction needs the camera's final world
            // position.
            if (look is not null && look.Object.IsAlive())
            {
                var towards = look.Position + lookOffset - position;
                // Within about 0.0001 units of the aim point there is no usable direction to
                // normalize, so the keys' rotation stays.
                if (towards.LengthSquared() > 1e-8f) rotation = Transform.LookRotation(Vector3.Normalize(towards), Vector3.UnitY);
            }
            var t = camera.Transform;
            t.Position = position;
            t.Rotation = rotation;
            camera.FieldOfView = fov;
        }
    }
}
