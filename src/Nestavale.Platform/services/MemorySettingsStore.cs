namespace Nestavale.Platform.Services;

/// <summary>
/// The settings of a run that keeps no files (an engine with no data folder): values live as long
/// as the engine, and a save has nowhere to go, so it leaves nothing behind on the machine.
/// </summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    readonly Dictionary<string, int> values = new(StringComparer.Ordinal);

    public int Get(string key) => values.TryGetValue(key, out var v) ? v : 0;
    public bool Has(string key) => values.ContainsKey(key);
    public int Changes { get; private set; }
    public IReadOnlyDictionary<string, int> Values => values;
    /// <summary>Always <see cref="SettingsTrouble.None"/>: keeping nothing on disk is what this store is for.</summary>
    public SettingsTrouble Trouble => SettingsTrouble.None;

    public void Set(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        Changes++;
    }

    public void Save() { }
    public void SaveIfDirty() { }
}
