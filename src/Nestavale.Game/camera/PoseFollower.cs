// the scene builder wires the public fields after construction, as an editor would; a field written without "?" is always filled, which the content tests check over every scene

using Nestavale.Platform.Core;

namespace Nestavale.Game.Camera;

/// <summary>Glides its object to another object's pose, so a camera that is set to a new pose gets there smoothly.</summary>
public sealed class PoseFollower : Behaviour
{
    public Transform Target = null!;
    /// <summary>How quickly the gap closes: higher is snappier.</summary>
    public float Sharpness = 6f;

    protected override void Start()
    {
        Transform.Position = Target.Position;
        Transform.Rotation = Target.Rotation;
    }

    protected override void LateUpdate()
    {
        float k = 1f - MathF.Exp(-Sharpness * Clock.UnscaledDelta);
        Transform.Position = System.Numerics.Vector3.Lerp(Transform.Position, Target.Position, k);
        Transform.Rotation = System.Numerics.Quaternion.Slerp(Transform.Rotation, Target.Rotation, k);
    }
}
