namespace Nestavale.Desktop;

/// <summary>
/// A string made ready for drawing once and kept: its glyphs, their advances at the font's own
/// size, its lines, and the space where it would best break onto two lines. Every size scales
/// these numbers, so a steady frame only multiplies.
/// </summary>
public sealed class TextLayout
{
    public TextLayout(int[] glyphs, int[] codepoints, float[] advances, int[] lineStart, int[] lineEnd, float[] lineWidth, int wrapAt, float wrapFirst, float wrapSecond)
    {
        Glyphs = glyphs;
        Codepoints = codepoints;
        Advances = advances;
        LineStart = lineStart;
        LineEnd = lineEnd;
        LineWidth = lineWidth;
        WrapAt = wrapAt;
        WrapFirst = wrapFirst;
        WrapSecond = wrapSecond;
        foreach (var w in lineWidth) WidestLine = MathF.Max(WidestLine, w);
    }

    /// <summary>Index into the font's glyph table for each character.</summary>
    public int[] Glyphs { get; }
    public int[] Codepoints { get; }
    /// <summary>How far each character moves the pen, at the font's base size.</summary>
    public float[] Advances { get; }
    public int[] LineStart { get; }
    public int[] LineEnd { get; }
    public float[] LineWidth { get; }
    public int LineCount => LineStart.Length;
    public float WidestLine { get; }
    /// <summary>The space a one-line text breaks at when it must wrap; −1 when it has none.</summary>
    public int WrapAt { get; }
    public float WrapFirst { get; }
    public float WrapSecond { get; }
}
