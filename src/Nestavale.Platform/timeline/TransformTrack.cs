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
        var sorted = Keys.OrderBy(k => k.Time).ToArray();
        var frames = new Transform?[sorted.Length];
        for (int i = 0; i < sorted.Length; i++)
        {
            if (string.IsNullOrEmpty(sorted[i].Frame)) { frames[i] = frame; continue; }
            frames[i] = player.Resolve(sorted[i].Frame!, this)?.Transform;
            if (frames[i] is null) return null;
        }
        return new Binding(target.Transform, Local, frames, sorted);
    }

    sealed class Binding(Transform target, bool local, Transform?[] frames, TransformKey[] keys) : TrackBinding
    {
        readonly Quaternion[] rotations = keys.Select(k => Transform.Euler(k.Rotation)).ToArray();

        // a key in a frame is read where that frame stands now, so a walk follows a moved place
        (Vector3 position, Quaternion rotation) At(int i)
        {
            var f = frames[i];
            if (f is null || !f.Object.IsAlive()) return (keys[i].Position, rotations[i]);
            return (f.Position + Vector3.Transform(keys[i].Position, f.Rotation), f.Rotation * rotations[i]);
        }

        public override void Pose(float time, bool jumped)
        {
            if (!target.Object.IsAlive()) return;
            int i = LastAtOrBefore(keys, time, static k => k.Time);
            Vector3 position;
            Quaternion rotation;
            if (i < 0) (position, rotation) = At(0);
            else if (i == keys.Length - 1) (position, rotation) = At(i);
            else
            {
                var next = keys[i + 1];
                float span = next.Time - keys[i].Time;
                float share = Ease.Apply(next.Ease, span > 0f ? (time - keys[i].Time) / span : 1f);
                var (p0, r0) = At(i);
                var (p1, r1) = At(i + 1);
                position = Vector3.Lerp(p0, p1, share);
                rotation = Quaternion.Slerp(r0, r1, share);
            }
            if (local) { target.LocalPosition = position; target.LocalRotation = rotation; }
            else { target.Position = position; target.Rotation = rotation; }
        }
    }
}
