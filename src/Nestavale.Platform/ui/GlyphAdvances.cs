using System.Globalization;
using System.Text;

namespace Nestavale.Platform.Ui;

/// <summary>
/// How far each character moves the pen in the UI font, at the font's base size: all that text
/// fitting needs to know about the font. The table of the font the desktop draws with is kept
/// with the engine, so headless runs and tests fit texts exactly as the window draws them.
/// </summary>
public sealed class GlyphAdvances
{
    const string ResourceName = "UiFontAdvances.txt";
    // the game's texts stay below U+2200 (Latin, Cyrillic, dashes, quotes, euro and rouble signs)
    const int DirectLimit = 0x2200;

    static GlyphAdvances? uiFont;

    readonly float[] direct = new float[DirectLimit];
    readonly Dictionary<int, float> beyond = new();
    readonly SortedDictionary<int, float> entries;
    readonly float fallback;

    /// <param name="fontName">The font file the advances were taken from.</param>
    /// <param name="baseSize">The pixel size the advances are given at.</param>
    /// <param name="advances">Advance of each codepoint the font draws, at <paramref name="baseSize"/>.</param>
    public GlyphAdvances(string fontName, float baseSize, IEnumerable<KeyValuePair<int, float>> advances)
    {
        if (baseSize <= 0f) throw new ArgumentOutOfRangeException(nameof(baseSize), "a font's base size is above 0");
        FontName = fontName;
        BaseSize = baseSize;
        entries = new SortedDictionary<int, float>();
        foreach (var (cp, advance) in advances) entries[cp] = advance;
        Array.Fill(direct, float.NaN);
        foreach (var (cp, advance) in entries)
            if (cp >= 0 && cp < DirectLimit) direct[cp] = advance;
            else beyond[cp] = advance;
        // a character the font lacks is drawn as its question mark
        fallback = entries.TryGetValue('?', out var q) ? q : baseSize * 0.6f;
    }

    /// <summary>The table of the UI font the desktop draws with (DejaVu Sans Bold at 64 px).</summary>
    public static GlyphAdvances UiFont => uiFont ??= LoadUiFont();

    public string FontName { get; }
    public float BaseSize { get; }
    /// <summary>Every codepoint of the table with its advance, in codepoint order.</summary>
    public IReadOnlyDictionary<int, float> Entries => entries;

    /// <summary>The advance of <paramref name="codepoint"/> at <see cref="BaseSize"/>; a character the font lacks counts as '?'.</summary>
    public float Advance(int codepoint)
    {
        if (codepoint >= 0 && codepoint < DirectLimit)
        {
            float a = direct[codepoint];
            return float.IsNaN(a) ? fallback : a;
        }
        return beyond.TryGetValue(codepoint, out var b) ? b : fallback;
    }

    /// <summary>True when both tables give every character the same advance at the same base size.</summary>
    public bool SameAdvances(GlyphAdvances other)
    {
        if (other.BaseSize != BaseSize || other.entries.Count != entries.Count) return false;
        foreach (var (cp, advance) in entries)
            if (!other.entries.TryGetValue(cp, out var a) || a != advance) return false;
        return true;
    }

    /// <summary>The table as text: the font, the base size, then one "hex-codepoint advance" line per character.</summary>
    public string ToText()
    {
        var sb = new StringBuilder();
        sb.Append("# Glyph advances of the UI font; write a new table with: Nestavale.Desktop --glyph-table FILE\n");
        sb.Append("font ").Append(FontName).Append('\n');
        sb.Append("size ").Append(BaseSize.ToString(CultureInfo.InvariantCulture)).Append('\n');
        foreach (var (cp, advance) in entries)
            sb.Append(cp.ToString("X4", CultureInfo.InvariantCulture)).Append(' ').Append(advance.ToString(CultureInfo.InvariantCulture)).Append('\n');
        return sb.ToString();
    }

    /// <summary>Reads a table written by <see cref="ToText"/>; throws <see cref="FormatException"/> on a damaged one.</summary>
    public static GlyphAdvances Parse(string text)
    {
        string font = "";
        float size = 0f;
        var advances = new List<KeyValuePair<int, float>>();
        int lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            int space = line.IndexOf(' ');
            if (space <= 0) throw new FormatException($"glyph table line {lineNo} has no value: \"{line}\"");
            var key = line[..space];
            var value = line[(space + 1)..].Trim();
            if (key == "font") font = value;
            else if (key == "size") size = Number(value, lineNo);
            else if (int.TryParse(key, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int cp))
                advances.Add(new(cp, Number(value, lineNo)));
            else throw new FormatException($"glyph table line {lineNo} starts with neither a codepoint nor a setting: \"{line}\"");
        }
        if (size <= 0f) throw new FormatException("glyph table gives no base size");
        return new GlyphAdvances(font, size, advances);
    }

    static float Number(string text, int lineNo) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= 0f
            ? v
            : throw new FormatException($"glyph table line {lineNo} has \"{text}\" where a size or advance belongs");

    static GlyphAdvances LoadUiFont()
    {
        using var stream = typeof(GlyphAdvances).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"the engine was built without its {ResourceName}");
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return Parse(reader.ReadToEnd());
    }
}
