using Nestavale.Platform;

namespace Nestavale.Game.SceneBuilders;

/// <summary>Collects the named mission spots while the world is being built, all under one parent.</summary>
public sealed class AnchorSet(Transform parent)
{
    readonly Dictionary<string, Transform> spots = new();

    public IReadOnlyDictionary<string, Transform> Spots => spots;

    /// <summary>A spot on the ground at (x, z), facing <paramref name="yaw"/> degrees (0 = +Z, 90 = +X).</summary>
    public Transform Add(string name, float x, float z, float yaw)
    {
        if (spots.ContainsKey(name)) throw new InvalidOperationException($"the world already has a spot named {name}");
        var t = WorldKit.Anchor(parent, name, x, z, yaw);
        spots.Add(name, t);
        return t;
    }
}
