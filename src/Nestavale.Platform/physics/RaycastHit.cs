using System.Numerics;

namespace Nestavale.Platform.Physics;

/// <summary>What a ray struck.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance);
