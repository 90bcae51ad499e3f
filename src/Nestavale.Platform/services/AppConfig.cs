/*
 * Loads settings once, in the constructor, into a dictionary that Get and Has then read. Files are
 * taken in the order given, so a later one replaces single keys of an earlier one and leaves the
 * rest. A missing file is skipped silently; a folder or unreadable file is logged and loading goes
 * on.
 */
using System.Text.Json;

namespace Nestavale.Platform.Services;

/// <summary>
/// The app's configuration: text values from <c>content/config.json</c>, any of which a
/// <c>config.json</c> in the data folder replaces (an operator's or a test's endpoint, say).
/// </summary>
public sealed class AppConfig
{
    readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public AppConfig(IEnumerable<string> files, Logger log)
    {
        foreach (var f in files)
        {
            if (Directory.Exists(f))
            {
                log.Error($"configuration file {LogText.Outside(f, LogText.PathLength)} is a folder, not a file; its values are ignored");
                continue;
            }
            if (!File.Exists(f)) continue;
            try
            {
                // The whole text is parsed before any value is stored, so malformed JSON adds
                // nothing.
                using var doc = JsonDocument.Parse(File.ReadAllBytes(f));
                // A root that is not an object throws InvalidOperationException, caught below.
                // Non-strings keep their JSON text: true becomes "true".
                foreach (var p in doc.RootElement.EnumerateObject())
                    values[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText();
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                log.Error($"configuration file {LogText.Outside(f, LogText.PathLength)} cannot be read ({LogText.Outside(e.Message, LogText.PathLength)}); its values are ignored");
            }
        }
    }

    public string Get(string key, string fallback = "") => values.TryGetValue(key, out var v) ? v : fallback;
    public bool Has(string key) => values.ContainsKey(key);
}
