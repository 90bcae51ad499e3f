namespace Nestavale.Platform;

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
    /// <summary>Writes the store to its file now.</summary>
    void Save();
}
