using System.Numerics;
using Nestavale.Platform.Core;

namespace Nestavale.Platform.Physics;

/// <summary>Base of the shapes that collide or act as trigger volumes.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>
    /// Tells colliders apart in trigger pairs: the component's number in this run, which rises in
    /// creation order as each engine's own count does, so a pair of triggers is seen from the older one.
    /// </summary>
    internal int Id => InstanceId;
    bool isTrigger;
    Rigidbody? body;
    long bodyStructure = -1;

    /// <summary>A trigger reports bodies passing through it instead of stopping them.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigid body this collider moves with: on its own object or a parent's.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            // only a new parent, a component added or removed, or a destruction can change the answer
            var changes = Transform.Changes;
            if (bodyStructure == changes.Structure) return body;
            body = GetInParent<Rigidbody>();
            bodyStructure = changes.Structure;
            return body;
        }
    }

    /// <summary>The collider's bounds in the world, as an axis-aligned box.</summary>
    public abstract (Vector3 min, Vector3 max) WorldBounds { get; }

    /// <summary>The physics' sorted boxes are out of date once a collider's shape changes, as when it moves.</summary>
    private protected void ShapeChanged() => Transform.Changes.Moves++;

    protected override void OnEnable() => Engine.Require().Physics.Add(this);
    protected override void OnDisable() => Engine.Require().Physics.Remove(this);
}
