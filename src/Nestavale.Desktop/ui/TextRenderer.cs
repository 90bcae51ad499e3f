using System.Numerics;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Nestavale.Desktop.Ui;

/// <summary>
/// Draws the UI's text with one TTF font that covers accented Latin and Cyrillic, rasterised large
/// with mipmaps so every size stays smooth. Texts come fitted by the engine (each label keeps its
/// fit), so a steady frame neither measures nor allocates.
/// </summary>
public sealed unsafe class TextRenderer : IDisposable
{
    public const int AtlasSize = 64;

    static readonly string[] FontCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
    ];

    readonly Dictionary<int, int> glyphOf = new();
    // glyph of each codepoint below U+2200, −1 for none: drawing looks glyphs up without hashing
    readonly int[] glyphIndex = new int[0x2200];
    readonly UiBatch batch;
    readonly bool owned;
    readonly int fallbackGlyph;
    Font font;
    Vector2 atlasOrigin, atlasSize = Vector2.One;
    bool disposed;

    public TextRenderer(Logger log, UiBatch batch)
    {
        this.batch = batch;
        var path = FindFont();
        if (path != null)
        {
            var codepoints = Codepoints();
            font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            owned = font.GlyphCount > 0 && font.Texture.Id != 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id;
            if (!owned) log.Warning($"font {LogText.Outside(path, LogText.PathLength)} could not be loaded; texts use the small built-in font without Cyrillic");
        }
        else log.Warning("no DejaVu or Noto font found among the system's fonts (install fonts-dejavu-core); texts use the small built-in font without Cyrillic");

        if (owned)
        {
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            FontPath = path;
            log.Info($"UI font: {LogText.Outside(path, LogText.PathLength)}");
        }
        else font = Raylib.GetFontDefault();

        Array.Fill(glyphIndex, -1);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int cp = font.Glyphs[i].Value;
            if (!glyphOf.TryAdd(cp, i)) continue;
            if (cp >= 0 && cp < glyphIndex.Length) glyphIndex[cp] = i;
        }
        fallbackGlyph = glyphOf.TryGetValue('?', out var q) ? q : 0;
        CapMiddle = MeasureCapMiddle();
        Metrics = Advances(owned ? Path.GetFileName(path!) : "raylib default font", font.BaseSize, new ReadOnlySpan<GlyphInfo>(font.Glyphs, font.GlyphCount));
    }

    /// <summary>The font's glyph atlas as an image, for the UI's shared atlas (the caller unloads it).</summary>
    public Image ReadAtlas() => Raylib.LoadImageFromTexture(font.Texture);

    /// <summary>The glyphs now live in the shared atlas at <paramref name="at"/>.</summary>
    public void Placed(Vector2 at, Vector2 size)
    {
        atlasOrigin = at;
        atlasSize = size;
    }

    /// <summary>The TTF in use; null when the built-in font stands in.</summary>
    public string? FontPath { get; }

    /// <summary>The advances of the font in use, for fitting texts.</summary>
    public GlyphAdvances Metrics { get; }

    /// <summary>Height of the middle of a capital letter below the line's top, at the font's base size.</summary>
    float CapMiddle { get; }

    float BaseSize => font.BaseSize;

    /// <summary>The first of the fonts the UI can use that this system has, or null.</summary>
    public static string? FindFont()
    {
        foreach (var f in FontCandidates) if (File.Exists(f)) return f;
        return null;
    }

    /// <summary>ASCII, Latin-1, Latin Extended-A, Cyrillic and the few signs the game's texts and key names use.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0xA0; c <= 0x17F; c++) list.Add(c);
        // Cyrillic, less the combining signs (U+0483–U+0489) that no text of the game spells out
        for (int c = 0x400; c <= 0x4FF; c++) if (c is < 0x483 or > 0x489) list.Add(c);
        list.AddRange([0x2026, 0x2022, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x20AC, 0x20BD, 0x2122]);
        // the arrow keys' names on the key caps
        list.AddRange([0x2190, 0x2191, 0x2192, 0x2193]);
        return list.ToArray();
    }

    float MeasureCapMiddle()
    {
        if (!glyphOf.TryGetValue('H', out var h)) return BaseSize / 2f;
        var g = font.Glyphs[h];
        return g.OffsetY + font.Recs[h].Height / 2f;
    }

    /// <summary>
    /// Draws the first <paramref name="drawn"/> glyphs of a fitted text in its rectangle, placed
    /// where the whole text puts them: horizontally aligned and vertically centred;
    /// <paramref name="scale"/> grows or shrinks it about the fit (a pulse, a held button).
    /// </summary>
    public void Draw(FittedText fit, int drawn, ScreenRect rect, float scale, TextAlign align, Color color, Color shadow)
    {
        if (fit.LineCount == 0 || rect.Width <= 0) return;
        float size = fit.Size * scale;
        if (size <= 0.5f) return;
        float glyphScale = size / BaseSize;
        // the fit's advances are the font's own, measured at its base size
        float advanceScale = fit.Scale * scale;
        float lineHeight = size * TextFit.LineSpacing;
        float firstMiddle = rect.Y + rect.Height / 2f - (fit.LineCount - 1) * lineHeight / 2f;
        var shadowOffset = new Vector2(MathF.Max(1f, size * 0.05f), MathF.Max(1f, size * 0.07f));

        for (int line = 0; line < fit.LineCount; line++)
        {
            int start = fit.LineStart[line], end = Math.Min(fit.LineEnd[line], drawn);
            if (start >= drawn) break;
            if (end <= start) continue;
            // a line being typed is placed by its whole width: its words stay where they will end
            float width = fit.LineWidth[line] * advanceScale;
            float x = align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.X + rect.Width - width,
                _ => rect.X + (rect.Width - width) / 2f,
            };
            float top = firstMiddle + line * lineHeight - CapMiddle * glyphScale;
            // whole pixels keep the glyphs sharp
            var origin = new Vector2(MathF.Round(x), MathF.Round(top));
            if (shadow.A > 0) DrawRun(fit, start, end, origin + shadowOffset, glyphScale, advanceScale, shadow);
            DrawRun(fit, start, end, origin, glyphScale, advanceScale, color);
        }
    }

    void DrawRun(FittedText fit, int start, int end, Vector2 origin, float scale, float advanceScale, Color color)
    {
        float pad = font.GlyphPadding;
        float x = origin.X;
        var codepoints = fit.Codepoints;
        var advances = fit.Advances;
        for (int i = start; i < end; i++)
        {
            int cp = codepoints[i];
            if (cp != ' ' && cp != 0xA0)
            {
                int g = Glyph(cp);
                var rec = font.Recs[g];
                var info = font.Glyphs[g];
                float x0 = x + (info.OffsetX - pad) * scale, y0 = origin.Y + (info.OffsetY - pad) * scale;
                float w = rec.Width + 2 * pad, h = rec.Height + 2 * pad;
                var uv0 = (atlasOrigin + new Vector2(rec.X - pad, rec.Y - pad)) / atlasSize;
                var uv1 = uv0 + new Vector2(w, h) / atlasSize;
                batch.Glyph(x0, y0, x0 + w * scale, y0 + h * scale, uv0, uv1, color);
            }
            x += advances[i] * advanceScale;
        }
    }

    int Glyph(int codepoint)
    {
        if (codepoint >= 0 && codepoint < glyphIndex.Length)
        {
            int g = glyphIndex[codepoint];
            return g >= 0 ? g : fallbackGlyph;
        }
        return glyphOf.TryGetValue(codepoint, out var found) ? found : fallbackGlyph;
    }

    /// <summary>
    /// The font's advances as the engine fits texts with them. A glyph without an advance of its
    /// own moves the pen by its width, as it is drawn.
    /// </summary>
    public static GlyphAdvances Advances(string fontName, float baseSize, ReadOnlySpan<GlyphInfo> glyphs)
    {
        var advances = new List<KeyValuePair<int, float>>(glyphs.Length);
        float space = 0f;
        foreach (var g in glyphs)
            if (g.Value == ' ') space = g.AdvanceX;
        foreach (var g in glyphs)
        {
            float advance = g.AdvanceX > 0 ? g.AdvanceX : g.Image.Width + g.OffsetX;
            // the rasteriser gives the no-break space no width; it is a space that holds words together
            if (g.Value == 0xA0 && advance <= 0f) advance = space;
            advances.Add(new(g.Value, advance));
        }
        return new GlyphAdvances(fontName, baseSize, advances);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (owned) Raylib.UnloadFont(font);
    }
}
