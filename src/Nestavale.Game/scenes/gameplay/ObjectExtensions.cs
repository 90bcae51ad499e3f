using Nestavale.Platform.Core;

namespace Nestavale.Game.SceneBuilders.GamePlay;

static class ObjectExtensions
{
    /// <summary>Does something to an object and hands it on, for builders that make and adjust in one go.</summary>
    public static T Also<T>(this T value, Action<T> action)
    {
        action(value);
        return value;
    }

    /// <summary>A named child the builders made themselves; one that is missing is a broken build, reported by name.</summary>
    public static Transform Child(this Transform parent, string name) =>
        parent.Find(name) ?? throw new InvalidOperationException($"\"{parent.Object.Name}\" has no child \"{name}\".");
}
