using System.Numerics;
using Nestavale.Platform.Core;

namespace Nestavale.Platform.Timeline;

/// <summary>Moves and turns its object along keys; before the first key and after the last it holds them.</summary>
public sealed record TransformTrack : CutsceneTrack
{
    public IReadOnlyList<TransformKey> Keys { get; init; } = [];
    /// <summary>Keys are relative to the object's parent rather than the world.</summary>
    public bool Local { get; init; }
    /// <summary>
    /// When set, keys are in this object's frame (its position and facing, read on every pose):
    /// a walk to a spot in a room, or a shot beside a car wherever it was parked.
    /// </summary>
    public string RelativeTo { get; init; } = "";

    public override float End => Keys.Count == 0 ? 0f : Keys.Max(k => k.Time);

    internal override TrackBinding? Bind(CutscenePlayer player)
    {
        var target = player.Resolve(Target, this);
        if (target is null || Keys.Count == 0) return null;
        Transform? frame = null;
        if (RelativeTo.Length > 0)
        {
            frame = player.Resolve(RelativeTo, this)?.Transform;
            if (frame is null) return null;
        }
        return new Binding(target.Transform, Local, frame, [.. Keys.OrderBy(k => k.Time)]);
    }

    sealed class Binding(Transform target, bool local, Transform? frame, TransformKey[] keys) : TrackBinding
    {
        readonly Quaternion[] rotations = keys.Select(k => Transform.Euler(k.Rotation)).ToArray();

        public override void Pose(float time, bool jumped)
        {
            if (!target.Object.IsAlive()) return;
            int i = LastAtOrBefore(keys, time, static k => k.Time);
            Vector3 position;
            Quaternion rotation;
            if (i < 0) { position = keys[0].Position; rotation = rotations[0]; }
            else if (i == keys.Length - 1) { position = keys[i].Position; rotation = rotations[i]; }
            else
            {
                var next = keys[i + 1];
                float span = next.Time - keys[i].Time;
                float share = Ease.Apply(next.Ease, span > 0f ? (time - keys[i].Time) / span : 1f);
                position = Vector3.Lerp(keys[i].Position, next.Position, share);
                rotation = Quaternion.Slerp(rotations[i], rotations[i + 1], share);
            }
            if (frame is not null && frame.Object.IsAlive())
            {
                position = frame.Position + Vector3.Transform(position, frame.Rotation);
                rotation = frame.Rotation * rotation;
            }
            if (local) { target.LocalPosition = position; target.LocalRotation = rotation; }
            else { target.Position = position; target.Rotation = rotation; }
        }
    }
}
