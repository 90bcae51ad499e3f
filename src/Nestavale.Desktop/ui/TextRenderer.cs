using System.Numerics;
using System.Text;
using Nestavale.Platform;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Nestavale.Desktop;

/// <summary>
/// Draws the UI's text with one TTF font that covers accented Latin and Cyrillic, rasterised large
/// with mipmaps so every size stays smooth. Texts are measured once and kept in a small cache
/// keyed by the string, so a steady frame neither measures nor allocates.
/// </summary>
public sealed unsafe class TextRenderer : IDisposable
{
    public const int AtlasSize = 64;
    const int CacheLimit = 4096;
    const float LineSpacing = 1.12f;
    /// <summary>Below this share of its size a one-line text wraps onto two lines instead of shrinking further.</summary>
    const float WrapBelow = 0.6f;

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

    readonly Dictionary<string, TextLayout> cache = new(StringComparer.Ordinal);
    readonly Dictionary<int, int> glyphOf = new();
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
            if (!owned) log.Warning($"font {path} could not be loaded; texts use the small built-in font without Cyrillic");
        }
        else log.Warning("no DejaVu or Noto font found among the system's fonts (install fonts-dejavu-core); texts use the small built-in font without Cyrillic");

        if (owned)
        {
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            FontPath = path;
            log.Info($"UI font: {path}");
        }
        else font = Raylib.GetFontDefault();

        for (int i = 0; i < font.GlyphCount; i++) glyphOf.TryAdd(font.Glyphs[i].Value, i);
        fallbackGlyph = glyphOf.TryGetValue('?', out var q) ? q : 0;
        CapMiddle = MeasureCapMiddle();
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

    /// <summary>Height of the middle of a capital letter below the line's top, at the font's base size.</summary>
    float CapMiddle { get; }

    float BaseSize => font.BaseSize;

    static string? FindFont()
    {
        foreach (var f in FontCandidates) if (File.Exists(f)) return f;
        return null;
    }

    /// <summary>ASCII, Latin-1, Latin Extended-A, Cyrillic and the few signs the game's texts use.</summary>
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0xA0; c <= 0x17F; c++) list.Add(c);
        // Cyrillic, less the combining signs (U+0483–U+0489) that no text of the game spells out
        for (int c = 0x400; c <= 0x4FF; c++) if (c is < 0x483 or > 0x489) list.Add(c);
        list.AddRange([0x2026, 0x2022, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x20AC, 0x20BD, 0x2122]);
        return list.ToArray();
    }

    float MeasureCapMiddle()
    {
        if (!glyphOf.TryGetValue('H', out var h)) return BaseSize / 2f;
        var g = font.Glyphs[h];
        return g.OffsetY + font.Recs[h].Height / 2f;
    }

    /// <summary>
    /// Draws a label's text in its rectangle: horizontally aligned, vertically centred, shrunk to
    /// fit the width, and put on two lines when it would otherwise shrink below 60% of its size.
    /// </summary>
    public void Draw(string text, ScreenRect rect, float size, TextAlign align, Color color, Color shadow)
    {
        if (text.Length == 0 || size <= 0.5f || rect.Width <= 0) return;
        var layout = Layout(text);
        float available = rect.Width;
        float scale = size / BaseSize;
        bool wrap = false;

        if (layout.LineCount == 1)
        {
            float width = layout.LineWidth[0] * scale;
            if (width > available)
            {
                float fit = size * available / width;
                if (fit < size * WrapBelow && layout.WrapAt >= 0)
                {
                    float widest = MathF.Max(layout.WrapFirst, layout.WrapSecond) * scale;
                    float two = MathF.Min(size, size * available / widest);
                    // two lines are only worth it when they leave the text larger than one line would
                    if (two > fit) { wrap = true; size = two; }
                    else size = fit;
                }
                else size = fit;
            }
        }
        else
        {
            float widest = layout.WidestLine * scale;
            if (widest > available) size *= available / widest;
        }

        scale = size / BaseSize;
        float lineHeight = size * LineSpacing;
        int lines = wrap ? 2 : layout.LineCount;
        float firstMiddle = rect.Y + rect.Height / 2f - (lines - 1) * lineHeight / 2f;
        var shadowOffset = new Vector2(MathF.Max(1f, size * 0.05f), MathF.Max(1f, size * 0.07f));

        for (int line = 0; line < lines; line++)
        {
            int start, end;
            float width;
            if (wrap)
            {
                start = line == 0 ? 0 : layout.WrapAt + 1;
                end = line == 0 ? layout.WrapAt : layout.Glyphs.Length;
                width = (line == 0 ? layout.WrapFirst : layout.WrapSecond) * scale;
            }
            else
            {
                start = layout.LineStart[line];
                end = layout.LineEnd[line];
                width = layout.LineWidth[line] * scale;
            }
            float x = align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.X + rect.Width - width,
                _ => rect.X + (rect.Width - width) / 2f,
            };
            float top = firstMiddle + line * lineHeight - CapMiddle * scale;
            // whole pixels keep the glyphs sharp
            var origin = new Vector2(MathF.Round(x), MathF.Round(top));
            if (shadow.A > 0) DrawRun(layout, start, end, origin + shadowOffset, scale, shadow);
            DrawRun(layout, start, end, origin, scale, color);
        }
    }

    void DrawRun(TextLayout layout, int start, int end, Vector2 origin, float scale, Color color)
    {
        float pad = font.GlyphPadding;
        float x = origin.X;
        for (int i = start; i < end; i++)
        {
            int cp = layout.Codepoints[i];
            if (cp != ' ' && cp != 0xA0)
            {
                int g = layout.Glyphs[i];
                var rec = font.Recs[g];
                var info = font.Glyphs[g];
                float x0 = x + (info.OffsetX - pad) * scale, y0 = origin.Y + (info.OffsetY - pad) * scale;
                float w = rec.Width + 2 * pad, h = rec.Height + 2 * pad;
                var uv0 = (atlasOrigin + new Vector2(rec.X - pad, rec.Y - pad)) / atlasSize;
                var uv1 = uv0 + new Vector2(w, h) / atlasSize;
                batch.Glyph(x0, y0, x0 + w * scale, y0 + h * scale, uv0, uv1, color);
            }
            x += layout.Advances[i] * scale;
        }
    }

    TextLayout Layout(string text)
    {
        if (cache.TryGetValue(text, out var layout)) return layout;
        // a text that changes every frame (a countdown) must not grow the cache without bound
        if (cache.Count >= CacheLimit) cache.Clear();
        layout = Build(text);
        cache[text] = layout;
        return layout;
    }

    TextLayout Build(string text)
    {
        var glyphs = new List<int>(text.Length);
        var codepoints = new List<int>(text.Length);
        var advances = new List<float>(text.Length);
        var starts = new List<int> { 0 };
        var ends = new List<int>();
        var widths = new List<float>();
        float lineWidth = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (cp == '\r') continue;
            if (cp == '\n')
            {
                ends.Add(glyphs.Count);
                widths.Add(lineWidth);
                starts.Add(glyphs.Count);
                lineWidth = 0;
                continue;
            }
            if (cp == '\t') cp = ' ';
            if (Rune.IsControl(rune)) continue;
            int g = glyphOf.TryGetValue(cp, out var found) ? found : fallbackGlyph;
            var info = font.Glyphs[g];
            float advance = info.AdvanceX > 0 ? info.AdvanceX : font.Recs[g].Width + info.OffsetX;
            glyphs.Add(g);
            codepoints.Add(cp);
            advances.Add(advance);
            lineWidth += advance;
        }
        ends.Add(glyphs.Count);
        widths.Add(lineWidth);

        // the break that leaves the two lines closest in width
        int wrapAt = -1;
        float first = 0, second = 0;
        if (starts.Count == 1)
        {
            float best = float.MaxValue, before = 0;
            for (int i = 0; i < glyphs.Count; i++)
            {
                if (codepoints[i] == ' ' && i > 0 && i < glyphs.Count - 1)
                {
                    float after = lineWidth - before - advances[i];
                    float widest = MathF.Max(before, after);
                    if (widest < best) { best = widest; wrapAt = i; first = before; second = after; }
                }
                before += advances[i];
            }
        }
        return new TextLayout(glyphs.ToArray(), codepoints.ToArray(), advances.ToArray(),
            starts.ToArray(), ends.ToArray(), widths.ToArray(), wrapAt, first, second);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (owned) Raylib.UnloadFont(font);
    }
}
