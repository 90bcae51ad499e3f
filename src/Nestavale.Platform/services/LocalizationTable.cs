using System.Text.Json;

namespace Nestavale.Platform.Services;

/// <summary>
/// Terms are the English sentences the game is written in; the table gives each language's text.
/// The chosen language is kept in its own small file in the data folder.
/// </summary>
public sealed class LocalizationTable
{
    readonly Dictionary<string, Dictionary<string, string>> byLanguage = new(StringComparer.Ordinal);
    readonly List<Language> languages = new();
    readonly string? choiceFile;
    readonly Logger log;
    readonly Func<bool>? mayWrite;
    Dictionary<string, string>? current;

    /// <param name="mayWrite">Asked before the choice is written: false once the data folder is no longer this run's; null: always.</param>
    public LocalizationTable(string? tablePath, string? choiceFile, Logger log, Func<bool>? mayWrite = null)
    {
        this.choiceFile = choiceFile;
        this.log = log;
        this.mayWrite = mayWrite;
        languages.Add(new Language("en", "English"));
        if (tablePath != null && File.Exists(tablePath))
        {
            try { Read(File.ReadAllBytes(tablePath)); }
            catch (Exception e) when (e is JsonException or IOException or KeyNotFoundException or InvalidOperationException)
            {
                log.Error($"localization table {LogText.Outside(tablePath, LogText.PathLength)} cannot be read: {LogText.Outside(e.Message, LogText.PathLength)}; showing English");
            }
        }
        else if (tablePath != null) log.Warning($"localization table {LogText.Outside(tablePath, LogText.PathLength)} is missing; showing English");

        var stored = ReadChoice() ?? "en";
        SetLanguage(languages.Any(l => l.Code == stored) ? stored : "en", persist: false);
    }

    /// <summary>The language kept from an earlier run, or null; a choice that cannot be read is reported and ignored.</summary>
    string? ReadChoice()
    {
        if (choiceFile is null) return null;
        if (Directory.Exists(choiceFile))
        {
            log.Error($"language choice {LogText.Outside(choiceFile, LogText.PathLength)} is a folder, not a file; the saved language is ignored");
            return null;
        }
        if (!File.Exists(choiceFile)) return null;
        try { return File.ReadAllText(choiceFile).Trim(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"language choice {LogText.Outside(choiceFile, LogText.PathLength)} cannot be read ({LogText.Outside(e.Message, LogText.PathLength)}); the saved language is ignored");
            return null;
        }
    }

    public IReadOnlyList<Language> Languages => languages;
    public string CurrentCode { get; private set; } = "en";
    /// <summary>The current language's own name for itself ("Français").</summary>
    public string CurrentName => languages.First(l => l.Code == CurrentCode).Name;
    /// <summary>Changes whenever the language changes, so texts can refresh cheaply.</summary>
    public int Revision { get; private set; }

    void Read(byte[] json)
    {
        using var doc = JsonDocument.Parse(json);
        foreach (var l in doc.RootElement.GetProperty("languages").EnumerateArray())
        {
            var code = l.GetProperty("code").GetString()!;
            var name = l.GetProperty("name").GetString()!;
            if (code == "en") continue;
            languages.Add(new Language(code, name));
            byLanguage[code] = new Dictionary<string, string>(StringComparer.Ordinal);
        }
        foreach (var term in doc.RootElement.GetProperty("terms").EnumerateObject())
            foreach (var t in term.Value.EnumerateObject())
                if (byLanguage.TryGetValue(t.Name, out var table)) table[term.Name] = t.Value.GetString() ?? term.Name;
    }

    /// <summary>
    /// Switches language; every text that is looked up afterwards is in the new language. Returns
    /// false, leaving the language as it was, when the game does not offer <paramref name="code"/>.
    /// </summary>
    public bool SetLanguage(string code, bool persist = true)
    {
        if (code != "en" && !byLanguage.ContainsKey(code)) return false;
        CurrentCode = code;
        current = code == "en" ? null : byLanguage[code];
        Revision++;
        if (!persist || choiceFile is null || mayWrite?.Invoke() == false) return true;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(choiceFile)!);
            File.WriteAllText(choiceFile + ".tmp", code);
            File.Move(choiceFile + ".tmp", choiceFile, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the language still changes for this run; only the next start will not remember it
            log.Error($"language choice cannot be saved to {LogText.Outside(choiceFile, LogText.PathLength)}: {LogText.Outside(e.Message, LogText.PathLength)}");
        }
        return true;
    }

    /// <summary>The term in the current language; the term itself when the table has no text for it.</summary>
    public string Translate(string term) =>
        current != null && current.TryGetValue(term, out var text) ? text : term;

    /// <summary>True when <paramref name="code"/> has a text for <paramref name="term"/> (English always has).</summary>
    public bool HasTranslation(string code, string term) =>
        code == "en" || (byLanguage.TryGetValue(code, out var t) && t.ContainsKey(term));
}
