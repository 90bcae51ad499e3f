using System.Numerics;

namespace Nestavale.Platform.Physics;

/// <summary>A box collider in its object's space: <see cref="Center"/> and <see cref="Size"/> scale with the object.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 center;
    Vector3 size = Vector3.One;
    Vector3 keptMin, keptMax;
    long keptVersion = -1;

    public Vector3 Center
    {
        get => center;
        set { center = value; Reshaped(); }
    }

    public Vector3 Size
    {
        get => size;
        set { size = value; Reshaped(); }
    }

    public override (Vector3 min, Vector3 max) WorldBounds
    {
        get
        {
            var t = Transform;
            // the box is kept beside its transform's kept matrix, so any move that clears one clears the other
            if (keptVersion == t.WorldVersion && t.HasKeptWorld) return (keptMin, keptMax);
            var m = t.LocalToWorld;
            var c = Vector3.Transform(center, m);
            var h = size / 2;
            // the extents of the turned, scaled box along each world axis
            var ex = new Vector3(
                MathF.Abs(m.M11 * h.X) + MathF.Abs(m.M21 * h.Y) + MathF.Abs(m.M31 * h.Z),
                MathF.Abs(m.M12 * h.X) + MathF.Abs(m.M22 * h.Y) + MathF.Abs(m.M32 * h.Z),
                MathF.Abs(m.M13 * h.X) + MathF.Abs(m.M23 * h.Y) + MathF.Abs(m.M33 * h.Z));
            keptMin = c - ex;
            keptMax = c + ex;
            keptVersion = t.HasKeptWorld ? t.WorldVersion : -1;
            return (keptMin, keptMax);
        }
    }

    void Reshaped()
    {
        keptVersion = -1;
        ShapeChanged();
    }
}
