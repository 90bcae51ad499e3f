using System.Numerics;

namespace Nestavale.Platform.Timeline;

/// <summary>
/// Where an object stands at <see cref="Time"/>: position and rotation (Euler degrees), reached
/// from the previous key along <see cref="Ease"/>.
/// </summary>
public readonly record struct TransformKey(float Time, Vector3 Position, Vector3 Rotation, Easing Ease = Easing.Linear)
{
    /// <summary>A key turned about the vertical axis only, as people and cars mostly are.</summary>
    public TransformKey(float time, Vector3 position, float yaw, Easing ease = Easing.Linear)
        : this(time, position, new Vector3(0f, yaw, 0f), ease) { }

    /// <summary>
    /// When set, this key is in that object's frame instead of the track's: a walk from one
    /// place's mark to another's (the key's position and rotation are then in the mark's own space).
    /// </summary>
    public string? Frame { get; init; }
}
