using System.Numerics;

namespace Nestavale.Platform.Core;

/// <summary>A template of objects, such as the family car, that a scene can make copies of while it runs.</summary>
public sealed class Prefab(string name, Func<SceneObject> build)
{
    public string Name { get; } = name;

    /// <summary>Makes a new copy at a pose; it wakes at once when the scene is running.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation)
    {
        var o = build();
        o.Transform.Position = position;
        o.Transform.Rotation = rotation;
        return o;
    }
}
