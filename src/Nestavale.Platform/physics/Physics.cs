/*
 * Forwards each call to the physics world of the engine running at that moment and keeps no state
 * of its own, so answers follow the colliders as they stand.
 */
using System.Numerics;
using Nestavale.Platform.Core;

namespace Nestavale.Platform.Physics;

/// <summary>Static face of the running engine's physics.</summary>
public static class Physics
{
    public static Vector3 Gravity => Engine.Require().Physics.Gravity;

    /// <summary>
    /// Leaves hitTriggers at false, so triggers are passed through; an infinite maxDistance tests
    /// every collider instead of the sorted boxes.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Engine.Require().Physics.Raycast(origin, direction, out hit, maxDistance);

    /// <summary>
    /// Direction is normalized, so (0, 0, 2) with maxDistance 3 reaches 3 units, not 6.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance) =>
        Engine.Require().Physics.Raycast(origin, direction, out _, maxDistance);

    /// <summary>The first solid collider a moving ball meets; see <see cref="PhysicsWorld.SphereCast"/>.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        Predicate<Collider>? skip = null) =>
        Engine.Require().Physics.SphereCast(origin, radius, direction, out hit, maxDistance, skip);
}
