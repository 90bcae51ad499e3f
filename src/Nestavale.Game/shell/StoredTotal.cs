using Nestavale.Platform.Services;

namespace Nestavale.Game.Shell;

/// <summary>
/// Adds to the stored totals that only grow (the points, an unlocked level). They stop at the
/// largest number the store holds rather than wrap round to a negative one, which would lock
/// every level or show a negative score.
/// </summary>
public static class StoredTotal
{
    public static int Saturated(int value, int add) => (int)Math.Clamp((long)value + add, int.MinValue, int.MaxValue);

    /// <summary>Adds <paramref name="add"/> to the stored value under <paramref name="key"/>.</summary>
    public static void Add(string key, int add) => Settings.Set(key, Saturated(Settings.Get(key), add));
}
