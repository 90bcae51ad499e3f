using System.Numerics;

namespace Nestavale.Platform;

/// <summary>Base of the shapes that collide or act as trigger volumes.</summary>
public abstract class Collider : Behaviour
{
    static int nextId;
    internal readonly int Id = Interlocked.Increment(ref nextId);

    /// <summary>A trigger reports bodies passing through it instead of stopping them.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The rigid body this collider moves with: on its own object or a parent's.</summary>
    public Rigidbody? AttachedRigidbody => GetInParent<Rigidbody>();

    /// <summary>The collider's bounds in the world, as an axis-aligned box.</summary>
    public abstract (Vector3 min, Vector3 max) WorldBounds { get; }

    protected override void OnEnable() => Engine.Require().Physics.Add(this);
    protected override void OnDisable() => Engine.Require().Physics.Remove(this);
}

/// <summary>A box collider in its object's space: <see cref="Center"/> and <see cref="Size"/> scale with the object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    public override (Vector3 min, Vector3 max) WorldBounds
    {
        get
        {
            var m = Transform.LocalToWorld;
            var c = Vector3.Transform(Center, m);
            var h = Size / 2;
            // the extents of the turned, scaled box along each world axis
            var ex = new Vector3(
                MathF.Abs(m.M11 * h.X) + MathF.Abs(m.M21 * h.Y) + MathF.Abs(m.M31 * h.Z),
                MathF.Abs(m.M12 * h.X) + MathF.Abs(m.M22 * h.Y) + MathF.Abs(m.M32 * h.Z),
                MathF.Abs(m.M13 * h.X) + MathF.Abs(m.M23 * h.Y) + MathF.Abs(m.M33 * h.Z));
            return (c - ex, c + ex);
        }
    }
}
