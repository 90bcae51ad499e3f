namespace Nestavale.Platform.Services;

/// <summary>The persistent store of integers under exact text keys. An absent key reads 0.</summary>
public interface ISettingsStore
{
    int Get(string key);
    void Set(string key, int value);
    bool Has(string key);
    /// <summary>
    /// Counts the changes made to the store: it moves whenever a value does, so a reader that
    /// looks every frame can keep what it read until then.
    /// </summary>
    int Changes { get; }
    /// <summary>Every key and its value, as the store holds them now.</summary>
    IReadOnlyDictionary<string, int> Values { get; }
    /// <summary>Why progress is not being kept right now, or <see cref="SettingsTrouble.None"/>.</summary>
    SettingsTrouble Trouble { get; }
    /// <summary>Writes the store to its file now.</summary>
    void Save();
    /// <summary>Saves when something changed since the last save; the engine calls this at the end of every frame.</summary>
    void SaveIfDirty();
}
