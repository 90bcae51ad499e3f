namespace Nestavale.Game.SceneBuilders;

static class ObjectExtensions
{
    /// <summary>Does something to an object and hands it on, for builders that make and adjust in one go.</summary>
    public static T Also<T>(this T value, Action<T> action)
    {
        action(value);
        return value;
    }
}
