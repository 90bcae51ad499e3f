using System.Globalization;
using Nestavale.Game.Wardrobe;
using Nestavale.Platform.Services;

namespace Nestavale.Game.Shell;

/// <summary>
/// Reads the stored indices that pick a level or a worn item, kept inside the range the scenes
/// can show. No screen writes a value outside it, but a store left by an older build or edited
/// by hand can hold anything, and a level or an item that does not exist would leave a dead
/// level or a bare mannequin. Each key out of range is reported once a run; the store itself is
/// left as it is, so the next writer (a level chosen, a level won, an item tapped) replaces it.
/// </summary>
public static class StoredIndex
{
    /// <summary>Each episode has ten levels, indices 0 to 9.</summary>
    public const int LevelCount = 10;

    /// <summary>A current-level key ("CurentLevel", "Ep2_currentLvl"): 0 to 9.</summary>
    public static int Level(string key) => Read(key, 0, LevelCount - 1);

    /// <summary>An unlocked-level key: 0 upward, so the first level is always open; it may pass the last level.</summary>
    public static int Unlocked(string key) => Read(key, 0, int.MaxValue);

    /// <summary>A worn-item key: 0 to 4.</summary>
    public static int Worn(string key) => Read(key, 0, WardrobeCategory.ItemCount - 1);

    static int Read(string key, int min, int max)
    {
        int value = Settings.Get(key);
        if (value >= min && value <= max) return value;
        int used = Math.Clamp(value, min, max);
        // read every frame by some screens: the text is built only the first time
        if (Log.FirstTime(nameof(StoredIndex), key))
            Log.Warning($"stored \"{key}\" = {value.ToString(CultureInfo.InvariantCulture)} is out of range; {used.ToString(CultureInfo.InvariantCulture)} is used instead");
        return used;
    }
}
