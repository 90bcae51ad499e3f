namespace Nestavale.Platform;

/// <summary>The persistent store of integers under exact text keys. An absent key reads 0.</summary>
public interface ISettingsStore
{
    int Get(string key);
    void Set(string key, int value);
    bool Has(string key);
    /// <summary>Writes the store to its file now.</summary>
    void Save();
}
