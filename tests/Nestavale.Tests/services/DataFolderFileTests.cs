/*
 * Starts an engine on a data folder in which a directory occupies the path of a file, so that file
 * can be neither read nor written. The tests then check the logged error and the values the engine
 * falls back on. Each test's engine is disposed before Dispose removes the folder.
 */
using System.Text.Json;
using Nestavale.Platform.Services;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Services;

/// <summary>A file of the data folder that cannot be used: the game says which, once, and runs on what it ships with.</summary>
public sealed class DataFolderFileTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "nestavale-datafiles-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    [Theory]
    [InlineData("device-id")]
    [InlineData("config.json")]
    [InlineData("language")]
    public void A_folder_where_a_data_file_belongs_leaves_a_fresh_identifier_the_shipped_configuration_and_English(string name)
    {
        Directory.CreateDirectory(Path.Combine(dir, name));
        using var shipped = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "config.json")));

        using var e = new BareEngine(dir);

        // Single fails on a second error as well as on none, so one unusable file must yield
        // exactly one error line.
        var error = Assert.Single(e.Engine.Logger.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(Path.Combine(dir, name), error.Text);
        Assert.Matches("^[0-9a-f]{32}$", e.Engine.Device.UniqueIdentifier);
        foreach (var p in shipped.RootElement.EnumerateObject())
            Assert.Equal(p.Value.GetString(), e.Engine.Config.Get(p.Name));
        Assert.Equal("en", e.Engine.Localization.CurrentCode);
    }

    [Fact]
    public void A_language_choice_that_cannot_be_kept_still_changes_the_language_for_this_run()
    {
        Directory.CreateDirectory(Path.Combine(dir, "language"));
        using var e = new BareEngine(dir);

        // The change goes through the static Localization, which acts on the engine just created;
        // the failed save must not undo it.
        Localization.SetLanguage("fr");

        Assert.Equal("fr", Localization.Current);
        Assert.Contains(e.Engine.Logger.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("language choice cannot be saved"));
    }
}
