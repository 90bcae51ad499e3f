namespace Nestavale.Platform.Ui;

/// <summary>
/// A text laid out to fit a box: the size it is shown at and its lines. Positions index
/// <see cref="Codepoints"/>; widths and advances are at the font's base size, so drawing only multiplies.
/// </summary>
public sealed class FittedText
{
    internal FittedText(int[] codepoints, float[] advances, int[] source, int[] lineStart, int[] lineEnd, float[] lineWidth,
        float size, float baseSize, bool fits)
    {
        Codepoints = codepoints;
        Advances = advances;
        Source = source;
        LineStart = lineStart;
        LineEnd = lineEnd;
        LineWidth = lineWidth;
        Size = size;
        Scale = size / baseSize;
        Fits = fits;
        foreach (var w in lineWidth) WidestLine = MathF.Max(WidestLine, w);
    }

    public int[] Codepoints { get; }
    /// <summary>How far each character moves the pen, at the font's base size.</summary>
    public float[] Advances { get; }
    /// <summary>Where each character starts in the text it was fitted from (UTF-16 index, rising).</summary>
    public int[] Source { get; }
    public int[] LineStart { get; }
    /// <summary>One past each line's last character (a space it broke at is left out).</summary>
    public int[] LineEnd { get; }
    public float[] LineWidth { get; }
    public int LineCount => LineStart.Length;
    public float WidestLine { get; }
    /// <summary>The size the text is shown at, in pixels.</summary>
    public float Size { get; }
    /// <summary>Shown size over the font's base size: multiplies the advances and widths.</summary>
    public float Scale { get; }
    /// <summary>False when even at the readable floor the text is wider or taller than its box.</summary>
    public bool Fits { get; }

    /// <summary>The widest line at the shown size, in pixels.</summary>
    public float Width => WidestLine * Scale;
    /// <summary>
    /// How many of <see cref="Codepoints"/> the text's first <paramref name="chars"/> UTF-16
    /// characters make: the glyphs drawn while the text is being typed.
    /// </summary>
    public int CountWithin(int chars)
    {
        if (chars <= 0) return 0;
        // the first character that starts at or after the cut, or the end
        int found = Array.BinarySearch(Source, chars);
        return found >= 0 ? found : ~found;
    }

    /// <summary>The height the lines take at the shown size, in pixels.</summary>
    public float Height => LineCount * Size * TextFit.LineSpacing;
}
