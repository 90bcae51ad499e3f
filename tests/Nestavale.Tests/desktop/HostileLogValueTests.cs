using System.Runtime.Versioning;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Nestavale.Tests.Desktop;

/// <summary>
/// The real executable given hostile values where the player or the system hands it text: a settings
/// file, a configuration file in the data folder, the command line. Each trouble is one line of
/// log.txt, short, quoting the value escaped, and no value can add a line of its own.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed partial class HostileLogValueTests : IDisposable
{
    // far above any line the game writes itself, far below the values below
    const int LongestLine = 4096;
    const string Forged = "error: forged";

    readonly string dir = Path.Combine(Path.GetTempPath(), "nestavale-hostile-log-" + Guid.NewGuid().ToString("N"));

    public HostileLogValueTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [GeneratedRegex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} ")]
    private static partial Regex Stamp();

    [Theory]
    // a settings key of 10 MB, holding a number the store cannot take
    [InlineData("settings key of 10 MB", "settings file", "…(10485760 chars)")]
    // a settings key whose name breaks the line to start one of its own
    [InlineData("settings key with a line break", "settings file", "\"a\\nerror: forged\"")]
    // a settings value of 10 MB, a text where a number belongs (quoted as written, its quotes counted)
    [InlineData("settings value of 10 MB", "settings file", "vvvvvvvv…(10485762 chars))")]
    [InlineData("adFill of 5 MB", "configuration value adFill", "…(5242880 chars)")]
    [InlineData("adNetwork with a line break", "configuration value adNetwork", "\"on\\r\\nerror: forged\\u001b[31m\"")]
    [InlineData("--lang of 100 KB", "no language", "…(102400 chars)")]
    [InlineData("--lang with a line break", "no language", "\"fr\\nerror: forged\"")]
    public void A_hostile_value_is_one_short_line_with_its_text_escaped(string fixture, string line, string quoted)
    {
        var args = new List<string> { "--headless", "--frames", "5", "--scene", "Main Menu", "--data-dir", dir };
        var settings = Path.Combine(dir, "settings.json");
        var config = Path.Combine(dir, "config.json");
        switch (fixture)
        {
            case "settings key of 10 MB": File.WriteAllText(settings, $"{{\"{new string('k', 10 << 20)}\": \"x\", \"Points\": 5}}"); break;
            case "settings key with a line break": File.WriteAllText(settings, "{\"a\\nerror: forged\": 1.5, \"Points\": 5}"); break;
            case "settings value of 10 MB": File.WriteAllText(settings, $"{{\"Points\": \"{new string('v', 10 << 20)}\"}}"); break;
            case "adFill of 5 MB": File.WriteAllText(config, JsonSerializer.Serialize(new { adFill = new string('f', 5 << 20) })); break;
            case "adNetwork with a line break": File.WriteAllText(config, JsonSerializer.Serialize(new { adNetwork = "on\r\nerror: forged\u001b[31m" })); break;
            case "--lang of 100 KB": args.AddRange(["--lang", new string('l', 100 << 10)]); break;
            case "--lang with a line break": args.AddRange(["--lang", "fr\nerror: forged"]); break;
        }

        var (code, stdout, stderr) = DesktopProcess.RunGame(null, [.. args]);

        Assert.True(code == 0, $"exit code {code}:\n{Shown(stderr)}");
        var log = File.ReadAllText(Path.Combine(dir, "log.txt")).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // every line of the file is an event of its own, stamped as the log stamps it
        Assert.All(log, l => Assert.Matches(Stamp(), l));
        Assert.All(log, l => Assert.InRange(l.Length, 0, LongestLine));
        Assert.DoesNotContain(log, l => Stamp().Replace(l, "").StartsWith(Forged, StringComparison.Ordinal));
        var said = Assert.Single(log, l => l.Contains(line, StringComparison.Ordinal));
        Assert.Contains(quoted, said);
        // the console says the same, no longer
        foreach (var output in new[] { stdout, stderr })
        {
            var lines = output.Split('\n');
            Assert.All(lines, l => Assert.InRange(l.Length, 0, LongestLine));
            Assert.DoesNotContain(lines, l => l.StartsWith(Forged, StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData("--key", "@5")]      // the name before the frame is quoted
    [InlineData("--wheel", "@5")]    // the whole value is quoted
    [InlineData("--frames", "")]
    [InlineData("--input", "")]
    [InlineData("--show-ad", "")]
    [InlineData(null, "")]           // the value taken for an option of its own
    public void A_hostile_command_line_is_refused_in_one_short_message(string? option, string frame)
    {
        var value = new string('x', 100 << 10) + "\nerror: forged";
        string[] args = option is null ? ["--headless", value] : ["--headless", option, value + frame];
        int quotedLength = option == "--key" ? value.Length : value.Length + frame.Length;

        var (code, _, stderr) = DesktopProcess.RunGame(null, args);

        Assert.Equal(1, code);
        var lines = stderr.Split('\n');
        Assert.StartsWith("Nestavale: ", lines[0]);
        Assert.InRange(lines[0].Length, 0, LongestLine);
        Assert.EndsWith($"…({quotedLength} chars)\"" + (option == "--frames" ? ")" : ""), lines[0]);
        Assert.DoesNotContain(lines, l => l.StartsWith(Forged, StringComparison.Ordinal));
    }

    static string Shown(string text) => text.Length <= 2000 ? text : text[..2000] + "…";
}
