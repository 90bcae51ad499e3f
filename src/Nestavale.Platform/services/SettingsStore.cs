using System.Text;
using System.Text.Json;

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

/// <summary>
/// The settings store kept in <c>settings.json</c>: one flat JSON object of integers. It is written
/// through a temporary file and a rename, so a crash mid-write never leaves a half-written store.
/// A damaged file is moved aside, reported, and the game starts afresh instead of crashing.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    readonly Logger log;
    bool saveFailing;

    public FileSettingsStore(string path, Logger log)
    {
        FilePath = path;
        this.log = log;
        Load();
    }

    public string FilePath { get; }
    /// <summary>True when a value changed since the last save.</summary>
    public bool IsDirty { get; private set; }
    public IReadOnlyDictionary<string, int> Values => values;

    public int Get(string key) => values.TryGetValue(key, out var v) ? v : 0;
    public bool Has(string key) => values.ContainsKey(key);

    public void Set(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        IsDirty = true;
    }

    /// <summary>Saves when something changed; the engine calls this at the end of every frame.</summary>
    public void SaveIfDirty()
    {
        if (IsDirty) Save();
    }

    public void Save()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            var tmp = FilePath + ".tmp";
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                writer.WriteStartObject();
                foreach (var (k, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal)) writer.WriteNumber(k, v);
                writer.WriteEndObject();
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(tmp, FilePath, overwrite: true);
            IsDirty = false;
            saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Keep the values in memory and dirty: the next frame tries again. A folder that stays
            // unwritable fails every frame, so the player hears it once until a save succeeds.
            if (!saveFailing) log.Error($"settings could not be saved to {FilePath}: {e.Message}");
            saveFailing = true;
        }
    }

    void Load()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the file does not hold a JSON object");
            var read = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out var v))
                    throw new FormatException($"\"{p.Name}\" does not hold a 32-bit integer");
                read[p.Name] = v;
            }
            foreach (var (k, v) in read) values[k] = v;
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            var aside = $"{FilePath}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
            for (int n = 2; File.Exists(aside); n++) aside = $"{FilePath}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{n}";
            try
            {
                File.Move(FilePath, aside, overwrite: false);
                log.Error($"settings file {FilePath} is damaged ({e.Message}); kept as {aside}, starting with fresh settings");
            }
            catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
            {
                log.Error($"settings file {FilePath} is damaged ({e.Message}) and could not be moved aside ({moveFailure.Message}); starting with fresh settings");
            }
            values.Clear();
        }
    }
}

/// <summary>Static face of the running engine's settings store.</summary>
public static class Settings
{
    static ISettingsStore S => Engine.Require().Settings;
    public static int Get(string key) => S.Get(key);
    public static void Set(string key, int value) => S.Set(key, value);
    public static bool Has(string key) => S.Has(key);
    public static void Save() => S.Save();
}
