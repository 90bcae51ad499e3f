using System.Numerics;

namespace Nestavale.Platform;

/// <summary>Base of the shapes that collide or act as trigger volumes.</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }
}

/// <summary>An axis-aligned (in the object's space) box collider.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
}
