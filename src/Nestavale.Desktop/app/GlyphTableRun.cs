using Nestavale.Desktop.Ui;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;
using Raylib_cs;

namespace Nestavale.Desktop.App;

/// <summary>
/// Writes the glyph advances of the font the window draws its texts with: the table the engine
/// keeps (src/Nestavale.Platform/ui/UiFontAdvances.txt) so that headless runs fit texts exactly
/// as the window shows them. Needs no display: the font is read, not rasterised on the GPU.
/// </summary>
public static unsafe class GlyphTableRun
{
    public static int Run(string path)
    {
        var fontPath = TextRenderer.FindFont();
        if (fontPath is null)
        {
            Console.Error.WriteLine("Nestavale: no DejaVu or Noto font among the system's fonts (install fonts-dejavu-core), so there is no table to write");
            return 1;
        }
        var bytes = File.ReadAllBytes(fontPath);
        var codepoints = TextRenderer.Codepoints();
        GlyphAdvances table;
        fixed (byte* data = bytes)
        fixed (int* cps = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, bytes.Length, TextRenderer.AtlasSize, cps, codepoints.Length, FontType.Default);
            if (glyphs == null)
            {
                Console.Error.WriteLine($"Nestavale: the font {LogText.Outside(fontPath, LogText.PathLength)} could not be read");
                return 1;
            }
            try { table = TextRenderer.Advances(Path.GetFileName(fontPath), TextRenderer.AtlasSize, new ReadOnlySpan<GlyphInfo>(glyphs, codepoints.Length)); }
            finally { Raylib.UnloadFontData(glyphs, codepoints.Length); }
        }
        try { File.WriteAllText(path, table.ToText()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Nestavale: the glyph table cannot be written to {LogText.Outside(path, LogText.PathLength)}: {LogText.Outside(e.Message, LogText.PathLength)}");
            return 1;
        }
        Console.WriteLine($"glyph advances of {LogText.Outside(fontPath, LogText.PathLength)} ({table.Entries.Count} characters at {TextRenderer.AtlasSize} px) written to {LogText.Outside(Path.GetFullPath(path), LogText.PathLength)}");
        return 0;
    }
}
