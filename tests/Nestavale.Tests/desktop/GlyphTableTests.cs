using Nestavale.Platform.Ui;

namespace Nestavale.Tests.Desktop;

/// <summary>
/// Headless runs fit texts with the engine's stored glyph table; the window draws with the font it
/// finds. The two must agree, or a text that passes the fitting tests could overrun its box on screen.
/// </summary>
public sealed class GlyphTableTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "nestavale-glyphs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void The_stored_table_is_the_one_of_the_font_the_window_draws_with()
    {
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, "advances.txt");
        var (exitCode, stdout, stderr) = DesktopProcess.RunGame(null, "--glyph-table", path);
        Assert.True(exitCode == 0, $"the glyph table was not written (exit code {exitCode}):\n{stderr}\n{stdout}");
        var drawn = GlyphAdvances.Parse(File.ReadAllText(path));
        var stored = GlyphAdvances.UiFont;
        Assert.Equal(stored.FontName, drawn.FontName);
        Assert.True(drawn.SameAdvances(stored),
            "the window's font moves the pen differently from the stored table; write it anew with --glyph-table src/Nestavale.Platform/ui/UiFontAdvances.txt");
    }
}
