using Nestavale.Platform.Core;

namespace Nestavale.Game.SceneBuilders.Prefabs.World;

/// <summary>
/// Collects the named mission spots while the world is being built, all under one parent, and
/// the named tops of furniture that the levels lay things on.
/// </summary>
public sealed class AnchorSet(Transform parent)
{
    readonly Dictionary<string, Transform> spots = new();
    readonly Dictionary<string, RestSurface> surfaces = new();

    public IReadOnlyDictionary<string, Transform> Spots => spots;
    public IReadOnlyDictionary<string, RestSurface> Surfaces => surfaces;

    /// <summary>A spot on the ground at (x, z), facing <paramref name="yaw"/> degrees (0 = +Z, 90 = +X).</summary>
    public Transform Add(string name, float x, float z, float yaw)
    {
        if (spots.ContainsKey(name)) throw new InvalidOperationException($"the world already has a spot named {name}");
        var t = WorldKit.Anchor(parent, name, x, z, yaw);
        spots.Add(name, t);
        return t;
    }

    /// <summary>Names the top of a box shape, already in its place, as somewhere to lay things.</summary>
    public SceneObject Surface(string name, SceneObject box)
    {
        if (!surfaces.TryAdd(name, RestSurface.OfBox(box.Transform)))
            throw new InvalidOperationException($"the world already has a surface named {name}");
        return box;
    }
}
