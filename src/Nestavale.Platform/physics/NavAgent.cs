using System.Numerics;
using Nestavale.Platform.Core;

namespace Nestavale.Platform.Physics;

/// <summary>
/// Walks its object over the floor towards <see cref="Destination"/> at <see cref="Speed"/>,
/// turning to face where it goes and steering round solid furniture in its way.
/// </summary>
public sealed class NavAgent : Behaviour
{
    static readonly float[] Detours = [0f, 30f, -30f, 60f, -60f, 90f, -90f, 135f, -135f];

    public Vector3 Destination { get; set; }
    public float Speed { get; set; } = 1f;
    /// <summary>The agent stops this close to its destination.</summary>
    public float StoppingDistance { get; set; } = 0.3f;
    /// <summary>How far ahead it looks for furniture.</summary>
    public float LookAhead { get; set; } = 0.7f;
    /// <summary>Height above its feet at which it looks ahead (below it lies the floor).</summary>
    public float EyeHeight { get; set; } = 0.4f;
    public float TurnSpeed { get; set; } = 540f;

    public bool HasArrived => Flat(Destination - Transform.Position).Length() <= StoppingDistance;
    public Vector3 CurrentVelocity { get; private set; }

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    protected override void Update()
    {
        CurrentVelocity = Vector3.Zero;
        var to = Flat(Destination - Transform.Position);
        float distance = to.Length();
        if (distance <= StoppingDistance || Speed <= 0f || Clock.Delta <= 0f) return;
        var want = to / distance;
        var eye = Transform.Position + new Vector3(0, EyeHeight, 0);
        var way = want;
        foreach (var angle in Detours)
        {
            var dir = Vector3.Transform(want, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f));
            if (!Blocked(eye, dir)) { way = dir; break; }
            way = Vector3.Zero;
        }
        if (way == Vector3.Zero) return;
        float step = MathF.Min(Speed * Clock.Delta, distance - StoppingDistance);
        Transform.Position += way * step;
        CurrentVelocity = way * Speed;
        var face = Transform.LookRotation(way, Vector3.UnitY);
        float t = MathF.Min(1f, TurnSpeed * Clock.Delta / 180f);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, face, t);
    }

    bool Blocked(Vector3 eye, Vector3 dir)
    {
        if (!Engine.Require().Physics.Raycast(eye, dir, out var hit, LookAhead)) return false;
        // its own body and whatever it follows do not count as furniture
        return hit.Collider.AttachedRigidbody is null && hit.Collider.Object != Object && hit.Collider.GetInParent<NavAgent>() != this;
    }
}
