using System.Numerics;
using Nestavale.Platform.Core;

namespace Nestavale.Platform.Physics;

/// <summary>A body moved by the physics step: velocity, gravity, and pushed out of solid colliders.</summary>
public sealed class Rigidbody : Behaviour
{
    Vector3 pendingAcceleration;

    public Vector3 Velocity { get; set; }
    /// <summary>A kinematic body is moved only by game code; it still sets off triggers.</summary>
    public bool IsKinematic { get; set; }
    public bool UseGravity { get; set; } = true;

    /// <summary>Adds an acceleration for the next physics step, whatever the body's mass.</summary>
    public void AddAcceleration(Vector3 acceleration) => pendingAcceleration += acceleration;

    internal Vector3 TakeAcceleration()
    {
        var a = pendingAcceleration;
        pendingAcceleration = Vector3.Zero;
        return a;
    }

    protected override void OnEnable() => Engine.Require().Physics.Add(this);
    protected override void OnDisable() => Engine.Require().Physics.Remove(this);
}
