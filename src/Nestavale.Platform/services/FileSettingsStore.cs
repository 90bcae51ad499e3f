using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Nestavale.Platform.Services;

/// <summary>
/// The settings store kept in <c>settings.json</c>: one flat JSON object of integers, written through
/// a temporary file, a flush to disk and a rename, so a crash mid-write never leaves a half-written
/// store. A damaged file is kept aside and every sound value in it is still loaded; a file that
/// cannot be read is left alone and never written over; a failing save is retried with back-off.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    /// <summary>How many damaged files are kept beside the store; older ones are deleted at start.</summary>
    public const int DamagedCopiesKept = 5;
    /// <summary>Real seconds before a failed save is tried again; each further failure doubles the wait.</summary>
    public const double FirstRetry = 1;
    /// <summary>The longest wait, in real seconds, between two tries of a failing save.</summary>
    public const double LongestRetry = 30;
    // enough to recognise what went wrong without one broken file flooding the log
    const int KeysNamedInLog = 20;
    const int KeyCharsInLog = 64;
    const int ValueCharsInLog = 24;
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    readonly Logger log;
    readonly Func<double> realTime;
    readonly Func<bool>? mayWrite;
    // the file on disk holds progress this run could not take in: writing over it would lose that progress
    bool fileHeld;
    double retryWait;
    double nextTry;

    /// <param name="path">The settings file.</param>
    /// <param name="logger">Where troubles with the file are reported.</param>
    /// <param name="realSeconds">Real seconds since start; paces the retries of a failing save, also while the game is paused.</param>
    /// <param name="mayWrite">Asked before each save: false once the file's folder is no longer this run's (it says why itself); null: always.</param>
    public FileSettingsStore(string path, Logger logger, Func<double> realSeconds, Func<bool>? mayWrite = null)
    {
        FilePath = path;
        log = logger;
        realTime = realSeconds;
        this.mayWrite = mayWrite;
        // a crash between writing the temporary file and the rename leaves it behind; the store itself is whole
        TryDelete(TempPath);
        Load();
        PruneDamagedCopies();
    }

    public string FilePath { get; }
    /// <summary>True when a value changed since the last save.</summary>
    public bool IsDirty { get; private set; }
    /// <summary>Why progress is not being kept on disk right now, or <see cref="SettingsTrouble.None"/>.</summary>
    public SettingsTrouble Trouble { get; private set; }
    public IReadOnlyDictionary<string, int> Values => values;

    string TempPath => FilePath + ".tmp";
    // the folder comes from the command line or the environment, so the log shows it as any outside text
    string Shown => LogText.Outside(FilePath, LogText.PathLength);

    public int Get(string key) => values.TryGetValue(key, out var v) ? v : 0;
    public bool Has(string key) => values.ContainsKey(key);
    public int Changes { get; private set; }

    public void Set(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        IsDirty = true;
        Changes++;
    }

    /// <summary>
    /// Saves when something changed; the engine calls this at the end of every frame. After a failed
    /// save it waits for the retry time instead of writing, and logging, every frame.
    /// </summary>
    public void SaveIfDirty()
    {
        if (IsDirty && !fileHeld && realTime() >= nextTry) Save();
    }

    /// <summary>Writes the store now, even while a failed save waits for its retry (the game's own flush, quit).</summary>
    public void Save()
    {
        if (fileHeld) return;
        if (mayWrite?.Invoke() == false)
        {
            // whatever is there now belongs to someone else: the values stay in memory, and no save is tried again
            fileHeld = true;
            Trouble = SettingsTrouble.CannotSave;
            return;
        }
        try
        {
            Write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(TempPath);
            if (Trouble == SettingsTrouble.CannotSave) retryWait = Math.Min(retryWait * 2, LongestRetry);
            else
            {
                Trouble = SettingsTrouble.CannotSave;
                retryWait = FirstRetry;
                log.Error($"settings could not be saved to {Shown}: {Plain(e.Message)}; keeping them in memory and trying again now and then");
            }
            nextTry = realTime() + retryWait;
            return;
        }
        IsDirty = false;
        if (Trouble == SettingsTrouble.CannotSave)
        {
            Trouble = SettingsTrouble.None;
            nextTry = 0;
            log.Info($"settings are saved to {Shown} again");
        }
    }

    void Write()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (k, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal)) writer.WriteNumber(k, v);
            writer.WriteEndObject();
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }
        File.Move(TempPath, FilePath, overwrite: true);
    }

    void Load()
    {
        byte[] bytes = [];
        string? cannotRead = null;
        if (Directory.Exists(FilePath)) cannotRead = "it is a folder, not a file";
        else if (!File.Exists(FilePath)) return;
        else
            try { bytes = File.ReadAllBytes(FilePath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { cannotRead = Plain(e.Message); }
        if (cannotRead != null)
        {
            // Not damage: the progress may be intact behind a permission or a stray folder, so it stays untouched.
            fileHeld = true;
            Trouble = SettingsTrouble.CannotRead;
            log.Error($"settings file {Shown} cannot be read ({cannotRead}); it is left as it is, and progress made in this run will not be saved");
            return;
        }

        var dropped = new List<string>();
        var read = new Dictionary<string, int>(StringComparer.Ordinal);
        string? unusable = null;
        try
        {
            var text = bytes.AsMemory(bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0);
            StrictUtf8.GetCharCount(text.Span);
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) unusable = "the file does not hold a JSON object";
            else
                foreach (var p in doc.RootElement.EnumerateObject())
                {
                    if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var v)) read[p.Name] = v;
                    else dropped.Add($"\"{LogText.Outside(p.Name, KeyCharsInLog)}\" ({LogText.Outside(p.Value.GetRawText(), ValueCharsInLog)})");
                }
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException)
        {
            unusable = e.Message;
        }
        foreach (var (k, v) in read) values[k] = v;
        if (unusable is null && dropped.Count == 0) return;

        // A file with nothing usable is moved aside. One with sound keys is copied aside and stays in place
        // until those keys are safely written over it, so a failing save cannot leave the player with nothing.
        bool salvage = unusable is null;
        var what = unusable is { } why
            ? $"settings file {Shown} is damaged ({Plain(why)})"
            : $"settings file {Shown} is damaged: {Listing(dropped)}, the other {read.Count} keys are loaded";
        var stamp = $"{FilePath}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        var aside = stamp;
        for (int n = 2; File.Exists(aside); n++) aside = $"{stamp}-{n}";
        try
        {
            if (salvage) File.Copy(FilePath, aside, overwrite: false);
            else File.Move(FilePath, aside, overwrite: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What cannot be kept aside is not written over either: the player may still recover it by hand.
            fileHeld = true;
            Trouble = SettingsTrouble.CannotSave;
            log.Error($"{what}; it could not be kept aside ({Plain(e.Message)}), so it is left as it is and progress made in this run will not be saved");
            return;
        }
        log.Error($"{what}; kept as {LogText.Outside(aside, LogText.PathLength)}{(salvage ? "" : ", starting with fresh settings")}");
        if (!salvage) return;
        IsDirty = true;
        Save();
    }

    /// <summary>A system or parser message without its closing full stop, to sit inside one of ours; it may quote the file.</summary>
    static string Plain(string message) => LogText.Outside(message.TrimEnd().TrimEnd('.'), LogText.PathLength);

    static string Listing(List<string> keys)
    {
        var named = string.Join(", ", keys.Take(KeysNamedInLog));
        var more = keys.Count > KeysNamedInLog ? $" and {keys.Count - KeysNamedInLog} more" : "";
        return keys.Count == 1 ? $"{named} does not hold a 32-bit integer and is dropped" : $"{named}{more} do not hold 32-bit integers and are dropped";
    }

    void PruneDamagedCopies()
    {
        var name = Path.GetFileName(FilePath) + ".damaged-";
        string[] copies;
        try { copies = Directory.GetFiles(Path.GetDirectoryName(Path.GetFullPath(FilePath))!, name + "*"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        // only names this store wrote are dated; anything else beside it is the player's and stays
        var old = copies
            .Select(p => (path: p, when: DamagedStamp(Path.GetFileName(p)[name.Length..])))
            .Where(c => c.when != null)
            .OrderByDescending(c => c.when)
            .Skip(DamagedCopiesKept);
        foreach (var (path, _) in old) TryDelete(path);
    }

    /// <summary>When a damaged copy was put aside, read from its name's "yyyyMMdd-HHmmss" or "yyyyMMdd-HHmmss-n" ending.</summary>
    static (DateTime when, int n)? DamagedStamp(string ending)
    {
        var parts = ending.Split('-');
        if (parts.Length is < 2 or > 3) return null;
        if (!DateTime.TryParseExact(parts[0] + parts[1], "yyyyMMddHHmmss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var when)) return null;
        int n = 1;
        if (parts.Length == 3 && !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out n)) return null;
        return (when, n);
    }

    void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{LogText.Outside(path, LogText.PathLength)} could not be removed: {Plain(e.Message)}");
        }
    }
}
