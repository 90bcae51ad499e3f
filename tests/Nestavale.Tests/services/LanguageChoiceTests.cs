/*
 * Starts the engine with a requested language and checks the language shown, the warnings logged
 * and the choice left on disk. Each case plants a "language" file in its own data directory, or
 * leaves it out, before the engine is built, because the choice is read during construction.
 * Dispose deletes the directory afterwards.
 */
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;

namespace Nestavale.Tests.Services;

/// <summary>The language asked for on the command line, against the one the player chose before.</summary>
public sealed class LanguageChoiceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no case sees another's stored choice.
    /// </summary>
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "nestavale-language-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }

    [Theory]
    [InlineData(null, "fr", "fr", null)]
    [InlineData("de", "en", "en", null)]
    [InlineData(null, "xx", "en", "no language \"xx\" in the game, which has en, es, fr, de, pt-BR, ru; showing English")]
    [InlineData("de", "xx", "de", "no language \"xx\" in the game, which has en, es, fr, de, pt-BR, ru; showing Deutsch")]
    [InlineData(null, "FR", "en", "no language \"FR\" in the game, which has en, es, fr, de, pt-BR, ru; showing English")]
    public void An_unknown_language_is_named_with_the_ones_the_game_has(string? stored, string asked, string shown, string? warning)
    {
        Directory.CreateDirectory(dataDir);
        // Null means that no file exists, which is different from an empty one.
        if (stored != null) File.WriteAllText(Path.Combine(dataDir, "language"), stored);

        using var engine = new Engine(new EngineOptions { DataDir = dataDir, LogToConsole = false, Language = asked, Network = new FixedNetwork(false) });

        // An unknown request falls back to the stored language, "de" here, and to "en" without
        // one. "FR" counts as unknown, so codes are matched by exact case.
        Assert.Equal(shown, engine.Localization.CurrentCode);
        var warnings = engine.Logger.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);
        Assert.Equal(warning is null ? [] : [warning], warnings);
        // a language given for one run is not kept as the player's choice
        Assert.Equal(stored, File.Exists(Path.Combine(dataDir, "language")) ? File.ReadAllText(Path.Combine(dataDir, "language")) : null);
    }
}
